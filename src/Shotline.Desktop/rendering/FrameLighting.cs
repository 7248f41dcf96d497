// Gathers the frame's lighting from the engine: ambient, sun (or the first directional light), fog and the
// point lights nearest the eye. No raylib calls: plain data handed to LitShader.
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Desktop.Rendering;

/// <summary>The lighting and fog values one camera pass sends to the shaders.</summary>
internal sealed class FrameLighting
{
    private readonly List<(float score, Light light)> candidates = new();

    public Vector3 Ambient { get; private set; }
    public Vector3 SunDirection { get; private set; }
    public Vector3 SunColor { get; private set; }
    public Vector3 FogColor { get; private set; }
    public float FogDensity { get; private set; }
    public int PointCount { get; private set; }
    public Vector3[] PointPositions { get; } = new Vector3[ShaderSource.MaxPointLights];
    public Vector3[] PointColors { get; } = new Vector3[ShaderSource.MaxPointLights];
    public float[] PointRanges { get; } = new float[ShaderSource.MaxPointLights];

    /// <summary>Reads the sky and lights; point lights are ranked by how close their reach comes to <paramref name="eye"/>.</summary>
    public void Gather(Sky sky, IReadOnlyList<Light> lights, Vector3 eye)
    {
        Ambient = Rgb(sky.ambient);
        FogColor = Rgb(sky.fogColor);
        FogDensity = Math.Max(0f, sky.fogDensity);
        SunDirection = Mathf.NormalizeSafe(sky.sunDirection);
        SunColor = Rgb(sky.sunColor) * sky.sunIntensity;
        candidates.Clear();
        var sunTaken = false;
        foreach (var light in lights)
        {
            if (light.type == LightType.Directional)
            {
                if (sunTaken) continue;
                sunTaken = true;
                SunDirection = light.transform.forward;
                SunColor = Rgb(light.color) * light.intensity;
            }
            else if (light.intensity > 0f && light.range > 0f)
            {
                candidates.Add((Vector3.Distance(light.transform.position, eye) - light.range, light));
            }
        }
        candidates.Sort((a, b) => a.score.CompareTo(b.score));
        PointCount = Math.Min(candidates.Count, ShaderSource.MaxPointLights);
        for (var i = 0; i < PointCount; i++)
        {
            var light = candidates[i].light;
            PointPositions[i] = light.transform.position;
            PointColors[i] = Rgb(light.color) * light.intensity;
            PointRanges[i] = light.range;
        }
    }

    private static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);
}
