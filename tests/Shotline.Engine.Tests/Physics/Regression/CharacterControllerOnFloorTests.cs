using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using static Shotline.Engine.Tests.Physics.PhysicsFixtures;

namespace Shotline.Engine.Tests.Physics.Regression;

/// <summary>
/// The player starts every level with the capsule's bottom exactly on the floor. A capsule touching a surface
/// exactly used to be pushed against its own motion (about one skin width per slide step), so it walked
/// backwards on the floor and stuck to walls it stood next to.
/// </summary>
public class CharacterControllerOnFloorTests
{
    private const float Radius = 0.35f;
    private const float Step = 0.067f;
    private const float Dt = 1f / 60f;
    private const int Frames = 40;

    /// <summary>Horizontal motion per frame and the side (unit axis, or zero) of a wall touching the capsule.</summary>
    private static readonly (float mx, float mz, float wx, float wz)[] Walks =
    [
        (0f, -Step, 0f, 0f),
        (Step, 0f, 0f, 0f),
        (Step, -Step, 0f, 0f),
        (0f, -Step, -1f, 0f), // along a wall on the left
        (Step, 0f, 0f, 1f),   // along a wall behind
        (Step, -Step, 0f, -1f), // diagonally into a wall ahead: slides along x
        (Step, -Step, 1f, 0f),  // diagonally into a wall on the right: slides along z
    ];

    public static TheoryData<float, float, float, float, float, bool> Cases()
    {
        var data = new TheoryData<float, float, float, float, float, bool>();
        foreach (var (mx, mz, wx, wz) in Walks)
            foreach (var offset in new[] { 0f, -0.001f, 0.001f })
                foreach (var gravity in new[] { false, true })
                    data.Add(mx, mz, wx, wz, offset, gravity);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Move_FromRestingOnFloor_GoesTheWayOfTheMotion_StaysGrounded_AndNeverRises(
        float mx, float mz, float wx, float wz, float feetOffset, bool gravity)
    {
        var wallSide = new Vector3(wx, 0f, wz);
        CharacterController? cc = null;
        using var host = HeadlessHost.Start(_ =>
        {
            Floor();
            if (wallSide != Vector3.Zero)
            {
                // A half-metre-thick wall whose face touches the capsule's side.
                var size = new Vector3(wx != 0f ? 0.5f : 40f, 3f, wz != 0f ? 0.5f : 40f);
                Box("Wall", wallSide * (Radius + 0.25f) + new Vector3(0f, 1.5f, 0f), size);
            }
            cc = Player(new Vector3(0f, feetOffset, 0f));
            cc.height = 2f;
            cc.radius = Radius;
        });

        var walk = new Vector3(mx, 0f, mz);
        // Only the part of the walk not pushing into the wall can happen.
        var expected = walk - wallSide * MathF.Max(0f, Vector3.Dot(walk, wallSide));
        var fall = -0.5f;
        var grounded = false;
        var previous = cc!.transform.position;
        for (var frame = 0; frame < Frames; frame++)
        {
            fall = gravity ? (grounded ? -0.5f : fall - 20f * Dt) : -0.005f / Dt;
            cc.Move(walk + new Vector3(0f, fall * Dt, 0f));
            grounded = cc.isGrounded;
            var p = cc.transform.position;
            var moved = (p - previous) with { Y = 0f };

            Assert.True(grounded, $"not grounded in frame {frame} at {p}");
            Assert.True(Vector3.Distance(moved, expected) < 0.012f, $"frame {frame} moved {moved}, expected {expected}");
            // It may settle to rest a skin width above the floor, but never rises beyond that.
            Assert.True(p.Y <= MathF.Max(previous.Y, cc.skinWidth) + 1e-4f, $"rose from {previous.Y} to {p.Y} in frame {frame}");
            if (wallSide != Vector3.Zero)
                Assert.True(Vector3.Dot(p, wallSide) <= 1e-3f, $"went into the wall: {p} in frame {frame}");
            previous = p;
        }
        Assert.True(Vector3.Distance(previous with { Y = 0f }, expected * Frames) < 0.03f, $"ended at {previous}");
    }
}
