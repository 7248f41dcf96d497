namespace Shotline.Game.Content.Gameplay;

/// <summary>
/// The per-level targets, shared by all four modes: kills needed (also the number of enemies the level
/// creates), head shots wanted and the countdown in seconds. Levels grow from 5 kills in 2 minutes to 60 kills
/// in 6 minutes; the kill totals pass through 7, 8, 12 and 13, where the wave length changes.
/// </summary>
public static class LevelTables
{
    public static readonly int[] Kills =
    [
        5, 6, 7, 8, 9, 10, 11, 12, 13, 14,
        15, 16, 18, 20, 22, 24, 26, 28, 30, 32,
        34, 36, 38, 40, 43, 46, 49, 52, 56, 60,
    ];

    public static readonly int[] HeadShots =
    [
        1, 1, 1, 2, 2, 2, 2, 3, 3, 3,
        3, 4, 4, 4, 5, 5, 6, 6, 7, 7,
        8, 8, 9, 9, 10, 11, 12, 13, 14, 15,
    ];

    public static readonly float[] Seconds =
    [
        120, 125, 130, 135, 140, 145, 150, 155, 160, 165,
        175, 180, 190, 200, 210, 220, 230, 240, 250, 260,
        270, 280, 290, 300, 310, 320, 330, 340, 350, 360,
    ];
}
