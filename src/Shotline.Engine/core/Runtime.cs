/*
 * Carries behaviours from creation to removal and answers lookups by name, tag and type.
 * ComponentAdded numbers a behaviour and activates it at once or, while a build is open, leaves it
 * for EndDeferral; Activate runs Awake and OnEnable and queues Start for RunPendingStarts.
 * Destroying marks things immediately, but they stay in the lists until FlushRemovals, so readers
 * must skip destroyed entries in between. Callbacks may call back into this class, which is why
 * flags are set before a callback runs and why loops that run callbacks walk copies. Each
 * BeginDeferral needs a matching EndDeferral.
 */
namespace Shotline.Engine.Core;

/// <summary>
/// The world's registry: every live object and behaviour in creation order, the life-cycle queues
/// (deferred set-up while a scene or template is built, pending starts, removals at the end of the frame).
/// Main thread only.
/// </summary>
internal static class Runtime
{
    internal static readonly List<GameObject> Objects = new();
    internal static readonly List<Behaviour> Behaviours = new();

    /// <summary>The behaviours whose type overrides FixedUpdate, in creation order; likewise the next two.</summary>
    internal static readonly List<Behaviour> FixedSteppers = new();
    internal static readonly List<Behaviour> Updaters = new();
    internal static readonly List<Behaviour> LateUpdaters = new();
    private static readonly List<Behaviour> Deferred = new();
    /// <summary>
    /// Enabled behaviours whose Start is still due; their startQueued flag keeps them from entering
    /// twice.
    /// </summary>
    private static readonly List<Behaviour> PendingStart = new();
    private static readonly List<GameObject> PendingObjectRemoval = new();
    private static readonly List<Component> PendingComponentRemoval = new();
    /// <summary>
    /// Counts open builds, since they can nest: a template built within a scene build takes it 1,
    /// 2, 1, 0, and activation waits for the 0.
    /// </summary>
    private static int deferDepth;
    private static int nextOrder;

    internal static bool Deferring => deferDepth > 0;

    /// <summary>
    /// Forgets the old world without running OnDisable or OnDestroy; callers that need those must
    /// unload the scenes first.
    /// </summary>
    internal static void Reset()
    {
        Objects.Clear();
        Behaviours.Clear();
        FixedSteppers.Clear();
        Updaters.Clear();
        LateUpdaters.Clear();
        TagIndex.Reset();
        Deferred.Clear();
        PendingStart.Clear();
        PendingObjectRemoval.Clear();
        PendingComponentRemoval.Clear();
        deferDepth = 0;
        nextOrder = 0;
    }

    /// <summary>
    /// Returns the scene the new object belongs to: the one being built, or else the active one.
    /// </summary>
    internal static Scene Register(GameObject go)
    {
        Objects.Add(go);
        return SceneManager.sceneForNewObjects;
    }

    /// <summary>
    /// Components that are not behaviours have no life cycle here. The order number is given even
    /// when activation is put off, so Start order follows creation. Under an inactive object
    /// nothing runs until ActiveChanged reaches it.
    /// </summary>
    internal static void ComponentAdded(Component component)
    {
        if (component is not Behaviour b) return;
        b.order = nextOrder++;
        Behaviours.Add(b);
        AddToPhases(b);
        if (deferDepth > 0) Deferred.Add(b);
        else if (b.gameObject.activeInHierarchy) Activate(b);
    }

    /// <summary>
    /// The phases are flags, so a type that overrides both Update and LateUpdate enters both lists.
    /// </summary>
    private static void AddToPhases(Behaviour b)
    {
        var phases = PhaseOverrides.Of(b.GetType());
        if ((phases & FramePhases.FixedUpdate) != 0) FixedSteppers.Add(b);
        if ((phases & FramePhases.Update) != 0) Updaters.Add(b);
        if ((phases & FramePhases.LateUpdate) != 0) LateUpdaters.Add(b);
    }

    internal static void BeginDeferral() => deferDepth++;

    /// <summary>Ends a build; the outermost end runs Awake and OnEnable of everything built, in creation order.</summary>
    internal static void EndDeferral()
    {
        if (--deferDepth > 0) return;
        // The depth is already 0 here, so an Awake below may add behaviours that activate at once,
        // or run a build of its own; taking a copy and emptying the queue first keeps that from
        // disturbing this pass.
        var built = Deferred.ToArray();
        Deferred.Clear();
        foreach (var b in built)
            if (!b.destroyed && b.gameObject.activeInHierarchy) Activate(b);
    }

    /// <summary>
    /// May be called repeatedly: awoken and enabledNow stop a second Awake or OnEnable. A disabled
    /// behaviour on an active object still gets its Awake, but no OnEnable or Start.
    /// </summary>
    private static void Activate(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            Guard(b, "Awake", b.CallAwake);
        }
        // Awake may have destroyed or disabled the behaviour, or deactivated its object, so the
        // conditions are tested afresh.
        if (b.destroyed || !b.enabled || b.enabledNow || !b.gameObject.activeInHierarchy) return;
        b.enabledNow = true;
        Guard(b, "OnEnable", b.CallOnEnable);
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            PendingStart.Add(b);
        }
    }

    private static void Deactivate(Behaviour b)
    {
        if (!b.enabledNow) return;
        b.enabledNow = false;
        Guard(b, "OnDisable", b.CallOnDisable);
    }

    /// <summary>
    /// Does nothing before Awake, which a change of the enabled flag must not trigger; the first
    /// activation reads that flag itself.
    /// </summary>
    internal static void RefreshEnabled(Behaviour b)
    {
        if (!b.awoken || b.destroyed) return;
        if (b.enabled && b.gameObject.activeInHierarchy) Activate(b);
        else Deactivate(b);
    }

    /// <summary>The object became active (or inactive) in the hierarchy: walk the part of the subtree that follows it.</summary>
    internal static void ActiveChanged(GameObject go, bool nowActive)
    {
        // Activation within a build is left to the outermost EndDeferral, whereas deactivation
        // takes effect immediately.
        if (deferDepth > 0 && nowActive) return;
        foreach (var c in go.ComponentList.ToArray())
        {
            if (c is not Behaviour b || b.destroyed) continue;
            if (nowActive)
            {
                if (deferDepth == 0) Activate(b);
            }
            else
            {
                Deactivate(b);
                Scheduler.StopAll(b);
            }
        }
        foreach (var child in go.transform.ChildList.ToArray())
            if (child.gameObject.activeSelf) ActiveChanged(child.gameObject, nowActive);
    }

    /// <summary>Frame step: Start of every behaviour that became active and enabled since the last frame.</summary>
    internal static void RunPendingStarts()
    {
        if (PendingStart.Count == 0) return;
        // Behaviours queued by a Start below land in the emptied list and wait for the next call.
        var due = PendingStart.ToArray();
        PendingStart.Clear();
        Array.Sort(due, (x, y) => x.order.CompareTo(y.order));
        foreach (var b in due)
        {
            b.startQueued = false;
            // One disabled since it was queued is skipped unstarted; with startQueued cleared,
            // enabling it again queues it anew.
            if (b.started || !b.enabledNow || b.destroyed) continue;
            b.started = true;
            Guard(b, "Start", b.CallStart);
        }
    }

    /// <summary>
    /// Marks the whole subtree now, which hides it from the queries, but queues just its top;
    /// OnDisable and OnDestroy run in FlushRemovals.
    /// </summary>
    internal static void Destroy(GameObject go)
    {
        if (go.destroyed) return;
        MarkDestroyed(go);
        PendingObjectRemoval.Add(go);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.destroyed = true;
        foreach (var child in go.transform.ChildList) MarkDestroyed(child.gameObject);
    }

    internal static void Destroy(Component component)
    {
        if (component.destroyed) return;
        PendingComponentRemoval.Add(component);
        // OnDisable runs right away, before the component is marked destroyed; OnDestroy waits for
        // FlushRemovals.
        if (component is Behaviour b) Deactivate(b);
        component.destroyed = true;
    }

    /// <summary>Frame step: removes what was destroyed this frame, children with their parents.</summary>
    internal static void FlushRemovals()
    {
        if (PendingObjectRemoval.Count == 0 && PendingComponentRemoval.Count == 0) return;
        // OnDisable and OnDestroy may destroy more, so passes repeat until both queues are empty.
        // Components go first, leaving their object's list before RemoveTree walks it.
        while (PendingComponentRemoval.Count > 0 || PendingObjectRemoval.Count > 0)
        {
            var components = PendingComponentRemoval.ToArray();
            PendingComponentRemoval.Clear();
            foreach (var c in components) RemoveComponent(c);
            var objects = PendingObjectRemoval.ToArray();
            PendingObjectRemoval.Clear();
            foreach (var go in objects) RemoveTree(go);
        }
        Objects.RemoveAll(static o =>
        {
            if (!o.destroyed) return false;
            TagIndex.Leaving(o);
            return true;
        });
        TagIndex.SweepRemoved();
        Behaviours.RemoveAll(static b => b.destroyed);
        FixedSteppers.RemoveAll(static b => b.destroyed);
        Updaters.RemoveAll(static b => b.destroyed);
        LateUpdaters.RemoveAll(static b => b.destroyed);
    }

    private static void RemoveComponent(Component c)
    {
        if (c is Behaviour b) TearDown(b);
        c.gameObject.ComponentList.Remove(c);
    }

    /// <summary>
    /// Works depth first, so children get OnDestroy before their parent. The child list is copied
    /// because each child detaches itself at the end of its own call.
    /// </summary>
    private static void RemoveTree(GameObject go)
    {
        foreach (var child in go.transform.ChildList.ToArray()) RemoveTree(child.gameObject);
        foreach (var c in go.ComponentList.ToArray())
        {
            c.destroyed = true;
            if (c is Behaviour b) TearDown(b);
        }
        go.transform.SetParent(null, false);
    }

    private static void TearDown(Behaviour b)
    {
        b.destroyed = true;
        Deactivate(b);
        Scheduler.Forget(b);
        // A behaviour that never had Awake, such as one under an object that was never active,
        // gets no OnDestroy.
        if (b.awoken) Guard(b, "OnDestroy", b.CallOnDestroy);
    }

    /// <summary>Removes every object of a scene at once (a scene switch); persistent objects stay.</summary>
    internal static void UnloadScene(Scene scene)
    {
        // Just the roots are matched by scene; their children go with them. The flush also carries
        // out other removals already pending.
        foreach (var go in Objects.ToArray())
            if (go.scene == scene && go.transform.parent == null && !go.destroyed)
            {
                MarkDestroyed(go);
                PendingObjectRemoval.Add(go);
            }
        FlushRemovals();
    }

    /// <summary>Runs one life-cycle or frame step; an exception is logged with the component's name and the frame goes on.</summary>
    /// <summary>Like <see cref="Guard(Behaviour, string, Action)"/> with the call's state passed in, so a static lambda allocates nothing.</summary>
    internal static void Guard<TState>(Behaviour b, string step, TState state, Action<TState> call)
    {
        try
        {
            call(state);
        }
        catch (Exception e)
        {
            CaughtFailure.Report($"{b.GetType().Name}.{step}", $"{b.GetType().Name} on '{SafeName(b)}' failed in {step}", e);
        }
    }

    /// <summary>
    /// A failed step is not retried, since callers set their flags beforehand: an Awake that throws
    /// still counts as done.
    /// </summary>
    internal static void Guard(Behaviour b, string step, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            CaughtFailure.Report($"{b.GetType().Name}.{step}", $"{b.GetType().Name} on '{SafeName(b)}' failed in {step}", e);
        }
    }

    private static string SafeName(Component c)
    {
        // Reading the name may throw, and an exception here would escape the handler that is
        // reporting the first one.
        try { return c.name; }
        catch (InvalidOperationException) { return "?"; }
    }

    // ---- queries ----

    internal static GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // "/Level/Door/Handle" becomes "Level" and "Door/Handle": the first part picks a root,
            // the rest is searched beneath it. If that fails, later roots of the same name are
            // tried.
            var parts = nameOrPath.TrimStart('/').Split('/', 2);
            foreach (var go in Objects)
                if (!go.destroyed && go.transform.parent == null && go.name == parts[0])
                {
                    var found = go.transform.Find(parts[1]);
                    if (found != null && found.gameObject.activeInHierarchy) return found.gameObject;
                }
            return null;
        }
        foreach (var go in Objects)
            if (!go.destroyed && go.name == nameOrPath && go.activeInHierarchy) return go;
        return null;
    }

    internal static GameObject? FindWithTag(string tag)
    {
        // The tag is compared again, so a candidate whose tag no longer matches is passed over.
        foreach (var go in TagIndex.Candidates(tag))
            if (!go.destroyed && go.tag == tag && go.activeInHierarchy) return go;
        return null;
    }

    /// <summary>
    /// Refills the caller's list, discarding its contents, where the other overload allocates a new
    /// array.
    /// </summary>
    internal static void FindAllWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        foreach (var go in TagIndex.Candidates(tag))
            if (!go.destroyed && go.tag == tag && go.activeInHierarchy) results.Add(go);
    }

    internal static GameObject[] FindAllWithTag(string tag) =>
        TagIndex.Candidates(tag).Where(go => !go.destroyed && go.tag == tag && go.activeInHierarchy).ToArray();

    /// <summary>
    /// Takes the first match in object creation order. It tests whether the object is active, not
    /// whether the component is enabled.
    /// </summary>
    internal static T? FindObjectOfType<T>() where T : class
    {
        foreach (var go in Objects)
        {
            if (go.destroyed || !go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal static T[] FindObjectsOfType<T>() where T : class =>
        Objects.Where(go => !go.destroyed && go.activeInHierarchy).SelectMany(go => go.GetComponents<T>()).ToArray();
}
