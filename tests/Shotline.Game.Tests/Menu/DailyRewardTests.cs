/*
 * Checks the seven-day reward panel that opens over the main menu: when it is offered, what a
 * claim pays and what is saved. Unclaimed starts the menu on an in-memory store, and ReenterMenu
 * loads the menu scene again within the same run, so that the offer is decided anew. The day to
 * claim is the stored ClaimedDays plus one, and the moment of the last claim holds the next offer
 * back for 24 hours. Tests pass that time by advancing the host's real clock.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Content.Menu;
using Shotline.Game.Level;
using Shotline.Game.Menus;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Menu;

public class DailyRewardTests
{
    /// <summary>
    /// In seconds, the unit the real clock is advanced by.
    /// </summary>
    private const double Day = 24 * 3600;

    /// <summary>The menu on a save whose daily reward was never claimed ("open" = 1, so the profile stays closed).</summary>
    private static MenuRun Unclaimed(params (string key, int value)[] values)
    {
        var store = Prefs.InMemory();
        store.SetInt("open", 1);
        // Written after "open", so a caller may pass its own value for that key.
        foreach (var (key, value) in values) store.SetInt(key, value);
        return MenuRun.Start(store);
    }

    /// <summary>
    /// Object names count days from 1, while ClaimedDays and DailyCoins count from 0.
    /// </summary>
    private static Button DayButton(int day) => GameObject.Find("DailyRewardDay" + day)!.GetComponent<Button>()!;

    /// <summary>
    /// Gives one flag for each day, with day 1 at index 0. It reads the marker's own activeSelf, so
    /// the result does not depend on whether the panel around it is shown.
    /// </summary>
    private static bool[] Markers(string name) =>
        Enumerable.Range(1, 7).Select(d => GameObject.Find("DailyRewardDay" + d)!.transform.Find(name)!.gameObject.activeSelf).ToArray();

    private static void ReenterMenu(MenuRun run)
    {
        SceneManager.LoadScene("MainMenu");
        // Steps the host so that the load has taken effect before the caller looks at the panels.
        run.Host.Step(2);
    }

    [Fact]
    public void FreshSave_OffersDayOne_OverTheMainPanel_WithOnlyItPressable()
    {
        using var run = Unclaimed();
        Assert.True(MenuRun.Shown("DailyRewardPanel"));
        Assert.True(MenuRun.Shown("MainMenuPanel"));
        Assert.Equal([true, false, false, false, false, false, false], Markers("DayClaim"));
        // A new bool array is all false: no day is marked as claimed.
        Assert.Equal(new bool[7], Markers("DayClaimed"));
        Assert.Equal([true, false, false, false, false, false, false], Enumerable.Range(1, 7).Select(d => DayButton(d).interactable));
        Assert.Equal("DailyRewardDay1", UiSystem.focused?.gameObject.name);
    }

    /// <summary>
    /// With 3 days claimed, days 1 to 3 carry the claimed marker, day 4 can be pressed and
    /// DailyCoins[3] is added to the 50. With 6 claimed, day 7 is paid and the count returns to 0
    /// instead of reaching 7.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 1)]
    [InlineData(3, 50, 4)]
    [InlineData(6, 50, 0)]
    public void ClaimingTheDay_AddsItsCoins_AndMovesTheCycleOn_WrappingAfterTheSeventh(int claimedDays, int balance, int claimedAfter)
    {
        using var run = Unclaimed((SaveKeys.ClaimedDays, claimedDays), (SaveKeys.TotalCash, balance));
        var day = claimedDays + 1;
        Assert.Equal(Enumerable.Range(1, 7).Select(d => d < day).ToArray(), Markers("DayClaimed"));
        Assert.Equal(Enumerable.Range(1, 7).Select(d => d == day).ToArray(), Markers("DayClaim"));

        run.Press("DailyRewardDay" + day);
        Assert.True(MenuRun.Shown("DailyRewardCongratulationsPanel"));
        var total = balance + MenuPanels.DailyCoins[claimedDays];
        Assert.Equal(total, run.Store.GetInt(SaveKeys.TotalCash));
        run.Press("DailyRewardOkButton");

        Assert.Equal(claimedAfter, run.Store.GetInt(SaveKeys.ClaimedDays));
        Assert.Equal(total.ToString(), run.Host.Ui.ReadText("TotalCashText"));
        Assert.False(MenuRun.Shown("DailyRewardPanel"));
        Assert.True(MenuRun.Shown("MainMenuPanel"));
    }

    [Fact]
    public void OneClaimPerDay_TheNextIsOfferedOnlyOnce24HoursOfRealTimeHavePassed()
    {
        using var run = Unclaimed();
        run.Key(Key.Enter);                                       // day 1 has the focus
        run.Key(Key.Enter);                                       // GREAT
        Assert.Equal(MenuPanels.DailyCoins[0], run.Store.GetInt(SaveKeys.TotalCash));

        ReenterMenu(run);
        Assert.False(MenuRun.Shown("DailyRewardPanel"));
        // A minute short of a day must still give no offer. The next 60 seconds bring the advance
        // to exactly 24 hours, which must be enough.
        run.Host.RealClock.Advance(Day - 60);
        ReenterMenu(run);
        Assert.False(MenuRun.Shown("DailyRewardPanel"));
        run.Host.RealClock.Advance(60);
        ReenterMenu(run);
        Assert.True(MenuRun.Shown("DailyRewardPanel"));
        Assert.True(DayButton(2).interactable);
    }

    [Fact]
    public void ASecondPressBeforeTheCongratulationCloses_AddsNothing()
    {
        using var run = Unclaimed();
        // Both clicks are raised on the button's event with no host step between them, so the
        // claim itself has to turn the second one away without waiting for a frame to redraw the
        // panel.
        DayButton(1).onClick.Invoke();
        DayButton(1).onClick.Invoke();
        Assert.Equal(MenuPanels.DailyCoins[0], run.Store.GetInt(SaveKeys.TotalCash));
        Assert.Equal(1, run.Store.GetInt(SaveKeys.ClaimedDays));
    }

    [Fact]
    public void TheClaimIsKept_WhenTheGameEndsBeforeTheCongratulationIsClosed()
    {
        using var first = Unclaimed();
        first.Press("DailyRewardDay1");
        var store = first.Store;
        // The first run has to end before another starts on the same store. The using disposes of
        // it again at the end of the test, so a second Dispose must do no harm.
        first.Dispose();

        using var again = MenuRun.Start(store);
        // No offer appears, because the claim is saved on the day's press and not on the OK that
        // closes the congratulation.
        Assert.False(MenuRun.Shown("DailyRewardPanel"));
        Assert.Equal(MenuPanels.DailyCoins[0], store.GetInt(SaveKeys.TotalCash));
    }

    [Fact]
    public void Later_AndEscape_CloseWithoutClaiming_AndTheOfferComesBackOnTheNextVisit()
    {
        using var run = Unclaimed();
        run.Press("DailyRewardCloseButton");
        Assert.False(MenuRun.Shown("DailyRewardPanel"));
        ReenterMenu(run);
        Assert.True(MenuRun.Shown("DailyRewardPanel"));
        run.Key(Key.Escape);
        Assert.False(MenuRun.Shown("DailyRewardPanel"));
        Assert.True(MenuRun.Shown("MainMenuPanel"));
        Assert.Equal(0, run.Store.GetInt(SaveKeys.TotalCash));
        // Closing must not write a claim moment, or the next visit would hold the offer back for a
        // day.
        Assert.False(run.Store.HasKey(SaveKeys.SysString));
    }

    [Fact]
    public void AnUnreadableClaimMoment_StillOffersTheReward()
    {
        var store = Prefs.InMemory();
        store.SetInt("open", 1);
        // A moment that cannot be read must count as no claim, or the player would be shut out of
        // the reward.
        store.SetString(SaveKeys.SysString, "not a moment");
        using var run = MenuRun.Start(store);
        Assert.True(MenuRun.Shown("DailyRewardPanel"));
    }

    /// <summary>
    /// The count is clamped to 0 to 6: 9 becomes 6, which offers day 7, and -5 becomes 0, which
    /// offers day 1.
    /// </summary>
    [Theory]
    [InlineData(9, 7)]
    [InlineData(-5, 1)]
    public void AStoredDayOutsideTheCycle_IsClampedWithOneLogLine(int stored, int claimable)
    {
        using var log = new LogCapture();
        using var run = Unclaimed((SaveKeys.ClaimedDays, stored));
        Assert.True(DayButton(claimable).interactable);
        Assert.Equal(1, log.Count(LogLevel.Warning, "Stored ClaimedDays"));
    }

    [Fact]
    public void EnteringFromALevelIntoTheEpisodeList_OffersNothing()
    {
        using var run = Unclaimed();
        // Closed without a claim, the offer would return on the next visit, so its absence below
        // is due to fromGameplay. That flag is static and so outlives the scene load.
        run.Press("DailyRewardCloseButton");
        MainMenuController.fromGameplay = true;                   // as the level's NEXT leaves it
        ReenterMenu(run);
        Assert.True(MenuRun.Shown("LevelSelectionPanel"));
        Assert.False(MenuRun.Shown("DailyRewardPanel"));
    }
}
