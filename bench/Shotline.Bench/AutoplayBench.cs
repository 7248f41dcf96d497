using System.Diagnostics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;
using Shotline.Game.Autoplay;
using Shotline.Game.Content;

namespace Shotline.Bench;

/// <summary>
/// Whole levels played by the autoplay player without a window: level 0 of every mode, from the scene's first
/// frame to the press of NEXT, as frames of simulated play per second of wall time. The fighting frames (a wave
/// alive or its remains, the gun firing whenever it may) are also given apart, as wall time and as the CPU time
/// of the playing thread (which a loaded machine does not inflate). The sounds are made first, as the game
/// does at start-up. Each figure is the median of three runs on fixed seeds, after two warm-up runs of every mode.
/// </summary>
public sealed class AutoplayBench : IBenchSection
{
    private const int Runs = 3;
    private const int MaxFrames = 36000;

    public string Name => "autoplay";

    public void Run(BenchReport report)
    {
        var catalog = GameScenes.Create();
        ClipRegistry.MakeAll();
        // Two rounds of every mode first, so the code is compiled at its final tier before anything is timed.
        for (var round = 0; round < 2; round++)
            for (var mode = 0; mode < 4; mode++) PlayLevel(catalog, mode, seed: 100 + round);
        for (var mode = 0; mode < 4; mode++)
        {
            var runs = Enumerable.Range(1, Runs).Select(seed => PlayLevel(catalog, mode, seed)).ToList();
            var frames = Median(runs.Select(r => (double)r.Frames));
            report.Figure($"mode {mode} level 0, whole level ({frames:0} frames): wall", Median(runs.Select(r => r.WholeFps)), "frames/s", ">= 5000");
            report.Figure($"mode {mode} level 0, whole level: CPU", Median(runs.Select(r => r.WholeCpuFps)), "frames/s", ">= 5000");
            report.Figure($"mode {mode} level 0, fighting frames only: wall", Median(runs.Select(r => r.FightingFps)), "frames/s");
            report.Figure($"mode {mode} level 0, slowest fighting frame: wall", Median(runs.Select(r => r.WorstMs)), "ms");
            if (runs.Any(r => !r.Won)) report.Figure($"mode {mode} level 0, runs not won", runs.Count(r => !r.Won), "of " + Runs);
        }
    }

    private static LevelTiming PlayLevel(SceneCatalog catalog, int mode, int seed)
    {
        var store = Prefs.InMemory();
        store.SetInt("ModeSelected", mode);
        store.SetInt("SelectedMode", mode);
        store.SetInt("LevelNo", 0);
        using var host = HeadlessHost.Start("Gameplay", store, catalog: catalog, services: new() { RandomSeed = seed });
        var player = host.Autoplay();
        double wholeMs = 0, fightingMs = 0, worstMs = 0;
        int frames = 0, fightingFrames = 0;
        var clock = new Stopwatch();
        var cpuAtStart = ThreadCpu.Milliseconds();
        // The level ends at the press of its button; the loading of the next level is not part of it.
        while (!player.Finished && player.Results.Count == 0 && frames < MaxFrames)
        {
            clock.Restart();
            host.Step();
            var ms = clock.Elapsed.TotalMilliseconds;
            frames++;
            wholeMs += ms;
            if (player.Phase != AutoplayPhase.Fighting) continue;
            fightingFrames++;
            fightingMs += ms;
            worstMs = Math.Max(worstMs, ms);
        }
        var cpuMs = ThreadCpu.Milliseconds() - cpuAtStart;
        Time.timeScale = 1f;
        var won = player.Results.Count == 1 && player.Results[0].Won;
        return new LevelTiming(frames, 1000.0 * frames / wholeMs, 1000.0 * frames / cpuMs, 1000.0 * fightingFrames / Math.Max(fightingMs, 1e-9), worstMs, won);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private readonly record struct LevelTiming(int Frames, double WholeFps, double WholeCpuFps, double FightingFps, double WorstMs, bool Won);
}
