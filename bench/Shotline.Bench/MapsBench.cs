/*
 * Builds the gameplay maps on headless hosts for timing, then builds them once more to count what
 * each map contains. The first build is the cold one and must stay ahead of the others in Run.
 * Both timings cover starting and disposing the host as well as building the maps.
 */
using System.Diagnostics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Maps;

namespace Shotline.Bench;

/// <summary>
/// The four gameplay maps: time to build them all (cold and warm, as every gameplay scene load does) and, per
/// map, the pieces the renderer bakes and the colliders the physics world holds.
/// </summary>
public sealed class MapsBench : IBenchSection
{
    /// <summary>
    /// Indexed by mode, so the order must match that of the Maps in the built set.
    /// </summary>
    private static readonly string[] Names = ["shipyard", "desert base", "container yard", "black ops"];

    public string Name => "maps";

    public void Run(BenchReport report)
    {
        var cold = Stopwatch.StartNew();
        MapSet? set = null;
        using (HeadlessHost.Start(_ => set = GameplayMaps.Build())) { }
        cold.Stop();
        report.Figure("build all four maps, first time (JIT included)", cold.Elapsed.TotalMilliseconds, "ms");

        // One build per round, with the median taken of five rounds after an untimed one; 1e6
        // turns nanoseconds into milliseconds.
        var warm = BenchReport.MedianNanoseconds(1, () => { using (HeadlessHost.Start(_ => GameplayMaps.Build())) { } }, rounds: 5) / 1e6;
        report.Figure("build all four maps, warm", warm, "ms", "< 100 ms");

        // This host stays open around the whole loop, so the maps are inspected while their scene
        // still exists.
        using (HeadlessHost.Start(_ => set = GameplayMaps.Build()))
            for (var mode = 0; mode < 4; mode++)
            {
                var map = set!.Maps[mode];
                var renderers = map.GetComponentsInChildren<MeshRenderer>(true);
                // The array holds three indices per triangle.
                var triangles = renderers.Sum(r => r.mesh.triangles.Length / 3);
                report.Figure($"{Names[mode]}: static renderers", renderers.Length, "");
                report.Figure($"{Names[mode]}: materials (baked draws)", renderers.Select(r => r.material).Distinct().Count(), "");
                report.Figure($"{Names[mode]}: triangles", triangles, "");
                report.Figure($"{Names[mode]}: colliders", map.GetComponentsInChildren<Collider>(true).Length, "");
                report.Figure($"{Names[mode]}: point lights", map.GetComponentsInChildren<Light>(true).Length, "");
            }
    }
}
