using Shotline.Engine.Core;
using Shotline.Game.AltMenu;

namespace Shotline.Game.Content.AltMenu;

/// <summary>What the classic menu's panel builders share while the scene is built: the canvas, the main panel's component and the Esc steps.</summary>
public sealed class ClassicBuild(Transform canvas, MainMenu menu, MenuBackKey back)
{
    /// <summary>The menu's canvas; panels built later draw on top.</summary>
    public Transform Canvas { get; } = canvas;

    /// <summary>The main panel's component, whose fields the builders fill.</summary>
    public MainMenu Menu { get; } = menu;

    /// <summary>Esc's steps back, one per panel.</summary>
    public MenuBackKey Back { get; } = back;

    /// <summary>The picture behind every panel, hidden while the gun stand is drawn.</summary>
    public GameObject? Backdrop { get; init; }
}
