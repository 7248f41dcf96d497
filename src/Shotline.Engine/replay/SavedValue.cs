using System.Globalization;
using Shotline.Engine.Store;

namespace Shotline.Engine.Replay;

/// <summary>
/// One value of the save as a recording keeps it: the key, its kind ("int", "float" or "string") and the value
/// written as invariant text (a float in its shortest form that reads back bit for bit). Two saves are the same
/// when their lists of these are equal.
/// </summary>
/// <param name="Key">The store key, case-sensitive.</param>
/// <param name="Kind">"int", "float" or "string".</param>
/// <param name="Value">The value as invariant text.</param>
public sealed record SavedValue(string Key, string Kind, string Value)
{
    /// <summary>The kind names, in the store's order of kinds.</summary>
    public static readonly IReadOnlyList<string> Kinds = ["int", "float", "string"];

    /// <summary>Every value of <paramref name="store"/>, in ordinal key order.</summary>
    public static IReadOnlyList<SavedValue> AllOf(Prefs store) =>
        store.Entries().Select(p => From(p.Key, p.Value)).ToArray();

    /// <summary>Writes every value of <paramref name="values"/> into <paramref name="store"/>.</summary>
    public static void WriteAll(Prefs store, IEnumerable<SavedValue> values)
    {
        foreach (var v in values) store.Write(v.Key, v.ToPrefValue());
    }

    /// <summary>
    /// Reads a value from its parts; throws <see cref="FormatException"/> with a short reason when the kind is
    /// unknown or the text is not a value of that kind.
    /// </summary>
    public static SavedValue Parse(string key, string kind, string value)
    {
        var saved = new SavedValue(key, kind, value);
        _ = saved.ToPrefValue();
        return saved;
    }

    private static SavedValue From(string key, PrefValue value) => value.Kind switch
    {
        PrefKind.Int => new SavedValue(key, "int", value.Int.ToString(CultureInfo.InvariantCulture)),
        PrefKind.Float => new SavedValue(key, "float", value.Float.ToString("R", CultureInfo.InvariantCulture)),
        _ => new SavedValue(key, "string", value.Text ?? ""),
    };

    private PrefValue ToPrefValue() => Kind switch
    {
        "int" => int.TryParse(Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)
            ? PrefValue.Of(i)
            : throw new FormatException($"'{Value}' is not a whole number"),
        "float" => float.TryParse(Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
            ? PrefValue.Of(f)
            : throw new FormatException($"'{Value}' is not a number"),
        "string" => PrefValue.Of(Value),
        _ => throw new FormatException($"'{Kind}' is no kind of value (int, float or string)"),
    };
}
