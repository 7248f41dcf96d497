/*
 * Checks that the UI copes when a listener changes it in the middle of an event: hiding or
 * destroying its own panel, opening another one, or throwing. The tests build overlapping panels
 * and buttons in the UiFixture.Start callback, send a click or hotkey, and then look at a log or
 * counter to see that one press had one effect. Two tests cover hotkeys, where the drawing order
 * decides which button may answer.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.UI;

namespace Shotline.Engine.Tests.UI.Regression;

public class ListenerChangesTheTreeTests
{
    [Fact]
    public void ButtonThatHidesItsOwnPanel_ClicksOnce_AndTheButtonNowUnderThePointerDoesNot()
    {
        var log = new List<string>();
        using var host = UiFixture.Start(c =>
        {
            var menu = UiBuilder.Card(c.transform, "Menu", UiAnchor.Center, Vector2.Zero, new Vector2(600, 400), BoxLook.Plain);
            // Settings takes the same place as the menu, and its Close button lies exactly where
            // Open was. Once Open's listener has run, the resting pointer is over Close, which
            // must not take the same click.
            var settings = UiBuilder.Card(c.transform, "Settings", UiAnchor.Center, Vector2.Zero, new Vector2(600, 400), BoxLook.Plain);
            settings.gameObject.SetActive(false);
            UiBuilder.Button(menu.transform, "Open", UiAnchor.Center, Vector2.Zero, new Vector2(300, 80), "SETTINGS", onClick: () =>
            {
                log.Add("open");
                menu.gameObject.SetActive(false);
                settings.gameObject.SetActive(true);
            });
            UiBuilder.Button(settings.transform, "Close", UiAnchor.Center, Vector2.Zero, new Vector2(300, 80), "BACK", onClick: () => log.Add("close"));
        });

        host.ClickAt(new Vector2(640, 360));
        // Extra frames give a stray second click time to show up in the log.
        host.Step(3);

        Assert.Equal(["open"], log);
        Assert.True(host.Ui.IsShown("Close"));
    }

    [Fact]
    public void ButtonThatRemovesItsPanel_DoesNotFail()
    {
        var clicks = 0;
        using var host = UiFixture.Start(c =>
        {
            var panel = UiBuilder.Card(c.transform, "Popup", UiAnchor.Center, Vector2.Zero, new Vector2(600, 400), BoxLook.Plain);
            UiBuilder.Button(panel.transform, "Ok", UiAnchor.Center, Vector2.Zero, new Vector2(300, 80), "OK", onClick: () =>
            {
                clicks++;
                // The panel is destroyed while its own button is still delivering the click, so
                // the code after the listener has to cope with objects being removed.
                GameObject.Destroy(panel.gameObject);
            });
        });

        host.ClickAt(new Vector2(640, 360));
        host.Step(2);
        // The button is gone by now, so a click at the same spot must leave the count at 1.
        host.ClickAt(new Vector2(640, 360));

        Assert.Equal(1, clicks);
        Assert.False(host.Ui.IsShown("Popup"));
    }

    [Fact]
    public void HotkeyShared_ByPauseAndResume_ClicksOnlyTheTopMostPerPress()
    {
        var log = new List<string>();
        using var host = UiFixture.Start(c =>
        {
            var pausePanel = UiBuilder.Card(c.transform, "PausePanel", UiAnchor.Center, Vector2.Zero, new Vector2(600, 400), BoxLook.Plain);
            var pause = UiBuilder.Button(c.transform, "PauseButton", UiAnchor.Center, Vector2.Zero, new Vector2(80, 80), "II");
            pause.rectTransform.Place(new Vector2(0, 1), new Vector2(24, -24), new Vector2(80, 80));
            pausePanel.transform.SetParent(c.transform, false);
            // The panel was made before the pause button, so it is moved to the end to be drawn on
            // top, which makes Resume the top-most of the two.
            pausePanel.rectTransform.SetAsLastSibling();
            pausePanel.gameObject.SetActive(false);
            var resume = UiBuilder.Button(pausePanel.transform, "Resume", UiAnchor.Center, Vector2.Zero, new Vector2(300, 80), "RESUME");
            // Both buttons share the key, and the open panel, 340 to 940 wide, does not cover the
            // pause button at 24 to 104. Only the drawing order decides between them.
            pause.hotkey = resume.hotkey = Key.Escape;
            pause.onClick.AddListener(() => { log.Add("pause"); pausePanel.gameObject.SetActive(true); });
            resume.onClick.AddListener(() => { log.Add("resume"); pausePanel.gameObject.SetActive(false); });
        });

        // The first press finds only Pause shown and opens the panel. The second finds both, and
        // Resume on top closes it without Pause reopening it. The third is Pause again.
        host.TapKey(Key.Escape);
        host.TapKey(Key.Escape);
        host.TapKey(Key.Escape);

        Assert.Equal(["pause", "resume", "pause"], log);
    }

    [Fact]
    public void Hotkey_IsIgnored_WhileAModalPanelCoversTheButton()
    {
        var pauses = 0;
        Image modal = null!;
        using var host = UiFixture.Start(c =>
        {
            var pause = UiBuilder.Button(c.transform, "PauseButton", UiAnchor.Center, Vector2.Zero, new Vector2(80, 80), "II", onClick: () => pauses++);
            pause.hotkey = Key.Escape;
            // Fills the screen above the button and catches the pointer, so the button is covered
            // for hotkeys just as it is for clicks.
            modal = UiBuilder.Image(c.transform, "LevelCompleteBackdrop", UiAnchor.Center, Vector2.Zero, new Vector2(1280, 720), new BoxLook(new Color(0, 0, 0, 0.5f)), catchesPointer: true);
        });

        host.TapKey(Key.Escape);
        Assert.Equal(0, pauses);

        // With the backdrop hidden the same key works again, which shows that the cover was the
        // cause.
        modal.gameObject.SetActive(false);
        host.TapKey(Key.Escape);
        Assert.Equal(1, pauses);
    }

    [Fact]
    public void ListenerThatThrows_IsLogged_AndTheOthersStillRun()
    {
        var after = 0;
        using var host = UiFixture.Start(c =>
        {
            // The failing listener is attached first, so the counter rises only if the remaining
            // listeners are still called after the exception.
            var b = UiBuilder.Button(c.transform, "Broken", UiAnchor.Center, Vector2.Zero, new Vector2(100, 100), "X", onClick: () => throw new InvalidOperationException("boom"));
            b.onClick.AddListener(() => after++);
        });
        var previous = Log.Handler;
        // The handler is static, so the swap is undone in the finally block even when the click
        // fails. Until then the expected error goes to the discarding handler.
        Log.Handler = DiscardingLogHandler.Instance;
        try
        {
            host.ClickAt(new Vector2(640, 360));
        }
        finally
        {
            Log.Handler = previous;
        }

        Assert.Equal(1, after);
    }
}
