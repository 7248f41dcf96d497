namespace Shotline.Engine.Platform;

/// <summary>
/// The secondary advertising service: rewarded videos by placement, loaded ahead of their show. Listener
/// notifications run on the main thread (the local service's on a later frame). Calls never throw.
/// </summary>
public interface ISecondaryAdverts
{
    /// <summary>Sets a consent metadata entry, e.g. category "gdpr", key "consent", value "true" or "false".</summary>
    void SetMetaData(string category, string key, string value);

    /// <summary>Starts the service for <paramref name="gameId"/>; <paramref name="listener"/> hears success or failure.</summary>
    void Initialize(string gameId, bool testMode, ISecondaryInitializationListener listener);

    /// <summary>Loads <paramref name="placementId"/>; <paramref name="listener"/> hears whether it loaded.</summary>
    void Load(string placementId, ISecondaryLoadListener listener);

    /// <summary>
    /// Shows <paramref name="placementId"/>, which must have been loaded; a show uses the load up. The listener
    /// hears the start, clicks, a failure, or the completion with how the show ended.
    /// </summary>
    void Show(string placementId, ISecondaryShowListener listener);
}
