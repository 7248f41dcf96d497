using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Game.Enemies;

namespace Shotline.Game.Content.Enemies;

/// <summary>
/// The hit zones of a primitive humanoid, one solid collider with a <see cref="BodyPartsDamage"/> on each part
/// that can be hit: the head (tag "Head", layer "HeadShotNow"), the chest, belly and pelvis (tag "Body"), and
/// the upper and lower arms and legs (tag "flesh"). The colliders start switched off: <see cref="HitZoneBody"/>
/// gathers them into one body once the character has taken its stance.
/// </summary>
/// <remarks>
/// A shot sends "Damage" upwards from the zone it hits, so every zone above it in the body's tree takes a share
/// too (an arm shot also reaches the chest, a shin shot the thigh). The belly and pelvis therefore hang from the
/// hips on objects of their own: on the hips themselves they would add to every chest and leg shot. A blast hits
/// each zone in its reach once, so the zones' multipliers add up to what a grenade at an enemy's feet deals
/// (50 each for the chest, belly and pelvis, 25 for each of the eight limb parts: 350).
/// </remarks>
public static class HitZones
{
    /// <summary>Multipliers: a hit on the trunk counts in full, one on a limb half.</summary>
    public const float TorsoMultiplier = 1f, LimbMultiplier = 0.5f, HeadMultiplier = 1f;

    public static void Add(HumanoidRig rig)
    {
        ArgumentNullException.ThrowIfNull(rig);
        var head = Zone(rig.head, "Head", HeadMultiplier);
        head.layer = EnemyLayers.HeadShotNow;
        var sphere = Off(head.AddComponent<SphereCollider>());
        sphere.center = new Vector3(0f, 0.14f, 0f);
        sphere.radius = 0.16f;

        Trunk(rig.spine, new Vector3(0f, 0.42f, 0f), new Vector3(0.5f, 0.38f, 0.34f));
        Trunk(Own(rig.hips, "Belly"), new Vector3(0f, 0.14f, 0f), new Vector3(0.48f, 0.24f, 0.32f));
        // Shallower than the thighs, so a shot at a thigh's front still meets the thigh.
        Trunk(Own(rig.hips, "Pelvis"), new Vector3(0f, -0.07f, 0f), new Vector3(0.38f, 0.18f, 0.16f));

        Limb(rig.upperArmL, 0.3f, 0.065f);
        Limb(rig.upperArmR, 0.3f, 0.065f);
        Limb(rig.lowerArmL, 0.28f, 0.06f);
        Limb(rig.lowerArmR, 0.28f, 0.06f);
        Limb(rig.upperLegL, 0.45f, 0.09f);
        Limb(rig.upperLegR, 0.45f, 0.09f);
        Limb(rig.lowerLegL, 0.45f, 0.08f);
        Limb(rig.lowerLegR, 0.45f, 0.08f);
    }

    private static void Trunk(Transform? part, Vector3 center, Vector3 size)
    {
        var box = Off(Zone(part, "Body", TorsoMultiplier).AddComponent<BoxCollider>());
        box.center = center;
        box.size = size;
    }

    private static void Limb(Transform? part, float length, float radius)
    {
        var capsule = Off(Zone(part, "flesh", LimbMultiplier).AddComponent<CapsuleCollider>());
        capsule.direction = 1;
        capsule.height = length;
        capsule.radius = radius;
        capsule.center = new Vector3(0f, -length / 2f, 0f);
    }

    /// <summary>An empty object of its own under <paramref name="part"/>, for a zone no other zone lies under.</summary>
    private static Transform? Own(Transform? part, string name)
    {
        if (part == null) return null;
        var t = new GameObject(name).transform;
        t.SetParent(part, false);
        return t;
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
