/*
 * Checks that settings take effect in a running game: field of view and crosshair colour in a real
 * level, volume gains on a recording audio device. The level tests confirm the objective first and
 * then step frames, since the camera eases towards its angle. The audio test reads the device
 * directly after each change.
 */
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Rendering;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Settings;
using Shotline.Game.Tests.Audio;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Settings;

public class SettingsInLevelTests
{
    /// <summary>
    /// The setting is the angle across and the camera holds the angle high. The rows fit tan(high /
    /// 2) = 0.577 × tan(across / 2): for 90, tan 45° is 1 and the arctangent of 0.577 is 30°, which
    /// gives 60.
    /// </summary>
    [Theory]
    [InlineData(70, 44.0f)]
    [InlineData(90, 60.0f)]
    [InlineData(110, 79.0f)]
    public void FieldOfView_ReachesTheLevelsCamera(int across, float high)
    {
        using var run = LevelRun.Start(values: ("desktop.fieldOfView", across));
        run.ConfirmObjective();
        // 240 frames let the easing settle to within the tolerance of 0.2 degrees.
        run.Host.Step(240);
        Assert.Equal(high, MainCamera.fieldOfView, 0.2f);
    }

    [Fact]
    public void FieldOfView_ChangedDuringPlay_IsEasedTo()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        run.Host.Step(60);
        GameSettings.FieldOfView = 110;
        run.Host.Step(240);
        Assert.Equal(79.0f, MainCamera.fieldOfView, 0.2f);
    }

    private static Camera MainCamera => GameObject.Find("MainCamera")!.GetComponent<Camera>()!;

    /// <summary>
    /// 0 and 4 are the two ends of the index range, 2 its middle.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void CrosshairColour_IsTheDotsRestingColour(int index)
    {
        using var run = LevelRun.Start(values: ("desktop.crosshairColor", index));
        run.ConfirmObjective();
        run.Host.Step(5);
        Assert.Equal(CrosshairColors.All[index].color, GameObject.Find("Dot")!.GetComponent<Image>()!.color);
    }

    [Fact]
    public void DeviceGains_MultiplyTheGamesOwnVolume_PerGroup_AndReachSoundingVoices()
    {
        var device = new RecordingAudioDevice();
        AudioSource? music = null, effect = null;
        using var host = HeadlessHost.Start(_ =>
        {
            music = new GameObject("Music").AddComponent<AudioSource>();
            music.group = AudioGroup.Music;
            // Given no group, this source still follows the effects gain below.
            effect = new GameObject("Effect").AddComponent<AudioSource>();
        }, store: Prefs.InMemory(), services: new EngineServices { Audio = device });
        music!.clip = AudioClip.Create("tune", new float[44100]);
        music.volume = 0.5f;
        // Looping keeps the voice sounding, so the device can still be asked about it after the
        // changes.
        music.loop = true;
        effect!.clip = AudioClip.Create("bang", new float[44100]);
        effect.loop = true;
        music.Play();
        effect.Play();
        host.Step();
        Assert.Equal(0.5f, device.Playing("tune").Volume, 4);

        GameSettings.MasterVolume = 0.5f;
        GameSettings.MusicVolume = 0.8f;
        GameSettings.EffectsVolume = 0.6f;
        // 0.5 of its own × 0.5 master × 0.8 music = 0.2. No frame is stepped in between, so the
        // setters themselves must reach the voices.
        Assert.Equal(0.5f * 0.5f * 0.8f, device.Playing("tune").Volume, 4);
        Assert.Equal(0.5f * 0.6f, device.Playing("bang").Volume, 4);

        GameSettings.MusicVolume = 0f;
        Assert.Equal(0f, device.Playing("tune").Volume, 4);
        // The effect stays at 0.5 × 0.6 = 0.3, untouched by the muted music.
        Assert.Equal(0.3f, device.Playing("bang").Volume, 4);
    }
}
