/*
 * Feeds framed server replies to the photo message classes and checks what they leave in the
 * shared data objects and which notices go out, then reads the client's requests back with the
 * protocol's own readers. The last tests load the two photo tables, first from short CSV texts and
 * then from the shipped resources. The album, the attendants and the tables live in singletons
 * that outlast a test, so the constructor gives the album a new dictionary and the table tests
 * clear a table before loading it.
 */
using System.Text;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;
using static Protocol.Messages.PhotoMessages;

namespace Client.Tests.Photo;

/// <summary>The album's data model as photo lists and likes arrive, and the two photo tables.</summary>
public sealed class PhotoDataTests : IDisposable
{
    /// <summary>
    /// Collects the codes of the PHOTOGRAPH notices. In these tests a photo list gives code 0 and a
    /// like gives code 1.
    /// </summary>
    private readonly DataNotices _seen;
    /// <summary>
    /// The 2 in second place comes back as modelPosition_Y, and the closing 0, 0, 0, 1 is a
    /// rotation that turns nothing.
    /// </summary>
    private static readonly Pose Upright = new(1, 2, 1, 1, 0, 0, 0, 1);

    public PhotoDataTests()
    {
        EngineHost.CreateHeadless();
        // Without a new dictionary, photos from an earlier test would still be in the album and
        // upset the key checks.
        Data.photoDic = new();
        _seen = new DataNotices(ZRDataType.PHOTOGRAPH);
    }

    public void Dispose() => _seen.Dispose();

    private static DialogTakePhotoData Data => ZRDataSubjectManager.Instance.GetData<DialogTakePhotoData>();

    /// <summary>
    /// Builds a photo with one attendant, one bubble and one comment, so a test can check that each
    /// lands in its own list. The ticks are the photo's key. The name is empty by default, and the
    /// test that overwrites the time inside a frame depends on that for its offset.
    /// </summary>
    private static PhotoMessages.Photo Shot(long ticks, string name = "", params Like[] likes) => new(10004, name, ticks, Upright, new([30001u, 30007u]),
        new([new Attendant(30003, Upright)]), new([new Widget(1, "b_1", Upright, "hi")]), ValueList<Widget>.Empty, 0, "frame_1",
        new([new Comment("nice", "Lin", 5, 6, "c1")]), new(likes));

    [Fact]
    public void A_list_replaces_the_album_keyed_by_ticks_a_later_photo_of_one_time_replacing_the_earlier()
    {
        // Ticks 100 comes twice, so three photos make two entries and "c" wins over "a". The same
        // rule holds inside the photo: player "u" is listed with 3 and then 4, and 4 stays.
        Feed(new ClientTakePhotoMessageData(), new ListResponse(new([Shot(100, "a"), Shot(101, "b"), Shot(100, "c", new Like("u", 3), new Like("u", 4))])));
        // Sorted first, so the check does not rest on the dictionary's own order.
        Assert.Equal([100L, 101L], Data.photoDic.Keys.Select(k => k.Ticks).Order());
        var photo = Data.photoDic[new DateTime(100)];
        Assert.Equal(("c", 4), (photo.photoName, photo.DotFabulousDic["u"]));
        Assert.Equal([30001u, 30007u], photo.modelPhotoData.skinList);
        Assert.Equal((2f, 1, "hi"), (photo.modelPhotoData.modelPosition_Y, photo.bonesNumber, photo.bubbleList.Single().inputFieldContent));
        Assert.Equal(("nice", "Lin", 5u, 6u, "c1"), (photo.CommentList[0].CommentContent, photo.CommentList[0].PlayerName, photo.CommentList[0].PlayerIconId, photo.CommentList[0].PlayerBgId, photo.CommentList[0].CommentOnlyId));

        // An empty list is a full answer too: it empties the album and still notifies, which gives
        // the second 0 in the codes.
        Feed(new ClientTakePhotoMessageData(), new ListResponse(ValueList<PhotoMessages.Photo>.Empty));
        Assert.Empty(Data.photoDic);
        Assert.Equal([0, 0], _seen.Codes);
    }

    [Fact]
    public void A_like_marks_a_held_photo_once_per_player_and_notifies_even_for_an_unknown_photo()
    {
        Feed(new ClientTakePhotoMessageData(), new ListResponse(new([Shot(100)])));
        // Drops the list's own 0, so the codes checked below come from the three likes alone.
        _seen.Clear();
        Feed(new DotFabulousPhotoMessageData(), new LikeResponse(100, "u"));
        Feed(new DotFabulousPhotoMessageData(), new LikeResponse(100, "u"));
        Feed(new DotFabulousPhotoMessageData(), new LikeResponse(999, "v"));
        // The second like of "u" leaves the count at 1 instead of adding to it, and the like for
        // time 999 creates no photo. All three still notify.
        Assert.Equal(new Dictionary<string, int> { ["u"] = 1 }, Data.photoDic[new DateTime(100)].DotFabulousDic);
        Assert.Equal([1, 1, 1], _seen.Codes);
    }

    [Fact]
    public void A_list_with_a_time_outside_the_calendar_changes_nothing_and_notifies_nothing()
    {
        Feed(new ClientTakePhotoMessageData(), new ListResponse(new([Shot(100)])));
        _seen.Clear();
        // the list's count, the background, the empty name, then the time past the calendar
        var bad = MessageBody.Frame(new ListResponse(new([Shot(100)]))).Data.ToArray();
        // The three fields before the time take 12 bytes together, which holds only while the name
        // is empty; a named photo would push the time further back. The value written is one tick
        // more than the largest allowed.
        System.Buffers.Binary.BinaryPrimitives.WriteInt64LittleEndian(bad.AsSpan(FrameFormat.HeaderSize + 12), MaxTicks + 1);
        Assert.Throws<MsgReadException>(() => new ClientTakePhotoMessageData().DoLogic(null!, BinaryMsgReader.FromFrame(bad)));
        // The photo held from before must survive, so the whole list has to be read before the
        // album is touched. A handler that emptied the album first would leave no keys here.
        Assert.Equal([100L], Data.photoDic.Keys.Select(k => k.Ticks));
        Assert.Empty(_seen);
    }

    [Fact]
    public void The_attendant_requests_share_the_photo_pairs_and_their_list_keeps_one_attendant_per_id()
    {
        // The four requests share the first number, 34, and differ in the second, 1 to 4, so a
        // changed number would send a request to another handler.
        var pairs = new[]
        {
            ClientAddAttendantAndCommentSendMessageData.Instance.Writer([7, 9]), ClientShowAttendantSendMessageData.Instance.Writer(),
            ClientDeleteAttendantSendMessageData.Instance.Writer(7), ClientResetDeleteAttendantSendMessageData.Instance.Writer(),
        }.Select(static w => (w.BigId, w.SmallId));
        Assert.Equal(new (ushort, ushort)[] { (34, 1), (34, 2), (34, 3), (34, 4) }, pairs);

        var attendants = ZRDataSubjectManager.Instance.GetData<DialogPhotographShowAttendantData>();
        // The attendant list notifies under BUYNUM, not PHOTOGRAPH, so the class's own collector
        // would not do here.
        var seen = new DataNotices(ZRDataType.BUYNUM);
        // Id 7 is sent twice; the second must neither throw on the taken key nor add an entry.
        Feed(new ClientAddAttendantAndCommentMessageData(), new AttendantListResponse(new([7u, 9u, 7u])));
        seen.Dispose();
        Assert.Equal([7u, 9u], attendants.showAttendantDic.Keys);
        Assert.Equal(9u, attendants.showAttendantDic[9].id);
        Assert.Equal([0], seen.Codes);
    }

    [Fact]
    public void The_studio_request_carries_the_composition_and_the_tick_count()
    {
        // No attendant is added, so the request must carry an empty attendant list rather than
        // leave the field out; the stickers after it would otherwise be misread.
        var photo = new TakePhotoInfo { photoName = "x", dayTime = new DateTime(638000000000000000), backgroundPictureId = 10004, frame = "f" };
        photo.modelPhotoData.modelScale_X = 40;
        photo.stickersList.Add(new StickerPhotoInfo { rank = 1, name = "s_1", stickerScale_X = 1.5f });
        // Has to be installed before the send, since the request is read back from what the
        // recorder caught.
        var recorder = RecordingSender.Install();
        ClientContext.Send(ClientTakePhotoSendMessageData.Instance.Writer(photo));
        var sent = TakeRequest.Read(recorder.Readers.Single());
        Assert.Equal((638000000000000000L, 40f, 0, 1.5f, "f"), (sent.DayTime, sent.Model.ScaleX, sent.Attendants.Count, sent.Stickers.Single().Pose.ScaleX, sent.Frame));
        Assert.Equal("s_1", sent.Stickers.Single().Name);
    }

    [Fact]
    public void A_bubble_goes_with_its_name_and_text_and_the_attendant_requests_with_their_ids()
    {
        // Chinese name and bubble text show that strings outside ASCII survive the trip through
        // the frame.
        var photo = new TakePhotoInfo { photoName = "合影", dayTime = new DateTime(638000000000000000), backgroundPictureId = 10004 };
        photo.bubbleList.Add(new BubblePhotoInfo { rank = 2, name = "bubble1_0", inputFieldContent = "你好", bubbleScale_X = 1.2f });
        // An entry of bonesPhotoDataList goes out as an attendant: bonesId becomes its id and
        // bonesPosition_X its pose's x.
        photo.bonesPhotoDataList.Add(new BonesPhotoInfo { bonesId = 5, bonesPosition_X = 30 });
        var sent = TakeRequest.Read(BinaryMsgReader.FromFrame(ClientTakePhotoSendMessageData.Instance.Writer(photo).Data));
        var bubble = sent.Bubbles.Single();
        Assert.Equal(("合影", 2, "bubble1_0", "你好", 1.2f), (sent.PhotoName, bubble.Rank, bubble.Name, bubble.Text, bubble.Pose.ScaleX));
        Assert.Equal((5u, 30f), (sent.Attendants.Single().Id, sent.Attendants.Single().Pose.PositionX));

        var add = AttendantAddRequest.Read(BinaryMsgReader.FromFrame(ClientAddAttendantAndCommentSendMessageData.Instance.Writer([7, 9]).Data));
        Assert.Equal([7u, 9u], add.AttendantIds);
        Assert.Equal(7u, AttendantDeleteRequest.Read(BinaryMsgReader.FromFrame(ClientDeleteAttendantSendMessageData.Instance.Writer(7).Data)).AttendantId);
        // The photo is named to the server by its time in ticks, the same number that keys the
        // album.
        var like = LikeRequest.Read(BinaryMsgReader.FromFrame(DotFabulousPhotoMessageDataRequest.Instance.Writer(new DateTime(638000000000000000), "p1").Data));
        Assert.Equal((638000000000000000L, "p1"), (like.PhotoTime, like.PlayerOnlyId));
    }

    [Fact]
    public void The_tables_read_their_columns_an_empty_kind_is_no_kind_and_the_last_size_row_of_an_attendant_counts()
    {
        PhotoDataTableManager.Instance.ClearTable();
        // Row 1 leaves both prices empty and they read as 0. Row 3 leaves the kind empty and reads
        // as (PhotoType)0, so it is kept in the table but is not listed among the backgrounds.
        PhotoDataTableManager.Instance.Load("photo_data", Encoding.UTF8.GetBytes(
            "编号,名称,类型,排序,资源名称,图标,消耗银两,消耗元宝,需要凤权等级,对应特效编号\n1,宫苑,1,1,10004,0,,,0,0\n2,气泡,2,1,bubble_1,0,100,5,0,0\n3,无类,,1,x,0,0,0,0,0\n"));
        Assert.Equal(["10004"], PhotoDataTableManager.Instance.OfType(PhotoType.background).Select(r => r.resourceName));
        Assert.Equal((100u, 5u), (PhotoDataTableManager.Instance[2].needSilver, PhotoDataTableManager.Instance[2].needGold));
        Assert.Equal((0u, 0u, (PhotoType)0), (PhotoDataTableManager.Instance[1].needSilver, PhotoDataTableManager.Instance[1].needGold, PhotoDataTableManager.Instance[3].photoType));

        PhotoSizeTableManager.Instance.ClearTable();
        // The quotes keep the commas of a position or a range inside one cell. Attendant 30003 has
        // two rows, id 2 and then id 1, so file order and id order disagree and the test can tell
        // which one decides.
        PhotoSizeTableManager.Instance.Load("photo_size_data", Encoding.UTF8.GetBytes(
            "编号,性别,随从编号,名称,初始坐标,初始缩放,缩放区间,默认显示,添加删除,转向\n2,2,30003,甲,\"10,-20,0\",40,\"0.5,1.5\",1,1,1\n1,2,30003,甲,\"30,-20,0\",45,,1,1,1\n"));
        // the later row in the file counts, whatever its id
        Assert.True(PhotoSizeTableManager.Instance.TryGetAttendantRow(30003, out uint id));
        Assert.Equal((1u, 45u, 30f), (id, PhotoSizeTableManager.Instance[id].size, PhotoSizeTableManager.Instance[id].position.X));
        Assert.Equal([0.5f, 1.5f], PhotoSizeTableManager.Instance[2].scaleRange);
        // The lookup goes by attendant id: 1 is a row's id here, but no attendant has it.
        Assert.False(PhotoSizeTableManager.Instance.TryGetAttendantRow(1, out _));
    }

    [Fact]
    public void The_shipped_photo_table_offers_the_default_background_and_each_kind_the_studio_lists()
    {
        PhotoDataTableManager.Instance.ClearTable();
        PhotoDataTableManager.Instance.Load("photo_data", Resources.LoadBytes("csvData/photo_data.csv")!);
        // Photos in these tests use background 10004, and the studio's default needs a row of that
        // name among the backgrounds.
        Assert.Contains(PhotoDataTableManager.Instance.OfType(PhotoType.background), r => r.resourceName == "10004");
        foreach (var kind in new[] { PhotoType.bubble, PhotoType.stickers, PhotoType.frame })
            Assert.NotEmpty(PhotoDataTableManager.Instance.OfType(kind));
    }

    [Fact]
    public void The_shipped_size_rows_name_companions_of_both_sexes_whose_role_rows_exist()
    {
        // All three tables are loaded before any check, because each size row is looked up in the
        // other two.
        foreach (var (table, file) in new (IConfigTable, string)[]
                 { (PhotoSizeTableManager.Instance, "photo_size_data"), (CompanionTypeTableManager.Instance, "accompany_type_data"), (RoleTableManager.Instance, "monster_data") })
        {
            table.ClearTable();
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        }
        var rows = PhotoSizeTableManager.Instance.ObjectsSet.Values.ToList();
        Assert.Equal([emSexType.Male, emSexType.Female], rows.Select(r => r.sex).Distinct().Order());
        foreach (var row in rows)
        {
            Assert.True(RoleTableManager.Instance.ContainsKey(row.attendantId), "no role row " + row.attendantId);
            // Photo id and sex must match in the same companion row; a match of the id alone would
            // let a companion appear under the wrong sex.
            Assert.Contains(CompanionTypeTableManager.Instance.ObjectsSet.Values, c => c.CompanionNPCPhotoID == row.attendantId && c.CompanionNPCemSexType == row.sex);
        }
    }
}
