/*
 * Presses keys during play and checks which HUD controls react. Both tests start a level and
 * confirm the objective first, since play begins there. The auto-fire key must flip its toggle,
 * while navigation keys must leave the HUD alone.
 */
using Shotline.Engine.Input;
using Shotline.Engine.UI;
using Shotline.Game.Content.Gameplay;
using Shotline.Game.Level;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Level.Behavior;

/// <summary>The HUD's controls during play: each answers its own key, none takes the keyboard focus.</summary>
public class HudControlsTests
{
    [Fact]
    public void AutoFireKey_SwitchesAutomaticFire_AndTheChoiceIsStored()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        Assert.True(run.Gm.AutoShootToggle!.isOn);

        run.Host.Input.PressKey(GameplayHud.AutoFireKey);
        run.Host.Step(2);
        Assert.False(run.Gm.AutoShootToggle.isOn);
        // The default of 1 differs from the expected 0, so a choice that was not stored would fail
        // here.
        Assert.Equal(0, run.Host.Store.GetInt(SaveKeys.AutoShoot, 1));

        run.Host.Input.PressKey(GameplayHud.AutoFireKey);
        run.Host.Step(2);
        Assert.True(run.Gm.AutoShootToggle.isOn);
    }

    [Fact]
    public void TabAndEnter_DuringPlay_FocusAndPressNoHudControl()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();

        // Enter follows both Tab and Down, so a control that had taken the focus would be pressed
        // and show up as a pause or a flipped toggle.
        foreach (var key in new[] { Key.Tab, Key.Enter, Key.Down, Key.Enter })
        {
            run.Host.Input.PressKey(key);
            run.Host.Step(2);
        }

        Assert.Null(UiSystem.focused);
        Assert.False(LevelRun.Shown(run.Gm.PausePanel));
        Assert.True(run.Gm.AutoShootToggle!.isOn);
    }
}
