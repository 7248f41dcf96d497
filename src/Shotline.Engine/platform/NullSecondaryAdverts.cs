namespace Shotline.Engine.Platform;

/// <summary>No secondary advertising: it never starts, and every load and show fails with "NO_SERVICE".</summary>
public sealed class NullSecondaryAdverts : ISecondaryAdverts
{
    /// <summary>The error code every failure reports.</summary>
    public const string NoService = "NO_SERVICE";

    /// <summary>The one instance; it holds no state.</summary>
    public static readonly NullSecondaryAdverts Instance = new();

    /// <inheritdoc />
    public void SetMetaData(string category, string key, string value) { }

    /// <inheritdoc />
    public void Initialize(string gameId, bool testMode, ISecondaryInitializationListener listener) =>
        listener.OnInitializationFailed(NoService, "No advertising service");

    /// <inheritdoc />
    public void Load(string placementId, ISecondaryLoadListener listener) =>
        listener.OnAdsFailedToLoad(placementId, NoService, "No advertising service");

    /// <inheritdoc />
    public void Show(string placementId, ISecondaryShowListener listener) =>
        listener.OnShowFailure(placementId, NoService, "No advertising service");
}
