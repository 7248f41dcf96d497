using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Game.Pickups;

/// <summary>Turns its object about its own up axis at <see cref="DegreesPerSecond"/>.</summary>
public sealed class LocalRotate : Behaviour
{
    public const float DegreesPerSecond = 30f;

    protected override void Update() => transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.deltaTime, Space.Self);
}
