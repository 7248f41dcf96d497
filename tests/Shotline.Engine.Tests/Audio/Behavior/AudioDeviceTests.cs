/*
 * Checks which calls an AudioSource makes on its IAudioDevice. Each test starts a scene from
 * AudioFixture with a RecordingDevice in place of real sound, acts on the source or the listener,
 * and reads the voices the device holds at that moment. Spatial tests add an AudioListener at the
 * origin, so a source's X position decides its side and its distance the volume. Position and
 * rotation changes are followed by host.Step() before the voice is read.
 */
using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;

namespace Shotline.Engine.Tests.Audio.Behavior;

/// <summary>What a source asks of the device: a voice per sound, held and freed as the source is.</summary>
public class AudioDeviceTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test begins with no voices
    /// and a master volume of 1.
    /// </summary>
    private readonly RecordingDevice device = new();

    [Fact]
    public void Play_StartsAVoiceWithTheSourceSettings()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(1f), device);
        using var _ = host;
        source.volume = 0.5f;
        source.pitch = 1.2f;
        source.loop = true;
        source.Play();
        var voice = Assert.Single(device.Voices.Values);
        Assert.Equal((0.5f, 1.2f, 0f, true), (voice.Volume, voice.Pitch, voice.Pan, voice.Loop));
    }

    [Fact]
    public void PauseResumeStop_ReachTheVoice()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(1f), device);
        using var _ = host;
        source.Play();
        var id = device.Voices.Keys.Single();
        source.Pause();
        Assert.True(device.Voices[id].Paused);
        source.UnPause();
        Assert.False(device.Voices[id].Paused);
        source.Stop();
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void MuteAndVolume_ReachPlayingVoices_AndListenerVolumeIsTheMaster()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(1f), device);
        using var _ = host;
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(1f, "shot"), 0.5f);
        source.mute = true;
        // Muting must silence both voices, the clip's and the one-shot's, without stopping either.
        Assert.All(device.Voices.Values, v => Assert.Equal(0f, v.Volume));
        source.mute = false;
        source.volume = 0.8f;
        // The one-shot's own scale is multiplied by the source volume, 0.5 * 0.8 = 0.4, while the
        // clip plays at 0.8. Sorting keeps the check independent of the dictionary's order.
        Assert.Equal([0.4f, 0.8f], device.Voices.Values.Select(v => v.Volume).Order());
        AudioListener.volume = 0.3f;
        Assert.Equal(0.3f, device.MasterVolume);
    }

    [Fact]
    public void Shutdown_StopsEveryVoice()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(5f), device);
        source.loop = true;
        source.Play();
        // Disposed by hand, not with a using declaration, because the voices have to be read after
        // the shutdown.
        host.Dispose();
        Assert.Empty(device.Voices);
    }

    [Fact]
    public void SpatialSource_OnTheListenersRight_PansRightAndFadesWithDistance()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(5f), device);
        using var _ = host;
        new GameObject("ears").AddComponent<AudioListener>();
        source.spatialBlend = 1f;
        source.transform.position = new Vector3(4f, 0f, 0f);
        source.loop = true;
        source.Play();
        var voice = device.Voices.Values.Single();
        Assert.Equal(1f, voice.Pan, 3);
        // The gain is the near distance over the actual one, 1 / 4 here; at 2 m on the left,
        // further down, it becomes 1 / 2.
        Assert.Equal(0.25f, voice.Volume, 3);

        source.transform.position = new Vector3(-2f, 0f, 0f);
        host.Step();
        // Fetched again because a recorded Voice is immutable: a change puts a new record in the
        // dictionary and leaves the old one as it was.
        voice = device.Voices.Values.Single();
        Assert.Equal(-1f, voice.Pan, 3);
        Assert.Equal(0.5f, voice.Volume, 3);
    }

    [Fact]
    public void OneShot_PlaysToItsEnd_WhenItsObjectIsHiddenInTheSameCall_WhileTheClipStops()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(5f, "music"), device);
        using var _ = host;
        source.loop = true;
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(1f, "confirm"));
        // Voice numbers only go up, so the highest key belongs to the sound started last, the
        // one-shot.
        var shot = device.Voices.Keys.Max();

        source.gameObject.SetActive(false);

        Assert.Equal([shot], device.Voices.Keys);
        // The surviving one-shot does not count here: with its object hidden, the source reports
        // that it is not playing.
        Assert.False(source.isPlaying);
        // The one-shot has outlived its active source but must still obey the listener, so both
        // the pause and the resume have to reach its voice.
        AudioListener.pause = true;
        Assert.True(device.Voices[shot].Paused);
        AudioListener.pause = false;
        Assert.False(device.Voices[shot].Paused);
    }

    [Fact]
    public void OneShot_HeldByPause_EndsWithItsSource()
    {
        var (host, source) = AudioFixture.Start(device: device);
        using var _ = host;
        source.PlayOneShot(AudioFixture.Clip(1f, "shot"));
        source.Pause();

        // Unlike a sounding one-shot, which may play out after its object is hidden, one held by
        // Pause must end with the source, or its voice would stay paused on the device.
        source.enabled = false;

        Assert.Empty(device.Voices);
    }

    [Fact]
    public void SpatialSource_IsHeardFromTheSide_TheListenerTurnsIt()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(5f), device);
        using var _ = host;
        var ears = new GameObject("ears").AddComponent<AudioListener>();
        source.spatialBlend = 1f;
        source.transform.position = new Vector3(5f, 0f, 0f);
        source.loop = true;
        source.Play();
        host.Step();
        Assert.Equal(1f, device.Voices.Values.Single().Pan, 3);

        // Half a turn about Y points the listener's right side to -X, so the unmoved source at +X
        // is now heard on the left.
        ears.transform.rotation = Quat.Euler(0f, 180f, 0f);
        host.Step();
        Assert.Equal(-1f, device.Voices.Values.Single().Pan, 3);

        // A quarter turn makes the listener face +X, which puts the source straight ahead and the
        // pan at the centre.
        ears.transform.rotation = Quat.Euler(0f, 90f, 0f);
        host.Step();
        Assert.Equal(0f, device.Voices.Values.Single().Pan, 3);
    }

    [Fact]
    public void SpatialBlend_ChangedWhilePlaying_ReachesTheVoiceAtOnce()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(5f), device);
        using var _ = host;
        new GameObject("ears").AddComponent<AudioListener>();
        source.transform.position = new Vector3(4f, 0f, 0f);
        source.spatialBlend = 1f;
        source.loop = true;
        source.Play();

        source.spatialBlend = 0f;
        host.Step();

        var voice = device.Voices.Values.Single();
        // With no spatial blend the 4 m no longer matter: full volume and centred.
        Assert.Equal((1f, 0f), (voice.Volume, voice.Pan));
        source.spatialBlend = 1f;
        source.minDistance = 2f;
        // No step comes before this check, so both setters must update the voice themselves. The
        // near distance of 2 over 4 m gives 0.5.
        Assert.Equal((0.5f, 1f), (device.Voices.Values.Single().Volume, device.Voices.Values.Single().Pan));
    }

    [Fact]
    public void OneShotAtAPoint_IsHeardFromThere()
    {
        var (host, _) = AudioFixture.Start(device: device);
        using var __ = host;
        new GameObject("ears").AddComponent<AudioListener>();

        AudioSource.PlayClipAtPoint(AudioFixture.Clip(1f, "groan"), new Vector3(-3f, 0f, 0f));

        var voice = device.Voices.Values.Single();
        Assert.Equal(-1f, voice.Pan, 3);
        // The source's own position is not used: the point lies 3 m to the left, hence a gain of 1
        // / 3 and a pan of -1.
        Assert.Equal(1f / 3f, voice.Volume, 3);
    }

    /// <summary>
    /// Keeps the latest settings of every live voice so that tests can read them. A stopped voice
    /// is removed, not marked, so an empty Voices means that nothing is sounding or paused.
    /// </summary>
    private sealed class RecordingDevice : IAudioDevice
    {
        private int next;
        internal sealed record Voice(float Volume, float Pitch, float Pan, bool Loop, bool Paused);
        internal readonly Dictionary<int, Voice> Voices = new();
        public bool IsReady => true;
        public float MasterVolume { get; set; } = 1f;

        public int Play(AudioClip clip, float volume, float pitch, float pan, bool loop, float startTime = 0f)
        {
            // Numbers start at 1 and are not reused after a stop, so an old number can never refer
            // to a newer voice.
            Voices[++next] = new Voice(volume, pitch, pan, loop, false);
            return next;
        }

        public void Stop(int voice) => Voices.Remove(voice);
        public void Pause(int voice) => Change(voice, v => v with { Paused = true });
        public void Resume(int voice) => Change(voice, v => v with { Paused = false });
        public void SetVolume(int voice, float volume) => Change(voice, v => v with { Volume = volume });
        public void SetPitch(int voice, float pitch) => Change(voice, v => v with { Pitch = pitch });
        public void SetPan(int voice, float pan) => Change(voice, v => v with { Pan = pan });
        public void StopAll() => Voices.Clear();

        /// <summary>
        /// Replaces the record with a changed copy. A number that is no longer in the dictionary is
        /// ignored, so a late call cannot bring a stopped voice back.
        /// </summary>
        private void Change(int voice, Func<Voice, Voice> change)
        {
            if (Voices.TryGetValue(voice, out var v)) Voices[voice] = change(v);
        }
    }
}
