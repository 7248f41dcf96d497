/*
 * Runs a ParticleEmitter inside a HeadlessHost and checks how many particles live, where they move
 * and when playing ends. Each test starts its host before MakeEmitter creates the object, then
 * emits or plays, advances time by steps and reads particleCount or Particles. Time moves only
 * through the host, so the expected counts follow from lifetime, rate and the seconds stepped.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Rendering;

namespace Shotline.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    private static ParticleEmitter MakeEmitter(Action<ParticleEmitter>? setup = null)
    {
        var emitter = new GameObject("Sparks").AddComponent<ParticleEmitter>();
        // This short default is set before setup runs, so a test can still override it.
        emitter.lifetime = 0.5f;
        setup?.Invoke(emitter);
        return emitter;
    }

    [Fact]
    public void Emit_AddsParticlesThatDieAfterTheirLifetime()
    {
        using var host = HeadlessHost.Start(_ => { });
        var emitter = MakeEmitter();
        host.Step();
        emitter.Emit(12);
        Assert.Equal(12, emitter.particleCount);
        // 0.4 s falls short of the 0.5 s lifetime; the next 0.2 s brings the age to about 0.6 s,
        // past it.
        host.StepSeconds(0.4f);
        Assert.Equal(12, emitter.particleCount);
        host.StepSeconds(0.2f);
        Assert.Equal(0, emitter.particleCount);
    }

    [Fact]
    public void Particles_FreezeWhenTimeStops()
    {
        using var host = HeadlessHost.Start(_ => { });
        var emitter = MakeEmitter(e => e.speed = 4f);
        host.Step();
        emitter.Emit(5);
        host.Step();
        var before = emitter.Particles[0].position;
        Time.timeScale = 0f;
        // Two seconds is four times the lifetime, so an unchanged count shows that ageing stops
        // along with movement.
        host.StepSeconds(2f);
        Assert.Equal(5, emitter.particleCount);
        Assert.Equal(before, emitter.Particles[0].position);
    }

    [Fact]
    public void Rate_EmitsAboutThatManyPerSecond_UntilStopped()
    {
        using var host = HeadlessHost.Start(_ => { });
        // The 10 s lifetime outlasts the test, so the count equals the total emitted: 30 per
        // second for 2 s is 60, with a little room for step rounding.
        var emitter = MakeEmitter(e => { e.rate = 30f; e.loop = true; e.lifetime = 10f; });
        host.Step();
        emitter.Play();
        host.StepSeconds(2f);
        Assert.InRange(emitter.particleCount, 58, 61);
        emitter.Stop();
        host.StepSeconds(1f);
        Assert.InRange(emitter.particleCount, 58, 61);
        Assert.False(emitter.isPlaying);
    }

    [Fact]
    public void NonLoopingPlay_EndsOnceItsParticlesAreGone()
    {
        using var host = HeadlessHost.Start(_ => { });
        var emitter = MakeEmitter(e => { e.burst = 8; e.duration = 0.2f; });
        host.Step();
        emitter.Play();
        // No step has run since Play, so the burst must come from Play itself.
        Assert.Equal(8, emitter.particleCount);
        Assert.True(emitter.isPlaying);
        host.StepSeconds(1f);
        Assert.False(emitter.isPlaying);
    }

    [Fact]
    public void Particles_FallWithGravity_AndLeaveInsideTheirCone()
    {
        using var host = HeadlessHost.Start(_ => { });
        var emitter = MakeEmitter(e => { e.coneAngle = 10f; e.gravity = 9.81f; e.lifetime = 5f; });
        emitter.transform.rotation = Quat.Euler(-90f, 0f, 0f);
        host.Step();
        emitter.Emit(50);
        // The rotation points the cone up +Y; the extra half degree absorbs rounding at the cone's
        // edge.
        Assert.All(emitter.Particles, p => Assert.True(Vector3.Normalize(p.velocity).Y > MathF.Cos(10.5f * Mathf.Deg2Rad)));
        // Gravity takes about 19.6 off each upward speed in 2 s. The 5 s lifetime keeps the
        // particles alive, as Assert.All passes on an empty list.
        host.StepSeconds(2f);
        Assert.All(emitter.Particles, p => Assert.True(p.velocity.Y < 0f, "gravity turned every particle downwards"));
    }

    [Fact]
    public void Emit_StopsAtMaxParticles()
    {
        using var host = HeadlessHost.Start(_ => { });
        var emitter = MakeEmitter(e => e.maxParticles = 20);
        emitter.Emit(100);
        Assert.Equal(20, emitter.particleCount);
    }
}
