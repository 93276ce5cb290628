/*
 * Drives the photo feature from end to end: client writers send requests through a FeatureRoad,
 * and the tests look at both the client's album and the sandbox's store. The class registers
 * itself as an observer of photo data and records each notice's type, which is how Listed and the
 * like test know that an answer has come. Refused instead waits for the road's count of ignored
 * requests to rise. The constructor sets up the road and a second role with one photo, and Dispose
 * takes the observer off again.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>
/// The photo albums against the client's own photo writers and readers over the shipped tables: the
/// entered role (female, its second companion's attendant 300003 at the starting 120 of the 100 needed)
/// takes, lists and deletes its photos; a second role of the district holds one photo that the
/// entered role comments on and likes.
/// </summary>
public sealed class PhotoSandboxTests : IDisposable, ZRUIObserver
{
    /// <summary>
    /// Ticks of the second role's photo. Requests name a photo by its time, so this value serves as
    /// its key throughout.
    /// </summary>
    private const long OtherTime = 638_000_000_000_000_000;
    private readonly FeatureRoad _road;
    /// <summary>
    /// Notice types in order of arrival: 0 comes with a photo list, 1 with the answer to a like.
    /// </summary>
    private readonly List<int> _notices = new();
    private readonly long _otherId;

    public PhotoSandboxTests()
    {
        _road = new FeatureRoad(photoTables: SandboxPhotoTables.FromFolder(ShippedAssets.CsvData), skinTables: SandboxSkinTables.FromFolder(ShippedAssets.CsvData),
            companionTables: SandboxCompanionTables.FromFolder(ShippedAssets.CsvData), tabooWords: [PlayerTextCases.Taboo]);
        // The subject manager is a shared instance that outlives the test, so Dispose must undo
        // this registration or later notices would still reach this object.
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PHOTOGRAPH, this);
        int district = _road.ServerSide.District;
        Assert.Equal(Wq.Engine.Net.RoleException.None, _road.Server.Roles.Create(new RoleRecord("other-uid", district, "林清雅", 2, 1, _road.Clock.GetUtcNow()), 1));
        // Create hands back only a result code, so the new role's id is looked up through its uid.
        _otherId = _road.Server.Roles.RolesOf("other-uid", district).Single().Id;
        // Written straight into the store, because the client is entered as the other role and
        // can't take a photo for this one. The returned 0 is only there to give Update's callback
        // a result.
        _road.Features.Get<SandboxPhotos>().Store.Update(_otherId, a => { a.Photos.Add(new StoredPhoto { Background = 10004, Name = "旧照", Time = OtherTime, Model = new float[8] }); return 0; });
    }

    public void Dispose()
    {
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PHOTOGRAPH, this);
        _road.Dispose();
    }

    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) => _notices.Add(type);

    private static DialogTakePhotoData Album => ZRDataSubjectManager.Instance.GetData<DialogTakePhotoData>();

    /// <summary>
    /// Builds a new photo on every call, so a test can spoil one without touching another. Its
    /// values keep within the limits tested below: the model's scale of 40 lies between 18 and 76,
    /// and the sticker's 1.5 is under the refused 1.6.
    /// </summary>
    private static TakePhotoInfo Good(long ticks = 639_000_000_000_000_000)
    {
        var photo = new TakePhotoInfo { photoName = "春日", dayTime = new DateTime(ticks), backgroundPictureId = 10004, frame = "frame_1" };
        (photo.modelPhotoData.modelScale_X, photo.modelPhotoData.modelScale_Y, photo.modelPhotoData.modelRotation_W) = (40, 40, 1);
        photo.bonesPhotoDataList.Add(new BonesPhotoInfo { bonesId = 300003, bonesScale_X = 45, bonesScale_Y = 45, bonesRotation_W = 1 });
        photo.bubbleList.Add(new BubblePhotoInfo { rank = 1, name = "bubble1_1", bubbleScale_X = 1, bubbleScale_Y = 1, inputFieldContent = "你好" });
        photo.stickersList.Add(new StickerPhotoInfo { rank = 1, name = "sticker1_1", stickerScale_X = 0.5f, stickerScale_Y = 1.5f });
        return photo;
    }

    /// <summary>Sends and waits for the next photo list.</summary>
    private void Listed(Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        // Counted before sending, so that lists from earlier requests can't satisfy the wait.
        int lists = _notices.Count(n => n == 0);
        _road.Send(() => _notices.Count(n => n == 0) > lists, request);
    }

    /// <summary>Sends and waits for the sandbox to drop the request; no list may have come.</summary>
    private void Refused(Wq.Engine.Net.AbstractBinaryMsgWriter request)
    {
        int ignored = _road.IgnoredCount, notices = _notices.Count;
        _road.Send(() => _road.IgnoredCount > ignored, request);
        // One more poll lets an answer that is already waiting reach the observer before the
        // notices are compared.
        _road.Player.PollMsg();
        Assert.Equal(notices, _notices.Count);
    }

    [Fact]
    public void A_good_photo_is_kept_with_the_skins_the_role_wears_and_listed_to_its_owner()
    {
        Listed(ClientTakePhotoSendMessageData.Instance.Writer(Good()));
        var photo = Album.photoDic.Values.Single();
        Assert.Equal(("春日", "frame_1", "你好", 300003u), (photo.photoName, photo.frame, photo.bubbleList.Single().inputFieldContent, photo.bonesPhotoDataList.Single().bonesId));
        // Good sets no skins, so the list shown must come from what the role has equipped, in the
        // same order.
        Assert.Equal(_road.Features.Get<SandboxSkins>().SkinsOf(_road.ServerSide.Role!).Owned.Where(o => o.Equip).Select(o => o.Id), photo.modelPhotoData.skinList);
        // Without this, two empty lists would pass the comparison above.
        Assert.NotEmpty(photo.modelPhotoData.skinList);
        // kept in the database: a second store over it reads the same photo
        Assert.Equal("春日", new SqlitePhotoStore(_road.Server.Database).Get(_road.RoleId).Photos.Single().Name);
    }

    public static TheoryData<string> Faults => new()
    {
        "name of seven", "blank name", "unknown background", "unknown frame", "three bubbles", "sticker sprite not offered", "bubble text empty",
        "model too small", "widget too large", "position not a number", "attendant of the other sex", "attendant twice", "attendant's intimacy too low", "an effect",
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_photo_breaking_a_rule_is_refused_and_nothing_is_listed(string fault)
    {
        // Each case starts from a photo that would be accepted and spoils one thing, so the
        // refusal can be put down to that rule. A fault name without a case below would leave the
        // photo good, and Refused would wait for a drop that doesn't come.
        var p = Good();
        switch (fault)
        {
            case "name of seven": p.photoName = "一二三四五六七"; break;
            case "blank name": p.photoName = "  "; break;
            case "unknown background": p.backgroundPictureId = 999; break;
            case "unknown frame": p.frame = "frame_9"; break;
            // Good already has one bubble, so two more make three; two are still accepted in the
            // limits test.
            case "three bubbles": p.bubbleList.AddRange([Good().bubbleList[0], Good().bubbleList[0]]); break;
            case "sticker sprite not offered": p.stickersList[0].name = "sticker_9_1"; break;
            case "bubble text empty": p.bubbleList[0].inputFieldContent = ""; break;
            // Just under the accepted 18, and on one axis only: X stays at 40, so a single axis
            // out of range is enough.
            case "model too small": p.modelPhotoData.modelScale_Y = 17.9f; break;
            case "widget too large": p.stickersList[0].stickerScale_X = 1.6f; break;
            // NaN compares false with everything, so a plain test for too small or too large would
            // let it through.
            case "position not a number": p.bonesPhotoDataList[0].bonesPosition_X = float.NaN; break;
            case "attendant of the other sex": p.bonesPhotoDataList[0].bonesId = 300044; break;
            case "attendant's intimacy too low": p.bonesPhotoDataList[0].bonesId = 300004; break; // the third companion starts at 0 of the 100 needed
            case "attendant twice": p.bonesPhotoDataList.Add(Good().bonesPhotoDataList[0]); break;
            case "an effect": p.effectId = 1; break;
        }
        Refused(ClientTakePhotoSendMessageData.Instance.Writer(p));
        // The missing list alone doesn't prove that nothing was saved, so the store is checked
        // too.
        Assert.Empty(_road.Features.Get<SandboxPhotos>().Store.Get(_road.RoleId).Photos);
    }

    public static TheoryData<string> AtTheLimits => new() { "name of six", "two bubbles and two stickers", "model at 18", "model at 76" };

    [Theory]
    [MemberData(nameof(AtTheLimits))]
    public void A_photo_at_a_limit_is_kept(string limit)
    {
        // The accepted side of the bounds above: six characters where seven fail, two bubbles
        // where three fail, and 18 where 17.9 fails.
        var p = Good();
        switch (limit)
        {
            case "name of six": p.photoName = "一二三四五六"; break;
            case "two bubbles and two stickers": p.bubbleList.Add(Good().bubbleList[0]); p.stickersList.Add(Good().stickersList[0]); break;
            case "model at 18": (p.modelPhotoData.modelScale_X, p.modelPhotoData.modelScale_Y) = (18, 18); break;
            case "model at 76": (p.modelPhotoData.modelScale_X, p.modelPhotoData.modelScale_Y) = (76, 76); break;
        }
        Listed(ClientTakePhotoSendMessageData.Instance.Writer(p));
        Assert.True(_road.Features.Get<SandboxPhotos>().Store.Get(_road.RoleId).Photos.Count == 1, limit);
    }

    [Fact]
    public void An_album_holds_five_photos_of_distinct_times_and_a_delete_takes_only_an_own_one()
    {
        // The five times lie one tick apart, which is enough to make them distinct.
        for (int i = 1; i <= 5; i++) Listed(ClientTakePhotoSendMessageData.Instance.Writer(Good(639_000_000_000_000_000 + i)));
        // This time is still unused, so only the full album can be the reason for the refusal.
        Refused(ClientTakePhotoSendMessageData.Instance.Writer(Good(639_000_000_000_000_006)));
        Listed(ClientDeletePhotoSendMessageData.Instance.Writer(new DateTime(639_000_000_000_000_001)));
        Assert.Equal(4, Album.photoDic.Count);
        // The delete has freed a place, so this refusal comes from the time, which the second
        // photo already holds.
        Refused(ClientTakePhotoSendMessageData.Instance.Writer(Good(639_000_000_000_000_002)));
        // A delete request carries a time but no owner. The other role's photo has this time, yet
        // it must stay, as the next check shows.
        Refused(ClientDeletePhotoSendMessageData.Instance.Writer(new DateTime(OtherTime)));
        Assert.Single(_road.Features.Get<SandboxPhotos>().Store.Get(_otherId).Photos);
    }

    [Fact]
    public void A_photo_keeps_its_latest_100_comments_each_with_an_id_of_its_own()
    {
        var photos = _road.Features.Get<SandboxPhotos>();
        for (int i = 0; i < 120; i++)
        {
            Listed(CommentPhotoMessageDataRequest.Instance.Writer("第" + i, new DateTime(OtherTime), "other-uid"));
            if (i == 100) Assert.Equal(100, photos.Store.Get(_otherId).Photos.Single().Comments.Count); // the 101st puts out the first
        }
        var comments = photos.Store.Get(_otherId).Photos.Single().Comments;
        Assert.Equal(100, comments.Count);
        // Comments 0 to 119 were sent and the oldest 20 dropped, so the list runs from 20 to 119.
        Assert.Equal(("第20", "第119"), (comments[0].Content, comments[^1].Content));
        Assert.Equal(100, comments.Select(static c => c.Id).Distinct().Count());
        // The number in the id keeps rising after old comments drop out. Taken from the list's
        // length, it would stop at 100 and ids would repeat.
        Assert.Equal(_road.RoleId + "-119", comments[^1].Id);
    }

    [Fact]
    public void Another_players_photo_takes_a_comment_by_the_commenters_role_and_one_like_answered_to_the_liker()
    {
        // The client's album now shows the other role's photos, found by uid.
        Listed(ClientShowPhotoSendMessageData.Instance.Writer("other-uid"));
        Assert.Equal(["旧照"], Album.photoDic.Values.Select(p => p.photoName));

        Listed(CommentPhotoMessageDataRequest.Instance.Writer("真好看", new DateTime(OtherTime), "other-uid"));
        var comment = Album.photoDic[new DateTime(OtherTime)].CommentList.Single();
        Assert.Equal(("真好看", FeatureRoad.RoleName), (comment.CommentContent, comment.PlayerName));
        // Sixteen characters are too many for a comment; the next request fails because no photo
        // has a time one tick later.
        Refused(CommentPhotoMessageDataRequest.Instance.Writer(new string('好', 16), new DateTime(OtherTime), "other-uid"));
        Refused(CommentPhotoMessageDataRequest.Instance.Writer("好", new DateTime(OtherTime + 1), "other-uid"));

        // A like is answered with notice type 1 rather than a new list, so Listed can't be used to
        // wait for it.
        int likes = _notices.Count(n => n == 1);
        _road.Send(() => _notices.Count(n => n == 1) > likes, DotFabulousPhotoMessageDataRequest.Instance.Writer(new DateTime(OtherTime), "other-uid"));
        Assert.Equal(["feature-uid"], Album.photoDic[new DateTime(OtherTime)].DotFabulousDic.Keys);
        // The same player can't like a photo twice.
        Refused(DotFabulousPhotoMessageDataRequest.Instance.Writer(new DateTime(OtherTime), "other-uid"));
        // The role needs a photo of its own first, so that the next refusal is for liking one's
        // own photo and not for a missing one.
        Listed(ClientTakePhotoSendMessageData.Instance.Writer(Good()));
        Refused(DotFabulousPhotoMessageDataRequest.Instance.Writer(Good().dayTime, "feature-uid"));
        Assert.Equal(["feature-uid"], _road.Features.Get<SandboxPhotos>().Store.Get(_otherId).Photos.Single().Likes);
    }

    /// <summary>
    /// Each text case is run for all three places a player can write; a null kept means the text
    /// must be refused.
    /// </summary>
    public static TheoryData<string, string, string, string?> Texts => PlayerTextCases.OneLineFor("name", "bubble", "comment");

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_photos_texts_are_kept_cleaned_and_one_hiding_a_taboo_word_is_refused(string text, string why, string sent, string? kept)
    {
        var photo = Good();
        if (text == "name") photo.photoName = sent;
        if (text == "bubble") photo.bubbleList[0].inputFieldContent = sent;
        // A comment goes to the other role's photo, while a name or bubble text travels inside a
        // new photo of the entered role.
        var request = text == "comment"
            ? CommentPhotoMessageDataRequest.Instance.Writer(sent, new DateTime(OtherTime), "other-uid")
            : ClientTakePhotoSendMessageData.Instance.Writer(photo);
        if (kept == null)
        {
            Refused(request);
            return;
        }
        Listed(request);
        // After a comment the list holds the other role's photo, found by its time; otherwise it
        // holds just the photo taken here.
        var shown = text == "comment" ? Album.photoDic[new DateTime(OtherTime)] : Album.photoDic.Values.Single();
        // The switch binds tighter than the comparison, so kept is compared with the text it
        // picks. The case's reason is the failure message.
        Assert.True(kept == text switch
        {
            "name" => shown.photoName,
            "bubble" => shown.bubbleList.Single().inputFieldContent,
            _ => shown.CommentList.Single().CommentContent,
        }, why);
    }
}
