/*
 * Presses the real reward buttons of the menu and the level and checks what reaches the store and
 * the screen. Menu and Level start a scene over local advert services and step past the bridge's
 * listening delay; a reward earned before that would not be relayed. WatchAdvert then covers the
 * wait, the advert and its closing. Other tests leave the advert with Escape or switch the network
 * off and expect no reward.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.UI;
using Shotline.Game.Ads;
using Shotline.Game.Ads.Local;
using Shotline.Game.Level;
using Shotline.Game.Menus;
using Shotline.Game.Tests.Menu;

namespace Shotline.Game.Tests.Ads;

/// <summary>The scenes' reward buttons, pressed as a player does, over the local advert services.</summary>
public class RewardButtonTests
{
    /// <summary>
    /// Builds new services on each read, so no advert state carries over from one test to the next.
    /// </summary>
    private static EngineServices Local => new() { Adverts = new LocalAdverts(), SecondaryAdverts = new LocalSecondaryAdverts() };

    private static MenuRun Menu(params (string key, int value)[] values)
    {
        var run = MenuRun.Start(Local, [(AdvertSettings.NetworkKey, AdvertSettings.NetworkOn), .. values]);
        // Written separately because the start values are integers and this setting is a float.
        run.Store.SetFloat(AdvertSettings.AdvertSecondsKey, AdsRun.AdvertSeconds);
        run.Host.StepSeconds(RewaredAdsEvents.ListenDelay + 0.5f);
        return run;
    }

    /// <summary>
    /// Asserts the overlay both open and closed, so a reward paid without an advert, or an advert
    /// that never ends, fails here. The steps are the full wait plus 0.1 s, then the advert's
    /// second, its linger time and 0.2 s to spare.
    /// </summary>
    private static void WatchAdvert(HeadlessHost host)
    {
        host.StepSeconds(AdsManager.RewardedWaitSeconds + 0.1f);
        Assert.True(AdvertOverlay.IsOpen);
        host.StepSeconds(AdsRun.AdvertSeconds + AdvertOverlay.LingerSeconds + 0.2f);
        Assert.False(AdvertOverlay.IsOpen);
    }

    [Fact]
    public void TheMenuCoinPanel_Pays500_ClosesItself_AndShowsTheNewBalance()
    {
        using var run = Menu((SaveKeys.TotalCash, 40));
        run.Press("CoinsButton");
        Assert.True(MenuRun.Shown("RewardPanel"));
        run.Press("CoinsVideoButton");
        WatchAdvert(run.Host);
        // 40 stored plus the 500 reward gives 540.
        Assert.Equal(540, run.Store.GetInt(SaveKeys.TotalCash));
        Assert.False(MenuRun.Shown("RewardPanel"));
        Assert.Equal("540", run.Host.Ui.ReadText("TotalCashText"));
    }

    [Fact]
    public void EscOnAnAdvertOverTheMenu_ClosesTheAdvertOnly()
    {
        using var run = Menu();
        run.Press("CoinsButton");
        run.Press("CoinsVideoButton");
        run.Host.StepSeconds(AdsManager.RewardedWaitSeconds + 0.1f);
        Assert.True(AdvertOverlay.IsOpen);
        run.Key(Engine.Input.Key.Escape);
        Assert.False(AdvertOverlay.IsOpen);
        // The panel must stay open, which shows that the same key press did not also reach the
        // menu behind the advert.
        Assert.True(MenuRun.Shown("RewardPanel"));
        // Gives a late payment time to arrive before the balance is checked.
        run.Host.StepSeconds(3f);
        Assert.Equal(0, run.Store.GetInt(SaveKeys.TotalCash));
    }

    [Fact]
    public void TheMenuMusic_WaitsUnderAnAdvert_AndGoesOnAfterIt()
    {
        using var run = Menu();
        var music = MainMenuController.instance!.GetComponent<Engine.Audio.AudioSource>()!;
        Assert.True(music.isPlaying);
        run.Press("CoinsButton");
        run.Press("CoinsVideoButton");
        run.Host.StepSeconds(AdsManager.RewardedWaitSeconds + 0.1f);
        Assert.True(AdvertOverlay.IsOpen);
        // The music has to stop while the advert covers the menu and be playing again once it has
        // closed, without any action from the player.
        Assert.False(music.isPlaying);
        run.Host.StepSeconds(AdsRun.AdvertSeconds + AdvertOverlay.LingerSeconds + 0.2f);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void NetworkOffInTheSettings_LeavesTheCoinButtonDoingNothing()
    {
        using var run = Menu();
        run.Press("SettingsButton");
        run.Press("SettingsTab3");
        run.Press("NetworkButton"); // ON -> OFF
        Assert.Equal("OFF", GameObject.Find("NetworkButton")!.GetComponentInChildren<Text>()!.text);
        run.Press("SettingsBackButton");
        run.Press("CoinsButton");
        run.Press("CoinsVideoButton");
        Assert.False(MenuRun.Shown("Adsreward"));
        // Longer than the 8 s reward wait, so an advert that was merely delayed would have
        // appeared by now.
        run.Host.StepSeconds(12f);
        Assert.False(AdvertOverlay.IsOpen);
        Assert.Equal(0, run.Store.GetInt(SaveKeys.TotalCash));
    }

    [Fact]
    public void TheSeeOfferButton_OpensTheInterstitialOffer_ThatPays1500()
    {
        using var run = Menu();
        run.Press("CoinsButton");
        run.Press("CoinsOfferButton");
        Assert.True(MenuRun.Shown("RewardedInterstitialScreen"));
        run.Press("OfferWatchButton");
        run.Host.StepSeconds(AdsManager.InterstitialWaitSeconds + 0.1f);
        Assert.True(AdvertOverlay.IsOpen);
        // The 0.8 s beyond the linger time covers the 0.5 s of game time between the end of the
        // advert and the payment.
        run.Host.StepSeconds(AdsRun.AdvertSeconds + AdvertOverlay.LingerSeconds + 0.8f);
        Assert.Equal(1500, run.Store.GetInt(SaveKeys.TotalCash));
        Assert.Equal("1500", run.Host.Ui.ReadText("TotalCashText"));
    }

    [Fact]
    public void TheEpisodeListsUnlockButton_OpensTheNextLevelOfTheChosenMode()
    {
        // With two levels of mode 1 unlocked, the list offers the video unlock on level 3; after
        // the reward the count is 3 and the offer moves to level 4.
        using var run = Menu((SaveKeys.ModeSelected, 1), (SaveKeys.LevelsUnlocked(1), 2));
        MainMenuController.instance!.MainMenuPanel!.SetActive(false);
        MainMenuController.instance.Easy_Medium_fun();
        run.Host.Step(2);
        Assert.True(MenuRun.Shown("VideoUnlock3"));
        run.Press("VideoUnlock3");
        WatchAdvert(run.Host);
        Assert.Equal(3, run.Store.GetInt(SaveKeys.LevelsUnlocked(1)));
        Assert.True(MenuRun.Shown("VideoUnlock4"));
    }

    [Fact]
    public void TheDoubleCoinsButton_PaysTheLevelOnceMore_AndThenStandsDisabled()
    {
        using var run = Level((SaveKeys.LevelNo, 5));
        run.Kill(10, headShots: 2);
        // Ten seconds in all, enough for the level's end sequence to pay its 1400 and show the
        // double button.
        run.Host.StepSeconds(2.5f + 3f + 4f + 0.5f);
        Assert.Equal(1400, run.Host.Store.GetInt(SaveKeys.TotalCash));
        run.Host.Ui.Press("Btn2x");
        WatchAdvert(run.Host);
        // The reward repeats the level's own 1400 rather than the fixed 500, giving 2800.
        Assert.Equal(2800, run.Host.Store.GetInt(SaveKeys.TotalCash));
        // A disabled button keeps the same level from being paid a third time.
        Assert.False(run.Gm.btn2x!.interactable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGrenadeButton_OrItsKey_GivesTheGrenadeBack(bool byKey)
    {
        using var run = Level();
        run.Host.Store.SetInt(SaveKeys.Gernade, 0);
        // The store is changed behind the running level, so a frame must pass before the button
        // reacts to the empty count.
        run.Host.Step();
        Assert.True(Tests.Level.Support.LevelRun.Shown(run.Gm.gernadeBtn));
        // The key and the button must lead to the same advert and the same reward.
        if (byKey) run.Host.Input.PressKey(Engine.Input.Key.H);
        else run.Host.Ui.Press("GrenadeButton");
        WatchAdvert(run.Host);
        Assert.Equal(1, run.Host.Store.GetInt(SaveKeys.Gernade));
        // Another frame lets the level read the new count and hide the button.
        run.Host.Step();
        Assert.False(Tests.Level.Support.LevelRun.Shown(run.Gm.gernadeBtn));
    }

    [Fact]
    public void EscOnAnAdvertInTheLevel_ClosesTheAdvert_WithoutPausing_AndGivesNothing()
    {
        using var run = Level();
        run.Host.Store.SetInt(SaveKeys.Gernade, 0);
        run.Host.Step();
        run.Host.Ui.Press("GrenadeButton");
        run.Host.StepSeconds(AdsManager.RewardedWaitSeconds + 0.1f);
        Assert.True(AdvertOverlay.IsOpen);
        // The level is halted while the advert is up, which is why the checks after Escape also
        // look for isPlaying and the time scale to be restored.
        Assert.False(run.Gm.isPlaying);
        run.Host.Input.PressKey(Engine.Input.Key.Escape);
        run.Host.Step(2);
        Assert.False(AdvertOverlay.IsOpen);
        // One Escape press must close the advert only; if the level handled it as well, the pause
        // panel would show.
        Assert.False(Tests.Level.Support.LevelRun.Shown(run.Gm.PausePanel));
        Assert.True(run.Gm.isPlaying);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, run.Host.Store.GetInt(SaveKeys.Gernade));
    }

    /// <summary>A level over the local advert services, its objective confirmed, no enemy waves, the bridge listening.</summary>
    private static Tests.Level.Support.LevelRun Level(params (string key, int value)[] values)
    {
        var store = AdsRun.Settings();
        var run = Tests.Level.Support.LevelRun.Start(store, Local, values);
        run.ConfirmObjective();
        // Ends the repeating spawn call and reports the full count as spawned, so no wave disturbs
        // the test while it steps through an advert.
        run.Gm.CancelInvoke("SpawnEnemies");
        run.Gm.enemiesSpawned = run.Gm.LevelKillTotal;
        run.Host.StepSeconds(RewaredAdsEvents.ListenDelay + 0.5f);
        return run;
    }
}
