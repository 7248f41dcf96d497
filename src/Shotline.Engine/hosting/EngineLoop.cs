using System.Diagnostics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Physics;
using Shotline.Engine.Platform;
using Shotline.Engine.Rendering;
using Shotline.Engine.Store;
using Shotline.Engine.Tween;
using Shotline.Engine.UI;

namespace Shotline.Engine.Hosting;

/// <summary>
/// Runs one frame of the whole engine, always in the same order:
/// time, input, pending starts, fixed steps (FixedUpdate, physics, notices), Update, due delayed calls and
/// routine waits, LateUpdate and tweens, rendering, end-of-frame waits, removals and a pending scene switch.
/// Only one loop runs in a process; creating one clears every process-wide state (the engine's and, through
/// its <see cref="IGameModule"/>, the game's) and installs the <see cref="EngineServices"/> it is given;
/// <see cref="Shutdown"/> puts the default services back.
/// </summary>
public sealed class EngineLoop
{
    private double fixedAccumulator;
    private long gameTicks;

    /// <param name="services">
    /// The outside services of this run. Without <see cref="EngineServices.Scenes"/>, the scenes of the game
    /// module found among the loaded assemblies.
    /// </param>
    public EngineLoop(EngineServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var module = GameModules.Module;
        ResetWorld(services, module);
        Services = services with { Scenes = services.Scenes ?? module?.CreateScenes() ?? new SceneCatalog() };
        Install(Services);
        RegisterUnloadHooks();
    }

    /// <summary>The services this loop installed, with the scene catalogue it loads from.</summary>
    public EngineServices Services { get; }

    /// <summary>Called between LateUpdate and the end of the frame; the desktop draws here.</summary>
    public Action? Render { get; set; }

    /// <summary>
    /// Seconds the last <see cref="Frame"/> spent in the game's own steps: pending starts, FixedUpdate, Update,
    /// due routines and delayed calls, and LateUpdate. The rest of the frame is the engine's (and the render's).
    /// </summary>
    public double LastGameSeconds => gameTicks / (double)Stopwatch.Frequency;

    /// <summary>Most fixed steps run in one frame; the rest of the backlog is dropped so a slow frame cannot snowball.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    /// <summary>Loads the first scene at once (not at the end of a frame). False when the catalogue lacks it.</summary>
    public bool Begin(string sceneName)
    {
        if (!SceneManager.Catalog.TryGet(sceneName, out var definition))
        {
            Log.Error($"Scene '{sceneName}' is not in the scene catalogue.");
            return false;
        }
        SceneManager.LoadNow(definition);
        return true;
    }

    /// <summary>Loads a scene built by the caller, outside the catalogue (tests and small fixtures).</summary>
    public void Begin(Action<Scene> build) => SceneManager.LoadNow(new SceneDefinition("Test", -1, build));

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(float realDelta)
    {
        Time.BeginFrame(realDelta);
        TouchInput.Poll();
        UiEvents.Process();
        gameTicks = 0;
        var start = Stopwatch.GetTimestamp();
        Runtime.RunPendingStarts();
        gameTicks += Stopwatch.GetTimestamp() - start;
        RunFixedSteps();
        start = Stopwatch.GetTimestamp();
        ForEachRunning(Runtime.Updaters, b => b.CallUpdate(), "Update");
        Scheduler.RunDue();
        ForEachRunning(Runtime.LateUpdaters, b => b.CallLateUpdate(), "LateUpdate");
        gameTicks += Stopwatch.GetTimestamp() - start;
        TweenRunner.Update();
        Render?.Invoke();
        Scheduler.RunEndOfFrame();
        Runtime.FlushRemovals();
        SceneManager.ProcessPending(Time.unscaledDeltaTime);
    }

    /// <summary>Tells every active behaviour that the window gained or lost the input focus.</summary>
    public void SetFocus(bool hasFocus) => ForEachRunning(Runtime.Behaviours, b => b.CallOnApplicationFocus(hasFocus), "OnApplicationFocus", startedOnly: false);

    /// <summary>Flushes the store and removes every object, as at the end of the program, then puts the default services back.</summary>
    public void Shutdown()
    {
        SceneManager.UnloadAll();
        Install(new EngineServices());
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += Time.deltaTime;
        var step = Time.fixedDeltaTime;
        var steps = 0;
        while (fixedAccumulator >= step && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= step;
            steps++;
            Time.fixedTime += step;
            Time.InFixedStep = true;
            try
            {
                var start = Stopwatch.GetTimestamp();
                ForEachRunning(Runtime.FixedSteppers, b => b.CallFixedUpdate(), "FixedUpdate");
                gameTicks += Stopwatch.GetTimestamp() - start;
                var physics = SceneManager.GetActiveScene().PhysicsIfCreated;
                physics?.Step(step);
                physics?.DispatchNotices();
            }
            finally
            {
                Time.InFixedStep = false;
            }
            Scheduler.RunAfterFixedStep();
        }
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = Math.Min(fixedAccumulator, step);
    }

    /// <summary>Calls a step on every started, active and enabled behaviour of the list in creation order; those added meanwhile wait for the next frame.</summary>
    private static void ForEachRunning(List<Behaviour> list, Action<Behaviour> step, string stepName, bool startedOnly = true)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.enabledNow || b.destroyed || (startedOnly && !b.started)) continue;
            try
            {
                step(b);
            }
            catch (Exception e)
            {
                CaughtFailure.Report($"{b.GetType().Name}.{stepName}", $"{b.GetType().Name} on '{b.gameObject.name}' failed in {stepName}", e);
            }
        }
    }

    private static void ResetWorld(EngineServices services, IGameModule? module)
    {
        Runtime.Reset();
        Scheduler.Reset();
        SceneManager.Reset();
        TouchInput.Reset();
        UiEvents.Reset();
        TweenRunner.Reset();
        AudioSystem.Reset();
        LayerMask.ResetNames();
        Application.Reset();
        Resources.Reset();
        Physics.Physics.ResetGlobals();
        Rand.Reset(services.RandomSeed);
        ParticleEmitter.ResetSeeds();
        ShakeScaleTween.ResetSeeds();
        Screen.Reset();
        Time.Reset(services.RealClock);
        module?.ResetWorld();
    }

    /// <summary>What the other subsystems do when a scene is gone, in this order.</summary>
    private static void RegisterUnloadHooks()
    {
        SceneManager.AddUnloadHook(ScenePhysics.Release);
        // The store is flushed with a full sync at every switch, so a power cut loses at most the last scene.
        SceneManager.AddUnloadHook(_ => Prefs.Current.Checkpoint());
        // A new scene starts with a free pointer; scenes that play with mouse look capture it themselves.
        SceneManager.AddUnloadHook(_ => TouchInput.pointerLocked = false);
    }

    /// <summary>Points every process-wide service slot at the record's members.</summary>
    private static void Install(EngineServices services)
    {
        EngineServices.Current = services;
        Log.Handler = services.LogHandler;
        Log.Echo = services.LogEcho;
        Log.EchoEnabled = true;
        Prefs.Current = services.Store;
        SceneManager.Catalog = services.Scenes ?? new SceneCatalog();
        AudioDevice.Current = services.Audio;
        FontMetrics.current = services.Fonts;
        Analytics.Current = services.Analytics;
    }
}
