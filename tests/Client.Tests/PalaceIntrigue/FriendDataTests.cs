/*
 * Drives the stored friend data through the response handlers and checks what it keeps and whom it
 * tells. Receive turns a message body into frame bytes, reads them back and hands them to a
 * handler, which changes Data and notifies the recording observer. The tests then compare the
 * lists, the recorded codes and payloads, the shown tips and the logged errors. A few tests call
 * Data directly where no answer is needed. The tests on applied marks also sign players in and
 * out, since those marks live in the preference store and must survive a reset of the data.
 */
using Protocol.Messages;
using Wq.Engine.Net;

using Client.Tests.State;

namespace Client.Tests.PalaceIntrigue;

/// <summary>The friend answers as the friend data stores them, and the data's own orders and merges.</summary>
public sealed class FriendDataTests : IDisposable
{
    /// <summary>
    /// Collects logged errors, because some refusals show themselves only in the log and not as a
    /// notification.
    /// </summary>
    private readonly LogCapture _log;
    /// <summary>
    /// Keeps the code and payload of each FRIEND notification in arrival order, so a test can check
    /// the order as well as the content.
    /// </summary>
    private readonly RecordingObserver _friend;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this setup runs before each one and no
    /// recorded call carries over.
    /// </summary>
    public FriendDataTests()
    {
        EngineHost.CreateHeadless();
        // An in-memory store starts empty, so marks written by one test cannot be read by the
        // next.
        Platform.Preferences = new MemoryPreferenceStore();
        _log = new LogCapture();
        _friend = new RecordingObserver();
        // The tip tests compare shown text with GetContent of an id, which needs this table loaded
        // first.
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FRIEND, _friend);
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Looked up again on each use, so a test that signs out and in reads the data the manager
    /// holds at that moment.
    /// </summary>
    private static DialogFriendData Data => ZRDataSubjectManager.Instance.GetData<DialogFriendData>();

    /// <summary>
    /// The body goes through its real byte form, so a field written and read in a different order
    /// would fail here too. The first argument of DoLogic is null, so this only suits handlers that
    /// do not need it for the case under test.
    /// </summary>
    private static void Receive<T>(Wq.ClientLib.ResponseToLs response, T body) where T : IMessageBody<T> =>
        response.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    /// <summary>
    /// The fixed values make converted fields recognisable: 8 comes back as officialGrade, and the
    /// constant true as IsJoinFaction. Only the id, the online flag and the faction vary.
    /// </summary>
    private static FriendRecord R(string id, bool online = true, string faction = "F") =>
        new(id, "N" + id, 1, 2, 3, 4, "S", 5, online, 6, true, 9, faction, 8, 2);

    /// <summary>
    /// Builds a stored friend directly, without the conversion from a record; the fields not set
    /// here keep their defaults.
    /// </summary>
    private static Friend F(string id, bool online, uint intimacy) => new() { OnlyId = id, NickName = "N" + id, IsOnline = online, Intimacy = intimacy };

    /// <summary>
    /// The query is evaluated at each read, so it covers the calls recorded up to that point and
    /// not those up to its first use.
    /// </summary>
    private IEnumerable<int> Codes => _friend.Calls.Select(c => c.Code);

    [Theory]
    [InlineData("on", true)]
    [InlineData("off", false)]   // an offline friend cannot be picked
    [InlineData("x", false)]     // nor a uid that is no friend
    public void OnlyAnOnlineFriendIsSelectedForAPick(string uid, bool told)
    {
        Data.FriendList.Add(F("on", true, 1));
        Data.FriendList.Add(F("off", false, 1));
        // Drops whatever was recorded so far, so that only SelectOnlineFriend can supply the code
        // looked for below.
        _friend.Calls.Clear();
        Data.SelectOnlineFriend(uid);
        Assert.Equal(told, Codes.Contains((int)DialogFriendData.ListType.SelectOnlineFriend));
    }

    [Fact]
    public void OnlyTheOwnFriendListsCarryIntimacy()
    {
        // Friend lists wrap each record in IntimateFriend, which adds the intimacy. An application
        // carries the bare record, so its friend ends up with 0.
        Receive(new CmdRefreshGoodFriendListResponse(), new FriendListRefreshMessage.Response(1, ValueList.Of(new IntimateFriend(R("7"), 25000))));
        var friend = Assert.Single(Data.FriendList);
        Assert.Equal(("7", "N7", 25000u, "F", emSexType.Female, 8u), (friend.OnlyId, friend.NickName, friend.Intimacy, friend.FactonName, friend.gender, friend.officialGrade));

        Receive(new CmdRefreshApplyFriendNewListResponse(), new ApplyListRefreshMessage.Response(1, 1, ValueList.Of(R("8"))));
        Assert.Equal(0u, Assert.Single(Data.ApplyFriendList).Intimacy);

        // A deletion answer brings a list of its own: "9" is now at the head, where "7" stood
        // after the first answer.
        Receive(new CmdReceiveDeleteFriendResponse(), new DeleteFriendResultMessage.Response(4, ValueList.Of(new IntimateFriend(R("9"), 3))));
        Assert.Equal(("9", 3u), (Data.FriendList[0].OnlyId, Data.FriendList[0].Intimacy));
        // One code per answer, in the order received: 11 for the friend list, 12 for the
        // applications, 5 for the deletion.
        Assert.Equal([11, 12, 5], Codes);
        Assert.Equal(DeleteFriendState.kechiening, _friend.Calls[^1].Payload);
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(10, 1, false)]
    [InlineData(2, 0, true)] // empty: the stored list is replaced
    public void AFriendListOfAnUnknownStateKeepsTheStoredList(byte state, int stored, bool notified)
    {
        // One friend stored beforehand tells the outcomes apart: a count of 1 means the list was
        // kept, 0 that the empty one replaced it.
        Data.FriendList.Add(F("1", true, 0));
        Receive(new CmdRefreshGoodFriendListResponse(), new FriendListRefreshMessage.Response(state, ValueList<IntimateFriend>.Empty));
        Assert.Equal(stored, Data.FriendList.Count);
        Assert.Equal(notified, _friend.Calls.Count > 0);
    }

    /// <summary>
    /// The flag says whether the answer carries a record: it does for states 1 and 5 and is null
    /// for the others.
    /// </summary>
    public static TheoryData<byte, bool> SearchStates => new() { { 1, true }, { 2, false }, { 3, false }, { 4, false }, { 5, true }, { 10, false } };

    [Theory]
    [MemberData(nameof(SearchStates))]
    public void ASearchCarriesARecordOnlyWhenFoundOrAlreadyAFriend(byte state, bool record)
    {
        Receive(new CmdReceiveFindFriendResultResponse(), new FindFriendResultMessage.Response(state, record ? R("7") : null));
        // Without a record friendFinded is still an object, only with a null OnlyId, so a reader
        // must test the id and not the object.
        Assert.Equal(record ? "7" : null, Data.friendFinded!.OnlyId);
        Assert.Equal((FindFriendNewState)state, Assert.Single(_friend.Calls).Payload);
    }

    [Fact]
    public void ScoreOrderPutsAHighOfflineIntimacyFirstAndKeepsTies()
    {
        // The order weighs online state and intimacy together. Offline B with 30000 stays ahead of
        // online C and D with 100, yet in the test below an offline friend with 1 falls behind an
        // online one with 0.
        Data.FriendList.AddRange([F("A", false, 5), F("B", false, 30000), F("C", true, 100), F("D", true, 100)]);
        // A starts first and comes online, which triggers the sort. Its intimacy of 5 still puts
        // it last, and C stays before D because equal scores keep their order.
        Receive(new CmdReceiveFriendOnlineResponse(), new FriendOnlineMessage.Push("A", true));
        Assert.Equal(["B", "C", "D", "A"], Data.FriendList.Select(f => f.OnlyId));
        Assert.True(Data.needRefreshFriend);
        Assert.Equal([98], Codes);
    }

    [Fact]
    public void PushesAboutNoStoredFriend()
    {
        // The first push meets an empty list, the second a list without "A"; neither may notify.
        Receive(new CmdReceiveFriendOnlineResponse(), new FriendOnlineMessage.Push("A", true));
        // Added in the wrong order on purpose: B is offline with 1 and C online with 0, so finding
        // C first later proves that a sort took place.
        Data.FriendList.AddRange([F("B", false, 1), F("C", true, 0)]);
        Receive(new CmdReceiveFriendOnlineResponse(), new FriendOnlineMessage.Push("A", true));
        Assert.Empty(_friend.Calls);

        // an intimacy push for a stranger only logs, but still re-sorts and asks for a redraw
        Receive(new CmdIntimacyResponse(), new FriendIntimacyMessage.Push("A", 9));
        Assert.Equal([99], Codes);
        Assert.Equal(["C", "B"], Data.FriendList.Select(f => f.OnlyId));
        Assert.Contains(_log.Errors, e => e.Contains("UpdateIntimacy() friend is null", StringComparison.Ordinal));

        Receive(new CmdIntimacyResponse(), new FriendIntimacyMessage.Push("B", 30000));
        // A stored friend's intimacy raises two notifications: 10 with the id and new value, then
        // 99 for the redraw. The leading 99 is the stranger's push.
        Assert.Equal([99, 10, 99], Codes);
        Assert.Equal(("B", 30000u), _friend.Calls[1].Payload);
    }

    [Fact]
    public void ASingleRefreshMergesButNeverTheFactionNameSexOrIntimacy()
    {
        // The stored friend differs from the record in faction name, sex and intimacy, so a merge
        // that copied any of them would show.
        Data.FriendList.Add(new Friend { OnlyId = "7", FactonName = "old", Intimacy = 40, gender = emSexType.Male });
        Receive(new CmdRefreshSingleFriendResponse(), new RefreshSingleFriendMessage.Response(2, R("7", online: false, faction: "new")));
        var stored = Data.FriendList[0];
        Assert.Equal(("N7", false, 8u, true, "old", emSexType.Male, 40u), (stored.NickName, stored.IsOnline, stored.officialGrade, stored.IsJoinFaction, stored.FactonName, stored.gender, stored.Intimacy));
        // The observer receives the friend built from the answer, not the stored one, which is why
        // its faction is "new" while the list keeps "old".
        Assert.Equal("new", Assert.IsType<Friend>(Assert.Single(_friend.Calls).Payload).FactonName);

        // State 3 without a record adds no notification: the single call still counted is that of
        // the first answer.
        Receive(new CmdRefreshSingleFriendResponse(), new RefreshSingleFriendMessage.Response(3, null));
        Assert.Single(_friend.Calls);
    }

    [Fact]
    public void AgreeingAnApplicantWhoIsAlreadyAFriendAddsNoSecondEntry()
    {
        Data.FriendList.Add(F("7", true, 0));
        Data.ApplyFriendList.Add(F("7", true, 0));
        // With state 1 the accepted player comes as a record. "7" is in both lists, so the
        // application goes, the friend list stays at one entry and lastAgreedFriend is still set.
        Receive(new CmdAgreeApplyFriendNewResponse(), new AgreeApplyFriendMessage.Response(1, null, R("7")));
        Assert.Single(Data.FriendList);
        Assert.Empty(Data.ApplyFriendList);
        Assert.Equal("7", Data.lastAgreedFriend!.OnlyId);

        // an id listed twice is left alone
        Data.ApplyFriendList.AddRange([F("8", true, 0), F("8", true, 0)]);
        // State 2 names the applicant by id alone here. Two entries match "8", and both stay.
        Receive(new CmdAgreeApplyFriendNewResponse(), new AgreeApplyFriendMessage.Response(2, "8", null));
        Assert.Equal(2, Data.ApplyFriendList.Count);
        Assert.Equal([AgreeApplyState.Successed, AgreeApplyState.AlreadyFriend], _friend.Calls.Select(c => (AgreeApplyState)c.Payload!));

        // one application of a player who already is a friend goes
        Data.ApplyFriendList.Add(F("9", true, 0));
        // With a single match the application is removed, unlike the doubled "8" above, which is
        // still in the list.
        Receive(new CmdAgreeApplyFriendNewResponse(), new AgreeApplyFriendMessage.Response(2, "9", R("9")));
        Assert.DoesNotContain(Data.ApplyFriendList, f => f.OnlyId == "9");
    }

    [Fact]
    public void Recommendations_deletions_and_an_accepted_application_reach_the_lists_and_the_screens()
    {
        // These calls go straight to the data. Each raises one notification, and the final
        // assertion reads them back in this order.
        Data.UpdateRecommendFriendList(RecommendFriendState.More, [F("1", true, 0), F("2", true, 0)]);
        Data.RemoveRecommendFriendForOnlyId("1", GongDouType.GREETING);
        Assert.Equal(["2"], Data.RecommendFriendList.Select(f => f.OnlyId));
        // State None empties the recommendations even though the call hands over "3".
        Data.UpdateRecommendFriendList(RecommendFriendState.None, [F("3", true, 0)]); // no more to recommend
        Assert.Empty(Data.RecommendFriendList);

        Data.OnAgreeApplyRespond(F("4", true, 0)); // the other side accepted the player's application
        Assert.Equal(["4"], Data.FriendList.Select(f => f.OnlyId));
        // The list passed along replaces the stored one, so "4" is gone and "5" is the only
        // friend. The name travels as the payload of code 6.
        Data.BeDeleted("N4", [F("5", true, 0)]);
        Assert.Equal(["5"], Data.FriendList.Select(f => f.OnlyId));

        // The answer holds only a state, so the id set here is what code 14 reports as its
        // payload.
        Data.applyingId = "42";
        Receive(new ReceiveResultOfApplyForResult(), new ApplyFriendResultMessage.Response(1));
        Assert.Equal([(1, (object?)RecommendFriendState.More), (1, GongDouType.GREETING), (1, RecommendFriendState.None), (16, null), (6, "N4"), (14, "42")],
            _friend.Calls.Select(c => (c.Code, c.Payload)));
    }

    [Fact]
    public void ANewFriendMarksTheFriendRowsForARebuild()
    {
        Data.needRefreshFriend = false; // the rows were just rebuilt (an intimacy change while the screen showed)
        Data.ApplyFriendList.Add(F("9", true, 0));
        Receive(new CmdAgreeApplyFriendNewResponse(), new AgreeApplyFriendMessage.Response(1, null, R("9")));
        Assert.True(Data.needRefreshFriend);
        Data.needRefreshFriend = false;
        // "9" was added by the first answer, so the second finds it stored and must leave the flag
        // as it is.
        Receive(new CmdAgreeApplyFriendNewResponse(), new AgreeApplyFriendMessage.Response(1, null, R("9")));
        Assert.False(Data.needRefreshFriend); // already a friend: nothing new to show
    }

    [Fact]
    public void ARepeatedApplicationStillNotifies()
    {
        Receive(new ReceiveApplyFriendNewRequestFromLs(), new ApplyFriendMessage.Push(R("7")));
        Receive(new ReceiveApplyFriendNewRequestFromLs(), new ApplyFriendMessage.Push(R("7")));
        // The applicant is listed once although the push came twice; the player is told both
        // times.
        Assert.Single(Data.ApplyFriendList);
        Assert.Equal([3, 3], Codes);
    }

    /// <summary>
    /// Pairs each state with the table id of its tip, null meaning no tip. State 6 has its own
    /// test, because its text is compared literally.
    /// </summary>
    public static TheoryData<byte, uint?> ApplyResults => new()
    {
        { 1, 10679 }, { 4, 10678 }, { 5, 10535 }, { 7, 10521 }, { 2, null }, { 3, null }, { 0, null }, { 10, null },
    };

    [Theory]
    [MemberData(nameof(ApplyResults))]
    public void TheOwnApplicationResultIsOneTip(byte state, uint? tip)
    {
        Receive(new ReceiveResultOfApplyForResult(), new ApplyFriendResultMessage.Response(state));
        if (tip is { } id) Assert.Equal(LanguageTableManager.Instance.GetContent(id), Assert.Single(TipManager.Instance.Shown));
        else Assert.Empty(TipManager.Instance.Shown);
    }

    /// <summary>
    /// Clear resets the friend data, so a mark seen after signing in again as the same player must
    /// have come from the preference store.
    /// </summary>
    private static void SignIn(string player)
    {
        UserInfo.Instance.Clear(); // the logout before another sign-in
        UserInfo.Instance.dwUserOnlyId = player;
    }

    /// <summary>
    /// The answer does not say whom it is about, so applyingId has to be set before it is received.
    /// </summary>
    private static void ApplicationAnswered(string id, byte state)
    {
        Data.applyingId = id;
        Receive(new ReceiveResultOfApplyForResult(), new ApplyFriendResultMessage.Response(state));
    }

    /// <summary>The player asked for is remembered as applied only when the server took (or already holds) the application, and
    /// the mark outlives a logout for that player alone.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    [InlineData(5, false)]
    [InlineData(7, false)]
    public void AnAcceptedApplicationMarksThePlayerAppliedAcrossARestart(byte state, bool applied)
    {
        SignIn("700000000000000001");
        ApplicationAnswered("42", state);
        // The id is used up by the answer whether or not the application was accepted, so it does
        // not linger for the next answer.
        Assert.Null(Data.applyingId);
        SignIn("700000000000000001");
        Assert.Equal(applied, Data.Applied.Contains("42"));
        // Another player on the same device must not see the first one's mark, so marks are kept
        // per player id.
        SignIn("700000000000000002");
        Assert.False(Data.Applied.Contains("42"));
    }

    /// <summary>
    /// The answers are delegates because theory data is gathered outside the test body, while they
    /// must run after the sign-in and the two applications. The text becomes the failure message.
    /// </summary>
    public static TheoryData<string, Action> EndsOfAWait => new()
    {
        { "taken as a friend already", () => ApplicationAnswered("42", 5) },
        { "the other side agreed", () => Receive(new CmdAgreeApplyRespondOfSelf(), new AgreeApplyRespondMessage.Push(R("42"))) },
        { "a friend on the list", () => Receive(new CmdRefreshGoodFriendListResponse(),
            new FriendListRefreshMessage.Response(1, ValueList.Of(new IntimateFriend(R("42"), 0)))) },
        { "agreed to its own application", () => Receive(new CmdAgreeApplyFriendNewResponse(), new AgreeApplyFriendMessage.Response(1, null, R("42"))) },
    };

    [Theory]
    [MemberData(nameof(EndsOfAWait))]
    public void AnAnswerThatEndsTheWaitDropsTheMarkForGood(string why, Action answer)
    {
        SignIn("700000000000000001");
        ApplicationAnswered("42", 1);
        // "43" is the control: it must keep its mark, which shows that the answer drops "42" alone
        // and does not clear the set.
        ApplicationAnswered("43", 1);
        answer();
        // Signing in again proves that the removal was stored too, and not just made in memory.
        SignIn("700000000000000001");
        Assert.True(!Data.Applied.Contains("42") && Data.Applied.Contains("43"), why);
    }

    [Fact]
    public void TheMarksAreBoundedOldestOutAndAStoredValueThatDoesNotReadIsNone()
    {
        SignIn("700000000000000001");
        // Most is 50, so 52 players are applied to. "1" and "2" fall out, leaving "3" at the front
        // and "52" at the end.
        for (int i = 1; i <= AppliedFriends.Most + 2; i++) ApplicationAnswered(i.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        Assert.Equal(50, Data.Applied.All.Count);
        Assert.Equal(("3", "52"), (Data.Applied.All[0], Data.Applied.All[^1]));

        // One unreadable entry voids the whole stored value: "5" and "6" are not rescued. The
        // sign-in after it is needed for the changed value to be read.
        Platform.Preferences.SetString(AppliedFriends.KeyOf(0, "700000000000000001"), "5,x,6");
        SignIn("700000000000000001");
        Assert.Empty(Data.Applied.All);
        // Parse keeps the first of two equal ids, so "5,6,5" gives two entries.
        Assert.Equal(["5", "6"], AppliedFriends.Parse("5,6,5"));
    }

    [Fact]
    public void AppliedRecentlyIsTheLiteralTip()
    {
        Receive(new ReceiveResultOfApplyForResult(), new ApplyFriendResultMessage.Response(6));
        Assert.Equal("小主，方才已经申请过了", Assert.Single(TipManager.Instance.Shown));
    }

    [Fact]
    public void IntimacyAnswerThatCannotOperateNotifiesNobody()
    {
        // The false flag stops the handler: it logs an error and the 5 it carries reaches no
        // observer.
        Receive(new CmdGetFriendIntimacyResponseData(), new FriendIntimacyAskMessage.Response(false, "7", 5));
        Assert.Empty(_friend.Calls);
        Assert.Contains(_log.Errors, e => e.Contains("you can't do it", StringComparison.Ordinal));
    }

    [Fact]
    public void LogoutResetsEverythingToTheCreationValues()
    {
        Data.FriendList.Add(F("1", true, 0));
        // Set against its creation value, so that finding true after the logout shows a real
        // reset. The ceiling goes from 50 back to 0 in the same way.
        Data.needRefreshFriend = false;
        Receive(new CmdGoodFriendCountCeilingMessageData(), new FriendCountCeilingMessage.Push(50));
        Assert.Equal(50, Data.friendCountCeiling);
        UserInfo.Instance.Clear();
        Assert.Equal((0, 0, true, true), (Data.FriendList.Count, Data.friendCountCeiling, Data.needRefreshFriend, Data.toClickFriendTog));
    }
}
