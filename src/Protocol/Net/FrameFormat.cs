namespace Wq.Engine.Net;

/// <summary>
/// Layout of one frame: u32 length (bytes after the length field), u16 BigId, u16 SmallId, u8 type,
/// then the body. All little-endian.
/// </summary>
public static class FrameFormat
{
    public const int LengthFieldSize = 4;

    /// <summary>BigId + SmallId + type byte.</summary>
    public const int IdsAndTypeSize = 5;

    public const int HeaderSize = LengthFieldSize + IdsAndTypeSize;

    /// <summary>Largest value of the length field a receiver accepts by default (1 MiB).</summary>
    public const int DefaultMaxFrameLength = 1024 * 1024;

    /// <summary>Largest body a writer may produce under the default limit.</summary>
    public const int DefaultMaxBodySize = DefaultMaxFrameLength - IdsAndTypeSize;
}
