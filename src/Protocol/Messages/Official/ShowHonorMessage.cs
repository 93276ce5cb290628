namespace Protocol.Messages;

/// <summary>Whether an imperial edict waits to be shown (31, 13).</summary>
public static partial class ShowHonorMessage
{
    public static readonly MessageId Id = new(31, 13);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ShowHonorMessage.Id;
    }

    /// <summary>Server to client: the player's name, u32 the old post, u32 the new post.</summary>
    [WireRecord]
    public sealed partial record Response(string PlayerName, uint OldOfficialId, uint NewOfficialId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ShowHonorMessage.Id;
    }
}
