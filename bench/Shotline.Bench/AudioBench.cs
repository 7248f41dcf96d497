/*
 * Times sound synthesis in two passes: Run registers the library and makes every clip under one
 * stopwatch, then synthesises each registered clip again by itself. The cold pass must come first,
 * because any earlier synthesis would already have compiled the code it means to include.
 */
using System.Diagnostics;
using Shotline.Engine.Audio;
using Shotline.Game.Content.Audio;

namespace Shotline.Bench;

/// <summary>Synthesis time of the sound library: the whole library cold (as at start-up) and each clip warm.</summary>
public sealed class AudioBench : IBenchSection
{
    public string Name => "audio";

    public void Run(BenchReport report)
    {
        var cold = Stopwatch.StartNew();
        SoundLibrary.Register();
        ClipRegistry.MakeAll();
        cold.Stop();
        report.Figure("whole library, first load (JIT included)", cold.Elapsed.TotalMilliseconds, "ms", "< 1000 ms");

        var total = 0.0;
        var slowest = ("", 0.0);
        foreach (var name in ClipRegistry.Names)
        {
            // One synthesis per round and five timed rounds after an untimed one, so this is the
            // third smallest time.
            var ms = BenchReport.MedianNanoseconds(1, () => ClipRegistry.Synthesise(name), rounds: 5) / 1e6;
            total += ms;
            if (ms > slowest.Item2) slowest = (name, ms);
            report.Figure($"{name} ({ClipRegistry.Get(name).length:0.00} s)", ms, "ms");
        }
        report.Figure($"whole library, warm ({ClipRegistry.Names.Count} clips)", total, "ms");
        report.Figure($"slowest clip: {slowest.Item1}", slowest.Item2, "ms");
    }
}
