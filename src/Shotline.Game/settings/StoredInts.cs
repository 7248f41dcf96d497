using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Settings;

/// <summary>Whole numbers read from the store within a range: one outside reads as the nearest bound, logged once.</summary>
public static class StoredInts
{
    public static int Range(string key, int defaultValue, int min, int max)
    {
        var value = Prefs.Current.GetInt(key, defaultValue);
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value) StoredValueWarning.Once(key, value, $"Stored {key} = {value} is outside {min}-{max}; using {clamped}.");
        return clamped;
    }
}
