using Shotline.Engine.Hosting;

namespace Shotline.Engine.Core;

/// <summary>
/// The game's built-in resources by name, and the request to let go of cached copies of assets that the live
/// scene no longer references (the renderer's uploads of generated meshes and textures).
/// </summary>
public static class Resources
{
    private static readonly List<Func<int>> releasers = [];

    /// <summary>The built-in resource <paramref name="name"/> as a <typeparamref name="T"/>; null when missing or of another kind.</summary>
    public static T? Load<T>(string name) where T : class => GameModules.Module?.LoadResource(name) as T;

    /// <summary>Adds a cache that can release what the live scene does not reference; it returns how many items it freed.</summary>
    /// <remarks>A new loop forgets every releaser: the desktop adds its renderer's after creating the loop.</remarks>
    public static void AddReleaser(Func<int> release)
    {
        ArgumentNullException.ThrowIfNull(release);
        releasers.Add(release);
    }

    /// <summary>Asks every cache to release what nothing in the live scene references; returns how many items were freed.</summary>
    public static int UnloadUnusedAssets()
    {
        var freed = 0;
        foreach (var release in releasers) freed += release();
        return freed;
    }

    internal static void Reset() => releasers.Clear();
}
