using System.Collections;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Game.Content.Gameplay;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>The menu's timed transitions (all in real time, so a zero time scale never holds them), its back action and its sound switches.</summary>
public sealed partial class MainMenuController
{
    /// <summary>Real seconds the loading screen shows after a mode is picked.</summary>
    public const float ModeLoadingSeconds = 5f;

    /// <summary>Real seconds between the episode press and the level's load request.</summary>
    public const float LevelLoadingSeconds = 4f;

    /// <summary>Real seconds after the load request before a menu still standing hides its loading screen.</summary>
    public const float LoadingScreenHoldSeconds = 2f;

    /// <summary>Real seconds before the gun shop's back button reaches the main panel.</summary>
    public const float GunShopBackSeconds = 1.5f;

    /// <summary>Starts the stored level of the stored mode behind the loading screen.</summary>
    public void Gunloading() => StartCoroutine(LevelLoading());

    /// <summary>
    /// The back action of the whole menu (Esc). The seven steps run one after the other, each on the panels as the
    /// previous steps left them.
    /// </summary>
    public void BackBtnAction()
    {
        if (Active(MainMenuPanel))
        {
            MainMenuPanel!.SetActive(false);
            ExitPanel?.SetActive(true);
        }
        if (Active(ModeSelectionPanel))
        {
            GunsSelectionPanel?.SetActive(true);
            ModeSelectionPanel!.SetActive(false);
        }
        if (Active(GunsSelectionPanel))
        {
            GunsSelectionPanel!.SetActive(false);
            guns?.SetActive(false);
            ModeSelectionPanel?.SetActive(true);
            Character?.SetActive(true);
        }
        if (Active(LevelSelectionPanel))
        {
            Character?.SetActive(false);
            ModeSelectionPanel?.SetActive(true);
            LevelSelectionPanel!.SetActive(false);
        }
        if (Active(SettingsPanel))
        {
            SettingsPanel!.SetActive(false);
            MainMenuPanel?.SetActive(true);
        }
        if (Active(LevelSelectionPanel))
        {
            LevelSelectionPanel!.SetActive(false);
            ModeSelectionPanel?.SetActive(true);
        }
        if (Active(SettingsPanel))
        {
            SettingsPanel!.SetActive(false);
            MainMenuPanel?.SetActive(true);
        }
    }

    /// <summary>Flips "Sound" and shows the switch's new state.</summary>
    public void SoundToggleFunction()
    {
        Flip(SaveKeys.Sound);
        ShowSwitch(SoundToggle, SoundOn());
    }

    /// <summary>Flips "Music", shows the switch's new state and starts or stops the menu music.</summary>
    public void MusicToggleFunction()
    {
        Flip(SaveKeys.Music);
        ShowSwitch(MusicToggle, MusicOn());
        PlayMenuMusic(MusicOn());
    }

    /// <summary>Switches the controller's first audio source off, keeping its place in the clip.</summary>
    public void stopsound()
    {
        if (thisSources.Count > 0 && thisSources[0] != null) thisSources[0].enabled = false;
    }

    /// <summary>
    /// Switches the controller's first audio source on again. A switched-off source has ended its clip, so the
    /// menu music starts again here while "Music" is on (otherwise the menu would stay silent after the profile).
    /// </summary>
    public void playsound()
    {
        if (thisSources.Count == 0 || thisSources[0] == null) return;
        thisSources[0].enabled = true;
        if (MusicOn() && !thisSources[0].isPlaying) thisSources[0].Play();
    }

    /// <summary>
    /// The click of a menu button, while "Sound" is on: a one-shot on the controller's second audio source, so it
    /// plays to its end even when the press closes the panel or leaves the scene.
    /// </summary>
    public void PlayClick()
    {
        if (!SoundOn() || clickSound == null || thisSources.Count < 2 || thisSources[1] == null) return;
        thisSources[1].PlayOneShot(clickSound);
    }

    private IEnumerator ModeLoading()
    {
        LoadingScreen?.SetActive(true);
        yield return new WaitForSecondsRealtime(ModeLoadingSeconds);
        LoadingScreen?.SetActive(false);
        Easy_Medium_modefun();
    }

    private IEnumerator LevelLoading()
    {
        EpisodeSelectionController.Instance?.levelSelection?.SetActive(false);
        LoadingScreen?.SetActive(true);
        yield return new WaitForSecondsRealtime(LevelLoadingSeconds);
        SceneManager.LoadSceneAsync(GameplayScene.Name);
        yield return new WaitForSecondsRealtime(LoadingScreenHoldSeconds);
        LoadingScreen?.SetActive(false);
    }

    private IEnumerator GunShopBack()
    {
        yield return new WaitForSecondsRealtime(GunShopBackSeconds);
        MainMenuPanel?.SetActive(true);
        GunsSelectionPanel?.SetActive(false);
    }

    private static bool Active(GameObject? panel) => panel != null && panel.activeSelf;

    private static bool SoundOn() => Prefs.Current.GetInt(SaveKeys.Sound, 1) == 1;

    private static bool MusicOn() => Prefs.Current.GetInt(SaveKeys.Music, 1) == 1;

    private static void Flip(string key) => Prefs.Current.SetInt(key, Prefs.Current.GetInt(key, 1) == 1 ? 0 : 1);

    /// <summary>Element 0 is the off picture, element 1 the on picture.</summary>
    private static void ShowSwitch(GameObject?[] pictures, bool on)
    {
        if (pictures.Length > 0) pictures[0]?.SetActive(!on);
        if (pictures.Length > 1) pictures[1]?.SetActive(on);
    }

    private void PlayMenuMusic(bool on)
    {
        if (thisSources.Count == 0 || thisSources[0] == null) return;
        if (on) thisSources[0].Play();
        else thisSources[0].Stop();
    }
}
