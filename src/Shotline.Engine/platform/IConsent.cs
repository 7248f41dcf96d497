namespace Shotline.Engine.Platform;

/// <summary>
/// The consent service: whether the player must be asked before services that need consent start, the form
/// that asks, and the stored answer. Completions run on the main thread, possibly before the call returns;
/// an error is a message, none (<c>null</c>) is success.
/// </summary>
public interface IConsent
{
    /// <summary>Where consent stands now; read this to tell another service the player's real answer.</summary>
    ConsentStatus Status { get; }

    /// <summary>True while a consent form must be shown before those services start.</summary>
    bool IsConsentRequired { get; }

    /// <summary>True once an information update has said a form can be loaded.</summary>
    bool IsConsentFormAvailable { get; }

    /// <summary>Brings <see cref="Status"/> up to date; <paramref name="done"/> gets an error or none.</summary>
    void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<string?> done);

    /// <summary>Loads a form; <paramref name="done"/> gets the form or an error.</summary>
    void LoadConsentForm(Action<IConsentForm?, string?> done);

    /// <summary>Stores the player's answer (from the form or from the settings); <see cref="Status"/> follows it.</summary>
    void Record(bool accepted);
}
