/*
 * Checks the defaults of an autoplay run: which button of the complete panel it presses for a
 * given command line, and which scenes it can start in. Both theories call the parser and
 * AutoplayRun directly, so no scene is loaded.
 */
using Shotline.Desktop.App;
using Shotline.Desktop.Cli;
using Shotline.Game.Autoplay;

namespace Shotline.Desktop.Tests.App;

public class AutoplayDefaultsTests
{
    [Theory]
    [InlineData("--headless --autoplay", "homenext")]                           // one level from the first scene ends in the menu
    [InlineData("--headless --autoplay --autoplay-levels 3", "next")]           // more levels go on through the next button
    [InlineData("--headless --autoplay --scene Gameplay", "next")]
    [InlineData("--headless --autoplay --scene ClassicMenu", "homenext")]
    [InlineData("--headless --autoplay --scene ClassicLevel", "next")]
    [InlineData("--headless --autoplay --autoplay-button homeClearPanel", "homeClearPanel")]
    public void TheCompletePanelsButton_SuitsWhereTheRunStarts_AndItsLevels(string line, string expected)
    {
        var options = OptionParser.Parse(line.Split(' '));
        // A button named on the command line wins; the default is worked out only when the option
        // is absent.
        var button = options.AutoplayButton ?? AutoplayRun.DefaultButton(options);

        Assert.Equal(expected, button);
        // There is no assertion here: an exception from Validate fails the case, so each chosen
        // button must also suit its level count, 1 when none is given.
        new AutoplayOptions { Button = button, Levels = options.AutoplayLevels ?? 1 }.Validate();
    }

    [Theory]
    [InlineData("Launch", true)]
    [InlineData("Splash", true)]
    [InlineData("MainMenu", true)]
    [InlineData("GamePlay", true)]
    [InlineData("Sandbox", false)]
    [InlineData("ClassicMenu", true)]
    [InlineData("ClassicLevel", true)]
    public void TheRunStarts_OnlyWhereThePlayerFindsItsWayToALevel(string scene, bool plays) =>
        Assert.Equal(plays, AutoplayRun.PlaysIn(scene));
}
