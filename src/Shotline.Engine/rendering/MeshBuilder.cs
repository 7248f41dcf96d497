using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for a procedural <see cref="Mesh"/>. <see cref="Triangle"/> fixes the winding
/// from the vertex normals, so callers may give corners in either order.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();
    private bool hasColors;

    /// <summary>Vertices added so far.</summary>
    public int Count => positions.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default, Color? color = null)
    {
        positions.Add(position);
        normals.Add(Mathf.NormalizeSafe(normal));
        uvs.Add(uv);
        colors.Add(color ?? Color.white);
        hasColors |= color.HasValue;
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle, wound so that its face points the way its vertex normals do. Degenerate triangles are dropped.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-14f) return;
        var n = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, n) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds a flat quad with its own four vertices (corners in order around the edge).</summary>
    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color? color = null)
    {
        var i0 = Vertex(p0, normal, new Vector2(0, 0), color);
        var i1 = Vertex(p1, normal, new Vector2(1, 0), color);
        var i2 = Vertex(p2, normal, new Vector2(1, 1), color);
        var i3 = Vertex(p3, normal, new Vector2(0, 1), color);
        Triangle(i0, i1, i2);
        Triangle(i0, i2, i3);
    }

    /// <summary>Adds a box with flat faces, centred at <paramref name="center"/>, of full size <paramref name="size"/>.</summary>
    public void Box(Vector3 center, Vector3 size, Color? color = null)
    {
        var cube = Mesh.Cube;
        var start = Count;
        for (var i = 0; i < cube.vertexCount; i++)
            Vertex(center + cube.vertices[i] * size, cube.normals[i], cube.uv![i], color);
        var t = cube.triangles;
        for (var i = 0; i < t.Length; i += 3) Triangle(start + t[i], start + t[i + 1], start + t[i + 2]);
    }

    /// <summary>A new mesh of everything added so far; the builder can go on adding for another.</summary>
    public Mesh Build(string name = "Mesh") =>
        new(positions.ToArray(), normals.ToArray(), indices.ToArray(), hasColors ? colors.ToArray() : null, uvs.ToArray()) { name = name };
}
