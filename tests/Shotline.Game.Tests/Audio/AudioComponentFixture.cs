using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;

namespace Shotline.Game.Tests.Audio;

/// <summary>A scene of one object carrying audio sources with a long clip each, for the sound components.</summary>
internal static class AudioComponentFixture
{
    private static readonly AudioClip Clip = AudioClip.Create("tone", new float[44100 * 10]);

    /// <summary>Starts a host on a store holding <paramref name="floats"/> and <paramref name="ints"/>; <paramref name="build"/> adds the component.</summary>
    public static HeadlessHost Start(Action<GameObject> build, (string key, float value)[]? floats = null, (string key, int value)[]? ints = null)
    {
        var store = Prefs.InMemory();
        foreach (var (key, value) in floats ?? []) store.SetFloat(key, value);
        foreach (var (key, value) in ints ?? []) store.SetInt(key, value);
        var host = HeadlessHost.Start(_ =>
        {
            var holder = new GameObject("Sounds");
            build(holder);
        }, store);
        host.Step();
        return host;
    }

    /// <summary>A new audio source with the long clip on its own child object.</summary>
    public static AudioSource Source(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform);
        var source = go.AddComponent<AudioSource>();
        source.clip = Clip;
        return source;
    }
}
