/*
 * Drives a CharacterController through walls, corners, steps and slopes, at several frame rates
 * where the result must not depend on them. Start builds the scene, adds a player and attaches a
 * Walker, whose Update turns a fixed velocity and gravity into one Move per frame. Tests then step
 * the host and compare the transform with the geometry, using a capsule radius of 0.5. The
 * grounding test has no Walker and calls Move itself. Hosts returned by Start belong to the
 * caller, which disposes them.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using static Shotline.Engine.Tests.Physics.PhysicsFixtures;

namespace Shotline.Engine.Tests.Physics.Behavior;

public class CharacterControllerTests
{
    /// <summary>Walks like the game's player: a fixed horizontal velocity plus gravity accumulated in the motion.</summary>
    private sealed class Walker : Behaviour
    {
        public Vector3 Velocity;
        public float Fall;
        public bool Grounded;

        protected override void Update()
        {
            var cc = GetComponent<CharacterController>()!;
            // isGrounded still holds the outcome of the previous Move here. On the ground a
            // constant -1 keeps pressing the capsule down so that the next Move finds the floor
            // again; in the air the speed builds up by gravity.
            Fall = cc.isGrounded ? -1f : Fall - 9.81f * Time.deltaTime;
            cc.Move((Velocity + new Vector3(0, Fall, 0)) * Time.deltaTime);
            Grounded = cc.isGrounded;
        }
    }

    /// <summary>
    /// Returns a running host with its player. The callback has run by the time HeadlessHost.Start
    /// returns, which is why cc and walker are set. The surroundings are built before the player,
    /// and fps becomes a fixed frame time of 1 / fps.
    /// </summary>
    private static (HeadlessHost host, CharacterController cc, Walker walker) Start(float fps, Vector3 feet, Vector3 velocity, Action build)
    {
        CharacterController? cc = null;
        Walker? walker = null;
        var host = HeadlessHost.Start(_ =>
        {
            build();
            cc = Player(feet);
            walker = cc.gameObject.AddComponent<Walker>();
            walker.Velocity = velocity;
        }, frameTime: 1f / fps);
        return (host, cc!, walker!);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    [InlineData(240f)]
    public void Move_SlidesAlongWall_WithoutPassingIt_At8MetresPerSecond(float fps)
    {
        // A wall at z = 3 (front face at 2.75), walked into at 45 degrees.
        var (host, cc, _) = Start(fps, new Vector3(0, 0, 0), Vector3.Normalize(new Vector3(1, 0, 1)) * 8f,
            () => { Floor(); Box("Wall", new Vector3(0, 1.5f, 3), new Vector3(40, 3, 0.5f)); });
        using (host)
        {
            // Keeps the furthest z of the whole run, so a single frame inside the wall fails the
            // test even if the capsule is pushed back out later.
            var maxZ = float.MinValue;
            for (var i = 0; i < (int)(fps * 1.5f); i++)
            {
                host.Step();
                maxZ = MathF.Max(maxZ, cc.transform.position.Z);
            }

            Assert.True(maxZ <= 2.75f - 0.5f + 0.01f, $"capsule reached z {maxZ}");
            // At 45 degrees the speed along x is about 5.66 m/s, or 8.5 m in 1.5 s. Passing 7 m
            // shows that the wall takes away little of the sideways motion.
            Assert.True(cc.transform.position.X > 7f, $"slid only to x {cc.transform.position.X}");
            Assert.True(cc.isGrounded);
        }
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(240f)]
    public void Move_HeadOn_AtAnyFrameRate_StopsAtTheWall(float fps)
    {
        // At 20 fps one frame covers 0.4 m, twice the wall's thickness of 0.2 m, so checking only
        // the end position of a move could skip the wall. Its front face is at 2.9.
        var (host, cc, _) = Start(fps, Vector3.Zero, new Vector3(0, 0, 8), () => { Floor(); Box("Wall", new Vector3(0, 1.5f, 3), new Vector3(4, 3, 0.2f)); });
        using (host)
        {
            host.StepSeconds(2f);
            // The capsule may stop up to 0.05 m short of contact but may not overlap the wall.
            Assert.InRange(cc.transform.position.Z, 2.9f - 0.5f - 0.05f, 2.9f - 0.5f);
            Assert.True((cc.collisionFlags & CollisionFlags.Sides) != 0);
        }
    }

    [Theory]
    [InlineData(20f, 0.5f)]
    [InlineData(60f, 0.1f)]
    [InlineData(240f, 0.1f)]
    public void Move_IntoCorner_StaysInside_BothWalls(float fps, float thickness)
    {
        // Walls at x = 3 and z = 3 meeting in a corner, walked into diagonally at 8 m/s.
        var (host, cc, _) = Start(fps, Vector3.Zero, Vector3.Normalize(new Vector3(1, 0, 1)) * 8f, () =>
        {
            Floor();
            // Half the thickness is added to the centre so that the inner face stays at 3 for thin
            // and thick walls alike, and the limit of 3 - 0.5 = 2.5 holds in every case.
            Box("WallX", new Vector3(3 + thickness / 2, 1.5f, 0), new Vector3(thickness, 3, 12));
            Box("WallZ", new Vector3(0, 1.5f, 3 + thickness / 2), new Vector3(12, 3, thickness));
        });
        using (host)
        {
            for (var i = 0; i < (int)(fps * 2f); i++)
            {
                host.Step();
                var p = cc.transform.position;
                Assert.True(p.X <= 2.5f + 1e-3f && p.Z <= 2.5f + 1e-3f, $"capsule at {p} in frame {i}");
            }
            // Guards against passing by standing still: the capsule must actually have reached the
            // corner.
            Assert.True(cc.transform.position.X > 2.3f && cc.transform.position.Z > 2.3f);
        }
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void Move_ClimbsStepsUpToStepOffset(float stepHeight, bool climbs)
    {
        // The box's front face is at z = 5 - 3 = 2 and its top at stepHeight. Two seconds at 3 m/s
        // cover up to 6 m, which leaves a climbing player on top, short of the far edge at z = 8.
        var (host, cc, _) = Start(60f, Vector3.Zero, new Vector3(0, 0, 3),
            () => { Floor(); Box("Step", new Vector3(0, stepHeight / 2f, 5), new Vector3(4, stepHeight, 6)); });
        using (host)
        {
            host.StepSeconds(2f);
            if (climbs)
            {
                Assert.InRange(cc.transform.position.Y, stepHeight - 0.01f, stepHeight + 0.05f);
                Assert.True(cc.transform.position.Z > 3f);
            }
            else
            {
                // A blocked capsule stops one radius in front of the step, at z = 1.5.
                Assert.True(cc.transform.position.Z < 2f - 0.5f + 0.01f, $"z {cc.transform.position.Z}");
            }
            Assert.True(cc.isGrounded);
        }
    }

    [Theory]
    [InlineData(20f, 30f)]
    [InlineData(60f, 30f)]
    [InlineData(240f, 40f)]
    public void StandingStillOnSlope_DoesNotDrift_AndIsGrounded(float fps, float slope)
    {
        var (host, cc, walker) = Start(fps, new Vector3(0, 1.5f, 0), Vector3.Zero, () => Ramp(slope));
        using (host)
        {
            // The player starts 1.5 m up, so this second lets it land before the reference
            // position is taken. While it stands, the Walker still pushes down at 1 m/s, which
            // must not turn into sliding along the slope.
            host.StepSeconds(1f);
            var settled = cc.transform.position;
            host.StepSeconds(3f);

            Assert.True(Vector3.Distance(settled, cc.transform.position) < 0.005f, $"moved from {settled} to {cc.transform.position}");
            Assert.True(walker.Grounded);
        }
    }

    [Fact]
    public void Move_WalksUpWalkableRamp_ButNotUpSteepOne()
    {
        // Both ramps pass through the origin, so the climb starts near z = 0. Six metres of
        // walking from z = -4 ends around z = 2, where a 25 degree slope is about 0.93 m high.
        var (host, cc, _) = Start(60f, new Vector3(0, 0, -4), new Vector3(0, 0, 4), () => { Floor(); Ramp(25f); });
        using (host)
        {
            host.StepSeconds(1.5f);
            Assert.True(cc.transform.position.Y > 0.5f, $"y {cc.transform.position.Y}");
        }
        var (steep, scc, _) = Start(60f, new Vector3(0, 0, -4), new Vector3(0, 0, 4), () => { Floor(); Ramp(60f); });
        using (steep)
        {
            steep.StepSeconds(1.5f);
            Assert.True(scc.transform.position.Y < 0.35f, $"y {scc.transform.position.Y}");
        }
    }

    [Fact]
    public void IsGrounded_AfterSmallDownwardMove_OnFloor_AndFalseInAir()
    {
        CharacterController? cc = null;
        using var host = HeadlessHost.Start(_ => { Floor(); cc = Player(new Vector3(0, 0.01f, 0)); });

        // Move is called directly, with no host step in between, so grounding has to be up to date
        // as soon as the call returns.
        cc!.Move(new Vector3(0, -0.003f, 0));
        Assert.True(cc.isGrounded);
        Assert.True((cc.collisionFlags & CollisionFlags.Below) != 0);
        Assert.InRange(cc.transform.position.Y, 0f, 0.03f);

        cc.Move(new Vector3(0.01f, -0.003f, 0));
        Assert.True(cc.isGrounded);

        // Lifts the player 2 m clear, so the same small downward move that found the floor before
        // now finds nothing.
        cc.Move(new Vector3(0, 2f, 0));
        cc.Move(new Vector3(0, -0.003f, 0));
        Assert.False(cc.isGrounded);
    }

    [Fact]
    public void Velocity_IsLastMoveOverDeltaTime()
    {
        var (host, cc, _) = Start(50f, Vector3.Zero, new Vector3(3, 0, 0), Floor0);
        using (host)
        {
            host.Step(20);
            Assert.Equal(3f, cc.velocity.X, 1);
        }
    }

    /// <summary>
    /// Floor returns a value and so cannot be passed as an Action itself; this wrapper drops the
    /// result.
    /// </summary>
    private static void Floor0() => Floor();

    /// <summary>A ramp rising towards +Z, its surface through the origin, flanked by nothing.</summary>
    private static void Ramp(float degrees)
    {
        var ramp = Box("Ramp", Vector3.Zero, new Vector3(6, 1, 20));
        // The negative angle about X lifts the +Z end.
        ramp.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * Mathf.Deg2Rad);
        // The box is 1 m thick, so its centre moves half a metre along the ramp's own down
        // direction to bring the top face through the origin. The rotation has to be set first
        // because the offset is turned by it.
        ramp.transform.position = Vector3.Transform(new Vector3(0, -0.5f, 0), ramp.transform.rotation);
    }
}
