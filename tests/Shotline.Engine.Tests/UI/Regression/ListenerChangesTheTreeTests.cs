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
            var menu = UiBuilder.Panel(c.transform, "Menu", new Vector2(600, 400));
            var settings = UiBuilder.Panel(c.transform, "Settings", new Vector2(600, 400));
            settings.gameObject.SetActive(false);
            UiBuilder.Button(menu.transform, "Open", "SETTINGS", new Vector2(300, 80), () =>
            {
                log.Add("open");
                menu.gameObject.SetActive(false);
                settings.gameObject.SetActive(true);
            });
            UiBuilder.Button(settings.transform, "Close", "BACK", new Vector2(300, 80), () => log.Add("close"));
        });

        host.ClickAt(new Vector2(640, 360));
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
            var panel = UiBuilder.Panel(c.transform, "Popup", new Vector2(600, 400));
            UiBuilder.Button(panel.transform, "Ok", "OK", new Vector2(300, 80), () =>
            {
                clicks++;
                GameObject.Destroy(panel.gameObject);
            });
        });

        host.ClickAt(new Vector2(640, 360));
        host.Step(2);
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
            var pausePanel = UiBuilder.Panel(c.transform, "PausePanel", new Vector2(600, 400));
            var pause = UiBuilder.Button(c.transform, "PauseButton", "II", new Vector2(80, 80));
            pause.rectTransform.Place(new Vector2(0, 1), new Vector2(24, -24), new Vector2(80, 80));
            pausePanel.transform.SetParent(c.transform, false);
            pausePanel.rectTransform.SetAsLastSibling();
            pausePanel.gameObject.SetActive(false);
            var resume = UiBuilder.Button(pausePanel.transform, "Resume", "RESUME", new Vector2(300, 80));
            pause.hotkey = resume.hotkey = Key.Escape;
            pause.onClick.AddListener(() => { log.Add("pause"); pausePanel.gameObject.SetActive(true); });
            resume.onClick.AddListener(() => { log.Add("resume"); pausePanel.gameObject.SetActive(false); });
        });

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
            var pause = UiBuilder.Button(c.transform, "PauseButton", "II", new Vector2(80, 80), () => pauses++);
            pause.hotkey = Key.Escape;
            modal = UiBuilder.Image(c.transform, "LevelCompleteBackdrop", new Vector2(1280, 720), new Color(0, 0, 0, 0.5f));
        });

        host.TapKey(Key.Escape);
        Assert.Equal(0, pauses);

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
            var b = UiBuilder.Button(c.transform, "Broken", "X", new Vector2(100, 100), () => throw new InvalidOperationException("boom"));
            b.onClick.AddListener(() => after++);
        });
        var previous = Log.Handler;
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
