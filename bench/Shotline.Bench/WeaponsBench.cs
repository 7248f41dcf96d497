using System.Diagnostics;
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using Shotline.Engine.UI;
using Shotline.Game.Content.Enemies;
using Shotline.Game.Content.Player;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Enemies;
using Shotline.Game.Weapons;

namespace Shotline.Bench;

/// <summary>
/// One pump-shotgun shot of the roster (8 rays with its hip spread) from the armed player rig at three soldiers
/// 8 m away in front of a concrete wall: the rays, the hit zones' damage, the trails and the impacts and blood
/// they leave. One shot per fire and pump interval, as in play, with the frames between run untimed so trails and
/// impacts come and go; each shot is timed on its own, as CPU time of the game's thread and as wall time.
/// </summary>
public sealed class WeaponsBench : IBenchSection
{
    private const int Warmup = 150;
    private const int Shots = 300;

    public string Name => "weapons";

    public void Run(BenchReport report)
    {
        PlayerRig? rig = null;
        using var host = HeadlessHost.Start(_ => rig = BuildWorld());
        // The held pistol would shoot the soldiers down by itself before the shotgun's turn.
        host.Store.SetInt("AutoShoot", 0);
        host.Step(70);
        var fire = rig!.MainCamera.GetComponent<raycastfire>()!;
        var shotgun = GunRoster.Guns.First(g => g.Pellets == 8);
        fire.projectilecount = shotgun.Pellets;
        fire.inaccuracy = shotgun.SpreadNormal;
        fire.damage = shotgun.Damage;
        fire.force = shotgun.Force;
        fire.range = shotgun.Range;

        var cam = rig.MainCamera.transform;
        var soldiers = GameObject.FindObjectsOfType<EnemyDamageController>();
        foreach (var soldier in soldiers) soldier.Health = 1e7f;

        // As in play: one shot per fire and pump clip, the frames between run untimed, so trails and impacts come and
        // go and the caches are as cold as the rest of the frame leaves them. The frame's aiming ray has already
        // brought the physics up to the animated hit zones.
        var played = new List<double>();
        var wallClock = new List<double>();
        for (var shot = -Warmup; shot < Shots; shot++)
        {
            Physics.Raycast(cam.position, cam.forward, out _, raycastfire.AimRayLength);
            var cpuBefore = ThreadCpu.Milliseconds();
            var sw = Stopwatch.StartNew();
            fire.fire();
            sw.Stop();
            if (shot >= 0)
            {
                played.Add((ThreadCpu.Milliseconds() - cpuBefore) * 1000.0);
                wallClock.Add(sw.Elapsed.TotalMicroseconds);
            }
            host.StepSeconds(shotgun.ShotInterval);
        }
        var shotsFired = Warmup + Shots;
        var zoneHits = soldiers.Sum(s => 1e7f - s.Health) / (shotsFired * BodyPartsDamage.HitPoints);

        report.Figure("8-pellet shotgun shot (rays, hit zones, impacts, trails): CPU", Median(played), "us/shot", "< 50");
        report.Figure("  the same shot: wall time", Median(wallClock), "us/shot");
        report.Figure("  hit-zone hit points per shot, over 50 per hit", zoneHits, "hits");
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private static PlayerRig BuildWorld()
    {
        var floor = new GameObject("Floor") { tag = "concrete" };
        floor.transform.position = new Vector3(0f, -1f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(60f, 2f, 60f);
        var wall = new GameObject("Wall") { tag = "concrete" };
        wall.transform.position = new Vector3(0f, 2f, 14f);
        wall.AddComponent<BoxCollider>().size = new Vector3(20f, 4f, 0.5f);

        var soldier = SoldierTemplate.Create(new EnemyDrops(DeadBody.Soldier(), KillMarker.Create(), []), SoldierBullet.Create());
        foreach (var x in new[] { -1.1f, 0f, 1.1f })
            GameObject.Instantiate(soldier, new Vector3(x, 0f, 8f), Quat.Euler(0f, 180f, 0f));

        var rig = PlayerBuilder.Build(Hud());
        rig.Player.transform.position = new Vector3(0f, 0.05f, 0f);
        // The aim assist would turn the view onto the soldiers' feet; the soldiers have no player to chase.
        rig.Player.GetComponent<Shotline.Game.Player.myPlayerAi>()!.enabled = false;
        rig.Player.SetActive(true);
        // Aimed at the soldiers' chests.
        rig.MainCamera.transform.localRotation = Quat.Euler(4f, 0f, 0f);
        return rig;
    }

    private static PlayerHudBindings Hud()
    {
        var canvas = UiBuilder.Canvas("Hud").transform;
        Image Widget(string name) => UiBuilder.Node(canvas, name, Vector2.Zero, Vector2.Zero, Vector2.One).gameObject.AddComponent<Image>();
        var text = UiBuilder.Node(canvas, "healthtext", Vector2.Zero, Vector2.Zero, Vector2.One).gameObject.AddComponent<Text>();
        return new PlayerHudBindings(text, Widget("HealthBar"), Widget("DamageColor"));
    }
}
