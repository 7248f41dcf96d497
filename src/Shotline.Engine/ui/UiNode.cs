namespace Shotline.Engine.UI;

/// <summary>One UI object in drawing order, with the canvas it is drawn on.</summary>
public readonly record struct UiNode(RectTransform rectTransform, Canvas canvas);
