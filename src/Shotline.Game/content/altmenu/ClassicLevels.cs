using System.Globalization;

namespace Shotline.Game.Content.AltMenu;

/// <summary>
/// The classic set's ten levels: each one's objective and detail, the coins a win pays into "Coins", and how
/// many medical kits and grenades its supply cache holds. The kills and the countdown are the main levels' first ten.
/// </summary>
public static class ClassicLevels
{
    /// <summary>Levels in the classic list.</summary>
    public const int Count = 10;

    /// <summary>Coins a win of each level pays.</summary>
    public static readonly int[] Coins = [500, 600, 700, 800, 900, 1000, 1200, 1400, 1600, 2000];

    /// <summary>Medical kits in each level's supply cache.</summary>
    public static readonly int[] Kits = [1, 1, 1, 2, 2, 2, 2, 3, 3, 3];

    /// <summary>Grenade pickups in each level's supply cache.</summary>
    public static readonly int[] Grenades = [0, 1, 1, 1, 2, 2, 2, 2, 3, 3];

    private static readonly string[] Objectives =
    [
        "Secure the drop zone", "Hold the line", "Clear the perimeter", "Break their push", "Hold until relieved",
        "Night shift", "No way back", "Last stand", "Against the odds", "Final sweep",
    ];

    /// <summary>The objective's title of <paramref name="level"/>.</summary>
    public static string Objective(int level) => Objectives[level].ToUpperInvariant();

    /// <summary>The objective's detail of <paramref name="level"/>, with its kills.</summary>
    public static string Detail(int level, int kills) => string.Create(CultureInfo.InvariantCulture,
        $"A flare marks a supply cache in the area: {Amount(Kits[level], "medical kit")}{(Grenades[level] > 0 ? " and " + Amount(Grenades[level], "grenade") : "")}. Take down {kills} hostiles. A win pays {Coins[level]} coins.");

    private static string Amount(int n, string thing) => string.Create(CultureInfo.InvariantCulture, $"{n} {thing}{(n == 1 ? "" : "s")}");
}
