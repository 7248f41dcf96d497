namespace Shotline.Engine.Platform;

/// <summary>
/// One loaded rewarded advert of the primary service. It can be shown once; its notifications and its reward
/// callback run on the main thread.
/// </summary>
public interface IRewardedAdvert
{
    /// <summary>True while the advert is loaded, not yet shown and not destroyed.</summary>
    bool CanShowAd();

    /// <summary>
    /// Shows the advert full screen. <paramref name="onReward"/> runs once, when it was watched to its end; an
    /// advert closed earlier never calls it. A show that cannot start raises <see cref="OnAdFullScreenContentFailed"/>.
    /// </summary>
    void Show(Action<AdvertReward> onReward);

    /// <summary>Releases the advert; it can no longer be shown.</summary>
    void Destroy();

    /// <summary>A line describing where the advert came from (for the log).</summary>
    string GetResponseInfo();

    /// <summary>The advert went full screen.</summary>
    event Action? OnAdFullScreenContentOpened;

    /// <summary>The advert left the screen (watched or closed early).</summary>
    event Action? OnAdFullScreenContentClosed;

    /// <summary>The advert could not be shown; the argument is the error's text.</summary>
    event Action<string>? OnAdFullScreenContentFailed;

    /// <summary>The advert was seen (counted as an impression).</summary>
    event Action? OnAdImpressionRecorded;

    /// <summary>The player clicked the advert.</summary>
    event Action? OnAdClicked;

    /// <summary>The advert earned money; the argument is the value in millionths of the currency unit.</summary>
    event Action<long>? OnAdPaid;
}
