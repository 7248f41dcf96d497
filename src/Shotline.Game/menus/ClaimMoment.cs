using System.Globalization;
using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>
/// The moment of the last daily claim as stored in "sysString": the decimal text of the moment's signed 64-bit
/// binary form (<see cref="DateTime.ToBinary"/>, local time marked). A missing or unreadable text reads as
/// <c>now</c>, so the time since the last claim is zero rather than an error.
/// </summary>
public static class ClaimMoment
{
    /// <summary>The stored moment, or <paramref name="now"/> when none (or none that can be read) is stored.</summary>
    public static DateTime Read(DateTime now)
    {
        var text = Prefs.Current.GetString(SaveKeys.SysString, Format(now));
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            try { return DateTime.FromBinary(binary); }
            catch (ArgumentException) { }
        }
        StoredValueWarning.Once(SaveKeys.SysString, text.GetHashCode(), $"Stored {SaveKeys.SysString} \"{text}\" is not a moment; using now.");
        return now;
    }

    /// <summary>Stores <paramref name="moment"/> as the last claim.</summary>
    public static void Write(DateTime moment) => Prefs.Current.SetString(SaveKeys.SysString, Format(moment));

    /// <summary>The stored text of <paramref name="moment"/>.</summary>
    public static string Format(DateTime moment) => moment.ToBinary().ToString(CultureInfo.InvariantCulture);
}
