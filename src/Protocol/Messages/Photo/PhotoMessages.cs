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
    [WireRecord(Context = "bool bubble")]
    public readonly partial record struct Widget(int Rank, string Name, Pose Pose, [When("bubble")] string? Text);

    /// <summary>A comment on the wire: text, commenter's name, head picture, head frame, the comment's id.</summary>
    [WireRecord]
    public readonly partial record struct Comment(string Content, string PlayerName, uint IconId, uint BgId, string OnlyId);

    /// <summary>A like: the liking player's id and the value kept for it.</summary>
    [WireRecord]
    public readonly partial record struct Like(string PlayerOnlyId, int Value);

    /// <summary>Client to server (34, 1): a photo taken in the studio (no skins: the server stores the role's own).</summary>
    [WireRecord]
    public sealed partial record TakeRequest(uint BackgroundPictureId, string PhotoName, [Range(0, MaxTicks)] long DayTime, Pose Model,
        [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Attendant> Attendants,
        [Count(WireType.I32, NegativeIsEmpty = true), With("true")] ValueList<Widget> Bubbles,
        [Count(WireType.I32, NegativeIsEmpty = true), With("false")] ValueList<Widget> Stickers, uint EffectId, string Frame) : IMessageBody<TakeRequest>
    {
        static MessageId IMessageBody<TakeRequest>.Id => TakeId;
    }

    /// <summary>Client to server (34, 2): the photos of a player.</summary>
    [WireRecord]
    public sealed partial record ShowRequest(string PlayerOnlyId) : IMessageBody<ShowRequest>
    {
        static MessageId IMessageBody<ShowRequest>.Id => ShowId;
    }

    /// <summary>Client to server (34, 3): deletes the sender's photo of that time.</summary>
    [WireRecord]
    public sealed partial record DeleteRequest([Range(0, MaxTicks)] long PhotoTime) : IMessageBody<DeleteRequest>
    {
        static MessageId IMessageBody<DeleteRequest>.Id => DeleteId;
    }

    /// <summary>Client to server (34, 5): a comment on a photo of the album's owner.</summary>
    [WireRecord]
    public sealed partial record CommentRequest(string CommentContent, [Range(0, MaxTicks)] long PhotoTime, string PlayerOnlyId) : IMessageBody<CommentRequest>
    {
        static MessageId IMessageBody<CommentRequest>.Id => CommentId;
    }

    /// <summary>Client to server (34, 7): a like for a photo of the album's owner.</summary>
    [WireRecord]
    public sealed partial record LikeRequest([Range(0, MaxTicks)] long PhotoTime, string PlayerOnlyId) : IMessageBody<LikeRequest>
    {
        static MessageId IMessageBody<LikeRequest>.Id => LikeId;
    }

    /// <summary>One stored photo of a list: the composition, the own model's skins, comments and likes.</summary>
    [WireRecord]
    public sealed partial record Photo(uint BackgroundPictureId, string PhotoName, [Range(0, MaxTicks)] long DayTime, Pose Model,
        [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<uint> Skins,
        [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Attendant> Attendants,
        [Count(WireType.I32, NegativeIsEmpty = true), With("true")] ValueList<Widget> Bubbles,
        [Count(WireType.I32, NegativeIsEmpty = true), With("false")] ValueList<Widget> Stickers, uint EffectId, string Frame,
        [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Comment> Comments,
        [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Like> Likes);

    /// <summary>Server to client (34, 1): the whole photo list of one player; a count below 1 ends the body.</summary>
    [WireRecord]
    public sealed partial record ListResponse([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<Photo> Photos) : IMessageBody<ListResponse>
    {
        static MessageId IMessageBody<ListResponse>.Id => TakeId;
    }

    /// <summary>Server to client (34, 7): a like, the photo's time and the liking player's id.</summary>
    [WireRecord]
    public sealed partial record LikeResponse([Range(0, MaxTicks)] long PhotoTime, string CurrentOnlyId) : IMessageBody<LikeResponse>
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
