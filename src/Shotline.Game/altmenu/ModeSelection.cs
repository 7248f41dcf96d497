using System.Collections;
using Shotline.Engine.Core;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Level;
using Shotline.Game.Menus;

namespace Shotline.Game.AltMenu;

/// <summary>
/// The classic menu's mode list: four modes, each with a bar and a percentage that rise to the share of the
/// mode's levels opened in the main set ("LevelsUnlocked" + mode). A mode press stores "ModeSelected" only and
/// opens the level list.
/// </summary>
public sealed class ModeSelection : Behaviour
{
    public GameObject? GunSelection;
    public GameObject? LevelSelection;
    public GameObject? cf_Canvas;
    public List<int> TotalLevelsinModes = [];
    public List<Image> ModesImageProgress = [];
    public List<Text> ModesTextProgress = [];

    protected override void OnEnable()
    {
        for (var i = 0; i < ModesTextProgress.Count; i++)
        {
            ModesTextProgress[i].text = "00%";
            if (i < ModesImageProgress.Count) ModesImageProgress[i].fillAmount = 0f;
        }
        for (var mode = 0; mode < Level.LevelSelection.ModeCount; mode++) StartCoroutine(Progress(mode));
        cf_Canvas?.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (cf_Canvas != null && cf_Canvas.activeSelf) cf_Canvas.SetActive(false);
    }

    /// <summary>A mode button: stores "ModeSelected" (not "SelectedMode") and opens the level list.</summary>
    public void SelectMode(int mode)
    {
        Prefs.Current.SetInt(SaveKeys.ModeSelected, mode);
        LevelSelection?.SetActive(true);
        gameObject.SetActive(false);
        Analytics.Current.LogEvent("Mode No", "Mode Select by User", Prefs.Current.GetInt(SaveKeys.ModeSelected));
    }

    /// <summary>Back to the gun shop.</summary>
    public void BackButton()
    {
        GunSelection?.SetActive(true);
        gameObject.SetActive(false);
    }

    public void BtnSound() => MenuClick.Play();

    /// <summary>The share a mode's bar rises to: (progress, 1 when absent, - 1) over the mode's levels; 0 without a level count.</summary>
    public float Target(int mode)
    {
        var total = mode < TotalLevelsinModes.Count ? TotalLevelsinModes[mode] : 0;
        if (total <= 0) return 0f;
        return (Prefs.Current.GetInt(SaveKeys.LevelsUnlocked(mode), 1) - 1f) / total;
    }

    // Rises at 100 % per second of game time, drawing each value before it grows.
    private IEnumerator Progress(int mode)
    {
        var target = Target(mode);
        for (var j = 0f; j < target; j += Time.deltaTime)
        {
            if (mode < ModesTextProgress.Count) ModesTextProgress[mode].text = ChapterSelectionController.PercentText(j);
            if (mode < ModesImageProgress.Count) ModesImageProgress[mode].fillAmount = j;
            yield return null;
        }
    }
}
