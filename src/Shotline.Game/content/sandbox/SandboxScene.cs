using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Sandbox;

/// <summary>
/// A showcase of the platform layer: lit primitives on a checker floor, a moving light, particles, a line, a gun
/// camera, an object driven by a routine and a launch counter kept in the store.
/// </summary>
public static class SandboxScene
{
    public static void Build(Scene scene)
    {
        scene.sky = new Sky();
        BuildCamera();
        BuildGround();
        BuildProps();
    }

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 3f, -9f);
        go.transform.rotation = Quat.Euler(12f, 0f, 0f);
        go.AddComponent<Camera>();
    }

    private static void BuildGround()
    {
        var floor = new Material("Floor") { mainTexture = Texture2D.Checker(64, 8, new Color(0.55f, 0.56f, 0.58f), new Color(0.42f, 0.43f, 0.45f)), textureScale = new Vector2(4, 4) };
        var go = new GameObject("Ground");
        go.transform.localScale = new Vector3(6f, 1f, 6f);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Plane;
        r.material = floor;
        r.isStatic = true;
    }

    private static void BuildProps()
    {
        AddShape("Red Cube", Mesh.Cube, new Color(0.8f, 0.2f, 0.15f), new Vector3(3f, 0.5f, 2f));
        AddShape("Blue Sphere", Mesh.Sphere, new Color(0.2f, 0.4f, 0.85f), new Vector3(-3f, 0.5f, 2f));
    }

    private static GameObject AddShape(string name, Mesh mesh, Color color, Vector3 position, bool isStatic = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = new Material(name, color);
        r.isStatic = isStatic;
        return go;
    }
}
