using System.Globalization;
using System.Text;
using Shotline.Engine.Hosting;
using Shotline.Engine.Input;
using Shotline.Engine.Platform;
using Shotline.Engine.Replay;
using Shotline.Engine.Store;

namespace Shotline.Desktop.App;

/// <summary>
/// A run written to a recording (--record): each frame's measured (or fixed) step, focus and input, with the
/// seed, the date and the save it started from. Made before the first scene is built, so the header holds the
/// save the replay must start from.
/// </summary>
internal sealed class RecordPacing : FramePacing
{
    private readonly string path;
    private readonly bool fixedStep;
    private readonly StreamWriter file;
    private readonly RecordingSession session;
    private readonly RecordingHeader header;

    /// <exception cref="IOException">The file cannot be written (the message says why).</exception>
    /// <exception cref="UnauthorizedAccessException">No permission to write the file.</exception>
    public RecordPacing(string path, bool fixedStep, int seed, string scene, Prefs store) : base(stepped: true)
    {
        this.path = path;
        this.fixedStep = fixedStep;
        header = RecordingSession.HeaderFor(seed, DateTime.Now, scene, store);
        // The buffer holds far more than the lines between two checkpoints, so the file only ever grows by whole
        // lines at a checkpoint: a run killed in between leaves a file that replays up to its last one.
        file = new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false), bufferSize: 1 << 20) { NewLine = "\n" };
        session = new RecordingSession(file, header);
    }

    public override bool KeysChangeSettings => false;

    public override EngineServices Prepare(EngineServices services) =>
        base.Prepare(services) with { RandomSeed = header.Seed, StartDate = header.StartDate };

    public override void Attach() => TouchInput.AddDevice(session);

    public override void End() => session.EndFrame();

    public override int Finish(Prefs store, int status)
    {
        // Finish flushes the end lines, so the size below is the whole file's.
        var result = session.Finish(store);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"record: {result.Frames} frames written to {path} ({new FileInfo(path).Length / 1024.0:0.0} KB, position hash {result.Hash:x16})"));
        return status;
    }

    public override void Dispose() => file.Dispose();

    protected override float Step(EngineLoop loop, float measured, bool focused) =>
        session.BeginFrame(fixedStep ? FixedStep : measured, focused).StepSeconds;
}
