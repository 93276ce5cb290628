namespace Protocol.Messages;

/// <summary>Somebody silenced the player (28, 19, pushed).</summary>
public static partial class BeShutedupMessage
{
    public static readonly MessageId Id = new(28, 19);

    /// <summary>Server to client: the silencer's name.</summary>
    [WireRecord]
    public sealed partial record Push(string Name) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => BeShutedupMessage.Id;
    }
}
