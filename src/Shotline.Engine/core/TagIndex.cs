namespace Shotline.Engine.Core;

/// <summary>
/// The registered objects of each tag, in creation order, so a tag query visits only the objects that carry it.
/// "Untagged" is not indexed (nearly every object has it); queries for it walk the whole registry.
/// Lists keep inactive objects and those removed this frame; the queries filter them as before.
/// Main thread only.
/// </summary>
internal static class TagIndex
{
    private const string Untagged = "Untagged";
    private static readonly Dictionary<string, List<GameObject>> ByTag = new();
    private static readonly HashSet<string> HoldingRemoved = new();
    private static readonly List<GameObject> None = new();
    private static long nextSerial;
    private static long firstSerialOfWorld;

    private static bool Covers(string? tag) => tag != null && tag != Untagged;

    internal static void Reset()
    {
        ByTag.Clear();
        HoldingRemoved.Clear();
        firstSerialOfWorld = nextSerial;
    }

    /// <summary>The creation number of a newly registered object; an index position follows it.</summary>
    internal static long NextSerial() => nextSerial++;

    /// <summary>The objects that may carry <paramref name="tag"/>, in creation order: its list, or the whole registry.</summary>
    internal static List<GameObject> Candidates(string tag)
    {
        if (!Covers(tag)) return Runtime.Objects;
        return ByTag.TryGetValue(tag, out var list) ? list : None;
    }

    /// <summary>Moves the object from its old tag's list to its new one's; removed objects and those of an earlier world join no list.</summary>
    internal static void Retag(GameObject go, string? oldTag)
    {
        if (Covers(oldTag) && ByTag.TryGetValue(oldTag!, out var old)) old.Remove(go);
        if (go.destroyed || go.serial < firstSerialOfWorld || !Covers(go.tag)) return;
        if (!ByTag.TryGetValue(go.tag, out var list)) ByTag[go.tag] = list = new List<GameObject>();
        list.Insert(InsertPosition(list, go.serial), go);
    }

    private static int InsertPosition(List<GameObject> list, long serial)
    {
        if (list.Count == 0 || list[^1].serial < serial) return list.Count;
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (list[mid].serial < serial) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>The object leaves the registry at this frame's removals; its list is swept in <see cref="SweepRemoved"/>.</summary>
    internal static void Leaving(GameObject go)
    {
        if (Covers(go.tag)) HoldingRemoved.Add(go.tag);
    }

    /// <summary>Drops the removed objects from every list that held one.</summary>
    internal static void SweepRemoved()
    {
        if (HoldingRemoved.Count == 0) return;
        foreach (var tag in HoldingRemoved)
            if (ByTag.TryGetValue(tag, out var list)) list.RemoveAll(static o => o.destroyed);
        HoldingRemoved.Clear();
    }
}
