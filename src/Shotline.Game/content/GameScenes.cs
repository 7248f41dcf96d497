using Shotline.Engine.Core;
using Shotline.Game.Content.Audio;
using Shotline.Game.Content.Gameplay;
using Shotline.Game.Content.Menu;
using Shotline.Game.Content.Sandbox;

namespace Shotline.Game.Content;

/// <summary>The game's scenes in build order, and the one the executable starts in.</summary>
public static class GameScenes
{
    /// <summary>Where the executable starts without --scene: the level, with the stored mode and level.</summary>
    public const string StartScene = GameplayScene.Name;

    /// <summary>
    /// The catalogue of the game's scenes. Also registers the game's sounds and starts making them in the
    /// background, so they are ready (or nearly) by the time the first scene is built.
    /// </summary>
    public static SceneCatalog Create()
    {
        SoundLibrary.Prepare();
        var catalog = new SceneCatalog();
        catalog.Add(MainMenuScene.Name, MainMenuScene.Build);
        catalog.Add(GameplayScene.Name, GameplayScene.Build);
        catalog.AddAlias("GamePlay", GameplayScene.Name);
        catalog.Add("Sandbox", SandboxScene.Build);
        return catalog;
    }
}
