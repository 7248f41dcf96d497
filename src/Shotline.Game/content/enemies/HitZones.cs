using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Game.Enemies;

namespace Shotline.Game.Content.Enemies;

/// <summary>
/// The hit zones of a primitive humanoid, one solid collider with a <see cref="BodyPartsDamage"/> on each part
/// that can be hit: the head (tag "Head", layer "HeadShotNow"), the torso (tag "Body") and the legs (tag
/// "flesh"). The colliders start switched off: <see cref="HitZoneBody"/> gathers them into one body once the
/// character has taken its stance. Arms swing too far from any one place to carry a zone; a shot at an arm
/// passes on to the body.
/// </summary>
public static class HitZones
{
    /// <summary>Multipliers: a torso hit counts in full, a leg hit half.</summary>
    public const float TorsoMultiplier = 1f, LimbMultiplier = 0.5f, HeadMultiplier = 1f;

    public static void Add(HumanoidRig rig)
    {
        ArgumentNullException.ThrowIfNull(rig);
        var head = Zone(rig.head, "Head", HeadMultiplier);
        head.layer = EnemyLayers.HeadShotNow;
        var sphere = Off(head.AddComponent<SphereCollider>());
        sphere.center = new Vector3(0f, 0.14f, 0f);
        sphere.radius = 0.16f;

        var torso = Off(Zone(rig.spine, "Body", TorsoMultiplier).AddComponent<BoxCollider>());
        torso.center = new Vector3(0f, 0.3f, 0f);
        torso.size = new Vector3(0.5f, 0.62f, 0.34f);

        Limb(rig.upperLegL, 0.45f, 0.09f);
        Limb(rig.upperLegR, 0.45f, 0.09f);
        Limb(rig.lowerLegL, 0.45f, 0.08f);
        Limb(rig.lowerLegR, 0.45f, 0.08f);
    }

    private static void Limb(Transform? part, float length, float radius)
    {
        var capsule = Off(Zone(part, "flesh", LimbMultiplier).AddComponent<CapsuleCollider>());
        capsule.direction = 1;
        capsule.height = length;
        capsule.radius = radius;
        capsule.center = new Vector3(0f, -length / 2f, 0f);
    }

    private static T Off<T>(T collider) where T : Collider
    {
        collider.enabled = false;
        return collider;
    }

    private static GameObject Zone(Transform? part, string tag, float multiplier)
    {
        var go = part?.gameObject ?? throw new ArgumentException("The humanoid lacks a part that carries a hit zone.");
        go.tag = tag;
        go.AddComponent<BodyPartsDamage>().DamageMultiplayer = multiplier;
        return go;
    }
}
