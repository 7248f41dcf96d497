using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Engine.UI;

namespace Shotline.Engine.Platform;

/// <summary>
/// Everything the game reaches outside itself, in one record: the store, the real clock, the sound device,
/// font measurements, the log, analytics, the scenes, and the outside services (adverts, consent, crash
/// reports, remote configuration, share sheet, memory figure, opening an address). Every slot has a local or
/// null default, so <c>new EngineServices()</c> is a complete, quiet set for tests and headless runs.
/// </summary>
/// <remarks>
/// An <see cref="Hosting.EngineLoop"/> installs the record when it is created (the process-wide slots such
/// as <see cref="Prefs.Current"/> and <see cref="AudioDevice.Current"/> then point at its members) and puts
/// the defaults back when it shuts down, so no later loop or test sees a service of an earlier run.
/// </remarks>
public sealed record EngineServices
{
    /// <summary>The record the running loop installed; a default record when no loop runs.</summary>
    public static EngineServices Current { get; internal set; } = new();

    /// <summary>The key-value store the game reads and writes. Default: a fresh in-memory store.</summary>
    public Prefs Store { get; init; } = Prefs.InMemory();

    /// <summary>Source of real time for real-time waits and the real clocks. Default: the machine's monotonic clock.</summary>
    public IClock RealClock { get; init; } = new SystemClock();

    /// <summary>Where voices play. Default: <see cref="NullAudioDevice"/> (silent, sources keep their own time).</summary>
    public IAudioDevice Audio { get; init; } = NullAudioDevice.Instance;

    /// <summary>Glyph measurements for text layout. Default: <see cref="ApproximateFontMetrics"/>.</summary>
    public IFontMetrics Fonts { get; init; } = new ApproximateFontMetrics();

    /// <summary>
    /// Receives the log. Default: the handler in use when the record is made, because the log outlives any
    /// loop (the executable installs its file before the first scene, a test its capture before the host).
    /// </summary>
    public ILogHandler LogHandler { get; init; } = Log.Handler;

    /// <summary>The log's console echo (see <see cref="Log.Echo"/>). Default: the echo in use when the record is made, for the same reason.</summary>
    public ILogHandler? LogEcho { get; init; } = Log.Echo;

    /// <summary>Where analytics events go. Default null: the local sink beside <see cref="Store"/> (see <see cref="Platform.Analytics"/>).</summary>
    public IAnalytics? Analytics { get; init; }

    /// <summary>The scenes the loop can load. Default null: the catalogue of the game module found among the loaded assemblies (empty without one).</summary>
    public SceneCatalog? Scenes { get; init; }

    /// <summary>Seed of every random draw of the run. Default null: a new seed each run.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>
    /// The local date and time the real clock's start stands for, so the calendar a run sees (daily rewards)
    /// follows the real clock from there. Default null: the machine's date when first asked. A recorded run
    /// and its replay fix it.
    /// </summary>
    public DateTime? StartDate { get; init; }

    /// <summary>The primary advertising service. Default: <see cref="NullAdverts"/> (every load fails).</summary>
    public IAdverts Adverts { get; init; } = NullAdverts.Instance;

    /// <summary>The secondary advertising service. Default: <see cref="NullSecondaryAdverts"/> (nothing loads).</summary>
    public ISecondaryAdverts SecondaryAdverts { get; init; } = NullSecondaryAdverts.Instance;

    /// <summary>The consent service. Default: a <see cref="LocalConsent"/> that asks nothing (the desktop passes its setting).</summary>
    public IConsent Consent { get; init; } = new LocalConsent(askWhenUnanswered: false);

    /// <summary>The crash-report service. Default: <see cref="NullCrashReports"/> (reports are dropped; the log keeps the error). The desktop uses a <see cref="CrashLog"/>.</summary>
    public ICrashReports CrashReports { get; init; } = new NullCrashReports();

    /// <summary>The services' dependency check. Default: a <see cref="LocalServiceDependencies"/> with nothing to check.</summary>
    public IServiceDependencies Dependencies { get; init; } = new LocalServiceDependencies([]);

    /// <summary>The remote configuration. Default: a <see cref="LocalRemoteConfig"/> without a file (the defaults are the values).</summary>
    public IRemoteConfig RemoteConfig { get; init; } = new LocalRemoteConfig();

    /// <summary>The share sheet. Default: <see cref="NullShareSheet"/> (sharing is not available). The desktop uses a <see cref="ClipboardShareSheet"/>.</summary>
    public IShareSheet Share { get; init; } = NullShareSheet.Instance;

    /// <summary>The clipboard. Default: <see cref="NullClipboard"/> (nothing is copied); the window puts raylib's there.</summary>
    public IClipboard Clipboard { get; init; } = NullClipboard.Instance;

    /// <summary>The memory figure. Default: <see cref="ProcessMemoryFigure"/> (the figures this process can see).</summary>
    public IMemoryFigure Memory { get; init; } = ProcessMemoryFigure.Instance;

    /// <summary>Opens web addresses outside the game. Default: <see cref="NullAddressOpener"/> (logs the address, opens nothing).</summary>
    public IAddressOpener AddressOpener { get; init; } = NullAddressOpener.Instance;
}
