using System.Numerics;
using Shotline.Engine.Input;

namespace Shotline.Engine.UI;

/// <summary>
/// Picks where the keyboard and gamepad focus goes. Only widgets the player could click count: interactable and
/// not covered by something drawn above their centre (a modal panel hides the widgets beneath it); the focus
/// goes only to those that are <see cref="Selectable.focusable"/>.
/// </summary>
internal static class FocusNavigation
{
    internal static bool IsReachable(Selectable s, List<UiNode> nodes, Vector2 screen)
    {
        if (!s.IsInteractable()) return false;
        var centre = s.rectTransform.GetWindowRect(screen).center;
        return UiTree.HitTest(nodes, centre, screen).widget == s;
    }

    /// <summary>Reachable and willing to take the focus from keys and the gamepad.</summary>
    internal static bool CanFocus(Selectable s, List<UiNode> nodes, Vector2 screen) => s.focusable && IsReachable(s, nodes, screen);

    /// <summary>The first widget in drawing order that can take the focus.</summary>
    internal static Selectable? First(List<Selectable> widgets, List<UiNode> nodes, Vector2 screen) =>
        widgets.FirstOrDefault(w => CanFocus(w, nodes, screen));

    /// <summary>
    /// Tab: the next focusable widget in drawing order, wrapping round. Arrows: the nearest focusable widget in
    /// that direction, favouring those in line with the current one; null when there is none.
    /// </summary>
    internal static Selectable? Next(Selectable from, Key direction, List<Selectable> widgets, List<UiNode> nodes, Vector2 screen)
    {
        var reachable = widgets.Where(w => w == from || CanFocus(w, nodes, screen)).ToList();
        if (direction == Key.Tab)
        {
            var i = reachable.IndexOf(from);
            return reachable.Count == 0 ? null : reachable[(i + 1) % reachable.Count];
        }
        var axis = direction switch
        {
            Key.Up => new Vector2(0f, -1f),
            Key.Down => new Vector2(0f, 1f),
            Key.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        var origin = from.rectTransform.GetWindowRect(screen).center;
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var w in reachable)
        {
            if (w == from) continue;
            var d = w.rectTransform.GetWindowRect(screen).center - origin;
            var along = Vector2.Dot(d, axis);
            if (along <= 1f) continue;
            var across = MathF.Abs(d.X * axis.Y - d.Y * axis.X);
            var score = along + across * 2f;
            if (score < bestScore) (best, bestScore) = (w, score);
        }
        return best;
    }
}
