namespace Shotline.Trials.Crash;

/// <summary>
/// The lines the crash trial's game process prints, one flushed line each, tab-separated:
/// <c>start</c> once the save is open; <c>w KEY TOKEN</c> once a write has returned (the trial's own counter
/// after each write, the game's keys after the frame that wrote them); <c>frame</c> before a frame begins and
/// <c>end</c> once its writes are all acknowledged; <c>scene NAME</c> when the scene changes; <c>log LEVEL
/// MESSAGE</c> for each warning or error logged.
/// </summary>
internal static class ChildLine
{
    public const string Start = "start", Write = "w", Frame = "frame", End = "end", Scene = "scene", Log = "log";

    /// <summary>The trial's own key, written once before every frame with the frame's number.</summary>
    public const string CounterKey = "trial.counter";

    public static string Of(params string[] fields) => string.Join('\t', fields.Select(f => f.Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ')));

    public static string[] Parse(string line) => line.Split('\t', 3);
}
