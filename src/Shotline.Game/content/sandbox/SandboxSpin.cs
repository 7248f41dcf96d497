using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Game.Content.Sandbox;

/// <summary>Turns its object steadily about its own axes.</summary>
public sealed class SandboxSpin : Behaviour
{
    /// <summary>Degrees per second about X, Y and Z.</summary>
    public Vector3 rate { get; set; } = new(0f, 45f, 0f);

    protected override void Update() => transform.Rotate(rate * Time.deltaTime);
}
