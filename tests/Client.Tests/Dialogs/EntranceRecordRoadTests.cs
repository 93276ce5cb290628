using Sandbox;

namespace Client.Tests.Dialogs;

/// <summary>
/// The main screen's entrances whose dot the client decides from its own records (the welfare hall's), held to what the server's
/// stores hold for the role to take; and the chat strip laid over a pop-up. Each fault planted on the main screen the road walks.
/// </summary>
public sealed class EntranceRecordRoadTests(PlantedScreens screens) : IClassFixture<PlantedScreens>
{
    private const uint LevelReward = 102, OnlineReward = 101, VipDay = 132, NormalHunt = 1131, KneadFace = 128;

    private EngineHost Host => screens.F.Host;

    private SandboxFeatures Features => screens.F.Features;

    private static DialogMain Main => ZRUIHelper.Instance.GetInstance<DialogMain>();

    private long RoleId => screens.F.Server.Sessions.Single(s => s.Role?.Name == UserInfo.Instance.strName).Role!.Id;

    /// <summary>
    /// Leaves taken in the server's stores what the flags say (the level tier of the role's level 10, the online tier of the entry,
    /// VIP 0's day reward, a normal hunt's draw a moment ago, the knead face's last attempt); gives what puts the stores back.
    /// </summary>
    private Action Take(bool level, bool online, bool vip, bool hunt, bool attempts)
    {
        long role = RoleId;
        var rewards = Features.Get<SandboxLoginRewards>();
        rewards.Store.Update(role, static () => new LoginRewardState(), s =>
        {
            if (level) s.LevelClaimed[LevelReward] = [10];
            if (online)
            {
                s.OnlineDay = rewards.Today().DayNumber;
                s.OnlineClaimed[OnlineReward] = [0];
            }
            return 0;
        });
        var days = Features.Get<SandboxVipDayRewards>();
        int today = screens.F.Server.Options.Time.Today().DayNumber;
        if (vip) days.Store.Update(role, static () => new VipDayRewardState(), s =>
        {
            s.Day = today;
            return s.Claimed[VipDay] = [0];
        });
        var activities = Features.Get<SandboxActivities>();
        long now = screens.F.Server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();
        int luckDay = (int)screens.F.Server.Options.Time.DayNumber();
        if (hunt) activities.Luck.Update(role, static () => new LuckState(), s => s.Normal[NormalHunt] = new LuckState.NormalHunt
        {
            Day = luckDay, DayUsed = 1, LastUsed = now,
        });
        var face = Features.Get<SandboxKneadFace>();
        if (attempts) face.Store.Update(role, static () => new KneadFaceState(), s => s.Activities[KneadFace] = new KneadFaceCount());
        Host.Step();
        return () =>
        {
            rewards.Store.Update(role, static () => new LoginRewardState(), s =>
            {
                s.LevelClaimed.Remove(LevelReward);
                return s.OnlineClaimed.Remove(OnlineReward);
            });
            days.Store.Update(role, static () => new VipDayRewardState(), s => s.Claimed.Remove(VipDay));
            activities.Luck.Update(role, static () => new LuckState(), s => s.Normal.Remove(NormalHunt));
            face.Store.Update(role, static () => new KneadFaceState(), s => s.Activities.Remove(KneadFace));
            Host.Step();
        };
    }

    [Theory]
    [InlineData(false, false, false, false, false, true)]
    [InlineData(true, true, true, true, true, false)]
    // one part waiting is enough
    [InlineData(false, true, true, true, true, true)]
    [InlineData(true, false, true, true, true, true)]
    [InlineData(true, true, true, false, true, true)]
    // VIP 0's day reward waits, but the client never asked for its list: its dot cannot know
    [InlineData(true, true, false, true, true, null)]
    // the knead face's first state lights its dot while attempts are left: the record cannot tell whether the client asked again
    [InlineData(true, true, true, true, false, null)]
    public void The_welfare_entrances_dot_is_due_by_what_the_servers_stores_leave_to_take(bool level, bool online, bool vip, bool hunt,
        bool attempts, bool? due)
    {
        var undo = Take(level, online, vip, hunt, attempts);
        try
        {
            Assert.Equal(due, RoadRecord.EntranceDotDue(RoadRecord.WelfareEntrance));
        }
        finally
        {
            undo();
        }
    }

    private static IReadOnlyList<string> WelfareDotFindings() => ScreenCheck.CheckRedDots([Main.GameObject])
        .Select(f => f.Rule).Where(r => r.Contains($"entrance {RoadRecord.WelfareEntrance} ", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_welfare_dot_lit_by_the_clients_record_is_named_once_the_server_has_nothing_there()
    {
        var dot = Main.GameObject.GetComponent<MainDlgManager>()!.DicMainEntrance[RoadRecord.WelfareEntrance].RedDot!.RedDot!.GameObject;
        // the client still holds its level tier unclaimed: its dot stays lit
        Assert.True(dot.ActiveInHierarchy);
        Assert.Empty(WelfareDotFindings());
        var undo = Take(true, true, true, true, true);
        try
        {
            Assert.Equal(["a red dot lit where the server's record of entrance 10002 has nothing to take, read or do"], WelfareDotFindings());
        }
        finally
        {
            undo();
        }
        dot.SetActive(false);
        try
        {
            Assert.Equal(["no red dot where the server's record of entrance 10002 has something to take, read or do"], WelfareDotFindings());
        }
        finally
        {
            dot.SetActive(true);
            Host.Step();
        }
    }

    [Fact]
    public void The_chat_strip_over_a_resting_pop_up_is_named_and_clear_of_it_is_not()
    {
        var options = screens.Open<DialogGameOptions>(RoadControl.Find(Main.GameObject, "UpsidePanel/SettingBtn")!);
        var strip = ZRUIHelper.Instance.GetInstance<DialogChatChannel>();
        var panel = strip.channelPanel;
        var layer = UITools.Instance.UIDialog!;
        // the dialog the strip is laid into (the main screen's) in the dialogs' layer
        var top = panel;
        while (top.Parent != layer) top = top.Parent!;
        int index = top.GetSiblingIndex();
        var was = panel.AnchoredPosition;
        try
        {
            List<string> Named() => ScreenCheck.FindingsOn(options.GameObject, ScreenCheck.Known())
                .Where(f => f.Rule.StartsWith("the chat strip", StringComparison.Ordinal)).Select(f => f.ToString()).ToList();
            // as the screen stands: the strip drawn under the options
            Assert.Empty(Named());
            // drawn after them, over their panel, and then beside it
            top.SetAsLastSibling();
            var pane = RoadControl.Find(options.GameObject, "m_HaremStrategyPanel")!.Transform;
            float scale = panel.WorldRect.width / panel.Rect.width;
            var over = was + (pane.WorldRect.center - panel.WorldRect.center) / scale;
            panel.AnchoredPosition = over;
            Host.Step();
            Assert.Matches(@"^DialogGameOptions/m_HaremStrategyPanel: the chat strip \(DialogMain/[^ ]*ChatChannelPanel\) lies over the pop-up "
                + "opened over the screen$", Assert.Single(Named()));
            panel.AnchoredPosition = over + new System.Numerics.Vector2((pane.WorldRect.width + panel.WorldRect.width) / scale, 0);
            Host.Step();
            Assert.Empty(Named());
        }
        finally
        {
            panel.AnchoredPosition = was;
            top.SetSiblingIndex(index);
            screens.Close<DialogGameOptions>("m_HaremStrategyPanel/ReturnBtn");
        }
    }
}
