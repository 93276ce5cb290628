/*
 * Checks the court data on tables of a few rows: entry to buildings by level and by NPC, the red
 * dot flags, the requests sent and the stack of views behind the return. The constructor fills
 * three static tables and registers an observer on PUB, which Dispose removes before the fixture
 * goes. Requests are caught by a recording sender, and answers are built as frames and handed to
 * the response command. The return tests push views, call PublicUIDialogReturn and compare which
 * entrances were opened, and in which order.
 */
using System.Text;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.MainCity.Court;

/// <summary>The court data: entering buildings by their rules, the court red dots and the return stack.</summary>
public sealed class CourtDataTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the fixture's state stands before the sender
    /// is installed and the court data is fetched.
    /// </summary>
    private readonly State.StateFixture _f = new();
    private readonly State.RecordingObserver _pub = new();
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly DialogCourtData _court = ZRDataSubjectManager.Instance.GetData<DialogCourtData>();

    public CourtDataTests()
    {
        // The gaps in these rows are what the tests use: 1003 has an entry level of 30 and an NPC,
        // 1007 and 1009 have no NPC row, and 1044 has an NPC row but no building row.
        Load(CourtTableManager.Instance, "building_data", "建筑编号,建筑下标,进入等级\n1003,0,30\n1007,1,1\n1009,2,1\n");
        Load(BuildingTypeTableManager.Instance, "build_type_data", "编号,朝堂编号,NPC编号,功能编号,NPC顺序\n1,1003,400001,10026,1\n2,1044,400002,10021,1\n");
        Load(RoleTableManager.Instance, "monster_data", "怪物编号,怪物名称,名字简称,模型编号\n400001,文太傅,太傅,400001\n400002,无殿,无殿,400002\n");
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.PUB, _pub);
    }

    public void Dispose()
    {
        // The data manager is static, so an observer left in it would go on receiving the
        // notifications of later tests.
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.PUB, _pub);
        _f.Dispose();
    }

    /// <summary>
    /// Clears first, so the table holds the given rows and nothing from an earlier test; the first
    /// csv line is the header.
    /// </summary>
    private static void Load(IConfigTable table, string name, string csv)
    {
        table.ClearTable();
        table.Load(name, Encoding.UTF8.GetBytes(csv));
    }

    private static IReadOnlyList<string> Tips => TipManager.Instance.Shown;

    private static bool BuildingShown => ZRUIHelper.Instance.DialogVisible<DialogBuilding>();

    /// <summary>Level → (opens, tip): exactly the entry level enters; one below names the level in decimal.</summary>
    [Theory]
    [InlineData(30u, true, null)]
    [InlineData(31u, true, null)]
    [InlineData(29u, false, "当前建筑在30级开放")]
    public void A_building_opens_from_its_entry_level(uint level, bool opens, string? tip)
    {
        UserInfo.Instance.dwUserLevel = level;
        _court.SetDialogBuilding(1003);
        Assert.Equal(opens, BuildingShown);
        // A refused entry leaves the current building at 0, so nothing later can take the locked
        // one for open.
        Assert.Equal(opens ? 1003u : 0u, _court.CurrentBuildingID);
        Assert.Equal(tip == null ? [] : new[] { tip }, Tips);
    }

    [Fact]
    public void Building_1007_needs_no_npc_rows_but_any_other_building_does()
    {
        // Level 1 meets the entry level of both 1007 and 1009, so the missing NPC rows are the
        // sole reason for a refusal.
        UserInfo.Instance.dwUserLevel = 1;
        // The refused building goes first, while no building is shown yet; after 1007 has opened,
        // the check for a hidden dialog would fail.
        _court.SetDialogBuilding(1009);
        Assert.Equal(["当前功能未开放"], Tips);
        Assert.False(BuildingShown);
        _court.SetDialogBuilding(1007);
        Assert.True(BuildingShown);
        Assert.Equal(1007u, _court.CurrentBuildingID);
    }

    [Fact]
    public void A_building_without_a_row_is_logged_and_opens_nothing_without_a_tip()
    {
        // Level 99 rules out the level tip; 1044 fails because building_data has no row for it.
        UserInfo.Instance.dwUserLevel = 99;
        _court.SetDialogBuilding(1044);
        Assert.Equal(1, _f.Errors("Error,please check your CourtTableData or BuildingDataTable"));
        Assert.Empty(Tips);
        Assert.False(BuildingShown);
    }

    /// <summary>By NPC the answer is true once a building is found, even a locked one that stays shut: true means found, not opened.</summary>
    [Fact]
    public void Buildings_by_npc_answer_true_when_found()
    {
        UserInfo.Instance.dwUserLevel = 1;
        // 太傅 is the short name of NPC 400001, who stands in building 1003; level 1 finds the
        // building but cannot enter it.
        Assert.True(_court.ShowBuildingWithNPCName("太傅"));
        Assert.False(BuildingShown);
        // No row has NPC 5, so this is the one case that answers false, and it is logged.
        Assert.False(_court.ShowBuildingWithNPCItemID(5));
        Assert.Equal(1, _f.Errors("Error,please check npcItemid or building_data"));

        UserInfo.Instance.dwUserLevel = 30;
        Assert.True(_court.ShowBuildingWithNPCName("太傅"));
        Assert.Equal((true, 1003u), (BuildingShown, _court.CurrentBuildingID));
    }

    /// <summary>
    /// Builds a response, frames it and reads it back from the bytes, so the command gets its input
    /// in wire form. Sub 1 is a refresh and sub 2 a change, and each flag is a pair of red dot type
    /// and state.
    /// </summary>
    private static BinaryMsgReader Answer(byte sub, bool success, params (byte, bool)[] flags) => BinaryMsgReader.FromFrame(MessageBody.Frame(
        new CourtMessage.Response(sub, success, new ValueList<CourtMessage.Flag>(flags.Select(f => new CourtMessage.Flag(f.Item1, f.Item2))))).Data);

    [Fact]
    public void A_refresh_replaces_the_flags_and_notifies_while_a_change_or_a_refusal_leaves_them()
    {
        var reply = new CmdCourtMessageResponseData();
        // Type 1 is HAREMFIGHTEVENT, switched on, and type 2 is FLOWER_EVENT, switched off;
        // observers get code 1 without a payload.
        reply.DoLogic(null!, Answer(1, true, (1, true), (2, false)));
        Assert.True(_court.IsRedDotOn(CourtRedDotType.HAREMFIGHTEVENT));
        Assert.False(_court.IsRedDotOn(CourtRedDotType.FLOWER_EVENT));
        Assert.Equal([(1, (object?)null)], _pub.Calls.Select(c => (c.Code, c.Payload)));

        // This change carries no flags: if it were handled as a refresh, it would wipe the
        // dictionary and notify a second time.
        reply.DoLogic(null!, Answer(2, true));
        // A refused refresh is logged once and must keep the old flags, though its own list is
        // empty.
        reply.DoLogic(null!, Answer(1, false));
        Assert.True(_court.IsRedDotOn(CourtRedDotType.HAREMFIGHTEVENT));
        Assert.Single(_pub.Calls);
        Assert.Equal(1, _f.Errors("不能操作，请检查测试数据 | 操作类型是：REFRESHREDDOTINFO"));

        // A successful refresh with no flags empties the dictionary, which shows that flags are
        // replaced and not merged.
        reply.DoLogic(null!, Answer(1, true));
        Assert.Empty(_court.CourtRedDotInfoDic);
    }

    [Fact]
    public void Red_dot_requests_and_none_sends_nothing()
    {
        // NONE comes first, so the empty frame list proves that this call sends nothing.
        _court.UpdateRedDotState(CourtRedDotType.NONE, true);
        Assert.Empty(_sent.Frames);
        _court.UpdateRedDotState(CourtRedDotType.FLOWER_EVENT, false);
        _court.ClientRefreshRedDotDataCmd();
        // The change goes out as operation 2, type 2, off; the refresh is operation 1 without a
        // flag.
        Assert.Equal([new CourtMessage.Request(2, 2, false), new CourtMessage.Request(1)], _sent.Readers.Select(r => CourtMessage.Request.Read(r)));
    }

    /// <summary>
    /// The same dialog serves for every view, because the tests using it look at the number and
    /// kind of views, not at which dialog they hold.
    /// </summary>
    private static DialogViewInfo View(DialogType type) => new(ZRUIHelper.Instance.GetInstance<DialogVIP>(), type, null);

    [Fact]
    public void The_return_stops_at_one_view_and_pops_at_most_twenty()
    {
        _court.AddDialogViewStack(View(DialogType.SECOND));
        // With a single view on the stack the return does nothing: the view stays.
        _court.PublicUIDialogReturn();
        Assert.Single(_court.CurrentDialogViewStack);

        // The view left above plus these 24 make 25, none of them first-level, so the search for a
        // first-level view runs to its limit: 20 are popped and 5 remain.
        for (int i = 0; i < 24; i++) _court.AddDialogViewStack(View(DialogType.SECOND));
        _court.PublicUIDialogReturn();
        Assert.Equal(5, _court.secondTempDialogList.Count); // 20 popped to reach a view, the other 5 re-opened
        Assert.Empty(_court.CurrentDialogViewStack);
        // On an empty stack the peek gives null and the removal answers false instead of throwing.
        Assert.Null(_court.ReturePeekDialogView());
        Assert.False(_court.RemoveDialogViewStack());
    }

    /// <summary>
    /// A feature whose entrances write their name into a list instead of opening a dialog, so a
    /// test can read what was re-opened and in which order.
    /// </summary>
    private sealed class EntranceProbe(List<string> opened, params string[] names) : IClientFeature
    {
        public void Register(FeatureRegistry r)
        {
            foreach (var name in names) r.Entrance(name, () => opened.Add(name));
        }
    }

    /// <summary>
    /// Finds the dialog by class name in the Client namespace; the name must exist there, since a
    /// null type would be passed on.
    /// </summary>
    private static ZRUIDialogBase Dialog(string name) =>
        ZRUIHelper.Instance.GetInstance(typeof(DialogCourtData).Assembly.GetType("Client." + name)!);

    /// <summary>
    /// A stack, bottom first, as (dialog, kind) → the dialogs re-opened in order and whether the return is logged as faulty.
    /// The top first-level view reached is hidden; under it the second-level views come back bottom first over the
    /// first-level view below them.
    /// </summary>
    public static TheoryData<string, string, bool> Returns => new()
    {
        { "DialogBag:F DialogVIP:S DialogMail:S DialogRank:F", "DialogBag DialogVIP DialogMail", false },
        // a second-level view on top of the reached one stays as it is
        { "DialogBag:F DialogMail:S DialogRank:F DialogVIP:S", "DialogBag DialogMail", false },
        // no first-level view under them: the second-level views come back, the last of them included
        { "DialogVIP:S DialogMail:S DialogRank:F", "DialogVIP DialogMail", false },
        // the reached view is the bottom one: nothing lies under it
        { "DialogRank:F DialogMail:S", "", true },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void The_return_hides_the_view_reached_and_reopens_what_lay_under_it_bottom_first(string stack, string reopened, bool faulty)
    {
        var opened = new List<string>();
        // Replaces the whole registry, so these four names are the entrances the return can reach.
        ClientContext.Current.Features = FeatureRegistry.Build([new EntranceProbe(opened, "DialogBag", "DialogVIP", "DialogMail", "DialogRank")]);
        // Splits entries such as DialogRank:F into dialog and kind; any letter other than F counts
        // as second-level.
        var views = stack.Split(' ').Select(v => v.Split(':')).Select(v => (Dialog: Dialog(v[0]), Kind: v[1] == "F" ? DialogType.FIRST : DialogType.SECOND)).ToList();
        foreach (var (dialog, kind) in views)
        {
            // Shown before it is pushed, so the inactive state checked later is the work of the
            // return.
            dialog.ShowDlg(true);
            _court.AddDialogViewStack(new DialogViewInfo(dialog, kind, null));
        }
        // The list runs bottom first, so the last first-level view is the topmost one. In
        // DialogBag:F DialogMail:S DialogRank:F DialogVIP:S that is DialogRank, although DialogVIP
        // lies above it.
        var reached = views.Last(v => v.Kind == DialogType.FIRST).Dialog;

        _court.PublicUIDialogReturn();
        Assert.False(reached.GameObject.ActiveSelf);
        Assert.Equal(reopened, string.Join(" ", opened));
        Assert.Equal(faulty ? 1 : 0, _f.Errors("Error,please check your logic,currentClickDialogViewInfo"));
    }

    [Fact]
    public void A_second_return_reopens_only_what_lay_under_its_own_view()
    {
        var opened = new List<string>();
        ClientContext.Current.Features = FeatureRegistry.Build([new EntranceProbe(opened, "DialogBag", "DialogVIP", "DialogMail")]);
        foreach (var (name, kind) in new[] { ("DialogBag", DialogType.FIRST), ("DialogVIP", DialogType.SECOND), ("DialogMail", DialogType.FIRST) })
            _court.AddDialogViewStack(new DialogViewInfo(Dialog(name), kind, null));
        // DialogMail is the view reached; under it lie DialogVIP and, as the first-level view,
        // DialogBag, which is opened before it.
        _court.PublicUIDialogReturn();
        Assert.Equal(["DialogBag", "DialogVIP"], opened);

        opened.Clear();
        foreach (var (name, kind) in new[] { ("DialogBag", DialogType.FIRST), ("DialogMail", DialogType.FIRST) })
            _court.AddDialogViewStack(new DialogViewInfo(Dialog(name), kind, null));
        _court.PublicUIDialogReturn();
        // If the first return left DialogVIP in the temporary list, it would turn up here a second
        // time.
        Assert.Equal(["DialogBag"], opened);
        Assert.Empty(_court.secondTempDialogList);
    }
}
