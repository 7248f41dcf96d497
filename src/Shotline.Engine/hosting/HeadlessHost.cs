using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Platform;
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
    private HeadlessHost(Prefs? store, float frameTime, SceneCatalog? catalog, EngineServices? services)
    {
        if (frameTime <= 0f) throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "A frame lasts more than 0 seconds.");
        FrameTime = frameTime;
        services ??= new EngineServices();
        services = services with
        {
            Store = store ?? services.Store,
            Scenes = catalog ?? services.Scenes,
            RealClock = RealClock,
        };
        Store = services.Store;
        Loop = new EngineLoop(services);
        TouchInput.AddDevice(Input);
    }

    /// <summary>
    /// Starts with the scene named <paramref name="sceneName"/>. The scenes come from <paramref name="catalog"/>,
    /// else from <paramref name="services"/>, else from the game module the engine finds among the loaded
    /// assemblies (<see cref="GameModuleAttribute"/>), so a test of the game needs no set-up.
    /// </summary>
    /// <param name="sceneName">The first scene, by its exact name.</param>
    /// <param name="store">The store of the run; default the services' store (a fresh in-memory one).</param>
    /// <param name="frameTime">Real seconds of each frame <see cref="Step"/> runs.</param>
    /// <param name="catalog">Scenes to load from instead of the game's.</param>
    /// <param name="services">Outside services; every slot not given keeps its quiet default. Its real clock is replaced by <see cref="RealClock"/>.</param>
    /// <exception cref="ArgumentException">No scene of that name in the catalogue.</exception>
    public static HeadlessHost Start(string sceneName, Prefs? store = null, float frameTime = 1f / 60f, SceneCatalog? catalog = null, EngineServices? services = null)
    {
        var host = new HeadlessHost(store, frameTime, catalog, services);
        if (!host.Loop.Begin(sceneName))
        {
            host.Dispose();
            throw new ArgumentException($"Scene '{sceneName}' is not in the catalogue.", nameof(sceneName));
        }
        return host;
    }

    /// <summary>Starts with a scene the caller builds (small fixtures); named loads still reach the catalogue as above.</summary>
    public static HeadlessHost Start(Action<Scene> build, Prefs? store = null, float frameTime = 1f / 60f, SceneCatalog? catalog = null, EngineServices? services = null)
    {
        var host = new HeadlessHost(store, frameTime, catalog, services);
        host.Loop.Begin(build);
        return host;
    }

    /// <summary>The loop the host steps; its <see cref="EngineLoop.Services"/> are the services in use.</summary>
    public EngineLoop Loop { get; }

    /// <summary>The store of the run (also <see cref="Prefs.Current"/> while the host runs).</summary>
    public Prefs Store { get; }

    /// <summary>Scripted input, read by the game through the same names as a device.</summary>
    public ScriptedInput Input { get; } = new();

    /// <summary>The real clock: it moves by <see cref="FrameTime"/> with each frame and on <see cref="ManualClock.Advance"/>.</summary>
    public ManualClock RealClock { get; } = new();

    /// <summary>Presses and reads the UI by object name.</summary>
    public UiDriver Ui { get; } = new();

    /// <summary>Real seconds of each frame.</summary>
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

    /// <summary>Runs one frame of <paramref name="realSeconds"/> (more than 0): the real clock moves by it, then the loop runs it.</summary>
    public void StepFrame(float realSeconds)
    {
        if (!(realSeconds > 0f)) throw new ArgumentOutOfRangeException(nameof(realSeconds), realSeconds, "A frame lasts more than 0 seconds.");
        RealClock.Advance(realSeconds);
        Loop.Frame(realSeconds);
    }

    /// <summary>Runs as many frames as fit in <paramref name="seconds"/> of real frame time (at least one).</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Round(seconds / FrameTime)));

    /// <summary>Removes every object, flushes the store and puts the default services back.</summary>
    public void Dispose() => Loop.Shutdown();
}
