using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Autoplay;
using Shotline.Game.Content;
using Shotline.Trials.Common;

namespace Shotline.Trials.Soak;

/// <summary>
/// The autoplay player from the first scene through the menus into a level and back to the menu, again and
/// again (<see cref="AutoplayRounds"/>), on a save in a folder of its own, sampling memory after every level.
/// </summary>
public sealed class SoakRun(int levels, int seed, TextWriter output)
{
    /// <summary>Memory after each level, in order.</summary>
    public List<MemorySample> Samples { get; } = new();

    /// <summary>Levels won.</summary>
    public int Won { get; private set; }

    /// <summary>Levels lost, or rounds that went nowhere.</summary>
    public int Lost { get; private set; }

    /// <summary>Errors the game logged during the run.</summary>
    public List<string> Errors { get; } = new();

    /// <summary>Plays the levels; returns the verdicts on resident memory and on the managed heap.</summary>
    public IReadOnlyList<GrowthVerdict> Play()
    {
        var folder = Directory.CreateTempSubdirectory("shotline-soak-");
        var errors = new ErrorLog();
        var previous = Log.Handler;
        try
        {
            using var store = Prefs.Open(folder.FullName);
            using var host = HeadlessHost.Start(GameScenes.StartScene, store, services: new EngineServices { RandomSeed = seed, LogHandler = errors });
            var rounds = new AutoplayRounds(host);
            for (var level = 0; level < levels; level++) Round(rounds, level);
            Won = rounds.Won;
            Lost = rounds.NotWon;
        }
        finally
        {
            Log.Handler = previous;
            folder.Delete(recursive: true);
            Errors.AddRange(errors.Since(0).Select(e => e.exception == null ? e.message : $"{e.message}: {e.exception}"));
        }
        return [GrowthVerdict.Of("resident memory", Samples.Select(s => s.Resident).ToList()), GrowthVerdict.Of("managed heap", Samples.Select(s => s.Managed).ToList())];
    }

    private void Round(AutoplayRounds rounds, int level)
    {
        AutoplayPlayer? ended;
        while ((ended = rounds.Step()) == null) { }
        if (!ended.AllWon) output.WriteLine($"soak: level {level + 1} not won: {ended.Problem ?? "the round did not finish"}");
        var sample = MemorySample.Take();
        Samples.Add(sample);
        if ((level + 1) % 10 == 0 || level == 0)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"soak: {level + 1} levels ({ended.Results.LastOrDefault()}), resident {sample.Resident / 1048576.0:F1} MiB, managed {sample.Managed / 1048576.0:F1} MiB, levels still held {rounds.LevelsStillHeld()}"));
        }
    }
}
