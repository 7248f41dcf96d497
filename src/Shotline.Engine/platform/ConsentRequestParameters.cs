namespace Shotline.Engine.Platform;

/// <summary>What a consent-information update is asked with.</summary>
/// <param name="TagForUnderAgeOfConsent">True when the player is known to be under the age of consent.</param>
/// <param name="DebugTestDeviceIds">Devices treated as test devices; on those the form is always asked for.</param>
/// <param name="DebugInEuropeanEconomicArea">Whether the test devices are placed in the European Economic Area.</param>
public sealed record ConsentRequestParameters(
    bool TagForUnderAgeOfConsent,
    IReadOnlyList<string> DebugTestDeviceIds,
    bool DebugInEuropeanEconomicArea)
{
    /// <summary>The debug settings as one log line.</summary>
    public string DebugText =>
        $"Consent debug settings: test devices [{string.Join(", ", DebugTestDeviceIds)}], in EEA: {DebugInEuropeanEconomicArea}";
}
