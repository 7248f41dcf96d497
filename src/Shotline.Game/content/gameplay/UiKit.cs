using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Game.Content.Gameplay;

/// <summary>
/// Small builders for the level's widgets in the house style: dark translucent rounded cards, bold titles,
/// large tinted buttons. Positions and sizes are in reference pixels (1280x720, y up) relative to an anchor
/// of the parent.
/// </summary>
public static class UiKit
{
    public static readonly Color CardColor = new(0.06f, 0.07f, 0.09f, 0.94f);
    public static readonly Color BackdropColor = new(0f, 0f, 0f, 0.5f);
    public static readonly Color ChipColor = new(0.05f, 0.06f, 0.08f, 0.62f);
    public static readonly Color PrimaryColor = new(0.93f, 0.62f, 0.16f);
    public static readonly Color SecondaryColor = new(0.26f, 0.3f, 0.36f);
    public static readonly Color DangerColor = new(0.78f, 0.2f, 0.17f);
    public static readonly Color TextColor = new(0.95f, 0.95f, 0.93f);
    public static readonly Color MutedTextColor = new(0.72f, 0.75f, 0.78f);
    public static readonly Color Gold = new(1f, 0.8f, 0.2f);

    public static readonly Vector2 TopLeft = new(0f, 1f), TopCenter = new(0.5f, 1f), TopRight = new(1f, 1f);
    public static readonly Vector2 Center = new(0.5f, 0.5f), BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f);
    public static readonly Vector2 BottomCenter = new(0.5f, 0f);

    /// <summary>A screen-wide canvas; higher <paramref name="sortingOrder"/> draws on top and gets the pointer first.</summary>
    public static GameObject Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        RectTransform.Of(go).Stretch();
        return go;
    }

    /// <summary>An empty rectangle under <paramref name="parent"/>.</summary>
    public static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        RectTransform.Of(go).Place(anchor, position, size);
        return go;
    }

    /// <summary>A filled rectangle with rounded corners.</summary>
    public static Image Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var image = Node(name, parent, anchor, position, size).AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A text block; sizes below the readable minimum are raised to it by the widget.</summary>
    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text,
        int fontSize = 24, bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var label = Node(name, parent, anchor, position, size).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.bold = bold;
        label.alignment = alignment;
        label.color = color ?? TextColor;
        return label;
    }

    /// <summary>A large rounded button with a bold caption; a press calls <paramref name="onClick"/> when given.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption,
        Color color, Action? onClick, int fontSize = 26)
    {
        var background = Box(name, parent, anchor, position, size, color, MathF.Min(14f, size.Y / 2f));
        background.raycastTarget = true;
        var button = background.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        if (onClick != null) button.onClick.AddListener(onClick);
        var text = Label("Caption", background.transform, Center, Vector2.Zero, size, caption, fontSize, bold: true);
        text.rectTransform.Stretch();
        return button;
    }

    /// <summary>
    /// A modal panel: a dim backdrop over the whole screen that takes the pointer, with a rounded card in the
    /// centre and a bold title at its top. The panel starts hidden unless <paramref name="shown"/>.
    /// </summary>
    public static GameObject Panel(string name, Transform canvas, Vector2 cardSize, string title, out Transform card, bool shown = false, Color? titleColor = null)
    {
        var backdrop = Box(name, canvas, Center, Vector2.Zero, Vector2.One, BackdropColor);
        backdrop.rectTransform.Stretch();
        backdrop.raycastTarget = true;
        var cardImage = Box("Card", backdrop.transform, Center, Vector2.Zero, cardSize, CardColor, 22f);
        card = cardImage.transform;
        Label("Title", card, TopCenter, new Vector2(0f, -24f), new Vector2(cardSize.X - 48f, 56f), title, 40, bold: true, color: titleColor ?? PrimaryColor);
        backdrop.gameObject.SetActive(shown);
        return backdrop.gameObject;
    }

    /// <summary>A horizontal bar: a dark track and a fill image whose <see cref="Image.fillAmount"/> shows a share.</summary>
    public static Image Bar(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color fillColor)
    {
        var track = Box(name, parent, anchor, position, size, new Color(0f, 0f, 0f, 0.55f), size.Y / 2f);
        var fill = Box("Fill", track.transform, Center, Vector2.Zero, size, fillColor, size.Y / 2f);
        fill.rectTransform.Stretch(2f);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 1f;
        return fill;
    }
}
