namespace Shotline.Engine.Navigation;

/// <summary>
/// Min-priority queue of grid cells keyed by a packed cost, for the open set of a grid search: a four-ary heap
/// plus one slot in front of it. A cell whose key is no larger than the heap's smallest goes into the slot and
/// is popped from there without touching the heap, which is the common case of a search walking straight at
/// its goal. Each cell is queued at most once: a cheaper route to a queued cell lowers its key in place.
/// Buffers are kept between searches; the heap's grow with the largest open set seen.
/// </summary>
internal sealed class OpenHeap
{
    private const int InSlot = -1;

    private ulong[] keys = new ulong[256];
    private int[] cells = new int[256];
    private readonly int[] slotOf;
    private int count;
    private bool slotFull;
    private ulong slotKey;
    private int slotCell;

    /// <param name="cellCount">Number of cells of the grid searched.</param>
    public OpenHeap(int cellCount) => slotOf = new int[cellCount];

    public void Clear()
    {
        count = 0;
        slotFull = false;
    }

    /// <summary>Adds a cell that is not queued yet.</summary>
    public void Push(ulong key, int cell)
    {
        if (slotFull)
        {
            if (key >= slotKey) { Append(key, cell); return; }
            Append(slotKey, slotCell);
        }
        else if (count > 0 && key > keys[0])
        {
            Append(key, cell);
            return;
        }
        (slotFull, slotKey, slotCell) = (true, key, cell);
        slotOf[cell] = InSlot;
    }

    /// <summary>Lowers the key of a queued cell.</summary>
    public void DecreaseKey(ulong key, int cell)
    {
        var slot = slotOf[cell];
        if (slot == InSlot) { slotKey = key; return; }
        if (slotFull && key < slotKey)
        {
            // The slot must never hold more than the heap's smallest key: send its cell back into the heap.
            slotFull = false;
            Append(slotKey, slotCell);
        }
        SiftUp(slot, key, cell);
    }

    /// <summary>Removes the cell with the smallest key; false when the queue is empty.</summary>
    public bool TryPop(out ulong key, out int cell)
    {
        if (slotFull)
        {
            slotFull = false;
            (key, cell) = (slotKey, slotCell);
            return true;
        }
        if (count == 0) { key = 0; cell = -1; return false; }
        (key, cell) = (keys[0], cells[0]);
        if (--count > 0) SiftDown(keys[count], cells[count]);
        return true;
    }

    private void Append(ulong key, int cell)
    {
        if (count == keys.Length)
        {
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref cells, count * 2);
        }
        SiftUp(count++, key, cell);
    }

    private void SiftUp(int i, ulong key, int cell)
    {
        while (i > 0)
        {
            var parent = (i - 1) >> 2;
            if (keys[parent] <= key) break;
            Place(i, keys[parent], cells[parent]);
            i = parent;
        }
        Place(i, key, cell);
    }

    /// <summary>Puts the entry into the hole at the root and moves it down to where it belongs.</summary>
    private void SiftDown(ulong key, int cell)
    {
        var i = 0;
        while (true)
        {
            var first = 4 * i + 1;
            if (first >= count) break;
            var best = first;
            var last = Math.Min(first + 4, count);
            for (var c = first + 1; c < last; c++)
                if (keys[c] < keys[best]) best = c;
            if (keys[best] >= key) break;
            Place(i, keys[best], cells[best]);
            i = best;
        }
        Place(i, key, cell);
    }

    private void Place(int i, ulong key, int cell)
    {
        keys[i] = key;
        cells[i] = cell;
        slotOf[cell] = i;
    }
}
