using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>Base of every collider shape. Placeholder until the physics layer lands.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps and never blocks.</summary>
    public bool isTrigger { get; set; }
}
