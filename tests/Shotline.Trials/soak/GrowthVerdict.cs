using System.Globalization;

namespace Shotline.Trials.Soak;

/// <summary>
/// Whether a series of samples (one per level) stays flat after its first quarter: the baseline is the mean of
/// the samples of the last tenth of the first quarter (the warm-up is over by then), and the series fails when
/// the mean of its last tenth is more than <see cref="AllowedGrowth"/> above it. The highest single sample after
/// the first quarter is reported beside it: a passing peak (a big level's pages not yet handed back) is not growth.
/// </summary>
public sealed record GrowthVerdict(string Figure, double Baseline, double End, double Peak)
{
    /// <summary>The growth allowed over the baseline: 5 %.</summary>
    public const double AllowedGrowth = 0.05;

    /// <summary>Growth of the end over the baseline, as a fraction.</summary>
    public double EndGrowth => End / Baseline - 1;

    /// <summary>Growth of the highest later sample over the baseline, as a fraction.</summary>
    public double PeakGrowth => Peak / Baseline - 1;

    /// <summary>True when the end did not grow by more than the allowance.</summary>
    public bool Flat => EndGrowth <= AllowedGrowth;

    /// <summary>The verdict on <paramref name="samples"/>; needs at least four.</summary>
    public static GrowthVerdict Of(string figure, IReadOnlyList<long> samples)
    {
        if (samples.Count < 4) throw new ArgumentException($"A growth verdict needs at least 4 samples, not {samples.Count}.", nameof(samples));
        var quarter = samples.Count / 4;
        var tenth = Math.Max(1, samples.Count / 10);
        var baseline = samples.Skip(Math.Max(0, quarter - tenth)).Take(Math.Min(tenth, quarter)).Average();
        var end = samples.Skip(samples.Count - tenth).Average();
        var peak = samples.Skip(quarter).Max();
        return new GrowthVerdict(figure, baseline, end, peak);
    }

    /// <inheritdoc />
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Figure}: baseline {Baseline / 1048576:F1} MiB, end {End / 1048576:F1} MiB ({EndGrowth:+0.0%;-0.0%}), peak {Peak / 1048576:F1} MiB ({PeakGrowth:+0.0%;-0.0%}): {(Flat ? "flat" : "GROWS")}");
}
