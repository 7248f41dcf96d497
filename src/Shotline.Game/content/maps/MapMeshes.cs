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
    private static readonly Dictionary<(Vector3 size, Color tint), Mesh> Boxes = new();
    private static readonly Dictionary<Color, Mesh> Cylinders = new();

    /// <summary>A box of full size <paramref name="size"/> centred on the origin.</summary>
    public static Mesh Box(Vector3 size, Color tint)
    {
        var key = (size, tint);
        if (Boxes.TryGetValue(key, out var cached)) return cached;
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Face(b, new(h.X, 0, 0), Vector3.UnitZ * h.Z, Vector3.UnitY * h.Y, Vector3.UnitX, size.Z, size.Y, tint);
        Face(b, new(-h.X, 0, 0), Vector3.UnitZ * h.Z, Vector3.UnitY * h.Y, -Vector3.UnitX, size.Z, size.Y, tint);
        Face(b, new(0, 0, h.Z), Vector3.UnitX * h.X, Vector3.UnitY * h.Y, Vector3.UnitZ, size.X, size.Y, tint);
        Face(b, new(0, 0, -h.Z), Vector3.UnitX * h.X, Vector3.UnitY * h.Y, -Vector3.UnitZ, size.X, size.Y, tint);
        Face(b, new(0, h.Y, 0), Vector3.UnitX * h.X, Vector3.UnitZ * h.Z, Vector3.UnitY, size.X, size.Z, tint);
        Face(b, new(0, -h.Y, 0), Vector3.UnitX * h.X, Vector3.UnitZ * h.Z, -Vector3.UnitY, size.X, size.Z, tint);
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

    /// <summary>One face: centre c, half-edges u and v, normal n, texture running <paramref name="uMetres"/> by <paramref name="vMetres"/>.</summary>
    private static void Face(MeshBuilder b, Vector3 c, Vector3 u, Vector3 v, Vector3 n, float uMetres, float vMetres, Color tint)
    {
        var i0 = b.Vertex(c - u - v, n, Vector2.Zero, tint);
        var i1 = b.Vertex(c + u - v, n, new Vector2(uMetres, 0f), tint);
        var i2 = b.Vertex(c + u + v, n, new Vector2(uMetres, vMetres), tint);
        var i3 = b.Vertex(c - u + v, n, new Vector2(0f, vMetres), tint);
        b.Triangle(i0, i1, i2);
        b.Triangle(i0, i2, i3);
    }
}
