using Shotline.Engine.Hosting;
using Shotline.Engine.Input;
using Shotline.Engine.Rendering;
using Shotline.Engine.Store;

namespace Shotline.Engine.Replay;

/// <summary>
/// Plays a recording's input back. Add it as an input device of a run started from the recording's header
/// (<see cref="ReplayServices"/>); then, while not <see cref="Finished"/>, each frame: <see cref="BeginFrame"/>
/// (which also tells the loop of a recorded focus change), move the real clock and run the loop by its
/// <see cref="FrameInput.StepSeconds"/>, then <see cref="EndFrame"/>. <see cref="Finish"/>
/// compares the run with the recorded result.
/// </summary>
public sealed class ReplaySession : IInputDevice
{
    private FrameInput current = new();
    private bool focused = true;
    private int? firstBadCheck;

    /// <summary>Plays <paramref name="recording"/> from its first frame.</summary>
    public ReplaySession(Recording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        Recording = recording;
    }

    /// <summary>The recording being played.</summary>
    public Recording Recording { get; }

    /// <summary>Frames played so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Every recorded frame has been played.</summary>
    public bool Finished => Frames >= Recording.Frames.Count;

    /// <summary>The position hash chained over the frames played so far.</summary>
    public ulong Hash { get; private set; } = PositionHash.Start;

    /// <summary>
    /// Starts the next recorded frame: sets the window size the game sees, tells <paramref name="loop"/> when the
    /// window gained or lost the focus in this frame, and returns the frame.
    /// </summary>
    /// <exception cref="InvalidOperationException">Every frame has been played.</exception>
    public FrameInput BeginFrame(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        if (Finished) throw new InvalidOperationException($"The recording has {Recording.Frames.Count} frames; all have been played.");
        current = Recording.Frames[Frames];
        Screen.SetSize(current.ScreenWidth, current.ScreenHeight);
        if (current.Focused != focused)
        {
            focused = current.Focused;
            loop.SetFocus(focused);
        }
        return current;
    }

    void IInputDevice.Poll(InputFrame frame) => current.ApplyTo(frame);

    /// <summary>Ends the frame: folds the world's positions into the hash and checks it against the recording's checkpoint, if any.</summary>
    public void EndFrame()
    {
        Frames++;
        Hash = PositionHash.Chain(Hash, PositionHash.OfWorld());
        if (firstBadCheck == null && Recording.Checks.TryGetValue(Frames, out var expected) && expected != Hash) firstBadCheck = Frames;
    }

    /// <summary>How the run compares with the recording, given the save <paramref name="store"/> holds now.</summary>
    public ReplayOutcome Finish(Prefs store) =>
        new(Frames, Hash, Recording.Result, firstBadCheck, ReplayOutcome.Differences(Recording.Result?.Save, SavedValue.AllOf(store)));
}
