using System.Diagnostics.CodeAnalysis;
using Shotline.Engine.Store;

namespace Shotline.Engine.Platform;

/// <summary>
/// Where the game's analytics events go. Unless a service is assigned, events go to a local sink beside the
/// current store: <c>analytics.db</c> in the folder of a file store, nothing for an in-memory store. So the
/// executable, <c>--headless</c> runs and tests with a temporary store folder record events without any
/// extra set-up, and tests with an in-memory store never write a file.
/// </summary>
public static class Analytics
{
    /// <summary>Name of the standard level-up event.</summary>
    public const string LevelUpEvent = "level_up";

    /// <summary>Name of the standard level parameter of the level-up event.</summary>
    public const string LevelParameter = "level";

    /// <summary>Name of the standard character parameter of the level-up event.</summary>
    public const string CharacterParameter = "character";

    private static IAnalytics? assigned;
    private static Prefs? sinkStore;
    private static IAnalytics sinkForStore = NullAnalytics.Instance;

    /// <summary>
    /// The service in use. Assign one to replace the local sink (tests assign a recorder); assign null to go
    /// back to the sink beside <see cref="Prefs.Current"/>. Never null when read.
    /// </summary>
    [AllowNull]
    public static IAnalytics Current
    {
        get => assigned ?? SinkBesideStore(Prefs.Current);
        set => assigned = value;
    }

    private static IAnalytics SinkBesideStore(Prefs store)
    {
        if (!ReferenceEquals(store, sinkStore))
        {
            sinkStore = store;
            var folder = store.FilePath == null ? null : Path.GetDirectoryName(store.FilePath);
            sinkForStore = folder == null ? NullAnalytics.Instance : new SqliteAnalytics(folder);
        }
        return sinkForStore;
    }
}
