using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Level;
using static Shotline.Game.Content.Gameplay.UiKit;

namespace Shotline.Game.Content.Gameplay;

/// <summary>
/// Builds the level-complete panel (three stars with their bonus figures, the statistics, the coins and the
/// next, replay and home buttons) and the level-failed panel, and hands their widgets to the level controller.
/// </summary>
public static class LevelEndPanels
{
    private static readonly string[] StarCaptions = ["CLEARED", "HEADSHOTS", "ON TIME"];

    public static void Build(Transform canvas, GameManager gm)
    {
        BuildComplete(canvas, gm);
        BuildFailed(canvas, gm);
    }

    private static void BuildComplete(Transform canvas, GameManager gm)
    {
        gm.MissionCompPanel = Panel("MissionCompPanel", canvas, new Vector2(780f, 580f), "LEVEL COMPLETE", out var card);
        Label("LevelCaption", card, TopCenter, new Vector2(-44f, -82f), new Vector2(100f, 30f), "LEVEL", 22, bold: true, TextAnchor.MiddleRight, MutedTextColor);
        gm.LevelNoShow = Label("LevelNoShow", card, TopCenter, new Vector2(62f, -82f), new Vector2(100f, 30f), "", 22, bold: true, TextAnchor.MiddleLeft);

        gm.Stars = new GameObject[StarCaptions.Length];
        gm.RewardTexts = new Text[StarCaptions.Length];
        for (var i = 0; i < StarCaptions.Length; i++)
        {
            var x = (i - 1) * 200f;
            Star(card, "StarSlot" + i, x, new Color(1f, 1f, 1f, 0.14f));
            gm.Stars[i] = Star(card, "Star" + i, x, Gold).gameObject;
            gm.Stars[i].SetActive(false);
            Label("StarCaption" + i, card, TopCenter, new Vector2(x, -236f), new Vector2(180f, 24f), StarCaptions[i], 16, bold: true, color: MutedTextColor);
            gm.RewardTexts[i] = Label("RewardText" + i, card, TopCenter, new Vector2(x, -262f), new Vector2(180f, 34f), "0", 28, bold: true, color: Gold);
        }

        gm.HeadShotShow = Stat(card, "HeadShotShow", "HEADSHOTS", -270f, -322f);
        gm.Kills = Stat(card, "Kills", "KILLS", -90f, -322f);
        gm.Total = Stat(card, "Total", "TOTAL", 90f, -322f);
        gm.TotalReward = Stat(card, "TotalReward", "BONUS", 270f, -322f);
        Label("CoinsCaption", card, TopCenter, new Vector2(-76f, -410f), new Vector2(200f, 40f), "COINS EARNED", 22, bold: true, TextAnchor.MiddleRight, MutedTextColor);
        gm.EarnedCoins = Label("EarnedCoins", card, TopCenter, new Vector2(116f, -410f), new Vector2(160f, 40f), "0", 34, bold: true, TextAnchor.MiddleLeft, Gold);

        var buttonSize = new Vector2(210f, 68f);
        Button("HomeClearButton", card, BottomCenter, new Vector2(-236f, 30f), buttonSize, "HOME", SecondaryColor, () => gm.BtnAction("homeClearPanel"));
        Button("ReplayButton", card, BottomCenter, new Vector2(0f, 30f), buttonSize, "REPLAY", SecondaryColor, () => gm.BtnAction("clearlevelrestart"));
        Button("NextButton", card, BottomCenter, new Vector2(236f, 30f), buttonSize, "NEXT", PrimaryColor, () => gm.BtnAction("next"));
    }

    private static void BuildFailed(Transform canvas, GameManager gm)
    {
        gm.MissionFailPanel = Panel("MissionFailPanel", canvas, new Vector2(560f, 360f), "MISSION FAILED", out var card, titleColor: DangerColor);
        Label("FailText", card, TopCenter, new Vector2(0f, -108f), new Vector2(480f, 70f), "The enemy holds the area. Regroup and try again.", 24);
        var buttonSize = new Vector2(220f, 68f);
        Button("RetryButton", card, BottomCenter, new Vector2(-124f, 34f), buttonSize, "RETRY", PrimaryColor, () => gm.BtnAction("restart"));
        Button("HomeFailButton", card, BottomCenter, new Vector2(124f, 34f), buttonSize, "HOME", SecondaryColor, () => gm.BtnAction("homeFail"));
    }

    private static Image Star(Transform card, string name, float x, Color color)
    {
        var star = Box(name, card, TopCenter, new Vector2(x, -118f), new Vector2(108f, 108f), color);
        star.sprite = Sprite.Star;
        return star;
    }

    private static Text Stat(Transform card, string name, string caption, float x, float y)
    {
        Label(name + "Caption", card, TopCenter, new Vector2(x, y), new Vector2(170f, 24f), caption, 16, bold: true, color: MutedTextColor);
        return Label(name, card, TopCenter, new Vector2(x, y - 26f), new Vector2(170f, 40f), "0", 32, bold: true);
    }
}
