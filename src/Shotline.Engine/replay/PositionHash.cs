using Shotline.Engine.Core;

namespace Shotline.Engine.Replay;

/// <summary>
/// A fingerprint of where everything is: FNV-1a over the world position of every live object, in creation
/// order, with its active flag. Two runs of one recording give the same hash frame for frame exactly when
/// every object stands in the same place to the bit. <see cref="Chain"/> folds the frames of a run into one value.
/// </summary>
public static class PositionHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    /// <summary>The value a chain starts from, before its first frame.</summary>
    public const ulong Start = Offset;

    /// <summary>The hash of the world as it stands now.</summary>
    public static ulong OfWorld()
    {
        var hash = Offset;
        foreach (var go in Runtime.Objects)
        {
            if (go.destroyed) continue;
            var p = go.transform.position;
            hash = Mix(hash, (uint)BitConverter.SingleToInt32Bits(p.X));
            hash = Mix(hash, (uint)BitConverter.SingleToInt32Bits(p.Y));
            hash = Mix(hash, (uint)BitConverter.SingleToInt32Bits(p.Z));
            hash = Mix(hash, go.activeSelf ? 1u : 0u);
        }
        return hash;
    }

    /// <summary>Folds one frame's hash into the chain of the frames before it.</summary>
    public static ulong Chain(ulong chain, ulong frame)
    {
        chain = Mix(chain, (uint)frame);
        return Mix(chain, (uint)(frame >> 32));
    }

    private static ulong Mix(ulong hash, uint word)
    {
        for (var i = 0; i < 4; i++)
        {
            hash ^= (byte)(word >> (8 * i));
            hash *= Prime;
        }
        return hash;
    }
}
