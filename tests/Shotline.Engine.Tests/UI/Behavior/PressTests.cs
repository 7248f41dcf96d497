/*
 * Checks which button gets a press and when a press counts as a click. Some tests press by object
 * name through host.Ui.Press, which throws with a reason when no usable button answers; the others
 * click at screen points, where drawing order, canvas order, blocking images and window scale
 * decide the target. Widgets are built in the UiFixture.Start callback, and their listeners count
 * or log the calls that the assertions compare.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Engine.Tests.UI.Behavior;

public class PressTests
{
    [Fact]
    public void Press_CallsEveryListener_Once()
    {
        var calls = new List<string>();
        Button button = null!;
        using var host = UiFixture.Start(c =>
        {
            // The listener handed to the builder is attached first, which is why "a" comes before
            // "b".
            button = UiBuilder.Button(c.transform, "PlayButton", UiAnchor.Center, Vector2.Zero, new Vector2(240, 64), "PLAY", onClick: () => calls.Add("a"));
            button.onClick.AddListener(() => calls.Add("b"));
        });

        host.Ui.Press("PlayButton");

        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void Press_PicksTheActiveButton_AmongObjectsOfTheSameName()
    {
        var pressed = "";
        using var host = UiFixture.Start(c =>
        {
            // The hidden panel is made first and holds a "Back" too, so a lookup that stopped at
            // the first match would pick the wrong button.
            var hiddenPanel = UiBuilder.Card(c.transform, "Hidden", UiAnchor.Center, Vector2.Zero, new Vector2(400, 300), BoxLook.Plain);
            UiBuilder.Button(hiddenPanel.transform, "Back", UiAnchor.Center, Vector2.Zero, new Vector2(200, 60), "BACK", onClick: () => pressed = "hidden");
            hiddenPanel.gameObject.SetActive(false);
            var shown = UiBuilder.Card(c.transform, "Shown", UiAnchor.Center, Vector2.Zero, new Vector2(400, 300), BoxLook.Plain);
            UiBuilder.Button(shown.transform, "Back", UiAnchor.Center, Vector2.Zero, new Vector2(200, 60), "BACK", onClick: () => pressed = "shown");
        });

        host.Ui.Press("Back");

        Assert.Equal("shown", pressed);
    }

    /// <summary>
    /// Each row gives the name to press, a change that spoils the button, and a part of the
    /// expected message. "Play/Label" fails because names are not read as paths, while "Label"
    /// finds the button's text object, which carries no Button of its own.
    /// </summary>
    public static TheoryData<string, Action<Button>, string> Refusals => new()
    {
        { "Missing", _ => { }, "no object has that name" },
        { "Play", b => b.transform.parent!.gameObject.SetActive(false), "hidden" },
        { "Play", b => b.gameObject.SetActive(false), "hidden" },
        { "Play", b => b.interactable = false, "not interactable" },
        { "Play", b => b.enabled = false, "disabled" },
        { "Play/Label", _ => { }, "no object has that name" },
        { "Label", _ => { }, "has no Button" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Press_Throws_WithTheReason_WhenNoUsableButtonAnswers(string name, Action<Button> spoil, string reason)
    {
        var clicks = 0;
        Button button = null!;
        using var host = UiFixture.Start(c =>
        {
            var panel = UiBuilder.Card(c.transform, "Panel", UiAnchor.Center, Vector2.Zero, new Vector2(400, 300), BoxLook.Plain);
            button = UiBuilder.Button(panel.transform, "Play", UiAnchor.Center, Vector2.Zero, new Vector2(200, 60), "PLAY", onClick: () => clicks++);
        });
        // Applied after the UI has started and with no frame stepped afterwards, so Press has to
        // judge the state as it is at the moment of the call.
        spoil(button);

        var error = Assert.Throws<InvalidOperationException>(() => host.Ui.Press(name));

        Assert.Contains($"'{name}'", error.Message);
        Assert.Contains(reason, error.Message);
        // A refusal must come before any listener runs, not after.
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Click_HitsTheTopMostWidget_UnderThePointer()
    {
        var clicks = new List<string>();
        using var host = UiFixture.Start(c =>
        {
            UiBuilder.Button(c.transform, "Below", UiAnchor.Center, Vector2.Zero, new Vector2(300, 100), "BELOW", onClick: () => clicks.Add("below"));
            UiBuilder.Button(c.transform, "Above", UiAnchor.Center, Vector2.Zero, new Vector2(200, 60), "ABOVE", onClick: () => clicks.Add("above"));
        });

        host.ClickAt(new Vector2(640, 360));  // both cover the centre; "Above" is drawn later
        // "Above" spans x 540 to 740 and "Below" 490 to 790, so x 510 lies in the lower one alone.
        host.ClickAt(new Vector2(640 - 130, 360)); // only "Below" reaches out here

        Assert.Equal(["above", "below"], clicks);
    }

    [Fact]
    public void Click_GoesToTheCanvasWithTheHigherSortingOrder_WhateverTheCreationOrder()
    {
        var clicks = new List<string>();
        using var host = UiFixture.Start(c =>
        {
            // This canvas exists before "Back" but has the higher order, 5 against 1. If the later
            // canvas simply won, "behind" would be logged.
            c.sortingOrder = 5;
            UiBuilder.Button(c.transform, "Front", UiAnchor.Center, Vector2.Zero, new Vector2(200, 60), "FRONT", onClick: () => clicks.Add("front"));
            var back = UiBuilder.Canvas("Back", sortingOrder: 1);
            UiBuilder.Button(back.transform, "Behind", UiAnchor.Center, Vector2.Zero, new Vector2(200, 60), "BEHIND", onClick: () => clicks.Add("behind"));
        });

        host.ClickAt(new Vector2(640, 360));

        Assert.Equal(["front"], clicks);
    }

    [Fact]
    public void Click_IsBlocked_ByAnImageDrawnAbove_AndMissesInactiveObjects()
    {
        var clicks = 0;
        Image blocker = null!;
        using var host = UiFixture.Start(c =>
        {
            UiBuilder.Button(c.transform, "Play", UiAnchor.Center, Vector2.Zero, new Vector2(200, 60), "PLAY", onClick: () => clicks++);
            // The overlay fills the screen and is made after the button, so it lies on top; being
            // half transparent does not let clicks through.
            blocker = UiBuilder.Image(c.transform, "Overlay", UiAnchor.Center, Vector2.Zero, new Vector2(1280, 720), new BoxLook(new Color(0, 0, 0, 0.5f)), catchesPointer: true);
        });

        host.ClickAt(new Vector2(640, 360));
        Assert.Equal(0, clicks);

        // An inactive image no longer blocks, so the same click now reaches the button.
        blocker.gameObject.SetActive(false);
        host.ClickAt(new Vector2(640, 360));
        Assert.Equal(1, clicks);

        blocker.gameObject.SetActive(true);
        // Shown again, but no longer a pointer target: the image stays on top and the click passes
        // through it.
        blocker.raycastTarget = false;
        host.ClickAt(new Vector2(640, 360));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Click_LandsWhereTheWindowShowsTheButton_AtAnotherWindowSize()
    {
        var clicks = 0;
        Button button = null!;
        using var host = UiFixture.Start(c =>
        {
            button = UiBuilder.Button(c.transform, "Pause", UiAnchor.Center, Vector2.Zero, new Vector2(80, 80), "II", onClick: () => clicks++);
            // Replaces the centred placement with the top left corner. The button spans 24 to 104
            // in layout units; the 1920 by 1080 window scales that by 1.5, giving 36 to 156.
            button.rectTransform.Place(new Vector2(0, 1), new Vector2(24, -24), new Vector2(80, 80));
        }, new Vector2(1920, 1080));

        host.ClickAt(new Vector2(30, 30));   // inside the unscaled button, outside the window's (36..156)
        Assert.Equal(0, clicks);
        host.ClickAt(new Vector2(150, 150)); // inside only once scaled by 1.5
        Assert.Equal(1, clicks);
        host.ClickAt(new Vector2(160, 60));  // just right of it
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Click_NeedsPressAndReleaseOnTheSameButton()
    {
        var clicks = 0;
        using var host = UiFixture.Start(c => UiBuilder.Button(c.transform, "Play", UiAnchor.Center, Vector2.Zero, new Vector2(200, 60), "PLAY", onClick: () => clicks++));

        host.Input.MovePointer(640, 360);
        host.Input.PointerDown();
        // This step lets the button take the press before the pointer moves away; without it,
        // press and release would fall into one frame.
        host.Step();
        host.Input.MovePointer(100, 100); // slid off before letting go
        host.Input.PointerUp();
        host.Step();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Click_Counts_WhenPressAndReleaseFallInOneFrame()
    {
        var clicks = 0;
        using var host = UiFixture.Start(c => UiBuilder.Button(c.transform, "Play", UiAnchor.Center, Vector2.Zero, new Vector2(200, 60), "PLAY", onClick: () => clicks++));

        // Press and release are both queued before the next step, so a check of the pointer state
        // once per frame could miss the tap.
        host.Input.TapPointer(640, 360);
        host.Step();
        // A second tap beside the button must add nothing, and the spare step would reveal a click
        // that arrived late.
        host.Input.TapPointer(100, 100);
        host.Step();
        host.Step();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Click_WorksWhileTheGameIsPaused()
    {
        var clicks = 0;
        using var host = UiFixture.Start(c => UiBuilder.Button(c.transform, "Resume", UiAnchor.Center, Vector2.Zero, new Vector2(200, 60), "RESUME", onClick: () => clicks++));
        // Frames still run at time scale 0, so click handling must not wait on scaled time.
        Time.timeScale = 0f;

        host.ClickAt(new Vector2(640, 360));

        Assert.Equal(1, clicks);
    }
}
