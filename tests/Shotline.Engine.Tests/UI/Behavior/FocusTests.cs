/*
 * Checks which widget holds the keyboard focus as keys, the pointer and opening panels come into
 * play. Most tests build the three-button column from Menu, send input through the host and then
 * read the static state of UiSystem. Clicks are recorded by button name in a log, which shows
 * whether a key or click reached the intended button.
 */
using System.Numerics;
using Shotline.Engine.Input;
using Shotline.Engine.UI;

namespace Shotline.Engine.Tests.UI.Behavior;

public class FocusTests
{
    /// <summary>
    /// Builds the column from top to bottom at y 100, 0 and -100, where y points up. The buttons
    /// are 70 high, which leaves gaps of 30, and a click adds the button's own name to the log.
    /// </summary>
    private static (Button play, Button shop, Button quit) Menu(Canvas c, List<string> log)
    {
        Button Make(string name, float y)
        {
            var b = UiBuilder.Button(c.transform, name, UiAnchor.Center, Vector2.Zero, new Vector2(300, 70), name.ToUpperInvariant(), onClick: () => log.Add(name));
            b.rectTransform.anchoredPosition = new Vector2(0, y);
            return b;
        }
        return (Make("Play", 100), Make("Shop", 0), Make("Quit", -100));
    }

    [Fact]
    public void ArrowKeys_MoveTheFocus_AndEnterClicksIt()
    {
        var log = new List<string>();
        Button play = null!, shop = null!;
        using var host = UiFixture.Start(c => (play, shop, _) = Menu(c, log));

        host.TapKey(Key.Down); // first key only shows the focus, on the first widget
        Assert.Same(play, UiSystem.focused);
        Assert.True(UiSystem.showFocusRing);
        // From Play, the two Downs go to Shop and Quit, and the Up returns to Shop.
        host.TapKey(Key.Down);
        host.TapKey(Key.Down);
        host.TapKey(Key.Up);
        Assert.Same(shop, UiSystem.focused);
        Assert.Equal(SelectionState.Selected, shop.currentState);

        host.TapKey(Key.Enter);

        Assert.Equal(["Shop"], log);
    }

    [Fact]
    public void Tab_SkipsWidgets_ThatAreCoveredOrNotInteractable()
    {
        var log = new List<string>();
        Button play = null!, shop = null!, quit = null!;
        using var host = UiFixture.Start(c => (play, shop, quit) = Menu(c, log));
        // With Shop out of the round, the first Tab lands on Play, the second passes over Shop to
        // Quit, and the third wraps back to Play.
        shop.interactable = false;

        host.TapKey(Key.Tab);
        host.TapKey(Key.Tab);
        Assert.Same(quit, UiSystem.focused);
        host.TapKey(Key.Tab);
        Assert.Same(play, UiSystem.focused);
    }

    [Fact]
    public void FocusLost_WithItsPanel_GoesToTheFirstWidgetOfWhatIsShown()
    {
        var log = new List<string>();
        Button play = null!, shop = null!, back = null!;
        Image overlay = null!;
        using var host = UiFixture.Start(c =>
        {
            (play, shop, _) = Menu(c, log);
            // The dialog fills the 1280 by 720 screen and is made after the menu, so it covers the
            // buttons once shown. It starts hidden to let the menu take the focus first.
            overlay = UiBuilder.Card(c.transform, "Dialog", UiAnchor.Center, Vector2.Zero, new Vector2(1280, 720), BoxLook.Plain);
            back = UiBuilder.Button(overlay.transform, "Back", UiAnchor.Center, Vector2.Zero, new Vector2(200, 60), "BACK");
            // Back sits below the menu's buttons, so the Up key pressed later points towards them
            // and would reach one if covered widgets still counted.
            back.rectTransform.anchoredPosition = new Vector2(0, -250);
            overlay.gameObject.SetActive(false);
        });
        host.TapKey(Key.Down);
        host.TapKey(Key.Down);
        Assert.Same(shop, UiSystem.focused);

        overlay.gameObject.SetActive(true);
        // No key is sent here: a single frame has to be enough to move the focus off the covered
        // button.
        host.Step();

        Assert.Same(back, UiSystem.focused);
        host.TapKey(Key.Up); // the menu beneath the dialog cannot be reached
        Assert.Same(back, UiSystem.focused);
    }

    [Fact]
    public void FocusedSlider_TakesLeftAndRight()
    {
        Slider slider = null!;
        using var host = UiFixture.Start(c => slider = UiBuilder.Slider(c.transform, "Volume", UiAnchor.Center, Vector2.Zero, new Vector2(400, 40), null, 0, 1, 0.5f));

        host.TapKey(Key.Right);
        host.TapKey(Key.Right);
        host.TapKey(Key.Right);
        host.TapKey(Key.Left);

        // Three steps right and one left leave two steps, so going from 0.5 to 0.6 means 0.05 per
        // key on this 0 to 1 slider.
        Assert.Equal(0.6f, slider.value, 4);
    }

    [Fact]
    public void MovingThePointer_HidesTheFocusRing_ButKeepsTheFocus()
    {
        var log = new List<string>();
        Button play = null!;
        using var host = UiFixture.Start(c => (play, _, _) = Menu(c, log));
        host.TapKey(Key.Down);

        // This point lies off the menu, whose buttons span x 490 to 790, so the movement alone
        // hides the ring.
        host.Input.MovePointer(100, 100);
        host.Step();

        Assert.False(UiSystem.showFocusRing);
        Assert.Same(play, UiSystem.focused);
    }

    [Fact]
    public void PointerUse_HidesTheFocusRing()
    {
        var log = new List<string>();
        using var host = UiFixture.Start(c => Menu(c, log));
        host.TapKey(Key.Down);

        // Screen y grows downwards, so 360 + 100 hits the button placed at y -100, which is Quit
        // and not Play.
        host.ClickAt(new Vector2(640, 360 + 100));

        Assert.False(UiSystem.showFocusRing);
        Assert.Equal(["Quit"], log);
    }
}
