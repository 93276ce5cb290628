namespace Protocol.Messages;

/// <summary>Somebody promoted the player (28, 12, pushed).</summary>
public static partial class BePromotedMessage
{
    public static readonly MessageId Id = new(28, 12);

    /// <summary>Server to client: the promoter's id and name, a grade.</summary>
    [WireRecord]
    public sealed partial record Push(string PromoterId, string PromoterName, uint Grade) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => BePromotedMessage.Id;
    }
}
