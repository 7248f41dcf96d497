/*
 * Measures three physics costs, each on its own headless host over a level that BuildLevel
 * scatters from a seeded generator. RayCasts and ControllerMoves let the host run 30 frames and
 * then call the physics without stepping it further. Steps runs a single host frame and from then
 * on drives the scene's physics world by hand, so its times hold no other frame work.
 */
using System.Diagnostics;
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using PhysicsApi = Shotline.Engine.Physics.Physics;

namespace Shotline.Bench;

/// <summary>
/// Physics figures: ray casts in a level of 500 static boxes with 30 moving bodies, one fixed step of a busy
/// scene (50 crates, 10 capsules, 30 kinematic capsules standing in for walking agents), and one character move.
/// </summary>
public sealed class PhysicsBench : IBenchSection
{
    public string Name => "physics";

    public void Run(BenchReport report)
    {
        RayCasts(report);
        Steps(report);
        ControllerMoves(report);
    }

    /// <summary>
    /// Layout depends on the order of the random draws: adding or reordering a draw changes this
    /// level and whatever the caller draws from the same generator afterwards.
    /// </summary>
    private static void BuildLevel(Random rng, int movers)
    {
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(120, 1, 120);
        for (var i = 0; i < 500; i++)
        {
            var box = new GameObject($"Box{i}");
            box.transform.position = new Vector3(Next(rng, -50, 50), Next(rng, 0, 6), Next(rng, -50, 50));
            box.transform.eulerAngles = new Vector3(0, Next(rng, 0, 360), 0);
            box.AddComponent<BoxCollider>().size = new Vector3(Next(rng, 0.5f, 4f), Next(rng, 0.5f, 4f), Next(rng, 0.5f, 4f));
        }
        for (var i = 0; i < movers; i++)
        {
            var crate = new GameObject($"Mover{i}");
            // Movers start 8 to 12 m up, above the centres of the static boxes, and fall once the
            // host steps.
            crate.transform.position = new Vector3(Next(rng, -40, 40), Next(rng, 8, 12), Next(rng, -40, 40));
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>();
        }
    }

    private static void RayCasts(BenchReport report)
    {
        var rng = new Random(7);
        using var host = HeadlessHost.Start(_ => BuildLevel(rng, 30));
        host.Step(30);
        // Rays are drawn beforehand so that random numbers and normalising are not timed. The
        // length is a power of two, which lets a mask with 4095 wrap the index.
        var rays = new (Vector3 origin, Vector3 dir)[4096];
        for (var i = 0; i < rays.Length; i++)
        {
            var origin = new Vector3(Next(rng, -50, 50), Next(rng, 0.5f, 3f), Next(rng, -50, 50));
            var dir = Vector3.Normalize(new Vector3(Next(rng, -1, 1), Next(rng, -0.3f, 0.3f), Next(rng, -1, 1)));
            rays[i] = (origin, dir);
        }
        // Shared by the three timed loops, so each carries on where the last stopped. The first
        // makes 8 rounds of 40,000 calls, warm-up included, and the second therefore starts at ray
        // 320,000 & 4095 = 512.
        var n = 0;
        var hits = 0;
        var ns = BenchReport.MedianNanoseconds(40_000, () =>
        {
            var (o, d) = rays[n++ & 4095];
            if (PhysicsApi.Raycast(o, d, out _, 100f)) hits++;
        });
        report.Figure("Raycast, 500 static boxes + 30 bodies, 100 m", ns / 1000.0, "us", "< 5 us");
        // Runs after the timed casts, so one-off allocations of the first calls are already past.
        // The counter covers this thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++) PhysicsApi.Raycast(rays[i & 4095].origin, rays[i & 4095].dir, out _, 100f);
        report.Figure("Raycast allocations", (GC.GetAllocatedBytesForCurrentThread() - before) / 10_000.0, "bytes/ray");
        var masked = BenchReport.MedianNanoseconds(40_000, () =>
        {
            var (o, d) = rays[n++ & 4095];
            // The mask has every bit set except bit 8, so layer 8 is left out.
            PhysicsApi.Raycast(o, d, out _, 100f, ~(1 << 8));
        });
        report.Figure("Raycast with a layer mask", masked / 1000.0, "us");
        var moved = GameObject.Find("Mover0")!.transform;
        var afterMove = BenchReport.MedianNanoseconds(40_000, () =>
        {
            var (o, d) = rays[n++ & 4095];
            // A tiny nudge before each cast means every ray follows a transform change; the figure
            // includes the cost of the nudge itself. Over all eight rounds the box rises by about
            // 3.2 m.
            moved.position += new Vector3(0f, 1e-5f, 0f);
            PhysicsApi.Raycast(o, d, out _, 100f);
        });
        report.Figure("Raycast after some transform moved (bodies re-checked)", afterMove / 1000.0, "us");
        // Uses the counter after the loops, so the cast's result is not plainly dead code.
        GC.KeepAlive(hits);
    }

    private static void Steps(BenchReport report)
    {
        var rng = new Random(11);
        var agents = new List<Transform>();
        Scene? level = null;
        using var host = HeadlessHost.Start(scene =>
        {
            level = scene;
            // No movers here: the dynamic bodies are the 60 added by the two loops below.
            BuildLevel(rng, 0);
            for (var i = 0; i < 50; i++) Body($"Crate{i}", rng, capsule: false);
            for (var i = 0; i < 10; i++) Body($"Capsule{i}", rng, capsule: true);
            for (var i = 0; i < 30; i++)
            {
                var agent = new GameObject($"Agent{i}");
                agent.transform.position = new Vector3(Next(rng, -40, 40), 1f, Next(rng, -40, 40));
                agent.AddComponent<CapsuleCollider>();
                agent.AddComponent<Rigidbody>().isKinematic = true;
                agents.Add(agent.transform);
            }
        });
        host.Step(1);
        var world = level!.physics;
        var t = 0f;
        // One fixed step of 0.02 s with its notices dispatched; moving the agents beforehand is
        // part of the time too.
        void OneStep()
        {
            t += 0.02f;
            for (var i = 0; i < agents.Count; i++)
            {
                var a = agents[i];
                // Headings turn at 0.5 radians per second and differ by 1 radian between
                // neighbours. At 3.5 m/s each agent moves 0.07 m a step, tracing a circle of about
                // 7 m radius.
                var angle = t * 0.5f + i;
                a.position += new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (3.5f * 0.02f);
            }
            world.Step(0.02f);
            world.DispatchNotices();
        }
        for (var i = 0; i < 300; i++) OneStep(); // JIT warm-up while the bodies fall
        var falling = TimeSteps(100, OneStep);
        report.Figure("Step: 50 boxes + 10 capsules + 30 kinematic agents, moving", falling, "ms", "< 2 ms");
        // Another 6 simulated seconds let the crates settle. The agents keep walking, so the
        // second figure is not of a still scene.
        for (var i = 0; i < 300; i++) OneStep();
        report.Figure("Step: same, crates at rest", TimeSteps(200, OneStep), "ms", "< 2 ms");
    }

    private static void Body(string name, Random rng, bool capsule)
    {
        var go = new GameObject(name);
        // All 60 bodies drop into the same 20 by 20 m patch, which brings them into contact with
        // one another.
        go.transform.position = new Vector3(Next(rng, -10, 10), Next(rng, 8, 20), Next(rng, -10, 10));
        if (capsule) go.AddComponent<CapsuleCollider>();
        else go.AddComponent<BoxCollider>();
        go.AddComponent<Rigidbody>().mass = 10f;
    }

    /// <summary>
    /// Times each step separately and returns the median in milliseconds; for 100 steps that is the
    /// 51st smallest.
    /// </summary>
    private static double TimeSteps(int count, Action step)
    {
        var samples = new double[count];
        for (var i = 0; i < count; i++)
        {
            var sw = Stopwatch.StartNew();
            step();
            samples[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(samples);
        return samples[count / 2];
    }

    private static void ControllerMoves(BenchReport report)
    {
        var rng = new Random(3);
        CharacterController? cc = null;
        using var host = HeadlessHost.Start(_ =>
        {
            BuildLevel(rng, 30);
            var player = new GameObject("Player");
            player.transform.position = new Vector3(0, 0.05f, 0);
            cc = player.AddComponent<CharacterController>();
            // Raises the controller's centre 1 m above the object's position, which lies just over
            // the floor.
            cc.center = new Vector3(0, 1, 0);
        });
        host.Step(30);
        var frame = 0;
        var ns = BenchReport.MedianNanoseconds(20_000, () =>
        {
            var angle = frame++ * 0.01f;
            // Each call moves 8/60, about 0.133 m, as one frame at 60 frames per second would,
            // with a slight downward push towards the floor. The heading turns 0.01 radians a
            // call, so an unobstructed path would be a circle of about 13 m radius.
            cc!.Move(new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (8f / 60f) + new Vector3(0, -0.01f, 0));
        });
        report.Figure("CharacterController.Move at 8 m/s in the level", ns / 1000.0, "us");
    }

    /// <summary>
    /// Maps one draw from 0 to 1 linearly onto the range: 0.25 between -50 and 50 gives -25.
    /// </summary>
    private static float Next(Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);
}
