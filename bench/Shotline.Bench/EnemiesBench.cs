using System.Diagnostics;
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Navigation;
using Shotline.Engine.Store;
using Shotline.Game.Enemies;
using Shotline.Game.Level;

namespace Shotline.Bench;

/// <summary>
/// A hundred enemies chasing the player across a real map: the level scene of a mode, its objective
/// confirmed, the waves held back, and a hundred of the mode's enemies placed on walkable ground 20 to 60 m
/// around a player who walks a circle, takes no harm and does not shoot. One frame is everything the engine
/// and the game do in it (no drawing).
/// </summary>
public sealed class EnemiesBench : IBenchSection
{
    private const int Enemies = 100;
    private const int WarmUpFrames = 600, MeasuredFrames = 900;

    public string Name => "enemies";

    public void Run(BenchReport report)
    {
        foreach (var (mode, what) in new[] { (0, "soldiers on the shipyard"), (2, "zombies in the container yard") })
        {
            var (median, p95) = Measure(mode);
            report.Figure($"frame with {Enemies} {what}, median", median, "ms", "< 2");
            report.Figure($"frame with {Enemies} {what}, 95th percentile", p95, "ms");
        }
    }

    private static (double median, double p95) Measure(int mode)
    {
        var store = Prefs.InMemory();
        store.SetInt(SaveKeys.ModeSelected, mode);
        store.SetInt(SaveKeys.SelectedMode, mode);
        store.SetInt(SaveKeys.LevelNo, 0);
        Rand.InitState(11);
        using var host = HeadlessHost.Start("Gameplay", store: store);
        host.Step();
        var gm = GameManager.instance!;
        gm.objectiveok();
        gm.CancelInvoke("SpawnEnemies");
        store.SetInt(SaveKeys.AutoShoot, 0);
        var player = gm.Player!.transform;
        var centre = player.position;
        Place(mode == 0 ? gm.TerroristEnemyPrefab! : gm.ZombieEnemyPrefab!, centre);
        EnemyAIController.isPlayerDetected = true;

        var frame = 0;
        void Step()
        {
            var angle = frame++ * 0.004f;
            player.position = centre + new Vector3(MathF.Cos(angle) * 8f - 8f, 0f, MathF.Sin(angle) * 8f);
            var body = Game.Player.playercontroller.instance;
            if (body != null) body.hitpoints = 1e9f;
            host.Step();
        }

        for (var i = 0; i < WarmUpFrames; i++) Step();
        var samples = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var clock = Stopwatch.StartNew();
            Step();
            samples[i] = clock.Elapsed.TotalMilliseconds;
        }
        var alive = GameObject.FindGameObjectsWithTag("Enemy").Length;
        if (alive != Enemies) throw new InvalidOperationException($"Only {alive} of the {Enemies} enemies lasted the bench.");
        Array.Sort(samples);
        return (samples[MeasuredFrames / 2], samples[MeasuredFrames * 95 / 100]);
    }

    /// <summary>Puts the enemies on walkable cells at random 20 to 60 m from <paramref name="centre"/>.</summary>
    private static void Place(Template enemy, Vector3 centre)
    {
        var grid = NavGrid.active ?? throw new InvalidOperationException("The level baked no walking grid.");
        var rng = new Random(5);
        var placed = 0;
        while (placed < Enemies)
        {
            var angle = rng.NextSingle() * MathF.Tau;
            var distance = 20f + rng.NextSingle() * 40f;
            var at = centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance;
            if (!grid.IsWalkable(at)) continue;
            GameObject.Instantiate(enemy, at with { Y = grid.HeightAt(at) }, Quaternion.Identity);
            placed++;
        }
    }
}
