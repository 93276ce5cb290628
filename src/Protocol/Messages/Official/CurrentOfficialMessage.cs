namespace Protocol.Messages;

/// <summary>The role's current official post (31, 1), pushed by the server.</summary>
public static partial class CurrentOfficialMessage
{
    public static readonly MessageId Id = new(31, 1);

    /// <summary>Server to client: u32 grade, the rank name, the appellation title, u32 its icon.</summary>
    [WireRecord]
    public sealed partial record Push(uint Grade, string Rank, string Title, uint IconId) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => CurrentOfficialMessage.Id;
    }
}
