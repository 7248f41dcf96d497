// The lighting programs for one vertex layout (plain or instanced), one per point-light count, and the choice
// of the cheapest one that covers a draw's lights.
using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Desktop.Rendering;

/// <summary>Lighting programs for 0, 1, 2 and 4 point lights.</summary>
internal sealed class LitShaderSet : IDisposable
{
    private static readonly int[] Counts = { 0, 1, 2, ShaderSource.MaxPointLights };
    private readonly LitShader[] variants;

    public LitShaderSet(bool instanced) => variants = Counts.Select(n => new LitShader(instanced, n)).ToArray();

    public void SetFrame(FrameLighting lighting, Vector3 eye)
    {
        foreach (var v in variants) v.SetFrame(lighting, eye);
    }

    /// <summary>Picks the lights reaching a sphere and the smallest program that holds them, with its light uniforms set.</summary>
    public LitShader For(FrameLighting lighting, Bounds bounds)
    {
        var picked = lighting.Pick(bounds);
        var shader = variants[^1];
        foreach (var v in variants)
        {
            if (v.PointLights < picked) continue;
            shader = v;
            break;
        }
        shader.SetLights(lighting, picked);
        return shader;
    }

    public void Dispose()
    {
        foreach (var v in variants) v.Dispose();
    }
}
