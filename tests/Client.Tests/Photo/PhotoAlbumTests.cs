/*
 * Runs the photo album, the studio and the attendant popup over a main-screen fixture, where the
 * local player is u1. Most tests call Open to choose an owner, then List to deliver that owner's
 * photos as a decoded server message, and only then read or click the screen. Studio tests go on
 * through OpenStudio and look at its dictionaries of bubbles, stickers and figures, which are what
 * a taken photo is built from. Requests are read back from _f.Sent by their BigId and SmallId
 * pair. Screens and tables are singletons, so tests that swap a table's content restore it in a
 * finally block.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;
using System.Numerics;
using static Protocol.Messages.PhotoMessages;

namespace Client.Tests.Photo;

/// <summary>The album and the studio over the main scene: layouts by owner and count, a stale owner, deleting, liking, commenting and taking.</summary>
public sealed class PhotoAlbumTests : IDisposable
{
    /// <summary>
    /// Loaded in the before callback so that the photo items, the figure sizes and the words
    /// refused in comments are there when a test opens its first screen.
    /// </summary>
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        PhotoDataTableManager.Instance.Load("photo_data", Resources.LoadBytes("csvData/photo_data.csv")!);
        PhotoSizeTableManager.Instance.Load("photo_size_data", Resources.LoadBytes("csvData/photo_size_data.csv")!);
        TabooContentTableManager.Instance.Load("taboo_content_data", Resources.LoadBytes("csvData/taboo_content_data.csv")!);
    });

    public void Dispose() => _f.Dispose();

    private static DialogMyPhoto Album => ZRUIHelper.Instance.GetInstance<DialogMyPhoto>();

    private static readonly Pose Upright = new(0, 0, 60, 60, 0, 0, 0, 1);

    /// <summary>
    /// The tick count doubles as the photo's identity: requests to delete or comment name a photo
    /// by its time, so photos in one list need different ticks. 10004 is also the background the
    /// studio falls back to.
    /// </summary>
    private static PhotoMessages.Photo Shot(long ticks, string name, params Like[] likes) => new(10004, name, ticks, Upright, ValueList<uint>.Empty,
        ValueList<Attendant>.Empty, ValueList<Widget>.Empty, ValueList<Widget>.Empty, 0, "", ValueList<PhotoMessages.Comment>.Empty, new(likes));

    /// <summary>
    /// Encodes the photos as a framed list response and hands it to the message handler, so
    /// decoding is tested as well. The 0.6 s step then lets the album finish its work over the
    /// following frames before anything is read.
    /// </summary>
    private void List(params PhotoMessages.Photo[] photos)
    {
        new ClientTakePhotoMessageData().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new ListResponse(new(photos))).Data));
        _f.Host.StepSeconds(0.6f);
    }

    /// <summary>
    /// The owner is set before the dialog is shown, since showing it asks for the list of that
    /// owner. Photos appear only after a following List.
    /// </summary>
    private void Open(string owner, string name)
    {
        var album = Album;
        album.SetPlayerPhoto(owner, name);
        album.ShowDlg(true);
    }

    /// <summary>
    /// Looks at the whole parent chain, so a button that is active itself but lies in a hidden
    /// panel counts as not shown.
    /// </summary>
    private static bool Shown(Component c) => c.GameObject.ActiveInHierarchy;

    private static bool Shown(RectTransform t) => t.GameObject.ActiveInHierarchy;

    [Theory]
    [InlineData("u1", 0, "相册里还没有照片，小主快去拍一张吧~", true, false)]
    [InlineData("u2", 0, "相册里还没有照片~", false, false)]
    [InlineData("u1", 2, null, false, true)]
    [InlineData("u2", 2, null, false, false)]
    public void The_layout_follows_the_owner_and_the_number_of_photos(string owner, int photos, string? hint, bool takeButton, bool ownBar)
    {
        // u1 is the local player and u2 someone else. With the same name for both, the difference
        // in hint, take button and bar can come only from the id.
        Open(owner, "林黛玉");
        List([.. Enumerable.Range(1, photos).Select(i => Shot(i, "p" + i))]);
        var a = Album;
        Assert.Equal("林黛玉的相册", a.playerPhotoNameText.Content);
        // A null hint in the data means that the reminder must be hidden, not that its text is
        // empty.
        Assert.Equal(hint != null, Shown(a.remindText));
        if (hint != null) Assert.Equal(hint, a.remindText.Content);
        Assert.Equal(takeButton, Shown(a.goToPhotographBtn));
        Assert.Equal(photos > 0, Shown(a.downPanel));
        Assert.Equal(ownBar, Shown(a.deleteBtn) && Shown(a.photograpBtn));
        Assert.Equal(photos, a.photoItemList.Count);
        // The page label counts from 1. The fixed total of 2 fits because the data uses either no
        // photo or two.
        if (photos > 0) Assert.Equal("1  /  2", a.pictureNumText.Content);
        Assert.Equal(2, a.scrollLights.Count(static l => l.GetComponent<CanvasGroup>() != null));
    }

    /// <summary>An arrow that has no page to turn to is drawn faint, its label with it, and takes no press; the one that can turn is drawn full.</summary>
    [Fact]
    public void An_arrow_with_no_page_to_turn_to_is_faint_and_the_other_full()
    {
        // A button without a CanvasGroup was never dimmed, so it counts as fully opaque.
        static (bool, float) Look(Button b) => (b.Interactable, b.GameObject.GetComponent<CanvasGroup>()?.Alpha ?? 1f);
        Open("u1", "林黛玉");
        List();
        var a = Album;
        Assert.Equal((false, 0.35f), Look(a.leftBtn));
        Assert.Equal((false, 0.35f), Look(a.rightBtn));

        // The album stands on the first of two pages, so only the right arrow can turn.
        List(Shot(1, "p1"), Shot(2, "p2"));
        Assert.Equal((false, 0.35f), Look(a.leftBtn));
        Assert.Equal((true, 1f), Look(a.rightBtn));
        // Page indexes start at 0, so this is the second and last page and the two arrows change
        // places.
        a.m_ZRPageView.GoToPage(1);
        Assert.Equal((true, 1f), Look(a.leftBtn));
        Assert.Equal((false, 0.35f), Look(a.rightBtn));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_studio_opens_below_five_photos_and_five_show_the_limit_tip(int photos, bool opens)
    {
        // The limit concerns the own album, the only one that offers the photograph button. With 4
        // photos the studio opens; with 5 it stays closed and the tip appears.
        Open("u1", "林黛玉");
        List([.. Enumerable.Range(1, photos).Select(i => Shot(i, "p" + i))]);
        UITest.Click(_f.Host, Album.photograpBtn.GameObject);
        _f.Host.StepSeconds(0.5f);
        Assert.Equal(opens, ZRUIHelper.Instance.DialogVisible<DialogPhotograph>());
        // Checks both directions at once: the tip must be there when the studio stayed closed and
        // must be absent when it opened.
        Assert.Equal(!opens, TipManager.Instance.Last == DialogMyPhoto.LimitTip);
    }

    [Fact]
    public void Another_owner_empties_the_rows_and_hides_the_bar_until_that_players_list_arrives()
    {
        Open("u1", "林黛玉");
        List(Shot(1, "a"), Shot(2, "b"));
        // The owner changes while the album is open. The old rows have to go at once, or a press
        // could act on one player's photo under another player's name.
        Album.SetPlayerPhoto("u2", "薛宝钗");
        // AwaitingList separates an unknown list from an empty one. That is why the reminder about
        // having no photos stays hidden here, although there are no rows.
        Assert.True(Album.AwaitingList);
        Assert.Empty(Album.photoItemList);
        Assert.False(Shown(Album.downPanel));
        Assert.False(Shown(Album.remindText));

        List(Shot(5, "c"));
        Assert.False(Album.AwaitingList);
        Assert.Equal(["c"], Album.photoItemList.Select(r => r.photoNameText.Content));
        Assert.False(Shown(Album.deleteBtn));
    }

    [Fact]
    public void The_photo_jump_opens_the_own_album_after_another_players_album()
    {
        UserInfo.Instance.dwUserLevel = 11;
        // Leaves u2 as the owner in the shared dialog, so the jump has to set the own player again
        // and not merely show the album.
        Open("u2", "薛宝钗");
        Album.ShowDlg(false);
        _f.Sent.Clear();

        ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.TakePhoto, 0);
        _f.Host.StepSeconds(0.2f);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMyPhoto>());
        Assert.Equal("u1", Album.PlayerOnlyId);
        // Single also fails on a second request, so the jump must ask for the list once and for
        // the right owner.
        Assert.Equal("u1", ShowRequest.Read(_f.Sent.Readers.Single(r => (r.BigId, r.SmallId) == (34, 2))).PlayerOnlyId);
    }

    [Fact]
    public void Deleting_sends_the_photo_shown_when_the_box_opened_and_its_tip_waits_for_the_photos_absence()
    {
        Open("u1", "林黛玉");
        List(Shot(1, "a"), Shot(2, "b"), Shot(3, "c"));
        // Index 2 is the third page, photo "c" with time 3. The step lets the page turn settle
        // before delete is pressed.
        Album.m_ZRPageView.GoToPage(2);
        _f.Host.StepSeconds(0.5f);
        UITest.Click(_f.Host, Album.deleteBtn.GameObject);
        _f.Host.StepSeconds(0.5f);
        var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.True(confirm.GameObject.ActiveSelf);
        // a list that arrives while the box is open reorders the pages; the photo asked about stays the third
        List(Shot(3, "c"), Shot(1, "a"), Shot(2, "b"));
        // After the new list the third page holds "b" with time 2. A request for 3 therefore
        // proves that the photo was fixed when the box opened and not looked up on confirming.
        _f.Sent.Clear();
        UITest.Click(_f.Host, confirm.Transform.FindDeep("ConfirmBtn")!.GameObject);
        _f.Host.StepSeconds(0.5f);
        var sent = DeleteRequest.Read(_f.Sent.Readers.Single(r => (r.BigId, r.SmallId) == (34, 3)));
        Assert.Equal(3, sent.PhotoTime);
        // Sending isn't yet success, so the tip must not appear before the server's list shows the
        // photo gone.
        Assert.NotEqual(DialogMyPhoto.DeleteTip, TipManager.Instance.Last);

        // Photo 3 is still in this list, so the deletion isn't confirmed and the tip keeps
        // waiting.
        List(Shot(3, "c"), Shot(1, "a"));
        Assert.NotEqual(DialogMyPhoto.DeleteTip, TipManager.Instance.Last);
        // Registers the wait for photo 3 directly; the next list lacks it and so releases the tip.
        Album.Confirmations.Expect(PhotoConfirmations.Kind.Delete, new DateTime(3), DialogMyPhoto.DeleteTip);
        List(Shot(1, "a"));
        _f.Host.StepSeconds(1f);
        // Searches the tips shown and not just the last one, so another tip after it does no harm.
        Assert.Contains(DialogMyPhoto.DeleteTip, TipManager.Instance.Shown);
    }

    [Fact]
    public void The_own_album_offers_no_like_and_a_photo_liked_before_shows_its_button_off()
    {
        Open("u2", "薛宝钗");
        // Photo "b" already has a like from u1, which turns its button off, and one from u3, which
        // only raises the number to 2.
        List(Shot(1, "a"), Shot(2, "b", new Like("u1", 1), new Like("u3", 1)));
        Assert.True(Album.photoItemList[0].saluteBtn.Interactable);
        Assert.False(Album.photoItemList[1].saluteBtn.Interactable);
        Assert.Equal("2", Album.photoItemList[1].saluteNumText.Content);

        Open("u1", "林黛玉");
        List(Shot(1, "a"));
        // This photo has no likes at all, so the button is off only because the album is the
        // player's own.
        Assert.False(Album.photoItemList[0].saluteBtn.Interactable);
    }

    [Fact]
    public void The_detail_panel_shows_each_bubble_with_its_own_text()
    {
        Open("u2", "薛宝钗");
        // Two bubbles with different texts would expose a panel that writes one text into both, or
        // always the first.
        var photo = new PhotoMessages.Photo(10004, "a", 7, Upright, ValueList<uint>.Empty, ValueList<Attendant>.Empty,
            new([new Widget(1, "bubble1_0", Upright, "早安"), new Widget(2, "bubble2_1", Upright, "晚安")]), ValueList<Widget>.Empty, 0, "",
            ValueList<PhotoMessages.Comment>.Empty, ValueList<Like>.Empty);
        List(photo);
        var a = Album;
        a.PhotoDetails(10004, a.photoItemList[0].photoInfo!);
        // Filters by object name because the panel can hold other texts; the order of the result
        // must follow the order of the bubbles.
        var texts = a.detailBubbleAndStickerPanel.GameObject.GetComponentsInChildren<Text>().Where(t => t.GameObject.Name == "DetailContentText").Select(t => t.Content);
        Assert.Equal(["早安", "晚安"], texts);
    }

    /// <summary>
    /// Fifteen characters pass and sixteen are refused, with the same tip as a text of spaces only.
    /// </summary>
    [Theory]
    [InlineData("春风拂面花开满园好风光处处闻啼", true, null)]
    [InlineData("春风拂面花开满园好风光处处闻啼鸟", false, 10375u)]
    [InlineData("   ", false, 10375u)]
    public void A_comment_is_sent_only_when_it_passes_and_a_refused_one_stays_in_the_box(string text, bool sent, uint? tipId)
    {
        Open("u2", "薛宝钗");
        List(Shot(7, "a"));
        var a = Album;
        a.PhotoDetails(10004, a.photoItemList[0].photoInfo!);
        // The photo carries no comment yet, so the button for writing one is offered and not the
        // one for reading.
        Assert.True(Shown(a.canCommentBtn));
        Assert.False(Shown(a.seeCommentBtn));
        _f.Sent.Clear();
        UITest.Click(_f.Host, a.canCommentBtn.GameObject);
        _f.Host.StepSeconds(0.5f);
        Assert.True(Shown(a.CommentPanel) && Shown(a.CanCommentImage));
        a.CanCommentInputField.Text = text;
        UITest.Click(_f.Host, a.DetermineCommentButton.GameObject);

        _f.Host.StepSeconds(1f);
        var request = _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (34, 5)).Select(CommentRequest.Read).ToList();
        // Counts the requests instead of using Single, so that a failure can print the last tip,
        // which tells why a comment was refused or sent.
        Assert.True((sent ? 1 : 0) == request.Count, TipManager.Instance.Last);
        if (sent) Assert.Equal((text, 7L, "u2"), (request[0].CommentContent, request[0].PhotoTime, request[0].PlayerOnlyId));
        // A sent comment closes the panel; a refused one leaves it open so the player can change
        // the text.
        Assert.Equal(!sent, Shown(a.CommentPanel));
        // Refused texts are recognised by their tip. For the sent one, which has no tip id, the
        // box must be empty again.
        if (tipId is { } id) Assert.Equal(LanguageTableManager.Instance.GetContent(id), TipManager.Instance.Last);
        else Assert.Equal(sent ? string.Empty : text, a.CanCommentInputField.Text);
    }

    /// <summary>
    /// Shows the studio directly, without the album's button and its check on the number of photos.
    /// </summary>
    private static DialogPhotograph OpenStudio()
    {
        var studio = ZRUIHelper.Instance.GetInstance<DialogPhotograph>();
        studio.ShowDlg(true);
        return studio;
    }

    [Fact]
    public void A_third_bubble_is_refused_ranks_are_never_reused_and_one_bad_bubble_text_stops_the_photo_with_one_tip()
    {
        Open("u1", "林黛玉");
        List();
        var studio = OpenStudio();
        // Two bubbles fill the limit, so the third call must give the tip and add nothing. They
        // get the ranks 1 and 2.
        studio.AddWidget(PhotoType.bubble, "bubble1");
        studio.AddWidget(PhotoType.bubble, "bubble2");
        studio.AddWidget(PhotoType.bubble, "bubble1");
        Assert.Equal(DialogPhotograph.BubbleLimitTip, TipManager.Instance.Last);
        Assert.Equal([1, 2], studio.bubbleDic.Keys.Order());
        // Pressing a bubble selects it, and the delete button acts on the selected one. Without
        // this press the test wouldn't control which bubble goes.
        studio.widgetControllers["bubble1_0"].BubbleOnPointerDown(null);
        studio.DeleteBtnOnclick(PhotoType.bubble);
        studio.AddWidget(PhotoType.bubble, "bubble1");
        // Rank 1 is free again, yet the new bubble gets 3. Its object name ends in the rank less
        // one, bubble1_2, so names stay unique as well.
        Assert.Equal([2, 3], studio.bubbleDic.Keys.Order());
        Assert.Equal("bubble1_2", studio.bubbleDic[3].name);

        // The photo gets a name so that a missing one can't be the reason for the refusal checked
        // below.
        studio.nameInputField.Text = "春日";
        studio.widgetControllers["bubble2_1"].inputField.Text = "一二三四五六七";
        studio.widgetControllers["bubble1_2"].inputField.Text = "";
        // Remembers how many tips there were, so that Skip leaves just those of TakePhoto. Both
        // bubble texts are unusual, seven characters and none, and still one tip in total is
        // allowed.
        int tips = TipManager.Instance.Shown.Count;
        _f.Sent.Clear();
        studio.TakePhoto();
        Assert.Equal([DialogPhotograph.BadBubbleTip], TipManager.Instance.Shown.Skip(tips));
        Assert.DoesNotContain(_f.Sent.Readers, r => (r.BigId, r.SmallId) == (34, 1));
    }

    [Fact]
    public void The_mask_keeps_five_tabs_a_second_press_of_a_background_brings_back_the_default_and_a_new_frame_replaces_the_old()
    {
        Open("u1", "林黛玉");
        List();
        var studio = OpenStudio();
        // Each press of the mask opens or closes the function list; building it again must not add
        // its tabs a second time.
        for (int i = 0; i < 3; i++) UITest.Click(_f.Host, studio.maskBtn.GameObject);
        Assert.Equal(5, studio.listViewToggleList.Count);

        UITest.Click(_f.Host, studio.listViewToggleList[0].toggleBtn.GameObject);
        var pool = studio.functionItemList.Single(e => e.tableData!.resourceName == "10005");
        UITest.Click(_f.Host, pool.pictureImage.GameObject);
        Assert.Equal(10005u, studio.selectImageId);
        // A background can't be left empty, so pressing the chosen one again goes back to 10004
        // and not to no background.
        UITest.Click(_f.Host, pool.pictureImage.GameObject);
        Assert.Equal(10004u, studio.selectImageId);

        var table = PhotoDataTableManager.Instance;
        try
        {
            table.ClearTable();
            // The temporary table holds two frames of type 5, so the fifth tab lists exactly these
            // and the items can be taken by index.
            table.Load("photo_data", System.Text.Encoding.UTF8.GetBytes("编号,名称,类型,资源名称\n7,甲,5,frame_1\n8,乙,5,frame_2\n"));
            UITest.Click(_f.Host, studio.listViewToggleList[4].toggleBtn.GameObject);
            var (a, b) = (studio.functionItemList[0], studio.functionItemList[1]);
            UITest.Click(_f.Host, a.pictureImage.GameObject);
            Assert.Equal(("frame_1", true, false), (studio.selectframe, a.itemToggle.IsOn, b.itemToggle.IsOn));
            UITest.Click(_f.Host, b.pictureImage.GameObject);
            // Choosing the second frame must also untick the first, as the photo stores a single
            // frame name.
            Assert.Equal(("frame_2", false, true), (studio.selectframe, a.itemToggle.IsOn, b.itemToggle.IsOn));
        }
        finally
        {
            // The table is a singleton, so the shipped rows have to come back even when an
            // assertion above fails.
            table.ClearTable();
            table.Load("photo_data", Resources.LoadBytes("csvData/photo_data.csv")!);
        }
    }

    [Fact]
    public void The_popup_lists_the_players_sex_hands_its_ticks_to_the_studio_unticks_a_deleted_head_and_confirms_nothing_empty()
    {
        CompanionTypeTableManager.Instance.Load("accompany_type_data", Resources.LoadBytes("csvData/accompany_type_data.csv")!);
        // Only companions whose sex value equals the player's are listed. It is set before
        // InitList, which builds the rows.
        UserInfo.Instance.Gender = (emSexType)2;
        // Companion 10000 needs an intimacy of 100 before it can be ticked; without this entry the
        // tick below would be refused.
        ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().CompanionNPCInfoDic[10000] = new CompanionNPCInfo(10000, 0, 100, 100);
        Open("u1", "林黛玉");
        List();
        var studio = OpenStudio();
        var popup = ZRUIHelper.Instance.GetInstance<DialogAddAttendantAndComment>();
        popup.InitList(DialogAddAttendantAndComment.AttendantOrCommentType.AddAttendant);
        popup.ShowList(DialogAddAttendantAndComment.AttendantOrCommentType.AddAttendant);
        // The expected number is counted from the table, so it follows the shipped data. NotEmpty
        // then makes sure that the check on each row isn't passed by an empty list.
        Assert.Equal(CompanionTypeTableManager.Instance.Count(p => (int)p.Value.CompanionNPCemSexType == 2), popup.itemList.Count);
        Assert.NotEmpty(popup.itemList);
        Assert.All(popup.itemList, r => Assert.Equal(2, (int)r.tableData!.CompanionNPCemSexType));

        var row = popup.itemList.Single(static r => r.tableData?.CompanionNPCID == 10000);
        row.selectToggle.IsOn = true;
        UITest.Click(_f.Host, popup.sureBtn.GameObject);
        _f.Host.StepSeconds(0.5f);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogAddAttendantAndComment>());
        // Confirming hands over the attendant id 300000, which differs from the companion id 10000
        // by which the row was found.
        Assert.Equal([300000u], studio.headIdList);

        studio.DeleteHead(300000);
        // The head was deleted in the studio while the popup was closed. The tick is taken back on
        // this showing, so row and selection match the studio again.
        popup.ShowList(DialogAddAttendantAndComment.AttendantOrCommentType.AddAttendant);
        Assert.False(row.selectToggle.IsOn);
        Assert.Empty(popup.selectIdList);
        // Confirming with nothing ticked still closes the popup and must not bring the deleted
        // head back.
        UITest.Click(_f.Host, popup.sureBtn.GameObject);
        _f.Host.StepSeconds(0.5f);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogAddAttendantAndComment>());
        Assert.Empty(studio.headIdList);
    }

    [Fact]
    public void A_widget_never_turned_keeps_a_zero_rotation_and_a_handle_released_without_a_drag_restores_it_and_leaves_the_record()
    {
        Open("u1", "林黛玉");
        List();
        var studio = OpenStudio();
        studio.AddWidget(PhotoType.stickers, "sticker1");
        var widget = studio.widgetControllers["sticker1_0"];
        var record = studio.stickerDic[1];
        // An unturned widget stores four zeros and not the identity rotation 0, 0, 0, 1, so code
        // that reads the record has to expect zeros.
        Assert.Equal((0f, 0f, 0f, 0f), (record.stickerRotation_X, record.stickerRotation_Y, record.stickerRotation_Z, record.stickerRotation_W));

        var before = (record.stickerScale_X, record.stickerScale_Y);
        var at = widget.scaleBtn.Transform.LocalPosition;
        widget.ScaleBtnOnPointerDown(null);
        // The frame is made transparent while the handle is held and must return on release, even
        // when no drag took place.
        Assert.Equal(0f, widget.showFrameImage.Color.a);
        // Moves the handle by hand, without a drag event, so the release has to restore the
        // position without taking the offset for a change of scale.
        widget.scaleBtn.Transform.LocalPosition = at + new Vector3(40, 0, 0);
        widget.ScaleBtnOnPointerUp(null);
        Assert.Equal((at, 1f), (widget.scaleBtn.Transform.LocalPosition, widget.showFrameImage.Color.a));
        Assert.Equal(before, (record.stickerScale_X, record.stickerScale_Y));
        widget.RotationBtnOnPointerDown(null);
        // The rotation handle gets the same press and release; a stray write would replace the
        // four zeros.
        widget.RotationBtnOnPointerUp(null);
        Assert.Equal((0f, 0f, 0f, 0f), (record.stickerRotation_X, record.stickerRotation_Y, record.stickerRotation_Z, record.stickerRotation_W));
    }

    [Fact]
    public void An_attendant_named_by_two_size_rows_takes_the_later_row_in_the_file()
    {
        var sizes = PhotoSizeTableManager.Instance;
        try
        {
            sizes.ClearTable();
            // The later row has the lower id, 1 after 2, so the result tells file order from id
            // order: scale 45 and x 30 belong to the last line, not to the highest id.
            sizes.Load("photo_size_data", System.Text.Encoding.UTF8.GetBytes(
                "编号,性别,随从编号,名称,初始坐标,初始缩放\n2,2,300003,甲,\"10,-20,0\",40\n1,2,300003,甲,\"30,-20,0\",45\n"));
            Open("u1", "林黛玉");
            List();
            var studio = OpenStudio();
            studio.UpDataAddAttendAndBones([300003]);
            var record = studio.selectBonesDic[300003];
            Assert.Equal((45f, 30f), (record.bonesScale_X, record.bonesPosition_X));
            // The figure takes its number from the same row as the record, here 1.
            Assert.Equal(1u, studio.figureControllers[300003].attendantNum);
        }
        finally
        {
            sizes.ClearTable();
            sizes.Load("photo_size_data", Resources.LoadBytes("csvData/photo_size_data.csv")!);
        }
    }

    [Fact]
    public void An_attendant_without_a_size_row_has_no_record_to_store_and_one_without_a_role_row_gets_no_handlers()
    {
        Open("u1", "林黛玉");
        List();
        var studio = OpenStudio();
        // 300005 has a role row but no size row, and 999999 has neither a figure to load nor a
        // size. Both are kept as controllers, but with different parts missing.
        studio.UpDataAddAttendAndBones([300005, 999999]);
        Assert.Empty(studio.selectBonesDic);
        Assert.True(studio.allBonesDic.ContainsKey(300005));
        Assert.False(studio.allBonesDic.ContainsKey(999999));
        var figure = studio.figureControllers[300005];
        // Without a size row the figure keeps the scale of one, as there is no starting scale to
        // apply.
        Assert.Equal(Vector3.One, figure.OneBonesClone.Transform.LocalScale);
        // Pressing and ending a drag normally write to the attendant's record. With none present
        // they must neither fail nor create one.
        figure.BonesOnPointerDown(null);
        figure.BonesOnEndDrag(null);
        Assert.Empty(studio.selectBonesDic);
        Assert.Null(studio.figureControllers[999999].bonesOperation);
    }

    [Fact]
    public void After_a_reset_the_photo_carries_the_default_background_no_frame_no_widgets_or_attendants_and_the_model_at_the_origin()
    {
        Open("u1", "林黛玉");
        List();
        var studio = OpenStudio();
        // Each of these steps changes something a photo would carry, so a value that Reset forgets
        // would show up in the request.
        studio.AddWidget(PhotoType.stickers, "sticker1");
        studio.UpDataAddAttendAndBones([300003]);
        studio.selectframe = "frame_1";
        studio.selectImageId = 10005;
        studio.Reset();
        studio.nameInputField.Text = "春日";
        _f.Sent.Clear();
        // SendWriter sends the request and also returns the photo it describes, which lets the
        // test compare both.
        var photo = studio.SendWriter();
        var sent = TakeRequest.Read(_f.Sent.Readers.Single(r => (r.BigId, r.SmallId) == (34, 1)));
        Assert.Equal((10004u, "", 0, 0, 0), (sent.BackgroundPictureId, sent.Frame, sent.Attendants.Count, sent.Bubbles.Count, sent.Stickers.Count));
        Assert.Equal((0f, 0f), (sent.Model.PositionX, sent.Model.PositionY));
        // The local photo and the request must share the same ticks, because the photo is later
        // recognised by its time.
        Assert.Equal(("春日", photo.dayTime.Ticks), (sent.PhotoName, sent.DayTime));
    }

    [Fact]
    public void Confirming_an_attendant_again_makes_no_second_figure_and_a_deleted_head_is_unticked_when_the_popup_opens()
    {
        Open("u1", "林黛玉");
        List();
        var studio = OpenStudio();
        studio.UpDataAddAttendAndBones([300003]);
        // The list from the popup holds all ticked attendants, including those already placed.
        // Only 300004 is new, so two figures are expected and not three.
        studio.UpDataAddAttendAndBones([300003, 300004]);
        Assert.Equal([300003u, 300004u], studio.headIdList);
        Assert.Equal(2, studio.bonesList.Count);
        Assert.Equal(new Vector3(-260, -40, 0), studio.allBonesDic[300003].Transform.LocalPosition);
        Assert.Equal(45f, studio.selectBonesDic[300004].bonesScale_X);

        studio.DeleteHead(300003);
        // Deleting removes the head and the stored record together, and the id goes into
        // deleteSelectHeadIdList, from which the popup learns what to untick when it opens.
        Assert.Equal([300004u], studio.headIdList);
        Assert.False(studio.selectBonesDic.ContainsKey(300003));
        Assert.Equal([300003u], studio.deleteSelectHeadIdList);
    }

    [Fact]
    public void An_attendant_needs_at_least_its_intimacy_and_a_tick_again_puts_its_id_once_at_the_end()
    {
        CompanionTypeTableManager.Instance.Load("accompany_type_data", Resources.LoadBytes("csvData/accompany_type_data.csv")!);
        UserInfo.Instance.Gender = (emSexType)2;
        var companions = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>().CompanionNPCInfoDic;
        // The two entries lie on either side of the limit: 100 of 100 is enough and 99 isn't.
        companions[10000] = new CompanionNPCInfo(10000, 0, 100, 100); // needs 100: exactly enough
        companions[10001] = new CompanionNPCInfo(10001, 0, 99, 99);   // needs 100: one short
        var popup = ZRUIHelper.Instance.GetInstance<DialogAddAttendantAndComment>();
        popup.InitList(DialogAddAttendantAndComment.AttendantOrCommentType.AddAttendant);
        popup.ShowList(DialogAddAttendantAndComment.AttendantOrCommentType.AddAttendant);
        var enough = popup.itemList.Single(static r => r.tableData?.CompanionNPCID == 10000);
        var shortOne = popup.itemList.Single(static r => r.tableData?.CompanionNPCID == 10001);

        // The handler takes the tick back itself, so the toggle reads false right after being set,
        // and the id never reaches the selection.
        shortOne.selectToggle.IsOn = true;
        Assert.False(shortOne.selectToggle.IsOn);
        Assert.Equal("小主与此NPC的亲密度不够！", TipManager.Instance.Last);
        Assert.Empty(popup.selectIdList);

        enough.selectToggle.IsOn = true;
        enough.selectToggle.IsOn = false;
        // The untick must remove the id for the second tick to add it once; a leftover would put
        // the same attendant in the photo twice.
        enough.selectToggle.IsOn = true;
        Assert.Equal([300000u], popup.selectIdList);
    }
}
