using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Game.Pickups;

/// <summary>Turns a cash pickup about the world's up axis at <see cref="DegreesPerSecond"/>.</summary>
public sealed class CashRotating : Behaviour
{
    public const float DegreesPerSecond = 100f;

    protected override void Update() => transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.deltaTime, Space.World);
}
