using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Audio;

/// <summary>
/// Plays clips from an object. Its playing state is its own, reckoned from clip length and pitch in real time
/// (the audio clock), so it reads the same with or without a sound card: <see cref="isPlaying"/> turns false
/// once a clip has played through, and stays true while <see cref="loop"/> is set. Time scale does not
/// change sound; set <see cref="pitch"/> for slow motion. Disabling the source stops its clip, while one-shots
/// already sounding play to their end (a closing panel's sound is heard); enabling it plays
/// <see cref="clip"/> again when <see cref="playOnAwake"/> is set.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<Playhead> oneShots = new();
    private Playhead? main;
    private AudioClip? clipField;
    private bool loopField;
    private float volumeField = 1f;
    private AudioGroup groupField;
    private float pitchField = 1f;
    private bool muteField;
    private float pendingStart;
    private float spatialBlendField;
    private float minDistanceField = 1f;
    private float maxDistanceField = 500f;

    /// <summary>The clip <see cref="Play"/> plays. Assigning a different clip stops the one playing.</summary>
    public AudioClip? clip
    {
        get => clipField;
        set
        {
            if (ReferenceEquals(value, clipField)) return;
            StopMain();
            clipField = value;
            pendingStart = 0f;
        }
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip without end. One-shots never loop.</summary>
    public bool loop
    {
        get => loopField;
        set
        {
            if (loopField == value) return;
            loopField = value;
            Refresh();
            if (main == null) return;
            main.SetLoop(value, AudioSystem.Now, pitchField);
            StartVoice(main);
        }
    }

    /// <summary>Which volume control of the player this source follows (<see cref="AudioMix"/>).</summary>
    public AudioGroup group
    {
        get => groupField;
        set
        {
            groupField = value;
            ApplyMix();
        }
    }

    /// <summary>Gain 0 to 1.</summary>
    public float volume
    {
        get => volumeField;
        set
        {
            volumeField = Mathf.Clamp01(value);
            ApplyMix();
        }
    }

    /// <summary>Playback speed 0 to 3: 0.5 sounds an octave lower and lasts twice as long; 0 holds the sound.</summary>
    public float pitch
    {
        get => pitchField;
        set
        {
            var clamped = float.IsNaN(value) ? 1f : Mathf.Clamp(value, 0f, 3f);
            if (clamped == pitchField) return;
            var now = AudioSystem.Now;
            EachHead((now, pitchField), static (head, s) => head.Rebase(s.now, s.pitchField));
            pitchField = clamped;
            EachHead(clamped, static (head, p) => head.ApplyPitch(p));
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool mute
    {
        get => muteField;
        set
        {
            muteField = value;
            ApplyMix();
        }
    }

    /// <summary>Play <see cref="clip"/> whenever the source becomes enabled (also when its object is created).</summary>
    public bool playOnAwake { get; set; }

    /// <summary>
    /// 0 (the default) plays as 2D, the same everywhere: the player's own gun and body, the interface, music.
    /// 1 is heard from the object's position by the <see cref="AudioListener"/> (panned and fading with
    /// distance, see <see cref="AudioSpatial"/>): everything in the world. A change reaches playing sounds at once.
    /// </summary>
    public float spatialBlend
    {
        get => spatialBlendField;
        set
        {
            spatialBlendField = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            ApplyMix();
        }
    }

    /// <summary>Distance in metres within which a 3D source plays at full volume (and its pan narrows to the centre).</summary>
    public float minDistance
    {
        get => minDistanceField;
        set
        {
            minDistanceField = Math.Max(0f, value);
            ApplyMix();
        }
    }

    /// <summary>Distance in metres beyond which a 3D source gets no quieter.</summary>
    public float maxDistance
    {
        get => maxDistanceField;
        set
        {
            maxDistanceField = Math.Max(0f, value);
            ApplyMix();
        }
    }

    /// <summary>True while the clip or a one-shot is sounding (not paused, not played through).</summary>
    public bool isPlaying
    {
        get
        {
            Refresh();
            return main is { Held: false } || oneShots.Exists(h => !h.Held);
        }
    }

    /// <summary>
    /// Seconds into <see cref="clip"/> (0 to its length). Setting it while playing jumps there; setting it
    /// before <see cref="Play"/> makes that play start there.
    /// </summary>
    public float time
    {
        get
        {
            Refresh();
            return main != null ? (float)main.ClipTime(AudioSystem.Now, pitchField) : pendingStart;
        }
        set
        {
            var length = clipField?.length ?? 0f;
            var target = Mathf.Clamp(value, 0f, length);
            Refresh();
            if (main == null)
            {
                pendingStart = target;
                return;
            }
            main.Seek(target, AudioSystem.Now);
            StartVoice(main);
        }
    }

    /// <summary>Plays <see cref="clip"/> from the start (or from a <see cref="time"/> set before), restarting it if it was playing.</summary>
    public void Play()
    {
        if (clipField == null || !isActiveAndEnabled) return;
        StopMain();
        var now = AudioSystem.Now;
        foreach (var shot in oneShots) shot.Release(now);
        main = new Playhead(clipField, loopField, 1f, pendingStart, now);
        pendingStart = 0f;
        StartVoice(main);
        AudioSystem.Track(this);
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once over whatever plays, at <see cref="volume"/> x <paramref name="volumeScale"/>; <see cref="clip"/> is untouched.</summary>
    public void PlayOneShot(AudioClip oneShotClip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShotClip);
        if (!isActiveAndEnabled) return;
        Refresh();
        var shot = new Playhead(oneShotClip, false, Math.Max(0f, volumeScale), 0, AudioSystem.Now);
        oneShots.Add(shot);
        StartVoice(shot);
        AudioSystem.Track(this);
    }

    /// <summary>Holds everything the source plays at its position.</summary>
    public void Pause()
    {
        Refresh();
        var now = AudioSystem.Now;
        EachHead((now, pitchField), static (head, s) => head.Hold(s.now, s.pitchField));
    }

    /// <summary>Continues what <see cref="Pause"/> held, from where it was.</summary>
    public void UnPause()
    {
        Refresh();
        var now = AudioSystem.Now;
        EachHead(now, static (head, t) => head.Release(t));
    }

    /// <summary>Ends the clip and every one-shot; <see cref="time"/> goes back to 0.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var shot in oneShots) shot.StopVoice();
        oneShots.Clear();
        pendingStart = 0f;
        AudioSystem.Untrack(this);
    }

    /// <summary>
    /// Plays <paramref name="oneShotClip"/> once as a 3D sound at <paramref name="position"/> from a temporary
    /// object that removes itself when the clip ends.
    /// </summary>
    public static void PlayClipAtPoint(AudioClip oneShotClip, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShotClip);
        var go = new GameObject("One shot audio");
        go.transform.position = position;
        var source = go.AddComponent<AudioSource>();
        source.clip = oneShotClip;
        source.spatialBlend = 1f;
        source.volume = volume;
        source.Play();
        GameObject.Destroy(go, oneShotClip.length);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    /// <summary>Disabling ends the clip; one-shots already sounding play on to their end.</summary>
    protected override void OnDisable()
    {
        StopMain();
        AudioSystem.Linger(oneShots, pitchField);
        oneShots.Clear();
        pendingStart = 0f;
        AudioSystem.Untrack(this);
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        Refresh();
        if (spatialBlend > 0f) ApplyMix();
    }

    internal void ListenerPauseChanged(bool paused)
    {
        EachHead(paused, static (head, p) =>
        {
            if (head.Held) return;
            if (p) head.Device.Pause(head.Voice);
            else head.Device.Resume(head.Voice);
        });
    }

    /// <summary>Runs <paramref name="act"/> on the main playhead and every one-shot; with a static lambda it allocates nothing (pause and pitch change every frame).</summary>
    private void EachHead<TState>(TState state, Action<Playhead, TState> act)
    {
        if (main != null) act(main, state);
        foreach (var shot in oneShots) act(shot, state);
    }

    private void StopMain()
    {
        main?.StopVoice();
        main = null;
    }

    /// <summary>Drops what has played through.</summary>
    private void Refresh()
    {
        var now = AudioSystem.Now;
        if (main != null && main.Finished(now, pitchField)) main = null;
        for (var i = oneShots.Count - 1; i >= 0; i--)
            if (oneShots[i].Finished(now, pitchField)) oneShots.RemoveAt(i);
        if (main == null && oneShots.Count == 0) AudioSystem.Untrack(this);
    }

    private void StartVoice(Playhead head)
    {
        var (gain, pan) = Spatial();
        head.StartVoice(AudioDevice.Current, AudioSystem.Now, pitchField, Gain(head, gain), pan);
    }

    internal void Remix() => ApplyMix();

    private void ApplyMix()
    {
        var (gain, pan) = Spatial();
        if (main != null) Mix(main, gain, pan);
        foreach (var shot in oneShots) Mix(shot, gain, pan);
    }

    private void Mix(Playhead head, float spatialGain, float pan)
    {
        head.Device.SetVolume(head.Voice, Gain(head, spatialGain));
        head.Device.SetPan(head.Voice, pan);
    }

    private float Gain(Playhead head, float spatialGain) => muteField ? 0f : volumeField * head.VolumeScale * spatialGain * AudioMix.Gain(groupField);

    /// <summary>Distance gain and left-right pan heard by the active listener, blended by <see cref="spatialBlend"/>.</summary>
    private (float gain, float pan) Spatial()
    {
        if (spatialBlendField <= 0f || AudioListener.active is not { } listener) return (1f, 0f);
        var ears = listener.transform;
        return AudioSpatial.Hear(ears.position, ears.right, transform.position, minDistanceField, maxDistanceField, spatialBlendField);
    }
}
