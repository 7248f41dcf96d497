using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Weapons;

/// <summary>
/// A gloved hand built of boxes: a palm, four separate fingers with a padded knuckle line and a thumb, so it reads
/// as a hand closing on the gun rather than a ball. Two shapes: closed round a grip, or cupped under a fore-end.
/// </summary>
public static class GunHand
{
    private static readonly Material Glove = new("Glove", new Color(0.46f, 0.37f, 0.25f));
    private static readonly Material Knuckles = new("GloveKnuckles", new Color(0.22f, 0.18f, 0.13f));
    private const float Finger = 0.015f;
    private const float FingerStep = 0.018f;

    /// <summary>
    /// A hand closed round a grip at <paramref name="at"/>: palm on the <paramref name="side"/> (+1 right, -1 left),
    /// fingers across the grip's front, thumb on the other side. <paramref name="forward"/> moves the fingers ahead,
    /// for a second hand wrapped over the first.
    /// </summary>
    public static Transform OnGrip(Transform parent, string name, Vector3 at, float side, float forward, int layer)
    {
        var hand = Group(parent, name, at, new Vector3(-12f, 0f, 0f), layer);
        Box(hand, "Palm", new(side * 0.024f, -0.01f, -0.006f), new(0.018f, 0.066f, 0.058f), Glove, layer);
        Box(hand, "Back", new(side * 0.006f, -0.006f, -0.032f), new(0.04f, 0.062f, 0.016f), Glove, layer);
        for (var i = 0; i < 4; i++)
        {
            var y = 0.012f - i * FingerStep;
            Box(hand, $"Finger{i}", new(side * 0.003f, y, 0.03f + forward), new(0.05f, Finger, 0.017f), Glove, layer);
            Box(hand, $"Knuckle{i}", new(side * 0.03f, y, 0.012f + forward), new(0.008f, Finger * 0.9f, 0.016f), Knuckles, layer);
        }
        Box(hand, "Thumb", new(-side * 0.024f, 0.022f, 0.004f), new(0.014f, 0.015f, 0.052f), Glove, layer);
        return hand;
    }

    /// <summary>A hand cupped under a fore-end at <paramref name="at"/>: palm below, fingers up the right side, thumb along the left.</summary>
    public static Transform UnderForeEnd(Transform parent, string name, Vector3 at, int layer)
    {
        var hand = Group(parent, name, at, Vector3.Zero, layer);
        Box(hand, "Palm", new(-0.004f, -0.03f, 0f), new(0.054f, 0.018f, 0.072f), Glove, layer);
        Box(hand, "Heel", new(-0.022f, -0.034f, -0.03f), new(0.03f, 0.026f, 0.03f), Glove, layer);
        for (var i = 0; i < 4; i++)
        {
            var z = 0.027f - i * FingerStep;
            Box(hand, $"Finger{i}", new(0.031f, -0.012f, z), new(0.014f, 0.034f, Finger), Glove, layer);
            Box(hand, $"Knuckle{i}", new(0.024f, -0.034f, z), new(0.016f, 0.008f, Finger * 0.9f), Knuckles, layer);
        }
        Box(hand, "Thumb", new(-0.031f, -0.008f, 0.008f), new(0.014f, 0.016f, 0.056f), Glove, layer);
        return hand;
    }

    private static Transform Group(Transform parent, string name, Vector3 at, Vector3 euler, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localEulerAngles = euler;
        return go.transform;
    }

    private static void Box(Transform parent, string name, Vector3 position, Vector3 scale, Material material, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Cube;
        renderer.material = material;
        renderer.castShadows = false;
    }
}
