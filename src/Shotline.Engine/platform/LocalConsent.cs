namespace Shotline.Engine.Platform;

/// <summary>The desktop's consent: the local services send nothing anywhere, so there is nothing to ask.</summary>
public sealed class LocalConsent : IConsent
{
    /// <summary>The one instance; it holds no state.</summary>
    public static readonly LocalConsent Instance = new();

    /// <inheritdoc />
    public bool IsConsentRequired => false;
}
