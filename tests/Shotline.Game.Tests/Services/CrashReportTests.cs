/*
 * Lets a scene build and a component throw on purpose, then reads the crash log back from a
 * temporary folder. Reporter makes the log and the services that carry it into the host, and
 * Entries picks out the head line of each report so that reports can be counted.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;

namespace Shotline.Game.Tests.Services;

/// <summary>What reaches the crash log from a run: a scene that fails to build, and a step that fails every frame.</summary>
public sealed class CrashReportTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private sealed class FailsEveryFrame : Behaviour
    {
        /// <summary>
        /// Raised before the throw, so a failing call counts too.
        /// </summary>
        public int updates;

        protected override void Update()
        {
            updates++;
            throw new InvalidOperationException("the step failed");
        }
    }

    private (CrashLog log, EngineServices services) Reporter()
    {
        // The switch is set by hand, since these scenes hold no ServicesInitializer to turn it on.
        var log = new CrashLog(folder.File("crash.log")) { ReportUncaughtAsFatal = true };
        return (log, new EngineServices { CrashReports = log });
    }

    /// <summary>
    /// Stack lines carry neither marker, so a report counts once however long its stack is.
    /// </summary>
    private static string[] Entries(CrashLog log) =>
        File.ReadAllLines(log.Path).Where(l => l.Contains(" FATAL in ", StringComparison.Ordinal) || l.Contains(" CAUGHT in ", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void ASceneThatThrowsWhileBuildingAtStartUp_IsReportedAsFatalOnce_WithItsStack()
    {
        var (log, services) = Reporter();
        using var host = HeadlessHost.Start(scene =>
        {
            new GameObject("Built before the fault");
            throw new InvalidDataException("a broken level table");
        }, services: services);
        // Thirty more frames give a repeated report the chance to show up.
        host.Step(30);

        var entry = Assert.Single(Entries(log));
        Assert.Contains("FATAL in building scene 'Test': System.IO.InvalidDataException: a broken level table", entry);
        // The exception's message does not hold this method's name, so finding it shows that the
        // stack was written.
        Assert.Contains(nameof(ASceneThatThrowsWhileBuildingAtStartUp_IsReportedAsFatalOnce_WithItsStack), File.ReadAllText(log.Path));
        Assert.NotNull(GameObject.Find("Built before the fault")); // the loop goes on with what was built
    }

    [Fact]
    public void AStepThatFailsEveryFrame_LeavesOneCaughtEntry_WhileTheGameGoesOn()
    {
        var (log, services) = Reporter();
        FailsEveryFrame? failing = null;
        using var host = HeadlessHost.Start(_ => failing = new GameObject("Broken").AddComponent<FailsEveryFrame>(), services: services);
        host.Step(60);

        // Sixty frames were stepped; 59 leaves room for one without an update.
        Assert.True(failing!.updates >= 59);
        var entry = Assert.Single(Entries(log));
        Assert.Contains("CAUGHT in FailsEveryFrame.Update: System.InvalidOperationException: the step failed", entry);
    }
}
