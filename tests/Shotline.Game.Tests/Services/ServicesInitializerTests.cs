/*
 * Checks the services that last for a whole run: the dependency check, the crash reporter's switch
 * and the fetch of the remote configuration. One test plays the real scenes from the start scene
 * to the splash, where the fetch happens; the others use Fixture, a scene holding just the
 * initializer, and call or inspect it directly. Configuration, crash log and dependency folders
 * live in a temporary folder that Dispose removes.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Content;
using Shotline.Game.Flow;
using Shotline.Game.Services;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Services;

/// <summary>The run-long services: the dependency check, the crash reporter's switch and the remote configuration's fetch.</summary>
public sealed class ServicesInitializerTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the fetch time in the log predictable to the second.
    /// </summary>
    private static readonly DateTime Moment = new(2026, 12, 24, 13, 5, 9, DateTimeKind.Utc);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Null contents leave the file missing, which differs from an empty file.
    /// </summary>
    private LocalRemoteConfig Config(string? contents)
    {
        var path = folder.File("remote-config.json");
        if (contents != null) File.WriteAllText(path, contents);
        return new LocalRemoteConfig(path, () => Moment);
    }

    /// <summary>
    /// The step lets the initializer come up, so ServicesInitializer.instance can be used once this
    /// returns.
    /// </summary>
    private static HeadlessHost Fixture(EngineServices services)
    {
        var host = HeadlessHost.Start(_ => new GameObject("ServicesInitializer").AddComponent<ServicesInitializer>(), services: services);
        host.Step();
        return host;
    }

    [Fact]
    public void TheFirstSceneStartsTheServices_AndTheSplashFetchesAndActivatesTheConfiguration()
    {
        using var log = new LogCapture();
        var config = Config("""{ "motd": "welcome" }""");
        var crashes = new CrashLog(folder.File("crash.log"));
        using var host = HeadlessHost.Start(GameScenes.StartScene, Prefs.InMemory(),
            services: new EngineServices { RemoteConfig = config, CrashReports = crashes, Dependencies = new LocalServiceDependencies([folder.Path]) });
        host.Step();
        Assert.True(crashes.ReportUncaughtAsFatal);
        Assert.Equal(true, ServicesInitializer.instance!.dependencyStatus?.Available);
        // The services are up after one step, but the fetch waits for the splash.
        Assert.DoesNotContain(log.Lines, l => l.message == "Fetching data...");

        host.StepSeconds(14.5f);
        Assert.Equal(FlowScenes.Splash, SceneManager.GetActiveScene().name);
        Assert.NotNull(ServicesInitializer.instance);  // it survived both switches
        var lines = log.Lines.Select(l => l.message).ToList();
        // Should the line be missing, IndexOf gives -1 and Skip passes over nothing; the
        // comparison below then fails because its first entry is absent.
        var first = lines.IndexOf("Fetching data...");
        // Other messages may come in between, so just the fetch lines are compared, in order;
        // Take(3) ignores later ones.
        Assert.Equal(["Fetching data...", "Fetch completed successfully!", "Remote data loaded and ready (last fetch time 2026-12-24 13:05:09 UTC)."],
            lines.Skip(first).Where(l => l.StartsWith("Fetch", StringComparison.Ordinal) || l.StartsWith("Remote data", StringComparison.Ordinal)).Take(3));
        Assert.Equal("welcome", config.GetValue("motd"));
    }

    /// <summary>
    /// A missing file is a successful fetch that gets activated, while malformed JSON is a failure
    /// that does not.
    /// </summary>
    [Theory]
    [InlineData(null, "Fetch completed successfully!", true)]
    [InlineData("{ broken", "Fetch encountered an error.", false)]
    public void FetchRemoteConfig_SaysHowTheFetchEnded_AndActivatesOnlyASuccess(string? contents, string said, bool loaded)
    {
        using var log = new LogCapture();
        using var host = Fixture(new EngineServices { RemoteConfig = Config(contents) });
        // Called directly, because this scene never reaches the splash.
        ServicesInitializer.instance!.FetchRemoteConfig();
        Assert.True(log.Has(LogLevel.Info, "Fetching data..."));
        // Compared by text alone, whatever the log level, since the success row and the failure
        // row share this check.
        Assert.Contains(log.Lines, l => l.message == said);
        Assert.Equal(loaded, log.Has(LogLevel.Info, "Remote data loaded and ready (last fetch time 2026-12-24 13:05:09 UTC)."));
    }

    [Fact]
    public void UnavailableDependencies_AreLoggedAsAnError_AndTheCrashReporterStaysOff()
    {
        using var log = new LogCapture();
        // A plain file stands where the parent folder would have to be, so the folder "data"
        // beneath it cannot be created.
        File.WriteAllText(folder.File("blocked"), "a file where a folder should be");
        var crashes = new CrashLog(folder.File("crash.log"));
        using var host = Fixture(new EngineServices
        {
            CrashReports = crashes,
            Dependencies = new LocalServiceDependencies([Path.Combine(folder.File("blocked"), "data")]),
        });
        Assert.False(crashes.ReportUncaughtAsFatal);
        Assert.Equal(false, ServicesInitializer.instance!.dependencyStatus?.Available);
        // The folder's path differs from run to run, so just the fixed start of the message is
        // given.
        Assert.True(log.Has(LogLevel.Error, "Could not resolve all platform service dependencies: folder "));
    }
}
