/*
 * Checks the list of 30 levels: which are open for a saved progress, and what pressing one does.
 * OpenEpisodes seeds the mode and its progress, then opens the list by calling the menu controller
 * directly. A press saves the level number, shows the loading screen and loads the Gameplay scene
 * about four real seconds later.
 */
using Shotline.Engine.Core;
using Shotline.Game.Menus;

namespace Shotline.Game.Tests.Menu;

public class EpisodeTests
{
    /// <summary>
    /// With null the key is not stored, which must look the same as 0. 28 is the last progress that
    /// still has a next level, 29, to offer the video.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(28)]
    public void LevelsUpToTheProgress_AreOpen_AndOnlyTheNextOneOffersTheVideo(int? unlocked)
    {
        using var run = OpenEpisodes(unlocked);
        var u = unlocked ?? 0;
        var episodes = EpisodeSelectionController.Instance!;
        for (var i = 0; i < 30; i++)
        {
            // With a progress of 5, levels 0 to 5 are open, 6 to 29 are locked, and only 6 offers
            // the video.
            Assert.Equal(i <= u, episodes.LevelBtns[i].interactable);
            Assert.Equal(i > u, MenuRun.Shown($"LevelButton{i}/Locked"));
            Assert.Equal(i == u + 1, MenuRun.Shown("VideoUnlock" + i));
        }
        // There is one connector fewer than there are levels, hence 29.
        for (var i = 0; i < 29; i++)
        {
            Assert.Equal(i <= u, MenuRun.Shown("Connector" + i));
            Assert.Equal(i <= u, MenuRun.Shown($"LevelButton{i}/Star"));
        }
    }

    [Fact]
    public void AProgressPastTheLastLevel_OpensEveryLevel_AndShowsEveryConnector()
    {
        using var run = OpenEpisodes(58);
        var episodes = EpisodeSelectionController.Instance!;
        Assert.All(episodes.LevelBtns, b => Assert.True(b.interactable));
        Assert.Equal(29, Enumerable.Range(0, 29).Count(i => MenuRun.Shown("Connector" + i)));
        Assert.DoesNotContain(Enumerable.Range(0, 30), i => MenuRun.Shown("VideoUnlock" + i));
    }

    [Fact]
    public void AnEpisodePress_StoresTheLevel_BeforeTheLoadingScreenShows()
    {
        using var run = OpenEpisodes(9);
        // Pressed through the host, with the step made by hand afterwards, so the saved level is
        // read before the next frame.
        run.Host.Ui.Press("LevelButton5");
        Assert.Equal(5, run.Store.GetInt("LevelNo"));
        run.Host.Step();
        Assert.True(MenuRun.Shown("LoadingScreen"));
        Assert.False(MenuRun.Shown("levelSelection"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TheLevelLoads_AfterFourRealSeconds_WhateverTheTimeScale(float timeScale)
    {
        using var run = OpenEpisodes(3, mode: 2);
        Time.timeScale = timeScale;
        run.Press("LevelButton3");
        // 3.8 seconds is short of the wait and 5 in all is past it. At a time scale of 0, a wait
        // in game time would never end.
        run.Host.StepSeconds(3.8f);
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
        run.Host.StepSeconds(1.2f);
        Assert.Equal("Gameplay", SceneManager.GetActiveScene().name);
        Assert.Equal((2, 3), (run.Store.GetInt("ModeSelected"), run.Store.GetInt("LevelNo")));
    }

    [Fact]
    public void BackOnTheEpisodeList_ReturnsToTheModeList()
    {
        using var run = OpenEpisodes(0);
        run.Key(Shotline.Engine.Input.Key.Escape);
        Assert.True(MenuRun.Shown("ModeSelectionPanel"));
        Assert.False(MenuRun.Shown("LevelSelectionPanel"));
    }

    private static MenuRun OpenEpisodes(int? unlocked, int mode = 0)
    {
        // Progress is saved per mode, as in LevelsUnlocked2 for mode 2.
        var run = unlocked is { } u
            ? MenuRun.Start(("ModeSelected", mode), ("LevelsUnlocked" + mode, u))
            : MenuRun.Start(("ModeSelected", mode));
        // No button is pressed on this route, so the main panel is hidden by hand.
        MainMenuController.instance!.MainMenuPanel!.SetActive(false);
        MainMenuController.instance.Easy_Medium_fun();
        run.Host.Step();
        return run;
    }
}
