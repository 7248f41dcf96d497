namespace Shotline.Engine.Audio;

/// <summary>The process-wide sound output. The desktop executable installs its device after opening the window.</summary>
public static class AudioDevice
{
    private static IAudioDevice current = NullAudioDevice.Instance;

    /// <summary>The device voices go to; <see cref="NullAudioDevice"/> until one is installed. Never null.</summary>
    public static IAudioDevice Current
    {
        get => current;
        set
        {
            ArgumentNullException.ThrowIfNull(value, "Use NullAudioDevice.Instance for no sound.");
            if (ReferenceEquals(value, current)) return;
            current.StopAll();
            current = value;
            current.MasterVolume = AudioListener.volume;
        }
    }
}
