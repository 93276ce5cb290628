using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One title's state in a title list: id, category, reset kind and four flags.</summary>
public readonly record struct TitleEntry(uint Id, byte TitleType, byte TitleResetType, bool IsOwn, bool IsShow, bool IsActive, bool IsNew);

/// <summary>Titles (module 19): the list, showing, activating, claiming and the seen mark.</summary>
public static class TitleMessages
{
    public const byte Module = 19;

    public static readonly MessageId UpdateId = new(Module, 1);
    public static readonly MessageId ShowId = new(Module, 2);
    public static readonly MessageId ActivateId = new(Module, 3);
    public static readonly MessageId ObtainId = new(Module, 4);
    public static readonly MessageId NewStateId = new(Module, 5);

    /// <summary>Client to server (19, 1): the title list is asked for with no fields.</summary>
    public sealed record UpdateRequest : IMessageBody<UpdateRequest>
    {
        static MessageId IMessageBody<UpdateRequest>.Id => UpdateId;

        public static UpdateRequest Read(AbstractBinaryMsgReader r) => new();

        public void Write(AbstractBinaryMsgWriter w) { }
    }

    /// <summary>
    /// Server to client (19, 1): the shown, activated and worn ids, an i32 count of titles
    /// (0 or less carries none), then the rebuild-the-list flag.
    /// </summary>
    public sealed record UpdateResponse(uint CurShowTitleId, uint CurActiveTitleId, uint CurWearTitleId, IReadOnlyList<TitleEntry> Titles, bool IsUpdateListOverAll)
        : IMessageBody<UpdateResponse>
    {
        private const int EntryBytes = 10;

        static MessageId IMessageBody<UpdateResponse>.Id => UpdateId;

        public static UpdateResponse Read(AbstractBinaryMsgReader r)
        {
            uint show = r.ReadUint32(), active = r.ReadUint32(), wear = r.ReadUint32();
            int n = MessageLists.CheckOrNone(r, r.ReadInt32(), EntryBytes);
            var titles = MessageLists.Read(r, n, static x => new TitleEntry(
                x.ReadUint32(), x.ReadUint8(), x.ReadUint8(), x.ReadUint8() != 0, x.ReadUint8() != 0, x.ReadUint8() != 0, x.ReadUint8() != 0));
            return new UpdateResponse(show, active, wear, titles, r.ReadUint8() != 0);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(CurShowTitleId);
            w.WriteUint32(CurActiveTitleId);
            w.WriteUint32(CurWearTitleId);
            w.WriteInt32(Titles.Count);
            foreach (var t in Titles)
            {
                w.WriteUint32(t.Id);
                w.WriteUint8(t.TitleType);
                w.WriteUint8(t.TitleResetType);
                w.WriteUint8(Flag(t.IsOwn));
                w.WriteUint8(Flag(t.IsShow));
                w.WriteUint8(Flag(t.IsActive));
                w.WriteUint8(Flag(t.IsNew));
            }
            w.WriteUint8(Flag(IsUpdateListOverAll));
        }

        public bool Equals(UpdateResponse? other) =>
            other != null && CurShowTitleId == other.CurShowTitleId && CurActiveTitleId == other.CurActiveTitleId
            && CurWearTitleId == other.CurWearTitleId && IsUpdateListOverAll == other.IsUpdateListOverAll && MessageLists.Same(Titles, other.Titles);

        public override int GetHashCode() => HashCode.Combine(CurShowTitleId, CurActiveTitleId, CurWearTitleId, IsUpdateListOverAll, MessageLists.Hash(Titles));
    }

    /// <summary>Client to server (19, 2): the title to show.</summary>
    public sealed record ShowRequest(uint TitleId) : IMessageBody<ShowRequest>
    {
        static MessageId IMessageBody<ShowRequest>.Id => ShowId;

        public static ShowRequest Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(TitleId);
    }

    /// <summary>Server to client (19, 2): the show return code (1 accepted).</summary>
    public sealed record ShowResponse(byte ReturnCode) : IMessageBody<ShowResponse>
    {
        static MessageId IMessageBody<ShowResponse>.Id => ShowId;

        public static ShowResponse Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(ReturnCode);
    }

    /// <summary>Client to server (19, 3): the title to activate.</summary>
    public sealed record ActivateRequest(uint TitleId) : IMessageBody<ActivateRequest>
    {
        static MessageId IMessageBody<ActivateRequest>.Id => ActivateId;

        public static ActivateRequest Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(TitleId);
    }

    /// <summary>Server to client (19, 3): the activate return code (1 accepted).</summary>
    public sealed record ActivateResponse(byte ReturnCode) : IMessageBody<ActivateResponse>
    {
        static MessageId IMessageBody<ActivateResponse>.Id => ActivateId;

        public static ActivateResponse Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(ReturnCode);
    }

    /// <summary>Client to server (19, 4): claims the title of a completed task.</summary>
    public sealed record ObtainRequest(uint TitleId) : IMessageBody<ObtainRequest>
    {
        static MessageId IMessageBody<ObtainRequest>.Id => ObtainId;

        public static ObtainRequest Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(TitleId);
    }

    /// <summary>Server to client (19, 4): the title just obtained.</summary>
    public sealed record ObtainResponse(uint TitleId) : IMessageBody<ObtainResponse>
    {
        static MessageId IMessageBody<ObtainResponse>.Id => ObtainId;

        public static ObtainResponse Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(TitleId);
    }

    /// <summary>Client to server (19, 5): a new title has been looked at; no reply.</summary>
    public sealed record NewStateRequest(uint TitleId) : IMessageBody<NewStateRequest>
    {
        static MessageId IMessageBody<NewStateRequest>.Id => NewStateId;

        public static NewStateRequest Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(TitleId);
    }

    private static byte Flag(bool value) => value ? (byte)1 : (byte)0;
}
