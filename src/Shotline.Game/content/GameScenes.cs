using Shotline.Engine.Core;
using Shotline.Game.Content.AltMenu;
using Shotline.Game.Content.Audio;
using Shotline.Game.Content.Flow;
using Shotline.Game.Content.Gameplay;
using Shotline.Game.Content.Menu;
using Shotline.Game.Content.Sandbox;
using Shotline.Game.Flow;

namespace Shotline.Game.Content;

/// <summary>
/// The game's scenes in build order, and the one the executable starts in. The order is part of the game:
/// position 0 is the first scene and position 1 the second menu's level scene, which its loaders ask for by number.
/// </summary>
public static class GameScenes
{
    /// <summary>Where the executable starts without --scene: the first scene, which leads through start-up and the splash to the menu.</summary>
    public const string StartScene = LaunchScene.Name;

    /// <summary>
    /// The catalogue of the game's scenes. Also registers the game's sounds and starts making them in the
    /// background, so they are ready (or nearly) by the time the first scene is built.
    /// </summary>
    public static SceneCatalog Create()
    {
        SoundLibrary.Prepare();
        var catalog = new SceneCatalog();
        catalog.Add(LaunchScene.Name, LaunchScene.Build);
        catalog.Add(AlternativeLevelScene.Name, AlternativeLevelScene.Build);
        catalog.Add(AdsInitializationScene.Name, AdsInitializationScene.Build);
        catalog.Add(SplashScene.Name, SplashScene.Build);
        catalog.Add(MainMenuScene.Name, MainMenuScene.Build);
        catalog.Add(GameplayScene.Name, GameplayScene.Build);
        catalog.AddAlias(FlowScenes.GamePlay, GameplayScene.Name);
        catalog.Add(LoadingNewScene.Name, LoadingNewScene.Build);
        catalog.Add("Sandbox", SandboxScene.Build);
        catalog.Add(ClassicMenuScene.Name, ClassicMenuScene.Build);
        return catalog;
    }
}
