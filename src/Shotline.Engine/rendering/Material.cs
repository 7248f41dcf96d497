using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour (multiplied with the texture and the mesh's vertex colours), lit by the scene's
/// lights unless <see cref="unlit"/>, plus a glow that ignores lighting. Materials are shared: renderers with the
/// same material are drawn (and baked) together.
/// </summary>
public sealed class Material
{
    private static readonly Lazy<Material> DefaultMaterial = new(() => new Material("Default"));

    /// <summary>A white, lit material named "Material".</summary>
    public Material() { }

    /// <summary>A white, lit material with a name (shown in logs and used to tell batches apart).</summary>
    public Material(string name) => this.name = name;

    /// <summary>A lit material with a name and a base colour.</summary>
    public Material(string name, Color color) : this(name) => this.color = color;

    /// <summary>Plain white, lit; used by renderers that were given no material.</summary>
    public static Material Default => DefaultMaterial.Value;

    /// <summary>Name for logs and debugging.</summary>
    public string name { get; set; } = "Material";

    /// <summary>Base colour; alpha below 1 shows only when <see cref="transparent"/>.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Picture multiplied with <see cref="color"/>, repeated by <see cref="textureScale"/>; none draws the plain colour.</summary>
    public Texture2D? mainTexture { get; set; }

    /// <summary>Share of the base colour added regardless of lighting, 0 (none) to 1 (fully self-lit).</summary>
    public float emission { get; set; }

    /// <summary>Ignores lights and fog shading: drawn in its flat colour (fog still applies).</summary>
    public bool unlit { get; set; }

    /// <summary>Drawn after opaque surfaces, blended by alpha, without writing depth.</summary>
    public bool transparent { get; set; }

    /// <summary>Times the texture repeats across the mesh's texture coordinates.</summary>
    public Vector2 textureScale { get; set; } = Vector2.One;

    /// <summary>The material's <see cref="name"/>.</summary>
    public override string ToString() => name;
}
