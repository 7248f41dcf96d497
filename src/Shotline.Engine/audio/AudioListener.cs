using Shotline.Engine.Core;

namespace Shotline.Engine.Audio;

/// <summary>
/// The ears of the scene. Put one on the camera object: 3D sources (<see cref="AudioSource.spatialBlend"/> above 0)
/// are panned and attenuated from its position; without one every source plays as 2D.
/// The static members are global and survive scene switches.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static float masterVolume = 1f;
    private static bool paused;

    /// <summary>Master gain of every sound, 0 to 1.</summary>
    public static float volume
    {
        get => masterVolume;
        set
        {
            masterVolume = Mathf.Clamp01(value);
            AudioDevice.Current.MasterVolume = masterVolume;
        }
    }

    /// <summary>Holds every source at its position while true; sources keep reporting that they play.</summary>
    public static bool pause
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            AudioSystem.SetListenerPause(value);
        }
    }

    /// <summary>The enabled listener the 3D sources hear from, if any.</summary>
    internal static AudioListener? active { get; private set; }

    /// <inheritdoc/>
    protected override void OnEnable() => active = this;

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (active == this) active = null;
    }

    internal static void ResetGlobals()
    {
        paused = false;
        active = null;
        masterVolume = 1f;
        AudioDevice.Current.MasterVolume = masterVolume;
    }
}
