/*
 * Plays both the server and the player around the shared co-tourism hub. Replies enter either
 * through the message readers or by direct calls on the hub, which stores them and passes them on
 * to the two dialogs. Results are read from the hub's fields, from what the dialogs show, from the
 * last tip and from the requests kept by the recording sender. The constructor loads the tables
 * and sets the own role before a dialog is fetched, as the screens take their texts, rewards and
 * times from there.
 */
using System.Text;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

using Client.Tests.State;

namespace Client.Tests.PalaceIntrigue;

/// <summary>Co-tourism: the hub's replies by state, the host screen (recruit, cool-down, start, end) and the seat panel (seats, marks, choice, leave).</summary>
public sealed class CoTourismTests : IDisposable
{
    private const string Own = "u-self", Other = "u-7";

    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent;

    public CoTourismTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        // The row's last two columns pair the reward items with their counts, 20 and 1, which the
        // host screen is later expected to show in that order.
        PalaceActionRows.Load(
            "10009,共游,10,10,1,10072,1,1,0,12109,12113,g,a,1,同游,邀人同游御花园。,2,2,1,1,10,5,0,10,0,\"500064,100001\",\"20,1\"\n");
        ConstTableManager.Instance.Load("sys_const_data", Encoding.UTF8.GetBytes("编号,常量英文名,常量中文名,常量类型,常量值\n11055,TourTimeTwo,同游时间二,I,120\n"));
        UserInfo.Instance.dwUserOnlyId = Own;
        UserInfo.Instance.strName = "我";
        _sent = RecordingSender.Install();
    }

    public void Dispose() => _log.Dispose();

    private static DialogGongdouData Hub => ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();

    private static DialogCoTourism Host => ZRUIHelper.Instance.GetInstance<DialogCoTourism>();

    private static DialogCoTourismSelecting Seats => ZRUIHelper.Instance.GetInstance<DialogCoTourismSelecting>();

    private static string Text(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Counts from the start of the test, so a repeated Assert.Single after a further action also
    /// proves that the action sent no second request.
    /// </summary>
    private List<BinaryMsgReader> Sent(ushort command) => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (28, command)).ToList();

    /// <summary>
    /// Milliseconds since m_StartDateTime on the server's clock, the scale of the times handed to
    /// the hub; subtracting 20_000 places an event twenty seconds in the past.
    /// </summary>
    private static long NowMs => (long)(CommonVariable.GetNowServerTimeByStopWatch() - CommonFunc.m_StartDateTime).TotalMilliseconds;

    /// <summary>
    /// Frames the body and reads it back, so a reply passes through the message's own encoding and
    /// the reader's handling, and not only through the hub.
    /// </summary>
    private static void Reply<T>(ResponseToLs reader, T body) where T : IMessageBody<T> =>
        reader.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    /// <summary>
    /// The name is made from the index, so a seat's shown name tells at which place its partner was
    /// put.
    /// </summary>
    private static TourismPartnerRecord Seat(string id, int index) => new(id, "客" + index, index, 1, 1);

    [Fact]
    public void The_hub_keeps_what_each_reply_carries_by_state()
    {
        // a refused recruit leaves the time and the room
        Reply(new CmdReceiveResultOfCoTourismSolicition(), new CoTourismSolicitationMessage.Response(6, 0, ""));
        Assert.Equal((0L, (CoTourismData?)null), (Hub.lastSolicitationTime, Hub.MyCoTourismData));
        Reply(new CmdReceiveResultOfCoTourismSolicition(), new CoTourismSolicitationMessage.Response(1, 5, "ct1"));
        Assert.Equal((5L, "ct1"), (Hub.lastSolicitationTime, Hub.MyCoTourismData!.contentID));

        Reply(new CmdReceiveResultOfCoTourismReview(), new CoTourismReviewMessage.Response(1, Other, "ct1", 2, ValueList.Of(Seat("a", 0), Seat("b", 3)), true, 3, 9));
        // These four values are the ones the next replies must keep or change, so each differs
        // from its default.
        Assert.Equal((2, 3, 9L, true), (Hub.participateCount, Hub.reviewSelectedIndex, Hub.reviewStartTime, Hub.reviewSelected));
        // a join refused for an occupied seat takes the count, not the list; one out of time neither
        Reply(new CmdReceiveResultOfCoTourismJoinIn(), new CoTourismJoinMessage.Response(12, Other, "ct1", 1, new([])));
        // The reply carries a count of 1 and an empty list: the count drops from 2 to 1 while the
        // two partners stored before stay.
        Assert.Equal((1, 2), (Hub.participateCount, Hub.reviewPartnerList.Count));
        Reply(new CmdReceiveResultOfCoTourismJoinIn(), new CoTourismJoinMessage.Response(5, "", "", 0, new([])));
        // The 0 in this reply is not taken over; the 1 from the reply before it stands.
        Assert.Equal(1, Hub.participateCount);
        // a view refused as too soon empties the stored view
        Reply(new CmdReceiveResultOfCoTourismReview(), new CoTourismReviewMessage.Response(9, "", "", 0, new([]), false, 0, 0));
        Assert.Equal((0, 0, 0, 0L, false), (Hub.reviewPartnerList.Count, Hub.participateCount, Hub.reviewSelectedIndex, Hub.reviewStartTime, Hub.reviewSelected));

        // an own-room answer without a partner stores nothing, not even its last call
        Reply(new CmdReceiveResultOfCoTourismInitialization(), new CoTourismInitiateMessage.Response(18, 77, TourismPartnerRecord.Empty, "", 0, 0));
        // The 5 is still the time of the accepted recruit. The 77 in the refused answer is
        // dropped, and it arrives only with the next answer, which names a partner.
        Assert.Equal(5L, Hub.lastSolicitationTime);
        Reply(new CmdReceiveResultOfCoTourismInitialization(), new CoTourismInitiateMessage.Response(1, 77, Seat("b", 3), "ct1", 0, 600));
        Assert.Equal(("b", 77L, 600L), (Hub.selectedPartner!.partnerId, Hub.lastSolicitationTime, Hub.MyCoTourismData!.startWaitTime));
        Reply(new CmdReceiveResultOfCoTourismEnding(), new CoTourismEndingMessage.Push());
        Assert.Equal(((CoTourismData?)null, (TourismPartner?)null), (Hub.MyCoTourismData, Hub.selectedPartner));

        // a logout forgets the room and the view
        Reply(new CmdReceiveResultOfCoTourismSolicition(), new CoTourismSolicitationMessage.Response(1, 5, "ct2"));
        Hub.Reset();
        Assert.Equal(((CoTourismData?)null, 0L), (Hub.MyCoTourismData, Hub.lastSolicitationTime));
    }

    [Fact]
    public void The_host_screen_recruits_with_its_cool_down_and_starts_only_with_a_partner()
    {
        Host.ShowDlg(true);
        // Showing the screen sends this request by itself, before a button is pressed.
        Assert.Single(Sent(48));
        Assert.Equal(Text(11626) + "0 / 2", Host.ShownDayCount);
        Assert.Equal(["20", "1"], Host.rewards.Select(r => r.ShownCount));
        // no room yet: the partner slot tips; the start sends nothing and says a partner is wanted
        Host.partnerItem.HeadButton.Press();
        Assert.Equal(Text(16922), TipManager.Instance.Last);
        ((ZRUIButton)Host["StartBtn"]!).button.Press();
        // The refused start is judged by both halves: no request 50 went out, and the tip names
        // the missing partner.
        Assert.Empty(Sent(50));
        Assert.Equal(Text(16915), TipManager.Instance.Last);
        _host.StepSeconds(1.5f); // the tips shown so far leave the queue

        ((ZRUIButton)Host["RecruitBtn"]!).button.Press();
        Assert.Single(Sent(37));
        // The recruit is dated 20 seconds back, which leaves 40 of a 60 second cool-down; the
        // frame time stepped below may already have taken it to 39, so the pattern accepts both.
        Hub.ReceiveSolicition(NowMs - 20_000, "ct1_u-self", CoTourismState.Succ);
        Assert.Equal("ID = ct1_u-self", Host.ShownContentId);
        _host.StepSeconds(0.1f);
        Assert.Matches("^(39|40)S$", Host.ShownCoolDown);
        // A refusal arrives with time 0 and no room id, and its state picks the tip.
        Hub.ReceiveSolicition(0, "", CoTourismState.SolicitationRightNow);
        Assert.Equal(Text(16920), TipManager.Instance.Last);

        // the own room with its partner: the id alone, the start sends the partner
        Hub.OnInitialization(new TourismPartner { partnerId = Other, partnerName = "林若兰", index = 2 }, CoTourismState.Succ, 0, 0, "ct1_u-self", NowMs - 70_000);
        Assert.Equal(("ID = ct1_u-self", "林若兰"), (Host.ShownContentId, Host.partnerItem.ShownName));
        ((ZRUIButton)Host["StartBtn"]!).button.Press();
        // The one start request carries the partner's id as its first string; the press without a
        // partner earlier added none.
        Assert.Equal(Other, Assert.Single(Sent(50)).ReadString());
        Hub.OnStarting(CoTourismState.Succ, NowMs);
        _host.StepSeconds(0.1f);
        // The tour has only just begun and the loaded TourTimeTwo is 120, so the clock reads about
        // 2:00 or 1:59. The pattern allows either, with or without a leading zero.
        Assert.Matches("^0?[12]:[0-5][0-9]$", Host.ShownTourTime);

        // the end acts only while the screen shows
        Host.ShowDlg(false);
        Hub.OnEnding();
        // The hidden screen is told of the end as well, yet the tip for it must not be the last
        // one shown.
        Assert.NotEqual(Text(16910), TipManager.Instance.Last);
        Host.ShowDlg(true);
        Hub.OnEnding();
        Assert.Equal(Text(16910), TipManager.Instance.Last);
        // After the end the partner's place shows its plus sign again and the tour clock is gone,
        // so the screen is ready for another room.
        Assert.True(Host.partnerItem.PlusShown && !Host.TourTimeShown);
    }

    /// <summary>
    /// A time panel passes when it lies wholly on one vertical side of its button, whichever side
    /// that is, so the check does not depend on the direction in which y grows. Touching edges are
    /// allowed.
    /// </summary>
    [Fact]
    public void The_host_screens_buttons_and_time_panels_lie_inside_its_panel_clear_of_each_other()
    {
        Host.ShowDlg(true);
        // Brings the layout up to date at once, since no frame is stepped between the showing and
        // the measuring.
        UISystem.UpdateNow();
        (System.Numerics.Vector2 Low, System.Numerics.Vector2 High) Box(string name)
        {
            var go = Host.Transform.FindDeep(name)!.GameObject;
            // The points (0,0) and (1,1) of an object's own box are its two opposite corners, here
            // given in the shared space that makes different objects comparable.
            return (Smoke.RoadControl.PointOf(go, System.Numerics.Vector2.Zero), Smoke.RoadControl.PointOf(go, System.Numerics.Vector2.One));
        }
        var panel = Box("MainPanel");
        foreach (string name in new[] { "RecruitBtn", "StartBtn", "SolicitationTimePanel", "TourismTimePanel" })
        {
            var b = Box(name);
            Assert.True(b.Low.X >= panel.Low.X && b.Low.Y >= panel.Low.Y && b.High.X <= panel.High.X && b.High.Y <= panel.High.Y,
                $"{name} {b} leaves the panel {panel}");
        }
        // each time panel sits above its button
        foreach (var (time, button) in new[] { ("SolicitationTimePanel", "RecruitBtn"), ("TourismTimePanel", "StartBtn") })
            Assert.True(Math.Min(Box(time).Low.Y, Box(time).High.Y) >= Math.Max(Box(button).Low.Y, Box(button).High.Y)
                || Math.Max(Box(time).Low.Y, Box(time).High.Y) <= Math.Min(Box(button).Low.Y, Box(button).High.Y), $"{time} overlaps {button}");
    }

    [Fact]
    public void The_seat_panel_draws_the_seats_and_the_host_marks_one_and_chooses_it()
    {
        DialogCoTourismSelecting.Show(ShowFromType.Host, "ct1", Own, "我");
        var view = Assert.Single(Sent(38));
        // The name and the room id come from the arguments of Show, so they stand there before the
        // server has answered.
        Assert.Equal(("我", "ID = ct1", true), (Seats.ShownHost, Seats.ShownContentId, Seats.SelectShown));
        // an answer about another room draws nothing
        Hub.ReviewRoomInfo(Other, "ct9", CoTourismState.Succ, [TourismPartner.From(Seat("a", 1))], 1, false, 0, 0);
        Assert.Equal(Text(11341), TipManager.Instance.Last);
        Assert.All(Seats.seats, s => Assert.False(s.occupied));

        Hub.ReviewRoomInfo(Own, "ct1", CoTourismState.Succ, TourismPartner.From([Seat("a", 1), Seat("b", 3)]), 1, false, 0, 0);
        // Partners are placed by their index and not by their position in the list: the two go to
        // places 1 and 3, and a free seat reads as a single space.
        Assert.Equal([" ", "客1", " ", "客3", " "], Seats.seats.Select(s => s.ShownName));
        // the host's tap on a free seat says that it waits
        Seats.seats[0].HeadButton.Press();
        Assert.Equal(Text(92500), TipManager.Instance.Last);
        Assert.All(Seats.seats, s => Assert.False(s.SelectedShown));
        ((ZRUIButton)Seats["SelectBtn"]!).button.Press();
        // With no seat marked the select button only asks the player to choose someone; the single
        // request 47 counted further down shows that this press sent nothing.
        Assert.Equal("请选中对象", TipManager.Instance.Last);

        // one mark at a time; the choice sends the marked one
        Seats.seats[1].HeadButton.Press();
        Seats.seats[3].HeadButton.Press();
        // The second press moves the mark from seat 1 to seat 3 instead of adding one.
        Assert.Equal([false, false, false, true, false], Seats.seats.Select(s => s.SelectedShown));
        _host.StepSeconds(1.1f);
        ((ZRUIButton)Seats["SelectBtn"]!).button.Press();
        var choose = Assert.Single(Sent(47));
        // The body is read in sending order, the host's id, the room and then the partner; "b" is
        // the partner in seat 3, the last one marked.
        Assert.Equal((Own, "ct1", "b"), (choose.ReadString(), choose.ReadString(), choose.ReadString()));
        // The server's confirmation, not the press, closes the seat panel and brings up the host
        // screen with the chosen partner.
        Hub.ReceiveSelecting(TourismPartner.From(Seat("b", 3)), CoTourismState.Succ);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCoTourismSelecting>());
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCoTourism>());
        Assert.Equal("客3", Host.partnerItem.ShownName);

        // the next room forgets the mark
        DialogCoTourismSelecting.Show(ShowFromType.Host, "ct2", Own, "我");
        // A mark kept from the room before would let the select button send a partner who is not
        // in this one.
        Assert.Equal("", Seats.selectedPartnerId);
        _ = view;
    }

    /// <summary>Where a text's letters stand, in world units, by its alignment.</summary>
    private static (float Left, float Right) DrawnSpan(Text t)
    {
        // The letters take the preferred width, but no more than the rect, scaled from local to
        // world units by box.width / Rect.width. A text of 60 in a rect 100 wide that covers 200
        // in the world is 60 × 200 / 100 = 120 wide. The alignment then decides whether that span
        // starts at the left edge, ends at the right edge or lies around the centre.
        var box = t.Transform.WorldRect;
        float w = Math.Min(t.PreferredWidth, t.Transform.Rect.width) * box.width / t.Transform.Rect.width;
        string a = t.Alignment.ToString();
        return a.EndsWith("Left", StringComparison.Ordinal) ? (box.xMin, box.xMin + w)
            : a.EndsWith("Right", StringComparison.Ordinal) ? (box.xMax - w, box.xMax)
            : (box.center.X - w / 2, box.center.X + w / 2);
    }

    [Fact]
    public void The_seat_panel_s_labels_end_before_their_values_begin()
    {
        DialogCoTourismSelecting.Show(ShowFromType.Partner, "ct1", Other, "林若兰");
        Hub.ReviewRoomInfo(Other, "ct1", CoTourismState.Succ, TourismPartner.From([Seat("a", 0)]), 1, true, 0, NowMs);
        _host.StepSeconds(1);
        // The value must hold its full time before it is measured, because the span follows the
        // text's width.
        Assert.Matches("^[0-9]{2}:[0-9]{2}:[0-9]{2}$", Seats.ShownEndTime);
        foreach (var (label, value) in new[] { ("endtime_text", "EndTimeText"), ("count_text", "CountText") })
        {
            var l = DrawnSpan(((ZRUIText)Seats[label]!).text);
            var v = DrawnSpan(((ZRUIText)Seats[value]!).text);
            // Spans are compared instead of boxes, so the two boxes may overlap as long as the
            // letters do not.
            Assert.True(l.Right <= v.Left, $"{label} ends at {l.Right}, {value} begins at {v.Left}");
        }
    }

    [Fact]
    public void A_viewer_takes_a_free_seat_and_leaves_with_a_leave_request_only_while_unseated()
    {
        DialogCoTourismSelecting.Show(ShowFromType.Partner, "ct1", Other, "林若兰");
        Assert.False(Seats.SelectShown);
        Hub.ReviewRoomInfo(Other, "ct1", CoTourismState.Succ, TourismPartner.From([Seat("a", 0)]), 0, true, 0, NowMs);
        // The reply says that a choice was made and gives index 0, so the viewer sees that seat
        // marked without having tapped it.
        Assert.True(Seats.seats[0].SelectedShown);
        Assert.Matches("^[0-9]{2}:[0-9]{2}:[0-9]{2}$", Seats.ShownEndTime);
        Seats.seats[0].HeadButton.Press();
        Assert.Equal(Text(16926), TipManager.Instance.Last);
        Seats.seats[2].HeadButton.Press();
        // One join request after two taps: the tap on the occupied seat 0 gave only its tip, and
        // the tap on the free seat 2 sent this.
        var join = Assert.Single(Sent(45));
        Assert.Equal((Other, "ct1", 2), (join.ReadString(), join.ReadString(), join.ReadInt32()));

        ((ZRUIButton)Seats["CloseButton"]!).button.Press();
        // The join has been sent but not answered, so the viewer still counts as unseated and
        // closing sends the leave request.
        Assert.Single(Sent(55));
        // seated, the close sends nothing
        DialogCoTourismSelecting.Show(ShowFromType.Partner, "ct1", Other, "林若兰");
        // This answer lists the own id at index 2, which is what makes the viewer seated for the
        // close that follows.
        Hub.JoininRoom(Other, "ct1", CoTourismState.Succ, TourismPartner.From([Seat("a", 0), Seat(Own, 2)]), 1);
        Assert.Equal("客2", Seats.seats[2].ShownName);
        ((ZRUIButton)Seats["CloseButton"]!).button.Press();
        // Still the one request from the first close.
        Assert.Single(Sent(55));
    }
}
