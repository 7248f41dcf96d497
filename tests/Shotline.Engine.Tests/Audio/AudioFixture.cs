using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;

namespace Shotline.Engine.Tests.Audio;

/// <summary>A scene with one audio source, and a short clip of known length.</summary>
internal static class AudioFixture
{
    internal static AudioClip Clip(float seconds, string name = "tone") =>
        AudioClip.Create(name, Enumerable.Range(0, (int)(seconds * 1000)).Select(i => MathF.Sin(i * 0.3f) * 0.5f).ToArray(), 1000);

    /// <param name="device">The sound device of the run; default none (the null device).</param>
    internal static (HeadlessHost host, AudioSource source) Start(AudioClip? clip = null, IAudioDevice? device = null)
    {
        AudioSource? made = null;
        var services = new EngineServices { Audio = device ?? NullAudioDevice.Instance };
        var host = HeadlessHost.Start(services: services, build: _ =>
        {
            var go = new GameObject("speaker");
            made = go.AddComponent<AudioSource>();
            made.clip = clip;
        });
        return (host, made!);
    }
}
