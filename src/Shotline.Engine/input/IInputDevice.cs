namespace Shotline.Engine.Input;

/// <summary>A source of input (keyboard and mouse, a gamepad, a test script), asked once per frame.</summary>
public interface IInputDevice
{
    /// <summary>Adds what the device holds now to <paramref name="frame"/>.</summary>
    void Poll(InputFrame frame);
}
