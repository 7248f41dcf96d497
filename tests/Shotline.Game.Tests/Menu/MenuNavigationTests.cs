/*
 * Follows a player's way through the menu by keyboard, pointer and Escape, from the main panel to
 * the level and back. MenuRun.Key and MenuRun.Press step two frames after the input, so the checks
 * that follow see the panel change and the new focus. Several tests never name the focused button:
 * they press Enter and infer the focus from the panel that opens. The last test starts in the
 * level instead, through LevelRun, and leaves it by the pause menu.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Store;
using Shotline.Game.Content;
using Shotline.Game.Menus;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Menu;

public class MenuNavigationTests
{
    [Fact]
    public void Keyboard_TakesThePlayer_FromTheMainPanel_ThroughAModeAndAnEpisode_IntoTheLevel()
    {
        using var run = MenuRun.Start();
        Assert.True(MenuRun.Shown("MainMenuPanel"));
        run.Key(Key.Enter);                                    // START has the focus
        Assert.True(MenuRun.Shown("ModeSelectionPanel"));
        run.Key(Key.Enter);                                    // mode 1 has the focus
        Assert.True(MenuRun.Shown("LoadingScreen"));
        // The loading screen stays for about five seconds, so 5.1 s is just enough for the
        // briefing to replace it.
        run.Host.StepSeconds(5.1f);
        Assert.True(MenuRun.Shown("EasyMedium_mode"));
        run.Key(Key.Enter);                                    // CONTINUE
        Assert.True(MenuRun.Shown("LevelSelectionPanel"));
        run.Key(Key.Enter);                                    // level 1
        // Level numbers are stored from zero, so the first level is 0.
        Assert.Equal(0, run.Store.GetInt("LevelNo"));
        run.Host.StepSeconds(4.5f);
        Assert.Equal("Gameplay", SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// On the main panel Escape opens the exit card, and on the card it means No: a third press
    /// returns to the main panel without a quit request.
    /// </summary>
    [Fact]
    public void Escape_StepsBack_PanelByPanel_AndOnTheMainPanel_AsksToExit()
    {
        using var run = MenuRun.Start();
        run.Press("StartButton");
        run.Key(Key.Escape);
        Assert.True(MenuRun.Shown("MainMenuPanel"));
        run.Key(Key.Escape);
        Assert.True(MenuRun.Shown("ExitPanel"));
        run.Key(Key.Escape);
        Assert.False(MenuRun.Shown("ExitPanel"));
        Assert.True(MenuRun.Shown("MainMenuPanel"));
        Assert.False(Application.quitRequested);
    }

    [Fact]
    public void Clicks_TakeThePlayerFromTheMainPanelToTheModeList_AndAClickOnALockedModeDoesNothing()
    {
        using var run = MenuRun.Start();
        run.Host.Input.TapPointer(640, 320);                   // START, at the window's centre and 40 px above
        run.Host.Step(2);
        Assert.True(MenuRun.Shown("ModeSelectionPanel"));
        // The four tiles lie 294 px apart around the centre at x = 640, so the fourth is one and a
        // half spacings to the right: 640 + 441 = 1081.
        run.Host.Input.TapPointer(640 + 1.5f * 294, 350);      // the fourth mode's tile, still locked
        run.Host.Step(2);
        Assert.True(MenuRun.Shown("ModeSelectionPanel"));
        Assert.False(MenuRun.Shown("LoadingScreen"));
        Assert.Equal(0, run.Store.GetInt("ModeSelected"));
    }

    /// <summary>
    /// With "open" at 0 the profile has not been confirmed and Escape leaves it up. In both rows
    /// the key must also not reach the main panel beneath, where it would open the exit card.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void Escape_ClosesTheProfile_OnlyOnceItWasConfirmed(int open, bool stillShown)
    {
        using var run = MenuRun.Start(("open", open));
        run.Press("ProfileButton");
        run.Key(Key.Escape);
        Assert.Equal(stillShown, MenuRun.Shown("avatarBigbaner"));
        Assert.False(MenuRun.Shown("ExitPanel"));
    }

    [Fact]
    public void AfterACardCloses_TheKeysComeBackToThePanelsFirstButton_NotToTheHeader()
    {
        using var run = MenuRun.Start(("open", 0));             // the profile shows over the main panel
        run.Key(Key.Enter);                                    // CONTINUE closes it; the main panel never hid
        // This Enter opens the mode list only if the focus went back to START. Had it landed on
        // the header, another control would have answered.
        run.Key(Key.Enter);
        Assert.True(MenuRun.Shown("ModeSelectionPanel"));
        Assert.False(MenuRun.Shown("avatarBigbaner"));
    }

    [Fact]
    public void OnAFreshSave_TheProfileOnTopHasTheKeys_ThoughTheDailyRewardOpensBeneathIt()
    {
        // An empty store has neither "open" nor a claim time, so the profile and the daily reward
        // both open at the start.
        using var run = MenuRun.Start(Prefs.InMemory());
        Assert.True(MenuRun.Shown("avatarBigbaner") && MenuRun.Shown("DailyRewardPanel"));
        run.Host.Step(2);
        // The key must go to the profile's button, not to the reward beneath. Confirming untouched
        // stores the default name and sets "open" to 1.
        run.Key(Key.Enter);
        Assert.False(MenuRun.Shown("avatarBigbaner"));
        Assert.Equal(1, run.Store.GetInt("open"));
        Assert.Equal(Avatar.DefaultName, run.Store.GetString("name"));
    }

    [Fact]
    public void ExitYes_AsksTheHostToEndTheProgram()
    {
        using var run = MenuRun.Start();
        run.Press("ExitButton");
        run.Press("YesButton");
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void Executable_StartsAtTheFirstScene()
    {
        var catalog = GameScenes.Create();
        Assert.True(catalog.TryGet(GameScenes.StartScene, out var start));
        Assert.Equal("Launch", start.Name);
        // Build index 0 is the first place in the scene list, which ties the start scene to that
        // list's order.
        Assert.Equal(0, start.BuildIndex);
        Assert.All(new[] { "MainMenu", "GamePlay", "Sandbox" }, name => Assert.True(catalog.Contains(name)));
    }

    [Fact]
    public void PauseHome_ReachesTheMenu_WithAFreePointer()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        // Checked first, so that the free pointer at the end proves a change and not a state that
        // held all along.
        Assert.True(TouchInput.pointerLocked);
        run.Host.Ui.Press("PauseButton");
        run.Host.Ui.Press("HomeButton");
        run.StepUntil(() => SceneManager.GetActiveScene().name == "MainMenu", 120);
        // Gives the menu one more frame after the scene name changes, before its pointer, time
        // scale and panels are read.
        run.Host.Step();
        Assert.False(TouchInput.pointerLocked);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(MenuRun.Shown("MainMenuPanel"));
    }
}
