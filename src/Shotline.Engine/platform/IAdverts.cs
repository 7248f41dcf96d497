namespace Shotline.Engine.Platform;

/// <summary>
/// The primary advertising service: it loads a rewarded video or a rewarded interstitial on request, one
/// fresh advert per load. Completions run on the main thread (the local service after its load time, a
/// null service at once). Calls never throw.
/// </summary>
public interface IAdverts
{
    /// <summary>Starts the service; <paramref name="completed"/> runs once it is ready (callers may ignore it).</summary>
    void Initialize(Action? completed = null);

    /// <summary>
    /// Loads a rewarded video for <paramref name="adUnitId"/>. <paramref name="completed"/> receives the advert and
    /// a null error, or a null advert and the error's text.
    /// </summary>
    void LoadRewarded(string adUnitId, Action<IRewardedAdvert?, string?> completed);

    /// <summary>Loads a rewarded interstitial for <paramref name="adUnitId"/>; the completion is that of <see cref="LoadRewarded"/>.</summary>
    void LoadRewardedInterstitial(string adUnitId, Action<IRewardedAdvert?, string?> completed);
}
