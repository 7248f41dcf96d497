using Shotline.Engine.Hosting;

namespace Shotline.Desktop.App;

/// <summary>
/// A run as it happens: the window's measured frame time on the machine's clock, or, for headless runs and
/// benches, a fixed 1/60 s with the real clock moving by the same step.
/// </summary>
internal sealed class LivePacing : FramePacing
{
    private readonly bool fixedStep;

    public LivePacing(bool fixedStep) : base(stepped: fixedStep) => this.fixedStep = fixedStep;

    protected override float Step(EngineLoop loop, float measured, bool focused) => fixedStep ? FixedStep : measured;
}
