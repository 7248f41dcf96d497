using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Ads.Local;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>
/// The main menu's controller: switches the menu's panels, shows the coin balance and the player's header,
/// runs the sound and music switches, opens the store and privacy pages and carries the player from the episode
/// list into a level. The other panels reach it through <see cref="instance"/>.
/// </summary>
public sealed partial class MainMenuController : Behaviour
{
    public GameObject? MainMenuPanel;
    public GameObject? GunsSelectionPanel;
    public GameObject? ModeSelectionPanel;
    public GameObject? LevelSelectionPanel;
    public GameObject? SettingsPanel;
    public GameObject? ExitPanel;
    public GameObject? Character;
    public GameObject? guns;
    public GameObject?[] MusicToggle = new GameObject?[2];
    public GameObject?[] SoundToggle = new GameObject?[2];
    public string RateUsURL = MenuAddresses.RatePage;
    public List<Text> TotalCashTexts = [];

    /// <summary>Set by the level's "next" button: the menu is entered from a level.</summary>
    public static bool fromGameplay;

    public List<AudioSource> thisSources = [];

    /// <summary>The enabled main menu.</summary>
    public static MainMenuController? instance;

    public List<GameObject> SettingTopButtons = [];
    public List<GameObject> SettingPanels = [];
    public GameObject? LoadingScreen;
    public GameObject? avatarBigbaner;
    public GameObject? MMenu;
    public PictureSwitcher? CharctImg;
    public int charactNo;
    public string charctName = "";
    public Text? nameText;
    public PictureSwitcher? flagimage;
    public int flagno;
    public DateTime currentDate;
    public DateTime oldDate;
    public GameObject? EasyMedium_mode;
    public GameObject? reward_Panel;

    /// <summary>The click every menu button makes (see <see cref="PlayClick"/>).</summary>
    public AudioClip? clickSound;

    private readonly List<(GameObject panel, Action close)> backSteps = [];

    protected override void OnEnable()
    {
        TouchInput.pointerLocked = false;
        instance = this;
        thisSources = [.. gameObject.GetComponents<AudioSource>()];
        UpdateCashTexts();
        ShowSwitch(SoundToggle, SoundOn());
        ShowSwitch(MusicToggle, MusicOn());
        PlayMenuMusic(MusicOn());
        currentDate = MenuClock.Now();
        oldDate = ClaimMoment.Read(currentDate);
        if (fromGameplay) OpenFromLevel();
    }

    protected override void Start()
    {
        if (Prefs.Current.GetInt(SaveKeys.Open) == 0) avatarBigbaner?.SetActive(true);
        UpdateCashTexts();
        var mode = LevelSelection.Mode();
        if (Prefs.Current.GetInt(SaveKeys.LevelsUnlocked(mode)) > 15)
        {
            ShowOnlyMainPanel();
            fromGameplay = false;
        }
        if (Prefs.Current.GetInt(SaveKeys.FromGamePlayHome) == 1 && Prefs.Current.GetInt(SaveKeys.ModeSelected) <= 16) ShowOnlyMainPanel();
        characterCheck();
        flagcheck();
    }

    protected override void Update()
    {
        if (AdvertOverlay.BackPressed) Back();
    }

    /// <summary>
    /// Lets a panel built into the menu take Esc while it is shown: <paramref name="close"/> runs instead of the
    /// menu's own back action. The panel added last is asked first.
    /// </summary>
    public void AddBackStep(GameObject panel, Action close) => backSteps.Add((panel, close));

    /// <summary>Esc: closes the top-most open overlay, else runs the menu's back action; nothing while a load is under way.</summary>
    public void Back()
    {
        if (Active(LoadingScreen)) return;
        if (Active(avatarBigbaner))
        {
            if (Prefs.Current.GetInt(SaveKeys.Open) != 0) avatarBigbaner!.SetActive(false);
            return;
        }
        for (var i = backSteps.Count - 1; i >= 0; i--)
            if (backSteps[i].panel.activeInHierarchy)
            {
                backSteps[i].close();
                return;
            }
        if (Active(ExitPanel)) ExitBtnAction("no");
        else if (Active(EasyMedium_mode)) Easy_Medium_funBackbtn();
        else if (Active(ModeSelectionPanel)) ModeToMain();
        else BackBtnAction();
    }

    protected override void OnDisable()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Writes the coin balance into every coin text.</summary>
    public void UpdateCashTexts()
    {
        foreach (var text in TotalCashTexts)
            if (text != null) text.text = Prefs.Current.GetInt(SaveKeys.TotalCash).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Called by the other panels on every button press; it has no effect of its own.</summary>
    public void ClickEffect() { }

    /// <summary>Caches the stored portrait and name and shows them in the header.</summary>
    public void characterCheck()
    {
        charactNo = Prefs.Current.GetInt(SaveKeys.Avatar);
        charctName = Prefs.Current.GetString(SaveKeys.Name, "");
        if (nameText != null) nameText.text = charctName;
        if (CharctImg != null) charactNo = CharctImg.ShowStored(SaveKeys.Avatar, charactNo);
    }

    /// <summary>Caches the stored flag and shows it in the header.</summary>
    public void flagcheck()
    {
        flagno = Prefs.Current.GetInt(SaveKeys.Flag);
        if (flagimage != null) flagno = flagimage.ShowStored(SaveKeys.Flag, flagno);
    }

    private void OpenFromLevel()
    {
        MainMenuPanel?.SetActive(false);
        LevelSelectionPanel?.SetActive(false);
        if (Prefs.Current.GetInt(SaveKeys.ShowModePanel) == 1) ModeSelectionPanel?.SetActive(true);
        else LevelSelectionPanel?.SetActive(true);
        fromGameplay = false;
    }

    private void ShowOnlyMainPanel()
    {
        MainMenuPanel?.SetActive(true);
        ModeSelectionPanel?.SetActive(false);
        LevelSelectionPanel?.SetActive(false);
    }
}
