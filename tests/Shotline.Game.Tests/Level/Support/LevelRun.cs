using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Tests.Level.Support;

/// <summary>
/// A gameplay level running in the headless host, with events recorded in memory. Disposing it ends the run
/// (which puts the default services back) and restores the time scale.
/// </summary>
public sealed class LevelRun : IDisposable
{
    private LevelRun(HeadlessHost host, RecordingAnalytics analytics)
    {
        Host = host;
        Analytics = analytics;
    }

    public HeadlessHost Host { get; }
    public RecordingAnalytics Analytics { get; }

    /// <summary>The running level controller (published in its start step, so after the first frame).</summary>
    public GameManager Gm => GameManager.instance ?? throw new InvalidOperationException("No level controller yet.");

    public TimerController Timer => TimerController.instance ?? throw new InvalidOperationException("No timer.");

    /// <summary>
    /// Opens the level scene with a store holding <paramref name="values"/> (key, value pairs set before the
    /// scene is built); <paramref name="beforeStart"/> may change the controller's scene fields before its
    /// start step; then runs one frame.
    /// </summary>
    public static LevelRun Start(Prefs? store = null, Action<GameManager>? beforeStart = null, params (string key, int value)[] values) =>
        Start(NullAudioDevice.Instance, store, beforeStart, values);

    /// <summary>As <see cref="Start(Prefs?, Action{GameManager}?, (string key, int value)[])"/>, over other outside services (their analytics and audio replaced).</summary>
    public static LevelRun Start(Prefs store, EngineServices services, params (string key, int value)[] values) =>
        Start(NullAudioDevice.Instance, store, null, services, values);

    /// <summary>As <see cref="Start(Prefs?, Action{GameManager}?, (string key, int value)[])"/>, with sound going to <paramref name="audio"/>.</summary>
    public static LevelRun Start(IAudioDevice audio, Prefs? store = null, Action<GameManager>? beforeStart = null, params (string key, int value)[] values) =>
        Start(audio, store, beforeStart, new EngineServices(), values);

    private static LevelRun Start(IAudioDevice audio, Prefs? store, Action<GameManager>? beforeStart, EngineServices services, (string key, int value)[] values)
    {
        var analytics = new RecordingAnalytics();
        store ??= Prefs.InMemory();
        foreach (var (key, value) in values) store.SetInt(key, value);
        var host = HeadlessHost.Start("Gameplay", store: store, services: services with { Analytics = analytics, Audio = audio });
        beforeStart?.Invoke(GameObject.FindObjectOfType<GameManager>()!);
        host.Step();
        return new LevelRun(host, analytics);
    }

    /// <summary>Waits for the objective to be typed, then presses its start button.</summary>
    public void ConfirmObjective()
    {
        StepUntil(() => GameObject.Find("OkBtn") != null, 600);
        Host.Ui.Press("OkBtn");
        Host.Step();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++) Host.Step();
        Assert.True(done(), $"Condition not met within {maxFrames} frames.");
    }

    /// <summary>Reports <paramref name="kills"/> deaths, the first <paramref name="headShots"/> of them head shots.</summary>
    public void Kill(int kills, int headShots = 0)
    {
        for (var i = 0; i < kills; i++) Gm.CountDead(i < headShots);
    }

    public static bool Shown(GameObject? panel) => panel != null && panel.activeInHierarchy;

    public void Dispose()
    {
        Host.Dispose();
        Time.timeScale = 1f;
    }
}
