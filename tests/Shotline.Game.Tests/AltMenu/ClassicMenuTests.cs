/*
 * Walks the classic menu headlessly, from the main panel through the gun shop and the mode panel
 * to the level list and the level's loading screen. Each test prepares the store through
 * ClassicRun, acts by button, key or pointer, and checks which panel is shown and which keys were
 * written. The panels open in a fixed order, so GoToLevelList takes the road that the later tests
 * share. The other tests cover the volumes, the settings, the coins, and the way in from the main
 * menu.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Store;
using Shotline.Game.AltMenu;
using Shotline.Game.Level;

namespace Shotline.Game.Tests.AltMenu;

public class ClassicMenuTests
{
    /// <summary>
    /// Null leaves the key unwritten. A missing volume and a stored 0 both become the default, 0.6
    /// for music and 0.5 for sound, and each is judged by itself: music 0 with sound 0.7 gives 0.6
    /// and 0.7.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0.6f, 0.5f)]
    [InlineData(0.2f, 0.2f, 0.2f, 0.2f)]
    [InlineData(0f, 0.7f, 0.6f, 0.7f)]
    public void Start_GivesAVolumeOf0_ItsFirstLevel_AndKeepsAnyOther(float? music, float? sound, float musicAfter, float soundAfter)
    {
        var store = Prefs.InMemory();
        if (music is { } m) store.SetFloat(SaveKeys.MusicSlider, m);
        if (sound is { } s) store.SetFloat(SaveKeys.SoundSlider, s);
        using var run = ClassicRun.Start("ClassicMenu", store);
        run.Host.Step();
        Assert.Equal(musicAfter, store.GetFloat(SaveKeys.MusicSlider), 3);
        Assert.Equal(soundAfter, store.GetFloat(SaveKeys.SoundSlider), 3);
    }

    [Fact]
    public void SettingsSliders_StoreTheLevels_AndShowTheStoredOnes()
    {
        using var run = ClassicRun.Start();
        run.Press("ClassicSettingsButton");
        Assert.False(ClassicRun.Shown("ClassicMainPanel"));
        var slider = GameObject.Find("musicSlider")!.GetComponent<Engine.UI.Slider>()!;
        Assert.Equal(0.6f, slider.value, 3);
        // Setting the value from code must raise the slider's change event, since that is what
        // writes the store and the "25%" text.
        slider.value = 0.25f;
        Assert.Equal(0.25f, run.Store.GetFloat(SaveKeys.MusicSlider), 3);
        Assert.Equal("25%", run.Host.Ui.ReadText("musicSliderValue"));
        run.Key(Key.Escape);
        Assert.False(ClassicRun.Shown("ClassicSettingsPanel"));
        Assert.True(ClassicRun.Shown("ClassicMainPanel"));
    }

    [Fact]
    public void PlayButton_ShowsTheGunShop_5RealSecondsLater_EvenWithTheGameFrozen()
    {
        using var run = ClassicRun.Start();
        run.Press("ClassicPlayButton");
        // Frozen only after the press, so that the press itself is handled at normal speed. The
        // checks at 4.8 s and 5.2 s bracket the 5 seconds, which must be counted in real time.
        Time.timeScale = 0f;
        run.Host.StepSeconds(4.8f);
        Assert.True(ClassicRun.Shown("LoadingScreen"));
        Assert.False(ClassicRun.Shown("ClassicGunShopPanel"));
        run.Host.StepSeconds(0.4f);
        Assert.False(ClassicRun.Shown("LoadingScreen"));
        Assert.False(ClassicRun.Shown("ClassicMainPanel"));
        Assert.True(ClassicRun.Shown("ClassicGunShopPanel"));
        Assert.True(ClassicRun.Shown("GunSpawnPoint"));
    }

    /// <summary>
    /// A stored 1 turns to 0, while a missing value and a 2 both turn to 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void PlayButton_FlipsMenu_OncePerPress(int? before, int after)
    {
        using var run = before is { } b ? ClassicRun.Start((SaveKeys.Menu, b)) : ClassicRun.Start();
        run.Press("ClassicPlayButton");
        run.Key(Key.Enter);                                   // the loading picture covers PLAY: nothing more happens
        Assert.Equal(after, run.Store.GetInt(SaveKeys.Menu));
    }

    /// <summary>
    /// A missing key counts as 0, which leaves just the first level open. The list has ten buttons,
    /// so 99 opens them up to index 9 and must not reach past the end.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(99, 9)]
    public void LevelList_LocksEveryLevelAboveLevels(int? levels, int highestOpen)
    {
        using var run = levels is { } l ? ClassicRun.Start((SaveKeys.Levels, l)) : ClassicRun.Start();
        GoToLevelList(run, mode: 0);
        for (var i = 0; i < 10; i++)
        {
            // The lock picture and the button's state are checked apart, because a tile could look
            // locked and still take a press.
            Assert.Equal(i > highestOpen, Locked(i));
            Assert.Equal(i <= highestOpen, GameObject.Find("ClassicLevelButton" + i)!.GetComponent<Engine.UI.Button>()!.interactable);
        }
    }

    [Fact]
    public void ALockedLevel_CannotBeStarted_ByPointerOrKeys()
    {
        using var run = ClassicRun.Start();
        GoToLevelList(run, mode: 0);
        // A press by name is refused with an exception when the button is not interactable. The
        // tap below goes through the pointer instead, so its coordinates have to follow the layout
        // if the tiles move.
        Assert.Throws<InvalidOperationException>(() => run.Host.Ui.Press("ClassicLevelButton3"));
        run.Host.Input.TapPointer(640 + 180, 360 - 90);        // the fourth level's tile
        run.Host.Step(2);
        Assert.False(ClassicRun.Shown("LevelLoadingScreen"));
        Assert.False(run.Store.HasKey(SaveKeys.LevelNoAlt));
    }

    [Fact]
    public void SelectMode_StoresModeSelectedOnly_AndOpensTheLevelList()
    {
        // SelectedMode and ModeSelected are two different keys. The first starts at 1 so that a
        // write to the wrong one would be seen.
        using var run = ClassicRun.Start((SaveKeys.SelectedMode, 1));
        GoToLevelList(run, mode: 2);
        Assert.Equal(2, run.Store.GetInt(SaveKeys.ModeSelected));
        Assert.Equal(1, run.Store.GetInt(SaveKeys.SelectedMode));
        Assert.True(ClassicRun.Shown("ClassicLevelPanel"));
        Assert.False(ClassicRun.Shown("ClassicModePanel"));
        Assert.Contains("Mode No Mode Select by User=2", run.Analytics.Events);
    }

    /// <summary>
    /// The rows fit (unlocked - 1) / 30: 15 / 30 = 0.5 for 16 and 30 / 30 = 1 for 31.
    /// </summary>
    [Theory]
    [InlineData(null, 0f)]
    [InlineData(16, 0.5f)]
    [InlineData(31, 1f)]
    public void ModeBars_RiseToTheShareOfTheModesLevelsOpened(int? unlocked, float share)
    {
        using var run = unlocked is { } u ? ClassicRun.Start((SaveKeys.LevelsUnlocked(1), u)) : ClassicRun.Start();
        run.OpenShop();
        run.Press("ClassicShopNextButton");
        run.Host.StepSeconds(1.5f);
        var bar = GameObject.Find("ClassicModeButton1")!.transform.Find("ModeProgress/Fill")!.GetComponent<Engine.UI.Image>()!;
        // The bar climbs towards its share, so it may still be up to 0.05 below it but never
        // above. For a share of 0 the range shrinks to exactly 0.
        Assert.InRange(bar.fillAmount, Math.Max(0f, share - 0.05f), share);
        Assert.False(ClassicRun.Shown("GunSpawnPoint"));
    }

    [Fact]
    public void SelectLevels_StoresLevelNo_AndLoadsBuildPosition1()
    {
        // Levels at 2 makes button 2 the highest open one, and LevelNo at 7 shows that the choice
        // is written to the other key only.
        using var run = ClassicRun.Start((SaveKeys.Levels, 2), (SaveKeys.LevelNo, 7));
        GoToLevelList(run, mode: 1);
        run.Press("ClassicLevelButton2");
        Assert.True(ClassicRun.Shown("LevelLoadingScreen"));
        Assert.Equal(2, run.Store.GetInt(SaveKeys.LevelNoAlt));
        Assert.Equal(7, run.Store.GetInt(SaveKeys.LevelNo));
        Assert.Contains("GamePlay Level Select by User=2", run.Analytics.Events);
        run.StepUntil(() => ClassicRun.Active == "ClassicLevel", 600);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void RewardedCoins_GoToCoins_AndTheTextShowsThem()
    {
        using var run = ClassicRun.Start((SaveKeys.Coins, 100), (SaveKeys.TotalCash, 40));
        Assert.Equal("100", run.Host.Ui.ReadText("CoinsText"));
        // No frame is stepped between the payment and the reading of the text, so RewardedCoins
        // has to redraw it itself: 100 + 250 = 350.
        GameObject.FindObjectOfType<CoinsManager>()!.RewardedCoins(250);
        Assert.Equal(350, run.Store.GetInt(SaveKeys.Coins));
        Assert.Equal(40, run.Store.GetInt(SaveKeys.TotalCash));
        Assert.Equal("350", run.Host.Ui.ReadText("CoinsText"));
    }

    [Fact]
    public void Escape_StepsBackPanelByPanel_AndOnTheMainPanel_AsksToExit()
    {
        using var run = ClassicRun.Start((SaveKeys.Levels, 1));
        GoToLevelList(run, mode: 0);
        run.Key(Key.Escape);
        Assert.True(ClassicRun.Shown("ClassicModePanel"));
        run.Key(Key.Escape);
        Assert.True(ClassicRun.Shown("ClassicGunShopPanel"));
        run.Key(Key.Escape);
        Assert.True(ClassicRun.Shown("ClassicMainPanel"));
        run.Key(Key.Escape);
        Assert.True(ClassicRun.Shown("ClassicExitPanel"));
        // A second Escape on the question closes it and must not count as a yes, so no quit is
        // requested.
        run.Key(Key.Escape);
        Assert.False(ClassicRun.Shown("ClassicExitPanel"));
        Assert.False(Application.quitRequested);
    }

    [Fact]
    public void Keyboard_WalksFromTheMainPanelToTheLevel()
    {
        // Only Enter is used, so each panel must put the focus on its own first choice when it
        // opens, or the next key would go astray.
        using var run = ClassicRun.Start();
        run.Key(Key.Enter);                                    // PLAY
        run.Host.StepSeconds(5.1f);
        run.Key(Key.Enter);                                    // NEXT: the pistol
        Assert.True(ClassicRun.Shown("ClassicModePanel"));
        run.Key(Key.Enter);                                    // the first mode
        Assert.True(ClassicRun.Shown("ClassicLevelPanel"));
        run.Key(Key.Enter);                                    // level 1
        Assert.True(ClassicRun.Shown("LevelLoadingScreen"));
        run.StepUntil(() => ClassicRun.Active == "ClassicLevel", 600);
    }

    [Fact]
    public void MainMenuSettings_LeadToTheClassicMenu()
    {
        using var run = Menu.MenuRun.Start();
        run.Press("SettingsButton");
        run.Press("SettingsTab3");
        run.Press("ClassicMenuButton");
        // The scene change takes some frames. ClassicRun's static checks work here too, as they
        // ask the engine for the current scene and not a ClassicRun.
        run.Host.Step(30);
        Assert.Equal("ClassicMenu", ClassicRun.Active);
        Assert.True(ClassicRun.Shown("ClassicMainPanel"));
    }

    /// <summary>
    /// Reads the lock's own active flag. The lock has to exist below open levels too, merely
    /// inactive, or the lookup would fail there.
    /// </summary>
    private static bool Locked(int level) =>
        GameObject.Find("ClassicLevelButton" + level)!.transform.Find(Game.AltMenu.LevelSelection.LockName)!.gameObject.activeSelf;

    /// <summary>
    /// Needs the main panel to be open, because OpenShop begins with its PLAY button. The mode is
    /// the index of the button pressed.
    /// </summary>
    internal static void GoToLevelList(ClassicRun run, int mode)
    {
        run.OpenShop();
        run.Press("ClassicShopNextButton");
        run.Press("ClassicModeButton" + mode);
    }
}
