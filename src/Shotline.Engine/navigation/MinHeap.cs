/*
 * Keeps item and priority pairs in one array where no entry has a lower priority than its parent,
 * so the smallest sits at index 0; pushes sift up from the end, pops sift down from the root.
 */
namespace Shotline.Engine.Navigation;

/// <summary>A binary min-heap of cell indices by priority, with fixed storage; stale entries are skipped by the caller.</summary>
internal sealed class MinHeap(int capacity)
{
    private (int item, float priority)[] entries = new (int, float)[Math.Max(16, capacity)];
    private int count;

    public void Clear() => count = 0;

    public void Push(int item, float priority)
    {
        // Pushing an item again adds a second entry, so the count can outgrow the initial
        // capacity.
        if (count == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        var i = count++;
        while (i > 0)
        {
            var up = (i - 1) / 2;
            if (entries[up].priority <= priority) break;
            entries[i] = entries[up];
            i = up;
        }
        entries[i] = (item, priority);
    }

    public bool TryPop(out int item)
    {
        if (count == 0) { item = -1; return false; }
        item = entries[0].item;
        var last = entries[--count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= count) break;
            // The smaller child must move up, or it would end up below a larger sibling.
            if (child + 1 < count && entries[child + 1].priority < entries[child].priority) child++;
            if (entries[child].priority >= last.priority) break;
            entries[i] = entries[child];
            i = child;
        }
        entries[i] = last;
        return true;
    }
}
