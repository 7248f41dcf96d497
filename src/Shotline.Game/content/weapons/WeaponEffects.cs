/*
 * Builds the visuals of shots in code, out of primitive meshes, particle emitters, lines and
 * lights. The readonly fields and Bullet each pair a name with a builder function in a Template
 * that other code spawns from; the impacts share Burst and differ in its arguments. MuzzleFlash
 * instead builds its object at once under a given parent and leaves it there, hidden. The bullet
 * made by BuildBullet depends on BodyPartsDamage, which recognises its tag on entering a hit zone
 * and then ends the head-shot sequence.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Weapons;

namespace Shotline.Game.Content.Weapons;

/// <summary>
/// The effect templates of the shots: the tracer, the impacts by surface (concrete dust, wood chips, metal
/// sparks, water rings, glass shards, blood), the blood splash, the muzzle flash and the head-shot bullet with
/// its trail and its following camera.
/// </summary>
public static class WeaponEffects
{
    public static readonly Template Tracer = new("Tracer", BuildTracer);
    public static readonly Template Concrete = Burst("ImpactConcrete", new Color(0.62f, 0.6f, 0.56f), 14, 1.6f, 0.05f, 4f, 1.6f);
    public static readonly Template Wood = Burst("ImpactWood", new Color(0.45f, 0.28f, 0.12f), 10, 2.2f, 0.035f, 9.81f, 0.2f);
    /// <summary>
    /// The glow flag only halves the particles' life in Burst; the brightness comes from the colour
    /// given here. A grow of 0 shrinks the sparks to nothing as they die.
    /// </summary>
    public static readonly Template Metal = Burst("ImpactMetal", new Color(1f, 0.82f, 0.35f), 14, 4f, 0.02f, 9.81f, 0f, glow: true);
    public static readonly Template Water = Burst("ImpactWater", new Color(0.75f, 0.85f, 0.95f, 0.8f), 16, 2.4f, 0.05f, 6f, 1.2f);
    public static readonly Template Glass = Burst("ImpactGlass", new Color(0.8f, 0.95f, 1f, 0.9f), 12, 2.6f, 0.025f, 9.81f, 0.3f, glow: true);
    public static readonly Template NoDecal = Burst("ImpactNoDecal", new Color(0.5f, 0.5f, 0.5f), 6, 1.2f, 0.03f, 3f, 1f);
    public static readonly Template Melee = Burst("ImpactMelee", new Color(0.55f, 0.55f, 0.52f), 6, 1f, 0.04f, 4f, 1f);
    public static readonly Template BloodShot = Burst("ImpactBlood", new Color(0.62f, 0.03f, 0.02f), 14, 2.2f, 0.04f, 7f, 0.8f);
    public static readonly Template BloodMelee = Burst("ImpactBloodMelee", new Color(0.55f, 0.02f, 0.02f), 9, 1.4f, 0.04f, 7f, 0.8f);
    /// <summary>
    /// With remove set to false no removal is scheduled in Burst, so the splash stays until
    /// something else destroys it.
    /// </summary>
    public static readonly Template BloodSplash = Burst("BloodSplash", new Color(0.7f, 0.04f, 0.03f, 0.9f), 18, 1.4f, 0.07f, 3f, 2.4f, remove: false);

    /// <summary>Game seconds an impact stays before it is removed.</summary>
    public const float ImpactSeconds = 1f;

    /// <summary>The head-shot bullet; its following camera draws everything but <paramref name="weaponLayer"/>.</summary>
    public static Template Bullet(int weaponLayer) => new("HeadShotBullet", () => BuildBullet(weaponLayer));

    /// <summary>
    /// Sets only the look and the lifetime; the line's end points have to be given after spawning.
    /// </summary>
    private static GameObject BuildTracer()
    {
        var go = new GameObject("Tracer");
        var line = go.AddComponent<LineRenderer>();
        line.startWidth = 0.012f;
        line.endWidth = 0.03f;
        line.startColor = new Color(1f, 0.92f, 0.6f, 0.9f);
        line.endColor = new Color(1f, 0.75f, 0.35f, 0.5f);
        go.AddComponent<Tracer>().lifetime = 0.08f;
        return go;
    }

    /// <summary>
    /// The arguments are captured by the builder function, so each run of it makes a fresh object
    /// with the same figures.
    /// </summary>
    private static Template Burst(string name, Color color, int count, float speed, float size, float gravity, float grow,
        bool glow = false, bool remove = true) => new(name, () =>
    {
        // One object per impact: the spray leaves every way and falls, so the part that would enter the surface
        // is hidden behind it; no child is needed to point a cone along the normal.
        var go = new GameObject(name);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.burst = count;
        emitter.speed = speed;
        emitter.size = size;
        emitter.gravity = gravity;
        // A factor on size, not a size: concrete starts at 0.05 and ends at 0.05 x 1.6 = 0.08,
        // while wood shrinks from 0.035 to 0.007.
        emitter.endSizeMultiplier = grow;
        // Must stay well below ImpactSeconds: the last particle leaves by 0.05 s and lives 0.6 s
        // at most, so it is gone at 0.65 s, before the object is removed at 1 s.
        emitter.lifetime = glow ? 0.3f : 0.6f;
        emitter.startColor = color;
        // Same hue with zero alpha, so particles fade out without changing colour.
        emitter.endColor = color with { a = 0f };
        emitter.coneAngle = 180f;
        emitter.duration = 0.05f;
        emitter.playOnAwake = true;
        // The countdown starts when the builder runs.
        if (remove) GameObject.Destroy(go, ImpactSeconds);
        return go;
    });

    /// <summary>
    /// An eight-point star <paramref name="size"/> metres across, facing along the barrel: four long warm points,
    /// four short ones between them and a white-hot core, all unlit and glowing, with a short point light;
    /// hidden until a shot.
    /// </summary>
    public static GameObject MuzzleFlash(Transform parent, Vector3 position, int layer, float size = 0.16f)
    {
        var flash = new GameObject("MuzzleFlash") { layer = layer };
        flash.transform.SetParent(parent, false);
        flash.transform.localPosition = position;
        // The materials are made anew for each flash, so tinting one gun's flash leaves the others
        // alone.
        var points = new Material("MuzzleFlash", new Color(1f, 0.72f, 0.25f)) { unlit = true, emission = 1f };
        var inner = new Material("MuzzleFlashInner", new Color(1f, 0.93f, 0.6f)) { unlit = true, emission = 1f };
        var core = new Material("MuzzleFlashCore", Color.white) { unlit = true, emission = 1f };
        // The star's proportions follow from size: at 0.16 the long bars are 0.16 by 0.0192 and
        // the short ones 0.088 by about 0.0154.
        var thin = size * 0.12f;
        // Each bar runs through the centre and supplies two opposite points, so two crossed bars
        // make four.
        StarPart(flash, layer, "PointsA", new Vector3(size, thin, 0.001f), 0f, points);
        StarPart(flash, layer, "PointsB", new Vector3(thin, size, 0.001f), 0f, points);
        StarPart(flash, layer, "ShortA", new Vector3(size * 0.55f, thin * 0.8f, 0.001f), 45f, inner);
        StarPart(flash, layer, "ShortB", new Vector3(thin * 0.8f, size * 0.55f, 0.001f), 45f, inner);
        // The core sits half a millimetre nearer the viewer, putting its front face at -0.001
        // against -0.0005 for the bars, which keeps the surfaces from flickering through each
        // other. Its diamond also covers the middle, where the bars overlap in one plane.
        StarPart(flash, layer, "Core", new Vector3(size * 0.3f, size * 0.3f, 0.001f), 45f, core, -0.0005f);
        // The light is on the flash object itself, so showing or hiding the flash switches both
        // together.
        var light = flash.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.75f, 0.4f);
        light.intensity = 2.5f;
        light.range = 7f;
        flash.SetActive(false);
        return flash;
    }

    private static void StarPart(GameObject flash, int layer, string name, Vector3 scale, float roll, Material material, float z = 0f)
    {
        var part = new GameObject(name) { layer = layer };
        part.transform.SetParent(flash.transform, false);
        part.transform.localPosition = new Vector3(0f, 0f, z);
        // The roll turns the bar after scaling, so a bar at 45 degrees keeps its length and width.
        part.transform.localEulerAngles = new Vector3(0f, 0f, roll);
        part.transform.localScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Cube;
        renderer.material = material;
        // The point light sits in the middle of these parts, which would otherwise throw shadows
        // from it.
        renderer.castShadows = false;
    }

    private static GameObject BuildBullet(int weaponLayer)
    {
        // The tag must equal BodyPartsDamage.BulletTag. With another tag the bullet would count as
        // any moving body, dealing 10 points per multiplier unit instead of 500, and normal time
        // and the main camera would not be restored there.
        var bullet = new GameObject("HeadShotBullet") { tag = "ActionBullet" };
        var body = bullet.AddComponent<Rigidbody>();
        // Without gravity the bullet keeps a straight line; its speed has to be given by whoever
        // spawns it.
        body.useGravity = false;
        body.mass = 0.01f;
        var trigger = bullet.AddComponent<SphereCollider>();
        trigger.radius = 0.06f;
        // As a trigger it reports entering a zone without pushing the enemy.
        trigger.isTrigger = true;
        bullet.AddComponent<DestroyBullet>();

        var slug = new GameObject("Slug");
        slug.transform.SetParent(bullet.transform, false);
        // The capsule stands along Y, so a quarter turn about X lays it along the bullet's Z axis.
        // Turning and scaling a child leaves the collider, trail and camera on the root
        // unaffected.
        slug.transform.localRotation = Quat.Euler(90f, 0f, 0f);
        slug.transform.localScale = new Vector3(0.014f, 0.025f, 0.014f);
        var renderer = slug.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Capsule;
        renderer.material = GunModelKit.Brass;

        var trail = bullet.AddComponent<ParticleEmitter>();
        // At 240 particles a second living 0.5 s each, about 120 are alive at once, swelling from
        // 0.02 to 0.06 while they fade.
        trail.rate = 240f;
        trail.loop = true;
        trail.speed = 0.05f;
        trail.size = 0.02f;
        trail.endSizeMultiplier = 3f;
        trail.lifetime = 0.5f;
        trail.startColor = new Color(0.95f, 0.95f, 1f, 0.7f);
        trail.endColor = new Color(0.8f, 0.8f, 0.85f, 0f);
        trail.playOnAwake = true;

        var eye = new GameObject("BulletCamera");
        // As a child, the camera follows the flight and is destroyed with the bullet, so another
        // camera must be enabled by then; BodyPartsDamage turns the main one back on.
        eye.transform.SetParent(bullet.transform, false);
        eye.transform.localPosition = new Vector3(0.06f, 0.05f, -0.45f);
        var camera = eye.AddComponent<Camera>();
        camera.depth = 2f;
        camera.fieldOfView = 40f;
        camera.nearClipPlane = 0.02f;
        // Leaves out the first-person gun and arms, which would otherwise show up in the bullet's
        // view.
        camera.cullingMask = ~(1 << weaponLayer);
        return bullet;
    }
}
