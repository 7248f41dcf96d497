/*
 * Builds the hidden gun shop panel and the GunsSelection component that runs it. Build fills that
 * component first with the gun records and the stand's placement points, then calls BuildList,
 * BuildStand and BuildBars, which create widgets, store those the shop updates in its fields and
 * wire clicks to its methods. The gun's place in ClassicGuns.Records ties button, stand point and
 * record together, so their order must agree.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.AltMenu;
using Shotline.Game.Content.Menu;
using Shotline.Game.Content.UI;
using Shotline.Game.Menus;
using Shotline.Game.Weapons;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.AltMenu;

/// <summary>
/// The classic gun shop: the guns as buttons down the left (a padlock on each one not bought), the current gun
/// turning on its stand between the previous and next arrows with its name and price, the five statistics bars,
/// BUY or SELECT, and BACK and NEXT along the bottom.
/// </summary>
public static class ClassicShopPanel
{
    /// <summary>
    /// Shared by the stand and the widgets around it, so the name, arrows and price follow when it
    /// moves. The gun list, the bars and BUY have positions of their own and stay put.
    /// </summary>
    private static readonly Vector2 StandSpot = new(-60, 20);
    /// <summary>
    /// The order is fixed by the assignments at the end of BuildBars, which take entries 0 to 4 by
    /// position. Reordering the names alone would put a label beside another statistic's bar.
    /// </summary>
    private static readonly string[] BarNames = ["DAMAGE", "FIRE RATE", "MOBILITY", "RANGE", "AMMO"];

    public static void Build(ClassicBuild build)
    {
        var panel = UiBuilder.Node(build.Canvas, "ClassicGunShopPanel", Center, Vector2.Zero, new Vector2(1280, 720));
        // The panel stays hidden while it is filled; the menu holds it through GunsSelection and
        // shows it later.
        panel.gameObject.SetActive(false);
        build.Menu.GunsSelection = panel.gameObject;
        var p = panel.transform;
        UiBuilder.Text(p, "Title", TopCenter, new Vector2(0, -40), new Vector2(600, 60), "ARMORY", Bold(48, Palette.Primary));
        var shop = panel.gameObject.AddComponent<GunsSelection>();
        // Must be set before the stand and the list are built, because both size themselves by
        // gunData.Count.
        shop.gunData = ClassicGuns.Records;
        shop.MainMenu = build.Menu.MainMenuPanel;
        // Makes one placement point per gun, so points[i] belongs to gunData[i].
        var stand = ClassicStand.Build(build.Backdrop, StandSpot, shop.gunData.Count, out var points);
        shop.GunsSpawnPoint = points;
        build.Menu.GunSpawnPoint = stand;
        panel.gameObject.AddComponent<StageLink>().model = stand;

        BuildList(p, shop);
        BuildStand(p, shop);
        BuildBars(p, shop);
        // BUY and SELECT occupy the same spot, so only one should be visible at a time. BUY is
        // switched off below, which leaves SELECT showing at first. SELECT calls the same
        // NextButton method as NEXT.
        shop.BuyButton = UiBuilder.Button(p, "ClassicBuyButton", Center, new Vector2(360, -140), new Vector2(300, 64), "BUY", Primary, shop.BuyGuns).gameObject;
        shop.SelectButton = UiBuilder.Button(p, "ClassicSelectButton", Center, new Vector2(360, -140), new Vector2(300, 64), "SELECT", Primary, shop.NextButton).gameObject;
        shop.BuyButton.SetActive(false);
        UiBuilder.Button(p, "ClassicShopBackButton", BottomCenter, new Vector2(-180, Margin + 10), new Vector2(300, 64), "BACK", Secondary, shop.Back);
        var next = UiBuilder.Button(p, "ClassicShopNextButton", BottomCenter, new Vector2(180, Margin + 10), new Vector2(300, 64), "NEXT", Primary, shop.NextButton);
        next.focusWhenShown = true;
        // Registers the same handler as the BACK button, so both ways of going back leave the shop
        // alike.
        build.Back.Add(panel.gameObject, shop.Back);
    }

    private static void BuildList(Transform p, GunsSelection shop)
    {
        for (var i = 0; i < shop.gunData.Count; i++)
        {
            // The lambda needs its own copy: a for loop has one i for all its passes, so capturing
            // i would make each button ask for gun number Count once the loop had ended.
            var gun = i;
            // Rows are 64 apart and 56 high, leaving a gap of 8; gun 0 sits at -130 and gun 3 at
            // -130 - 192 = -322. Nothing here scrolls, so a long list runs down towards the bottom
            // buttons.
            var button = UiBuilder.Button(p, "ClassicGunButton" + i, TopLeft, new Vector2(Margin, -130 - i * 64), new Vector2(270, 56),
                shop.gunData[i].Name, Secondary.Sized(16), () => shop.SelectGuns(gun));
            // The padlock node takes its name from GunsSelection.LockName; keep using that
            // constant rather than a literal, so both classes agree on it.
            var badge = UiBuilder.Node(button.transform, GunsSelection.LockName, MiddleRight, new Vector2(-8, 0), new Vector2(24, 24));
            MenuIcons.Padlock(badge.transform, Vector2.Zero, 20);
            // Added in gun order, so GunButtons[i] matches gunData[i].
            shop.GunButtons.Add(button);
        }
    }

    private static void BuildStand(Transform p, GunsSelection shop)
    {
        shop.GunName = UiBuilder.Text(p, "ClassicGunName", Center, StandSpot + new Vector2(0, 170), new Vector2(460, 44), "", Bold(32, Palette.Primary));
        UiBuilder.Button(p, "ClassicPrevGunButton", Center, StandSpot + new Vector2(-190, 0), new Vector2(64, 64), "<", Secondary.Sized(32), shop.onClickPrev);
        UiBuilder.Button(p, "ClassicNextGunButton", Center, StandSpot + new Vector2(190, 0), new Vector2(64, 64), ">", Secondary.Sized(32), shop.onClickNext);
        shop.PriceText = UiBuilder.Text(p, "PriceText", Center, StandSpot + new Vector2(-50, -170), new Vector2(100, 40), "PRICE",
            Bold(20, Palette.MutedText, TextAnchor.MiddleRight));
        // The caption is aligned right and the amount left, so they meet at a fixed gap however
        // many digits the price has.
        shop.GunsPrice = UiBuilder.Text(p, "GunsPrice", Center, StandSpot + new Vector2(70, -170), new Vector2(120, 40), "",
            Bold(28, Palette.Gold, TextAnchor.MiddleLeft));
    }

    private static void BuildBars(Transform p, GunsSelection shop)
    {
        var bars = new Image[BarNames.Length];
        var texts = new Text[BarNames.Length];
        for (var i = 0; i < BarNames.Length; i++)
        {
            // Rows step down by 52: 170, 118, 66, 14 and -38, which keeps the last one above the
            // BUY button at -140.
            var y = 170 - i * 52;
            UiBuilder.Text(p, "ClassicStatLabel" + i, Center, new Vector2(250, y), new Vector2(160, 36), BarNames[i], Bold(20, Palette.MutedText, TextAnchor.MiddleLeft));
            bars[i] = UiBuilder.Bar(p, "ClassicStatBar" + i, Center, new Vector2(420, y), new Vector2(200, 18), BarTrack, BarFill(Palette.Primary));
            // Bar and text both start at zero, and the shop fills them in through the fields
            // assigned below.
            bars[i].fillAmount = 0f;
            texts[i] = UiBuilder.Text(p, "ClassicStatValue" + i, Center, new Vector2(570, y), new Vector2(80, 36), "0%", Bold(22, Palette.Text, TextAnchor.MiddleRight));
        }
        (shop.DamageImage, shop.FireRateImage, shop.MobilityImage, shop.RangeImage, shop.AmmoImage) = (bars[0], bars[1], bars[2], bars[3], bars[4]);
        (shop.DamageValueText, shop.FireRateText, shop.MobilityText, shop.RangeText, shop.AmmoText) = (texts[0], texts[1], texts[2], texts[3], texts[4]);
    }
}
