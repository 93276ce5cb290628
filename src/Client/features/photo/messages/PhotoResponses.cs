/*
 * Turns photo replies into the client's own photo objects and passes them to the data objects that
 * keep them. Each reader's Handle first fills the reader's public fields from the reply, then
 * hands the reader itself to a data object got from ZRDataSubjectManager. That object takes over
 * the finished map by reference, or changes one held photo for a like, and then notifies with the
 * reader as payload. The fields must therefore be complete before the hand-over, and a like finds
 * its photo by the exact ticks of the photo's time.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The whole photo list of one player (34, 1); a later photo of the same time replaces the earlier.</summary>
public sealed class ClientTakePhotoMessageData : ResponseReader<PhotoMessages.ListResponse>
{
    /// <summary>
    /// Counts the entries received, not the photos kept: three entries of which two share a time
    /// give 3 here and two photos in allPhotoDic.
    /// </summary>
    public int TotleNum;
    /// <summary>No message fills it.</summary>
    public int num;
    public Dictionary<DateTime, TakePhotoInfo> allPhotoDic = new();

    protected override void Handle(PhotoMessages.ListResponse m)
    {
        var photos = new Dictionary<DateTime, TakePhotoInfo>();
        foreach (var p in m.Photos)
        {
            // The three counts come from the reply's lists, which the loops below copy entry for
            // entry, so they match the lengths of bonesPhotoDataList, bubbleList and stickersList.
            // Ticks outside DateTime's range make the constructor throw, which leaves the reader's
            // fields and the held album as they were.
            var photo = new TakePhotoInfo
            {
                backgroundPictureId = p.BackgroundPictureId,
                photoName = p.PhotoName,
                dayTime = new DateTime(p.DayTime, DateTimeKind.Unspecified),
                effectId = p.EffectId,
                frame = p.Frame,
                bonesNumber = p.Attendants.Count,
                bubbleNum = p.Bubbles.Count,
                stickerNum = p.Stickers.Count,
            };
            var model = photo.modelPhotoData;
            (model.modelPosition_X, model.modelPosition_Y, model.modelScale_X, model.modelScale_Y) = (p.Model.PositionX, p.Model.PositionY, p.Model.ScaleX, p.Model.ScaleY);
            (model.modelRotation_X, model.modelRotation_Y, model.modelRotation_Z, model.modelRotation_W) = (p.Model.RotationX, p.Model.RotationY, p.Model.RotationZ, p.Model.RotationW);
            model.skinListCount = p.Skins.Count;
            // skinId is overwritten on each pass and ends as the last skin, while skinList keeps
            // them in order: skins 5 and 9 give a list of 5, 9 and a skinId of 9. Without skins it
            // stays 0.
            foreach (uint skin in p.Skins)
            {
                model.skinId = skin;
                model.skinList.Add(skin);
            }
            foreach (var a in p.Attendants)
                photo.bonesPhotoDataList.Add(new BonesPhotoInfo
                {
                    bonesId = a.Id,
                    bonesPosition_X = a.Pose.PositionX, bonesPosition_Y = a.Pose.PositionY, bonesScale_X = a.Pose.ScaleX, bonesScale_Y = a.Pose.ScaleY,
                    bonesRotation_X = a.Pose.RotationX, bonesRotation_Y = a.Pose.RotationY, bonesRotation_Z = a.Pose.RotationZ, bonesRotation_W = a.Pose.RotationW,
                });
            foreach (var b in p.Bubbles)
                photo.bubbleList.Add(new BubblePhotoInfo
                {
                    rank = b.Rank, name = b.Name, inputFieldContent = b.Text ?? string.Empty,
                    bubblePosition_X = b.Pose.PositionX, bubblePosition_Y = b.Pose.PositionY, bubbleScale_X = b.Pose.ScaleX, bubbleScale_Y = b.Pose.ScaleY,
                    bubbleRotation_X = b.Pose.RotationX, bubbleRotation_Y = b.Pose.RotationY, bubbleRotation_Z = b.Pose.RotationZ, bubbleRotation_W = b.Pose.RotationW,
                });
            foreach (var s in p.Stickers)
                photo.stickersList.Add(new StickerPhotoInfo
                {
                    rank = s.Rank, name = s.Name,
                    stickerPosition_X = s.Pose.PositionX, stickerPosition_Y = s.Pose.PositionY, stickerScale_X = s.Pose.ScaleX, stickerScale_Y = s.Pose.ScaleY,
                    stickerRotation_X = s.Pose.RotationX, stickerRotation_Y = s.Pose.RotationY, stickerRotation_Z = s.Pose.RotationZ, stickerRotation_W = s.Pose.RotationW,
                });
            foreach (var c in p.Comments)
                photo.CommentList.Add(new CommentInfo { CommentContent = c.Content, PlayerName = c.PlayerName, PlayerIconId = c.IconId, PlayerBgId = c.BgId, CommentOnlyId = c.OnlyId });
            // The indexer overwrites where Add would throw, so a player listed twice keeps one
            // entry with the last value.
            foreach (var l in p.Likes) photo.DotFabulousDic[l.PlayerOnlyId] = l.Value;
            photos[photo.dayTime] = photo;
        }
        TotleNum = m.Photos.Count;
        allPhotoDic = photos;
        ZRDataSubjectManager.Instance.GetData<DialogTakePhotoData>().InitAllPhotoList(this);
    }

    /// <summary>Reads the list into a new map; a bad body throws before anything is kept.</summary>
}

/// <summary>A like (34, 7): the liked photo's time and the liking player; reading applies it.</summary>
public sealed class DotFabulousPhotoMessageData : ResponseReader<PhotoMessages.LikeResponse>
{
    public DateTime PhotoTime;
    public string CurrentOnlyId = string.Empty;

    protected override void Handle(PhotoMessages.LikeResponse m)
    {
        // Built from ticks just as the photo list builds its keys, so the lookup in photoDic
        // matches; a difference of a single tick would miss the photo.
        PhotoTime = new DateTime(m.PhotoTime, DateTimeKind.Unspecified);
        CurrentOnlyId = m.CurrentOnlyId;
        ZRDataSubjectManager.Instance.GetData<DialogTakePhotoData>().UpdataDotFabulous(this);
    }
}

/// <summary>
/// The attendant list (34, 1, the attendant form): the ids, each kept as an attendant. It shares its pair with the
/// photo list, which the registry holds, so no message reaches it.
/// </summary>
public sealed class ClientAddAttendantAndCommentMessageData : ResponseReader<PhotoMessages.AttendantListResponse>
{
    public int num;
    public Dictionary<uint, AddAttendant> PhotographAttendantDic = new();

    protected override void Handle(PhotoMessages.AttendantListResponse m)
    {
        PhotographAttendantDic = new Dictionary<uint, AddAttendant>();
        // Counts the ids as received: 7, 7, 8 give 3 here but two entries in the map, because a
        // repeated id replaces its entry.
        num = m.AttendantIds.Count;
        foreach (uint id in m.AttendantIds) PhotographAttendantDic[id] = new AddAttendant { id = id };
        ZRDataSubjectManager.Instance.GetData<DialogPhotographShowAttendantData>().InitShowAttendantList(this);
    }
}
