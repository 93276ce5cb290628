namespace Protocol.Messages;

/// <summary>One value of the player's role tagged with its kind (30, 1).</summary>
public static partial class CommonRoleDataMessage
{
    public static readonly MessageId Id = new(30, 1);

    public const byte Glamour = 0, Head = 1, HeadFrame = 2, ChannelId = 3;

    /// <summary>
    /// Client to server: the kind, then the value: u32 for the head picture (1) and the frame (2),
    /// i32 for the channel id (3). Other kinds are never sent.
    /// </summary>
    [WireRecord]
    public sealed partial record Request([OneOf(Head, HeadFrame, ChannelId)] byte Kind,
        [Wire(WireType.I32, When = "Kind == ChannelId"), Wire(WireType.U32)] long Value) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CommonRoleDataMessage.Id;
    }

    /// <summary>Server to client: the kind, then a u32 for the charm (0), head picture (1) and frame (2); other kinds carry nothing.</summary>
    [WireRecord]
    public sealed partial record Push(byte Kind, [When("Kind <= HeadFrame")] uint Value) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => CommonRoleDataMessage.Id;
    }
}
