using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>The settings rows' pieces: a captioned slider with its number, a check box and a captioned cycling button.</summary>
internal static class SettingsRowKit
{
    public const float RowHeight = 36f;

    public static Text Caption(Transform page, string name, Vector2 position, float width, string caption) =>
        UiBuilder.Text(page, name + "Caption", TopCenter, position, new Vector2(width, RowHeight), caption,
            Bold(20, alignment: TextAnchor.MiddleLeft));

    /// <summary>A slider row: caption at the left, the slider, its value as text at the right.</summary>
    public static Slider Slider(SettingsView view, Transform page, string name, float y, string caption,
        float min, float max, bool whole, Func<float> read, Action<float> write, Func<float, string> shown)
    {
        Caption(page, name, new Vector2(-290, y), 240, caption);
        var slider = UiBuilder.Slider(page, name, TopCenter, new Vector2(40, y - 4), new Vector2(360, RowHeight - 8), ValueSlider,
            min, max, read(), write);
        slider.wholeNumbers = whole;
        var value = UiBuilder.Text(page, name + "Value", TopCenter, new Vector2(320, y), new Vector2(140, RowHeight), "",
            Bold(20, Palette.Gold, TextAnchor.MiddleRight));
        view.Add(() =>
        {
            slider.SetValueWithoutNotify(read());
            value.text = shown(read());
        });
        return slider;
    }

    public static Toggle Check(SettingsView view, Transform page, string name, Vector2 position, float width, string caption,
        Func<bool> read, Action<bool> write)
    {
        var toggle = UiBuilder.Toggle(page, name, TopCenter, position, new Vector2(width, RowHeight), caption, CheckBox, read(), write);
        view.Add(() => toggle.SetIsOnWithoutNotify(read()));
        return toggle;
    }

    /// <summary>A caption and a button whose label is the current choice; a press moves to the next choice.</summary>
    public static Button Cycle(SettingsView view, Transform page, string name, float y, string caption, Action next, Func<string> shown)
    {
        Caption(page, name, new Vector2(-290, y), 240, caption);
        var button = UiBuilder.Button(page, name, TopCenter, new Vector2(40, y), new Vector2(360, RowHeight), "", Secondary.Sized(20), next);
        var label = button.transform.Find("Label")!.GetComponent<Text>()!;
        view.Add(() => label.text = shown());
        return button;
    }
}
