/*
 * Builds a scene holding just a lamp with a LampFlicker and watches the light's intensity frame by
 * frame, first in running time and then with the time scale at zero. The light is created inside
 * the scene callback and captured in a local, so it can be read after the host has started.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Maps;

namespace Shotline.Game.Tests.Maps.Behavior;

public sealed class LampFlickerTests
{
    [Fact]
    public void FlickeringLamp_DropsToItsDimLevelAndRecovers_NeverAnythingElse()
    {
        Light? light = null;
        using var host = HeadlessHost.Start(_ =>
        {
            var lamp = new GameObject("Lamp");
            light = lamp.AddComponent<Light>();
            light.intensity = 2f;
            lamp.AddComponent<LampFlicker>().dimLevel = 0.25f;
        });
        // The set keeps each distinct intensity once. Equality then demands that both 2 and 2 *
        // 0.25 = 0.5 occur within 1200 frames, and that no value in between does.
        var seen = new HashSet<float>();
        for (var i = 0; i < 1200; i++)
        {
            host.Step();
            seen.Add(light!.intensity);
        }
        Assert.Equal(new HashSet<float> { 2f, 0.5f }, seen);
    }

    [Fact]
    public void FlickeringLamp_HoldsStill_WhileTheGameIsPaused()
    {
        Light? light = null;
        using var host = HeadlessHost.Start(_ =>
        {
            var lamp = new GameObject("Lamp");
            light = lamp.AddComponent<Light>();
            lamp.AddComponent<LampFlicker>();
        });
        host.Step(10);
        Time.timeScale = 0f;
        try
        {
            var frozen = light!.intensity;
            for (var i = 0; i < 600; i++)
            {
                host.Step();
                Assert.Equal(frozen, light.intensity);
            }
        }
        finally
        {
            // The time scale is static and outlives this host, so it is put back even when an
            // assertion fails; otherwise later tests would run paused.
            Time.timeScale = 1f;
        }
    }
}
