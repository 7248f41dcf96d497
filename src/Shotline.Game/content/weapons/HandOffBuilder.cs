using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Audio;
using Shotline.Game.Content.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Shotline.Game.Weapons;

namespace Shotline.Game.Content.Weapons;

/// <summary>The two hand-off objects every gun shares: the knife for melee and the hand that throws grenades. Both start hidden.</summary>
public static class HandOffBuilder
{
    /// <summary>Length of the knife's slash and of the throw, seconds.</summary>
    public const float SlashSeconds = 0.45f, ThrowSeconds = 1.2f;

    private static readonly Material Blade = new("Blade", new Color(0.75f, 0.77f, 0.8f)) { emission = 0.05f };

    public static GameObject Knife(Transform weaponRoot, GameObject rayfirer, Material sleeve, int layer)
    {
        var go = HandOff("Knife", weaponRoot, layer, "slash", SlashSeconds, Slash());
        var kit = new GunModelKit(go.transform, layer);
        kit.Box("Handle", new(0f, 0f, 0f), new(0.022f, 0.03f, 0.1f), GunModelKit.Polymer);
        kit.Box("Guard", new(0f, 0f, 0.055f), new(0.05f, 0.012f, 0.01f), GunModelKit.Steel);
        kit.Box("Blade", new(0f, 0.004f, 0.135f), new(0.006f, 0.03f, 0.15f), Blade);
        GunArms.Build(new GunParts(go, new(0f, 0f, 0.2f), Vector3.Zero, new(-0.25f, -0.15f, -0.1f), Vector3.Zero, null), sleeve, layer);
        var knife = go.AddComponent<knife>();
        knife.rayfirer = rayfirer;
        knife.myAudioSource = go.AddComponent<AudioSource>();
        knife.swingSound = SoundLibrary.Get("grenade_throw");
        go.SetActive(false);
        return go;
    }

    public static GameObject GrenadeThrower(Transform weaponRoot, Material sleeve, int layer)
    {
        var go = HandOff("GrenadeThrower", weaponRoot, layer, throwgrenade.ThrowClip, ThrowSeconds, Throw());
        var kit = new GunModelKit(go.transform, layer);
        var grenade = kit.Box("Grenade", new(0f, 0.02f, 0.02f), new(0.06f, 0.075f, 0.06f), GunModelKit.Olive);
        grenade.GetComponent<MeshRenderer>()!.mesh = Mesh.Sphere;
        kit.Box("Lever", new(0f, 0.06f, 0.0f), new(0.012f, 0.02f, 0.05f), GunModelKit.Steel);
        GunArms.Build(new GunParts(go, Vector3.Zero, Vector3.Zero, new(-0.3f, -0.2f, -0.1f), Vector3.Zero, null), sleeve, layer);
        var thrower = go.AddComponent<throwgrenade>();
        thrower.projectile = ExplosiveEffects.Grenade;
        thrower.throwSound = SoundLibrary.Get("grenade_throw");
        thrower.myAudioSource = go.AddComponent<AudioSource>();
        go.SetActive(false);
        return go;
    }

    private static GameObject HandOff(string name, Transform weaponRoot, int layer, string clip, float seconds, ClipPose pose)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(weaponRoot, false);
        go.transform.localPosition = new Vector3(0.14f, -0.16f, 0.36f);
        var player = go.AddComponent<ClipPlayer>();
        player.AddClip(clip, seconds, pose);
        return go;
    }

    /// <summary>The knife sweeps from the right across the view.</summary>
    private static ClipPose Slash() => new(t =>
    {
        var k = MathF.Sin(t * MathF.PI);
        return new PoseOffset(new Vector3(-0.22f * t, 0.04f * k, 0.08f * k), new Vector3(10f * k, -50f * t + 20f, -30f * k));
    });

    /// <summary>
    /// The hand draws back and swings forward over the shoulder, letting go at the thrower's eject delay (1 s of
    /// the 1.2 s clip; the thrower must stay shown until then, since hiding it would end its launch).
    /// </summary>
    private static ClipPose Throw() => new(t =>
    {
        var back = t < 0.65f ? t / 0.65f : MathF.Max(0f, 1f - (t - 0.65f) / 0.2f);
        var reach = 0.4f * MathF.Min(1f, MathF.Max(0f, t - 0.65f) / 0.2f) * (1f - MathF.Max(0f, t - 0.85f) / 0.15f);
        return new PoseOffset(new Vector3(0f, 0.1f * back, -0.15f * back + reach), new Vector3(-40f * back, 0f, 0f));
    });
}
