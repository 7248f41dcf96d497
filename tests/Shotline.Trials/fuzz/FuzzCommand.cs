using System.Globalization;
using Shotline.Trials.Common;

namespace Shotline.Trials.Fuzz;

/// <summary>
/// <c>fuzz --frames N --seed S [--scene NAME] [--episode E]</c>: N frames shared equally by every scene of the
/// catalogue (or all on one scene), or one episode again. Prints each distinct fault once, with the seed, scene,
/// episode and frame and the command that replays it, and exits 1 when there was any.
/// </summary>
internal static class FuzzCommand
{
    public static int Run(string[] args)
    {
        var options = new TrialArgs(args, "--frames", "--seed", "--scene", "--episode");
        var seed = options.Int("--seed", 1, min: int.MinValue);
        var only = options.Text("--scene");
        var scenes = FuzzRun.Scenes();
        if (only != null && !scenes.Contains(only)) throw new ArgumentException($"no scene '{only}' (scenes: {string.Join(", ", scenes)})");
        var faults = new List<FuzzFault>();
        long frames = 0;
        if (options.Text("--episode") != null)
        {
            if (only == null) throw new ArgumentException("--episode needs --scene");
            var result = FuzzRun.Episode(only, seed, options.Int("--episode", 0));
            frames = result.Frames;
            faults.AddRange(result.Faults);
        }
        else
        {
            var targets = only != null ? [only] : scenes;
            var total = options.Int("--frames", 100_000, min: 1);
            var share = Math.Max(1, total / targets.Count);
            foreach (var scene in targets)
            {
                var result = FuzzRun.Scene(scene, seed, share);
                frames += result.Frames;
                faults.AddRange(result.Faults);
                Console.WriteLine(Line($"fuzz: {scene}: {result.Frames} frames in {result.Episodes} episodes, {result.Faults.Count} fault(s), reached {string.Join(" ", result.Reached)}"));
            }
        }
        return Report(seed, frames, faults);
    }

    private static int Report(int seed, long frames, List<FuzzFault> faults)
    {
        foreach (var group in faults.GroupBy(f => (f.Kind, f.Scene, f.Message)))
        {
            var first = group.First();
            Console.WriteLine($"fuzz: FAULT x{group.Count()} {first}");
        }
        Console.WriteLine(Line($"fuzz: seed {seed}: {frames} frames, {faults.Count} fault(s), {faults.Select(f => (f.Kind, f.Message)).Distinct().Count()} distinct"));
        return faults.Count == 0 ? 0 : 1;
    }

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
