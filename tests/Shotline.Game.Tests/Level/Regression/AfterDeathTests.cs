/*
 * Each test confirms the objective, kills the player through Damage with more than full health,
 * and lets some frames pass before looking at the result. The fail panel is checked too, as proof
 * that the death really ended the level.
 */
using Shotline.Game.Player;
using Shotline.Game.Tests.Level.Support;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Level.Regression;

/// <summary>Once the player has died, the HUD and the gun behave as for a body that is out of play.</summary>
public class AfterDeathTests
{
    [Fact]
    public void AfterDeath_TheHealthText_NeverShowsANegativeFigure()
    {
        using var run = LevelRun.Start(values: [("ModeSelected", 1), ("SelectedMode", 1), ("LevelNo", 0)]);
        run.ConfirmObjective();
        var body = playercontroller.instance!;
        // Eight points more than full health: plain subtraction would leave -8, which must reach
        // neither the text nor the bar.
        body.Damage(body.maxhitpoints + 8f);
        run.Host.Step(30);

        Assert.True(LevelRun.Shown(run.Gm.MissionFailPanel));
        Assert.Equal("0", body.healthtext!.text);
        Assert.True(body.HealthBar!.fillAmount >= 0f);
    }

    [Fact]
    public void AfterDeath_HoldingFire_SpendsNoRounds()
    {
        using var run = LevelRun.Start(values: [("ModeSelected", 1), ("SelectedMode", 1), ("LevelNo", 0), ("AutoShoot", 0)]);
        run.ConfirmObjective();
        run.Host.Store.SetInt("AutoShoot", 0);
        run.Host.Step(90);
        var body = playercontroller.instance!;
        body.Damage(body.maxhitpoints + 1f);
        run.Host.Step(10);
        var inventory = run.Gm.Player!.GetComponent<weaponselector>()!;
        // Read only after the death has had ten frames to settle, so the comparison covers just
        // the second of held fire.
        var before = inventory.currentammo;

        run.Host.Input.Hold("Fire1");
        run.Host.Step(60);
        run.Host.Input.Release("Fire1");

        Assert.True(LevelRun.Shown(run.Gm.MissionFailPanel));
        Assert.Equal(before, inventory.currentammo);
    }
}
