namespace Protocol.Messages;

/// <summary>Summons another player (28, 14).</summary>
public static partial class SummonOtherMessage
{
    public static readonly MessageId Id = new(28, 14);

    /// <summary>Client to server: the target's id and name.</summary>
    [WireRecord]
    public sealed partial record Request(string TargetId, string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => SummonOtherMessage.Id;
    }

    /// <summary>Server to client: u8 state; only with 1 a string not read and the target's name.</summary>
    [WireRecord]
    public sealed partial record Response(byte State, [When("State == Succ")] string Unused, [When("State == Succ")] string TargetName) : IMessageBody<Response>
    {
        public const byte Succ = 1;

        static MessageId IMessageBody<Response>.Id => SummonOtherMessage.Id;
    }
}
