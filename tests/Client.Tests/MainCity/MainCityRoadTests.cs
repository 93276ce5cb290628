using Sandbox;
using Wq.Engine.Net;

namespace Client.Tests.MainCity;

/// <summary>
/// The main city against the sandbox: the smoke road ends on the main screen, the sandbox's
/// level-up and money pushes refresh it, a level-up flies the functions it opens into place, and
/// each notice the sandbox starts shows over the city.
/// </summary>
public sealed class MainCityRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    private static string Shown(string control) => MainScreenFixture.Shown(control);

    [Fact]
    public void A_level_up_and_a_money_push_from_the_sandbox_refresh_the_main_screen()
    {
        Assert.Equal(0, SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city"], Print = _ => { } }));
        var role = _f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0];
        ulong silver = _f.Features.Get<SandboxBag>().BagOf(role.Id).Held(SandboxBag.SilverItem); // the road opened a gift pack of silver
        _f.StepUntil(() => Shown("SilverNumber") == CommonVariable.FormatThousandth((uint)silver), "the silver the road left on the main screen");
        // 350 to start, and 3000 from the quests and the schedule the road claimed
        Assert.Equal(("10", "3350/5000"), (Shown("LvTxt"), Shown("ExpTxt")));

        _f.Server.RoleInfo.GainExperience(role, 1700);
        _f.StepUntil(() => Shown("LvTxt") == "11" && Shown("SilverNumber") == CommonVariable.FormatThousandth((uint)silver + RoleLevels.SilverPerLevel), "the level-up on the main screen");
        Assert.Equal("50/5500", Shown("ExpTxt"));
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogUpgrade>());

        ZRUIHelper.Instance.GetInstance<DialogUpgrade>().Close();
        _f.Features!.Get<SandboxBag>().Grant(role.Id, SandboxBag.GoldItem, 500);
        _f.StepUntil(() => Shown("GoldNumber") == "2,500", "the gold push on the main screen");
        Assert.False(ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().WhetherShouldPromotionLv);
    }

    private static DialogMain Main => ZRUIHelper.Instance.GetInstance<DialogMain>();

    private static MainDlgManager Manager => Main.Prop_MainDlgManager;

    private RoleRecord Enter()
    {
        var printed = new List<string>();
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city"], Print = printed.Add }) == 0, string.Join("\n", printed.TakeLast(6)));
        return _f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0];
    }

    [Fact]
    public void A_level_up_flies_the_new_functions_to_their_entrances_and_the_city_stays_usable()
    {
        var role = Enter();
        Assert.False(Manager.DicMainEntrance[10013].GameObject.ActiveSelf);
        _f.Server.RoleInfo.GainExperience(role, 4700);
        _f.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogUpgrade>(), "the level-up pop-up");
        ZRUIHelper.Instance.GetInstance<DialogUpgrade>().Close();
        Assert.True(Main.IsOpeningFunction);
        var flown = new HashSet<string>();
        string Flying() => ((ZRUIImage)Main["OpenFunctionObj"]!).GameObject.Name;
        _f.StepUntil(() =>
        {
            flown.Add(Flying());
            return !Main.IsOpeningFunction;
        }, "the end of the opening display");
        Assert.Contains("icon_haoyou", flown);
        Assert.Contains("icon_paizhao", flown);
        Assert.True(Manager.DicMainEntrance[10013].GameObject.ActiveSelf && Manager.DicMainEntrance[10031].GameObject.ActiveSelf);
        Assert.False(ZRDataSubjectManager.Instance.GetData<DialogMainData>().IsTimeToOpenFunction);

        // the panel has gone: a tap on an entrance opens its feature
        _f.StepUntil(() => Manager.DicMainEntrance[10001].Entrance!.Enabled, "the entrances to take taps");
        Manager.DicMainEntrance[10001].Entrance!.Press();
        _f.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogBag>(), "the bag");
    }

    /// <summary>The sandbox lights the mail and a child of the garden group; the group's dot follows the child, and a switch through the sandbox puts both out.</summary>
    [Fact]
    public void The_sandboxs_red_dots_light_their_entrances_and_a_parent_with_its_child()
    {
        Enter();
        bool On(uint id) => Manager.DicMainEntrance[id].RedDot!.IsOn;
        _f.StepUntil(() => On(10009) && On(10063), "the sandbox's red dots");
        Assert.True(On(10041));
        Assert.False(On(10018)); // the servants' dot is the servants' own
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().UpdateSingleMainRedDot(10063, false);
        _f.StepUntil(() => !On(10063), "the switched dot");
        Assert.False(On(10041));
    }

    private RoleRecord Other(RoleRecord of)
    {
        Assert.Equal(RoleException.None, _f.Server.Roles.Create(new RoleRecord("other-uid", of.District, "苏清歌", 2, 1, _f.Server.Options.Time.GetUtcNow()), 3));
        return _f.Server.Roles.Find(of.District, "苏清歌")!;
    }

    [Fact]
    public void Each_notice_the_sandbox_starts_shows_over_the_city()
    {
        var role = Enter();
        var other = Other(role);
        var notices = _f.Features.Get<SandboxMainNotices>();

        Assert.True(notices.ProposeBond(role, other, TimeSpan.FromMinutes(10)));
        _f.StepUntil(() => Main["NotifyKechienInitiator"]!.GameObject.ActiveSelf, "the bond-request notice");
        ((ZRUIButton)Main["NotifyKechienInitiatorBtn"]!).button.Press();
        _f.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogResponseKechienInitiator>(), "the single proposal's answer");
        Assert.Equal("other-uid", ZRUIHelper.Instance.GetInstance<DialogResponseKechienInitiator>().m_CurKechienInitiatorData?.UId);
        ZRUIHelper.Instance.GetInstance<DialogResponseKechienInitiator>().ShowDlg(false);

        Assert.True(notices.ApplyFriend(role, other));
        _f.StepUntil(() => Main["FriendApplyArea"]!.GameObject.ActiveSelf && MainScreenFixture.Shown("FriendApplyName") == "苏清歌", "the friend card");

        // an achievement nothing of the start completes (the sample friends complete those that count friends)
        Assert.True(notices.CompleteAchievement(role, 40006));
        _f.StepUntil(() => Main.AchievementPopUps.ContainsKey(40006), "the achievement pop-up");
        Assert.Equal("官运亨通", Main.AchievementPopUps[40006].CloneObj!.Transform.FindDeep("AchievementNameTxt")!.GameObject.GetComponent<Text>()!.Content);
        _f.StepUntil(() => notices.PopUpReported(role.Id, 40006), "the pop-up reported to the sandbox");

        Assert.True(notices.PushCharm(role, 88));
        _f.StepUntil(() => UserInfo.Instance.Glamour == 88, "the charm");

        _f.Server.RoleInfo.RaiseLevel(role, 30);
        _f.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogUpgrade>(), "the level-up pop-up");
        ZRUIHelper.Instance.GetInstance<DialogUpgrade>().Close();
        _f.StepUntil(() => !Main.IsOpeningFunction, "the opening display to end");
        // the countdown runs on the client's estimate of the server's clock, which stands behind the server's by its sync's
        // way over the wire: the opening is set ninety minutes past that estimate
        Assert.Equal(1, notices.AnnounceWorldBoss(CommonVariable.GetNowServerTimeOffsetByStopWatch().AddMinutes(90)));
        _f.StepUntil(() => Main["WorldBossCountdownBtn"]!.GameObject.ActiveSelf, "the world-boss countdown");
        Assert.Matches(@"^1:(29:5\d|30:00)$", MainScreenFixture.Shown("WorldBossCountdownTxt"));
        ((ZRUIButton)Main["WorldBossCountdownBtn"]!).button.Press();
        _f.StepUntil(() => TipManager.Instance.Shown.Contains(LanguageTableManager.Instance.GetContent(DialogMain.WorldBossClosedTextId)), "the boss-not-open tip");
    }
}
