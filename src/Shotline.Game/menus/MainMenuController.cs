using Shotline.Engine.Core;

namespace Shotline.Game.Menus;

/// <summary>The main menu's controller. For now only its class-wide slots, which the level sets before it returns.</summary>
public sealed class MainMenuController : Behaviour
{
    /// <summary>The running main menu.</summary>
    public static MainMenuController? instance;

    /// <summary>Set by the level's "next" button: the menu is entered from a level.</summary>
    public static bool fromGameplay;
}
