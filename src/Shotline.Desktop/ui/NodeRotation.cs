using System.Numerics;
using Raylib_cs;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Rect = Shotline.Engine.UI.Rect;

namespace Shotline.Desktop.UI;

/// <summary>
/// Turns a UI object's drawing by its own and its parents' rotations about the screen axis (transform z),
/// each about that object's pivot, as spinning rings and dials need. Layout and hit testing stay unrotated.
/// </summary>
internal static class NodeRotation
{
    private static readonly List<(Vector2 pivot, float degrees)> Chain = new();

    /// <summary>Pushes the rotation for <paramref name="node"/>; true when one was pushed and must be popped.</summary>
    internal static bool Push(UiNode node, Vector2 screen)
    {
        Collect(node, screen);
        if (Chain.Count == 0) return false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        for (var i = Chain.Count - 1; i >= 0; i--)
        {
            var (p, degrees) = Chain[i];
            Rlgl.Translatef(p.X, p.Y, 0f);
            Rlgl.Rotatef(-degrees, 0f, 0f, 1f); // counter-clockwise on screen for positive z, y pointing down
            Rlgl.Translatef(-p.X, -p.Y, 0f);
        }
        return true;
    }

    internal static void Pop()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// The window rectangle holding <paramref name="area"/> once turned as <see cref="Push"/> turns the node's
    /// drawing. Both senses of every turn are covered, so the bounds hold however the matrix stack reads the angle.
    /// </summary>
    internal static Rect Bounds(UiNode node, Vector2 screen, Rect area)
    {
        Collect(node, screen);
        if (Chain.Count == 0 || area.width <= 0f || area.height <= 0f) return area;
        var bounds = Turned(area, 1f);
        var other = Turned(area, -1f);
        var x = MathF.Min(bounds.x, other.x);
        var y = MathF.Min(bounds.y, other.y);
        return new Rect(x, y, MathF.Max(bounds.xMax, other.xMax) - x, MathF.Max(bounds.yMax, other.yMax) - y);
    }

    /// <summary>Bounds of the area's corners turned through the chain, innermost turn first, each angle times <paramref name="sense"/>.</summary>
    private static Rect Turned(Rect area, float sense)
    {
        Span<Vector2> corners = [new(area.x, area.y), new(area.xMax, area.y), new(area.x, area.yMax), new(area.xMax, area.yMax)];
        foreach (var (pivot, degrees) in Chain)
        {
            var (sin, cos) = MathF.SinCos(sense * degrees * MathF.PI / 180f);
            for (var k = 0; k < corners.Length; k++)
            {
                var d = corners[k] - pivot;
                corners[k] = pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
            }
        }
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        // A pixel of room for the rasteriser's rounding of the turned edges.
        return new Rect(min.X - 1f, min.Y - 1f, max.X - min.X + 2f, max.Y - min.Y + 2f);
    }

    /// <summary>The turns between the node and its canvas, the node's own first, each about its object's pivot.</summary>
    private static void Collect(UiNode node, Vector2 screen)
    {
        Chain.Clear();
        for (var t = node.rectTransform.transform; t != null; t = t.parent)
        {
            if (t.localRotation != Quaternion.Identity && t.gameObject.GetComponent<RectTransform>() is { } rt)
            {
                var z = t.localEulerAngles.Z;
                if (MathF.Abs(z) > 0.01f) Chain.Add((Pivot(rt, screen), z));
            }
            if (t == node.canvas.transform) break;
        }
    }

    private static Vector2 Pivot(RectTransform rt, Vector2 screen)
    {
        var r = rt.GetWindowRect(screen);
        return new Vector2(r.x + r.width * rt.pivot.X, r.y + r.height * (1f - rt.pivot.Y));
    }
}
