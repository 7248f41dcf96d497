using System.Numerics;
using Shotline.Engine.UI;
using Shotline.Game.Ads;
using Shotline.Game.AltMenu;
using Shotline.Game.Content.Ads;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.AltMenu;

/// <summary>
/// The classic menu's coin chip in the top right corner, over every panel: the "Coins" balance, and beside it
/// the coins video, whose watched advert pays <see cref="RewardManager.CoinReward"/> into that same balance.
/// </summary>
public static class ClassicCoins
{
    public static void Build(ClassicBuild build)
    {
        var chip = UiBuilder.Image(build.Canvas, "ClassicCoinsChip", TopRight, new Vector2(-Margin, -Margin), new Vector2(220, 64), Chip(18f)).transform;
        UiBuilder.Image(chip, "CoinIcon", MiddleLeft, new Vector2(14, 0), new Vector2(36, 36), new BoxLook(Palette.Gold, 0f, Sprite.Circle));
        var text = UiBuilder.Text(chip, "CoinsText", MiddleLeft, new Vector2(60, 0), new Vector2(150, 44), "0", Bold(28, Palette.Gold, TextAnchor.MiddleLeft));
        chip.gameObject.AddComponent<CoinsManager>().CoinsText = text;
        var video = UiBuilder.Button(build.Canvas, "ClassicCoinsVideoButton", TopRight, new Vector2(-Margin - 236, -Margin - 6), new Vector2(150, 52),
            "+" + RewardManager.CoinReward + " VIDEO", Secondary.Sized(18));
        RewardWiring.Bind(video, RewardIds.ClassicCoins, RewardWiring.AddToScene());
    }
}
