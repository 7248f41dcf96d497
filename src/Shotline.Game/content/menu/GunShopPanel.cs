/*
 * Fills the gun shop's empty content area and connects it to a GunSelectionController on the shop
 * panel. GunShop copies the roster's figures into the controller first, then builds the list, the
 * 3D stage, the statistics bars, the buttons and the pop-ups, each step storing its widgets in the
 * controller's fields. Names, prices, percentages, list locks and models are all added in roster
 * order, so one gun index is valid across them. GunShopShell must have run before, because it
 * creates the panel, the content area and the display used here.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Ads;
using Shotline.Game.Content.Ads;
using Shotline.Game.Content.UI;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Menus;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The gun shop's content, one entry per gun of <see cref="GunRoster"/>: the list of guns on the left, the gun
/// turning on the stage in the middle with its name, lock and price, and on the right the five statistics bars
/// with BUY, WATCH VIDEO and SELECT; and its three pop-ups (not enough coins, bought, no video ready).
/// </summary>
public static partial class MenuPanels
{
    private const float GunStageDepth = 3f;
    /// <summary>
    /// Measured from the centre of the content area, which itself sits 10 px below the canvas
    /// centre, so on the canvas this is (-130, 0).
    /// </summary>
    private static readonly Vector2 GunSpot = new(-130, 10);
    /// <summary>
    /// The order is tied to BuildGunStatistics, which assigns widgets to the controller by
    /// position. Index 3, ACCURACY, feeds ScopeSlider and the Mobility text, so reordering the
    /// names alone would mislabel the bars.
    /// </summary>
    private static readonly string[] GunBarNames = ["RANGE", "DAMAGE", "FIRE RATE", "ACCURACY", "AMMO"];

    static partial void GunShop(MenuBuild menu)
    {
        var content = menu.GunShopContent;
        // The panel is null until GunShopShell.Build has run, and GunShopContent would still be
        // the whole canvas.
        var shop = menu.Menu.GunsSelectionPanel!.AddComponent<GunSelectionController>();
        FillGunTable(shop);
        BuildGunList(content, shop);
        BuildGunStage(menu, content, shop);
        BuildGunStatistics(content, shop);
        BuildGunButtons(menu, content, shop);
        BuildGunPopups(menu, shop);
    }

    /// <summary>
    /// Adds one entry per gun to every list in a single pass, which keeps them the same length. The
    /// statistics are percentages of the roster's best, so adding a stronger gun lowers the bars of
    /// the others.
    /// </summary>
    private static void FillGunTable(GunSelectionController shop)
    {
        foreach (var gun in GunRoster.Guns)
        {
            shop.GunsName.Add(gun.Name);
            shop.GunsPrice.Add(gun.Price);
            shop.Range.Add(GunShopFigures.Range(gun));
            shop.Damage.Add(GunShopFigures.Damage(gun));
            shop.FireRate.Add(GunShopFigures.FireRate(gun));
            shop.Scope.Add(GunShopFigures.Scope(gun));
            shop.AmmoRate.Add(GunShopFigures.AmmoRate(gun));
        }
    }

    private static void BuildGunList(Transform content, GunSelectionController shop)
    {
        for (var i = 0; i < GunRoster.Count; i++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy, every
            // button would pass the final value of i, GunRoster.Count, which is past the last gun.
            var gun = i;
            // Rows are 56 px high with 8 px between them. The content area is 420 px high and
            // holds six: 5 * 64 + 56 = 376, while seven would need 440.
            var button = UiBuilder.Button(content, "GunButton" + i, TopLeft, new Vector2(0, -i * 64), new Vector2(250, 56),
                GunRoster.Guns[i].Name, Secondary.Sized(16), () => shop.GunsBtn(gun));
            var badge = UiBuilder.Node(button.transform, "GunLock", MiddleRight, new Vector2(-6, 0), new Vector2(24, 24));
            MenuIcons.Padlock(badge.transform, Vector2.Zero, 20);
            shop.LocksImg.Add(badge.gameObject);
        }
    }

    private static void BuildGunStage(MenuBuild menu, Transform content, GunSelectionController shop)
    {
        // The stage is placed relative to the canvas, while the widgets below are placed relative
        // to the content area; without the shift the model would stand 10 px too high against its
        // name and lock.
        var spot = GunSpot - new Vector2(0, 10); // the content area sits 10 px below the canvas centre
        var display = menu.Menu.guns!;
        var stage = MenuStageBuilder.Root(menu, "GunStage", spot, GunStageDepth);
        display.AddComponent<StageLink>().model = stage;
        shop.GunDisplay = display;
        // All the models hang under this one object, so they share its angle and changing the gun
        // does not restart the turn.
        var turntable = new GameObject("GunModelRoot");
        turntable.transform.SetParent(stage.transform, false);
        turntable.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 60f * Mathf.Deg2Rad);
        turntable.AddComponent<Turntable>();
        for (var i = 0; i < GunRoster.Count; i++)
        {
            var holder = new GameObject("GunModel" + i);
            holder.transform.SetParent(turntable.transform, false);
            var parts = GunModels.Build(GunRoster.Guns[i].Model, holder.transform, 0);
            // The target of 220 px is converted to metres at the stage's depth, so a change of
            // GunStageDepth leaves the guns the same size on screen.
            MenuStageBuilder.Fit(holder, parts.Model, 220 * MenuStageBuilder.MetresPerPixel(GunStageDepth));
            // Every model is built up front and hidden; choosing a gun then only needs its holder
            // switched on and the previous one off.
            holder.SetActive(false);
            shop.Guns.Add(holder);
        }

        shop.GunNameText = UiBuilder.Text(content, "GunName", Center, GunSpot + new Vector2(0, 160), new Vector2(440, 44), "", Bold(32, Palette.Primary));
        var locked = UiBuilder.Node(content, "GunLocked", Center, GunSpot + new Vector2(0, -130), new Vector2(200, 40));
        MenuIcons.Padlock(locked.transform, new Vector2(-70, 0), 30);
        UiBuilder.Text(locked.transform, "LockedText", Center, new Vector2(20, 0), new Vector2(150, 40), "LOCKED", Bold(22, MenuLooks.LockColor));
        // Despite its name, this field receives the padlock and LOCKED caption, which cannot be
        // pressed.
        shop.PurchaseBtn = locked.gameObject;
        var priceBox = UiBuilder.Image(content, "GunPriceBox", Center, GunSpot + new Vector2(0, -180), new Vector2(220, 48), Chip(14f));
        UiBuilder.Text(priceBox.transform, "PriceLabel", MiddleLeft, new Vector2(16, 0), new Vector2(90, 40), "PRICE", Bold(18, Palette.MutedText, TextAnchor.MiddleLeft));
        shop.GunPriceText = UiBuilder.Text(priceBox.transform, "GunPrice", MiddleRight, new Vector2(-16, 0), new Vector2(110, 40), "", Bold(24, Palette.Gold, TextAnchor.MiddleRight));
        priceBox.gameObject.SetActive(false);
    }

    private static void BuildGunStatistics(Transform content, GunSelectionController shop)
    {
        // Sized by GunBarNames, but the assignments after the loop read indexes 0 to 4, so fewer
        // than five names would throw.
        var bars = new Image[GunBarNames.Length];
        var texts = new Text[GunBarNames.Length];
        for (var i = 0; i < GunBarNames.Length; i++)
        {
            // Runs from 180 down to -36 in steps of 54. The last label ends at -54, which leaves
            // 14 px above the buttons, whose top is at -68.
            var y = 180 - i * 54;
            UiBuilder.Text(content, "GunStatLabel" + i, Center, new Vector2(170, y), new Vector2(160, 36), GunBarNames[i], Bold(20, Palette.MutedText, TextAnchor.MiddleLeft));
            bars[i] = UiBuilder.Bar(content, "GunStatBar" + i, Center, new Vector2(380, y), new Vector2(240, 18), BarTrack, BarFill(Palette.Primary));
            bars[i].fillAmount = 0f;
            texts[i] = UiBuilder.Text(content, "GunStatValue" + i, Center, new Vector2(550, y), new Vector2(80, 36), "0%", Bold(22, Palette.Text, TextAnchor.MiddleRight));
        }
        (shop.RangeSlider, shop.DamageSlider, shop.FireRateSlider, shop.ScopeSlider, shop.AmmoRateImage) = (bars[0], bars[1], bars[2], bars[3], bars[4]);
        (shop.Rangetext, shop.DamageValue, shop.Firerate, shop.Mobility, shop.Ammo) = (texts[0], texts[1], texts[2], texts[3], texts[4]);
    }

    private static void BuildGunButtons(MenuBuild menu, Transform content, GunSelectionController shop)
    {
        // BUY covers x 160 to 370 and WATCH VIDEO 390 to 600, while SELECT covers 230 to 530 in
        // the same row. They overlap, so SELECT must not be visible together with the other two.
        var row = new Vector2(380, -100);
        shop.BuyBtn = UiBuilder.Button(content, "GunBuyButton", Center, row + new Vector2(-115, 0), new Vector2(210, 64), "BUY", Primary, shop.BuyNow).gameObject;
        var video = UiBuilder.Button(content, "GunVideoButton", Center, row + new Vector2(115, 0), new Vector2(210, 64), "WATCH VIDEO", Secondary.Sized(20));
        // With no advert bridge the button exists but asks for no video; the controller still gets
        // its reference below.
        if (menu.Rewards != null) RewardWiring.Bind(video, RewardIds.ShopGun, menu.Rewards);
        shop.rwdsbtn = video.gameObject;
        // Sends the same action as the shell's READY button, so both leave the shop the same way.
        shop.SelectBtn = UiBuilder.Button(content, "GunSelectButton", Center, row, new Vector2(300, 64), "SELECT", Primary,
            () => menu.Menu.GunSelectionBtnAction("start")).gameObject;
        shop.BuyBtn.SetActive(false);
        shop.rwdsbtn.SetActive(false);
    }

    private static void BuildGunPopups(MenuBuild menu, GunSelectionController shop)
    {
        // The out value is the pop-up's message text. Its parent is used below to place the advert
        // button on the same card, above OK.
        shop.NotEnoughPanel = ShopPopup.Build(menu, "GunNotEnoughPanel", "NOT ENOUGH COINS", "Win levels to earn the coins this gun costs.",
            "GunNotEnoughOkButton", "OK", shop.OK, out var notEnough);
        // Or watch an advert for a plain 500 coins.
        var coins = UiBuilder.Button(notEnough.transform.parent!, "GunCoinsVideoButton", BottomCenter, new Vector2(0, 108), new Vector2(320, 52),
            $"WATCH AN ADVERT: +{RewardManager.CoinReward}", Secondary.Sized(20), shop.OK);
        // The button already runs shop.OK when pressed; the reward request is added to that only
        // if the scene has an advert bridge.
        if (menu.Rewards != null) RewardWiring.Bind(coins, RewardIds.Coins, menu.Rewards);
        shop.CongratulationsPanel = ShopPopup.Build(menu, "GunCongratulationsPanel", "CONGRATULATIONS!", "",
            "GunCongratulationsOkButton", "GREAT", shop.GunUnlockedCongratulations, out var bought);
        // The pop-up is built with an empty message, and this gives the controller the text so
        // that it can be filled in later.
        shop.GunNameText1 = bought;
        shop.NoVideoPanel = ShopPopup.Build(menu, "GunNoVideoPanel", "NO VIDEO READY", "No video can be shown right now. Try again later.",
            "GunNoVideoOkButton", "OK", shop.OK, out _);
    }
}
