// The lighting programs for one vertex layout (plain or instanced), one per point-light count, and the choice
// of the cheapest one that covers a draw's lights.
using System.Numerics;

namespace Shotline.Desktop.Rendering;

/// <summary>Lighting programs for 0, 1, 2, 4 and 8 point lights.</summary>
internal sealed class LitShaderSet : IDisposable
{
    private static readonly int[] Counts = { 0, 1, 2, 4, ShaderSource.MaxPointLights };
    private readonly LitShader[] variants;

    public LitShaderSet(bool instanced) => variants = Counts.Select(n => new LitShader(instanced, n)).ToArray();

    public void SetFrame(FrameLighting lighting, Vector3 eye)
    {
        foreach (var v in variants) v.SetFrame(lighting, eye);
    }

    /// <summary>Picks the lights reaching a sphere and the smallest program that holds them, with its light uniforms set.</summary>
    public LitShader For(FrameLighting lighting, Vector3 center, float radius)
    {
        var picked = lighting.Pick(center, radius);
        var shader = variants.First(v => v.PointLights >= picked);
        shader.SetLights(lighting, picked);
        return shader;
    }

    public void Dispose()
    {
        foreach (var v in variants) v.Dispose();
    }
}
