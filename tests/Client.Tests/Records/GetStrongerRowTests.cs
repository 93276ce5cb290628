/*
 * Checks the rows of the get-stronger dialog and the table of recommended power behind them. The
 * constructor loads small tables and sets the user's level and name; LineUp then gives each member
 * an exact power, Row builds a list row from its prefab, and SetItem fills it. With level 12 and
 * source 1001 the recommended value is 1000, the figure on which the expected percentages and
 * named members rest.
 */
using System.Text;

namespace Client.Tests.Records;

public sealed class GetStrongerRowTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    /// <summary>
    /// Collects logged errors, so a test can check that no NaN was reported; released in Dispose.
    /// </summary>
    private readonly LogCapture _log = new();
    /// <summary>
    /// Leader is also set as the user's LeadingRoleId, and the three ids have rows in the role
    /// table that LineUp loads, so they must be changed together.
    /// </summary>
    private const uint Leader = 300000, Servant = 300500, Weak = 301000;

    public GetStrongerRowTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Encoding.UTF8.GetBytes("编号,类型,内容,显示\n10949,1,前往,1\n12082,1,都很强大,1\n"));
        // The share below which a member is named: 0.3 of the recommended 1000 is 300.
        ConstTableManager.Instance.Load("sys_const_data", Encoding.UTF8.GetBytes("编号,常量类型,常量值\n11078,F,0.3\n"));
        RoleTableManager.Instance.Load("monster_data", Encoding.UTF8.GetBytes("怪物编号,怪物名称,怪物品质\n300500,苏慕白,2\n301000,沈清欢,1\n300900,林婉儿,3\n"));
        // Source 1001 steps up at levels 1, 10 and 20. Source 1000 has a recommended value of 0,
        // for the case that would divide by zero.
        StrongCombatValueTableManager.Instance.Load("strong_zl_data", Encoding.UTF8.GetBytes(
            "编号,变强编号,等级,最大战力\n1,1001,1,500\n2,1001,10,1000\n3,1001,20,4000\n4,1000,1,0\n"));
        var user = UserInfo.Instance;
        user.dwUserLevel = 12;
        user.LeadingRoleId = Leader;
        user.strName = "宛如";
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Makes a row from its prefab, then activates it and runs Init, so that it is ready for
    /// SetItem.
    /// </summary>
    private static T Row<T>(string template) where T : ZRUIListViewItem
    {
        var go = GameObject.Instantiate(Templates.Load("ResourcesAB/Prefabs/UI/" + template));
        go.SetActive(true);
        var row = go.GetComponent<T>()!;
        row.Init();
        return row;
    }

    /// <summary>
    /// Servants on stations (6: not placed) whose level-growth power (source 1001) is the given
    /// figure: each has a prototype of that many hit points and nothing else.
    /// </summary>
    private static DialogServantData LineUp(params (int pos, uint id, uint power)[] members)
    {
        // Replaces the role table of the constructor with one that has a prototype column, through
        // which each role finds the hit points set below. Servant, Weak and the fourth role keep
        // their names and qualities.
        var roles = new StringBuilder("怪物编号,怪物名称,怪物品质,原型编号\n300000,主角,5,9000\n300500,苏慕白,2,9001\n301000,沈清欢,1,9002\n300900,林婉儿,3,9003\n");
        var protos = new StringBuilder("怪物编号,初始生命\n");
        foreach (var (_, id, power) in members) protos.Append(RoleProto(id)).Append(',').Append(power).Append('\n');
        RoleTableManager.Instance.Load("monster_data", Encoding.UTF8.GetBytes(roles.ToString()));
        RoleProtoTableManager.Instance.Load("monster_prototype_data", Encoding.UTF8.GetBytes(protos.ToString()));
        var data = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        // Members of an earlier line-up are dropped first, since a test may call LineUp twice.
        data.Clear();
        data.UpdateServantList(members.Select(m => new ServantData
        {
            Id = m.id, Level = 1, Embattle = m.pos != 6, PositionType = m.pos == 6 ? EmbattlePositionType.None : (EmbattlePositionType)m.pos,
        }).ToList());
        return data;
    }

    /// <summary>
    /// Must agree with the prototype column written in LineUp; ids other than the three constants
    /// share 9003.
    /// </summary>
    private static uint RoleProto(uint id) => id switch { Leader => 9000, Servant => 9001, Weak => 9002, _ => 9003 };

    private static StrongTableData Combat(uint id = 1001) =>
        new() { Id = id, Pub_StrongType = StrongType.Stronger, Describe1 = "一", Describe2 = "需要提升", IconId = "strong_1" };

    /// <summary>
    /// With one member, the percentage is its power over 1000: 853 gives 85.3, shown as 85%. The
    /// case of 125 gives 12.5 and must show 13%, where rounding to even would give 12%.
    /// </summary>
    [Theory]
    [InlineData(853u, "85%")]
    [InlineData(125u, "13%")]  // halves away from zero
    [InlineData(1000u, "100%")]
    [InlineData(1500u, "150%")]
    [InlineData(0u, "0%")]
    public void The_bar_shows_the_line_up_against_the_recommended_value(uint power, string text)
    {
        LineUp((1, Leader, power));
        var row = Row<DialogIWannaBeStrong.NavItem>("NavItem");
        row.SetItem(Combat());
        Assert.True(row.ProgressShown);
        Assert.False(row.Describe1Shown);
        Assert.Equal(text, row.ProgressText);
        Assert.Equal(Math.Min(1f, power / 1000f), row.Progress, 4); // the fill itself stops at full
        Assert.Equal("前往", row.NavText);
    }

    [Fact]
    public void Members_below_the_share_are_named_in_line_up_order()
    {
        // The members are given out of order to show that the row sorts them by position. Against
        // the limit of 300, the powers 200 and 100 are named and 600 is not; the unplaced member
        // would be named for its power of 1 if it counted.
        LineUp((3, Weak, 100), (1, Leader, 200), (2, Servant, 600), (6, 300900, 1)); // position 6 is not counted
        var row = Row<DialogIWannaBeStrong.NavItem>("NavItem");
        row.SetItem(Combat());
        row.SetItem(Combat()); // a row handed out again names each member once
        // The leader appears under the user's own name in a fixed colour, not as the role table
        // calls it; the servant takes the colour of its quality.
        Assert.Equal(new[] { "<color=#8F665E>宛如</color>", CommonVariable.SetQualityColor("沈清欢", 1) }, row.ShortServants);
        Assert.Equal(string.Join("、", row.ShortServants) + "需要提升", row.Describe2);
    }

    [Fact]
    public void A_strong_enough_line_up_and_a_recommended_value_of_zero_name_nobody()
    {
        // A power of exactly 300 meets the share of 0.3 x 1000, so the comparison must be strict.
        LineUp((1, Leader, 300), (2, Servant, 900));
        var row = Row<DialogIWannaBeStrong.NavItem>("NavItem");
        row.SetItem(Combat());
        Assert.Empty(row.ShortServants);
        Assert.Equal("都很强大", row.Describe2);

        LineUp((1, Leader, 0));
        // Both the power and the recommended value are 0 here. A plain float division would give
        // NaN, so the row has to treat this as full.
        row.SetItem(Combat(1000));
        Assert.Equal(("100%", 1f), (row.ProgressText, row.Progress));
        Assert.Empty(row.ShortServants);
        Assert.Equal("都很强大", row.Describe2);
        Assert.DoesNotContain(_log.Errors, e => e.Contains("NaN"));
    }

    [Fact]
    public void Other_categories_show_their_two_lines()
    {
        var row = Row<DialogIWannaBeStrong.NavItem>("NavItem");
        row.SetItem(new StrongTableData { Id = 2000, Pub_StrongType = StrongType.Silver, Describe1 = "银两", Describe2 = "去经营", IconId = "icon_beibao" });
        Assert.False(row.ProgressShown);
        Assert.Equal(("银两", "去经营", true), (row.Describe1, row.Describe2, row.Describe1Shown));
        Assert.Equal("icon_beibao", row.Transform.Find("IconBg/Icon")!.GameObject.GetComponent<Image>()!.MissingSprite); // the main atlas is not shipped
        Assert.Empty(row.BindProblems);
    }

    /// <summary>
    /// For RESEARCH the jump number is taken as a ResearchType and the execute id stays 0. For
    /// LEVELPASS the number becomes the execute id and the research type stays None.
    /// </summary>
    [Theory]
    [InlineData(TaskTargrType.RESEARCH, 61u, ResearchType.ShowDialogBuilding, 0u)]
    [InlineData(TaskTargrType.LEVELPASS, 2u, ResearchType.None, 2u)]
    public void The_go_to_button_jumps_by_research_type_or_execute_id(TaskTargrType type, uint jump, ResearchType research, uint executeId)
    {
        var row = Row<DialogIWannaBeStrong.NavItem>("NavItem");
        row.SetItem(new StrongTableData { Id = 3000, Pub_StrongType = StrongType.Upgrade, Pub_TaskTargrType = type, Jump = jump });
        row.Transform.Find("NavBtn")!.GameObject.GetComponent<Button>()!.Press();
        _host.StepSeconds(0.3f);
        var nav = ZRNavigationSystem.Instance;
        Assert.Equal((type, research, executeId), (nav.m_TaskTargrType, nav.m_ResearchType, nav.m_ExecuteId));
    }

    [Fact]
    public void Choosing_one_category_unchooses_every_other()
    {
        var dialog = ZRUIHelper.Instance.GetInstance<DialogIWannaBeStrong>();
        var rows = new[] { StrongType.Stronger, StrongType.Silver, StrongType.Upgrade }.Select((t, i) =>
        {
            var r = Row<DialogIWannaBeStrong.BillboardItem>("BillboardItem");
            r.SetItem(new StrongTypeTableData { Id = (uint)i + 1, Pub_StrongType = t, Content = "类" + i });
            return r;
        }).ToList();
        Assert.Equal(new Color(160 / 255f, 1f, 1f, 1f), rows[0].Transform.Find("Btn/SelectedImg")!.GameObject.GetComponent<Image>()!.Color);
        // Two rows are pressed in turn, so the first must lose its mark and return to the unchosen
        // label colour when the third is chosen.
        rows[0].Prop_Btn.Press();
        rows[2].Transform.Find("Btn")!.GameObject.GetComponent<Button>()!.Press();
        Assert.Equal(new[] { false, false, true }, rows.Select(r => r.IsChosen));
        Assert.Equal(new Color(208 / 255f, 117 / 255f, 132 / 255f, 1f), rows[0].Label.Color);
        Assert.Equal(new Color(37 / 255f, 135 / 255f, 135 / 255f, 1f), rows[2].Label.Color);
        Assert.Equal(StrongType.Upgrade, dialog.m_CurStrongType);
        Assert.Equal("类1", rows[1].Label.Content);
    }

    [Fact]
    public void The_recommended_value_is_the_last_row_not_above_the_level()
    {
        // Level 12 lies between the rows for 10 and 20 and takes the 1000 of level 10. Level 99 is
        // past the last row and keeps its value. A level below the first row, or an unknown
        // source, gives 0.
        var t = StrongCombatValueTableManager.Instance;
        Assert.Equal(1000u, t.GetCombatValueByLv(1001, 12));
        Assert.Equal(4000u, t.GetCombatValueByLv(1001, 99));
        Assert.Equal(0u, t.GetCombatValueByLv(1001, 0));
        Assert.Equal(0u, t.GetCombatValueByLv(7, 12));
    }
}
