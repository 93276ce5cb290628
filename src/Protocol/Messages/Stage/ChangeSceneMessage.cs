namespace Protocol.Messages;

/// <summary>The scene change (1, 100).</summary>
public static partial class ChangeSceneMessage
{
    public static readonly MessageId Id = new(1, 100);

    /// <summary>Client to server: u8 the stage type wanted.</summary>
    [WireRecord]
    public sealed partial record Request(byte StageType) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ChangeSceneMessage.Id;
    }

    /// <summary>Server to client: u8 stage type, u8 ok (any non-zero is true).</summary>
    [WireRecord]
    public sealed partial record Push(byte StageType, byte Ok) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ChangeSceneMessage.Id;
    }
}
