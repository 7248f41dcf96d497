using System.Collections.Concurrent;
using Shotline.Engine.Audio.Synthesis;

namespace Shotline.Engine.Audio;

/// <summary>
/// The sounds a game makes by name. The game registers a recipe (a function from the name to samples) for
/// each name at start-up; <see cref="Get"/> then hands out one shared <see cref="AudioClip"/> per name at once,
/// without waiting, and the clip's samples are made once: by <see cref="MakeAllInBackground"/> ahead of need,
/// or on the thread that first plays the clip, whichever comes first (a use while the background is making
/// that clip waits for it). Recipes must be pure (their samples depend only on the name), so the result is
/// the same whichever thread makes it. Clips never change, so the registry lives as long as the process and
/// is not cleared by a new loop. All members are safe to call from any thread.
/// </summary>
public static class ClipRegistry
{
    private static readonly ConcurrentDictionary<string, Entry> Entries = new(StringComparer.Ordinal);
    private static readonly List<string> Order = new();
    private static readonly object Gate = new();
    private static Thread[] makers = [];

    /// <summary>Every registered name, in the order of registration (the order the background makes them).</summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            lock (Gate) return Order.ToArray();
        }
    }

    /// <summary>
    /// Registers <paramref name="recipe"/> as the maker of the clip called <paramref name="name"/>, at
    /// <paramref name="frequency"/> Hz. Throws when the name is already taken, so two recipes never share one.
    /// </summary>
    public static void Register(string name, Func<string, float[]> recipe, int frequency = Synth.Rate)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(recipe);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        lock (Gate)
        {
            if (!Entries.TryAdd(name, new Entry(name, recipe, frequency)))
                throw new InvalidOperationException($"A sound named '{name}' is already registered; give the new recipe another name.");
            Order.Add(name);
        }
    }

    /// <summary>Whether a recipe is registered under <paramref name="name"/>.</summary>
    public static bool IsRegistered(string name) => Entries.ContainsKey(name);

    /// <summary>The clip called <paramref name="name"/> (its samples may still be in the making); throws with the known names when there is none.</summary>
    public static AudioClip Get(string name)
    {
        if (TryGet(name, out var clip)) return clip;
        throw new KeyNotFoundException($"No sound named '{name}'. Known sounds: {string.Join(", ", Names)}.");
    }

    /// <summary>The clip called <paramref name="name"/> (its samples may still be in the making); false when no recipe has that name.</summary>
    public static bool TryGet(string name, out AudioClip clip)
    {
        if (!Entries.TryGetValue(name, out var entry))
        {
            clip = null!;
            return false;
        }
        clip = entry.Clip;
        return true;
    }

    /// <summary>
    /// Starts making every registered clip not yet made on a few background threads (one per spare core, at
    /// most four), taking names in registration order, and returns at once. Calling it again while they run
    /// does nothing; clips registered later are made by a later call or on first use. A recipe that throws
    /// is reported to whoever uses that clip.
    /// </summary>
    public static void MakeAllInBackground()
    {
        lock (Gate)
        {
            if (makers.Any(t => t.IsAlive)) return;
            var queue = new ConcurrentQueue<AudioClip>(Order.Select(n => Entries[n].Clip).Where(c => !c.isReady));
            if (queue.IsEmpty) return;
            var count = Math.Clamp(Math.Min(Environment.ProcessorCount - 1, queue.Count), 1, 4);
            makers = new Thread[count];
            for (var i = 0; i < count; i++)
            {
                makers[i] = new Thread(() => MakeFrom(queue)) { IsBackground = true, Name = "Sound synthesis" };
                makers[i].Start();
            }
        }
    }

    /// <summary>Makes every registered clip not yet made, on the caller's thread.</summary>
    public static void MakeAll()
    {
        AudioClip[] clips;
        lock (Gate) clips = Order.Select(n => Entries[n].Clip).ToArray();
        MakeFrom(new ConcurrentQueue<AudioClip>(clips));
    }

    /// <summary>Runs the recipe of <paramref name="name"/> again, bypassing the made clip (benchmarks and tests of determinism).</summary>
    public static float[] Synthesise(string name) =>
        Entries.TryGetValue(name, out var entry) ? entry.Recipe(name) : throw new KeyNotFoundException($"No sound named '{name}'.");

    /// <summary>Waits for the background, then gives every name a fresh clip still to be made: benchmarks only.</summary>
    internal static void ForgetMade()
    {
        lock (Gate)
        {
            foreach (var maker in makers) maker.Join();
            foreach (var name in Order) Entries[name] = Entries[name].Fresh();
        }
    }

    private static void MakeFrom(ConcurrentQueue<AudioClip> queue)
    {
        while (queue.TryDequeue(out var clip))
        {
            try
            {
                _ = clip.pcm;
            }
            catch (Exception)
            {
                // The clip keeps the failure and throws it again to whoever uses it.
            }
        }
    }

    private sealed class Entry(string name, Func<string, float[]> recipe, int frequency)
    {
        internal Func<string, float[]> Recipe { get; } = recipe;

        internal AudioClip Clip { get; } = AudioClip.Create(name, () => recipe(name), frequency);

        internal Entry Fresh() => new(name, Recipe, frequency);
    }
}
