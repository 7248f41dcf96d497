namespace Shotline.Engine.Platform;

/// <summary>The consent service: whether the player must be asked before services that need consent start.</summary>
public interface IConsent
{
    /// <summary>True while a consent form must be shown before those services start.</summary>
    bool IsConsentRequired { get; }
}
