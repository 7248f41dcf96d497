/*
 * Builds the objects for an explosion, a thrown grenade, a grenade pickup and a cartridge case.
 * Each public template pairs a name with a private build method that creates a root object,
 * attaches and sets its components, and returns it without placing it in the world. The explosion
 * gets its three particle bursts from Emitter, while the grenade and the pickup both start from
 * Round. The grenade carries the Explosion template, which links the two, and the case depends on
 * a named layer that is looked up when it is built.
 */
using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Audio;
using Shotline.Game.Weapons;

namespace Shotline.Game.Content.Weapons;

/// <summary>
/// The templates of grenades and blasts: the explosion (orange flash, swelling smoke, debris, a light pulse and
/// a low boom), the thrown grenade, the grenade pickup and the cartridge case.
/// </summary>
public static class ExplosiveEffects
{
    /// <summary>
    /// Static fields initialise in the order they are written, so the materials stay above the
    /// templates whose builders read them.
    /// </summary>
    private static readonly Material Fire = new("Fireball", new Color(1f, 0.62f, 0.18f)) { unlit = true, emission = 1f };
    private static readonly Material Olive = new("GrenadeBody", new Color(0.3f, 0.34f, 0.2f));
    private static readonly Material Brass = new("Brass", new Color(0.85f, 0.66f, 0.28f)) { emission = 0.05f };

    /// <summary>One list for every explosion, so the sound just played is never drawn next.</summary>
    private static readonly Lazy<List<AudioClip>> BlastSounds = new(() =>
        [SoundLibrary.Get("explosion_1"), SoundLibrary.Get("explosion_2"), SoundLibrary.Get("explosion_3")]);

    /// <summary>
    /// Strength of a blast's push, applied as a force over one physics step: enough to throw a body of 10-20 kg
    /// a few metres from the centre.
    /// </summary>
    public const float BlastPower = 4000f;

    public static readonly Template Explosion = new("Explosion", BuildExplosion);
    public static readonly Template Grenade = new("Grenade", BuildGrenade);
    public static readonly Template GrenadePickup = new("GrenadePickup", BuildPickup);

    /// <summary>A case on the named shells layer, which shots and the aiming ray leave out.</summary>
    public static readonly Template Shell = new("Shell", BuildShell);

    private static GameObject BuildExplosion()
    {
        var go = new GameObject("Explosion");
        var blast = go.AddComponent<explosionForce>();
        // Reading Value creates the list the first time an explosion is built; later explosions
        // receive the same list object, so a change to it reaches them all.
        blast.explodeSounds = BlastSounds.Value;
        blast.power = BlastPower;
        var source = WorldSound.AddSource(go);
        source.volume = 1f;
        // The fireball is a child of its own, so scaling it leaves the root, the light and the
        // particle emitters untouched.
        var fireball = new GameObject("Fireball");
        fireball.transform.SetParent(go.transform, false);
        var renderer = fireball.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Sphere;
        renderer.material = Fire;
        var glow = go.AddComponent<Light>();
        glow.type = LightType.Point;
        glow.color = new Color(1f, 0.7f, 0.35f);
        glow.range = 30f;
        // The light starts dark; ExplosionPulse receives both it and the fireball's transform
        // below.
        glow.intensity = 0f;
        var pulse = go.AddComponent<ExplosionPulse>();
        pulse.fireball = fireball.transform;
        pulse.pulse = glow;
        // The numbers are count, speed, size, gravity, growth and lifetime. Smoke alone has
        // negative gravity, so it drifts up while debris and sparks fall, and its growth of 3.5
        // takes a size of 0.5 to 1.75.
        Emitter(go, "Smoke", new Color(0.32f, 0.3f, 0.28f, 0.85f), 40, 2.5f, 0.5f, -0.6f, 3.5f, 4f);
        Emitter(go, "Debris", new Color(0.18f, 0.15f, 0.12f), 30, 9f, 0.09f, 9.81f, 1f, 1.6f);
        Emitter(go, "Sparks", new Color(1f, 0.8f, 0.35f), 40, 12f, 0.04f, 6f, 0.5f, 0.5f);
        return go;
    }

    private static void Emitter(GameObject parent, string name, Color color, int count, float speed, float size,
        float gravity, float grow, float lifetime)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var e = go.AddComponent<ParticleEmitter>();
        e.burst = count;
        e.speed = speed;
        e.size = size;
        e.gravity = gravity;
        e.endSizeMultiplier = grow;
        e.lifetime = lifetime;
        e.startColor = color;
        // Keeps the hue and drops only the alpha to zero, so smoke fades from 0.85 to nothing
        // instead of vanishing at the end of its life.
        e.endColor = color with { a = 0f };
        e.coneAngle = 180f;
        e.duration = 0.05f;
        e.playOnAwake = true;
    }

    private static GameObject BuildGrenade()
    {
        var go = Round("Grenade", 0.05f, Olive, new Vector3(0.07f, 0.09f, 0.07f));
        var body = go.AddComponent<Rigidbody>();
        body.mass = 0.4f;
        body.angularDrag = 0.5f;
        // Hands over the template, not a built explosion, so nothing of the blast exists yet when
        // a grenade is made.
        go.AddComponent<grenade>().explosion = Explosion;
        var clink = go.AddComponent<BounceClink>();
        clink.source = WorldSound.AddSource(go);
        clink.clink = SoundLibrary.Get("shell_2");
        return go;
    }

    private static GameObject BuildPickup()
    {
        var go = Round("GrenadePickup", 0.5f, Olive, new Vector3(0.14f, 0.18f, 0.14f));
        // Round adds a SphereCollider in every case, so the lookup cannot return null. As a
        // trigger it reports overlaps without blocking, and its 0.5 radius reaches well beyond the
        // visible model.
        go.GetComponent<SphereCollider>()!.isTrigger = true;
        // Kinematic, so gravity and blasts do not move the pickup.
        go.AddComponent<Rigidbody>().isKinematic = true;
        go.AddComponent<grenadepickup>();
        go.AddComponent<Shotline.Game.Pickups.LocalRotate>();
        return go;
    }

    private static GameObject BuildShell()
    {
        var go = new GameObject("Shell") { layer = ShellsLayer() };
        // The scale sits on the root here, so it shapes the collider as well as the mesh, unlike
        // in Round.
        go.transform.localScale = new Vector3(0.012f, 0.012f, 0.03f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Cube;
        renderer.material = Brass;
        go.AddComponent<BoxCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.mass = 0.8f;
        body.angularDrag = 2f;
        var sh = go.AddComponent<shell>();
        sh.myAudioSource = WorldSound.AddSource(go);
        sh.myAudioSource.volume = 0.5f;
        sh.shellsounds = [SoundLibrary.Get("shell_1"), SoundLibrary.Get("shell_2"), SoundLibrary.Get("shell_3")];
        // A mask holds one bit per layer, so the layer index is shifted: layer 9 would give 512.
        sh.desiredmask = 1 << ShellsLayer();
        return go;
    }

    /// <summary>The named layer of landed cases, defined on first use.</summary>
    public static int ShellsLayer() => Player.PlayerLayers.Ensure(shell.ShellsLayer);

    /// <summary>
    /// Puts the squashed sphere on a child and the collider on the unscaled root, so colliderRadius
    /// holds as given whatever the model's scale.
    /// </summary>
    private static GameObject Round(string name, float colliderRadius, Material material, Vector3 scale)
    {
        var go = new GameObject(name);
        var model = new GameObject("Model");
        model.transform.SetParent(go.transform, false);
        model.transform.localScale = scale;
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Sphere;
        renderer.material = material;
        go.AddComponent<SphereCollider>().radius = colliderRadius;
        return go;
    }
}
