using System.Numerics;
using Raylib_cs;
using Shotline.Engine.Core;
using Shotline.Engine.UI;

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

    private static Vector2 Pivot(RectTransform rt, Vector2 screen)
    {
        var r = rt.GetWindowRect(screen);
        return new Vector2(r.x + r.width * rt.pivot.X, r.y + r.height * (1f - rt.pivot.Y));
    }
}
