using Shotline.Engine.Core;
using Shotline.Game.Content;

namespace Shotline.Trials.Fuzz;

/// <summary>
/// The input fuzz over every scene of the game's catalogue: each scene gets an equal share of the frames, run as
/// episodes that start the scene afresh. New scenes are picked up from the catalogue by themselves.
/// </summary>
public static class FuzzRun
{
    /// <summary>Frames an episode runs at most (about 40 s of play at 60 frames per second).</summary>
    public const int EpisodeFrames = 2400;

    /// <summary>The names of the catalogue's scenes, in build order (the second name of a scene is not repeated).</summary>
    public static IReadOnlyList<string> Scenes() => GameScenes.Create().Scenes.Select(s => s.Name).ToList();

    /// <summary>Runs <paramref name="frames"/> frames of episodes of one scene, from episode 0; returns what went wrong. <paramref name="catalog"/> replaces the game's scenes (fixtures).</summary>
    public static FuzzResult Scene(string scene, int seed, int frames, int episodeFrames = EpisodeFrames, SceneCatalog? catalog = null)
    {
        var faults = new List<FuzzFault>();
        var reached = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var run = 0;
        var episode = 0;
        for (; run < frames; episode++) run += FuzzEpisode.Run(seed, scene, episode, Math.Min(episodeFrames, frames - run), faults, reached, catalog);
        return new FuzzResult(run, episode, faults, reached);
    }

    /// <summary>Runs one episode alone, as a fault's replay line asks, writing it as a recording to <paramref name="record"/> when given.</summary>
    public static FuzzResult Episode(string scene, int seed, int episode, int episodeFrames = EpisodeFrames, SceneCatalog? catalog = null, TextWriter? record = null)
    {
        var faults = new List<FuzzFault>();
        var reached = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var run = FuzzEpisode.Run(seed, scene, episode, episodeFrames, faults, reached, catalog, record);
        return new FuzzResult(run, 1, faults, reached);
    }
}

/// <summary>What a fuzz run did: frames and episodes run, the faults met, and the frames spent in each scene it got to and playing a level.</summary>
public sealed record FuzzResult(int Frames, int Episodes, IReadOnlyList<FuzzFault> Faults, IReadOnlyDictionary<string, int> Reached);
