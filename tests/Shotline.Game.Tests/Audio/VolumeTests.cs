/*
 * Writes volumes into the store of an otherwise empty host and checks what AudioSettings returns
 * and how many warnings are logged. The infinities count as not a number and give 0, whereas
 * float.MaxValue is finite and is limited to 1.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;
using Shotline.Game.Audio;
using Shotline.Game.Level;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Audio;

/// <summary>A stored volume that is not a number reads as the default, one outside 0-1 as the nearest end, each logged once.</summary>
public class VolumeTests
{
    [Theory]
    [InlineData(float.NaN, 0f, 1)]
    [InlineData(float.PositiveInfinity, 0f, 1)]
    [InlineData(float.NegativeInfinity, 0f, 1)]
    [InlineData(1.5f, 1f, 1)]
    [InlineData(-0.5f, 0f, 1)]
    [InlineData(float.MaxValue, 1f, 1)]
    [InlineData(0.6f, 0.6f, 0)]
    public void StoredVolume_IsUsableWhateverTheFileHolds(float stored, float volume, int warnings)
    {
        using var log = new LogCapture();
        using var host = HeadlessHost.Start(_ => { }, store: Prefs.InMemory());
        host.Store.SetFloat(SaveKeys.MusicSlider, stored);
        host.Store.SetFloat(SaveKeys.SoundSlider, stored);

        Assert.Equal(volume, AudioSettings.MusicVolume);
        // The second read is deliberate: the value must be the same, and the count below must
        // still be 1, so the warning may not repeat with each read.
        Assert.Equal(volume, AudioSettings.MusicVolume);
        Assert.Equal(volume, AudioSettings.SoundVolume);
        Assert.Equal(warnings, log.Count(LogLevel.Warning, "Stored musicSlider"));
        Assert.Equal(warnings, log.Count(LogLevel.Warning, "Stored soundSlider"));
    }

    [Fact]
    public void AbsentVolume_ReadsZero_Silently()
    {
        using var log = new LogCapture();
        using var host = HeadlessHost.Start(_ => { }, store: Prefs.InMemory());

        Assert.Equal(0f, AudioSettings.MusicVolume);
        // A missing key is an ordinary state, so no line of any level may be logged, not just no
        // warning.
        Assert.Empty(log.Lines);
    }
}
