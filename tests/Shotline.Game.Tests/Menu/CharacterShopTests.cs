/*
 * Plays the character shop through the menu's named buttons and checks the panels, the texts and
 * the saved keys. OpenCharacters seeds the store, starts the menu and presses its way through the
 * mode list to the shop. Buying takes three presses, on the character, on buy and on yes, and the
 * unlock must not be stored before the last. Pressing a character that is already owned stores it
 * as the choice at once.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.UI;
using Shotline.Game.Content.Characters;
using Shotline.Game.Level;
using Shotline.Game.Menus;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Menu;

public class CharacterShopTests
{
    /// <summary>
    /// Read from the table, so the balances built from it stay right when the price changes.
    /// </summary>
    private static readonly int ScoutPrice = PlayableCharacters.All[1].Price;

    /// <summary>
    /// The two checks stop a test here if the shop did not open, before its own assertions can
    /// mislead. The caller owns the run and must dispose of it.
    /// </summary>
    private static MenuRun OpenCharacters(params (string key, int value)[] values)
    {
        var run = MenuRun.Start(values);
        run.Press("StartButton");
        run.Press("CharactersOpenButton");
        Assert.True(MenuRun.Shown("PlayerSelectionPanel"));
        Assert.False(MenuRun.Shown("ModeSelectionPanel"));
        return run;
    }

    /// <summary>
    /// The exact price must be enough and leaves 0; one coin more leaves 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void ABalanceAtOrAboveThePrice_AsksToConfirm_AndYesBuysAndChooses(int overPrice, int balanceAfter)
    {
        using var run = OpenCharacters((SaveKeys.TotalCash, ScoutPrice + overPrice));
        run.Press("CharacterButton1");
        run.Press("CharacterBuyButton");
        Assert.True(MenuRun.Shown("AreYouSurePanel"));
        // Asking for confirmation must not unlock anything yet.
        Assert.Equal(0, run.Store.GetInt(SaveKeys.PlayerUnlocked(1)));
        run.Press("CharacterYesButton");

        Assert.Equal(1, run.Store.GetInt(SaveKeys.PlayerUnlocked(1)));
        Assert.Equal(1, run.Store.GetInt(SaveKeys.SelectedPlayer));
        Assert.Equal(balanceAfter, run.Store.GetInt(SaveKeys.TotalCash));
        // The balance on screen has to be redrawn as well as saved.
        Assert.Equal(balanceAfter.ToString(), run.Host.Ui.ReadText("TotalCashText"));
        Assert.False(MenuRun.Shown("CharacterLock"));
        Assert.False(MenuRun.Shown("CharacterBuyButton"));
        run.Press("CharacterCongratulationsOkButton");
        Assert.True(MenuRun.Shown("Player1"));
    }

    [Fact]
    public void ABalanceBelowThePrice_ShowsNotEnough_AndChangesNoKey()
    {
        // One coin short is the highest balance that must be refused.
        using var run = OpenCharacters((SaveKeys.TotalCash, ScoutPrice - 1));
        run.Press("CharacterButton1");
        run.Press("CharacterBuyButton");
        Assert.True(MenuRun.Shown("NotEnoughPanel"));
        Assert.False(MenuRun.Shown("AreYouSurePanel"));
        run.Press("CharacterNotEnoughOkButton");
        Assert.False(MenuRun.Shown("NotEnoughPanel"));
        Assert.Equal(ScoutPrice - 1, run.Store.GetInt(SaveKeys.TotalCash));
        Assert.Equal(0, run.Store.GetInt(SaveKeys.PlayerUnlocked(1)));
        Assert.Equal(0, run.Store.GetInt(SaveKeys.SelectedPlayer));
    }

    [Fact]
    public void NoOrEscape_OnTheConfirmation_BuysNothing()
    {
        using var run = OpenCharacters((SaveKeys.TotalCash, ScoutPrice));
        run.Press("CharacterButton1");
        run.Press("CharacterBuyButton");
        run.Press("CharacterNoButton");
        // After a no the character is still picked, so buy can be pressed again directly, this
        // time to answer with Escape.
        run.Press("CharacterBuyButton");
        run.Key(Key.Escape);
        Assert.False(MenuRun.Shown("AreYouSurePanel"));
        // Escape closes the confirmation alone and must not also leave the shop beneath it.
        Assert.True(MenuRun.Shown("PlayerSelectionPanel"));
        Assert.Equal(ScoutPrice, run.Store.GetInt(SaveKeys.TotalCash));
        Assert.Equal(0, run.Store.GetInt(SaveKeys.PlayerUnlocked(1)));
    }

    [Fact]
    public void FreshSave_ShowsCharacterZero_Owned_WithItsButtonFocused()
    {
        using var run = OpenCharacters();
        // The test passes no saved values, yet character 0 must already be stored as owned.
        Assert.Equal(1, run.Store.GetInt(SaveKeys.PlayerUnlocked(0)));
        Assert.True(MenuRun.Shown("Player0"));
        Assert.True(MenuRun.Shown("CharacterHighlight0"));
        Assert.False(MenuRun.Shown("CharacterLock"));
        Assert.False(MenuRun.Shown("CharacterPriceBox"));
        Assert.Equal(PlayableCharacters.All[0].Name, run.Host.Ui.ReadText("CharacterName"));
        Assert.Equal("CharacterButton0", UiSystem.focused?.gameObject.name);
    }

    [Fact]
    public void PressingALockedCharacter_ShowsItsLockAndPrice_AndKeepsTheChoice()
    {
        // The choice starts at 2 rather than 0, so that a choice kept can be told from one reset
        // to the default.
        using var run = OpenCharacters((SaveKeys.PlayerUnlocked(2), 1), (SaveKeys.SelectedPlayer, 2));
        Assert.True(MenuRun.Shown("Player2"));
        run.Press("CharacterButton3");
        Assert.True(MenuRun.Shown("CharacterLock"));
        Assert.Equal(PlayableCharacters.All[3].Price.ToString(), run.Host.Ui.ReadText("CharacterPrice"));
        Assert.Equal(2, run.Store.GetInt(SaveKeys.SelectedPlayer));
        // Character 0 is owned, so one press is enough to store it.
        run.Press("CharacterButton0");
        Assert.Equal(0, run.Store.GetInt(SaveKeys.SelectedPlayer));
    }

    [Fact]
    public void Back_ReturnsToThePageItCameFrom_WithTheChosenCharacterStandingBeside()
    {
        using var run = OpenCharacters((SaveKeys.PlayerUnlocked(4), 1));
        run.Press("CharacterButton4");
        run.Key(Key.Escape);
        Assert.False(MenuRun.Shown("PlayerSelectionPanel"));
        Assert.True(MenuRun.Shown("ModeSelectionPanel"));
        Assert.True(MenuRun.Shown("CharacterStage"));
        var display = GameObject.Find("CharacterStage")!.transform;
        // The stage's children stand in character order, and only the one at the chosen index, 4,
        // may be active.
        Assert.Equal([false, false, false, false, true], Enumerable.Range(0, display.childCount).Select(i => display.GetChild(i).gameObject.activeSelf));

        // The second round enters from the gun shop, so going back must lead there and not to the
        // mode list.
        run.Press("GunShopButton");
        run.Press("CharactersOpenButton");
        run.Press("CharacterBackButton");
        Assert.True(MenuRun.Shown("GunsSelectionPanel"));
    }

    [Fact]
    public void TheStandingCharacter_ShowsBesideTheModeListAndGunShopOnly()
    {
        using var run = MenuRun.Start();
        run.Press("StartButton");
        Assert.True(MenuRun.Shown("StandingPlayer0"));
        run.Press("ModeButton0");                                 // the loading screen, then the briefing
        Assert.False(MenuRun.Shown("CharacterStage"));
        // The wait has to outlast the loading screen, because the next press needs the briefing's
        // button.
        run.Host.StepSeconds(5.1f);
        run.Press("BriefingContinueButton");
        Assert.True(MenuRun.Shown("LevelSelectionPanel"));
        Assert.True(MenuRun.Shown("Character"));                  // the menu keeps its display shown here
        Assert.False(MenuRun.Shown("CharacterStage"));
        Assert.False(MenuRun.Shown("CharactersOpenButton"));
    }

    /// <summary>
    /// The table ends at index 4, so 12 becomes 4 and -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(12, "Player4")]
    [InlineData(-1, "Player0")]
    public void AStoredCharacterOutsideTheTable_IsClampedWithALogLine(int stored, string shown)
    {
        // The capture must start before the menu opens, since the warning is logged on the way
        // into the shop.
        using var log = new LogCapture();
        using var run = OpenCharacters((SaveKeys.SelectedPlayer, stored));
        Assert.True(MenuRun.Shown(shown));
        Assert.Equal(1, log.Count(LogLevel.Warning, "Stored SelectedPlayer"));
    }
}
