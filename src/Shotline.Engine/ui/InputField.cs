namespace Shotline.Engine.UI;

/// <summary>
/// A one-line text entry. A click (or Enter while focused) starts editing; typed characters are added up to
/// <see cref="characterLimit"/>, Backspace removes the last one, and Enter, Escape or a click elsewhere ends the
/// edit and calls <see cref="onEndEdit"/>. Every change of <see cref="text"/> calls <see cref="onValueChanged"/>.
/// The field shows its text in <see cref="textComponent"/> and, while empty, its <see cref="placeholder"/>.
/// </summary>
public class InputField : Selectable
{
    private string value = "";
    private int limit;
    private Text? shown;
    private Graphic? hint;

    /// <summary>Called with the new text after every change (typing, deleting, setting it).</summary>
    public TextEvent onValueChanged { get; set; } = new();

    /// <summary>Called with the text when an edit ends.</summary>
    public TextEvent onEndEdit { get; set; } = new();

    /// <summary>The text; longer texts are cut to <see cref="characterLimit"/>, line breaks and control characters are dropped.</summary>
    public string text
    {
        get => value;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the field holds; 0 means no limit. Lowering it cuts the text.</summary>
    public int characterLimit
    {
        get => limit;
        set
        {
            limit = Math.Max(0, value);
            SetText(this.value, notify: true);
        }
    }

    /// <summary>The text widget that shows the field's text.</summary>
    public Text? textComponent
    {
        get => shown;
        set
        {
            shown = value;
            ShowText();
        }
    }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Graphic? placeholder
    {
        get => hint;
        set
        {
            hint = value;
            ShowText();
        }
    }

    /// <summary>The field is being edited (takes the typed characters).</summary>
    public bool isFocused => UiEvents.editing == this;

    /// <summary>Starts editing, as a click does.</summary>
    public void ActivateInputField()
    {
        if (IsInteractable()) UiEvents.BeginEdit(this);
    }

    /// <summary>Ends editing (calling <see cref="onEndEdit"/>), as Enter does.</summary>
    public void DeactivateInputField()
    {
        if (isFocused) UiEvents.EndEdit();
    }

    /// <summary>Changes the text without calling the listeners.</summary>
    public void SetTextWithoutNotify(string input) => SetText(input, notify: false);

    internal override void Click() => ActivateInputField();

    /// <summary>Adds typed characters, respecting the limit; returns whether the text changed.</summary>
    internal void Type(IEnumerable<char> characters)
    {
        var next = value;
        foreach (var c in characters)
        {
            if (c == '\b')
            {
                if (next.Length > 0) next = next[..^1];
            }
            else if (!char.IsControl(c) && (limit == 0 || next.Length < limit)) next += c;
        }
        SetText(next, notify: true);
    }

    internal void Backspace()
    {
        if (value.Length > 0) SetText(value[..^1], notify: true);
    }

    internal void RaiseEndEdit() => onEndEdit.Invoke(value);

    private void SetText(string? input, bool notify)
    {
        var next = new string((input ?? "").Where(c => !char.IsControl(c)).ToArray());
        if (limit > 0 && next.Length > limit) next = next[..limit];
        var changed = next != value;
        value = next;
        ShowText();
        if (changed && notify) onValueChanged.Invoke(next);
    }

    private void ShowText()
    {
        if (shown != null) shown.text = value;
        if (hint != null) hint.enabled = value.Length == 0;
    }
}
