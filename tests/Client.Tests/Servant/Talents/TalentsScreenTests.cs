/*
 * Drives the talents screen through its buttons, rows and hold steps, and checks both what it
 * draws and which requests it sends: 12 asks for the talents, 13 spends the picked fragments, 14
 * spends a single one while holding. The constructor loads tables, then the bag, then the
 * servants, and a test that needs other values delivers them again before opening the screen.
 * Answers are played by updating the records or the bag and then calling the hub's
 * UpdateAccomplishment. The dialogs are shared instances, so the helpers look them up anew at each
 * use.
 */
using Client.Tests.Retinue;
using Client.Tests.Servant;
using static Client.Tests.Retinue.RetinueFixture;

namespace Client.Tests.ServantTalents;

/// <summary>
/// The talents screen on the shipped talent tables: locks by open level, the caption by job, the
/// picks by tap, by one-key choice and by holding, the confirm and the spend's result codes.
/// Fragments: pages (blue, 10 each), notes (purple, 50 each) and a servant's pieces (orange, no talent experience).
/// </summary>
public sealed class TalentsScreenTests : IDisposable
{
    private const uint Page = 100110, Note = 100120, Piece = 101004;
    /// <summary>
    /// The fixture starts without servants of its own, so the two delivered in the constructor are
    /// the whole list that paging walks through.
    /// </summary>
    private readonly RetinueFixture _f = new(withServants: false);

    public TalentsScreenTests()
    {
        Shipped(AccomplishmentTableManager.Instance, "caiyi_data");
        Shipped(AccomplishmentDebrisExpTabelManager.Instance, "caiyi_spExp_data");
        Shipped(AccomplishmentUpgradeExpTableManager.Instance, "caiyi_exp_data");
        HubTables.Load(ItemTableManager.Instance, $"物品编号,名称,类别,品质\n{Page},才艺残页,2,2\n{Note},才艺札记,2,3\n{Piece},林婉儿碎片,2,4\n");
        // The page is put last in the bag on purpose for the row order: the screen must still list
        // it first.
        HubTables.Bag((Note, 4), (Piece, 3), (Page, 30));
        Deliver([Servant(HubTables.Card, 3, embattle: true), Servant(HubTables.Leader, 8)]);
    }

    public void Dispose() => _f.Dispose();

    private static DialogServantAccomplishment Screen => ZRUIHelper.Instance.GetInstance<DialogServantAccomplishment>();

    /// <summary>
    /// The control is found by its name in the dialog. The cast makes a control of another kind
    /// fail the test at once.
    /// </summary>
    private static string Text(string control) => ((ZRUIText)Screen[control]!).text.Content;

    private static float Fill(string control) => ((ZRUIImage)Screen[control]!).image.FillAmount;

    /// <summary>A servant with its ten talents at level 1 (talent 10000 at <paramref name="firstLevel"/> with <paramref name="firstExp"/>).</summary>
    private static ServantData Servant(uint id, uint level, bool embattle = false, uint firstLevel = 1, uint firstExp = 0)
    {
        var s = HubTables.Full(id, level: level, embattle: embattle, station: embattle ? EmbattlePositionType.One : EmbattlePositionType.None);
        // Ids 10000 to 10009 are the ten talents. Only the first takes the level and experience
        // passed in, so the others stay a constant background.
        for (uint t = 10000; t < 10010; t++)
            s.DicAccomplishment[t] = new AccomplishmentLevelData { Id = t, AccomplishmentLevel = t == 10000 ? firstLevel : 1, AccomplishmentExp = t == 10000 ? firstExp : 0 };
        return s;
    }

    /// <summary>The screen open on the first servant (the card, level 3) with talent 10000's panel.</summary>
    private static DialogServantAccomplishment Open(uint talentIndex = 0)
    {
        Screen.ShowDlg(true);
        Assert.Equal(HubTables.Card, Screen.CurrentServant!.Id);
        // The index is the slot's position, so 0 stands for talent 10000 and 1 for talent 10001.
        // This call goes past the slot's button.
        Screen.OnClickOneAccomplishment((int)talentIndex);
        return Screen;
    }

    /// <summary>
    /// Searches the current rows at each call, so a test does not hold on to a row from before a
    /// redraw. It throws if the item has no row.
    /// </summary>
    private DialogServantAccomplishment.Debris Row(uint item) => Screen.DebrisRows.First(r => r.TableData!.Id == item);

    [Fact]
    public void Slots_below_their_open_level_are_locked_and_tell_the_level_the_others_show_theirs()
    {
        var s = Screen;
        s.ShowDlg(true);
        Assert.Single(_f.Requests(12)); // the talents are asked for on opening
        // The ten slot names are the consecutive language entries 11506 to 11515, in slot order.
        Assert.Equal(Enumerable.Range(11506, 10).Select(i => Lang((uint)i)), s.Slots.Select(x => x.Name.Content));
        // the card is level 3: talents 10000/10001 open at 1, the rest at 5 and more
        Assert.Equal(new[] { false, false, true, true, true }, s.Slots.Take(5).Select(x => x.Lock.GameObject.ActiveSelf));
        Assert.Equal(Lang(11531).Replace("%s", "1"), s.Slots[0].Level.Content);
        Assert.True(s.Slots[0].Recommend.ActiveSelf);
        // The slot's button and its lock icon both lead to the same refusal, which names the open
        // level 5 in place of %s.
        s.Slots[2].Button.Press();
        Assert.Equal(Lang(11526).Replace("%s", "5"), TipManager.Instance.Last);
        s.Slots[3].Lock.Press();
        Assert.Equal(Lang(11526).Replace("%s", "5"), TipManager.Instance.Last);
        Assert.Equal(0u, s.CurrentAccomplishment); // a locked slot opens nothing
        s.Slots[0].Button.Press();
        Assert.True(s.UpgradePanelShown);
        // the first row is the page, then the others in bag order
        Assert.Equal(new[] { Page, Note, Piece }, s.DebrisRows.Select(r => r.TableData!.Id));
        Assert.Equal(DialogServantAccomplishment.FragmentSynthesisUse, Row(Note).TableData!.ChildUseType);
        Assert.Equal(DialogServantAccomplishment.ServantBreakUse, Row(Piece).TableData!.ChildUseType);
    }

    [Theory]
    [InlineData(1, "物攻")]
    [InlineData(2, "法攻")]
    [InlineData(3, "法攻")]
    public void A_talent_of_two_attributes_shows_the_one_of_the_servants_job(int job, string caption)
    {
        HubTables.Load(JobTableManager.Instance, "编号,职业类型,描述\n2,翰林,文\n3,杏林,医\n");
        HubTables.Load(RoleTableManager.Instance, "怪物编号,怪物名称,怪物类型,怪物品质,怪物等级,原型编号,怪物职业,随从信息放大比例,随从界面放大比例\n" +
            $"{HubTables.Card},小翠,3,3,1,1001,{job},0.5,0.8\n");
        // The servants are delivered again once the role row with the new job is loaded, and the
        // panel opened next shows that job's attribute.
        Deliver([Servant(HubTables.Card, 3, embattle: true), Servant(HubTables.Leader, 8)]);
        Open(1);
        // The amount shown is (level - 1) * 5, so level 1 has 0 now and 5 at the next level.
        Assert.Equal(caption, Text("AttributeNameTxt"));
        // 5 per level: level 1 shows 0 now, 5 next
        Assert.Equal(("0", "5", "lv1", "0/100"), (Text("CurrentAttributeTxt"), Text("NextAttributeTxt"), Text("LevelTxt"), Text("ExpTxt")));
    }

    [Fact]
    public void Taps_pick_one_row_at_a_time_up_to_its_count_and_preview_the_gain()
    {
        HubTables.Bag((Note, 2), (Page, 30));
        // Level 1 needs 100 experience, so starting at 60 lets two pages stay below the limit and
        // two notes go past it.
        Deliver([Servant(HubTables.Card, 3, embattle: true, firstExp: 60), Servant(HubTables.Leader, 8)]);
        var s = Open();
        Row(Page).OnClick();
        Row(Page).OnClick();
        // Two pages of 10 leave 28 of 30 and preview (60 + 20) / 100 = 0.8, while the bar of the
        // earned experience stays at 0.6.
        Assert.Equal((2, "28", "+20"), (s.SelectNumber, Row(Page).CountText, Text("addExpTxt")));
        Assert.Equal(0.8f, Fill("ExpBar1"), 3);
        Assert.Equal(0.6f, Fill("ExpBar"), 3);
        // another row drops the first row's picks
        Row(Note).OnClick();
        Row(Note).OnClick();
        Assert.Equal((2, "30", "0"), (s.SelectNumber, Row(Page).CountText, Row(Note).CountText));
        Assert.False(Row(Page).Selected);
        Assert.Equal(1f, Fill("ExpBar1")); // 60 + 100 is past the 100 needed
        Assert.Equal("+100", Text("addExpTxt"));
        // The row's two notes are both picked already, so the third tap changes nothing and only
        // shows a tip.
        Row(Note).OnClick(); // more than the row holds
        Assert.Equal(2, s.SelectNumber);
        Assert.Equal(Lang(11991), TipManager.Instance.Last);

        s.OnClickUseDebris(); // the focused row alone
        var use = _f.Requests(13).Single();
        // The request holds the servant, the talent, the number of different items, then the item
        // ids and after them the counts. Here that is one item, the note, twice.
        Assert.Equal((HubTables.Card, 10000u, 1u, Note, 2u), (use.ReadUint32(), use.ReadUint32(), use.ReadUint32(), use.ReadUint32(), use.ReadUint32()));
        // Sending releases the focus, so the next pick starts afresh.
        Assert.Null(s.FocusedRow);
    }

    /// <summary>Ticks (blue, purple, orange, red), the talent's level and experience → the rows picked and the gain shown.</summary>
    public static TheoryData<bool, bool, bool, uint, uint, uint[], string> Choices => new()
    {
        { false, false, false, 1, 0, [], "" },
        { true, true, true, 1, 0, [Page, Note], "+500" },   // pages 300 + notes 200 of the 1000 to the cap; the orange pieces give nothing and stay
        { false, true, true, 1, 0, [Note], "+200" },
        { true, true, false, 4, 350, [Page, Note], "+500" }, // whole stacks: the cap 50 away is not considered
        { true, true, true, 5, 0, [Page, Note], "+500" },    // at the cap (the card's level 5) too; the confirm then sends nothing
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_one_key_choice_picks_whole_stacks_of_the_ticked_qualities_that_give_experience(bool blue, bool purple, bool orange, uint level, uint exp,
        uint[] picked, string shown)
    {
        // The card is level 5 here, and a talent can't rise above its servant's level, so the
        // cases at talent levels 1 and 4 have room while level 5 is the cap.
        Deliver([Servant(HubTables.Card, 5, embattle: true, firstLevel: level, firstExp: exp), Servant(HubTables.Leader, 8)]);
        var s = Open();
        s.OnClickOpenAKeyChoice();
        var choice = ZRUIHelper.Instance.GetInstance<DialogAKeyChoice>();
        // The ticks start empty, so each case sets the three it needs from a known state.
        Assert.All(choice.Toggles, t => Assert.False(t.IsOn));
        choice.Toggles[0].IsOn = blue;
        choice.Toggles[1].IsOn = purple;
        choice.Toggles[2].IsOn = orange;
        ((ZRUIButton)choice["ConfirmBtn"]!).button.Press();
        Assert.Equal(picked, s.DebrisRows.Where(r => r.Selected).Select(r => r.TableData!.Id));
        Assert.Equal(shown, Text("addExpTxt"));
        // Without a pick there is nothing to send, so the case ends here.
        if (picked.Length == 0) return;
        s.OnClickUseDebris(); // every picked row's whole stack
        // At the cap the choice still picks stacks and shows their gain. The confirm is what
        // refuses, with a tip and no request.
        if (level == 5)
        {
            Assert.Empty(_f.Requests(13));
            Assert.Equal(Lang(11527), TipManager.Instance.Last);
            return;
        }
        var use = _f.Requests(13).Single();
        // The servant and talent ids are read only to move the reader on to the item count.
        use.ReadUint32();
        use.ReadUint32();
        uint n = use.ReadUint32();
        // Reading advances the request, and the ids come before the counts. ToList forces the ids
        // to be read now; left lazy, they would be read after the counts and the two lists would
        // swap.
        var ids = Enumerable.Range(0, (int)n).Select(_ => use.ReadUint32()).ToList();
        var counts = Enumerable.Range(0, (int)n).Select(_ => use.ReadUint32()).ToList();
        Assert.Equal(picked, ids);
        // A whole stack means 30 pages or 4 notes, the amounts put in the bag by the constructor.
        Assert.Equal(picked.Select(id => id == Page ? 30u : 4u), counts);
    }

    [Fact]
    public void Closing_the_choice_by_mask_or_cancel_hands_nothing_over_and_a_second_tap_in_half_a_second_is_ignored()
    {
        var s = Open();
        s.OnClickOpenAKeyChoice();
        var choice = ZRUIHelper.Instance.GetInstance<DialogAKeyChoice>();
        choice.Toggles[0].IsOn = true;
        var mask = ((ZRUIButton)choice["MaskBtn"]!).button;
        mask.Press();
        // The press disables the button for a moment, which is what swallows a second tap.
        // Stepping 0.6 seconds goes past that half second.
        Assert.False(mask.Enabled);
        _f.Host.StepSeconds(0.6f);
        Assert.True(mask.Enabled);
        Assert.DoesNotContain(s.DebrisRows, r => r.Selected);
        // The same dialog instance opens again, so the tick left on blue would still be there if
        // opening did not clear it.
        s.OnClickOpenAKeyChoice();
        Assert.All(choice.Toggles, t => Assert.False(t.IsOn)); // every opening starts unticked
        ((ZRUIButton)choice["CancelBtn"]!).button.Press();
        Assert.DoesNotContain(s.DebrisRows, r => r.Selected);
    }

    [Fact]
    public void Holding_a_row_uses_one_fragment_at_every_step_from_the_third()
    {
        var s = Open();
        var row = Row(Page);
        // The test calls the hold step directly instead of waiting for a timer. The first two
        // steps send nothing, so a short press spends no fragment.
        row.OnHold(null);
        row.OnHold(null);
        Assert.Empty(_f.Requests(14));
        row.OnHold(null);
        var one = _f.Requests(14).Single();
        Assert.Equal((HubTables.Card, 10000u, Page), (one.ReadUint32(), one.ReadUint32(), one.ReadUint32()));
        Assert.Equal("+10", Text("addExpTxt"));
        row.OnHold(null); // the answer is not awaited
        Assert.Equal(2, _f.Requests(14).Count);
        // the answer while the row is still held: the row is refreshed in place and the hold goes on
        row.Press.isPointDown = true;
        // Plays the answer: the bag first loses the used page, then the hub announces the result,
        // so the redraw already finds 29.
        HubTables.Bag((Note, 4), (Piece, 3), (Page, 29));
        Hub.UpdateAccomplishment(new UseDebrisData { ServantId = HubTables.Card, AccomplishmentId = 10000 });
        Assert.Contains(row, s.DebrisRows);
        Assert.Equal("29", row.CountText);
        // The step count outlives the refresh. One more step sends at once, without two silent
        // ones before it.
        row.OnHold(null);
        Assert.Equal(3, _f.Requests(14).Count);
    }

    [Fact]
    public void A_talent_at_the_servants_level_is_capped_for_confirm_and_hold()
    {
        // The talent is at level 3, the same as the card, so it has no room to grow.
        Deliver([Servant(HubTables.Card, 3, embattle: true, firstLevel: 3), Servant(HubTables.Leader, 8)]);
        var s = Open();
        // Picking is still allowed at the cap. The refusal comes only at the confirm.
        Row(Page).OnClick();
        s.OnClickUseDebris();
        Assert.Equal(Lang(11527), TipManager.Instance.Last);
        Row(Page).OnHold(null);
        Row(Page).OnHold(null);
        Row(Page).OnHold(null);
        Assert.Empty(_f.Requests(13));
        Assert.Empty(_f.Requests(14));
        // The refused attempts have left no pick behind, so this confirm answers with the tip for
        // an empty choice and not the one for the cap.
        s.OnClickUseDebris(); // nothing picked now
        Assert.Equal(Lang(11529), TipManager.Instance.Last);
    }

    /// <summary>
    /// Code 5 and code 2 each have their own tip, and code 0 is the silent success.
    /// </summary>
    [Theory]
    [InlineData(5, 11528u)]
    [InlineData(2, 11527u)]
    [InlineData(0, 0u)]
    public void A_spend_result_redraws_from_the_records_and_tells_its_code(byte back, uint tip)
    {
        var s = Open();
        // A silent result can only be shown by the number of tips staying the same, so the count
        // is taken before the answer.
        int tips = TipManager.Instance.Shown.Count;
        // The new level and experience come with the servant record. The result names only
        // servant, talent and code, so the records must be delivered before it.
        Deliver([Servant(HubTables.Card, 3, embattle: true, firstLevel: 2, firstExp: 40), Servant(HubTables.Leader, 8)]);
        Hub.UpdateAccomplishment(new UseDebrisData { ServantId = HubTables.Card, AccomplishmentId = 10000, Back = back });
        // Level 2 of talent 10000 gives (2 - 1) * 50 = 50 now and 100 next, with 40 of the 200
        // experience that this level needs.
        Assert.Equal(("lv2", "40/200", "50", "100"), (Text("LevelTxt"), Text("ExpTxt"), Text("CurrentAttributeTxt"), Text("NextAttributeTxt")));
        Assert.Equal(Lang(11531).Replace("%s", "2"), s.Slots[0].Level.Content);
        if (tip == 0) Assert.Equal(tips, TipManager.Instance.Shown.Count);
        else Assert.Equal(Lang(tip), TipManager.Instance.Last);
    }

    [Fact]
    public void Paging_stops_at_either_end_without_a_sound()
    {
        var s = Open();
        // The card is the first servant, so turning left changes nothing.
        s.OnClickTurnLeftBtn();
        Assert.Equal(HubTables.Card, s.CurrentServant!.Id);
        s.OnClickTurnRightBtn();
        Assert.Equal(HubTables.Leader, s.CurrentServant!.Id);
        // The leading role shows the player's name.
        Assert.Equal(UserInfo.Instance.strName, Text("ServantName"));
        Assert.Equal(Lang(11958).Replace("%s", "8"), Text("ServantLevel"));
        // In this setup a sound shows up as a logged error ending in its id, so counting those
        // lines before and after the last turn tells whether one was asked for.
        int sounds = _f.Log.Errors.Count(e => e.EndsWith("ID:51003", StringComparison.Ordinal));
        s.OnClickTurnRightBtn();
        Assert.Equal(HubTables.Leader, s.CurrentServant!.Id);
        Assert.Equal(sounds, _f.Log.Errors.Count(e => e.EndsWith("ID:51003", StringComparison.Ordinal)));
    }
}
