using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Game.Menus;

/// <summary>Turns its picture about its own z axis at a steady rate of game time (a loading spinner).</summary>
public sealed class myfill : Behaviour
{
    public float degreesPerSecond = -20f;

    protected override void Update() => transform.Rotate(new Vector3(0f, 0f, degreesPerSecond * Time.deltaTime));
}
