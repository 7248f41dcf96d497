/*
 * Checks climbing on one ladder built against a 4 m platform. WalkToTheLadder brings the body into
 * the ladder's volume while it still stands on the ground, and each test goes on from there. Two
 * states must be kept apart: Body.climbladder is set inside the volume even on the ground, while
 * Yaw.climbing needs the body to be airborne there as well. That is why the climbing tests tap
 * Jump first.
 */
using System.Numerics;
using Shotline.Game.Content.Player;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Player.Behavior;

public class LadderTests
{
    // A 4 m platform whose front edge is at z = 3, with a ladder up its face looking back at the start.
    private static void Platform()
    {
        PlayerFixture.Box("Platform", new Vector3(0f, 2f, 6f), new Vector3(6f, 4f, 6f));
        LadderBuilder.Build(new Vector3(0f, 0f, 3f), new Vector3(0f, 4f, 3f), new Vector3(0f, 0f, -1f));
    }

    /// <summary>
    /// The place where a climbing body is held, ClimbOffset in front of the platform's face at z =
    /// 3.
    /// </summary>
    private static readonly Vector3 AtTheLadder = new(0f, 0f, 3f - LadderBuilder.ClimbOffset);

    /// <summary>Starts 1 m in front of the ladder's volume, lets the body land and walks it into the volume, up against the platform.</summary>
    private static PlayerFixture WalkToTheLadder()
    {
        // The caller owns the returned fixture and disposes it.
        var f = PlayerFixture.Start(world: Platform, start: new Vector3(0f, 0f, 1f));
        f.Host.StepSeconds(2f);
        Assert.False(f.Body.climbladder);
        // 0.7 is below the running threshold, so the body walks at about 4 m/s: 0.6 s would cover
        // 2.4 m, more than the 2 m to the face, and the platform stops it.
        f.Host.Input.SetAxis("Vertical", 0.7f);
        f.Host.StepSeconds(0.6f);
        f.Host.Input.SetAxis("Vertical", 0f);
        f.Host.Step();
        Assert.True(f.Body.climbladder, $"inside the ladder's volume ({f.Position})");
        Assert.True(f.Capsule.isGrounded);
        return f;
    }

    [Fact]
    public void InsideTheVolume_OnTheGround_WalksNormally()
    {
        using var f = WalkToTheLadder();
        f.Host.Input.SetAxis("Horizontal", 1f);
        f.Host.Input.SetAxis("Vertical", 1f);
        f.Host.Step(15);
        // Being in the volume is not enough to climb, so the weapon stays out and the stick moves
        // the body as usual.
        Assert.False(f.Yaw.climbing);
        Assert.False(f.Rig.Player.GetComponent<weaponselector>()!.hideweapons);
        Assert.Equal(0f, f.Position.Y, 1);
        Assert.True(f.Position.X > 0.5f, "moved sideways on the ground");
    }

    [Fact]
    public void OnceAirborne_TheForwardStickClimbs_AndTheGunIsPutAway()
    {
        using var f = WalkToTheLadder();
        f.Host.Input.SetAxis("Vertical", 1f);
        f.Host.Step(20);
        // A third of a second of pushing forward on the ground gains no height; only the jump
        // below starts the climb.
        Assert.Equal(0f, f.Position.Y, 1);

        f.Host.Input.Tap("Jump");
        f.Host.StepSeconds(1f);
        Assert.True(f.Yaw.climbing);
        Assert.True(f.Rig.Player.GetComponent<weaponselector>()!.hideweapons);
        Assert.InRange(f.Position.Y, 1.2f, 2.5f);
        Assert.InRange(f.Position.Z, AtTheLadder.Z - 0.1f, AtTheLadder.Z + 0.1f);

        f.Host.Input.SetAxis("Vertical", -1f);
        f.Host.StepSeconds(0.5f);
        Assert.True(f.Position.Y < 1.2f, "the back stick climbs down");
    }

    [Fact]
    public void Climbing_FacesTheLadder_AndSidewaysDragsHaveNoLastingEffect()
    {
        using var f = WalkToTheLadder();
        // Turned well away from the ladder first, so the facing checked at the end must come from
        // climbing.
        f.Yaw.rotationX = 120f;
        f.Host.Input.Tap("Jump");
        f.Host.Step(5);
        for (var i = 0; i < 60; i++)
        {
            f.Host.Input.NudgeAxis("Mouse X", 40f);
            f.Host.Step();
        }
        // While climbing, the yaw counts from the direction that faces the ladder, so 0 means
        // looking straight at it, whatever the 60 frames of drags added.
        Assert.Equal(0f, f.Yaw.rotationX);
        var facing = f.Rig.Player.transform.forward;
        Assert.True(facing.Z > 0.99f, $"faces the ladder ({facing})");
    }

    [Fact]
    public void ClimbingToTheTop_AndPushingOn_EndsOnThePlatform()
    {
        using var f = WalkToTheLadder();
        f.Host.Input.SetAxis("Vertical", 1f);
        f.Host.Input.Tap("Jump");
        // The height check keeps the grounded start from ending the loop. Running out of the five
        // seconds is caught by the asserts below.
        for (var i = 0; i < 5 * 60 && !(f.Capsule.isGrounded && f.Position.Y > 3.5f); i++) f.Host.Step();
        f.Host.Input.SetAxis("Vertical", 0f);
        f.Host.Step(10);
        Assert.Equal(4f, f.Position.Y, 1);
        // The platform's edge is at z = 3, so 3.3 shows the body has moved onto it and is not
        // hanging at the ladder.
        Assert.True(f.Position.Z > 3.3f, $"stands on the platform ({f.Position})");
        Assert.True(f.Capsule.isGrounded);
        Assert.False(f.Yaw.climbing);
    }

    [Fact]
    public void LeavingTheVolume_EndsClimbing()
    {
        using var f = WalkToTheLadder();
        f.Host.Input.SetAxis("Vertical", -1f);
        f.Host.StepSeconds(1f);
        Assert.False(f.Body.climbladder);
    }
}
