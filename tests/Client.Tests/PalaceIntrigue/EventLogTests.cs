/*
 * Drives the event-log dialog in a headless engine and checks what its rows show and which
 * requests leave the client. A test opens the dialog or hands it records, then plays the server's
 * part by passing an event list, a person's card or a visit result to the data subjects. Requests
 * end in the recording sender, where they are found by module and command and read field by field.
 * The dialog, tables and data subjects are shared instances, so the constructor prepares tables,
 * player id and sender before a test touches the dialog.
 */
using System.Text;
using Protocol.Messages;
using Wq.Engine.Net;

using Client.Tests.State;

namespace Client.Tests.PalaceIntrigue;

/// <summary>The event log: its class and small-type buttons, the rows per kind, the fill from the other party's card, the return visit and the envelope entry.</summary>
public sealed class EventLogTests : IDisposable
{
    /// <summary>
    /// Own becomes the player's id in the constructor. Third allows a record whose two parties are
    /// both other people, so a request shows which of them the row picked.
    /// </summary>
    private const string Own = "u-self", Other = "u-7", Third = "u-9";

    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent;

    public EventLogTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        EventClassifyTableManager.Instance.Load("shijian_data", Resources.LoadBytes("csvData/shijian_data.csv")!);
        EventSmallClassifyTableManager.Instance.Load("shijian_type_data", Resources.LoadBytes("csvData/shijian_type_data.csv")!);
        // One flower is enough: 90001 is the flowerIDSent that Record fills in, and 牡丹 is the name
        // expected in the received-flowers text. An id outside this table, such as 4711, serves as
        // the unknown flower.
        FlowerChahuaTableManager.Instance.Load("chahua_data", Encoding.UTF8.GetBytes(
            "飘花编号,飘花名称,序列,鲜花类型,飘花魅力值,好感度,飘花动效,飘花效果,坐标,鲜花大小,是否旋转,图片旋转角度,旋转速度,飘花速度,多少波鲜花,每波间隔时间,每波随机花朵数量,花语\n"
            + "90001,牡丹,0,0,0,0,,0,\"300,400\",\"1,1\",0,0,,\"1,1\",\"1,1\",\"0.5,0.5\",\"3,3\",\n"));
        UserInfo.Instance.dwUserOnlyId = Own;
        _sent = RecordingSender.Install();
    }

    public void Dispose() => _log.Dispose();

    private static DialogEventList Log => ZRUIHelper.Instance.GetInstance<DialogEventList>();

    private static string Text(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Filtering keeps the order of recording, so index 1 is the second request of its kind and the
    /// last element the newest. Fields are read in sequence, so the Read calls in a tuple have to
    /// follow the order of the message.
    /// </summary>
    private List<BinaryMsgReader> Sent(byte module, ushort command) => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (module, command)).ToList();

    /// <summary>
    /// By default another player acts on the own player. Fields of several kinds are filled at
    /// once, so a test can change just the kind and still have flowers (3 of 90001) or an envelope
    /// (amount 12). The name stays empty unless given, which lets a test see a card fill it.
    /// </summary>
    private static EventListRecord Record(SpecificOperation kind, string initiator = Other, string receiver = Own, string name = "", string sort = "s1") => new()
    {
        eventContent = kind, initatorId = initiator, receiverId = receiver, initatorName = name, sortNum = sort, timeHappenTicks = "03-10 09:00",
        flowerIDSent = 90001, flowerCountSent = 3, hongbaoAmount = 12, hongbaoOnlyId = "hb1_x", hongbaoContentID = "hb1_x",
    };

    private static ListViewEventListItem Row(EventListRecord record)
    {
        Log.UpdateEventListItem([record]);
        return Log.listViewEventListItems[0];
    }

    /// <summary>
    /// Plays the server's answer to a card request. Head 3, frame 4 and level 12 are the values the
    /// fill test expects back in a row.
    /// </summary>
    private static void Card(string id, string name)
    {
        var card = new CmdPersonInfoMessageData { currentPersonId = id };
        card.infoDic[id] = new Info { Id = id, NickName = name, HeadPrictue = 3, HeadFrame = 4, level = 12 };
        ZRDataSubjectManager.Instance.GetData<DialogPersonInfoData>().CheckInfo(card);
    }

    [Fact]
    public void Opening_lists_the_first_classes_small_types_and_asks_for_the_first()
    {
        Log.ShowDlg(true);
        Assert.Equal(["花园留言", "送出鲜花", "收到鲜花"], Log.listViewSmallTypeItems.Select(i => i.ShownName));
        Assert.True(Log.listViewSmallTypeItems[0].isSelected);
        var ask = Assert.Single(Sent(74, 1));
        Assert.Equal((1000u, 1000u), (ask.ReadUint32(), ask.ReadUint32()));

        // the selected one again sends nothing; another sends one request
        Log.listViewSmallTypeItems[0].OnClickSelected();
        Log.listViewSmallTypeItems[2].OnClickSelected();
        Assert.Equal(2, Sent(74, 1).Count);
        var second = Sent(74, 1)[1];
        Assert.Equal((1000u, 1002u), (second.ReadUint32(), second.ReadUint32()));
        Assert.False(Log.listViewSmallTypeItems[0].isSelected);

        // an unknown class changes nothing
        Log.UpdateSmallTypeBtn(4711);
        Assert.Equal(3, Log.listViewSmallTypeItems.Count);
    }

    /// <summary>
    /// Opening has asked for small type 1000. With 1002 marked, the empty answer makes the dialog
    /// ask for (1000, 1002) and select the third button.
    /// </summary>
    [Fact]
    public void An_empty_first_list_beside_new_events_shows_the_small_type_that_has_them()
    {
        Log.ShowDlg(true);
        var schedule = ZRDataSubjectManager.Instance.GetData<DialogScheduleData>();
        schedule.smallTypeUpgradeDic[1002] = true;
        schedule.UpdateCurSelectedEventListShow(new List<EventListRecord>());
        var asked = Sent(74, 1).Last();
        Assert.Equal((1000u, 1002u), (asked.ReadUint32(), asked.ReadUint32()));
        Assert.Equal([false, false, true], Log.listViewSmallTypeItems.Select(i => i.isSelected));

        // once shown, an empty list is the list: the reminder, no second switch
        schedule.smallTypeUpgradeDic[1001] = true;
        // 1001 is marked, so a second switch would have a target; the request count staying at 2
        // shows that none was made.
        schedule.UpdateCurSelectedEventListShow(new List<EventListRecord>());
        Assert.True(Log.ReminderShown);
        Assert.Equal(2, Sent(74, 1).Count);
    }

    /// <summary>
    /// The theory gives each record the initiator Other and the receiver Third. Other in the last
    /// column therefore means the row asks for the initiator, Third the receiver, and an empty
    /// string nobody. Sent flowers and a return visit ask for the person they went to.
    /// </summary>
    public static TheoryData<SpecificOperation, string, bool, string> Kinds => new()
    {
        // kind, action caption, envelope panel, whom the row asks for
        { SpecificOperation.WATERING, "", false, Other },
        { SpecificOperation.SENDFLOWERTOOTHERS, "", false, Third },
        { SpecificOperation.BESENDFLOWERFROMOTHERS, "回赠", false, Other },
        { SpecificOperation.VISITINTERACT, "回访", false, Other },
        { SpecificOperation.RETURNVISITINTERACT, "", false, Third },
        { SpecificOperation.POPULARITY, "回赠人气", false, Other },
        { SpecificOperation.HONGBAOGET, "", true, Other },
        { SpecificOperation.HONGBAOOUT, "", true, "" },
        { SpecificOperation.COTOURISM, "查看详情", false, Other },
        { SpecificOperation.CATEVENTCOME, "", false, "" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_row_shows_its_kinds_action_and_panel_and_asks_for_the_right_party(SpecificOperation kind, string caption, bool envelope, string asked)
    {
        var row = Row(Record(kind, receiver: Third, name: "林若兰"));
        Assert.Equal((caption, envelope, asked), (row.ShownCaption, row.ExtendShown, row.AskedFor));
        Assert.Equal(asked.Length == 0 ? [] : [asked], Sent(29, 1).Select(r => r.ReadString()));
        Assert.Equal(kind == SpecificOperation.CATEVENTCOME, row.CatHeadShown);
    }

    /// <summary>
    /// The second row fills five places in the order variety, award count, award name, money count,
    /// money name: 1 of item 600002 gives 1个纸箱 and 200 of 500001 gives 200个银两.
    /// </summary>
    public static TheoryData<SpecificOperation, string, uint, uint, string> Cats => new()
    {
        // kind, cat id, award item, money item, content
        { SpecificOperation.CATEVENTCOME, "10001", 0, 0, "一只狸花猫来到了你的花园" },
        { SpecificOperation.CATEVENTLEAVE, "10001", 600002, 500001, "狸花猫离开了你的花园，留下了1个纸箱和200个银两" },
        // neither left thing is an item: the variety alone cannot fill the five places
        { SpecificOperation.CATEVENTLEAVE, "10001", 9, 8, "" },
        // a cat the tables lack: no words
        { SpecificOperation.CATEVENTCOME, "99999", 0, 0, "" },
    };

    [Theory]
    [MemberData(nameof(Cats))]
    public void A_cat_row_shows_the_cat_and_its_words_from_both_cat_tables(SpecificOperation kind, string cat, uint award, uint money, string content)
    {
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
        CatHandbookTableManager.Instance.Load("cat_tujian_data", Resources.LoadBytes("csvData/cat_tujian_data.csv")!);
        CatActionTableManager.Instance.Load("cat_action_data", Resources.LoadBytes("csvData/cat_action_data.csv")!);
        // A cat event carries the cat's id where other kinds carry a player's, which is why no
        // card may be asked for.
        var record = Record(kind, initiator: cat);
        (record.awardId, record.awardNum, record.moneyId, record.moneyNum) = (award, 1, money, 200);
        var row = Row(record);
        Assert.Equal((true, false, content), (row.CatHeadShown, row.HeadShown, row.ShownContent));
        Assert.Empty(Sent(29, 1));
    }

    [Fact]
    public void Own_envelope_and_invitation_rows_ask_for_nobody_and_show_the_own_texts()
    {
        Assert.Equal(Text(12018).Replace("%s", "12", StringComparison.Ordinal), Row(Record(SpecificOperation.HONGBAOOUT, initiator: Own)).ShownContent);
        Assert.Equal(Text(12084), Row(Record(SpecificOperation.COTOURISM, initiator: Own)).ShownContent);
        // Checked before the next row is made, since an invitation from another player does ask
        // for his card.
        Assert.Empty(Sent(29, 1));
        // another player's invitation links his name, and a name cannot bring mark-up of its own
        var row = Row(Record(SpecificOperation.COTOURISM, name: "林</a><a=u-9>若兰"));
        // The name loses its angle brackets and keeps its other characters, so the tags typed into
        // it end as plain letters. The single link goes to the initiator u-7, not to the u-9
        // inside the name.
        Assert.Equal(Text(16903).Replace("%s", "林/aa=u-9若兰", StringComparison.Ordinal), row.ShownContent);
        Assert.Equal([Other], row.eventContent.listHyperLink.Select(l => l.hrefText));
    }

    [Fact]
    public void A_card_fills_only_the_rows_that_asked_for_that_person_and_the_own_card_none()
    {
        // Rows a, b and d wait for u-7: a and d have him as initiator, b as receiver. Row c also
        // has him as initiator but waits for its receiver u-9, so his card must leave it alone.
        Log.UpdateEventListItem([Record(SpecificOperation.VISITINTERACT, sort: "a"), Record(SpecificOperation.SENDFLOWERTOOTHERS, initiator: Own, receiver: Other, sort: "b"),
            Record(SpecificOperation.RETURNVISITINTERACT, initiator: Other, receiver: Third, sort: "c"), Record(SpecificOperation.BESENDFLOWERFROMOTHERS, sort: "d")]);
        var rows = Log.listViewEventListItems;
        Card(Own, "我");
        Assert.All(rows, r => Assert.Equal("", r.initatorName));

        Card(Other, "林若兰");
        // top first: the received flowers, the return visit to a third (asked for him), the sent flowers, the visit
        Assert.Equal(["林若兰", "", "林若兰", "林若兰"], rows.Select(r => r.initatorName));
        Assert.Equal("林若兰送给你3朵牡丹", rows[0].ShownContent);
        Assert.Equal("林若兰拜访了你", rows[3].ShownContent);
        Assert.Equal((3u, 4u, 12u), (rows[3].initatorAvatorId, rows[3].initatorAvatorFrameId, rows[3].initatorLevel));

        // a second card of the same person fills nothing more
        Card(Other, "改名了");
        Assert.Equal("林若兰", rows[0].initatorName);
    }

    [Fact]
    public void An_arena_row_says_who_challenged_and_its_head_keeps_to_the_row_before_and_after_the_card()
    {
        Log.ShowDlg(true);
        var row = Row(Record(SpecificOperation.ARENACHALLENGE));
        UISystem.UpdateNow();
        // The head's height, as the difference between a point on its top edge and one on its
        // bottom edge. Being a function it measures afresh, so it can be used again after the card
        // has changed the row.
        float Head() => Smoke.RoadControl.PointOf(row.headBg.GameObject, new(0.5f, 1)).Y - Smoke.RoadControl.PointOf(row.headBg.GameObject, new(0.5f, 0)).Y;
        float rowHeight = Smoke.RoadControl.PointOf(row.GameObject, new(0.5f, 1)).Y - Smoke.RoadControl.PointOf(row.GameObject, new(0.5f, 0)).Y;
        Assert.True(Head() <= rowHeight, $"the head waiting for its card is {Head()} high in a row of {rowHeight}");

        Card(Other, "林若兰");
        UISystem.UpdateNow();
        // The record leaves arenaResult unset, and the text expected for that default is the won
        // challenge.
        Assert.Equal("林若兰向你发起擂台挑战，挑战成功", row.ShownContent);
        Assert.True(Head() <= rowHeight, $"the filled head is {Head()} high in a row of {rowHeight}");
    }

    [Fact]
    public void An_unknown_flower_keeps_its_rows_text_and_the_fill_goes_on()
    {
        var unknown = Record(SpecificOperation.BESENDFLOWERFROMOTHERS, sort: "a");
        // 4711 is not in the flower table, so this row's text cannot be built. The record is
        // passed second and shown on top. The card must still set its name, leave its content
        // empty and also fill the gossip row below.
        unknown.flowerIDSent = 4711;
        Log.UpdateEventListItem([Record(SpecificOperation.GOSSIPINTERACT, sort: "b"), unknown]);
        Card(Other, "林若兰");
        Assert.Equal(("", "林若兰"), (Log.listViewEventListItems[0].ShownContent, Log.listViewEventListItems[0].initatorName));
        Assert.Equal("林若兰在背后说了你的闲话", Log.listViewEventListItems[1].ShownContent);
    }

    /// <summary>
    /// Two attempts are played through: the first is refused with DAYCOUNTLIMIT, the second
    /// succeeds. The record must survive until the success, because deleting it along with the
    /// request would lose the row on a refusal.
    /// </summary>
    [Fact]
    public void A_return_visit_deletes_its_record_only_after_the_visit_succeeded()
    {
        Log.ShowDlg(true);
        var row = Row(Record(SpecificOperation.VISITINTERACT, sort: "e5_1"));
        // the button does nothing until the visitor's card came
        row.interactBtn.Press();
        _host.StepSeconds(0.6f);
        Assert.Empty(Sent(28, 1));
        Card(Other, "林若兰");
        row.interactBtn.Press();
        _host.StepSeconds(0.6f);
        var visit = Assert.Single(Sent(28, 1));
        // The record was made without a name, so the name in the request is the one the card
        // brought.
        Assert.Equal((101, Other, "林若兰"), (visit.ReadUint8(), visit.ReadString(), visit.ReadString()));
        Assert.Empty(Sent(28, 4));

        var hub = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();
        hub.GongdouResult(GongDouType.RETURNAVISIT, 4, HaremFightError.DAYCOUNTLIMIT, 0, "林若兰", Other);
        Assert.Empty(Sent(28, 4));
        row.interactBtn.Press();
        _host.StepSeconds(0.6f);
        hub.GongdouResult(GongDouType.RETURNAVISIT, 3, HaremFightError.SUCC, 5, "林若兰", Other);
        var clean = Assert.Single(Sent(28, 4));
        Assert.Equal((1, "e5_1"), (clean.ReadInt32(), clean.ReadString()));
        // the log asks for the visits again
        var ask = Sent(74, 1)[^1];
        // The repeated request is for class 1002 and small type 1006, although the dialog was
        // opened on 1000 and 1000.
        Assert.Equal((1002u, 1006u), (ask.ReadUint32(), ask.ReadUint32()));
    }

    [Fact]
    public void An_empty_log_shows_the_reminder_and_an_envelope_log_comes_newest_first()
    {
        Log.ShowDlg(true);
        var schedule = ZRDataSubjectManager.Instance.GetData<DialogScheduleData>();
        schedule.UpdateCurSelectedEventListShow(new List<EventListRecord>());
        Assert.True(Log.ReminderShown);
        Assert.Equal(Text(12056), ((ZRUIText)Log["RemindText"]!).text.Content);

        EventListRecord Envelope(string sort, long time)
        {
            var r = Record(SpecificOperation.HONGBAOOUT, initiator: Own, sort: sort);
            r.eventTime = time;
            return r;
        }
        // Times 20, 10 and 30 for b, a and c sort to c, b, a. Plain reversing would give c, a, b,
        // so the test tells the two orders apart.
        schedule.UpdateCurSelectedEventListShow(new List<EventListRecord> { Envelope("b", 20), Envelope("a", 10), Envelope("c", 30) });
        Assert.False(Log.ReminderShown);
        Assert.Equal(["c", "b", "a"], Log.listViewEventListItems.Select(r => r.eventListRecordAbout!.sortNum));
        // any other log shows in the reverse of the server's order
        schedule.UpdateCurSelectedEventListShow(new List<EventListRecord> { Record(SpecificOperation.VISITINTERACT, sort: "x"), Record(SpecificOperation.GOSSIPINTERACT, sort: "y") });
        Assert.Equal(["y", "x"], Log.listViewEventListItems.Select(r => r.eventListRecordAbout!.sortNum));
    }

    [Fact]
    public void An_envelope_row_enters_the_grab_screen_and_its_refusals_are_tips_while_the_log_shows()
    {
        Log.ShowDlg(true);
        var row = Row(Record(SpecificOperation.HONGBAOGET, name: "林若兰"));
        row.redEnvelopeBtn.Press();
        var entry = Assert.Single(Sent(28, 24));
        // The request carries the initiator's id and name and then the envelope's id, as the
        // record has them; no card was delivered first.
        Assert.Equal((Other, "林若兰", "hb1_x"), (entry.ReadString(), entry.ReadString(), entry.ReadString()));
        var hub = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();
        hub.OnCameInHongbaoDialog(CameToGrabeHongbaoDialogState.TimeOut, null, new());
        Assert.Equal(Text(11658), TipManager.Instance.Last);
        Log.ShowDlg(false);
        hub.OnCameInHongbaoDialog(CameToGrabeHongbaoDialogState.BeEmpty, null, new());
        // The log is hidden now, so the second refusal must leave the last tip as the first one
        // set it.
        Assert.Equal(Text(11658), TipManager.Instance.Last);
    }
}
