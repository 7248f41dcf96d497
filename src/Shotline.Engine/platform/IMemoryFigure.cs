namespace Shotline.Engine.Platform;

/// <summary>The system's figure of memory, for a watchdog that frees caches before the system steps in.</summary>
public interface IMemoryFigure
{
    /// <summary>Bytes the system still makes available to the game.</summary>
    /// <exception cref="IOException">The figure cannot be had; a watchdog stops asking.</exception>
    long AvailableBytes { get; }
}
