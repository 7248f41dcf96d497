using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Game.Content.Audio;

namespace Shotline.Game.Content.Enemies;

/// <summary>A zombie's groans: one of the groan clips at random intervals, heard from where the zombie stands.</summary>
public sealed class ZombieVoice : Behaviour
{
    /// <summary>Scaled seconds between groans, drawn anew each time.</summary>
    public const float MinGap = 3f, MaxGap = 8f;

    public AudioSource? voice;
    public AudioClip[] groans = [];

    private float nextGroan;

    /// <summary>Gives <paramref name="zombie"/> a positional voice and its groans.</summary>
    public static ZombieVoice Add(GameObject zombie)
    {
        var source = zombie.AddComponent<AudioSource>();
        source.spatialBlend = 1f;
        source.minDistance = 3f;
        source.maxDistance = 40f;
        var voice = zombie.AddComponent<ZombieVoice>();
        voice.voice = source;
        voice.groans = [.. Enumerable.Range(1, 3).Select(k => SoundLibrary.Get($"zombie_groan_{k}"))];
        return voice;
    }

    protected override void Start() => nextGroan = Time.time + Rand.Range(0f, MaxGap);

    protected override void Update()
    {
        if (Time.time < nextGroan) return;
        nextGroan = Time.time + Rand.Range(MinGap, MaxGap);
        if (voice == null || groans.Length == 0 || Prefs.Current.GetInt("Sound", 1) != 1) return;
        voice.clip = groans[Rand.Range(0, groans.Length)];
        voice.pitch = Rand.Range(0.85f, 1.1f);
        voice.Play();
    }
}
