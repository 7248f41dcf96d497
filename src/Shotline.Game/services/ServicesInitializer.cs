using Shotline.Engine.Core;
using Shotline.Engine.Platform;

namespace Shotline.Game.Services;

/// <summary>
/// Starts the platform services once for the whole run: checks their dependencies, then gives the remote
/// configuration its (empty) defaults and switches the crash reporter to report uncaught exceptions as fatal.
/// <see cref="FetchRemoteConfig"/> fetches and activates the remote configuration; the splash asks for it.
/// </summary>
public sealed class ServicesInitializer : Behaviour
{
    /// <summary>The initializer of the run, published at set-up; it survives every scene switch.</summary>
    public static ServicesInitializer? instance;

    /// <summary>The last dependency status the platform reported, or none before the check ends.</summary>
    public DependencyStatus? dependencyStatus;

    private static EngineServices Services => EngineServices.Current;

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(gameObject);
        instance = this;
    }

    protected override void Start() => Services.Dependencies.CheckAndFixDependencies(status =>
    {
        dependencyStatus = status;
        if (!status.Available)
        {
            Log.Error($"Could not resolve all platform service dependencies: {status.Description}");
            return;
        }
        // The local services need no application instance of their own: they start with the loop's record.
        Services.RemoteConfig.SetDefaults(new Dictionary<string, string>());
        Services.CrashReports.ReportUncaughtAsFatal = true;
    });

    /// <summary>Fetches the remote configuration at once (no cache) and activates it when the fetch succeeded.</summary>
    public void FetchRemoteConfig()
    {
        Log.Info("Fetching data...");
        var config = Services.RemoteConfig;
        config.Fetch(TimeSpan.Zero, outcome =>
        {
            switch (outcome)
            {
                case FetchOutcome.Canceled: Log.Warning("Fetch canceled."); break;
                case FetchOutcome.Faulted: Log.Warning("Fetch encountered an error."); break;
                default: Log.Info("Fetch completed successfully!"); break;
            }
            if (config.LastFetchStatus != LastFetchStatus.Success) return;
            config.Activate(_ => Log.Info($"Remote data loaded and ready (last fetch time {FetchTimeText(config.FetchTime)})."));
        });
    }

    private static string FetchTimeText(DateTime? time) =>
        time?.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", System.Globalization.CultureInfo.InvariantCulture) ?? "none";
}
