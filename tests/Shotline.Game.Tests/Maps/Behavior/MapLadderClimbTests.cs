using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Game.Content.Maps;
using Shotline.Game.Player;
using Shotline.Game.Tests.Player;

namespace Shotline.Game.Tests.Maps.Behavior;

public sealed class MapLadderClimbTests
{
    public static TheoryData<int> Modes => new() { 0, 1, 2, 3 };

    [Theory, MemberData(nameof(Modes))]
    public void Player_ClimbsEveryLadderOfTheMap_AndStandsOnItsPlatform(int mode)
    {
        var index = 0;
        while (ClimbAndReport(mode, index) is { } result)
        {
            Assert.True(result.grounded, $"ladder {index}: the player hangs at {result.feet}");
            Assert.InRange(result.feet.Y, result.top.Y - 0.05f, result.top.Y + 0.3f);
            index++;
        }
        Assert.True(index >= 2, $"{index} ladders");
    }

    /// <summary>
    /// In a fresh level, puts the player at the foot of the map's ladder number <paramref name="index"/>, facing
    /// it, jumps onto it holding forward, keeps going until off the top, then lets go. Null past the last ladder.
    /// </summary>
    private static (Vector3 feet, Vector3 top, bool grounded)? ClimbAndReport(int mode, int index)
    {
        Ladder? ladder = null;
        using var f = PlayerFixture.Start(
            world: () =>
            {
                var set = GameplayMaps.Build();
                set.Maps[mode].SetActive(true);
                ladder = set.Maps[mode].GetComponentsInChildren<Ladder>(true).ElementAtOrDefault(index);
            },
            configure: body =>
            {
                if (ladder == null) return;
                var towardsLadder = -ladder.transform.parent!.forward;
                body.transform.SetPositionAndRotation(ladder.ladderBottom!.position + new Vector3(0f, 0.05f, 0f), Quat.LookRotation(towardsLadder));
            });
        if (ladder == null) return null;
        var top = ladder.ladderTop!.position;
        f.Settle();
        f.Host.StepSeconds(1.5f);
        f.Host.Input.SetAxis("Vertical", 1f);
        f.Host.Step(5);
        f.Host.Input.Tap("Jump");
        for (var frame = 0; frame < 900 && (f.Body.climbladder || f.Position.Y < top.Y - 0.1f); frame++) f.Host.Step();
        f.Host.StepSeconds(0.25f);
        f.Host.Input.SetAxis("Vertical", 0f);
        f.Host.Step(30);
        return (f.Position, top, f.Capsule.isGrounded);
    }
}
