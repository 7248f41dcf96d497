using System.Globalization;

namespace Shotline.Trials.Crash;

/// <summary>
/// What the game processes acknowledged, over every trial on one save: the last value of each key. After a kill
/// every key must be there. The trial's counter, acknowledged after each of its writes, must read its last value
/// or the one after it (that write was under way). The game's keys are acknowledged after each frame, so when the
/// kill landed inside a frame any of them may read a value that frame wrote; when it landed between frames they
/// must read their last values exactly.
/// </summary>
internal sealed class AckLedger
{
    private readonly Dictionary<string, string> last = new(StringComparer.Ordinal);

    public int Count => last.Count;

    /// <summary>Values read that no process acknowledged (writes under way at a kill), over all checks.</summary>
    public int InFlight { get; private set; }

    public void Acknowledge(string key, string token) => last[key] = token;

    /// <summary>
    /// The problems found reading each acknowledged key through <paramref name="read"/>, the kill having landed
    /// inside a frame or not; what was read becomes the last value.
    /// </summary>
    public List<string> Check(Func<string, string?> read, bool killedInFrame)
    {
        var problems = new List<string>();
        foreach (var (key, expected) in last.ToList())
        {
            var actual = read(key);
            if (actual == expected) continue;
            if (actual == null) problems.Add($"'{key}' is missing (acknowledged {expected})");
            else if (key == ChildLine.CounterKey ? actual != Next(expected) : !killedInFrame)
                problems.Add($"'{key}' reads {actual} where {expected} was acknowledged{(killedInFrame ? "" : " and no frame was running")}");
            else InFlight++;
            if (actual != null) last[key] = actual;
        }
        return problems;
    }

    private static string Next(string counterToken) =>
        "i" + (int.Parse(counterToken.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture) + 1).ToString(CultureInfo.InvariantCulture);
}
