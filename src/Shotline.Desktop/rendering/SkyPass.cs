// Clears the screen for a camera, and after its opaque geometry paints the sky gradient on the far plane, so
// only pixels nothing covered are shaded. Depends on raylib's immediate batch and the sky shader source.
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.Rendering;

/// <summary>The sky shader and the pass that paints it.</summary>
internal sealed class SkyPass : IDisposable
{
    private readonly Shader shader;
    private readonly int resolution, camRight, camUp, camForward, tanHalf, top, horizon, bottom, fogColor, fogDensity;

    public SkyPass()
    {
        shader = LoadShaderFromMemory(ShaderSource.ScreenVertex, ShaderSource.SkyFragment);
        if (!IsShaderValid(shader)) throw new InvalidOperationException("The sky shader did not compile; see the log for the driver's message.");
        resolution = GetShaderLocation(shader, "resolution");
        camRight = GetShaderLocation(shader, "camRight");
        camUp = GetShaderLocation(shader, "camUp");
        camForward = GetShaderLocation(shader, "camForward");
        tanHalf = GetShaderLocation(shader, "tanHalf");
        top = GetShaderLocation(shader, "skyTop");
        horizon = GetShaderLocation(shader, "skyHorizon");
        bottom = GetShaderLocation(shader, "skyBottom");
        fogColor = GetShaderLocation(shader, "fogColor");
        fogDensity = GetShaderLocation(shader, "fogDensity");
    }

    /// <summary>Clears colour and depth to the camera's solid background, or to the fog colour under the sky.</summary>
    public static void Clear(Sky sky, Camera camera) =>
        ClearBackground(MeshUpload.ToRaylib(camera.backgroundColor.a > 0f ? camera.backgroundColor with { a = 1f } : sky.fogColor));

    /// <summary>
    /// Paints the sky wherever the depth buffer is still clear. Call inside the camera's 3D pass after the opaque
    /// geometry; does nothing for a camera with a solid background.
    /// </summary>
    public void Draw(Sky sky, Camera camera, in ViewMatrices view, int width, int height)
    {
        if (camera.backgroundColor.a > 0f) return;
        var t = camera.transform;
        SetShaderValue(shader, resolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        SetShaderValue(shader, camRight, t.right, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, camUp, t.up, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, camForward, t.forward, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, tanHalf, new Vector2(view.TanHalfX, view.TanHalfY), ShaderUniformDataType.Vec2);
        SetShaderValue(shader, top, Rgb(sky.top), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, horizon, Rgb(sky.horizon), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, bottom, Rgb(sky.bottom), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogColor, Rgb(sky.fogColor), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogDensity, sky.fogDensity, ShaderUniformDataType.Float);
        BeginShaderMode(shader);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static Vector3 Rgb(Shotline.Engine.Core.Color c) => new(c.r, c.g, c.b);

    public void Dispose() => UnloadShader(shader);
}
