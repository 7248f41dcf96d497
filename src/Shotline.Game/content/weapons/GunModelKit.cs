using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Weapons;

/// <summary>Primitive pieces of the gun models, all on one layer and casting no shadows; sizes in metres, +Z along the barrel.</summary>
internal sealed class GunModelKit(Transform root, int layer)
{
    public static readonly Material Gunmetal = new("Gunmetal", new Color(0.16f, 0.17f, 0.19f));
    public static readonly Material Polymer = new("Polymer", new Color(0.09f, 0.09f, 0.1f));
    public static readonly Material Steel = new("Steel", new Color(0.42f, 0.43f, 0.45f));
    public static readonly Material Walnut = new("Walnut", new Color(0.42f, 0.25f, 0.12f));
    public static readonly Material Olive = new("Olive", new Color(0.3f, 0.33f, 0.21f));
    public static readonly Material Brass = new("Brass", new Color(0.78f, 0.6f, 0.25f)) { emission = 0.1f };
    public static readonly Material Lens = new("Lens", new Color(0.2f, 0.45f, 0.6f)) { emission = 0.4f };

    public Transform Root => root;

    /// <summary>A box centred at <paramref name="center"/>, turned by <paramref name="euler"/> degrees.</summary>
    public GameObject Box(string name, Vector3 center, Vector3 size, Material material, Vector3 euler = default, Transform? parent = null) =>
        Piece(name, Mesh.Cube, center, Quat.Euler(euler), size, material, parent);

    /// <summary>A round bar along +Z (a barrel, a tube, a scope).</summary>
    public GameObject Tube(string name, Vector3 center, float radius, float length, Material material, Transform? parent = null) =>
        Piece(name, Mesh.Cylinder, center, Quat.Euler(90f, 0f, 0f), new Vector3(radius * 2f, length * 0.5f, radius * 2f), material, parent);

    /// <summary>A round bar along the model's X axis (a bolt handle, a pin).</summary>
    public GameObject Pin(string name, Vector3 center, float radius, float length, Material material) =>
        Piece(name, Mesh.Cylinder, center, Quat.Euler(0f, 0f, 90f), new Vector3(radius * 2f, length * 0.5f, radius * 2f), material, null);

    /// <summary>An empty node to group pieces under (a magazine).</summary>
    public GameObject Group(string name)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(root, false);
        return go;
    }

    private GameObject Piece(string name, Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Material material, Transform? parent)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(parent ?? root, false);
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
