/*
 * Checks what the menu shows when it starts from a given store: the opening panel, the header, and
 * how it copes with stored values that are out of range or unreadable. The store must be filled
 * before the host starts or the scene loads, because the tests look at what the menu makes of it
 * on entry. StartWith does this for a plain start, while MenuRun.EnterFromElsewhere starts in an
 * empty scene so that the static fromGameplay flag can be set before the menu loads.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;
using Shotline.Game.Menus;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Menu;

public class MenuStartTests
{
    /// <summary>
    /// Only an entry from a level can open something other than the main panel. FromGamePlayHome =
    /// 1 then still leads to the main panel, even with ShowModePanel set; otherwise ShowModePanel =
    /// 1 opens the mode list. With neither set, progress decides: 15 unlocked opens the episode
    /// list, 16 the main panel.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0, "MainMenuPanel")]
    [InlineData(true, 15, 0, 0, "LevelSelectionPanel")]
    [InlineData(true, 16, 0, 0, "MainMenuPanel")]
    [InlineData(true, 0, 1, 0, "ModeSelectionPanel")]
    [InlineData(true, 3, 0, 1, "MainMenuPanel")]
    [InlineData(true, 3, 1, 1, "MainMenuPanel")]
    public void EnteringTheMenu_OpensThePanelTheProgressAndTheWayBackAskFor(bool fromLevel, int unlocked, int showModePanel, int fromHome, string shown)
    {
        var store = Prefs.InMemory();
        store.SetInt("open", 1);
        store.SetInt("ModeSelected", 2);
        // The key ends in the mode number, so it has to match the ModeSelected of 2 above.
        store.SetInt("LevelsUnlocked2", unlocked);
        store.SetInt("ShowModePanel", showModePanel);
        store.SetInt("FromGamePlayHome", fromHome);
        using var run = MenuRun.EnterFromElsewhere(store, () => MainMenuController.fromGameplay = fromLevel);
        string[] panels = ["MainMenuPanel", "ModeSelectionPanel", "LevelSelectionPanel"];
        Assert.Equal([shown], panels.Where(MenuRun.Shown));
        // The menu clears the flag once it has used it, so a later entry is not mistaken for a
        // return from a level.
        Assert.False(MainMenuController.fromGameplay);
    }

    [Fact]
    public void FreshInstall_ShowsTheProfileOverTheMenu_WithNoCoinsAndNoClaimTime()
    {
        using var host = HeadlessHost.Start("MainMenu", store: Prefs.InMemory());
        host.Step();
        Assert.True(MenuRun.Shown("avatarBigbaner"));
        Assert.True(MenuRun.Shown("MainMenuPanel"));
        Assert.Equal("0", host.Ui.ReadText("TotalCashText"));
        var menu = MainMenuController.instance!;
        // Without a stored claim the menu takes the current moment for both dates.
        Assert.Equal(menu.currentDate, menu.oldDate);
    }

    [Fact]
    public void Header_ShowsTheStoredCoinsNameAndChoices()
    {
        using var run = StartWith(store =>
        {
            store.SetInt("TotalCash", 1234);
            store.SetString("name", "Sam Ortiz");
            store.SetInt("avatar", 3);
            store.SetInt("flag", 5);
        });
        Assert.Equal("1234", run.Host.Ui.ReadText("TotalCashText"));
        Assert.Equal("Sam Ortiz", run.Host.Ui.ReadText("NameText"));
        Assert.True(MenuRun.Shown("Portrait3"));
        Assert.True(MenuRun.Shown("Flag5"));
    }

    /// <summary>
    /// Portraits run from 0 to 5 and flags from 0 to 7. A value beyond an end moves to that end: 99
    /// becomes portrait 5, -1 becomes flag 0.
    /// </summary>
    [Theory]
    [InlineData("avatar", 99, "Portrait5")]
    [InlineData("avatar", -4, "Portrait0")]
    [InlineData("flag", 40, "Flag7")]
    [InlineData("flag", -1, "Flag0")]
    public void AStoredPictureOutsideTheList_IsClamped_WithALogLine(string key, int stored, string shown)
    {
        // Opened before the run, because the warning is written while the menu starts.
        using var log = new LogCapture();
        using var run = StartWith(store => store.SetInt(key, stored));
        Assert.True(MenuRun.Shown(shown));
        Assert.True(log.Has(LogLevel.Warning, $"Stored {key} = {stored}"));
    }

    [Fact]
    public void AStoredModeOutsideTheList_IsClamped_AndTheEpisodeListUsesThatModesProgress()
    {
        using var log = new LogCapture();
        using var run = StartWith(store =>
        {
            store.SetInt("ModeSelected", 7);
            // Mode 7 is clamped to 3, so this is the progress that counts. An unlocked value of 5
            // opens episodes 0 to 5, six buttons.
            store.SetInt("LevelsUnlocked3", 5);
        });
        MainMenuController.instance!.Easy_Medium_fun();
        run.Host.Step();
        var episodes = EpisodeSelectionController.Instance!;
        Assert.Equal(6, episodes.LevelBtns.Count(b => b.interactable));
        Assert.True(log.Has(LogLevel.Warning, "Stored ModeSelected = 7"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("99999999999999999999999")]
    [InlineData("")]
    public void AnUnreadableClaimTime_ReadsAsNow(string stored)
    {
        using var run = StartWith(store => store.SetString("sysString", stored));
        var menu = MainMenuController.instance!;
        Assert.Equal(menu.currentDate, menu.oldDate);
    }

    [Fact]
    public void AStoredClaimTime_ReadsBackAsTheSameMoment()
    {
        var moment = new DateTime(2026, 12, 20, 18, 30, 5, DateTimeKind.Local);
        using var run = StartWith(store => store.SetString("sysString", ClaimMoment.Format(moment)));
        Assert.Equal(moment, MainMenuController.instance!.oldDate);
        // DateTime equality ignores the Kind, so the stored form is checked too: a local moment is
        // written as a negative number, as DateTime.ToBinary gives it.
        Assert.StartsWith("-", ClaimMoment.Format(moment));
    }

    /// <summary>
    /// Fills the store before the menu starts, for values that are not integers. "open" is set
    /// first, so fill may override it; no claim time is set unless fill adds one.
    /// </summary>
    private static MenuRun StartWith(Action<Prefs> fill)
    {
        var store = Prefs.InMemory();
        store.SetInt("open", 1);
        fill(store);
        return MenuRun.Start(store);
    }
}
