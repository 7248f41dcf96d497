using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Weapons;

/// <summary>
/// The first-person arms fitted to one gun: forearms in sleeves of the arm material (which carries the level's
/// arm skin) rising from below the view, with a glove cuff and a gloved hand closing on the grip (right) and
/// under the fore-end (left); on a pistol the left hand wraps over the right one on the grip. Built under the
/// gun's model, so they follow every kick, pump and reload.
/// </summary>
public static class GunArms
{
    private const float ForearmThickness = 0.07f;
    private const float SleeveThickness = 0.085f;
    private static readonly Material Glove = new("GloveCuff", new Color(0.3f, 0.24f, 0.17f));

    // A fore-end this close to the grip means a two-handed pistol grip.
    private const float TwoHandGripReach = 0.1f;

    // Where each elbow sits from its hand, in the model's frame: low, outside and behind; the right one steeply
    // below, so with the gun raised to the eye the forearm leaves through the bottom of the view, not at the lens.
    private static readonly Vector3 RightElbowFromHand = new(0.1f, -0.3f, -0.14f);
    private static readonly Vector3 LeftElbowFromHand = new(-0.2f, -0.24f, -0.24f);

    public static GameObject Build(GunParts parts, Material sleeve, int layer)
    {
        var arms = new GameObject("Arms") { layer = layer };
        arms.transform.SetParent(parts.Model.transform, false);
        BuildArm(arms.transform, "RightArm", parts.Grip, RightElbowFromHand, sleeve, layer);
        BuildArm(arms.transform, "LeftArm", parts.ForeEnd, LeftElbowFromHand, sleeve, layer);
        GunHand.OnGrip(arms.transform, "RightArmHand", parts.Grip, side: 1f, forward: 0f, layer);
        if (Vector3.Distance(parts.Grip, parts.ForeEnd) < TwoHandGripReach)
            GunHand.OnGrip(arms.transform, "LeftArmHand", parts.ForeEnd with { X = parts.Grip.X }, side: -1f, forward: 0.018f, layer);
        else
            GunHand.UnderForeEnd(arms.transform, "LeftArmHand", parts.ForeEnd, layer);
        return arms;
    }

    private static void BuildArm(Transform parent, string name, Vector3 hand, Vector3 elbowFromHand, Material sleeve, int layer)
    {
        var elbow = hand + elbowFromHand;
        var wrist = hand + Vector3.Normalize(elbowFromHand) * 0.05f;
        var axis = wrist - elbow;
        var length = axis.Length();
        // Capsules and cylinders run along Y; turn Y onto the forearm.
        var along = Quat.LookRotation(axis, Vector3.UnitY) * Quat.Euler(90f, 0f, 0f);
        var dir = axis / length;

        Part(parent, name, (elbow + wrist) * 0.5f, along, new Vector3(ForearmThickness, length * 0.5f, ForearmThickness), Mesh.Capsule, sleeve, layer);
        Part(parent, name + "Sleeve", elbow + dir * (length * 0.2f), along,
            new Vector3(SleeveThickness, length * 0.22f, SleeveThickness), Mesh.Cylinder, sleeve, layer);
        Part(parent, name + "Cuff", wrist - dir * 0.015f, along, new Vector3(0.078f, 0.018f, 0.078f), Mesh.Cylinder, Glove, layer);
    }

    private static void Part(Transform parent, string name, Vector3 position, Quaternion rotation, Vector3 scale, Mesh mesh, Material material, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localRotation = rotation;
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.castShadows = false;
    }
}
