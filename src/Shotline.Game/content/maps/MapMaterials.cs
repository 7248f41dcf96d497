using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Maps;

/// <summary>
/// The handful of materials all four maps draw with. Most are white and take their hue from each piece's vertex
/// tint, so a whole map bakes into about one draw per finish. Texture coordinates are in metres; each finish's
/// texture scale sets how many metres one tile covers.
/// </summary>
internal sealed class MapMaterials
{
    /// <summary>Name of the sand finish, by which footsteps tell sand from the concrete it is tagged as.</summary>
    public const string SandName = "Sand";

    public Finish Concrete { get; } = Textured("Concrete", MapTextures.Concrete, 4f, Surfaces.Concrete);
    public Finish Asphalt { get; } = Textured("Asphalt", MapTextures.Asphalt, 3f, Surfaces.Concrete);
    public Finish Sand { get; } = Textured(SandName, MapTextures.Sand, 2.5f, Surfaces.Concrete);
    public Finish Corrugated { get; } = Textured("Corrugated metal", MapTextures.Corrugation, 2.4f, Surfaces.Metal);
    public Finish Rust { get; } = Textured("Rusty metal", MapTextures.Rust, 3f, Surfaces.Metal);
    public Finish Paint { get; } = new(new Material("Painted metal"), Surfaces.Metal);
    public Finish Wood { get; } = Textured("Wood", MapTextures.Planks, 1.2f, Surfaces.Wood);
    public Finish Canvas { get; } = Textured("Canvas", MapTextures.Sand, 1.5f, Surfaces.Wood);
    public Finish Water { get; } = new(new Material("Water") { emission = 0.15f }, Surfaces.Water);
    public Finish Glass { get; } = new(new Material("Glass") { emission = 0.25f }, Surfaces.Glass);

    /// <summary>Lamp heads and lit windows: drawn at full brightness whatever the light.</summary>
    public Finish Glow { get; } = new(new Material("Lamp glow") { unlit = true, emission = 1f }, Surfaces.Glass);

    private static Finish Textured(string name, Texture2D texture, float tileMetres, string surface) =>
        new(new Material(name) { mainTexture = texture, textureScale = new Vector2(1f / tileMetres, 1f / tileMetres) }, surface);
}
