// Clears the screen and draws the sky gradient behind a camera's view: a full-screen rectangle whose shader
// follows each pixel's view ray. Depends on raylib's 2D batch and the sky shader source.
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

    /// <summary>Clears colour and depth, then paints the sky (or the camera's solid background) over the whole screen.</summary>
    public void Draw(Sky sky, Camera camera, in ViewMatrices view, int width, int height)
    {
        if (camera.backgroundColor.a > 0f)
        {
            ClearBackground(MeshUpload.ToRaylib(camera.backgroundColor with { a = 1f }));
            return;
        }
        ClearBackground(MeshUpload.ToRaylib(sky.fogColor));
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
        DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        EndShaderMode();
    }

    private static Vector3 Rgb(Shotline.Engine.Core.Color c) => new(c.r, c.g, c.b);

    public void Dispose() => UnloadShader(shader);
}
