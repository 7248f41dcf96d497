using System.Text.Json;
using Shotline.Engine.Core;

namespace Shotline.Engine.Platform;

/// <summary>
/// The remote configuration read from a local file: a JSON object of names to strings, numbers or true/false
/// (kept as text). A missing file is a fetch with no values, so the defaults stay; a file that cannot be read
/// or is not such an object fails the fetch with a logged warning, and the values in effect stay. Never throws.
/// </summary>
/// <param name="path">The file; null reads nothing (every fetch completes with no values).</param>
/// <param name="utcNow">The clock of <see cref="FetchTime"/> and the cache; the machine's by default.</param>
public sealed class LocalRemoteConfig(string? path = null, Func<DateTime>? utcNow = null) : IRemoteConfig
{
    /// <summary>The largest file read, in bytes; a larger one is refused as not a configuration.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private readonly Func<DateTime> now = utcNow ?? (() => DateTime.UtcNow);
    private Dictionary<string, string> active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? fetched;

    /// <summary>The file read, or null.</summary>
    public string? Path { get; } = path;

    /// <inheritdoc />
    public LastFetchStatus LastFetchStatus { get; private set; }

    /// <inheritdoc />
    public DateTime? FetchTime { get; private set; }

    /// <inheritdoc />
    public void SetDefaults(IReadOnlyDictionary<string, string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        defaults.Clear();
        foreach (var (key, value) in values) defaults[key] = value;
    }

    /// <inheritdoc />
    public void Fetch(TimeSpan cacheExpiration, Action<FetchOutcome> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var moment = now();
        if (LastFetchStatus == LastFetchStatus.Success && moment - FetchTime < cacheExpiration)
        {
            done(FetchOutcome.Completed);
            return;
        }
        var (values, problem) = Read();
        if (values == null)
        {
            Log.Warning($"Remote configuration {Path} is not usable ({problem}); the values in effect stay.");
            LastFetchStatus = LastFetchStatus.Failure;
            done(FetchOutcome.Faulted);
            return;
        }
        fetched = values;
        FetchTime = moment;
        LastFetchStatus = LastFetchStatus.Success;
        done(FetchOutcome.Completed);
    }

    /// <inheritdoc />
    public void Activate(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (fetched == null)
        {
            done(false);
            return;
        }
        active = fetched;
        fetched = null;
        done(true);
    }

    /// <inheritdoc />
    public string? GetValue(string key) => active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key);

    private (Dictionary<string, string>? values, string? problem) Read()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (Path == null || !File.Exists(Path)) return (values, null);
        try
        {
            if (new FileInfo(Path).Length > MaxFileBytes) return (null, $"larger than {MaxFileBytes} bytes");
            using var document = JsonDocument.Parse(File.ReadAllBytes(Path));
            if (document.RootElement.ValueKind != JsonValueKind.Object) return (null, "not a JSON object");
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (Text(entry.Value) is not { } text) return (null, $"'{entry.Name}' is not a string, number or true/false");
                values[entry.Name] = text;
            }
            return (values, null);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    private static string? Text(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };
}
