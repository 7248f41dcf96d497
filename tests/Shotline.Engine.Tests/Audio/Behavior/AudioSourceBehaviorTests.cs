/*
 * Checks what a source reports about itself, isPlaying and time, as playback goes on. No sound
 * device is passed, so the fixture supplies the null device and the tests move time by hand,
 * mostly through host.RealClock. Clips have a known length, and assertions usually sit just before
 * and just after the moment when a sound should end.
 */
using Shotline.Engine.Audio;
using Shotline.Engine.Core;

namespace Shotline.Engine.Tests.Audio.Behavior;

public class AudioSourceBehaviorTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(2f, 0.5f)]
    public void IsPlaying_EndsAfterLengthOverPitch_InRealTime(float pitch, float expectedSeconds)
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(1f));
        using var _ = host;
        source.pitch = pitch;
        source.Play();

        // Stops 0.05 s short of the expected end, then passes it by 0.05 s, so an error in the
        // pitch division shows on one side or the other.
        host.RealClock.Advance(expectedSeconds - 0.05f);
        Assert.True(source.isPlaying);
        host.RealClock.Advance(0.1f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void IsPlaying_IgnoresTimeScale()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(0.5f));
        using var _ = host;
        Time.timeScale = 0f;
        source.Play();
        // Game time stands still at a scale of 0, yet 0.6 s of real time must outlast the 0.5 s
        // clip.
        host.StepSeconds(0.6f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Loop_KeepsPlaying_AndTimeWrapsInsideTheClip()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(1f));
        using var _ = host;
        source.loop = true;
        source.Play();
        host.RealClock.Advance(3.25);
        Assert.True(source.isPlaying);
        // After 3.25 s the 1 s clip has gone round three times and stands at 0.25.
        Assert.Equal(0.25f, source.time, 3);
    }

    [Fact]
    public void PauseAndUnPause_KeepThePosition()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(1f));
        using var _ = host;
        source.Play();
        host.RealClock.Advance(0.4);
        source.Pause();
        host.RealClock.Advance(5);
        Assert.False(source.isPlaying);
        Assert.Equal(0.4f, source.time, 3);

        source.UnPause();
        Assert.True(source.isPlaying);
        // Play resumes from 0.4, so this reaches 0.95 of the 1 s clip and the next 0.1 passes its
        // end. The 5 s spent paused must not count.
        host.RealClock.Advance(0.55);
        Assert.True(source.isPlaying);
        host.RealClock.Advance(0.1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void PlayOneShot_LeavesTheClip_AndCountsAsPlayingUntilItEnds()
    {
        var main = AudioFixture.Clip(2f, "main");
        var (host, source) = AudioFixture.Start(main);
        using var _ = host;
        source.PlayOneShot(AudioFixture.Clip(0.3f, "shot"));
        Assert.Same(main, source.clip);
        Assert.True(source.isPlaying);
        host.RealClock.Advance(0.35);
        // The 2 s main clip was never started, so the source is idle once the 0.3 s shot is over.
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Stop_EndsEverything_AndRewinds()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(2f));
        using var _ = host;
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(1f, "shot"));
        host.RealClock.Advance(0.5);
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void ChangingTheClip_StopsTheOnePlaying()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(2f, "walk"));
        using var _ = host;
        source.loop = true;
        source.Play();
        source.clip = AudioFixture.Clip(2f, "run");
        // Assigning a clip does not start it, even though the previous one was playing in a loop.
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void PitchChange_MidPlay_KeepsThePositionReached()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(1f));
        using var _ = host;
        source.Play();
        host.RealClock.Advance(0.5);
        source.pitch = 0.5f;
        host.RealClock.Advance(0.9);
        Assert.True(source.isPlaying);
        // 0.5 s at pitch 1 plus 0.9 s at pitch 0.5 is 0.95. Applying the new pitch to the whole
        // 1.4 s would wrongly give 0.7.
        Assert.Equal(0.95f, source.time, 3);
    }

    [Fact]
    public void ListenerPause_HoldsSources_WhichStillReportPlaying()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(1f));
        using var _ = host;
        source.Play();
        host.RealClock.Advance(0.3);
        AudioListener.pause = true;
        host.RealClock.Advance(5);
        // This differs from the source's own Pause, after which isPlaying is false: a pause of the
        // listener freezes the position but the source still counts as playing.
        Assert.True(source.isPlaying);
        Assert.Equal(0.3f, source.time, 3);
        AudioListener.pause = false;
        host.RealClock.Advance(0.75);
        // 0.3 s before the pause and 0.75 s after it make 1.05 s, just past the end.
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Disabling_Stops_AndEnablingReplays_WhenPlayOnAwake()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(10f));
        using var _ = host;
        source.playOnAwake = true;
        source.loop = true;
        source.enabled = false;
        Assert.False(source.isPlaying);
        source.enabled = true;
        // No Play call is made here: enabling the source is enough to start it, from the
        // beginning.
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void TimeSetBeforePlay_StartsThere()
    {
        var (host, source) = AudioFixture.Start(AudioFixture.Clip(1f));
        using var _ = host;
        source.time = 0.8f;
        source.Play();
        host.RealClock.Advance(0.25);
        // Starting at 0.8, the clip has only 0.2 s left, so 0.25 s is enough to end it.
        Assert.False(source.isPlaying);
    }
}
