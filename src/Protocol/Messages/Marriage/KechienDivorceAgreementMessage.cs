namespace Protocol.Messages;

/// <summary>The outcome of a divorce by agreement (65, 91).</summary>
public static partial class KechienDivorceAgreementMessage
{
    public static readonly MessageId Id = new(65, 91);

    /// <summary>Server to client: the return code.</summary>
    [WireRecord]
    public sealed partial record Push(byte ReturnCode) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => KechienDivorceAgreementMessage.Id;
    }
}
