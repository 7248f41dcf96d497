using System.Numerics;

namespace Shotline.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleEmitter"/>, in world space.</summary>
public struct Particle
{
    /// <summary>World position in metres.</summary>
    public Vector3 position;

    /// <summary>Metres per second.</summary>
    public Vector3 velocity;

    /// <summary>Seconds lived so far (scaled time).</summary>
    public float age;

    /// <summary>Seconds it lives in all.</summary>
    public float lifetime;

    /// <summary>Share of its life spent, 0 to 1.</summary>
    public readonly float progress => lifetime <= 0f ? 1f : Math.Min(1f, age / lifetime);
}
