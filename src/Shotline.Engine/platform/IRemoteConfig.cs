namespace Shotline.Engine.Platform;

/// <summary>The remote configuration: named values with local defaults, replaced by fetched ones once activated.</summary>
public interface IRemoteConfig
{
    /// <summary>Sets the values used until fetched ones are activated.</summary>
    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Fetches and activates the remote values; <paramref name="completed"/> receives whether new values took effect.</summary>
    void FetchAndActivate(Action<bool> completed);

    /// <summary>The value under <paramref name="key"/>, or null when neither a default nor a fetched value exists.</summary>
    string? GetValue(string key);
}
