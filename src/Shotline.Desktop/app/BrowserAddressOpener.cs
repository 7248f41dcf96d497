using System.ComponentModel;
using System.Diagnostics;
using Shotline.Engine.Core;
using Shotline.Engine.Platform;

namespace Shotline.Desktop.App;

/// <summary>
/// Opens web pages in the system's browser: the desktop's opener program (xdg-open, or open on macOS) is started
/// directly with the address as its one argument, never through a shell, so no character of an address can
/// become a command. Only absolute http and https addresses are opened.
/// </summary>
internal sealed class BrowserAddressOpener : IAddressOpener
{
    /// <inheritdoc />
    public bool Open(string address)
    {
        var start = StartInfo(address, OperatingSystem.IsMacOS());
        if (start == null)
        {
            Log.Warning($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            using var opener = Process.Start(start);
            return opener != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not start {start.FileName} to open {address}: {e.Message}");
            return false;
        }
    }

    /// <summary>How the opener is started for <paramref name="address"/>, or null for an address that is not opened.</summary>
    internal static ProcessStartInfo? StartInfo(string address, bool macOS)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            return null;
        var start = new ProcessStartInfo(macOS ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }
}
