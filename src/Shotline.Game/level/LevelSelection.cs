using Shotline.Engine.Store;

namespace Shotline.Game.Level;

/// <summary>
/// The mode and level chosen in the menus, read from the store. Values outside the valid range (a damaged
/// store, a hand-edited value, a table shorter than expected) are clamped to the nearest valid value with a
/// log line, so a bad value can never index past a level table.
/// </summary>
public static class LevelSelection
{
    /// <summary>Game modes are numbered 0 to <see cref="ModeCount"/> - 1.</summary>
    public const int ModeCount = 4;

    /// <summary>Levels within a mode are numbered 0 to <see cref="LevelCount"/> - 1.</summary>
    public const int LevelCount = 30;

    /// <summary>The highest level number.</summary>
    public const int LastLevel = LevelCount - 1;

    /// <summary>The stored mode under <paramref name="key"/> ("ModeSelected" or "SelectedMode"), clamped to 0-3.</summary>
    public static int Mode(string key = SaveKeys.ModeSelected) => ReadClamped(key, ModeCount - 1);

    /// <summary>The stored "LevelNo", clamped to 0-29 and to the last entry of a table of <paramref name="tableLength"/> entries.</summary>
    public static int Level(int tableLength = LevelCount) =>
        ReadClamped(SaveKeys.LevelNo, Math.Max(0, Math.Min(LastLevel, tableLength - 1)));

    /// <summary>The classic set's stored "Level_No", clamped to the last entry of a table of <paramref name="tableLength"/> entries.</summary>
    public static int ClassicLevel(int tableLength) => ReadClamped(SaveKeys.LevelNoAlt, tableLength - 1);

    /// <summary>Clamps <paramref name="value"/> read from <paramref name="key"/> to 0..<paramref name="max"/>, logging a change once.</summary>
    public static int Clamp(string key, int value, int max)
    {
        var clamped = Math.Clamp(value, 0, Math.Max(0, max));
        if (clamped != value) StoredValueWarning.Once(key, value, $"Stored {key} = {value} is outside 0-{max}; using {clamped}.");
        return clamped;
    }

    private static int ReadClamped(string key, int max) => Clamp(key, Prefs.Current.GetInt(key), max);
}
