/*
 * Drives the faction dialogs on a headless main screen and checks what the player would see and
 * what the client sends. A typical test sets the player's post, opens a dialog, feeds a server
 * response through its message reader, presses buttons and then compares rows, tips and recorded
 * requests. Dialogs, tables, tips, the player record and the data hub are reached through shared
 * instances, so the post is set before the dialog opens and counts are taken just before the step
 * under test. The fixture loads the faction tables first, and the constructor then sets the server
 * time that login ages and countdowns are measured from.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Faction;

/// <summary>The screens of running a faction over the main screen: roster, posts, notice, buildings and the meeting hall.</summary>
public sealed class FactionRunningScreensTests : IDisposable
{
    /// <summary>
    /// The callback is handed to the fixture to load the faction tables. Each table is cleared
    /// before it is loaded, so that rows put in by another test do not mix with those from the csv
    /// file.
    /// </summary>
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        foreach (var (table, file) in new (IConfigTable, string)[]
                 {
                     (FactionManageTableManager.Instance, "paixi_manage_data"), (FactionBuildTableManager.Instance, "paixi_function_data"),
                     (FactionLeveTableManager.Instance, "paixi_base_data"), (FactionAccuseTableManager.Instance, "paixi_impeach_data"),
                 })
        {
            table.ClearTable();
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        }
    });

    /// <summary>
    /// The time sync takes milliseconds counted from the date that tick 0 converts to, so the
    /// difference is measured from that date and not from a fixed epoch. Afterwards the client's
    /// server time starts at `Now`.
    /// </summary>
    public FactionRunningScreensTests() => CommonVariable.ApplyTimeSync((long)(Now - CommonFunc.TicksToDateTime(0)).TotalMilliseconds);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A fixed instant keeps the expected texts independent of the day the tests run. Login times
    /// are set before it and end times after it.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 31, 12, 0, 0);

    private static DialogFactionData Hub => ZRDataSubjectManager.Instance.GetData<DialogFactionData>();

    /// <summary>
    /// Tests call this repeatedly for one dialog and expect the same instance, for example to read
    /// rows after feeding a response.
    /// </summary>
    private static T Screen<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.GetInstance<T>();

    /// <summary>
    /// Expected texts are looked up by their id, so a changed wording in the language table does
    /// not break a test, while a wrong id does.
    /// </summary>
    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// Steps the host through one second, which lets row filling, clicks and page turns that need
    /// frames finish before the checks.
    /// </summary>
    private void Settle() => _f.Host.StepSeconds(1f);

    /// <summary>
    /// Decodes the recorded requests with one message id, in the order they were sent, so the last
    /// element is the latest request. Tests call it several times over the same record, so every
    /// reader in it has to be readable from its start again.
    /// </summary>
    private List<T> SentOf<T>(MessageId id, Func<AbstractBinaryMsgReader, T> read) =>
        _f.Sent.Readers.Where(r => new MessageId(r.BigId, r.SmallId) == id).Select(read).ToList();

    /// <summary>
    /// A null `away` makes a member who is present, with login ticks of 0; otherwise the last login
    /// is `Now` less that span. The id is "id-" and the name, which the member card test relies on,
    /// and the 10 and 100 are the grade and fighting power it expects on an untouched row.
    /// </summary>
    private static FactionMemberListMessage.Member Member(string name, uint post, TimeSpan? away) =>
        new(name, "id-" + name, 0, 0, 10, 0, 100, post, away == null, away == null ? 0 : (Now - away.Value).Ticks, 5, 50);

    // one reader for every roster, as the registry keeps one
    private readonly FactionMemberListReader _roster = new();

    /// <summary>
    /// Feeds a roster through the shared reader, so values that one roster leaves alone are carried
    /// over to the next. The end time fills two arguments, and the member count follows from the
    /// array.
    /// </summary>
    private void Roster(byte dissolve, long end, params FactionMemberListMessage.Member[] members) =>
        Feed(_roster, new FactionMemberListMessage.Response(dissolve, end, end, (uint)members.Length, 20, ValueList.Of(members)));

    /// <summary>
    /// The cases sit on both sides of each change of unit and show that the age is cut, not
    /// rounded: 59 minutes 59 seconds reads 59 minutes, and three and a half days reads 3 days.
    /// </summary>
    public static TheoryData<TimeSpan, string> LastLogins => new()
    {
        { TimeSpan.FromSeconds(30), "30秒前" },
        { TimeSpan.FromMinutes(1), "1分钟前" },
        { new TimeSpan(0, 59, 59), "59分钟前" },
        { TimeSpan.FromHours(1), "1小时前" },
        { new TimeSpan(23, 59, 0), "23小时前" },
        { TimeSpan.FromDays(1), "1天前" },
        { TimeSpan.FromDays(3.5), "3天前" },
    };

    [Theory]
    [MemberData(nameof(LastLogins))]
    public void The_last_login_reads_in_its_largest_whole_unit(TimeSpan away, string shown)
    {
        // a held clock: the boundary rows are exactly one unit ago
        ManualClientClock.Install();
        // The constructor synced before the held clock was installed, so the sync is repeated
        // against the new clock. With time standing still, a login one minute ago stays exactly
        // one minute ago.
        CommonVariable.ApplyTimeSync((long)(Now - CommonFunc.TicksToDateTime(0)).TotalMilliseconds);
        UserInfo.Instance.PostId = 1003;
        Screen<DialogFactionMember>().ShowDlg(true);
        // The player's own row comes first and has no `away`, so it shows the text for a present
        // member instead of an age.
        Roster(0, 0, Member(UserInfo.Instance.strName, 1003, null), Member("柳如烟", 1000, away));
        Assert.Equal([Word(10507), shown], Screen<DialogFactionMember>().listViewMemberLists.Select(r => r.ShownLogin));
    }

    /// <summary>
    /// Compares the post names in two places, the roster and the slots, for known posts and for one
    /// that gets no name.
    /// </summary>
    [Fact]
    public void Roster_and_slot_rows_spell_each_post_by_its_name_on_its_icon_and_the_vip_badge_its_level()
    {
        UserInfo.Instance.PostId = 1003;
        Screen<DialogFactionMember>().ShowDlg(true);
        // Post 999 is there for the fallback: its row is expected to show null as its post, not to
        // fail or to borrow another name.
        Roster(0, 0, Member(UserInfo.Instance.strName, 1003, null), Member("柳如烟", 1001, null), Member("白芷兰", 999, null));
        Assert.Equal(["首领", "长老", null], Screen<DialogFactionMember>().listViewMemberLists.Select(r => r.ShownPost));
        // the VIP badge's art is missing: it reads the level
        Assert.All(Screen<DialogFactionMember>().listViewMemberLists,
            r => Assert.Equal("VIP0", r.GameObject.GetComponentsInChildren<Image>(true).Single(i => i.GameObject.Name == "PlayerVipLeve").ArtText));

        // The slots are sent without holders, so the names checked here come from the post id
        // alone.
        var posts = Screen<DialogFactionPosition>();
        posts.ShowDlg(true);
        Feed(new GetFactionPositionListReader(), new FactionPostListMessage.Response(ValueList.Of(
            new FactionPostListMessage.Slot(10031, 1003, "", ""), new FactionPostListMessage.Slot(10021, 1002, "", ""))));
        Settle();
        Assert.Equal(["首领", "副首领"], posts.postListPrefabList.Select(r => r.ShownPost));
    }

    /// <summary>
    /// Three ranks of access show up in these rows. Post 1000 has two tabs and no management
    /// buttons, 1001 and 1002 gain the third tab, kicking and notice editing, and 1003 alone can
    /// hand over and gets a different label on the leave button.
    /// </summary>
    public static TheoryData<uint, int, uint, bool, bool, bool, uint> Posts => new()
    {
        // own post, tabs, posts tab, kick on an ordinary member, hand-over, notice editing, leave button label
        { 1000, 2, 2, false, false, false, 10434 },
        { 1001, 3, 3, true, false, true, 10434 },
        { 1002, 3, 3, true, false, true, 10434 },
        { 1003, 3, 3, true, true, true, 10467 },
    };

    [Theory]
    [MemberData(nameof(Posts))]
    public void Tabs_and_buttons_follow_the_players_post(uint post, int tabs, uint postsTab, bool kick, bool handOver, bool notice, uint label)
    {
        UserInfo.Instance.PostId = post;
        var members = Screen<DialogFactionMember>();
        members.ShowDlg(true);
        // The three rows cover the three cases of the kick button: the player, an ordinary member
        // and an elder.
        Roster(0, 0, Member(UserInfo.Instance.strName, post, null), Member("柳如烟", 1000, TimeSpan.FromDays(1)), Member("苏长老", 1001, null));
        var bar = Screen<DialogPublicUI>();
        Assert.Equal(tabs, bar.listViewToggleList.Count);
        // Only the ordinary member's row varies with the player's post. The player's own row and
        // the elder's stay without a kick button in every case, even for post 1003.
        Assert.Equal([false, kick, false], members.listViewMemberLists.Select(r => r.KickOutShown));
        // The info button is missing on the player's own row only.
        Assert.Equal([false, true, true], members.listViewMemberLists.Select(r => r.InfoShown));
        Assert.Equal(Word(label), members.EscLabel);

        members.ShowDlg(false);
        var posts = Screen<DialogFactionPosition>();
        posts.ShowDlg(true);
        // The posts page is the last tab, so its number equals the tab count: 2 where the
        // applicants tab is absent, 3 where it is there. The flag tells `TabOf` whether that
        // middle tab exists.
        Assert.Equal(postsTab, FactionPersonnelTabs.TabOf(FactionPersonnelTabs.Page.Posts, post != 1000));
        Assert.Equal(handOver, posts.MakeOverShown);
        posts.ShowDlg(false);
        Screen<DialogFactionNotice>().ShowDlg(true);
        Assert.Equal(notice, Screen<DialogFactionNotice>().EditButtonsShown);
    }

    /// <summary>
    /// Switches from the first sort to contribution and then to post, and follows the requests this
    /// causes.
    /// </summary>
    [Fact]
    public void Each_toggle_change_asks_in_its_own_order_and_the_last_request_names_the_toggle_that_is_on()
    {
        UserInfo.Instance.PostId = 1003;
        var members = Screen<DialogFactionMember>();
        members.ShowDlg(true);
        var (_, contribute, post) = members.Toggles;
        // Counted after the dialog has opened, so the roster request made on opening is skipped
        // below.
        int before = _f.Count(26, 35);
        contribute.IsOn = true;
        post.IsOn = true;
        var sorts = SentOf(FactionMemberListMessage.Id, r => FactionMemberListMessage.Request.Read(r).SortType).Skip(before).ToList();
        // The last request has to name the toggle that is on, as its reply is the one that ends up
        // on the screen.
        Assert.Equal((byte)FactionMemberSort.Post, sorts[^1]);
        Assert.Equal(FactionMemberSort.Post, members.sortType);
        // Two changes make four requests: 0 and 1 for the first, then 1 and 2 for the second. Each
        // pair begins with the sort being left and ends with the one chosen, so swapping the order
        // would leave the list sorted by the old toggle.
        Assert.Equal([0, 1, 1, 2], sorts);
    }

    /// <summary>
    /// Follows a countdown from its start to its end, with an end time that carries more than plain
    /// ticks.
    /// </summary>
    [Fact]
    public void A_dissolution_countdown_reads_its_binary_date_by_the_low_bits_whatever_its_kind()
    {
        UserInfo.Instance.PostId = 1003;
        var members = Screen<DialogFactionMember>();
        members.ShowDlg(true);
        // In the binary form of a .NET date the top two bits hold the kind and the lower 62 the
        // ticks. Setting bit 62 marks the date as UTC; the screen has to mask it off and must not
        // shift the time by a zone.
        long end = (Now + TimeSpan.FromHours(2)).Ticks | (1L << 62);
        Roster(1, end, Member(UserInfo.Instance.strName, 1003, null));
        Assert.True(members.CountDownShown);
        Assert.Equal(Word(10857), members.EscLabel);
        // The end is two hours ahead and a moment has already passed, so the text begins with
        // 1:59:5. The last digit of the seconds is left open because the clock is running.
        Assert.StartsWith("1:59:5", members.CountDownContent, StringComparison.Ordinal);
        // The second roster reports no dissolution, which has to hide the countdown that the first
        // one started.
        Roster(0, 0, Member(UserInfo.Instance.strName, 1003, null));
        Assert.False(members.CountDownShown);
        // An end time of 0 without a dissolution does not overwrite the stored one. This only
        // shows because both rosters pass through the same reader.
        Assert.Equal(end, Hub.factionMemberListRead!.countDownEndTime);
    }

    /// <summary>
    /// Sends four slots out of order, expects them by descending key, and then taps two of them.
    /// </summary>
    [Fact]
    public void Slots_show_highest_key_first_and_the_leaders_slot_never_offers_appointing()
    {
        UserInfo.Instance.PostId = 1003;
        var posts = Screen<DialogFactionPosition>();
        posts.ShowDlg(true);
        Feed(new GetFactionPositionListReader(), new FactionPostListMessage.Response(ValueList.Of(
            new FactionPostListMessage.Slot(10011, 1001, "", ""), new FactionPostListMessage.Slot(10031, 1003, UserInfo.Instance.strName, "u1"),
            new FactionPostListMessage.Slot(10021, 1002, "", ""), new FactionPostListMessage.Slot(10012, 1001, "柳如烟", "x"))));
        Settle();
        Assert.Equal([10031u, 10021, 10012, 10011], posts.postListPrefabList.Select(r => r.positionData!.tagKeyId));
        // Row 0 is the leader's slot, key 10031. Tapping it must not bring up its appoint button,
        // even for the leader.
        posts.OnSlotTapped(posts.postListPrefabList[0]);
        Assert.False(posts.postListPrefabList[0].AppointShown);
        posts.OnSlotTapped(posts.postListPrefabList[2]);
        // Row 2 is slot 10012 after sorting. The tap shows its button and stores the key and the
        // current holder, the two values that a request to vacate the slot sends.
        Assert.Equal((true, 10012u, "柳如烟"), (posts.postListPrefabList[2].AppointShown, posts.pitchOnPostKey, posts.pitchOnPostCurPlayerName));
        Assert.False(posts.postListPrefabList[0].AppointShown);
    }

    /// <summary>
    /// Six slots spread over two pages, which is enough to see both ends.
    /// </summary>
    [Fact]
    public void The_arrows_turn_the_slot_pages_and_are_off_where_no_page_is_left()
    {
        UserInfo.Instance.PostId = 1003;
        var posts = Screen<DialogFactionPosition>();
        posts.ShowDlg(true);
        Feed(new GetFactionPositionListReader(), new FactionPostListMessage.Response(ValueList.Of(
            Enumerable.Range(0, 6).Select(i => new FactionPostListMessage.Slot(10011 + (uint)i, 1001, "", "")).ToArray())));
        Settle();
        var left = posts.Transform.FindDeep("LeftMoveBtn")!.GameObject.GetComponent<Button>()!;
        var right = posts.Transform.FindDeep("RightMoveBtn")!.GameObject.GetComponent<Button>()!;
        // On the first page only the right arrow works; after one turn only the left one does.
        // Each click is followed by a settle so that the page has finished turning before it is
        // read.
        Assert.Equal((0, false, true), (posts.ShownPage, left.Interactable, right.Interactable));
        UITest.Click(_f.Host, right.GameObject);
        Settle();
        Assert.Equal((1, true, false), (posts.ShownPage, left.Interactable, right.Interactable));
        UITest.Click(_f.Host, left.GameObject);
        Settle();
        Assert.Equal(0, posts.ShownPage);
    }

    /// <summary>
    /// Works through an empty slot and then a held one on the same open dialog.
    /// </summary>
    [Fact]
    public void Vacating_an_empty_slot_tips_and_sends_nothing_and_a_held_slot_sends_its_key_and_holder()
    {
        UserInfo.Instance.PostId = 1003;
        var posts = Screen<DialogFactionPosition>();
        posts.ShowDlg(true);
        Feed(new GetFactionPositionListReader(), new FactionPostListMessage.Response(ValueList.Of(
            new FactionPostListMessage.Slot(10011, 1001, "", ""), new FactionPostListMessage.Slot(10012, 1001, "柳如烟", "x"))));
        Settle();
        // Takes the player's path: tap the slot to select it, open the panel with its appoint
        // button, then press the vacate button there. The row is found by key because the display
        // order differs from the order sent.
        void Vacate(uint key)
        {
            var row = posts.postListPrefabList.Single(r => r.positionData!.tagKeyId == key);
            posts.OnSlotTapped(row);
            UITest.Click(_f.Host, row.Transform.FindDeep("AppointBtn")!.GameObject);
            Settle();
            UITest.Click(_f.Host, posts.Transform.FindDeep("emptyBtn")!.GameObject);
            Settle();
        }
        Vacate(10011);
        Assert.Equal(Word(11582), TipManager.Instance.Last);
        // Checked before the second slot is vacated, as that one does send a request.
        Assert.Empty(SentOf(EmptyPostMessage.Id, EmptyPostMessage.Request.Read));
        Vacate(10012);
        // Exactly one request exists in the whole record, so the empty slot did not send one late
        // either.
        Assert.Equal([new EmptyPostMessage.Request(10012, "柳如烟")], SentOf(EmptyPostMessage.Id, EmptyPostMessage.Request.Read));
    }

    /// <summary>
    /// Result 1 is the success for all three kinds of answer, each with its own tip. The failures
    /// 2, 3 and 4 tip and leave the panel open, and the unknown result 9 does nothing at all.
    /// </summary>
    public static TheoryData<int, byte, uint, bool> PostAnswers => new()
    {
        // answer (0 appoint, 1 vacate, 2 hand-over), result, tip (0: none), closes the panel and asks for the slots
        { 0, 1, 11583, true }, { 1, 1, 11584, true }, { 2, 1, 11585, true },
        { 0, 2, 10697, false }, { 1, 3, 10698, false }, { 2, 4, 10532, false }, { 0, 9, 0, false },
    };

    [Theory]
    [MemberData(nameof(PostAnswers))]
    public void A_post_answer_tips_and_only_a_success_closes_the_panel_and_asks_for_the_slots(int answer, byte result, uint tip, bool closes)
    {
        UserInfo.Instance.PostId = 1003;
        var posts = Screen<DialogFactionPosition>();
        posts.ShowDlg(true);
        Feed(new GetFactionPositionListReader(), new FactionPostListMessage.Response(ValueList.Of(new FactionPostListMessage.Slot(10012, 1001, "柳如烟", "x"))));
        Settle();
        // From here to the check of the panel the test builds what an answer acts on: a selected
        // slot, an open panel and a picked candidate. Without them neither closing nor keeping the
        // pick could be seen.
        posts.OnSlotTapped(posts.postListPrefabList[0]);
        UITest.Click(_f.Host, posts.postListPrefabList[0].AppointButton.GameObject);
        Settle();
        Feed(new GetCanAppointMemberListReader(), new AppointCandidatesMessage.Response(ValueList.Of(Candidate("苏长老"))));
        posts.OnCandidatePicked(posts.appointPrefabList[0]);
        Assert.True(posts.PanelShown);
        // Opening the dialog has already asked for the slots, so both counts start here, right
        // before the answer.
        int asked = _f.Count(26, 45), tips = TipManager.Instance.Shown.Count;
        var r = (Em_AppointResult)result;
        // The answer goes straight to the hub, which notifies the open dialog. Each kind has its
        // own reader type and its own result field.
        if (answer == 0) Hub.UpdatePostAppointResult(new AppointActionMessageReader { em_AppointResult = r });
        else if (answer == 1) Hub.UpdatePostEmptyResult(new EmptyPostMessageReader { em_EmptyPostResult = r });
        else Hub.UpdatePostMaskOverResult(new MakeOverLeaderMessageRead { em_MaskOverPostResult = r });
        // When no tip is expected the number of tips is compared, because `Last` could still hold
        // an older one.
        if (tip == 0) Assert.Equal(tips, TipManager.Instance.Shown.Count);
        else Assert.Equal(Word(tip), TipManager.Instance.Last);
        Assert.Equal((!closes, asked + (closes ? 1 : 0)), (posts.PanelShown, _f.Count(26, 45)));
        // A success clears the picked name together with the panel. A failure keeps it, so the
        // player can try again without picking anew.
        Assert.Equal(closes ? "" : "苏长老", posts.pitchOnUserName);
    }

    /// <summary>
    /// Tries both confirm buttons with a slot selected but no person chosen, and expects a
    /// different tip from each.
    /// </summary>
    [Fact]
    public void Appointing_or_handing_over_without_a_pick_tips_and_sends_nothing()
    {
        UserInfo.Instance.PostId = 1003;
        var posts = Screen<DialogFactionPosition>();
        posts.ShowDlg(true);
        Feed(new GetFactionPositionListReader(), new FactionPostListMessage.Response(ValueList.Of(new FactionPostListMessage.Slot(10012, 1001, "", ""))));
        Settle();
        posts.OnSlotTapped(posts.postListPrefabList[0]);
        UITest.Click(_f.Host, posts.postListPrefabList[0].AppointButton.GameObject);
        Settle();
        UITest.Click(_f.Host, posts.ConfirmButton.GameObject);
        Settle();
        Assert.Equal(Word(11581), TipManager.Instance.Last);
        // Moves on to the hand-over panel, which has a confirm button of its own.
        posts.MakeOverButton.Press();
        Settle();
        UITest.Click(_f.Host, posts.AssignmentButton.GameObject);
        Settle();
        Assert.Equal(Word(11548), TipManager.Instance.Last);
        // Neither request may have gone out by the end, so both counts over the whole test are 0.
        Assert.Equal((0, 0), (_f.Count(26, 50), _f.Count(26, 56)));
    }

    /// <summary>
    /// Builds a candidate who differs from others only by name and by the id made from it.
    /// </summary>
    private static AppointCandidatesMessage.Candidate Candidate(string name) => new(name, 1, 1, 10, 100, 1000, 5, "id-" + name);

    /// <summary>
    /// The appoint panel and the hand-over panel share one candidate list and one picked name, so
    /// opening the second has to empty both.
    /// </summary>
    [Fact]
    public void The_hand_over_panel_lists_no_candidate_of_an_earlier_panel_until_its_own_list_arrives()
    {
        UserInfo.Instance.PostId = 1003;
        var posts = Screen<DialogFactionPosition>();
        posts.ShowDlg(true);
        // the candidates for an elder's post, one of them picked
        Feed(new GetCanAppointMemberListReader(), new AppointCandidatesMessage.Response(ValueList.Of(Candidate("柳如烟"), Candidate("苏长老"))));
        // Picks 柳如烟, who is missing from the hand-over list below. If the pick survived, the
        // leadership could go to someone that list does not offer.
        posts.OnCandidatePicked(posts.appointPrefabList[0]);

        posts.MakeOverButton.Press();
        Settle();
        Assert.True(posts.PanelShown);
        // Read before any new response is fed: the panel is already open, yet it has no rows and
        // no picked name.
        Assert.Equal((0, ""), (posts.appointPrefabList.Count, posts.pitchOnUserName));

        Feed(new GetCanAppointMemberListReader(), new AppointCandidatesMessage.Response(ValueList.Of(Candidate("苏长老"))));
        // Only the one new candidate appears, so the list was replaced and not added to.
        Assert.Equal(["苏长老"], posts.appointPrefabList.Select(r => r.appointMemberName));
    }

    /// <summary>
    /// Covers opening the buildings page before the hub knows anything about the faction.
    /// </summary>
    [Fact]
    public void Buildings_opened_by_the_jump_without_faction_data_wait_for_it_and_ask_for_the_notice_once()
    {
        // Empties the hub so that the page opens with neither building list nor notice.
        Hub.ClearFactionRecords();
        var build = Screen<DialogFactionBuild>();
        build.ShowDlg(true);
        build.ShowDlg(false);
        build.ShowDlg(true);
        Assert.Empty(build.factionBuildList);
        Assert.Equal("", build.ContributionText);
        // The page was opened twice but asked once. Asking again on each opening would send a
        // second request while the first is still unanswered.
        Assert.Equal(1, _f.Count(26, 47));

        Feed(new GetFactionNoticeDataReader(), new FactionNoticeMessage.Response(new FactionNotice("青云", 1, "", "", 1000, 2, 20, "兰若", Now.Ticks)));
        // The rows appear when the faction record arrives, without the page being opened again, so
        // the open page has to listen to the hub.
        Hub.InitFactionData(new FactionMainInterFaceData { p_FactionBuildList = { new FactionBuildData { buildTypeId = 1, buildGrade = 1 }, new FactionBuildData { buildTypeId = 2, buildGrade = 1 } } });
        Assert.Equal(2, build.factionBuildList.Count);
        Assert.Equal(("聚义厅", "1", "消耗派系贡献1000", "成员上限25人\n聚义厅等级即派系等级"), build.factionBuildList[0].Shown);
        Assert.Equal(LanguageTableManager.Instance.ReplaceWord(12024, "1000"), build.ContributionText);
        // The colour's channels are given as fractions of 255, the range the engine's colour uses
        // being 0 to 1.
        Assert.Equal(new Color(67 / 255f, 171 / 255f, 91 / 255f, 1), build.ContributionColor);
    }

    /// <summary>
    /// Puts notice and faction data into the hub before the page opens, so there is nothing left to
    /// wait for. The grades go to building types 1, 2 and so on by position: (5, 4) makes type 1
    /// grade 5 and type 2 grade 4.
    /// </summary>
    private DialogFactionBuild OpenBuildings(params uint[] grades)
    {
        Feed(new GetFactionNoticeDataReader(), new FactionNoticeMessage.Response(new FactionNotice("青云", 1, "", "", 1000, 2, 20, "兰若", Now.Ticks)));
        var data = new FactionMainInterFaceData();
        for (int i = 0; i < grades.Length; i++) data.p_FactionBuildList.Add(new FactionBuildData { buildTypeId = (uint)i + 1, buildGrade = grades[i] });
        Hub.InitFactionData(data);
        var build = Screen<DialogFactionBuild>();
        build.ShowDlg(true);
        Settle();
        return build;
    }

    /// <summary>
    /// The settle after the click gives the confirm box time to appear and the button time to
    /// accept the next press.
    /// </summary>
    private void PressUpgrade(DialogFactionBuild build)
    {
        UITest.Click(_f.Host, build.UpgradeButton.GameObject);
        Settle();
    }

    /// <summary>
    /// Lists the building types of the upgrade requests sent so far, oldest first, and is empty
    /// when there were none.
    /// </summary>
    private uint[] Upgrades() => SentOf(BuildUpgradeMessage.Id, static r => BuildUpgradeMessage.Request.Read(r).BuildTypeId).ToArray();

    [Fact]
    public void A_building_at_the_tables_top_level_tips_at_once_and_one_below_asks_first_and_sends_only_on_ok()
    {
        // the meeting hall at 5, the top level of the whole table; the shop at 4
        var build = OpenBuildings(5, 4);
        PressUpgrade(build);
        // At the top level the tip comes at once and no confirm box opens, so the player is not
        // asked about something that cannot happen.
        Assert.Equal((Word(11559), false), (TipManager.Instance.Last, ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>()));
        Assert.Empty(Upgrades());

        // Goes to the shop, which at grade 4 still has a level above it.
        build.Tabs[1].IsOn = true;
        PressUpgrade(build);
        var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
        UITest.Click(_f.Host, confirm.cancelBtn.GameObject);
        Settle();
        // Cancelling sends nothing and sets the current page to `NoPage`.
        Assert.Equal((0, DialogFactionBuild.NoPage), (Upgrades().Length, build.CurPage));

        PressUpgrade(build);
        UITest.Click(_f.Host, confirm.confirmBtn.GameObject);
        Settle();
        // The shop's tab is still on after the cancel, so the second press again concerns type 2.
        // The single entry also shows that the cancelled attempt was not sent later.
        Assert.Equal([2u], Upgrades());
        Assert.Equal(1, build.CurPage);
    }

    [Theory]
    // the server's answer: its tip, and whether the faction is asked for again
    [InlineData(BuildUpgradeMessage.PowerLack, 10697u, false)]
    [InlineData(BuildUpgradeMessage.ConditionLack, 11557u, false)]
    [InlineData(BuildUpgradeMessage.UpGradeSuccess, 11558u, true)]
    [InlineData(BuildUpgradeMessage.BuildlvMax, 11559u, false)]
    public void An_upgrade_answer_tips_and_only_a_success_asks_for_the_faction_again(byte result, uint tip, bool asks)
    {
        OpenBuildings(1, 1);
        // Taken after the page has opened, so that requests made on opening do not count as a
        // reaction to the answer.
        int asked = _f.Count(26, 27);
        // The answer carries a notice along with its result, whether it is a success or a failure.
        Feed(new FactionBuildUpGradeRead(), new BuildUpgradeMessage.Response(result, new FactionNotice("青云", 1, "", "", 1000, 2, 20, "兰若", Now.Ticks)));
        Assert.Equal((Word(tip), asked + (asks ? 1 : 0)), (TipManager.Instance.Last, _f.Count(26, 27)));
    }

    [Theory]
    // the text the edit ends with: the tip shown (0 none), what is sent (null nothing), what the field then holds
    [InlineData("旧公告", 11573u, null, "旧公告")]
    [InlineData("新公告", 0u, "新公告", "新公告")]
    [InlineData("", 0u, "", "")]
    [InlineData("外挂公告", 10003u, null, "编辑前")]
    public void Ending_a_notice_edit_sends_only_a_changed_clean_text(string typed, uint tip, string? sent, string after)
    {
        // Swaps the taboo table for one with a single word, 外挂. The text 外挂公告 contains it, while
        // the other typed texts do not.
        TabooNameTableManager.Instance.ClearTable();
        TabooNameTableManager.Instance.Load("taboo_name_data", System.Text.Encoding.UTF8.GetBytes("编号,关键字\n1,外挂\n"));
        UserInfo.Instance.PostId = 1001;
        var screen = Screen<DialogFactionNotice>();
        screen.ShowDlg(true);
        // The stored notice is 旧公告, the text against which an edit counts as changed or unchanged.
        Feed(new GetFactionNoticeDataReader(), new FactionNoticeMessage.Response(new FactionNotice("青云", 1, "宗旨", "旧公告", 1000, 2, 20, "兰若", Now.Ticks)));
        // the field at the start of the edit differs from the stored notice: a taboo text goes back to the former
        screen.NoticeField.SetTextWithoutNotify("编辑前");
        UITest.Click(_f.Host, screen.NoticeEditButton.GameObject);
        Settle();
        // A known tip is put in first. Where no new tip is expected, `Last` has to be this one
        // still.
        TipManager.Instance.ShowTip("mark");
        // The text is set silently and the end of the edit is then raised by hand, so the screen
        // handles just one event with the final text.
        screen.NoticeField.SetTextWithoutNotify(typed);
        screen.NoticeField.OnEndEdit.Invoke(typed);
        Assert.Equal(tip == 0 ? "mark" : Word(tip), TipManager.Instance.Last);
        // An unchanged or taboo text sends nothing. An emptied notice counts as a change and is
        // sent as an empty string, which is how a player clears it.
        Assert.Equal(sent == null ? [] : [sent], SentOf(AmendNoticeMessage.Id, static r => AmendNoticeMessage.Request.Read(r).Text));
        Assert.Equal(after, screen.NoticeField.Text);
    }

    /// <summary>
    /// States 1 and 2 show the sponsor and the approvals, where the 3 is the last value of the
    /// response. State 0 shows a single space in each label.
    /// </summary>
    public static TheoryData<byte, string, string> Impeachments => new()
    {
        { 1, "兰若", "3/10" },
        { 2, "兰若", "3/10" },
        { 0, " ", " " },
    };

    [Fact]
    public void The_tabless_hall_and_meeting_hall_leave_the_top_bars_tab_backing_off()
    {
        // the backing is on the bar above the screens: it covered the meeting panel's edge and the impeachment mask
        var bar = ZRUIHelper.Instance.GetInstance<DialogPublicUI>();
        Screen<DialogFactionMainInterface>().ShowDlg(true);
        Assert.False(bar.leftBgImage.GameObject.ActiveSelf);
        // The hall is still open when the meeting hall opens over it, so the second check covers
        // the two together.
        Screen<DialogFactionMeeting>().ShowDlg(true);
        Assert.False(bar.leftBgImage.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The test never opens the strip itself: showing the hall has to bring it up, and hiding the
    /// hall has to take it away.
    /// </summary>
    [Fact]
    public void The_hall_shows_the_chat_strip_over_itself()
    {
        var hall = Screen<DialogFactionMainInterface>();
        hall.ShowDlg(true);
        var strip = ZRUIHelper.Instance.GetInstance<DialogChatChannel>();
        Assert.True(strip.GameObject.ActiveSelf);
        // both on the dialog layer: the later sibling is drawn over the earlier
        Assert.Same(hall.Transform.Parent, strip.Transform.Parent);
        Assert.True(strip.Transform.GetSiblingIndex() > hall.Transform.GetSiblingIndex(), "the hall is drawn over its chat strip");
        hall.ShowDlg(false);
        Assert.False(strip.GameObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Impeachments))]
    public void The_meeting_hall_shows_the_last_state_and_blanks_it_when_none_runs(byte state, string sponsor, string approvals)
    {
        var meeting = Screen<DialogFactionMeeting>();
        meeting.ShowDlg(true);
        // A running impeachment is fed first, so that state 0 has something to blank. The state 0
        // response still carries a sponsor and 3 approvals, so blanking has to follow the state
        // and not missing values.
        Feed(new FactionAccuseMessageRead(), new FactionAccuseMessage.Response(1, "兰若", (Now + TimeSpan.FromHours(1)).Ticks | (1L << 62), 3));
        Feed(new FactionAccuseMessageRead(), new FactionAccuseMessage.Response(state, "兰若", (Now + TimeSpan.FromHours(1)).Ticks | (1L << 62), 3));
        Settle();
        Assert.Equal((sponsor, approvals), (meeting.Shown.Sponsor, meeting.Shown.Approvals));
        // One hour ahead, less the time already passed, begins with 0:59:5. Cutting the text to
        // six characters drops the digit that depends on timing.
        Assert.Equal(state == 0 ? " " : "0:59:5", state == 0 ? meeting.Shown.CountDown : meeting.Shown.CountDown[..6]);
        // State 1 alone disables the sponsor button; states 0 and 2 leave it usable.
        Assert.Equal(state != 1, meeting.SponsorButton.Enabled);
    }

    /// <summary>
    /// The button turns itself off for a second after a press and then on again. If a reply
    /// disables it within that second, the timer must not undo this.
    /// </summary>
    [Fact]
    public void An_impeachment_started_within_the_sponsor_buttons_shield_keeps_the_button_disabled_after_it()
    {
        var meeting = Screen<DialogFactionMeeting>();
        meeting.ShowDlg(true);
        meeting.AccuseButton.Press();
        // State 0 after pressing the accuse button leads to the open panel with a usable sponsor
        // button, the starting point for the press below.
        Feed(new FactionAccuseMessageRead(), new FactionAccuseMessage.Response(0, "", 0, 0));
        Assert.True(meeting.PanelShown && meeting.SponsorButton.Enabled);
        meeting.SponsorButton.Press();
        // the start and the state come back at once, inside the button's 1 s shield
        Feed(new FactionAccuseMessageRead(), new FactionAccuseMessage.Response(10, "", 0, 0));
        // State 1 is what has to keep the button off; it names the player as sponsor and arrives
        // while the shield still runs.
        Feed(new FactionAccuseMessageRead(), new FactionAccuseMessage.Response(1, UserInfo.Instance.strName, (Now + TimeSpan.FromHours(24)).Ticks | (1L << 62), 1));
        // One and a half seconds goes past the end of the shield, the moment at which the button
        // would be turned on again.
        _f.Host.StepSeconds(1.5f);
        Assert.False(meeting.SponsorButton.Enabled);
    }

    /// <summary>
    /// A minimal owner for the rows that keeps one selection. It stores the member's id next to the
    /// row, because a row may be refilled or replaced while the id stays valid.
    /// </summary>
    private sealed class Picker : IFactionMemberPicker
    {
        public string CurrentSelectFactionMemberItemID { get; set; } = "";
        public FactionMemberItem? Selected;

        public void SetCurrentSelectFactionMemberItem(FactionMemberItem item)
        {
            // The old row is unmarked before the new one is marked. In the other order, clicking
            // the selected row again would end with its mark removed.
            Selected?.SetSelectState(false);
            Selected = item;
            item.SetSelectState(true);
            CurrentSelectFactionMemberItemID = item.memberPlayerListData!.playerId;
        }
    }

    [Fact]
    public void A_flower_recipient_row_shows_its_member_and_keeps_its_mark_when_refilled_as_the_selection()
    {
        var picker = new Picker();
        // Builds a row from the real prefab. The picker is set before the row is filled, as
        // `RefreshItem` compares the member's id with the picker's selection.
        FactionMemberItem Row()
        {
            var row = GameObject.Instantiate(Templates.Load("ResourcesAB/Prefabs/UI/FactionMemberItem")).GetComponent<FactionMemberItem>()!;
            row.Init();
            row.Picker = picker;
            return row;
        }
        var member = new MemberPlayerListData { playerName = "柳如烟", playerId = "m1", playerGrade = 12 };
        var (first, second) = (Row(), Row());
        // The second argument is the figure shown last in the row, here 0.
        first.RefreshItem(member, 0);
        second.RefreshItem(new MemberPlayerListData { playerName = "白芷兰", playerId = "m2" }, 35);
        Assert.Equal(("柳如烟", "12", "派系成员", "0"), first.Shown);
        Assert.False(first.Selected);
        first.Button.OnClick.Invoke();
        Assert.Equal("m1", picker.CurrentSelectFactionMemberItemID);
        second.Button.OnClick.Invoke();
        // Choosing the second row has to clear the first, so at most one row is marked.
        Assert.Equal((false, true), (first.Selected, second.Selected));
        // This is a new row object, not the one that was clicked. It still comes up marked,
        // because its member has the id m2 that the picker remembers.
        var again = Row();
        again.RefreshItem(new MemberPlayerListData { playerName = "白芷兰", playerId = "m2" }, 35);
        Assert.True(again.Selected);
    }

    /// <summary>
    /// Quantities outside the range move to the nearer end: 99 with 5 left becomes 5, and 0 and -4
    /// become 1. Text that is no number gives 1, and with nothing left the field still shows 1.
    /// </summary>
    public static TheoryData<string, uint, string, bool, bool> Quantities => new()
    {
        // typed, units left, quantity shown, minus mask, plus mask
        { "99", 5, "5", true, true },
        { "3", 5, "3", false, false },
        { "0", 5, "1", true, false },
        { "-4", 5, "1", false, false },
        { "abc", 5, "1", true, false },
        { "2", 0, "1", true, true },
    };

    // two shown rows of one item: the list draws a row for each, both from the item's first row
    private const string ShopFixture = "编号,物品ID,物品名称,堆叠数量,排序,派系等级显示,购买周期,周期内购买上限,单次购买上限,货币类型,需要贡献,是否显示购买\n"
        + "1,100003,胭脂,5,1,1,1,10,10,0,20,1\n2,200001,随从碎片,1,2,1,3,5,5,0,50,1\n3,100004,玉料,2,3,1,2,1,1,0,80,0\n4,100003,胭脂,10,4,2,3,3,3,0,35,1\n";

    /// <summary>
    /// The shop rows come from the small fixture, so that prices and limits are known here. The
    /// items come from the game's own csv file, which supplies their data by item id.
    /// </summary>
    private static void LoadShop()
    {
        FactionShopTableManager.Instance.ClearTable();
        FactionShopTableManager.Instance.Load("paixi_mall_data", System.Text.Encoding.UTF8.GetBytes(ShopFixture));
        ItemTableManager.Instance.ClearTable();
        ItemTableManager.Instance.Load("item_data", Resources.LoadBytes("csvData/item_data.csv")!);
    }

    [Theory]
    [MemberData(nameof(Quantities))]
    public void The_shop_quantity_stays_between_one_and_what_is_left_and_prices_the_total(string typed, uint left, string shown, bool minus, bool plus)
    {
        LoadShop();
        var shop = Screen<DialogFactionShop>();
        shop.ShowDlg(true);
        // The goods list gives the units left per item. Item 100004 is in the fixture but not in
        // this response, and it gets no row.
        Feed(new FactionShopBuyReader(), new FactionShopMessage.Response(0, 1234567, 0, ValueList.Of(new FactionShopMessage.Goods(100003, 10), new FactionShopMessage.Goods(200001, left))));
        Assert.Equal(("1234567", "1,234,567"), (shop.Figures.Gong, shop.Figures.Money));
        // The item with two table rows appears twice in a row, which puts the piece costing 50 at
        // index 2.
        Assert.Equal(["胭脂", "胭脂", "随从碎片"], shop.m_factionShopList.Select(r => r.ShownName));
        var piece = shop.m_factionShopList[2];
        Assert.Equal(left == 0, piece.SoldOut);
        shop.OnRowChosen(piece);
        // Setting the text goes through the field's own change handling, which replaces it with
        // the corrected number before it is read back.
        shop.Quantity.Text = typed;
        Assert.Equal((shown, minus, plus), (shop.Quantity.Text, shop.Masks.Minus, shop.Masks.Plus));
        // The total uses the corrected quantity, not the typed one: 99 typed with 5 left costs 5
        // times 50, so 250.
        Assert.Equal((uint.Parse(shown, System.Globalization.CultureInfo.InvariantCulture) * 50).ToString(System.Globalization.CultureInfo.InvariantCulture), shop.TotalText);
    }

    [Theory]
    // the purchase's result: its tip, and whether the list is asked for again
    [InlineData(0, 10309u, true)]
    [InlineData(1, 11588u, false)]
    [InlineData(2, 11589u, false)]
    public void A_purchase_answer_tips_and_only_a_success_asks_for_the_list_while_the_rows_and_figures_wait_for_it(byte result, uint tip, bool asks)
    {
        LoadShop();
        var shop = Screen<DialogFactionShop>();
        shop.ShowDlg(true);
        var reader = new FactionShopBuyReader();
        Feed(reader, new FactionShopMessage.Response(FactionShopMessage.GetShopData, 1234567, 0, ValueList.Of(new FactionShopMessage.Goods(100003, 10))));
        // List requests and purchases share one message id, so they are told apart by the type
        // byte. The count starts here to leave out the request made on opening.
        int asked = SentOf(FactionShopMessage.Id, static r => FactionShopMessage.Request.Read(r).MessageType).Count(static t => t == FactionShopMessage.GetShopData);
        // The purchase answer brings a new contribution of 1000 and an empty goods list, which
        // must not be taken for an empty shop.
        Feed(reader, new FactionShopMessage.Response(FactionShopMessage.BuyGoods, 1000, result, ValueList<FactionShopMessage.Goods>.Empty));
        int askedAfter = SentOf(FactionShopMessage.Id, static r => FactionShopMessage.Request.Read(r).MessageType).Count(static t => t == FactionShopMessage.GetShopData);
        Assert.Equal((Word(tip), asked + (asks ? 1 : 0)), (TipManager.Instance.Last, askedAfter));
        // The player record takes the 1000 at once, but the screen keeps its old figure and both
        // rows until the next list arrives. This holds for failed purchases too.
        Assert.Equal(("1234567", 2, 1000u), (shop.Figures.Gong, shop.m_factionShopList.Count, UserInfo.Instance.dwUserHelpGong));
    }

    [Fact]
    public void The_event_log_shows_newest_first_with_its_sentences_and_filters_by_kind()
    {
        // Loads the items because one event below names an item id that has to be looked up.
        foreach (var (table, file) in new (IConfigTable, string)[] { (ItemTableManager.Instance, "item_data") })
        {
            table.ClearTable();
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        }
        var log = Screen<DialogFactionEvent>();
        log.ShowDlg(true);
        // The events are sent oldest first, and the log has to turn them round. They differ in
        // kind, the sixth value: d3 has 1, the others have 3.
        Feed(new FactionEventListReader(), new FactionEventListMessage.Response(ValueList.Of(
            new FactionEventListMessage.Event("d1", "t1", "P", "", 1000, 3, 1, 0, 0),
            new FactionEventListMessage.Event("d2", "t2", "P", "Q", 1001, 3, 5, 0, 0),
            new FactionEventListMessage.Event("d3", "t3", "P", "", 0, 1, 0, 999999, 4),
            new FactionEventListMessage.Event("d4", "t4", "P", "Q", 1000, 3, 8, 0, 0))));
        var lang = LanguageTableManager.Instance;
        // Two rows cover gaps in the data. The event d4 has no sentence for its type and shows an
        // empty text, and the item 999999 in d3 has no name, so its place in the sentence stays
        // empty. Both rows are kept.
        Assert.Equal(
            [
                ("d4", "t4", ""),
                ("d3", "t3", lang.ReplaceWords(12142, new List<string> { "P", "4", "" })),
                ("d2", "t2", lang.ReplaceWords(10696, new List<string> { "Q", "P", "长老" })),
                ("d1", "t1", lang.ReplaceWord(10466, "P")),
            ],
            log.rows.Select(r => r.Shown));
        // The task filter leaves the one event of kind 1; the personnel filter then shows the
        // three of kind 3, still newest first.
        log.Toggles.Task.IsOn = true;
        Assert.Equal(["d3"], log.rows.Select(r => r.Shown.Date));
        log.Toggles.Personnel.IsOn = true;
        Assert.Equal(["d4", "d2", "d1"], log.rows.Select(r => r.Shown.Date));
        // A new list is shown whole: d5 has kind 2 and yet appears, although the personnel toggle
        // stays on. The filter acts when a toggle changes, not when a list arrives.
        Feed(new FactionEventListReader(), new FactionEventListMessage.Response(ValueList.Of(new FactionEventListMessage.Event("d5", "t5", "P", "", 0, 2, 0, 0, 0))));
        Assert.Equal(["d5"], log.rows.Select(r => r.Shown.Date));
        Assert.True(log.Toggles.Personnel.IsOn);
    }

    /// <summary>
    /// Makes an applicant from a name, with an id derived from it. The grade can be set, so that
    /// two entries with one name can differ.
    /// </summary>
    private static ApplicantListMessage.Applicant Applicant(string name, uint grade = 10) => new(name, "id-" + name, 0, 0, grade, 1, 100);

    /// <summary>
    /// Opens the page before feeding the list, because a hidden page ignores lists. The 4 and the
    /// 20 are the two numbers of the member count it shows.
    /// </summary>
    private DialogFactionApplyfofList OpenApplicants(params ApplicantListMessage.Applicant[] applicants)
    {
        var page = Screen<DialogFactionApplyfofList>();
        page.ShowDlg(true);
        Feed(new GetApplyforJoinListReader(), new ApplicantListMessage.Response(4, 20, ValueList.Of(applicants)));
        Settle();
        return page;
    }

    /// <summary>
    /// Every application request sent so far, oldest first; tests look at the last one.
    /// </summary>
    private List<DisposeApplicationMessage.Request> Disposals() => SentOf(DisposeApplicationMessage.Id, DisposeApplicationMessage.Request.Read);

    /// <summary>
    /// The same result number means different things by request type: result 0 tips 10529 for a
    /// single applicant but 10894 for all of them. A result beyond the known ones, or the unknown
    /// type 2, gives no tip.
    /// </summary>
    public static TheoryData<byte, byte, uint> DisposalAnswers => new()
    {
        // request type, result, tip (0: none)
        { 0, 0, 10529 }, { 0, 1, 10530 }, { 0, 2, 10531 }, { 0, 3, 10697 }, { 0, 4, 10894 }, { 0, 5, 10895 }, { 0, 6, 0 },
        { 1, 0, 10894 }, { 1, 1, 10895 }, { 1, 2, 10896 }, { 1, 3, 10697 }, { 1, 4, 10530 }, { 1, 5, 0 },
        { 2, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(DisposalAnswers))]
    public void A_disposal_answer_tips_by_its_request_type_and_always_asks_for_the_applicants_again(byte type, byte result, uint tip)
    {
        UserInfo.Instance.PostId = 1003;
        OpenApplicants(Applicant("甲"));
        int asked = _f.Count(26, 33), tips = TipManager.Instance.Shown.Count;
        Feed(new BackApplyForResultReader(), new DisposeApplicationMessage.Response(type, result));
        // The applicants are asked for again whatever the answer was, even where no tip is shown.
        Assert.Equal(asked + 1, _f.Count(26, 33));
        if (tip == 0) Assert.Equal(tips, TipManager.Instance.Shown.Count);
        else Assert.Equal(Word(tip), TipManager.Instance.Last);
    }

    [Fact]
    public void The_applicants_page_lists_in_message_order_lights_its_tab_and_disposes_by_name()
    {
        UserInfo.Instance.PostId = 1003;
        var page = OpenApplicants(Applicant("乙"), Applicant("甲"), Applicant("乙", 30));
        // Two applicants share the name 乙 and end up as one row, which keeps the place of the
        // first. The list is therefore keyed by name, just as the requests are.
        Assert.Equal(["乙", "甲"], page.rows.Select(r => r.ShownName));
        Assert.Equal("4/20", page.ShownCount);
        var bar = Screen<DialogPublicUI>();
        Assert.True(bar.listViewToggleList[1].upgradeImg.GameObject.ActiveSelf);

        page.AllConsentButton.OnClick.Invoke();
        Settle();
        // Accepting everyone sends type 1 with the names in the order shown; the button on a
        // single row sends type 0 with that one name.
        Assert.Equal(new DisposeApplicationMessage.Request(1, ValueList.Of("乙", "甲"), 1), Disposals()[^1]);
        page.rows[1].ConsentButton.OnClick.Invoke();
        // Read before any frame has passed, so the button has to go off within the click itself,
        // and a second click cannot send the name twice.
        Assert.False(page.rows[1].ConsentButton.Enabled);
        Settle();
        Assert.Equal(new DisposeApplicationMessage.Request(0, ValueList.Of("甲"), 1), Disposals()[^1]);
        Assert.Equal(2, page.rows.Count); // the list waits for the server's next applicants

        // An empty list removes the rows and also the mark on the tab, which tells the player that
        // nobody is waiting.
        Feed(new GetApplyforJoinListReader(), new ApplicantListMessage.Response(5, 20, ValueList<ApplicantListMessage.Applicant>.Empty));
        Settle();
        Assert.Empty(page.rows);
        Assert.False(bar.listViewToggleList[1].upgradeImg.GameObject.ActiveSelf);
        page.AllConsentButton.OnClick.Invoke();
        // Waits longer than the usual settle before looking at the request.
        _f.Host.StepSeconds(1.5f);
        // With no rows left the button still sends its request, with an empty list of names.
        Assert.Equal(new DisposeApplicationMessage.Request(1, ValueList<string>.Empty, 1), Disposals()[^1]);
    }

    /// <summary>
    /// The hub still notifies when the page is hidden, so the page itself has to ignore it. Acting
    /// on it would send requests and show tips for a page the player has left.
    /// </summary>
    [Fact]
    public void A_hidden_applicants_page_ignores_lists_and_answers()
    {
        UserInfo.Instance.PostId = 1003;
        var page = OpenApplicants(Applicant("甲"));
        page.ShowDlg(false);
        Settle();
        int asked = _f.Count(26, 33), tips = TipManager.Instance.Shown.Count;
        Feed(new GetApplyforJoinListReader(), new ApplicantListMessage.Response(4, 20, ValueList<ApplicantListMessage.Applicant>.Empty));
        Feed(new BackApplyForResultReader(), new DisposeApplicationMessage.Response(0, 4));
        // The old row is still there although the hub received an empty list.
        Assert.Equal((1, asked, tips), (page.rows.Count, _f.Count(26, 33), TipManager.Instance.Shown.Count));
    }

    /// <summary>
    /// Post 1000 otherwise gets two tabs. On the applicants page the middle tab has to be there
    /// even so, or the open page would have no tab of its own.
    /// </summary>
    [Fact]
    public void An_ordinary_member_brought_to_the_applicants_page_sees_all_three_tabs_with_it_lit()
    {
        UserInfo.Instance.PostId = 1000;
        OpenApplicants(Applicant("甲"));
        var bar = Screen<DialogPublicUI>();
        Assert.Equal(3, bar.listViewToggleList.Count);
        // One applicant is waiting, but the mark on the tab stays off for this post; for post 1003
        // it is on.
        Assert.False(bar.listViewToggleList[1].upgradeImg.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The answer 9 is unknown and gives no tip, but the roster is asked for again all the same.
    /// </summary>
    public static TheoryData<byte, uint> KickAnswers => new() { { 1, 10697 }, { 2, 10532 }, { 3, 10698 }, { 4, 11342 }, { 9, 0 } };

    [Theory]
    [MemberData(nameof(KickAnswers))]
    public void A_kick_out_answer_tips_its_result_and_always_asks_for_the_roster_again(byte result, uint tip)
    {
        UserInfo.Instance.PostId = 1003;
        var members = Screen<DialogFactionMember>();
        members.ShowDlg(true);
        // Chooses a sort other than the first one, to show that the new request keeps the player's
        // choice. The counts are taken after it, since the toggle sends requests of its own.
        members.Toggles.Contribute.IsOn = true;
        int asked = _f.Count(26, 35), tips = TipManager.Instance.Shown.Count;
        Feed(new KickOutFactionReader(), new KickOutMemberMessage.Response(result));
        Assert.Equal(asked + 1, _f.Count(26, 35));
        Assert.Equal((byte)FactionMemberSort.Contribute, SentOf(FactionMemberListMessage.Id, r => FactionMemberListMessage.Request.Read(r).SortType)[^1]);
        if (tip == 0) Assert.Equal(tips, TipManager.Instance.Shown.Count);
        else Assert.Equal(Word(tip), TipManager.Instance.Last);
    }

    /// <summary>
    /// A successful exit leaves the faction screens without a tip. Dissolving asks for the roster
    /// only on success, cancelling asks either way, and the unknown operation 7 does nothing.
    /// </summary>
    public static TheoryData<byte, bool, uint, bool, bool> OperateAnswers => new()
    {
        // operation, succeeded, tip (0: none), asks the roster again, leaves for the main city
        { ExitOrDissolveMessage.ExitFac, true, 0, false, true },
        { ExitOrDissolveMessage.ExitFac, false, 11572, false, false },
        { ExitOrDissolveMessage.DissolveFac, true, 0, true, false },
        { ExitOrDissolveMessage.DissolveFac, false, 11571, false, false },
        { ExitOrDissolveMessage.CancelDissolve, true, 10855, true, false },
        { ExitOrDissolveMessage.CancelDissolve, false, 10858, true, false },
        { 7, true, 0, false, false },
    };

    [Theory]
    [MemberData(nameof(OperateAnswers))]
    public void A_leave_dissolve_or_cancel_answer_acts_by_its_operation(byte operation, bool succeeded, uint tip, bool asks, bool leaves)
    {
        UserInfo.Instance.PostId = 1003;
        // The hall is opened beneath the roster, so that leaving can be seen to close both of
        // them.
        Screen<DialogFactionMainInterface>().ShowDlg(true);
        var members = Screen<DialogFactionMember>();
        members.ShowDlg(true);
        Settle();
        int asked = _f.Count(26, 35), tips = TipManager.Instance.Shown.Count;
        Feed(new ExitOrDissolveOrCancelReader(), new ExitOrDissolveMessage.Response(operation, succeeded));
        Settle();
        Assert.Equal(asked + (asks ? 1 : 0), _f.Count(26, 35));
        if (tip == 0) Assert.Equal(tips, TipManager.Instance.Shown.Count);
        else Assert.Equal(Word(tip), TipManager.Instance.Last);
        Assert.Equal(!leaves, ZRUIHelper.Instance.DialogVisible<DialogFactionMember>());
        // Leaving closes the hall as well as the roster and ends on the main screen.
        if (leaves) Assert.Equal((false, true), (ZRUIHelper.Instance.DialogVisible<DialogFactionMainInterface>(), ZRUIHelper.Instance.DialogVisible<DialogMain>()));
    }

    /// <summary>
    /// Copies the player's two texts at the moment the notice notification arrives, which makes the
    /// order of notifying and storing visible.
    /// </summary>
    private sealed class TextsAtNotice : ZRUIObserver
    {
        /// <summary>
        /// Null until the notification comes, so a missing notification fails the comparison and
        /// does not pass unseen.
        /// </summary>
        public (string Pur, string Not)? Seen;

        public void OnDataChange(ZRBaseData eventData, int type, object? obj)
        {
            if (type == (int)DialogFactionsDataType.FactionNoticeData) Seen = (UserInfo.Instance.FactionPur, UserInfo.Instance.FactionNot);
        }
    }

    [Fact]
    public void The_notice_reply_tells_its_observers_before_the_player_record_takes_the_texts()
    {
        // Known old texts are stored first, so that old and new can be told apart inside the
        // notification.
        UserInfo.Instance.FactionPur = "旧宗旨";
        UserInfo.Instance.FactionNot = "旧公告";
        var seen = new TextsAtNotice();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.FACTIONS, seen);
        Feed(new GetFactionNoticeDataReader(), new FactionNoticeMessage.Response(new FactionNotice("青云", 1, "新宗旨", "新公告", 1000, 2, 20, "兰若", Now.Ticks)));
        // The manager is shared, so the observer is taken off again once the reply has been
        // handled.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.FACTIONS, seen);
        // Observers see the old texts in the player record and can compare them with the new ones
        // in the hub. Storing the texts first would take that comparison away from them.
        Assert.Equal(("旧宗旨", "旧公告"), seen.Seen);
        Assert.Equal(("新宗旨", "新公告"), (UserInfo.Instance.FactionPur, UserInfo.Instance.FactionNot));
    }

    /// <summary>
    /// A member card arrives for one person in a roster of two. The row is found by the member's
    /// id, not by its position.
    /// </summary>
    [Fact]
    public void A_members_card_refreshes_only_the_row_with_its_id()
    {
        UserInfo.Instance.PostId = 1003;
        var members = Screen<DialogFactionMember>();
        members.ShowDlg(true);
        Roster(0, 0, Member(UserInfo.Instance.strName, 1003, null), Member("柳如烟", 1000, TimeSpan.FromDays(2)));
        var card = new CmdPersonInfoMessageData { currentPersonId = "id-柳如烟" };
        // The card's entry is keyed by the same id that `Member` built from the name.
        card.infoDic["id-柳如烟"] = new Info { Id = "id-柳如烟", level = 33, vipLevel = 2, Fighting = 9876 };
        ZRDataSubjectManager.Instance.GetData<DialogPersonInfoData>().CheckInfo(card);
        Assert.Equal(("33", "9876"), (members.listViewMemberLists[1].ShownFigures.Grade, members.listViewMemberLists[1].ShownFigures.Military));
        // The player's row keeps the 10 and 100 from the roster, so the card did not touch it.
        Assert.Equal(("10", "100"), (members.listViewMemberLists[0].ShownFigures.Grade, members.listViewMemberLists[0].ShownFigures.Military));
        // The login text comes from the roster and has to survive the refresh, as the card was
        // given no login time.
        Assert.Equal("2天前", members.listViewMemberLists[1].ShownLogin);
    }
}
