using System.Diagnostics;

namespace Shotline.Desktop.Window;

/// <summary>
/// Per-frame timings of a windowed run, split into the engine's own work (everything in the frame but drawing),
/// building the picture (our renderer and UI issuing raylib calls) and presenting it (raylib flushing the GL
/// batch and swapping buffers, where a software GL spends most of its time). Also counts the managed bytes the
/// frame allocated. Frames drawn the plain way (the bench's comparison) are kept apart from the game's.
/// </summary>
internal sealed class FrameTimes
{
    private readonly List<FrameSample> game = new(4096);
    private readonly List<FrameSample> bare = new(4096);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double frameStart, renderStart, presentStart, renderEnd;
    private long bytesAtStart;

    public double LastFrameMs { get; private set; }

    /// <summary>Whether the frame being timed is drawn the plain way.</summary>
    public bool BareFrame { get; set; }

    /// <summary>Keep every frame's figures for <see cref="Report"/> (a bench run); otherwise only the last frame's time.</summary>
    public bool Recording { get; set; }

    /// <summary>What the frame being timed showed (the autoplay player's phase), to compare parts of one run; null for none.</summary>
    public string? Label { get; set; }

    /// <summary>Milliseconds the frame being timed spent in the game's own steps (set before <see cref="EndFrame"/>).</summary>
    public double GameMs { get; set; }

    public void BeginFrame()
    {
        bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        frameStart = clock.Elapsed.TotalMilliseconds;
    }

    public void BeginRender() => renderStart = clock.Elapsed.TotalMilliseconds;
    public void BeginPresent() => presentStart = clock.Elapsed.TotalMilliseconds;
    public void EndRender() => renderEnd = clock.Elapsed.TotalMilliseconds;

    public void EndFrame()
    {
        var end = clock.Elapsed.TotalMilliseconds;
        var total = end - frameStart;
        var render = renderEnd - renderStart;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
        if (Recording) (BareFrame ? bare : game).Add(new FrameSample(total, total - render, presentStart - renderStart, renderEnd - presentStart, render, bytes, Label, GameMs));
        LastFrameMs = total;
    }

    /// <summary>Figures over the frames after <paramref name="warmUp"/>, as printable lines.</summary>
    public IEnumerable<string> Report(int warmUp)
    {
        var kept = Kept(game, warmUp);
        if (kept.Count == 0) yield break;
        var total = Sorted(kept, s => s.Total);
        yield return $"frames measured: {kept.Count} (after {game.Count - kept.Count} warm-up)";
        yield return $"frame: median {Median(total):0.00} ms, p95 {Percentile(total, 0.95):0.00} ms, p99 {Percentile(total, 0.99):0.00} ms, 1% low {OnePercentLowFps(total):0.0} fps";
        yield return $"median fps: {1000.0 / Median(total):0.0}";
        var engine = Median(Sorted(kept, s => s.Engine));
        var draw = Median(Sorted(kept, s => s.Draw));
        var present = Median(Sorted(kept, s => s.Present));
        var whole = Median(total);
        yield return $"median breakdown: engine {engine:0.00} ms ({Share(engine, whole)}) + draw calls {draw:0.00} ms ({Share(draw, whole)}) + present {present:0.00} ms ({Share(present, whole)})";
        var bytes = kept.Select(s => s.Bytes).OrderBy(b => b).ToArray();
        yield return $"managed allocation per frame: median {bytes[bytes.Length / 2]} B, max {bytes[^1]} B, total {bytes.Sum() / 1024.0:0.0} KB";
        foreach (var line in LabelReport(kept)) yield return line;
        var plain = Kept(bare, warmUp);
        if (plain.Count == 0) yield break;
        var ours = Median(Sorted(kept, s => s.Render));
        var theirs = Median(Sorted(plain, s => s.Render));
        yield return $"render (draw + present): median {ours:0.00} ms; plain raylib draw of the same meshes: median {theirs:0.00} ms over {plain.Count} frames; ratio {ours / theirs:0.00}x";
    }

    /// <summary>
    /// Frame time by label, and how much more the frames of <see cref="ComparedLabel"/> cost than those of
    /// <see cref="BaseLabel"/> (medians), when the run had both.
    /// </summary>
    private static IEnumerable<string> LabelReport(List<FrameSample> kept)
    {
        var byLabel = kept.Where(s => s.Label != null).GroupBy(s => s.Label!).ToDictionary(g => g.Key, g => g.ToList());
        foreach (var (label, samples) in byLabel.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            var total = Sorted(samples, s => s.Total);
            yield return $"{label}: {samples.Count} frames, median {Median(total):0.00} ms (engine {Median(Sorted(samples, s => s.Engine)):0.00}, draw {Median(Sorted(samples, s => s.Draw)):0.00}, present {Median(Sorted(samples, s => s.Present)):0.00}), p95 {Percentile(total, 0.95):0.00} ms";
        }
        if (!byLabel.TryGetValue(BaseLabel, out var empty) || !byLabel.TryGetValue(ComparedLabel, out var wave)) yield break;
        var a = Median(Sorted(empty, s => s.Total));
        var b = Median(Sorted(wave, s => s.Total));
        yield return $"{ComparedLabel} against {BaseLabel}: median frame {b:0.00} ms against {a:0.00} ms, {100.0 * (b - a) / a:+0;-0}% (target at most +30%)";
    }

    /// <summary>The label of the frames compared, and of the frames they are compared with.</summary>
    public const string ComparedLabel = "full wave", BaseLabel = "empty level";

    private static List<FrameSample> Kept(List<FrameSample> samples, int warmUp) =>
        samples.Skip(Math.Min(warmUp, samples.Count / 2)).ToList();

    private static double[] Sorted(List<FrameSample> samples, Func<FrameSample, double> pick) =>
        samples.Select(pick).OrderBy(v => v).ToArray();

    private static string Share(double part, double whole) => whole <= 0 ? "-" : $"{100.0 * part / whole:0}%";

    private static double Median(double[] sorted) => sorted[sorted.Length / 2];

    /// <summary>The value below which <paramref name="share"/> of the sorted samples fall (nearest rank).</summary>
    private static double Percentile(double[] sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];

    /// <summary>The frame rate of the slowest 1 % of frames (at least one), from their mean frame time.</summary>
    private static double OnePercentLowFps(double[] sorted)
    {
        var n = Math.Max(1, sorted.Length / 100);
        var mean = sorted.Skip(sorted.Length - n).Average();
        return mean <= 0 ? 0 : 1000.0 / mean;
    }

    /// <summary>
    /// A timed demo's figures over every frame it played: count, seconds and average rate; frame-time minimum,
    /// median, p95, p99 and 1 % low; and the mean frame split into the engine, the game's own steps, building
    /// the draw calls and presenting.
    /// </summary>
    public IEnumerable<string> TimedemoReport()
    {
        if (game.Count == 0) yield break;
        var total = Sorted(game, s => s.Total);
        var seconds = total.Sum() / 1000.0;
        yield return $"{game.Count} frames in {seconds:0.00} s, average {game.Count / seconds:0.0} fps";
        yield return $"frame time: min {total[0]:0.00} ms, median {Median(total):0.00} ms, p95 {Percentile(total, 0.95):0.00} ms, p99 {Percentile(total, 0.99):0.00} ms, 1% low {OnePercentLowFps(total):0.0} fps";
        var mean = total.Average();
        var gameCode = game.Average(s => s.Game);
        var engine = game.Average(s => s.Engine) - gameCode;
        var draw = game.Average(s => s.Draw);
        var present = game.Average(s => s.Present);
        yield return $"where the time went (mean per frame): engine {engine:0.00} ms ({Share(engine, mean)}), game {gameCode:0.00} ms ({Share(gameCode, mean)}), draw calls {draw:0.00} ms ({Share(draw, mean)}), present {present:0.00} ms ({Share(present, mean)})";
    }

    private readonly record struct FrameSample(double Total, double Engine, double Draw, double Present, double Render, long Bytes, string? Label, double Game);
}
