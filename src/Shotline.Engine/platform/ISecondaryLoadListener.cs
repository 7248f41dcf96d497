namespace Shotline.Engine.Platform;

/// <summary>Hears how a placement load of the secondary advertising service went.</summary>
public interface ISecondaryLoadListener
{
    /// <summary>The placement is loaded and may be shown.</summary>
    void OnAdsAdLoaded(string placementId);

    /// <summary>The placement did not load: an error code and a message.</summary>
    void OnAdsFailedToLoad(string placementId, string error, string message);
}
