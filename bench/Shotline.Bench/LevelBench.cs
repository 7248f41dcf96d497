using System.Diagnostics;
using Shotline.Engine.Audio;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;
using Shotline.Game.Content;

namespace Shotline.Bench;

/// <summary>
/// Building the CONTAINERS level scene (controller, HUD, panels, player, the four maps): the first build of
/// the process, as a player's first level, then with the code warm, once with every sound still to make (the
/// background starting at the same moment, as at start-up) and once with the sounds ready. Run this section
/// alone (`-- level`): other sections make the sounds and warm the code before it.
/// </summary>
public sealed class LevelBench : IBenchSection
{
    private const int Containers = 2;

    public string Name => "level";

    public void Run(BenchReport report)
    {
        var cold = Stopwatch.StartNew();
        var catalog = GameScenes.Create();
        BuildLevel(catalog);
        cold.Stop();
        report.Figure("CONTAINERS build, first of the process (JIT included)", cold.Elapsed.TotalMilliseconds, "ms");

        var soundsCold = new List<double>();
        var soundsReady = new List<double>();
        for (var round = 0; round < 5; round++)
        {
            ClipRegistry.ForgetMade();
            var sw = Stopwatch.StartNew();
            ClipRegistry.MakeAllInBackground();
            BuildLevel(catalog);
            soundsCold.Add(sw.Elapsed.TotalMilliseconds);
            ClipRegistry.MakeAll();
            sw.Restart();
            BuildLevel(catalog);
            soundsReady.Add(sw.Elapsed.TotalMilliseconds);
        }
        report.Figure("CONTAINERS build, code warm, sounds made from the same moment", Median(soundsCold), "ms");
        report.Figure("CONTAINERS build, code warm, sounds ready", Median(soundsReady), "ms");
    }

    private static void BuildLevel(Engine.Core.SceneCatalog catalog)
    {
        var store = Prefs.InMemory();
        store.SetInt("ModeSelected", Containers);
        using (HeadlessHost.Start("Gameplay", store, catalog: catalog)) { }
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
