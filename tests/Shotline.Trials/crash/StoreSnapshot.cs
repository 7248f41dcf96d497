using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Shotline.Engine.Store;

namespace Shotline.Trials.Crash;

/// <summary>
/// Every key of a store with its value, each value written as one token: <c>i</c> and the integer, <c>f</c> and
/// the float's bits, or <c>s</c> and the string's UTF-8 in base64, so two snapshots compare exactly.
/// </summary>
internal static class StoreSnapshot
{
    // The store offers no list of its keys, so the trial reads its in-memory table, read only.
    private static readonly FieldInfo Values = typeof(Prefs).GetField("values", BindingFlags.NonPublic | BindingFlags.Instance)
        ?? throw new InvalidOperationException("Prefs no longer keeps its values in a field named 'values'; update the crash trials' snapshot.");

    /// <summary>The keys the store holds now.</summary>
    public static IEnumerable<string> Keys(Prefs store) => ((IDictionary)Values.GetValue(store)!).Keys.Cast<string>().ToList();

    /// <summary>Every key and its value token.</summary>
    public static Dictionary<string, string> Take(Prefs store) => Keys(store).ToDictionary(k => k, k => Token(store, k)!, StringComparer.Ordinal);

    /// <summary>The value token of <paramref name="key"/>, or null when the store does not hold it.</summary>
    public static string? Token(Prefs store, string key)
    {
        if (!store.HasKey(key)) return null;
        // A read answers the caller's default for a value of another kind: two defaults tell the kind apart.
        if (store.GetInt(key, 1) == store.GetInt(key, 2)) return "i" + store.GetInt(key).ToString(CultureInfo.InvariantCulture);
        var bits = BitConverter.SingleToInt32Bits(store.GetFloat(key, 1f));
        if (bits == BitConverter.SingleToInt32Bits(store.GetFloat(key, 2f))) return "f" + bits.ToString(CultureInfo.InvariantCulture);
        return "s" + Convert.ToBase64String(Encoding.UTF8.GetBytes(store.GetString(key)));
    }
}
