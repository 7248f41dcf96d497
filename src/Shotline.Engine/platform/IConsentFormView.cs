namespace Shotline.Engine.Platform;

/// <summary>The game's panel that draws a local consent form and hands back the player's answer.</summary>
public interface IConsentFormView
{
    /// <summary>Opens the panel; <paramref name="answered"/> gets true for accept, false for decline.</summary>
    void Open(Action<bool> answered);
}
