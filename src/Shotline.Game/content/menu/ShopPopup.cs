using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The shops' pop-ups: a modal card with a title, a message and one focused button; Esc presses that button.
/// </summary>
public static class ShopPopup
{
    /// <summary>Builds the pop-up, hidden, and returns it; <paramref name="message"/> receives its message text.</summary>
    public static GameObject Build(MenuBuild build, string name, string title, string text, string buttonName, string caption,
        Action onClick, out Text message)
    {
        var panel = ModalPanel.Build(build.Canvas, name, new Vector2(560, 300), title, out var card);
        message = UiBuilder.Text(card, "Message", TopCenter, new Vector2(0, -96), new Vector2(500, 90), text, Plain(24, Palette.MutedText));
        var button = UiBuilder.Button(card, buttonName, BottomCenter, new Vector2(0, 32), new Vector2(260, 68), caption, Primary, onClick);
        button.focusWhenShown = true;
        build.Menu.AddBackStep(panel, onClick);
        return panel;
    }

    /// <summary>A pop-up asking yes or no: YES (focused) and NO; Esc answers no.</summary>
    public static GameObject Question(MenuBuild build, string name, string title, string yesName, Action yes, string noName, Action no,
        out Text message)
    {
        var panel = ModalPanel.Build(build.Canvas, name, new Vector2(560, 300), title, out var card);
        message = UiBuilder.Text(card, "Message", TopCenter, new Vector2(0, -96), new Vector2(500, 90), "", Plain(24, Palette.MutedText));
        var accept = UiBuilder.Button(card, yesName, BottomCenter, new Vector2(120, 32), new Vector2(220, 68), "YES", Primary, yes);
        accept.focusWhenShown = true;
        UiBuilder.Button(card, noName, BottomCenter, new Vector2(-120, 32), new Vector2(220, 68), "NO", Secondary, no);
        build.Menu.AddBackStep(panel, no);
        return panel;
    }
}
