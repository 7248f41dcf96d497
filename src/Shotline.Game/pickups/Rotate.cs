using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Game.Pickups;

/// <summary>
/// Turns its object by a fixed Euler step every frame, whatever the frame time: 50 degrees about x and
/// <see cref="yAngle"/>, <see cref="zAngle"/> about y and z, in its own space while <see cref="is_self"/> is
/// set, otherwise in world space. <see cref="xAngle"/> and <see cref="speed"/> do not change the step.
/// </summary>
public sealed class Rotate : Behaviour
{
    public float xAngle, yAngle, zAngle;
    public bool is_self = true;
    public float speed = 50f;

    protected override void Update() =>
        transform.Rotate(new Vector3(50f, yAngle, zAngle), is_self ? Space.Self : Space.World);
}
