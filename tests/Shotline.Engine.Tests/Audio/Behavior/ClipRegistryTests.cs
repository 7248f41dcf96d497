/*
 * Checks the process-wide table of named clips, each registered with a recipe that makes its
 * samples. Get hands out the clip without running the recipe; the samples are made on first use,
 * by MakeAll, or by MakeAllInBackground, whichever comes first, and only once. Most tests count
 * recipe runs or read isReady to see when that happens. MakeAll also runs recipes left by other
 * tests, so a recipe must not depend on its own test still running.
 */
using Shotline.Engine.Audio;

namespace Shotline.Engine.Tests.Audio.Behavior;

/// <summary>The registry is process-wide, so every test registers names of its own.</summary>
public class ClipRegistryTests
{
    /// <summary>
    /// The GUID keeps names apart, since registering a name twice throws and entries outlive the
    /// test that made them.
    /// </summary>
    private static string Unique(string what) => $"test_{what}_{Guid.NewGuid():N}";

    /// <summary>
    /// The same name gives the same samples, so a test can rebuild the expected tone. At 44100
    /// samples per second, 441 of them last 0.01 s.
    /// </summary>
    private static float[] Tone(string name) => Enumerable.Range(0, 441).Select(i => MathF.Sin(i * 0.1f + name.Length)).ToArray();

    [Fact]
    public void Get_HandsOutOneClipPerName_AndMakesItsSamplesOnce_ForManyThreadsAtOnce()
    {
        var name = Unique("shared");
        var made = 0;
        ClipRegistry.Register(name, n =>
        {
            // Interlocked, because a registry that wrongly ran the recipe on several threads at
            // once could lose counts with a plain increment and hide the error.
            Interlocked.Increment(ref made);
            return Tone(n);
        });

        var clips = Enumerable.Range(0, 8).AsParallel().Select(_ => ClipRegistry.Get(name)).ToArray();
        Parallel.ForEach(clips, c => _ = c.pcm);
        // The samples exist by now, so this must skip the clip; a second run of the recipe would
        // bring the count to 2.
        ClipRegistry.MakeAll();

        Assert.All(clips, c => Assert.Same(clips[0], c));
        Assert.Equal(1, made);
        Assert.Equal(0.01f, clips[0].length, 4);
    }

    [Fact]
    public void Get_DoesNotWaitForTheSamples_UseDoes()
    {
        var name = Unique("deferred");
        var made = 0;
        ClipRegistry.Register(name, n =>
        {
            made++;
            return Tone(n);
        });

        var clip = ClipRegistry.Get(name);
        Assert.False(clip.isReady);
        Assert.Equal(0, made);

        // Asking for the frame count needs the samples, so this read is what runs the recipe.
        Assert.Equal(441, clip.frameCount);
        Assert.True(ClipRegistry.Get(name).isReady);
    }

    [Fact]
    public async Task Use_WhileTheBackgroundMakesTheClip_WaitsForItsSamples_AndGetsTheSameOnes()
    {
        var name = Unique("slow");
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var made = 0;
        ClipRegistry.Register(name, n =>
        {
            Interlocked.Increment(ref made);
            started.Set();
            // Holds the recipe half done until the test lets go, so the use below is sure to come
            // while the background is still making the clip.
            release.Wait();
            return Tone(n);
        });
        try
        {
            ClipRegistry.MakeAllInBackground();
            Assert.True(started.Wait(TimeSpan.FromMinutes(1)), "the background never began the clip");

            var use = Task.Run(() => ClipRegistry.Get(name).GetSamples());
            Assert.False(use.IsCompleted);
            release.Set();

            Assert.Equal(Tone(name), await use, (a, b) => MathF.Abs(a - b) <= 1f / AudioClip.FullScale);
            Assert.Equal(1, made);
        }
        finally
        {
            // Setting the event again does no harm, and if an assertion failed before the first
            // Set it frees the background thread, which would otherwise wait for good.
            release.Set();
        }
    }

    [Fact]
    public void Register_SameNameTwice_Throws_AndKeepsTheFirstRecipe()
    {
        var name = Unique("twice");
        ClipRegistry.Register(name, Tone);

        var e = Assert.Throws<InvalidOperationException>(() => ClipRegistry.Register(name, _ => [0.5f]));

        Assert.Contains(name, e.Message);
        // The refused recipe would give a single 0.5, so reading the whole tone back shows that
        // the first one is still in place.
        Assert.Equal(Tone(name), ClipRegistry.Get(name).GetSamples(), (a, b) => MathF.Abs(a - b) <= 1f / AudioClip.FullScale);
    }

    [Fact]
    public void Get_UnknownName_ListsTheKnownOnes()
    {
        var known = Unique("known");
        ClipRegistry.Register(known, Tone);

        var e = Assert.Throws<KeyNotFoundException>(() => ClipRegistry.Get("kazoo"));

        Assert.Contains(known, e.Message);
        Assert.False(ClipRegistry.TryGet("kazoo", out _));
    }

    [Fact]
    public void RecipeThatFails_IsReportedToEveryUse_AndTheOthersAreStillMade()
    {
        var broken = Unique("broken");
        var fine = Unique("fine");
        ClipRegistry.Register(broken, _ => throw new InvalidDataException("bad recipe"));
        ClipRegistry.Register(fine, Tone);
        ClipRegistry.Register(Unique("empty"), _ => []);

        // Must return normally although one recipe throws and another yields no samples; neither
        // may keep the remaining clips from being made.
        ClipRegistry.MakeAll();

        Assert.True(ClipRegistry.Get(fine).isReady);
        var clip = ClipRegistry.Get(broken);
        // Get still hands out the broken clip. The recipe's own exception comes out when its
        // samples or length are needed, and again on the next use.
        Assert.Throws<InvalidDataException>(() => clip.pcm);
        Assert.Throws<InvalidDataException>(() => clip.length);
    }

    [Fact]
    public void Names_KeepTheOrderOfRegistration()
    {
        var first = Unique("first");
        var second = Unique("second");
        ClipRegistry.Register(first, Tone);
        ClipRegistry.Register(second, Tone);

        var names = ClipRegistry.Names;

        // Only the relative order is compared, because other tests may register names before,
        // between or after these two.
        Assert.True(names.ToList().IndexOf(first) < names.ToList().IndexOf(second));
    }
}
