using Shotline.Engine.Core;

namespace Shotline.Engine.Platform;

/// <summary>Opens nothing: the address is written to the log so a tester can see the request.</summary>
public sealed class NullAddressOpener : IAddressOpener
{
    /// <summary>The one instance; it holds no state.</summary>
    public static readonly NullAddressOpener Instance = new();

    /// <inheritdoc />
    public bool Open(string address)
    {
        Log.Info($"Not opening address '{address}': no way to open addresses here.");
        return false;
    }
}
