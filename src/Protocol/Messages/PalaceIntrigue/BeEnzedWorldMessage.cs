namespace Protocol.Messages;

/// <summary>Another player granted grace to the world (28, 17, pushed).</summary>
public static partial class BeEnzedWorldMessage
{
    public static readonly MessageId Id = new(28, 17);

    /// <summary>Server to client: the sponsor's id and name.</summary>
    [WireRecord]
    public sealed partial record Push(string SponsorId, string SponsorName) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => BeEnzedWorldMessage.Id;
    }
}
