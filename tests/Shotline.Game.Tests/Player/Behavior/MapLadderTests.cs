/*
 * Builds all the gameplay maps into one fixture, switches on the map under test and sends the same
 * body up each of its ladders in turn. ClimbToTheTop places the body in front of a ladder, turns
 * it to face the ladder, walks it in, jumps and climbs. It lets go of the stick at the end, so the
 * next ladder starts from a standing body.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Game.Content.Maps;
using Shotline.Game.Player;

namespace Shotline.Game.Tests.Player.Behavior;

/// <summary>The ladders the maps stand against their platforms can be climbed to the top by the real body.</summary>
public class MapLadderTests
{
    /// <summary>
    /// Each value is an index into MapSet.Maps.
    /// </summary>
    public static TheoryData<int> Modes => new() { 0, 1, 2, 3 };

    [Theory, MemberData(nameof(Modes))]
    public void EveryMapsLadders_TakeThePlayerOntoTheirPlatforms(int mode)
    {
        MapSet? maps = null;
        // The body starts high above the floor and is moved to the first ladder by ClimbToTheTop.
        using var f = PlayerFixture.Start(world: () => maps = GameplayMaps.Build(), start: new Vector3(0f, 500f, 0f));
        maps!.Maps[mode].SetActive(true);
        foreach (var ladder in maps.Maps[mode].GetComponentsInChildren<Ladder>())
            ClimbToTheTop(f, ladder);
    }

    /// <summary>
    /// Names the ladder's grandparent in failure messages, or "ladder" if it has none.
    /// </summary>
    private static string Where(Ladder ladder) => ladder.transform.parent?.parent?.name ?? "ladder";

    private static void ClimbToTheTop(PlayerFixture f, Ladder ladder)
    {
        var facing = ladder.transform.forward;
        var top = ladder.ladderTop!.position;
        // The capsule is off while the transform is written, so this is a placement and not a
        // controller move.
        f.Capsule.enabled = false;
        f.Rig.Player.transform.position = ladder.ladderBottom!.position + facing * 0.8f + new Vector3(0f, 0.05f, 0f);
        f.Capsule.enabled = true;
        // After a climb the yaw counts from the last ladder's facing.
        var baseForward = Vector3.Transform(Vector3.UnitZ, f.Yaw.originalRotation);
        var baseYaw = MathF.Atan2(baseForward.X, baseForward.Z) * Mathf.Rad2Deg;
        // The body must look against the ladder's facing. DeltaAngle gives the shortest turn from
        // the base yaw: from 170 to -170 is 20 degrees, not -340.
        f.Yaw.rotationX = Mathf.DeltaAngle(baseYaw, MathF.Atan2(-facing.X, -facing.Z) * Mathf.Rad2Deg);
        f.Host.StepSeconds(2f);

        f.Host.Input.SetAxis("Vertical", 0.7f);
        f.Host.StepSeconds(0.8f);
        f.Host.Input.SetAxis("Vertical", 1f);
        f.Host.Input.Tap("Jump");
        Assert.True(f.Body.climbladder, $"{Where(ladder)}: walked into the ladder's volume ({f.Position})");
        for (var i = 0; i < 8 * 60 && !(f.Capsule.isGrounded && f.Position.Y > top.Y - 0.2f); i++) f.Host.Step();
        f.Host.Input.SetAxis("Vertical", 0f);
        f.Host.Step(5);
        Assert.True(MathF.Abs(f.Position.Y - top.Y) < 0.2f, $"{Where(ladder)}: ended at {f.Position}, top {top}");
    }
}
