/*
 * Turns what touches during a physics step into trigger and collision callbacks on behaviours.
 * BeginContactGathering runs before Jitter steps; during the step the pair filter records
 * overlapping trigger pairs and OnBeginCollide records new contacts; afterwards the two gather
 * methods turn both records into entries in the notices list. DispatchNotices later hands these to
 * the behaviours, so handlers run outside the step. ForgetPairs closes the trigger pairs of a
 * collider that leaves in between.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Action<Arbiter> beginCollide;
    /// <summary>
    /// Trigger pairs of the current step; touchedBefore holds those of the step before. Comparing
    /// the two sets decides between enter, stay and exit.
    /// </summary>
    private HashSet<TriggerPair> touching = new();
    private HashSet<TriggerPair> touchedBefore = new();
    private readonly HashSet<Arbiter> newArbiters = new();
    private readonly List<(Arbiter arbiter, RigidBody body1, RigidBody body2, Vector3 relativeVelocity)> newContacts = new();
    private readonly List<PhysicsNotice> notices = new();
    /// <summary>
    /// The batch being delivered, kept apart from notices so that handlers can raise new ones while
    /// this list is being enumerated.
    /// </summary>
    private readonly List<PhysicsNotice> delivering = new();
    private readonly List<Behaviour> receivers = new();

    /// <summary>Called by the pair filter during the step: a trigger pair touches.</summary>
    internal void RecordTriggerOverlap(Collider a, Collider b) => touching.Add(new TriggerPair(a, b));

    private void BeginContactGathering()
    {
        (touchedBefore, touching) = (touching, touchedBefore);
        // After the swap this set holds the pairs from two steps ago, which would otherwise count
        // as touching now.
        touching.Clear();
        newArbiters.Clear();
        newContacts.Clear();
    }

    /// <summary>Jitter's BeginCollide, raised on both bodies during the step: remember it once, with the impact velocity.</summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        // Add returns false when the other body already reported this arbiter.
        if (!newArbiters.Add(arbiter)) return;
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        // Velocity of body 2 as seen from body 1: with body 1 at rest and body 2 falling at 5 m/s
        // it is (0, -5, 0). It is taken here because velocities read after the step include the
        // collision response.
        newContacts.Add((arbiter, b1, b2, (Vector3)b2.Velocity - (Vector3)b1.Velocity));
    }

    private void GatherTriggerNotices()
    {
        // A body asleep inside a trigger is no longer reported by the broad phase: it is still inside.
        foreach (var pair in touchedBefore)
            if (!touching.Contains(pair) && BothAsleep(pair) && pair.A.bounds.Intersects(pair.B.bounds)) touching.Add(pair);
        // A pair in both sets is a stay, one only in touching an enter, one only in touchedBefore
        // an exit. The sleeping pairs must have been carried over by now, or they would get an
        // exit here.
        foreach (var pair in touching)
            notices.Add(new PhysicsNotice(touchedBefore.Contains(pair) ? NoticeKind.TriggerStay : NoticeKind.TriggerEnter, pair.A, pair.B));
        foreach (var pair in touchedBefore)
            if (!touching.Contains(pair)) notices.Add(new PhysicsNotice(NoticeKind.TriggerExit, pair.A, pair.B));
    }

    /// <summary>
    /// The Removed checks come before IsActive because a removed body must not be touched.
    /// </summary>
    private bool BothAsleep(TriggerPair pair) =>
        pair.A.World == this && pair.B.World == this &&
        pair.A.Body is { Removed: false } a && pair.B.Body is { Removed: false } b &&
        !a.Body.IsActive && !b.Body.IsActive;

    private void GatherCollisionNotices()
    {
        foreach (var (arbiter, body1, body2, relative) in newContacts)
        {
            // A body can become invalid after its contact was recorded, so this is tested before
            // its Tag is read.
            if (!body1.IsValid || !body2.IsValid) continue;
            if (body1.Tag is not PhysicsBody p1 || body2.Tag is not PhysicsBody p2 || p1.Colliders.Count == 0 || p2.Colliders.Count == 0) continue;
            var contacts = ReadContacts(arbiter, body1, body2);
            // The first collider stands for its whole body in the notice, whichever shape was hit.
            var c1 = p1.Colliders[0];
            var c2 = p2.Colliders[0];
            // Each side is given the other's collider and the other's velocity relative to itself,
            // hence the negated velocity and flipped normals for B.
            notices.Add(new PhysicsNotice(NoticeKind.CollisionEnter, c1, c2,
                ForA: new Collision(c2, relative, contacts),
                ForB: new Collision(c1, -relative, Flip(contacts))));
        }
        newContacts.Clear();
    }

    /// <summary>Contact points of a live arbiter, normals pointing from the second body to the first.</summary>
    private static ContactPoint[] ReadContacts(Arbiter arbiter, RigidBody body1, RigidBody body2)
    {
        // An arbiter that no longer joins these two bodies does not hold their contacts; the
        // collision is still reported, with no points.
        if (arbiter.Body1 != body1 || arbiter.Body2 != body2) return [];
        ref var data = ref arbiter.Handle.Data;
        var list = new List<ContactPoint>(4);
        Vector3 origin = body1.Position;
        // Each bit of UsageMask marks one contact slot in use: a mask of 5 (1 + 4) yields Contact0
        // and Contact2. Positions are offsets from body 1, so its position is added.
        if ((data.UsageMask & 1u) != 0) list.Add(new ContactPoint(origin + data.Contact0.RelativePosition1, -(Vector3)data.Contact0.Normal));
        if ((data.UsageMask & 2u) != 0) list.Add(new ContactPoint(origin + data.Contact1.RelativePosition1, -(Vector3)data.Contact1.Normal));
        if ((data.UsageMask & 4u) != 0) list.Add(new ContactPoint(origin + data.Contact2.RelativePosition1, -(Vector3)data.Contact2.Normal));
        if ((data.UsageMask & 8u) != 0) list.Add(new ContactPoint(origin + data.Contact3.RelativePosition1, -(Vector3)data.Contact3.Normal));
        return list.ToArray();
    }

    private static ContactPoint[] Flip(ContactPoint[] contacts) =>
        Array.ConvertAll(contacts, c => new ContactPoint(c.point, -c.normal));

    /// <summary>A collider left the world: its open trigger pairs end now, told to the side that stays.</summary>
    private void ForgetPairs(Collider c)
    {
        // Both sets must drop the pair: one left in touching would become touchedBefore at the
        // next step and raise a second exit.
        ForgetIn(touching, c);
        ForgetIn(touchedBefore, c);
    }

    private void ForgetIn(HashSet<TriggerPair> set, Collider c)
    {
        if (set.Count == 0) return;
        set.RemoveWhere(pair =>
        {
            if (!pair.Involves(c)) return false;
            var other = pair.A == c ? pair.B : pair.A;
            // The pair may sit in both sets, so an exit already queued for it is not added again.
            // The leaving collider is A and the staying one B, as OnlyB expects.
            if (!notices.Exists(n => n.Kind == NoticeKind.TriggerExit && n.OnlyB && n.A == c && n.B == other))
                notices.Add(new PhysicsNotice(NoticeKind.TriggerExit, c, other, OnlyB: true));
            return true;
        });
    }

    /// <summary>
    /// Drops open pairs without raising exits for them.
    /// </summary>
    private void ClearNotices()
    {
        notices.Clear();
        touching.Clear();
        touchedBefore.Clear();
        newContacts.Clear();
        newArbiters.Clear();
    }

    /// <summary>
    /// Delivers the notices of the last step to the behaviours of both objects (and of the rigid body's object
    /// when a collider sits on a child). Handlers may remove or disable objects: notices about objects already
    /// removed are skipped, and notices raised meanwhile wait for the next delivery.
    /// </summary>
    internal void DispatchNotices()
    {
        if (notices.Count == 0) return;
        delivering.Clear();
        delivering.AddRange(notices);
        notices.Clear();
        foreach (var n in delivering)
        {
            if (n.OnlyB)
            {
                // A has left the world, so only B is tested and told.
                if (Present(n.B)) Deliver(n.Kind, n.B, n.A, null);
                continue;
            }
            if (!Present(n.A) || !Present(n.B)) continue;
            Deliver(n.Kind, n.A, n.B, n.ForA);
            // Tested again because A's handlers may just have removed either collider.
            if (Present(n.A) && Present(n.B)) Deliver(n.Kind, n.B, n.A, n.ForB);
        }
        delivering.Clear();
    }

    private bool Present(Collider c) => c.World == this && !c.destroyed && !c.gameObject.destroyed;

    private void Deliver(NoticeKind kind, Collider self, Collider other, Collision? collision)
    {
        // Receivers are listed before any handler runs, so handlers can add or remove components
        // without disturbing the loop.
        receivers.Clear();
        AddReceivers(self.gameObject);
        // Skipped when the rigid body is on the collider's own object, which would otherwise be
        // told twice.
        if (self.attachedRigidbody is { } rb && rb.gameObject != self.gameObject) AddReceivers(rb.gameObject);
        foreach (var b in receivers)
        {
            // An earlier receiver may have destroyed this one.
            if (b.destroyed) continue;
            try
            {
                switch (kind)
                {
                    case NoticeKind.TriggerEnter: b.CallOnTriggerEnter(other); break;
                    case NoticeKind.TriggerStay: b.CallOnTriggerStay(other); break;
                    case NoticeKind.TriggerExit: b.CallOnTriggerExit(other); break;
                    case NoticeKind.CollisionEnter: b.CallOnCollisionEnter(collision!); break;
                }
            }
            catch (Exception e)
            {
                // A handler that throws is reported and the remaining receivers are still called.
                CaughtFailure.Report($"{b.GetType().Name}.{kind}", $"{b.GetType().Name} on '{self.gameObject.name}' failed in {kind}", e);
            }
        }
        receivers.Clear();
    }

    private void AddReceivers(GameObject go)
    {
        foreach (var c in go.ComponentList)
            if (c is Behaviour b) receivers.Add(b);
    }
}
