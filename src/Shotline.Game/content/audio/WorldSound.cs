using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;

namespace Shotline.Game.Content.Audio;

/// <summary>
/// Where the game's sounds are heard from. Sources on things in the world (enemies and their guns, shells,
/// bullets, explosions, pickups) are positional: panned from the player's view and fading with distance at
/// the level's scale. The player's own gun and body, the interface and the music stay central, which is
/// what a plain <see cref="AudioSource"/> does.
/// </summary>
public static class WorldSound
{
    /// <summary>Within this many metres a world sound plays at full volume.</summary>
    public const float NearMetres = 4f;

    /// <summary>Beyond this many metres a world sound gets no quieter (a shot across the whole map is still heard).</summary>
    public const float FarMetres = 150f;

    /// <summary>Adds a positional source to <paramref name="owner"/>.</summary>
    public static AudioSource AddSource(GameObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return Place(owner.AddComponent<AudioSource>());
    }

    /// <summary>Makes <paramref name="source"/> heard from its object's position, with the level's distances.</summary>
    public static AudioSource Place(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.spatialBlend = 1f;
        source.minDistance = NearMetres;
        source.maxDistance = FarMetres;
        return source;
    }

    /// <summary>Plays <paramref name="clip"/> once from <paramref name="position"/>, from an object that removes itself when it ends.</summary>
    public static AudioSource PlayAt(AudioClip clip, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var go = new GameObject($"Sound {clip.name}");
        go.transform.position = position;
        var source = AddSource(go);
        source.clip = clip;
        source.volume = volume;
        source.Play();
        GameObject.Destroy(go, clip.length);
        return source;
    }
}
