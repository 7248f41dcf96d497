// Turns an engine camera (left-handed, looking along +Z) into the view and projection matrices raylib expects
// (right-handed OpenGL, transposed layout). The view mirrors Z; positions on screen are unchanged by the mirror,
// so front faces (clockwise seen from the front in the engine) stay clockwise on screen.
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Desktop.Rendering;

/// <summary>Matrices of one camera pass, in raylib's layout, plus the frustum test the pass culls with.</summary>
internal readonly struct ViewMatrices
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public ViewMatrices(Camera camera, float aspect)
    {
        WorldToCamera = camera.worldToCameraMatrix;
        Eye = camera.transform.position;
        Near = camera.nearClipPlane;
        Far = camera.farClipPlane;
        TanHalfY = MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        TanHalfX = TanHalfY * aspect;
        View = Matrix4x4.Transpose(WorldToCamera * MirrorZ);
        Projection = Matrix4x4.Transpose(Perspective(TanHalfY, aspect, Near, Far));
    }

    public Matrix4x4 WorldToCamera { get; }
    public Vector3 Eye { get; }
    public float Near { get; }
    public float Far { get; }
    public float TanHalfX { get; }
    public float TanHalfY { get; }

    /// <summary>World to OpenGL eye space, raylib layout.</summary>
    public Matrix4x4 View { get; }

    /// <summary>OpenGL perspective (depth -1..1), raylib layout.</summary>
    public Matrix4x4 Projection { get; }

    /// <summary>False when a sphere lies wholly outside the view (behind, beyond the far plane or off a side).</summary>
    public bool SphereVisible(Vector3 center, float radius) => SphereVisible(center, radius, out _);

    /// <summary>As <see cref="SphereVisible(Vector3, float)"/>, also giving the share of the view's height the sphere spans (0 to 1 and more).</summary>
    public bool SphereVisible(Vector3 center, float radius, out float screenShare)
    {
        var p = Vector3.Transform(center, WorldToCamera);
        screenShare = p.Z <= radius ? 1f : radius / (p.Z * TanHalfY);
        if (p.Z + radius < Near || p.Z - radius > Far) return false;
        // Side planes: distance from the plane x = z * tan is (x - z tan) / sqrt(1 + tan^2).
        var kx = MathF.Sqrt(1f + TanHalfX * TanHalfX);
        var ky = MathF.Sqrt(1f + TanHalfY * TanHalfY);
        return MathF.Abs(p.X) - p.Z * TanHalfX <= radius * kx && MathF.Abs(p.Y) - p.Z * TanHalfY <= radius * ky;
    }

    /// <summary>Right-handed OpenGL perspective in row-vector form (the transpose of the usual column form).</summary>
    private static Matrix4x4 Perspective(float tanHalfY, float aspect, float near, float far)
    {
        var f = 1f / tanHalfY;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }
}
