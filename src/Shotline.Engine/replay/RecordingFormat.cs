namespace Shotline.Engine.Replay;

/// <summary>
/// The text form of a recorded run. UTF-8, one record per line, fields split by single spaces; names, keys and
/// text are percent-escaped (see <see cref="TokenText"/>). Lines starting with '#' are comments.
/// <code>
/// shotline-recording 2              format number: a build plays only its own
/// seed 7                            seed of every random draw
/// date 2026-12-24T13:12:18          local date and time the real clock started from
/// scene Gameplay                    the first scene
/// save int ModeSelected 2           the save before the first frame, one value a line (int, float, string)
/// frames
/// d16667 s1280x720 b+Fire1 @0=Vertical a0=7000     one line per frame: only what changed
/// *120                              120 frames in which nothing changed
/// check 600 8f0c2a9e11d35b47        chained position hash after frame 600 (every 600 frames)
/// end 965 1c9b0e6f2d7a4401          frame count and chained position hash after the last frame
/// final int Coins 500               the save after the last frame
/// </code>
/// Frame tokens: <c>dN</c> real-clock step in microseconds; <c>f1</c>/<c>f0</c> window focus; <c>sWxH</c> window
/// size; <c>b+NAME</c>/<c>b-NAME</c> button held/let go; <c>k+KEY</c>/<c>k-KEY</c> key held/let go;
/// <c>@N=NAME</c> names axis N; <c>aN=V</c> axis N at V ten-thousandths, <c>aN-</c> axis N gone; <c>pX,Y</c>
/// pointer in tenths of a pixel; <c>h1</c>/<c>h0</c> pointer button held/up; and for that frame only:
/// <c>P</c> pointer pressed, <c>R</c> pointer let go, <c>wV</c> wheel in ten-thousandths of a notch,
/// <c>tTEXT</c> typed text. Everything but those last four lasts until changed. The first frame starts from
/// step 16667, focused, 1280x720, nothing held, pointer at 0,0.
/// </summary>
public static class RecordingFormat
{
    /// <summary>
    /// The format number this build writes and plays. It changes when the file's layout changes or when the
    /// simulation changes on purpose, so a recording of another number would no longer replay to its result.
    /// </summary>
    public const int Number = 2;

    /// <summary>The first word of a recording's first line.</summary>
    public const string Magic = "shotline-recording";

    /// <summary>Frames between two checkpoint lines.</summary>
    public const int CheckEvery = 600;

    /// <summary>The date field's layout (local time, to the second).</summary>
    public const string DateLayout = "yyyy-MM-dd'T'HH:mm:ss";
}
