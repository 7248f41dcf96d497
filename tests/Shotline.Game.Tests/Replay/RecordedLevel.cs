/*
 * Produces recordings for the replay tests by letting the autoplay player run a level in a
 * headless host. Each frame is opened by the recording session, stepped by the host, closed by the
 * session and then hashed, and this order must be kept. The result holds the recording's text, one
 * hash per frame and the final outcome.
 */
using Shotline.Engine.Hosting;
using Shotline.Engine.Input;
using Shotline.Engine.Replay;
using Shotline.Engine.Store;
using Shotline.Game.Autoplay;
using Shotline.Game.Level;

namespace Shotline.Game.Tests.Replay;

/// <summary>A level played headless by the autoplay player for a number of frames, recorded as it goes.</summary>
internal sealed record RecordedLevel(string Text, IReadOnlyList<ulong> FrameHashes, RecordedResult Result)
{
    /// <summary>
    /// Fixed, because it goes into the header: with the current time, two runs on one seed would
    /// differ in their text.
    /// </summary>
    public static readonly DateTime StartDate = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Plays <paramref name="frames"/> frames of SHIPYARD level 1 on <paramref name="seed"/>, the frame times taken from <paramref name="step"/>.</summary>
    public static RecordedLevel Play(int seed, int frames, Func<int, double>? step = null)
    {
        // A fresh store for each run, so nothing saved by one run can affect the next.
        var store = Prefs.InMemory();
        store.SetInt(SaveKeys.ModeSelected, 0);
        store.SetInt(SaveKeys.LevelNo, 0);
        var header = RecordingSession.HeaderFor(seed, StartDate, "Gameplay", store);
        var text = new StringWriter();
        var session = new RecordingSession(text, header);
        var hashes = new List<ulong>();
        RecordedResult result;
        using (var host = HeadlessHost.Start("Gameplay", store, services: ReplayServices.For(header, store)))
        {
            host.Autoplay();
            TouchInput.AddDevice(session);
            for (var i = 0; i < frames; i++)
            {
                // The host must run the step the session hands back, not the raw time, so that
                // play and recording agree. Without a step function each frame lasts 1/60 s.
                var frame = session.BeginFrame(step?.Invoke(i) ?? 1.0 / 60.0, focused: true);
                host.StepFrame(frame.StepSeconds);
                session.EndFrame();
                hashes.Add(PositionHash.OfWorld());
            }
            // Finished inside the using block, while the host is still running.
            result = session.Finish(store);
        }
        return new RecordedLevel(text.ToString(), hashes, result);
    }

    public Recording Parse() => Recording.Parse(new StringReader(Text), "test.rec");
}
