using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Desktop.App;

/// <summary>Turns its object about Y, so bench objects change every frame like game props would.</summary>
public sealed class BenchSpin : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float rate { get; set; } = 45f;

    protected override void Update() => transform.Rotate(new Vector3(0f, rate * Time.deltaTime, 0f));
}
