using System.Diagnostics;
using Shotline.Engine.Store;

namespace Shotline.Bench;

/// <summary>The key-value store against a real file in a temporary folder: cached reads, committed writes, a checkpoint.</summary>
public sealed class StoreBench : IBenchSection
{
    public string Name => "store";

    public void Run(BenchReport report)
    {
        var folder = Path.Combine(Path.GetTempPath(), "shotline-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var prefs = Prefs.Open(folder);
            // About as many keys as a long-played save holds.
            for (var i = 0; i < 100; i++) prefs.SetInt("GunUnlocked" + i, 1);
            prefs.SetInt("TotalCash", 1000);

            var sink = 0;
            var read = BenchReport.MedianNanoseconds(1_000_000, () => sink += prefs.GetInt("TotalCash"));
            report.Figure("store read (GetInt of a present key)", read, "ns/call", "under 200 ns");

            var next = 0;
            var write = BenchReport.MedianNanoseconds(2_000, () => prefs.SetInt("TotalCash", next++));
            report.Figure("store write (SetInt, committed to the WAL)", write / 1000, "us/call", "under 100 us");

            for (var i = 0; i < 100; i++) prefs.SetInt("LevelsUnlocked" + (i % 4), i);
            var checkpoint = Stopwatch.StartNew();
            prefs.Checkpoint();
            report.Figure("store checkpoint after 100 writes (full sync)", checkpoint.Elapsed.TotalMilliseconds, "ms");
            prefs.Dispose();

            // Every start opens the save this way: the full integrity check, the load, one no-op write.
            report.Figure("store open of a 105-key save (integrity check, load)", MedianOpen(folder, 200), "us/call", "under 5 ms");
            GC.KeepAlive(sink);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    // The closing checkpoint syncs the disk and belongs to the exit, not the start, so it is left out.
    private static double MedianOpen(string folder, int opens)
    {
        var samples = new double[opens];
        for (var i = 0; i < opens; i++)
        {
            var watch = Stopwatch.StartNew();
            var prefs = Prefs.Open(folder);
            samples[i] = watch.Elapsed.TotalMicroseconds;
            prefs.Dispose();
        }
        Array.Sort(samples);
        return samples[opens / 2];
    }
}
