// Gives memory back to the system once loading is over: building a level, synthesising the sounds and compiling
// the first frame's shaders leave garbage in the managed heap and freed blocks in the C heap, and both would
// otherwise stay committed to the process for the rest of the run.
using System.Runtime.InteropServices;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;

namespace Shotline.Desktop.Window;

/// <summary>
/// Releases unused memory when a scene has been unloaded, after the first frames of each new scene and when the
/// background sound synthesis ends.
/// </summary>
internal sealed partial class LoadMemoryRelease
{
    /// <summary>Frames drawn in a new scene before the release: its first frame bakes statics and uploads the level.</summary>
    private const int SettleFrames = 2;

    /// <summary>How often, in frames, to look whether the background synthesis has ended.</summary>
    private const int SoundCheckEvery = 30;

    private Scene? scene;
    private int framesInScene;
    private int frames;
    private bool soundsMade;

    /// <summary>Call after every frame.</summary>
    public void AfterFrame()
    {
        frames++;
        var active = SceneManager.GetActiveScene();
        if (active != scene) (scene, framesInScene) = (active, 0);
        var release = ++framesInScene == SettleFrames;
        if (!soundsMade && frames % SoundCheckEvery == 0 && AllSoundsMade()) release = soundsMade = true;
        if (release) Release();
    }

    /// <summary>Call once a scene's objects and the renderer's copies of them are gone, before the next scene is built.</summary>
    public static void AfterSceneUnload() => Release();

    private static bool AllSoundsMade()
    {
        foreach (var name in ClipRegistry.Names)
            if (ClipRegistry.TryGet(name, out var clip) && !clip.isReady) return false;
        return true;
    }

    /// <summary>A blocking, compacting collection that decommits every free region, then the C heap's free pages.</summary>
    private static void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    private static void TrimNativeHeap()
    {
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (malloc_trim is its own): the C heap keeps its free pages, nothing else changes.
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
