using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks whether a refresh of the appointment list can be paid (45, 7).</summary>
public static class RoleRefreshNumMessage
{
    public static readonly MessageId Id = new(45, 7);

    /// <summary>Values of <see cref="Response.CostResult"/>.</summary>
    public const byte Fail = 0, Success = 1;

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RoleRefreshNumMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();

        public void Write(AbstractBinaryMsgWriter w) { }
    }

    /// <summary>Server to client: u32 the refresh count, then u8 whether it can be paid.</summary>
    public sealed record Response(uint HaveRefresh, byte CostResult) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RoleRefreshNumMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(HaveRefresh);
            w.WriteUint8(CostResult);
        }
    }
}
