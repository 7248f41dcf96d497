using System.Diagnostics;
using System.Globalization;

namespace Shotline.Trials.Crash;

/// <summary>
/// One save and a chain of trials on it: start the game process, kill it (SIGKILL) after a random time, check
/// the save, and start again on it, so each start is also the check that the start after a kill is clean.
/// </summary>
internal sealed class CrashLane(string folder, int seed, double longestLife, Action<string> report)
{
    private readonly AckLedger ledger = new();
    private readonly Random random = new(seed);

    public int Trials { get; private set; }
    public int Faults { get; private set; }
    public long Acknowledged { get; private set; }
    public int InFlight => ledger.InFlight;

    /// <summary>Where each kill landed: the scene shown, or "start-up" before the save was open.</summary>
    public Dictionary<string, int> KilledIn { get; } = new(StringComparer.Ordinal);

    public void Run(int trials)
    {
        for (var i = 0; i < trials; i++) Trial(i);
    }

    private void Trial(int index)
    {
        var life = TimeSpan.FromSeconds(0.05 + random.NextDouble() * longestLife);
        var childSeed = random.Next();
        var lines = RunAndKill(childSeed, life, out var exitedByItself, out var stderr);
        var problems = new List<string>();
        if (exitedByItself) problems.Add($"the game ended by itself before the kill: {stderr}");
        var scene = "start-up";
        var started = false;
        // Until the first frame line the process builds its first scene, which writes like a frame.
        var inFrame = true;
        foreach (var fields in lines.Select(ChildLine.Parse))
        {
            switch (fields[0])
            {
                case ChildLine.Start: started = true; break;
                case ChildLine.Frame: inFrame = true; break;
                case ChildLine.End: inFrame = false; break;
                case ChildLine.Scene when fields.Length > 1: scene = fields[1]; break;
                case ChildLine.Write when fields.Length == 3:
                    ledger.Acknowledge(fields[1], fields[2]);
                    Acknowledged++;
                    break;
                case ChildLine.Log when fields.Length == 3:
                    // Any error is a fault; a warning only while the save opens (a damaged or lost file).
                    if (fields[1] == "Error" || !started) problems.Add($"the game logged {fields[1]}: {fields[2]}");
                    break;
            }
        }
        KilledIn[scene] = KilledIn.GetValueOrDefault(scene) + 1;
        problems.AddRange(SaveCheck.Verify(folder, ledger, inFrame));
        Trials++;
        if (problems.Count == 0) return;
        Faults++;
        foreach (var problem in problems)
            report(string.Create(CultureInfo.InvariantCulture, $"crash: FAULT trial {index} (save {folder}, game seed {childSeed}, killed after {life.TotalSeconds:F2} s in {scene}): {problem}"));
    }

    private List<string> RunAndKill(int childSeed, TimeSpan life, out bool exitedByItself, out string stderr)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in ChildArguments(childSeed)) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var lines = new List<string>();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (lines) lines.Add(e.Data);
        };
        process.BeginOutputReadLine();
        var errorText = process.StandardError.ReadToEndAsync();
        exitedByItself = process.WaitForExit(life);
        if (!exitedByItself) process.Kill(); // SIGKILL on Linux: no handler, no flush, no clean-up
        process.WaitForExit();
        stderr = errorText.Result.Trim();
        lock (lines) return lines.ToList();
    }

    private IEnumerable<string> ChildArguments(int childSeed)
    {
        // Under `dotnet Shotline.Trials.dll` the process path is dotnet itself.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") yield return typeof(CrashLane).Assembly.Location;
        yield return "crash-child";
        yield return folder;
        yield return childSeed.ToString(CultureInfo.InvariantCulture);
    }
}
