using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Game.Content.Characters;

namespace Shotline.Game.Content.Enemies;

/// <summary>
/// A humanoid that falls as a ragdoll: told to take a dying body's pose it copies it and turns into a ragdoll
/// at once, so whoever created it can push its parts; created without one it falls from its rest pose at its
/// start. Its animator is stopped: the physics moves the bones from then on.
/// </summary>
public sealed class DeadBody : Behaviour
{
    /// <summary>The ragdoll's body mass, kilograms.</summary>
    public const float Mass = 70f;

    public Ragdoll? ragdoll;

    /// <summary>The soldier's ragdoll, in the soldier's colours.</summary>
    public static Template Soldier() => new("TerroristDeadBody", () => Build(CharacterBodies.Soldier("TerroristDeadBody")));

    /// <summary>The zombie's ragdoll, in the zombie's colours.</summary>
    public static Template Zombie() => new("ZombieDeadBody", () => Build(CharacterBodies.Zombie("ZombieDeadBody")));

    private static GameObject Build(GameObject body)
    {
        body.AddComponent<DeadBody>();
        return body;
    }

    protected override void Awake()
    {
        if (GetComponent<Animator>() is { } animator) animator.enabled = false;
    }

    /// <summary>Takes the pose of <paramref name="from"/>'s body, part by part, then turns into the ragdoll.</summary>
    public void TakePose(GameObject from)
    {
        var rig = GetComponent<HumanoidRig>();
        var source = from.GetComponent<HumanoidRig>();
        if (rig != null && source != null)
        {
            foreach (var part in Enum.GetValues<HumanoidPart>())
                if (rig[part] is { } mine && source[part] is { } theirs) mine.localRotation = theirs.localRotation;
            if (rig.hips != null && source.hips != null) rig.hips.localPosition = source.hips.localPosition;
        }
        Fall();
    }

    /// <summary>Created with no pose to take: it falls from where it stands.</summary>
    protected override void Start() => Fall();

    private void Fall()
    {
        var rig = GetComponent<HumanoidRig>();
        if (ragdoll != null || rig?.hips == null) return;
        ragdoll = Ragdoll.Build(gameObject, new RagdollParts
        {
            pelvis = rig.hips, chest = rig.spine, head = rig.head,
            leftUpperArm = rig.upperArmL, leftLowerArm = rig.lowerArmL, rightUpperArm = rig.upperArmR, rightLowerArm = rig.lowerArmR,
            leftUpperLeg = rig.upperLegL, leftLowerLeg = rig.lowerLegL, rightUpperLeg = rig.upperLegR, rightLowerLeg = rig.lowerLegR,
            totalMass = Mass,
        });
    }
}
