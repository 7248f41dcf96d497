using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Game.Content.Sandbox;

/// <summary>Moves its object around a circle in the XZ plane (the sandbox's travelling light).</summary>
public sealed class SandboxOrbit : Behaviour
{
    public Vector3 center { get; set; }

    /// <summary>Metres from the centre.</summary>
    public float radius { get; set; } = 3f;

    /// <summary>Degrees per second.</summary>
    public float speed { get; set; } = 60f;

    protected override void Update()
    {
        var angle = Time.time * speed * Mathf.Deg2Rad;
        transform.position = center + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
    }
}
