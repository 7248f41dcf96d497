using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;

namespace Shotline.Engine.UI;

/// <summary>
/// Turns this frame's pointer and keys into widget events, right after input is polled (real time, so menus
/// work while the game is paused). Order: pointer (hover, press, drag, click on release over the same widget),
/// then keys (text entry, Enter on the focused widget or else the hotkeys, focus navigation), then the widgets' tints.
/// Each event is delivered once even when a listener hides, shows or removes widgets.
/// </summary>
internal static partial class UiEvents
{
    private static readonly List<UiNode> Nodes = new();
    private static readonly List<Selectable> Widgets = new();
    private static readonly List<Selectable> NodeWidgets = new();
    private static Selectable? hovered;
    private static Selectable? pressed;
    private static Vector2? lastPointer;

    internal static Selectable? focused { get; private set; }
    internal static InputField? editing { get; private set; }

    /// <summary>The player is using keys or a gamepad: the focus ring shows and hover looks are off.</summary>
    internal static bool keyboardMode { get; private set; }

    internal static bool pointerOverUi { get; private set; }

    internal static void Process()
    {
        var screen = TouchInput.screenSize;
        Refresh();
        ProcessPointer(screen);
        ProcessKeys(screen);
        var dt = Time.unscaledDeltaTime;
        foreach (var w in Widgets) w.AnimateTint(dt);
    }

    internal static void Reset()
    {
        Nodes.Clear();
        Widgets.Clear();
        hovered = pressed = focused = null;
        editing = null;
        lastPointer = null;
        keyboardMode = pointerOverUi = false;
        UiTree.Reset();
    }

    /// <summary>A widget stopped taking part (disabled, hidden, removed): drop every state that points at it.</summary>
    internal static void Forget(Selectable s)
    {
        if (hovered == s) hovered = null;
        s.isPointerInside = false;
        if (pressed == s) pressed = null;
        s.isPressed = false;
        if (s is Button b) b.SetHolding(false);
        if (focused == s) focused = null;
        if (editing == s) EndEdit();
    }

    internal static void SetFocus(Selectable? s) => focused = s;

    internal static void BeginEdit(InputField field)
    {
        if (editing == field) return;
        EndEdit();
        editing = field;
        focused = field;
    }

    internal static void EndEdit()
    {
        var field = editing;
        editing = null;
        field?.RaiseEndEdit();
    }

    private static void Refresh()
    {
        UiTree.Collect(Nodes);
        Widgets.Clear();
        foreach (var node in Nodes)
        {
            node.rectTransform.gameObject.GetComponents(NodeWidgets);
            foreach (var s in NodeWidgets)
                if (s.isActiveAndEnabled) Widgets.Add(s);
        }
    }

    private static void ProcessPointer(Vector2 screen)
    {
        if (TouchInput.pointerLocked)
        {
            SetHovered(null);
            CancelPress();
            pointerOverUi = false;
            return;
        }
        var point = TouchInput.pointerPosition;
        // Moving the mouse hands the looks back to the pointer (hover shows, the focus ring hides).
        if (lastPointer is { } last && Vector2.DistanceSquared(last, point) > 4f) keyboardMode = false;
        lastPointer = point;
        var (target, widget) = UiTree.HitTest(Nodes, point, screen);
        pointerOverUi = target != null;
        SetHovered(widget);
        if (TouchInput.pointerDown) PointerDown(widget, point, screen);
        else if (TouchInput.pointerHeld && pressed != null) pressed.PointerDrag(ToCanvas(pressed, point, screen));
        if (TouchInput.pointerUp) PointerUp(widget);
    }

    private static void PointerDown(Selectable? widget, Vector2 point, Vector2 screen)
    {
        keyboardMode = false;
        if (editing != null && editing != widget) EndEdit();
        if (widget == null || !widget.IsInteractable()) return;
        pressed = widget;
        if (widget.focusable) focused = widget;
        widget.isPressed = true;
        widget.PointerDown(ToCanvas(widget, point, screen));
    }

    private static void PointerUp(Selectable? widget)
    {
        var p = pressed;
        if (p == null) return;
        pressed = null;
        p.isPressed = false;
        p.PointerUp();
        if (widget == p && p.IsInteractable()) p.Click();
    }

    private static void CancelPress()
    {
        var p = pressed;
        if (p == null) return;
        pressed = null;
        p.isPressed = false;
        p.PointerUp();
    }

    private static void SetHovered(Selectable? widget)
    {
        if (hovered == widget) return;
        if (hovered != null) hovered.isPointerInside = false;
        hovered = widget;
        if (widget != null) widget.isPointerInside = true;
    }

    private static Vector2 ToCanvas(Selectable s, Vector2 windowPoint, Vector2 screen) =>
        windowPoint / (s.rectTransform.canvas?.ScaleFor(screen) ?? 1f);
}
