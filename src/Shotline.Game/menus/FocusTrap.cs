using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Game.Menus;

/// <summary>
/// Keeps the keys on a card that lies on top of everything: while the card is shown and no widget of its own has
/// the focus (another panel opening beneath it took it, or it was never given), <see cref="fallback"/> takes it,
/// so Enter acts on the card the player sees rather than on a covered panel or the card's first field.
/// </summary>
public sealed class FocusTrap : Behaviour
{
    public Selectable? fallback;

    private Selectable[]? widgets;

    protected override void Update()
    {
        if (fallback == null || !fallback.IsInteractable()) return;
        widgets ??= gameObject.GetComponentsInChildren<Selectable>(includeInactive: true);
        foreach (var widget in widgets)
            if (widget.isSelected) return;
        fallback.Select();
    }
}
