using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Game.Menus;

/// <summary>Turns its object about the vertical axis in real time, so a model on show keeps turning while the game's clock is stopped.</summary>
public sealed class Turntable : Behaviour
{
    /// <summary>Degrees per real second; positive turns anticlockwise seen from above.</summary>
    public float degreesPerSecond = 40f;

    protected override void Update() =>
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * Time.unscaledDeltaTime * Mathf.Deg2Rad) * transform.localRotation;
}
