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

    /// <summary>Opens the pop-up as a task's or a hint's go button does: through its jump.</summary>
    private static DialogIWannaBeStrong OpenByJump()
    {
        ZRNavigationSystem.Instance.JumpTo(TaskTargrType.RESEARCH, ResearchType.ShowDialogIWannaStrong, 0);
        return ZRUIHelper.Instance.GetInstance<DialogIWannaBeStrong>();
    }

    private static RectTransform Find(DialogIWannaBeStrong d, string name) => d.Transform.FindDeep(name)!;

    private static void Press(DialogIWannaBeStrong d, string button) => Find(d, button).GameObject.GetComponent<Button>()!.Press();

    /// <summary>The rows now shown in a list (its pooled rows are not under its content).</summary>
    private static int ShownRows(DialogIWannaBeStrong d, string list) =>
        Find(d, list).GameObject.GetComponent<ZRUIListView>()!.GetContent().Children.Count(c => c.GameObject.ActiveSelf);

    /// <summary>The live curtains hung for the pop-up, each with its parent's name.</summary>
    private static string[] Curtains(DialogIWannaBeStrong d)
    {
        var anim = ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        return anim.DicUISkeletonAnim.TryGetValue(d.GameObject.InstanceId, out var held)
            ? held.Where(g => !g.IsDestroyed).Select(g => g.Transform.Parent!.Name).ToArray()
            : [];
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
        d.Billboards[1].Prop_Btn.Press();
        Assert.Equal([2001u], d.NavItems.Select(n => n.Prop_StrongTableData!.Id));
        Assert.Equal(1, ShownRows(d, "NavList")); // the power advice gave way
        var advice = d.NavItems[0]; // the power advice's row object, handed out again
        Assert.Equal(("升级随从", true, false), (advice.Describe1, advice.Describe1Shown, advice.ProgressShown));
        d.OnCloseClick();
        _host.StepSeconds(0.5f);
        UserInfo.Instance.dwUserLevel = 21;
        d = Open();
        Assert.Equal(StrongType.Upgrade, d.m_CurStrongType);
        Assert.True(d.Billboards[1].IsChosen);
        Assert.Equal("21级开启战力排行", d.RankLine); // above 20 without an own entry on the board: unchanged
    }

    // listed last, the silver row is left in the pool at the lower level; listed first, its object is handed out again
    [Theory]
    [InlineData("1,1,1,战力\n2,3,2,升级\n3,4,3,银两\n", 2)]
    [InlineData("3,4,1,银两\n1,1,2,战力\n2,3,3,升级\n", 0)]
    public void A_last_category_no_longer_listed_chooses_nothing_and_keeps_the_advice(string types, int silver)
    {
        StrongTypeTableManager.Instance.ClearTable();
        StrongTypeTableManager.Instance.Load("strong_type_data", Encoding.UTF8.GetBytes("变强编号,变强类型,排序,文字说明\n" + types));
        UserInfo.Instance.dwUserLevel = 40;
        var d = Open();
        d.Billboards[silver].Prop_Btn.Press();
        Assert.Equal([3001u], d.NavItems.Select(n => n.Prop_StrongTableData!.Id));
        d.OnCloseClick();
        _host.StepSeconds(0.5f);
        UserInfo.Instance.dwUserLevel = 20;
        d = Open();
        Assert.DoesNotContain(d.Billboards, b => b.IsChosen);
        Assert.Equal([3001u], d.NavItems.Select(n => n.Prop_StrongTableData!.Id));
    }

    [Fact]
    public void Opened_by_its_jump_it_records_itself_hangs_its_curtains_and_grows_in()
    {
        var d = OpenByJump();
        Assert.True(GuideScreens.StrongShown);
        Assert.Same(d, GuideSystem.Instance.CurrentDialog); // a guide step looks for its target in this pop-up
        var record = ZRNavigationSystem.Instance.m_ListDialogBase[^1];
        Assert.Same(d, record.Pub_DialogBase);
        Assert.Equal((2u, TaskTargrType.RESEARCH, ResearchType.ShowDialogIWannaStrong, 0u),
            (record.Layer, record.Pub_TaskTargrType, record.Pub_ResearchType, record.Pub_ExecuteId));
        Assert.Equal(["CurtainPanel", "CurtainPanel"], Curtains(d));
        var panel = Find(d, "IWannaBeStrongPanel");
        Assert.True(panel.GameObject.GetComponent<CanvasGroup>()!.Alpha < 0.5f, "the pop-up opens faded in");
        Assert.True(panel.LocalScale.X < 1f, "the pop-up opens grown in");
        _host.StepSeconds(0.3f);
        Assert.Equal((1f, 1f), (panel.GameObject.GetComponent<CanvasGroup>()!.Alpha, panel.LocalScale.X));
        Assert.All(d.Billboards, b => Assert.Empty(b.BindProblems));
        Assert.All(d.NavItems, n => Assert.Empty(n.BindProblems));

        // shown again, it rebuilds both lists and its curtains instead of adding to them
        d.ShowDlg(true);
        Assert.Equal(["CurtainPanel", "CurtainPanel"], Curtains(d));
        Assert.Equal((2, 1), (ShownRows(d, "StrongBillboardList"), ShownRows(d, "NavList")));
    }

    [Fact]
    public void The_close_button_lets_the_pop_up_shrink_away_at_normal_speed_and_takes_its_curtains()
    {
        var d = OpenByJump();
        _host.StepSeconds(0.3f);
        Press(d, "CloseBtn");
        Assert.Empty(Curtains(d));
        _host.StepSeconds(0.26f); // a quick close would be over after 0.2 s, the normal one after 0.32 s
        Assert.True(GuideScreens.StrongShown);
        _host.StepSeconds(0.14f);
        Assert.False(GuideScreens.StrongShown);
        Assert.DoesNotContain(ZRNavigationSystem.Instance.m_ListDialogBase, r => r.Pub_DialogBase == d);
    }

    [Theory]
    [InlineData(20u, "21级开启战力排行")]
    [InlineData(21u, "战力排名：7")]
    public void The_rank_line_shows_the_place_on_the_combat_board_from_level_21(uint level, string line)
    {
        ZRDataSubjectManager.Instance.GetData<DialogRankData>().ListOwnRankData.Add(new OwnRankData { RankId = 1000, Ranking = 7 });
        UserInfo.Instance.dwUserLevel = level;
        Assert.Equal(line, OpenByJump().RankLine);
    }

    [Fact]
    public void The_main_screens_teardown_takes_the_shown_pop_up_away()
    {
        _ = UITools.Instance;
        var d = OpenByJump();
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().RemoveDialogInstance();
        _host.Step();
        Assert.True(d.GameObject.IsDestroyed);
        Assert.False(ZRUIHelper.Instance.ContainInstance<DialogIWannaBeStrong>());
    }

    [Fact]
    public void The_chosen_category_and_the_close_are_heard()
    {
        using var clips = ClipsBesideTheAssets("UI/10001", "UI/10002"); // the press and the return sounds
        ShippedTables.Load((UIAudioTableManager.Instance, "ui_audio_data"), (AudioTableManager.Instance, "audio_data"));
        var d = Open();
        Assert.Equal(["UI/10001"], Heard()); // the current category is chosen as by a press
        _host.StepSeconds(1.5f);
        Press(d, "CloseBtn");
        Assert.Equal(["UI/10002"], Heard());
    }

    private static string[] Heard() => Engine.Audio.Effects.Where(e => e.IsPlaying).Select(e => e.Folder + "/" + e.Name).ToArray();

    /// <summary>The shipped assets with one-second clips of the given names laid over them.</summary>
    private static Foundation.ShippedAssetOverlay ClipsBesideTheAssets(params string[] clips)
    {
        var overlay = new Foundation.ShippedAssetOverlay();
        foreach (var clip in clips) overlay.Add(clip + ".wav", Client.Tests.Audio.AudioFixture.Wav(1000));
        return overlay;
    }
}