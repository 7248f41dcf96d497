using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using static Shotline.Engine.Animation.HumanoidPart;

namespace Shotline.Engine.Animation;

/// <summary>
/// Builds a 1.8 m primitive humanoid standing on its root's origin, facing +Z: jointed part objects (hips,
/// spine, head, upper and lower arms and legs) carrying plain visual children, a <see cref="HumanoidRig"/>
/// and an <see cref="Animator"/> on the root that plays the given table (an empty one, always idle, when none).
/// </summary>
public static class HumanoidBuilder
{
    private const float HipHeight = 0.92f;

    /// <summary>Builds the body called <paramref name="name"/> dressed as <paramref name="look"/>, its animator playing <paramref name="table"/>.</summary>
    public static GameObject Build(string name, HumanoidLook look, AnimatorStateTable? table = null)
    {
        ArgumentNullException.ThrowIfNull(look);
        var root = new GameObject(name);
        var rig = root.AddComponent<HumanoidRig>();
        rig.style = look.style;

        var hips = Joint(rig, Hips, root.transform, new Vector3(0f, HipHeight, 0f));
        var spine = Joint(rig, Spine, hips, new Vector3(0f, 0.03f, 0f));
        AttachVisual(spine, "TorsoShape", Mesh.Cube, new Vector3(0f, 0.3f, 0f), new Vector3(0.45f, 0.6f, 0.25f), look.torso);
        if (look.vest is { } vest)
            AttachVisual(spine, "VestShape", Mesh.Cube, new Vector3(0f, 0.34f, 0f), new Vector3(0.47f, 0.4f, 0.29f), vest);

        var head = Joint(rig, Head, spine, new Vector3(0f, 0.6f, 0f));
        AttachVisual(head, "HeadShape", Mesh.Sphere, new Vector3(0f, 0.13f, 0f), new Vector3(0.24f), look.skin);
        if (look.helmet is { } helmet)
            AttachVisual(head, "HelmetShape", Mesh.Sphere, new Vector3(0f, 0.19f, -0.01f), new Vector3(0.28f, 0.17f, 0.3f), helmet);

        rig.handL = Arm(rig, spine, -1f, look);
        rig.handR = Arm(rig, spine, 1f, look);
        Leg(rig, hips, -1f, look);
        Leg(rig, hips, 1f, look);
        if (look.rifle) Rifle(rig, rig.handR);

        rig.CaptureRest();
        var animator = root.AddComponent<Animator>();
        animator.rig = rig;
        animator.table = table ?? new AnimatorStateTable(name);
        return root;
    }

    /// <summary>Shoulder, elbow and hand of one side (-1 left, +1 right); returns the hand point.</summary>
    private static Transform Arm(HumanoidRig rig, Transform spine, float side, HumanoidLook look)
    {
        var left = side < 0f;
        var upper = Joint(rig, left ? UpperArmL : UpperArmR, spine, new Vector3(0.285f * side, 0.54f, 0f));
        AttachCapsule(upper, left ? "UpperArmLShape" : "UpperArmRShape", 0.3f, 0.055f, look.arms);
        var lower = Joint(rig, left ? LowerArmL : LowerArmR, upper, new Vector3(0f, -0.3f, 0f));
        AttachCapsule(lower, left ? "LowerArmLShape" : "LowerArmRShape", 0.28f, 0.05f, look.skin);
        return Point(left ? "HandL" : "HandR", lower, new Vector3(0f, -0.28f, 0f));
    }

    private static void Leg(HumanoidRig rig, Transform hips, float side, HumanoidLook look)
    {
        var left = side < 0f;
        var upper = Joint(rig, left ? UpperLegL : UpperLegR, hips, new Vector3(0.11f * side, -0.02f, 0f));
        AttachCapsule(upper, left ? "UpperLegLShape" : "UpperLegRShape", 0.45f, 0.075f, look.legs);
        var lower = Joint(rig, left ? LowerLegL : LowerLegR, upper, new Vector3(0f, -0.45f, 0f));
        AttachCapsule(lower, left ? "LowerLegLShape" : "LowerLegRShape", 0.45f, 0.065f, look.legs);
    }

    /// <summary>A rifle in the right hand, pointing along the forearm, with its muzzle point.</summary>
    private static void Rifle(HumanoidRig rig, Transform hand)
    {
        var rifle = Point("Rifle", hand, Vector3.Zero);
        rifle.localRotation = Quat.Euler(90f, 0f, 0f); // forward along the forearm, away from the elbow
        AttachVisual(rifle, "RifleShape", Mesh.Cube, new Vector3(0f, 0.03f, 0.2f), new Vector3(0.05f, 0.09f, 0.75f), new Color(0.1f, 0.1f, 0.1f, 1f));
        rig.weapon = rifle;
        rig.muzzle = Point("Muzzle", rifle, new Vector3(0f, 0.04f, 0.6f));
    }

    private static Transform Joint(HumanoidRig rig, HumanoidPart part, Transform parent, Vector3 localPosition)
    {
        var t = Point(part.ToString(), parent, localPosition);
        rig[part] = t;
        return t;
    }

    private static Transform Point(string name, Transform parent, Vector3 localPosition)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = localPosition;
        return t;
    }

    /// <summary>A capsule hanging from its joint: <paramref name="length"/> metres long, <paramref name="radius"/> metres thick.</summary>
    private static void AttachCapsule(Transform joint, string name, float length, float radius, Color color) =>
        AttachVisual(joint, name, Mesh.Capsule, new Vector3(0f, -length / 2f, 0f), new Vector3(radius * 2f, length / 2f, radius * 2f), color);

    /// <summary>
    /// The one place where a part gets its look: a child object centred on the shape, scaled to it (unit
    /// primitives: 1 m cube and sphere, capsule 2 m by 1 m) and drawn in one flat colour.
    /// </summary>
    private static void AttachVisual(Transform part, string name, Mesh mesh, Vector3 center, Vector3 scale, Color color)
    {
        var visual = new GameObject(name);
        visual.transform.SetParent(part, false);
        visual.transform.localPosition = center;
        visual.transform.localScale = scale;
        var renderer = visual.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(name, color);
    }
}
