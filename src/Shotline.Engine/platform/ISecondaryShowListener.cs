namespace Shotline.Engine.Platform;

/// <summary>Hears what happens to a placement shown by the secondary advertising service.</summary>
public interface ISecondaryShowListener
{
    /// <summary>The show could not happen (e.g. the placement was not loaded): an error code and a message.</summary>
    void OnShowFailure(string placementId, string error, string message);

    /// <summary>The advert is on screen.</summary>
    void OnShowStart(string placementId);

    /// <summary>The player clicked the advert.</summary>
    void OnShowClick(string placementId);

    /// <summary>The advert left the screen; <paramref name="state"/> says whether it was watched to its end.</summary>
    void OnShowComplete(string placementId, ShowCompletionState state);
}
