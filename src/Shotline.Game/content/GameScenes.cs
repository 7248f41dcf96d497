using Shotline.Engine.Core;
using Shotline.Game.Content.Gameplay;
using Shotline.Game.Content.Sandbox;

namespace Shotline.Game.Content;

/// <summary>The game's scenes in build order; the first one is where the executable starts.</summary>
public static class GameScenes
{
    public static SceneCatalog Create()
    {
        var catalog = new SceneCatalog();
        catalog.Add("Sandbox", SandboxScene.Build);
        catalog.Add(GameplayScene.Name, GameplayScene.Build);
        catalog.AddAlias("GamePlay", GameplayScene.Name);
        return catalog;
    }
}
