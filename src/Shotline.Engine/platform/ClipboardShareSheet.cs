namespace Shotline.Engine.Platform;

/// <summary>
/// The desktop's share sheet: the request's text and link go on the clipboard (<see cref="EngineServices.Clipboard"/>
/// of the running loop), ready to paste wherever the player shares, and the game's <see cref="View"/> shows what
/// was done with the saved picture's path. The result is <see cref="ShareResult.Shared"/> to the target
/// <see cref="TargetName"/> when the clipboard took the text, else <see cref="ShareResult.NotShared"/>.
/// </summary>
public sealed class ClipboardShareSheet : IShareSheet
{
    /// <summary>The target a completed share names.</summary>
    public const string TargetName = "clipboard";

    /// <summary>The panel that shows the sheet; without one the request completes at once.</summary>
    public IShareSheetView? View { get; set; }

    /// <inheritdoc />
    public void Share(ShareRequest request, Action<ShareResult, string> completed)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(completed);
        var copied = EngineServices.Current.Clipboard.SetText($"{request.Text} {request.Link}".Trim());
        void Finish() => completed(copied ? ShareResult.Shared : ShareResult.NotShared, copied ? TargetName : "");
        if (View is { } view) view.Open(request, copied, Finish);
        else Finish();
    }
}
