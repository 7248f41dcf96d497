using System.Globalization;
using Shotline.Trials.Common;

namespace Shotline.Trials.Crash;

/// <summary>
/// <c>crash --trials N [--seed S] [--lanes L] [--longest SECONDS]</c>: N crash trials shared by L saves run side by
/// side; exits 1 when any save failed its check, lost an acknowledged value or logged an error on the next start.
/// </summary>
internal static class CrashCommand
{
    public static int Run(string[] args)
    {
        var options = new TrialArgs(args, "--trials", "--seed", "--lanes", "--longest");
        var trials = options.Int("--trials", 1000, min: 1);
        var seed = options.Int("--seed", 1, min: int.MinValue);
        var laneCount = Math.Min(trials, options.Int("--lanes", 4, min: 1));
        var longest = options.Int("--longest", 4, min: 1);
        var root = Directory.CreateTempSubdirectory("shotline-crash-");
        var gate = new object();
        void Report(string line)
        {
            lock (gate) Console.WriteLine(line);
        }
        var lanes = Enumerable.Range(0, laneCount)
            .Select(i => new CrashLane(Path.Combine(root.FullName, "save" + i.ToString(CultureInfo.InvariantCulture)), HashCode.Combine(seed, i), longest, Report))
            .ToList();
        Parallel.For(0, laneCount, new ParallelOptions { MaxDegreeOfParallelism = laneCount },
            i => lanes[i].Run(trials / laneCount + (i < trials % laneCount ? 1 : 0)));
        var faults = lanes.Sum(l => l.Faults);
        var killedIn = lanes.SelectMany(l => l.KilledIn).GroupBy(p => p.Key).Select(g => $"{g.Key} {g.Sum(p => p.Value)}");
        Console.WriteLine($"crash: killed in: {string.Join(", ", killedIn)}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"crash: seed {seed}: {lanes.Sum(l => l.Trials)} trials on {laneCount} saves, {lanes.Sum(l => l.Acknowledged)} acknowledged writes, {lanes.Sum(l => l.InFlight)} in flight at a kill, {faults} trial(s) with a fault"));
        if (faults == 0) root.Delete(recursive: true);
        else Console.WriteLine($"crash: the saves are kept in {root.FullName}");
        return faults == 0 ? 0 : 1;
    }
}
