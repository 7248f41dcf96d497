using Shotline.Engine.Audio;
using Shotline.Engine.Core;

namespace Shotline.Game.Audio;

/// <summary>Each time its object is shown, plays its own audio source from the start while sound effects are on, and stops it otherwise.</summary>
public sealed class SoundController : Behaviour
{
    public AudioSource? thisSource;

    protected override void OnEnable()
    {
        thisSource = GetComponent<AudioSource>();
        if (thisSource == null) return;
        if (AudioSettings.SoundOn) thisSource.Play();
        else thisSource.Stop();
    }
}
