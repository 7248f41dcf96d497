/*
 * Assembles the whole sandbox scene in code, with no state kept between calls. Build sets the sky,
 * then runs one helper per group of objects: cameras, yard, props, effects, physics, agents and
 * UI. Two steps depend on an earlier result: the gun hangs from the camera's transform, and the
 * agents are given the walker that the physics step returns. World objects go through Shape, which
 * places them in world space, and gun pieces through Part, which places them relative to a parent.
 * Movement comes from behaviours attached to the finished objects, which then run by themselves.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Sandbox;

/// <summary>
/// A showcase of the platform layer: lit primitives on a checker yard with baked static walls, a travelling
/// point light, particles, a line, a gun held in its own camera, an object driven by a routine, counters kept
/// in the store, the physics corner (a falling crate tower and a walking capsule), a soldier who follows the
/// capsule around a wall, and the UI card.
/// </summary>
public static class SandboxScene
{
    /// <summary>Layer of the held gun, drawn only by the gun camera.</summary>
    public const int WeaponLayer = 8;

    public static void Build(Scene scene)
    {
        LayerMask.Define(WeaponLayer, "Weapon");
        scene.sky = new Sky
        {
            top = new Color(0.3f, 0.5f, 0.82f),
            horizon = new Color(0.78f, 0.82f, 0.86f),
            fogColor = new Color(0.76f, 0.8f, 0.85f),
            fogDensity = 0.02f,
            sunDirection = new Vector3(-0.45f, -1f, 0.6f),
            sunColor = new Color(1f, 0.93f, 0.8f),
        };
        var camera = BuildCamera();
        BuildGun(camera);
        BuildYard();
        BuildProps();
        BuildEffects();
        new GameObject("Sandbox Counter").AddComponent<SandboxCounter>();
        // The walker must be built first, because the agents take its transform as an argument.
        var walker = SandboxPhysics.Build(scene);
        SandboxAgents.Build(scene, walker);
        SandboxPanel.Build();
    }

    private static Transform BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        // Set off to the right and turned a little left, so the yard shows beside the UI card on the right.
        go.transform.position = new Vector3(3f, 2.6f, -6f);
        go.transform.rotation = Quat.Euler(12f, -10f, 0f);
        var camera = go.AddComponent<Camera>();
        // Every layer except the weapon's: 1 << 8 is 256, and the complement clears only that bit.
        // Without this the main camera would draw the gun as well, as part of the world.
        camera.cullingMask = ~(1 << WeaponLayer);
        return go.transform;
    }

    /// <summary>A gun camera riding on the main camera, with a narrower view, drawn over the world after clearing depth.</summary>
    private static void BuildGun(Transform eye)
    {
        var gunCamera = new GameObject("Gun Camera");
        gunCamera.transform.SetParent(eye, false);
        var camera = gunCamera.AddComponent<Camera>();
        camera.fieldOfView = 45f;
        camera.depth = 1f;
        camera.clearDepthOnly = true;
        // The gun sits only 0.6 ahead of this camera, so the near plane has to be very close,
        // while a range of 5 is ample for what this camera draws.
        camera.nearClipPlane = 0.01f;
        camera.farClipPlane = 5f;
        // The exact opposite of the main camera's mask. An object under the gun shows here only if
        // its own layer is WeaponLayer; being a child of the gun is not enough.
        camera.cullingMask = 1 << WeaponLayer;

        var gun = new GameObject("Gun") { layer = WeaponLayer };
        gun.transform.SetParent(gunCamera.transform, false);
        gun.transform.localPosition = new Vector3(0.2f, -0.19f, 0.6f);
        // Shrinks the parts and their offsets alike: the barrel's centre, 0.32 ahead in gun space,
        // ends up 0.256 ahead of the gun's origin.
        gun.transform.localScale = new Vector3(0.8f);
        gun.transform.localRotation = Quat.Euler(2f, -6f, 0f);
        var metal = new Material("Gun Metal", new Color(0.3f, 0.31f, 0.34f));
        var grip = new Material("Gun Grip", new Color(0.35f, 0.25f, 0.15f));
        Part(gun.transform, "Body", Mesh.Cube, metal, new Vector3(0f, 0f, 0f), new Vector3(0.08f, 0.1f, 0.42f));
        Part(gun.transform, "Barrel", Mesh.Cylinder, metal, new Vector3(0f, 0.02f, 0.32f), new Vector3(0.035f, 0.12f, 0.035f), Quat.Euler(90f, 0f, 0f));
        Part(gun.transform, "Grip", Mesh.Cube, grip, new Vector3(0f, -0.1f, -0.1f), new Vector3(0.06f, 0.16f, 0.07f), Quat.Euler(-15f, 0f, 0f));
        Part(gun.transform, "Magazine", Mesh.Cube, metal, new Vector3(0f, -0.1f, 0.06f), new Vector3(0.05f, 0.14f, 0.08f));
    }

    /// <summary>
    /// Adds one mesh piece in the parent's local space. The layer is copied from the parent, so the
    /// parent's layer must be set before its parts are made; otherwise they would land on a layer
    /// the gun camera skips. A missing rotation means none.
    /// </summary>
    private static void Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Quaternion? rotation = null)
    {
        var go = new GameObject(name) { layer = parent.gameObject.layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localRotation = rotation ?? Quaternion.Identity;
        go.transform.localScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
    }

    /// <summary>Ground and walls: static, so the renderer bakes them into a few meshes once.</summary>
    private static void BuildYard()
    {
        var concrete = new Material("Concrete")
        {
            mainTexture = Texture2D.Checker(64, 8, new Color(0.62f, 0.62f, 0.6f), new Color(0.5f, 0.5f, 0.49f)),
            textureScale = new Vector2(6f, 6f),
        };
        // Static shapes are baked once, so nothing here should be moved later or given a moving
        // behaviour. Shape adds no collider; the solid floor comes from SandboxPhysics, whose box
        // is centred at -0.5 with a height of 1, putting its top at y = 0, level with this plane.
        Shape("Ground", Mesh.Plane, concrete, new Vector3(0f, 0f, 10f), new Vector3(6f, 1f, 6f), isStatic: true);
        var wall = new Material("Wall") { mainTexture = Texture2D.Noise(64, 8f, new Color(0.72f, 0.66f, 0.55f), new Color(0.6f, 0.54f, 0.45f), seed: 3) };
        Shape("Back Wall", Mesh.Cube, wall, new Vector3(0f, 1.75f, 24f), new Vector3(30f, 3.5f, 0.5f), isStatic: true);
        Shape("Left Wall", Mesh.Cube, wall, new Vector3(-12f, 1.75f, 12f), new Vector3(0.5f, 3.5f, 24f), isStatic: true);
        var container = new Material("Container", new Color(0.15f, 0.38f, 0.62f));
        Shape("Container", Mesh.Cube, container, new Vector3(8f, 1.3f, 16f), new Vector3(6.1f, 2.6f, 2.4f), isStatic: true, rotation: Quat.Euler(0f, 20f, 0f));
    }

    /// <summary>
    /// Props stand on the ground at y = 0, so each centre is at half the object's height: the 1.2
    /// cube sits at 0.6. The cylinder and capsule meshes are two units tall at scale 1, so the
    /// barrel, scaled by 0.45, is centred at 0.45. Change a height scale and the position's Y
    /// together.
    /// </summary>
    private static void BuildProps()
    {
        var red = Shape("Red Cube", Mesh.Cube, new Material("Rust", new Color(0.78f, 0.3f, 0.16f)), new Vector3(2.5f, 0.6f, 3f), new Vector3(1.2f));
        // Replaces the behaviour's default of 45 degrees per second; at 30 the cube takes 12
        // seconds per turn.
        red.AddComponent<SandboxSpin>().rate = new Vector3(0f, 30f, 0f);
        Shape("Olive Sphere", Mesh.Sphere, new Material("Olive", new Color(0.4f, 0.46f, 0.25f)), new Vector3(-2.5f, 0.5f, 3f), Vector3.One);
        Shape("Barrel", Mesh.Cylinder, new Material("Barrel Red", new Color(0.62f, 0.12f, 0.1f)), new Vector3(-6.5f, 0.45f, 4f), new Vector3(0.6f, 0.45f, 0.6f));
        Shape("Capsule", Mesh.Capsule, new Material("Tan", new Color(0.76f, 0.64f, 0.44f)), new Vector3(7f, 1f, 8f), new Vector3(0.7f, 1f, 0.7f));
        var hopper = Shape("Hopper", Mesh.Cube, new Material("Gold", new Color(0.95f, 0.75f, 0.2f)) { emission = 0.15f }, new Vector3(0f, 0.3f, 2.5f), new Vector3(0.6f));
        // The hop routine takes the position it finds when it starts as its ground, so the cube
        // has to be in place already. With the default height its centre moves between 0.3 and
        // 1.5.
        hopper.AddComponent<SandboxHopper>();
        var glass = new Material("Glass", new Color(0.55f, 0.8f, 0.95f, 0.35f)) { transparent = true };
        Shape("Glass Pane", Mesh.Cube, glass, new Vector3(-5f, 1.2f, 8f), new Vector3(2.4f, 2.4f, 0.05f), rotation: Quat.Euler(0f, -25f, 0f));
        var crate = new Material("Crate") { mainTexture = Texture2D.Noise(32, 4f, new Color(0.55f, 0.4f, 0.22f), new Color(0.45f, 0.32f, 0.17f), seed: 7) };
        // Unit crates spaced 1.3 apart leave gaps of 0.3, from x = -7 to x = -1.8. Odd ones stand
        // 0.4 further back, so the row zigzags.
        for (var i = 0; i < 5; i++)
            Shape($"Crate {i}", Mesh.Cube, crate, new Vector3(-7f + i * 1.3f, 0.5f, 12f + (i % 2) * 0.4f), Vector3.One);
    }

    private static void BuildEffects()
    {
        var lamp = new GameObject("Moving Light");
        // The orbit writes the lamp's position on every update from its centre and radius, so no
        // starting position is set here. At the default 60 degrees per second a lap takes 6
        // seconds.
        var orbit = lamp.AddComponent<SandboxOrbit>();
        orbit.center = new Vector3(-3.5f, 1f, 5f);
        orbit.radius = 2.5f;
        var light = lamp.AddComponent<Light>();
        light.color = new Color(1f, 0.55f, 0.2f);
        light.intensity = 2.2f;
        light.range = 7f;
        // Shape places the bulb at the world origin; parenting with false keeps that zero as a
        // local offset, so the bulb lands exactly on the lamp and travels with it.
        Shape("Lamp Bulb", Mesh.Sphere, new Material("Bulb", new Color(1f, 0.7f, 0.35f)) { unlit = true }, Vector3.Zero, new Vector3(0.2f))
            .transform.SetParent(lamp.transform, false);

        var sparks = new GameObject("Sparks");
        // Just above the olive sphere, whose top is at y = 1 with the same X and Z.
        sparks.transform.position = new Vector3(-2.5f, 1.1f, 3f);
        sparks.transform.rotation = Quat.Euler(-90f, 0f, 0f);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        // With a lifetime of 0.9 seconds, about 54 particles are alive at once.
        emitter.rate = 60f;
        emitter.loop = true;
        emitter.playOnAwake = true;
        emitter.coneAngle = 25f;
        emitter.speed = 3f;
        emitter.gravity = 6f;
        emitter.lifetime = 0.9f;
        emitter.size = 0.07f;
        emitter.startColor = new Color(1f, 0.85f, 0.3f);
        emitter.endColor = new Color(1f, 0.3f, 0.05f, 0f);

        var tracerObject = new GameObject("Tracer");
        var line = tracerObject.AddComponent<LineRenderer>();
        // Added after the line renderer because the tracer's Awake looks for one on the same
        // object and creates its own if there is none. The colours and widths below then belong to
        // the line the tracer moves.
        var tracer = tracerObject.AddComponent<SandboxTracer>();
        tracer.from = new Vector3(-6f, 1.5f, 9f);
        tracer.to = new Vector3(6f, 2.2f, 9f);
        line.startColor = new Color(1f, 0.95f, 0.6f);
        line.endColor = new Color(1f, 0.4f, 0.1f, 0.2f);
        line.startWidth = 0.08f;
        line.endWidth = 0.02f;
    }

    /// <summary>
    /// Makes an unparented, mesh-only object at a world position and returns it, so the caller can
    /// attach behaviours or parent it. A missing rotation means none.
    /// </summary>
    private static GameObject Shape(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, bool isStatic = false, Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.rotation = rotation ?? Quaternion.Identity;
        go.transform.localScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        r.isStatic = isStatic;
        return go;
    }
}
