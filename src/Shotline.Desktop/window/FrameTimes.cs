using System.Diagnostics;

namespace Shotline.Desktop.Window;

/// <summary>
/// Per-frame timings of a windowed run, split into the engine's own work (everything in the frame but drawing),
/// building the picture (our renderer and UI issuing raylib calls) and presenting it (raylib flushing the GL
/// batch and swapping buffers, where a software GL spends most of its time).
/// </summary>
internal sealed class FrameTimes
{
    private readonly List<(double total, double engine, double draw, double present)> samples = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double frameStart, renderStart, presentStart, renderEnd;

    public double LastFrameMs { get; private set; }

    public void BeginFrame() => frameStart = clock.Elapsed.TotalMilliseconds;
    public void BeginRender() => renderStart = clock.Elapsed.TotalMilliseconds;
    public void BeginPresent() => presentStart = clock.Elapsed.TotalMilliseconds;
    public void EndRender() => renderEnd = clock.Elapsed.TotalMilliseconds;

    public void EndFrame()
    {
        var end = clock.Elapsed.TotalMilliseconds;
        var total = end - frameStart;
        var render = renderEnd - renderStart;
        samples.Add((total, total - render, presentStart - renderStart, renderEnd - presentStart));
        LastFrameMs = total;
    }

    /// <summary>Median figures over the frames after <paramref name="warmUp"/>, as printable lines.</summary>
    public IEnumerable<string> Report(int warmUp)
    {
        var kept = samples.Skip(Math.Min(warmUp, samples.Count / 2)).ToList();
        if (kept.Count == 0) yield break;
        var total = Median(kept.Select(s => s.total));
        var engine = Median(kept.Select(s => s.engine));
        var draw = Median(kept.Select(s => s.draw));
        var present = Median(kept.Select(s => s.present));
        yield return $"frames measured: {kept.Count} (after {samples.Count - kept.Count} warm-up)";
        yield return $"median fps: {1000.0 / total:0.0}";
        yield return $"median frame: {total:0.00} ms = engine {engine:0.00} ms ({Share(engine, total)}) + draw calls {draw:0.00} ms ({Share(draw, total)}) + present {present:0.00} ms ({Share(present, total)})";
    }

    private static string Share(double part, double whole) => whole <= 0 ? "-" : $"{100.0 * part / whole:0}%";

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }
}
