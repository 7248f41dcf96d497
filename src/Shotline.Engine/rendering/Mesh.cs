using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Rendering;

/// <summary>
/// Triangle geometry in the object's local space, in metres. Triangles are wound clockwise when seen from their
/// front, so <c>Cross(b - a, c - a)</c> points out of the surface. Meshes are uploaded to the graphics card once;
/// changing <see cref="vertices"/> or another array (or calling <see cref="MarkChanged"/>) uploads them again.
/// </summary>
public sealed class Mesh
{
    private static readonly Lazy<Mesh> CubeMesh = new(() => Primitives.Cube("Cube"));
    private static readonly Lazy<Mesh> SphereMesh = new(() => WithLowDetail(Primitives.Sphere("Sphere", 24, 16), Primitives.Sphere("Sphere (low)", 10, 6)));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => WithLowDetail(Primitives.Cylinder("Cylinder", 24), Primitives.Cylinder("Cylinder (low)", 10)));
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => WithLowDetail(Primitives.Capsule("Capsule", 24, 8), Primitives.Capsule("Capsule (low)", 10, 3)));
    private static readonly Lazy<Mesh> PlaneMesh = new(() => Primitives.Plane("Plane", 10));
    private static readonly Lazy<Mesh> QuadMesh = new(() => Primitives.Quad("Quad"));

    private Vector3[] verticesField;
    private Vector3[] normalsField;
    private int[] trianglesField;
    private Color[]? colorsField;
    private Vector2[]? uvField;

    /// <param name="vertices">Positions in local metres.</param>
    /// <param name="normals">One unit normal per vertex.</param>
    /// <param name="triangles">Three vertex indices per triangle, clockwise seen from the front.</param>
    /// <param name="colors">Optional colour per vertex, multiplied with the material colour.</param>
    /// <param name="uv">Optional texture coordinate per vertex.</param>
    public Mesh(Vector3[] vertices, Vector3[] normals, int[] triangles, Color[]? colors = null, Vector2[]? uv = null)
    {
        verticesField = vertices;
        normalsField = normals;
        trianglesField = triangles;
        colorsField = colors;
        uvField = uv;
        Validate();
        bounds = ComputeBounds(vertices);
    }

    /// <summary>A 1 m cube centred on the origin.</summary>
    public static Mesh Cube => CubeMesh.Value;

    /// <summary>A sphere of 1 m diameter centred on the origin.</summary>
    public static Mesh Sphere => SphereMesh.Value;

    /// <summary>A cylinder along Y, 2 m high and 1 m across, centred on the origin.</summary>
    public static Mesh Cylinder => CylinderMesh.Value;

    /// <summary>A capsule along Y, 2 m high in all and 1 m across, centred on the origin.</summary>
    public static Mesh Capsule => CapsuleMesh.Value;

    /// <summary>A 10 x 10 m ground square in the XZ plane, facing up.</summary>
    public static Mesh Plane => PlaneMesh.Value;

    /// <summary>A 1 x 1 m square in the XY plane, facing -Z (towards a camera looking along +Z).</summary>
    public static Mesh Quad => QuadMesh.Value;

    /// <summary>Name for logs and debugging.</summary>
    public string name { get; set; } = "Mesh";

    /// <summary>Vertex positions in the mesh's own space, metres; setting them recomputes <see cref="bounds"/>.</summary>
    public Vector3[] vertices
    {
        get => verticesField;
        set { verticesField = value; bounds = ComputeBounds(value); MarkChanged(); }
    }

    /// <summary>Unit normals, one per vertex.</summary>
    public Vector3[] normals
    {
        get => normalsField;
        set { normalsField = value; MarkChanged(); }
    }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] triangles
    {
        get => trianglesField;
        set { trianglesField = value; MarkChanged(); }
    }

    /// <summary>Vertex colours multiplied with the material's colour, one per vertex; null means white.</summary>
    public Color[]? colors
    {
        get => colorsField;
        set { colorsField = value; MarkChanged(); }
    }

    /// <summary>Texture coordinates, one per vertex; null when the mesh has none.</summary>
    public Vector2[]? uv
    {
        get => uvField;
        set { uvField = value; MarkChanged(); }
    }

    /// <summary>Number of vertices.</summary>
    public int vertexCount => verticesField.Length;

    /// <summary>
    /// A cheaper version of the same shape (same size, fewer triangles) that a renderer may draw instead when the
    /// object covers only a small part of the view. The round primitives have one.
    /// </summary>
    public Mesh? lowDetail { get; set; }

    /// <summary>Local-space box around every vertex.</summary>
    public Bounds bounds { get; private set; }

    /// <summary>Grows on every change, so the renderer knows to upload again.</summary>
    public int version { get; private set; }

    /// <summary>Tells the renderer the arrays' contents changed in place.</summary>
    public void MarkChanged()
    {
        Validate();
        version++;
    }

    /// <summary>The box around <paramref name="local"/> after <paramref name="matrix"/> (row-vector form) moves it.</summary>
    public static Bounds TransformBounds(Bounds local, Matrix4x4 matrix)
    {
        var center = Vector3.Transform(local.center, matrix);
        var e = local.extents;
        var extents = new Vector3(
            MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
            MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
            MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z);
        return new Bounds(center, extents * 2f);
    }

    private static Mesh WithLowDetail(Mesh mesh, Mesh low)
    {
        mesh.lowDetail = low;
        return mesh;
    }

    private void Validate()
    {
        if (normalsField.Length != verticesField.Length)
            throw new ArgumentException($"Mesh '{name}' has {verticesField.Length} vertices but {normalsField.Length} normals; give one normal per vertex.");
        if (trianglesField.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}' has {trianglesField.Length} triangle indices; give three per triangle.");
        if (colorsField != null && colorsField.Length != verticesField.Length)
            throw new ArgumentException($"Mesh '{name}' has {colorsField.Length} colours for {verticesField.Length} vertices.");
        if (uvField != null && uvField.Length != verticesField.Length)
            throw new ArgumentException($"Mesh '{name}' has {uvField.Length} texture coordinates for {verticesField.Length} vertices.");
        foreach (var index in trianglesField)
            if ((uint)index >= (uint)verticesField.Length)
                throw new ArgumentException($"Mesh '{name}' has a triangle index {index} outside its {verticesField.Length} vertices.");
    }

    private static Bounds ComputeBounds(Vector3[] points)
    {
        if (points.Length == 0) return default;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }
}
