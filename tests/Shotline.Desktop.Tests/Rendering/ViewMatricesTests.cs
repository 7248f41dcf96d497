/*
 * Checks the view and projection matrices that ViewMatrices builds from a camera, along with its
 * sphere visibility test. Each test places a camera in a headless host, builds the matrices for an
 * aspect ratio and judges them by where known points land. Ndc does that projection for the tests:
 * x and y run from -1 to 1 across the screen, and z from -1 at the near plane to 1 at the far
 * plane.
 */
using System.Numerics;
using Shotline.Desktop.Rendering;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Rendering;

namespace Shotline.Desktop.Tests.Rendering;

public class ViewMatricesTests
{
    private static Camera MakeCamera(Vector3 position, Quaternion rotation)
    {
        var go = new GameObject("Camera");
        go.transform.SetPositionAndRotation(position, rotation);
        return go.AddComponent<Camera>();
    }

    /// <summary>Normalised device coordinates of a world point, through the matrices handed to raylib (which are transposed).</summary>
    private static Vector3 Ndc(in ViewMatrices m, Vector3 world)
    {
        // System.Numerics multiplies row vectors from the left, so the view comes before the
        // projection. Dividing by W then applies the perspective.
        var clip = Vector4.Transform(new Vector4(world, 1f), Matrix4x4.Transpose(m.View) * Matrix4x4.Transpose(m.Projection));
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Fact]
    public void ObjectOnTheRight_LandsOnTheRightOfTheScreen_AndMatchesTheEngineCamera()
    {
        using var host = HeadlessHost.Start(_ => { });
        var camera = MakeCamera(new Vector3(1f, 2f, -3f), Quat.Euler(10f, 30f, 0f));
        var m = new ViewMatrices(camera, camera.aspect);
        // The offsets follow the camera's own axes (8 ahead, 2 right, 1 up), so the point belongs
        // in the upper right whatever the camera's rotation.
        var point = camera.transform.position + camera.transform.forward * 8f + camera.transform.right * 2f + camera.transform.up;
        var ndc = Ndc(m, point);
        var viewport = camera.WorldToViewportPoint(point);
        Assert.True(ndc.X > 0f && ndc.Y > 0f);
        // Viewport coordinates run from 0 to 1, so 0.75 corresponds to 0.5 here.
        Assert.Equal(viewport.X * 2f - 1f, ndc.X, 3);
        Assert.Equal(viewport.Y * 2f - 1f, ndc.Y, 3);
    }

    [Fact]
    public void NearAndFarPlanes_MapToTheEndsOfTheDepthRange()
    {
        using var host = HeadlessHost.Start(_ => { });
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        var m = new ViewMatrices(camera, camera.aspect);
        // A projection with a depth range of 0 to 1 would give 0 at the near plane and fail.
        Assert.Equal(-1f, Ndc(m, new Vector3(0f, 0f, camera.nearClipPlane)).Z, 3);
        Assert.Equal(1f, Ndc(m, new Vector3(0f, 0f, camera.farClipPlane)).Z, 3);
    }

    [Fact]
    public void FrontFace_StaysClockwiseOnScreen_SoTheRendererCullsCounterClockwise()
    {
        using var host = HeadlessHost.Start(_ => { });
        var camera = MakeCamera(new Vector3(0f, 0f, -5f), Quaternion.Identity);
        var m = new ViewMatrices(camera, 1f);
        // The quad primitive's first triangle faces -Z, towards the camera.
        var mesh = Mesh.Quad;
        var a = Ndc(m, mesh.vertices[mesh.triangles[0]]);
        var b = Ndc(m, mesh.vertices[mesh.triangles[1]]);
        var c = Ndc(m, mesh.vertices[mesh.triangles[2]]);
        // Twice the triangle's area, negative when the corners run clockwise with y up: (0,0),
        // (0,1), (1,0) gives -1.
        var signedArea = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        Assert.True(signedArea < 0f, "front faces reach the screen clockwise");
    }

    /// <summary>
    /// The camera sits at the origin and looks along +Z. The spheres at -10 and 600 lie on the view
    /// axis, so only depth can reject them, while the one at x = 40 is about 76 degrees off the
    /// axis and fails on the side.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, 600f, 0.5f, false)]
    [InlineData(40f, 0f, 10f, 0.5f, false)]
    [InlineData(7.5f, 0f, 10f, 2f, true)]
    public void SphereVisible_RejectsOnlySpheresWhollyOutsideTheView(float x, float y, float z, float radius, bool visible)
    {
        using var host = HeadlessHost.Start(_ => { });
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        var m = new ViewMatrices(camera, 16f / 9f);
        Assert.Equal(visible, m.SphereVisible(new Vector3(x, y, z), radius));
    }
}
