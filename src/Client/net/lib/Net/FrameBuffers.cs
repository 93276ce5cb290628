using System.Buffers;
using System.Numerics;

namespace Wq.Engine.Net;

/// <summary>
/// Buffers of frames between the main thread and the socket loops: a frame is copied in on one thread
/// and its buffer given back on another. The shared array pool keeps buffers per thread and drops those
/// a full collection finds unused for a while, so a send from the main thread would often make a new
/// one; these wait in one store, by power-of-two size, for any thread. The store starts with a few
/// buffers of each size up to <see cref="LargestMadeAhead"/> bytes, so the first frames of a size
/// make none on the thread that sends them. Frames over <see cref="LargestKept"/> bytes take their
/// buffers from the shared pool.
/// </summary>
internal sealed class FrameBuffers
{
    public const int LargestKept = 64 * 1024;
    public const int LargestMadeAhead = 1024;
    public const int MadeAheadPerSize = 4;
    private const int SmallestShift = 4;
    private const int BytesKeptPerSize = 256 * 1024;
    private const int MostKeptPerSize = 64;

    private readonly Stack<byte[]>[] _free;

    /// <summary>The store every session uses.</summary>
    public static FrameBuffers Shared { get; } = new();

    public FrameBuffers()
    {
        _free = new Stack<byte[]>[BitOperations.Log2(LargestKept) - SmallestShift + 1];
        for (int i = 0; i < _free.Length; i++)
        {
            _free[i] = new Stack<byte[]>(Kept(i));
            int size = 1 << (i + SmallestShift);
            if (size > LargestMadeAhead) continue;
            for (int n = 0; n < MadeAheadPerSize; n++) _free[i].Push(new byte[size]);
        }
    }

    /// <summary>A buffer of at least <paramref name="length"/> bytes.</summary>
    public byte[] Rent(int length)
    {
        if (length > LargestKept) return ArrayPool<byte>.Shared.Rent(length);
        int size = SizeIndex(length);
        var free = _free[size];
        lock (free)
        {
            if (free.Count > 0) return free.Pop();
        }
        return new byte[1 << (size + SmallestShift)];
    }

    /// <summary>Takes back a buffer from <see cref="Rent"/>; one over what a size keeps is dropped.</summary>
    public void Return(byte[] buffer)
    {
        if (buffer.Length > LargestKept)
        {
            ArrayPool<byte>.Shared.Return(buffer);
            return;
        }
        int size = SizeIndex(buffer.Length);
        if (buffer.Length != 1 << (size + SmallestShift)) return;
        var free = _free[size];
        lock (free)
        {
            if (free.Count < Kept(size)) free.Push(buffer);
        }
    }

    private static int SizeIndex(int length) =>
        length <= 1 << SmallestShift ? 0 : BitOperations.Log2((uint)length - 1) + 1 - SmallestShift;

    private static int Kept(int size) => Math.Clamp(BytesKeptPerSize >> (size + SmallestShift), 4, MostKeptPerSize);
}
