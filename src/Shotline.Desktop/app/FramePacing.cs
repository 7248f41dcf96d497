using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;

namespace Shotline.Desktop.App;

/// <summary>
/// How a run's frames are stepped and where their real time comes from: measured by the window (a normal
/// run), a fixed 1/60 s (headless runs and benches), taken from a recording (replays), or measured and written
/// down (recordings). A stepped pacing drives the run's real clock itself, by exactly the step each frame runs,
/// so real-time waits and the frame loop never disagree. Use: <see cref="Prepare"/> the services,
/// <see cref="Attach"/> after the other input devices, then per frame <see cref="Begin"/>, the frame, <see cref="End"/>;
/// <see cref="Finish"/> at the end.
/// </summary>
internal abstract class FramePacing : IDisposable
{
    /// <summary>The fixed step of headless runs and benches, in seconds.</summary>
    public const float FixedStep = 1f / 60f;

    private readonly ManualClock? clock;

    /// <param name="stepped">The real clock follows the steps (else the machine's clock runs on its own).</param>
    protected FramePacing(bool stepped) => clock = stepped ? new ManualClock() : null;

    /// <summary>The person's devices feed the run (false when the input comes from a recording).</summary>
    public virtual bool LiveInput => true;

    /// <summary>Whether the window's own keys (F11, F3) may change the stored settings: not when the run's save must replay exactly.</summary>
    public virtual bool KeysChangeSettings => true;

    /// <summary><paramref name="services"/> with this pacing's real clock (and, for recorded runs, its seed and date).</summary>
    public virtual EngineServices Prepare(EngineServices services) =>
        clock != null ? services with { RealClock = clock } : services;

    /// <summary>Adds this pacing's input device, if any, after every other device.</summary>
    public virtual void Attach() { }

    /// <summary>Whether another frame runs after <paramref name="framesRun"/> of at most <paramref name="limit"/>.</summary>
    public virtual bool Continue(int framesRun, int limit) => framesRun < limit && !Application.quitRequested;

    /// <summary>Starts a frame the window measured as <paramref name="measured"/> seconds; returns the step the loop runs (the real clock has moved by it).</summary>
    public float Begin(EngineLoop loop, float measured, bool focused)
    {
        var step = Step(loop, measured, focused);
        clock?.Advance(step);
        return step;
    }

    /// <summary>Ends the frame the loop has just run.</summary>
    public virtual void End() { }

    /// <summary>Closes the run with <paramref name="store"/> as the final save; returns the exit status given the run's own <paramref name="status"/>.</summary>
    public virtual int Finish(Prefs store, int status) => status;

    /// <summary>Closes any file the pacing writes.</summary>
    public virtual void Dispose() { }

    /// <summary>The step of the frame starting now.</summary>
    protected abstract float Step(EngineLoop loop, float measured, bool focused);
}
