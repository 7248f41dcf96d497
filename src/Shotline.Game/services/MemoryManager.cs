using System.Collections;
using Shotline.Engine.Core;
using Shotline.Engine.Platform;

namespace Shotline.Game.Services;

/// <summary>
/// The memory watchdog: every <see cref="checkInterval"/> seconds of game time (so never while the game is
/// frozen) it reads the memory the system still has for programs, and below <see cref="lowMemoryThresholdMB"/>
/// warns, lets go of cached assets the live scene no longer references and forces a full collection. It lives
/// for the whole run; a figure that cannot be read ends its checks.
/// </summary>
public sealed class MemoryManager : Behaviour
{
    /// <summary>Bytes in one of the watchdog's megabytes.</summary>
    public const long BytesPerMegabyte = 1_048_576;

    /// <summary>Threshold in megabytes (set in the scene).</summary>
    public int lowMemoryThresholdMB = 100;

    /// <summary>Seconds of game time between two checks (set in the scene).</summary>
    public float checkInterval = 5f;

    protected override void Start()
    {
        StartCoroutine(CheckMemoryRoutine());
        GameObject.DontDestroyOnLoad(gameObject);
    }

    private IEnumerator CheckMemoryRoutine()
    {
        while (CheckMemoryAndOptimize()) yield return new WaitForSeconds(checkInterval);
    }

    /// <summary>One check; false when the figure could not be read, which ends the routine.</summary>
    private bool CheckMemoryAndOptimize()
    {
        long available;
        try
        {
            available = GetAvailableMemoryMB();
        }
        catch (IOException e)
        {
            Log.Warning($"The available-memory figure cannot be read, so the memory watchdog stops: {e.Message}");
            return false;
        }
        if (available >= lowMemoryThresholdMB) return true;
        Log.Warning($"Low memory detected: {available} MB. Clearing unused assets and optimizing.");
        Resources.UnloadUnusedAssets();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return true;
    }

    /// <summary>The system's available memory in whole megabytes, truncated.</summary>
    /// <exception cref="IOException">The figure cannot be had.</exception>
    private static long GetAvailableMemoryMB() => EngineServices.Current.Memory.AvailableBytes / BytesPerMegabyte;
}
