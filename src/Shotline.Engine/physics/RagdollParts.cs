using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>
/// The bones of a humanoid for <see cref="Ragdoll.Build"/>. Each bone's origin is its joint with its parent
/// bone (hip, shoulder, knee...). Only <see cref="pelvis"/> is required; missing limbs are left out.
/// A bone with a collider of its own keeps it; otherwise it gets a capsule reaching to its child bone.
/// </summary>
public sealed class RagdollParts
{
    public Transform? pelvis { get; set; }
    public Transform? chest { get; set; }
    public Transform? head { get; set; }
    public Transform? leftUpperArm { get; set; }
    public Transform? leftLowerArm { get; set; }
    public Transform? rightUpperArm { get; set; }
    public Transform? rightLowerArm { get; set; }
    public Transform? leftUpperLeg { get; set; }
    public Transform? leftLowerLeg { get; set; }
    public Transform? rightUpperLeg { get; set; }
    public Transform? rightLowerLeg { get; set; }

    /// <summary>Mass of the whole body in kilograms, shared out over the parts.</summary>
    public float totalMass { get; set; } = 67f;

    /// <summary>Limb thickness in metres for the capsules the build adds (the trunk is twice as wide).</summary>
    public float limbRadius { get; set; } = 0.08f;
}
