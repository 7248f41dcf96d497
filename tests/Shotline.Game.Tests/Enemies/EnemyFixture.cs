using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using Shotline.Engine.Platform;
using Shotline.Engine.Rendering;
using Shotline.Engine.UI;
using Shotline.Game.Content.Enemies;
using Shotline.Game.Content.Pickups;
using Shotline.Game.Content.Player;
using Shotline.Game.Enemies;
using Shotline.Game.Level;
using Shotline.Game.Player;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Enemies;

/// <summary>
/// A flat 200 x 200 m level for enemies: a level controller with ten kills per level, the player rig standing
/// where the test says (enabled, its health steady, automatic fire off), the kill-marker canvas, the game's
/// soldier and zombie templates, and a walking grid baked from whatever else the test builds.
/// </summary>
internal sealed class EnemyFixture : IDisposable
{
    private EnemyFixture(HeadlessHost host, GameManager gm, PlayerRig rig, GameObject canvas)
    {
        Host = host;
        Gm = gm;
        Rig = rig;
        MarkerCanvas = canvas;
    }

    public HeadlessHost Host { get; }
    public GameManager Gm { get; }
    public PlayerRig Rig { get; }
    public GameObject MarkerCanvas { get; }

    public playercontroller Body => Rig.Player.GetComponent<playercontroller>()!;
    public Vector3 PlayerPosition => Rig.Player.transform.position;

    /// <param name="world">Extra objects (walls, blockers) built before the grid is baked.</param>
    /// <param name="playerAt">Where the player's feet stand (default the origin).</param>
    public static EnemyFixture Start(Action? world = null, Vector3? playerAt = null)
    {
        GameManager? gm = null;
        PlayerRig? rig = null;
        GameObject? canvas = null;
        Analytics.Current = new RecordingAnalytics();
        var host = HeadlessHost.Start(_ =>
        {
            gm = new GameObject("GameManager").AddComponent<GameManager>();
            gm.LevelEnemies = Enumerable.Repeat(10, 30).ToArray();
            gm.LevelHeadShotsCount = Enumerable.Repeat(2, 30).ToArray();
            gm.LevelTime = Enumerable.Repeat(300f, 30).ToArray();
            Box("Floor", new Vector3(0f, -2f, 0f), new Vector3(200f, 4f, 200f));
            world?.Invoke();
            rig = PlayerBuilder.Build(Hud());
            rig.Player.transform.position = playerAt ?? Vector3.Zero;
            var body = rig.Player.GetComponent<playercontroller>()!;
            body.regen = 0f;
            rig.Player.SetActive(true);
            gm.Player = rig.Player;
            EnemyContent.Bind(gm, []);
            canvas = GameObject.FindWithTag(EnemyDamageController.MarkerCanvasTag);
        });
        host.Step();
        // The level switches automatic fire on; these tests shoot only when they say so.
        host.Store.SetInt(SaveKeys.AutoShoot, 0);
        return new EnemyFixture(host, gm!, rig!, canvas!);
    }

    /// <summary>A soldier or zombie of the game's own templates, facing <paramref name="facing"/> (degrees about up).</summary>
    public GameObject Spawn(Template template, Vector3 at, float facing = 0f)
    {
        var enemy = GameObject.Instantiate(template, at, Quat.Euler(0f, facing, 0f));
        Host.Step();
        return enemy;
    }

    public GameObject Soldier(Vector3 at, float facing = 0f) => Spawn(Gm.TerroristEnemyPrefab!, at, facing);

    public GameObject Zombie(Vector3 at, float facing = 0f) => Spawn(Gm.ZombieEnemyPrefab!, at, facing);

    /// <summary>The hit zone of a part of an enemy, by the part's object name ("Head", "Spine", "UpperLegL"...).</summary>
    public static GameObject Zone(GameObject enemy, string part) =>
        enemy.GetComponentsInChildren<BodyPartsDamage>().Single(z => z.gameObject.name == part).gameObject;

    /// <summary>
    /// A point just inside the zone of <paramref name="part"/>, where the physics holds it: found by a ray from
    /// three metres in front of the enemy at the part's height.
    /// </summary>
    public static Vector3 InsideZone(GameObject enemy, string part)
    {
        var zone = Zone(enemy, part).GetComponent<Collider>()!;
        var root = enemy.transform;
        var side = Vector3.Dot(zone.bounds.center - root.position, root.right);
        var from = (root.position + root.right * side + root.forward * 3f) with { Y = zone.bounds.center.Y };
        var towards = -root.forward;
        var hit = Physics.RaycastAll(from, towards, 4f, Physics.AllLayers).First(h => h.collider == zone);
        return hit.point + towards * 0.06f;
    }

    public static int Count(string name) => Live().Count(go => go.name == name);

    public static IEnumerable<GameObject> Live() =>
        GameObject.FindObjectsOfType<Transform>().Select(t => t.gameObject).Where(go => !go.destroyed);

    /// <summary>A static solid box.</summary>
    public static GameObject Box(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = center;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A kinematic trigger ball with <paramref name="tag"/>, moved by the test (a head-shot bullet, a passing body).</summary>
    public static GameObject Ball(string name, string tag, Vector3 at)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = 0.05f;
        sphere.isTrigger = true;
        go.AddComponent<Rigidbody>().isKinematic = true;
        return go;
    }

    private static PlayerHudBindings Hud()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        return new PlayerHudBindings(Widget<Text>(canvas, "healthtext"), Widget<Image>(canvas, "HealthBar"), Widget<Image>(canvas, "DamageColor"));
    }

    private static T Widget<T>(GameObject canvas, string name) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(canvas.transform, false);
        return go.AddComponent<T>();
    }

    public void Dispose()
    {
        Host.Input.ReleaseAll();
        Host.Dispose();
        Analytics.Current = null!;
        Time.timeScale = 1f;
    }
}
