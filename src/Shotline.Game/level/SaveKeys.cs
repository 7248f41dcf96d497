namespace Shotline.Game.Level;

/// <summary>
/// Names of the store keys the level reads and writes, letter for letter. Composed keys append the decimal
/// index to a prefix with no separator ("LevelsUnlocked2").
/// </summary>
public static class SaveKeys
{
    public const string TotalCash = "TotalCash";
    public const string LevelsUnlockedPrefix = "LevelsUnlocked";
    public const string ModeSelected = "ModeSelected";
    public const string SelectedMode = "SelectedMode";
    public const string LevelNo = "LevelNo";
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string AutoShoot = "AutoShoot";
    public const string Gernade = "Gernade";
    public const string FromGamePlayHome = "FromGamePlayHome";
    public const string Rated = "Rated";
    public const string LevelNoAlt = "Level_No";
    public const string Coins = "Coins";

    /// <summary>"LevelsUnlocked" + mode: the highest playable level of that mode.</summary>
    public static string LevelsUnlocked(int mode) => LevelsUnlockedPrefix + mode.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
