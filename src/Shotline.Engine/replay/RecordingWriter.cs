/*
 * Turns a run's frames into text lines, each relative to the frame before. The constructor writes
 * the header, then WriteFrame has Differences collect one token per change in a shared list and
 * joins them into a line. A frame that yields no token only raises a counter, so WriteFrame,
 * WriteCheck and WriteEnd write that pending count before their own line to keep the lines in
 * frame order. The caller keeps ownership of the output, which is flushed here but not closed.
 */
using System.Globalization;

namespace Shotline.Engine.Replay;

/// <summary>
/// Writes a recording as the run goes: the header at once, then one line per frame holding only what changed
/// since the frame before (a run of unchanged frames as one line), checkpoints, and the end lines. Lines are
/// flushed at every checkpoint, so a run that is killed leaves a readable file up to its last checkpoint or so.
/// </summary>
internal sealed class RecordingWriter
{
    private readonly TextWriter output;
    private readonly Dictionary<string, int> axisIds = new(StringComparer.Ordinal);
    private readonly List<string> tokens = new();
    /// <summary>
    /// Starts as a default frame, so the first line holds only what differs from those defaults.
    /// </summary>
    private FrameInput previous = new();
    private int unchanged;

    public RecordingWriter(TextWriter output, RecordingHeader header)
    {
        this.output = output;
        output.WriteLine($"{RecordingFormat.Magic} {header.Format.ToString(CultureInfo.InvariantCulture)}");
        output.WriteLine($"seed {header.Seed.ToString(CultureInfo.InvariantCulture)}");
        output.WriteLine($"date {header.StartDate.ToString(RecordingFormat.DateLayout, CultureInfo.InvariantCulture)}");
        output.WriteLine($"scene {TokenText.Escape(header.Scene)}");
        WriteSave("save", header.Save);
        output.WriteLine("frames");
    }

    public void WriteFrame(FrameInput frame)
    {
        tokens.Clear();
        Differences(previous, frame);
        // Keeps the reference, not a copy: the caller must pass a new instance each frame, or the
        // next comparison would set a frame against itself and lose its changes.
        previous = frame;
        if (tokens.Count == 0)
        {
            unchanged++;
            return;
        }
        FlushUnchanged();
        output.WriteLine(string.Join(' ', tokens));
    }

    /// <summary>
    /// Splits a run of unchanged frames at the checkpoint: two before it and three after give "*2",
    /// the check line, then "*3".
    /// </summary>
    public void WriteCheck(int frame, ulong hash)
    {
        FlushUnchanged();
        output.WriteLine($"check {frame.ToString(CultureInfo.InvariantCulture)} {Hex(hash)}");
        output.Flush();
    }

    public void WriteEnd(RecordedResult result)
    {
        FlushUnchanged();
        output.WriteLine($"end {result.Frames.ToString(CultureInfo.InvariantCulture)} {Hex(result.Hash)}");
        WriteSave("final", result.Save);
        output.Flush();
    }

    /// <summary>
    /// Pads to 16 lowercase digits, so 255 gives "00000000000000ff".
    /// </summary>
    internal static string Hex(ulong hash) => hash.ToString("x16", CultureInfo.InvariantCulture);

    private void WriteSave(string word, IEnumerable<SavedValue> values)
    {
        foreach (var v in values) output.WriteLine($"{word} {v.Kind} {TokenText.Escape(v.Key)} {TokenText.Escape(v.Value)}");
    }

    private void FlushUnchanged()
    {
        if (unchanged == 0) return;
        output.WriteLine($"*{unchanged.ToString(CultureInfo.InvariantCulture)}");
        unchanged = 0;
    }

    private void Differences(FrameInput was, FrameInput now)
    {
        if (now.StepMicros != was.StepMicros) Add($"d{I(now.StepMicros)}");
        if (now.Focused != was.Focused) Add(now.Focused ? "f1" : "f0");
        if (now.ScreenWidth != was.ScreenWidth || now.ScreenHeight != was.ScreenHeight) Add($"s{I(now.ScreenWidth)}x{I(now.ScreenHeight)}");
        foreach (var b in was.Buttons) if (!now.Buttons.Contains(b)) Add($"b-{TokenText.Escape(b)}");
        foreach (var b in now.Buttons) if (!was.Buttons.Contains(b)) Add($"b+{TokenText.Escape(b)}");
        foreach (var k in was.Keys) if (!now.Keys.Contains(k)) Add($"k-{k}");
        foreach (var k in now.Keys) if (!was.Keys.Contains(k)) Add($"k+{k}");
        foreach (var name in was.Axes.Keys) if (!now.Axes.ContainsKey(name)) Add($"a{I(AxisId(name))}-");
        foreach (var (name, value) in now.Axes)
            if (!was.Axes.TryGetValue(name, out var old) || old != value) Add($"a{I(AxisId(name))}={I(value)}");
        if (now.Pointer != was.Pointer) Add($"p{I(now.Pointer.X)},{I(now.Pointer.Y)}");
        if (now.PointerHeld != was.PointerHeld) Add(now.PointerHeld ? "h1" : "h0");
        // From here on, values are written whenever set, without comparing: a scroll of 2 in two
        // successive frames gives "w2" twice.
        if (now.PointerPressed) Add("P");
        if (now.PointerReleased) Add("R");
        if (now.Scroll != 0) Add($"w{I(now.Scroll)}");
        if (now.Typed.Length > 0) Add($"t{TokenText.Escape(now.Typed)}");
    }

    /// <summary>
    /// Ids count up from 0 and are kept when an axis disappears, so an id means the same name
    /// throughout the recording.
    /// </summary>
    private int AxisId(string name)
    {
        if (axisIds.TryGetValue(name, out var id)) return id;
        id = axisIds.Count;
        axisIds[name] = id;
        Add($"@{I(id)}={TokenText.Escape(name)}");
        return id;
    }

    private static string I(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void Add(string token) => tokens.Add(token);
}
