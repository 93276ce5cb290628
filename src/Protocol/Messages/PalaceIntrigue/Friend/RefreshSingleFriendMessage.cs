namespace Protocol.Messages;

/// <summary>Refreshes one friend (78, 30).</summary>
public static partial class RefreshSingleFriendMessage
{
    public static readonly MessageId Id = new(78, 30);

    public const byte Common = 1, All = 2;

    /// <summary>Client to server: the friend's id and the refresh type.</summary>
    [WireRecord]
    public sealed partial record Request(string FriendId, byte Type) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => RefreshSingleFriendMessage.Id;
    }

    /// <summary>A friend record's first ten fields (id to login time), the short form of a refresh.</summary>
    [WireRecord]
    public sealed partial record Basic(string OnlyId, string NickName, uint HeadImage, uint HeadFrame, uint Level, uint Power, string Signature,
        uint VipLevel, bool IsOnline, long LoginTime)
    {
        public static Basic Of(FriendRecord f) =>
            new(f.OnlyId, f.NickName, f.HeadImage, f.HeadFrame, f.Level, f.Power, f.Signature, f.VipLevel, f.IsOnline, f.LoginTime);

        /// <summary>The whole record, the faction fields, grade and sex empty.</summary>
        public FriendRecord ToRecord() =>
            new(OnlyId, NickName, HeadImage, HeadFrame, Level, Power, Signature, VipLevel, IsOnline, LoginTime, false, 0, "", 0, 0);
    }

    /// <summary>Server to client: u8 type; with 1 the record's first ten fields, with 2 all fifteen; other types nothing more.</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, [When("Type == Common")] Basic? Short, [When("Type == All")] FriendRecord? Whole) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => RefreshSingleFriendMessage.Id;

        /// <summary>An answer of one friend, in the form its type names.</summary>
        public Response(byte type, FriendRecord? friend)
            : this(type, type == Common && friend != null ? Basic.Of(friend) : null, type == All ? friend : null)
        {
        }

        /// <summary>The friend refreshed (the short form with its faction fields empty), or null for another type.</summary>
        public FriendRecord? Friend => Short?.ToRecord() ?? Whole;
    }
}
