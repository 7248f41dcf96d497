/*
 * Builds destructible props and grenade pickups in code, placing each at a floor point in its
 * parent's space. Crate, Barrel and Lamp start from Dynamic, which supplies the placed object and
 * its rigid body, then add meshes, colliders, surface tags and the component that handles
 * breaking. That component is handed a Template whose factory makes the replacement: Debris for
 * crates and barrels, BrokenLamp for lamps. The two debris templates belong to the kit and are
 * shared by its props, while each lamp gets its own because the factory captures that lamp's yaw.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Audio;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Pickups;
using Shotline.Game.Weapons;

namespace Shotline.Game.Content.Maps;

/// <summary>
/// The props that shots and blasts destroy: crates that burst into planks, red barrels that explode, lamp posts
/// that break. Each is a dynamic object (its rigid body keeps it out of the walking grid, its renderers are not
/// baked), so breaking it leaves no blocked cell and no mesh behind.
/// </summary>
internal sealed class PropKit(MapMaterials m)
{
    private static readonly Color CrateWood = new(0.72f, 0.55f, 0.36f);
    private static readonly Color BarrelRed = new(0.68f, 0.14f, 0.1f);
    private static readonly Color Pole = new(0.28f, 0.29f, 0.31f);

    /// <summary>Strength of a breaking prop's push (a force over one physics step).</summary>
    public const float PushPower = 2500f;

    /// <summary>
    /// Debris has to stay static: a field initialiser cannot call instance methods, though its
    /// lambda may capture the constructor parameter m.
    /// </summary>
    private readonly Template crateDebris = new("CrateDebris", () => Debris("CrateDebris", m.Wood, CrateWood, 6, new Vector3(0.9f, 0.08f, 0.2f), WeaponEffects.Wood));
    private readonly Template barrelDebris = new("BarrelDebris", () => Debris("BarrelDebris", m.Rust, new Color(0.2f, 0.08f, 0.06f), 4, new Vector3(0.35f, 0.05f, 0.35f), null));

    /// <summary>
    /// Box meshes are centred on their origin, so the root is raised by half the size to rest on
    /// the floor. Mass grows linearly with size: 25 at size 1, 50 at size 2.
    /// </summary>
    public GameObject Crate(Transform parent, Vector3 floor, float yaw, float size = 1f)
    {
        var go = Dynamic(parent, "Crate", floor + new Vector3(0f, size * 0.5f, 0f), yaw, 25f * size);
        go.tag = Surfaces.Wood;
        Draw(go, MapMeshes.Box(Vector3.One * size, CrateWood), m.Wood.Material);
        go.AddComponent<BoxCollider>().size = Vector3.One * size;
        var c = go.AddComponent<crate>();
        c.spawnobject = crateDebris;
        c.power = PushPower;
        return go;
    }

    public GameObject Barrel(Transform parent, Vector3 floor)
    {
        var go = Dynamic(parent, "Explosive barrel", floor + new Vector3(0f, 0.45f, 0f), 0f, 40f);
        go.tag = Surfaces.Metal;
        // The shared cylinder is 1 m wide and 2 m high, so this scale gives 0.6 m by 0.9 m.
        // Scaling a child rather than the root leaves the root's collider size in plain metres.
        var model = new GameObject("Model");
        model.transform.SetParent(go.transform, false);
        model.transform.localScale = new Vector3(0.6f, 0.45f, 0.6f);
        Draw(model, MapMeshes.Cylinder(BarrelRed), m.Rust.Material);
        go.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.9f, 0.6f);
        var e = go.AddComponent<explosive>();
        e.spawnobject = barrelDebris;
        e.explosion = ExplosiveEffects.Explosion;
        e.power = PushPower;
        // This mask leaves out the Ignore Raycast layer, where MapPieces puts its invisible edge
        // blockers.
        e.layer = Physics.DefaultRaycastLayers;
        return go;
    }

    /// <summary>A 4 m lamp post that breaks: its head and light go, a bare pole is left.</summary>
    public GameObject Lamp(Transform parent, Vector3 floor, float yaw, Color lightColor, float intensity, float range, bool flickers)
    {
        var go = Dynamic(parent, "Breakable lamp", floor, yaw, 0f);
        // Kinematic keeps the post standing where it is placed, unmoved by gravity or pushes. The
        // body itself comes from Dynamic, so it is never null here.
        go.GetComponent<Rigidbody>()!.isKinematic = true;
        go.tag = Surfaces.Metal;
        PolePieces(go.transform);
        var head = Piece(go.transform, "Lamp head", new Vector3(0f, 3.85f, 1.05f), new Vector3(0.3f, 0.12f, 0.5f), m.Glow, lightColor);
        // The head has its own collider and tag, so a hit on it reads as glass while the pole
        // reads as metal.
        head.tag = Surfaces.Glass;
        head.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.12f, 0.5f);
        var lamp = new GameObject("Lamp light");
        lamp.transform.SetParent(go.transform, false);
        // Sits below the head, whose underside is at 3.85 - 0.06 = 3.79 m.
        lamp.transform.localPosition = new Vector3(0f, 3.6f, 1.05f);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = lightColor;
        light.intensity = intensity;
        light.range = range;
        if (flickers)
        {
            var flicker = lamp.AddComponent<Lightflicker>();
            // Flicker runs between a quarter of the intensity and all of it: 0.75 to 3 for a lamp
            // of intensity 3.
            flicker.minFlickerIntensity = intensity * 0.25f;
            flicker.maxFlickerIntensity = intensity;
        }
        var b = go.AddComponent<breakablelight>();
        b.brokenobject = new Template("BrokenLamp", () => BrokenLamp(yaw));
        return go;
    }

    public static GameObject GrenadePickup(Transform parent, Vector3 floor)
    {
        var go = GameObject.Instantiate(ExplosiveEffects.GrenadePickup, parent);
        go.transform.localPosition = floor + new Vector3(0f, 0.5f, 0f);
        return go;
    }

    /// <summary>
    /// Uses the same PolePieces as the intact lamp, so the pole left behind matches it. The yaw is
    /// set as a world rotation here but as a local one in Lamp, so the two agree only while the
    /// lamp's parent is unturned.
    /// </summary>
    private GameObject BrokenLamp(float yaw)
    {
        var go = new GameObject("Broken lamp");
        go.transform.rotation = Quat.Euler(0f, yaw, 0f);
        go.AddComponent<Rigidbody>().isKinematic = true;
        go.tag = Surfaces.Metal;
        PolePieces(go.transform);
        var glass = GameObject.Instantiate(WeaponEffects.Glass, go.transform);
        glass.transform.localPosition = new Vector3(0f, 3.85f, 1.05f);
        glass.GetComponent<ParticleEmitter>()!.burst = 40;
        return go;
    }

    /// <summary>
    /// Heights count from the parent's origin at ground level: the pole is centred at 2 m to span 0
    /// to 4 m, and the arm runs from z 0 to 1.1 to reach the head at 1.05.
    /// </summary>
    private void PolePieces(Transform parent)
    {
        var pole = Piece(parent, "Pole", new Vector3(0f, 2f, 0f), new Vector3(0.16f, 4f, 0.16f), m.Paint, Pole);
        pole.tag = Surfaces.Metal;
        pole.AddComponent<BoxCollider>().size = new Vector3(0.16f, 4f, 0.16f);
        Piece(parent, "Arm", new Vector3(0f, 3.95f, 0.55f), new Vector3(0.1f, 0.1f, 1.1f), m.Paint, Pole);
    }

    /// <summary>
    /// Pieces get random offsets and turns, and a body each so they scatter separately. A null
    /// burst means no splinter particles.
    /// </summary>
    private static GameObject Debris(string name, Finish finish, Color tint, int pieces, Vector3 size, Template? burst)
    {
        var go = new GameObject(name);
        for (var i = 0; i < pieces; i++)
        {
            var piece = new GameObject("Piece");
            piece.transform.SetParent(go.transform, false);
            piece.transform.localPosition = new Vector3(Rand.Range(-0.3f, 0.3f), Rand.Range(0.1f, 0.6f), Rand.Range(-0.3f, 0.3f));
            piece.transform.localRotation = Quat.Euler(Rand.Range(0f, 360f), Rand.Range(0f, 360f), 0f);
            Draw(piece, MapMeshes.Box(size, tint), finish.Material);
            piece.AddComponent<BoxCollider>().size = size;
            piece.AddComponent<Rigidbody>().mass = 3f;
        }
        if (burst != null)
        {
            var splinters = GameObject.Instantiate(burst, go.transform);
            splinters.GetComponent<ParticleEmitter>()!.burst = 40;
        }
        var crack = WorldSound.AddSource(go);
        crack.clip = SoundLibrary.Get("impact");
        if (Shotline.Game.Audio.AudioSettings.SoundOn) crack.Play();
        // Removes the whole group after five seconds; pieces, splinters and sound go with it as
        // they hang on this object.
        GameObject.Destroy(go, 5f);
        return go;
    }

    /// <summary>
    /// The body also matters to PropSpot, which skips colliders attached to one, so props standing
    /// close together do not remove each other. A mass of 0 leaves the body's default mass in
    /// place.
    /// </summary>
    private static GameObject Dynamic(Transform parent, string name, Vector3 at, float yaw, float mass)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localRotation = Quat.Euler(0f, yaw, 0f);
        var body = go.AddComponent<Rigidbody>();
        if (mass > 0f) body.mass = mass;
        return go;
    }

    private static GameObject Piece(Transform parent, string name, Vector3 at, Vector3 size, Finish finish, Color tint)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        Draw(go, MapMeshes.Box(size, tint), finish.Material);
        return go;
    }

    /// <summary>
    /// Unlike the Draw in MapPieces, this leaves isStatic unset, because these renderers must move
    /// and vanish with their prop.
    /// </summary>
    private static void Draw(GameObject go, Mesh mesh, Material material)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
    }
}
