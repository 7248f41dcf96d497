using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Input;

namespace Shotline.Engine.UI;

/// <summary>
/// A widget the player works: a button, toggle, slider or text field. It reacts to the pointer (hover, press,
/// release), to keyboard and gamepad focus, and shows its state by tinting its <see cref="targetGraphic"/>.
/// A disabled or non-interactable widget still draws but ignores input; one on an inactive object does neither.
/// </summary>
public abstract class Selectable : Behaviour
{
    private Graphic? target;
    private bool targetChosen;
    private RectTransform? rectTransformField;
    private Color tintFrom = Color.white;
    private Color tintGoal = Color.white;
    private float tintProgress = 1f;

    /// <summary>Whether the player can use the widget; false shows the disabled look.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>The graphic tinted by the widget's state; by default the image on the same object.</summary>
    public Graphic? targetGraphic
    {
        get
        {
            AdoptImage();
            return target;
        }
        set
        {
            if (target?.tintSource == this) target.tintSource = null;
            target = value;
            targetChosen = true;
            if (value != null) value.tintSource = this;
        }
    }

    /// <summary>Tints of the target graphic per state.</summary>
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>
    /// A key that clicks the widget while it is shown, interactable, not covered by a panel above it and no other
    /// widget has the focus; when several such widgets share the key, only the top-most is clicked.
    /// </summary>
    public Key? hotkey { get; set; }

    /// <summary>
    /// Whether keys and the gamepad may give this widget the focus (Tab, arrows, a click). False for controls of
    /// play, such as a HUD's pause button, that only the pointer and their hotkey work.
    /// </summary>
    public bool focusable { get; set; } = true;

    /// <summary>Takes the focus each time it is shown: the default button of a card, so one Enter acts.</summary>
    public bool focusWhenShown { get; set; }

    /// <summary>The object's rectangle (added when missing).</summary>
    public RectTransform rectTransform => rectTransformField ??= RectTransform.Of(gameObject);

    /// <summary>The pointer is over the widget (and over nothing drawn above it).</summary>
    public bool isPointerInside { get; internal set; }

    /// <summary>The pointer went down on the widget and is still held.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>The widget has the keyboard and gamepad focus.</summary>
    public bool isSelected => UiEvents.focused == this;

    /// <summary>Interactable, enabled and on an active object.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled;

    /// <summary>The look the widget shows now: disabled, pressed, under the pointer, focused or at rest, in that order.</summary>
    public SelectionState currentState =>
        !IsInteractable() ? SelectionState.Disabled
        : isPressed && isPointerInside ? SelectionState.Pressed
        : isPointerInside && !UiEvents.keyboardMode ? SelectionState.Highlighted
        : isSelected && UiEvents.keyboardMode ? SelectionState.Selected
        : SelectionState.Normal;

    /// <summary>The tint shown now, easing towards the state's colour over <see cref="ColorBlock.fadeDuration"/> real seconds.</summary>
    public Color currentTint { get; private set; } = Color.white;

    /// <summary>Gives this widget the keyboard and gamepad focus.</summary>
    public void Select() => UiEvents.SetFocus(this);

    /// <inheritdoc/>
    protected override void Awake()
    {
        rectTransformField = RectTransform.Of(gameObject);
        AdoptImage();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (focusWhenShown && focusable) UiEvents.SetFocus(this);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => UiEvents.Forget(this);

    /// <summary>Until a target is chosen, takes the object's image once it has one (it may be added after the widget).</summary>
    private void AdoptImage()
    {
        if (!targetChosen && GetComponent<Image>() is { } image) targetGraphic = image;
    }

    // Input, called by the UI's event pass with points in UI pixels (canvas frame, y down).
    internal virtual void PointerDown(Vector2 point) { }
    internal virtual void PointerDrag(Vector2 point) { }
    internal virtual void PointerUp() { }
    internal virtual void Click() { }

    /// <summary>Enter (or the gamepad's confirm button) while focused.</summary>
    internal virtual void Submit() => Click();

    /// <summary>An arrow key while focused; true when the widget used it (a slider moving) instead of moving the focus.</summary>
    internal virtual bool Move(Key direction) => false;

    internal void AnimateTint(float realDelta)
    {
        AdoptImage();
        var goal = colors.For(currentState);
        if (goal != tintGoal)
        {
            tintFrom = currentTint;
            tintGoal = goal;
            tintProgress = 0f;
        }
        var fade = colors.fadeDuration;
        tintProgress = fade <= 0f ? 1f : MathF.Min(1f, tintProgress + realDelta / fade);
        currentTint = Color.Lerp(tintFrom, tintGoal, tintProgress);
    }
}
