/*
 * Checks the engine's global service slots across the life of a host: what is installed at start,
 * what is put back at disposal and what a new start resets. The tests compare object identity
 * through the static Current members, because those are shared by the whole process and would
 * otherwise carry over from one run to the next. The seeded run relies on the same reset to make
 * two hosts behave alike.
 */
using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Rendering;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using PhysicsQueries = Shotline.Engine.Physics.Physics;

namespace Shotline.Engine.Tests.Hosting;

/// <summary>The services record: a loop installs every slot of it, and its end leaves no service behind.</summary>
public class ServicesTests
{
    [Fact]
    public void Host_InstallsTheRecord_AndPutsTheDefaultsBackWhenDisposed()
    {
        var analytics = new CountingAnalytics();
        var fonts = new ApproximateFontMetrics();
        var device = NullAudioDevice.Instance;
        var store = Prefs.InMemory();
        // Disposed by hand further down rather than by a using declaration, since half of the
        // assertions look at the globals after the host has ended.
        var host = HeadlessHost.Start(_ => { }, store, services: new EngineServices { Analytics = analytics, Fonts = fonts, Audio = device });

        Assert.Same(store, Prefs.Current);
        Assert.Same(analytics, Analytics.Current);
        Assert.Same(fonts, FontMetrics.current);
        Assert.Same(host.Loop.Services, EngineServices.Current);
        host.Dispose();

        Assert.NotSame(store, Prefs.Current);
        Assert.Same(NullAnalytics.Instance, Analytics.Current);
        Assert.NotSame(fonts, FontMetrics.current);
        // The loop still hands out its own record after disposal, which allows the check that this
        // record is no longer the current one.
        Assert.NotSame(host.Loop.Services, EngineServices.Current);
    }

    [Fact]
    public void NewHost_ClearsEngineGlobalsAnEarlierRunLeftChanged()
    {
        using (HeadlessHost.Start(_ => { }))
        {
            Time.timeScale = 0f;
            PhysicsQueries.gravity = Vector3.Zero;
            PhysicsQueries.queriesHitTriggers = false;
            Analytics.Current = new CountingAnalytics();
        }
        // Set again after the first host is gone, so disposal cannot have cleared it; the start of
        // the next host has to.
        Analytics.Current = new CountingAnalytics();

        using var host = HeadlessHost.Start(_ => { });
        // The earlier run left time frozen, gravity at zero and trigger hits off. The new host
        // must show the defaults: scale 1, -9.81 on Y and trigger hits on.
        Assert.Equal((1f, -9.81f, true), (Time.timeScale, PhysicsQueries.gravity.Y, PhysicsQueries.queriesHitTriggers));
        Assert.Same(NullAnalytics.Instance, Analytics.Current);
    }

    [Fact]
    public void RandomSeed_MakesTwoRunsDrawTheSameNumbers_AndSprayTheSameParticles()
    {
        (float[] draws, Vector3[] particles) Run()
        {
            using var host = HeadlessHost.Start(_ =>
            {
                new GameObject("earlier").AddComponent<ParticleEmitter>();
                var sparks = new GameObject("sparks").AddComponent<ParticleEmitter>();
                sparks.burst = 5;
                sparks.playOnAwake = true;
            }, services: new EngineServices { RandomSeed = 7 });
            host.Step(3);
            var particles = GameObject.Find("sparks")!.GetComponent<ParticleEmitter>()!.Particles.Select(p => p.position).ToArray();
            // ToArray draws the numbers while the host is alive. A lazy sequence would draw them
            // when compared, after both runs had ended.
            return (Enumerable.Range(0, 5).Select(_ => Rand.value).ToArray(), particles);
        }
        var first = Run();
        // Moves the generator to another state between the runs, so equal draws must come from
        // seed 7 being applied at host start.
        Rand.InitState(99);
        var second = Run();
        Assert.Equal(first.draws, second.draws);
        // Guards the comparison below, which two empty arrays would also pass.
        Assert.Equal(5, first.particles.Length);
        Assert.Equal(first.particles, second.particles);
    }

    [Fact]
    public void NamedStart_WithoutAGameModule_SaysTheSceneIsMissing()
    {
        // Assert.Throws accepts this exact exception type, so a subclass such as
        // ArgumentNullException would fail the test.
        Assert.Throws<ArgumentException>(() => HeadlessHost.Start("Gameplay"));
    }

    /// <summary>
    /// The tests use it for its identity: a fresh instance can never be the shared
    /// NullAnalytics.Instance.
    /// </summary>
    private sealed class CountingAnalytics : IAnalytics
    {
        public int Events { get; private set; }
        public void LogEvent(string name) => Events++;
        public void LogEvent(string name, string parameter, int value) => Events++;
        public void LogEvent(string name, IReadOnlyList<(string name, object value)> parameters) => Events++;
        public void LogLevelUp(int level, string character) => Events++;
    }
}
