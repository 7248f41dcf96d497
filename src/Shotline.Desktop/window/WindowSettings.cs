using Shotline.Desktop.Cli;

namespace Shotline.Desktop.Window;

/// <summary>How the window opens and how long the run lasts, resolved from the options.</summary>
internal sealed record WindowSettings(int Width, int Height, bool Fullscreen, bool Msaa, int MaxFps, int? Frames, string? Screenshot, bool Mute)
{
    public const string Title = "Shotline";

    /// <summary>Frames before the screenshot when --screenshot comes without --frames.</summary>
    public const int DefaultScreenshotFrames = 60;

    public static WindowSettings From(LaunchOptions o)
    {
        var frames = o.Frames ?? (o.Screenshot != null ? DefaultScreenshotFrames : null);
        // A counted run is a test or a measurement: draw as fast as possible unless told otherwise.
        var maxFps = o.MaxFps ?? (frames != null ? 0 : 60);
        return new WindowSettings(o.Width ?? 1280, o.Height ?? 720, o.Fullscreen ?? false, o.Msaa, maxFps, frames, o.Screenshot, o.Mute);
    }
}
