// Copies engine mesh arrays into raylib meshes and uploads them once. Splits meshes past raylib's 16-bit index
// limit into several parts. Depends on raylib's mesh allocation and UploadMesh.
using System.Numerics;
using Shotline.Engine.Core;
using RlMesh = Raylib_cs.Mesh;
using RlColor = Raylib_cs.Color;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.Rendering;

/// <summary>Engine geometry arrays to uploaded raylib meshes of at most 65535 vertices each.</summary>
internal static class MeshUpload
{
    private const int MaxVertices = 65535;

    public static List<RlMesh> Upload(Vector3[] vertices, Vector3[] normals, int[] triangles, Vector2[]? uv, Color[]? colors)
    {
        var parts = new List<RlMesh>();
        if (triangles.Length == 0) return parts;
        if (vertices.Length <= MaxVertices)
        {
            parts.Add(Build(vertices, normals, uv, colors, triangles, null));
            return parts;
        }
        var remap = new Dictionary<int, int>();
        var used = new List<int>();
        var local = new List<int>();
        for (var t = 0; t < triangles.Length; t += 3)
        {
            if (used.Count + 3 > MaxVertices)
            {
                parts.Add(BuildPart(vertices, normals, uv, colors, used, local));
                remap.Clear();
                used.Clear();
                local.Clear();
            }
            for (var k = 0; k < 3; k++)
            {
                var v = triangles[t + k];
                if (!remap.TryGetValue(v, out var index))
                {
                    index = used.Count;
                    remap[v] = index;
                    used.Add(v);
                }
                local.Add(index);
            }
        }
        if (local.Count > 0) parts.Add(BuildPart(vertices, normals, uv, colors, used, local));
        return parts;
    }

    private static RlMesh BuildPart(Vector3[] v, Vector3[] n, Vector2[]? uv, Color[]? c, List<int> used, List<int> local) =>
        Build(v, n, uv, c, local.ToArray(), used.ToArray());

    /// <param name="pick">Which source vertices make up this part, or null for all of them.</param>
    private static RlMesh Build(Vector3[] v, Vector3[] n, Vector2[]? uv, Color[]? c, int[] indices, int[]? pick)
    {
        var count = pick?.Length ?? v.Length;
        var mesh = new RlMesh(count, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        if (c != null) mesh.AllocColors();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var texcoords = mesh.TexCoordsAs<Vector2>();
        var colors = c != null ? mesh.ColorsAs<RlColor>() : default;
        for (var i = 0; i < count; i++)
        {
            var s = pick?[i] ?? i;
            positions[i] = v[s];
            normals[i] = n[s];
            texcoords[i] = uv?[s] ?? Vector2.Zero;
            if (c != null) colors[i] = ToRaylib(c[s]);
        }
        var target = mesh.IndicesAs<ushort>();
        for (var i = 0; i < indices.Length; i++) target[i] = (ushort)indices[i];
        UploadMesh(ref mesh, false);
        ReleaseCpuCopy(ref mesh);
        return mesh;
    }

    /// <summary>
    /// Frees raylib's own copy of the vertex arrays once they are in GPU buffers: drawing reads only the buffers,
    /// and on a software GL the buffers already live in main memory, so keeping both doubled the geometry's
    /// footprint. The indices stay: raylib draws indexed only while the mesh still points at them.
    /// </summary>
    private static unsafe void ReleaseCpuCopy(ref RlMesh mesh)
    {
        MemFree(mesh.Vertices);
        MemFree(mesh.Normals);
        MemFree(mesh.TexCoords);
        MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
    }

    public static RlColor ToRaylib(Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
