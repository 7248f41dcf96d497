using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>
/// What an <c>OnCollisionEnter</c> notice carries, seen from the receiver: the other collider, its object and
/// body, the velocity of the other relative to the receiver at impact (m/s), and the contact points.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider other, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        collider = other;
        this.relativeVelocity = relativeVelocity;
        this.contacts = contacts;
    }

    /// <summary>The collider that was hit.</summary>
    public Collider collider { get; }

    /// <summary>The object of the collider that was hit.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The transform of the collider that was hit.</summary>
    public Transform transform => collider.transform;

    /// <summary>The rigid body the collider that was hit belongs to, if any.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>Velocity of the two bodies relative to each other at the moment of impact, m/s.</summary>
    public Vector3 relativeVelocity { get; }

    /// <summary>Where the two touched, in world space, with the normal pointing towards the receiver.</summary>
    public ContactPoint[] contacts { get; }
}
