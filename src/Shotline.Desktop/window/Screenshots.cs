// Saves the frame being drawn as a PNG: for --screenshot and the Print Screen key. Reads the back buffer after
// flushing raylib's batch and before the frame is presented.
using Shotline.Engine.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.Window;

internal static class Screenshots
{
    /// <summary>Writes the current frame to <paramref name="path"/>; false (with a log line) when it could not be written.</summary>
    public static bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        var ok = (bool)ExportImage(image, full);
        UnloadImage(image);
        if (ok) Log.Info($"Screenshot saved to {full}");
        else Log.Error($"Could not write the screenshot {full}");
        return ok;
    }

    /// <summary>A new file name in the state folder's screenshots directory.</summary>
    public static string NextUserPath()
    {
        var state = Path.GetDirectoryName(FileLogHandler.DefaultPath())!;
        return Path.Combine(state, "screenshots", $"shotline-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
    }
}
