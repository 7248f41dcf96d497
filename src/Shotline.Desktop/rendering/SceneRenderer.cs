// The 3D renderer: for every enabled camera by depth, clears (or clears depth only for a gun camera), sets the
// camera's own matrices, then draws dynamic renderers (instanced when a mesh and material repeat, low-detail
// meshes when small on screen), baked static geometry, the sky where nothing was drawn, transparent renderers
// back to front, and lines and particles. Reads the engine's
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

    /// <summary>Objects spanning less than this share of the view's height are drawn with their mesh's low-detail version.</summary>
    private const float LowDetailBelow = 0.08f;

    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShaderSet lit = new(instanced: false);
    private readonly LitShaderSet instanced = new(instanced: true);
    private readonly SkyPass sky = new();
    private BareShaders? bare;
    private Scene? drawnScene;
    private readonly EffectsPass effects = new();
    private readonly GpuResources gpu = new();
    private readonly StaticBatches statics = new();
    private readonly FrameLighting lighting = new();
    private readonly Dictionary<(Shotline.Engine.Rendering.Mesh, Shotline.Engine.Rendering.Material), DrawGroup> groups = new();
    private readonly List<(float distance, MeshRenderer renderer)> transparent = new();
    private readonly List<((Shotline.Engine.Rendering.Mesh mesh, Shotline.Engine.Rendering.Material material) key, DrawGroup group)> opaqueOrder = new();
    private readonly List<(float distance, StaticBatch batch)> staticOrder = new();
    private readonly List<(Shotline.Engine.Rendering.Mesh, Shotline.Engine.Rendering.Material)> idle = new();
    private readonly List<Camera> cameras = new();
    private static readonly Comparison<(float distance, StaticBatch batch)> NearestFirst = (a, b) => a.distance.CompareTo(b.distance);
    private static readonly Comparison<(float distance, StaticBatch batch)> FarthestFirst = (a, b) => b.distance.CompareTo(a.distance);
    private static readonly Comparison<(float distance, MeshRenderer renderer)> FarthestRendererFirst = (a, b) => b.distance.CompareTo(a.distance);
    private static readonly Comparison<((Shotline.Engine.Rendering.Mesh, Shotline.Engine.Rendering.Material), DrawGroup group)> NearestGroupFirst =
        (a, b) => a.group.Nearest.CompareTo(b.group.Nearest);
    private readonly Camera3D placeholder = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);

    public RenderStats Stats { get; } = new();

    /// <summary>
    /// Draw the same meshes with the same camera and culling, but with plain unlit programs and without the sky
    /// and effects: the bench's yardstick for what the renderer's own shading costs.
    /// </summary>
    public bool Bare { get; set; }

    public int StaticBakes => statics.BakeCount;

    /// <summary>Milliseconds the last static bake took.</summary>
    public double LastBakeMs => statics.LastBakeMs;

    public void Draw()
    {
        Stats.Reset();
        var scene = SceneManager.GetActiveScene();
        if (scene != drawnScene) ForgetScene(scene);
        var renderers = RenderWorld.Renderers.Live();
        statics.Refresh(renderers, RenderWorld.StaticVersion, scene);
        PrepareTextures(renderers);
        CamerasByDepth();
        if (cameras.Count == 0)
        {
            ClearBackground(MeshUpload.ToRaylib(scene.sky.fogColor));
            return;
        }
        foreach (var camera in cameras) DrawCamera(camera, scene.sky, renderers);
    }

    /// <summary>Frees the uploads nothing in the live scene references any more (the memory watchdog asks for it); returns how many.</summary>
    public int ReleaseUnused() => gpu.ReleaseUnused(RenderWorld.Renderers.Live(), statics.Batches);

    /// <summary>Lets go of the last scene's uploads and draw groups before the new one uploads its own, so they never pile up.</summary>
    private void ForgetScene(Scene scene)
    {
        drawnScene = scene;
        ReleaseScene();
    }

    /// <summary>
    /// Frees every upload, baked piece and draw group, and the engine objects they keep. Called once the old scene's
    /// objects are gone, before the next scene is built, so the next one does not build beside the old one's copies.
    /// </summary>
    public void ReleaseScene()
    {
        gpu.Release();
        statics.Release();
        groups.Clear();
        opaqueOrder.Clear();
        staticOrder.Clear();
        transparent.Clear();
        idle.Clear();
        cameras.Clear();
    }

    /// <summary>
    /// Uploads new or changed textures before anything is drawn (see <see cref="GpuResources.PrepareTexture"/>):
    /// those of the objects drawn one by one, and those of the baked pieces, which stand for every static object.
    /// </summary>
    private void PrepareTextures(IReadOnlyList<MeshRenderer> renderers)
    {
        for (var i = 0; i < renderers.Count; i++)
            if (!renderers[i].isStatic) gpu.PrepareTexture(renderers[i].material);
        var batches = statics.Batches;
        for (var i = 0; i < batches.Count; i++) gpu.PrepareTexture(batches[i].Material);
    }

    /// <summary>The enabled cameras, lowest depth first (equal depths keep their order), without allocating.</summary>
    private void CamerasByDepth()
    {
        cameras.Clear();
        // Index loops over the engine's read-only lists: a foreach would box their enumerators every frame.
        var live = RenderWorld.Cameras.Live();
        for (var i = 0; i < live.Count; i++)
        {
            var camera = live[i];
            var at = cameras.Count;
            while (at > 0 && cameras[at - 1].depth > camera.depth) at--;
            cameras.Insert(at, camera);
        }
    }

    private void DrawCamera(Camera camera, Sky skyData, IReadOnlyList<MeshRenderer> renderers)
    {
        var view = new ViewMatrices(camera, camera.aspect);
        if (camera.clearDepthOnly) ClearDepthOnly();
        else SkyPass.Clear(skyData, camera);
        lighting.Gather(skyData, RenderWorld.Lights.Live(), view.Eye);
        lit.SetFrame(lighting, view.Eye);
        instanced.SetFrame(lighting, view.Eye);
        if (Bare) (bare ??= new BareShaders()).SetFrame(lighting, view.Eye);

        BeginMode3D(placeholder);
        Rlgl.SetMatrixProjection(view.Projection);
        Rlgl.SetMatrixModelView(view.View);
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        var mask = camera.cullingMask;
        DrawDynamic(renderers, mask, view);
        // Start rasterising the objects while the rest of the frame is prepared; one large queued frame
        // otherwise leaves the software rasteriser's threads idle until a later stall.
        GpuFlush.Submit();
        DrawStatics(mask, view, transparentPass: false);
        if (!camera.clearDepthOnly && !Bare) sky.Draw(skyData, camera, view);
        DrawStatics(mask, view, transparentPass: true);
        DrawTransparent(view);
        Rlgl.SetCullFace(CullBack);
        if (Bare)
        {
            EndMode3D();
            return;
        }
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

    /// <summary>Baked geometry: the opaque pieces (before the sky) or the transparent ones (after it, without writing depth).</summary>
    private void DrawStatics(int mask, in ViewMatrices view, bool transparentPass)
    {
        staticOrder.Clear();
        var batches = statics.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.Material.transparent != transparentPass || (mask & (1 << batch.Layer)) == 0) continue;
            var b = batch.Bounds;
            if (!view.SphereVisible(b.center, b.extents.Length())) continue;
            staticOrder.Add((Vector3.DistanceSquared(b.center, view.Eye), batch));
        }
        // Opaque pieces nearest first (early depth rejection), transparent ones farthest first (blending order).
        staticOrder.Sort(transparentPass ? FarthestFirst : NearestFirst);
        if (transparentPass) Rlgl.DisableDepthMask();
        foreach (var (_, batch) in staticOrder)
        {
            var material = Prepare(lit, batch.Material, batch.Bounds);
            foreach (var part in batch.Parts) Submit(part, material, Matrix4x4.Identity);
        }
        if (transparentPass) Rlgl.EnableDepthMask();
    }

    private void DrawDynamic(IReadOnlyList<MeshRenderer> renderers, int mask, in ViewMatrices view)
    {
        foreach (var group in groups.Values) group.Clear();
        transparent.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.isStatic || (mask & (1 << r.gameObject.layer)) == 0) continue;
            var world = r.transform.localToWorldMatrix;
            var b = Shotline.Engine.Rendering.Mesh.TransformBounds(r.mesh.bounds, world);
            if (!view.SphereVisible(b.center, b.extents.Length(), out var share))
            {
                Stats.Culled++;
                continue;
            }
            if (r.material.transparent)
            {
                transparent.Add((Vector3.DistanceSquared(b.center, view.Eye), r));
                continue;
            }
            var mesh = share < LowDetailBelow && r.mesh.lowDetail != null ? r.mesh.lowDetail : r.mesh;
            var key = (mesh, r.material);
            if (!groups.TryGetValue(key, out var group)) groups[key] = group = new DrawGroup();
            group.Add(Matrix4x4.Transpose(world), world.GetDeterminant() < 0f, b, Vector3.DistanceSquared(b.center, view.Eye));
        }
        DrawGroupsFrontToBack();
        DropIdleGroups();
    }

    /// <summary>Forgets groups that had nothing to draw for about ten seconds (objects gone for good).</summary>
    private void DropIdleGroups()
    {
        idle.Clear();
        foreach (var (key, group) in groups)
            if (group.IdleFrames > 600) idle.Add(key);
        foreach (var key in idle) groups.Remove(key);
    }

    /// <summary>Groups by their nearest member, each group's members nearest first: hidden pixels fail the depth test before shading.</summary>
    private void DrawGroupsFrontToBack()
    {
        opaqueOrder.Clear();
        foreach (var (key, group) in groups)
        {
            if (group.Count == 0) continue;
            group.SortFrontToBack();
            opaqueOrder.Add((key, group));
        }
        opaqueOrder.Sort(NearestGroupFirst);
        foreach (var ((mesh, material), group) in opaqueOrder) DrawGroup(mesh, material, group);
    }

    private void DrawGroup(Shotline.Engine.Rendering.Mesh mesh, Shotline.Engine.Rendering.Material material, DrawGroup group)
    {
        var parts = gpu.Mesh(mesh);
        if (group.Upright.Count >= InstancingThreshold)
        {
            var rl = Prepare(instanced, material, group.UprightBounds);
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
            foreach (var member in group.Upright)
            {
                var rl = Prepare(lit, material, member.Bounds);
                foreach (var part in parts) Submit(part, rl, member.Transform);
            }
        }
        if (group.Mirrored.Count == 0) return;
        // A mirroring scale turns the winding inside out: draw those without culling.
        Rlgl.DisableBackfaceCulling();
        foreach (var member in group.Mirrored)
        {
            var plain = Prepare(lit, material, member.Bounds);
            foreach (var part in parts) Submit(part, plain, member.Transform);
        }
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawTransparent(in ViewMatrices view)
    {
        if (transparent.Count == 0) return;
        transparent.Sort(FarthestRendererFirst);
        Rlgl.DisableDepthMask();
        foreach (var (_, r) in transparent)
        {
            var world = r.transform.localToWorldMatrix;
            var rl = Prepare(lit, r.material, Shotline.Engine.Rendering.Mesh.TransformBounds(r.mesh.bounds, world));
            var m = Matrix4x4.Transpose(world);
            foreach (var part in gpu.Mesh(r.mesh)) Submit(part, rl, m);
        }
        Rlgl.EnableDepthMask();
    }

    /// <summary>Chooses the program for the lights reaching <paramref name="bounds"/> and readies the material with it.</summary>
    private RlMaterial Prepare(LitShaderSet set, Shotline.Engine.Rendering.Material material, Bounds bounds)
    {
        if (Bare && bare != null) return gpu.Material(material, set == instanced ? bare.Instanced : bare.Plain);
        var shader = set.For(lighting, bounds);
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
        bare?.Dispose();
        instanced.Dispose();
        lit.Dispose();
    }
}
