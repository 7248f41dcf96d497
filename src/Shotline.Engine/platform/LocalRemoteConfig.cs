namespace Shotline.Engine.Platform;

/// <summary>A configuration with no remote side: the defaults are the values, and a fetch changes nothing.</summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public void SetDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        foreach (var (key, value) in defaults) values[key] = value;
    }

    /// <inheritdoc />
    public void FetchAndActivate(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        completed(false);
    }

    /// <inheritdoc />
    public string? GetValue(string key) => values.GetValueOrDefault(key);
}
