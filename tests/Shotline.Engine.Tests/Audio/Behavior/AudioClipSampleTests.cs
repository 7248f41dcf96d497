/*
 * Checks the round trip from float samples to a clip's 16-bit storage and back, for clips made
 * from an array and from a function that runs on first use.
 */
using Shotline.Engine.Audio;

namespace Shotline.Engine.Tests.Audio.Behavior;

/// <summary>Clips keep their samples as 16 bits: what is read back must be what was made, to within one step.</summary>
public class AudioClipSampleTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.123456f, -0.123456f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(float.NaN, 0f)]
    public void Samples_ReadBackWithinOneStep_AndPastFullScaleAreClipped(float made, float expected)
    {
        var clip = AudioClip.Create("one", [made, -made]);

        var back = clip.GetSamples();

        Assert.Equal(expected, back[0], 1f / AudioClip.FullScale);
        // The second sample is the negated input, so each row tests both signs: 1.7 must clip to 1
        // and -1.7 to -1.
        Assert.Equal(float.IsNaN(made) ? 0f : -expected, back[1], 1f / AudioClip.FullScale);
        Assert.Equal(2, clip.frameCount);
    }

    [Fact]
    public void LazyClip_ConvertsOnce_AndReadsAreCopies()
    {
        var made = 0;
        var clip = AudioClip.Create("lazy", () =>
        {
            made++;
            return [0.25f, -0.75f, 0.5f];
        });

        var first = clip.GetSamples();
        first[0] = 9f;

        // Still 0.25 although 9 was written into the first array, so a caller cannot alter the
        // clip through what it was handed.
        Assert.Equal(0.25f, clip.GetSamples()[0], 1f / AudioClip.FullScale);
        Assert.Same(clip.pcm, clip.pcm);
        Assert.Equal(1, made);
        Assert.Equal(3 / 44100f, clip.length, 6);
    }
}
