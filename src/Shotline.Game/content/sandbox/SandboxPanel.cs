using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Game.Content.Sandbox;

/// <summary>
/// A card on the right of the sandbox showing every widget: title, live texts, a button with a hotkey, a
/// toggle, a slider, a text field, horizontal and radial fills, stars, and an on-screen "Jump" control.
/// Returns the canvas object.
/// </summary>
public static class SandboxPanel
{
    private const float Width = 500f;

    public static GameObject Build()
    {
        var canvas = UiBuilder.Canvas("SandboxCanvas");
        var card = UiBuilder.Panel(canvas.transform, "SandboxPanel", new Vector2(Width, 672));
        card.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-UiStyle.safeMargin, 0f), new Vector2(Width, 672));
        var t = card.transform;
        var y = -28f;

        var title = Add(UiBuilder.Text(t, "Title", "UI SANDBOX", new Vector2(Width - 48, 44), 34, bold: true), ref y, 44, 4);
        title.color = UiStyle.accent;
        Add(UiBuilder.Text(t, "Hint", "Tab or arrows move the focus, Enter presses; hold JUMP to fill up",
            new Vector2(Width - 48, 44), 16), ref y, 44, 14).color = UiStyle.mutedText;

        var press = Add(UiBuilder.Button(t, "PressButton", "PRESS ME", new Vector2(260, 60), primary: true), ref y, 60, 8);
        var pressCount = Add(UiBuilder.Text(t, "PressCount", "Pressed 0 times", new Vector2(Width - 48, 28), 20), ref y, 28, 14);

        var auto = Add(UiBuilder.Toggle(t, "AutoFill", "Fill automatically", new Vector2(320, 40), isOn: true), ref y, 40, 14);
        var speedLabel = Add(UiBuilder.Text(t, "SpeedLabel", "Fill speed 0.25", new Vector2(400, 26), 18, alignment: TextAnchor.MiddleLeft), ref y, 26, 2);
        var speed = Add(UiBuilder.Slider(t, "FillSpeed", new Vector2(400, 36), 0.05f, 1f, 0.25f), ref y, 36, 14);
        var field = Add(UiBuilder.InputField(t, "CallSign", "Call sign (12 letters)", new Vector2(400, 52), characterLimit: 12), ref y, 52, 6);
        var echo = Add(UiBuilder.Text(t, "CallSignEcho", "Call sign: none", new Vector2(400, 26), 18, alignment: TextAnchor.MiddleLeft), ref y, 26, 14);

        var bar = BuildBar(t, ref y);
        var ring = BuildRing(t, y);
        BuildStars(t, y);
        BuildJumpControl(canvas.transform);

        var clicks = 0;
        press.onClick.AddListener(() => pressCount.text = $"Pressed {++clicks} time{(clicks == 1 ? "" : "s")}");
        field.onEndEdit.AddListener(s => echo.text = s.Length == 0 ? "Call sign: none" : $"Call sign: {s}");

        var animator = card.gameObject.AddComponent<SandboxPanelAnimator>();
        animator.bar = bar;
        animator.ring = (ring.fill, ring.label);
        animator.auto = auto;
        animator.speed = speed;
        animator.speedLabel = speedLabel;
        return canvas.gameObject;
    }

    /// <summary>Places a widget at the card's top centre, <paramref name="y"/> UI pixels down, and moves y past it.</summary>
    private static T Add<T>(T widget, ref float y, float height, float gap) where T : Component
    {
        var rt = RectTransform.Of(widget.gameObject);
        rt.Place(new Vector2(0.5f, 1f), new Vector2(0f, y), rt.sizeDelta);
        y -= height + gap;
        return widget;
    }

    private static Image BuildBar(Transform card, ref float y)
    {
        var track = Add(UiBuilder.Image(card, "BarTrack", new Vector2(400, 18), UiStyle.track), ref y, 18, 18);
        track.cornerRadius = 9f;
        var fill = UiBuilder.Image(track.transform, "BarFill", Vector2.Zero, UiStyle.accent);
        fill.rectTransform.Stretch();
        fill.cornerRadius = 9f;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        return fill;
    }

    private static (Image fill, Text label) BuildRing(Transform card, float y)
    {
        var back = UiBuilder.Image(card, "RingTrack", new Vector2(110, 110), UiStyle.track, Sprite.Ring);
        back.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-120f, y), new Vector2(110, 110), new Vector2(0.5f, 1f));
        var fill = UiBuilder.Image(back.transform, "RingFill", Vector2.Zero, UiStyle.gold, Sprite.Ring);
        fill.rectTransform.Stretch();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = 2;
        var label = UiBuilder.Text(back.transform, "RingLabel", "0%", Vector2.Zero, 22, bold: true);
        label.rectTransform.Stretch();
        return (fill, label);
    }

    private static void BuildStars(Transform card, float y)
    {
        for (var i = 0; i < 3; i++)
        {
            var earned = i < 2;
            var star = UiBuilder.Image(card, $"Star{i}", new Vector2(56, 56), earned ? UiStyle.gold : UiStyle.track, Sprite.Star);
            star.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(40f + i * 64f, y - 10f), new Vector2(56, 56), new Vector2(0.5f, 1f));
            if (earned) continue;
            var x = UiBuilder.Text(star.transform, "Failed", "X", Vector2.Zero, 30, bold: true);
            x.rectTransform.Stretch();
            x.color = UiStyle.failed;
        }
        var caption = UiBuilder.Text(card, "StarsCaption", "2 of 3 stars", new Vector2(200, 24), 16);
        caption.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(104f, y - 74f), new Vector2(200, 24), new Vector2(0.5f, 1f));
        caption.color = UiStyle.mutedText;
    }

    private static void BuildJumpControl(Transform canvas)
    {
        var jump = UiBuilder.Button(canvas, "JumpButton", "JUMP", new Vector2(120, 120));
        jump.rectTransform.Place(new Vector2(0f, 0f), new Vector2(UiStyle.safeMargin, UiStyle.safeMargin), new Vector2(120, 120));
        jump.holdButton = "Jump";
        ((Image)jump.targetGraphic!).sprite = Sprite.Circle;
    }
}
