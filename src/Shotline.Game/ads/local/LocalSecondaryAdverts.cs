using Shotline.Engine.Core;
using Shotline.Engine.Platform;

namespace Shotline.Game.Ads.Local;

/// <summary>
/// The desktop's secondary advert service, on this machine: placements load ahead (load time, network and
/// fill rate from the settings), a show uses its load up, and the consent metadata decides whether the advert
/// is a personalised one (shown in its small print).
/// </summary>
public sealed class LocalSecondaryAdverts : ISecondaryAdverts
{
    /// <summary>Error codes the listeners hear.</summary>
    public const string NetworkError = "NETWORK_ERROR", NoFill = "NO_FILL", NotReady = "NOT_READY", Busy = "BUSY";

    private readonly AdvertStage stage = new();
    private readonly HashSet<string> loaded = [];
    private readonly Dictionary<string, string> metaData = [];
    private bool testMode;

    /// <summary>The metadata entry "category.key" last set, or null.</summary>
    public string? MetaData(string category, string key) => metaData.GetValueOrDefault(category + "." + key);

    /// <summary>Whether <paramref name="placementId"/> is loaded and not yet shown.</summary>
    public bool IsLoaded(string placementId) => loaded.Contains(placementId);

    /// <inheritdoc />
    public void SetMetaData(string category, string key, string value) => metaData[category + "." + key] = value;

    /// <inheritdoc />
    public void Initialize(string gameId, bool testMode, ISecondaryInitializationListener listener)
    {
        this.testMode = testMode;
        stage.After(0f, () =>
        {
            if (AdvertSettings.IsReachable()) listener.OnInitializationComplete();
            else listener.OnInitializationFailed(NetworkError, $"Game {gameId} cannot reach the advert service.");
        });
    }

    /// <inheritdoc />
    public void Load(string placementId, ISecondaryLoadListener listener) =>
        stage.After(AdvertSettings.LoadSeconds, () =>
        {
            if (!AdvertSettings.IsReachable()) listener.OnAdsFailedToLoad(placementId, NetworkError, "The network is unreachable.");
            else if (!stage.Fills()) listener.OnAdsFailedToLoad(placementId, NoFill, "No advert to serve.");
            else
            {
                loaded.Add(placementId);
                listener.OnAdsAdLoaded(placementId);
            }
        });

    /// <inheritdoc />
    public void Show(string placementId, ISecondaryShowListener listener)
    {
        if (!loaded.Contains(placementId) || AdvertStage.Busy)
        {
            var (error, message) = AdvertStage.Busy ? (Busy, "Another advert is on screen.") : (NotReady, "Placement is not loaded.");
            stage.After(0f, () => listener.OnShowFailure(placementId, error, message));
            return;
        }
        loaded.Remove(placementId);
        var creative = AdvertCreative.DuneRally(MetaData("gdpr", "consent") == "true", testMode);
        stage.Play(creative, () => Log.Info($"Placement {placementId} watched to its end."),
            earned => listener.OnShowComplete(placementId, earned ? ShowCompletionState.Completed : ShowCompletionState.Skipped),
            () => listener.OnShowClick(placementId));
        listener.OnShowStart(placementId);
    }
}
