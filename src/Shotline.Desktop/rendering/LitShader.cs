// One lighting shader program (plain or instanced, for a fixed number of point lights) and its uniform
// locations. Depends on raylib for loading and uniform upload; fed by FrameLighting and the material cache.
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.Rendering;

/// <summary>A compiled lighting program; frame, light and material uniforms are set through it.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int texScale, emission, unlit, ambient, sunDir, sunColor, pointPos, pointColor, pointRange, fogColor, fogDensity, cameraPos;

    public LitShader(bool instanced, int pointLights)
    {
        PointLights = pointLights;
        Shader = LoadShaderFromMemory(instanced ? ShaderSource.InstancedVertex : ShaderSource.LitVertex, ShaderSource.LitFragment(pointLights));
        if (!IsShaderValid(Shader)) throw new InvalidOperationException("The lighting shader did not compile; see the log for the driver's message.");
        unsafe
        {
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanced
                ? GetShaderLocationAttrib(Shader, "instanceTransform")
                : GetShaderLocation(Shader, "matModel");
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(Shader, "matNormal");
        }
        texScale = Loc("texScale");
        emission = Loc("emission");
        unlit = Loc("unlit");
        ambient = Loc("ambient");
        sunDir = Loc("sunDir");
        sunColor = Loc("sunColor");
        pointPos = Loc("pointPos");
        pointColor = Loc("pointColor");
        pointRange = Loc("pointRange");
        fogColor = Loc("fogColor");
        fogDensity = Loc("fogDensity");
        cameraPos = Loc("cameraPos");
    }

    public Shader Shader { get; }

    /// <summary>Point lights this program adds up.</summary>
    public int PointLights { get; }

    /// <summary>Sun, ambient light and fog of the frame, and the eye position of the camera being drawn.</summary>
    public void SetFrame(FrameLighting lighting, Vector3 eye)
    {
        SetShaderValue(Shader, ambient, lighting.Ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, sunDir, lighting.SunDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, sunColor, lighting.SunColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogDensity, lighting.FogDensity, ShaderUniformDataType.Float);
        SetShaderValue(Shader, cameraPos, eye, ShaderUniformDataType.Vec3);
    }

    /// <summary>The lights last picked; slots past <paramref name="picked"/> are sent dark.</summary>
    public void SetLights(FrameLighting lighting, int picked)
    {
        if (PointLights == 0) return;
        for (var i = picked; i < PointLights; i++)
        {
            lighting.PickedColors[i] = Vector3.Zero;
            lighting.PickedRanges[i] = 1f;
        }
        SetShaderValueV(Shader, pointPos, lighting.PickedPositions, ShaderUniformDataType.Vec3, PointLights);
        SetShaderValueV(Shader, pointColor, lighting.PickedColors, ShaderUniformDataType.Vec3, PointLights);
        SetShaderValueV(Shader, pointRange, lighting.PickedRanges, ShaderUniformDataType.Float, PointLights);
    }

    /// <summary>The per-material uniforms raylib's material does not carry.</summary>
    public void SetMaterial(Shotline.Engine.Rendering.Material material)
    {
        SetShaderValue(Shader, texScale, material.textureScale, ShaderUniformDataType.Vec2);
        SetShaderValue(Shader, emission, material.emission, ShaderUniformDataType.Float);
        SetShaderValue(Shader, unlit, material.unlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    private int Loc(string name) => GetShaderLocation(Shader, name);

    public void Dispose() => UnloadShader(Shader);
}
