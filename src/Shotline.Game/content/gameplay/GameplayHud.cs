using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Level;
using static Shotline.Game.Content.Gameplay.UiKit;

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
/// overlay in the middle.
/// </summary>
public static class GameplayHud
{
    private const float Margin = 24f;

    public static HudRefs Build(GameManager gm)
    {
        var canvas = UiKit.Canvas("HudCanvas", 0).transform;
        var damage = Box("DamageColor", canvas, Center, Vector2.Zero, Vector2.One, new Color(0.8f, 0f, 0f, 0f));
        damage.rectTransform.Stretch();

        var (bodyCounts, headShotCounts, timerObject, timerText, timeImage) = BuildTopCentre(canvas);
        var (modeText, levelText) = BuildTopLeft(canvas, gm);
        var (healthText, healthBar) = BuildHealth(canvas);
        var banner = BuildHeadShotBanner(canvas);
        var grenade = Button("GrenadeButton", canvas, BottomRight, new Vector2(-Margin, 196f), new Vector2(210f, 56f),
            "GRENADE +", SecondaryColor, null, 22).gameObject;
        grenade.SetActive(false);
        var autoShoot = BuildAutoShootToggle(canvas, gm);

        return new HudRefs(bodyCounts, headShotCounts, modeText, levelText, timerObject, timerText, timeImage,
            healthText, healthBar, damage, banner, grenade, autoShoot);
    }

    private static (Text body, Text head, GameObject timer, Text timerText, GameObject fill) BuildTopCentre(Transform canvas)
    {
        var card = Box("Counters", canvas, TopCenter, new Vector2(0f, -16f), new Vector2(440f, 136f), ChipColor, 18f).transform;
        var body = Counter(card, "Kills", "KILLS", -110f);
        var head = Counter(card, "HeadShots", "HEADSHOTS", 110f);
        var timer = Node("Timer", card, TopCenter, new Vector2(0f, -84f), new Vector2(400f, 48f));
        var timerText = Label("TimerText", timer.transform, TopCenter, Vector2.Zero, new Vector2(200f, 30f), "00:00", 28, bold: true);
        var fill = Bar("TimeBar", timer.transform, TopCenter, new Vector2(0f, -34f), new Vector2(380f, 10f), PrimaryColor);
        timer.SetActive(false);
        return (body, head, timer, timerText, fill.gameObject);
    }

    private static Text Counter(Transform card, string name, string caption, float x)
    {
        Label(name + "Caption", card, TopCenter, new Vector2(x, -10f), new Vector2(200f, 22f), caption, 16, bold: true, color: MutedTextColor);
        return Label(name + "Text", card, TopCenter, new Vector2(x, -32f), new Vector2(200f, 42f), "00/00", 34, bold: true);
    }

    private static (Text mode, Text level) BuildTopLeft(Transform canvas, GameManager gm)
    {
        Button("PauseButton", canvas, TopLeft, new Vector2(Margin, -Margin), new Vector2(64f, 64f), "II",
            SecondaryColor, () => gm.BtnAction("pause"), 28);
        // A dark chip behind the map name and level keeps them readable over a bright sky or sand.
        Box("TitleChip", canvas, TopLeft, new Vector2(96f, -Margin), new Vector2(240f, 64f), ChipColor, 16f);
        var mode = Label("ModeText", canvas, TopLeft, new Vector2(104f, -24f), new Vector2(320f, 30f), "", 22, bold: true, TextAnchor.MiddleLeft);
        Label("LevelCaption", canvas, TopLeft, new Vector2(104f, -58f), new Vector2(80f, 26f), "LEVEL", 18, bold: true, TextAnchor.MiddleLeft, MutedTextColor);
        var level = Label("LevelText", canvas, TopLeft, new Vector2(170f, -58f), new Vector2(80f, 26f), "", 18, bold: true, TextAnchor.MiddleLeft);
        return (mode, level);
    }

    private static (Text text, Image bar) BuildHealth(Transform canvas)
    {
        var card = Box("Health", canvas, BottomLeft, new Vector2(Margin, Margin), new Vector2(300f, 76f), ChipColor, 16f).transform;
        Label("HealthCaption", card, TopLeft, new Vector2(16f, -8f), new Vector2(140f, 26f), "HEALTH", 18, bold: true, TextAnchor.MiddleLeft, MutedTextColor);
        var text = Label("healthtext", card, TopRight, new Vector2(-16f, -6f), new Vector2(120f, 30f), "100", 26, bold: true, TextAnchor.MiddleRight);
        var bar = Bar("HealthBar", card, BottomCenter, new Vector2(0f, 14f), new Vector2(268f, 14f), new Color(0.3f, 0.85f, 0.35f));
        bar.gameObject.tag = "HealthBar";
        return (text, bar);
    }

    private static GameObject BuildHeadShotBanner(Transform canvas)
    {
        var chip = Box("HeadShotObj", canvas, Center, new Vector2(0f, 150f), new Vector2(420f, 84f), ChipColor, 20f);
        Label("HeadShotText", chip.transform, Center, Vector2.Zero, new Vector2(420f, 84f), "HEADSHOT", 56, bold: true, color: Gold);
        chip.gameObject.SetActive(false);
        return chip.gameObject;
    }

    private static Toggle BuildAutoShootToggle(Transform canvas, GameManager gm)
    {
        var background = Box("AutoShootToggle", canvas, BottomRight, new Vector2(-Margin, 128f), new Vector2(210f, 56f), ChipColor, 14f);
        background.raycastTarget = true;
        var toggle = background.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = background;
        var box = Box("Box", background.transform, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(32f, 32f), new Color(0f, 0f, 0f, 0.6f), 6f);
        var check = Box("Check", box.transform, Center, Vector2.Zero, new Vector2(20f, 20f), PrimaryColor, 4f);
        toggle.graphic = check;
        Label("Caption", background.transform, new Vector2(0f, 0.5f), new Vector2(58f, 0f), new Vector2(140f, 40f), "AUTO FIRE", 20, bold: true, TextAnchor.MiddleLeft);
        toggle.onValueChanged.AddListener(gm.ShootToggle);
        return toggle;
    }
}
