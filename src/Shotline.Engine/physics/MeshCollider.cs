using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>
/// A static triangle-mesh collider (terrain, odd-shaped props). It never joins a rigid body. Each triangle's
/// face normal is (b - a) × (c - a); rays hit a triangle only from the side that normal points to, so wind
/// faces accordingly. Prefer boxes for walls and floors: they are faster and have no seams.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = [];
    private int[] triangles = [];
    private Bounds localBounds;

    /// <summary>Sets the mesh in the object's local space (metres before scale); three indices per triangle.</summary>
    public void SetMesh(Vector3[] vertices, int[] triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangles need three indices each.", nameof(triangles));
        foreach (var i in triangles)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Triangle index {i} is outside the {vertices.Length} vertices.", nameof(triangles));
        this.vertices = (Vector3[])vertices.Clone();
        this.triangles = (int[])triangles.Clone();
        localBounds = vertices.Length == 0 ? default : vertices.Aggregate(new Bounds(vertices[0], Vector3.Zero), (b, v) => b.Encapsulate(v));
        ShapeChanged();
    }

    internal override Bounds LocalBounds() => localBounds;

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        if (triangles.Length == 0) return;
        var placed = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            placed[i] = frame.Offset + Vector3.Transform(vertices[i] * frame.Scale, frame.Rotation);
        var mesh = new TriangleMesh(placed, triangles, true);
        for (var i = 0; i < mesh.Indices.Length; i++) into.Add(new MeshPart(this, mesh, i));
    }
}
