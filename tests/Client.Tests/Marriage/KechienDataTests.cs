/*
 * Feeds built replies to the message readers and checks what DialogKechienData then holds, sends
 * and announces. The test class is itself the observer: its constructor prepares the host and the
 * recording sender, names the local player, resets the data and then subscribes, so notices
 * collect in _seen and outgoing frames in _sent. One table-driven test covers the notice codes;
 * the others follow stored state, sorting, recorded player actions, task reports and the reset.
 * The data comes from a singleton manager, so tests that attach the task listener or alter the
 * main red-dot map undo that themselves.
 */
using System.Text;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Marriage;

/// <summary>The bond data's change codes as its messages arrive, its decisions on a failed proposal, the couple-task listener and the reset.</summary>
public sealed class KechienDataTests : ZRUIObserver
{
    private readonly RecordingSender _sent;
    /// <summary>
    /// Notices in order of arrival, the payload already turned into text, so a later change to the
    /// payload object can't alter what was recorded.
    /// </summary>
    private readonly List<(int Code, string Payload)> _seen = new();

    public KechienDataTests()
    {
        EngineHost.CreateHeadless();
        _sent = RecordingSender.Install();
        // Replies are sorted into own and another player's by this id, so "me" in a test message
        // means the local player and "x" somebody else.
        UserInfo.Instance.dwUserOnlyId = "me";
        // Resetting before subscribing keeps _seen empty at the start of a test, whatever the
        // reset does.
        Data.Reset();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.KECHIEN, this);
    }

    /// <summary>
    /// Looked up through the manager on each use, so the tests work on the same object that the
    /// message readers change.
    /// </summary>
    private static DialogKechienData Data => ZRDataSubjectManager.Instance.GetData<DialogKechienData>();

    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) => _seen.Add((type, Show(obj)));

    /// <summary>
    /// The prefix keeps the runtime type visible: a byte 9 becomes "b9" and a long 9 becomes "l9",
    /// so a payload of the wrong width fails the comparison. A null payload gives an empty string,
    /// which is why many expected texts end at the colon. Enums show their name, and types without
    /// an arm of their own show just their type name.
    /// </summary>
    private static string Show(object? payload) => payload switch
    {
        null => "",
        byte b => "b" + b,
        long l => "l" + l,
        string s => "s" + s,
        KechienInviteeData i => "invitee " + i.InviteeUid,
        Enum e => e.ToString(),
        _ => payload.GetType().Name,
    };

    /// <summary>
    /// The list can stay empty because the type byte alone selects the notice code.
    /// </summary>
    private static SeekPredestinyDataMessage.Response Seekers(byte type) => new(type, ValueList<SeekPredestinyDataMessage.Seeker>.Empty);

    /// <summary>
    /// Each row holds a label, the action that raises the notices and the expected text. That text
    /// is "code:payload" for each notice, joined by spaces in order of arrival: "5:Accept 16:"
    /// means code 5 with the enum value, then code 16 with no payload. An empty text means that the
    /// message must notify nothing, as for a list type or subsystem the data doesn't handle. The
    /// actions are lambdas, so the messages are built and fed inside the test, after the
    /// constructor has prepared the host and the data.
    /// </summary>
    public static TheoryData<string, Action, string> Messages => new()
    {
        { "65/9 own", () => Feed(new CmdDeliverKechienDataResponseData(), new DeliverKechienDataMessage.Response("me", "", 0, 2, 1, 0, "", 0, 0, false, 0, 1, 0)), "0:" },
        { "65/9 another", () => Feed(new CmdDeliverKechienDataResponseData(), new DeliverKechienDataMessage.Response("x", "", 0, 2, 1, 0, "", 0, 0, false, 0, 1, 0)), "1:CmdDeliverKechienDataResponseData" },
        { "65/2 sent", () => Feed(new CmdInitiateKechienResponseData(), new InitiateKechienMessage.Response(1, 1, new InitiateKechienMessage.Invitee("U", "N", 1, 0, 0, 9))), "2:invitee U" },
        { "65/2 refused", () => Feed(new CmdInitiateKechienResponseData(), new InitiateKechienMessage.Response(5, 2)), "3:b5" },
        { "65/3", () => Feed(new CmdCancelInitiateKechienResponseData(), new CancelInitiateKechienMessage.Response()), "4:" },
        { "65/4 refused", () => Feed(new CmdHandleKechienInitiatorResponseData(), new HandleKechienInitiatorMessage.Response(1, 3)), "5:Refuse" },
        { "65/4 accepted", () => Feed(new CmdHandleKechienInitiatorResponseData(), new HandleKechienInitiatorMessage.Response(1, 2)), "5:Accept 16:" },
        { "65/4 failed", () => Feed(new CmdHandleKechienInitiatorResponseData(), new HandleKechienInitiatorMessage.Response(2, 2)), "6:b2" },
        { "65/5 refused", () => Feed(new CmdReceiveInvitiateResultResponseData(), new ReceiveInitiateResultMessage.Push(3, 0, "N")), "10:sN" },
        { "65/5 accepted", () => Feed(new CmdReceiveInvitiateResultResponseData(), new ReceiveInitiateResultMessage.Push(2, 2)), "9: 16:" },
        { "65/5 ignored", () => Feed(new CmdReceiveInvitiateResultResponseData(), new ReceiveInitiateResultMessage.Push(1, 1)), "" },
        { "65/6", () => Feed(new CmdReceiveKechienInvitationResponseData(), new KechienInvitationMessage.Response(9)), "7:l9" },
        { "65/7", () => Feed(new CmdUpdateKechienInitiatorResponse(), new KechienInitiatorMessage.Response(ValueList<KechienInitiatorMessage.Initiator>.Empty)), "8:" },
        { "65/8 own", () => Feed(new CmdUpdatePartnerDetailsResponse(), new UpdatePartnerDetailsMessage.Response(true, 1, new UpdatePartnerDetailsMessage.Partner("P", "N", 1, 1, 1, 1))), "12:" },
        { "65/8 own failed", () => Feed(new CmdUpdatePartnerDetailsResponse(), new UpdatePartnerDetailsMessage.Response(true, 2)), "13:b2" },
        { "65/8 another", () => Feed(new CmdUpdatePartnerDetailsResponse(), new UpdatePartnerDetailsMessage.Response(false, 1, new UpdatePartnerDetailsMessage.Partner("P", "N", 1, 1, 1, 1))), "14:CmdUpdatePartnerDetailsResponse" },
        { "65/8 another failed", () => Feed(new CmdUpdatePartnerDetailsResponse(), new UpdatePartnerDetailsMessage.Response(false, 3)), "15:b3" },
        { "65/10", () => Feed(new CmdReceiveInviteeDataResponse(), new ReceiveInviteeDataMessage.Response("U", "N", 1, 2, 3)), "11:invitee U" },
        { "65/20", () => Feed(new CmdUpdateKechienTrainDataResponse(), new KechienTrainDataMessage.Response(1, 2)), "17:" },
        { "65/21 promote, any code", () => Feed(new CmdKechienTrainPromoteAdvanceResponse(), new KechienTrainPromoteAdvanceMessage.Response(1, 4)), "18:b4" },
        { "65/21 advance", () => Feed(new CmdKechienTrainPromoteAdvanceResponse(), new KechienTrainPromoteAdvanceMessage.Response(2, 1)), "19:b1" },
        { "65/21 no train type", () => Feed(new CmdKechienTrainPromoteAdvanceResponse(), new KechienTrainPromoteAdvanceMessage.Response(0, 1)), "" },
        { "65/30 chest", () => Feed(new CmdUpdateLoveValueDataResponse(), new UpdateLoveValueMessage.Response(0, 1, null, 1, 1, false)), "20:" },
        { "65/30 tasks", () => Feed(new CmdUpdateLoveValueDataResponse(), new UpdateLoveValueMessage.Response(1, 1, ValueList<UpdateLoveValueMessage.TaskFlag>.Empty)), "21:" },
        { "65/30 another subsystem", () => Feed(new CmdUpdateLoveValueDataResponse(), new UpdateLoveValueMessage.Response(7, 1)), "" },
        { "65/31 obtained", () => Feed(new CmdObtainLoveValueResponse(), new ObtainLoveValueMessage.Response(2, 1)), "22:b2" },
        { "65/31 failed", () => Feed(new CmdObtainLoveValueResponse(), new ObtainLoveValueMessage.Response(2, 6)), "23:b6" },
        { "65/32 chest taken", () => Feed(new CmdReceiveLoveValueRewardResponse(), new ReceiveLoveValueRewardMessage.Response(1, 1, IsReceive: true)), "24:" },
        { "65/32 chest failed", () => Feed(new CmdReceiveLoveValueRewardResponse(), new ReceiveLoveValueRewardMessage.Response(1, 3)), "25:b3" },
        { "65/32 task taken", () => Feed(new CmdReceiveLoveValueRewardResponse(), new ReceiveLoveValueRewardMessage.Response(2, 1, 1, 3, true)), "26:CmdReceiveLoveValueRewardResponse" },
        { "65/32 task failed", () => Feed(new CmdReceiveLoveValueRewardResponse(), new ReceiveLoveValueRewardMessage.Response(2, 2, 1, 3, false)), "27:b2" },
        { "65/60 hall", () => Feed(new CmdReceiveSeekPredestinyDataResponse(), Seekers(1)), "28:" },
        { "65/60 followed", () => Feed(new CmdReceiveSeekPredestinyDataResponse(), Seekers(2)), "29:" },
        { "65/60 followers", () => Feed(new CmdReceiveSeekPredestinyDataResponse(), Seekers(3)), "30:" },
        { "65/60 another list", () => Feed(new CmdReceiveSeekPredestinyDataResponse(), Seekers(4)), "" },
        { "65/61 stands", () => Feed(new CmdCheckAnnounceSeekPredestinyResponse(), new CheckAnnounceSeekPredestinyMessage.Response(true)), "31:" },
        { "65/61 none", () => Feed(new CmdCheckAnnounceSeekPredestinyResponse(), new CheckAnnounceSeekPredestinyMessage.Response(false)), "32:" },
        { "65/62 posted", () => Feed(new CmdAnnounceSeekPredestinyResponseData(), new AnnounceSeekPredestinyMessage.Response(1)), "33:" },
        { "65/62 failed", () => Feed(new CmdAnnounceSeekPredestinyResponseData(), new AnnounceSeekPredestinyMessage.Response(3)), "34:b3" },
        { "65/63 followed", () => Feed(new CmdFollowPredestinyResponse(), new FollowPredestinyMessage.Response(1, "U")), "35:sU" },
        { "65/63 failed", () => Feed(new CmdFollowPredestinyResponse(), new FollowPredestinyMessage.Response(4, "U")), "36:b4" },
        { "65/64 unfollowed", () => Feed(new CmdCancelFollowPredestinyResponse(), new CancelFollowPredestinyMessage.Response(1, "U")), "37:sU" },
        { "65/64 failed", () => Feed(new CmdCancelFollowPredestinyResponse(), new CancelFollowPredestinyMessage.Response(2, "U")), "38:b2" },
        { "65/65, any code", () => Feed(new ResponseChangeBatchSeekPredestinyHall(), new ChangeBatchSeekPredestinyHallMessage.Response(2)), "39:b2" },
        { "65/66 not in the hall", () => Feed(new ResponseDeliverRefreshSeekPredestinyHallDeadline(), new RefreshSeekPredestinyHallDeadlineMessage.Response(false, 5)), "40:b0" },
        { "65/66 in the hall", () => Feed(new ResponseDeliverRefreshSeekPredestinyHallDeadline(), new RefreshSeekPredestinyHallDeadlineMessage.Response(true, 5)), "40:b1" },
        { "65/90 divorced", () => Feed(new CmdKechienDivorceResponse(), new KechienDivorceMessage.Response(3, 1)), "41:b3" },
        { "65/90 failed", () => Feed(new CmdKechienDivorceResponse(), new KechienDivorceMessage.Response(3, 3)), "42:CmdKechienDivorceResponse" },
        { "65/91", () => Feed(new CmdKechienDivorceAgreementResponse(), new KechienDivorceAgreementMessage.Push(7)), "43:b7" },
        { "task event without a quest", () => ZRTaskMain.Instance.Data.DispatchEvent(ZREventDispatchType.EVENT_TASK_UPDATE, Array.Empty<object>()), "44:" },
    };

    /// <summary>
    /// The label only identifies the row; the result depends on the action and the expected text.
    /// </summary>
    [Theory]
    [MemberData(nameof(Messages))]
    public void Each_message_notifies_its_codes_in_order(string what, Action feed, string expected)
    {
        Assert.NotNull(what);
        // Needed for the last row, whose notice comes from a task event and not from a message; in
        // the other rows the listener stays idle.
        Data.InitTaskListener();
        feed();
        // Detached before the comparison, so a mismatch can't leave the listener attached for
        // later tests.
        Data.RemoveTaskListener();
        Assert.Equal(expected, string.Join(" ", _seen.Select(n => n.Code + ":" + n.Payload)));
    }

    [Theory]
    // the list: the order kept (the hall by notice deadline, the follow lists by follow date, latest first)
    [InlineData((byte)1, "b c a")]
    [InlineData((byte)2, "c a b")]
    [InlineData((byte)3, "c a b")]
    public void Each_seek_list_is_kept_latest_first_by_its_own_date(byte type, string order)
    {
        // The two dates rank the players differently, which exposes a sort by the wrong one.
        // Deadlines 100, 300, 200 for a, b, c give "b c a"; follow dates 20, 10, 30 give "c a b".
        static SeekPredestinyDataMessage.Seeker One(string uid, long deadline, long followed) =>
            new(uid, "N" + uid, 1, 1, 1, 1, 1, "", 0, false, deadline, followed, false);
        Feed(new CmdReceiveSeekPredestinyDataResponse(), new SeekPredestinyDataMessage.Response(type,
            ValueList.Of(One("a", 100, 20), One("b", 300, 10), One("c", 200, 30))));
        // The type byte of the reply doubles as the key of the dictionary, so the cast finds the
        // list that the reply filled.
        Assert.Equal(order, string.Join(" ", Data.DicSeekPredestinySubsystem[(SeekPredestinySubsystemType)type].Select(s => s.Uid)));
    }

    [Fact]
    public void A_reader_used_again_holds_only_its_latest_list()
    {
        // one reader for every list, as the registry keeps one
        var reader = new CmdUpdateKechienInitiatorResponse();
        static KechienInitiatorMessage.Initiator One(string uid) => new(uid, "N" + uid, 1, 1, 1, 1, 1, 0, "", 1);
        Feed(reader, new KechienInitiatorMessage.Response(ValueList.Of(One("a"), One("b"))));
        // If the reader kept its earlier rows, or the data appended to its list, a and b would
        // still be there beside c.
        Feed(reader, new KechienInitiatorMessage.Response(ValueList.Of(One("c"))));
        Assert.Equal(["c"], Data.ListKechienInitiatorData.Select(p => p.UId));
    }

    [Fact]
    public void A_refused_proposal_replaces_the_addressee_with_an_empty_one_and_takes_the_state_and_no_deadline()
    {
        // A successful proposal comes first, so there are a name, avatars and a deadline of 900
        // for the refusal to wipe.
        Feed(new CmdInitiateKechienResponseData(), new InitiateKechienMessage.Response(1, 1, new InitiateKechienMessage.Invitee("U", "N", 3, 4, 5, 900)));
        // Held to show that the refusal puts a new object in place; blanking the old one would
        // also change it for whoever still holds it.
        var sent = Data.InviteeData;
        // Result code 8 marks the failure and the second value, 0, is the state to take over.
        Feed(new CmdInitiateKechienResponseData(), new InitiateKechienMessage.Response(8, 0));
        Assert.NotSame(sent, Data.InviteeData);
        // The empty addressee has level 1, not 0, while the avatar ids and the deadline fall to 0.
        Assert.Equal(("", "", 1u, 0u, 0u, 0L, KechienStateType.UnKechien), (Data.InviteeData!.InviteeUid, Data.InviteeData.InviteeName, Data.InviteeData.Lv,
            Data.InviteeData.InviteeAvatarId, Data.InviteeData.InviteeAvatarFrameId, Data.WaitInitiateKechienFeedbackDeadline, Data.KechienState));
        // The failure notice carries the result code as a byte, after the notice of the first
        // proposal.
        Assert.Equal("2:invitee U 3:b8", string.Join(" ", _seen.Select(n => n.Code + ":" + n.Payload)));
    }

    [Fact]
    public void A_task_reply_keeps_only_the_tasks_it_lists_and_every_love_value_reply_sets_the_level()
    {
        // Sets level 2 and holds tasks 1 and 2, the second one marked true.
        Feed(new CmdUpdateLoveValueDataResponse(), new UpdateLoveValueMessage.Response(1, 2, ValueList.Of(new UpdateLoveValueMessage.TaskFlag(1, false), new UpdateLoveValueMessage.TaskFlag(2, true))));
        // Lists task 2 alone, now false: task 1 has to disappear and the flag of task 2 has to be
        // overwritten, so merging the two replies would fail here.
        Feed(new CmdUpdateLoveValueDataResponse(), new UpdateLoveValueMessage.Response(1, 3, ValueList.Of(new UpdateLoveValueMessage.TaskFlag(2, false))));
        Assert.Equal((3u, "2:False"), (Data.KechienLv, string.Join(",", Data.DicKechienTask.Select(t => t.Key + ":" + t.Value))));
        // Subsystem 7 is neither the chest nor the tasks, yet its level 4 is stored, while the
        // task held from the previous reply stays.
        Feed(new CmdUpdateLoveValueDataResponse(), new UpdateLoveValueMessage.Response(7, 4));
        Assert.Equal((4u, 1), (Data.KechienLv, Data.DicKechienTask.Count));
    }

    [Fact]
    public void A_follow_is_sent_for_a_player_id_and_never_for_none()
    {
        CmdFollowPredestinyRequest.Instance.Send(null);
        // Filtered by message id, so unrelated frames in the recorder don't matter.
        Assert.DoesNotContain(_sent.Readers, r => new MessageId(r.BigId, r.SmallId) == FollowPredestinyMessage.Id);
        CmdFollowPredestinyRequest.Instance.Send("U");
        // Single also proves that the call with null added no frame of this kind.
        Assert.Equal("U", FollowPredestinyMessage.Request.Read(Assert.Single(_sent.Readers, r => new MessageId(r.BigId, r.SmallId) == FollowPredestinyMessage.Id)).Uid);
    }

    [Fact]
    public void Another_players_data_changes_nothing_and_the_own_stores_every_field()
    {
        // Raised beforehand to tell the two replies apart: another player's reply leaves it on,
        // the own reply turns it off.
        Data.IsViewOtherKechien = true;
        // The state, level and remaining fields are filled with non-default values, so storing any
        // of the compared ones would show in the next assertion.
        Feed(new CmdDeliverKechienDataResponseData(), new DeliverKechienDataMessage.Response("x", "X", 9, 2, 4, 5, "D", 1, 1, true, 6, 2, 3));
        Assert.Equal((KechienStateType.UnKechien, 0u, true), (Data.KechienState, Data.KechienLv, Data.IsViewOtherKechien));
        // Same values under the own id. State 2 becomes Kechiening, 4 is the level, 5 the
        // anniversary, 6 the deadline, and the closing 2 and 3 are the train order and train
        // level.
        Feed(new CmdDeliverKechienDataResponseData(), new DeliverKechienDataMessage.Response("me", "M", 9, 2, 4, 5, "D", 1, 2, true, 6, 2, 3));
        Assert.Equal((KechienStateType.Kechiening, 4u, 5L, "D", 1u, 2u, true, 6L, 2u, 3u, false),
            (Data.KechienState, Data.KechienLv, Data.KechienAnniversary, Data.KechienDeclaration, Data.DailyExchangeLoveValueTimes, Data.DailyBuyLoveValueTimes,
                Data.IsReceiveTreasureChestDailyReward, Data.WaitInitiateKechienFeedbackDeadline, Data.KechienTrainOrder, Data.KechienTrainLv, Data.IsViewOtherKechien));
    }

    /// <summary>
    /// Player actions leave as frames with the id 0/100. Four replies here record one: the accepted
    /// proposal, the accepted push, the successful promotion and the successful divorce. The other
    /// four must stay silent.
    /// </summary>
    [Fact]
    public void Accepting_promoting_and_divorcing_record_their_player_actions_and_failures_or_advances_record_none()
    {
        Feed(new CmdHandleKechienInitiatorResponseData(), new HandleKechienInitiatorMessage.Response(1, 2));
        Feed(new CmdHandleKechienInitiatorResponseData(), new HandleKechienInitiatorMessage.Response(1, 3)); // refused
        // This is the proposer's side of an accepted bond; it records the same text as accepting
        // does, so "0+292" is expected twice.
        Feed(new CmdReceiveInvitiateResultResponseData(), new ReceiveInitiateResultMessage.Push(2, 2));
        Feed(new CmdKechienTrainPromoteAdvanceResponse(), new KechienTrainPromoteAdvanceMessage.Response(1, 4)); // lacking items
        // Counted midway because the final list couldn't tell which of the two promotion replies
        // had recorded "0+295".
        Assert.Equal(2, _sent.Readers.Count(r => (r.BigId, r.SmallId) == (0, 100))); // the failed promotion recorded nothing
        Feed(new CmdKechienTrainPromoteAdvanceResponse(), new KechienTrainPromoteAdvanceMessage.Response(2, 1)); // advanced
        Feed(new CmdKechienTrainPromoteAdvanceResponse(), new KechienTrainPromoteAdvanceMessage.Response(1, 1));
        Feed(new CmdKechienDivorceResponse(), new KechienDivorceMessage.Response(1, 3)); // lacking money
        Feed(new CmdKechienDivorceResponse(), new KechienDivorceMessage.Response(1, 1));
        // The tuple is evaluated from left to right, so the byte is read before the string, in the
        // order they lie in the frame. ToList runs these reads once, before the comparison.
        var texts = _sent.Readers.Where(r => (r.BigId, r.SmallId) == (0, 100)).Select(r => (r.ReadUint8(), r.ReadString())).ToList();
        Assert.Equal([((byte)5, "0+292"), ((byte)5, "0+292"), ((byte)5, "0+295"), ((byte)5, "0+293")], texts);
    }

    [Fact]
    public void A_failed_own_partner_reply_drops_the_partner_and_the_lists_sort_latest_first()
    {
        Feed(new CmdUpdatePartnerDetailsResponse(), new UpdatePartnerDetailsMessage.Response(true, 1, new UpdatePartnerDetailsMessage.Partner("P", "N", 1, 1, 1, 1)));
        Assert.Equal("P", Data.m_PartnerData!.Uid);
        // A failing code arrives without partner data, and the stored partner must become null
        // instead of staying at "P".
        Feed(new CmdUpdatePartnerDetailsResponse(), new UpdatePartnerDetailsMessage.Response(true, 4));
        Assert.Null(Data.m_PartnerData);

        static SeekPredestinyDataMessage.Seeker S(string uid, long deadline, long follow) => new(uid, "", 0, 0, 0, 0, 1, "", 0, false, deadline, follow, false);
        // The follow dates 9, 8, 7 would leave the order "abc"; the deadlines 1, 3, 2 give "bca",
        // so the hall goes by deadline.
        Feed(new CmdReceiveSeekPredestinyDataResponse(), new SeekPredestinyDataMessage.Response(1, ValueList.Of(S("a", 1, 9), S("b", 3, 8), S("c", 2, 7))));
        var hall = Data.DicSeekPredestinySubsystem[SeekPredestinySubsystemType.Hall];
        Assert.Equal("bca", string.Concat(hall.Select(s => s.Uid)));
        Feed(new CmdReceiveSeekPredestinyDataResponse(), new SeekPredestinyDataMessage.Response(1, ValueList.Of(S("d", 1, 1))));
        // A second reply refills the existing list, so a reference taken earlier keeps showing the
        // current hall.
        Assert.Same(hall, Data.DicSeekPredestinySubsystem[SeekPredestinySubsystemType.Hall]);
        // Here the follow dates 9, 8, 10 decide and give "cab", where the deadlines would give
        // "bca".
        Feed(new CmdReceiveSeekPredestinyDataResponse(), new SeekPredestinyDataMessage.Response(2, ValueList.Of(S("a", 1, 9), S("b", 3, 8), S("c", 2, 10))));
        Assert.Equal("cab", string.Concat(Data.DicSeekPredestinySubsystem[SeekPredestinySubsystemType.MyFollow].Select(s => s.Uid)));
    }

    /// <summary>
    /// The state is fixed to completed, so the expected reports end in that state's byte value.
    /// </summary>
    private static stQuestInfo Quest(uint id, emTaskType type) => new() { id = id, questtype = type, nState = emTaskState.QUESTCOMPLETED };

    /// <summary>
    /// Picks the 65/33 requests from the recorder and renders each as refresh type, task id and
    /// state. The list is built at the call, so it holds what was sent since the last Clear.
    /// </summary>
    private List<string> Reports() => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (65, 33)).Select(r =>
    {
        var b = RefreshKechienTaskStateMessage.Request.Read(r);
        return b.RefreshType + "/" + b.TaskId + "/" + b.State;
    }).ToList();

    [Fact]
    public void The_couple_task_listener_reports_bond_quests_listed_or_all_while_none_are_held()
    {
        // Replaces the table's contents with a single row that ties entry 1 to task 10101, so
        // 10102 is a bond quest the table doesn't name.
        KechienTaskTableManager.Instance.ClearTable();
        KechienTaskTableManager.Instance.Load("kechien_mission_data", Encoding.UTF8.GetBytes("编号,任务编号\n1,10101\n"));
        Data.InitTaskListener();
        // Raises the same event that a quest update raises, with the quest as its first argument.
        void Update(stQuestInfo q) => ZRTaskMain.Instance.Data.DispatchEvent(ZREventDispatchType.EVENT_TASK_UPDATE, new object[] { q });

        // No task is held yet, so the quest is reported although the table has no row for it.
        Update(Quest(10102, emTaskType.KECHIEN));
        // A quest of another type is dropped before both the report and the notice, so the counts
        // below stay at one.
        Update(Quest(5001, emTaskType.GROWUP));
        Assert.Equal(["1/10102/" + (byte)emTaskState.QUESTCOMPLETED], Reports());
        Assert.Equal(1, _seen.Count(n => n.Code == 44)); // another type's quest notifies nothing

        // From here on entry 1 is held, which switches the listener from reporting any bond quest
        // to reporting listed ones.
        Feed(new CmdUpdateLoveValueDataResponse(), new UpdateLoveValueMessage.Response(1, 1, ValueList.Of(new UpdateLoveValueMessage.TaskFlag(1, false))));
        // Removes the earlier report of 10102, which would otherwise hide whether the second
        // update sent another.
        _sent.Clear();
        // The quest reported a moment ago is now passed over; 10101 on the next line goes through.
        Update(Quest(10102, emTaskType.KECHIEN));
        Update(Quest(10101, emTaskType.KECHIEN));
        Data.RemoveTaskListener();
        Assert.Equal(["1/10101/" + (byte)emTaskState.QUESTCOMPLETED], Reports());
    }

    [Fact]
    public void Reset_forgets_the_bond_and_keeps_the_same_lists()
    {
        // State 2 bonds the player, which together with the partner reply below makes
        // TryGetKechienPartner succeed before the reset.
        Feed(new CmdDeliverKechienDataResponseData(), new DeliverKechienDataMessage.Response("me", "M", 9, 2, 4, 5, "D", 1, 2, true, 6, 2, 3));
        Feed(new CmdUpdatePartnerDetailsResponse(), new UpdatePartnerDetailsMessage.Response(true, 1, new UpdatePartnerDetailsMessage.Partner("P", "N", 1, 1, 1, 1)));
        Feed(new CmdUpdateKechienInitiatorResponse(), new KechienInitiatorMessage.Response(ValueList.Of(new KechienInitiatorMessage.Initiator("U", "N", 1, 1, 1, 1, 1, 0, "", 1))));
        // Kept to show that the reset empties this very list; code that holds a reference to it
        // sees it cleared.
        var list = Data.ListKechienInitiatorData;
        Assert.True(Data.TryGetKechienPartner(out _));
        // Set after the own reply, because that reply turns the flag off and the reset would then
        // have nothing to undo.
        Data.IsViewOtherKechien = true;
        // The notices so far are counted, so that the last assertion can prove the reset itself
        // announces nothing.
        int told = _seen.Count;

        Data.Reset();

        Assert.False(Data.TryGetKechienPartner(out _));
        Assert.Equal((KechienStateType.UnKechien, 0u, 0L, "", 0L, 0u, 0u, false), (Data.KechienState, Data.KechienLv, Data.KechienAnniversary, Data.KechienDeclaration,
            Data.WaitInitiateKechienFeedbackDeadline, Data.KechienTrainOrder, Data.KechienTrainLv, Data.IsReceiveTreasureChestDailyReward));
        Assert.Same(list, Data.ListKechienInitiatorData);
        Assert.Empty(list);
        Assert.False(Data.IsViewOtherKechien);
        Assert.Equal(told, _seen.Count);
    }

    // the own record's state byte, the partner reply's partner "P" (or none), the chest taken today, the main dot 10083
    [Theory]
    [InlineData(2, true, false, false, true, true)]
    [InlineData(2, true, true, false, true, false)]
    [InlineData(2, false, false, false, false, true)]   // bonded without a partner record: no partner, the chest still waits
    [InlineData(1, true, false, false, false, false)]   // waiting for an answer: "P" is no partner yet
    [InlineData(0, true, false, true, false, true)]     // the main dot alone
    public void The_partner_and_the_chest_dot_follow_the_bond_state(byte state, bool partner, bool taken, bool mainDot, bool isPartner, bool chestDot)
    {
        // Sets the bond state and the taken mark in one reply; the remaining values play no part
        // in these checks.
        Feed(new CmdDeliverKechienDataResponseData(), new DeliverKechienDataMessage.Response("me", "M", 9, state, 4, 5, "D", 1, 2, taken, 6, 2, 3));
        // Without this reply there is no partner at all, as the constructor has reset the data.
        if (partner)
            Feed(new CmdUpdatePartnerDetailsResponse(), new UpdatePartnerDetailsMessage.Response(true, 1, new UpdatePartnerDetailsMessage.Partner("P", "N", 1, 1, 1, 1)));
        // The dot lives in the main screen's data, not in the bond data, so the reset in the
        // constructor doesn't cover it.
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().DicMainRedDot[DialogKechienData.TreasureChestRedDot] = mainDot;
        try
        {
            // Being a partner takes both state 2 and a stored record with that id; with state 1
            // the stored "P" doesn't count.
            Assert.Equal(isPartner, Data.IsKechienPartner("P"));
            Assert.False(Data.IsKechienPartner("Q"));
            // The id is read only after the lookup succeeded, so the rows without a partner never
            // touch the out value.
            Assert.Equal(isPartner, Data.TryGetKechienPartner(out var p) && p.Uid == "P");
            // The rows agree with one rule: the dot shows if the main dot is on, or if the state
            // is 2 and today's chest isn't taken. State 2 with the chest taken and the main dot
            // off gives false; state 0 with the main dot on gives true.
            Assert.Equal(chestDot, Data.IsShowKechienTreasureChestRedDot());
        }
        finally
        {
            // The map belongs to shared data, so the entry is removed even when an assertion
            // fails; otherwise the dot could leak into another test.
            ZRDataSubjectManager.Instance.GetData<DialogMainData>().DicMainRedDot.Remove(DialogKechienData.TreasureChestRedDot);
        }
    }

    [Fact]
    public void A_refused_chest_reward_keeps_the_taken_mark_of_the_granted_one()
    {
        Feed(new CmdReceiveLoveValueRewardResponse(), new ReceiveLoveValueRewardMessage.Response(1, 1, IsReceive: true));
        Assert.True(Data.IsReceiveTreasureChestDailyReward);
        // The refusal carries IsReceive false; copying that field without looking at result code 3
        // would wrongly offer the chest again.
        Feed(new CmdReceiveLoveValueRewardResponse(), new ReceiveLoveValueRewardMessage.Response(1, 3, IsReceive: false));
        Assert.True(Data.IsReceiveTreasureChestDailyReward);
    }
}
