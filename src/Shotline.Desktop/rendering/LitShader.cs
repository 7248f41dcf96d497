// The lighting shader program (plain or instanced) and its uniform locations.
// Depends on raylib for loading and uniform upload; fed by FrameLighting and the material cache.
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.Rendering;

/// <summary>One compiled lighting program with its uniform locations; frame and material uniforms are set through it.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int texScale, emission, unlit, ambient, sunDir, sunColor, pointCount, pointPos, pointColor, pointRange, fogColor, fogDensity, cameraPos;

    public LitShader(bool instanced)
    {
        Shader = LoadShaderFromMemory(instanced ? ShaderSource.InstancedVertex : ShaderSource.LitVertex, ShaderSource.LitFragment);
        if (!IsShaderValid(Shader)) throw new InvalidOperationException("The lighting shader did not compile; see the log for the driver's message.");
        unsafe
        {
            if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(Shader, "instanceTransform");
            else Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocation(Shader, "matModel");
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(Shader, "matNormal");
        }
        texScale = Loc("texScale");
        emission = Loc("emission");
        unlit = Loc("unlit");
        ambient = Loc("ambient");
        sunDir = Loc("sunDir");
        sunColor = Loc("sunColor");
        pointCount = Loc("pointCount");
        pointPos = Loc("pointPos");
        pointColor = Loc("pointColor");
        pointRange = Loc("pointRange");
        fogColor = Loc("fogColor");
        fogDensity = Loc("fogDensity");
        cameraPos = Loc("cameraPos");
    }

    public Shader Shader { get; }

    /// <summary>Lights and fog of the frame, and the eye position of the camera being drawn.</summary>
    public void SetFrame(FrameLighting lighting, Vector3 eye)
    {
        SetShaderValue(Shader, ambient, lighting.Ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, sunDir, lighting.SunDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, sunColor, lighting.SunColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, fogDensity, lighting.FogDensity, ShaderUniformDataType.Float);
        SetShaderValue(Shader, cameraPos, eye, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, pointCount, lighting.PointCount, ShaderUniformDataType.Int);
        if (lighting.PointCount == 0) return;
        SetShaderValueV(Shader, pointPos, lighting.PointPositions, ShaderUniformDataType.Vec3, lighting.PointCount);
        SetShaderValueV(Shader, pointColor, lighting.PointColors, ShaderUniformDataType.Vec3, lighting.PointCount);
        SetShaderValueV(Shader, pointRange, lighting.PointRanges, ShaderUniformDataType.Float, lighting.PointCount);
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
