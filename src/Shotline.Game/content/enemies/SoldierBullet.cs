using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Audio;
using Shotline.Game.Enemies;

namespace Shotline.Game.Content.Enemies;

/// <summary>
/// The soldier's bullet: a short glowing streak on a light, gravity-free rigid body that the muzzle's impulse
/// sends at about 40 m/s, carrying the distant rifle shot as its sound. It sits on the ignore-raycast layer so
/// aiming rays and its own look-back ray pass through it.
/// </summary>
public static class SoldierBullet
{
    /// <summary>Hit points one bullet takes from the player.</summary>
    public const float Damage = 1f;

    /// <summary>Mass in kilograms: with the muzzle impulse of 100 it flies at 40 m/s.</summary>
    public const float Mass = 2.5f;

    private const int IgnoreRaycastLayer = 2;

    private static readonly Color Streak = new(1f, 0.85f, 0.45f);

    public static Template Create()
    {
        var material = new Material("EnemyBullet", Streak) { emission = 1f, unlit = true };
        return new Template("EnemyBullet", () => Build(material));
    }

    private static GameObject Build(Material material)
    {
        var go = new GameObject("EnemyBullet") { layer = IgnoreRaycastLayer };
        go.AddComponent<SphereCollider>().radius = 0.06f;
        var body = go.AddComponent<Rigidbody>();
        body.mass = Mass;
        body.useGravity = false;
        var sound = go.AddComponent<AudioSource>();
        sound.clip = SoundLibrary.Get("shot_rifle_far");
        sound.spatialBlend = 1f;
        sound.minDistance = 8f;
        sound.playOnAwake = true;
        go.AddComponent<EnemyBullet>().damage = Damage;

        var visual = new GameObject("Streak") { layer = IgnoreRaycastLayer };
        visual.transform.SetParent(go.transform, false);
        visual.transform.localScale = new Vector3(0.03f, 0.03f, 0.5f);
        var renderer = visual.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Cube;
        renderer.material = material;
        return go;
    }
}
