/*
 * Checks two camera components on bare objects in a headless host: a free look driven by mouse
 * axes, and a flight along a fixed path. Both are created in the start callback and then stepped.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Game.Player;

namespace Shotline.Game.Tests.Player.Behavior;

public class FreeCameraTests
{
    /// <summary>
    /// With speeds of 0.1, -2000 on Mouse Y becomes a pitch of 200, held at 90. On Mouse X, -500
    /// becomes -50, wrapped to 310, and 4000 becomes 400, wrapped to 40.
    /// </summary>
    [Theory]
    [InlineData(0f, -2000f, 90f, 0f)]
    [InlineData(0f, 2000f, -90f, 0f)]
    [InlineData(-500f, 0f, 0f, 310f)]
    [InlineData(4000f, 0f, 0f, 40f)]
    public void FreeLook_LimitsPitch_AndKeepsYawWithinOneTurn(float mouseX, float mouseY, float pitch, float yaw)
    {
        PlayerCamControler? cam = null;
        using var host = HeadlessHost.Start(_ =>
        {
            cam = new GameObject("FreeCamera").AddComponent<PlayerCamControler>();
            cam.speedH = 0.1f;
            cam.speedV = 0.1f;
        });
        host.Step();
        host.Input.NudgeAxis("Mouse X", mouseX);
        host.Input.NudgeAxis("Mouse Y", mouseY);
        host.Step();
        Assert.Equal(pitch, cam!.pitch, 3);
        Assert.Equal(yaw, cam.yaw, 3);
        Assert.True(Quat.Angle(Quat.Euler(pitch, yaw, 0f), cam.transform.rotation) < 0.01f);
    }

    [Fact]
    public void FlyAlong_FollowsTheFixedPath_InFiveSeconds()
    {
        GameObject? flyer = null;
        using var host = HeadlessHost.Start(_ =>
        {
            flyer = new GameObject("Flyer");
            flyer.AddComponent<CameraMoving>();
        });
        host.StepSeconds(2.5f);
        var halfway = flyer!.transform.position;
        // 2.5 + 2.6 = 5.1 seconds, just past the five the flight takes. The halfway check rules
        // out a camera that jumps to the end at once.
        host.StepSeconds(2.6f);
        Assert.True(Vector3.Distance(CameraMoving.FlightPath[^1], flyer.transform.position) < 1e-3f);
        Assert.True(Vector3.Distance(CameraMoving.FlightPath[^1], halfway) > 0.05f, "still on the way after half the time");
    }
}
