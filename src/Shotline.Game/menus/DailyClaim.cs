using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>
/// The daily reward's rules: a claim is due when none was ever recorded (or the record cannot be read), or when
/// 24 hours have passed since the last one; the cycle runs over seven days and starts again after the seventh.
/// </summary>
public static class DailyClaim
{
    /// <summary>Days in one cycle.</summary>
    public const int CycleDays = 7;

    /// <summary>Time between two claims.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromHours(24);

    /// <summary>Whether a claim is due at <paramref name="now"/>.</summary>
    public static bool IsDue(DateTime now)
    {
        var last = ClaimMoment.Read(DateTime.MinValue);
        return last == DateTime.MinValue || now.ToUniversalTime() - last.ToUniversalTime() >= Interval;
    }

    /// <summary>Days claimed in the current cycle, 0 to 6; a stored value outside that is clamped with a log line.</summary>
    public static int ClaimedDays() =>
        LevelSelection.Clamp(SaveKeys.ClaimedDays, Prefs.Current.GetInt(SaveKeys.ClaimedDays), CycleDays - 1);

    /// <summary>Records a claim at <paramref name="now"/>: stores the moment and moves the cycle on a day, back to day one after the seventh.</summary>
    public static void Record(DateTime now)
    {
        ClaimMoment.Write(now);
        var next = ClaimedDays() + 1;
        Prefs.Current.SetInt(SaveKeys.ClaimedDays, next == CycleDays ? 0 : next);
    }
}
