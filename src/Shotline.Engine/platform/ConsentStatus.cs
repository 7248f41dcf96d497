namespace Shotline.Engine.Platform;

/// <summary>Where the player's consent stands, as the consent service reports it.</summary>
public enum ConsentStatus
{
    /// <summary>Not known yet: no information update has completed and no answer is stored.</summary>
    Unknown,

    /// <summary>The player must be asked: the form has to be shown before services that need consent start.</summary>
    Required,

    /// <summary>Nothing to ask on this machine; services run without personalisation consent being needed.</summary>
    NotRequired,

    /// <summary>The player accepted the form.</summary>
    Obtained,

    /// <summary>The player declined the form.</summary>
    Declined,
}
