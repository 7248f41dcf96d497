using System.Globalization;

namespace Shotline.Engine.Replay;

/// <summary>A replay against its recording: frames played, the position hash, the first checkpoint that differed and how the saves differ.</summary>
/// <param name="Frames">Frames played.</param>
/// <param name="Hash">Position hash chained over the frames played.</param>
/// <param name="Recorded">The recording's own result; null when the file had none.</param>
/// <param name="FirstBadCheck">The first checkpoint frame whose hash differed, or null.</param>
/// <param name="SaveDifferences">The keys whose final values differ, one line each ("Coins: recorded 500, replayed 400").</param>
public sealed record ReplayOutcome(int Frames, ulong Hash, RecordedResult? Recorded, int? FirstBadCheck, IReadOnlyList<string> SaveDifferences)
{
    /// <summary>The replay ended exactly as its recording: the same frames, hash and final save.</summary>
    /// <remarks>A recording cut short has no result to match; <see cref="FirstBadCheck"/> still tells whether its checkpoints did.</remarks>
    public bool Matches => Recorded != null && Frames == Recorded.Frames && Hash == Recorded.Hash && FirstBadCheck == null && SaveDifferences.Count == 0;

    /// <summary>Lines for the user: the figures, then what differs.</summary>
    public IEnumerable<string> Describe()
    {
        var hash = RecordingWriter.Hex(Hash);
        if (Recorded == null)
        {
            yield return Invariant($"{Frames} frames, position hash {hash}; the recording stops before its end lines (the run was cut short), so only its checkpoints are compared");
            yield return FirstBadCheck is { } cut
                ? Invariant($"positions first differ by frame {cut} (the first checkpoint that does not match)")
                : "the positions at every checkpoint are the same as recorded";
            yield break;
        }
        var same = Hash == Recorded.Hash && FirstBadCheck == null;
        yield return Invariant($"{Frames} frames, position hash {hash} ({(same ? "the same as recorded" : "recorded " + RecordingWriter.Hex(Recorded.Hash))})");
        if (FirstBadCheck is { } frame) yield return Invariant($"positions first differ by frame {frame} (the first checkpoint that does not match)");
        yield return SaveDifferences.Count == 0
            ? Invariant($"final save: {Recorded.Save.Count} values, the same as recorded")
            : Invariant($"final save: {SaveDifferences.Count} values differ from the recording");
        foreach (var line in SaveDifferences.Take(10)) yield return "  " + line;
        yield return Matches ? "the replay matches its recording" : "the replay does not match its recording";
    }

    /// <summary>One line per key whose value differs between <paramref name="recorded"/> and <paramref name="replayed"/>; none when nothing was recorded.</summary>
    internal static IReadOnlyList<string> Differences(IReadOnlyList<SavedValue>? recorded, IReadOnlyList<SavedValue> replayed)
    {
        if (recorded == null) return [];
        var was = recorded.ToDictionary(v => v.Key, StringComparer.Ordinal);
        var now = replayed.ToDictionary(v => v.Key, StringComparer.Ordinal);
        return was.Keys.Union(now.Keys).Order(StringComparer.Ordinal)
            .Where(k => was.GetValueOrDefault(k) != now.GetValueOrDefault(k))
            .Select(k => $"{k}: recorded {Show(was.GetValueOrDefault(k))}, replayed {Show(now.GetValueOrDefault(k))}")
            .ToArray();
    }

    private static string Show(SavedValue? v) => v == null ? "nothing" : $"{v.Kind} {v.Value}";

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
