using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Game.Content.Maps;
using Shotline.Game.Player;
using Shotline.Game.Tests.Player;

namespace Shotline.Game.Tests.Maps.Behavior;

/// <summary>The ladders the maps stand against their platforms can be climbed to the top by the real body.</summary>
public sealed class MapLadderClimbTests
{
    public static TheoryData<int> Modes => new() { 0, 1, 2, 3 };

    [Theory, MemberData(nameof(Modes))]
    public void Player_ClimbsEveryLadderOfTheMap_AndStandsOnItsPlatform(int mode)
    {
        MapSet? maps = null;
        using var f = PlayerFixture.Start(world: () => maps = GameplayMaps.Build(), start: new Vector3(0f, 500f, 0f));
        maps!.Maps[mode].SetActive(true);
        var ladders = maps.Maps[mode].GetComponentsInChildren<Ladder>(true);
        Assert.True(ladders.Length >= 2, $"{ladders.Length} ladders");
        foreach (var ladder in ladders) ClimbToTheTop(f, ladder);
    }

    private static string Where(Ladder ladder) => ladder.transform.parent?.parent?.name ?? "ladder";

    /// <summary>
    /// Puts the player a step in front of the ladder facing it, walks into it, jumps on holding forward, keeps
    /// pushing until off the top and a moment longer, then lets go and checks where the feet stand.
    /// </summary>
    private static void ClimbToTheTop(PlayerFixture f, Ladder ladder)
    {
        var facing = ladder.transform.forward;
        var top = ladder.ladderTop!.position;
        f.Capsule.enabled = false;
        f.Rig.Player.transform.position = ladder.ladderBottom!.position + facing * 0.8f + new Vector3(0f, 0.05f, 0f);
        f.Capsule.enabled = true;
        // After a climb the yaw counts from the last ladder's facing.
        var baseForward = Vector3.Transform(Vector3.UnitZ, f.Yaw.originalRotation);
        var baseYaw = MathF.Atan2(baseForward.X, baseForward.Z) * Mathf.Rad2Deg;
        f.Yaw.rotationX = Mathf.DeltaAngle(baseYaw, MathF.Atan2(-facing.X, -facing.Z) * Mathf.Rad2Deg);
        f.Host.StepSeconds(2f);

        f.Host.Input.SetAxis("Vertical", 0.7f);
        f.Host.StepSeconds(0.8f);
        f.Host.Input.SetAxis("Vertical", 1f);
        f.Host.Input.Tap("Jump");
        Assert.True(f.Body.climbladder, $"{Where(ladder)}: walked into the ladder's volume ({f.Position})");
        for (var i = 0; i < 15 * 60 && (f.Body.climbladder || f.Position.Y < top.Y - 0.1f); i++) f.Host.Step();
        f.Host.StepSeconds(0.25f);
        f.Host.Input.SetAxis("Vertical", 0f);
        f.Host.Step(30);
        Assert.True(f.Capsule.isGrounded, $"{Where(ladder)}: the player hangs at {f.Position}");
        Assert.InRange(f.Position.Y, top.Y - 0.05f, top.Y + 0.2f);
    }
}
