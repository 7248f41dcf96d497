using Shotline.Engine.Store;

namespace Shotline.Game.Level;

/// <summary>
/// Numbers read from and added to the store with their damage kept out of play: a sum stops at the ends of
/// the 32-bit range instead of wrapping round (a full balance plus a reward must not turn negative), and a
/// float that is not a number, or outside its range, reads as the key's default or the nearest bound. Each
/// correction is logged once.
/// </summary>
public static class StoredNumbers
{
    /// <summary>Adds <paramref name="amount"/> to the integer under <paramref name="key"/> (absent reads 0), saturating, and stores the result.</summary>
    /// <returns>The stored result.</returns>
    public static int Add(string key, int amount)
    {
        var store = Prefs.Current;
        var old = store.GetInt(key);
        var sum = (long)old + amount;
        var kept = (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
        // Keyed by the end reached, so a balance that stays full is reported once, not at every reward.
        if (kept != sum)
            StoredValueWarning.Once(key, kept, $"Stored {key} = {old} cannot take {amount:+0;-0} without wrapping round; keeping {kept}.");
        store.SetInt(key, kept);
        return kept;
    }

    /// <summary>
    /// The float under <paramref name="key"/>: <paramref name="defaultValue"/> when absent, not a number or
    /// infinite; otherwise clamped to <paramref name="min"/>..<paramref name="max"/>.
    /// </summary>
    public static float Float(string key, float defaultValue, float min, float max)
    {
        var value = Prefs.Current.GetFloat(key, defaultValue);
        if (!float.IsFinite(value))
        {
            StoredValueWarning.Once(key, value, $"Stored {key} = {value} is not a number; using {defaultValue}.");
            return defaultValue;
        }
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value) StoredValueWarning.Once(key, value, $"Stored {key} = {value} is outside {min}-{max}; using {clamped}.");
        return clamped;
    }
}
