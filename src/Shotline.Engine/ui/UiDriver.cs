using Shotline.Engine.Core;

namespace Shotline.Engine.UI;

/// <summary>
/// Lets tests and tools work the UI by object name, as a player would: only active, enabled, interactable widgets
/// answer, and a name that finds none throws with what was found instead.
/// </summary>
public sealed class UiDriver
{
    /// <summary>Clicks the active, interactable button on the object with this name (its listeners run at once).</summary>
    public void Press(string objectName) => Find<Button>(objectName, "press").Click();

    /// <summary>Sets a toggle as a click would (listeners run when the state changes).</summary>
    public void SetToggle(string objectName, bool on) => Find<Toggle>(objectName, "set").isOn = on;

    /// <summary>Sets a slider's value as dragging would (listeners run when the value changes).</summary>
    public void SetSlider(string objectName, float value) => Find<Slider>(objectName, "set").value = value;

    /// <summary>Clicks the field, types <paramref name="text"/> character by character (limit applies), then ends the edit as Enter does.</summary>
    public void Type(string objectName, string text)
    {
        var field = Find<InputField>(objectName, "type into");
        field.ActivateInputField();
        field.Type(text);
        field.DeactivateInputField();
    }

    /// <summary>Holds an on-screen control's <see cref="Button.holdButton"/> until <see cref="Release"/> (seen from the next frame).</summary>
    public void Hold(string objectName) => Find<Button>(objectName, "hold").SetHolding(true);

    /// <summary>Lets go of a control held with <see cref="Hold"/>.</summary>
    public void Release(string objectName) => FindAny<Button>(objectName)?.SetHolding(false);

    /// <summary>The text shown by the active text on the object with this name.</summary>
    public string ReadText(string objectName) => Find<Text>(objectName, "read").text;

    /// <summary>Whether an active object of this name exists (a shown panel).</summary>
    public bool IsShown(string objectName) => GameObject.Find(objectName) != null;

    private static T Find<T>(string objectName, string verb) where T : Behaviour
    {
        T? inactive = null;
        var named = 0;
        foreach (var go in Runtime.Objects)
        {
            if (go.destroyed || go.name != objectName) continue;
            named++;
            foreach (var c in go.GetComponents<T>())
            {
                if (Usable(c)) return c;
                inactive ??= c;
            }
        }
        var kind = typeof(T).Name;
        if (named == 0) throw new InvalidOperationException($"Cannot {verb} '{objectName}': no object has that name.");
        if (inactive == null) throw new InvalidOperationException($"Cannot {verb} '{objectName}': it has no {kind}.");
        if (!inactive.gameObject.activeInHierarchy)
            throw new InvalidOperationException($"Cannot {verb} '{objectName}': the {kind} is hidden (the object or a parent is inactive).");
        if (!inactive.enabled) throw new InvalidOperationException($"Cannot {verb} '{objectName}': the {kind} is disabled.");
        throw new InvalidOperationException($"Cannot {verb} '{objectName}': the {kind} is not interactable.");
    }

    private static bool Usable(Behaviour c) => c.isActiveAndEnabled && (c is not Selectable s || s.interactable);

    private static T? FindAny<T>(string objectName) where T : class =>
        Runtime.Objects.Where(go => !go.destroyed && go.name == objectName).Select(go => go.GetComponent<T>()).FirstOrDefault(c => c != null);
}
