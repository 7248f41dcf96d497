using System.Globalization;

namespace Shotline.Game.Level;

/// <summary>
/// Every key of the saved game, letter for letter ("Gernade", "sysString"). Composed keys append the decimal
/// index to a prefix with no separator and no leading zeros ("LevelsUnlocked2", "Gun3Purchased"); build them
/// with the helpers below. Flags are integers where only 1 means set.
/// </summary>
public static class SaveKeys
{
    // Progress and economy.
    public const string TotalCash = "TotalCash";

    /// <summary>Prefix of the per-mode progress keys; on its own, the never-written key the profile's rank reads.</summary>
    public const string LevelsUnlockedPrefix = "LevelsUnlocked";
    public const string GunUnlockedPrefix = "GunUnlocked";
    public const string GunPurchasedPrefix = "Gun";
    public const string GunPurchasedSuffix = "Purchased";
    public const string PlayerUnlockedPrefix = "PlayerUnlocked";

    // Selections carried from the menus into a level.
    public const string ModeSelected = "ModeSelected";
    public const string SelectedMode = "SelectedMode";
    public const string LevelNo = "LevelNo";
    public const string SelectedGun = "SelectedGun";
    public const string ShowGun = "ShowGun";
    public const string SelectedPlayer = "SelectedPlayer";

    // Settings.
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string AutoShoot = "AutoShoot";
    public const string Gernade = "Gernade";
    public const string MusicSlider = "musicSlider";
    public const string SoundSlider = "soundSlider";

    // Daily reward and menu flow.
    public const string ClaimedDays = "ClaimedDays";
    public const string SysString = "sysString";
    public const string FromGamePlayHome = "FromGamePlayHome";
    public const string ShowModePanel = "ShowModePanel";
    public const string Rated = "Rated";
    public const string PrivacyChecked = "PrivacyChecked";
    public const string AppOpen = "AppOpen";
    public const string Menu = "menu";

    // Player profile.
    public const string Open = "open";
    public const string Name = "name";
    public const string Avatar = "avatar";
    public const string Flag = "flag";
    public const string Greetings = "greetings";

    // The alternative menu scene and the level objects it loads.
    public const string LevelNoAlt = "Level_No";
    public const string Coins = "Coins";
    public const string Levels = "Levels";
    public const string ModeNo = "Mode_no";
    public const string AltGunUnlockedPrefix = "AltGunUnlocked";

    /// <summary>"LevelsUnlocked" + mode: the highest playable level of that mode.</summary>
    public static string LevelsUnlocked(int mode) => LevelsUnlockedPrefix + Index(mode);

    /// <summary>"GunUnlocked" + gun: the gun is owned.</summary>
    public static string GunUnlocked(int gun) => GunUnlockedPrefix + Index(gun);

    /// <summary>"Gun" + gun + "Purchased": the purchase record, written with <see cref="GunUnlocked"/>.</summary>
    public static string GunPurchased(int gun) => GunPurchasedPrefix + Index(gun) + GunPurchasedSuffix;

    /// <summary>"AltGunUnlocked" + gun: the classic gun shop's gun was bought.</summary>
    public static string AltGunUnlocked(int gun) => AltGunUnlockedPrefix + Index(gun);

    /// <summary>"PlayerUnlocked" + character: the character is owned.</summary>
    public static string PlayerUnlocked(int character) => PlayerUnlockedPrefix + Index(character);

    // Modes, guns and characters are list positions; a negative one is a caller's mistake, not a key.
    private static string Index(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return index.ToString(CultureInfo.InvariantCulture);
    }
}
