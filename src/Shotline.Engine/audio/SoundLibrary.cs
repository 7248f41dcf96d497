using System.Collections.Frozen;
using Shotline.Engine.Audio.Synthesis;

namespace Shotline.Engine.Audio;

/// <summary>
/// The game's synthesised sounds by name. Each clip is made the first time it is asked for (or by
/// <see cref="LoadAll"/> at start-up) and then shared; the same name always gives the same samples.
/// <para>
/// Names: shots "shot_pistol", "shot_rifle", "shot_shotgun", "shot_sniper", "shot_smg" ("shot" is the rifle),
/// each also heard from afar as "shot_&lt;kind&gt;_far" (enemy fire); "pump", "bolt", "reload", "empty", "ready",
/// "shell_1".."shell_3", "grenade_throw", "bullet_flyby", "impact", "headshot"; looping steps "step_walk",
/// "step_run", "step_crouch", "step_ladder"; "jump", "land", "hurt_1".."hurt_4"; "zombie_groan_1".."zombie_groan_3",
/// "zombie_attack"; "explosion_1".."explosion_3"; "click", "confirm", "pickup"; music loops "music_menu",
/// "music_level", and the stings "music_failed", "music_victory".
/// </para>
/// </summary>
public static class SoundLibrary
{
    private static readonly FrozenDictionary<string, Func<string, float[]>> Recipes = BuildRecipes();
    private static readonly Dictionary<string, AudioClip> Made = new();
    private static readonly object Gate = new();

    /// <summary>Every name the library knows, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } = Recipes.Keys.Order(StringComparer.Ordinal).ToArray();

    /// <summary>The clip called <paramref name="name"/>; throws with the list of names when there is none.</summary>
    public static AudioClip Get(string name)
    {
        if (TryGet(name, out var clip)) return clip;
        throw new KeyNotFoundException($"No sound named '{name}'. Known sounds: {string.Join(", ", Names)}.");
    }

    public static bool TryGet(string name, out AudioClip clip)
    {
        lock (Gate)
        {
            if (Made.TryGetValue(name, out clip!)) return true;
            if (!Recipes.TryGetValue(name, out var recipe)) return false;
            clip = AudioClip.Create(name, recipe(name), Synth.Rate);
            Made[name] = clip;
            return true;
        }
    }

    /// <summary>Makes every clip now, so no sound is synthesised in the middle of play.</summary>
    public static void LoadAll()
    {
        foreach (var name in Names) Get(name);
    }

    /// <summary>Synthesises a fresh copy, bypassing the cache (benchmarks and tests of determinism).</summary>
    internal static float[] Synthesise(string name) => Recipes[name](name);

    private static FrozenDictionary<string, Func<string, float[]>> BuildRecipes()
    {
        var recipes = new Dictionary<string, Func<string, float[]>>(StringComparer.Ordinal);
        AddShot(recipes, "pistol", ShotRecipe.Pistol);
        AddShot(recipes, "rifle", ShotRecipe.Rifle);
        AddShot(recipes, "shotgun", ShotRecipe.Shotgun);
        AddShot(recipes, "sniper", ShotRecipe.Sniper);
        AddShot(recipes, "smg", ShotRecipe.Smg);
        recipes["shot"] = _ => GunSounds.Shot(ShotRecipe.Rifle, Seed("shot_rifle"));
        recipes["pump"] = n => MechanicalSounds.Pump(Seed(n));
        recipes["bolt"] = n => MechanicalSounds.Bolt(Seed(n));
        recipes["reload"] = n => MechanicalSounds.Reload(Seed(n));
        recipes["empty"] = n => MechanicalSounds.Empty(Seed(n));
        recipes["ready"] = n => MechanicalSounds.Ready(Seed(n));
        recipes["grenade_throw"] = n => MechanicalSounds.Throw(Seed(n));
        recipes["bullet_flyby"] = n => MechanicalSounds.Flyby(Seed(n));
        recipes["impact"] = n => MechanicalSounds.Impact(Seed(n));
        recipes["headshot"] = n => MechanicalSounds.HeadShot(Seed(n));
        recipes["step_walk"] = n => BodySounds.Steps(BodySounds.Walk, Seed(n));
        recipes["step_run"] = n => BodySounds.Steps(BodySounds.Run, Seed(n));
        recipes["step_crouch"] = n => BodySounds.Steps(BodySounds.Crouch, Seed(n));
        recipes["step_ladder"] = n => BodySounds.Ladder(Seed(n));
        recipes["jump"] = n => BodySounds.Jump(Seed(n));
        recipes["land"] = n => BodySounds.Land(Seed(n));
        recipes["zombie_attack"] = n => CreatureSounds.Attack(Seed(n));
        for (var k = 1; k <= 3; k++)
        {
            var variant = k;
            recipes[$"shell_{k}"] = n => MechanicalSounds.Shell(Seed(n));
            recipes[$"zombie_groan_{k}"] = n => CreatureSounds.Groan(variant - 1, Seed(n));
            recipes[$"explosion_{k}"] = n => BlastSounds.Explosion(variant - 1, Seed(n));
        }
        for (var k = 1; k <= 4; k++)
        {
            var variant = k;
            recipes[$"hurt_{k}"] = n => BodySounds.Hurt(variant - 1, Seed(n));
        }
        recipes["click"] = n => InterfaceSounds.Click(Seed(n));
        recipes["confirm"] = _ => InterfaceSounds.Confirm();
        recipes["pickup"] = _ => InterfaceSounds.Pickup();
        recipes["music_menu"] = _ => MusicLoops.Menu();
        recipes["music_level"] = n => MusicLoops.Level(Seed(n));
        recipes["music_failed"] = _ => MusicLoops.Failed();
        recipes["music_victory"] = _ => MusicLoops.Victory();
        return recipes.ToFrozenDictionary(StringComparer.Ordinal);
    }

    private static void AddShot(Dictionary<string, Func<string, float[]>> recipes, string kind, ShotRecipe recipe)
    {
        var near = $"shot_{kind}";
        recipes[near] = _ => GunSounds.Shot(recipe, Seed(near));
        recipes[$"{near}_far"] = _ => GunSounds.Far(Get(near).samples);
    }

    private static uint Seed(string name) => SynthNoise.SeedOf(name);
}
