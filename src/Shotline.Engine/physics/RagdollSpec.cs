using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>The ragdoll's part table: which bone hangs from which, how heavy and thick it is, and its joint.</summary>
internal static class RagdollSpec
{
    /// <summary>One part of the ragdoll.</summary>
    /// <param name="Bone">The bone the part's body moves.</param>
    /// <param name="Parent">The bone it is jointed to; null for the root.</param>
    /// <param name="End">Where the part's capsule reaches to (its child bone), if there is one.</param>
    /// <param name="MassShare">Its share of the whole body's mass, 0 to 1.</param>
    /// <param name="Thickness">Collider radius as a multiple of the ragdoll's limb radius.</param>
    /// <param name="DefaultLength">Metres the capsule reaches down the bone when there is no <paramref name="End"/>.</param>
    /// <param name="Hinge">A hinge (elbow, knee) rather than a cone joint.</param>
    /// <param name="Limit">Cone half-angle, or the hinge's bend, in degrees.</param>
    /// <param name="IsHead">The head, which gets a sphere sitting on its bone instead of a capsule.</param>
    internal sealed record Part(Transform Bone, Transform? Parent, Vector3? End, float MassShare, float Thickness,
        float DefaultLength, bool Hinge, float Limit, bool IsHead = false);

    internal static List<Part> For(RagdollParts p)
    {
        var list = new List<Part>();
        var pelvis = p.pelvis!;
        var trunk = p.chest ?? pelvis;
        list.Add(new Part(pelvis, null, p.chest?.position, 0.16f, 2f, 0.25f, false, 0f));
        if (p.chest != null) list.Add(new Part(p.chest, pelvis, p.head?.position, 0.24f, 2f, 0.35f, false, 25f));
        if (p.head != null) list.Add(new Part(p.head, trunk, null, 0.08f, 1.4f, 0.25f, false, 40f, IsHead: true));
        AddLimb(list, trunk, p.leftUpperArm, p.leftLowerArm, 0.03f, 0.025f, 0.28f, 80f, 120f);
        AddLimb(list, trunk, p.rightUpperArm, p.rightLowerArm, 0.03f, 0.025f, 0.28f, 80f, 120f);
        AddLimb(list, pelvis, p.leftUpperLeg, p.leftLowerLeg, 0.1f, 0.08f, 0.42f, 60f, 120f);
        AddLimb(list, pelvis, p.rightUpperLeg, p.rightLowerLeg, 0.1f, 0.08f, 0.42f, 60f, 120f);
        return list;
    }

    private static void AddLimb(List<Part> list, Transform parent, Transform? upper, Transform? lower,
        float upperMass, float lowerMass, float length, float cone, float bend)
    {
        if (upper == null) return;
        list.Add(new Part(upper, parent, lower?.position, upperMass, 1f, length, false, cone));
        if (lower != null) list.Add(new Part(lower, upper, null, lowerMass, 0.8f, length, true, bend));
    }
}
