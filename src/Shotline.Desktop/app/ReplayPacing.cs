using System.Diagnostics;
using Shotline.Engine.Hosting;
using Shotline.Engine.Input;
using Shotline.Engine.Platform;
using Shotline.Engine.Replay;
using Shotline.Engine.Store;

namespace Shotline.Desktop.App;

/// <summary>
/// A run played from a recording (--replay, --timedemo): every frame's step, focus and input come from the
/// file, and the run ends where the recording ended. Paced, each frame waits until its recorded moment comes
/// (a replay watched in a window); unpaced, frames follow each other as fast as they can be drawn.
/// </summary>
internal sealed class ReplayPacing(Recording recording, bool paced) : FramePacing(stepped: true)
{
    private readonly ReplaySession session = new(recording);
    private readonly Stopwatch wall = new();
    private double due;

    /// <summary>The window size the recording started at.</summary>
    public (int Width, int Height) FirstScreen =>
        recording.Frames.Count > 0 ? (recording.Frames[0].ScreenWidth, recording.Frames[0].ScreenHeight) : (1280, 720);

    public override bool LiveInput => false;

    public override bool KeysChangeSettings => false;

    // A replay opens no web page: the recorded run already did.
    public override EngineServices Prepare(EngineServices services) =>
        ReplayServices.For(recording.Header, services.Store, base.Prepare(services) with { AddressOpener = NullAddressOpener.Instance });

    public override void Attach() => TouchInput.AddDevice(session);

    public override bool Continue(int framesRun, int limit) => !session.Finished;

    public override void End() => session.EndFrame();

    public override int Finish(Prefs store, int status)
    {
        var outcome = session.Finish(store);
        foreach (var line in outcome.Describe()) Console.WriteLine($"replay: {line}");
        var matched = outcome.Matches || (outcome.Recorded == null && outcome.FirstBadCheck == null);
        return matched ? status : ExitCode.Failure;
    }

    protected override float Step(EngineLoop loop, float measured, bool focused)
    {
        var frame = session.BeginFrame(loop);
        if (paced) WaitForRecordedMoment(frame.StepSeconds);
        return frame.StepSeconds;
    }

    private void WaitForRecordedMoment(float step)
    {
        if (!wall.IsRunning) wall.Start();
        due += step;
        var ahead = due - wall.Elapsed.TotalSeconds;
        if (ahead > 0.001) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        // A frame that fell far behind (a slow draw) is not made up for by rushing the next ones.
        else if (ahead < -0.25) due = wall.Elapsed.TotalSeconds;
    }
}
