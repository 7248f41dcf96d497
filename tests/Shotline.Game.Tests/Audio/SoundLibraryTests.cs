/*
 * Checks the game's clips by measuring their samples: level, repeatability, differences between
 * variants, the dulling of distant shots and the join of loops. Most tests take the stored clip
 * from SoundLibrary.Get, while ClipRegistry.Synthesise gives the raw recipe output where storage
 * could hide a fault. The names for the broad check come from the registry itself, so a newly
 * registered clip is covered without a change here.
 */
using Shotline.Engine.Audio;
using Shotline.Game.Content.Audio;

namespace Shotline.Game.Tests.Audio;

public class SoundLibraryTests
{
    public static TheoryData<string> AllNames()
    {
        // Registration comes before the names are read, because the test data is gathered before a
        // test has asked the library for a clip.
        SoundLibrary.Register();
        return new(ClipRegistry.Names);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EveryClip_IsAudible_AndStaysInsideFullScale(string name)
    {
        var clip = SoundLibrary.Get(name);
        Assert.Equal(44100, clip.frequency);
        Assert.InRange(clip.length, 0.04f, 30f);
        // The recipe's own output, before the clip stores it as 16 bits (which would clip it silently).
        var made = ClipRegistry.Synthesise(name);
        var peak = made.Max(MathF.Abs);
        Assert.InRange(peak, 0.1f, 1f);
        // LINQ's Max ranks NaN below every other number, so a clip with a few NaN samples could
        // still pass the peak check; this looks at each sample.
        Assert.All(made, s => Assert.False(float.IsNaN(s)));
        // RMS covers the whole clip, so one stray peak is not enough: a single sample of 0.1 in
        // 44100 silent ones gives 0.1 / 210, about 0.0005, and fails.
        var rms = MathF.Sqrt(clip.GetSamples().Average(s => s * s));
        Assert.True(rms > 0.005f, $"{name} is nearly silent (RMS {rms}).");
    }

    [Theory]
    [InlineData("shot_shotgun")]
    [InlineData("zombie_groan_2")]
    [InlineData("music_level")]
    public void Synthesis_IsDeterministic(string name)
    {
        SoundLibrary.Register();
        // The two arrays are compared sample by sample, so any unseeded randomness in a recipe
        // would show.
        Assert.Equal(ClipRegistry.Synthesise(name), ClipRegistry.Synthesise(name));
    }

    /// <summary>
    /// Only the first 2000 samples count, about 45 ms at 44100 Hz, so a pair has to differ near its
    /// start.
    /// </summary>
    [Theory]
    [InlineData("shot_pistol", "shot_rifle")]
    [InlineData("shot_rifle", "shot_shotgun")]
    [InlineData("shot_sniper", "shot_smg")]
    [InlineData("hurt_1", "hurt_2")]
    [InlineData("step_walk", "step_wood_walk")]
    [InlineData("step_walk", "step_sand_walk")]
    [InlineData("step_metal_run", "step_glass_run")]
    [InlineData("step_water_crouch", "step_sand_crouch")]
    public void Variants_SoundDifferent(string a, string b) =>
        Assert.NotEqual(SoundLibrary.Get(a).GetSamples().Take(2000), SoundLibrary.Get(b).GetSamples().Take(2000));

    [Theory]
    [InlineData("shot_rifle")]
    [InlineData("shot_pistol")]
    public void FarShots_AreQuieterAndDuller_ThanNearOnes(string near)
    {
        var close = SoundLibrary.Get(near).GetSamples();
        var far = SoundLibrary.Get(near + "_far").GetSamples();
        Assert.True(far.Max(MathF.Abs) < close.Max(MathF.Abs) * 0.7f);
        // Roughness is relative to the level, so turning the volume down cannot meet this limit;
        // the high frequencies have to be weaker.
        Assert.True(Roughness(far) < Roughness(close) * 0.5f, "the far shot should have lost its highs");
    }

    /// <summary>Loops must join without a click: the jump across the seam is no bigger than the steps inside.</summary>
    [Theory]
    [InlineData("music_menu")]
    [InlineData("music_level")]
    [InlineData("step_walk")]
    [InlineData("step_run")]
    [InlineData("step_crouch")]
    [InlineData("step_ladder")]
    [InlineData("step_wood_walk")]
    [InlineData("step_metal_run")]
    [InlineData("step_water_walk")]
    [InlineData("step_glass_crouch")]
    [InlineData("step_sand_run")]
    public void Loops_JoinSeamlessly(string name)
    {
        var s = SoundLibrary.Get(name).GetSamples();
        // When the loop wraps, the last sample is followed by the first, so this is the step heard
        // at the join.
        var seam = MathF.Abs(s[0] - s[^1]);
        var meanStep = 0.0;
        for (var i = 1; i < s.Length; i++) meanStep += Math.Abs(s[i] - s[i - 1]);
        meanStep /= s.Length - 1;
        // With a mean step of 0.01 the seam may be up to 0.0401. The small constant leaves room
        // for loops whose steps are close to zero.
        Assert.True(seam <= 4 * meanStep + 1e-4, $"{name} jumps by {seam} at the seam (mean step {meanStep}).");
    }

    /// <summary>Mean absolute step between samples, relative to the level: large for bright sounds.</summary>
    private static float Roughness(float[] s)
    {
        // Samples 1, -1, 1, -1 give steps of 6 over a level of 3, so 2, while a constant signal
        // gives 0. Scaling the samples changes both sums alike and cancels out. The 1e-9 floor
        // makes silence return 0 instead of dividing zero by zero.
        double steps = 0, level = 0;
        for (var i = 1; i < s.Length; i++)
        {
            steps += Math.Abs(s[i] - s[i - 1]);
            level += Math.Abs(s[i]);
        }
        return (float)(steps / Math.Max(level, 1e-9));
    }
}
