using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>
/// The episode list of the chosen mode: levels up to the mode's progress are open, the next one is locked with
/// the unlock-by-video offer, the rest are locked. A pressed level is stored and handed to the menu's level start.
/// </summary>
public sealed class EpisodeSelectionController : Behaviour
{
    /// <summary>Levels that have a connector and a star marker after them (0 to 28).</summary>
    public const int Connectors = 29;

    public GameObject? cf_Canvas;
    public GameObject? levelSelection;
    public List<Button> LevelBtns = [];
    public List<GameObject> Locked = [];
    public List<GameObject> LockRing = [];
    public List<GameObject> gainedStars = [];
    public List<GameObject> Connector = [];
    public List<GameObject> rwdBtn = [];

    /// <summary>The enabled episode list.</summary>
    public static EpisodeSelectionController? Instance;

    protected override void OnEnable()
    {
        Instance = this;
        cf_Canvas?.SetActive(true);
        refreshlevels();
    }

    protected override void OnDisable()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The highest open level of the chosen mode.</summary>
    public static int Unlocked() => Prefs.Current.GetInt(SaveKeys.LevelsUnlocked(LevelSelection.Mode()));

    /// <summary>Redraws every lock, ring, video offer, connector and star from the stored progress.</summary>
    public void refreshlevels()
    {
        for (var i = 0; i < LevelBtns.Count; i++)
        {
            if (LevelBtns[i] == null || i >= Locked.Count || i >= LockRing.Count || i >= rwdBtn.Count) break;
            var u = Unlocked();
            if (i <= u)
            {
                Locked[i].SetActive(false);
                LevelBtns[i].interactable = true;
                continue;
            }
            Locked[i].SetActive(true);
            LevelBtns[i].interactable = false;
            Animate(LockRing[i], false);
            rwdBtn[i].SetActive(i == u + 1);
        }
        for (var i = 0; i < Connectors; i++)
        {
            if (i >= Connector.Count || i >= gainedStars.Count) break;
            var reached = Unlocked() >= i;
            Connector[i].SetActive(reached);
            Animate(Connector[i], reached);
            gainedStars[i].SetActive(reached);
        }
    }

    /// <summary>A level button: stores the level, then starts it through the main menu.</summary>
    public void EpisodeSelect(int index)
    {
        Prefs.Current.SetInt(SaveKeys.LevelNo, index);
        MainMenuController.instance?.Gunloading();
    }

    private static void Animate(GameObject target, bool on)
    {
        foreach (var motion in target.GetComponents<Behaviour>())
            if (motion is myfill or MenuPulse) motion.enabled = on;
    }
}
