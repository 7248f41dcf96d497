using Shotline.Engine.Core;
using Shotline.Game.Services;
using Shotline.Game.Settings;

namespace Shotline.Game.Content.Services;

/// <summary>The services the first scene creates once for the whole run: each object survives every scene switch.</summary>
public static class StartUpServices
{
    public static void Build()
    {
        new GameObject("ServicesInitializer").AddComponent<ServicesInitializer>();
        var logs = new GameObject("DisableLogs");
        logs.SetActive(false);
        logs.AddComponent<DisableLogs>().disable = true;
        logs.SetActive(true);
        new GameObject("DisableDebugLogs").AddComponent<DisableDebugLogs>();
        new GameObject("MemoryManager").AddComponent<MemoryManager>().lowMemoryThresholdMB = GameSettings.LowMemoryThresholdMB;
    }
}
