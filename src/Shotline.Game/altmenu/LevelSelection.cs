using Shotline.Engine.Core;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Flow;
using Shotline.Game.Level;

namespace Shotline.Game.AltMenu;

/// <summary>
/// The classic menu's level list: level i shows its "Lock" while "Levels" (0 when absent) is below i, and a
/// locked level's button cannot be pressed (by the pointer or the keys). A level press stores "Level_No" and
/// shows the loading screen, whose loader is pointed at build position 1.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    /// <summary>Name of the child of each level object shown while that level is locked.</summary>
    public const string LockName = "Lock";

    public List<GameObject> Levels = [];
    public GameObject? LoadingScreen;

    protected override void OnEnable()
    {
        var open = Prefs.Current.GetInt(SaveKeys.Levels);
        for (var i = 0; i < Levels.Count; i++) SetLocked(Levels[i], open < i);
    }

    /// <summary>A level button: loads the level scene at build position 1 for level <paramref name="level"/>.</summary>
    public void SelectLevels(int level)
    {
        MenuClick.Play();
        LoadingScreen?.SetActive(true);
        if (GameObject.FindObjectOfType<Loading>() is { } loading) loading.scen_index = FlowScenes.AlternativeLevelPosition;
        Prefs.Current.SetInt(SaveKeys.LevelNoAlt, level);
        Analytics.Current.LogEvent("GamePlay", "Level Select by User", Prefs.Current.GetInt(SaveKeys.LevelNoAlt));
    }

    /// <summary>Opens every level of the list.</summary>
    public void UnloackAllLevels()
    {
        foreach (var level in Levels) SetLocked(level, false);
    }

    public void BtnSound() => MenuClick.Play();

    private static void SetLocked(GameObject? level, bool locked)
    {
        if (level == null) return;
        level.transform.Find(LockName)?.gameObject.SetActive(locked);
        if (level.GetComponent<Button>() is { } button) button.interactable = !locked;
    }
}
