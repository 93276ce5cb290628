namespace Wq.Engine.Net;

/// <summary>
/// Writers of outgoing frames, reused: a request takes one, and the session gives it back once it
/// has copied the frame's bytes. A writer that never reaches a session is simply dropped.
/// </summary>
internal static class WriterPool
{
    private const int Kept = 32;
    /// <summary>A writer that grew past this is not kept.</summary>
    private const int LargestKept = 16 * 1024;

    private static readonly Stack<PooledWriter> s_free = new(Kept);

    public static AbstractBinaryMsgWriter Rent(ushort bigId, ushort smallId, byte type)
    {
        PooledWriter? w = null;
        lock (s_free)
        {
            if (s_free.Count > 0) w = s_free.Pop();
        }
        w ??= new PooledWriter();
        w.Restart(bigId, smallId, type);
        w.Rented = true;
        return w;
    }

    /// <summary>Takes back a writer from <see cref="Rent"/> (others, and one given back already, are ignored).</summary>
    public static void Return(AbstractBinaryMsgWriter writer)
    {
        if (writer is not PooledWriter w || !w.Rented) return;
        w.Rented = false;
        if (w.Capacity > LargestKept) return;
        lock (s_free)
        {
            if (s_free.Count < Kept) s_free.Push(w);
        }
    }

    private sealed class PooledWriter : AbstractBinaryMsgWriter
    {
        public bool Rented;

        public PooledWriter() : base(0, 0, MsgType.Logic) { }
    }
}
