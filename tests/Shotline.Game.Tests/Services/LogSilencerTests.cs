using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Game.Services;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Services;

/// <summary>The log silencers quiet the console echo of a release build; the log itself keeps every line.</summary>
public sealed class LogSilencerTests : IDisposable
{
    private readonly LogCapture file = new();
    private readonly LogCapture echo = new();

    public LogSilencerTests()
    {
        // The second capture took the handler's place; make it the echo beside the first.
        Log.Handler = file;
        Log.Echo = echo;
    }

    public void Dispose()
    {
        Log.Echo = null;
        Application.isDebugBuild = false;
        echo.Dispose();
        file.Dispose();
    }

    [Theory]
    [InlineData(false, false, false, true)]  // neither in the scene: the echo stays on
    [InlineData(true, false, false, false)]  // the logger switch
    [InlineData(false, true, false, false)]  // the discarding handler
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]     // a developer's build keeps its echo
    public void TheSilencers_QuietOnlyTheEcho(bool disable, bool debugLogs, bool debugBuild, bool echoed)
    {
        Application.isDebugBuild = debugBuild;
        using var host = HeadlessHost.Start(_ =>
        {
            var switcher = new GameObject("DisableLogs");
            switcher.SetActive(false);
            switcher.AddComponent<DisableLogs>().disable = disable;
            switcher.SetActive(true);
            if (debugLogs) new GameObject("DisableDebugLogs").AddComponent<DisableDebugLogs>();
        }, services: new EngineServices());
        host.Step();
        Log.Warning("a warning after start-up");
        Log.Error("an error after start-up");

        Assert.True(file.Has(LogLevel.Warning, "a warning after start-up"));
        Assert.True(file.Has(LogLevel.Error, "an error after start-up"));
        Assert.Equal(echoed, echo.Has(LogLevel.Error, "an error after start-up"));
        Assert.NotNull(DisableLogs.Instance);
    }

    [Fact]
    public void ANewRun_StartsWithItsOwnEchoOn()
    {
        using (var first = HeadlessHost.Start(_ => new GameObject("DisableLogs").AddComponent<DisableLogs>().disable = true))
            first.Step();
        using var host = HeadlessHost.Start(_ => { }, services: new EngineServices { LogHandler = file, LogEcho = echo });
        Log.Error("in the second run");
        Assert.True(echo.Has(LogLevel.Error, "in the second run"));
    }
}
