namespace Shotline.Engine.Platform;

/// <summary>Opens a web address outside the game (the system's browser).</summary>
public interface IAddressOpener
{
    /// <summary>Opens <paramref name="address"/>; false when it was not opened (refused or no way to open it).</summary>
    bool Open(string address);
}
