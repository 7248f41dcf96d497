/*
 * Drives the main menu's buttons, switches and tabs in a headless run and checks what shows, what
 * is stored and what reaches the platform. A test starts a MenuRun, presses controls by object
 * name, and reads the outcome through MenuRun.Shown, the run's store, or a recording audio device
 * or address opener passed in as an engine service. MainMenuController.instance, Time and
 * Application are static, so they describe the scene that is running now, and the run has to be
 * started before they are read.
 */
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Platform;
using Shotline.Game.Content.Menu;
using Shotline.Game.Menus;
using Shotline.Game.Tests.Audio;

namespace Shotline.Game.Tests.Menu;

public class MenuButtonTests
{
    /// <summary>
    /// Takes the platform's place behind IAddressOpener: it keeps the addresses in call order and
    /// reports success, so a press can be checked without a browser.
    /// </summary>
    private sealed class RecordingOpener : IAddressOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(string address)
        {
            Opened.Add(address);
            return true;
        }
    }

    [Theory]
    [InlineData("MoreGamesButton", MenuAddresses.RelatedDeveloperPage)]
    [InlineData("OurGamesButton", MenuAddresses.DeveloperPage)]
    [InlineData("RateButton", MenuAddresses.RatePage)]
    [InlineData("PrivacyButton", MenuAddresses.PrivacyPage)]
    public void TheWebButtons_OpenTheirPage_ThroughThePlatformsOpener(string button, string address)
    {
        var opener = new RecordingOpener();
        using var run = MenuRun.Start(new EngineServices { AddressOpener = opener });
        run.Press(button);
        // Comparing with a one-element list also catches an address that is opened twice.
        Assert.Equal([address], opener.Opened);
        Assert.True(MenuRun.Shown("MainMenuPanel"));
    }

    /// <summary>
    /// The strings go straight to the handlers. A spelling that matches no case must fall through
    /// without effect, and the step gives delayed work a chance to show before the checks.
    /// </summary>
    [Fact]
    public void ButtonNames_AreCaseSensitive()
    {
        using var run = MenuRun.Start();
        var menu = MainMenuController.instance!;
        menu.MainMenuBtnAction("Start");
        menu.ExitBtnAction("Yes");
        menu.ModeSelectionBtnAction("Gun");
        run.Host.Step();
        Assert.True(MenuRun.Shown("MainMenuPanel"));
        Assert.False(MenuRun.Shown("ModeSelectionPanel") || MenuRun.Shown("LoadingScreen") || Application.quitRequested);
    }

    [Fact]
    public void BackOnTheModeList_PassesThroughTheGunShop_AndStaysOnTheModeList()
    {
        using var run = MenuRun.Start();
        run.Press("StartButton");
        var menu = MainMenuController.instance!;
        // Shown by hand so that the later check on "guns" proves BackBtnAction hides it.
        menu.guns!.SetActive(true);
        menu.BackBtnAction();
        Assert.True(MenuRun.Shown("ModeSelectionPanel"));
        Assert.True(MenuRun.Shown("Character"));
        Assert.False(MenuRun.Shown("GunsSelectionPanel") || MenuRun.Shown("guns") || MenuRun.Shown("MainMenuPanel"));
    }

    [Fact]
    public void GunShopBack_ReachesTheMainPanel_AfterOneAndAHalfRealSeconds_EvenWithTimeStopped()
    {
        using var run = MenuRun.Start();
        run.Press("StartButton");
        run.Press("GunShopButton");
        Time.timeScale = 0f;
        run.Press("GunShopBackButton");
        // Two steps bracket the 1.5 s wait: after 1.3 s the shop is still up, and 0.3 s more, 1.6
        // s in all, passes it. With timeScale at 0, a wait on scaled time would never end.
        run.Host.StepSeconds(1.3f);
        Assert.True(MenuRun.Shown("GunsSelectionPanel"));
        run.Host.StepSeconds(0.3f);
        Assert.True(MenuRun.Shown("MainMenuPanel"));
        Assert.False(MenuRun.Shown("GunsSelectionPanel"));
    }

    [Fact]
    public void SoundSwitch_OnAnAbsentKey_StoresOff_AndShowsTheOffPicture_ThenOnAgain()
    {
        using var run = MenuRun.Start();
        run.Press("SettingsButton");
        Assert.True(MenuRun.Shown("SoundSwitch/On"));
        run.Press("SoundSwitch");
        // The fallback of 1 means a 0 here can come only from a stored value, not from a missing
        // key.
        Assert.Equal(0, run.Store.GetInt("Sound", 1));
        Assert.True(MenuRun.Shown("SoundSwitch/Off"));
        Assert.False(MenuRun.Shown("SoundSwitch/On"));
        run.Press("SoundSwitch");
        Assert.Equal(1, run.Store.GetInt("Sound"));
    }

    [Fact]
    public void MusicSwitch_StopsAndStartsTheMenuMusic_AndAStoredTwoCountsAsOff()
    {
        var device = new RecordingAudioDevice();
        // The stored 2 reads as off, and the first press turns it into 1 rather than 0, so the
        // switch treats a value other than 1 as off.
        using var run = MenuRun.Start(new EngineServices { Audio = device }, ("Music", 2));
        var music = MainMenuController.instance!.thisSources[0];
        Assert.False(music.isPlaying);
        run.Press("SettingsButton");
        Assert.True(MenuRun.Shown("MusicSwitch/Off"));
        run.Press("MusicSwitch");
        Assert.Equal(1, run.Store.GetInt("Music"));
        Assert.True(music.isPlaying);
        run.Press("MusicSwitch");
        Assert.False(music.isPlaying);
    }

    /// <summary>
    /// Two presses give two clicks when Sound is 1. The row with 2 shows that a nonzero value is
    /// not enough to count as on.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    public void MenuButtons_Click_WhileTheSoundIsOn(int sound, int clicks)
    {
        var device = new RecordingAudioDevice();
        using var run = MenuRun.Start(new EngineServices { Audio = device }, ("Sound", sound));
        run.Press("StartButton");
        run.Press("GunShopButton");
        Assert.Equal(clicks, device.Started("click"));
    }

    /// <summary>
    /// The row (2, 2) presses one tab twice: the second press must leave its page open, not toggle
    /// it away.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(3, 0)] // from the last page back to the first: the last one goes away too
    public void SettingsTabs_ShowOnePageAndOneHighlight_AndBackReturnsToTheMainPanel(int first, int second)
    {
        using var run = MenuRun.Start();
        run.Press("SettingsButton");
        run.Press("SettingsTab" + first);
        run.Press("SettingsTab" + second);
        var pages = Enumerable.Range(0, SettingsPanel.Tabs.Length);
        // One flag per tab, true just at the second index: for second = 2 that is false, false,
        // true, then false. Pages and highlights must both match it.
        var expected = pages.Select(i => i == second);
        Assert.Equal(expected, pages.Select(i => MenuRun.Shown("SettingsPage" + i)));
        Assert.Equal(expected, pages.Select(i => MenuRun.Shown($"SettingsTab{i}/TabHighlight")));
        run.Key(Key.Escape);
        Assert.False(MenuRun.Shown("SettingsPanel"));
        Assert.True(MenuRun.Shown("MainMenuPanel"));
    }

    [Fact]
    public void ArrowsAndEnter_MoveThroughTheMainPanel_AndTheExitCardOpensOnNo()
    {
        using var run = MenuRun.Start();
        run.Key(Key.Down);                                     // the first arrow only shows the ring on START
        run.Key(Key.Down);
        run.Key(Key.Down);
        run.Key(Key.Enter);
        Assert.True(MenuRun.Shown("ExitPanel"));
        // The card opens with the focus on No, so a second Enter closes it instead of quitting.
        run.Key(Key.Enter);
        Assert.False(Application.quitRequested);
        Assert.True(MenuRun.Shown("MainMenuPanel"));
    }
}
