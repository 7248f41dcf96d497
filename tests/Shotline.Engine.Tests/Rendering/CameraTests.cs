/*
 * Checks the camera's mapping between world, viewport and screen points, and how Camera.main and
 * Camera.allCameras choose and order cameras. The projection tests compare against hand-written
 * perspective formulas or send a point there and back. Each test starts an empty headless host
 * first and creates its cameras afterwards, within that run.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Rendering;

namespace Shotline.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(Vector3 position, Quaternion rotation)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.SetPositionAndRotation(position, rotation);
        var camera = go.AddComponent<Camera>();
        // Fixed here so that the expected viewport positions do not depend on the size of the
        // output.
        camera.aspect = 16f / 9f;
        return camera;
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, 0f, 10f)]
    [InlineData(0f, -2f, 5f)]
    [InlineData(-1f, 1f, -4f)]
    public void WorldToViewportPoint_FollowsThePerspectiveOfTheView(float x, float y, float z)
    {
        using var host = HeadlessHost.Start(_ => { });
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        // Half of a 60 degree vertical field of view, which the camera must have without being
        // told.
        var tan = MathF.Tan(30f * Mathf.Deg2Rad);
        var v = camera.WorldToViewportPoint(new Vector3(x, y, z));
        // At depth z the view's half height is z * tan and its half width is that times the
        // aspect. For x = 3 and z = 10 the half width is about 10.26, which gives 0.5 + 0.292 *
        // 0.5, or about 0.646. The row with z = -4 lies behind the camera: the division by a
        // negative depth mirrors the point, and v.Z stays negative.
        Assert.Equal(0.5f + x / (z * tan * camera.aspect) * 0.5f, v.X, 4);
        Assert.Equal(0.5f + y / (z * tan) * 0.5f, v.Y, 4);
        Assert.Equal(z, v.Z, 4);
    }

    [Fact]
    public void ObjectsRightAndBelow_ShowRightAndLow()
    {
        using var host = HeadlessHost.Start(_ => { });
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        Assert.True(camera.WorldToViewportPoint(new Vector3(2f, 0f, 10f)).X > 0.5f);
        Assert.True(camera.WorldToViewportPoint(new Vector3(0f, -2f, 10f)).Y < 0.5f);
    }

    [Fact]
    public void TurnedCamera_SeesWhatIsOnItsRight()
    {
        using var host = HeadlessHost.Start(_ => { });
        // Looking along +X, the world's -Z is on the camera's right.
        var camera = MakeCamera(new Vector3(1f, 2f, 3f), Quat.Euler(0f, 90f, 0f));
        // The point is offset from the camera by (10, 0, -3), so it is 10 ahead and 3 to the
        // right.
        var v = camera.WorldToViewportPoint(new Vector3(11f, 2f, 0f));
        Assert.True(v.X > 0.5f, $"x = {v.X}");
        Assert.Equal(10f, v.Z, 3);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.1f, 0.9f)]
    [InlineData(0.95f, 0.05f)]
    public void ViewportPointToRay_PassesThroughThePointThatMapsThere(float vx, float vy)
    {
        using var host = HeadlessHost.Start(_ => { });
        var camera = MakeCamera(new Vector3(2f, 1f, -3f), Quat.Euler(20f, -35f, 0f));
        var ray = camera.ViewportPointToRay(new Vector3(vx, vy, 0f));
        // Every point along the ray projects to the same viewport position, so the distance of 17
        // is a free choice as long as it lies beyond the near plane.
        var back = camera.WorldToViewportPoint(ray.GetPoint(17f));
        Assert.Equal(vx, back.X, 3);
        Assert.Equal(vy, back.Y, 3);
        Assert.True(back.Z > camera.nearClipPlane);
    }

    [Fact]
    public void ScreenPoints_AreViewportPointsInPixels()
    {
        using var host = HeadlessHost.Start(_ => { });
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        var p = new Vector3(1f, 0.5f, 8f);
        var viewport = camera.WorldToViewportPoint(p);
        var screen = camera.WorldToScreenPoint(p);
        Assert.Equal(viewport.X * camera.pixelWidth, screen.X, 3);
        Assert.Equal(viewport.Y * camera.pixelHeight, screen.Y, 3);
        var ray = camera.ScreenPointToRay(screen);
        // The camera is at the origin, so the direction to p is p itself, normalized.
        Assert.True(Vector3.Distance(Vector3.Normalize(p), ray.direction) < 1e-4f);
    }

    [Fact]
    public void Main_IsTheEnabledTaggedCamera()
    {
        using var host = HeadlessHost.Start(_ => { });
        // Enabled but untagged, and created first, so it would be returned if the tag were
        // ignored.
        new GameObject("Other").AddComponent<Camera>();
        var main = MakeCamera(Vector3.Zero, Quaternion.Identity);
        Assert.Same(main, Camera.main);
        main.enabled = false;
        Assert.Null(Camera.main);
        main.enabled = true;
        // The component is enabled again but its object is inactive, which must also rule it out.
        main.gameObject.SetActive(false);
        Assert.Null(Camera.main);
    }

    [Fact]
    public void Main_ForgetsCamerasOfAnEarlierRun()
    {
        using (var first = HeadlessHost.Start(_ => { }))
        {
            // The test does not destroy this camera; ending the run must be enough to remove it
            // from Camera.main.
            MakeCamera(Vector3.Zero, Quaternion.Identity);
            Assert.NotNull(Camera.main);
        }
        using var second = HeadlessHost.Start(_ => { });
        Assert.Null(Camera.main);
    }

    [Fact]
    public void AllCameras_AreInDepthOrder()
    {
        using var host = HeadlessHost.Start(_ => { });
        // Created first but given the higher depth, so creation order alone would give the wrong
        // result.
        var gun = new GameObject("Gun Camera").AddComponent<Camera>();
        gun.depth = 1f;
        var world = new GameObject("World Camera").AddComponent<Camera>();
        world.depth = -1f;
        Assert.Equal(new[] { world, gun }, Camera.allCameras);
    }
}
