namespace Shotline.Engine.Platform;

/// <summary>Hears how the secondary advertising service's start went.</summary>
public interface ISecondaryInitializationListener
{
    /// <summary>The service is ready.</summary>
    void OnInitializationComplete();

    /// <summary>The service could not start: an error code and a message.</summary>
    void OnInitializationFailed(string error, string message);
}
