/*
 * Awake stores the line's original colours, and Update scales alpha from those, not the current
 * ones, so the fade stays linear.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Weapons;

/// <summary>A shot's trail: the line fades out over <see cref="lifetime"/> seconds and is then removed.</summary>
public class Tracer : Behaviour
{
    public float lifetime = 0.08f;

    private LineRenderer? line;
    private Color startColor, endColor;
    private float age;

    protected override void Awake()
    {
        line = GetComponent<LineRenderer>();
        if (line == null) return;
        startColor = line.startColor;
        endColor = line.endColor;
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        // At age 0.02 of 0.08 this gives 0.75; a zero or negative lifetime gives 0.
        var left = lifetime > 0f ? Mathf.Clamp01(1f - age / lifetime) : 0f;
        if (line != null)
        {
            line.startColor = startColor with { a = startColor.a * left };
            line.endColor = endColor with { a = endColor.a * left };
        }
        // Outside the null check, so an object without a line is removed too.
        if (left <= 0f) GameObject.Destroy(gameObject);
    }
}
