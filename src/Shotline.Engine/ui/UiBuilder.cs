using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.UI;

/// <summary>
/// Builds ready-styled UI objects for scene builders: each call creates a named object under a parent, with its
/// rectangle centred in the parent at the given size (place it afterwards with <see cref="RectTransform.Place"/>
/// or <see cref="RectTransform.Stretch"/>).
/// </summary>
public static class UiBuilder
{
    /// <summary>A root canvas object.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty UI object (a group to show and hide).</summary>
    public static RectTransform Empty(Transform parent, string name, Vector2 size) => Create(parent, name, size);

    /// <summary>A dark translucent card with rounded corners.</summary>
    public static Image Panel(Transform parent, string name, Vector2 size)
    {
        var image = Image(parent, name, size, UiStyle.panel);
        image.cornerRadius = UiStyle.panelCornerRadius;
        return image;
    }

    public static Image Image(Transform parent, string name, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = Create(parent, name, size).gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        return image;
    }

    public static Text Text(Transform parent, string name, string text, Vector2 size, int fontSize = 24, bool bold = false,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Create(parent, name, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.bold = bold;
        label.alignment = alignment;
        label.color = UiStyle.text;
        return label;
    }

    /// <summary>A rounded button with a centred bold label (a child named "Label").</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 size, Action? onClick = null, bool primary = false)
    {
        var image = Image(parent, name, size, primary ? UiStyle.primaryButton : UiStyle.button);
        image.cornerRadius = UiStyle.buttonCornerRadius;
        var button = image.gameObject.AddComponent<Button>();
        var text = Text(image.transform, "Label", label, size, fontSize: 26, bold: true);
        text.rectTransform.Stretch(8f);
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A check box with a label on its right; the check mark is a child named "Checkmark".</summary>
    public static Toggle Toggle(Transform parent, string name, string label, Vector2 size, bool isOn = false)
    {
        var root = Create(parent, name, size);
        var hit = root.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        var toggle = root.gameObject.AddComponent<Toggle>();
        var box = Image(root.transform, "Box", new Vector2(size.Y, size.Y), UiStyle.button);
        box.cornerRadius = 8f;
        box.rectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(size.Y, size.Y));
        var check = Image(box.transform, "Checkmark", new Vector2(size.Y, size.Y) * 0.56f, UiStyle.accent);
        check.cornerRadius = 4f;
        var text = Text(root.transform, "Label", label, size, alignment: TextAnchor.MiddleLeft);
        text.rectTransform.Stretch();
        text.rectTransform.offsetMin = new Vector2(size.Y + 14f, 0f);
        toggle.targetGraphic = box;
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: a track ("Track"), its fill ("Fill") and a round handle ("Handle").</summary>
    public static Slider Slider(Transform parent, string name, Vector2 size, float minValue = 0f, float maxValue = 1f, float value = 0f)
    {
        var root = Create(parent, name, size);
        var hit = root.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        var track = Image(root.transform, "Track", size, UiStyle.track);
        track.rectTransform.Stretch();
        track.rectTransform.offsetMin = new Vector2(0f, size.Y * 0.35f);
        track.rectTransform.offsetMax = new Vector2(0f, -size.Y * 0.35f);
        track.cornerRadius = size.Y * 0.15f;
        var fill = Image(track.transform, "Fill", Vector2.Zero, UiStyle.accent);
        fill.cornerRadius = size.Y * 0.15f;
        fill.rectTransform.sizeDelta = Vector2.Zero;
        var handle = Image(root.transform, "Handle", new Vector2(size.Y, 0f), Color.white, Sprite.Circle);
        var slider = root.gameObject.AddComponent<Slider>();
        slider.targetGraphic = handle;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.minValue = minValue;
        slider.maxValue = maxValue;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A one-line text field with a placeholder ("Placeholder") and its text ("Text").</summary>
    public static InputField InputField(Transform parent, string name, string placeholder, Vector2 size, int characterLimit = 0)
    {
        var image = Image(parent, name, size, new Color(0f, 0f, 0f, 0.45f));
        image.cornerRadius = 10f;
        var field = image.gameObject.AddComponent<InputField>();
        var hint = Text(image.transform, "Placeholder", placeholder, size, alignment: TextAnchor.MiddleLeft);
        hint.color = UiStyle.mutedText;
        hint.rectTransform.Stretch(14f);
        var text = Text(image.transform, "Text", "", size, alignment: TextAnchor.MiddleLeft);
        text.rectTransform.Stretch(14f);
        text.wrap = false;
        field.textComponent = text;
        field.placeholder = hint;
        field.characterLimit = characterLimit;
        return field;
    }

    private static RectTransform Create(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = RectTransform.Of(go);
        rt.sizeDelta = size;
        return rt;
    }
}
