using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// The photo messages of module 34: a player's photo list, taking, deleting, commenting on and liking
/// a photo, and the like push. A photo's time is a signed 64-bit tick count from year 1 and is its key.
/// </summary>
public static partial class PhotoMessages
{
    public const ushort Module = 34;

    public static readonly MessageId TakeId = new(Module, 1);
    public static readonly MessageId ShowId = new(Module, 2);
    public static readonly MessageId DeleteId = new(Module, 3);

    /// <summary>The attendant requests' fourth command (restore the deleted); commands 1 to 3 they share with the photo requests.</summary>
    public static readonly MessageId ResetAttendantId = new(Module, 4);
    public static readonly MessageId CommentId = new(Module, 5);
    public static readonly MessageId LikeId = new(Module, 7);

    /// <summary>The last tick of year 9999: a time past it, or below 0, is no date-time.</summary>
    public const long MaxTicks = 3155378975999999999;

    /// <summary>Reads a photo time; a count outside 0 … <see cref="MaxTicks"/> is a read error.</summary>
    public static long ReadTicks(AbstractBinaryMsgReader reader)
    {
        long ticks = reader.ReadInt64();
        if (ticks is < 0 or > MaxTicks) throw new MsgReadException($"photo time {ticks} is not a date-time ({reader.BigId},{reader.SmallId})");
        return ticks;
    }

    /// <summary>A photo's time, the hook of the requests' and the like's <c>[Custom]</c> field.</summary>
    private static long ReadPhotoTime(AbstractBinaryMsgReader reader) => ReadTicks(reader);

    /// <summary>Local position, scale and rotation quaternion of a placed object: eight floats.</summary>
    [WireRecord]
    public readonly partial record struct Pose(float PositionX, float PositionY, float ScaleX, float ScaleY, float RotationX, float RotationY, float RotationZ, float RotationW)
    {
    }

    /// <summary>An attendant figure: its role id and pose.</summary>
    [WireRecord]
    public readonly partial record struct Attendant(uint Id, Pose Pose)
    {
    }

    /// <summary>A sticker (no text) or a speech bubble (with its text): its key, widget name and pose.</summary>
    public readonly record struct Widget(int Rank, string Name, Pose Pose, string? Text)
    {
        public static Widget Read(AbstractBinaryMsgReader r, bool bubble) => new(r.ReadInt32(), r.ReadString(), Pose.Read(r), bubble ? r.ReadString() : null);

        public void Write(AbstractBinaryMsgWriter w, bool bubble)
        {
            w.WriteInt32(Rank);
            w.WriteString(Name);
            Pose.Write(w);
            if (bubble) w.WriteString(Text ?? string.Empty);
        }
    }

    /// <summary>A comment on the wire: text, commenter's name, head picture, head frame, the comment's id.</summary>
    public readonly record struct Comment(string Content, string PlayerName, uint IconId, uint BgId, string OnlyId);

    /// <summary>A like: the liking player's id and the value kept for it.</summary>
    public readonly record struct Like(string PlayerOnlyId, int Value);

    private static ValueList<T> ReadList<T>(AbstractBinaryMsgReader r, int minBytes, Func<AbstractBinaryMsgReader, T> read) =>
        MessageLists.Read(r, MessageLists.CheckOrNone(r, r.ReadInt32(), minBytes), read);

    private static void WriteList<T>(AbstractBinaryMsgWriter w, IReadOnlyList<T> items, Action<T> write)
    {
        w.WriteInt32(items.Count);
        foreach (var item in items) write(item);
    }

    /// <summary>Client to server (34, 1): a photo taken in the studio (no skins: the server stores the role's own).</summary>
    public sealed record TakeRequest(uint BackgroundPictureId, string PhotoName, long DayTime, Pose Model, ValueList<Attendant> Attendants,
        ValueList<Widget> Bubbles, ValueList<Widget> Stickers, uint EffectId, string Frame) : IMessageBody<TakeRequest>
    {
        static MessageId IMessageBody<TakeRequest>.Id => TakeId;

        public static TakeRequest Read(AbstractBinaryMsgReader r)
        {
            uint background = r.ReadUint32();
            string name = r.ReadString();
            long time = ReadTicks(r);
            var model = Pose.Read(r);
            var attendants = ReadList(r, 36, Attendant.Read);
            var bubbles = ReadList(r, 44, x => Widget.Read(x, true));
            var stickers = ReadList(r, 40, x => Widget.Read(x, false));
            return new TakeRequest(background, name, time, model, attendants, bubbles, stickers, r.ReadUint32(), r.ReadString());
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(BackgroundPictureId);
            w.WriteString(PhotoName);
            w.WriteInt64(DayTime);
            Model.Write(w);
            WriteList(w, Attendants, a => a.Write(w));
            WriteList(w, Bubbles, b => b.Write(w, true));
            WriteList(w, Stickers, s => s.Write(w, false));
            w.WriteUint32(EffectId);
            w.WriteString(Frame);
        }
    }

    /// <summary>Client to server (34, 2): the photos of a player.</summary>
    [WireRecord]
    public sealed partial record ShowRequest(string PlayerOnlyId) : IMessageBody<ShowRequest>
    {
        static MessageId IMessageBody<ShowRequest>.Id => ShowId;
    }

    /// <summary>Client to server (34, 3): deletes the sender's photo of that time.</summary>
    [WireRecord]
    public sealed partial record DeleteRequest([Custom] long PhotoTime) : IMessageBody<DeleteRequest>
    {
        static MessageId IMessageBody<DeleteRequest>.Id => DeleteId;
    }

    /// <summary>Client to server (34, 5): a comment on a photo of the album's owner.</summary>
    [WireRecord]
    public sealed partial record CommentRequest(string CommentContent, [Custom] long PhotoTime, string PlayerOnlyId) : IMessageBody<CommentRequest>
    {
        static MessageId IMessageBody<CommentRequest>.Id => CommentId;
    }

    /// <summary>Client to server (34, 7): a like for a photo of the album's owner.</summary>
    [WireRecord]
    public sealed partial record LikeRequest([Custom] long PhotoTime, string PlayerOnlyId) : IMessageBody<LikeRequest>
    {
        static MessageId IMessageBody<LikeRequest>.Id => LikeId;
    }

    /// <summary>One stored photo of a list: the composition, the own model's skins, comments and likes.</summary>
    public sealed record Photo(uint BackgroundPictureId, string PhotoName, long DayTime, Pose Model, ValueList<uint> Skins, ValueList<Attendant> Attendants,
        ValueList<Widget> Bubbles, ValueList<Widget> Stickers, uint EffectId, string Frame, ValueList<Comment> Comments, ValueList<Like> Likes)
    {
        public static Photo Read(AbstractBinaryMsgReader r)
        {
            uint background = r.ReadUint32();
            string name = r.ReadString();
            long time = ReadTicks(r);
            var model = Pose.Read(r);
            var skins = ReadList(r, 4, static x => x.ReadUint32());
            var attendants = ReadList(r, 36, Attendant.Read);
            var bubbles = ReadList(r, 44, x => Widget.Read(x, true));
            var stickers = ReadList(r, 40, x => Widget.Read(x, false));
            uint effect = r.ReadUint32();
            string frame = r.ReadString();
            var comments = ReadList(r, 20, static x => new Comment(x.ReadString(), x.ReadString(), x.ReadUint32(), x.ReadUint32(), x.ReadString()));
            var likes = ReadList(r, 8, static x => new Like(x.ReadString(), x.ReadInt32()));
            return new Photo(background, name, time, model, skins, attendants, bubbles, stickers, effect, frame, comments, likes);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(BackgroundPictureId);
            w.WriteString(PhotoName);
            w.WriteInt64(DayTime);
            Model.Write(w);
            WriteList(w, Skins, w.WriteUint32);
            WriteList(w, Attendants, a => a.Write(w));
            WriteList(w, Bubbles, b => b.Write(w, true));
            WriteList(w, Stickers, s => s.Write(w, false));
            w.WriteUint32(EffectId);
            w.WriteString(Frame);
            WriteList(w, Comments, c =>
            {
                w.WriteString(c.Content);
                w.WriteString(c.PlayerName);
                w.WriteUint32(c.IconId);
                w.WriteUint32(c.BgId);
                w.WriteString(c.OnlyId);
            });
            WriteList(w, Likes, l =>
            {
                w.WriteString(l.PlayerOnlyId);
                w.WriteInt32(l.Value);
            });
        }
    }

    /// <summary>Server to client (34, 1): the whole photo list of one player; a count below 1 ends the body.</summary>
    [WireRecord]
    public sealed partial record ListResponse([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Photo> Photos) : IMessageBody<ListResponse>
    {
        static MessageId IMessageBody<ListResponse>.Id => TakeId;
    }

    /// <summary>Server to client (34, 7): a like, the photo's time and the liking player's id.</summary>
    [WireRecord]
    public sealed partial record LikeResponse([Custom] long PhotoTime, string CurrentOnlyId) : IMessageBody<LikeResponse>
    {
        static MessageId IMessageBody<LikeResponse>.Id => LikeId;
    }

    /// <summary>
    /// Client to server (34, 1), the attendant form of the pair: the attendants to add (a count, then their ids).
    /// No screen sends it; the (34, 2) and (34, 4) attendant requests have empty bodies.
    /// </summary>
    [WireRecord]
    public sealed partial record AttendantAddRequest([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<uint> AttendantIds) : IMessageBody<AttendantAddRequest>
    {
        static MessageId IMessageBody<AttendantAddRequest>.Id => TakeId;
    }

    /// <summary>Client to server (34, 3), the attendant form of the pair: one attendant id (the photo form carries a time).</summary>
    [WireRecord]
    public sealed partial record AttendantDeleteRequest(uint AttendantId) : IMessageBody<AttendantDeleteRequest>
    {
        static MessageId IMessageBody<AttendantDeleteRequest>.Id => DeleteId;
    }

    /// <summary>Server to client (34, 1), the attendant form of the pair: the attendant ids; the client reads every (34, 1) as the photo list.</summary>
    [WireRecord]
    public sealed partial record AttendantListResponse([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<uint> AttendantIds) : IMessageBody<AttendantListResponse>
    {
        static MessageId IMessageBody<AttendantListResponse>.Id => TakeId;
    }
}
