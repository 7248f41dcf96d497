using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Audio;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>
/// The player profile: a name, a portrait and a country flag with its greeting picture and sound, a progress bar
/// and a rank. Confirming stores "open" = 1 and hands the profile to the menu's header. The menu music is off
/// while the panel is shown. Stored indices outside the lists are clamped with a log line.
/// </summary>
public sealed partial class Avatar : Behaviour
{
    /// <summary>The name a new player starts with.</summary>
    public const string DefaultName = "Alex Mercer";

    public string InName = "";
    public InputField? InputField;
    public GameObject? tickcharct;
    public List<Button> CharacterImg = [];
    public int CharctIndex;
    public GameObject? ContinueBtn;
    public PictureSwitcher? CharctImg;
    public int charactNo;
    public GameObject? tickflag;
    public PictureSwitcher? flagimage;
    public int flagno;
    public List<Button> flagimages = [];
    public List<GameObject> greetings = [];
    public int falgindex;
    public int greetindex;
    public Slider? slider;
    public int totalLevels = LevelSelection.LevelCount;
    public int currentlevel;
    public Text? rank;
    public List<AudioClip> countrygreetings = [];
    public AudioSource? cntrygreetings;

    protected override void OnEnable()
    {
        MainMenuController.instance?.stopsound();
        currentlevel = LevelSelection.Level();
        if (Prefs.Current.GetInt(SaveKeys.Open) != 0) ShowStoredChoices();
        else if (InName.Length == 0)
        {
            InName = DefaultName;
            InputField?.SetTextWithoutNotify(InName);
        }
        if (slider != null) slider.value = totalLevels > 0 ? (float)currentlevel / totalLevels : 0f;
        if (rank != null && RankText() is { } text) rank.text = text;
        InputField?.SetTextWithoutNotify(Prefs.Current.GetString(SaveKeys.Name, InName));
    }

    protected override void Update()
    {
        charactNo = Prefs.Current.GetInt(SaveKeys.Avatar);
        if (CharctImg != null) charactNo = CharctImg.ShowStored(SaveKeys.Avatar, charactNo);
        flagno = Prefs.Current.GetInt(SaveKeys.Flag);
        if (flagimage != null) flagno = flagimage.ShowStored(SaveKeys.Flag, flagno);
    }

    protected override void OnDisable() => MainMenuController.instance?.playsound();

    /// <summary>A portrait button: moves the tick onto it and stores "avatar".</summary>
    public void GetCharct(int index)
    {
        if (!InRange(index, CharacterImg.Count)) return;
        PlaceTick(tickcharct, CharacterImg[index]);
        Prefs.Current.SetInt(SaveKeys.Avatar, index);
    }

    /// <summary>A flag button: moves the tick, stores "flag" and "greetings", shows the greeting and plays its sound.</summary>
    public void GetFlag(int index)
    {
        if (!InRange(index, flagimages.Count)) return;
        PlaceTick(tickflag, flagimages[index]);
        Prefs.Current.SetInt(SaveKeys.Flag, index);
        ShowGreeting(index);
        Prefs.Current.SetInt(SaveKeys.Greetings, index);
        if (cntrygreetings == null || index >= countrygreetings.Count) return;
        cntrygreetings.clip = countrygreetings[index];
        if (AudioSettings.SoundOn) cntrygreetings.Play();
    }

    /// <summary>Takes the name from the field and stores it.</summary>
    public void GetName()
    {
        InName = InputField?.text ?? InName;
        Prefs.Current.SetString(SaveKeys.Name, InName);
    }

    /// <summary>Shows the confirm button (an empty name counts as a name).</summary>
    public void CheckState()
    {
        if (InputField != null) ContinueBtn?.SetActive(true);
    }

    /// <summary>Confirms the profile: stores it, refreshes the menu's header and closes the panel.</summary>
    public void ContinueAvatar()
    {
        Prefs.Current.SetInt(SaveKeys.Open, 1);
        GetName();
        MainMenuController.instance?.characterCheck();
        MainMenuController.instance?.flagcheck();
        gameObject.SetActive(false);
    }
}
