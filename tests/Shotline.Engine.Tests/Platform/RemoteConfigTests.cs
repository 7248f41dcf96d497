/*
 * Checks how LocalRemoteConfig takes values from a JSON file in two stages: a fetch reads them,
 * and they take effect only when activated. Config writes the file and sets two defaults, while
 * Fetch and Activate turn the callbacks into return values. The tests move the now field to
 * control the cache's age.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Platform;
using Shotline.Engine.Tests.Store;
using Shotline.Engine.Tests.Support;

namespace Shotline.Engine.Tests.Platform;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly TempDirectory folder = new();
    private DateTime now = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Passing null leaves the file absent. The clock is a lambda over the field, so a later change
    /// to now is seen by a config already built.
    /// </summary>
    private LocalRemoteConfig Config(string? contents)
    {
        var path = folder.File("remote-config.json");
        if (contents != null) File.WriteAllText(path, contents);
        var config = new LocalRemoteConfig(path, () => now);
        config.SetDefaults(new Dictionary<string, string> { ["greeting"] = "hello", ["level"] = "1" });
        return config;
    }

    /// <summary>
    /// Relies on the callback running before Fetch returns, and throws if it has not. The default
    /// expiry is zero, which makes the config read the file.
    /// </summary>
    private static FetchOutcome Fetch(IRemoteConfig config, TimeSpan expiry = default)
    {
        FetchOutcome? outcome = null;
        config.Fetch(expiry, o => outcome = o);
        return outcome ?? throw new InvalidOperationException("the fetch did not complete");
    }

    /// <summary>
    /// Returns false both when nothing was activated and when the callback did not run before the
    /// call returned.
    /// </summary>
    private static bool Activate(IRemoteConfig config)
    {
        var activated = false;
        config.Activate(a => activated = a);
        return activated;
    }

    [Fact]
    public void AGoodFile_IsFetched_AndTakesEffectOnlyWhenActivated()
    {
        var config = Config("""{ "greeting": "welcome back", "level": 4, "events": true }""");
        Assert.Equal(FetchOutcome.Completed, Fetch(config));
        Assert.Equal(LastFetchStatus.Success, config.LastFetchStatus);
        Assert.Equal(now, config.FetchTime);
        // The fetched greeting is waiting, but the default is still in effect.
        Assert.Equal("hello", config.GetValue("greeting"));

        Assert.True(Activate(config));
        // Numbers and booleans come back as their JSON text, and a key without a default, such as
        // events, is available too.
        Assert.Equal(["welcome back", "4", "true"], new[] { "greeting", "level", "events" }.Select(config.GetValue));
        Assert.False(Activate(config)); // nothing new waits
    }

    [Fact]
    public void AMissingFile_IsAFetchWithNoValues_SoTheDefaultsStay()
    {
        var config = Config(null);
        Assert.Equal(FetchOutcome.Completed, Fetch(config));
        Assert.Equal(LastFetchStatus.Success, config.LastFetchStatus);
        // An empty set of values still counts as new, so activation succeeds although the defaults
        // remain.
        Assert.True(Activate(config));
        Assert.Equal("hello", config.GetValue("greeting"));
        Assert.Null(config.GetValue("unknown"));
    }

    [Theory]
    [InlineData("{ \"greeting\": ")]                   // cut short
    [InlineData("[\"greeting\", \"welcome\"]")]        // not an object
    [InlineData("{ \"greeting\": { \"text\": \"hi\" } }")] // a value that is not plain
    [InlineData("{ \"greeting\": null }")]
    public void ABrokenFile_FailsTheFetch_WithAWarning_AndTheValuesInEffectStay(string contents)
    {
        using var log = new LogCapture();
        var config = Config(contents);
        Assert.Equal(FetchOutcome.Faulted, Fetch(config));
        Assert.Equal(LastFetchStatus.Failure, config.LastFetchStatus);
        // No fetch has succeeded yet, so there is no time to report, unlike the status, which
        // records the failure.
        Assert.Null(config.FetchTime);
        Assert.False(Activate(config));
        Assert.Equal("hello", config.GetValue("greeting"));
        Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("remote-config.json is not usable", StringComparison.Ordinal));
    }

    [Fact]
    public void AFileLargerThanTheLimit_IsRefused()
    {
        // The JSON is well formed and the padding alone fills the limit, so the surrounding
        // characters push it over and size is the only reason to refuse it.
        var config = Config("{ \"pad\": \"" + new string('x', LocalRemoteConfig.MaxFileBytes) + "\" }");
        Assert.Equal(FetchOutcome.Faulted, Fetch(config));
    }

    [Fact]
    public void AFetchWithinTheCacheExpiry_ReusesTheLastOne_AndAZeroExpiryReadsTheFileAgain()
    {
        var config = Config("""{ "greeting": "first" }""");
        Fetch(config, TimeSpan.FromHours(1));
        Activate(config);
        File.WriteAllText(config.Path!, """{ "greeting": "second" }""");
        // Ten minutes is within the one-hour expiry, so the next fetch must not pick up the
        // rewritten file.
        now = now.AddMinutes(10);

        Fetch(config, TimeSpan.FromHours(1));
        // The reused fetch brings nothing new, so there is nothing to activate.
        Assert.False(Activate(config));
        Assert.Equal("first", config.GetValue("greeting"));

        Fetch(config, TimeSpan.Zero);
        Assert.True(Activate(config));
        Assert.Equal("second", config.GetValue("greeting"));
        // The time moved on to the second real read, ten minutes after the first.
        Assert.Equal(now, config.FetchTime);
    }
}
