using System.Diagnostics;

namespace Shotline.Bench;

/// <summary>Prints figures as aligned lines and offers a timing helper that reports a median of runs.</summary>
public sealed class BenchReport
{
    public void Figure(string what, double value, string unit, string? target = null)
    {
        var line = $"  {what,-58} {value,12:0.###} {unit}";
        if (target != null) line += $"   (target {target})";
        Console.WriteLine(line);
    }

    /// <summary>
    /// Runs <paramref name="body"/> <paramref name="iterations"/> times per round, for several rounds after a
    /// warm-up round, and returns the median time of one iteration in nanoseconds.
    /// </summary>
    public static double MedianNanoseconds(int iterations, Action body, int rounds = 7)
    {
        for (var i = 0; i < iterations; i++) body();
        var samples = new double[rounds];
        for (var r = 0; r < rounds; r++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < iterations; i++) body();
            sw.Stop();
            samples[r] = sw.Elapsed.TotalNanoseconds / iterations;
        }
        Array.Sort(samples);
        return samples[rounds / 2];
    }
}
