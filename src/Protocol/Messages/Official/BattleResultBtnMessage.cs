namespace Protocol.Messages;

/// <summary>Whether a post's battle list can be opened (31, 11).</summary>
public static partial class BattleResultBtnMessage
{
    public static readonly MessageId Id = new(31, 11);

    /// <summary>Client to server: u32 the post.</summary>
    [WireRecord]
    public sealed partial record Request(uint OfficialId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BattleResultBtnMessage.Id;
    }

    /// <summary>Server to client: i32 (0 shows the button).</summary>
    [WireRecord]
    public sealed partial record Response(int ResultType) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BattleResultBtnMessage.Id;
    }
}
