using Shotline.Engine.Core;

namespace Shotline.Game.Content.UI;

/// <summary>The game's UI colours: dark translucent surfaces, a warm orange for what matters, gold for rewards.</summary>
public static class Palette
{
    /// <summary>Cards: the panels' surfaces.</summary>
    public static readonly Color Card = new(0.06f, 0.07f, 0.09f, 0.94f);

    /// <summary>The dim layer behind a modal card.</summary>
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.5f);

    /// <summary>Small HUD surfaces behind figures, lighter than a card so the world shows through.</summary>
    public static readonly Color Chip = new(0.05f, 0.06f, 0.08f, 0.62f);

    /// <summary>The main action of a card, titles and the timer's bar.</summary>
    public static readonly Color Primary = new(0.93f, 0.62f, 0.16f);

    /// <summary>Other actions.</summary>
    public static readonly Color Secondary = new(0.26f, 0.3f, 0.36f);

    /// <summary>Failure titles and destructive actions.</summary>
    public static readonly Color Danger = new(0.78f, 0.2f, 0.17f);

    /// <summary>Body text and figures.</summary>
    public static readonly Color Text = new(0.95f, 0.95f, 0.93f);

    /// <summary>Captions above figures and hints.</summary>
    public static readonly Color MutedText = new(0.72f, 0.75f, 0.78f);

    /// <summary>Stars, rewards and coins.</summary>
    public static readonly Color Gold = new(1f, 0.8f, 0.2f);

    /// <summary>Failed items ("X"): pure red.</summary>
    public static readonly Color Failed = new(1f, 0f, 0f, 1f);

    /// <summary>The empty part of a bar.</summary>
    public static readonly Color BarTrack = new(0f, 0f, 0f, 0.55f);

    /// <summary>Empty slots and tracks drawn over a card (an unearned star's place).</summary>
    public static readonly Color Faint = new(1f, 1f, 1f, 0.14f);

    /// <summary>The keyboard and gamepad focus ring.</summary>
    public static readonly Color FocusRing = new(1f, 0.86f, 0.35f, 1f);

    /// <summary>The health bar's fill.</summary>
    public static readonly Color Health = new(0.3f, 0.85f, 0.35f);
}
