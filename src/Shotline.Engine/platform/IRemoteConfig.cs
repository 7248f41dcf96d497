namespace Shotline.Engine.Platform;

/// <summary>How one remote-configuration fetch ended.</summary>
public enum FetchOutcome
{
    /// <summary>The fetch finished and its values wait to be activated.</summary>
    Completed,

    /// <summary>The fetch was called off before it finished.</summary>
    Canceled,

    /// <summary>The fetch failed; the values in effect stay.</summary>
    Faulted,
}

/// <summary>The service's record of the last fetch.</summary>
public enum LastFetchStatus
{
    /// <summary>No fetch has finished yet.</summary>
    NoFetchYet,

    /// <summary>The last fetch finished with values.</summary>
    Success,

    /// <summary>The last fetch failed.</summary>
    Failure,
}

/// <summary>
/// The remote configuration: named values with local defaults; a fetch brings new values, which take effect
/// when activated. Completions run on the main thread, possibly before the call returns.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>Sets the values used where no activated value exists.</summary>
    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>
    /// Fetches the values; a fetch within <paramref name="cacheExpiration"/> of the last successful one reuses it.
    /// <paramref name="done"/> receives how it ended.
    /// </summary>
    void Fetch(TimeSpan cacheExpiration, Action<FetchOutcome> done);

    /// <summary>How the last fetch ended.</summary>
    LastFetchStatus LastFetchStatus { get; }

    /// <summary>When the last successful fetch finished (UTC), or null before one.</summary>
    DateTime? FetchTime { get; }

    /// <summary>Makes the fetched values the ones in effect; <paramref name="done"/> receives whether any were waiting.</summary>
    void Activate(Action<bool> done);

    /// <summary>The value under <paramref name="key"/>: the activated one, else the default, else null.</summary>
    string? GetValue(string key);
}
