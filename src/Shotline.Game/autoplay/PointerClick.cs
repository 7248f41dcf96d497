using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.UI;

namespace Shotline.Game.Autoplay;

/// <summary>
/// Clicks a button the way a person does: the pointer goes to the middle of the button's rectangle on the
/// window and is pressed and let go there within one frame. Whatever the UI finds under that point takes the
/// click, so a covered, hidden or disabled button is not pressed.
/// </summary>
internal static class PointerClick
{
    /// <summary>Whether an active object of this name carries an enabled, interactable button.</summary>
    public static bool IsReady(string objectName) => Usable(objectName) != null;

    /// <summary>Puts a click on the named button into <paramref name="frame"/>; false when no usable button has that name.</summary>
    public static bool Click(InputFrame frame, string objectName)
    {
        var button = Usable(objectName);
        if (button == null) return false;
        var screen = TouchInput.screenSize;
        frame.Pointer = button.rectTransform.GetWindowRect(screen).center;
        frame.PointerPressed = frame.PointerReleased = true;
        return true;
    }

    private static Button? Usable(string objectName)
    {
        var go = GameObject.Find(objectName);
        var button = go?.GetComponent<Button>();
        return button is { isActiveAndEnabled: true, interactable: true } ? button : null;
    }
}
