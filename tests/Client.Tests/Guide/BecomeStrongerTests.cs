using System.Text;

namespace Client.Tests.Guide;

/// <summary>The become-stronger pop-up: values, rank line, the categories open at the level and the advice of the chosen one.</summary>
public sealed class BecomeStrongerTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();

    public BecomeStrongerTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        StrongTypeTableManager.Instance.Load("strong_type_data", Encoding.UTF8.GetBytes(
            "变强编号,变强类型,排序,文字说明\n1,1,1,战力\n2,3,2,升级\n3,4,3,银两\n4,12,4,膳食\n"));
        StrongTableManager.Instance.Load("strong_data", Encoding.UTF8.GetBytes(
            "编号,对应类型,排序,显示等级,图标,文字说明,描述,大类型,跳转\n1001,1,1,1,i,,弱,5,57\n2001,3,1,5,i,升级随从,多练,5,57\n2002,3,2,30,i,突破,高阶,5,57\n3001,4,1,40,i,赚银两,经商,5,57\n"));
        StrongCombatValueTableManager.Instance.Load("strong_zl_data", Encoding.UTF8.GetBytes(
            "编号,变强编号,等级,最大战力\n1,1001,1,4000\n2,1001,10,12000\n3,2001,1,345\n4,2001,30,999\n"));
        (UserInfo.Instance.dwUserLevel, UserInfo.Instance.EmbattleCombatPower) = (20, 8000);
    }

    public void Dispose() => _log.Dispose();

    private static DialogIWannaBeStrong Open()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogIWannaBeStrong>();
        d.ShowDlg(true);
        return d;
    }

    [Fact]
    public void Opening_shows_the_values_the_rank_line_and_the_open_categories_with_the_power_advice_chosen()
    {
        var d = Open();
        Assert.Empty(d.BindProblems);
        Assert.Equal(("8000", "6172"), (d.CurCombatValue, d.RecCombatValue)); // (12000 + 345) / 2
        Assert.Equal("21级开启战力排行", d.RankLine);
        Assert.Equal(["战力", "升级"], d.Billboards.Select(b => b.Label.Content));
        Assert.Equal([1001u], d.NavItems.Select(n => n.Prop_StrongTableData!.Id));
        Assert.True(d.Billboards[0].IsChosen);
    }

    [Fact]
    public void Re_opened_while_a_talk_plays_the_pop_up_stays_under_the_talk_and_otherwise_comes_to_the_front()
    {
        // the return from an advice's screen shows the main screen, whose guide starts a talk, then this pop-up
        var talk = ZRUIHelper.Instance.GetInstance<Dialogue>();
        talk.ShowDlg(true);
        var d = Open();
        Assert.True(talk.Transform.GetSiblingIndex() > d.Transform.GetSiblingIndex());
        talk.ShowDlg(false);
        d.OnCloseClick();
        _host.StepSeconds(0.5f);
        d = Open();
        Assert.True(d.Transform.GetSiblingIndex() > talk.Transform.GetSiblingIndex());
    }

    [Fact]
    public void A_chosen_category_lists_its_open_advice_and_is_chosen_again_on_reopening()
    {
        var d = Open();
        d.Billboards[1].OnClick();
        Assert.Equal([2001u], d.NavItems.Select(n => n.Prop_StrongTableData!.Id));
        d.OnCloseClick();
        _host.StepSeconds(0.5f);
        UserInfo.Instance.dwUserLevel = 21;
        d = Open();
        Assert.Equal(StrongType.Upgrade, d.m_CurStrongType);
        Assert.True(d.Billboards[1].IsChosen);
        Assert.Equal("21级开启战力排行", d.RankLine); // above 20 without an own entry on the board: unchanged
    }

    [Fact]
    public void A_last_category_no_longer_listed_chooses_nothing_and_keeps_the_advice()
    {
        UserInfo.Instance.dwUserLevel = 40;
        var d = Open();
        d.Billboards[2].OnClick();
        Assert.Equal([3001u], d.NavItems.Select(n => n.Prop_StrongTableData!.Id));
        d.OnCloseClick();
        _host.StepSeconds(0.5f);
        UserInfo.Instance.dwUserLevel = 20;
        d = Open();
        Assert.DoesNotContain(d.Billboards, b => b.IsChosen);
        Assert.Equal([3001u], d.NavItems.Select(n => n.Prop_StrongTableData!.Id));
    }
}
