using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>What a collision-enter notice carries. Placeholder until the physics layer lands.</summary>
public sealed class Collision
{
    public Collider? collider { get; init; }
    public GameObject? gameObject => collider?.gameObject;
}
