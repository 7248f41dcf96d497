using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Weapons;

/// <summary>A light whose intensity wanders between two bounds along its own row of smooth noise.</summary>
public class Lightflicker : Behaviour
{
    public float minFlickerIntensity = 0.5f;
    public float maxFlickerIntensity = 2.5f;
    public float randomintensity;

    protected override void Start() => randomintensity = Rand.Range(0f, 6f);

    protected override void Update()
    {
        if (GetComponent<Light>() is not { } light) return;
        var n = Mathf.Clamp01(Mathf.PerlinNoise(randomintensity, Time.time));
        light.intensity = minFlickerIntensity + n * (maxFlickerIntensity - minFlickerIntensity);
    }
}
