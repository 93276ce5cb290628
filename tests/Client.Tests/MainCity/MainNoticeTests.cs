using Protocol.Messages;
using Wq.Engine.Net;
using System.Numerics;

namespace Client.Tests.MainCity;

/// <summary>The function-opening display, the achievement pop-ups and the teardown of the screen's timers, on the test clock.</summary>
public sealed class MainNoticeTests : IDisposable
{
    private MainScreenFixture _f = new(level: 11);

    public void Dispose() => _f.Dispose();

    private static DialogMain Main => MainScreenFixture.Main;

    private static DialogMainData MainData => ZRDataSubjectManager.Instance.GetData<DialogMainData>();

    private static Button OpenButton => ((ZRUIButton)Main["OpenFunctionBtn"]!).button;

    private static string Flying => ((ZRUIImage)Main["OpenFunctionObj"]!).GameObject.Name;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1015.917f, 1f)]
    [InlineData(2031.834f, 2f)]
    public void The_icon_flies_at_a_constant_speed(float distance, float seconds) =>
        Assert.Equal(seconds, DialogMain.FlightSeconds(new Vector2(100, 50), new Vector2(100 + distance, 50)), 4);

    /// <summary>
    /// Friends, an id without a row, the photo: the first waits for a tap once it has settled, the
    /// bad id is skipped with its error, the last flies on by itself after 2000 ms; the run then
    /// ends, the panel goes and both entrances show.
    /// </summary>
    [Fact]
    public void A_run_over_three_functions_skips_the_bad_id_and_ends_with_the_entrances_shown()
    {
        var friends = Main.Prop_MainDlgManager.DicMainEntrance[10013];
        var photo = Main.Prop_MainDlgManager.DicMainEntrance[10031];
        MainData.ListFunctionId.Clear();
        MainData.ListFunctionId.AddRange([10013u, 99999u, 10031u]);
        (MainData.IsTimeToOpenFunction, MainData.GuideId) = (true, 0);

        Main.PreOpenFunction();
        Assert.True(Main.IsOpeningFunction);
        Assert.False(MainData.IsFinish);
        _f.Host.StepSeconds(0.2f);
        Assert.Equal("icon_haoyou", Flying);
        OpenButton.Press(); // the icon has not settled yet: nothing
        _f.Host.StepSeconds(0.9f);
        Assert.Equal("icon_haoyou", Flying);
        Assert.True(OpenButton.Interactable);
        OpenButton.Press();
        Assert.False(OpenButton.Interactable);
        _f.Host.StepSeconds(0.1f);
        Assert.True(_f.Host.StepUntil(() => Flying == "icon_paizhao", 60), "the photo never came");
        Assert.Contains(_f.Log.Errors, e => e.Contains("99999", StringComparison.Ordinal));
        _f.Host.StepSeconds(1.9f);
        Assert.True(Main.IsOpeningFunction);
        Assert.True(_f.Host.StepUntil(() => !Main.IsOpeningFunction, 60), "the run never ended");
        Assert.False(MainData.IsTimeToOpenFunction);
        Assert.True(MainData.IsFinish);
        Assert.True(friends.GameObject.ActiveSelf && photo.GameObject.ActiveSelf);
        Assert.False(OpenButton.Interactable);
    }

    [Fact]
    public void A_run_of_only_bad_ids_ends_at_once_and_leaves_the_city_to_the_player()
    {
        MainData.ListFunctionId.Clear();
        MainData.ListFunctionId.AddRange([99998u, 99999u]);
        MainData.IsTimeToOpenFunction = true;
        Main.PreOpenFunction();
        Assert.False(Main.IsOpeningFunction);
        Assert.False(MainData.IsTimeToOpenFunction);
        Assert.True(MainData.IsFinish);
    }

    /// <summary>A chat-room invitation in the city asks the player (free, 1) from the start; while an opening run is going the inviter hears the player is held (4).</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void An_invitation_is_asked_from_the_start_and_held_back_while_functions_open(bool running, byte state)
    {
        if (running)
        {
            MainData.ListFunctionId.Clear();
            MainData.ListFunctionId.Add(10013u);
            MainData.IsTimeToOpenFunction = true;
            Main.PreOpenFunction();
        }
        _f.Sent.Clear();
        new CmdChatRoomInviteApplyOrNotResponse().DoLogic(null!,
            BinaryMsgReader.FromFrame(MessageBody.Frame(new ChatRoomInviteMessage.Push("兰若", 100001)).Data));
        var busy = Assert.Single(_f.Sent.Readers, r => (r.BigId, r.SmallId) == (68, 27));
        Assert.Equal(new ChatRoomInviteBusyMessage.Request("林黛玉", "兰若", 100001, state), ChatRoomInviteBusyMessage.Request.Read(busy));
    }

    /// <summary>The first gift offer is asked for past half of level 20 only; the daily one after it was answered, 30 minutes online on a new day.</summary>
    [Theory]
    [InlineData(20u, 600L, false, 0, 0)]
    [InlineData(20u, 601L, false, 1, 0)]
    [InlineData(19u, 1000L, false, 0, 0)]
    [InlineData(20u, 601L, true, 0, 1)]
    public void A_gift_offer_is_asked_for_by_the_level_and_the_time_online(uint level, long exp, bool firstAnswered, int firstAsks, int dailyAsks)
    {
        var u = UserInfo.Instance;
        (u.dwUserLevel, u.i64NowExp, u.i64MaxExp) = (level, exp, 1200);
        ZRDataSubjectManager.Instance.GetData<DialogPreferentialGiftsData>().firstOnState = firstAnswered;
        var activity = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        activity.OnlineReward[DialogMain.OnlineRewardActivityId] = new OnlineRewardListData { ActivityId = 101, OnlineTime = TimeSpan.FromMinutes(30) };
        Main.UpdatePreferentialGiftsShow();
        Assert.Equal((firstAsks, dailyAsks), (_f.Count(77, 22), _f.Count(77, 23)));
    }

    private static DialogAchievementData Achievements => ZRDataSubjectManager.Instance.GetData<DialogAchievementData>();

    private static void Completed(params uint[] ids)
    {
        foreach (uint id in ids) Achievements.DicAchievement[id] = new AchievementData { Id = id, TaskState = emTaskState.QUESTCOMPLETED };
    }

    private static Vector2? SlotOf(uint id) =>
        Main.AchievementPopUps.TryGetValue(id, out var p) ? p.CloneObj!.Transform.AnchoredPosition : null;

    /// <summary>Three waiting: two shown in the two slots, the third takes whichever slot a close frees, so two never overlap.</summary>
    [Theory]
    [InlineData(40001u, 40002u)]
    [InlineData(40002u, 40001u)]
    public void A_closed_pop_up_frees_its_slot_for_the_next_waiting_achievement(uint closed, uint kept)
    {
        Completed(40001, 40002, 40003);
        Main.ShowCompleteAchievementPopUp();
        Assert.Equal(new Vector2(0, -429), SlotOf(40001));
        Assert.Equal(new Vector2(0, -293.7396f), SlotOf(40002));
        Assert.Equal([40003u], Main.QueuedAchievements);
        var freed = SlotOf(closed);

        Main.OnCompleteAchievementCloseBtnClick(closed);
        Assert.Equal(freed, SlotOf(40003));
        Assert.NotEqual(SlotOf(kept), SlotOf(40003));
        Assert.Equal((byte)2, Main.AchievementPopUpNum);
        Assert.Equal(3, _f.Count(25, 7));
    }

    /// <summary>A tap on a pop-up opens the achievements on their finished list.</summary>
    [Fact]
    public void A_tap_on_a_pop_up_opens_the_finished_achievements()
    {
        Completed(40001);
        Main.ShowCompleteAchievementPopUp();
        Main.AchievementPopUps[40001].CloneObj!.Transform.FindDeep("CompleteAchievementBtn")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        _f.Host.StepSeconds(0.3f);
        var achievements = ZRUIHelper.Instance.GetInstance<DialogAchievement>();
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogAchievement>());
        Assert.True(achievements.m_TogFinished.IsOn);
        Assert.Equal(AchievementShowType.COMPLETED, achievements.ShowType);
    }

    [Fact]
    public void A_pop_up_that_fades_by_itself_reports_the_waiting_ones_shown()
    {
        Completed(40001, 40002, 40003);
        Main.ShowCompleteAchievementPopUp();
        _f.Host.StepSeconds(3.2f); // row 10061: a pop-up's whole life
        Assert.Empty(Main.AchievementPopUps);
        Assert.Empty(Main.QueuedAchievements);
        Assert.True(Achievements.DicAchievement[40003].IsPopUp);
        Assert.Equal((byte)0, Main.AchievementPopUpNum);
        Assert.Equal(3, _f.Count(25, 7));
    }

    [Fact]
    public void A_real_time_completion_waits_while_two_are_shown_and_is_skipped_before_the_achievements_open()
    {
        Completed(40001, 40002);
        Main.ShowCompleteAchievementPopUp();
        Completed(40003);
        Main.ShowCompleteAchievementPopUp(40003, true);
        Assert.Null(SlotOf(40003));
        Main.OnCompleteAchievementCloseBtnClick(40001);
        Assert.Equal(new Vector2(0, -429), SlotOf(40003));

        Main.DestroyAllAchievementPopUp();
        UserInfo.Instance.dwUserLevel = 0; // below the achievements' opening level
        Completed(40004);
        Main.ShowCompleteAchievementPopUp(40004, true);
        Assert.Null(SlotOf(40004));
        Assert.True(Achievements.DicAchievement[40004].IsPopUp);
    }

    /// <summary>The running timers whose listeners belong to the main screen or its entrance manager (their own methods or lambdas).</summary>
    private static List<string> ScreenTimers()
    {
        var members = (HashSet<Client.Timer>)typeof(TimerManager).GetField("_members", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .GetValue(TimerManager.Instance)!;
        var events = typeof(Client.Timer).GetField("events", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        static bool OfScreen(Type? t)
        {
            for (; t != null; t = t.DeclaringType)
                if (t == typeof(DialogMain) || t == typeof(MainDlgManager)) return true;
            return false;
        }
        return members.SelectMany(t => ((Dictionary<ZREventDispatchType, List<ZREventHandler>>)events.GetValue(t)!).Values.SelectMany(l => l))
            .Where(h => OfScreen(h.Method.DeclaringType)).Select(h => h.Method.Name).ToList();
    }

    private static void Broadcast(int kind)
    {
        var w = new Wq.Engine.Net.BinaryMsgWriter(1, 400, Wq.Engine.Net.MsgType.Logic);
        w.WriteInt32(kind);
        new CmdBroadCastFromPsData().DoLogic(null!, Wq.Engine.Net.BinaryMsgReader.FromFrame(w.Data));
    }

    /// <summary>The boss's start broadcast (58) brings the boss button with its letters; its end (78) takes both away; a role below the boss's level sees neither.</summary>
    [Theory]
    [InlineData(30u, true)]
    [InlineData(29u, false)]
    public void The_boss_button_comes_with_the_start_broadcast_and_goes_with_the_end(uint level, bool shown)
    {
        _f.Dispose();
        _f = new MainScreenFixture(level: level);
        UserInfo.Instance.IsRoleInSuccess = true; // broadcasts are read only once a role is in
        Broadcast(78);
        Assert.False(Main["WorldBossBtn"]!.GameObject.ActiveSelf);
        Broadcast(58);
        Assert.Equal(shown, Main["WorldBossBtn"]!.GameObject.ActiveSelf);
        Assert.Equal(shown, Main["NotifyWorldBoss"]!.GameObject.ActiveSelf);
        Broadcast(78);
        Assert.False(Main["WorldBossBtn"]!.GameObject.ActiveSelf);
        Assert.False(Main["WorldBossCountdownBtn"]!.GameObject.ActiveSelf);
    }

    /// <summary>A boss opening 90 minutes ahead counts down in hours, minutes and seconds; one already past shows nothing.</summary>
    [Theory]
    [InlineData(90, true)]
    [InlineData(-1, false)]
    public void A_boss_opening_ahead_counts_down_and_one_past_shows_nothing(int minutes, bool shown)
    {
        _f.Dispose();
        _f = new MainScreenFixture(level: 30);
        var activity = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        // the server's times count milliseconds from 1970
        activity.WorldBossCountdownDeadline = (long)(CommonVariable.GetNowServerTimeByStopWatch().AddMinutes(minutes) - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalMilliseconds;
        Main.RefreshWorldBossCountdown();
        Assert.Equal((shown, shown, false), (Main["NotifyWorldBoss"]!.GameObject.ActiveSelf, Main["WorldBossCountdownBtn"]!.GameObject.ActiveSelf,
            Main["WorldBossBtn"]!.GameObject.ActiveSelf));
        if (shown) Assert.Equal("1:30:00", MainScreenFixture.Shown("WorldBossCountdownTxt")); // hours, minutes, seconds
    }

    /// <summary>The boss button and the letters that float 60 above it lie clear of the top-right entrance grid, whose third row it once covered.</summary>
    [Fact]
    public void The_boss_notice_and_its_letters_lie_clear_of_the_top_right_entrances()
    {
        _f.Dispose();
        _f = new MainScreenFixture(level: 30);
        UserInfo.Instance.IsRoleInSuccess = true;
        Broadcast(58);
        _f.Host.Step();
        var boss = Main["WorldBossBtn"]!.Transform.WorldRect;
        var grid = Main.Transform.FindDeep("Region2")!.WorldRect;
        var withLetters = Rect.MinMax(boss.xMin, Math.Min(boss.yMin, boss.yMax) - 60 - 40, boss.xMax, Math.Max(boss.yMin, boss.yMax) + 60 + 40);
        Assert.False(withLetters.Overlaps(grid), $"the boss notice {boss} meets the entrances {grid}");
    }

    /// <summary>A bond request after an earlier one arms the same notice again: nothing is made, and the notice ends at the new deadline.</summary>
    [Fact]
    public void A_later_bond_request_rearms_its_notice_without_allocating_and_it_ends_at_the_new_deadline() => LeastBytes.AtMost(0, this, static t => t.LaterRequestBytes());

    private long LaterRequestBytes()
    {
        // the server clock stands still: the deadlines are as far as written
        ManualClientClock.Install();
        CommonVariable.ApplyTimeSync(1_700_000_000_000);
        var notice = Main["NotifyKechienInitiator"]!.GameObject;
        Main.NotifyNewKechienRequest(1_700_000_000_000 + 300_000);
        _f.Host.StepSeconds(0.5f);
        Main.NotifyNewKechienRequest(1_700_000_000_000 + 300_000);
        _f.Host.StepSeconds(0.5f);

        long start = GC.GetAllocatedBytesForCurrentThread();
        Main.NotifyNewKechienRequest(1_700_000_000_000 + 3_000);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
        _f.Host.StepSeconds(2.5f);
        Assert.True(notice.ActiveSelf);
        _f.Host.StepSeconds(1f);
        Assert.False(notice.ActiveSelf);
        return bytes;
    }

    /// <summary>Every countdown of the screen runs when it is destroyed: none fires afterwards, and the screen leaves no timer behind.</summary>
    [Fact]
    public void No_timer_of_the_screen_fires_after_it_is_destroyed()
    {
        _f.Dispose();
        _f = new MainScreenFixture(level: 30, before: () =>
        {
            CommonVariable.ApplyTimeSync(1_700_000_000_000);
            var activity = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
            activity.UpdateSevenDayLogin(SevenDayLoginRecord.Running(2));
            activity.WorldBossCountdownDeadline = 1_700_000_000_000 + 60_000;
            var draw = ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>();
            (draw.NormalFreeTimes, draw.NormalFreeDrawCountDownTicks) = (1, 1_700_000_000_000);
        });
        var activity = ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
        Main.NotifyNewKechienRequest(1_700_000_000_000 + 300_000);
        Main.ShowFriendApplyArea(new Friend { NickName = "苏清歌", HeadImage = 1, HeadFrame = 1 });
        Completed(40001);
        Main.ShowCompleteAchievementPopUp();
        Assert.True(Main["WorldBossCountdownBtn"]!.GameObject.ActiveSelf);
        Assert.True(ScreenTimers().Count >= 6, string.Join(", ", ScreenTimers()));

        Main.OnDestory();
        Assert.Empty(ScreenTimers());
        int errors = _f.Log.Errors.Count();
        _f.Host.StepSeconds(400);
        Assert.Equal(1_700_000_000_000 + 60_000, activity.WorldBossCountdownDeadline); // the countdown's end never ran
        Assert.Empty(ScreenTimers());
        Assert.Equal(errors, _f.Log.Errors.Count());
    }
}
