/*
 * Drives the faction screens of the client through a headless main screen fixture and checks what
 * they show, send and store. A test feeds server messages through their readers, which fill
 * singleton data objects and tables, then steps the host's clock so that dialogs can react. It
 * then reads the result from the dialogs, the tip history or the log of sent messages. State lives
 * in process-wide managers, so a test sets the flags it depends on before it opens a screen. Sent
 * messages accumulate within a test, which is why several checks compare a count with an earlier
 * one.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Faction;

/// <summary>The faction door's screens over the main screen: the has-faction road, the list, founding and the main hall.</summary>
public sealed class FactionScreensTests : IDisposable
{
    /// <summary>
    /// The table holds a header and one forbidden word, 系统. The Sensitive row in Names is built on
    /// that word, so changing it here breaks that case.
    /// </summary>
    private readonly MainScreenFixture _f = new(before: static () =>
        TabooNameTableManager.Instance.Load("taboo_name_data", System.Text.Encoding.UTF8.GetBytes("编号,关键字\n1,系统\n")));

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up anew on each use, so the asserts read the same shared object that the message
    /// readers write to.
    /// </summary>
    private static DialogFactionData Hub => ZRDataSubjectManager.Instance.GetData<DialogFactionData>();

    private static T Screen<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.GetInstance<T>();

    private static bool Visible<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.DialogVisible<T>();

    /// <summary>
    /// Expected texts are taken from the language table by id, so a reworded entry does not break a
    /// test, while a wrong id does.
    /// </summary>
    private static string Word(uint id) => LanguageTableManager.Instance.GetContent(id);

    /// <summary>
    /// One simulated second, not real waiting. Without it the asserts would run before screen
    /// changes that need host steps have happened.
    /// </summary>
    private void Settle() => _f.Host.StepSeconds(1f);

    /// <summary>
    /// The defaults leave room, 5 of 20. Texts and the last number derive from the id, so Row(2)
    /// gives 派2, 首领2, 宗旨2 and 200, and an assert can tell which faction a screen shows.
    /// </summary>
    private static FactionListMessage.Faction Row(ulong id, uint cur = 5, uint sum = 20) => new(id, "派" + id, 2, cur, sum, "首领" + id, "宗旨" + id, 100 * (uint)id);

    /// <summary>
    /// Feeds a complete list that replaces the one before it; calling it without rows is the
    /// empty-list case.
    /// </summary>
    private void List(params FactionListMessage.Faction[] rows) => Feed(new GetFactionListReader(), new FactionListMessage.Response(ValueList.Of(rows)));

    /// <summary>
    /// A faction left out here has no state at all, which the screens treat differently from a
    /// state of false.
    /// </summary>
    private void States(params (ulong Id, bool Applied)[] states) =>
        Feed(new GetFactionListApplyStateRead(), new FactionApplyStateMessage.Response(ValueList.Of(states.Select(s => new FactionApplyStateMessage.State(s.Id, s.Applied)).ToArray())));

    /// <summary>
    /// Picks the join requests out of all sent messages by both halves of the message id, in
    /// sending order. The result covers the whole test so far, so expected lists grow: [1, 4]
    /// becomes [1, 4, 5, 6].
    /// </summary>
    private List<ulong> Applications() =>
        _f.Sent.Readers.Where(r => new MessageId(r.BigId, r.SmallId) == ApplyJoinFactionMessage.Id).Select(r => ApplyJoinFactionMessage.Request.Read(r).FactionId).ToList();

    /// <summary>
    /// Shows the dialog first and feeds the rows afterwards, as an answer would arrive. Settling
    /// before the return lets callers index factionPrefabList straight away.
    /// </summary>
    private DialogFactionList OpenList(params FactionListMessage.Faction[] rows)
    {
        var list = Screen<DialogFactionList>();
        list.ShowDlg(true);
        List(rows);
        Settle();
        return list;
    }

    /// <summary>
    /// Invokes the click handlers directly, without simulating a pointer, then lets a second pass
    /// so the effects can be asserted at once.
    /// </summary>
    private void Press(Button button)
    {
        button.OnClick.Invoke();
        Settle();
    }

    /// <summary>
    /// The server's word that an application was accepted closes the list the applicant looks at and asks whether she has a
    /// faction now (for the main screen's road); away from the list it asks nothing.
    /// </summary>
    [Fact]
    public void An_accepted_application_closes_the_shown_list_and_asks_for_the_faction()
    {
        OpenList(Row(1), Row(2));
        // Taken after opening, so that only requests caused by the push count towards the
        // difference.
        int asked = _f.Count(26, 28);
        Feed(new NotifyApplicantMessageRead(), new NotifyApplicantMessage.Push());
        Settle();
        Assert.False(Visible<DialogFactionList>());
        Assert.Equal(asked + 1, _f.Count(26, 28));

        // The list is closed by now, so the same push must leave the count where it was.
        Feed(new NotifyApplicantMessageRead(), new NotifyApplicantMessage.Push());
        Settle();
        Assert.Equal(asked + 1, _f.Count(26, 28));
    }

    /// <summary>
    /// Columns are has-faction, kind, came-from-dungeon and expected screen. Without a faction the
    /// kind makes no difference, and the dungeon flag diverts kind 0 from the main hall to the
    /// dungeon screen.
    /// </summary>
    public static TheoryData<bool, uint, bool, string> HasFactionRoads => new()
    {
        { false, 0, false, nameof(DialogFactionList) },
        { false, 1, false, nameof(DialogFactionList) },
        { true, 0, false, nameof(DialogFactionMainInterface) },
        { true, 0, true, nameof(DialogFactionPhotoCopy) },
        { true, 1, false, nameof(DialogFactionShop) },
        { true, 2, false, nameof(DialogFactionTask) },
    };

    [Theory]
    [MemberData(nameof(HasFactionRoads))]
    public void The_has_faction_answer_opens_the_screen_of_its_kind_or_the_list(bool has, uint kind, bool fromDungeon, string screen)
    {
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsFromFactionCopyBattle = fromDungeon;
        Feed(new IsHaveFactionReader(), new IsHaveFactionMessage.Response(has, kind));
        Settle();
        Assert.Equal(has, UserInfo.Instance.IsJoinFaction);
        // The expected screen is given as a type name, so the visible ones are collected by name
        // prefix. The check is Contains, so it would also pass with a second faction screen open.
        var shown = ZRUIHelper.Instance.RegisteredTypes.Where(t => t.Name.StartsWith("DialogFaction", StringComparison.Ordinal)
            && ZRUIHelper.Instance.GetInstance(t).GameObject.ActiveSelf).Select(t => t.Name).ToList();
        Assert.Contains(screen, shown);
        // The flag must be down after the answer in all cases, or a later answer would be led to
        // the dungeon screen again.
        Assert.False(ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsFromFactionCopyBattle);
    }

    [Fact]
    public void A_has_faction_answer_of_an_unknown_kind_opens_nothing()
    {
        // Kinds 0 to 2 have a screen; 3 is the first value beyond them.
        Feed(new IsHaveFactionReader(), new IsHaveFactionMessage.Response(true, 3));
        Settle();
        Assert.DoesNotContain(ZRUIHelper.Instance.RegisteredTypes, t => t.Name.StartsWith("DialogFaction", StringComparison.Ordinal)
            && ZRUIHelper.Instance.GetInstance(t).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_own_faction_record_takes_the_first_buildings_level_and_one_without_buildings_keeps_it()
    {
        // its joining ticks make the date; the role record's millisecond date stays as that record set it
        UserInfo.Instance.JoinFactionDateTicks = 1_700_000_000_000;
        // The first building in the message is type 2 at level 4, so the faction grade becomes 4.
        // Picking by type 1 would give 2, and by the last entry 1.
        Feed(new LoginFactionDataReader(), new FactionDataMessage.Response(9, "青云", new DateTime(2026, 12, 30).Ticks, 1003, ValueList.Of(
            new FactionDataMessage.Building(2, 4, 0), new FactionDataMessage.Building(1, 2, 0), new FactionDataMessage.Building(3, 1, 0))));
        Assert.Equal((true, 4u, 1003u, 3), (UserInfo.Instance.IsJoinFaction, UserInfo.Instance.FactionGrade, UserInfo.Instance.PostId, Hub.factionData!.listCount));
        Assert.Equal((new DateTime(2026, 12, 30), 1_700_000_000_000L), (UserInfo.Instance.JoinFactionDate, UserInfo.Instance.JoinFactionDateTicks));
        // With no building to read a level from, the grade stays 4, while the post still changes
        // from 1003 to 1000.
        Feed(new LoginFactionDataReader(), new FactionDataMessage.Response(9, "青云", 0, 1000, ValueList.Of<FactionDataMessage.Building>()));
        Assert.Equal((4u, 1000u), (UserInfo.Instance.FactionGrade, UserInfo.Instance.PostId));
    }

    [Fact]
    public void A_repeated_id_keeps_its_first_place_with_the_later_values_and_an_empty_list_still_asks_the_states()
    {
        // Faction 1 comes twice, with 5 and then 9 members. The result is (1, 9), (2, 5): the
        // later values land in the earlier place.
        List(Row(1), Row(2), Row(1, cur: 9));
        Assert.Equal([(1ul, 9u), (2ul, 5u)], Hub.m_factionListDataDic.Values.Select(f => (f.factionOnlyId, f.factionCurNum)));
        List();
        Assert.Empty(Hub.m_factionListDataDic);
        // Two lists were fed, one of them empty, and each led to one state request.
        Assert.Equal(2, _f.Count(26, 131));

        // Applicants are keyed by name, so the two called 甲 collapse into one entry that holds the
        // later player id b and grade 12.
        var applicants = new GetApplyforJoinListReader();
        Feed(applicants, new ApplicantListMessage.Response(3, 20, ValueList.Of(
            new ApplicantListMessage.Applicant("甲", "a", 0, 0, 10, 0, 100), new ApplicantListMessage.Applicant("甲", "b", 0, 0, 12, 0, 300))));
        Assert.Equal(("b", 12u), (Assert.Single(Hub.applyListRead!.ApplyforListDataDic.Values).p_PlayerId, Hub.applyListRead.ApplyforListDataDic["甲"].p_PlayerGrade));
    }

    [Fact]
    public void The_list_numbers_its_rows_in_message_order_and_a_selection_takes_its_apply_state()
    {
        // The ids 30, 10, 20 are in neither rising nor falling order, so a sorted list would fail
        // the row numbers below.
        var list = OpenList(Row(30), Row(10), Row(20, cur: 20, sum: 20));
        Assert.Equal(1, _f.Count(26, 31));
        Assert.Equal([("1", "派30", "2", "5/20", "首领30"), ("2", "派10", "2", "5/20", "首领10"), ("3", "派20", "2", "20/20", "首领20")],
            list.factionPrefabList.Select(r => r.Shown));
        Assert.True(list.ApplyControlsShown);
        Assert.Equal(Word(10389), list.ShownHeadline);

        // Faction 20 is left out on purpose, to have a row without a state to select later.
        States((30, true), (10, false));
        Press(list.factionPrefabList[0].Button);
        Assert.Equal((30ul, "宗旨30", Word(11565), false), (list.pitchOnFactionId, list.ShownPurpose, list.ShownJoinLabel, list.JoinButton.Interactable));
        Assert.Equal([true, false, false], list.factionPrefabList.Select(r => r.Framed));

        // a faction without a state leaves the join button as it was
        Press(list.factionPrefabList[2].Button);
        Assert.Equal((20ul, Word(11565)), (list.pitchOnFactionId, list.ShownJoinLabel));
        // Faction 10 has a state of false, which restores the join label and enables the button
        // that faction 30 had disabled.
        Press(list.factionPrefabList[1].Button);
        Assert.Equal((Word(10391), true), (list.ShownJoinLabel, list.JoinButton.Interactable));

        list.OnReturnBtnClick();
        Settle();
        // An id of 0 means that nothing is selected; returning from the list clears the selection.
        Assert.Equal(0ul, list.pitchOnFactionId);
    }

    [Fact]
    public void A_member_sees_the_selected_factions_rank_contribution_and_members_instead_of_the_apply_controls()
    {
        // Must be set before the list opens, since the headline and the choice between apply
        // controls and info panel are checked right after opening.
        UserInfo.Instance.IsJoinFaction = true;
        var list = OpenList(Row(1), Row(2));
        Assert.False(list.ApplyControlsShown);
        Assert.Equal(Word(11560), list.ShownHeadline);
        Press(list.factionPrefabList[1].Button);
        Assert.True(list.InfoPanelShown);
        Assert.Equal(("派2", "2", "200", "5/20"), list.ShownInfo);
    }

    [Fact]
    public void Joining_needs_rows_and_a_selection_with_room_and_sends_the_selected_faction_with_the_sent_tip()
    {
        // The refusals go in steps: no rows gives tip 11561, rows without a selection give 11562,
        // and only a selected faction with room sends a request.
        var list = OpenList();
        Press(list.JoinButton);
        Assert.Equal(Word(11561), TipManager.Instance.Shown[^1]);
        List(Row(4));
        Settle();
        Press(list.JoinButton);
        Assert.Equal(Word(11562), TipManager.Instance.Shown[^1]);
        Press(list.factionPrefabList[0].Button);
        Press(list.JoinButton);
        Assert.Equal([4ul], Applications());
        Assert.Equal("申请已发送，请等待派系审核", TipManager.Instance.Shown[^1]);

        // a full faction is not applied to and says why
        List(Row(4), Row(7, cur: 20, sum: 20));
        Settle();
        Press(list.factionPrefabList[1].Button);
        Press(list.JoinButton);
        Assert.Equal([4ul], Applications());
        Assert.Equal("派系人数已满", TipManager.Instance.Shown[^1]);
    }

    [Fact]
    public void A_new_list_frames_the_picked_faction_again_by_its_id_and_one_no_longer_listed_is_no_longer_picked()
    {
        var list = OpenList(Row(1), Row(2), Row(3));
        Press(list.factionPrefabList[1].Button);
        // The order is reversed while faction 2 stays picked, and joining afterwards still applies
        // to 2.
        List(Row(3), Row(2), Row(1));
        Settle();
        Assert.Equal(["2"], list.factionPrefabList.Where(r => r.Framed).Select(r => r.factionListData!.factionOnlyId.ToString()));
        Press(list.JoinButton);
        Assert.Equal([2ul], Applications());

        // Index 1 now holds faction 1, so a pick carried over by position would frame it. Instead
        // joining gives the nothing-selected tip and the applications stay at [2].
        List(Row(3), Row(1));
        Settle();
        Assert.DoesNotContain(list.factionPrefabList, r => r.Framed);
        Press(list.JoinButton);
        Assert.Equal([2ul], Applications());
        Assert.Equal(Word(11562), TipManager.Instance.Shown[^1]);
    }

    [Fact]
    public void One_key_skips_full_and_applied_factions_and_stops_at_one_without_a_state()
    {
        var list = OpenList(Row(1), Row(2, cur: 20, sum: 20), Row(3), Row(4), Row(5), Row(6));
        // Faction 1 is sent, 2 is full, 3 has already applied, 4 is sent, and 5 has no state and
        // ends the pass, so 6 is not reached despite its state of false.
        States((1, false), (2, false), (3, true), (4, false), (6, false));
        int asked = _f.Count(26, 31);
        Press(Screen<DialogFactionList>().GameObject.Transform.FindDeep("Button_OneKeyJoinFactions")!.GameObject.GetComponent<Button>()!);
        Assert.Equal([1ul, 4ul], Applications());
        Assert.Equal(asked, _f.Count(26, 31)); // the pass ended at faction 5: no tip, no new list

        // Now 5 has a state and 1 and 4 count as applied, so the pass reaches the end and adds 5
        // and 6. A completed pass shows a tip and requests the list once more.
        States((1, true), (2, false), (3, true), (4, true), (5, false), (6, false));
        Press(Screen<DialogFactionList>().GameObject.Transform.FindDeep("Button_OneKeyJoinFactions")!.GameObject.GetComponent<Button>()!);
        Assert.Equal([1ul, 4ul, 5ul, 6ul], Applications());
        Assert.Equal(Word(11564), TipManager.Instance.Shown[^1]);
        Assert.Equal(asked + 1, _f.Count(26, 31));
        Assert.Same(list, Screen<DialogFactionList>());
    }

    /// <summary>
    /// Seven characters pass and eight are too long. 系统* has both a forbidden word and a character
    /// that is not Chinese, and Sensitive wins, which fixes the order of those two checks.
    /// </summary>
    public static TheoryData<string, FactionNameFault> Names => new()
    {
        { "青云派系之名七", FactionNameFault.None },
        { "青云派系之名七八", FactionNameFault.TooLong },
        { "", FactionNameFault.Empty },
        { "系统*", FactionNameFault.Sensitive },
        { "青 云", FactionNameFault.NotChinese },
        { "青云1", FactionNameFault.NotChinese },
        { "青云a", FactionNameFault.NotChinese },
        { "青*云", FactionNameFault.NotChinese },
        { "龥", FactionNameFault.NotChinese }, // U+9FA5 is the last, U+9FA6 beyond
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Faction_names_are_checked_for_length_then_emptiness_then_the_characters(string name, FactionNameFault fault)
    {
        // The row's character is swapped for U+9FA6, so the value checked is the one just beyond
        // the accepted range.
        if (name == "龥") name = "\u9FA6";
        Assert.Equal(fault, FactionNameCheck.Check(name));
    }

    [Fact]
    public void Founding_sends_one_request_until_its_answer_and_a_success_leads_into_the_hall()
    {
        var list = OpenList(Row(1));
        var found = Screen<DialogCreatFactionTips>();
        found.ShowDlg(true);
        found.NameInput.Text = "青云派系之名七八";
        Press(found.SureButton);
        Assert.Equal(0, _f.Count(26, 29));
        found.NameInput.Text = "";
        Press(found.SureButton);
        Assert.Equal("请输入派系名！", TipManager.Instance.Shown[^1]);
        found.NameInput.Text = "青云";
        Press(found.SureButton);
        // The second press comes over two simulated seconds after the first and is still refused,
        // because the first request has no answer yet.
        _f.Host.StepSeconds(1.1f);
        Press(found.SureButton);
        Assert.Equal(1, _f.Count(26, 29));
        Assert.Equal("正在创建派系中，请稍后！", TipManager.Instance.Shown[^1]);

        // A refusal keeps the dialog and the typed name and clears the progress flag, which is
        // what lets the next press send again.
        Feed(new CreateFactionReader(), new CreateFactionMessage.Response(CreateFactionMessage.NameRepetition));
        Settle();
        Assert.Equal("创建失败，派系名重复！", TipManager.Instance.Shown[^1]);
        Assert.True(Visible<DialogCreatFactionTips>());
        Assert.Equal("青云", found.NameInput.Text);
        Assert.False(Hub.isInCreateFactionProgress);

        _f.Host.StepSeconds(1.1f);
        Press(found.SureButton);
        Feed(new CreateFactionReader(), new CreateFactionMessage.Response(CreateFactionMessage.CreatSucceed));
        Settle();
        Assert.Equal("创建成功！", TipManager.Instance.Shown[^1]);
        Assert.True(UserInfo.Instance.IsJoinFaction);
        Assert.False(Visible<DialogCreatFactionTips>());
        Assert.False(Visible<DialogFactionList>());
        Assert.True(Visible<DialogFactionMainInterface>());
        Assert.Equal(1, _f.Count(26, 27));
        Assert.Same(list, Screen<DialogFactionList>());
    }

    [Fact]
    public void The_founding_cost_icon_reads_as_its_currency_without_the_art()
    {
        ItemTableManager.Instance.Load("item_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "item_data.csv")));
        var found = Screen<DialogCreatFactionTips>();
        found.ShowDlg(true);
        // No sprite is available here, so the icon carries the currency's name as text in its
        // place.
        Assert.Equal((null, "元宝"), (found.CostIcon.Sprite, found.CostIcon.ArtText));
    }

    /// <summary>
    /// Replaces the own faction record with the given buildings, each as type and level; name and
    /// post stay fixed.
    /// </summary>
    private void Own(params (uint Type, uint Level)[] buildings) =>
        Feed(new LoginFactionDataReader(), new FactionDataMessage.Response(9, "青云", 0, 1003, ValueList.Of(buildings.Select(b => new FactionDataMessage.Building(b.Type, b.Level, 0)).ToArray())));

    [Fact]
    public void The_hall_draws_each_building_by_type_keeps_a_missing_ones_text_and_locks_the_dungeon_below_level_2()
    {
        var hall = Screen<DialogFactionMainInterface>();
        hall.ShowDlg(true);
        Own((1, 3), (2, 2), (3, 1), (4, 4));
        Settle();
        Assert.Equal(("青云", ("3", "2", "1", "4")), (hall.ShownName, hall.ShownLevels));
        // Type 1 becomes 5 and type 4 becomes 9 whatever their order. Types 2 and 3 are missing
        // and keep 2 and 1, and the unknown type 7 changes nothing.
        Own((4, 9), (1, 5), (7, 8));
        Assert.Equal(("5", "2", "1", "9"), hall.ShownLevels);

        Own((1, 1), (2, 1), (3, 1), (4, 1));
        Press(hall.PhotocopyButton);
        Assert.Equal(Word(10912), TipManager.Instance.Shown[^1]);
        // The dungeon depends on the building of type 3. When it is missing the dungeon stays
        // locked, as it does at level 1.
        Own((1, 1), (2, 1));
        Press(hall.PhotocopyButton);
        Assert.Equal(Word(10912), TipManager.Instance.Shown[^1]);
        // Opening must add no tip, so the count is taken before the level 2 record arrives.
        int tips = TipManager.Instance.Shown.Count;
        Own((1, 1), (2, 1), (3, 2));
        Press(hall.PhotocopyButton);
        Assert.Equal(tips, TipManager.Instance.Shown.Count);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogFactionPhotoCopy>());
    }

    [Fact]
    public void Folding_twice_brings_the_side_group_back_hit_testable()
    {
        var hall = Screen<DialogFactionMainInterface>();
        hall.ShowDlg(true);
        hall.StartPickTween();
        Settle();
        // Folded buttons are transparent and must also stop taking raycasts, or invisible buttons
        // would still catch clicks.
        Assert.All(hall.SideButtons, b => Assert.Equal((0f, false), (b.GameObject.GetComponent<Image>()!.Color.a, b.GameObject.GetComponent<Image>()!.RaycastTarget)));
        _f.Host.StepSeconds(1f);
        hall.StartPickTween();
        Settle();
        Assert.All(hall.SideButtons, b => Assert.Equal((1f, true), (b.GameObject.GetComponent<Image>()!.Color.a, b.GameObject.GetComponent<Image>()!.RaycastTarget)));
        Assert.False(hall.m_IsPick);
        Assert.Equal(0f, hall.FoldButton.Transform.LocalEulerAngles.Z, 0.01f);
    }

    /// <summary>
    /// The kind alone picks the tip. Whether the screens close depends on the removed flag, so the
    /// third case shows the tip and leaves both screens open.
    /// </summary>
    [Theory]
    [InlineData(KickedOutOfFactionMessage.KickFaction, true, 11569u)]
    [InlineData(KickedOutOfFactionMessage.DissolveFaction, true, 11568u)]
    [InlineData(KickedOutOfFactionMessage.KickFaction, false, 11569u)]
    public void A_removal_tips_its_kind_and_when_removed_closes_every_faction_screen(byte kind, bool removed, uint tip)
    {
        var hall = Screen<DialogFactionMainInterface>();
        hall.ShowDlg(true);
        var list = OpenList(Row(1));
        Feed(new IsBeKickOutFactionReader(), new KickedOutOfFactionMessage.Push(removed, kind));
        Settle();
        Assert.Equal(Word(tip), TipManager.Instance.Shown[^1]);
        Assert.Equal(!removed, Visible<DialogFactionList>());
        Assert.Equal(!removed, Visible<DialogFactionMainInterface>());
        if (removed) Assert.True(Visible<DialogMain>());
        // Closing hides the dialog but keeps its instance, so references to it stay valid.
        Assert.Same(list, Screen<DialogFactionList>());
    }
}
