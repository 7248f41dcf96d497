using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Autoplay;
using Shotline.Game.Level;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Autoplay;

/// <summary>A level scene in the headless host with the autoplay player attached, on a fixed seed.</summary>
internal sealed class AutoplayRun : IDisposable
{
    /// <summary>Upper bound of a run in frames: ten minutes of play, far more than a won level takes.</summary>
    public const int MaxFrames = 36000;

    /// <summary>Every run starts from the same random draws, so a failure repeats.</summary>
    public const int Seed = 7;

    private AutoplayRun(HeadlessHost host, AutoplayPlayer player)
    {
        Host = host;
        Player = player;
    }

    public HeadlessHost Host { get; }
    public AutoplayPlayer Player { get; }
    public Prefs Store => Host.Store;

    /// <param name="beforeStart">Changes the level controller's scene fields before its first frame.</param>
    public static AutoplayRun Start(int mode, int level = 0, AutoplayOptions? options = null, Action<GameManager>? beforeStart = null,
        params (string key, int value)[] values)
    {
        var store = Prefs.InMemory();
        store.SetInt(SaveKeys.ModeSelected, mode);
        store.SetInt(SaveKeys.SelectedMode, mode);
        store.SetInt(SaveKeys.LevelNo, level);
        foreach (var (key, value) in values) store.SetInt(key, value);
        var host = HeadlessHost.Start("Gameplay", store: store, services: new EngineServices { RandomSeed = Seed, Analytics = new RecordingAnalytics() });
        beforeStart?.Invoke(GameObject.FindObjectOfType<GameManager>()!);
        return new AutoplayRun(host, host.Autoplay(options));
    }

    /// <summary>Plays until the player is done; fails when it is not done within <see cref="MaxFrames"/>.</summary>
    public void PlayToTheEnd()
    {
        Host.PlayUntilFinished(Player, MaxFrames);
        Assert.True(Player.Finished, $"The autoplay run was not over after {MaxFrames} frames (phase {Player.Phase}).");
    }

    public void Dispose()
    {
        Host.Dispose();
        Time.timeScale = 1f;
    }
}
