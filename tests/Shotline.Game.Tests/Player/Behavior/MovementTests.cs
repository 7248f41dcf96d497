/*
 * Measures how far the body travels for a given stick position, and what limits that travel. The
 * speed tests settle the body, push the stick, let a few frames pass and only then note the
 * starting position, so the distance is taken at full speed. Distances are compared with speed x
 * time on the fixture's flat floor.
 */
using System.Numerics;

namespace Shotline.Game.Tests.Player.Behavior;

public class MovementTests
{
    /// <summary>
    /// The distances are half a second's worth: 4 m/s gives 2 m and 8 m/s gives 4 m.
    /// </summary>
    [Theory]
    [InlineData(0.94f, false, 4f)]
    [InlineData(0.95f, true, 8f)]
    [InlineData(1f, true, 8f)]
    public void Stick_RunsFromNinetyFivePercent(float stick, bool runs, float metresPerSecond)
    {
        using var f = PlayerFixture.Start();
        f.Settle();
        f.Host.Input.SetAxis("Vertical", stick);
        f.Host.Step(10);
        var from = f.Position;
        f.Host.StepSeconds(0.5f);
        Assert.Equal(runs, f.Body.running);
        Assert.Equal(metresPerSecond * 0.5f, f.Position.Z - from.Z, 1);
        Assert.Equal(0f, f.Position.Y, 1);
    }

    [Fact]
    public void RunningWhileCrouched_MovesAtCrouchSpeed_AndIsNotRunning()
    {
        using var f = PlayerFixture.Start();
        f.Settle();
        f.Host.Input.Tap("Crouch");
        f.Host.Step(5);
        // A single tap is enough: crouching is still set five frames later.
        Assert.True(f.Body.crouching);
        f.Host.Input.SetAxis("Vertical", 1f);
        f.Host.Step(10);
        var from = f.Position;
        f.Host.StepSeconds(1f);
        Assert.False(f.Body.running);
        Assert.Equal(1f, f.Position.Z - from.Z, 1);
    }

    /// <summary>
    /// Both cases end up moving along +X: forward after a 90 degree turn, and right without one.
    /// </summary>
    [Theory]
    [InlineData(90f, 0.7f, 0f, 0.2f)] // walking forward follows the body's yaw
    [InlineData(0f, 0f, 1f, 0.1f)] // strafing goes along the right axis
    public void Moving_GoesAlongTheBodysAxes(float yaw, float vertical, float horizontal, float sidewaysSlack)
    {
        using var f = PlayerFixture.Start();
        f.Settle();
        f.Yaw.rotationX = yaw;
        // Gives the body a second to turn to the new yaw before it walks.
        f.Host.Step(60);
        f.Host.Input.SetAxis("Vertical", vertical);
        f.Host.Input.SetAxis("Horizontal", horizontal);
        var from = f.Position;
        f.Host.StepSeconds(0.5f);
        var moved = f.Position - from;
        Assert.True(moved.X > 1.8f && MathF.Abs(moved.Z) < sidewaysSlack, $"moved {moved}");
    }

    [Fact]
    public void LevelCompletion_StopsHorizontalMovement_ButNotGravity()
    {
        using var f = PlayerFixture.Start(start: new Vector3(0f, 3f, 0f));
        // Switches off the stick only; the body still has to fall the 3 m to the floor.
        f.Body.respondstoInput = false;
        f.Host.Input.SetAxis("Vertical", 1f);
        f.Host.StepSeconds(1.5f);
        Assert.Equal(0f, f.Position.Z, 2);
        Assert.Equal(0f, f.Position.Y, 1);
    }

    [Fact]
    public void Wall_StopsTheBody_AndTheBodyCanBackAway()
    {
        using var f = PlayerFixture.Start(world: () => PlayerFixture.Box("Wall", new Vector3(0f, 1.5f, 3f), new Vector3(6f, 3f, 0.4f)));
        f.Settle();
        f.Host.Input.SetAxis("Vertical", 1f);
        f.Host.StepSeconds(2f);
        // The wall's near face is at 3 - 0.2 = 2.8, so the body's centre stops 0.3 to 0.5 m short
        // of it.
        Assert.InRange(f.Position.Z, 2.3f, 2.5f);

        f.Host.Input.SetAxis("Vertical", -0.7f);
        f.Host.StepSeconds(0.5f);
        Assert.True(f.Position.Z < 1.2f, $"backs away from the wall ({f.Position})");
    }
}
