/*
 * Checks that a source copes with missing clips, a disabled state, out-of-range pitch and a device
 * set during play by staying in a defined state, not by throwing. Creating a clip without samples
 * is the exception: it is refused at once.
 */
using Shotline.Engine.Audio;

namespace Shotline.Engine.Tests.Audio.Robustness;

public class AudioSourceRobustnessTests
{
    [Fact]
    public void Play_WithoutAClip_DoesNothing()
    {
        var (host, source) = AudioFixture.Start();
        using var _ = host;
        source.Play();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void DisabledSource_DoesNotPlay()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(1f));
        using var _ = host;
        source.enabled = false;
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(1f, "shot"));
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// Pitch is clamped to the range 0 to 3, so -2 becomes 0 and 9 becomes 3. NaN cannot be clamped
    /// and falls back to the normal pitch of 1.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(9f, 3f)]
    [InlineData(float.NaN, 1f)]
    public void Pitch_IsKeptInItsRange(float asked, float kept)
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(1f));
        using var _ = host;
        source.pitch = asked;
        Assert.Equal(kept, source.pitch);
    }

    [Fact]
    public void PitchZero_HoldsTheSoundWithoutEnding()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(0.5f));
        using var _ = host;
        source.Play();
        host.RealClock.Advance(0.2);
        source.pitch = 0f;
        host.RealClock.Advance(60);
        Assert.True(source.isPlaying);
        // At pitch 0 the 60 s add nothing, so the position stays at the 0.2 s reached before the
        // change and the end never comes.
        Assert.Equal(0.2f, source.time, 3);
    }

    [Fact]
    public void SwitchingDevices_MidPlay_KeepsThePlayingState()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(1f));
        using var _ = host;
        source.Play();
        AudioDevice.Current = NullAudioDevice.Instance;
        // Setting the device must not restart or end the clip: 0.5 s is within its 1 s, and 0.6 s
        // more takes it past the end.
        host.RealClock.Advance(0.5);
        Assert.True(source.isPlaying);
        host.RealClock.Advance(0.6);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void EmptyClip_IsRefused()
    {
        Assert.Throws<ArgumentException>(() => AudioClip.Create("nothing", []));
    }
}
