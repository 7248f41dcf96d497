using Shotline.Engine.Input;
using Shotline.Engine.Store;

namespace Shotline.Engine.Replay;

/// <summary>
/// Records a run as it goes. Add it as the last input device: it takes what the devices before it reported,
/// quantizes it and hands the game the quantized values, so the recorded run and its replay see the same
/// input. Each frame: <see cref="BeginFrame"/> (the step to run), the frame itself, then <see cref="EndFrame"/>;
/// <see cref="Finish"/> writes the end lines with the final save.
/// </summary>
/// <remarks>
/// The caller moves the run's real clock by exactly <see cref="FrameInput.StepSeconds"/> of each frame and
/// gives the loop the same step, as a replay does; the header's save must be taken before the first scene is built.
/// </remarks>
public sealed class RecordingSession : IInputDevice
{
    private readonly RecordingWriter writer;
    private FrameInput current = new();
    private bool finished;

    /// <summary>Starts the recording in <paramref name="output"/> by writing <paramref name="header"/>.</summary>
    public RecordingSession(TextWriter output, RecordingHeader header)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(header);
        writer = new RecordingWriter(output, header);
    }

    /// <summary>Frames recorded so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The position hash chained over the frames recorded so far.</summary>
    public ulong Hash { get; private set; } = PositionHash.Start;

    /// <summary>
    /// The header of a run starting now: this format number, <paramref name="seed"/>, <paramref name="startDate"/>
    /// to the second, the first scene and every value of <paramref name="store"/>.
    /// </summary>
    public static RecordingHeader HeaderFor(int seed, DateTime startDate, string scene, Prefs store) =>
        new(RecordingFormat.Number, seed, ToTheSecond(startDate), scene, SavedValue.AllOf(store));

    /// <summary><paramref name="date"/> without its fraction of a second, as a recording keeps it.</summary>
    public static DateTime ToTheSecond(DateTime date) => new(date.Ticks - date.Ticks % TimeSpan.TicksPerSecond, date.Kind);

    /// <summary>Starts a frame that took <paramref name="realSeconds"/>; returns it with the quantized step the frame must run.</summary>
    public FrameInput BeginFrame(double realSeconds, bool focused)
    {
        ObjectDisposedException.ThrowIf(finished, this);
        current = current.Next();
        current.StepMicros = FrameInput.MicrosOf(realSeconds);
        current.Focused = focused;
        return current;
    }

    void IInputDevice.Poll(InputFrame frame)
    {
        current.Capture(frame);
        current.ApplyTo(frame);
    }

    /// <summary>Ends the frame: folds the world's positions into the hash and writes the frame's line.</summary>
    public void EndFrame()
    {
        Frames++;
        Hash = PositionHash.Chain(Hash, PositionHash.OfWorld());
        writer.WriteFrame(current);
        if (Frames % RecordingFormat.CheckEvery == 0) writer.WriteCheck(Frames, Hash);
    }

    /// <summary>Writes the end lines: the frame count, the hash and every value of <paramref name="store"/>. Later frames are refused.</summary>
    public RecordedResult Finish(Prefs store)
    {
        ObjectDisposedException.ThrowIf(finished, this);
        finished = true;
        var result = new RecordedResult(Frames, Hash, SavedValue.AllOf(store));
        writer.WriteEnd(result);
        return result;
    }
}
