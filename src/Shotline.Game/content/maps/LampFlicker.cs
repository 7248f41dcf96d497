using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Maps;

/// <summary>
/// Makes a failing lamp stutter: its light stays lit for a while, then drops to a dim glow for a few
/// hundredths of a second, sometimes several times in a row. Uses its own random sequence so that lamps never
/// shift the game's shared random numbers.
/// </summary>
public sealed class LampFlicker : Behaviour
{
    private const int FirstSeed = 17;
    private static int seeds = FirstSeed;

    private readonly System.Random random = new(seeds++);
    private Light? lamp;
    private float fullIntensity;
    private float stateLeft;

    /// <summary>Share of the full brightness the lamp keeps while it drops out, 0..1.</summary>
    public float dimLevel { get; set; } = 0.15f;

    /// <summary>A new run numbers its lamps from the start again, so runs flicker alike.</summary>
    internal static void ResetSeeds() => seeds = FirstSeed;

    protected override void Awake()
    {
        lamp = GetComponent<Light>();
        fullIntensity = lamp?.intensity ?? 0f;
    }

    protected override void Update()
    {
        if (lamp == null) return;
        stateLeft -= Time.deltaTime;
        if (stateLeft > 0f) return;
        var dropOut = random.NextDouble() < 0.3;
        lamp.intensity = dropOut ? fullIntensity * dimLevel : fullIntensity;
        stateLeft = dropOut ? Between(0.03f, 0.12f) : Between(0.08f, 1.8f);
    }

    private float Between(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
