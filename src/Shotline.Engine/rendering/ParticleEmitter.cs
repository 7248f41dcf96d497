using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Rendering;

/// <summary>
/// Sprays small camera-facing squares from the object's position (dust, sparks, blood, smoke). Particles move in
/// world space in scaled time (they freeze with the time scale), fall with <see cref="gravity"/>, and fade from
/// <see cref="startColor"/> to <see cref="endColor"/> over their <see cref="lifetime"/>. They are simulated in the
/// engine, so tests can count them without a window.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private static int emittersMade;
    private readonly List<Particle> particles = new();
    // Each emitter has its own repeatable generator, so particles never disturb the game's random draws.
    private readonly System.Random random = new(unchecked(++emittersMade * 7919));
    private float emitDebt;
    private float playedFor;
    private bool playing;

    /// <summary>A new loop numbers its emitters from the start again, so two runs spray alike.</summary>
    internal static void ResetSeeds() => emittersMade = 0;

    /// <summary>Seconds each particle lives.</summary>
    public float lifetime { get; set; } = 1f;

    /// <summary>Starting speed in metres per second.</summary>
    public float speed { get; set; } = 2f;

    /// <summary>Side of a particle's square in metres.</summary>
    public float size { get; set; } = 0.1f;

    /// <summary>Size at the end of life as a multiple of <see cref="size"/> (2 grows smoke, 0 shrinks sparks).</summary>
    public float endSizeMultiplier { get; set; } = 1f;

    /// <summary>Colour of a particle when it is born, blended over its life to <see cref="endColor"/>.</summary>
    public Color startColor { get; set; } = Color.white;

    /// <summary>Colour of a particle at the end of its life; transparent white unless set, so particles fade out.</summary>
    public Color endColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Downward acceleration in metres per second squared (9.81 falls like a stone).</summary>
    public float gravity { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float rate { get; set; }

    /// <summary>Particles emitted at once when <see cref="Play"/> starts.</summary>
    public int burst { get; set; }

    /// <summary>Keeps emitting until stopped; otherwise emission ends after <see cref="duration"/> seconds.</summary>
    public bool loop { get; set; }

    /// <summary>Seconds a non-looping emitter emits for after <see cref="Play"/>.</summary>
    public float duration { get; set; } = 1f;

    /// <summary>Half-angle in degrees of the cone around the object's +Z that particles leave in; 180 sprays every way.</summary>
    public float coneAngle { get; set; } = 180f;

    /// <summary>Starts playing as soon as the object is set up.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>Most particles alive at once; emission beyond it is dropped.</summary>
    public int maxParticles { get; set; } = 1000;

    /// <summary>True from <see cref="Play"/> until stopped, or until a non-looping run has emitted and its particles died.</summary>
    public bool isPlaying => playing;

    /// <summary>Particles alive now.</summary>
    public int particleCount => particles.Count;

    /// <summary>The live particles (read-only view for drawing).</summary>
    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>Emits <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        var origin = transform.position;
        var rotation = transform.rotation;
        for (var i = 0; i < count && particles.Count < maxParticles; i++)
            particles.Add(new Particle { position = origin, velocity = Vector3.Transform(RandomDirection(), rotation) * speed, lifetime = lifetime });
    }

    /// <summary>Starts (or restarts) emission: the burst now, then <see cref="rate"/> per second.</summary>
    public void Play()
    {
        playing = true;
        playedFor = 0f;
        emitDebt = 0f;
        Emit(burst);
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => playing = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => particles.Clear();

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        RenderWorld.Emitters.Add(this);
        if (playOnAwake && !playing) Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => RenderWorld.Emitters.Remove(this);

    /// <inheritdoc/>
    protected override void Update() => Simulate(Time.deltaTime);

    /// <summary>Advances emission and every particle by <paramref name="dt"/> seconds.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        EmitOverTime(dt);
        var fall = new Vector3(0f, -gravity * dt, 0f);
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.velocity += fall;
            p.position += p.velocity * dt;
            particles[i] = p;
        }
        if (playing && !loop && playedFor >= duration && particles.Count == 0) playing = false;
    }

    private void EmitOverTime(float dt)
    {
        if (!playing) return;
        var emitting = loop || playedFor < duration;
        playedFor += dt;
        if (!emitting || rate <= 0f) return;
        emitDebt += rate * dt;
        var whole = (int)emitDebt;
        emitDebt -= whole;
        Emit(whole);
    }

    private Vector3 RandomDirection()
    {
        var cosMax = MathF.Cos(Mathf.Clamp(coneAngle, 0f, 180f) * Mathf.Deg2Rad);
        var z = cosMax + (1f - cosMax) * (float)random.NextDouble();
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var a = 2f * MathF.PI * (float)random.NextDouble();
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
