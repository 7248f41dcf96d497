using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Rendering;

/// <summary>
/// A perspective view from the object's transform, looking along its +Z with +Y up. Cameras draw in order of
/// <see cref="depth"/>; one with <see cref="clearDepthOnly"/> draws over the earlier ones after clearing depth
/// (the gun camera). Only objects whose layer is in <see cref="cullingMask"/> are drawn.
/// </summary>
public sealed class Camera : Behaviour
{
    private float? aspectOverride;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    /// <summary>Nearest distance drawn, in metres.</summary>
    public float nearClipPlane { get; set; } = 0.05f;

    /// <summary>Farthest distance drawn, in metres.</summary>
    public float farClipPlane { get; set; } = 500f;

    /// <summary>Drawing order: lower first.</summary>
    public float depth { get; set; }

    /// <summary>Bit mask of the layers this camera draws.</summary>
    public int cullingMask { get; set; } = ~0;

    /// <summary>Keeps the colour drawn so far and clears only depth, so this camera draws on top.</summary>
    public bool clearDepthOnly { get; set; }

    /// <summary>A solid colour drawn behind everything instead of the scene's sky; transparent (the default) draws the sky.</summary>
    public Color backgroundColor { get; set; } = Color.clear;

    /// <summary>Width over height of the view; follows the window unless set.</summary>
    public float aspect
    {
        get => aspectOverride ?? (float)pixelWidth / pixelHeight;
        set => aspectOverride = value > 0f ? value : null;
    }

    /// <summary>Goes back to following the window's shape.</summary>
    public void ResetAspect() => aspectOverride = null;

    /// <summary>Width of the view in pixels: the window's (<see cref="Screen.width"/>).</summary>
    public int pixelWidth => Screen.width;

    /// <summary>Height of the view in pixels: the window's (<see cref="Screen.height"/>).</summary>
    public int pixelHeight => Screen.height;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in RenderWorld.Cameras.Live())
                if (c.CompareTag("MainCamera")) return c;
            return null;
        }
    }

    /// <summary>Every enabled camera, in drawing order (by depth, then enable order).</summary>
    public static Camera[] allCameras => RenderWorld.Cameras.Live().OrderBy(c => c.depth).ToArray();

    /// <summary>World to camera space: camera at the origin looking along +Z, +X right, +Y up (scale ignored).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
            Matrix4x4.Invert(cameraToWorld, out var inverse);
            return inverse;
        }
    }

    /// <summary>
    /// A point's place in the view: x and y from 0 to 1 with (0,0) at the bottom-left, z its distance in metres
    /// along the view direction (negative behind the camera).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var p = Vector3.Transform(position, worldToCameraMatrix);
        var tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var z = MathF.Abs(p.Z) < 1e-6f ? 1e-6f : p.Z;
        var x = p.X / (z * tan * aspect);
        var y = p.Y / (z * tan);
        return new Vector3(x * 0.5f + 0.5f, y * 0.5f + 0.5f, p.Z);
    }

    /// <summary>Like <see cref="WorldToViewportPoint"/> in pixels: (0,0) bottom-left, (pixelWidth, pixelHeight) top-right.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var v = WorldToViewportPoint(position);
        return new Vector3(v.X * pixelWidth, v.Y * pixelHeight, v.Z);
    }

    /// <summary>Viewport point (0..1, bottom-left origin; z ignored) to world point at z metres in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = ViewDirection(viewport) * viewport.Z;
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    /// <summary>The ray from the near plane through a viewport point (0..1, bottom-left origin).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var local = ViewDirection(viewport);
        var rotation = transform.rotation;
        var origin = transform.position + Vector3.Transform(local * nearClipPlane, rotation);
        return new Ray(origin, Vector3.Transform(local, rotation));
    }

    /// <summary>The ray through a screen point in pixels (bottom-left origin).</summary>
    public Ray ScreenPointToRay(Vector3 screen) =>
        ViewportPointToRay(new Vector3(screen.X / pixelWidth, screen.Y / pixelHeight, 0f));

    /// <summary>Camera-space direction through a viewport point, with z = 1.</summary>
    private Vector3 ViewDirection(Vector3 viewport)
    {
        var tan = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        return new Vector3((viewport.X * 2f - 1f) * tan * aspect, (viewport.Y * 2f - 1f) * tan, 1f);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderWorld.Cameras.Add(this);
    /// <inheritdoc/>
    protected override void OnDisable() => RenderWorld.Cameras.Remove(this);
}
