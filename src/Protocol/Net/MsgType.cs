namespace Wq.Engine.Net;

/// <summary>The type byte of a frame header.</summary>
public static class MsgType
{
    /// <summary>A game message (and the action record).</summary>
    public const byte Logic = 0;

    /// <summary>One of the library's own session messages.</summary>
    public const byte System = 1;

    public static bool IsKnown(byte type) => type <= System;
}
