using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The (module, command) pair of a game message.</summary>
public readonly record struct MessageId(ushort Module, ushort Command)
{
    /// <summary>A new game-message writer (type byte 0) of this pair, with an empty body.</summary>
    public BinaryMsgWriter NewWriter() => new(Module, Command, MsgType.Logic);

    public override string ToString() => $"({Module},{Command})";
}
