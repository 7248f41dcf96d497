namespace Shotline.Engine.Physics;

/// <summary>Whether a query sees trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.queriesHitTriggers"/>.</summary>
    UseGlobal,
    /// <summary>Never report triggers.</summary>
    Ignore,

    /// <summary>Report triggers like solid colliders.</summary>
    Collide,
}
