using Shotline.Engine.Core;
using Shotline.Engine.Platform;

namespace Shotline.Game.Ads;

/// <summary>The manager as the secondary service's listener: start-up and loads are logged; each show has a listener of its own.</summary>
public sealed partial class AdsManager : ISecondaryInitializationListener, ISecondaryLoadListener
{
    /// <inheritdoc />
    public void OnInitializationComplete() => Log.Info("Secondary advert service initialization complete.");

    /// <inheritdoc />
    public void OnInitializationFailed(string error, string message) =>
        Log.Info($"Secondary advert service initialization failed: {error} - {message}");

    /// <inheritdoc />
    public void OnAdsAdLoaded(string placementId) => Log.Info("Ad Loaded: " + placementId);

    /// <inheritdoc />
    public void OnAdsFailedToLoad(string placementId, string error, string message) =>
        Log.Info("Error loading Ad Unit: " + placementId + " - " + error + " - " + message);

    /// <summary>Hears one show of the rewarded placement, so that show pays at most once.</summary>
    private sealed class SecondaryShow(AdsManager manager) : ISecondaryShowListener
    {
        private readonly RewardedShow show = new();

        public void OnShowFailure(string placementId, string error, string message) =>
            Log.Info("Error showing Ad Unit " + placementId + ": " + error + " - " + message);

        public void OnShowStart(string placementId) => Log.Info("Ad show started: " + placementId);

        public void OnShowClick(string placementId) => Log.Info("Ad clicked: " + placementId);

        public void OnShowComplete(string placementId, ShowCompletionState state)
        {
            Log.Info($"Ad show of {placementId} ended: {state}");
            if (manager != null && !manager.destroyed) manager.OnSecondaryShowComplete(show, placementId, state);
        }
    }
}
