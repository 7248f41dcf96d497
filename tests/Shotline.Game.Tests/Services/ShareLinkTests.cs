/*
 * Presses SHARE on the settings panel's PRIVACY page and follows the request to the sheet, the
 * clipboard and the logged result. The constructor points TMPDIR at a folder of the test's own, so
 * the picture's path is known and Dispose can clear it away. InspectingSheet answers at once,
 * while the tests with ClipboardShareSheet go through the panel and get their result when it
 * closes.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Platform;
using Shotline.Engine.UI;
using Shotline.Game.Services;
using Shotline.Game.Settings;
using Shotline.Game.Tests.Level.Support;
using Shotline.Game.Tests.Menu;

namespace Shotline.Game.Tests.Services;

/// <summary>The PRIVACY page's SHARE: the picture file, the clipboard and the share panel.</summary>
public sealed class ShareLinkTests : IDisposable
{
    /// <summary>
    /// The eight bytes that open every PNG file.
    /// </summary>
    private static readonly byte[] PngSignature = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly TempFolder temp = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the value from before the
    /// change.
    /// </summary>
    private readonly string? previousTemp = Environment.GetEnvironmentVariable("TMPDIR");
    private readonly LogCapture log = new();

    /// <summary>
    /// .NET takes its temporary path from TMPDIR on Unix. The variable belongs to the whole
    /// process, so Dispose must put it back.
    /// </summary>
    public ShareLinkTests() => Environment.SetEnvironmentVariable("TMPDIR", temp.Path);

    public void Dispose()
    {
        log.Dispose();
        // Restored before the folder is deleted, so the variable never points at a folder that is
        // gone.
        Environment.SetEnvironmentVariable("TMPDIR", previousTemp);
        temp.Dispose();
    }

    private sealed class RecordingClipboard : IClipboard
    {
        public List<string> texts = [];

        public bool SetText(string text)
        {
            texts.Add(text);
            return true;
        }
    }

    /// <summary>A sheet that notes, when it is asked, whether the picture is already on disk.</summary>
    private sealed class InspectingSheet : IShareSheet
    {
        public List<(ShareRequest request, bool fileThere)> asked = [];

        public void Share(ShareRequest request, Action<ShareResult, string> completed)
        {
            // Looked up at the moment of asking, as a check after the run would also pass for a
            // picture written too late. File.Exists is false for a null path, which keeps the read
            // from being reached.
            asked.Add((request, File.Exists(request.FilePath) && File.ReadAllBytes(request.FilePath!).AsSpan(0, 8).SequenceEqual(PngSignature)));
            // Completes with an empty app name, so the log line ends right after "selected app: ".
            completed(ShareResult.NotShared, "");
        }
    }

    private static MenuRun OpenPrivacyPage(EngineServices services)
    {
        var run = MenuRun.Start(services);
        run.Press("SettingsButton");
        run.Press("SettingsTab3");
        return run;
    }

    private static string PanelText => GameObject.Find("ShareText")!.GetComponent<Text>()!.text;

    [Fact]
    public void TwoPresses_EachWriteThePictureBeforeTheSheetIsAsked()
    {
        var sheet = new InspectingSheet();
        using var run = OpenPrivacyPage(new EngineServices { Share = sheet });
        run.Host.Ui.Press("ShareButton");
        // No frame is stepped between the presses, so the second comes before the frames in which
        // the test lets the shares finish; each must still get its own request.
        run.Host.Ui.Press("ShareButton");
        run.Host.Step(3);

        Assert.Equal(2, sheet.asked.Count);
        var path = Path.Combine(temp.Path, ShareLink.FileName);
        Assert.All(sheet.asked, a =>
        {
            Assert.True(a.fileThere);
            Assert.Equal(path, a.request.FilePath);
            Assert.Equal(("Subject goes here", "Game Link", GameSettings.DefaultStoreLink), (a.request.Subject, a.request.Text, a.request.Link));
        });
        Assert.Equal(2, log.Count(LogLevel.Info, "Share result: NotShared, selected app: "));
    }

    [Fact]
    public void TheDesktopSheet_CopiesTheTextAndLink_AndItsPanelNamesTheFile_UntilOkClosesIt()
    {
        var clipboard = new RecordingClipboard();
        using var run = OpenPrivacyPage(new EngineServices { Share = new ClipboardShareSheet(), Clipboard = clipboard });
        run.Press("ShareButton");
        run.Host.Step(2);

        Assert.True(MenuRun.Shown("ShareCard"));
        // Text and link reach the clipboard as one string, joined by a space.
        Assert.Equal(["Game Link " + GameSettings.DefaultStoreLink], clipboard.texts);
        Assert.Contains(Path.Combine(temp.Path, ShareLink.FileName), PanelText);
        Assert.Contains("is on the clipboard", PanelText);
        // No result is logged while the panel is open; it follows when OK closes it.
        Assert.Equal(0, log.Count(LogLevel.Info, "Share result:"));

        run.Press("ShareOkButton");
        Assert.False(MenuRun.Shown("ShareCard"));
        Assert.True(MenuRun.Shown("SettingsPage3"));
        Assert.True(log.Has(LogLevel.Info, "Share result: Shared, selected app: clipboard"));
        // The panel has just given the player this path, so closing it must not remove the
        // picture.
        Assert.True(File.Exists(Path.Combine(temp.Path, ShareLink.FileName)));
    }

    [Fact]
    public void WithoutAClipboard_ThePanelGivesTheLinkToCopyByHand_AndNothingCountsAsShared()
    {
        // No clipboard is supplied, so the sheet has nowhere to copy the link.
        using var run = OpenPrivacyPage(new EngineServices { Share = new ClipboardShareSheet() });
        run.Press("ShareButton");
        run.Host.Step(2);
        Assert.Contains("share this link by hand: " + GameSettings.DefaultStoreLink, PanelText);
        // Escape closes the panel here, where the test above uses its OK button; both ways must
        // report a result.
        run.Key(Engine.Input.Key.Escape);
        Assert.False(MenuRun.Shown("ShareCard"));
        Assert.True(log.Has(LogLevel.Info, "Share result: NotShared, selected app: "));
    }
}
