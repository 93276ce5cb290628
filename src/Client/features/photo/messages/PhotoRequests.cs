/*
 * Turns client data into the bodies of the photo and attendant requests. In each class the
 * constructor gives the message id to the base, and Writer gets a new message writer, lets a
 * Protocol.Messages record write its fields into it, or leaves the body empty, and returns it;
 * sending is left to the caller. Photos are named by their time in ticks, so delete, comment and
 * like must pass the very DateTime value the photo is stored under.
 */
using Protocol.Messages;
using Wq.Engine.Net;
using static Protocol.Messages.PhotoMessages;

namespace Client;

/// <summary>Takes a photo (34, 1): the studio's composition; the server stores the role's own skins with it.</summary>
public sealed class ClientTakePhotoSendMessageData : RequestLogicCommand<ClientTakePhotoSendMessageData>, IRequestFactory<ClientTakePhotoSendMessageData>
{
    public static ClientTakePhotoSendMessageData Create() => new();

    public ClientTakePhotoSendMessageData() : base(TakeId) { }

    /// <summary>
    /// The photo and its attendant, bubble and sticker lists must not be null, or this throws;
    /// empty lists are fine. Null names, frame and bubble text are sent as empty strings.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(TakePhotoInfo photo)
    {
        var writer = CreateNewWriter();
        var m = photo.modelPhotoData;
        // Each Pose takes position X and Y, scale X and Y, then rotation X, Y, Z and W, so all
        // four calls must keep that order. Bubbles and stickers both become Widget entries and are
        // told apart by the list they stand in; a sticker's text is null, while a bubble without
        // text gets an empty string.
        new TakeRequest(photo.backgroundPictureId, photo.photoName ?? string.Empty, photo.dayTime.Ticks,
            new Pose(m.modelPosition_X, m.modelPosition_Y, m.modelScale_X, m.modelScale_Y, m.modelRotation_X, m.modelRotation_Y, m.modelRotation_Z, m.modelRotation_W),
            new(photo.bonesPhotoDataList.Select(b => new Attendant(b.bonesId,
                new Pose(b.bonesPosition_X, b.bonesPosition_Y, b.bonesScale_X, b.bonesScale_Y, b.bonesRotation_X, b.bonesRotation_Y, b.bonesRotation_Z, b.bonesRotation_W)))),
            new(photo.bubbleList.Select(b => new Widget(b.rank, b.name ?? string.Empty,
                new Pose(b.bubblePosition_X, b.bubblePosition_Y, b.bubbleScale_X, b.bubbleScale_Y, b.bubbleRotation_X, b.bubbleRotation_Y, b.bubbleRotation_Z, b.bubbleRotation_W),
                b.inputFieldContent ?? string.Empty))),
            new(photo.stickersList.Select(s => new Widget(s.rank, s.name ?? string.Empty,
                new Pose(s.stickerPosition_X, s.stickerPosition_Y, s.stickerScale_X, s.stickerScale_Y, s.stickerRotation_X, s.stickerRotation_Y, s.stickerRotation_Z, s.stickerRotation_W), null))),
            photo.effectId, photo.frame ?? string.Empty).Write(writer);
        return writer;
    }
}

/// <summary>Asks for a player's photos (34, 2).</summary>
public sealed class ClientShowPhotoSendMessageData : RequestLogicCommand<ClientShowPhotoSendMessageData>, IRequestFactory<ClientShowPhotoSendMessageData>
{
    public static ClientShowPhotoSendMessageData Create() => new();

    public ClientShowPhotoSendMessageData() : base(ShowId) { }

    /// <summary>
    /// A null id gives the same body as an empty one.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(string playerOnlyId)
    {
        var writer = CreateNewWriter();
        new ShowRequest(playerOnlyId ?? string.Empty).Write(writer);
        return writer;
    }
}

/// <summary>Deletes one of the own photos (34, 3) by its time.</summary>
public sealed class ClientDeletePhotoSendMessageData : RequestLogicCommand<ClientDeletePhotoSendMessageData>, IRequestFactory<ClientDeletePhotoSendMessageData>
{
    public static ClientDeletePhotoSendMessageData Create() => new();

    public ClientDeletePhotoSendMessageData() : base(DeleteId) { }

    public AbstractBinaryMsgWriter Writer(DateTime photoTime)
    {
        var writer = CreateNewWriter();
        // Ticks count 100 ns steps and ignore the DateTime's kind. A time cut to whole seconds
        // names another photo: dropping half a second changes the value by 5,000,000.
        new DeleteRequest(photoTime.Ticks).Write(writer);
        return writer;
    }
}

/// <summary>Comments on a photo of the album's owner (34, 5).</summary>
public sealed class CommentPhotoMessageDataRequest : RequestLogicCommand<CommentPhotoMessageDataRequest>, IRequestFactory<CommentPhotoMessageDataRequest>
{
    public static CommentPhotoMessageDataRequest Create() => new();

    public CommentPhotoMessageDataRequest() : base(CommentId) { }

    /// <summary>
    /// The time alone doesn't settle whose photo is meant, so the album owner's id goes with it.
    /// Null text or a null id is sent as an empty string.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(string commentContent, DateTime photoTime, string playerOnlyId)
    {
        var writer = CreateNewWriter();
        new CommentRequest(commentContent ?? string.Empty, photoTime.Ticks, playerOnlyId ?? string.Empty).Write(writer);
        return writer;
    }
}

/// <summary>Likes a photo of the album's owner (34, 7).</summary>
public sealed class DotFabulousPhotoMessageDataRequest : RequestLogicCommand<DotFabulousPhotoMessageDataRequest>, IRequestFactory<DotFabulousPhotoMessageDataRequest>
{
    public static DotFabulousPhotoMessageDataRequest Create() => new();

    public DotFabulousPhotoMessageDataRequest() : base(LikeId) { }

    /// <summary>
    /// Carries the same time and owner pair as a comment, but no content; a null owner id is sent
    /// as an empty string.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(DateTime photoTime, string playerOnlyId)
    {
        var writer = CreateNewWriter();
        new LikeRequest(photoTime.Ticks, playerOnlyId ?? string.Empty).Write(writer);
        return writer;
    }
}

/// <summary>Adds attendants (34, 1, the attendant form): a count, then their ids. No screen sends it.</summary>
public sealed class ClientAddAttendantAndCommentSendMessageData : RequestLogicCommand<ClientAddAttendantAndCommentSendMessageData>, IRequestFactory<ClientAddAttendantAndCommentSendMessageData>
{
    public static ClientAddAttendantAndCommentSendMessageData Create() => new();

    /// <summary>
    /// Shares TakeId with ClientTakePhotoSendMessageData although the body is quite different, so
    /// the id alone doesn't tell the two forms apart.
    /// </summary>
    public ClientAddAttendantAndCommentSendMessageData() : base(TakeId) { }

    /// <summary>
    /// Ids 7 and 9 are sent as the count 2, then 7 and 9. A null list is treated as an empty one,
    /// giving a count of 0.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(List<uint> needAddAttendantList)
    {
        var writer = CreateNewWriter();
        new AttendantAddRequest(new(needAddAttendantList ?? new List<uint>())).Write(writer);
        return writer;
    }
}

/// <summary>Asks for the attendants (34, 2, the attendant form): an empty body. No screen sends it.</summary>
public sealed class ClientShowAttendantSendMessageData : RequestLogicCommand<ClientShowAttendantSendMessageData>, IRequestFactory<ClientShowAttendantSendMessageData>
{
    public static ClientShowAttendantSendMessageData Create() => new();

    /// <summary>
    /// The same id as the request for a player's photos, which differs by carrying a player id in
    /// its body.
    /// </summary>
    public ClientShowAttendantSendMessageData() : base(ShowId) { }

    /// <summary>
    /// The new writer is returned as it is, since there are no fields to add.
    /// </summary>
    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Deletes one attendant (34, 3, the attendant form) by its id. No screen sends it.</summary>
public sealed class ClientDeleteAttendantSendMessageData : RequestLogicCommand<ClientDeleteAttendantSendMessageData>, IRequestFactory<ClientDeleteAttendantSendMessageData>
{
    public static ClientDeleteAttendantSendMessageData Create() => new();

    /// <summary>
    /// Shares DeleteId with the photo deletion, whose body holds a time in ticks where this one
    /// holds an attendant id.
    /// </summary>
    public ClientDeleteAttendantSendMessageData() : base(DeleteId) { }

    public AbstractBinaryMsgWriter Writer(uint id)
    {
        var writer = CreateNewWriter();
        new AttendantDeleteRequest(id).Write(writer);
        return writer;
    }
}

/// <summary>Restores the deleted attendants (34, 4): an empty body. No screen sends it.</summary>
public sealed class ClientResetDeleteAttendantSendMessageData : RequestLogicCommand<ClientResetDeleteAttendantSendMessageData>, IRequestFactory<ClientResetDeleteAttendantSendMessageData>
{
    public static ClientResetDeleteAttendantSendMessageData Create() => new();

    public ClientResetDeleteAttendantSendMessageData() : base(ResetAttendantId) { }

    /// <summary>
    /// With no ids in the body, the request can't pick single attendants to restore.
    /// </summary>
    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
