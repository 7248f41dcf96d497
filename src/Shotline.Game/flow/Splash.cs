using System.Collections;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Store;
using Shotline.Game.Level;
using Shotline.Game.Services;

namespace Shotline.Game.Flow;

/// <summary>
/// The splash screen: on the very first start (no "PrivacyChecked" stored at all) it shows the privacy notice
/// and waits for its accept button; otherwise, and after accepting, it shows the loading picture and loads
/// "MainMenu" 3 s of game time later.
/// </summary>
public sealed class Splash : Behaviour
{
    /// <summary>Seconds of game time between the notice being settled and the menu loading.</summary>
    public const float WaitSeconds = 3f;

    /// <summary>The splash of the running scene, published in its start step.</summary>
    public static Splash? instance;

    public GameObject? PrivacypolicyPanel;
    public GameObject? LoadingScreen;

    private bool waiting;

    protected override void Start()
    {
        TouchInput.pointerLocked = false;
        instance = this;
        if (Prefs.Current.HasKey(SaveKeys.PrivacyChecked)) ShowLoadingAndWait();
        else PrivacypolicyPanel?.SetActive(true);
        ServicesInitializer.instance?.FetchRemoteConfig();
    }

    /// <summary>The privacy notice's accept button.</summary>
    public void OK()
    {
        Prefs.Current.SetInt(SaveKeys.PrivacyChecked, 1);
        Prefs.Current.SetInt(SaveKeys.Menu, 1);
        ShowLoadingAndWait();
    }

    /// <summary>Loads "MainMenu" at once, in the background.</summary>
    public void SceneChange() => SceneManager.LoadSceneAsync(FlowScenes.MainMenu);

    private void ShowLoadingAndWait()
    {
        PrivacypolicyPanel?.SetActive(false);
        LoadingScreen?.SetActive(true);
        Prefs.Current.SetInt(SaveKeys.AppOpen, 1);
        if (waiting) return;
        waiting = true;
        StartCoroutine(WaitThenLoad());
    }

    private IEnumerator WaitThenLoad()
    {
        yield return SkippableWait.Seconds(WaitSeconds);
        SceneChange();
    }
}
