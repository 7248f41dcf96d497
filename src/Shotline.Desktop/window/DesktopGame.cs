using Shotline.Desktop.Cli;
using Shotline.Engine.Core;
using Shotline.Engine.Store;

namespace Shotline.Desktop.Window;

/// <summary>Runs the game in a raylib window.</summary>
public static class DesktopGame
{
    public static int Run(LaunchOptions options, string scene, Prefs store, SceneCatalog catalog)
    {
        Console.Error.WriteLine("shotline: the window is not built yet; use --headless --frames N");
        return App.ExitCode.Usage;
    }
}
