using Shotline.Desktop.Cli;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Replay;
using Shotline.Game.Ads.Local;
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
        if (options.Played is { } played) return RunRecording(options, played, catalog, crashes);
        var scene = options.Scene ?? GameScenes.StartScene;
        if (options.Autoplay && !AutoplayRun.PlaysIn(scene))
        {
            Console.Error.WriteLine($"shotline: option --autoplay plays from the first scene, the menus or the level scenes, not '{scene}' (drop --scene or use --scene {GameplayScene.Name})");
            return ExitCode.Usage;
        }
        if (!CanStart(options, scene, catalog)) return ExitCode.Usage;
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
        using var pacing = MakePacing(options, scene, store);
        if (pacing == null) return ExitCode.Usage;
        var platform = Platform(store, options, crashes, pacing);
        return options.Headless ? RunHeadless(options, scene, platform, catalog, pacing) : Window.DesktopGame.Run(options, scene, platform, catalog, pacing);
    }

    /// <summary>--replay or --timedemo: the run starts from the recording's scene, seed and save (a fresh one in memory; the player's own is never touched).</summary>
    private static int RunRecording(LaunchOptions options, string path, SceneCatalog catalog, CrashLog crashes)
    {
        Recording recording;
        try
        {
            recording = Recording.Load(path);
        }
        catch (RecordingException e)
        {
            Console.Error.WriteLine($"shotline: {e.Message}");
            return ExitCode.Usage;
        }
        var scene = recording.Header.Scene;
        if (!CanStart(options, scene, catalog)) return ExitCode.Usage;
        Log.Info($"Shotline playing the recording {path} ({recording.Frames.Count} frames) from scene '{scene}'");
        using var store = ReplayServices.StoreFor(recording.Header);
        using var pacing = new ReplayPacing(recording, paced: options.Replay != null && !options.Headless);
        var platform = Platform(store, options, crashes, pacing);
        return options.Headless ? RunHeadless(options, scene, platform, catalog, pacing) : Window.DesktopGame.Run(options, scene, platform, catalog, pacing);
    }

    /// <summary>
    /// The desktop's services for the run. A recorded run and a replay take the remote configuration's defaults
    /// (a file on one machine is not in the recording) and the adverts a window has, so a recording made either
    /// way, headless or in a window, replays the same in the other.
    /// </summary>
    private static EngineServices Platform(Prefs store, LaunchOptions options, CrashLog crashes, FramePacing pacing)
    {
        var platform = DesktopPlatform.Services(store, options, crashes);
        return pacing is LivePacing
            ? platform
            : platform with { RemoteConfig = new LocalRemoteConfig(), Adverts = new LocalAdverts(), SecondaryAdverts = new LocalSecondaryAdverts() };
    }

    private static bool CanStart(LaunchOptions options, string scene, SceneCatalog catalog)
    {
        if (!catalog.Contains(scene))
        {
            Console.Error.WriteLine($"shotline: unknown scene '{scene}' (scenes: {string.Join(", ", catalog.Scenes.Select(s => s.Name))})");
            return false;
        }
        if (!options.Headless && !DisplayAvailable())
        {
            Console.Error.WriteLine("shotline: no display found (DISPLAY and WAYLAND_DISPLAY are unset); use --headless to run without a window");
            return false;
        }
        return true;
    }

    /// <summary>The pacing of a run that plays no recording; null (with the reason printed) when the recording file cannot be written.</summary>
    private static FramePacing? MakePacing(LaunchOptions options, string scene, Prefs store)
    {
        // A bench steps a fixed 1/60 s per frame, so two runs of one command show the same frames; headless runs do too.
        var fixedStep = options.Headless || options.BenchObjects != null;
        if (options.Record is not { } path) return new LivePacing(fixedStep);
        try
        {
            return new RecordPacing(path, fixedStep, options.Seed ?? Random.Shared.Next(), scene, store);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"shotline: option --record: cannot write {path}: {e.Message}");
            return null;
        }
    }

    private static int RunHeadless(LaunchOptions options, string scene, EngineServices platform, SceneCatalog catalog, FramePacing pacing)
    {
        var frames = 0;
        var store = platform.Store;
        var loop = new EngineLoop(pacing.Prepare(platform with { Scenes = catalog }));
        try
        {
            if (!loop.Begin(scene)) return ExitCode.Usage;
            var player = AutoplayRun.Attach(options);
            pacing.Attach();
            if (options.BenchObjects is { } count) BenchScene.AddObjects(count);
            var limit = AutoplayRun.FrameLimit(options);
            for (; pacing.Continue(frames, limit); frames++)
            {
                loop.Frame(pacing.Begin(loop, FramePacing.FixedStep, focused: true));
                pacing.End();
            }
            Log.Info($"Headless run of {frames} frames finished");
            var status = player != null ? AutoplayRun.Report(player, frames) : ExitCode.Ok;
            return pacing.Finish(store, status);
        }
        finally
        {
            loop.Shutdown();
            store.Checkpoint();
        }
    }

    private static bool DisplayAvailable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
