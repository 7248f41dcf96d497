using Shotline.Engine.Core;

namespace Shotline.Engine.Hosting;

/// <summary>
/// What a game gives the engine: its scenes, and the one place that clears its process-wide state. A game
/// names its module with <see cref="GameModuleAttribute"/>; the engine finds it without any call from the game.
/// The type needs a public constructor without parameters.
/// </summary>
public interface IGameModule
{
    /// <summary>A fresh catalogue of the game's scenes, in build order. Called once per loop.</summary>
    SceneCatalog CreateScenes();

    /// <summary>
    /// Clears every class-wide slot and static field of the game back to its starting value. A new loop calls
    /// it before its first scene, so no test or later run sees a slot left by an earlier one.
    /// </summary>
    void ResetWorld();

    /// <summary>The game's built-in resource <paramref name="name"/> (a generated picture, for one), or null when it has none of that name.</summary>
    object? LoadResource(string name) => null;
}
