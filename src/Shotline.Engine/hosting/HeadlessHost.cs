using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Store;
using Shotline.Engine.UI;

namespace Shotline.Engine.Hosting;

/// <summary>
/// Runs the engine without a window, sound card or the user's data: for tests, benchmarks and --headless.
/// Frames advance by a fixed frame time, the real clock moves with them (and on demand), and input comes
/// from a script.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private HeadlessHost(Prefs store, float frameTime, SceneCatalog catalog)
    {
        if (frameTime <= 0f) throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "A frame lasts more than 0 seconds.");
        FrameTime = frameTime;
        Store = store;
        Loop = new EngineLoop(RealClock, catalog, store);
        TouchInput.AddDevice(Input);
    }

    /// <summary>The scenes a named start looks in; the game registers its scenes here.</summary>
    public static SceneCatalog DefaultCatalog { get; set; } = new();

    /// <summary>Starts with a scene from <paramref name="catalog"/> (default <see cref="DefaultCatalog"/>).</summary>
    public static HeadlessHost Start(string sceneName, Prefs? store = null, float frameTime = 1f / 60f, SceneCatalog? catalog = null)
    {
        var host = new HeadlessHost(store ?? Prefs.InMemory(), frameTime, catalog ?? DefaultCatalog);
        if (!host.Loop.Begin(sceneName))
        {
            host.Dispose();
            throw new ArgumentException($"Scene '{sceneName}' is not in the catalogue.", nameof(sceneName));
        }
        return host;
    }

    /// <summary>Starts with a scene the caller builds (small fixtures).</summary>
    public static HeadlessHost Start(Action<Scene> build, Prefs? store = null, float frameTime = 1f / 60f, SceneCatalog? catalog = null)
    {
        var host = new HeadlessHost(store ?? Prefs.InMemory(), frameTime, catalog ?? DefaultCatalog);
        host.Loop.Begin(build);
        return host;
    }

    public EngineLoop Loop { get; }
    public Prefs Store { get; }
    public ScriptedInput Input { get; } = new();
    public ManualClock RealClock { get; } = new();
    public UiDriver Ui { get; } = new();
    public float FrameTime { get; }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameTime"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RealClock.Advance(FrameTime);
            Loop.Frame(FrameTime);
        }
    }

    /// <summary>Runs as many frames as fit in <paramref name="seconds"/> of real frame time (at least one).</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Round(seconds / FrameTime)));

    public void Dispose() => Loop.Shutdown();
}
