/*
 * Tests mail at three levels: the order and states kept by DialogMailData, the static helpers of
 * DialogMail that pick buttons and texts, and the open box reacting to server messages. Box,
 * Pushed and Replied play the server by feeding a full list, a single mail or the answer to a
 * handling request. Handles reads back the 8/2 requests the client sent, and _notices records what
 * the model announced. A list does not open a mail on the box by itself: the box asks to read the
 * first one, so tests follow Box with Replied(2, 1, 3).
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Chat;

/// <summary>The mail model's order and states, the mail box's buttons and time texts, and the box over the main screen fed by the server's messages.</summary>
public sealed class MailTests : IDisposable
{
    /// <summary>
    /// Milliseconds. The client's time is synced to this value before the main screen is built, so
    /// deadlines written as Now plus some hours give the same remaining time on each run.
    /// </summary>
    private const long Now = 1_700_000_000_000;
    private const long Hour = 3_600_000;

    private readonly MainScreenFixture _f = new(level: 30, before: () => CommonVariable.ApplyTimeSync(Now));
    private readonly DataNotices _notices;

    public MailTests()
    {
        MailTableManager.Instance.Load("youjian_data", Resources.LoadBytes("csvData/youjian_data.csv")!);
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        _notices = new DataNotices(ZRDataType.MAIL);
    }

    public void Dispose() => _f.Dispose();

    private static DialogMailData Data => ZRDataSubjectManager.Instance.GetData<DialogMailData>();

    /// <summary>
    /// The trailing numbers are pairs of item id and amount: 500001, 10, 100001, 2 makes two
    /// attachments. An odd count would fail at p[1].
    /// </summary>
    private static MailBlock Block(string id, long deadline, uint type = 1000, bool read = false, bool taken = false, byte small = 0, byte state = 0, byte sender = 0, params uint[] items) =>
        new(id, "", deadline, read, taken, type, small, state, sender, "正文" + id,
            new ValueList<MailAttachment>(items.Chunk(2).Select(p => new MailAttachment(p[0], p[1]))));

    private static void Box(params MailBlock[] mails) => Feed(new CmdUpdateMailResponseData(), new MailListMessage.Response(new ValueList<MailBlock>(mails)));

    private static void Pushed(MailBlock mail) => Feed(new CmdUpdateSingleMailResponseData(), new MailPushMessage.Push(mail));

    /// <summary>
    /// In these tests handle 1 deletes, 2 reads and 3 takes attachments, and code 1 means success.
    /// For a read, kind 1 is the mail named by id, 2 is all mails and 3 is the first one.
    /// </summary>
    private static void Replied(byte handle, byte code, byte kind, string id = "") =>
        Feed(new CmdHandleMailResponseData(), new MailHandleMessage.Response(handle, code, kind, id));

    /// <summary>
    /// Covers everything sent since the test began, so callers compare with an earlier count or
    /// look at the last entry.
    /// </summary>
    private List<MailHandleMessage.Request> Handles() =>
        _f.Sent.Readers.Where(r => (r.BigId, r.SmallId) == (8, 2)).Select(r => MailHandleMessage.Request.Read(r)).ToList();

    private static DialogMail Open()
    {
        var mail = ZRUIHelper.Instance.GetInstance<DialogMail>();
        mail.ShowDlg(true);
        return mail;
    }

    [Theory]
    [InlineData(MailLargeType.KECHIEN, 2, true)]
    [InlineData(MailLargeType.KECHIEN, 1, false)]
    [InlineData(MailLargeType.SYSTEM, 2, false)]
    public void Only_the_bonds_mail_of_small_type_2_is_a_divorce_agreement(MailLargeType type, byte small, bool divorce) =>
        Assert.Equal(divorce, new MailData { Pub_MailType = type, MailSmallType = small }.IsDivorceAgreement);

    [Fact]
    public void The_box_is_ordered_latest_deadline_first_and_a_new_push_goes_last()
    {
        Box(Block("a", Now + 100), Block("b", Now + 200));
        Assert.Equal(["b", "a"], Data.GetMailList().Select(m => m.MailId));
        Assert.Equal("b", Data.FirstMailId);
        Assert.Equal("b", Data.CurOpenMailId); // none was open: the first opens

        // The new mail has the latest deadline of the three and still goes last: only a full list
        // is sorted, a push is appended.
        Pushed(Block("c", Now + 900));
        Assert.Equal(["b", "a", "c"], Data.GetMailList().Select(m => m.MailId));
        Assert.True(((CmdUpdateSingleMailResponseData)_notices[^1].Payload!).isNewMail);
        // A known id is updated in place, so the order holds and the notice says the mail is not
        // new.
        Pushed(Block("a", Now + 100, read: true));
        Assert.Equal(["b", "a", "c"], Data.GetMailList().Select(m => m.MailId));
        Assert.False(((CmdUpdateSingleMailResponseData)_notices[^1].Payload!).isNewMail);
        Assert.True(Data.HashMail.GetValue("a")!.IsRead);

        // an empty list keeps the open id; a delete success empties it though the record stays
        Box();
        Assert.Equal(("", "b"), (Data.FirstMailId, Data.CurOpenMailId));
        Box(Block("a", Now + 100));
        Replied(1, 1, 1);
        Assert.Equal("", Data.CurOpenMailId);
        // The payload is a boxed byte, and a boxed int 1 would not equal it, hence the cast.
        Assert.Equal((5, (object?)(byte)1), (_notices[^1].Code, _notices[^1].Payload));
        Assert.False(Data.TryGetSingleMail("", out _));
    }

    /// <summary>
    /// A success reports the kind and a failure reports the code. In the first row code 1 gives
    /// notice 5 with kind 2; in the second, code 3 gives notice 6 with the 3 itself.
    /// </summary>
    [Theory]
    // handling, code, kind: the notice and its payload
    [InlineData((byte)1, (byte)1, (byte)2, 5, (byte)2)]
    [InlineData((byte)1, (byte)3, (byte)2, 6, (byte)3)]
    [InlineData((byte)3, (byte)1, (byte)2, 7, (byte)2)]
    [InlineData((byte)3, (byte)1, (byte)1, 7, (byte)1)]
    public void A_handling_answer_tells_its_outcome_with_its_kind_or_code(byte handle, byte code, byte kind, int notice, byte payload)
    {
        Box(Block("a", Now + 200));
        // Opens the mail explicitly, so that the last check can tell a delete that closes it from
        // an answer that leaves it open.
        Data.UpdateCurOpenMailId("a");
        Replied(handle, code, kind, "a");
        Assert.Equal((notice, (object?)payload), (_notices[^1].Code, _notices[^1].Payload));
        // a mail deleted is no longer the one open
        Assert.Equal(notice == 5 ? "" : "a", Data.CurOpenMailId);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void The_box_has_unread_mail_while_any_mail_is_unread(bool firstRead, bool secondRead, bool unread)
    {
        Box(Block("a", Now + 200, read: firstRead), Block("b", Now + 100, read: secondRead));
        Assert.Equal(unread, Data.IsContainUnReadMail());
    }

    [Theory]
    [InlineData(new uint[0], false, false)]
    [InlineData(new uint[] { 500001, 5 }, false, true)]
    [InlineData(new uint[] { 500001, 5 }, true, false)]
    public void Only_a_mail_with_attachments_not_yet_taken_has_some_to_take(uint[] items, bool taken, bool untaken)
    {
        Box(Block("a", Now + 200, taken: taken, items: items));
        Assert.Equal(untaken, Data.HashMail.GetValue("a")!.HasUntakenAttachments);
    }

    [Fact]
    public void Read_replies_set_the_read_kind_and_only_a_first_read_marks_a_record()
    {
        Box(Block("a", Now + 200), Block("b", Now + 100));
        // Reading all only sets the read kind; the records stay unread until the server sends them
        // again.
        Replied(2, 1, 2);
        Assert.Equal(MailReadType.ALL, Data.ReadType);
        Assert.All(Data.GetMailList(), m => Assert.False(m.IsRead));
        // The answer carries no id, so the mail marked is the head of the list: "a", which has the
        // later deadline.
        Replied(2, 1, 3);
        Assert.True(Data.HashMail.GetValue("a")!.IsRead);
        Assert.False(Data.HashMail.GetValue("b")!.IsRead);
        // No mail "zz" is in the box, yet it becomes the open id: the answer's id is not looked up
        // first.
        Replied(2, 1, 1, "zz"); // taken as it comes
        Assert.Equal("zz", Data.CurOpenMailId);
        Replied(2, 2, 1, "b");
        // A refused read gives notice 3 with the code, and the refused take below gives notice 8
        // with its own.
        Assert.Equal((3, (object?)(byte)2), (_notices[^1].Code, _notices[^1].Payload));
        Replied(3, 4, 0);
        Assert.Equal((8, (object?)(byte)4), (_notices[^1].Code, _notices[^1].Payload));
    }

    /// <summary>
    /// Columns are type, small type, state, has attachments and already taken, then the expected
    /// flags for delete, receive and the agree/refuse pair. Attachments not yet taken turn delete
    /// into receive, as for 1007; once taken, as for 1002, delete returns. Type 1008 with small
    /// type 2 goes by its state instead: 3 and 4 offer delete, 0 and 5 the pair. Null is expected
    /// for types outside 1000 to 1008, small type 3 and state 6.
    /// </summary>
    public static TheoryData<uint, byte, byte, bool, bool, (bool, bool, bool)?> Buttons => new()
    {
        { 1000, 0, 0, false, false, (true, false, false) },
        { 1007, 0, 0, true, false, (false, true, false) },
        { 1002, 0, 0, true, true, (true, false, false) },
        { 1008, 1, 0, true, false, (false, true, false) },
        { 1008, 2, 3, false, false, (true, false, false) },
        { 1008, 2, 4, false, false, (true, false, false) },
        { 1008, 2, 0, false, false, (false, false, true) },
        { 1008, 2, 5, false, false, (false, false, true) },
        { 1008, 2, 6, false, false, null },
        { 1008, 3, 0, false, false, null },
        { 999, 0, 0, false, false, null },
        { 1009, 0, 0, false, false, null },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_content_buttons_follow_the_type_small_type_and_state(uint type, byte small, byte state, bool attachments, bool taken, (bool, bool, bool)? shown) =>
        Assert.Equal(shown, DialogMail.ButtonsFor((MailLargeType)type, small, (MailSpecialHandleState)state, attachments, taken));

    /// <summary>
    /// 30 hours are 1.25 days and show as 1 day; 59 minutes 59 seconds stay 59 minutes instead of
    /// rounding up to an hour.
    /// </summary>
    [Theory]
    [InlineData(30 * 3600.0, "剩余1天")]
    [InlineData(59 * 60.0 + 59, "剩余59分钟")]
    [InlineData(3600.0, "剩余1小时")]
    [InlineData(45.9, "剩余45秒")]
    [InlineData(0.9, "")]
    [InlineData(0.0, "")]
    [InlineData(-5.0, "")]
    public void Time_left_is_floored_to_its_largest_unit_and_empty_under_a_second(double seconds, string shown) =>
        Assert.Equal(shown, DialogMail.MailItem.ExpireText(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// 1001 is the contrast: its name is neither of the two borrowed ones, so it comes from its own
    /// row.
    /// </summary>
    [Theory]
    [InlineData(1001u, "世界首领")]
    [InlineData(4242u, "系统邮件")]
    [InlineData(2u, "派系")]
    public void A_type_without_a_row_borrows_row_1000_or_for_type_2_row_1006(uint type, string name) =>
        Assert.Equal(name, DialogMail.MailItem.TypeRow((MailLargeType)type)!.Name);

    [Fact]
    public void Opening_asks_for_the_box_each_list_asks_to_read_the_first_and_its_answer_opens_it()
    {
        var box = Open();
        Assert.Equal(1, _f.Count(8, 1));
        Box();
        // Even an empty list makes the box ask to read the first mail: handle 2, kind 3, no id and
        // no decision.
        Assert.Equal([new MailHandleMessage.Request(2, 3, "", 0)], Handles());
        Assert.True(box.NoContentShown);
        Assert.False(box.ListShown);
        Assert.Equal("0/100", box.MailNum);

        // 49 hours is two days and one hour, shown as 2 days. The second mail is an agreement that
        // is still undecided.
        Box(Block("a", Now + 49 * Hour, items: [500001, 10]), Block("b", Now + 2 * Hour, type: 1008, small: 2, state: 1));
        Assert.Equal(2, Handles().Count);
        // Only this answer opens the first mail; up to here the list is laid but no content has
        // been asked for by a tap.
        Replied(2, 1, 3);
        Assert.True(box.Rows[0].Chosen && box.Rows[0].ReadShown);
        Assert.Equal(("2/100", "正文a", "剩余2天"), (box.MailNum, box.Content, box.Rows[0].TimeText));
        Assert.Equal(["AllDeleteBtn", "SingleReceiveBtn", "AllReceiveBtn"], box.ShownButtons);
        Assert.Equal("10", box.AttachmentRows.Single().NumText);

        // a tap on the unread agreement asks to read it and opens nothing until the answer
        Tap(box.Rows[1].Btn);
        // A tap names its mail, so the kind is 1 and the id is filled in, unlike the request for
        // the first mail.
        Assert.Equal(new MailHandleMessage.Request(2, 1, "b", 0), Handles()[^1]);
        Assert.True(box.Rows[0].Chosen);
        Replied(2, 1, 1, "b");
        Assert.True(box.Rows[1].Chosen);
        Assert.Equal(["AllDeleteBtn", "AllReceiveBtn", "PositiveHandleBtn", "NegativeHandleBtn"], box.ShownButtons);
        Tap(box.Rows[1].Btn); // read now: opens at once, sends nothing
        Assert.Equal(3, Handles().Count);

        // a changed mail only updates; a new one rebuilds and reads the first again
        Pushed(Block("b", Now + 2 * Hour, type: 1008, small: 2, state: 4, read: true));
        // State 4 is a decided agreement, so the agree/refuse pair gives way to the single delete
        // button while the mail stays open.
        Assert.Equal(["SingleDeleteBtn", "AllDeleteBtn", "AllReceiveBtn"], box.ShownButtons);
        Assert.Equal(3, Handles().Count);
        Pushed(Block("c", Now + Hour));
        // One more request than before: the new mail rebuilt the list, and a rebuilt list asks for
        // its first mail again.
        Assert.Equal(4, Handles().Count);
        Assert.Equal(3, box.Rows.Count);
    }

    [Fact]
    public void An_undecided_agreement_asks_before_agreeing_and_refuses_at_once()
    {
        var box = Open();
        Box(Block("b", Now + Hour, type: 1008, small: 2, state: 1, read: true));
        Replied(2, 1, 3);
        // Opening the box and its list already sent requests, so the decisions are counted from
        // here.
        int sent = Handles().Count;
        box.OnNegativeClick(); // a decision carries no kind on the wire
        // The last field is the decision: 2 refuses and 1 agrees.
        Assert.Equal(new MailHandleMessage.Request(4, 0, "b", 2), Handles()[^1]);

        box.OnPositiveClick();
        var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.True(confirm.GameObject.ActiveSelf);
        Assert.Equal(LanguageTableManager.Instance.GetContent(11375), confirm.MsgText.Content);
        // Only the refusal has been sent so far. Agreeing waits behind the confirm dialog until
        // its OK callback runs.
        Assert.Equal(sent + 1, Handles().Count);
        confirm.onOKCallback!();
        Assert.Equal(new MailHandleMessage.Request(4, 0, "b", 1), Handles()[^1]);
    }

    [Fact]
    public void A_sender_type_without_a_name_keeps_the_line_the_row_showed()
    {
        var box = Open();
        Box(Block("a", Now + Hour, sender: 1));
        var row = box.Rows.Single();
        Assert.Equal("发件人：运营团队", row.SenderText);
        // The order matters. Type 3 comes right after type 1 and has no name, so it must still
        // show the team's line; 2 and 0 then set lines of their own, and 9 ends on the system line
        // left by 0.
        foreach (var (sender, line) in new[] { (3, "发件人：运营团队"), (2, "发件人：派系"), (0, "发件人：系统"), (9, "发件人：系统") })
        {
            row.SetMailData(new MailData { MailId = "x" + sender, Pub_SenderType = (SenderType)sender });
            Assert.Equal(line, row.SenderText);
        }
    }

    [Fact]
    public void The_buttons_refuse_without_asking_when_nothing_is_there_to_do()
    {
        var box = Open();
        // The one mail has an attachment, but it is already taken, so a take-all finds nothing.
        Box(Block("a", Now + Hour, taken: true, items: [500001, 1]));
        Replied(2, 1, 3);
        int sent = Handles().Count;
        box.OnReceiveAllAttachmentClick();
        Assert.Equal(LanguageTableManager.Instance.GetContent(DialogMail.NothingToTakeTipId), TipManager.Instance.Last);
        Box();
        // Counted again because the empty list itself sends a read request, which must not be
        // blamed on the delete click.
        sent = Handles().Count;
        box.OnDeleteSingleBtnClick();
        Assert.Equal(LanguageTableManager.Instance.GetContent(DialogMail.EmptyBoxTipId), TipManager.Instance.Last);
        Assert.Equal(sent, Handles().Count);
    }

    /// <summary>A granted take shows what it took in the reward pop-up: the open mail's attachments, or every untaken mail's summed.</summary>
    [Theory]
    [InlineData(1, new uint[] { 500001, 10, 100001, 2 })]
    [InlineData(2, new uint[] { 500001, 15, 100001, 2 })]
    public void A_granted_take_shows_the_taken_attachments_in_the_reward_pop_up(byte kind, uint[] shown)
    {
        var box = Open();
        // For kind 2 the sum is 10 + 5 = 15 of 500001 and 2 of 100001. The 100002 of mail "c" is
        // left out because it was taken before.
        Box(Block("a", Now + 2 * Hour, items: [500001, 10, 100001, 2]), Block("b", Now + Hour, items: [500001, 5]), Block("c", Now + Hour, taken: true, items: [100002, 1]));
        Replied(2, 1, 3);
        if (kind == 1) box.OnReceiveSingleAttachmentBtnClick();
        else box.OnReceiveAllAttachmentClick();
        // The click only sends the request; the pop-up has to wait for the server's grant.
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        Replied(3, 1, kind);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        var rows = ZRUIHelper.Instance.GetInstance<DialogReward>().Rows;
        // Flattens the rows to id, amount, id, amount, the same shape as the expected array, so
        // the order of the rows is checked too.
        Assert.Equal(shown, rows.SelectMany(r => new[] { r.ItemId, uint.Parse(r.NumberText, System.Globalization.CultureInfo.InvariantCulture) }));
    }

    [Fact]
    public void Notices_while_hidden_change_nothing_on_the_box()
    {
        var box = Open();
        Box(Block("a", Now + Hour));
        box.ShowDlg(false);
        int sent = Handles().Count;
        Box(Block("a", Now + Hour), Block("b", Now + 2 * Hour));
        Assert.Equal(sent, Handles().Count);
        // The model now holds two mails, but the hidden box still lists the one it had when it was
        // last shown.
        Assert.Single(box.Mails);
    }

    [Theory]
    [InlineData(6, "该协议已过期")]
    [InlineData(7, "已同意协议和离")]
    [InlineData(8, "已拒绝协议和离")]
    [InlineData(9, "")]
    public void A_decisions_outcome_tips_while_the_box_shows_an_agreement_past_its_day(byte code, string tip)
    {
        var box = Open();
        // The deadline lies an hour back, which by itself must not take the decision away from the
        // player.
        Box(Block("b", Now - Hour, type: 1008, small: 2, state: 1, read: true));
        Replied(2, 1, 3);
        // past its deadline: no time left, both decisions still offered
        Assert.Equal("", box.Rows.Single().TimeText);
        Assert.Equal(["AllDeleteBtn", "AllReceiveBtn", "PositiveHandleBtn", "NegativeHandleBtn"], box.ShownButtons);
        // The tip list is shared and keeps growing, so only tips added after this point are
        // compared.
        int before = TipManager.Instance.Shown.Count;
        Feed(new CmdKechienDivorceAgreementResponse(), new KechienDivorceAgreementMessage.Push(code));
        Assert.Equal(tip.Length == 0 ? [] : [tip], TipManager.Instance.Shown.Skip(before).ToList());

        box.ShowDlg(false);
        Feed(new CmdKechienDivorceAgreementResponse(), new KechienDivorceAgreementMessage.Push(code));
        // Skips from the same point as before, so the expected tip is the one already shown and
        // the hidden box may add none.
        Assert.Equal(tip.Length == 0 ? [] : [tip], TipManager.Instance.Shown.Skip(before).ToList());
    }

    private void Tap(Button button)
    {
        button.OnClick.Invoke();
        // Runs the host for a tenth of a second, so the box's work after the click is done before
        // the test looks at it.
        _f.Host.StepSeconds(0.1f);
    }
}
