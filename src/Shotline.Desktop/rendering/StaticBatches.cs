// Bakes every static MeshRenderer into large world-space meshes per material, layer and 16 m square of ground,
// once, and rebuilds only when the set of static renderers changes (a scene load). The squares let the view
// cull whole pieces and give each piece only the point lights that reach it. Depends on MeshUpload.
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.Rendering;

/// <summary>One baked piece: world-space geometry sharing a material and a layer.</summary>
internal sealed record StaticBatch(Material Material, int Layer, List<RlMesh> Parts, Bounds Bounds);

/// <summary>The baked static geometry of the active scene.</summary>
internal sealed class StaticBatches : IDisposable
{
    private readonly List<StaticBatch> batches = new();
    private int bakedVersion = -1;
    private Scene? bakedScene;

    public IReadOnlyList<StaticBatch> Batches => batches;

    /// <summary>Times the geometry has been baked (a figure for tests and the frame counter).</summary>
    public int BakeCount { get; private set; }

    /// <summary>Rebakes when static renderers joined or left, or the scene changed, since the last bake.</summary>
    public void Refresh(IReadOnlyList<MeshRenderer> renderers, int staticVersion, Scene scene)
    {
        if (staticVersion == bakedVersion && scene == bakedScene) return;
        bakedVersion = staticVersion;
        bakedScene = scene;
        Release();
        var groups = renderers.Where(r => r.isStatic).GroupBy(r => (r.material, r.gameObject.layer));
        foreach (var group in groups) Bake(group.Key.material, group.Key.layer, group);
        BakeCount++;
    }

    /// <summary>Side in metres of the ground squares baked geometry is cut into.</summary>
    private const float CellSize = 16f;

    private void Bake(Material material, int layer, IEnumerable<MeshRenderer> renderers)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        var indices = new List<int>();
        var anyColors = false;
        foreach (var r in renderers)
        {
            var mesh = r.mesh;
            var world = r.transform.localToWorldMatrix;
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var start = positions.Count;
            for (var i = 0; i < mesh.vertexCount; i++)
            {
                positions.Add(Vector3.Transform(mesh.vertices[i], world));
                normals.Add(Mathf.NormalizeSafe(Vector3.TransformNormal(mesh.normals[i], normalMatrix)));
                uvs.Add(mesh.uv?[i] ?? Vector2.Zero);
                colors.Add(mesh.colors?[i] ?? Color.white);
            }
            anyColors |= mesh.colors != null;
            // A mirroring scale turns the winding inside out; swap two corners to keep front faces in front.
            var mirrored = world.GetDeterminant() < 0f;
            var t = mesh.triangles;
            for (var i = 0; i < t.Length; i += 3)
            {
                indices.Add(start + t[i]);
                indices.Add(start + t[mirrored ? i + 2 : i + 1]);
                indices.Add(start + t[mirrored ? i + 1 : i + 2]);
            }
        }
        var cells = new Dictionary<(int, int), List<int>>();
        for (var i = 0; i < indices.Count; i += 3)
        {
            var centroid = (positions[indices[i]] + positions[indices[i + 1]] + positions[indices[i + 2]]) / 3f;
            var key = ((int)MathF.Floor(centroid.X / CellSize), (int)MathF.Floor(centroid.Z / CellSize));
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<int>();
            list.Add(indices[i]);
            list.Add(indices[i + 1]);
            list.Add(indices[i + 2]);
        }
        foreach (var triangles in cells.Values)
            batches.Add(BakeCell(material, layer, triangles, positions, normals, uvs, anyColors ? colors : null));
    }

    /// <summary>Uploads the triangles of one square with only the vertices they use.</summary>
    private static StaticBatch BakeCell(Material material, int layer, List<int> triangles, List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, List<Color>? colors)
    {
        var remap = new Dictionary<int, int>();
        var used = new List<int>();
        var local = new int[triangles.Count];
        for (var i = 0; i < triangles.Count; i++)
        {
            if (!remap.TryGetValue(triangles[i], out var index))
            {
                index = used.Count;
                remap[triangles[i]] = index;
                used.Add(triangles[i]);
            }
            local[i] = index;
        }
        var p = used.Select(i => positions[i]).ToArray();
        var bounds = p.Aggregate(new Bounds(p[0], Vector3.Zero), (b, v) => b.Encapsulate(v));
        var parts = MeshUpload.Upload(p, used.Select(i => normals[i]).ToArray(), local, used.Select(i => uvs[i]).ToArray(), colors == null ? null : used.Select(i => colors[i]).ToArray());
        return new StaticBatch(material, layer, parts, bounds);
    }

    private void Release()
    {
        foreach (var batch in batches)
            foreach (var part in batch.Parts) UnloadMesh(part);
        batches.Clear();
    }

    public void Dispose() => Release();
}
