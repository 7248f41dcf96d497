/*
 * Checks how stored progress opens modes, drives the percentage bar on the mode list and feeds the
 * briefing. Progress lies under one "LevelsUnlocked" key per mode; the tests set it before the run
 * and then press StartButton to reach the list. The bar climbs over scaled time, so a test has to
 * step the host before it reads the text.
 */
using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Menus;

namespace Shotline.Game.Tests.Menu;

public class ProgressTests
{
    /// <summary>
    /// The limit is 29: 28 keeps the next mode locked. Progress further on also opens the modes
    /// before it, so 29 in mode 2 alone opens all three, though modes 0 and 1 stand at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false, false, false)]
    [InlineData(28, 0, 0, false, false, false)]
    [InlineData(29, 0, 0, true, false, false)]
    [InlineData(0, 28, 0, false, false, false)]
    [InlineData(0, 29, 0, true, true, false)]
    [InlineData(0, 0, 29, true, true, true)]
    [InlineData(59, 29, 28, true, true, false)]
    public void AMode_Opens_WhenTheOneBeforeItPassesItsLastLevel(int mode0, int mode1, int mode2, bool two, bool three, bool four)
    {
        using var run = MenuRun.Start(("LevelsUnlocked0", mode0), ("LevelsUnlocked1", mode1), ("LevelsUnlocked2", mode2));
        run.Press("StartButton");
        bool[] open = [two, three, four];
        for (var mode = 1; mode <= 3; mode++)
        {
            Assert.Equal(open[mode - 1], Button("ModeButton" + mode).interactable);
            Assert.Equal(!open[mode - 1], MenuRun.Shown($"ModeButton{mode}/ModeLock"));
        }
        Assert.True(Button("ModeButton0").interactable);
    }

    /// <summary>
    /// The bar stops a little short of its share, so the rows give ranges: 16 must end between 47
    /// and 49. Null leaves the key out, and 59 goes past the end and stops at 100.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(16, 47, 49)]
    [InlineData(30, 95, 96)]
    [InlineData(59, 100, 100)]
    public void TheModeBar_RisesToJustBelowItsShare_AndItsTextStopsThere(int? unlocked, int lowest, int highest)
    {
        using var run = unlocked is { } u ? MenuRun.Start(("LevelsUnlocked0", u)) : MenuRun.Start();
        run.Press("StartButton");
        run.Host.StepSeconds(2.5f);
        var text = run.Host.Ui.ReadText("ModePercent");
        Assert.EndsWith("%", text);
        var shown = int.Parse(text.TrimEnd('%'), CultureInfo.InvariantCulture);
        Assert.InRange(shown, lowest, highest);
        // At least two digits and the percent sign.
        Assert.True(text.Length >= 3);
    }

    /// <summary>
    /// The share is cut down, not rounded: 0.4999 gives 49%. Above 1 it is capped, so 1.8 gives
    /// 100%.
    /// </summary>
    [Theory]
    [InlineData(0f, "00%")]
    [InlineData(0.07f, "07%")]
    [InlineData(0.4999f, "49%")]
    [InlineData(1f, "100%")]
    [InlineData(1.8f, "100%")]
    public void PercentText_HasTwoDigitsAtLeast_AndStopsAtAHundred(float share, string text) =>
        Assert.Equal(text, ChapterSelectionController.PercentText(share));

    [Fact]
    public void TheBars_StandStill_WhileTimeIsStopped()
    {
        using var run = MenuRun.Start(("LevelsUnlocked0", 16));
        Time.timeScale = 0f;
        run.Press("StartButton");
        run.Host.StepSeconds(1f);
        Assert.Equal("00%", run.Host.Ui.ReadText("ModePercent"));
    }

    [Fact]
    public void AModePress_StoresTheMode_AndGoesOnThroughTheLoadingScreenToTheBriefing()
    {
        // The 29 in mode 0 unlocks ModeButton1, and the 4 in mode 1 is what the briefing reports
        // as 5 open episodes, counting from zero.
        using var run = MenuRun.Start(("LevelsUnlocked0", 29), ("LevelsUnlocked1", 4));
        run.Press("StartButton");
        run.Press("ModeButton1");
        Assert.Equal(1, run.Store.GetInt("ModeSelected"));
        Assert.Equal(1, run.Store.GetInt("SelectedMode"));
        Assert.True(MenuRun.Shown("LoadingScreen"));
        Assert.False(MenuRun.Shown("ModeSelectionPanel"));
        // 4.8 s and then 0.3 s more bracket the five seconds of the loading screen.
        run.Host.StepSeconds(4.8f);
        Assert.False(MenuRun.Shown("EasyMedium_mode"));
        run.Host.StepSeconds(0.3f);
        Assert.False(MenuRun.Shown("LoadingScreen"));
        Assert.Contains("5 of 30 episodes open", run.Host.Ui.ReadText("ModeBriefing"));
        run.Press("EasyBackButton");
        Assert.True(MenuRun.Shown("ModeSelectionPanel"));
    }

    private static Button Button(string name) => GameObject.Find(name)!.GetComponent<Button>()!;
}
