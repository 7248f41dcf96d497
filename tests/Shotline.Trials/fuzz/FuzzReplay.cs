using Shotline.Engine.Core;
using Shotline.Engine.Platform;
using Shotline.Engine.Replay;
using Shotline.Trials.Common;

namespace Shotline.Trials.Fuzz;

/// <summary>
/// Plays a recorded fuzz episode again without a window, with the episode's stand-ins (seeded from the
/// recording), and reports what went wrong at which frame, as the fuzz itself does.
/// </summary>
public static class FuzzReplay
{
    /// <summary>The faults of the replay (seed and episode unknown: -1), and how the replay compared with its recording.</summary>
    public static (IReadOnlyList<FuzzFault> faults, ReplayOutcome? outcome) Play(Recording recording, SceneCatalog? catalog = null)
    {
        ArgumentNullException.ThrowIfNull(recording);
        var faults = new List<FuzzFault>();
        var errors = new ErrorLog();
        var previous = Log.Handler;
        var standIns = new StandInServices(recording.Header.Seed);
        var others = standIns.Services(recording.Header.StartDate) with { LogHandler = errors, Scenes = catalog };
        var seen = 0;
        var frame = -1; // the last frame run
        void Collect(string kind)
        {
            foreach (var (message, exception) in errors.Since(seen)) faults.Add(Fault(recording, frame, kind, message, exception));
            seen = errors.Count;
        }
        try
        {
            var outcome = ReplayServices.PlayHeadless(recording, others, session =>
            {
                frame = session.Frames - 1;
                standIns.BetweenFrames();
                Collect("logged error");
            });
            frame++;
            Collect("logged error on shutdown");
            return (faults, outcome);
        }
        catch (Exception e)
        {
            faults.Add(Fault(recording, frame + 1, "unhandled exception", $"{e.GetType().Name}: {e.Message}", e));
            return (faults, null);
        }
        finally
        {
            Log.Handler = previous;
        }
    }

    private static FuzzFault Fault(Recording recording, int frame, string kind, string message, Exception? e) =>
        new(-1, recording.Header.Scene, -1, frame, kind, message, e?.ToString());
}
