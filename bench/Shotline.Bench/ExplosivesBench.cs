/*
 * Times whole frames of two explosives scenes, each on its own headless host with a plain box
 * floor. BarrelChain damages one end barrel and steps until the row is gone or a frame limit is
 * reached. ShellFrames times a floor with cases on it, destroys them and times the same floor
 * again, so the difference is what the cases cost.
 */
using System.Diagnostics;
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using Shotline.Engine.Store;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Pickups;

namespace Shotline.Bench;

/// <summary>
/// Blasts and cases headless: a row of 20 explosive barrels set off from one end (each blast sets off the next,
/// with fireball, smoke, debris and the push), every frame of the chain timed whole; and 200 cartridge cases
/// falling onto and lying on a floor, frames timed while all are alive.
/// </summary>
public sealed class ExplosivesBench : IBenchSection
{
    private const int Barrels = 20;
    private const int Cases = 200;

    public string Name => "explosives";

    public void Run(BenchReport report)
    {
        BarrelChain(report);
        ShellFrames(report);
    }

    private static void BarrelChain(BenchReport report)
    {
        // Filled while the scene is built: indexes 0 to 19 are the row, and the last entry is the
        // far barrel used for warming up.
        var barrels = new List<explosive>();
        using var host = HeadlessHost.Start(_ =>
        {
            Floor();
            // Barrels stand 4 m apart, from x = 0 to x = 76. They are 0.9 m high, so a centre at
            // 0.45 puts their base on the floor.
            for (var i = 0; i < Barrels; i++) barrels.Add(Barrel(new Vector3(i * 4f, 0.45f, 0f)));
            barrels.Add(Barrel(new Vector3(-60f, 0.45f, 0f)));
        }, store: Prefs.InMemory());
        // One barrel far off first, untimed: the blast's sounds are made and its code is compiled on first use.
        host.Step(30);
        barrels[^1].Damage(100f);
        host.Step(120);
        barrels[0].Damage(100f);
        var frames = new List<double>();
        // frames.Count equals f at this test, so at least 120 frames are timed; after that the
        // loop lasts while any barrel remains, and stops at 400 even if the chain broke off.
        for (var f = 0; f < 400 && (f < 60 || GameObject.FindObjectsOfType<explosive>().Length > 0 || frames.Count < 120); f++)
        {
            var sw = Stopwatch.StartNew();
            host.Step();
            frames.Add(sw.Elapsed.TotalMilliseconds);
        }
        var left = GameObject.FindObjectsOfType<explosive>().Length;
        report.Figure("20-barrel chain: slowest frame", frames.Max(), "ms", "< 8");
        report.Figure("  median frame of the chain", Median(frames), "ms");
        report.Figure("  barrels left unexploded", left, "barrels");
    }

    private static void ShellFrames(BenchReport report)
    {
        using var host = HeadlessHost.Start(_ => Floor(), store: Prefs.InMemory());
        host.Step(5);
        var cases = new List<GameObject>();
        for (var i = 0; i < Cases; i++)
        {
            // Lays the cases out in 10 rows of 20, each row slightly higher. Case 45 is column 5
            // of row 2, at x = 1.5, y = 0.4, z = 0.6.
            var c = GameObject.Instantiate(ExplosiveEffects.Shell, new Vector3(i % 20 * 0.3f, 0.3f + i / 20 * 0.05f, i / 20 * 0.3f), Quaternion.Identity);
            // A wait far longer than the run keeps the cases alive through the timed frames.
            c.GetComponent<Game.Weapons.shell>()!.waitTime = 1e6f;
            cases.Add(c);
        }
        host.Step(30);
        var frames = new List<double>();
        for (var f = 0; f < 300; f++)
        {
            var sw = Stopwatch.StartNew();
            host.Step();
            frames.Add(sw.Elapsed.TotalMilliseconds);
        }
        // Must be counted before the cases are destroyed below.
        var asleep = cases.Count(c => c.GetComponent<Rigidbody>()!.IsSleeping());
        var empty = new List<double>();
        foreach (var c in cases) GameObject.Destroy(c);
        // Two untimed frames keep the work of removal out of the empty-floor baseline.
        host.Step(2);
        for (var f = 0; f < 300; f++)
        {
            var sw = Stopwatch.StartNew();
            host.Step();
            empty.Add(sw.Elapsed.TotalMilliseconds);
        }
        report.Figure("200 cases alive: median frame", Median(frames), "ms");
        report.Figure("  cases asleep", asleep, "cases");
        report.Figure("  the same floor with no case", Median(empty), "ms");
        report.Figure("  cost of the 200 cases per frame", Median(frames) - Median(empty), "ms", "< 0.5");
    }

    private static void Floor()
    {
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        // The box is 1 m thick and centred at y = -0.5, so its top is at y = 0.
        floor.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
    }

    private static explosive Barrel(Vector3 at)
    {
        var go = new GameObject("Barrel");
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.9f, 0.6f);
        go.AddComponent<Rigidbody>().mass = 40f;
        var e = go.AddComponent<explosive>();
        e.explosion = ExplosiveEffects.Explosion;
        e.layer = Physics.DefaultRaycastLayers;
        e.power = 2500f;
        return e;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }
}
