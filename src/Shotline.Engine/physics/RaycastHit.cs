using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>Where a ray or sweep met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The collider that was hit.</summary>
    public Collider collider { get; internal set; }

    /// <summary>The transform of the collider that was hit.</summary>
    public Transform transform => collider.transform;

    /// <summary>The object of the collider that was hit.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The hit point in world space, metres.</summary>
    public Vector3 point { get; internal set; }

    /// <summary>The unit surface normal at the hit point.</summary>
    public Vector3 normal { get; internal set; }

    /// <summary>Metres from the ray's origin to the hit point.</summary>
    public float distance { get; internal set; }

    /// <summary>The rigid body the collider belongs to, if any.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
