/*
 * Carries one loaded advert from Show to the overlay and turns the overlay's callbacks into
 * events. Opened and impression are raised inside Show; paid, reward and closed follow from the
 * overlay, and closing early raises closed without paid or reward.
 */
using Shotline.Engine.Platform;

namespace Shotline.Game.Ads.Local;

/// <summary>A loaded advert of the local primary service: shown once on the overlay, its reward reported once at its end.</summary>
public sealed class LocalRewardedAdvert(AdvertStage stage, AdvertCreative creative, string adUnitId, int serial) : IRewardedAdvert
{
    private bool shown;
    /// <summary>
    /// Only blocks a later Show; an advert already playing runs on and can still pay.
    /// </summary>
    private bool destroyed;

    /// <inheritdoc />
    public event Action? OnAdFullScreenContentOpened;

    /// <inheritdoc />
    public event Action? OnAdFullScreenContentClosed;

    /// <inheritdoc />
    public event Action<string>? OnAdFullScreenContentFailed;

    /// <inheritdoc />
    public event Action? OnAdImpressionRecorded;

    /// <inheritdoc />
    public event Action? OnAdClicked;

    /// <inheritdoc />
    public event Action<long>? OnAdPaid;

    /// <inheritdoc />
    public bool CanShowAd() => !shown && !destroyed;

    /// <inheritdoc />
    public void Show(Action<AdvertReward> onReward)
    {
        // A refusal for a busy screen leaves shown false, so this advert can be tried again.
        if (!CanShowAd() || AdvertStage.Busy)
        {
            var why = destroyed ? "The advert was destroyed." : shown ? "The advert was already shown." : "Another advert is on screen.";
            // Waits at least until the next frame, so Show has returned before the handler runs.
            stage.After(0f, () => OnAdFullScreenContentFailed?.Invoke(why));
            return;
        }
        shown = true;
        stage.Play(creative, () =>
        {
            OnAdPaid?.Invoke(1000);
            onReward(new AdvertReward(1, "coins"));
        }, _ => OnAdFullScreenContentClosed?.Invoke(), () => OnAdClicked?.Invoke());
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
    }

    /// <inheritdoc />
    public void Destroy() => destroyed = true;

    /// <inheritdoc />
    public string GetResponseInfo() => $"local advert {serial} for {adUnitId}";
}
