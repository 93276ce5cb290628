/*
 * Checks how DialogServantInfo turns a CombatServant into texts, line colours, scroll position and
 * a player model. The constructor loads small attribute, skill and break tables, and Unit builds
 * the battle unit from a hub record so that SetInfo can be called directly. The tables are shared
 * singletons: a test that needs other break rows clears that table first and then calls Breaks.
 * Closing goes through OnClickReturn and needs host steps before the objects are gone.
 */
using Client.Tests.Servant;
using static Client.Tests.Retinue.RetinueFixture;

namespace Client.Tests.Retinue;

/// <summary>The servant info popup filled from a battle unit: values, the ten break lines, the player's model and the closing.</summary>
public sealed class ServantInfoTests : IDisposable
{
    private readonly RetinueFixture _f = new();

    public ServantInfoTests()
    {
        HubTables.Load(AttributeTableManager.Instance, "属性编号,属性名称\n1201,tpjhHp\n1202,tpjhAtk\n");
        HubTables.Load(AmmoManager.Instance, "技能编号,技能名称,技能描述\n77,惊鸿,对单体造成伤害\n");
        // Covers three shapes for servant 1001: level 1 pairs two attributes with two values by
        // position, level 2 is a skill line with type 1 and a description, and level 3 holds a
        // single attribute.
        Breaks("1001,1,\"1202,1201\",\"100,12.5\",0,,\n1001,2,,,1,0.1,的系数提升10%\n1001,3,1202,200,0,,\n");
    }

    public void Dispose() => _f.Dispose();

    private static DialogServantInfo Info => ZRUIHelper.Instance.GetInstance<DialogServantInfo>();

    /// <summary>
    /// Puts the header before the rows, so callers pass data lines only. Callers clear the table
    /// beforehand when rows loaded earlier must not stay.
    /// </summary>
    private static void Breaks(string rows) =>
        HubTables.Load(UpgradeBreakAdditionalTableManager.Instance, "怪物编号,突破等级,增加属性编号,属性数值,类型,技能系数,技能描述\n" + rows);

    /// <summary>
    /// Sets skill 77 on the hub's own record before building the unit, so the skill name comes from
    /// the one row in the ammo table.
    /// </summary>
    private static CombatServant Unit(uint id)
    {
        var record = Hub.dicServant[id];
        record.SkillId = 77;
        return Hub.UpdateCombatServantInfo(record);
    }

    private static string Text(string control) => ((ZRUIText)Info[control]!).text.Content;

    [Fact]
    public void Break_lines_show_each_levels_bonus_opaque_up_to_the_break_level_and_empty_the_levels_without_a_row()
    {
        Info.ShowDlg(true);
        Info.SetInfo(Unit(Card)); // break level 2
        // Attributes keep the table's order, and each one ends in two spaces. The skill line puts
        // the skill's name before the description. Levels 4 to 10 have no row and stay empty.
        Assert.Equal(new[] { "物攻+100  生命+12.5  ", "惊鸿的系数提升10%", "物攻+200  ", "", "", "", "", "", "", "" }, Info.BreakLines.Select(t => t.Content));
        Assert.Equal(Enumerable.Range(1, 10).Select(i => i <= 2 ? 1f : 127 / 255f), Info.BreakLines.Select(t => t.Color.a));
        Assert.Equal(Info.BreakLines.Select(t => t.Color), Info.BreakLabels.Select(t => t.Color));

        UpgradeBreakAdditionalTableManager.Instance.ClearTable();
        Breaks("1001,1,1202,7,0,,\n"); // another servant's table, shorter: the higher lines go empty rather than keep the old text
        Info.SetInfo(Unit(Partner));
        Assert.Equal(new[] { "物攻+7  ", "", "", "", "", "", "", "", "", "" }, Info.BreakLines.Select(t => t.Content));
        Assert.All(Info.BreakLines, t => Assert.Equal(127 / 255f, t.Color.a)); // break level 0
    }

    [Fact]
    public void The_lines_stop_at_the_first_level_without_a_row_and_only_ten_levels_scroll_the_content_to_its_top()
    {
        var content = ((ZRUIImage)Info["Content"]!).image.Transform;
        // A recognisable starting place: if the position is still (5, 120) after three levels were
        // filled, the fill did not scroll.
        content.LocalPosition = new System.Numerics.Vector3(5, 120, 0);
        Info.ShowDlg(true);
        Info.SetInfo(Unit(Card)); // three levels
        Assert.Equal((5f, 120f), (content.LocalPosition.X, content.LocalPosition.Y));

        UpgradeBreakAdditionalTableManager.Instance.ClearTable();
        Breaks("1001,1,1202,1,0,,\n1001,3,1202,3,0,,\n"); // level 2 missing: level 3 is not shown
        Info.SetInfo(Unit(Card));
        Assert.Equal(new[] { "物攻+1  ", "" }, Info.BreakLines.Take(2).Select(t => t.Content));
        Assert.Equal("", Info.BreakLines[2].Content);

        UpgradeBreakAdditionalTableManager.Instance.ClearTable();
        Breaks(string.Concat(Enumerable.Range(1, 10).Select(l => $"1001,{l},1202,{l},0,,\n")));
        Info.SetInfo(Unit(Card));
        Assert.Equal("物攻+10  ", Info.BreakLines[9].Content);
        // Only the height moves, to -438.2; the 5 in X shows that the sideways position is kept.
        Assert.Equal((5f, -438.2f), (content.LocalPosition.X, content.LocalPosition.Y));
    }

    [Fact]
    public void Values_are_the_words_a_colon_and_the_truncated_numbers()
    {
        var unit = Unit(Card);
        // The fractions tell truncation from rounding: 1234.9 must give 1234, and -3.7 must give
        // -3, where rounding down would give -4.
        unit.Attribute.Attack = 1234.9f;
        unit.Attribute.Hp = -3.7f;
        Info.ShowDlg(true);
        Info.SetInfo(unit);
        Assert.Equal(Lang(10096) + ":1234", Text("AttackTxt"));
        Assert.Equal(Lang(10095) + ":-3", Text("HpTxt"));
        Assert.Equal(Lang(10128) + ":3", Text("LevelTxt"));
        Assert.Equal(Lang(10129) + ":2", Text("BreakLevelTxt"));
        Assert.Equal("惊鸿", Text("MasterSkillNameTxt"));
        Assert.Equal("小翠", Text("NameTxt"));

        Info.SetInfo(null); // nothing changes
        Assert.Equal("小翠", Text("NameTxt"));
    }

    [Fact]
    public void The_players_model_is_replaced_on_a_second_fill_and_closing_removes_it_and_the_figure()
    {
        Info.ShowDlg(true);
        Info.SetInfo(Unit(Leader));
        var first = Info.RoleSkin;
        Assert.NotNull(first);
        // Counted while one player model exists, so an equal count after the second fill means
        // that the old model left as the new one came.
        int models = ChangeSkinSystem.Instance.Models.Count;
        Info.SetInfo(Unit(Leader));
        Assert.NotSame(first, Info.RoleSkin);
        Assert.False(ChangeSkinSystem.Instance.Models.ContainsKey(first!.Id));
        Assert.Equal(models, ChangeSkinSystem.Instance.Models.Count);

        var second = Info.RoleSkin!;
        // The holder is taken before closing because Info.Model no longer gives it afterwards.
        // RoleSkin is cleared at once, while the holder's destruction is checked after a host
        // step.
        var holder = Info.Model!;
        Info.OnClickReturn();
        Assert.Null(Info.RoleSkin);
        Assert.False(ChangeSkinSystem.Instance.Models.ContainsKey(second.Id));
        _f.Host.Step();
        Assert.False(Info.GameObject.ActiveSelf);
        Assert.True(holder.IsDestroyed);
        Info.OnClickReturn(); // a second closing finds nothing to remove
        Assert.Null(Info.Model);
    }

    [Fact]
    public void The_shell_writes_its_captions_hides_after_the_closing_tween_and_each_opening_adds_curtains()
    {
        var panel = ((ZRUIImage)Info["InfoPanel"]!).image.Transform;
        // Read before ShowDlg is called, so the captions must already be written when the dialog
        // instance is made.
        Assert.Equal(new[] { Lang(10083), Lang(10127), Lang(10130), Lang(10131), Lang(10980), Lang(10981), Lang(10982), Lang(10983), Lang(10984) },
            new[] { "TitleTxt", "InfoTxt", "AttributeTxt", "SkillTxt", "HpTagTxt", "AttackTagTxt", "DefenseTagTxt", "SpeedTagTxt", "JobTagTxt" }.Select(Text));
        int bare = panel.ChildCount;
        Info.ShowDlg(true);
        int once = panel.ChildCount;
        Info.ShowDlg(true);
        Assert.Equal(once - bare, panel.ChildCount - once); // a second pair of curtains
        // Without this check the equality above would also hold if neither opening added anything,
        // as 0 equals 0.
        Assert.True(once > bare);

        Info.OnClickReturn();
        Assert.True(Info.GameObject.ActiveSelf); // until the closing tween ends
        Assert.True(_f.Host.StepUntil(() => !Info.GameObject.ActiveSelf));
    }
}
