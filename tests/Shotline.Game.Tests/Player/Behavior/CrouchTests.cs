/*
 * Checks that crouching needs headroom, that standing up is refused under a low roof, and that a
 * second press or a jump stands the body up again. Each test starts a PlayerFixture, lets the body
 * come to rest, taps inputs and steps before reading the crouching flag or capsule height.
 * Obstacles are added through the fixture's world callback.
 */
using System.Numerics;

namespace Shotline.Game.Tests.Player.Behavior;

public class CrouchTests
{
    [Theory]
    [InlineData(2.1f, false)]
    [InlineData(2.3f, true)]
    public void Crouch_NeedsTwoPointTwoMetresOfHeadroom(float ceilingHeight, bool crouches)
    {
        using var f = PlayerFixture.Start(world: () => Ceiling(ceilingHeight));
        f.Settle();
        f.Host.Input.Tap("Crouch");
        f.Host.Step(120);
        Assert.Equal(crouches, f.Body.crouching);
        Assert.Equal(crouches ? 1f : 2f, f.Capsule.height);
        Assert.Equal(crouches ? 0.9f : 1.75f, f.Rig.MainCamera.transform.localPosition.Y, 2);
    }

    [Fact]
    public void Crouched_UnderALowCeiling_CannotStandUp()
    {
        // A 1.5 m high passage starting 2 m ahead.
        using var f = PlayerFixture.Start(world: () => PlayerFixture.Box("Passage", new Vector3(0f, 2.5f, 6f), new Vector3(4f, 2f, 8f)));
        f.Settle();
        f.Host.Input.Tap("Crouch");
        f.Host.Step(5);
        f.Host.Input.SetAxis("Vertical", 0.7f);
        f.Host.StepSeconds(4f);
        f.Host.Input.SetAxis("Vertical", 0f);
        // The passage runs from Z = 2 to Z = 10, so this proves the body is at least half a metre
        // inside before the next press.
        Assert.True(f.Position.Z > 2.5f, $"walked under the passage ({f.Position})");

        // In the open this press would stand the body up. The roof is at 1.5 and the standing
        // capsule is 2 high, so it must stay at 1.
        f.Host.Input.Tap("Crouch");
        f.Host.Step(30);
        Assert.True(f.Body.crouching);
        Assert.Equal(1f, f.Capsule.height);
    }

    [Fact]
    public void Crouch_TogglesBackUp_InTheOpen()
    {
        using var f = PlayerFixture.Start();
        f.Settle();
        f.Host.Input.Tap("Crouch");
        f.Host.Step(5);
        f.Host.Input.Tap("Crouch");
        f.Host.Step(5);
        Assert.False(f.Body.crouching);
        Assert.True(f.Body.canclimb);
    }

    [Fact]
    public void Jump_WhileCrouched_StandsUp()
    {
        using var f = PlayerFixture.Start();
        f.Host.StepSeconds(2f);
        f.Host.Input.Tap("Crouch");
        f.Host.Step(5);
        f.Host.Input.Tap("Jump");
        f.Host.Step(40);
        Assert.False(f.Body.crouching);
    }

    /// <summary>
    /// The height is that of the underside: 2.1 puts the centre of the 0.5 thick box at 2.35, so it
    /// spans 2.1 to 2.6.
    /// </summary>
    private static void Ceiling(float height) =>
        PlayerFixture.Box("Ceiling", new Vector3(0f, height + 0.25f, 0f), new Vector3(6f, 0.5f, 6f));
}
