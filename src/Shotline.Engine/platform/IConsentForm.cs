namespace Shotline.Engine.Platform;

/// <summary>One loaded consent form; it can be shown once.</summary>
public interface IConsentForm
{
    /// <summary>Shows the form; <paramref name="dismissed"/> runs when the player has answered, with an error or none.</summary>
    void Show(Action<string?> dismissed);
}
