// Clears the screen for a camera, and after its opaque geometry draws the sky dome around the eye on the far
// plane, so only pixels nothing covered are filled. The dome's colours come per vertex (SkyDome); the programs
// only pass them on. Depends on raylib's mesh drawing and MeshUpload.
using System.Numerics;
using Shotline.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Shotline.Desktop.Rendering;

/// <summary>The sky dome, its program and the pass that paints it.</summary>
internal sealed class SkyPass : IDisposable
{
    private const string Vertex = "#version 330\n" + """
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            // z = w puts every point of the dome on the far plane, behind everything drawn.
            gl_Position = (mvp * vec4(vertexPosition, 1.0)).xyww;
        }
        """;

    private const string Fragment = "#version 330\n" + """
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly Shader shader;
    private readonly Raylib_cs.Material material;
    private List<RlMesh> dome = new();
    private (Shotline.Engine.Core.Color, Shotline.Engine.Core.Color, Shotline.Engine.Core.Color, Shotline.Engine.Core.Color, float)? builtFor;

    public SkyPass()
    {
        shader = LoadShaderFromMemory(Vertex, Fragment);
        if (!IsShaderValid(shader)) throw new InvalidOperationException("The sky shader did not compile; see the log for the driver's message.");
        material = LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Clears colour and depth to the camera's solid background, or to the fog colour under the sky.</summary>
    public static void Clear(Sky sky, Camera camera) =>
        ClearBackground(MeshUpload.ToRaylib(camera.backgroundColor.a > 0f ? camera.backgroundColor with { a = 1f } : sky.fogColor));

    /// <summary>
    /// Paints the sky wherever the depth buffer is still clear. Call inside the camera's 3D pass after the opaque
    /// geometry; does nothing for a camera with a solid background.
    /// </summary>
    public void Draw(Sky sky, Camera camera, in ViewMatrices view)
    {
        if (camera.backgroundColor.a > 0f) return;
        Rebuild(sky);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var atEye = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(view.Eye));
        foreach (var part in dome) DrawMesh(part, material, atEye);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Builds the dome again when the sky's colours or fog changed (a new scene), else keeps it.</summary>
    private void Rebuild(Sky sky)
    {
        var key = (sky.top, sky.horizon, sky.bottom, sky.fogColor, sky.fogDensity);
        if (builtFor == key) return;
        builtFor = key;
        Release();
        var d = SkyDome.Build(sky);
        dome = MeshUpload.Upload(d.Vertices, d.Vertices, d.Triangles, null, d.Colors);
    }

    private void Release()
    {
        foreach (var part in dome) UnloadMesh(part);
        dome.Clear();
    }

    public void Dispose()
    {
        Release();
        unsafe
        {
            MemFree(material.Maps);
        }
        UnloadShader(shader);
    }
}
