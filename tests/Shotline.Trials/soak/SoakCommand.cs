using System.Globalization;
using Shotline.Trials.Common;

namespace Shotline.Trials.Soak;

/// <summary>
/// <c>soak --levels N [--seed S]</c>: the autoplay player through the menus and N levels headless; fails (exit 1)
/// when resident memory or the managed heap grows by more than 5 % after the first quarter, or the game logs an error.
/// </summary>
internal static class SoakCommand
{
    public static int Run(string[] args)
    {
        var options = new TrialArgs(args, "--levels", "--seed");
        var levels = options.Int("--levels", 500, min: 4);
        var seed = options.Int("--seed", 1, min: int.MinValue);
        var run = new SoakRun(levels, seed, Console.Out);
        var verdicts = run.Play();
        foreach (var error in run.Errors.Distinct().Take(20)) Console.WriteLine($"soak: ERROR logged: {error}");
        foreach (var verdict in verdicts) Console.WriteLine($"soak: {verdict}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak: seed {seed}: {levels} levels, {run.Won} won, {run.Lost} not won, {run.Errors.Count} error(s) logged"));
        return verdicts.All(v => v.Flat) && run.Errors.Count == 0 ? 0 : 1;
    }
}
