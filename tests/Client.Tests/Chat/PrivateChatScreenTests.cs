/*
 * Checks the private chat screen and its emoji and bubble panel from the outside: server messages
 * go in through Feed, and the tests look at rows, texts, visibility, tips and the requests sent
 * out. The constructor loads small tables, sets the own id and purse and installs a recording
 * sender; a test then opens the dialog, usually feeds a contact list, and acts on it by setting
 * fields or calling click handlers. Dialogs, tables, user data and the chat model are reached
 * through shared instances, so the order of steps within a test matters. Two groups of sizing
 * cases and a colour test call the bubble layout directly, without a dialog.
 */
using System.Text;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Chat;

/// <summary>The private chat screen, its rows and composing, and the emoji and bubble panel, fed by the server's messages.</summary>
public sealed class PrivateChatScreenTests : IDisposable
{
    private const string Me = "me_1";
    /// <summary>
    /// Field initializers run in the order written and before the constructor body, so the headless
    /// engine exists before the log capture and the table loads. It is kept in a field because the
    /// tests advance its time.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly string _root = Path.Combine(Path.GetTempPath(), "private-screen-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingSender _sent;

    public PrivateChatScreenTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        // The only keyword is 外挂, which the sending test expects masked.
        TabooContentTableManager.Instance.Load("taboo_content_data", Encoding.UTF8.GetBytes("编号,关键字\n1,外挂\n"));
        // a small emoji, two big ones, a big id listed as small, and one of another kind
        EmojiDataTableManager.Instance.Load("emoji_data", Encoding.UTF8.GetBytes(
            "表情编号,表情类型,排序,资源名称,表情代码\n2002,3,1,2002,a\n1001,2,2,1001,b\n2001,3,3,2001,c\n2500,2,4,2500,d\n3000,4,5,3000,e\n"));
        // The prices are chosen around the purse set below: 1010002 costs 200 gold, 1010004 costs
        // 5000 silver, 1010005 asks for a third currency, and the activity bubble 1010003 has no
        // price.
        BubbleDataTableManager.Instance.Load("qipao_data", Encoding.UTF8.GetBytes(
            "气泡编号,气泡类型,排序,显示名称,颜色,资源名称,购买消耗货币,消耗货币数量,活动气泡获取方式描述\n" +
            "1010001,1,1,素笺,#000000FF,10000,,,\n1010002,2,2,金边,#5A2E00FF,20000,500000,200,\n1010004,2,4,银丝,#2E4A2EFF,20001,500001,5000,\n" +
            "1010005,2,5,铜钱,#2E4A2EFF,20003,500009,1,\n1010003,3,3,狸奴,#3A2A5AFF,20002,,,活动获得\n"));
        JsonFileHelper.PersistentDataPath = _root;
        UserInfo.Instance.dwUserOnlyId = Me;
        // Exactly the price of bubble 1010002, so the purchase test meets the boundary where the
        // gold just suffices; one less is too little.
        UserInfo.Instance.dwUserGold = 200;
        UserInfo.Instance.dwUserSilver = 100;
        _sent = RecordingSender.Install();
    }

    public void Dispose()
    {
        _log.Dispose();
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

    private static DialogPrivateChatData Data => ZRDataSubjectManager.Instance.GetData<DialogPrivateChatData>();

    /// <summary>
    /// The defaults give an online contact that is already read, with region 0, for which the
    /// header shows no place.
    /// </summary>
    private static PrivateHeadBlock Head(string id, bool online = true, uint picture = 0, uint region = 0) =>
        new(id, "名" + id, picture, 0, 1, 5, online, region, true);

    /// <summary>
    /// Feeds a whole contact list with its state. Calling it with no heads still sends an answer,
    /// one with an empty list, and what that does depends on the state.
    /// </summary>
    private static void AllHeads(byte state, params PrivateHeadBlock[] heads) =>
        Feed(new ReceivePrivateChatAllHeadInfoResponse(), new PrivateChatAllHeadsMessage.Response(state, new ValueList<PrivateHeadBlock>(heads)));

    private static PrivateLineBlock Line(string peer, string id, string text, bool mine = false) =>
        new(peer, Me, "名" + peer, id, mine, 0, 0, 10000, 1, 5, false, false, text, "0", 0, 0, 100, false, 0);

    /// <summary>
    /// Picks the requests for a single contact out of everything sent so far by their id pair and
    /// decodes them, so a test compares player and read mark instead of bytes.
    /// </summary>
    private List<(string Peer, bool Read)> OneHeadSends => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (23, 25))
        .Select(r => PrivateChatOneHeadMessage.Request.Read(r)).Select(q => (q.PlayerId, q.IsRead)).ToList();

    /// <summary>
    /// The same filter for chat messages. It covers the whole test up to the moment of reading, so
    /// a second look also includes the earlier sends.
    /// </summary>
    private List<PrivateChatSendMessage.Request> MessageSends => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (23, 21))
        .Select(r => PrivateChatSendMessage.Request.Read(r)).ToList();

    /// <summary>
    /// The dialog is a shared instance and is shown before any contacts are fed, so the tests see
    /// it react to answers as an open screen.
    /// </summary>
    private static DialogPrivateChat Open()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogPrivateChat>();
        d.ShowDlg(true);
        return d;
    }

    /// <summary>
    /// Moves engine time on by 0.6 seconds between a tap and the check of what it opened, closed or
    /// sent, since such effects need not be finished in the same call.
    /// </summary>
    private void Frames() => _host.StepSeconds(0.6f);

    [Fact]
    public void All_contacts_select_the_first_ask_for_it_read_and_show_its_conversation_when_answered()
    {
        var d = Open();
        AllHeads(PrivateChatAllHeadsMessage.Successed, Head("a"), Head("b", online: false), Head("c"));
        Assert.Equal(["a", "b", "c"], d.headItemList.Select(h => h.playerId));
        Assert.Equal("a", d.selectId);
        // Three contacts arrive but only the selected one is asked for, and with the read mark
        // set, since its conversation is the one on view.
        Assert.Equal([("a", true)], OneHeadSends);
        Assert.True(d.headItemList[0].HeadBg.GameObject.ActiveSelf);
        Assert.False(d.headItemList[1].HeadBg.GameObject.ActiveSelf);

        // The own line reaches the model before the contact's answer; the answer then selects the
        // contact and the row is there to be checked.
        Feed(new ReceiveSelfMsgFromSelfLs(), new PrivateChatEchoMessage.Push(Line("a", "m1", "早", mine: true)));
        Feed(new ReceivePrivateChatOneHeadInfoResponse(), new PrivateChatOneHeadMessage.Response(Head("a")));
        Assert.Equal(LanguageTableManager.Instance.GetContent(DialogPrivateChat.OnlineTextId), d.lineText.Content);
        var row = Assert.Single(d.chatItemList);
        Assert.True(row.ownChatItem.GameObject.ActiveSelf && !row.otherChatItem.GameObject.ActiveSelf);

        // An answer moves the selection by itself: nobody tapped b, yet it becomes the selected
        // contact and the status line turns to offline.
        Feed(new ReceivePrivateChatOneHeadInfoResponse(), new PrivateChatOneHeadMessage.Response(Head("b", online: false)));
        Assert.Equal("b", d.selectId);
        Assert.Equal(LanguageTableManager.Instance.GetContent(DialogPrivateChat.OfflineTextId), d.lineText.Content);
    }

    [Fact]
    public void A_one_head_answer_for_a_player_not_listed_adds_a_row_at_the_end_and_selects_it()
    {
        var d = Open();
        AllHeads(PrivateChatAllHeadsMessage.Successed, Head("a"), Head("b"));
        Feed(new ReceivePrivateChatOneHeadInfoResponse(), new PrivateChatOneHeadMessage.Response(Head("z")));
        Assert.Equal(["a", "b", "z"], d.headItemList.Select(h => h.playerId));
        Assert.Equal("z", d.selectId);
        // The highlight has to leave the old row as well as reach the new one, hence the look at
        // all three rows.
        Assert.Equal([false, false, true], d.headItemList.Select(h => h.HeadBg.GameObject.ActiveSelf));
    }

    [Fact]
    public void Closing_with_typed_text_asks_and_a_cancel_keeps_the_screen_and_the_text()
    {
        var d = Open();
        AllHeads(PrivateChatAllHeadsMessage.Successed, Head("a"));
        // Unsent text is the only thing that makes closing ask; the second half of the test clears
        // it and the same button closes at once.
        d.chatInputField.Text = "未发";
        d.closeButton.OnClick.Invoke();
        Frames();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().cancelBtn.Press();
        Frames();
        Assert.Equal((true, "未发"), (d.GameObject.ActiveSelf, d.chatInputField.Text));

        d.chatInputField.Text = "";
        d.closeButton.OnClick.Invoke();
        Frames();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        // Closing keeps the selected contact, so the screen still remembers a when it is hidden.
        Assert.Equal((false, "a"), (d.GameObject.ActiveSelf, d.selectId));
    }

    [Fact]
    public void Typing_past_the_weight_of_48_brings_back_the_text_within_it()
    {
        var d = Open();
        // Weights as the limits below show: three tags take 9 together, a Latin letter 1 and a
        // Chinese character 2. So the tags and 39 letters make 48, and one letter more makes 49.
        string tags = "[#1001][#1002][#1003]";
        d.chatInputField.Text = tags + new string('a', 39);
        // The accepted text has to be set just before the one that is too long, because the field
        // falls back to its last accepted content instead of cutting the new one.
        d.chatInputField.Text = tags + new string('a', 40);
        Assert.Equal(tags + new string('a', 39), d.chatInputField.Text);
        d.chatInputField.Text = new string('宫', 24);
        d.chatInputField.Text = new string('宫', 25);
        // 24 characters of weight 2 fill the 48 exactly; the 25th would make 50.
        Assert.Equal(new string('宫', 24), d.chatInputField.Text);
    }

    [Fact]
    public void An_offline_contact_has_a_grey_head_and_the_same_contact_back_online_a_normal_one()
    {
        // The rows need the shipped portrait table here, because the test looks at the picture
        // object that picture 1 produces.
        AvatarTableManager.Instance.Load("profile_phono_data", Resources.LoadBytes("csvData/profile_phono_data.csv")!);
        var d = Open();
        AllHeads(PrivateChatAllHeadsMessage.Successed, Head("a", picture: 1), Head("b", online: false, picture: 1));
        Assert.Equal([false, true], d.headItemList.Select(Greyed));
        // no badge art ships: the VIP badge reads as its level
        Assert.All(d.headItemList, r => Assert.Equal(("VIP1", true), (r.VipImage.ArtText, MissingArtLook.IsMissing(r.VipImage))));

        // The row already exists and is reused, so its grey material must be taken off again and
        // not only set when a row is first built.
        Feed(new ReceivePrivateChatOneHeadInfoResponse(), new PrivateChatOneHeadMessage.Response(Head("b", picture: 1)));
        Assert.Equal([false, false], d.headItemList.Select(Greyed));

        // The type check fails when the Avatar1 object or its image is missing, so a row without a
        // portrait cannot pass as "not grey".
        static bool Greyed(DialogPrivateChat.HeadItem row) =>
            Assert.IsType<Image>(row.HeadIcon.Transform.FindDeep("Avatar1")?.GameObject.GetComponent<Image>()).Material?.Kind == UIMaterialKind.Grey;
    }

    [Theory]
    [InlineData(PrivateChatAllHeadsMessage.Successed, 1)]
    [InlineData(PrivateChatAllHeadsMessage.ListEmpty, 0)]
    public void No_contacts_hide_the_card_and_only_an_empty_list_clears_the_conversation(byte state, int rowsLeft)
    {
        var d = Open();
        AllHeads(PrivateChatAllHeadsMessage.Successed, Head("a"));
        // Gives the selected contact one visible line, which the two states below treat
        // differently.
        Feed(new ReceiveMsgFromOther(), new PrivateChatFromOtherMessage.Push(Line("a", "m1", "在吗")));
        Assert.Single(d.chatItemList);

        // Both states remove the contact rows and hide the card. Successed with no heads leaves
        // the one chat row standing, ListEmpty removes it.
        AllHeads(state);
        Assert.Empty(d.headItemList);
        Assert.False(d.checkIdBtn.GameObject.ActiveSelf || d.positionText.GameObject.ActiveSelf || d.lineText.GameObject.ActiveSelf);
        Assert.Equal(rowsLeft, d.chatItemList.Count);
    }

    [Fact]
    public void The_header_names_the_first_contacts_region_once_known_and_a_contact_made_from_a_message_waits_for_its_answer()
    {
        // Region numbers are matched to rows of this table: region 1 shows the name of 100001 and
        // region 2 that of 100002.
        RegionTableManager.Instance.Load("map_quyu_data", Encoding.UTF8.GetBytes("物品编号,名称\n100001,京城\n100002,江南\n"));
        var d = Open();
        AllHeads(PrivateChatAllHeadsMessage.ListEmpty);
        Feed(new ReceiveMsgFromOther(), new PrivateChatFromOtherMessage.Push(Line("a", "m1", "在吗")));
        Assert.Equal(["a"], d.headItemList.Select(h => h.playerId));
        // A contact made from a message has no region yet, so place text and icon stay hidden
        // until its own answer brings one.
        Assert.False(d.positionText.GameObject.ActiveSelf || d.positionIconImage.GameObject.ActiveSelf);

        Feed(new ReceivePrivateChatOneHeadInfoResponse(), new PrivateChatOneHeadMessage.Response(Head("a", region: 2)));
        Assert.Equal((true, true, "江南"), (d.positionIconImage.GameObject.ActiveSelf, d.positionText.GameObject.ActiveSelf, d.positionText.Content));

        // b now leads the list, so the header must change to its region although a was the contact
        // shown before.
        AllHeads(PrivateChatAllHeadsMessage.Successed, Head("b", region: 1), Head("a", region: 2));
        Assert.Equal("京城", d.positionText.Content);
    }

    [Fact]
    public void The_strips_private_dot_lights_only_while_the_private_chat_is_closed_and_stays_across_the_strips_showings()
    {
        var strip = ZRUIHelper.Instance.GetInstance<DialogChatChannel>();
        strip.ShowDlg(true);
        var d = Open();
        AllHeads(PrivateChatAllHeadsMessage.Successed, Head("a"));
        // Puts the dot out before the first message, so a lit dot afterwards could only come from
        // that message.
        strip.ShowPrivateChatDot(false);
        Feed(new ReceiveMsgFromOther(), new PrivateChatFromOtherMessage.Push(Line("a", "m1", "开着")));
        Assert.False(strip.showDot);

        d.ShowDlg(false);
        Feed(new ReceiveMsgFromOther(), new PrivateChatFromOtherMessage.Push(Line("a", "m2", "关着")));
        // Hiding and showing the strip must not lose the mark: the stored flag and the visible dot
        // are both checked after the round trip.
        strip.ShowDlg(false);
        strip.ShowDlg(true);
        Assert.True(strip.showDot);
        Assert.True(strip.redDot.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_message_from_a_contact_not_shown_lights_its_dot_and_leaves_the_conversation()
    {
        var d = Open();
        AllHeads(PrivateChatAllHeadsMessage.Successed, Head("a"), Head("b"));
        Feed(new ReceiveMsgFromOther(), new PrivateChatFromOtherMessage.Push(Line("b", "m1", "你好")));
        Assert.True(d.headItemList[1].DotImage.GameObject.ActiveSelf);
        // The selected contact is a, so the line from b goes to the model and lights b's dot, but
        // adds no row on screen.
        Assert.Empty(d.chatItemList);

        Feed(new ReceiveMsgFromOther(), new PrivateChatFromOtherMessage.Push(Line("new", "m2", "初见")));
        Assert.Equal(["a", "b", "new"], d.headItemList.Select(h => h.playerId));
        // A new sender gets a row at the end without taking the selection, unlike the answer for
        // an unlisted player, which does take it.
        Assert.Equal("a", d.selectId);
        Assert.True(d.headItemList[2].DotImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void Names_and_texts_are_escaped_but_emoji_tags_stay()
    {
        var d = Open();
        AllHeads(PrivateChatAllHeadsMessage.Successed, Head("a"));
        // The text mixes both kinds of markup: the colour tag must not survive as a tag, while the
        // emoji tag must stay intact for the inline text to draw.
        Feed(new ReceiveMsgFromOther(), new PrivateChatFromOtherMessage.Push(Line("a", "m1", "<color=red>x</color>[#1001]")));
        var row = Assert.Single(d.chatItemList);
        Assert.DoesNotContain("<color", row.otherContentText.text, StringComparison.Ordinal);
        Assert.Contains("[#1001]", row.otherContentText.text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_converted_voice_text_shows_under_its_bubble_sized_to_the_text_and_kept_by_its_message()
    {
        var d = Open();
        AllHeads(PrivateChatAllHeadsMessage.Successed, Head("a"));
        // A voice line has no text of its own, so its text frame starts hidden until a conversion
        // is handed to the row.
        Feed(new ReceiveMsgFromOther(), new PrivateChatFromOtherMessage.Push(Line("a", "m1", "") with { IsVoice = true, VoiceId = "v1", VoiceLength = 3 }));
        var row = Assert.Single(d.chatItemList);
        Assert.False(row.otherVoiceTextBg.GameObject.ActiveSelf);

        row.ShowVoiceText("<b>今晚</b>赏月", true);
        // The frame is the text's width plus 20 by its preferred height plus 30. It is computed
        // after the text is set, since the height follows from the wrapped content.
        var size = new System.Numerics.Vector2(row.otherVoiceText.Transform.Rect.width + 20, row.otherVoiceText.PreferredHeight + 30);
        // the player's text is escaped: a tag is drawn as it was typed, not applied
        Assert.Equal((true, "\uFF1Cb>今晚\uFF1C/b>赏月"), (row.otherVoiceTextBg.GameObject.ActiveSelf, row.otherVoiceText.Content));
        Assert.Equal(size, row.otherVoiceTextBg.Transform.SizeDelta);
        // The message keeps the raw text and only the drawn copy is escaped. Storing the escaped
        // form would escape it again at the next showing.
        Assert.Equal((size, "<b>今晚</b>赏月", true), (row.chatContent.voiceFrameSize, row.chatContent.voiceText, row.chatContent.isShowedText));
        Assert.Equal(size.Y, row.VoiceFrameHeight);

        row.HideVoiceText();
        Assert.Equal((false, false), (row.otherVoiceTextBg.GameObject.ActiveSelf, row.chatContent.isShowedText));
        // A failed conversion counts as done but not successful, and its frame stays hidden, so
        // the two flags have to be read together.
        row.ShowVoiceText("", false);
        Assert.Equal((false, "", true, false), (row.otherVoiceTextBg.GameObject.ActiveSelf, row.chatContent.voiceText, row.chatContent.isTranslated, row.chatContent.isTranslateSucc));
    }

    [Fact]
    public void Sending_checks_contact_and_emptiness_then_masks_every_keyword_and_sends_spaces_as_they_are()
    {
        var d = Open();
        // The text is filled in on purpose: with no contact the contact tip must come, which shows
        // that this check does not depend on an empty field.
        d.chatInputField.Text = "hi";
        d.SendText();
        Assert.Equal(LanguageTableManager.Instance.GetContent(DialogPrivateChat.NoContactTipId), TipManager.Instance.Last);

        AllHeads(PrivateChatAllHeadsMessage.Successed, Head("a"));
        d.chatInputField.Text = string.Empty;
        d.SendText();
        Assert.Equal(LanguageTableManager.Instance.GetContent(DialogPrivateChat.EmptyTextTipId), TipManager.Instance.Last);
        Assert.Empty(MessageSends);

        // The keyword stands in the text twice and both places must be masked, with one asterisk
        // for each character: 外挂和外挂 becomes **和**.
        d.chatInputField.Text = "外挂和外挂";
        d.SendText();
        // Only a truly empty field is refused. Three spaces pass the check and are sent untrimmed.
        d.chatInputField.Text = "   ";
        d.SendText();
        Assert.Equal(["**和**", "   "], MessageSends.Select(m => m.Content));
        Assert.All(MessageSends, m => Assert.Equal(("a", "0", false, false), (m.TargetId, m.VoiceId, m.IsVoice, m.IsEmoji)));
        Assert.Equal(string.Empty, d.chatInputField.Text);
    }

    [Fact]
    public void The_own_id_remembered_opens_nothing_from_the_strip()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogPrivateChat>();
        d.ShowDlg(false);
        // Puts the player's own id in as the remembered contact. Show must then leave the dialog
        // hidden and send no request, as nobody chats with themselves.
        d.selectId = Me;
        d.Show();
        Assert.False(d.GameObject.ActiveSelf);
        Assert.Empty(_sent.Readers);
    }

    [Fact]
    public void Deleting_asks_while_text_is_typed_and_otherwise_sends_at_once_leaving_the_row_for_the_next_list()
    {
        var d = Open();
        AllHeads(PrivateChatAllHeadsMessage.Successed, Head("a"), Head("b"));
        d.chatInputField.Text = "写到一半";
        d.headItemList[1].OnDleteHeadBtnClick();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        // The question alone sends nothing: no delete request, known by the pair 23 and 30, may be
        // out before the answer.
        Assert.DoesNotContain(_sent.Readers, r => (r.BigId, r.SmallId) == (23, 30));

        // Closes the question without an answer, so the second click starts from a clean state
        // with an empty field.
        ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().ShowDlg(false);
        d.chatInputField.Text = string.Empty;
        // A conversation is placed under b so that its removal from the model can be seen; without
        // it the later check would pass by itself.
        Data.privateContentDict["b"] = new List<PrivateChatContent>();
        d.headItemList[1].OnDleteHeadBtnClick();
        Assert.Equal("b", PrivateChatDeleteHeadMessage.Request.Read(_sent.Readers.Single(r => (r.BigId, r.SmallId) == (23, 30))).PlayerId);
        Assert.Equal(string.Empty, d.selectId);
        Assert.False(Data.privateContentDict.ContainsKey("b"));
        // The row of b is still there: the selection and the stored conversation go at once, but
        // rows change only with the next contact list.
        Assert.Equal(2, d.headItemList.Count);
    }

    // ---- bubble sizes ----

    [Theory]
    [InlineData(10, 0u, false, 135, "  ")]
    [InlineData(30, 0u, false, 135, " ")]
    [InlineData(30, 20000u, false, 155, " ")]
    [InlineData(50, 0u, false, 133, "")]
    [InlineData(50, 20000u, false, 148, "")]
    [InlineData(200, 0u, false, 283, "")]
    [InlineData(400, 0u, true, 490, "")]
    [InlineData(400, 20000u, true, 505, "")]
    public void Private_bubbles_are_sized_by_their_own_rule(float w, uint bubble, bool wraps, float width, string spaces) =>
        Assert.Equal((wraps, width, spaces), ChatBubbleLayout.FrameWidth(ChatBubbleLayout.PrivateLine, w, bubble, 70));

    /// <summary>
    /// Same inputs as the private rule, other results: a text 200 wide gets 270 here and 283 there.
    /// Bubble 20000 adds 20 in these cases, so 270 becomes 290, while the private rule adds 15 once
    /// no padding spaces are needed. Short texts are padded more here, three spaces at width 10
    /// against two.
    /// </summary>
    [Theory]
    [InlineData(10, 0u, false, 130, "   ")]
    [InlineData(20, 0u, false, 130, "  ")]
    [InlineData(40, 20000u, false, 150, " ")]
    [InlineData(200, 0u, false, 270, "")]
    [InlineData(200, 20000u, false, 290, "")]
    [InlineData(400, 20000u, true, 504, "")]
    public void Chat_screen_bubbles_keep_theirs(float w, uint bubble, bool wraps, float width, string spaces) =>
        Assert.Equal((wraps, width, spaces), ChatBubbleLayout.FrameWidth(ChatBubbleLayout.ChatLine, w, bubble, 70));

    [Fact]
    public void A_private_text_takes_the_colour_of_the_last_row_with_its_bubble_and_keeps_its_own_without_one()
    {
        // Both rows name picture 30000 with different colours, red first and green second, so the
        // result tells which row won. No row has 30001, and that leaves the white untouched.
        BubbleDataTableManager.Instance.Load("qipao_data", Encoding.UTF8.GetBytes(
            "气泡编号,气泡类型,排序,显示名称,颜色,资源名称,购买消耗货币,消耗货币数量,活动气泡获取方式描述\n1,1,1,a,#FF0000FF,30000,,,\n2,1,2,b,#00FF00FF,30000,,,\n"));
        var text = new GameObject("t").AddComponent<InlineText>();
        text.color = Color.White;
        ChatBubbleLayout.SetTextColorLastRow(text, 30001);
        Assert.Equal(Color.White, text.color);
        ChatBubbleLayout.SetTextColorLastRow(text, 30000);
        Assert.True(Color.TryParseHtml("#00FF00FF", out var green));
        Assert.Equal(green, text.color);
    }

    // ---- the emoji and bubble panel ----

    private FacePanel PanelOf(DialogPrivateChat d)
    {
        // Toggle's result is stored back in the dialog, so dialog and test hold the same panel.
        // The dialog's own handler is passed in, which is why tapping a big tile in a test really
        // sends a message.
        d.facePanel = FacePanel.Toggle(d.facePanel, d.Transform, d.facePanelPos.Position, null, d.OnBigFaceClick, null);
        Assert.NotNull(d.facePanel);
        return d.facePanel!.GetComponent<FacePanel>()!;
    }

    [Fact]
    public void The_panel_opens_on_the_big_tab_lists_tabs_by_kind_in_table_order_and_draws_by_id_range()
    {
        var p = PanelOf(Open());
        Assert.Equal(FacePanelListViewType.Big, p.curFaceType);
        Assert.True(p.bigFaceListView.GameObject.ActiveSelf && !p.smallFaceListView.GameObject.ActiveSelf);
        // 2002 comes before 2001, as in the table; sorting by id would turn them round.
        Assert.Equal([2002u, 2001u], p.bigFaceList.Select(r => r.bigFaceId));
        // no emoji art ships: each tile draws as a missing icon of its own picture, never as its table code
        Assert.All(p.bigFaceList, r => Assert.Equal(MissingArtKind.Icon, MissingArtLook.KindOf(r.faceImg, new System.Numerics.Vector2(130, 130))));
        Assert.Equal(["2002", "2001"], p.bigFaceList.Select(r => r.faceImg.MissingSprite));
        // The model's id list takes in every row, even 3000, whose kind appears on neither of the
        // two tabs.
        Assert.Equal([2002u, 1001u, 2001u, 2500u, 3000u], Data.emojiIdList);

        p.OnSmallFaceTogSelected(true);
        Assert.Equal([1001u, 2500u], p.smallFaceList.Select(r => r.faceId));
        Assert.Equal((EmojiSmallBig.Big, 2500u), (p.smallFaceList[1].type, p.smallFaceList[1].bigFaceId)); // a big id listed as small
    }

    [Fact]
    public void A_tapped_big_emoji_is_sent_the_panel_hides_and_the_recent_tab_leads_with_it()
    {
        var d = Open();
        AllHeads(PrivateChatAllHeadsMessage.Successed, Head("a"));
        var p = PanelOf(d);
        // The second tile of the big tab is 2001, because the tab lists 2002 first.
        p.bigFaceList[1].OnFaceBtnClick();
        Frames();
        var sent = Assert.Single(MessageSends);
        Assert.Equal(("a", true, 2001u, ""), (sent.TargetId, sent.IsEmoji, sent.EmojiId, sent.Content));
        Assert.False(d.facePanel!.ActiveSelf);

        p.bigFaceList[0].OnFaceBtnClick();
        Frames();
        p.OnRecentTogSelected(true);
        // The latest tap leads: 2001 was sent first and 2002 after it, so 2002 stands in front.
        Assert.Equal([2002u, 2001u], p.recentFaceList.Select(r => r.faceId));
    }

    [Fact]
    public void A_big_emoji_without_contacts_is_refused_with_a_tip()
    {
        var d = Open();
        var p = PanelOf(d);
        // Calls the dialog's handler directly with a real tile, since the refusal for want of a
        // contact is made there and not in the panel.
        d.OnBigFaceClick(p.bigFaceList[0]);
        Assert.Equal(LanguageTableManager.Instance.GetContent(DialogPrivateChat.NoContactTipId), TipManager.Instance.Last);
        Assert.Empty(MessageSends);
    }

    /// <summary>
    /// What the flag says depends on the list it goes into: in the owned list it marks the bubble
    /// in use, in the buyable list one that is already bought.
    /// </summary>
    private static ValueList<BubbleEntry> Entries(params (uint Id, bool Flag)[] e) => new(e.Select(x => new BubbleEntry(x.Id, x.Flag)));

    [Fact]
    public void Bubble_tabs_list_owned_buyable_not_bought_and_the_activity_set_of_the_set_up()
    {
        // The activity set is fed before the panel exists, because the panel takes it when it is
        // set up. The empty set fed later must not change the tab.
        Feed(new CmdActivityBubble(), new ActivityBubblesMessage.Response(Entries((1010003, false))));
        var p = PanelOf(Open());
        Feed(new CmdAlreadyHadBubble(), new OwnedBubblesMessage.Response(Entries((1010001, true))));
        Feed(new CmdCanBuyBubble(), new BuyableBubblesMessage.Response(Entries((1010002, false), (1010004, true))));
        Feed(new CmdActivityBubble(), new ActivityBubblesMessage.Response(Entries()));

        p.OnOwnedTogSelected(true);
        var owned = Assert.Single(p.ownedBubbleItemList);
        Assert.True(owned.AlreadyActivateImage.ActiveSelf && !owned.ActivateBtn.GameObject.ActiveSelf);
        p.OnToBuyTogSelected(true);
        // 1010004 is in the buyable answer too, but its flag says bought, so the tab leaves it
        // out.
        Assert.Equal([1010002u], p.toBuyBubbleItemList.Select(r => r.bubbleInfo!.bubbleId));
        Assert.Equal("200", p.toBuyBubbleItemList[0].CurrencyText.Content);
        p.OnActivityTogSelected(true);
        Assert.Equal([1010003u], p.actBubbleItemList.Select(r => r.bubbleInfo!.bubbleId));
    }

    [Fact]
    public void Bubble_lists_answered_while_the_emoji_side_shows_leave_its_list_and_fill_the_bubble_side_when_shown()
    {
        var p = PanelOf(Open());
        // These answers arrive while the big emoji tab is on view. They may update the data, but
        // must not switch the lists or hide emoji tiles.
        Feed(new CmdAlreadyHadBubble(), new OwnedBubblesMessage.Response(Entries((1010001, true))));
        Feed(new CmdCanBuyBubble(), new BuyableBubblesMessage.Response(Entries((1010002, false))));
        Assert.Equal(FacePanelListViewType.Big, p.curFaceType);
        Assert.True(p.bigFaceListView.GameObject.ActiveSelf && !p.ownedListView.GameObject.ActiveSelf);
        Assert.True(p.bigFaceList.All(r => r.faceBtn.GameObject.ActiveInHierarchy));

        p.BubbleToggle.IsOn = true;
        Assert.True(p.ownedListView.GameObject.ActiveSelf && !p.bigFaceListView.GameObject.ActiveSelf);
        Assert.Equal([1010001u], p.ownedBubbleItemList.Select(r => r.bubbleInfo!.bubbleId));
        Feed(new CmdAlreadyHadBubble(), new OwnedBubblesMessage.Response(Entries((1010001, false), (1010003, true))));
        // The panel now shows the owned tab, so a new answer refreshes it at once. The ids are
        // sorted before comparing because the order of the rows is not what is tested.
        Assert.Equal([1010001u, 1010003u], p.ownedBubbleItemList.Select(r => r.bubbleInfo!.bubbleId).Order());
    }

    [Theory]
    [InlineData((byte)1, 10309u)]
    [InlineData((byte)2, 10302u)]
    [InlineData((byte)3, 10334u)]
    [InlineData((byte)4, 11721u)]
    [InlineData((byte)5, 11722u)]
    [InlineData((byte)10, 10341u)]
    [InlineData((byte)0, 0u)]
    [InlineData((byte)7, 0u)]
    public void A_purchase_answer_tips_its_state_in_the_panel(byte state, uint tip)
    {
        var p = PanelOf(Open());
        int tips = TipManager.Instance.Shown.Count;
        p.OnBuyBubble((BuyBubbleState)state);
        // Only tips added after the count was taken are compared, so states 0 and 7 must add none
        // at all, and the others exactly one.
        Assert.Equal(tip == 0 ? [] : [LanguageTableManager.Instance.GetContent(tip)], TipManager.Instance.Shown.Skip(tips));
    }

    [Fact]
    public void Buying_asks_with_the_price_and_sends_on_yes_offers_pay_when_gold_is_short_and_tips_for_silver()
    {
        var d = Open();
        Feed(new CmdCanBuyBubble(), new BuyableBubblesMessage.Response(Entries((1010002, false), (1010004, false), (1010005, false))));
        var p = PanelOf(d);
        p.OnToBuyTogSelected(true);
        // Looks the row up by bubble id at every use, so the steps do not depend on its position
        // in the list or on an older row object.
        BubbleItem Row(uint id) => p.toBuyBubbleItemList.Single(r => r.bubbleInfo!.bubbleId == id);
        var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();

        Row(1010002).OnActivateBtnClick(); // 200 gold held: just enough
        Assert.True(confirm.GameObject.ActiveSelf);
        Assert.Equal(LanguageTableManager.Instance.ReplaceWords(BubbleItem.BuyQuestionId, new object?[] { "200", LanguageTableManager.Instance.GetContent(BubbleItem.GoldNameId), "金边" }),
            confirm.MsgText.Content);
        // Runs the yes answer directly; only now may the purchase request go out, and it carries
        // the id of the bubble asked about.
        confirm.onOKCallback!();
        Assert.Equal(1010002u, BuyableBubblesMessage.Request.Read(_sent.Readers.Single(r => (r.BigId, r.SmallId) == (23, 9))).BubbleId);

        Row(1010004).OnActivateBtnClick(); // 5000 silver asked, 100 held
        Assert.Equal(LanguageTableManager.Instance.GetContent(BubbleItem.SilverShortTipId), TipManager.Instance.Last);
        int tips = TipManager.Instance.Shown.Count;
        Row(1010005).OnActivateBtnClick(); // another currency: nothing
        Assert.Equal(tips, TipManager.Instance.Shown.Count);

        bool paid = false;
        // One gold less than the price. The same dialog now offers to pay, and its yes answer runs
        // the row's pay event instead of a purchase.
        UserInfo.Instance.dwUserGold = 199;
        Row(1010002).ToDialogPayEvent = () => paid = true;
        Row(1010002).OnActivateBtnClick();
        Assert.Equal(LanguageTableManager.Instance.GetContent(BubbleItem.GoldShortTextId), confirm.MsgText.Content);
        confirm.onOKCallback!();
        Assert.True(paid);
        // Still a single purchase request from the first round: accepting the pay offer must not
        // buy anything.
        Assert.Single(_sent.Readers, r => (r.BigId, r.SmallId) == (23, 9));

        // inside a chat room short gold only tips
        confirm.ShowDlg(false);
        // Gives the closed question time to disappear, so that the last check cannot mistake the
        // old one for a new one.
        _host.StepSeconds(1f);
        ZRUIHelper.Instance.GetInstance<DialogChatRoom>().GameObject.SetActive(true);
        Row(1010002).OnActivateBtnClick();
        Assert.Equal(LanguageTableManager.Instance.GetContent(10302), TipManager.Instance.Last);
        Assert.False(confirm.GameObject.ActiveSelf);
    }

    [Fact]
    public void Destroying_one_panel_clears_the_bubble_events_for_every_panel_and_a_later_panel_subscribes_again()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var first = FacePanel.Toggle(null, a.Transform, default, null, null, null)!.GetComponent<FacePanel>()!;
        var second = FacePanel.Toggle(null, b.Transform, default, null, null, null)!.GetComponent<FacePanel>()!;
        second.OnOwnedTogSelected(true);
        // Destroys the panel within this call, so its clean-up has run before the next message. It
        // drops the subscriptions of the second panel too, as the model clears its events for
        // everyone.
        GameObject.DestroyImmediate(first.GameObject);

        // Leaves a known text as the last tip; if it is still there after the purchase answer, no
        // panel has reacted.
        TipManager.Instance.ShowTip("mark");
        Feed(new CmdReceiveBuyBubbleResult(), new BubbleBuyResultMessage.Response(BubbleBuyResultMessage.GoldRequest, Entries()));
        Assert.Equal("mark", TipManager.Instance.Last);
        Feed(new CmdAlreadyHadBubble(), new OwnedBubblesMessage.Response(Entries((1010001, true), (1010002, false))));
        // The second panel has its owned tab open, yet its list stays empty: the data arrived but
        // nobody tells the panel.
        Assert.Empty(second.ownedBubbleItemList);

        // Building another panel subscribes anew, so the same answer that went unheard above now
        // brings up the gold tip.
        var third = FacePanel.Toggle(null, new GameObject("c").Transform, default, null, null, null)!.GetComponent<FacePanel>()!;
        Feed(new CmdReceiveBuyBubbleResult(), new BubbleBuyResultMessage.Response(BubbleBuyResultMessage.GoldRequest, Entries()));
        Assert.Equal(LanguageTableManager.Instance.GetContent(FacePanel.GoldTipId), TipManager.Instance.Last);
        Assert.NotNull(third);
    }
}
