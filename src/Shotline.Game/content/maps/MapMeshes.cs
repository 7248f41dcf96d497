using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Maps;

/// <summary>
/// Meshes for map pieces, cached by shape and tint. Boxes carry texture coordinates in metres (so one texture
/// tiles at the same size on a crate and on a warehouse) and their tint as vertex colour, which lets many
/// differently coloured pieces share one material and bake into one draw.
/// </summary>
internal static class MapMeshes
{
    private static readonly Dictionary<(Vector3 size, Color tint, int cells), Mesh> Boxes = new();
    private static readonly Dictionary<Color, Mesh> Cylinders = new();

    /// <summary>A box of full size <paramref name="size"/> centred on the origin.</summary>
    /// <param name="topCell">When above 0, the top face is split into squares of about this many metres, so
    /// per-vertex effects (point-light pools, fog) stay smooth across large floors.</param>
    public static Mesh Box(Vector3 size, Color tint, float topCell = 0f)
    {
        var cells = topCell > 0f ? Math.Max(1, (int)MathF.Ceiling(MathF.Max(size.X, size.Z) / topCell)) : 1;
        var key = (size, tint, cells);
        if (Boxes.TryGetValue(key, out var cached)) return cached;
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Face(b, new(h.X, 0, 0), Vector3.UnitZ * h.Z, Vector3.UnitY * h.Y, Vector3.UnitX, size.Z, size.Y, 1, tint);
        Face(b, new(-h.X, 0, 0), Vector3.UnitZ * h.Z, Vector3.UnitY * h.Y, -Vector3.UnitX, size.Z, size.Y, 1, tint);
        Face(b, new(0, 0, h.Z), Vector3.UnitX * h.X, Vector3.UnitY * h.Y, Vector3.UnitZ, size.X, size.Y, 1, tint);
        Face(b, new(0, 0, -h.Z), Vector3.UnitX * h.X, Vector3.UnitY * h.Y, -Vector3.UnitZ, size.X, size.Y, 1, tint);
        Face(b, new(0, h.Y, 0), Vector3.UnitX * h.X, Vector3.UnitZ * h.Z, Vector3.UnitY, size.X, size.Z, cells, tint);
        Face(b, new(0, -h.Y, 0), Vector3.UnitX * h.X, Vector3.UnitZ * h.Z, -Vector3.UnitY, size.X, size.Z, 1, tint);
        var mesh = b.Build($"Box {size.X}x{size.Y}x{size.Z}");
        Boxes[key] = mesh;
        return mesh;
    }

    /// <summary>The shared 1 m wide, 2 m high cylinder with a vertex tint.</summary>
    public static Mesh Cylinder(Color tint)
    {
        if (Cylinders.TryGetValue(tint, out var cached)) return cached;
        var source = Mesh.Cylinder;
        var colors = Enumerable.Repeat(tint, source.vertexCount).ToArray();
        var mesh = new Mesh(source.vertices, source.normals, source.triangles, colors, source.uv) { name = "Tinted cylinder" };
        Cylinders[tint] = mesh;
        return mesh;
    }

    /// <summary>
    /// One face split into cells x cells quads: centre c, half-edges u and v, texture running
    /// <paramref name="uMetres"/> by <paramref name="vMetres"/>.
    /// </summary>
    private static void Face(MeshBuilder b, Vector3 c, Vector3 u, Vector3 v, Vector3 n, float uMetres, float vMetres, int cells, Color tint)
    {
        var start = b.Count;
        for (var j = 0; j <= cells; j++)
        for (var i = 0; i <= cells; i++)
        {
            var s = i / (float)cells;
            var t = j / (float)cells;
            var p = c + u * (s * 2f - 1f) + v * (t * 2f - 1f);
            b.Vertex(p, n, new Vector2(s * uMetres, t * vMetres), tint);
        }
        var stride = cells + 1;
        for (var j = 0; j < cells; j++)
        for (var i = 0; i < cells; i++)
        {
            var i0 = start + j * stride + i;
            b.Triangle(i0, i0 + 1, i0 + stride + 1);
            b.Triangle(i0, i0 + stride + 1, i0 + stride);
        }
    }
}
