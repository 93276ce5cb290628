namespace Protocol.Messages;

/// <summary>Asks whether a board changed (22, 1); the server follows a changed board with its list (22, 2).</summary>
public static partial class MatchRankVersionMessage
{
    public static readonly MessageId Id = new(22, 1);

    public const byte Different = 1, Same = 2, TableNameInvalid = 3, SortNameInvalid = 4, RankEmpty = 5;

    /// <summary>Client to server: u32 board id.</summary>
    [WireRecord]
    public sealed partial record Request(uint RankId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => MatchRankVersionMessage.Id;
    }

    /// <summary>Server to client: u8 code; only for <see cref="Different"/> u8 board type, u32 board id, i32 version.</summary>
    [WireRecord]
    public sealed partial record Response(byte ReturnCode, [When("ReturnCode == Different")] byte RankType = 0, [When("ReturnCode == Different")] uint RankId = 0, [When("ReturnCode == Different")] int Version = 0) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => MatchRankVersionMessage.Id;
    }
}
