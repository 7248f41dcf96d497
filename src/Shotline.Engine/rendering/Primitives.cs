/*
 * Generates the cube, quad, plane, sphere, cylinder and capsule by feeding vertices to a
 * MeshBuilder and returning its built mesh. Flat shapes go through MeshBuilder.Quad, which gives
 * each face its own corners, while curved surfaces are laid out as rows of vertices that Grid then
 * joins. Vertices must be added before the triangles that index them. MeshBuilder.Triangle orients
 * each triangle by its vertex normals, so a normal pointing inwards would turn the surface inside
 * out.
 */
using System.Numerics;

namespace Shotline.Engine.Rendering;

/// <summary>Builds the shared primitive meshes. Every triangle is wound so that Cross(b - a, c - a) points outwards.</summary>
internal static class Primitives
{
    /// <summary>
    /// Must not use MeshBuilder.Box: that reads Mesh.Cube, whose lazy value is created by this very
    /// method.
    /// </summary>
    internal static Mesh Cube(string name)
    {
        var b = new MeshBuilder();
        // Each face: outward normal n and two edges u, v with Cross(u, v) = n.
        Face(b, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return b.Build(name);
    }

    private static void Face(MeshBuilder b, Vector3 n, Vector3 u, Vector3 v)
    {
        // The corner where both edges start: for n = +X, u = +Y, v = +Z it is (0.5, -0.5, -0.5),
        // and adding u and v reaches (0.5, 0.5, 0.5).
        var c0 = n * 0.5f - u * 0.5f - v * 0.5f;
        b.Quad(c0, c0 + u, c0 + u + v, c0 + v, n);
    }

    internal static Mesh Quad(string name)
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        b.Quad(new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0), n);
        return b.Build(name);
    }

    internal static Mesh Plane(string name, int cells)
    {
        var b = new MeshBuilder();
        // The side stays 10 m whatever the cell count; 10 cells give 1 m steps and 100 quads, each
        // with its own four vertices and a full 0 to 1 texture square.
        var step = 10f / cells;
        for (var i = 0; i < cells; i++)
            for (var j = 0; j < cells; j++)
            {
                var x = -5f + i * step;
                var z = -5f + j * step;
                b.Quad(new(x, 0, z), new(x, 0, z + step), new(x + step, 0, z + step), new(x + step, 0, z), Vector3.UnitY);
            }
        return b.Build(name);
    }

    internal static Mesh Sphere(string name, int segments, int rings)
    {
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            // Runs from 0 at the top pole to pi at the bottom. A pole row collapses to one point,
            // so one triangle of each cell touching it has no area and is dropped by the builder.
            var phi = MathF.PI * r / rings;
            // The extra column repeats the first position with u = 1 instead of 0, so the last
            // segment's texture does not run backwards across the whole picture.
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * 0.5f, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }
        Grid(b, 0, segments, rings);
        return b.Build(name);
    }

    internal static Mesh Cylinder(string name, int segments)
    {
        // The caps add rim vertices of their own because the side needs horizontal normals there
        // and the caps vertical ones; sharing them would smooth away the hard edge.
        var b = new MeshBuilder();
        Side(b, segments, -1f, 1f);
        Cap(b, segments, 1f);
        Cap(b, segments, -1f);
        return b.Build(name);
    }

    internal static Mesh Capsule(string name, int segments, int capRings)
    {
        var b = new MeshBuilder();
        // Rings from the top pole to the bottom pole; the two middle rings sit at y = +0.5 and -0.5.
        var rows = new List<(float y, float radius, float ny)>();
        for (var r = 0; r <= capRings; r++)
        {
            var a = MathF.PI * 0.5f * r / capRings;
            rows.Add((0.5f + 0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a), MathF.Cos(a)));
        }
        // Starts at the equator again, so that ring exists at both +0.5 and -0.5, and the gap
        // between the two becomes the straight side. With 8 cap rings there are 18 rows and 17
        // gaps.
        for (var r = 0; r <= capRings; r++)
        {
            var a = MathF.PI * 0.5f + MathF.PI * 0.5f * r / capRings;
            rows.Add((-0.5f + 0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a), MathF.Cos(a)));
        }
        for (var r = 0; r < rows.Count; r++)
        {
            var (y, radius, ny) = rows[r];
            // Completes the normal to unit length; the Max keeps a rounding error near the poles
            // from putting a negative number under the root.
            var horizontal = MathF.Sqrt(MathF.Max(0f, 1f - ny * ny));
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                var (sin, cos) = MathF.SinCos(theta);
                // The v coordinate follows height, not distance along the surface: y = 1 gives 0,
                // y = 0.5 gives 0.25 and y = -1 gives 1.
                b.Vertex(new Vector3(cos * radius, y, sin * radius), new Vector3(cos * horizontal, ny, sin * horizontal),
                    new Vector2((float)s / segments, 1f - (y + 1f) * 0.5f));
            }
        }
        Grid(b, 0, segments, rows.Count - 1);
        return b.Build(name);
    }

    private static void Side(MeshBuilder b, int segments, float bottom, float top)
    {
        // Taken before any vertex is added, so Grid finds these rows even when the builder already
        // holds others.
        var start = b.Count;
        for (var row = 0; row < 2; row++)
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                var (sin, cos) = MathF.SinCos(theta);
                var n = new Vector3(cos, 0f, sin);
                b.Vertex(new Vector3(cos * 0.5f, row == 0 ? top : bottom, sin * 0.5f), n, new Vector2((float)s / segments, row));
            }
        Grid(b, start, segments, 1);
    }

    private static void Cap(MeshBuilder b, int segments, float y)
    {
        // Only the sign of y picks the facing, so y must not be 0, which would leave no normal to
        // orient the triangles by.
        var n = new Vector3(0f, MathF.Sign(y), 0f);
        var center = b.Vertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        var first = b.Count;
        for (var s = 0; s < segments; s++)
        {
            var theta = 2f * MathF.PI * s / segments;
            var (sin, cos) = MathF.SinCos(theta);
            b.Vertex(new Vector3(cos * 0.5f, y, sin * 0.5f), n, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }
        // The modulo closes the fan: with 24 segments the last triangle joins rim vertex 23 to 0.
        // Both caps use this order, and the builder flips the one that would face inwards.
        for (var s = 0; s < segments; s++) b.Triangle(center, first + s, first + (s + 1) % segments);
    }

    /// <summary>Triangles between consecutive rows of (segments + 1) vertices, starting at vertex <paramref name="start"/>.</summary>
    private static void Grid(MeshBuilder b, int start, int segments, int rowGaps)
    {
        var stride = segments + 1;
        for (var r = 0; r < rowGaps; r++)
            for (var s = 0; s < segments; s++)
            {
                // With 24 segments the stride is 25, so from start 0 the cell r = 1, s = 0 has
                // corners 25 and 26, with 50 and 51 in the next row.
                var i0 = start + r * stride + s;
                var i1 = i0 + 1;
                var i2 = i0 + stride;
                var i3 = i2 + 1;
                b.Triangle(i0, i1, i3);
                b.Triangle(i0, i3, i2);
            }
    }
}
