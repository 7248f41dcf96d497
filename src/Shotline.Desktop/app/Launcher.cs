using Shotline.Desktop.Cli;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Autoplay;
using Shotline.Game.Content;
using Shotline.Game.Content.Gameplay;

namespace Shotline.Desktop.App;

/// <summary>
/// Runs the program once: reads the options, installs the log file, opens the store, writes --set values, then
/// runs the game headless or in a window. Every failure reaches the user as one line; the stack trace goes to the log.
/// </summary>
public static class Launcher
{
    public static int Run(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = OptionParser.Parse(args);
        }
        catch (OptionException e)
        {
            Console.Error.WriteLine($"shotline: {e.Message}");
            return ExitCode.Usage;
        }
        if (options.Help)
        {
            Console.WriteLine(OptionParser.Usage);
            return ExitCode.Ok;
        }
        using var file = new FileLogHandler(FileLogHandler.DefaultPath());
        Log.Handler = file;
        Log.Echo = new LevelFilterLogHandler(new ConsoleLogHandler(), LogLevel.Warning);
#if DEBUG
        Application.isDebugBuild = true;
#endif
        var crashes = DesktopPlatform.CrashLogBeside(file.Path);
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception) crashes.ReportFatal(exception, "a background thread");
        };
        try
        {
            return RunGame(options, file, crashes);
        }
        catch (Exception e)
        {
            return FatalError.Stop(e, file, crashes, Console.Error);
        }
    }

    private static int RunGame(LaunchOptions options, FileLogHandler file, CrashLog crashes)
    {
        var catalog = GameScenes.Create();
        var scene = options.Scene ?? GameScenes.StartScene;
        if (options.Autoplay && !AutoplayRun.PlaysIn(scene))
        {
            Console.Error.WriteLine($"shotline: option --autoplay plays from the first scene, the menus or the level scenes, not '{scene}' (drop --scene or use --scene {GameplayScene.Name})");
            return ExitCode.Usage;
        }
        if (!catalog.Contains(scene))
        {
            Console.Error.WriteLine($"shotline: unknown scene '{scene}' (scenes: {string.Join(", ", catalog.Scenes.Select(s => s.Name))})");
            return ExitCode.Usage;
        }
        if (!options.Headless && !DisplayAvailable())
        {
            Console.Error.WriteLine("shotline: no display found (DISPLAY and WAYLAND_DISPLAY are unset); use --headless --frames N to run without a window");
            return ExitCode.Usage;
        }
        Log.Info($"Shotline starting in scene '{scene}'");
        Prefs store;
        try
        {
            store = StoreLocation.Open(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file.Write(LogLevel.Error, "Opening the store failed", e);
            Console.Error.WriteLine($"shotline: cannot keep the saved game: {e.Message} (choose another folder with --data-dir DIR)");
            return ExitCode.Usage;
        }
        using var owned = store;
        foreach (var (key, value) in options.Settings) store.SetInt(key, value);
        var platform = DesktopPlatform.Services(store, options, crashes);
        return options.Headless ? RunHeadless(options, scene, platform, catalog) : Window.DesktopGame.Run(options, scene, platform, catalog);
    }

    private static int RunHeadless(LaunchOptions options, string scene, EngineServices platform, SceneCatalog catalog)
    {
        var frames = 0;
        var store = platform.Store;
        AutoplayPlayer? player;
        using (var host = HeadlessHost.Start(scene, store, 1f / 60f, catalog, platform))
        {
            player = AutoplayRun.Attach(options);
            if (options.BenchObjects is { } count) BenchScene.AddObjects(count);
            var limit = AutoplayRun.FrameLimit(options);
            for (; frames < limit && !Application.quitRequested; frames++) host.Step();
        }
        store.Checkpoint();
        Log.Info($"Headless run of {frames} frames finished");
        return player != null ? AutoplayRun.Report(player, frames) : ExitCode.Ok;
    }

    private static bool DisplayAvailable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
