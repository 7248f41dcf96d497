/*
 * Drives the engine loop through the live, recording and replaying pacings, without a window.
 * RunLevel is the shared path: the pacing prepares the services, attaches once the scene has
 * begun, then turns each measured step into the one the loop runs. The tests differ in the pacing,
 * the store and what they read after each frame.
 */
using Shotline.Desktop.App;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Replay;
using Shotline.Engine.Store;
using Shotline.Engine.Tests.Store;
using Shotline.Engine.UI;

namespace Shotline.Desktop.Tests.App;

public sealed class FramePacingTests
{
    /// <summary>Runs the level scene under <paramref name="pacing"/> as the window does, as fast as the machine goes.</summary>
    private static void RunLevel(FramePacing pacing, Prefs store, int frames, Action<EngineLoop>? afterFrame = null, Func<int, float>? measured = null)
    {
        var loop = new EngineLoop(pacing.Prepare(new EngineServices { Store = store, RandomSeed = 5 }));
        try
        {
            Assert.True(loop.Begin("Gameplay"));
            pacing.Attach();
            for (var i = 0; pacing.Continue(i, frames); i++)
            {
                // Without a measured source every frame claims 0.004 s, so a pacing that passed it
                // through would give 120 frames only 0.48 s.
                loop.Frame(pacing.Begin(loop, measured?.Invoke(i) ?? 0.004f, focused: true));
                pacing.End();
                afterFrame?.Invoke(loop);
            }
        }
        finally
        {
            // Runs even when a frame throws, since engine state is process-wide and would reach
            // the next test.
            loop.Shutdown();
        }
    }

    [Fact]
    public void FixedStepRun_MovesTheRealClockWithTheStep_SoRealTimeWaitsKeepPaceWithTheFrames()
    {
        var realSeconds = 0f;

        // A bench runs frames far faster than 60 a second; its real clock must still read one second per 60 frames.
        RunLevel(new LivePacing(fixedStep: true), Prefs.InMemory(), 120, _ => realSeconds = Time.realtimeSinceStartup);

        // 120 frames at 60 a second make 2 s, compared to three decimals.
        Assert.Equal(2f, realSeconds, 3);
    }

    [Fact]
    public void FixedStepRun_TypesTheObjectiveLine_AndOffersStart()
    {
        string? typed = null;
        var startShown = false;

        // 240 fixed steps are 4 s of game time, and the values kept are those of the last frame.
        RunLevel(new LivePacing(fixedStep: true), Prefs.InMemory(), 240, _ =>
        {
            typed = GameObject.Find("ObjText")?.GetComponent<Text>()?.text;
            startShown = GameObject.Find("OkBtn")?.activeInHierarchy ?? false;
        });

        Assert.StartsWith("KILL ", typed);
        Assert.True(startShown);
    }

    [Fact]
    public void RecordedRun_ReplaysThroughTheSamePacing_ToItsRecordedResult()
    {
        using var dir = new TempDirectory();
        var path = Path.Combine(dir.Path, "run.rec");
        var store = Prefs.InMemory();
        store.SetInt("LevelNo", 0);
        using (var record = new RecordPacing(path, fixedStep: false, seed: 9, "Gameplay", store))
        {
            // The measured steps vary, as a window's do; the recording keeps them.
            RunLevel(record, store, 200, measured: i => 1f / (30 + i % 40));
            record.Finish(store, 0);
        }
        var recording = Recording.Load(path);
        using var replayStore = ReplayServices.StoreFor(recording.Header);
        using var replay = new ReplayPacing(recording, paced: false);

        // The frame limit is out of reach, so the replay's own Continue has to end the run when
        // the recording does.
        RunLevel(replay, replayStore, int.MaxValue);

        Assert.Equal(0, replay.Finish(replayStore, 0));
        Assert.Equal(200, recording.Frames.Count);
        Assert.Equal(9, recording.Header.Seed);
    }
}
