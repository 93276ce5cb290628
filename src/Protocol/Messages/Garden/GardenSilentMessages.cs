namespace Protocol.Messages;

/// <summary>The garden's variable notice (24, 2): the client reads nothing of it.</summary>
public static partial class InitGardenVariableMessage
{
    public static readonly MessageId Id = new(24, 2);

    /// <summary>Server to client: no field read.</summary>
    [WireRecord]
    public sealed partial record Response : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => InitGardenVariableMessage.Id;
    }
}

/// <summary>The one-pot control notice (24, 11): the client reads nothing of it.</summary>
public static partial class GardenControlOneFlowerPotMessage
{
    public static readonly MessageId Id = new(24, 11);

    /// <summary>Server to client: no field read.</summary>
    [WireRecord]
    public sealed partial record Response : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GardenControlOneFlowerPotMessage.Id;
    }
}
