using Shotline.Engine.Core;

namespace Shotline.Game.Settings;

/// <summary>The cross-hair colours offered, with their names; red is left out, it marks an enemy in sight.</summary>
public static class CrosshairColors
{
    public static readonly (string name, Color color)[] All =
    [
        ("WHITE", new Color(1f, 1f, 1f, 1f)),
        ("GREEN", new Color(0.3f, 1f, 0.35f, 1f)),
        ("YELLOW", new Color(1f, 0.92f, 0.2f, 1f)),
        ("CYAN", new Color(0.25f, 0.95f, 1f, 1f)),
        ("MAGENTA", new Color(1f, 0.35f, 1f, 1f)),
    ];

    /// <summary>The chosen colour.</summary>
    public static Color Current => All[GameSettings.CrosshairColorIndex].color;
}
