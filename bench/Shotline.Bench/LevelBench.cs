using System.Diagnostics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;
using Shotline.Game.Content;

namespace Shotline.Bench;

/// <summary>
/// Building the CONTAINERS level scene (controller, HUD, panels, player, the four maps): the first build of
/// the process, as a player's first level, then with the code warm, once with every sound still to make (the
/// background starting at the same moment, the worst case: the executable starts it before opening its
/// window) and once with the sounds ready. Each warm figure is a median of five builds, as wall time and as
/// the CPU time of the building thread (which a loaded machine does not inflate). Run this section alone
/// (`-- level`): other sections make the sounds and warm the code before it.
/// </summary>
public sealed class LevelBench : IBenchSection
{
    private const int Containers = 2;
    private const int Rounds = 5;

    public string Name => "level";

    public void Run(BenchReport report)
    {
        var cold = Stopwatch.StartNew();
        var catalog = GameScenes.Create();
        BuildLevel(catalog);
        cold.Stop();
        report.Figure("CONTAINERS build, first of the process (JIT included)", cold.Elapsed.TotalMilliseconds, "ms");

        var soundsCold = new List<(double wall, double cpu)>();
        var soundsReady = new List<(double wall, double cpu)>();
        for (var round = 0; round < Rounds; round++)
        {
            ClipRegistry.ForgetMade();
            ClipRegistry.MakeAllInBackground();
            soundsCold.Add(Timed(() => BuildLevel(catalog)));
            ClipRegistry.MakeAll();
            soundsReady.Add(Timed(() => BuildLevel(catalog)));
        }
        report.Figure("CONTAINERS build, sounds made from the same moment: wall", Median(soundsCold, s => s.wall), "ms");
        report.Figure("CONTAINERS build, sounds made from the same moment: CPU", Median(soundsCold, s => s.cpu), "ms");
        report.Figure("CONTAINERS build, sounds ready: wall", Median(soundsReady, s => s.wall), "ms");
        report.Figure("CONTAINERS build, sounds ready: CPU", Median(soundsReady, s => s.cpu), "ms");
    }

    private static (double wall, double cpu) Timed(Action action)
    {
        var cpu = ThreadCpu.Milliseconds();
        var wall = Stopwatch.StartNew();
        action();
        return (wall.Elapsed.TotalMilliseconds, ThreadCpu.Milliseconds() - cpu);
    }

    private static void BuildLevel(SceneCatalog catalog)
    {
        var store = Prefs.InMemory();
        store.SetInt("ModeSelected", Containers);
        using (HeadlessHost.Start("Gameplay", store, catalog: catalog)) { }
    }

    private static double Median<T>(List<T> values, Func<T, double> of) => values.Select(of).Order().ElementAt(values.Count / 2);
}
