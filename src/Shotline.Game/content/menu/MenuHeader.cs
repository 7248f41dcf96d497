/*
 * Builds the two chips at the top of the menu and gives the controller the widgets that show the
 * player's details. The left chip is one large button that opens the profile, and the right one
 * shows the coins. Name and balance start as placeholders, since this code reads no player data.
 */
using System.Numerics;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>The header over every menu panel: the player's portrait, name and flag (pressed, it opens the profile) and the coin balance.</summary>
public static class MenuHeader
{
    public static void Build(MenuBuild build)
    {
        var menu = build.Menu;
        // Built with an empty caption because the portrait, name, flag and hint are laid over it
        // as children.
        var chip = UiBuilder.Button(build.Canvas, "ProfileButton", TopLeft, new Vector2(Margin, -Margin), new Vector2(320, 84), "",
            new ButtonLook(Chip(18f), Bold(16)), menu.OpenAVATAR);
        var header = chip.transform;
        // The 64 px portrait leaves 10 px above and below in the 84 px chip and ends at x = 74, so
        // the name and flag start at 88.
        menu.CharctImg = MenuPictures.PortraitSwitcher(header, "CharctImg", MiddleLeft, new Vector2(10, 0), 64);
        menu.nameText = UiBuilder.Text(header, "NameText", TopLeft, new Vector2(88, -10), new Vector2(220, 34), "", Bold(24, alignment: TextAnchor.MiddleLeft));
        menu.flagimage = MenuPictures.FlagSwitcher(header, "FlagImage", BottomLeft, new Vector2(88, 10), new Vector2(42, 28));
        UiBuilder.Text(header, "ProfileHint", BottomLeft, new Vector2(140, 8), new Vector2(170, 30), "PROFILE", Plain(16, Palette.MutedText, TextAnchor.MiddleLeft));

        var coins = UiBuilder.Image(build.Canvas, "CoinsChip", TopRight, new Vector2(-300, -Margin), new Vector2(220, 64), Chip(18f)).transform;
        UiBuilder.Image(coins, "CoinIcon", MiddleLeft, new Vector2(14, 0), new Vector2(36, 36), new BoxLook(Palette.Gold, 0f, Sprite.Circle));
        // Added to a list instead of assigned to a field, so other places in the menu can show the
        // balance too.
        menu.TotalCashTexts.Add(UiBuilder.Text(coins, "TotalCashText", MiddleLeft, new Vector2(60, 0), new Vector2(150, 44), "0",
            Bold(28, Palette.Gold, TextAnchor.MiddleLeft)));
    }
}
