namespace Shotline.Desktop.Rendering;

/// <summary>What the last frame drew: figures for the frame counter and the bench.</summary>
internal sealed class RenderStats
{
    /// <summary>Mesh draw calls (each instanced call counts once).</summary>
    public int DrawCalls { get; set; }

    /// <summary>Dynamic objects drawn through instancing.</summary>
    public int Instanced { get; set; }

    /// <summary>Dynamic objects skipped as outside the view.</summary>
    public int Culled { get; set; }

    /// <summary>Line segments and particles drawn.</summary>
    public int EffectQuads { get; set; }

    public void Reset() => DrawCalls = Instanced = Culled = EffectQuads = 0;
}
