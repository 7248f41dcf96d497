using System.Text;
using Shotline.Engine.Replay;
using Shotline.Engine.Store;

namespace Shotline.Trials.Crash;

/// <summary>
/// Every key of a store with its value, each value written as one token: <c>i</c> and the integer, <c>f</c> and
/// the float as it reads back exactly, or <c>s</c> and the string's UTF-8 in base64 (so no text can break a line),
/// so two snapshots compare exactly.
/// </summary>
internal static class StoreSnapshot
{
    /// <summary>Every key and its value token.</summary>
    public static Dictionary<string, string> Take(Prefs store) =>
        SavedValue.AllOf(store).ToDictionary(v => v.Key, Token, StringComparer.Ordinal);

    private static string Token(SavedValue value) => value.Kind switch
    {
        "string" => "s" + Convert.ToBase64String(Encoding.UTF8.GetBytes(value.Value)),
        _ => value.Kind[0] + value.Value,
    };
}
