using Shotline.Engine.Core;

namespace Shotline.Engine.UI;

/// <summary>
/// Tints a widget multiplies its target graphic's colour by, per <see cref="SelectionState"/>. Components above 1
/// brighten. <see cref="fadeDuration"/> is in real seconds, so menus animate while the game is paused.
/// </summary>
public readonly record struct ColorBlock(
    Color normalColor, Color highlightedColor, Color pressedColor, Color selectedColor, Color disabledColor, float fadeDuration)
{
    /// <summary>White at rest, a little brighter under the pointer or focused, darker pressed, grey and half clear disabled.</summary>
    public static readonly ColorBlock defaultColorBlock = new(
        normalColor: Color.white,
        highlightedColor: new Color(1.18f, 1.18f, 1.18f),
        pressedColor: new Color(0.72f, 0.72f, 0.72f),
        selectedColor: new Color(1.12f, 1.12f, 1.12f),
        disabledColor: new Color(0.55f, 0.55f, 0.55f, 0.5f),
        fadeDuration: 0.08f);

    /// <summary>The tint for a state.</summary>
    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Selected => selectedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };
}
