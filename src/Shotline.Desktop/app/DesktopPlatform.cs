using Shotline.Desktop.Cli;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Settings;

namespace Shotline.Desktop.App;

/// <summary>
/// The outside services of a desktop run, the same for the window and for --headless: the consent answer and
/// the remote configuration beside the save, the crash log beside the game's log, the system's memory figure,
/// and the share sheet that copies to the clipboard (the window adds raylib's clipboard).
/// </summary>
public static class DesktopPlatform
{
    /// <summary>The crash log's file name, in the folder of the game's log.</summary>
    public const string CrashLogName = "crash.log";

    /// <summary>The remote configuration's file name, in the save's folder.</summary>
    public const string RemoteConfigName = "remote-config.json";

    /// <summary>The crash log beside <paramref name="logPath"/>; it reports fatal errors from the first line of the run.</summary>
    public static CrashLog CrashLogBeside(string logPath) =>
        new(Path.Combine(Path.GetDirectoryName(logPath)!, CrashLogName)) { ReportUncaughtAsFatal = true };

    /// <summary>The services record for a run on <paramref name="store"/>, reporting to <paramref name="crashes"/>.</summary>
    public static EngineServices Services(Prefs store, LaunchOptions options, CrashLog crashes)
    {
        var saveFolder = Path.GetDirectoryName(store.FilePath) ?? Prefs.DefaultDirectory();
        return new EngineServices
        {
            Store = store,
            RandomSeed = options.Seed,
            CrashReports = crashes,
            Consent = new LocalConsent(askWhenUnanswered: store.GetInt(SettingKeys.AskConsent, 1) != 0),
            RemoteConfig = new LocalRemoteConfig(Path.Combine(saveFolder, RemoteConfigName)),
            Dependencies = new LocalServiceDependencies([saveFolder, Path.GetDirectoryName(crashes.Path)!]),
            Memory = MemInfoFigure.OrProcessFigure(),
            Share = new ClipboardShareSheet(),
        };
    }
}
