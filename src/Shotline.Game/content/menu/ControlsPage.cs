/*
 * Lays out the controls page and connects its widgets to GameSettings, KeyBindings and KeyCapture.
 * The widgets keep no settings of their own: callbacks registered with the SettingsView copy the
 * current state into them. Pressing a binding button only begins a capture in KeyCapture, and the
 * button labels, status line and back-key marker then follow that one shared state.
 */
using System.Globalization;
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;
using Shotline.Game.Settings;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Menu;

/// <summary>
/// The CONTROLS page: mouse sensitivity, the two Y inversions, look smoothing, one button per action that
/// waits for the new key or mouse button when pressed, the capture's status line and RESET KEYS.
/// </summary>
internal static class ControlsPage
{
    private const int Columns = 3;
    private const float ColumnWidth = 290f;
    private const float BindingsTop = -100f;
    /// <summary>
    /// Five rows end at -276. A sixth, needed from the sixteenth action on, would fall at -320 and
    /// collide with the status line at -322.
    /// </summary>
    private const float BindingRowStep = 44f;

    public static void Build(SettingsView view, MenuBuild menu, Transform page)
    {
        // Stored values are rounded to two decimals, matching the label: 1.234 becomes 1.23.
        SettingsRowKit.Slider(view, page, "SensitivitySlider", -4, "MOUSE SENSITIVITY", GameSettings.MinSensitivity, GameSettings.MaxSensitivity, false,
            () => GameSettings.MouseSensitivity, v => GameSettings.MouseSensitivity = MathF.Round(v * 100f) / 100f,
            v => v.ToString("0.00", CultureInfo.InvariantCulture) + "°/count");
        SettingsRowKit.Check(view, page, "InvertMouseToggle", new Vector2(-290, -50), 270, "INVERT MOUSE Y",
            () => GameSettings.InvertMouseY, on => GameSettings.InvertMouseY = on);
        SettingsRowKit.Check(view, page, "InvertPadToggle", new Vector2(0, -50), 270, "INVERT PAD Y",
            () => GameSettings.InvertPadY, on => GameSettings.InvertPadY = on);
        SettingsRowKit.Check(view, page, "LookSmoothingToggle", new Vector2(290, -50), 270, "SMOOTH LOOK",
            () => GameSettings.LookSmoothing, on => GameSettings.LookSmoothing = on);
        for (var i = 0; i < KeyBindings.Actions.Length; i++) BindingRow(view, page, i);

        var status = UiBuilder.Text(page, "BindingStatus", TopCenter, new Vector2(-130, -322), new Vector2(580, 36), "",
            Plain(16, Palette.Gold, TextAnchor.MiddleLeft));
        view.Add(() => status.text = KeyCapture.Status);
        UiBuilder.Button(page, "ResetKeysButton", TopCenter, new Vector2(300, -322), new Vector2(230, 38), "RESET KEYS", Secondary.Sized(18), () =>
        {
            // Cancelled first, so no pending capture is left to overwrite a restored default. The
            // message is sent last so that it is the one left in the status line.
            KeyCapture.Cancel();
            KeyBindings.ResetToDefaults();
            KeyCapture.Tell("EVERY KEY IS BACK TO ITS DEFAULT");
        });

        // While a key is awaited, Esc (pad B) cancels the capture instead of closing the panel.
        var waiting = UiBuilder.Node(page, "BindingCapture", TopCenter, Vector2.Zero, Vector2.One).gameObject;
        waiting.SetActive(false);
        menu.Menu.AddBackStep(waiting, KeyCapture.Cancel);
        view.Add(() =>
        {
            var want = KeyCapture.Waiting != null;
            // Switches only on a change, so repeated refreshes leave the marker alone.
            if (waiting.activeSelf != want) waiting.SetActive(want);
        });
    }

    private static void BindingRow(SettingsView view, Transform page, int index)
    {
        var (action, caption, _) = KeyBindings.Actions[index];
        // Index 4 gives column 1 and row 1, so x is 0 and y is -144. The row relies on integer
        // division happening before the multiplication.
        var x = (index % Columns - 1) * ColumnWidth;
        var y = BindingsTop - index / Columns * BindingRowStep;
        UiBuilder.Text(page, "Binding" + action + "Caption", TopCenter, new Vector2(x - 78, y), new Vector2(130, 38), caption,
            Bold(17, alignment: TextAnchor.MiddleLeft));
        var button = UiBuilder.Button(page, "Binding" + action, TopCenter, new Vector2(x + 66, y), new Vector2(150, 38), "",
            Secondary.Sized(17), () => KeyCapture.Begin(action));
        // Depends on the button having a child named "Label" with a Text; without it, building the
        // page fails here.
        var label = button.transform.Find("Label")!.GetComponent<Text>()!;
        // Shows dots only on the button whose action is being captured, and the bound key on the
        // others.
        view.Add(() => label.text = KeyCapture.Waiting == action ? "..." : KeyBindings.Display(KeyBindings.Get(action)));
    }
}
