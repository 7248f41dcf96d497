// The 3D renderer: for every enabled camera by depth, clears (or clears depth only for a gun camera), paints the
// sky, sets the camera's own matrices, then draws baked static geometry, dynamic renderers (instanced when a
// mesh and material repeat), transparent renderers back to front, and lines and particles. Reads the engine's
// rendering components; all raylib drawing of the world happens here and in the passes it calls.
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;
using RlMaterial = Raylib_cs.Material;

namespace Shotline.Desktop.Rendering;

/// <summary>Draws the active scene's cameras into the current frame (between BeginDrawing and the UI).</summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>A mesh and material drawn this many times or more in one pass go through one instanced call.</summary>
    private const int InstancingThreshold = 3;

    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader lit = new(instanced: false);
    private readonly LitShader instanced = new(instanced: true);
    private readonly SkyPass sky = new();
    private readonly EffectsPass effects = new();
    private readonly GpuResources gpu = new();
    private readonly StaticBatches statics = new();
    private readonly FrameLighting lighting = new();
    private readonly Dictionary<(Shotline.Engine.Rendering.Mesh, Shotline.Engine.Rendering.Material), DrawGroup> groups = new();
    private readonly List<(float distance, MeshRenderer renderer)> transparent = new();
    private readonly Camera3D placeholder = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);

    public RenderStats Stats { get; } = new();

    public int StaticBakes => statics.BakeCount;

    public void Draw(int width, int height)
    {
        Stats.Reset();
        var scene = SceneManager.GetActiveScene();
        var renderers = RenderWorld.Renderers.Live();
        statics.Refresh(renderers, RenderWorld.StaticVersion, scene);
        var cameras = Camera.allCameras;
        if (cameras.Length == 0)
        {
            ClearBackground(MeshUpload.ToRaylib(scene.sky.fogColor));
            return;
        }
        foreach (var camera in cameras) DrawCamera(camera, scene.sky, renderers, width, height);
    }

    private void DrawCamera(Camera camera, Sky skyData, IReadOnlyList<MeshRenderer> renderers, int width, int height)
    {
        var view = new ViewMatrices(camera, camera.aspect);
        if (camera.clearDepthOnly) ClearDepthOnly();
        else sky.Draw(skyData, camera, view, width, height);
        lighting.Gather(skyData, RenderWorld.Lights.Live(), view.Eye);
        lit.SetFrame(lighting, view.Eye);
        instanced.SetFrame(lighting, view.Eye);

        BeginMode3D(placeholder);
        Rlgl.SetMatrixProjection(view.Projection);
        Rlgl.SetMatrixModelView(view.View);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        var mask = camera.cullingMask;
        DrawStatics(mask, view);
        DrawDynamic(renderers, mask, view);
        DrawTransparent(view);
        Rlgl.SetCullFace(CullBack);
        effects.Draw(RenderWorld.Lines.Live(), RenderWorld.Emitters.Live(), camera, mask);
        Stats.EffectQuads += effects.QuadCount;
        EndMode3D();
    }

    /// <summary>Keeps the colour drawn so far and clears depth, so the next camera draws on top (glClear obeys the colour mask).</summary>
    private static void ClearDepthOnly()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawStatics(int mask, in ViewMatrices view)
    {
        foreach (var batch in statics.Batches)
        {
            if ((mask & (1 << batch.Layer)) == 0) continue;
            var b = batch.Bounds;
            if (!view.SphereVisible(b.center, b.extents.Length())) continue;
            if (batch.Material.transparent) Rlgl.DisableDepthMask();
            var material = Prepare(lit, batch.Material);
            foreach (var part in batch.Parts) Submit(part, material, Matrix4x4.Identity);
            if (batch.Material.transparent) Rlgl.EnableDepthMask();
        }
    }

    private void DrawDynamic(IReadOnlyList<MeshRenderer> renderers, int mask, in ViewMatrices view)
    {
        foreach (var group in groups.Values) group.Clear();
        transparent.Clear();
        foreach (var r in renderers)
        {
            if (r.isStatic || (mask & (1 << r.gameObject.layer)) == 0) continue;
            var world = r.transform.localToWorldMatrix;
            var b = Shotline.Engine.Rendering.Mesh.TransformBounds(r.mesh.bounds, world);
            if (!view.SphereVisible(b.center, b.extents.Length()))
            {
                Stats.Culled++;
                continue;
            }
            if (r.material.transparent)
            {
                transparent.Add((Vector3.DistanceSquared(b.center, view.Eye), r));
                continue;
            }
            var key = (r.mesh, r.material);
            if (!groups.TryGetValue(key, out var group)) groups[key] = group = new DrawGroup();
            group.Add(Matrix4x4.Transpose(world), world.GetDeterminant() < 0f);
        }
        foreach (var ((mesh, material), group) in groups)
            if (group.Count > 0) DrawGroup(mesh, material, group);
        foreach (var key in groups.Where(g => g.Value.IdleFrames > 600).Select(g => g.Key).ToList()) groups.Remove(key);
    }

    private void DrawGroup(Shotline.Engine.Rendering.Mesh mesh, Shotline.Engine.Rendering.Material material, DrawGroup group)
    {
        var parts = gpu.Mesh(mesh);
        if (group.Upright.Count >= InstancingThreshold)
        {
            var rl = Prepare(instanced, material);
            var transforms = group.UprightArray();
            foreach (var part in parts)
            {
                DrawMeshInstanced(part, rl, transforms, group.Upright.Count);
                Stats.DrawCalls++;
            }
            Stats.Instanced += group.Upright.Count;
        }
        else if (group.Upright.Count > 0)
        {
            var rl = Prepare(lit, material);
            foreach (var m in group.Upright)
            foreach (var part in parts) Submit(part, rl, m);
        }
        if (group.Mirrored.Count == 0) return;
        // A mirroring scale turns the winding inside out: draw those without culling.
        Rlgl.DisableBackfaceCulling();
        var plain = Prepare(lit, material);
        foreach (var m in group.Mirrored)
        foreach (var part in parts) Submit(part, plain, m);
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawTransparent(in ViewMatrices view)
    {
        if (transparent.Count == 0) return;
        transparent.Sort((a, b) => b.distance.CompareTo(a.distance));
        Rlgl.DisableDepthMask();
        foreach (var (_, r) in transparent)
        {
            var rl = Prepare(lit, r.material);
            var m = Matrix4x4.Transpose(r.transform.localToWorldMatrix);
            foreach (var part in gpu.Mesh(r.mesh)) Submit(part, rl, m);
        }
        Rlgl.EnableDepthMask();
    }

    private RlMaterial Prepare(LitShader shader, Shotline.Engine.Rendering.Material material)
    {
        shader.SetMaterial(material);
        return gpu.Material(material, shader.Shader);
    }

    private void Submit(RlMesh mesh, RlMaterial material, Matrix4x4 transposedWorld)
    {
        DrawMesh(mesh, material, transposedWorld);
        Stats.DrawCalls++;
    }

    public void Dispose()
    {
        statics.Dispose();
        gpu.Dispose();
        sky.Dispose();
        instanced.Dispose();
        lit.Dispose();
    }
}
