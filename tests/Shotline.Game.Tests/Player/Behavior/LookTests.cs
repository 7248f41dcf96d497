/*
 * Checks how look input, recoil, damage and idle drift change the stored angles, Yaw.rotationX and
 * Pitch.rotationY, and how the transforms follow them. Most tests step once so the components are
 * running, set or note an angle, then give input for a single frame. The drift moves the pitch
 * while not aiming, so a test either holds Aim to compare exactly or allows the Drift margin. The
 * angles are targets: the camera's real pitch eases towards them and is read through the Pitch
 * helper.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Game.Player;

namespace Shotline.Game.Tests.Player.Behavior;

public class LookTests
{
    // The idle drift adds at most 0.01 degrees a frame while not aiming.
    private const float Drift = 0.05f;

    [Theory]
    [InlineData(1000f, 70f)]
    [InlineData(-1000f, -70f)]
    [InlineData(30f, 30f)]
    public void PitchInput_StopsAtTheLimit(float axis, float expected)
    {
        using var f = PlayerFixture.Start();
        f.Host.Step();
        // Set after the first step, so that frame's drift and start-up do not count towards the
        // result.
        f.Pitch.rotationY = 0f;
        f.Host.Input.NudgeAxis("Mouse Y", axis);
        f.Host.Step();
        Assert.InRange(f.Pitch.rotationY, expected - Drift, expected + Drift);
    }

    [Fact]
    public void Yaw_WrapsFrom361To1()
    {
        using var f = PlayerFixture.Start();
        f.Host.Step();
        // Without aiming, one unit of the axis turns 6 degrees: 355 + 6 = 361, which wraps to 1.
        f.Yaw.rotationX = 355f;
        f.Host.Input.NudgeAxis("Mouse X", 1f);
        f.Host.Step();
        Assert.Equal(1f, f.Yaw.rotationX, 3);
    }

    [Theory]
    [InlineData(false, 6f, 1f)]
    [InlineData(true, 2f, 2f)]
    public void LookAxes_TurnByTheAxisTimesTheSensitivity_AndAimChangesTheRates(bool aim, float yawDegrees, float pitchDegrees)
    {
        using var f = PlayerFixture.Start();
        // Held before the first step, so the aiming rates already apply when the axes are nudged.
        if (aim) f.Host.Input.Hold("Aim");
        f.Host.Step();
        f.Yaw.rotationX = 0f;
        f.Pitch.rotationY = 0f;
        f.Host.Input.NudgeAxis("Mouse X", 1f);
        f.Host.Input.NudgeAxis("Mouse Y", 1f);
        f.Host.Step();
        Assert.Equal(yawDegrees, f.Yaw.rotationX, 3);
        Assert.InRange(f.Pitch.rotationY, pitchDegrees - Drift, pitchDegrees + Drift);
    }

    [Fact]
    public void GunKick_OfFive_RaisesThePitchByAboutOnePointSixSeven_AndStays()
    {
        using var f = PlayerFixture.Start();
        // Aiming keeps the idle drift out, so the pitch can be compared to three decimals even
        // after 60 more frames.
        f.Host.Input.Hold("Aim");
        f.Host.Step(2);
        var before = f.Pitch.rotationY;
        f.Pitch.dorecoil(5f);
        // The kick is added at once, without a step, and is a third of the argument: 5 / 3 = 1.67
        // degrees.
        Assert.Equal(before + 5f / 3f, f.Pitch.rotationY, 3);
        f.Host.Step(60);
        Assert.Equal(before + 5f / 3f, f.Pitch.rotationY, 3);
    }

    [Fact]
    public void Hit_KicksTheViewUp_ByAThirdOfTheDamage()
    {
        using var f = PlayerFixture.Start();
        f.Host.Input.Hold("Aim");
        f.Host.Step(2);
        var before = f.Pitch.rotationY;
        f.Body.Damage(30f);
        // A third of 30 damage is 10, and 10 / 60 x 20 raises the pitch by 3.33 degrees, again
        // before any step.
        Assert.Equal(before + 10f / 60f * 20f, f.Pitch.rotationY, 3);
    }

    [Fact]
    public void View_Eases_TowardsTheTargetPitch()
    {
        using var f = PlayerFixture.Start();
        f.Host.Input.Hold("Aim");
        f.Host.Step();
        // At the aiming rate of 2 degrees a unit the target is 60 degrees. After one frame the
        // camera must be on its way but not there; 60 frames later it has arrived.
        f.Host.Input.NudgeAxis("Mouse Y", 30f);
        f.Host.Step();
        var firstFrame = Pitch(f);
        f.Host.Step(60);
        Assert.InRange(firstFrame, 1f, 59f);
        Assert.Equal(60f, Pitch(f), 1);
    }

    [Fact]
    public void PausedGame_DoesNotMoveTheView_ButStillAddsUpTheInput()
    {
        using var f = PlayerFixture.Start();
        f.Host.Step(2);
        var body = f.Rig.Player.transform.localRotation;
        var camera = f.Rig.MainCamera.transform.localRotation;
        Time.timeScale = 0f;
        f.Host.Input.NudgeAxis("Mouse X", 2f);
        f.Host.Step();
        // 2 units x 6 degrees are added to the stored yaw although time stands still; only the
        // transforms have to stay where they were.
        Assert.Equal(12f, f.Yaw.rotationX, 3);
        Assert.True(Quat.Angle(body, f.Rig.Player.transform.localRotation) < 0.01f);
        Assert.True(Quat.Angle(camera, f.Rig.MainCamera.transform.localRotation) < 0.01f);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    [InlineData(260f)]
    public void IdleSway_SwingsTheSameAtAnyFrameRate(float fps)
    {
        using var f = PlayerFixture.Start(frameTime: 1f / fps);
        f.Host.Step();
        float low = f.Pitch.rotationY, high = low;
        // One period of the drift: sin(t) x 0.01 degrees a frame at 60 fps swings the pitch by 1.2 degrees.
        for (var i = 0; i < (int)(2f * MathF.PI * fps); i++)
        {
            f.Host.Step();
            low = MathF.Min(low, f.Pitch.rotationY);
            high = MathF.Max(high, f.Pitch.rotationY);
        }
        Assert.Equal(1.2f, high - low, 1);
    }

    /// <summary>The camera's pitch in degrees, positive looking up.</summary>
    private static float Pitch(PlayerFixture f)
    {
        var forward = f.Rig.MainCamera.transform.forward;
        // Rounding can push a unit vector's Y just past 1, where Asin would give NaN, hence the
        // clamp.
        return MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * Mathf.Rad2Deg;
    }
}
