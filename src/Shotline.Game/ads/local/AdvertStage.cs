using System.Collections;
using Shotline.Engine.Core;
using Shotline.Game.Content.Ads;

namespace Shotline.Game.Ads.Local;

/// <summary>
/// What the local advert services share: real-time waits on the main thread, the fill-rate draw, and the
/// full-screen overlay (one advert at a time).
/// </summary>
public sealed class AdvertStage
{
    private AdvertRunner? runner;

    /// <summary>Runs <paramref name="action"/> on the main thread after <paramref name="seconds"/> of real time (at the earliest on the next frame).</summary>
    public void After(float seconds, Action action) => Runner().StartCoroutine(Delay(seconds, action));

    /// <summary>True for the share of draws the fill-rate setting gives; drawn from the run's seed, so a replay fills the same adverts.</summary>
    public bool Fills()
    {
        var fill = AdvertSettings.Fill;
        return fill >= 100 || (fill > 0 && Rand.Range(0, 100) < fill);
    }

    /// <summary>True while an advert covers the screen.</summary>
    public static bool Busy => AdvertOverlay.IsOpen;

    /// <summary>Puts <paramref name="creative"/> on screen for the advert length of the settings.</summary>
    public void Play(AdvertCreative creative, Action earned, Action<bool> closed, Action clicked) =>
        AdvertOverlayBuilder.Build(creative, clicked).Play(AdvertSettings.AdvertSeconds, earned, closed);

    private AdvertRunner Runner()
    {
        if (runner != null && !runner.destroyed) return runner;
        var host = new GameObject("AdvertServiceRunner");
        GameObject.DontDestroyOnLoad(host);
        return runner = host.AddComponent<AdvertRunner>();
    }

    private static IEnumerator Delay(float seconds, Action action)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action();
    }
}
