/*
 * Follows the gun shop from opening it to holding the chosen gun in a level, covering purchases,
 * statistic bars, video unlocks and the turning model. OpenShop seeds the store, starts the menu
 * and presses through to the shop, after which tests press named buttons and compare panels, texts
 * and saved keys. Ownership and choice live in the store, so a test that needs a later visit or a
 * level disposes of the menu and starts again on the same store. Shop reads the controller's
 * static instance and is of use only while a menu is running.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Platform;
using Shotline.Game.Ads;
using Shotline.Game.Ads.Local;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Level;
using Shotline.Game.Menus;
using Shotline.Game.Tests.Level.Support;
using Shotline.Game.Player;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Menu;

public class GunShopTests
{
    /// <summary>
    /// Taken from the roster, so the balances below keep their distance from the price when it
    /// changes.
    /// </summary>
    private static readonly int SmgPrice = GunRoster.Guns[1].Price;

    private static MenuRun OpenShop(params (string key, int value)[] values)
    {
        var run = MenuRun.Start(values);
        run.Press("StartButton");
        run.Press("GunShopButton");
        Assert.True(MenuRun.Shown("GunsSelectionPanel"));
        return run;
    }

    /// <summary>
    /// Looked up on each use, so that after a restart it gives the new menu's controller and not
    /// the one from the disposed run.
    /// </summary>
    private static GunSelectionController Shop => GunSelectionController.instance!;

    /// <summary>
    /// One coin short, the exact price and one coin over. In the short case the balance stays at
    /// the price minus 1, and balanceAfter is not used.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 0)]
    [InlineData(0, true, 0)]
    [InlineData(1, true, 1)]
    public void Buy_NeedsABalanceAtLeastThePrice_AndBelowIt_ShowsTheNotEnoughPopup(int overPrice, bool bought, int balanceAfter)
    {
        var balance = SmgPrice + overPrice;
        using var run = OpenShop((SaveKeys.TotalCash, balance));
        run.Press("GunButton1");
        Assert.Equal(SmgPrice.ToString(), run.Host.Ui.ReadText("GunPrice"));
        run.Press("GunBuyButton");

        Assert.Equal(bought ? 1 : 0, run.Store.GetInt(SaveKeys.GunUnlocked(1)));
        Assert.Equal(bought ? 1 : 0, run.Store.GetInt(SaveKeys.GunPurchased(1)));
        Assert.Equal(bought ? balanceAfter : balance, run.Store.GetInt(SaveKeys.TotalCash));
        Assert.Equal((bought ? balanceAfter : balance).ToString(), run.Host.Ui.ReadText("TotalCashText"));
        // A purchase also chooses the gun; a refusal leaves the choice at 0.
        Assert.Equal(bought ? 1 : 0, run.Store.GetInt(SaveKeys.SelectedGun));
        Assert.Equal(!bought, MenuRun.Shown("GunNotEnoughPanel"));
        Assert.Equal(bought, MenuRun.Shown("GunCongratulationsPanel"));
        Assert.Equal(!bought, Shop.LocksImg[1].activeSelf);
    }

    [Fact]
    public void NotEnoughPopup_ClosesWithOkOrEscape_AndTheShopStaysOpen()
    {
        // This works only while gun 2 costs more than 10.
        using var run = OpenShop((SaveKeys.TotalCash, 10));
        run.Press("GunButton2");
        run.Press("GunBuyButton");
        Assert.False(MenuRun.Shown("GunModelRoot"));             // the model is put away under the pop-up
        run.Press("GunNotEnoughOkButton");
        Assert.False(MenuRun.Shown("GunNotEnoughPanel"));
        Assert.True(MenuRun.Shown("GunModel2"));

        // Opens the pop-up a second time to close it with Escape, which must not close the shop as
        // well.
        run.Press("GunBuyButton");
        run.Key(Key.Escape);
        Assert.False(MenuRun.Shown("GunNotEnoughPanel"));
        Assert.True(MenuRun.Shown("GunsSelectionPanel"));
        Assert.Equal(10, run.Store.GetInt(SaveKeys.TotalCash));
    }

    [Fact]
    public void ClosingTheCongratulation_SettlesTheButtons_AndBuyingAgainChargesNothing()
    {
        // Three times the price leaves enough for another purchase, so a second charge would go
        // through and show: the balance must end at twice the price, not once.
        using var run = OpenShop((SaveKeys.TotalCash, SmgPrice * 3));
        run.Press("GunButton1");
        run.Press("GunBuyButton");
        run.Press("GunCongratulationsOkButton");
        Assert.True(MenuRun.Shown("GunSelectButton"));
        Assert.False(MenuRun.Shown("GunBuyButton"));
        Assert.False(MenuRun.Shown("GunPriceBox"));
        // Called directly, because the buy button is hidden by now.
        Shop.BuyNow();
        Assert.Equal(SmgPrice * 2, run.Store.GetInt(SaveKeys.TotalCash));
    }

    [Fact]
    public void FreshSave_OwnsGunZero_ShowsIt_AndFillsItsBarsInASecond()
    {
        using var run = OpenShop();
        Assert.Equal(1, run.Store.GetInt(SaveKeys.GunUnlocked(0)));
        Assert.True(MenuRun.Shown("GunModel0"));
        Assert.False(MenuRun.Shown("GunModel1"));
        Assert.Equal(GunRoster.Guns[0].Name, run.Host.Ui.ReadText("GunName"));
        // One flag for each of the six guns; only the lock of gun 0 is off.
        Assert.Equal([false, true, true, true, true, true], Shop.LocksImg.Select(l => l.activeSelf));

        // The bars fill over time, so they are read just after the second has passed.
        run.Host.StepSeconds(1.1f);
        // Statistics run to 100 and a bar's fill to 1, so 80 would fill 0.8. The text drops any
        // fraction: 79.6 would read 79%.
        Assert.Equal(Shop.Range[0] / 100f, Shop.RangeSlider!.fillAmount, 4);
        Assert.Equal(Shop.AmmoRate[0] / 100f, Shop.AmmoRateImage!.fillAmount, 4);
        Assert.Equal($"{(int)Shop.Range[0]}%", run.Host.Ui.ReadText("GunStatValue0"));
    }

    [Fact]
    public void AStatisticOfZero_SetsItsBarAtOnce_AndLeavesTheTextsAlone()
    {
        using var run = OpenShop();
        run.Host.StepSeconds(1.1f);
        var before = run.Host.Ui.ReadText("GunStatValue0");
        // The controller's own tables are changed before the press, because selecting gun 1 is
        // what reads them.
        Shop.Range[1] = 0f;
        Shop.Damage[1] = Shop.FireRate[1] = Shop.Scope[1] = Shop.AmmoRate[1] = 0f;
        run.Press("GunButton1");
        Assert.Equal(0f, Shop.RangeSlider!.fillAmount);
        // The bar is empty, but the text still shows the figure of gun 0.
        Assert.Equal(before, run.Host.Ui.ReadText("GunStatValue0"));
    }

    [Fact]
    public void Pressing_ALockedGun_KeepsTheLastOwned_AndAnOwnedOne_IsStoredAsTheChoice()
    {
        // The unlocked key alone makes a gun owned; no purchase is recorded here.
        using var run = OpenShop((SaveKeys.GunUnlocked(2), 1));
        run.Press("GunButton2");
        Assert.Equal(2, run.Store.GetInt(SaveKeys.SelectedGun));
        Assert.Equal(2, run.Store.GetInt(SaveKeys.ShowGun));
        Assert.True(MenuRun.Shown("GunSelectButton"));

        // A locked gun can be looked at, with its price and buy button, but must not replace the
        // stored choice.
        run.Press("GunButton4");
        Assert.Equal(2, run.Store.GetInt(SaveKeys.SelectedGun));
        Assert.True(MenuRun.Shown("GunBuyButton"));
        Assert.True(MenuRun.Shown("GunLocked"));
        Assert.Equal(GunRoster.Guns[4].Price.ToString(), run.Host.Ui.ReadText("GunPrice"));
    }

    [Fact]
    public void BoughtGuns_StayOwned_OnTheNextVisit_AndTheShopOpensOnTheChosenGun()
    {
        using var first = OpenShop((SaveKeys.TotalCash, SmgPrice));
        first.Press("GunButton1");
        first.Press("GunBuyButton");
        var store = first.Store;
        // Ends the first menu before the second opens on its store, so what is seen afterwards can
        // only come from the saved keys.
        first.Dispose();

        using var again = MenuRun.Start(store);
        again.Press("StartButton");
        again.Press("GunShopButton");
        Assert.False(Shop.LocksImg[1].activeSelf);
        Assert.True(MenuRun.Shown("GunModel1"));
        Assert.Equal(GunRoster.Guns[1].Name, again.Host.Ui.ReadText("GunName"));
    }

    [Fact]
    public void Reopening_AfterLookingAtALockedGun_ShowsTheChosenGunWithOnlySelect()
    {
        using var run = OpenShop();
        // Gun 4 is locked, so looking at it brings up the buy button, lock and price that must be
        // gone when the shop reopens on gun 0.
        run.Press("GunButton4");
        run.Press("GunShopReadyButton");
        run.Press("GunShopButton");
        Assert.True(MenuRun.Shown("GunModel0"));
        Assert.True(MenuRun.Shown("GunSelectButton"));
        Assert.False(MenuRun.Shown("GunBuyButton"));
        Assert.False(MenuRun.Shown("GunVideoButton"));
        Assert.False(MenuRun.Shown("GunLocked"));
        Assert.False(MenuRun.Shown("GunPriceBox"));
    }

    [Fact]
    public void TheChosenGun_IsTheOneTheLevelPutsInHand()
    {
        using var menu = OpenShop((SaveKeys.GunUnlocked(3), 1));
        menu.Press("GunButton3");
        menu.Press("GunShopReadyButton");
        Assert.True(MenuRun.Shown("ModeSelectionPanel"));
        var store = menu.Store;
        // The store is taken out first and the menu ended, so that the level starts with the saved
        // choice as its only link to the shop.
        menu.Dispose();

        using var level = LevelRun.Start(store: store);
        level.ConfirmObjective();
        // Waits slightly longer than a weapon switch, so that the chosen gun is already in hand
        // when it is checked.
        level.Host.StepSeconds(weaponselector.SwitchSeconds + 0.1f);
        var inventory = playercontroller.instance!.GetComponent<weaponselector>()!;
        Assert.Equal(3, inventory.currentweapon);
        Assert.True(inventory.GamePlayGuns[3].activeSelf);
    }

    /// <summary>
    /// The roster ends at index 5, so 99 becomes 5 and -4 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(99, 5)]
    [InlineData(-4, 0)]
    public void AStoredGunOutsideTheRoster_IsClampedWithOneLogLine(int stored, int shown)
    {
        using var log = new LogCapture();
        using var run = OpenShop((SaveKeys.SelectedGun, stored));
        Assert.True(MenuRun.Shown("GunModel" + shown));
        Assert.Equal(1, log.Count(LogLevel.Warning, "Stored SelectedGun"));
    }

    [Fact]
    public void VideoUnlock_Offline_DoesNothing()
    {
        using var run = OpenShop((AdvertSettings.NetworkKey, AdvertSettings.NetworkOff));
        run.Press("GunButton5");
        run.Press("GunVideoButton");
        Assert.False(MenuRun.Shown("Adsreward"));
        // Leaves time for an advert that would open late, which would otherwise go unnoticed.
        run.Host.StepSeconds(12f);
        Assert.False(AdvertOverlay.IsOpen);
        Assert.Equal(0, run.Store.GetInt(SaveKeys.GunUnlocked(5)));
    }

    [Fact]
    public void VideoUnlock_WatchedToTheEnd_OwnsTheGun_WithoutTouchingTheBalance()
    {
        var services = new EngineServices { Adverts = new LocalAdverts(), SecondaryAdverts = new LocalSecondaryAdverts() };
        using var run = MenuRun.Start(services, (SaveKeys.TotalCash, 700), (AdvertSettings.NetworkKey, AdvertSettings.NetworkOn));
        // Shortens adverts to one second. It is written before the video is asked for, so that the
        // advert started below uses it.
        run.Store.SetFloat(AdvertSettings.AdvertSecondsKey, 1f);
        run.Press("StartButton");
        run.Press("GunShopButton");
        run.Press("GunButton5");
        run.Host.StepSeconds(1f);
        run.Press("GunVideoButton");
        run.Host.StepSeconds(AdsManager.RewardedWaitSeconds + 0.1f);
        // While the advert is still open the gun must not be owned yet; the reward comes only at
        // its end.
        Assert.True(AdvertOverlay.IsOpen);
        Assert.Equal(0, run.Store.GetInt(SaveKeys.GunUnlocked(5)));
        // Three seconds outlast the one-second advert.
        run.Host.StepSeconds(3f);
        Assert.Equal(1, run.Store.GetInt(SaveKeys.GunUnlocked(5)));
        Assert.Equal(5, run.Store.GetInt(SaveKeys.SelectedGun));
        Assert.Equal(700, run.Store.GetInt(SaveKeys.TotalCash));
    }

    [Fact]
    public void TheGunTurns_OnTheStage_WhileTheShopIsOpen_AndLeavesWithIt()
    {
        using var run = OpenShop();
        // The stage camera and the backdrop take turns: the camera is on while a model is on show,
        // and the backdrop is shown once it is off.
        var camera = GameObject.Find("MenuStage")!.GetComponent<Engine.Rendering.Camera>()!;
        Assert.True(camera.enabled);
        Assert.False(MenuRun.Shown("Backdrop"));
        var turntable = GameObject.Find("GunModelRoot")!.transform;
        var before = turntable.localRotation;
        run.Host.Step(30);
        Assert.NotEqual(before, turntable.localRotation);

        // Leaving the shop leads to the mode list, where the chosen character takes the stage.
        // Only after going back from there as well are both stages gone.
        run.Press("GunShopReadyButton");
        run.Press("ModeBackButton");
        Assert.False(MenuRun.Shown("GunStage"));
        Assert.False(MenuRun.Shown("CharacterStage"));
        // The camera gets one more step to switch off after the stages have closed.
        run.Host.Step();
        Assert.False(camera.enabled);
        Assert.True(MenuRun.Shown("Backdrop"));
    }
}
