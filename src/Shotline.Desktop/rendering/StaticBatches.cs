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
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Release();
        bakedVersion = staticVersion;
        bakedScene = scene;
        var groups = renderers.Where(r => r.isStatic).GroupBy(r => (r.material, r.gameObject.layer));
        foreach (var group in groups) Bake(group.Key.material, group.Key.layer, group);
        BakeCount++;
        LastBakeMs = clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>How long the last bake took, in milliseconds (a figure for the bench).</summary>
    public double LastBakeMs { get; private set; }

    /// <summary>Side in metres of the ground squares baked geometry is cut into.</summary>
    private const float CellSize = 16f;

    private void Bake(Material material, int layer, IEnumerable<MeshRenderer> renderers)
    {
        var members = renderers.ToList();
        int vertexTotal = 0, indexTotal = 0;
        foreach (var r in members)
        {
            vertexTotal += r.mesh.vertexCount;
            indexTotal += r.mesh.triangles.Length;
        }
        var positions = new Vector3[vertexTotal];
        var normals = new Vector3[vertexTotal];
        var uvs = new Vector2[vertexTotal];
        var colors = new Color[vertexTotal];
        var indices = new int[indexTotal];
        var anyColors = false;
        int start = 0, at = 0;
        foreach (var r in members)
        {
            var mesh = r.mesh;
            var world = r.transform.localToWorldMatrix;
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var (v, n, uv, c) = (mesh.vertices, mesh.normals, mesh.uv, mesh.colors);
            for (var i = 0; i < v.Length; i++)
            {
                positions[start + i] = Vector3.Transform(v[i], world);
                normals[start + i] = Mathf.NormalizeSafe(Vector3.TransformNormal(n[i], normalMatrix));
                uvs[start + i] = uv?[i] ?? Vector2.Zero;
                colors[start + i] = c?[i] ?? Color.white;
            }
            anyColors |= c != null;
            // A mirroring scale turns the winding inside out; swap two corners to keep front faces in front.
            var mirrored = world.GetDeterminant() < 0f;
            var t = mesh.triangles;
            for (var i = 0; i < t.Length; i += 3)
            {
                indices[at++] = start + t[i];
                indices[at++] = start + t[mirrored ? i + 2 : i + 1];
                indices[at++] = start + t[mirrored ? i + 1 : i + 2];
            }
            start += v.Length;
        }
        var cells = new Dictionary<(int, int), List<int>>();
        for (var i = 0; i < indices.Length; i += 3)
        {
            var centroid = (positions[indices[i]] + positions[indices[i + 1]] + positions[indices[i + 2]]) / 3f;
            var key = ((int)MathF.Floor(centroid.X / CellSize), (int)MathF.Floor(centroid.Z / CellSize));
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<int>();
            list.Add(indices[i]);
            list.Add(indices[i + 1]);
            list.Add(indices[i + 2]);
        }
        var source = new BakeSource(positions, normals, uvs, anyColors ? colors : null);
        foreach (var triangles in cells.Values)
            batches.Add(BakeCell(material, layer, triangles, source));
    }

    /// <summary>
    /// One material's world-space vertices, and a reusable map from them to a cell's own numbering: an entry is
    /// valid when its stamp is the current cell's, so no map is cleared or allocated per cell.
    /// </summary>
    private sealed class BakeSource(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[]? colors)
    {
        public readonly Vector3[] Positions = positions, Normals = normals;
        public readonly Vector2[] Uvs = uvs;
        public readonly Color[]? Colors = colors;
        public readonly int[] Local = new int[positions.Length];
        public readonly int[] Stamp = new int[positions.Length];
        public int Cell;
    }

    /// <summary>Uploads the triangles of one square with only the vertices they use.</summary>
    private static StaticBatch BakeCell(Material material, int layer, List<int> triangles, BakeSource src)
    {
        var cell = ++src.Cell;
        var used = new List<int>();
        var local = new int[triangles.Count];
        for (var i = 0; i < triangles.Count; i++)
        {
            var vertex = triangles[i];
            if (src.Stamp[vertex] != cell)
            {
                src.Stamp[vertex] = cell;
                src.Local[vertex] = used.Count;
                used.Add(vertex);
            }
            local[i] = src.Local[vertex];
        }
        var p = new Vector3[used.Count];
        var n = new Vector3[used.Count];
        var uv = new Vector2[used.Count];
        var c = src.Colors == null ? null : new Color[used.Count];
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var i = 0; i < used.Count; i++)
        {
            var v = used[i];
            p[i] = src.Positions[v];
            n[i] = src.Normals[v];
            uv[i] = src.Uvs[v];
            if (c != null) c[i] = src.Colors![v];
            min = Vector3.Min(min, p[i]);
            max = Vector3.Max(max, p[i]);
        }
        var parts = MeshUpload.Upload(p, n, local, uv, c);
        return new StaticBatch(material, layer, parts, Bounds.FromMinMax(min, max));
    }

    /// <summary>Frees the baked pieces; the next <see cref="Refresh"/> bakes again whatever it is given.</summary>
    public void Release()
    {
        foreach (var batch in batches)
            foreach (var part in batch.Parts) UnloadMesh(part);
        batches.Clear();
        bakedScene = null;
        bakedVersion = -1;
    }

    public void Dispose() => Release();
}
