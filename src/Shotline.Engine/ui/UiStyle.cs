using Shotline.Engine.Core;

namespace Shotline.Engine.UI;

/// <summary>The game's UI palette and sizes (UI pixels of the 1280x720 reference frame).</summary>
public static class UiStyle
{
    /// <summary>Distance kept from the window's edges.</summary>
    public const float safeMargin = 24f;

    public const float panelCornerRadius = 18f;
    public const float buttonCornerRadius = 12f;

    public static readonly Color panel = new(0.07f, 0.08f, 0.10f, 0.86f);
    public static readonly Color panelEdge = new(1f, 1f, 1f, 0.10f);
    public static readonly Color button = new(0.20f, 0.25f, 0.31f, 1f);
    public static readonly Color primaryButton = new(0.86f, 0.55f, 0.14f, 1f);
    public static readonly Color text = new(0.95f, 0.96f, 0.97f, 1f);
    public static readonly Color mutedText = new(0.70f, 0.74f, 0.78f, 1f);
    public static readonly Color track = new(1f, 1f, 1f, 0.14f);
    public static readonly Color accent = new(0.98f, 0.70f, 0.20f, 1f);

    /// <summary>Stars and rewards.</summary>
    public static readonly Color gold = new(1f, 0.78f, 0.20f, 1f);

    /// <summary>Failed items ("X").</summary>
    public static readonly Color failed = new(1f, 0f, 0f, 1f);

    /// <summary>The keyboard and gamepad focus ring.</summary>
    public static readonly Color focusRing = new(1f, 0.86f, 0.35f, 1f);
}
