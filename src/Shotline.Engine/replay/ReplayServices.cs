using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;

namespace Shotline.Engine.Replay;

/// <summary>What a run of a recording starts from: a store holding the recorded save, and services with its seed and date.</summary>
public static class ReplayServices
{
    /// <summary>A fresh in-memory store holding the save of <paramref name="header"/>; a replay never touches the player's own save.</summary>
    public static Prefs StoreFor(RecordingHeader header)
    {
        ArgumentNullException.ThrowIfNull(header);
        var store = Prefs.InMemory();
        SavedValue.WriteAll(store, header.Save);
        return store;
    }

    /// <summary><paramref name="others"/> (default: the quiet set) with <paramref name="store"/>, and the seed and start date of <paramref name="header"/>.</summary>
    public static EngineServices For(RecordingHeader header, Prefs store, EngineServices? others = null)
    {
        ArgumentNullException.ThrowIfNull(header);
        return (others ?? new EngineServices()) with { Store = store, RandomSeed = header.Seed, StartDate = header.StartDate };
    }

    /// <summary>
    /// Plays <paramref name="recording"/> without a window, from its header to its last frame, and compares the
    /// run with the recorded result. <paramref name="afterFrame"/> runs after each frame (a caller's own checks).
    /// </summary>
    public static ReplayOutcome PlayHeadless(Recording recording, EngineServices? others = null, Action<ReplaySession>? afterFrame = null)
    {
        ArgumentNullException.ThrowIfNull(recording);
        using var store = StoreFor(recording.Header);
        var session = new ReplaySession(recording);
        using var host = HeadlessHost.Start(recording.Header.Scene, store, services: For(recording.Header, store, others));
        Input.TouchInput.AddDevice(session);
        while (!session.Finished)
        {
            var frame = session.BeginFrame(host.Loop);
            host.StepFrame(frame.StepSeconds);
            session.EndFrame();
            afterFrame?.Invoke(session);
        }
        return session.Finish(store);
    }
}
