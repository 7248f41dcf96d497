using System.Collections;
using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>
/// The mode list: four modes, each with an animated progress bar and percentage. Mode m + 1 opens once mode m's
/// progress passes its 29th level (and a later mode's progress opens every mode before it); a mode is never
/// locked again here. The chosen mode is stored for the episode list and the level.
/// </summary>
public sealed class ChapterSelectionController : Behaviour
{
    /// <summary>A mode opens the next one once its "LevelsUnlocked" value is above this.</summary>
    public const int OpensNextAbove = 28;

    public List<int> ChapterTotalEpisodes = [];
    public List<Image> ChapterImageProgress = [];
    public List<Text> ChapterTextProgress = [];
    public GameObject? ModeTwoLock;
    public GameObject? ModeTwoBtn;
    public GameObject? ModeThreeLock;
    public GameObject? ModeThreeBtn;
    public GameObject? ModeFourLock;
    public GameObject? ModeFourBtn;
    public GameObject? cf_Canvas;

    protected override void OnEnable()
    {
        cf_Canvas?.SetActive(true);
        UnlockModes();
        for (var i = 0; i < ChapterTextProgress.Count; i++)
        {
            ChapterTextProgress[i].text = "00%";
            if (i < ChapterImageProgress.Count) ChapterImageProgress[i].fillAmount = 0f;
        }
        for (var mode = 0; mode < LevelSelection.ModeCount; mode++) StartCoroutine(Progress(mode));
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        if (cf_Canvas != null && cf_Canvas.activeSelf) cf_Canvas.SetActive(false);
    }

    /// <summary>A mode button: stores the mode for the episode list ("ModeSelected") and the objective text ("SelectedMode").</summary>
    public void ModeBtnAction(int index)
    {
        Prefs.Current.SetInt(SaveKeys.SelectedMode, index);
        MainMenuController.instance?.ClickEffect();
        Prefs.Current.SetInt(SaveKeys.ModeSelected, index);
        Prefs.Current.SetInt(SaveKeys.SelectedMode, index);
    }

    /// <summary>The text shown for a progress share: whole percent, at least two digits, capped at 100.</summary>
    public static string PercentText(float share) =>
        ((int)MathF.Min(share * 100f, 100f)).ToString("00", CultureInfo.InvariantCulture) + "%";

    /// <summary>The share a mode's bar rises to: (progress - 1) over the mode's levels.</summary>
    public float Target(int mode)
    {
        var total = mode < ChapterTotalEpisodes.Count ? ChapterTotalEpisodes[mode] : LevelSelection.LevelCount;
        if (total <= 0) return 0f;
        return (Prefs.Current.GetInt(SaveKeys.LevelsUnlocked(mode), 1) - 1f) / total;
    }

    private void UnlockModes()
    {
        if (Passed(0)) Open(ModeTwoLock, ModeTwoBtn);
        if (Passed(1))
        {
            Open(ModeTwoLock, ModeTwoBtn);
            Open(ModeThreeLock, ModeThreeBtn);
        }
        if (Passed(2))
        {
            Open(ModeTwoLock, ModeTwoBtn);
            Open(ModeThreeLock, ModeThreeBtn);
            Open(ModeFourLock, ModeFourBtn);
        }
    }

    private static bool Passed(int mode) => Prefs.Current.GetInt(SaveKeys.LevelsUnlocked(mode)) > OpensNextAbove;

    private static void Open(GameObject? lockPicture, GameObject? button)
    {
        lockPicture?.SetActive(false);
        if (button?.GetComponent<Button>() is { } pressable) pressable.interactable = true;
    }

    // Rises at 100 % per second of game time; the last value drawn stays (the exact target is never drawn).
    private IEnumerator Progress(int index)
    {
        var percentage = Target(index);
        var j = 0f;
        while (j < percentage)
        {
            yield return null;
            if (index < ChapterTextProgress.Count) ChapterTextProgress[index].text = PercentText(j);
            if (index < ChapterImageProgress.Count) ChapterImageProgress[index].fillAmount = j;
            j += Time.deltaTime;
        }
    }
}
