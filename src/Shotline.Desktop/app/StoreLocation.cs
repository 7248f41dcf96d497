using Shotline.Engine.Store;

namespace Shotline.Desktop.App;

/// <summary>Opens the store the run uses: under --data-dir when given, else the user's data folder.</summary>
public static class StoreLocation
{
    public static Prefs Open(string? dataDir)
    {
        // The SQLite store arrives with the store branch; until then the run keeps its values in memory.
        _ = dataDir;
        return Prefs.InMemory();
    }
}
