/*
 * Tests the companion main screen by showing it, feeding it a companion list through the response
 * handler and reading back its slots, cards, radar, tabs and bubble. Arrive builds the list
 * answer, and Roster is the usual five companions, whose seen and lasting intimacy differ on
 * purpose for the second. The head slots follow the lasting grade while cards and locks follow the
 * last-seen one, which many of the expected values rest on. The chosen tab lives in the shared
 * companion data, so tests that need the second tab set it before showing the screen.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Client.Tests.Companion;

/// <summary>The companion main screen over the shipped companion tables, fed the server's companion list: head slots, cards and their locks, rough values and radar, tabs, clicks and the bubble.</summary>
public sealed class CompanionMainTests : IDisposable
{
    /// <summary>
    /// Owns the stage, the record of sent messages and the log that the tests read; it must be
    /// disposed so the next test starts on its own stage.
    /// </summary>
    private readonly MainScreenFixture _f;

    public CompanionMainTests()
    {
        // The names, lock rules, grade rows and chat lines checked below come from these shipped
        // tables, so a change to that data can change the expected values.
        _f = CompanionFixture.OnMainScreen(static () => ShippedTables.Load(
            (CompanionTypeTableManager.Instance, "accompany_type_data"), (AccompanyIntimacyTableManager.Instance, "accompany_intimacy_data"),
            (CompanionLVTableManager.Instance, "accompany_lv_data"), (CompanionLVSZTableManager.Instance, "accompany_lvSz_data"),
            (CompanionRandomChatTableManager.Instance, "accompany_suijiLt_data"), (CompanionGwPropChatTableManager.Instance, "accompany_gwprop_data")));
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Holds the current tab and the selected companion outside the screen, so both can be set
    /// before showing and read after a click.
    /// </summary>
    private static DialogCompanionData Data => ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();

    private static DialogCompanionMain Screen => ZRUIHelper.Instance.GetInstance<DialogCompanionMain>();

    /// <summary>The server's companion list: (companion, last lasting intimacy, lasting intimacy), and extra rough points.</summary>
    private static void Arrive(IEnumerable<(uint Id, uint Last, uint Perpetual)> companions, params (uint Id, uint Value)[] extras) =>
        new CmdCompanionNPCMessageResponseData().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new C.NpcInfo(true,
            new ValueList<C.Companion>(companions.Select(c => new C.Companion(c.Id, c.Id, 0, c.Last, c.Perpetual))),
            new ValueList<C.Rough>(extras.Select(e => new C.Rough(e.Id, e.Value))))).Data));

    // 10001's lasting grade is 2 but its last-seen grade 0: the cards and the lock rule go by the last one
    private static readonly (uint, uint, uint)[] Roster = [(10000, 150, 150), (10001, 90, 320), (10002, 0, 0), (10003, 0, 0), (10004, 0, 0)];

    [Fact]
    public void Showing_asks_for_the_list_whose_arrival_fills_head_slots_cards_rough_values_and_radar()
    {
        var screen = Screen;
        screen.ShowDlg(true);
        var ask = Assert.Single(_f.Sent.Readers, r => (r.BigId, r.SmallId) == (33, 1));
        Assert.Equal(C.GetNpcInfo, ask.ReadUint8());
        // Nothing follows the sub type: the question carries no companion id.
        Assert.Equal(0, ask.Remaining);
        Assert.Equal(["砚之", "慕白", "景行", "云舟", "承钧"], screen.npcHeadIntimcyComponentList.Select(h => h.NPCNameText.Content));
        Assert.Equal(["才艺", "德行", "容貌", "心计", "人脉", "家世"], screen.npcPlayerRoughlyComponentList.Select(r => r.RoughlyNameText.Content));
        // Names of slots and rough values come from the tables at once, but cards wait for the
        // server's list.
        Assert.Empty(screen.NPCItemList);

        // The pair (2, 7) adds 7 extra points to rough value 2 on top of what the grades give.
        Arrive(Roster, (2, 7));

        // Slots use the lasting intimacy: 150 is grade 1 and 320 is grade 2.
        Assert.Equal(["1", "2", "0", "0", "0"], screen.npcHeadIntimcyComponentList.Select(h => h.NPCIntimacyValueText.Content));
        // Cards use the last-seen intimacy, so the second companion's 90 shows grade 0 although
        // its lasting 320 is grade 2.
        Assert.Equal(["1", "0", "0", "0", "0"], screen.NPCItemList.Select(c => c.NpcLevel_txt.Content));
        // The second card is open because the first companion has grade 1. The third needs grade 1
        // of the second, whose last-seen grade is 0, so it stays locked despite the lasting grade
        // 2.
        Assert.Equal([true, true, false, false, false], screen.NPCItemList.Select(c => c.NpcNature_Btn.Interactable));
        Assert.Equal(["", "", "与慕白亲密度\n达到1级开启", "与景行亲密度\n达到2级开启", "VIP3\n开启"], screen.NPCItemList.Select(c => c.Npcunlock_txt.Content));
        // A locked card carries a material on its picture and an open one has none.
        Assert.Equal([false, false, true, true, true], screen.NPCItemList.Select(c => c.Npc_Img.Material != null));
        // the grade rows: 1 of 300000, 2 of 300003 and grade 0 of the other three; 7 extra points on id 2
        uint[] totals = [60 + 90 + 3 * 30, 50 + 75 + 3 * 25 + 7, 40 + 60 + 3 * 20, 30 + 45 + 3 * 15, 20 + 30 + 3 * 10, 10 + 15 + 3 * 5];
        // For the second value 50 + 75 + 3 × 25 + 7 = 207; the other five have no extra points, so
        // the first is 60 + 90 + 3 × 30 = 240.
        Assert.Equal(totals.Select(t => t.ToString()), screen.npcPlayerRoughlyComponentList.Select(r => r.RoughlyValueText.Content));
        // Each corner is the value's share of the player's ceiling, 10 × 50 + 1000 = 1500, so 240
        // stands at 0.16. Only the first six distances belong to the six values.
        Assert.Equal(totals.Select(t => t / (10f * 50 + 1000)), screen.zRPolygonPast.VerticesDistances.Take(6));
    }

    [Fact]
    public void A_list_of_more_than_five_companions_shows_every_card_and_a_card_past_the_fifth_opens_nothing()
    {
        Screen.ShowDlg(true);
        Arrive([.. Roster, (20000, 0, 0)]);
        Assert.Equal(6, Screen.NPCItemList.Count);
        // Slots count from 1, so 6 is the added companion's card. The handler is called directly,
        // and must log its index error and leave the companion screen closed.
        Screen.OnNPCButtonClick(6);
        Assert.Contains(DialogCompanionMain.ClickIndexError, _f.Log.Errors);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCompanion>());
    }

    [Fact]
    public void Opened_on_the_attributes_tab_it_hides_the_cards_and_builds_none_until_the_first_tab()
    {
        // Set before showing, because the screen picks its opening tab from this flag.
        Data.CurrentToggleOne = false;
        Screen.ShowDlg(true);
        var tabs = ZRUIHelper.Instance.GetInstance<DialogPublicUI>().listViewToggleList;
        Assert.Equal([false, true], tabs.Select(t => t.onClickImg.GameObject.ActiveSelf));
        // The list is kept but no card is built while the attributes tab is up.
        Arrive(Roster);
        Assert.False(Screen.NPCshowImg.GameObject.ActiveSelf);
        Assert.Empty(Screen.NPCItemList);

        // The first tab builds the five cards from the list that came earlier, without a new
        // answer, and sets the flag back to true.
        tabs[0].toggleBtn.Press();
        Assert.True(Screen.NPCshowImg.GameObject.ActiveSelf);
        Assert.Equal(5, Screen.NPCItemList.Count);
        Assert.True(Data.CurrentToggleOne);
    }

    [Fact]
    public void With_no_companion_records_the_first_tab_shows_the_panel_and_keeps_the_tab_flag()
    {
        Data.CurrentToggleOne = false;
        Screen.ShowDlg(true);
        // No list has arrived, so the tab shows an empty panel. The flag stays false, unlike after
        // a press with records present.
        Screen.ToggleOne();
        Assert.True(Screen.NPCshowImg.GameObject.ActiveSelf);
        Assert.Empty(Screen.NPCItemList);
        Assert.False(Data.CurrentToggleOne);
    }

    /// <summary>
    /// Each row is a slot counted from 1, the companion it selects and whether its screen opens.
    /// Slot 4 waits for the third companion to reach grade 2.
    /// </summary>
    public static TheoryData<int, uint, bool> Clicks => new()
    {
        { 1, 10000, true },
        { 3, 10002, false },  // its prerequisite's last grade is still 0
        { 4, 10003, false },
        { 5, 10004, false },  // VIP 3 only; the player has VIP 2
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_head_slot_selects_its_companion_and_opens_the_companion_screen_only_when_open(int slot, uint companion, bool opens)
    {
        Screen.ShowDlg(true);
        Arrive(Roster);
        Screen.npcHeadIntimcyComponentList[slot - 1].NPCButton.Press();
        // The selection changes even when the companion is locked; only the opening of its screen
        // is refused.
        Assert.Equal(companion, Data.CurrentCompanionNPCID);
        Assert.Equal(opens, ZRUIHelper.Instance.DialogVisible<DialogCompanion>());
        // The tip is checked for locked slots only; for open ones both sides are null.
        Assert.Equal(opens ? null : "尚未开启，请先提升前置伴侣的亲密度或VIP等级", opens ? null : TipManager.Instance.Last);
    }

    [Fact]
    public void The_bubble_goes_after_its_time_and_a_tap_on_the_player_draws_a_line_and_restarts_it()
    {
        Screen.ShowDlg(true);
        Assert.True(Screen.BubbleShown);
        // A line was really drawn for the player, not the filler used when no row matches.
        Assert.NotEqual(CompanionRandomChatTableManager.NoLine, Screen.PlayerSayWordsText.Content);
        _f.Host.StepSeconds(1.5f);
        // Tapped 1.5 s in, before the first 2 s are over; without a restart the bubble would be
        // gone at the next check.
        Screen.PlayerButton.Press();
        _f.Host.StepSeconds(1.5f); // 3 s after showing, 1.5 s after the tap: constant 11053 is 2 s
        Assert.True(Screen.BubbleShown);
        // Now 2.2 s after the tap, past the 2 s of the restarted time.
        _f.Host.StepSeconds(0.7f);
        Assert.False(Screen.BubbleShown);
        Screen.ShowDlg(false);
        // A new showing brings the bubble back although its time had run out before.
        Screen.ShowDlg(true);
        Assert.True(Screen.BubbleShown);
    }
}
