namespace Shotline.Engine.UI;

/// <summary>Lets tests work the UI by object name. Placeholder until the UI lands.</summary>
public sealed class UiDriver
{
    /// <summary>Clicks the active, interactable button on the object with this name.</summary>
    public void Press(string buttonName) => throw new InvalidOperationException($"No UI yet to press '{buttonName}'.");
}
