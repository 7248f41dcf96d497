using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>
/// The bones of a humanoid for <see cref="Ragdoll.Build"/>. Each bone's origin is its joint with its parent
/// bone (hip, shoulder, knee...). Only <see cref="pelvis"/> is required; missing limbs are left out.
/// A bone with a collider of its own keeps it; otherwise it gets a capsule reaching to its child bone.
/// </summary>
public sealed class RagdollParts
{
    /// <summary>The hips: the root of the ragdoll, required.</summary>
    public Transform? pelvis { get; set; }

    /// <summary>The upper trunk, jointed to the pelvis.</summary>
    public Transform? chest { get; set; }

    /// <summary>The head, jointed to the chest (or the pelvis without one).</summary>
    public Transform? head { get; set; }

    /// <summary>Left upper arm, from the shoulder.</summary>
    public Transform? leftUpperArm { get; set; }

    /// <summary>Left forearm, from the elbow.</summary>
    public Transform? leftLowerArm { get; set; }

    /// <summary>Right upper arm, from the shoulder.</summary>
    public Transform? rightUpperArm { get; set; }

    /// <summary>Right forearm, from the elbow.</summary>
    public Transform? rightLowerArm { get; set; }

    /// <summary>Left thigh, from the hip joint.</summary>
    public Transform? leftUpperLeg { get; set; }

    /// <summary>Left shin, from the knee.</summary>
    public Transform? leftLowerLeg { get; set; }

    /// <summary>Right thigh, from the hip joint.</summary>
    public Transform? rightUpperLeg { get; set; }

    /// <summary>Right shin, from the knee.</summary>
    public Transform? rightLowerLeg { get; set; }

    /// <summary>Mass of the whole body in kilograms, shared out over the parts.</summary>
    public float totalMass { get; set; } = 67f;

    /// <summary>Limb thickness in metres for the capsules the build adds (the trunk is twice as wide).</summary>
    public float limbRadius { get; set; } = 0.08f;
}
