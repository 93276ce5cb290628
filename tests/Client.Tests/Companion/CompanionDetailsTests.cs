/*
 * Checks the companion details pages together with the chooser and the rough attribute panel,
 * which draw on the same companion data. Replies enter at the data object through Arrive and
 * Keepsake rather than as frames, and outgoing requests are counted by type with Asked. A page
 * turn takes two calls, GoToPage and then OnEndDrag, after which the new page's companion is the
 * current one. Tests needing exact figures swap a table's rows through HubLoad, so the expected
 * numbers belong to those rows and not to the shipped data.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Companion;

/// <summary>The companion details pages over the shipped companion tables: the requests of each opening, the shown companion's texts and keepsake line, and page turns.</summary>
public sealed class CompanionDetailsTests : IDisposable
{
    private readonly MainScreenFixture _f;

    public CompanionDetailsTests()
    {
        _f = CompanionFixture.OnMainScreen(static () => ShippedTables.Load(
            (CompanionTypeTableManager.Instance, "accompany_type_data"), (AccompanyIntimacyTableManager.Instance, "accompany_intimacy_data"),
            (CompanionLVTableManager.Instance, "accompany_lv_data"), (CompanionLVSZTableManager.Instance, "accompany_lvSz_data"),
            (CompanionGwPropChatTableManager.Instance, "accompany_gwprop_data"), (CompanionConfessionTableManager.Instance, "accompany_biaobai_data"),
            (AttributeTableManager.Instance, "prop_data")));
    }

    public void Dispose() => _f.Dispose();

    private static DialogCompanionData Data => ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();

    private static DialogCompanionDetails Screen => ZRUIHelper.Instance.GetInstance<DialogCompanionDetails>();

    /// <summary>
    /// The sub-type byte is read only once the ids match, as other messages need not begin with
    /// one. Counting the same messages again in a later call relies on Readers giving readers that
    /// start at the body each time.
    /// </summary>
    private int Asked(CompanionNPCMessageType type) => _f.Sent.Readers.Count(r => (r.BigId, r.SmallId) == (33, 1) && r.ReadUint8() == (byte)type);

    /// <summary>10000 at 150 (grade 1 of 300 for grade 2), 10001 at 320 (grade 2), the other three at 0.</summary>
    private static void Arrive() => Data.RefreshCompanionNPCInfo(new Dictionary<uint, CompanionNPCInfo>
    {
        [10000] = new(10000, 0, 150, 150), [10001] = new(10001, 0, 320, 320), [10002] = new(10002, 0, 0, 0), [10003] = new(10003, 0, 0, 0), [10004] = new(10004, 0, 0, 0),
    }, new Dictionary<uint, uint>());

    /// <summary>
    /// The companion is named by its item id, not its NPC id, and starLv is the total of star
    /// steps, not a level.
    /// </summary>
    private static void Keepsake(uint npcItem, uint starLv) =>
        Data.RefreshGetKeepsakeInNPCDating(true, new GetKeepsakeInNPCDatingMessage(npcItem, starLv, 0), CompanionNPCMessageType.GET_KEEPSAKE_IN_NPCDATING);

    [Fact]
    public void The_first_opening_asks_for_the_list_once_and_every_later_one_again_with_the_dates_each_time()
    {
        Screen.ShowDlg(true);
        Assert.Equal((1, 1), (Asked(CompanionNPCMessageType.GET_NPCINFO), Asked(CompanionNPCMessageType.GET_DATEINFO)));
        Screen.ShowDlg(false);
        Screen.ShowDlg(true); // no reply shown yet: set-up's request still stands
        Assert.Equal((1, 2), (Asked(CompanionNPCMessageType.GET_NPCINFO), Asked(CompanionNPCMessageType.GET_DATEINFO)));
        // The arrival is what frees the next opening to ask for the list again; until then a
        // reopening repeats only the date request.
        Arrive();
        Screen.ShowDlg(false);
        Screen.ShowDlg(true);
        Assert.Equal((2, 3), (Asked(CompanionNPCMessageType.GET_NPCINFO), Asked(CompanionNPCMessageType.GET_DATEINFO)));
    }

    [Fact]
    public void The_shown_companion_has_its_progress_its_grades_first_bonus_and_a_keepsake_line_by_grade()
    {
        // Chosen before opening so that the first page shown is 10000, the companion Arrive puts
        // halfway to grade 2: 150 / 300 fills 0.5 of the bar.
        Data.CurrentCompanionNPCID = 10000;
        Screen.ShowDlg(true);
        Arrive();
        Assert.Equal(("1", "150/300", 0.5f, "沈砚之"), (Screen.NPCTitleLevelText.Content, Screen.NPCValueText.Content, Screen.ProgressValueImage.FillAmount, Screen.CompanionNPCNameText.Content));
        Assert.Equal("生命+5%", Screen.IntimacyAdditionContentText.Content);
        // Arrive passes an empty rough dictionary, so these six figures do not come from the
        // reply.
        Assert.Equal(["60", "50", "40", "30", "20", "10"], Screen.RoughlypropertyComponentList.Select(r => r.RoughlyValueText.Content));
        // The chart's scale widens with the player's level: the first value, 60, is divided by
        // level × 25 + 500, which at level 1 would be 60 / 525, or about 0.11.
        Assert.Equal(60f / (UserInfo.Instance.dwUserLevel * 25 + 500), Screen.zRPolygonPast.VerticesDistances[0]);

        Keepsake(300000, 21); // grade 1: the not-yet line whatever the keepsake
        Assert.Equal((LanguageTableManager.Instance.GetContent(11748), CommonVariable.HexToColor("EE2523FF")), (Screen.CourtshipDisplayContentText.Content, Screen.CourtshipDisplayContentText.Color));

        Screen.CompanionNPCItemZRUIPageView.GoToPage(1);
        // Ends the drag by hand to complete the page turn. The event argument is null, so the
        // handler must not read it.
        Screen.OnEndDrag(null);
        Assert.Equal(10001u, Data.CurrentCompanionNPCID);
        Keepsake(300000, 21); // another companion's keepsake is ignored
        Assert.Equal(LanguageTableManager.Instance.GetContent(11748), Screen.CourtshipDisplayContentText.Content);
        // 300003 is the item id of 10001, so the two id series do not run in step. 21 steps are 2
        // × 9 + 3, and the line turns from the not-yet text in red to the bonus in green because
        // this companion is already at grade 2.
        Keepsake(300003, 21); // nine star steps a level, as on the dating screen: level 2, star 3
        Assert.Equal(("闪避+190", CommonVariable.HexToColor("44B335FF")), (Screen.CourtshipDisplayContentText.Content, Screen.CourtshipDisplayContentText.Color));
    }

    [Fact]
    public void Turning_to_a_page_and_back_asks_two_keepsakes_and_leaves_the_last_pages_companion_selected()
    {
        Data.CurrentCompanionNPCID = 10000;
        Screen.ShowDlg(true);
        Arrive();
        // Taken after the opening and the reply, so that only the requests made by the two turns
        // are counted.
        int before = Asked(CompanionNPCMessageType.GET_KEEPSAKE_IN_NPCDATING);
        Screen.CompanionNPCItemZRUIPageView.GoToPage(2);
        Screen.OnEndDrag(null);
        Screen.CompanionNPCItemZRUIPageView.GoToPage(1);
        Screen.OnEndDrag(null);
        // Each finished turn asks once for the companion it lands on, even when the pages follow
        // directly on one another with no answer between.
        Assert.Equal(before + 2, Asked(CompanionNPCMessageType.GET_KEEPSAKE_IN_NPCDATING));
        Assert.Equal(10001u, Data.CurrentCompanionNPCID);
    }

    [Fact]
    public void A_page_builds_its_figure_once_and_again_after_a_clear()
    {
        // The constructor does not load this table, and it has to be in place before the screen
        // opens and figures are built.
        ShippedTables.Load(SkeletonAnimTableManager.Instance, "skeleton_anim_data_table");
        Data.CurrentCompanionNPCID = 10000;
        Screen.ShowDlg(true);
        Arrive();
        var page = Screen.companionNPCItemList[0];
        // Whether or not showing the page has already built a figure, this call must leave exactly
        // one child and not add a second.
        page.CreateNPCSkeletonAnim();
        Assert.Equal(1, page.NPCDragonTransParent.Transform.ChildCount);
        page.ClearNPCSkeletonAnim();
        // No host step lies between the clear and this count, so the clear has to detach the
        // figure at once and not at the end of a frame.
        Assert.Equal(0, page.NPCDragonTransParent.Transform.ChildCount);
        page.CreateNPCSkeletonAnim();
        Assert.Equal((1, CompanionFigurePage.CopyName), (page.NPCDragonTransParent.Transform.ChildCount, page.NPCDragonTransParent.Transform.GetChild(0).GameObject.Name));
        // a figure without art names no one: the screen's name text does
        Assert.All(page.NPCDragonTransParent.GetComponentsInChildren<Armature>(), a => Assert.False(a.NameLabel is { IsDestroyed: false } label && label.GameObject.ActiveInHierarchy, a.FigureName));
        // Assert.All passes on an empty list, so this makes sure the name check above looked at
        // something.
        Assert.NotEmpty(page.NPCDragonTransParent.GetComponentsInChildren<Armature>());
    }

    [Fact]
    public void A_choose_row_shows_every_bonus_of_its_grade_and_the_progress_to_the_next()
    {
        // The quoted lists pair up by position: 20020 with 0.05 and 27009 with 0.1, shown as +5%
        // and +10%. There is no grade 2 row for 300000, which is why its line is null and not an
        // empty text.
        HubLoad(CompanionLVTableManager.Instance, "编号,NPC编号,亲密度等级,加成属性编号,加成属性数量百分比\n1,300000,3,\"20020,27009\",\"0.05,0.1\"\n2,300003,0,20020,0\n");
        Assert.Equal("3级加成：生命+5%,闪避+10%", CompanionNPCChooseItem.BonusLine(300000, 3));
        Assert.Null(CompanionNPCChooseItem.BonusLine(300000, 2));
        var chooser = ZRUIHelper.Instance.GetInstance<DialogCompanionChooseNPC>();
        chooser.ShowDlg(true);
        Arrive();
        // Single also checks the list: it throws if the companion has no row or more than one.
        var row = chooser.companionNPCChooseItemList.Single(r => r.CurrentCompanionNPCInfo!.NPCID == 10002);
        Assert.Equal(("0/100", 0f), (row.NPCValueText.Content, row.ProgressValueImage.FillAmount));
    }

    [Fact]
    public void The_chooser_dots_the_rows_of_the_last_reply_when_shown_and_a_new_reply_rebuilds_them_without()
    {
        var chooser = ZRUIHelper.Instance.GetInstance<DialogCompanionChooseNPC>();
        chooser.ShowDlg(true);
        Assert.Equal(1, Asked(CompanionNPCMessageType.GET_NPCINFO));
        Arrive();
        Assert.Equal([10000u, 10001u, 10002u, 10003u, 10004u], chooser.companionNPCChooseItemList.Select(r => r.CurrentCompanionNPCInfo!.NPCID));
        Assert.All(chooser.companionNPCChooseItemList, r => Assert.False(r.CompanionNPCDotImage.GameObject.ActiveSelf));

        // Written straight into the dictionary, which tells no one, so the dot can appear only
        // when the chooser is shown again and looks.
        Data.CompanionNPCChatInfoDic[10001] = new CompanionNPCChatInfo(10001, default, [CompanionNPCChatInfo.RedPacketWaiting], new CompanionNPCChatRecorderInfo(0, 0, 0, 0));
        chooser.ShowDlg(false);
        chooser.ShowDlg(true);
        Assert.Equal([false, true, false, false, false], chooser.companionNPCChooseItemList.Select(r => r.CompanionNPCDotImage.GameObject.ActiveSelf));
        // The waiting red packet is still in the dictionary here; the rows rebuilt by a reply
        // start without dots all the same.
        Arrive();
        Assert.All(chooser.companionNPCChooseItemList, r => Assert.False(r.CompanionNPCDotImage.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_rough_panel_opens_on_its_first_entry_and_cuts_the_converted_amount()
    {
        // Two rows share type 2 so that the choice between them shows: 20002 gives 10 × 0.33 = 3.3
        // of the second attribute, cut to 3, while 10002 would give 90 of the first. Type 1 gives
        // 10 × 1.5 = 15.
        HubLoad(CompanionGwPropChatTableManager.Instance, "编号,类型名,类型,转换属性编号,转换的属性比\n20001,才艺,1,20020,1.5\n20002,德行,2,27009,0.33\n10002,德行,2,20020,9\n");
        try
        {
            Data.RefreshCompanionNPCInfo(new Dictionary<uint, CompanionNPCInfo>(), new Dictionary<uint, uint> { [1] = 10, [2] = 10 });
            var panel = ZRUIHelper.Instance.GetInstance<DialogNPCRoughlyAttribute>();
            var anim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
            // Counts the live curtain objects kept under this panel's instance id. Destroyed ones
            // may still be listed, so they are skipped, and a panel with no entry counts as 0.
            int Curtains() => anim.DicUISkeletonAnim.TryGetValue(panel.GameObject.InstanceId, out var held) ? held.Count(g => !g.IsDestroyed) : 0;
            panel.ShowDlg(true);
            Assert.Equal(("生命+15", 2), (panel.DetailLine(0), Curtains()));
            Assert.Equal("闪避+3", panel.DetailLine(1)); // 3.3 cut, by the female player's own row
            Assert.Equal(("才艺", "10"), (panel.npcRoughlyAttributeComponentList[0].NPCRoughtNameText.Content, panel.npcRoughlyAttributeComponentList[0].NPCRoughtValueText.Content));
            // Moves the selection off the first entry before closing, so the reopening has
            // something to reset; the two curtains must also be back, not added to old ones.
            panel.npcRoughlyAttributeComponentList[4].NPCRoughtButton.Press();
            panel.NPCRoughlyMask.Press();
            Assert.Equal(0, Curtains());
            panel.ShowDlg(true);
            Assert.Equal([true, false, false, false, false, false], panel.npcRoughlyAttributeComponentList.Select(e => e.NPCRoughtSelectImage.GameObject.ActiveSelf));
            Assert.Equal(2, Curtains());
        }
        finally
        {
            // The table is a shared singleton, so the shipped rows go back even when an assert
            // fails; otherwise later tests would read the made-up ones.
            HubLoad(CompanionGwPropChatTableManager.Instance, System.Text.Encoding.UTF8.GetString(Resources.LoadBytes("csvData/accompany_gwprop_data.csv")!));
        }
    }

    private static void HubLoad(IConfigTable table, string csv)
    {
        // Cleared first so the given rows are the only ones; a shipped row left behind could
        // answer a lookup that a test expects to find nothing.
        table.ClearTable();
        table.Load("t", System.Text.Encoding.UTF8.GetBytes(csv));
    }
}
