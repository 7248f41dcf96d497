using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;

namespace Shotline.Engine.UI;

/// <summary>
/// Builds UI objects for scene builders. Every widget is placed the same way: under <c>parent</c>, at an
/// <c>anchor</c> of the parent (see <see cref="UiAnchor"/>, which is also its pivot), moved by <c>position</c> and
/// sized <c>size</c>, all in UI pixels of the 1280x720 reference frame with y up. The builder knows no palette:
/// each widget takes a look (<see cref="BoxLook"/>, <see cref="TextLook"/>, <see cref="ButtonLook"/>, ...) and
/// falls back to a plain one, so the game keeps its house style in one place. Child objects have fixed names
/// ("Label", "Box", "Checkmark", "Track", "Fill", "Handle", "Placeholder", "Text") that tests and the game may find.
/// </summary>
public static class UiBuilder
{
    /// <summary>A root canvas that fills the window; a higher <paramref name="sortingOrder"/> draws on top and gets the pointer first.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        RectTransform.Of(canvas.gameObject).Stretch();
        return canvas;
    }

    /// <summary>An empty rectangle (a group to show and hide, or to lay widgets out in).</summary>
    public static RectTransform Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = RectTransform.Of(go);
        rt.Place(anchor, position, size);
        return rt;
    }

    /// <summary>
    /// A rectangle, rounded box or sprite. Decorative by default: it lets the pointer through unless
    /// <paramref name="catchesPointer"/> (a backdrop that keeps clicks from what lies beneath).
    /// Corner radii larger than half the shorter side are reduced to it.
    /// </summary>
    public static Image Image(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, BoxLook look,
        bool catchesPointer = false)
    {
        var image = Node(parent, name, anchor, position, size).gameObject.AddComponent<Image>();
        Apply(image, look, size);
        image.raycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A card: a surface for a group of widgets that takes the pointer, so nothing beneath it is clicked through it.</summary>
    public static Image Card(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, BoxLook look) =>
        Image(parent, name, anchor, position, size, look, catchesPointer: true);

    /// <summary>A text block; it never catches the pointer.</summary>
    public static Text Text(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text,
        TextLook? look = null)
    {
        var label = Node(parent, name, anchor, position, size).gameObject.AddComponent<Text>();
        label.text = text;
        (look ?? TextLook.Plain).ApplyTo(label);
        return label;
    }

    /// <summary>
    /// A push button with its caption in a child "Label" stretched over it. <paramref name="onClick"/> runs on a
    /// click, on Enter while it has the focus, and on <paramref name="hotkey"/> while no other widget has the focus.
    /// </summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption,
        ButtonLook? look = null, Action? onClick = null, Key? hotkey = null)
    {
        look ??= ButtonLook.Plain;
        var background = Image(parent, name, anchor, position, size, look.background, catchesPointer: true);
        var button = background.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        button.hotkey = hotkey;
        if (onClick != null) button.onClick.AddListener(onClick);
        Stretched(Text(background.transform, "Label", UiAnchor.Center, Vector2.Zero, size, caption, look.caption));
        return button;
    }

    /// <summary>
    /// A check box: the whole toggle takes clicks; a "Box" at its left holds the "Checkmark", and the "Label"
    /// follows the box. <paramref name="onChange"/> gets each new state (not the initial <paramref name="isOn"/>).
    /// </summary>
    public static Toggle Toggle(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string label,
        ToggleLook? look = null, bool isOn = false, Action<bool>? onChange = null, Key? hotkey = null)
    {
        look ??= ToggleLook.Plain;
        var background = Image(parent, name, anchor, position, size, look.background, catchesPointer: true);
        var toggle = background.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = background;
        toggle.hotkey = hotkey;
        var side = look.boxSize > 0f ? look.boxSize : size.Y;
        var boxSize = new Vector2(side, side);
        var box = Image(background.transform, "Box", UiAnchor.MiddleLeft, new Vector2(look.boxInset, 0f), boxSize, look.box);
        var check = Image(box.transform, "Checkmark", UiAnchor.Center, Vector2.Zero, boxSize * look.checkSize, look.check);
        var labelLeft = look.boxInset + side + look.labelGap;
        var text = Text(background.transform, "Label", UiAnchor.Center, Vector2.Zero, size, label, look.label);
        text.rectTransform.Stretch();
        text.rectTransform.offsetMin = new Vector2(labelLeft, 0f);
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        if (onChange != null) toggle.onValueChanged.AddListener(onChange);
        return toggle;
    }

    /// <summary>
    /// A horizontal slider: a "Track" across it, its "Fill" up to the value and, when the look has one, a round
    /// "Handle" on the value. <paramref name="onChange"/> gets each new value (not the initial one).
    /// </summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        SliderLook? look = null, float minValue = 0f, float maxValue = 1f, float value = 0f, Action<float>? onChange = null)
    {
        look ??= SliderLook.Plain;
        var root = Image(parent, name, anchor, position, size, BoxLook.Clear, catchesPointer: true);
        var inset = size.Y * (1f - Math.Clamp(look.trackThickness, 0f, 1f)) / 2f;
        var trackSize = new Vector2(size.X, size.Y - 2f * inset);
        var track = Image(root.transform, "Track", UiAnchor.Center, Vector2.Zero, trackSize, look.track);
        track.rectTransform.Stretch();
        track.rectTransform.offsetMin = new Vector2(0f, inset);
        track.rectTransform.offsetMax = new Vector2(0f, -inset);
        var fill = Image(track.transform, "Fill", UiAnchor.Center, Vector2.Zero, trackSize, look.fill);
        fill.rectTransform.sizeDelta = Vector2.Zero;
        var slider = root.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        if (look.handle is { } handleLook)
        {
            var handle = Image(root.transform, "Handle", UiAnchor.Center, Vector2.Zero, new Vector2(size.Y, size.Y), handleLook);
            handle.rectTransform.sizeDelta = new Vector2(size.Y, 0f);
            slider.targetGraphic = handle;
            slider.handleRect = handle.rectTransform;
        }
        else slider.targetGraphic = track;
        slider.minValue = minValue;
        slider.maxValue = maxValue;
        slider.SetValueWithoutNotify(value);
        if (onChange != null) slider.onValueChanged.AddListener(onChange);
        return slider;
    }

    /// <summary>
    /// A one-line text field: its "Text" and, while empty, its "Placeholder", inset by the look's padding.
    /// <paramref name="onEndEdit"/> gets the text when an edit ends.
    /// </summary>
    public static InputField InputField(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        string placeholder, FieldLook? look = null, int characterLimit = 0, Action<string>? onEndEdit = null)
    {
        look ??= FieldLook.Plain;
        var background = Image(parent, name, anchor, position, size, look.box, catchesPointer: true);
        var field = background.gameObject.AddComponent<InputField>();
        field.targetGraphic = background;
        var hint = Stretched(Text(background.transform, "Placeholder", UiAnchor.Center, Vector2.Zero, size, placeholder, look.placeholder), look.padding);
        var text = Stretched(Text(background.transform, "Text", UiAnchor.Center, Vector2.Zero, size, "", look.text), look.padding);
        text.wrap = false;
        field.textComponent = text;
        field.placeholder = hint;
        field.characterLimit = characterLimit;
        if (onEndEdit != null) field.onEndEdit.AddListener(onEndEdit);
        return field;
    }

    /// <summary>
    /// A horizontal bar: a track and, inset by <paramref name="inset"/>, a filled image whose
    /// <see cref="UI.Image.fillAmount"/> shows a share (returned; its parent is the track). Starts full.
    /// </summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, BoxLook track,
        BoxLook fill, float inset = 0f)
    {
        var back = Image(parent, name, anchor, position, size, track);
        var bar = Image(back.transform, "Fill", UiAnchor.Center, Vector2.Zero, size, fill);
        bar.rectTransform.Stretch(inset);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 1f;
        return bar;
    }

    /// <summary>Stretches a widget over its parent, inset by <paramref name="margin"/> on every side, and returns it.</summary>
    public static T Stretched<T>(T widget, float margin = 0f) where T : Component
    {
        RectTransform.Of(widget.gameObject).Stretch(margin);
        return widget;
    }

    private static void Apply(Image image, BoxLook look, Vector2 size)
    {
        look.ApplyTo(image);
        var shorter = MathF.Min(size.X, size.Y);
        if (shorter > 0f) image.cornerRadius = MathF.Min(look.cornerRadius, shorter / 2f);
    }
}
