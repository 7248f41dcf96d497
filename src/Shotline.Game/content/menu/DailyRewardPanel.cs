/*
 * Builds the daily reward card and wires it to a DailyRewardController, which takes the button
 * presses. DailyReward makes the card, has BuildDay add one tile per entry of DailyCoins, then
 * adds LATER, the back step, the congratulation pop-up and the object that offers the panel. The
 * controller's three lists (buttons, CLAIM marks, CLAIMED shades) are filled together, one entry
 * per day, so the same index means the same day in each.
 */
using System.Globalization;
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Menus;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The daily reward panel: seven day tiles with their coins (the day to claim marked CLAIM, the days already
/// claimed marked CLAIMED), LATER to close it without claiming, and the congratulation shown after a claim.
/// It is offered on entry to the menu when a claim is due.
/// </summary>
public static partial class MenuPanels
{
    /// <summary>Coins of each day of the cycle.</summary>
    public static readonly IReadOnlyList<int> DailyCoins = [100, 200, 300, 400, 500, 750, 1000];

    static partial void DailyReward(MenuBuild menu)
    {
        var panel = ModalPanel.Build(menu.Canvas, "DailyRewardPanel", new Vector2(1060, 440), "DAILY REWARD", out var card);
        var daily = panel.AddComponent<DailyRewardController>();
        UiBuilder.Text(card, "DailyHint", TopCenter, new Vector2(0, -84), new Vector2(900, 32), "Come back every day for more coins.",
            Plain(22, Palette.MutedText));
        for (var day = 0; day < DailyCoins.Count; day++) BuildDay(card, daily, day);
        UiBuilder.Button(card, "DailyRewardCloseButton", BottomCenter, new Vector2(0, 28), new Vector2(240, 60), "LATER", Secondary, daily.Close);
        // Stepping back runs the same Close as LATER, so neither way out passes through a tile's
        // claim action.
        menu.Menu.AddBackStep(panel, daily.Close);
        daily.CongratulationsPanel = ShopPopup.Build(menu, "DailyRewardCongratulationsPanel", "CONGRATULATIONS!",
            "Today's coins are added to your balance.", "DailyRewardOkButton", "GREAT", daily.OK, out _);

        // The offer sits on an object of its own, so hiding the panel does not deactivate the
        // component that holds it.
        var offer = new GameObject("DailyRewardOffer").AddComponent<DailyRewardOffer>();
        offer.panel = panel;
    }

    private static void BuildDay(Transform card, DailyRewardController daily, int day)
    {
        const float width = 128, gap = 12;
        // Centres the row on the card. With seven days, day 0 lands at (0 - 3) * 140 = -420 and
        // day 6 at 420; the outer edges reach 484, inside the card's half width of 530. An eighth
        // day would reach 554 and need a wider card.
        var x = (day - (DailyCoins.Count - 1) / 2f) * (width + gap);
        var coins = DailyCoins[day];
        var size = new Vector2(width, 210);
        // The press hands over the coin amount, not the day index, so two days with equal coins
        // could not be told apart by that argument. The names count from 1 while the lists count
        // from 0.
        var button = UiBuilder.Button(card, "DailyRewardDay" + (day + 1), Center, new Vector2(x, 0), size, "",
            new ButtonLook(MenuLooks.Tile, Bold(20)), () => daily.RewardAddBtnAction(coins));
        var tile = button.transform;
        UiBuilder.Text(tile, "DayName", TopCenter, new Vector2(0, -14), new Vector2(width, 28), $"DAY {day + 1}", Bold(20, Palette.MutedText));
        UiBuilder.Image(tile, "DayCoin", Center, new Vector2(0, 14), new Vector2(44, 44), new BoxLook(Palette.Gold, 0f, Sprite.Circle));
        UiBuilder.Text(tile, "DayCoins", Center, new Vector2(0, -34), new Vector2(width, 32), coins.ToString(CultureInfo.InvariantCulture), Bold(26, Palette.Gold));
        var claim = UiBuilder.Image(tile, "DayClaim", BottomCenter, new Vector2(0, 10), new Vector2(width - 16, 34), new BoxLook(Palette.Primary, 10f));
        UiBuilder.Stretched(UiBuilder.Text(claim.transform, "Label", Center, Vector2.Zero, new Vector2(width - 16, 34), "CLAIM", Bold(18)));
        // Added after the other parts and as large as the tile, so the shade covers the whole day.
        var claimed = UiBuilder.Image(tile, "DayClaimed", Center, Vector2.Zero, size, MenuLooks.LockShade);
        UiBuilder.Text(claimed.transform, "Label", BottomCenter, new Vector2(0, 14), new Vector2(width, 30), "CLAIMED", Bold(18, Palette.Health));
        // Both marks start hidden; a tile shows neither until one of them is switched on through
        // the lists below.
        claim.gameObject.SetActive(false);
        claimed.gameObject.SetActive(false);
        daily.DailyRewardBtns.Add(button);
        daily.Claim.Add(claim.gameObject);
        daily.Claimed.Add(claimed.gameObject);
    }
}
