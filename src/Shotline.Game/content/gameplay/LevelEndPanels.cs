/*
 * Creates both end-of-level screens once, while the scene is being built, and stores the panels
 * and their changing widgets in fields of the level controller. The complete panel starts with
 * dark star slots, gold stars switched off and figures at "0" or blank, so the controller has only
 * to fill in results and show the panel. Button presses travel back as text keys to the
 * controller's BtnAction. The 2X button is the exception: it gets its handler later, when
 * GameplayScene binds the rewards.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Flow;
using Shotline.Game.Level;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Gameplay;

/// <summary>
/// Builds the level-complete panel (three stars with their bonus figures, the statistics, the coins and the
/// next, replay, menu and home buttons) and the level-failed panel, and hands their widgets to the level controller.
/// </summary>
public static class LevelEndPanels
{
    /// <summary>
    /// Sets the number of stars: both controller arrays take their length from it. The columns are
    /// centred for three entries, so a fourth would also need a new offset in the loop.
    /// </summary>
    private static readonly string[] StarCaptions = ["CLEARED", "HEADSHOTS", "ON TIME"];

    public static void Build(Transform canvas, GameManager gm)
    {
        BuildComplete(canvas, gm);
        BuildFailed(canvas, gm);
    }

    /// <summary>
    /// Runs before GameplayScene's BindRewards, which skips the 2X button when btn2x is still null.
    /// </summary>
    private static void BuildComplete(Transform canvas, GameManager gm)
    {
        gm.MissionCompPanel = ModalPanel.Build(canvas, "MissionCompPanel", new Vector2(780f, 580f), "LEVEL COMPLETE", out var card);
        UiBuilder.Text(card, "LevelCaption", TopCenter, new Vector2(-44f, -82f), new Vector2(100f, 30f), "LEVEL",
            Bold(22, Palette.MutedText, TextAnchor.MiddleRight));
        gm.LevelNoShow = UiBuilder.Text(card, "LevelNoShow", TopCenter, new Vector2(62f, -82f), new Vector2(100f, 30f), "",
            Bold(22, alignment: TextAnchor.MiddleLeft));

        gm.Stars = new GameObject[StarCaptions.Length];
        gm.RewardTexts = new Text[StarCaptions.Length];
        for (var i = 0; i < StarCaptions.Length; i++)
        {
            // Centres the middle column on the card: indexes 0, 1 and 2 give x of -200, 0 and 200.
            // Captions 180 wide therefore keep a gap of 20 between columns.
            var x = (i - 1) * 200f;
            // The faint slot stays on as the mark of a star not earned. The gold star shares its
            // position and size, and only that one goes to the controller, switched off until it
            // is won.
            Star(card, "StarSlot" + i, x, Palette.Faint);
            gm.Stars[i] = Star(card, "Star" + i, x, Palette.Gold).gameObject;
            gm.Stars[i].SetActive(false);
            UiBuilder.Text(card, "StarCaption" + i, TopCenter, new Vector2(x, -236f), new Vector2(180f, 24f), StarCaptions[i],
                Bold(16, Palette.MutedText));
            gm.RewardTexts[i] = UiBuilder.Text(card, "RewardText" + i, TopCenter, new Vector2(x, -262f), new Vector2(180f, 34f), "0",
                Bold(28, Palette.Gold));
        }

        // The four statistics stand 180 apart and are 170 wide, which leaves 10 between
        // neighbours.
        gm.HeadShotShow = Stat(card, "HeadShotShow", "HEADSHOTS", -270f, -322f);
        gm.Kills = Stat(card, "Kills", "KILLS", -90f, -322f);
        gm.Total = Stat(card, "Total", "TOTAL", 90f, -322f);
        gm.TotalReward = Stat(card, "TotalReward", "BONUS", 270f, -322f);
        UiBuilder.Text(card, "CoinsCaption", TopCenter, new Vector2(-76f, -410f), new Vector2(200f, 40f), "COINS EARNED",
            Bold(22, Palette.MutedText, TextAnchor.MiddleRight));
        gm.EarnedCoins = UiBuilder.Text(card, "EarnedCoins", TopCenter, new Vector2(116f, -410f), new Vector2(160f, 40f), "0",
            Bold(34, Palette.Gold, TextAnchor.MiddleLeft));
        // Built without a press action, because the reward wiring attaches one to gm.btn2x
        // afterwards. Adding an action here as well would give one press two effects.
        gm.btn2x = UiBuilder.Button(card, "Btn2x", TopCenter, new Vector2(290f, -410f), new Vector2(150f, 48f), "2X COINS", Primary.Sized(20));

        // HOME leaves for the menu's front page; MENU leaves for the level list with the following levels open.
        var buttonSize = new Vector2(168f, 68f);
        // The keys must match the ones BtnAction knows, since the compiler can't check them.
        // Replay sends "clearlevelrestart", while the failed and pause panels send "restart", so
        // the keys aren't interchangeable.
        UiBuilder.Button(card, "HomeClearButton", BottomCenter, new Vector2(-276f, 30f), buttonSize, "HOME", Secondary, () => gm.BtnAction("homeClearPanel"));
        UiBuilder.Button(card, "HomeNextButton", BottomCenter, new Vector2(-92f, 30f), buttonSize, "MENU", Secondary, () => gm.BtnAction("homenext"));
        UiBuilder.Button(card, "ReplayButton", BottomCenter, new Vector2(92f, 30f), buttonSize, "REPLAY", Secondary, () => gm.BtnAction("clearlevelrestart"));
        var next = UiBuilder.Button(card, "NextButton", BottomCenter, new Vector2(276f, 30f), buttonSize, "NEXT", Primary, () => gm.BtnAction("next"));
        next.focusWhenShown = true;

        // After the last level of a mode the screen announces the next mode; LoadMainMenu opens it.
        var newNext = UiBuilder.Text(card, "NewNext", TopCenter, new Vector2(0f, -448f), new Vector2(600f, 28f), "NEW MODE UNLOCKED",
            Bold(22, Palette.Primary));
        gm.MissionCompPanel.AddComponent<LoadMainMenu>().NewNext = newNext.gameObject;
    }

    /// <summary>
    /// Only the panel itself is handed to the controller, because its text is fixed and nothing on
    /// it is filled in later.
    /// </summary>
    private static void BuildFailed(Transform canvas, GameManager gm)
    {
        gm.MissionFailPanel = ModalPanel.Build(canvas, "MissionFailPanel", new Vector2(560f, 360f), "MISSION FAILED", out var card,
            titleColor: Palette.Danger);
        UiBuilder.Text(card, "FailText", TopCenter, new Vector2(0f, -108f), new Vector2(480f, 70f),
            "The enemy holds the area. Regroup and try again.", Plain(24));
        var buttonSize = new Vector2(220f, 68f);
        var retry = UiBuilder.Button(card, "RetryButton", BottomCenter, new Vector2(-124f, 34f), buttonSize, "RETRY", Primary, () => gm.BtnAction("restart"));
        retry.focusWhenShown = true;
        UiBuilder.Button(card, "HomeFailButton", BottomCenter, new Vector2(124f, 34f), buttonSize, "HOME", Secondary, () => gm.BtnAction("homeFail"));
    }

    private static Image Star(Transform card, string name, float x, Color color) =>
        UiBuilder.Image(card, name, TopCenter, new Vector2(x, -118f), new Vector2(108f, 108f), new BoxLook(color, 0f, Sprite.Star));

    /// <summary>
    /// Puts the caption at y and the figure 26 below it, so a row at -322 has its figures at -348.
    /// Only the figure is returned, as the caption doesn't change.
    /// </summary>
    private static Text Stat(Transform card, string name, string caption, float x, float y)
    {
        UiBuilder.Text(card, name + "Caption", TopCenter, new Vector2(x, y), new Vector2(170f, 24f), caption, Bold(16, Palette.MutedText));
        return UiBuilder.Text(card, name, TopCenter, new Vector2(x, y - 26f), new Vector2(170f, 40f), "0", Bold(32));
    }
}
