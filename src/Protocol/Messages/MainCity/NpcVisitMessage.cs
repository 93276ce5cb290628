namespace Protocol.Messages;

/// <summary>A visit to a scene character (15, 12): the character and the place the player walks to.</summary>
public static partial class NpcVisitMessage
{
    public static readonly MessageId Id = new(15, 12);

    /// <summary>Both directions: u32 character id, single x, single y (the server echoes the request).</summary>
    [WireRecord]
    public sealed partial record Body(uint NpcId, float X, float Y) : IMessageBody<Body>
    {
        static MessageId IMessageBody<Body>.Id => NpcVisitMessage.Id;
    }
}
