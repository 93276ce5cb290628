namespace Protocol.Messages;

/// <summary>Raises one building of the own faction by a level (26, 54).</summary>
public static partial class BuildUpgradeMessage
{
    public static readonly MessageId Id = new(26, 54);

    /// <summary>Results of <see cref="Response"/>.</summary>
    public const byte PowerLack = 0, ConditionLack = 1, UpGradeSuccess = 2, BuildlvMax = 3;

    /// <summary>Client to server: u32 the building type.</summary>
    [WireRecord]
    public sealed partial record Request(uint BuildTypeId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BuildUpgradeMessage.Id;
    }

    /// <summary>Server to client: u8 the result, then always the profile block after the attempt.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result, FactionNotice Notice) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BuildUpgradeMessage.Id;
    }
}
