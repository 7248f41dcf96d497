using Shotline.Engine.Platform;

namespace Shotline.Engine.Core;

/// <summary>
/// Loads scenes from the <see cref="Catalog"/>. An immediate load switches at the end of the frame; an
/// asynchronous one reports progress first. A switch removes every object of the old scene, runs the
/// switch hooks the loop registered (the other subsystems' per-scene clean-up), raises <see cref="sceneUnloaded"/>,
/// builds the new scene, then runs Awake/OnEnable of its behaviours in creation order.
/// </summary>
public static class SceneManager
{
    private static Scene active = new("Empty", -1);
    private static Scene? building;
    private static SceneDefinition? pendingLoad;
    private static AsyncOperation? pendingAsync;
    private static readonly List<Action<Scene>> unloadHooks = new();

    /// <summary>The scenes the game can load; the game fills it at start-up.</summary>
    public static SceneCatalog Catalog { get; set; } = new();

    /// <summary>Real seconds an asynchronous load takes to reach 0.9, standing in for loading work.</summary>
    public static float asyncLoadSeconds { get; set; } = 0.4f;

    /// <summary>Objects kept across switches live here.</summary>
    public static Scene persistentScene { get; private set; } = new("DontDestroyOnLoad", -1);

    /// <summary>Fires after a scene has been built and set up.</summary>
    public static event Action<Scene>? sceneLoaded;

    /// <summary>
    /// Fires at a switch once the old scene's objects are gone and the switch hooks have run, before the next scene
    /// is built: the moment for a host to free what it held for the old scene, so the two scenes never sit in
    /// memory together. It does not fire at shutdown, where everything is about to be freed anyway.
    /// </summary>
    public static event Action<Scene>? sceneUnloaded;

    internal static Scene sceneForNewObjects => building ?? active;

    /// <summary>The scene being played (new objects go into it unless a scene is being built).</summary>
    public static Scene GetActiveScene() => active;

    /// <summary>Switches to the named scene at the end of this frame. An unknown name is logged and ignored.</summary>
    public static void LoadScene(string name)
    {
        if (Resolve(name) is { } definition) QueueLoad(definition);
    }

    /// <summary>Switches to the scene at that build position at the end of this frame; an unknown position is logged and ignored.</summary>
    public static void LoadScene(int buildIndex)
    {
        if (Resolve(buildIndex) is { } definition) QueueLoad(definition);
    }

    /// <summary>Starts loading the named scene; null (with a log line) when the catalogue has no such scene.</summary>
    public static AsyncOperation? LoadSceneAsync(string name) => Resolve(name) is { } d ? QueueAsync(d) : null;

    /// <summary>Starts loading the scene at that build position; null (with a log line) when there is none.</summary>
    public static AsyncOperation? LoadSceneAsync(int buildIndex) => Resolve(buildIndex) is { } d ? QueueAsync(d) : null;

    private static SceneDefinition? Resolve(string name)
    {
        if (Catalog.TryGet(name, out var d)) return d;
        Log.Error($"Scene '{name}' is not in the scene catalogue.");
        return null;
    }

    private static SceneDefinition? Resolve(int buildIndex)
    {
        if (Catalog.TryGet(buildIndex, out var d)) return d;
        Log.Error($"No scene at build position {buildIndex}.");
        return null;
    }

    private static void QueueLoad(SceneDefinition definition)
    {
        pendingAsync = null;
        pendingLoad = definition;
    }

    private static AsyncOperation QueueAsync(SceneDefinition definition)
    {
        pendingLoad = null;
        pendingAsync = new AsyncOperation(definition);
        return pendingAsync;
    }

    internal static void Reset()
    {
        active = new Scene("Empty", -1);
        persistentScene = new Scene("DontDestroyOnLoad", -1);
        building = null;
        pendingLoad = null;
        pendingAsync = null;
        sceneLoaded = null;
        sceneUnloaded = null;
        unloadHooks.Clear();
    }

    /// <summary>
    /// Registers a step that runs, in registration order, once a scene's objects are gone (at a switch, before
    /// the next scene is built, and at shutdown). The loop registers the subsystems' clean-up here, so this
    /// class needs to know none of them. Cleared with the rest of the world by a new loop.
    /// </summary>
    internal static void AddUnloadHook(Action<Scene> afterUnload) => unloadHooks.Add(afterUnload);

    /// <summary>Removes every object of the active and persistent scenes and runs the unload hooks for the active one (the end of the program).</summary>
    internal static void UnloadAll()
    {
        Runtime.UnloadScene(active);
        Runtime.UnloadScene(persistentScene);
        Unload(active);
    }

    private static void Unload(Scene scene)
    {
        scene.Unload();
        foreach (var hook in unloadHooks)
        {
            try
            {
                hook(scene);
            }
            catch (Exception e)
            {
                CaughtFailure.Report("scene clean-up", $"Cleaning up after scene '{scene.name}' failed", e);
            }
        }
    }

    private static void RaiseUnloaded(Scene scene)
    {
        try
        {
            sceneUnloaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            CaughtFailure.Report("scene clean-up", $"Cleaning up after scene '{scene.name}' failed", e);
        }
    }

    /// <summary>End-of-frame step: advance an asynchronous load and carry out a due switch.</summary>
    internal static void ProcessPending(float realDelta)
    {
        if (pendingAsync is { } op)
        {
            op.ElapsedReal += realDelta;
            op.progress = (float)Math.Min(0.9, 0.9 * op.ElapsedReal / Math.Max(1e-3f, asyncLoadSeconds));
            if (op.progress >= 0.9f && op.allowSceneActivation)
            {
                pendingAsync = null;
                Switch(op.Scene);
                op.Complete();
            }
            return;
        }
        if (pendingLoad is { } definition)
        {
            pendingLoad = null;
            Switch(definition);
        }
    }

    /// <summary>Replaces the active scene at once with one from the catalogue (start-up, tests).</summary>
    internal static void LoadNow(SceneDefinition definition) => Switch(definition);

    private static void Switch(SceneDefinition definition)
    {
        var old = active;
        Runtime.UnloadScene(old);
        Unload(old);
        RaiseUnloaded(old);

        var scene = new Scene(definition.Name, definition.BuildIndex);
        building = scene;
        active = scene;
        Time.MarkLevelLoaded();
        Runtime.BeginDeferral();
        try
        {
            definition.Build(scene);
        }
        catch (Exception e)
        {
            // The scene plays on half-built; the crash log reports it as fatal, for it breaks the scene.
            Log.Error($"Building scene '{definition.Name}' failed", e);
            EngineServices.Current.CrashReports.ReportFatal(e, $"building scene '{definition.Name}'");
        }
        finally
        {
            building = null;
            scene.isLoaded = true;
            Runtime.EndDeferral();
        }
        sceneLoaded?.Invoke(scene);
    }
}
