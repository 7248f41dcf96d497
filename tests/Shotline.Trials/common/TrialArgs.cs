/*
 * Parses a command's options in the constructor, so an unknown, repeated or valueless name throws
 * before the trial starts; numbers are checked only when Int reads them.
 */
using System.Globalization;

namespace Shotline.Trials.Common;

/// <summary>The options of a trial command: <c>--name value</c> pairs, each name at most once.</summary>
internal sealed class TrialArgs
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public TrialArgs(IEnumerable<string> args, params string[] known)
    {
        using var e = args.GetEnumerator();
        // Each turn consumes two items, so in "--seed --lanes" the second name becomes the value
        // of the first.
        while (e.MoveNext())
        {
            var name = e.Current;
            if (!known.Contains(name)) throw new ArgumentException($"unknown option '{name}' (known: {string.Join(", ", known)})");
            if (!e.MoveNext()) throw new ArgumentException($"{name} needs a value");
            if (!values.TryAdd(name, e.Current)) throw new ArgumentException($"{name} is given twice");
        }
    }

    /// <summary>
    /// The fallback is returned without a check against min; callers pass int.MinValue to admit
    /// negative seeds.
    /// </summary>
    public int Int(string name, int fallback, int min = 0)
    {
        if (!values.TryGetValue(name, out var text)) return fallback;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < min)
            throw new ArgumentException($"{name} takes a whole number of at least {min}, not '{text}'");
        return value;
    }

    public string? Text(string name) => values.GetValueOrDefault(name);
}
