namespace Protocol.Messages;

/// <summary>Asks for a face-tapping duel (28, 44).</summary>
public static partial class KneadFaceMessage
{
    public static readonly MessageId Id = new(28, 44);

    /// <summary>Client to server: the target's id and name.</summary>
    [WireRecord]
    public sealed partial record Request(string TargetId, string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KneadFaceMessage.Id;
    }

    /// <summary>Server to client: u8 result; only with 1 the opponent's name, id, u8 sex and u32 feats.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result, [When("Result == Succ")] string TargetName, [When("Result == Succ")] string TargetId, [When("Result == Succ")] byte Gender, [When("Result == Succ")] uint Merit) : IMessageBody<Response>
    {
        public const byte Succ = 1;

        static MessageId IMessageBody<Response>.Id => KneadFaceMessage.Id;
    }
}
