/*
 * Lays out a demonstration UI card and wires up its live parts. Build makes the canvas and the
 * card, then takes each widget's position from a Rows cursor, so the order of the calls is the
 * order down the card. The ring and the stars share the space under the last row, while the jump
 * control hangs on the canvas itself. Press and text handlers are closures set up in Build; what
 * changes from frame to frame is handed to a SandboxPanelAnimator on the card.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Sandbox;

/// <summary>
/// A card on the right of the sandbox showing every widget: title, live texts, a button with a hotkey, a
/// toggle, a slider, a text field, horizontal and radial fills, stars, and an on-screen "Jump" control.
/// Returns the canvas object.
/// </summary>
public static class SandboxPanel
{
    private const float Width = 500f;
    /// <summary>
    /// Fixed rather than measured: the rows end at y = -510 and the 110-pixel ring below them
    /// reaches -620, which leaves 52 pixels at the bottom. A new or taller row eats into that space
    /// unless this grows too.
    /// </summary>
    private const float Height = 672f;

    public static GameObject Build()
    {
        var canvas = HouseStyle.Canvas("SandboxCanvas", 0);
        var card = UiBuilder.Card(canvas.transform, "SandboxPanel", MiddleRight, new Vector2(-Margin, 0f), new Vector2(Width, Height),
            HouseStyle.Card with { cornerRadius = 18f });
        var rows = new Rows(card.transform);

        rows.Text("Title", "UI SANDBOX", 44, 4, Bold(34, Palette.Primary));
        rows.Text("Hint", "Tab or arrows move the focus, Enter presses; hold JUMP to fill up", 44, 14, Plain(16, Palette.MutedText));
        var press = UiBuilder.Button(card.transform, "PressButton", TopCenter, rows.Next(60, 8), new Vector2(260, 60), "PRESS ME",
            Primary, hotkey: Key.Enter);
        var pressCount = rows.Text("PressCount", "Pressed 0 times", 28, 14, Plain(20));
        var auto = UiBuilder.Toggle(card.transform, "AutoFill", TopCenter, rows.Next(40, 14), new Vector2(320, 40), "Fill automatically",
            CheckBox with { background = BoxLook.Clear, boxSize = 0f, boxInset = 0f, label = Plain(24, alignment: TextAnchor.MiddleLeft) },
            isOn: true);
        var speedLabel = rows.Text("SpeedLabel", "Fill speed 0.25", 26, 2, Plain(18, alignment: TextAnchor.MiddleLeft), 400);
        // The animator uses this value as fills per second, so the starting 0.25 fills the bar in
        // 4 seconds and the lowest 0.05 in 20. It also rewrites the label above from this value on
        // each update.
        var speed = UiBuilder.Slider(card.transform, "FillSpeed", TopCenter, rows.Next(36, 14), new Vector2(400, 36), ValueSlider, 0.05f, 1f, 0.25f);
        var field = UiBuilder.InputField(card.transform, "CallSign", TopCenter, rows.Next(52, 6), new Vector2(400, 52),
            "Call sign (12 letters)", Field, characterLimit: 12);
        var echo = rows.Text("CallSignEcho", "Call sign: none", 26, 14, Plain(18, alignment: TextAnchor.MiddleLeft), 400);

        var bar = UiBuilder.Bar(card.transform, "BarTrack", TopCenter, rows.Next(18, 18), new Vector2(400, 18),
            new BoxLook(Palette.Faint, 9f), new BoxLook(Palette.Primary, 9f));
        // The ring and the stars read the cursor without moving it, so they share one starting
        // height and sit side by side.
        var ring = BuildRing(card.transform, rows.y);
        BuildStars(card.transform, rows.y);
        BuildJumpControl(canvas.transform);

        var clicks = 0;
        // The count lives in the captured local. ++clicks runs before the plural test in the same
        // string, so the first press gives "Pressed 1 time" and the second "Pressed 2 times".
        press.onClick.AddListener(() => pressCount.text = $"Pressed {++clicks} time{(clicks == 1 ? "" : "s")}");
        field.onEndEdit.AddListener(s => echo.text = s.Length == 0 ? "Call sign: none" : $"Call sign: {s}");

        var animator = card.gameObject.AddComponent<SandboxPanelAnimator>();
        animator.bar = bar;
        animator.ring = ring;
        animator.auto = auto;
        animator.speed = speed;
        animator.speedLabel = speedLabel;
        return canvas.gameObject;
    }

    private static (Image fill, Text label) BuildRing(Transform card, float y)
    {
        var back = UiBuilder.Image(card, "RingTrack", TopCenter, new Vector2(-120f, y), new Vector2(110, 110), new BoxLook(Palette.Faint, 0f, Sprite.Ring));
        var fill = UiBuilder.Stretched(UiBuilder.Image(back.transform, "RingFill", Center, Vector2.Zero, Vector2.Zero,
            new BoxLook(Palette.Gold, 0f, Sprite.Ring)));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = 2;
        var label = UiBuilder.Stretched(UiBuilder.Text(back.transform, "RingLabel", Center, Vector2.Zero, Vector2.Zero, "0%", Bold(22)));
        return (fill, label);
    }

    private static void BuildStars(Transform card, float y)
    {
        for (var i = 0; i < 3; i++)
        {
            var earned = i < 2;
            // The stars sit at x = 40, 104 and 168, so the caption at 104 is centred under the
            // middle one.
            var star = UiBuilder.Image(card, $"Star{i}", TopCenter, new Vector2(40f + i * 64f, y - 10f), new Vector2(56, 56),
                new BoxLook(earned ? Palette.Gold : Palette.Faint, 0f, Sprite.Star));
            if (earned) continue;
            UiBuilder.Stretched(UiBuilder.Text(star.transform, "Failed", Center, Vector2.Zero, Vector2.Zero, "X", Bold(30, Palette.Failed)));
        }
        UiBuilder.Text(card, "StarsCaption", TopCenter, new Vector2(104f, y - 74f), new Vector2(200, 24), "2 of 3 stars", Plain(16, Palette.MutedText));
    }

    private static void BuildJumpControl(Transform canvas)
    {
        var jump = UiBuilder.Button(canvas, "JumpButton", BottomLeft, new Vector2(Margin, Margin), new Vector2(120, 120), "JUMP",
            Secondary with { background = new BoxLook(Palette.Secondary, 0f, Sprite.Circle) });
        // Must match the name SandboxPanelAnimator passes to TouchInput.GetButton. Holding it pins
        // the fill at 100%; after release the fill wraps to near zero if the toggle is on, and
        // stays full if it is off.
        jump.holdButton = "Jump";
        jump.focusable = false;
    }

    /// <summary>Stacks widgets down the card's centre line: each row's top sits where the last one ended, plus a gap.</summary>
    private sealed class Rows(Transform card)
    {
        public float y { get; private set; } = -28f;

        /// <summary>The position of a row of <paramref name="height"/> at the card's top centre; moves past it and the gap.</summary>
        public Vector2 Next(float height, float gap)
        {
            var at = new Vector2(0f, y);
            // Positions go negative down the card: the title, 44 high with a gap of 4, moves y
            // from -28 to -76.
            y -= height + gap;
            return at;
        }

        /// <summary>
        /// Next runs as an argument, so this call also uses up the row. The default width of 452
        /// leaves 24 pixels on each side of the card.
        /// </summary>
        public Text Text(string name, string text, float height, float gap, TextLook look, float width = Width - 48f) =>
            UiBuilder.Text(card, name, TopCenter, Next(height, gap), new Vector2(width, height), text, look);
    }
}
