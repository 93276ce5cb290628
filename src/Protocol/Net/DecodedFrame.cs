namespace Wq.Engine.Net;

/// <summary>One complete frame; <see cref="Body"/> is valid until the decoder is written to again.</summary>
public readonly struct DecodedFrame
{
    public DecodedFrame(ushort bigId, ushort smallId, byte type, ArraySegment<byte> body)
    {
        BigId = bigId;
        SmallId = smallId;
        Type = type;
        Body = body;
    }

    public ushort BigId { get; }
    public ushort SmallId { get; }
    public byte Type { get; }
    public ArraySegment<byte> Body { get; }
}

public enum FrameDecodeStatus
{
    /// <summary>No complete frame yet.</summary>
    NeedMore,

    /// <summary>A frame was taken.</summary>
    Frame,

    /// <summary>The stream holds a header that cannot be read; nothing more will be decoded.</summary>
    HeaderError,
}
