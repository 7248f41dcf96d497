using System.Globalization;
using Shotline.Engine.Replay;
using Shotline.Trials.Common;

namespace Shotline.Trials.Fuzz;

/// <summary>
/// <c>fuzz --frames N --seed S [--scene NAME] [--episode E [--record FILE]]</c>: N frames shared equally by every
/// scene of the catalogue (or all on one scene), or one episode again, kept as a recording when asked. Prints each
/// distinct fault once, with the seed, scene, episode and frame and the command that replays it, and exits 1 when
/// there was any. <c>fuzz-replay FILE</c> plays such a recording again with the fuzz's stand-ins.
/// </summary>
internal static class FuzzCommand
{
    public static int Run(string[] args)
    {
        var options = new TrialArgs(args, "--frames", "--seed", "--scene", "--episode", "--record");
        var seed = options.Int("--seed", 1, min: int.MinValue);
        var only = options.Text("--scene");
        var scenes = FuzzRun.Scenes();
        if (only != null && !scenes.Contains(only)) throw new ArgumentException($"no scene '{only}' (scenes: {string.Join(", ", scenes)})");
        var faults = new List<FuzzFault>();
        long frames = 0;
        if (options.Text("--episode") != null)
        {
            if (only == null) throw new ArgumentException("--episode needs --scene");
            var path = options.Text("--record");
            using var record = path == null ? null : new StreamWriter(path);
            var result = FuzzRun.Episode(only, seed, options.Int("--episode", 0), record: record);
            frames = result.Frames;
            faults.AddRange(result.Faults);
            if (path != null) Console.WriteLine($"fuzz: the episode is recorded in {path}: replay it with fuzz-replay {path}, or watch it with the game's --replay {path} (which uses the desktop's own services)");
        }
        else
        {
            if (options.Text("--record") != null) throw new ArgumentException("--record needs --episode");
            var targets = only != null ? [only] : scenes;
            var total = options.Int("--frames", 100_000, min: 1);
            for (var i = 0; i < targets.Count; i++)
            {
                // Equal shares; the first scenes take one frame more each until the frames add up to N.
                var scene = targets[i];
                var share = Math.Max(1, total / targets.Count + (i < total % targets.Count ? 1 : 0));
                var result = FuzzRun.Scene(scene, seed, share);
                frames += result.Frames;
                faults.AddRange(result.Faults);
                Console.WriteLine(Line($"fuzz: {scene}: {result.Frames} frames in {result.Episodes} episodes, {result.Faults.Count} fault(s), frames by scene {string.Join(" ", result.Reached.Select(r => $"{r.Key} {r.Value}"))}"));
            }
        }
        return Report(seed, frames, faults);
    }

    /// <summary><c>fuzz-replay FILE</c>: the recorded episode again, headless, with the stand-ins; exits 1 on a fault.</summary>
    public static int Replay(string[] args)
    {
        if (args.Length != 1) throw new ArgumentException("fuzz-replay takes one recording");
        Recording recording;
        try
        {
            recording = Recording.Load(args[0]);
        }
        catch (RecordingException e)
        {
            throw new ArgumentException(e.Message);
        }
        var (faults, outcome) = FuzzReplay.Play(recording);
        foreach (var line in outcome?.Describe() ?? []) Console.WriteLine($"fuzz-replay: {line}");
        foreach (var fault in faults) Console.WriteLine($"fuzz-replay: FAULT {fault}");
        return faults.Count == 0 ? 0 : 1;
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
