using System.Numerics;

namespace Client.Tests.MainCity;

/// <summary>
/// The entrance manager over a function table of its own: which entrances show by level, region,
/// parent and pick; whose red dot the feature decides; parents lit by their children.
/// </summary>
public sealed class MainEntranceTests : IDisposable
{
    /// <summary>
    /// A (region 0, level 5), B (region 0, level 15), C (region 2), P (a parent in region 0 with
    /// K1 and K2, K2 opening at 30), Q (a parent in region 3 with K3), N (no region), and the 15
    /// entrances whose dot follows their feature.
    /// </summary>
    private const string Table = """
        编号,系统名称,主界面,开放等级,系统UI,目标编号,区域,区域排序,母按钮,子按钮
        10017,任务,,1,TaskBtn,10017,,,,
        20001,甲,1,5,A,20001,1,1,,
        20002,乙,1,15,B,20002,1,2,,
        20003,丙,1,1,C,20003,3,1,,
        20004,丁,1,1,P,20004,1,3,1,"20005,20006"
        20005,戊,1,1,K1,20004,,,,
        20006,己,1,30,K2,20004,,,,
        20007,庚,1,1,Q,20007,4,1,1,20008
        20008,辛,1,1,K3,20007,,,,
        20009,壬,1,1,N,20009,,,,
        10002,福利,1,1,W,10002,,,,
        10008,衣橱,1,1,Cl,10008,,,,
        10018,随从,1,1,S,10018,,,,
        10021,日程,1,1,Sc,10021,,,,
        10025,成就,1,1,Ac,10025,,,,
        10032,装备,1,1,Eq,10032,,,,
        10033,宝石,1,1,Je,10033,,,,
        10044,活动,1,1,Av,10044,,,,
        10061,成长,1,1,Gr,10061,,,,
        10076,限时,1,1,Ti,10076,,,,
        10085,优惠,1,1,Pr,10085,,,,
        10086,基金,1,1,Fu,10086,,,,
        10087,签到,1,1,Si,10087,,,,
        10097,三日,1,1,Th,10097,,,,
        10013,好友,1,1,Fr,10013,,,,
        """;

    private readonly MainScreenFixture _f = new(entranceTable: Table);

    public void Dispose() => _f.Dispose();

    private static MainDlgManager Manager => MainScreenFixture.Main.Prop_MainDlgManager;

    private static DialogMainData MainData => ZRDataSubjectManager.Instance.GetData<DialogMainData>();

    private static readonly uint[] Plain = [20001, 20002, 20003, 20004, 20005, 20006, 20007, 20008, 20009];

    /// <summary>
    /// From all hidden, one refresh at a level with the picks as given. Plain entrances show when
    /// they open, except in a folded region; a parent likewise; a child shows when its parent is
    /// outside the folding regions or its parent's region is folded.
    /// </summary>
    [Theory]
    [InlineData(10u, false, false, "20001 20003 20004 20007 20008 20009")]
    [InlineData(20u, false, false, "20001 20002 20003 20004 20007 20008 20009")]
    [InlineData(4u, false, false, "20003 20004 20007 20008 20009")]
    [InlineData(10u, true, false, "20003 20005 20007 20008 20009")]
    [InlineData(40u, true, false, "20003 20005 20006 20007 20008 20009")]
    [InlineData(10u, false, true, "20001 20004 20007 20008 20009")]
    public void An_entrance_shows_by_its_level_region_and_parent(uint level, bool pick1, bool pick2, string shown)
    {
        foreach (uint id in Plain) Manager.DicMainEntrance[id].GameObject.SetActive(false);
        UserInfo.Instance.dwUserLevel = level;
        (Manager.IsPick1, Manager.IsPick2) = (pick1, pick2);
        Manager.OpenEntrance();
        Assert.Equal(shown, string.Join(" ", Plain.Where(id => Manager.DicMainEntrance[id].GameObject.ActiveSelf)));
    }

    [Theory]
    [InlineData(0u, false)]
    [InlineData(1u, true)]
    public void The_sign_in_entrance_shows_from_its_open_level(uint level, bool shown)
    {
        var entrance = Manager.DicMainEntrance[MainDlgManager.SignInFunctionId];
        entrance.GameObject.SetActive(!shown);
        UserInfo.Instance.dwUserLevel = level;
        Manager.OpenEntrance();
        Assert.Equal(shown, entrance.GameObject.ActiveSelf);
    }

    /// <summary>Set-up after a level-up outside the city shows the entrances of the level before, and never a child.</summary>
    [Fact]
    public void The_first_show_after_a_level_up_elsewhere_holds_back_the_new_level()
    {
        foreach (uint id in Plain) Manager.DicMainEntrance[id].GameObject.SetActive(false);
        MainData.IsFormNotMainScene = true;
        UserInfo.Instance.dwUserLevel = 15;
        Manager.InitFunctionOpen();
        Assert.Equal("20001 20003 20004 20007 20009", string.Join(" ", Plain.Where(id => Manager.DicMainEntrance[id].GameObject.ActiveSelf)));
        Assert.False(MainData.IsFormNotMainScene);
        Assert.Equal(14u, MainData.RoleInLevel);
    }

    /// <summary>With no new function announced, set-up shows every main-screen entrance whatever its level, children too, and nothing else.</summary>
    [Fact]
    public void The_first_show_without_an_announcement_shows_every_main_screen_entrance()
    {
        foreach (uint id in Plain) Manager.DicMainEntrance[id].GameObject.SetActive(false);
        var task = Manager.DicMainEntrance[MainDlgManager.TaskFunctionId];
        task.GameObject.SetActive(false);
        MainData.IsShowOpenFunction = false;
        try
        {
            UserInfo.Instance.dwUserLevel = 1;
            Manager.InitFunctionOpen();
            Assert.All(Plain, id => Assert.True(Manager.DicMainEntrance[id].GameObject.ActiveSelf, "entrance " + id));
            Assert.False(task.GameObject.ActiveSelf); // the task preview is no main-screen entrance of the table
        }
        finally
        {
            MainData.IsShowOpenFunction = true;
        }
    }

    private static bool Dot(uint id) => Manager.DicMainEntrance[id].RedDot!.IsOn;

    /// <summary>The features' answers here (no task, no purchase, nothing to claim) beat the server's state, except the achievements', which either lights.</summary>
    [Fact]
    public void The_feature_decides_fifteen_dots_and_lights_the_achievements_dot_with_the_server()
    {
        uint[] featureIds = [10002, 10008, 10017, 10018, 10021, 10025, 10032, 10033, 10044, 10061, 10076, 10085, 10086, 10087, 10097];
        Assert.Equal(featureIds, MainDlgManager.FeatureRedDotIds.Order());
        foreach (uint id in featureIds.Where(id => id != 10017))
        {
            Manager.ShowSingleTypeRedDot(id, true, false);
            Assert.True(Dot(id) == (id == 10025), "dot of " + id);
        }
        Manager.ShowSingleTypeRedDot(10013, true, false);
        Assert.True(Dot(10013));

        var pay = ZRDataSubjectManager.Instance.GetData<DialogPayData>();
        pay.InitPreferenceInvest(new Preference { preferenceIsInvest = true, preferenceInvestDic = { [1] = new PayGoods { Id = 1 } } });
        Manager.ShowSingleTypeRedDot(10085, false, false);
        Assert.True(Dot(10085));

        // the task dot: out with no system task left to claim, lit with every one completed, out with one still running
        Manager.ShowSingleTypeRedDot(MainDlgManager.TaskFunctionId, false, false);
        Assert.False(Dot(MainDlgManager.TaskFunctionId));
        ZRTaskMain.Instance.Data.AddNewTask(new stQuestInfo { id = 2, questtype = emTaskType.SYSTEM, nState = emTaskState.QUESTCOMPLETED, questname = "拜见" });
        Manager.ShowSingleTypeRedDot(MainDlgManager.TaskFunctionId, true, false);
        Assert.True(Dot(MainDlgManager.TaskFunctionId));
        ZRTaskMain.Instance.Data.AddNewTask(new stQuestInfo { id = 1, questtype = emTaskType.SYSTEM, nState = emTaskState.QUESTDOING, questname = "入宫" });
        Manager.ShowSingleTypeRedDot(MainDlgManager.TaskFunctionId, true, false);
        Assert.False(Dot(MainDlgManager.TaskFunctionId));
    }

    [Fact]
    public void A_parent_dot_follows_its_children_and_an_unknown_id_changes_nothing()
    {
        MainData.DicMainRedDot.Clear();
        MainData.DicMainRedDot[20005] = true;
        MainData.DicMainRedDot[20003] = true;
        MainData.DicMainRedDot[99999] = true;
        Manager.ShowRedDot();
        Assert.True(Dot(20004));
        Assert.True(Manager.DicMainEntrance[20004].RedDot!.RedDot!.GameObject.ActiveSelf);
        Assert.False(Dot(20007));

        Manager.ShowSingleTypeRedDot(20005, false, true);
        Assert.False(Dot(20004));
        Manager.DicMainEntrance[20006].RedDot!.RedDot = null; // a child without its dot image still counts
        Manager.ShowSingleTypeRedDot(20006, true, true);
        Assert.True(Dot(20004));

        // only a stored state is shown again
        Manager.ShowSingleRedDot(20001, true);
        Assert.False(Dot(20001));
        Manager.ShowSingleRedDot(20003, true);
        Assert.True(Dot(20003));
    }

    /// <summary>The three-day entrance shows while the target runs and goes when it ends; one already over arms nothing.</summary>
    [Theory]
    [InlineData(120, true)]
    [InlineData(-1, false)]
    public void The_three_day_entrance_goes_when_its_target_ends(int secondsLeft, bool shown)
    {
        CommonVariable.ApplyTimeSync(1_700_000_000_000);
        var activity = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        activity.UpdateThreeDayTarget(new UpdateThreeDayTargetLoginData { ActivityId = 134, OverTime = CommonFunc.TicksToDateTime(1_700_000_000_000).AddSeconds(secondsLeft).ToBinary() });
        var entrance = Manager.DicMainEntrance[MainDlgManager.ThreeTargetFunctionId];
        Manager.OpenEntrance();
        Assert.Equal(shown, entrance.GameObject.ActiveSelf);
        _f.Host.StepSeconds(119);
        Assert.Equal(shown, entrance.GameObject.ActiveSelf);
        _f.Host.StepSeconds(2);
        Assert.False(entrance.GameObject.ActiveSelf);
    }
}
