namespace Shotline.Engine.Platform;

/// <summary>The game's panel that shows a local share sheet: what was saved and copied, and a button to close it.</summary>
public interface IShareSheetView
{
    /// <summary>
    /// Opens the panel for <paramref name="request"/>; <paramref name="copied"/> says whether its text and link
    /// reached the clipboard. <paramref name="closed"/> runs once, when the panel is closed or replaced.
    /// </summary>
    void Open(ShareRequest request, bool copied, Action closed);
}
