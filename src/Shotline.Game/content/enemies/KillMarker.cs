using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Shotline.Engine.UI;
using Shotline.Game.Content.UI;

namespace Shotline.Game.Content.Enemies;

/// <summary>
/// A kill marker on the screen canvas: it stays over the world point where the enemy died, as the main camera
/// sees it, rising a little and fading out over its short life. Hidden while the point is behind the camera.
/// </summary>
public sealed class KillMarker : Behaviour
{
    /// <summary>UI pixels the marker rises over its life, and the seconds the fade takes.</summary>
    public const float Rise = 60f, FadeSeconds = 1f;

    /// <summary>Metres above the feet where the marker appears: over the enemy's head.</summary>
    public const float HeadHeight = 2.1f;

    public Text? label;

    private static readonly Color MarkerRed = new(1f, 0.3f, 0.22f);

    private Vector3 worldPoint;
    private float age;

    /// <summary>The marker template: a bold "+100" over the dead enemy.</summary>
    public static Template Create() => new("Kill", Build);

    private static GameObject Build()
    {
        var go = new GameObject("Kill");
        var rect = RectTransform.Of(go);
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.sizeDelta = new Vector2(160f, 48f);
        var text = go.AddComponent<Text>();
        text.text = "+100";
        HouseStyle.Bold(34, MarkerRed).ApplyTo(text);
        text.shadowColor = new Color(0f, 0f, 0f, 0.7f);
        go.AddComponent<KillMarker>().label = text;
        return go;
    }

    protected override void Awake() => worldPoint = transform.position + new Vector3(0f, HeadHeight, 0f);

    protected override void LateUpdate()
    {
        age += Time.deltaTime;
        var camera = Camera.main;
        var canvas = GetComponentInParent<Canvas>();
        if (camera == null || canvas == null || label == null) return;
        var view = camera.WorldToViewportPoint(worldPoint);
        label.enabled = view.Z > 0f;
        var size = canvas.size;
        RectTransform.Of(gameObject).anchoredPosition = new Vector2(view.X * size.X, view.Y * size.Y + Rise * Mathf.Clamp01(age / FadeSeconds));
        var c = label.color;
        label.color = new Color(c.r, c.g, c.b, 1f - Mathf.Clamp01(age / FadeSeconds));
    }
}
