namespace Engine;

/// <summary>Items to draw, put in order by sorting order, then nearest last (greater depth first), then as they were
/// added. A stable radix sort on one 64-bit key: its cost grows with the item count alone, where a comparison sort's
/// grows faster, and a frame with thousands of sprites sorts them every frame.</summary>
internal sealed class DrawOrder<T>
{
    private const int Radix = 256;
    private T[] items = [];
    private ulong[] keys = [];
    private T[] itemsSpare = [];
    private ulong[] keysSpare = [];
    private readonly int[] counts = new int[Radix];
    private int count;

    /// <summary>Empties the list, dropping its references so that nothing it held is kept alive.</summary>
    public void Clear()
    {
        Array.Clear(items, 0, count);
        Array.Clear(itemsSpare, 0, count);
        count = 0;
    }

    public void Add(T item, int sortingOrder, float depth)
    {
        if (count == items.Length) Grow();
        items[count] = item;
        keys[count] = Key(sortingOrder, depth);
        count++;
    }

    /// <summary>The items in drawing order; valid until the next <see cref="Add"/> or <see cref="Clear"/>.</summary>
    public ReadOnlySpan<T> Sorted()
    {
        for (var shift = 0; shift < 64; shift += 8)
            if (SortByte(shift)) (items, itemsSpare, keys, keysSpare) = (itemsSpare, items, keysSpare, keys);
        return items.AsSpan(0, count);
    }

    /// <summary>Sorting order ascending in the high half, depth descending in the low half.</summary>
    internal static ulong Key(int sortingOrder, float depth)
    {
        // Adding zero turns -0 into 0, which compare equal as depths.
        var bits = BitConverter.SingleToUInt32Bits(depth + 0f);
        var ascending = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        return ((ulong)(uint)(sortingOrder ^ int.MinValue) << 32) | ~ascending;
    }

    /// <summary>One counting pass on the byte at <paramref name="shift"/> into the spare arrays; false, and nothing
    /// moved, when every key has the same byte there.</summary>
    private bool SortByte(int shift)
    {
        Array.Clear(counts);
        for (var i = 0; i < count; i++) counts[(int)(keys[i] >> shift) & 0xFF]++;
        for (var b = 0; b < Radix; b++)
            if (counts[b] == count) return false;
        var start = 0;
        for (var b = 0; b < Radix; b++) (counts[b], start) = (start, start + counts[b]);
        for (var i = 0; i < count; i++)
        {
            var slot = counts[(int)(keys[i] >> shift) & 0xFF]++;
            keysSpare[slot] = keys[i];
            itemsSpare[slot] = items[i];
        }
        return true;
    }

    private void Grow()
    {
        var size = Math.Max(64, items.Length * 2);
        Array.Resize(ref items, size);
        Array.Resize(ref keys, size);
        itemsSpare = new T[size];
        keysSpare = new ulong[size];
    }
}
