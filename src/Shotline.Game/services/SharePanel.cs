using Shotline.Engine.Core;
using Shotline.Engine.Platform;
using Shotline.Engine.UI;

namespace Shotline.Game.Services;

/// <summary>
/// The menu's share panel: the desktop share sheet shows here what it did (the picture's path, the text and
/// link on the clipboard). OK closes it; a second share while it is open replaces the first.
/// </summary>
public sealed class SharePanel : Behaviour, IShareSheetView
{
    /// <summary>The modal card (set in the scene).</summary>
    public GameObject? panel;

    /// <summary>The card's message (set in the scene).</summary>
    public Text? message;

    private Action? closed;

    protected override void Awake()
    {
        if (EngineServices.Current.Share is ClipboardShareSheet sheet) sheet.View = this;
    }

    protected override void OnDestroy()
    {
        if (EngineServices.Current.Share is ClipboardShareSheet sheet && sheet.View == this) sheet.View = null;
        Close();
    }

    /// <inheritdoc />
    public void Open(ShareRequest request, bool copied, Action whenClosed)
    {
        Close();
        closed = whenClosed;
        if (message != null) message.text = Describe(request, copied);
        panel?.SetActive(true);
    }

    /// <summary>The OK button.</summary>
    public void Close()
    {
        var done = closed;
        closed = null;
        panel?.SetActive(false);
        done?.Invoke();
    }

    private static string Describe(ShareRequest request, bool copied)
    {
        var picture = $"The picture is saved as {request.FilePath}.";
        return copied
            ? $"{picture} \"{request.Text} {request.Link}\" is on the clipboard: paste it with the picture wherever you share."
            : $"{picture} There is no clipboard here; share this link by hand: {request.Link}";
    }
}
