using Shotline.Engine.Audio;
using Shotline.Engine.Audio.Synthesis;

namespace Shotline.Game.Content.Audio;

/// <summary>
/// The game's sound names and the recipes behind them, registered with the engine's <see cref="ClipRegistry"/>.
/// A new gun, creature or piece of music adds its recipe to the table here (or registers its own from its
/// content folder); the engine never changes for it.
/// <para>
/// Names: shots "shot_pistol", "shot_rifle", "shot_shotgun", "shot_sniper", "shot_smg", "shot_mg" ("shot" is the rifle),
/// each also heard from afar as "shot_&lt;kind&gt;_far" (enemy fire); "pump", "bolt", "reload", "empty", "ready",
/// "shell_1".."shell_3", "grenade_throw", "bullet_flyby", "impact", "headshot"; looping steps "step_walk",
/// "step_run", "step_crouch" (concrete) and "step_&lt;ground&gt;_walk" etc. for the grounds wood, metal, water, glass
/// and sand, "step_ladder"; "jump", "land", "hurt_1".."hurt_4"; "zombie_groan_1".."zombie_groan_3",
/// "zombie_attack"; "explosion_1".."explosion_3"; "click", "confirm", "pickup", "advert_jingle" (the adverts' loop); music loops "music_menu",
/// "music_level", and the stings "music_failed", "music_victory".
/// </para>
/// </summary>
public static class SoundLibrary
{
    private static readonly Lazy<bool> Registered = new(RegisterAll, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Registers every recipe once (later calls do nothing).</summary>
    public static void Register() => _ = Registered.Value;

    /// <summary>Registers the recipes and starts making every clip in the background, so no level build waits on synthesis.</summary>
    public static void Prepare()
    {
        Register();
        ClipRegistry.MakeAllInBackground();
    }

    /// <summary>The clip called <paramref name="name"/>; throws with the list of names when there is none.</summary>
    public static AudioClip Get(string name)
    {
        Register();
        return ClipRegistry.Get(name);
    }

    // The background makes clips in this order: what a level needs as it starts comes first, the longest first.
    private static bool RegisterAll()
    {
        ClipRegistry.Register("music_level", n => MusicLoops.Level(Seed(n)));
        RegisterInterface();
        RegisterBody();
        RegisterGuns();
        RegisterCreatures();
        for (var k = 1; k <= 3; k++)
        {
            var variant = k - 1;
            ClipRegistry.Register($"explosion_{k}", n => BlastSounds.Explosion(variant, Seed(n)));
        }
        ClipRegistry.Register("music_menu", _ => MusicLoops.Menu());
        ClipRegistry.Register("music_failed", _ => MusicLoops.Failed());
        ClipRegistry.Register("music_victory", _ => MusicLoops.Victory());
        return true;
    }

    private static void RegisterInterface()
    {
        ClipRegistry.Register("click", n => InterfaceSounds.Click(Seed(n)));
        ClipRegistry.Register("confirm", _ => InterfaceSounds.Confirm());
        ClipRegistry.Register("pickup", _ => InterfaceSounds.Pickup());
        ClipRegistry.Register("advert_jingle", _ => Ads.AdvertSounds.Jingle());
    }

    private static void RegisterBody()
    {
        foreach (var (ground, recipe) in Grounds)
        {
            var prefix = ground.Length == 0 ? "step" : $"step_{ground}";
            ClipRegistry.Register($"{prefix}_walk", n => BodySounds.Steps(BodySounds.Walk, recipe, Seed(n)));
            ClipRegistry.Register($"{prefix}_run", n => BodySounds.Steps(BodySounds.Run, recipe, Seed(n)));
            ClipRegistry.Register($"{prefix}_crouch", n => BodySounds.Steps(BodySounds.Crouch, recipe, Seed(n)));
        }
        ClipRegistry.Register("step_ladder", n => BodySounds.Ladder(Seed(n)));
        ClipRegistry.Register("jump", n => BodySounds.Jump(Seed(n)));
        ClipRegistry.Register("land", n => BodySounds.Land(Seed(n)));
        for (var k = 1; k <= 4; k++)
        {
            var variant = k - 1;
            ClipRegistry.Register($"hurt_{k}", n => BodySounds.Hurt(variant, Seed(n)));
        }
    }

    private static void RegisterGuns()
    {
        AddShot("pistol", ShotRecipe.Pistol);
        AddShot("rifle", ShotRecipe.Rifle);
        AddShot("shotgun", ShotRecipe.Shotgun);
        AddShot("sniper", ShotRecipe.Sniper);
        AddShot("mg", ShotRecipe.MachineGun);
        AddShot("smg", ShotRecipe.Smg);
        ClipRegistry.Register("shot", _ => GunSounds.Shot(ShotRecipe.Rifle, Seed("shot_rifle")));
        ClipRegistry.Register("pump", n => MechanicalSounds.Pump(Seed(n)));
        ClipRegistry.Register("bolt", n => MechanicalSounds.Bolt(Seed(n)));
        ClipRegistry.Register("reload", n => MechanicalSounds.Reload(Seed(n)));
        ClipRegistry.Register("empty", n => MechanicalSounds.Empty(Seed(n)));
        ClipRegistry.Register("ready", n => MechanicalSounds.Ready(Seed(n)));
        for (var k = 1; k <= 3; k++) ClipRegistry.Register($"shell_{k}", n => MechanicalSounds.Shell(Seed(n)));
        ClipRegistry.Register("grenade_throw", n => MechanicalSounds.Throw(Seed(n)));
        ClipRegistry.Register("bullet_flyby", n => MechanicalSounds.Flyby(Seed(n)));
        ClipRegistry.Register("impact", n => MechanicalSounds.Impact(Seed(n)));
        ClipRegistry.Register("headshot", n => MechanicalSounds.HeadShot(Seed(n)));
    }

    private static void RegisterCreatures()
    {
        for (var k = 1; k <= 3; k++)
        {
            var variant = k - 1;
            ClipRegistry.Register($"zombie_groan_{k}", n => CreatureSounds.Groan(variant, Seed(n)));
        }
        ClipRegistry.Register("zombie_attack", n => CreatureSounds.Attack(Seed(n)));
    }

    /// <summary>The grounds with step loops of their own; concrete's are the plain "step_walk", "step_run" and "step_crouch".</summary>
    private static readonly (string name, Ground recipe)[] Grounds =
    [
        ("", Ground.Concrete), ("wood", Ground.Wood), ("metal", Ground.Metal),
        ("water", Ground.Water), ("glass", Ground.Glass), ("sand", Ground.Sand),
    ];

    private static void AddShot(string kind, ShotRecipe recipe)
    {
        var near = $"shot_{kind}";
        ClipRegistry.Register(near, _ => GunSounds.Shot(recipe, Seed(near)));
        // The far report is made from the near one's samples, so it waits for (or makes) that clip first.
        ClipRegistry.Register($"{near}_far", _ => GunSounds.Far(ClipRegistry.Get(near).GetSamples()));
    }

    private static uint Seed(string name) => SynthNoise.SeedOf(name);
}
