namespace Protocol.Messages;

/// <summary>Greets another player (28, 40).</summary>
public static partial class GreetingMessage
{
    public static readonly MessageId Id = new(28, 40);

    /// <summary>Client to server: the target's id and name.</summary>
    [WireRecord]
    public sealed partial record Request(string TargetId, string TargetName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GreetingMessage.Id;
    }

    /// <summary>Server to client: u8 result, the target's id and name, i32 feats.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result, string TargetId, string TargetName, int Merit) : IMessageBody<Response>
    {
        public const byte Succ = 1, CountError = 2, OwnGradeLow = 3, TargetGradeOut = 4, OwnLevelLow = 5;

        static MessageId IMessageBody<Response>.Id => GreetingMessage.Id;
    }
}
