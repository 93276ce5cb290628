namespace Wq.Engine.Net;

/// <summary>The bytes of one message and its header values.</summary>
public abstract class AbstractBinaryMsg
{
    /// <summary>The message's bytes (header included for a writer, body only for a reader).</summary>
    public abstract ArraySegment<byte> Data { get; }

    /// <summary>Header size on the wire.</summary>
    public int HeaderSize => FrameFormat.HeaderSize;

    /// <summary>Frame size on the wire: header plus body.</summary>
    public int TotalSize => FrameFormat.HeaderSize + BodyEndingPos;

    /// <summary>Length of the body.</summary>
    public abstract int BodyEndingPos { get; }

    /// <summary>Growth step of a writer's buffer.</summary>
    public int MinSizeToExpand { get; protected set; } = 64;

    public ushort BigId { get; protected set; }
    public ushort SmallId { get; protected set; }

    /// <summary>The header's type byte.</summary>
    public byte MsgTypeMask { get; protected set; }

    public bool IsSystemMsg => MsgTypeMask == MsgType.System;
}
