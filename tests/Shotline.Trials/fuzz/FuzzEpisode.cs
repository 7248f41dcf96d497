using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Input;
using Shotline.Engine.Replay;
using Shotline.Game.Level;
using Shotline.Trials.Common;

namespace Shotline.Trials.Fuzz;

/// <summary>
/// One fuzz episode: the scene started on a fresh store (a first start, a returning player or a rich one),
/// random input for up to a number of frames, ended early when the game asks to quit (the next episode starts
/// the scene again). Everything is drawn from the episode's seed, so the same seed, scene and episode number
/// run the same frames again.
/// </summary>
internal static class FuzzEpisode
{
    /// <summary>
    /// Runs the episode; returns the frames run, adds what went wrong to <paramref name="faults"/> and the scenes
    /// it saw to <paramref name="reached"/> ("playing" for frames in a level under way), and writes the run as a
    /// recording to <paramref name="record"/> when given.
    /// </summary>
    public static int Run(int runSeed, string scene, int episode, int maxFrames, List<FuzzFault> faults, IDictionary<string, int> reached,
        SceneCatalog? catalog, TextWriter? record = null)
    {
        var seed = EpisodeSeed(runSeed, scene, episode);
        var random = new Random(seed);
        var standIns = new StandInServices(seed);
        var errors = new ErrorLog();
        // Any moment of a year, so the daily reward is sometimes due, and the same moment again on a replay.
        var startDate = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Unspecified).AddMinutes(random.Next(365 * 24 * 60));
        var services = standIns.Services(startDate) with { LogHandler = errors };
        var store = StorePresets.Pick(random, startDate);
        // The recorder rounds the input as a recording keeps it, so a recorded episode and a plain one run the same.
        var recorder = new RecordingSession(record ?? TextWriter.Null, RecordingSession.HeaderFor(seed, startDate, scene, store));
        var previousHandler = Log.Handler;
        var frame = 0;
        HeadlessHost? host = null;
        void Fault(string kind, string message, Exception? e) =>
            faults.Add(new FuzzFault(runSeed, scene, episode, frame, kind, message, e?.ToString()));
        try
        {
            host = HeadlessHost.Start(scene, store, catalog: catalog, services: services);
            var input = new FuzzInput();
            TouchInput.AddDevice(input);
            TouchInput.AddDevice(recorder);
            var fuzzer = new InputFuzzer(random, input);
            var hasFocus = true;
            for (; frame < maxFrames && !Application.quitRequested; frame++)
            {
                var seen = errors.Count;
                var flip = fuzzer.FlipFocus();
                if (flip) hasFocus = !hasFocus;
                var step = recorder.BeginFrame(fuzzer.NextFrame(), hasFocus);
                if (flip) host.Loop.SetFocus(hasFocus);
                host.StepFrame(step.StepSeconds);
                if (record != null) recorder.EndFrame();
                standIns.BetweenFrames();
                Count(reached, SceneManager.GetActiveScene().name);
                if (GameManager.instance is { isPlaying: true }) Count(reached, Playing);
                foreach (var (message, exception) in errors.Since(seen)) Fault("logged error", message, exception);
            }
        }
        catch (Exception e)
        {
            Fault("unhandled exception", $"{e.GetType().Name}: {e.Message}", e);
        }
        finally
        {
            if (record != null) recorder.Finish(store);
            var seen = errors.Count;
            try
            {
                host?.Dispose();
            }
            catch (Exception e)
            {
                Fault("unhandled exception on shutdown", $"{e.GetType().Name}: {e.Message}", e);
            }
            foreach (var (message, exception) in errors.Since(seen)) Fault("logged error on shutdown", message, exception);
            Log.Handler = previousHandler;
        }
        return Math.Max(frame, 1);
    }

    /// <summary>The name under which the frames of a level under way are counted.</summary>
    public const string Playing = "playing";

    private static void Count(IDictionary<string, int> frames, string name) => frames[name] = frames.TryGetValue(name, out var n) ? n + 1 : 1;

    /// <summary>A seed (0 or more) for the episode that depends on the run's seed, the scene's name and the episode number only.</summary>
    public static int EpisodeSeed(int runSeed, string scene, int episode)
    {
        var hash = (uint)runSeed * 2654435761u;
        foreach (var c in scene) hash = (hash ^ c) * 16777619u;
        hash = (hash ^ (uint)episode) * 2246822519u;
        return (int)((hash ^ (hash >> 15)) & int.MaxValue); // a recording keeps seeds of 0 and up
    }
}
