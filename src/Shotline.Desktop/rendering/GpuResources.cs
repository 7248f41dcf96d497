// Caches of what the graphics card holds for engine objects: meshes, textures and raylib materials per engine
// material and shader. Uploads on first use and again when the engine object's version changes.
using Shotline.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;
using Raylib_cs;
using Mesh = Shotline.Engine.Rendering.Mesh;
using Material = Shotline.Engine.Rendering.Material;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.Rendering;

/// <summary>Uploaded meshes, textures and materials, keyed by the engine objects they came from.</summary>
internal sealed class GpuResources : IDisposable
{
    private readonly Dictionary<Mesh, (int version, List<RlMesh> parts)> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Shotline.Engine.Rendering.Texture2D, (int version, RlTexture texture)> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Material, uint), RlMaterial> materials = new();

    /// <summary>Meshes uploaded so far (a figure for the frame counter).</summary>
    public int MeshCount => meshes.Count;

    public List<RlMesh> Mesh(Mesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var entry) && entry.version == mesh.version) return entry.parts;
        if (entry.parts != null) foreach (var part in entry.parts) UnloadMesh(part);
        var parts = MeshUpload.Upload(mesh.vertices, mesh.normals, mesh.triangles, mesh.uv, mesh.colors);
        meshes[mesh] = (mesh.version, parts);
        return parts;
    }

    /// <summary>The raylib material for drawing <paramref name="material"/> with <paramref name="shader"/>, colour and texture refreshed.</summary>
    public RlMaterial Material(Material material, Shader shader)
    {
        if (!materials.TryGetValue((material, shader.Id), out var rl))
        {
            rl = LoadMaterialDefault();
            rl.Shader = shader;
            materials[(material, shader.Id)] = rl;
        }
        unsafe
        {
            rl.Maps[(int)MaterialMapIndex.Albedo].Color = MeshUpload.ToRaylib(material.color);
            rl.Maps[(int)MaterialMapIndex.Albedo].Texture = material.mainTexture != null ? Texture(material.mainTexture) : WhiteTexture;
        }
        return rl;
    }

    private RlTexture WhiteTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private RlTexture Texture(Shotline.Engine.Rendering.Texture2D texture)
    {
        if (textures.TryGetValue(texture, out var entry) && entry.version == texture.version) return entry.texture;
        if (entry.texture.Id != 0) UnloadTexture(entry.texture);
        var uploaded = Upload(texture);
        textures[texture] = (texture.version, uploaded);
        return uploaded;
    }

    /// <summary>
    /// Uploads the material's texture now when it is new or changed. The renderer calls this before a frame's
    /// first draw: making a texture's mipmaps waits for every draw queued before it, so an upload in the middle of
    /// a frame stalls it for as long as the software rasteriser needs to finish those draws.
    /// </summary>
    public void PrepareTexture(Material material)
    {
        if (material.mainTexture != null) Texture(material.mainTexture);
    }

    private static unsafe RlTexture Upload(Shotline.Engine.Rendering.Texture2D texture)
    {
        var (width, height) = (texture.width, texture.height);
        var pixels = texture.GetPixels();
        var bytes = new byte[width * height * 4];
        // Engine rows run bottom-up; raylib images run top-down.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var c = MeshUpload.ToRaylib(pixels[y * width + x]);
                var at = ((height - 1 - y) * width + x) * 4;
                (bytes[at], bytes[at + 1], bytes[at + 2], bytes[at + 3]) = (c.R, c.G, c.B, c.A);
            }
        RlTexture result;
        fixed (byte* data = bytes)
            result = LoadTextureFromImage(new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        GenTextureMipmaps(ref result);
        SetTextureFilter(result, texture.filterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Trilinear);
        SetTextureWrap(result, TextureWrap.Repeat);
        return result;
    }

    /// <summary>
    /// Frees the uploads of meshes, textures and materials that no live renderer or static batch references
    /// (objects removed since), keeping what the scene still draws or may show again; returns how many were freed.
    /// </summary>
    public int ReleaseUnused(IReadOnlyList<MeshRenderer> live, IReadOnlyList<StaticBatch> batches)
    {
        var usedMeshes = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        var usedMaterials = new HashSet<Material>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < live.Count; i++)
        {
            usedMeshes.Add(live[i].mesh);
            usedMaterials.Add(live[i].material);
        }
        foreach (var batch in batches) usedMaterials.Add(batch.Material);
        var usedTextures = new HashSet<Shotline.Engine.Rendering.Texture2D>(ReferenceEqualityComparer.Instance);
        foreach (var material in usedMaterials) if (material.mainTexture != null) usedTextures.Add(material.mainTexture);

        var freed = 0;
        foreach (var mesh in meshes.Keys.Where(m => !usedMeshes.Contains(m)).ToList())
        {
            foreach (var part in meshes[mesh].parts) UnloadMesh(part);
            meshes.Remove(mesh);
            freed++;
        }
        foreach (var texture in textures.Keys.Where(t => !usedTextures.Contains(t)).ToList())
        {
            UnloadTexture(textures[texture].texture);
            textures.Remove(texture);
            freed++;
        }
        foreach (var key in materials.Keys.Where(k => !usedMaterials.Contains(k.Item1)).ToList())
        {
            unsafe { MemFree(materials[key].Maps); }
            materials.Remove(key);
            freed++;
        }
        return freed;
    }

    /// <summary>
    /// Frees every upload and forgets the engine objects behind them; later draws upload what they use again.
    /// Called when another scene becomes active, so a level's meshes and textures do not outlive it.
    /// </summary>
    public void Release()
    {
        foreach (var (_, (_, parts)) in meshes) foreach (var part in parts) UnloadMesh(part);
        foreach (var (_, (_, texture)) in textures) UnloadTexture(texture);
        unsafe
        {
            // Materials share shaders and textures owned elsewhere: free only their map arrays.
            foreach (var rl in materials.Values) MemFree(rl.Maps);
        }
        meshes.Clear();
        textures.Clear();
        materials.Clear();
    }

    public void Dispose() => Release();
}
