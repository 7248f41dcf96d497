/*
 * Checks the geometry of the built-in meshes and of the code that builds and bounds meshes. The
 * theories take a primitive's name, which Get turns into the mesh, and test its size, winding and
 * low-detail version. The facts build their own input and work out the expected corner order,
 * bounds or error by hand.
 */
using System.Numerics;
using Shotline.Engine.Rendering;

namespace Shotline.Engine.Tests.Rendering;

public class PrimitiveMeshTests
{
    /// <summary>
    /// Sizes are full extents, not half extents; the flat shapes have a zero on the axis they face
    /// along.
    /// </summary>
    public static TheoryData<string, Vector3> Primitives => new()
    {
        { "Cube", new Vector3(1f, 1f, 1f) },
        { "Sphere", new Vector3(1f, 1f, 1f) },
        { "Cylinder", new Vector3(1f, 2f, 1f) },
        { "Capsule", new Vector3(1f, 2f, 1f) },
        { "Plane", new Vector3(10f, 0f, 10f) },
        { "Quad", new Vector3(1f, 1f, 0f) },
    };

    /// <summary>
    /// A name without an arm of its own falls through to Quad, so a misspelt row would be tested
    /// against the wrong mesh.
    /// </summary>
    private static Mesh Get(string name) => name switch
    {
        "Cube" => Mesh.Cube,
        "Sphere" => Mesh.Sphere,
        "Cylinder" => Mesh.Cylinder,
        "Capsule" => Mesh.Capsule,
        "Plane" => Mesh.Plane,
        _ => Mesh.Quad,
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitive_HasItsStandardSize_CentredOnTheOrigin(string name, Vector3 size)
    {
        var bounds = Get(name).bounds;
        Assert.True(Vector3.Distance(size, bounds.size) < 1e-3f, $"{name} is {bounds.size}");
        Assert.True(bounds.center.Length() < 1e-3f, $"{name} is centred at {bounds.center}");
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void EveryTriangle_FacesTheWayItsNormalsPoint(string name, Vector3 _)
    {
        var mesh = Get(name);
        var v = mesh.vertices;
        var t = mesh.triangles;
        Assert.NotEmpty(t);
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges leaving the first corner points to the side from
            // which the winding is seen. A triangle with no area gives a zero vector and fails the
            // strict comparison below too.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var normal = mesh.normals[t[i]] + mesh.normals[t[i + 1]] + mesh.normals[t[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{name} triangle {i / 3} is wound inwards");
        }
    }

    [Theory]
    [InlineData("Sphere")]
    [InlineData("Cylinder")]
    [InlineData("Capsule")]
    public void LowDetail_HasAboutTheSameSize_WithFewerTriangles(string name)
    {
        var mesh = Get(name);
        var low = mesh.lowDetail!;
        // The tolerance is wider than for the full mesh because a coarser outline may not reach
        // the full width on both axes.
        Assert.True(Vector3.Distance(mesh.bounds.size, low.bounds.size) < 0.1f, $"{low.bounds.size} against {mesh.bounds.size}");
        // Doubling the low count demands fewer than half the triangles, not merely fewer.
        Assert.True(low.triangles.Length * 2 < mesh.triangles.Length, $"{low.triangles.Length / 3} of {mesh.triangles.Length / 3} triangles");
    }

    [Fact]
    public void Quad_FacesACameraLookingAlongPlusZ()
    {
        Assert.All(Mesh.Quad.normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void Mesh_RefusesTrianglesOutsideItsVertices()
    {
        // Three vertices allow indices 0 to 2, so 3 is the first one out of range.
        var e = Assert.Throws<ArgumentException>(() => new Mesh(new Vector3[3], new Vector3[3], new[] { 0, 1, 3 }));
        Assert.Contains("index 3", e.Message);
    }

    [Fact]
    public void TransformBounds_CoversARotatedAndScaledBox()
    {
        // Row-vector order applies the scale first: the unit cube becomes 2 long on X, the quarter
        // turn swings that length onto Z, and the move puts the centre at X = 5, giving size (1,
        // 1, 2).
        var m = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(5f, 0f, 0f);
        var b = Mesh.TransformBounds(Mesh.Cube.bounds, m);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 0f), b.center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 2f), b.size) < 1e-4f, $"size {b.size}");
    }

    [Fact]
    public void MeshBuilder_FixesCornersGivenInEitherOrder()
    {
        var b = new MeshBuilder();
        var a = b.Vertex(Vector3.Zero, Vector3.UnitY);
        var c = b.Vertex(Vector3.UnitX, Vector3.UnitY);
        var d = b.Vertex(Vector3.UnitZ, Vector3.UnitY);
        // X cross Z is -Y, so this order faces against the vertex normals and has to be turned
        // round; the next call already faces +Y and must stay as it is.
        b.Triangle(a, c, d);
        b.Triangle(a, d, c);
        var mesh = b.Build();
        for (var i = 0; i < 6; i += 3)
        {
            var v = mesh.vertices;
            var t = mesh.triangles;
            Assert.True(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Y > 0f);
        }
    }
}
