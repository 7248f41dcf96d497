using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Game.Content.Characters;

namespace Shotline.Game.Content.Enemies;

/// <summary>
/// Turns a freshly created humanoid into a ragdoll as it is created, so whoever creates it can push its parts
/// at once. Its animator is stopped: the physics moves the bones from then on.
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
        var rig = GetComponent<HumanoidRig>();
        if (rig?.hips == null) return;
        ragdoll = Ragdoll.Build(gameObject, new RagdollParts
        {
            pelvis = rig.hips, chest = rig.spine, head = rig.head,
            leftUpperArm = rig.upperArmL, leftLowerArm = rig.lowerArmL, rightUpperArm = rig.upperArmR, rightLowerArm = rig.lowerArmR,
            leftUpperLeg = rig.upperLegL, leftLowerLeg = rig.lowerLegL, rightUpperLeg = rig.upperLegR, rightLowerLeg = rig.lowerLegR,
            totalMass = Mass,
        });
    }
}
