/*
 * Finds or adds a line renderer when it wakes, then rewrites the line's points on each update as a
 * sine wave running between two world points.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Sandbox;

/// <summary>Waves the object's <see cref="LineRenderer"/> between two points like a scanning tracer.</summary>
public sealed class SandboxTracer : Behaviour
{
    public Vector3 from { get; set; }
    public Vector3 to { get; set; }

    private LineRenderer line = null!;

    protected override void Awake()
    {
        line = GetComponent<LineRenderer>() ?? gameObject.AddComponent<LineRenderer>();
        line.positionCount = 8;
    }

    protected override void Update()
    {
        var last = line.positionCount - 1;
        for (var i = 0; i <= last; i++)
        {
            // With 8 points t runs from 0 to 1 in sevenths; the cast avoids integer division.
            // Fewer than 2 points would divide by zero.
            var t = (float)i / last;
            var wave = MathF.Sin(Time.time * 3f + t * 6f) * 0.3f;
            line.SetPosition(i, Vector3.Lerp(from, to, t) + new Vector3(0f, wave, 0f));
        }
    }
}
