using Shotline.Engine.Store;

namespace Shotline.Desktop.App;

/// <summary>Opens the store the run uses: under --data-dir when given, else the user's data folder.</summary>
public static class StoreLocation
{
    /// <exception cref="IOException">The store file exists but cannot be opened; the message says which file.</exception>
    public static Prefs Open(string? dataDir) => Prefs.Open(dataDir ?? Prefs.DefaultDirectory());
}
