/*
 * Drives the player body over the fixture's flat floor through jumps and falls, reading grounded
 * state, height, air time and hit points as the headless host steps. Take-offs, landings and the
 * top of a hop show only as changes between frames, so those tests sample after every step. The
 * fall tests start the body in the air with regen at 0, so the hit points missing at the end are
 * the landing's cost alone.
 */
using System.Numerics;

namespace Shotline.Game.Tests.Player.Behavior;

public class JumpAndFallTests
{
    [Fact]
    public void HoldingJump_JumpsOncePerInterval_AndOnlyAnIntervalAfterLanding()
    {
        using var f = PlayerFixture.Start();
        f.Settle();
        f.Host.Input.Hold("Jump");
        var takeOffs = new List<float>();
        var landings = new List<float>();
        var wasGrounded = f.Capsule.isGrounded;
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            f.Host.Step();
            var grounded = f.Capsule.isGrounded;
            // A take-off or landing is a change from the previous frame's state, which is why
            // wasGrounded is updated only after both checks.
            if (wasGrounded && !grounded) takeOffs.Add(Engine.Core.Time.time);
            if (!wasGrounded && grounded) landings.Add(Engine.Core.Time.time);
            wasGrounded = grounded;
        }
        Assert.InRange(takeOffs.Count, 3, 4);
        Assert.True(takeOffs[0] > f.Body.jumpinterval - 0.3f, "no jump before the first allowed time");
        for (var i = 1; i < takeOffs.Count; i++)
        {
            // Two take-offs cannot be recorded without a landing between them, so Last finds one
            // for each i from 1 on.
            var landing = landings.Last(t => t < takeOffs[i]);
            // The 0.02 s slack covers one 1/60 s frame of sampling error.
            Assert.True(takeOffs[i] - landing >= f.Body.jumpinterval - 0.02f, $"jump {i} came {takeOffs[i] - landing:0.00} s after landing");
        }
    }

    [Fact]
    public void Jump_LiftsTheBodyOffTheGround()
    {
        using var f = PlayerFixture.Start();
        f.Host.StepSeconds(2f);
        f.Host.Input.Tap("Jump");
        var highest = 0f;
        for (var i = 0; i < 60; i++)
        {
            f.Host.Step();
            highest = MathF.Max(highest, f.Position.Y);
        }
        // A ballistic hop: take-off speed v under gravity g peaks at v^2 / 2g.
        var body = f.Body;
        // jumpHeight acts as the take-off speed here, not as a height: a speed of 6 under gravity
        // 20 would peak at 36 / 40 = 0.9 m.
        var apex = body.jumpHeight * body.jumpHeight / (2f * body.gravity);
        Assert.InRange(highest, apex - 0.1f, apex + 0.1f);
        Assert.True(f.Capsule.isGrounded);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(15f, false)]
    [InlineData(70f, true)]
    public void Landing_HurtsOnlyAfterMoreThanTheFallThreshold(float height, bool hurts)
    {
        using var f = PlayerFixture.Start(start: new Vector3(0f, height, 0f), configure: b => b.regen = 0f);
        var airTime = 0f;
        // Without the airTime check the loop could end on a grounded state reported before the
        // fall begins.
        for (var i = 0; i < 10 * 60 && !(f.Capsule.isGrounded && airTime > 0f); i++)
        {
            f.Host.Step();
            // Keeps the largest value, so the fall's length survives a counter that drops back on
            // landing.
            airTime = MathF.Max(airTime, f.Body.airTime);
        }
        Assert.True(f.Capsule.isGrounded);
        var lost = 100f - f.Body.hitpoints;
        if (hurts) Assert.Equal(airTime * f.Body.falldamage * 2f, lost, 2);
        else Assert.Equal(0f, lost);
    }

    [Fact]
    public void LongFall_OfTwoAndAHalfSeconds_WithFactorTen_CostsAboutFifty()
    {
        // 0.5 x 20 m/s2 x (2.5 s)^2 = 62.5 m.
        using var f = PlayerFixture.Start(start: new Vector3(0f, 62.5f, 0f), configure: b => b.regen = 0f);
        // The fall takes about 2.5 s, so 3 s includes the landing; 2.5 x 10 x 2 = 50 hit points.
        f.Host.StepSeconds(3f);
        Assert.InRange(100f - f.Body.hitpoints, 48f, 52f);
    }
}
