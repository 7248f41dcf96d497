/*
 * Builds the level's HUD in code and hands back the widgets that change during play. Build makes
 * one canvas, lets private helpers fill most regions, and packs the results into a HudRefs. The
 * GameManager serves two controls: the pause button calls its BtnAction and the auto-fire toggle
 * its ShootToggle. The timer, head-shot banner and grenade button start inactive, so showing them
 * is up to the code that holds the HudRefs.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Level;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Gameplay;

/// <summary>The widgets of the level's heads-up display that the level, the timer and the player drive.</summary>
public sealed record HudRefs(
    Text BodyCounts, Text HeadShotCounts, Text ModeText, Text LevelText,
    GameObject TimerObject, Text TimerText, GameObject TimeImage,
    Text HealthText, Image HealthBar, Image DamageColor,
    GameObject HeadShotBanner, GameObject GrenadeButton, Toggle AutoShoot);

/// <summary>
/// Builds the HUD: counters and timer top centre, pause and the mode and level labels top left, health
/// bottom left, the auto-fire switch and the grenade button bottom right, the head-shot banner and the hurt
/// overlay in the middle. Its controls never take the keyboard focus: during play Tab and Enter belong to no
/// widget, and each control has its own key.
/// </summary>
public static class GameplayHud
{
    /// <summary>The key that switches automatic fire.</summary>
    public const Key AutoFireKey = Key.T;

    public static HudRefs Build(GameManager gm)
    {
        var canvas = HouseStyle.Canvas("HudCanvas", 0).transform;
        // The hurt overlay is stretched over the canvas, which replaces its nominal size of one by
        // one. Its red starts with alpha 0, so it shows nothing until the alpha is raised through
        // HudRefs.DamageColor.
        var damage = UiBuilder.Stretched(UiBuilder.Image(canvas, "DamageColor", Center, Vector2.Zero, Vector2.One,
            new BoxLook(new Color(0.8f, 0f, 0f, 0f))));

        var (bodyCounts, headShotCounts, timerObject, timerText, timeImage) = BuildTopCentre(canvas);
        var (modeText, levelText) = BuildTopLeft(canvas, gm);
        var (healthText, healthBar) = BuildHealth(canvas);
        var banner = BuildHeadShotBanner(canvas);
        // Sits above the auto-fire switch, which starts at 128 and is 68 high: that ends at 196,
        // and this button at 208 leaves a gap of 12. Moving either one means checking the other.
        var grenade = UiBuilder.Button(canvas, "GrenadeButton", BottomRight, new Vector2(-Margin, 208f), new Vector2(210f, 56f),
            "GRENADE + (H)", Secondary.Sized(20));
        grenade.focusable = false;
        grenade.gameObject.SetActive(false);
        var autoShoot = BuildAutoShootToggle(canvas, gm);

        // The arguments are positional and several neighbours are of type Text, so swapping two of
        // them still compiles but sends values to the wrong label.
        return new HudRefs(bodyCounts, headShotCounts, modeText, levelText, timerObject, timerText, timeImage,
            healthText, healthBar, damage, banner, grenade.gameObject, autoShoot);
    }

    private static (Text body, Text head, GameObject timer, Text timerText, GameObject fill) BuildTopCentre(Transform canvas)
    {
        var card = UiBuilder.Image(canvas, "Counters", TopCenter, new Vector2(0f, -16f), new Vector2(440f, 136f), Chip(18f)).transform;
        var body = Counter(card, "Kills", "KILLS", -110f);
        var head = Counter(card, "HeadShots", "HEADSHOTS", 110f);
        // Text and bar hang under one Timer node, so switching that node hides or shows both. It
        // starts 84 down and is 48 high, ending at 132 inside the card's 136.
        var timer = UiBuilder.Node(card, "Timer", TopCenter, new Vector2(0f, -84f), new Vector2(400f, 48f)).transform;
        var timerText = UiBuilder.Text(timer, "TimerText", TopCenter, Vector2.Zero, new Vector2(200f, 30f), "00:00", Bold(28));
        var fill = UiBuilder.Bar(timer, "TimeBar", TopCenter, new Vector2(0f, -34f), new Vector2(380f, 10f), BarTrack,
            BarFill(Palette.Primary), inset: 2f);
        timer.gameObject.SetActive(false);
        return (body, head, timer.gameObject, timerText, fill.gameObject);
    }

    /// <summary>
    /// Places a caption and its value in a column centred on x. With x at -110 and 110 and a width
    /// of 200, the columns cover -210 to -10 and 10 to 210, inside the card's -220 to 220. Only the
    /// value is returned, as the caption stays as built.
    /// </summary>
    private static Text Counter(Transform card, string name, string caption, float x)
    {
        UiBuilder.Text(card, name + "Caption", TopCenter, new Vector2(x, -10f), new Vector2(200f, 22f), caption, Bold(16, Palette.MutedText));
        return UiBuilder.Text(card, name + "Text", TopCenter, new Vector2(x, -32f), new Vector2(200f, 42f), "00/00", Bold(34));
    }

    private static (Text mode, Text level) BuildTopLeft(Transform canvas, GameManager gm)
    {
        var pause = UiBuilder.Button(canvas, "PauseButton", TopLeft, new Vector2(Margin, -Margin), new Vector2(64f, 64f), "II",
            Secondary.Sized(28), () => gm.BtnAction("pause"));
        pause.focusable = false;
        // A dark chip behind the map name and level keeps them readable over a bright sky or sand.
        UiBuilder.Image(canvas, "TitleChip", TopLeft, new Vector2(96f, -Margin), new Vector2(240f, 64f), Chip(16f));
        var mode = UiBuilder.Text(canvas, "ModeText", TopLeft, new Vector2(104f, -24f), new Vector2(320f, 30f), "",
            Bold(22, alignment: TextAnchor.MiddleLeft));
        UiBuilder.Text(canvas, "LevelCaption", TopLeft, new Vector2(104f, -58f), new Vector2(80f, 26f), "LEVEL",
            Bold(18, Palette.MutedText, TextAnchor.MiddleLeft));
        var level = UiBuilder.Text(canvas, "LevelText", TopLeft, new Vector2(170f, -58f), new Vector2(80f, 26f), "",
            Bold(18, alignment: TextAnchor.MiddleLeft));
        return (mode, level);
    }

    private static (Text text, Image bar) BuildHealth(Transform canvas)
    {
        var card = UiBuilder.Image(canvas, "Health", BottomLeft, new Vector2(Margin, Margin), new Vector2(300f, 76f), Chip(16f)).transform;
        UiBuilder.Text(card, "HealthCaption", TopLeft, new Vector2(16f, -8f), new Vector2(140f, 26f), "HEALTH",
            Bold(18, Palette.MutedText, TextAnchor.MiddleLeft));
        var text = UiBuilder.Text(card, "healthtext", TopRight, new Vector2(-16f, -6f), new Vector2(120f, 30f), "100",
            Bold(26, alignment: TextAnchor.MiddleRight));
        // The width of 268 is the card's 300 less 16 on either side, in line with the caption and
        // number above.
        var bar = UiBuilder.Bar(card, "HealthBar", BottomCenter, new Vector2(0f, 14f), new Vector2(268f, 14f), BarTrack,
            BarFill(Palette.Health), inset: 2f);
        bar.gameObject.tag = "HealthBar";
        return (text, bar);
    }

    private static GameObject BuildHeadShotBanner(Transform canvas)
    {
        // The word is a child of the chip, so switching the returned object shows or hides both.
        var chip = UiBuilder.Image(canvas, "HeadShotObj", Center, new Vector2(0f, 150f), new Vector2(420f, 84f), Chip(20f));
        UiBuilder.Text(chip.transform, "HeadShotText", Center, Vector2.Zero, new Vector2(420f, 84f), "HEADSHOT", Bold(56, Palette.Gold));
        chip.gameObject.SetActive(false);
        return chip.gameObject;
    }

    /// <summary>The AUTO FIRE switch with its key and a line saying what it does.</summary>
    private static Toggle BuildAutoShootToggle(Transform canvas, GameManager gm)
    {
        // The "T" drawn further down is a literal, not taken from AutoFireKey, so a new key means
        // changing both.
        var toggle = UiBuilder.Toggle(canvas, "AutoShootToggle", BottomRight, new Vector2(-Margin, 128f), new Vector2(240f, 68f),
            "AUTO FIRE", CheckBox, onChange: gm.ShootToggle, hotkey: AutoFireKey);
        toggle.focusable = false;
        var label = toggle.transform.Find("Label")!;
        var caption = RectTransform.Of(label.gameObject);
        // Sets only the label's lower edge, to 26, and keeps its left edge, so AUTO FIRE moves up
        // and leaves the bottom of the switch to the hint line.
        caption.offsetMin = new Vector2(caption.offsetMin.X, 26f);
        UiBuilder.Text(toggle.transform, "AutoShootKey", TopRight, new Vector2(-12f, -10f), new Vector2(40f, 26f), "T",
            Bold(18, Palette.Primary, TextAnchor.MiddleRight));
        UiBuilder.Text(toggle.transform, "AutoShootHint", BottomLeft, new Vector2(58f, 8f), new Vector2(172f, 22f),
            "shoots enemies in sight", Plain(16, Palette.MutedText, TextAnchor.MiddleLeft));
        return toggle;
    }
}
