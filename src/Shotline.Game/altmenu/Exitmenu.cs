using Shotline.Engine.Core;

namespace Shotline.Game.AltMenu;

/// <summary>The classic menu's exit panel: YES ends the game.</summary>
public sealed class Exitmenu : Behaviour
{
    public void GameExit() => Application.Quit();

    public void BtnSound() => MenuClick.Play();
}
