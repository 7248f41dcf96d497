/*
 * Checks that the autoplay player is bound by what input can do: a covered button stays unpressed,
 * a level is won without automatic fire, and a lost level is reported with its reason. The last
 * test covers options that are refused on attaching. Level runs go through AutoplayRun, whose
 * store shows what the play left behind.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Autoplay;
using Shotline.Game.Content.UI;
using Shotline.Game.Level;
using static Shotline.Engine.UI.UiAnchor;

namespace Shotline.Game.Tests.Autoplay.Behavior;

/// <summary>The autoplay player acts through input alone: clicks land where a person's would, and shots need its trigger.</summary>
public class AutoplayInputTests
{
    [Fact]
    public void CoveredStartButton_IsNotPressed_UntilTheCoverGoes()
    {
        using var run = AutoplayRun.Start(0);
        // The cover fills its canvas and catches the pointer, so a click meant for the start
        // button lands on it instead.
        var cover = UiBuilder.Stretched(UiBuilder.Image(HouseStyle.Canvas("CoverCanvas", 99).transform, "Cover", Center, Vector2.Zero,
            Vector2.One, HouseStyle.Backdrop, catchesPointer: true));
        // At the 60 frames a second implied by AutoplayRun.MaxFrames this is ten seconds, long
        // enough to show that the player really waits.
        run.Host.Step(600);
        Assert.True(ObjectivePanelController.instance!.waitingForConfirm);
        Assert.Equal(AutoplayPhase.Waiting, run.Player.Phase);

        cover.gameObject.SetActive(false);
        run.Host.Step(5);
        Assert.False(ObjectivePanelController.instance!.waitingForConfirm);
        Assert.True(GameManager.instance!.isPlaying);
    }

    [Fact]
    public void WithAutomaticFireOff_TheLevelIsWonByItsOwnTrigger()
    {
        // Home rather than next: the next level would switch automatic fire on again.
        using var run = AutoplayRun.Start(1, options: new AutoplayOptions { Button = "homenext" });
        run.Host.Step();
        // The level switches automatic fire on in its first frame; a person may switch it off again.
        run.Store.SetInt(SaveKeys.AutoShoot, 0);
        run.PlayToTheEnd();

        Assert.True(run.Player.AllWon, run.Player.Problem);
        // Still 0 at the end, so automatic fire was not switched on again along the way and the
        // win came from the player's own trigger.
        Assert.Equal(0, run.Store.GetInt(SaveKeys.AutoShoot));
    }

    [Fact]
    public void LostLevel_EndsTheRun_WithWhyAndNoCoins()
    {
        // Each entry becomes 3 while the array keeps its length, so the level index stays valid.
        // It has to happen before the first frame, which is what beforeStart provides.
        using var run = AutoplayRun.Start(0, beforeStart: gm => gm.LevelTime = Enumerable.Repeat(3f, gm.LevelTime.Length).ToArray(),
            values: (SaveKeys.TotalCash, 40));
        run.PlayToTheEnd();

        Assert.False(run.Player.AllWon);
        var result = Assert.Single(run.Player.Results);
        Assert.False(result.Won);
        Assert.Null(result.Button);
        Assert.Contains("the clock ran out", run.Player.Problem);
        // The starting 40 must be left untouched, which a store without cash could not tell apart
        // from a total reset to zero.
        Assert.Equal(40, run.Store.GetInt(SaveKeys.TotalCash));
        Assert.Equal(0, run.Store.GetInt(SaveKeys.LevelsUnlocked(0)));
    }

    [Theory]
    [InlineData("Next", 1)]
    [InlineData("next", 0)]
    [InlineData("homeClearPanel", 2)]
    public void UnknownButton_NoLevels_OrMoreLevelsThroughHome_AreRefused(string button, int levels)
    {
        // Each case breaks one rule: the button name is case-sensitive, at least one level is
        // needed, and a home button leaves for the menu, so it cannot lead on to a second level.
        // No host is started, so the options alone must cause the refusal.
        Assert.Throws<ArgumentException>(() => AutoplayPlayer.Attach(new AutoplayOptions { Button = button, Levels = levels }));
    }
}
