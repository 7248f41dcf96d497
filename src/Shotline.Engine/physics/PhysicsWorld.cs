using Jitter2;
using Jitter2.Dynamics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>
/// The physics of one scene over a Jitter world: the bodies of its enabled colliders, rigid bodies and
/// character controllers, the fixed step, trigger and collision notices, and the queries behind
/// <see cref="Physics"/>. Main thread only; the step runs single-threaded. Disposed when its scene unloads;
/// objects kept across scene switches rejoin the next scene's world.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Substeps per fixed step: keeps heavy bodies from crushing light ones at 0.02 s.</summary>
    private const int Substeps = 2;

    private static readonly List<Behaviour> Orphans = new();

    private readonly World world = new();
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<PhysicsBody> dynamics = new();
    private bool disposed;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        world.SubstepCount = Substeps;
        // Contacts solved in a repeatable order, so a recorded run replays to the same positions in any process.
        world.SolveMode = SolveMode.Deterministic;
        world.Gravity = Physics.gravity;
        world.BroadPhaseFilter = new PairFilter(this);
        queries = new QueryFilter();
        beginCollide = OnBeginCollide;
        AdoptOrphans();
    }

    internal Scene Scene { get; }

    /// <summary>The active scene's world, created on first use.</summary>
    internal static PhysicsWorld Current => SceneManager.GetActiveScene().physics;

    internal World Jitter => world;

    internal bool IsDisposed => disposed;

    /// <summary>Number of bodies (static, kinematic and dynamic) in the world.</summary>
    public int bodyCount => bodies.Count;

    internal void SetGravity(System.Numerics.Vector3 gravity)
    {
        if (!disposed) world.Gravity = gravity;
    }

    // ---- colliders ----

    internal void AddCollider(Collider c)
    {
        if (disposed || c.World != null) return;
        c.World = this;
        if (c is CharacterController cc)
        {
            var own = CreateBody(cc.transform, null, cc, MotionType.Kinematic);
            Attach(c, own);
            own.Rebuild();
            return;
        }
        var rb = c is MeshCollider ? null : RigidbodyFor(c);
        var body = rb?.Body ?? CreateBody(c.transform, null, null, MotionType.Static);
        Attach(c, body);
        body.Rebuild();
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.World != this) return;
        var body = c.Body;
        c.World = null;
        c.Body = null;
        ForgetPairs(c);
        if (body == null || disposed) return;
        body.Colliders.Remove(c);
        if (body.Rigidbody == null) DestroyBody(body);
        else if (!body.Removed) body.Rebuild();
    }

    internal void RebuildBodyOf(Collider c)
    {
        if (c.Body is { Removed: false } body && !disposed) body.Rebuild();
    }

    // ---- rigid bodies ----

    internal void AddRigidbody(Rigidbody rb)
    {
        if (disposed || rb.World != null) return;
        rb.World = this;
        var body = CreateBody(rb.transform, rb, null, rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic);
        rb.Body = body;
        rb.Configure(body.Body);
        foreach (var c in rb.GetComponentsInChildren<Collider>())
        {
            if (c.World != this || c is CharacterController or MeshCollider || RigidbodyFor(c) != rb) continue;
            var old = c.Body;
            if (old != null)
            {
                old.Colliders.Remove(c);
                if (old.Rigidbody == null) DestroyBody(old);
                else old.Rebuild();
            }
            Attach(c, body);
        }
        body.Rebuild();
        if (rb.isKinematic) body.Body.Velocity = System.Numerics.Vector3.Zero;
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.World != this) return;
        var body = rb.Body;
        rb.World = null;
        rb.Body = null;
        if (body == null || disposed) return;
        if (!body.Removed) rb.SaveState(body.Body);
        var colliders = body.Colliders.ToArray();
        body.Colliders.Clear();
        DestroyBody(body);
        foreach (var c in colliders)
        {
            c.World = null;
            c.Body = null;
            if (c.enabledNow && !c.destroyed && !c.gameObject.destroyed) AddCollider(c);
            else ForgetPairs(c);
        }
    }

    /// <summary>isKinematic changed: rebuild the body with its colliders.</summary>
    internal void RebuildRigidbody(Rigidbody rb)
    {
        if (rb.World != this || disposed) return;
        RemoveRigidbody(rb);
        AddRigidbody(rb);
    }

    /// <summary>Code moved a body's transform: move the body there at once, keeping its velocity.</summary>
    internal void Teleport(Rigidbody rb)
    {
        if (rb.Body is { Removed: false } body && !disposed) body.PushPose();
    }

    // ---- bodies ----

    private PhysicsBody CreateBody(Transform root, Rigidbody? rb, CharacterController? cc, MotionType motion)
    {
        var jb = world.CreateRigidBody();
        jb.MotionType = motion;
        var body = new PhysicsBody(jb, root, rb, cc);
        if (cc != null) jb.DeactivationTime = TimeSpan.MaxValue;
        if (motion != MotionType.Static) jb.BeginCollide += beginCollide;
        bodies.Add(body);
        if (rb != null && motion == MotionType.Dynamic) InsertByDepth(body);
        return body;
    }

    private void InsertByDepth(PhysicsBody body)
    {
        var i = dynamics.Count;
        while (i > 0 && dynamics[i - 1].Depth > body.Depth) i--;
        dynamics.Insert(i, body);
    }

    private static void Attach(Collider c, PhysicsBody body)
    {
        c.Body = body;
        body.Colliders.Add(c);
    }

    private void DestroyBody(PhysicsBody body)
    {
        if (body.Removed) return;
        body.Removed = true;
        bodies.Remove(body);
        dynamics.Remove(body);
        if (body.Body.IsValid) world.Remove(body.Body);
    }

    /// <summary>The enabled Rigidbody the collider belongs to: the nearest one on its object or a parent.</summary>
    private Rigidbody? RigidbodyFor(Collider c)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb == null) continue;
            return rb.World == this && rb.Body is { Removed: false } ? rb : null;
        }
        return null;
    }

    // ---- scene switches ----

    /// <summary>Ends the world when its scene goes: every body and collider is unhooked. Calling it again does nothing.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var body in bodies.ToArray())
        {
            body.Removed = true;
            if (body.Rigidbody is { } rb) Detach(rb);
            foreach (var c in body.Colliders) Detach(c);
        }
        bodies.Clear();
        dynamics.Clear();
        ClearNotices();
        world.Dispose();
    }

    /// <summary>Unhooks a component from this world; one that lives on across the switch waits for the next world.</summary>
    private static void Detach(Behaviour b)
    {
        if (b is Collider c) { c.World = null; c.Body = null; }
        else if (b is Rigidbody rb) { rb.World = null; rb.Body = null; }
        if (b.enabledNow && !b.destroyed && b.gameObject.scene == SceneManager.persistentScene) Orphans.Add(b);
    }

    private void AdoptOrphans()
    {
        if (Orphans.Count == 0) return;
        var waiting = Orphans.ToArray();
        Orphans.Clear();
        foreach (var b in waiting)
            if (b is Rigidbody rb && Alive(rb)) AddRigidbody(rb);
        foreach (var b in waiting)
            if (b is Collider c && Alive(c)) AddCollider(c);
    }

    private static bool Alive(Behaviour b) =>
        b.enabledNow && !b.destroyed && !b.gameObject.destroyed && b.gameObject.scene == SceneManager.persistentScene;
}
