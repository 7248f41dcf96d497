using System.Collections;
using Shotline.Engine.Core;

namespace Shotline.Game.Flow;

/// <summary>
/// The start-up scene's component: 7 s of game time after it starts it loads <see cref="nextSceneName"/> in the
/// background. The start-up services (consent, adverts, analytics) hook in through <see cref="StartServices"/>;
/// while <see cref="consentShowing"/> is set the wait neither ends nor is cut short by a key press, so nobody
/// passes the consent form by accident and the next scene waits for the answer.
/// </summary>
public sealed partial class StartGameWithGDPR : Behaviour
{
    /// <summary>Seconds of game time before <see cref="nextSceneName"/> loads.</summary>
    public const float WaitSeconds = 7f;

    /// <summary>The scene to load after the wait (set in the scene).</summary>
    public string nextSceneName = "";

    /// <summary>Set by the consent step while its form is on screen.</summary>
    public bool consentShowing;

    protected override void Start()
    {
        StartServices();
        StartCoroutine(WaitThenLoad());
    }

    /// <summary>Starts loading <see cref="nextSceneName"/> in the background.</summary>
    public void Load() => SceneManager.LoadSceneAsync(nextSceneName);

    private IEnumerator WaitThenLoad()
    {
        yield return SkippableWait.Seconds(WaitSeconds, () => !consentShowing);
        while (consentShowing) yield return null;
        Load();
    }

    /// <summary>Where the consent, advert and analytics start-up goes; nothing to start yet.</summary>
    partial void StartServices();
}
