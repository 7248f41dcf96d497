// Draws lines as camera-facing ribbons and particles as camera-facing squares through raylib's immediate
// batch (unlit, blended, no depth writes). Reads LineRenderer and ParticleEmitter data from the engine.
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Raylib_cs;
using Color = Shotline.Engine.Core.Color;

namespace Shotline.Desktop.Rendering;

/// <summary>The pass for lines and particles of one camera.</summary>
internal sealed class EffectsPass
{
    /// <summary>Quads drawn in the last pass (a figure for the frame counter).</summary>
    public int QuadCount { get; private set; }

    /// <summary>
    /// Scratch list passed to GetWorldPositions for one line at a time; nothing reads it between
    /// DrawLine calls.
    /// </summary>
    private readonly List<Vector3> points = new();

    public void Draw(IReadOnlyList<LineRenderer> lines, IReadOnlyList<ParticleEmitter> emitters, Camera camera, int mask)
    {
        QuadCount = 0;
        // Geometry already queued is drawn now, because the batch uses the GL state in force when
        // it is flushed, not when vertices were added.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin((int)DrawMode.Quads);
        var eye = camera.transform.position;
        for (var i = 0; i < lines.Count; i++)
            if (InMask(lines[i], mask)) DrawLine(lines[i], eye);
        var right = camera.transform.right;
        var up = camera.transform.up;
        for (var i = 0; i < emitters.Count; i++)
            if (InMask(emitters[i], mask)) DrawParticles(emitters[i], right, up);
        Rlgl.End();
        // Flush before restoring state, or the queued quads would be drawn with depth writes and
        // culling back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The layer is a bit index: layer 3 tests mask bit 8.
    /// </summary>
    private static bool InMask(Component c, int mask) => (mask & (1 << c.gameObject.layer)) != 0;

    private void DrawLine(LineRenderer line, Vector3 eye)
    {
        line.GetWorldPositions(points);
        // A single point has no segment, and returning here also keeps last above zero for the
        // divisions below.
        if (points.Count < 2) return;
        var last = points.Count - 1;
        for (var i = 0; i < last; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            // Perpendicular to both the segment and the direction to the eye, which turns the
            // ribbon's flat side to the camera.
            var side = Mathf.NormalizeSafe(Vector3.Cross(b - a, eye - a));
            // Progress goes by point index, not length: three points give 0 to 0.5, then 0.5 to 1.
            var t0 = (float)i / last;
            var t1 = (float)(i + 1) / last;
            var w0 = Mathf.Lerp(line.startWidth, line.endWidth, t0) * 0.5f;
            var w1 = Mathf.Lerp(line.startWidth, line.endWidth, t1) * 0.5f;
            var c0 = Color.Lerp(line.startColor, line.endColor, t0);
            var c1 = Color.Lerp(line.startColor, line.endColor, t1);
            Vertex(a - side * w0, c0);
            Vertex(a + side * w0, c0);
            Vertex(b + side * w1, c1);
            Vertex(b - side * w1, c1);
            QuadCount++;
        }
    }

    private void DrawParticles(ParticleEmitter emitter, Vector3 right, Vector3 up)
    {
        var particles = emitter.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            var t = p.progress;
            // Half the edge length: size 2, multiplier 0.5 and progress 0.5 give 2 * 0.75 * 0.5 =
            // 0.75.
            var half = emitter.size * Mathf.LerpUnclamped(1f, emitter.endSizeMultiplier, t) * 0.5f;
            var color = Color.Lerp(emitter.startColor, emitter.endColor, t);
            var r = right * half;
            var u = up * half;
            // Corners run around the perimeter, since each four consecutive vertices form one
            // quad.
            Vertex(p.position - r - u, color);
            Vertex(p.position + r - u, color);
            Vertex(p.position + r + u, color);
            Vertex(p.position - r + u, color);
            QuadCount++;
        }
    }

    private static void Vertex(Vector3 p, Color c)
    {
        var rl = MeshUpload.ToRaylib(c);
        // The colour applies to vertices issued after it, so it must precede Vertex3f.
        Rlgl.Color4ub(rl.R, rl.G, rl.B, rl.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
