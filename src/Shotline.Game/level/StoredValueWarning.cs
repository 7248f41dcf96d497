using System.Runtime.CompilerServices;
using Shotline.Engine.Core;
using Shotline.Engine.Store;

namespace Shotline.Game.Level;

/// <summary>
/// Writes the warning about a bad stored value once per store, key and value. The same value is read by
/// several components (and again in every scene), and one line per damage is what a reader of the log needs;
/// a different value under the same key warns again.
/// </summary>
public static class StoredValueWarning
{
    private static readonly ConditionalWeakTable<Prefs, HashSet<(string Key, string Value)>> Warned = new();

    /// <summary>Logs <paramref name="message"/> unless this store already warned about <paramref name="value"/> under <paramref name="key"/>.</summary>
    public static void Once(string key, IFormattable value, string message)
    {
        var seen = Warned.GetOrCreateValue(Prefs.Current);
        if (seen.Add((key, value.ToString(null, System.Globalization.CultureInfo.InvariantCulture)))) Log.Warning(message);
    }
}
