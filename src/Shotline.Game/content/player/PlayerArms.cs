using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Player;

/// <summary>
/// The first-person arms: two forearms in sleeves of the arm material (which carries the level's arm skin)
/// reaching forward from the bottom of the view, with gloved hands, all on the weapon layer so only the gun
/// camera draws them. Positions are in the gun camera's frame (+Z into the screen).
/// </summary>
public static class PlayerArms
{
    private const float ForearmThickness = 0.075f;
    private const float HandSize = 0.07f;
    private static readonly Color GloveColor = new(0.16f, 0.15f, 0.13f);

    /// <summary>Builds both arms under <paramref name="parent"/> on <paramref name="layer"/>.</summary>
    public static GameObject Build(Transform parent, Material armMaterial, int layer)
    {
        var arms = new GameObject("Arms") { layer = layer };
        arms.transform.SetParent(parent, false);
        var glove = new Material("Glove", GloveColor);
        // Right arm low at the side, reaching to a grip under the gun; left arm across to the fore-end.
        BuildArm(arms.transform, "RightArm", new Vector3(0.32f, -0.36f, 0.1f), new Vector3(0.2f, -0.16f, 0.45f), armMaterial, glove, layer);
        BuildArm(arms.transform, "LeftArm", new Vector3(-0.22f, -0.4f, 0.3f), new Vector3(0.08f, -0.2f, 0.7f), armMaterial, glove, layer);
        return arms;
    }

    private static void BuildArm(Transform parent, string name, Vector3 elbow, Vector3 wrist, Material sleeve, Material glove, int layer)
    {
        var axis = wrist - elbow;
        var length = axis.Length();
        // The capsule primitive runs along Y and is 2 m long; turn Y onto the forearm's direction.
        var alongArm = Quat.LookRotation(axis, Vector3.UnitY) * Quat.Euler(90f, 0f, 0f);

        var forearm = Part(parent, name, (elbow + wrist) * 0.5f, alongArm,
            new Vector3(ForearmThickness, length * 0.5f, ForearmThickness), Mesh.Capsule, sleeve, layer);
        Part(forearm.transform.parent!, name + "Hand", wrist + Vector3.Normalize(axis) * (HandSize * 0.4f), alongArm,
            new Vector3(HandSize, HandSize * 1.2f, HandSize * 0.7f), Mesh.Sphere, glove, layer);
    }

    private static GameObject Part(Transform parent, string name, Vector3 position, Quaternion rotation, Vector3 scale,
        Mesh mesh, Material material, int layer)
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
        return go;
    }
}
