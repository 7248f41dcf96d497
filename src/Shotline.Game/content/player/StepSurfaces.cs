using Shotline.Game.Content.Audio;
using Shotline.Game.Content.Maps;
using Shotline.Game.Player;

namespace Shotline.Game.Content.Player;

/// <summary>The player's step loops for each ground of the maps: one set per surface tag, and sand by its material.</summary>
internal static class StepSurfaces
{
    public static StepSurface[] Create() =>
    [
        new() { material = MapMaterials.SandName, walkloop = Loop("sand", "walk"), runloop = Loop("sand", "run"), crouchloop = Loop("sand", "crouch") },
        Tagged(Surfaces.Concrete, ""),
        Tagged(Surfaces.Wood, "wood"),
        Tagged(Surfaces.Metal, "metal"),
        Tagged(Surfaces.Water, "water"),
        Tagged(Surfaces.Glass, "glass"),
    ];

    private static StepSurface Tagged(string tag, string ground) =>
        new() { tag = tag, walkloop = Loop(ground, "walk"), runloop = Loop(ground, "run"), crouchloop = Loop(ground, "crouch") };

    private static Engine.Audio.AudioClip Loop(string ground, string pace) =>
        SoundLibrary.Get(ground.Length == 0 ? $"step_{pace}" : $"step_{ground}_{pace}");
}
