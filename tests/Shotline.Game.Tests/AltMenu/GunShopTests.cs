/*
 * Tests the classic gun shop at two sizes. SmallShop builds a bare shop of three guns by hand, so
 * that stepping, buying and marking can be checked on exact numbers, while the later tests open
 * the real shop through ClassicRun with the full roster. The gun on show is held in the static
 * GunsSelection.currentGun, so SmallShop sets it for each test. Hosts are disposed by the tests
 * that asked for them.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;
using Shotline.Game.AltMenu;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Level;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.AltMenu;

public class GunShopTests
{
    /// <summary>A shop of three guns (the first owned, the others at 300 and 600) with three gun buttons, on a store of <paramref name="coins"/>.</summary>
    private static (HeadlessHost host, GunsSelection shop, Prefs store) SmallShop(int coins = 0, int current = 0)
    {
        var store = Prefs.InMemory();
        store.SetInt(SaveKeys.Coins, coins);
        GunsSelection? shop = null;
        var host = HeadlessHost.Start(_ =>
        {
            GunsSelection.currentGun = current;
            var go = new GameObject("Shop");
            // Kept inactive while the lists and buttons are filled in, so that the shop wakes only
            // when it is activated below and finds them complete.
            go.SetActive(false);
            shop = go.AddComponent<GunsSelection>();
            for (var i = 0; i < 3; i++)
            {
                // The index sets everything: gun 0 is free and owned, guns 1 and 2 cost 300 and
                // 600 and are locked.
                shop.gunData.Add(new GunsData
                {
                    Name = "GUN " + i, Price = i * 300, IsUnlocked = i == 0, locked = i != 0,
                    SelectionModel = new Template("Model", () => new GameObject("ShopModel")),
                });
                shop.GunsSpawnPoint.Add(new GameObject("Stand" + i).transform);
                var button = new GameObject("GunButton" + i).AddComponent<Engine.UI.Button>();
                // The shop finds a button's lock by this name among its children, so each button
                // needs one.
                new GameObject(GunsSelection.LockName).transform.SetParent(button.transform, false);
                shop.GunButtons.Add(button);
            }
            shop.BuyButton = new GameObject("Buy");
            shop.SelectButton = new GameObject("Select");
            shop.ModeSelection = new GameObject("Modes");
            shop.ModeSelection.SetActive(false);
            go.SetActive(true);
        }, store: store);
        host.Step();
        return (host, shop!, store);
    }

    /// <summary>
    /// Adds up the active models on all the stands, so a model left behind on the previous stand
    /// would give 2 instead of 1.
    /// </summary>
    private static int ModelsShown(GunsSelection shop) =>
        shop.GunsSpawnPoint.Sum(point => Enumerable.Range(0, point.childCount).Count(i => point.GetChild(i).gameObject.activeSelf));

    /// <summary>
    /// The rows cover both ends and the middle: next from 2 gives 0, previous from 0 gives 2, and
    /// next from 1 gives 2.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0)]
    [InlineData(0, false, 2)]
    [InlineData(1, true, 2)]
    public void NextAndPrevious_WrapRound(int current, bool next, int after)
    {
        var (host, shop, _) = SmallShop(current: current);
        using (host)
        {
            if (next) shop.onClickNext();
            else shop.onClickPrev();
            host.Step();
            Assert.Equal(after, GunsSelection.currentGun);
            Assert.Equal(1, ModelsShown(shop));
            Assert.Same(shop.GunsSpawnPoint[after], shop.GunsSpawnModel!.transform.parent);
        }
    }

    /// <summary>
    /// Gun 1 costs 300. Exactly 300 coins are enough and leave 0, 299 are one short and stay
    /// untouched, and 1000 leave 700.
    /// </summary>
    [Theory]
    [InlineData(300, true, 0)]
    [InlineData(299, false, 299)]
    [InlineData(1000, true, 700)]
    public void Buy_TakesTheCoinsWhenTheyCoverThePrice_AndARefusalOnlyRedraws(int coins, bool bought, int coinsAfter)
    {
        var (host, shop, store) = SmallShop(coins, current: 1);
        using (host)
        {
            shop.BuyGuns();
            host.Step();
            var gun = shop.gunData[1];
            Assert.Equal(bought, gun.IsUnlocked);
            Assert.Equal(!bought, gun.locked);
            Assert.Equal(coinsAfter, store.GetInt(SaveKeys.Coins));
            Assert.Equal(bought ? 1 : 0, store.GetInt(SaveKeys.AltGunUnlocked(1)));
            // Select and Buy are never shown together: a purchase swaps them, and a refusal keeps
            // Buy.
            Assert.Equal(bought, shop.SelectButton!.activeSelf);
            Assert.Equal(!bought, shop.BuyButton!.activeSelf);
            Assert.Equal(1, ModelsShown(shop));
        }
    }

    [Fact]
    public void NextButton_OnALockedGun_ClearsEverySelectedMark_AndOnAnOwnedOne_MarksOnlyIt()
    {
        var (host, shop, _) = SmallShop(current: 0);
        using (host)
        {
            // Gun 2 is made owned and marked beforehand, to tell adding a mark from clearing the
            // marks.
            shop.gunData[2].IsUnlocked = true;
            shop.gunData[2].locked = false;
            shop.gunData[2].Selected = true;
            shop.NextButton();
            Assert.True(shop.gunData[0].Selected);
            Assert.True(shop.gunData[2].Selected);              // an earlier owned gun keeps its mark

            // NextButton has closed the shop, so it is opened again before the second round, this
            // time on the locked gun 1.
            shop.gameObject.SetActive(true);
            shop.SelectGuns(1);
            shop.NextButton();
            host.Step();
            Assert.All(shop.gunData, g => Assert.False(g.Selected));
            Assert.True(shop.ModeSelection!.activeSelf);
            Assert.False(shop.gameObject.activeSelf);
            Assert.Equal(0, ModelsShown(shop));
        }
    }

    [Fact]
    public void SelectGuns_DoesNothing_WithoutGunButtons()
    {
        var (host, shop, _) = SmallShop(current: 0);
        using (host)
        {
            // With no buttons SelectGuns gives up before it changes the current gun, so gun 0
            // stays chosen.
            shop.GunButtons.Clear();
            shop.SelectGuns(2);
            Assert.Equal(0, GunsSelection.currentGun);
        }
    }

    [Fact]
    public void ShowingAGun_LocksTheButtonsOfTheGunsNotBought_AndFillsTheBarsToTheExactFigures()
    {
        using var run = ClassicRun.Start();
        run.OpenShop();
        run.Press("ClassicGunButton3");
        // The bars move to their values over time, and this wait lets them arrive, as they are
        // compared to four decimals.
        run.Host.StepSeconds(1.2f);
        var shop = GameObject.FindObjectOfType<GunsSelection>()!;
        // On an empty store only gun 0 is owned, so it alone has its lock hidden.
        for (var i = 0; i < GunRoster.Count; i++)
            Assert.Equal(i != 0, GameObject.Find("ClassicGunButton" + i)!.transform.Find(GunsSelection.LockName)!.gameObject.activeSelf);
        var gun = shop.gunData[3];
        Assert.Equal(gun.Damage / 100f, shop.DamageImage!.fillAmount, 4);
        Assert.Equal(gun.Mobility / 100f, shop.MobilityImage!.fillAmount, 4);
        // The cast cuts the fraction off and does not round, so a range of 72.9 would read 72%.
        Assert.Equal((int)(gun.Range) + "%", shop.RangeText!.text);
        Assert.Equal(gun.Price.ToString(), run.Host.Ui.ReadText("GunsPrice"));
        Assert.True(ClassicRun.Shown("ClassicBuyButton"));
        Assert.False(ClassicRun.Shown("ClassicSelectButton"));
    }

    [Fact]
    public void AfterABuy_EnterSelectsTheBoughtGun_AndGoesOnToTheModes()
    {
        // The coins match the price exactly, so the purchase goes through with nothing to spare.
        using var run = ClassicRun.Start((SaveKeys.Coins, GunRoster.Guns[2].Price));
        run.OpenShop();
        run.Press("ClassicGunButton2");
        run.Press("ClassicBuyButton");
        // Nothing is clicked after the purchase, so the focus must have moved from the vanished
        // Buy button to Select for Enter to work.
        run.Key(Engine.Input.Key.Enter);
        Assert.True(ClassicRun.Shown("ClassicModePanel"));
        Assert.True(Content.AltMenu.ClassicGuns.Records[2].Selected);
    }

    [Fact]
    public void ABoughtGun_IsStillOwnedAfterARestart_AndItsPriceStaysSpent()
    {
        var store = Prefs.InMemory();
        var price = GunRoster.Guns[1].Price;
        using (var run = ClassicRun.Start("ClassicMenu", store, (SaveKeys.Coins, price + 5)))
        {
            run.OpenShop();
            run.Press("ClassicNextGunButton");
            run.Press("ClassicBuyButton");
            Assert.Equal(5, store.GetInt(SaveKeys.Coins));
        }
        // The same store is passed with no values, so the 5 coins and the owned gun can only come
        // from what the first run saved.
        using (var run = ClassicRun.Start("ClassicMenu", store))
        {
            run.OpenShop();
            run.Press("ClassicGunButton1");
            Assert.True(ClassicRun.Shown("ClassicSelectButton"));
            // An owned gun shows no price, and showing it again must not charge for it a second
            // time.
            Assert.False(GameObject.FindObjectOfType<GunsSelection>()!.GunsPrice!.gameObject.activeSelf);
            Assert.Equal(5, store.GetInt(SaveKeys.Coins));
        }
    }
}
