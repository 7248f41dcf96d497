using Shotline.Trials.Soak;

namespace Shotline.Game.Tests.Trials;

/// <summary>The soak's rule: the end may be no more than 5 % above the baseline at the end of the first quarter.</summary>
public class GrowthVerdictTests
{
    [Theory]
    [InlineData("flat", true)]
    [InlineData("warm-up in the first quarter", true)]
    [InlineData("noise within 4 %", true)]
    [InlineData("steady 10 % climb", false)]
    [InlineData("one late spike of 8 %", true)] // reported as the peak, but a passing peak is not growth
    [InlineData("6 % step at the end", false)]
    public void ASeries_IsFlat_OnlyWithinFivePercentOfItsBaseline(string shape, bool flat)
    {
        var samples = Enumerable.Range(0, 100).Select(i => (long)(1000 * Shape(shape, i))).ToList();
        Assert.Equal(flat, GrowthVerdict.Of("figure", samples).Flat);
    }

    [Fact]
    public void TheBaseline_IsTheEndOfTheFirstQuarter()
    {
        var samples = Enumerable.Range(0, 100).Select(i => i < 15 ? 500L : 1000L).ToList();
        var verdict = GrowthVerdict.Of("figure", samples);
        Assert.Equal(1000, verdict.Baseline);
        Assert.Equal(0, verdict.EndGrowth);
    }

    private static double Shape(string shape, int i) => shape switch
    {
        "flat" => 1,
        "warm-up in the first quarter" => i < 20 ? 0.5 + i * 0.025 : 1,
        "noise within 4 %" => 1 + 0.04 * ((i * 7919) % 11) / 10.0,
        "steady 10 % climb" => 1 + i * 0.001,
        "one late spike of 8 %" => i == 80 ? 1.08 : 1,
        "6 % step at the end" => i >= 90 ? 1.06 : 1,
        _ => throw new ArgumentException(shape),
    };
}
