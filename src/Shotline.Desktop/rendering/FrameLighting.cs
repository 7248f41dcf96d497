// Gathers the frame's lighting from the engine: ambient, sun (or the first directional light), fog and the
// point lights nearest the eye, and picks for each draw the few point lights nearest to it.
// No raylib calls: plain data handed to LitShader.
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Desktop.Rendering;

/// <summary>The lighting and fog values one camera pass sends to the shaders.</summary>
internal sealed class FrameLighting
{
    /// <summary>Point lights considered in one pass (the nearest to the eye).</summary>
    public const int MaxFrameLights = 32;

    private readonly List<(float score, Light light)> candidates = new();
    private readonly Vector3[] positions = new Vector3[MaxFrameLights];
    private readonly Vector3[] colors = new Vector3[MaxFrameLights];
    private readonly float[] ranges = new float[MaxFrameLights];
    private readonly int[] pickedIndex = new int[ShaderSource.MaxPointLights];
    private readonly float[] pickedGap = new float[ShaderSource.MaxPointLights];
    private int count;

    public Vector3 Ambient { get; private set; }
    public Vector3 SunDirection { get; private set; }
    public Vector3 SunColor { get; private set; }
    public Vector3 FogColor { get; private set; }
    public float FogDensity { get; private set; }

    /// <summary>The lights picked by the last <see cref="Pick"/>, ready for the shader's arrays.</summary>
    public Vector3[] PickedPositions { get; } = new Vector3[ShaderSource.MaxPointLights];
    public Vector3[] PickedColors { get; } = new Vector3[ShaderSource.MaxPointLights];
    public float[] PickedRanges { get; } = new float[ShaderSource.MaxPointLights];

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
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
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
        count = Math.Min(candidates.Count, MaxFrameLights);
        for (var i = 0; i < count; i++)
        {
            var light = candidates[i].light;
            positions[i] = light.transform.position;
            colors[i] = Rgb(light.color) * light.intensity;
            ranges[i] = light.range;
        }
    }

    /// <summary>
    /// Picks the point lights whose reach overlaps a draw's box, the nearest to the box (in shares of their
    /// range) first, at most <see cref="ShaderSource.MaxPointLights"/>; returns how many.
    /// </summary>
    public int Pick(Bounds bounds)
    {
        var picked = 0;
        var radius = bounds.extents.Length();
        for (var i = 0; i < count; i++)
        {
            var reach = ranges[i] + radius;
            if (Vector3.DistanceSquared(positions[i], bounds.center) >= reach * reach) continue;
            var gap = Vector3.Distance(positions[i], Vector3.Clamp(positions[i], bounds.min, bounds.max)) / ranges[i];
            if (gap >= 1f) continue;
            Insert(ref picked, i, gap);
        }
        for (var k = 0; k < picked; k++)
        {
            var i = pickedIndex[k];
            PickedPositions[k] = positions[i];
            PickedColors[k] = colors[i];
            PickedRanges[k] = ranges[i];
        }
        return picked;
    }

    /// <summary>Keeps the picked lights sorted by gap, dropping the farthest when the list is full.</summary>
    private void Insert(ref int picked, int light, float gap)
    {
        var at = picked;
        while (at > 0 && pickedGap[at - 1] > gap) at--;
        if (at >= ShaderSource.MaxPointLights) return;
        var last = Math.Min(picked, ShaderSource.MaxPointLights - 1);
        for (var k = last; k > at; k--)
        {
            pickedIndex[k] = pickedIndex[k - 1];
            pickedGap[k] = pickedGap[k - 1];
        }
        pickedIndex[at] = light;
        pickedGap[at] = gap;
        picked = Math.Min(picked + 1, ShaderSource.MaxPointLights);
    }

    private static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);
}
