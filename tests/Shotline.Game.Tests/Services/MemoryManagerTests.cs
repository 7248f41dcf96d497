/*
 * Drives the memory watchdog with a fake memory figure and counts queries, warnings and releases.
 * Start puts the watchdog in scene "First" and registers a second scene without one, so a test can
 * see whether it outlives a scene switch. The checks follow game time, which is why the tests step
 * the host and change the time scale.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Game.Services;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Services;

/// <summary>The memory watchdog over a figure the test sets.</summary>
public sealed class MemoryManagerTests : IDisposable
{
    /// <summary>
    /// A constant, because the attribute rows below need compile-time values.
    /// </summary>
    private const long MB = MemoryManager.BytesPerMegabyte;

    private readonly LogCapture log = new();
    private readonly FakeFigure figure = new();
    private int releases;

    public void Dispose()
    {
        // The time scale is static and one test sets it to zero; without this, a failure halfway
        // would leave later tests frozen.
        Time.timeScale = 1f;
        log.Dispose();
    }

    private sealed class FakeFigure : IMemoryFigure
    {
        public long bytes = 4096 * MB;
        public bool fails;
        public int queries;

        public long AvailableBytes
        {
            get
            {
                // Counted before the throw, so a failed read is a query as well.
                queries++;
                return fails ? throw new IOException("/proc/meminfo has no MemAvailable line.") : bytes;
            }
        }
    }

    private HeadlessHost Start(int threshold = 100)
    {
        var catalog = new SceneCatalog();
        catalog.Add("First", _ =>
        {
            var watchdog = new GameObject("MemoryManager").AddComponent<MemoryManager>();
            watchdog.lowMemoryThresholdMB = threshold;
        });
        catalog.Add("Second", _ => new GameObject("Other"));
        var host = HeadlessHost.Start("First", catalog: catalog, services: new EngineServices { Memory = figure });
        // Added before the test's first step, so the release of the first check is counted.
        Resources.AddReleaser(() => ++releases);
        return host;
    }

    private int Warnings => log.Count(LogLevel.Warning, "Low memory detected:");

    /// <summary>
    /// A null for shown means no warning is expected. 144 MB less one byte is shown as 143, where
    /// rounding would give 144.
    /// </summary>
    [Theory]
    [InlineData(100 * MB, 100, null)]            // exactly the threshold: nothing
    [InlineData(100 * MB - 1, 100, "99")]        // one byte under counts as 99 MB
    [InlineData(99 * MB, 100, "99")]
    [InlineData(144 * MB - 1, 144, "143")]       // the figure is truncated
    [InlineData(0, 1, "0")]
    public void TheFirstCheck_WarnsAndReleases_OnlyBelowTheThreshold(long bytes, int threshold, string? shown)
    {
        figure.bytes = bytes;
        using var host = Start(threshold);
        host.Step();
        Assert.Equal(1, figure.queries);
        if (shown == null)
        {
            Assert.Equal(0, Warnings);
            Assert.Equal(0, releases);
            return;
        }
        Assert.True(log.Has(LogLevel.Warning, $"Low memory detected: {shown} MB. Clearing unused assets and optimizing."));
        Assert.Equal(1, releases);
    }

    [Fact]
    public void WhileMemoryStaysLow_EveryCheckFiveSecondsOfGameTimeReleasesAgain_AcrossSceneSwitches_ButNotWhileFrozen()
    {
        figure.bytes = 50 * MB;
        using var host = Start();
        host.Step();
        // Checks fall at 0, 5 and 10 s, which makes three warnings; the extra 0.05 s carries the
        // clock safely past the third.
        host.StepSeconds(10.05f);
        Assert.Equal(3, Warnings);

        SceneManager.LoadScene("Second");
        // The clock passes 15 s. "Second" adds no watchdog, so the fourth warning comes from the
        // one made in "First".
        host.StepSeconds(5f);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.Equal(4, Warnings);

        Time.timeScale = 0f;
        // At scale zero these thirty seconds add no game time, though six checks would otherwise
        // fall due.
        host.StepSeconds(30f);
        Assert.Equal(4, Warnings);
        Time.timeScale = 1f;
        figure.bytes = 500 * MB;
        // The check at 20 s still queries, but 500 MB is above the threshold of 100, so nothing is
        // warned or released.
        host.StepSeconds(5.2f);
        Assert.Equal(4, Warnings);
        Assert.Equal(4, releases);
        Assert.Equal(5, figure.queries); // at 0, 5, 10, 15 and 20 s of game time
    }

    [Fact]
    public void AFigureThatCannotBeRead_EndsTheChecks_ForTheRestOfTheRun()
    {
        figure.fails = true;
        using var host = Start();
        host.Step();
        // The figure is readable and low again, so any check still running would warn within the
        // 20 s.
        figure.fails = false;
        figure.bytes = 10 * MB;
        host.StepSeconds(20f);
        Assert.Equal(1, figure.queries);
        Assert.Equal(0, Warnings);
        Assert.True(log.Has(LogLevel.Warning, "memory watchdog stops: /proc/meminfo has no MemAvailable line."));
    }
}
