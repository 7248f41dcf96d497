// Bakes every static MeshRenderer into a few large world-space meshes per material and layer, once, and
// rebuilds only when the set of static renderers changes (a scene load). Depends on MeshUpload for the upload.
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
        foreach (var group in groups) batches.Add(Bake(group.Key.material, group.Key.layer, group));
        BakeCount++;
    }

    private static StaticBatch Bake(Material material, int layer, IEnumerable<MeshRenderer> renderers)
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
        var bounds = positions.Count == 0 ? default : positions.Aggregate(new Bounds(positions[0], Vector3.Zero), (b, p) => b.Encapsulate(p));
        var parts = MeshUpload.Upload(positions.ToArray(), normals.ToArray(), indices.ToArray(), uvs.ToArray(), anyColors ? colors.ToArray() : null);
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
