using System.Numerics;
using Shotline.Engine.Input;

namespace Shotline.Engine.Replay;

/// <summary>
/// Everything from outside that one frame of a recorded run saw: the real-clock step, the window's focus and
/// size, and what the input devices reported. Values are kept quantized (the step in microseconds, axes and
/// the wheel in ten-thousandths, the pointer in tenths of a pixel), and a recording run hands the game these
/// quantized values too, so the run and its replay see the very same numbers.
/// </summary>
public sealed class FrameInput
{
    /// <summary>Units per axis or wheel value: ten-thousandths.</summary>
    public const int AxisUnits = 10_000;

    /// <summary>Units per pointer pixel: tenths.</summary>
    public const int PointerUnits = 10;

    /// <summary>Longest step a recording keeps, in microseconds (a quarter of an hour).</summary>
    public const int MaxStepMicros = 900_000_000;

    /// <summary>Real seconds the frame took, in microseconds (at least 1).</summary>
    public int StepMicros { get; set; } = 16_667;

    /// <summary>The window had the input focus during the frame.</summary>
    public bool Focused { get; set; } = true;

    /// <summary>Window width in pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;

    /// <summary>Window height in pixels.</summary>
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Named buttons held, in ordinal order.</summary>
    public SortedSet<string> Buttons { get; } = new(StringComparer.Ordinal);

    /// <summary>Axis values by name, in <see cref="AxisUnits"/>; an axis present at 0 differs from an absent one (a button of the same name reads 1).</summary>
    public SortedDictionary<string, int> Axes { get; } = new(StringComparer.Ordinal);

    /// <summary>Keys held.</summary>
    public SortedSet<Key> Keys { get; } = new();

    /// <summary>Pointer position in <see cref="PointerUnits"/> of a window pixel, origin top-left.</summary>
    public (int X, int Y) Pointer { get; set; }

    /// <summary>Primary pointer button held at the end of the frame.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>The primary button went down during the frame.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The primary button was let go during the frame.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>Wheel movement in <see cref="AxisUnits"/> of a notch.</summary>
    public int Scroll { get; set; }

    /// <summary>Characters typed during the frame.</summary>
    public string Typed { get; set; } = "";

    /// <summary>The step in seconds, as the frame loop is given it.</summary>
    public float StepSeconds => (float)(StepMicros / 1e6);

    /// <summary>A step of <paramref name="seconds"/> in whole microseconds, at least 1 and at most <see cref="MaxStepMicros"/>.</summary>
    public static int MicrosOf(double seconds) =>
        double.IsFinite(seconds) ? (int)Math.Clamp(Math.Round(seconds * 1e6), 1, MaxStepMicros) : 1;

    /// <summary>A value in units: rounded to the nearest, kept within the range of a whole number.</summary>
    public static int Units(float value, int units) =>
        float.IsFinite(value) ? (int)Math.Clamp(Math.Round((double)value * units), int.MinValue / 2, int.MaxValue / 2) : 0;

    /// <summary>A value back from units, the same number on every machine.</summary>
    public static float FromUnits(int value, int units) => (float)((double)value / units);

    /// <summary>Takes what the devices put in <paramref name="frame"/>, quantized.</summary>
    public void Capture(InputFrame frame)
    {
        Buttons.Clear();
        Buttons.UnionWith(frame.Buttons);
        Axes.Clear();
        foreach (var (name, value) in frame.Axes) Axes[name] = Units(value, AxisUnits);
        Keys.Clear();
        Keys.UnionWith(frame.Keys);
        Pointer = (Units(frame.Pointer.X, PointerUnits), Units(frame.Pointer.Y, PointerUnits));
        PointerHeld = frame.PointerHeld;
        PointerPressed = frame.PointerPressed;
        PointerReleased = frame.PointerReleased;
        Scroll = Units(frame.Scroll, AxisUnits);
        Typed = WholeCharacters(frame.Typed);
        ScreenWidth = Math.Max(1, (int)frame.ScreenSize.X);
        ScreenHeight = Math.Max(1, (int)frame.ScreenSize.Y);
    }

    // Half of a surrogate pair cannot be written as UTF-8; it becomes U+FFFD here, for the recorded run too.
    private static string WholeCharacters(List<char> typed)
    {
        var chars = typed.ToArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1])) i++;
            else if (char.IsSurrogate(chars[i])) chars[i] = '\uFFFD';
        }
        return new string(chars);
    }

    /// <summary>Replaces what <paramref name="frame"/> holds with this frame's input.</summary>
    public void ApplyTo(InputFrame frame)
    {
        frame.Clear();
        frame.Buttons.UnionWith(Buttons);
        foreach (var (name, value) in Axes) frame.Axes[name] = FromUnits(value, AxisUnits);
        frame.Keys.UnionWith(Keys);
        frame.Typed.AddRange(Typed);
        frame.Pointer = new Vector2(FromUnits(Pointer.X, PointerUnits), FromUnits(Pointer.Y, PointerUnits));
        frame.PointerHeld = PointerHeld;
        frame.PointerPressed = PointerPressed;
        frame.PointerReleased = PointerReleased;
        frame.Scroll = FromUnits(Scroll, AxisUnits);
        frame.ScreenSize = new Vector2(ScreenWidth, ScreenHeight);
    }

    /// <summary>A copy carrying over the lasting state (step, focus, size, held buttons, axes, keys, pointer) but none of the one-frame events.</summary>
    public FrameInput Next()
    {
        var next = new FrameInput
        {
            StepMicros = StepMicros, Focused = Focused, ScreenWidth = ScreenWidth, ScreenHeight = ScreenHeight,
            Pointer = Pointer, PointerHeld = PointerHeld,
        };
        next.Buttons.UnionWith(Buttons);
        foreach (var (name, value) in Axes) next.Axes[name] = value;
        next.Keys.UnionWith(Keys);
        return next;
    }
}
