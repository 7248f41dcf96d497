using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.UI;

/// <summary>
/// The enabled canvases and their objects in drawing order: canvases by sorting order (then by when they were
/// enabled), each canvas's objects depth-first in hierarchy order, inactive objects and their children left out.
/// Hit testing walks that order backwards, so the top-most object under the pointer wins.
/// </summary>
public static class UiTree
{
    private static readonly List<Canvas> Canvases = new();
    private static readonly List<Canvas> Sorted = new();
    private static readonly List<Graphic> NodeGraphics = new();
    private static readonly List<Selectable> NodeWidgets = new();

    /// <summary>Fills <paramref name="into"/> (cleared first) with every drawn UI object, bottom to top.</summary>
    public static void Collect(List<UiNode> into)
    {
        into.Clear();
        SortCanvases();
        foreach (var canvas in Sorted)
            if (canvas.isRootCanvas && canvas.isActiveAndEnabled) Visit(canvas.transform, canvas, into);
    }

    /// <summary>
    /// The top-most pointer target under a window point: the object hit (null when none) and the widget that
    /// takes it (the first enabled widget on that object or above it; null when none).
    /// </summary>
    public static (RectTransform? target, Selectable? widget) HitTest(List<UiNode> nodes, Vector2 windowPoint, Vector2 screenSize)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var rt = nodes[i].rectTransform;
            if (!CatchesPointer(rt.gameObject)) continue;
            if (!rt.GetWindowRect(screenSize).Contains(windowPoint)) continue;
            return (rt, WidgetAbove(rt, nodes[i].canvas));
        }
        return (null, null);
    }

    internal static void Register(Canvas canvas)
    {
        if (!Canvases.Contains(canvas)) Canvases.Add(canvas);
    }

    internal static void Unregister(Canvas canvas) => Canvases.Remove(canvas);

    internal static void Reset() => Canvases.Clear();

    private static void Visit(Transform t, Canvas canvas, List<UiNode> into)
    {
        into.Add(new UiNode(RectTransform.Of(t.gameObject), canvas));
        foreach (var child in t.ChildList)
            if (child.gameObject.activeSelf && !child.gameObject.destroyed) Visit(child, canvas, into);
    }

    /// <summary>Canvases by sorting order, equal orders in the order they were enabled (a stable sort that allocates nothing).</summary>
    private static void SortCanvases()
    {
        Sorted.Clear();
        foreach (var canvas in Canvases)
        {
            var at = Sorted.Count;
            while (at > 0 && Sorted[at - 1].sortingOrder > canvas.sortingOrder) at--;
            Sorted.Insert(at, canvas);
        }
    }

    private static bool CatchesPointer(GameObject go)
    {
        go.GetComponents(NodeGraphics);
        foreach (var g in NodeGraphics)
            if (g.enabled && g.raycastTarget) return true;
        go.GetComponents(NodeWidgets);
        foreach (var s in NodeWidgets)
            if (s.enabled) return true;
        return false;
    }

    private static Selectable? WidgetAbove(RectTransform hit, Canvas canvas)
    {
        for (var t = hit.transform; t != null; t = t.parent)
        {
            t.gameObject.GetComponents(NodeWidgets);
            foreach (var s in NodeWidgets)
                if (s.enabled) return s;
            if (t == canvas.transform) break;
        }
        return null;
    }
}
