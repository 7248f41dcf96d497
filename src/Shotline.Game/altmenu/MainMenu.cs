using System.Collections;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Audio;
using Shotline.Game.Level;

namespace Shotline.Game.AltMenu;

/// <summary>
/// The classic menu's main panel: PLAY (a loading picture for 5 s of real time, then the gun shop on its stand),
/// the exit and settings panels, web pages and the click. Its start gives the volume levels their first values.
/// </summary>
public sealed class MainMenu : Behaviour
{
    /// <summary>Real seconds the loading picture shows between PLAY and the gun shop.</summary>
    public const float PlayLoadingSeconds = 5f;

    /// <summary>Levels a volume of 0 is given when the menu starts: music, effects.</summary>
    public const float FirstMusicLevel = 0.6f, FirstSoundLevel = 0.5f;

    /// <summary>The running classic menu, published in its start step.</summary>
    public static MainMenu? instance;

    public GameObject? GunsSelection;
    public GameObject? MainMenuPanel;
    public GameObject? MainMnu;
    public GameObject? ExitPanel;
    public GameObject? SettingPanel;
    public GameObject? GunSpawnPoint;
    public GameObject? loadingScreen;

    private Coroutine? playing;

    /// <summary>True from PLAY until the gun shop shows.</summary>
    public bool isLoading => playing != null;

    protected override void OnEnable() => TouchInput.pointerLocked = false;

    protected override void Start()
    {
        instance = this;
        Time.timeScale = 1f;
        if (AudioSettings.MusicVolume == 0f) AudioSettings.SetMusicVolume(FirstMusicLevel);
        if (AudioSettings.SoundVolume == 0f) AudioSettings.SetSoundVolume(FirstSoundLevel);
    }

    protected override void OnDisable()
    {
        if (instance == this) instance = null;
    }

    /// <summary>PLAY: the loading picture, then the gun shop; flips "menu". A second press while loading does nothing.</summary>
    public void PlayButton()
    {
        if (playing != null) return;
        playing = StartCoroutine(PlayTransition());
        Prefs.Current.SetInt(SaveKeys.Menu, Prefs.Current.GetInt(SaveKeys.Menu) != 1 ? 1 : 0);
    }

    /// <summary>Shows the exit panel when <paramref name="check"/>, hides it otherwise.</summary>
    public void Exit(bool check) => ExitPanel?.SetActive(check);

    /// <summary>Opens the settings over the menu.</summary>
    public void Setting()
    {
        SettingPanel?.SetActive(true);
        MainMnu?.SetActive(false);
    }

    public void OpenPanel(GameObject? panel) => panel?.SetActive(true);

    public void ClosePanel(GameObject? panel) => panel?.SetActive(false);

    /// <summary>Opens <paramref name="address"/> (a fixed address of the button) in the system's browser.</summary>
    public void OpenURL(string address)
    {
        if (!EngineServices.Current.AddressOpener.Open(address)) Log.Warning($"Could not open {address}.");
    }

    public void ButtonSound() => MenuClick.Play();

    private IEnumerator PlayTransition()
    {
        loadingScreen?.SetActive(true);
        yield return new WaitForSecondsRealtime(PlayLoadingSeconds);
        loadingScreen?.SetActive(false);
        MainMenuPanel?.SetActive(false);
        GunsSelection?.SetActive(true);
        GunSpawnPoint?.SetActive(true);
        playing = null;
    }
}
