using Sandbox;

namespace Client.Tests.Role;

/// <summary>
/// The role profile against the sandbox: the road's walk (a level-up's pop-up and its close, the own
/// role screen's three pages, the claimed title shown and the totals, its activation), the chat bot's screen by name,
/// and the combat-power notice after a line-up change.
/// </summary>
public sealed class RoleProfileRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(servantTables: Sandbox.SandboxServantTables.FromFolder(ShippedAssets.CsvData), gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_levels_up_opens_the_role_screen_and_shows_the_title_its_level_task_gave()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true; // the tester's switch: the road types the next level into the GM panel
        var options = new SmokeOptions
        { Legs = ["role-profile"], Print = printed.Add,
        };
        Assert.True(SmokeRun.Run(_f.Host, options) == 0, string.Join("\n", printed));
        // level 10 with 350 needs 5000: one level up, and the ones digit 1 of "11" twice
        Assert.Contains(printed, l => l.StartsWith("smoke: level-up shows level 11; ", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: role screen shows " + UserInfo.Instance.strName + " level 11, 350/5500", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: titles show 才貌双全 ", StringComparison.Ordinal) && l.Contains("(new)", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the role screen ok", StringComparison.Ordinal));
        Assert.True(2u == UserInfo.Instance.ShowTitleId, string.Join("\n", printed));
        Assert.False(ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().WhetherShouldPromotionLv);

        // the own titles' activate asks for the claimed, inactive title; the sandbox accepts and the title observers get 3
        var seen = new List<int>();
        var observer = new TitleObserver(seen.Add);
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.TITLE, observer);
        try
        {
            var titles = ZRUIHelper.Instance.GetInstance<DialogTitle>();
            titles.ShowDlg(true);
            _f.StepUntil(() => titles.SelectedTitle is { Id: 2, IsOwn: true, IsActive: false } && titles.ActivateShown, "the claimed title chosen on the own titles");
            UITest.Click(_f.Host, titles.Transform.FindDeep("ActivateBtn")!.GameObject);
            _f.StepUntil(() => seen.Contains(3), "the activation's success notice");
            Assert.DoesNotContain(4, seen);
        }
        finally
        {
            ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.TITLE, observer);
        }
    }

    private sealed class TitleObserver(Action<int> seen) : ZRUIObserver
    {
        public void OnDataChange(ZRBaseData eventData, int type, object? obj) => seen(type);
    }

    [Fact]
    public void The_chat_bots_screen_opened_by_name_shows_its_record_without_the_own_only_controls()
    {
        var printed = new List<string>();
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city"], Print = printed.Add }) == 0, string.Join("\n", printed));
        RoleScreens.ShowRoleInfo(Sandbox.SandboxChat.BotName);
        var d = ZRUIHelper.Instance.GetInstance<InterfaceRoleInfo>();
        _f.StepUntil(() => d.TextOf("NameTxt") == Sandbox.SandboxChat.BotName, "the bot's record on the screen");
        Assert.False(d.ShowsOwnRole);
        Assert.Equal(("20", "4600"), (d.TextOf("LevelTxt"), d.TextOf("CombatPowerTxt")));
        Assert.All(new[] { "ExpRow", "DecorationBtn", "TitleBtn", "OwnAutograph", "ProfileBtn", "HeadPicBtn" }, c => Assert.False(d.Shown(c), c));
        Assert.True(d.Shown("BottomRow"));
        var stats = ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().CurRoleInfoStats;
        Assert.Equal(new uint[] { 30001, 30002 }, stats.ListRoleCurrentSkin);
        Assert.Single(stats.ListDecorationData);

        // an own record arriving while the bot is shown leaves the bot's page alone
        long held = UserInfo.Instance.i64NowExp;
        _f.Server.RoleInfo.GainExperience(_f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0], 10);
        _f.StepUntil(() => UserInfo.Instance.i64NowExp == held + 10, "the own record after the grant");
        Assert.Equal(Sandbox.SandboxChat.BotName, d.TextOf("NameTxt"));
        Assert.False(d.Shown("ExpRow"));
    }

    [Fact]
    public void A_line_up_change_at_level_ten_shows_the_notice_with_the_old_and_new_power()
    {
        var printed = new List<string>();
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["city"], Print = printed.Add }) == 0, string.Join("\n", printed));
        uint before = UserInfo.Instance.EmbattleCombatPower;
        // only the leading role stays in the line-up
        ClientContext.Send(UpdateServantEmbattleWriter.Instance.Writer([new ServantEmbattleData { PositionType = 0, ServantId = UserInfo.Instance.LeadingRoleId }]));
        _f.StepUntil(() => ZRUIHelper.Instance.DialogVisible<DialogCombatPower>(), "the combat-power notice");
        var notice = ZRUIHelper.Instance.GetInstance<DialogCombatPower>();
        uint after = UserInfo.Instance.EmbattleCombatPower;
        Assert.True(after < before, $"{after} after {before}");
        Assert.Equal(after.ToString(), notice.ValueDrawn.Text);
        Assert.Equal("-" + (before - after), notice.ChangeDrawn.Text);
    }

    [Fact]
    public void The_road_renames_from_the_role_screen_and_without_a_card_is_offered_one()
    {
        var printed = new List<string>();
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["rename"], Print = printed.Add }) == 0, string.Join("\n", printed));
        Assert.Contains(printed, l => l.StartsWith("smoke: rename dice rolled ", StringComparison.Ordinal) && l.EndsWith(", cards <color=#e1210c>0</color>", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the rename ok", StringComparison.Ordinal));
        Assert.Equal(_f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0].Name, UserInfo.Instance.strName); // refused: the name stays
    }

    [Fact]
    public void The_road_changes_the_head_picture_lists_the_frames_and_saves_another_region_on_closing_the_profile()
    {
        var printed = new List<string>();
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["profile"], Print = printed.Add }) == 0, string.Join("\n", printed));
        Assert.Contains("smoke: head pictures 默认女 (worn), 宫装, 花钿, 引路人", printed);
        Assert.Contains("smoke: frames 素框 (worn), 金框, 云纹框, 初见框", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the profile ok", StringComparison.Ordinal));
        var role = _f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0];
        var kept = _f.Server.RoleInfo.StateOf(role.Id);
        Assert.Equal((3u, 2u), (kept.HeadPicId, kept.Location));
        Assert.Contains("smoke: top decorations 凤冠顶饰, 明月顶饰 (not owned)", printed);
        Assert.Contains("smoke: decorations worn 1, 6", printed);
        // the unowned side decoration goes through the checkout, which buys it for 220 元宝 and wears it with the others
        Assert.Contains(printed, l => l.StartsWith("smoke: checkout 流苏侧饰 220; total 220元宝 ; held ", StringComparison.Ordinal));
        Assert.Equal([1u, 6u, 9u], _f.Features.Get<Sandbox.SandboxDecorations>().WornOf(role).Order());
    }

    [Fact]
    public void The_road_opens_a_friends_card_from_the_friend_screen_likes_her_once_and_greets_her_from_it()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true; // the tester's switch: the road lifts the role to the friends' level from the GM panel
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions
        { Legs = ["person-card"], Print = printed.Add,
        }) == 0, string.Join("\n", printed));
        Assert.Contains("smoke: card shows 沈清秋 level 12, 无, 人气：0, 资料 删好友 私聊 送花 问安 拜访 饮酒", printed);
        // the thumbs-up raises the popularity on the card; the second of the day is refused
        Assert.Contains("smoke: card after the thumbs-up shows 沈清秋 level 12, 无, 人气：1, 资料 删好友 私聊 送花 问安 拜访 饮酒", printed);
        Assert.Contains(printed, l => l.StartsWith("smoke: card thumbs-up again ok", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the card ok", StringComparison.Ordinal));
    }
}
