using System.Globalization;

namespace Shotline.Trials.Soak;

/// <summary>The process's resident memory and its managed heap after a full collection, in bytes.</summary>
public readonly record struct MemorySample(long Resident, long Managed)
{
    /// <summary>Collects everything that can go, then reads both figures.</summary>
    public static MemorySample Take()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return new MemorySample(ResidentBytes(), GC.GetTotalMemory(forceFullCollection: false));
    }

    // VmRSS of /proc/self/status where there is one (Linux), else the runtime's working set.
    private static long ResidentBytes()
    {
        const string status = "/proc/self/status";
        if (File.Exists(status))
        {
            foreach (var line in File.ReadLines(status))
            {
                if (!line.StartsWith("VmRSS:", StringComparison.Ordinal)) continue;
                var kb = line["VmRSS:".Length..].Trim().Split(' ')[0];
                return long.Parse(kb, CultureInfo.InvariantCulture) * 1024;
            }
        }
        return Environment.WorkingSet;
    }
}
