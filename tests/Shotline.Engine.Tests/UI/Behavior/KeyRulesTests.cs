/*
 * Sends keys to small menus and reads a log of clicked names to see who answered. Menu supplies
 * two buttons, one of them with a hotkey; the other tests build widgets that refuse the focus or a
 * card that opens later. What counts in each test is whether something holds UiSystem.focused when
 * the key arrives, since that decides between the focused widget and a hotkey.
 */
using System.Numerics;
using Shotline.Engine.Input;
using Shotline.Engine.UI;
using static Shotline.Engine.UI.UiAnchor;

namespace Shotline.Engine.Tests.UI.Behavior;

/// <summary>Who a key reaches: the focused widget first, hotkeys only while nothing has the focus.</summary>
public class KeyRulesTests
{
    /// <summary>
    /// Only Play has Enter as its hotkey, so "play" in the log after an Enter on the focused Quit
    /// would mean that the hotkey had won.
    /// </summary>
    private static (Button play, Button quit) Menu(Canvas c, List<string> log)
    {
        var play = UiBuilder.Button(c.transform, "Play", Center, new Vector2(0, 50), new Vector2(300, 70), "PLAY",
            onClick: () => log.Add("play"), hotkey: Key.Enter);
        var quit = UiBuilder.Button(c.transform, "Quit", Center, new Vector2(0, -50), new Vector2(300, 70), "QUIT",
            onClick: () => log.Add("quit"));
        return (play, quit);
    }

    [Fact]
    public void Enter_PressesTheFocusedWidget_NotAnotherButtonWithThatHotkey()
    {
        var log = new List<string>();
        Button quit = null!;
        using var host = UiFixture.Start(c => (_, quit) = Menu(c, log));
        // The first Down focuses Play and the second moves on to Quit.
        host.TapKey(Key.Down);
        host.TapKey(Key.Down);
        Assert.Same(quit, UiSystem.focused);

        host.TapKey(Key.Enter);

        Assert.Equal(["quit"], log);
    }

    [Fact]
    public void Hotkey_Acts_WhileNoWidgetHasTheFocus()
    {
        var log = new List<string>();
        using var host = UiFixture.Start(c => Menu(c, log));

        // No Tab or arrow key came before, so nothing is focused and Enter is free to act as
        // Play's hotkey.
        host.TapKey(Key.Enter);

        Assert.Equal(["play"], log);
    }

    [Fact]
    public void WidgetsThatRefuseTheFocus_AreSkippedByKeys_ButStillWorkByPointerAndHotkey()
    {
        var log = new List<string>();
        Toggle auto = null!;
        using var host = UiFixture.Start(c =>
        {
            var pause = UiBuilder.Button(c.transform, "Pause", TopLeft, new Vector2(24, -24), new Vector2(64, 64), "II",
                onClick: () => log.Add("pause"));
            auto = UiBuilder.Toggle(c.transform, "Auto", BottomRight, new Vector2(-24, 24), new Vector2(200, 56), "AUTO", hotkey: Key.Space);
            // With both widgets refusing, Tab finds nothing to focus, and the Enter after it has
            // nothing to press because neither uses it as a hotkey.
            pause.focusable = auto.focusable = false;
        });

        host.TapKey(Key.Tab);
        host.TapKey(Key.Enter);
        Assert.Null(UiSystem.focused);
        Assert.Empty(log);

        // Pause spans 24 to 88 both ways, so this is its middle.
        host.ClickAt(new Vector2(56, 56));
        host.TapKey(Key.Space);

        Assert.Equal(["pause"], log);
        Assert.True(auto.isOn);
        // Neither the click nor the hotkey may hand over the focus as a side effect.
        Assert.Null(UiSystem.focused);
    }

    [Fact]
    public void CardThatOpens_FocusesItsDefaultButton_SoOneEnterPressesIt()
    {
        var log = new List<string>();
        Image card = null!;
        using var host = UiFixture.Start(c =>
        {
            card = UiBuilder.Card(c.transform, "Pause", Center, Vector2.Zero, new Vector2(400, 300), BoxLook.Plain);
            var resume = UiBuilder.Button(card.transform, "Resume", TopCenter, new Vector2(0, -40), new Vector2(300, 70), "RESUME",
                onClick: () => log.Add("resume"));
            UiBuilder.Button(card.transform, "Home", BottomCenter, new Vector2(0, 40), new Vector2(300, 70), "HOME",
                onClick: () => log.Add("home"));
            // Set while the card is being built, so it is in place when the card is shown later.
            resume.focusWhenShown = true;
            card.gameObject.SetActive(false);
        });
        // Moves the pointer clear of the card, which spans 440 to 840 by 210 to 510, so hovering
        // plays no part.
        host.Input.MovePointer(10, 10);
        host.Step();

        card.gameObject.SetActive(true);
        // No step separates showing the card from this key, so Resume has to get the focus before
        // the Enter is handled.
        host.TapKey(Key.Enter);

        Assert.Equal(["resume"], log);
    }
}
