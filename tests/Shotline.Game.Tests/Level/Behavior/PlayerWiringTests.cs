/*
 * Checks the links between the player and the level around it: death fails the level, completion
 * cuts off input, and the intro camera gives way to the player. Most tests confirm the objective
 * first, because the player object is inactive until then.
 */
using Shotline.Engine.Core;
using Shotline.Game.Content.Gameplay;
using Shotline.Game.Player;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Level.Behavior;

public class PlayerWiringTests
{
    [Fact]
    public void PlayersDeath_FailsTheLevelOnce()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        playercontroller.instance!.Damage(1000f);
        run.Host.StepSeconds(1f);
        Assert.True(LevelRun.Shown(run.Gm.MissionFailPanel));
        // A second has passed since the fatal damage, so a failure reported again in later frames
        // would raise this count above one.
        Assert.Equal(1, run.Analytics.Count("Level_fail"));
    }

    [Fact]
    public void LevelComplete_StopsThePlayersInput()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        Assert.True(playercontroller.instance!.respondstoInput);
        run.Kill(run.Gm.LevelKillTotal);
        Assert.False(playercontroller.instance.respondstoInput);
    }

    [Fact]
    public void ArmSkin_IsOneOfTheGeneratedTextures()
    {
        using var run = LevelRun.Start();
        Assert.Contains(run.Gm.ArmMaterial!.mainTexture, run.Gm.ArmsTextures);
    }

    [Fact]
    public void Player_StandsOnTheGround_AfterWalking()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        // The axis keeps its value for the whole two seconds, so the player walks on until the
        // height is checked.
        run.Host.Input.SetAxis("Vertical", 0.7f);
        run.Host.StepSeconds(2f);
        var position = run.Gm.Player!.transform.position;
        Assert.InRange(position.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void IntroCamera_ShowsTheLevelUntilThePlayerIsEnabled()
    {
        using var run = LevelRun.Start();
        run.Host.Step();
        var intro = GameObject.FindObjectOfType<IntroCamera>()!;
        // The camera sits at eye height above the inactive player, compared to three decimals.
        Assert.Equal(run.Gm.Player!.transform.position.Y + IntroCamera.EyeHeight, intro.transform.position.Y, 3);
        run.ConfirmObjective();
        Assert.False(intro.gameObject.activeSelf);
    }
}
