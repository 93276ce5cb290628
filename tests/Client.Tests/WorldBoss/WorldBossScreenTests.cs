/*
 * Drives the world-boss screen and its reward pop-up on a headless host and checks their widgets,
 * tips and outgoing messages. The constructor loads small tables with known prices and one boss
 * level; Open then stores a state in the activity data, shows the screen and steps a frame. From
 * there a test either calls the activity data as a handler would, or presses a button, and reads
 * the result. Time moves through _host.StepSeconds, which the countdowns and floating hits depend
 * on. The allocation tests warm the path up first and measure only later passes.
 */
using System.Text;
using Client.Tests.Servant;
using Protocol.Messages;

namespace Client.Tests.WorldBoss;

/// <summary>
/// The world-boss screen and its reward pop-up on the test clock: boss level 30 is role 400001 (full
/// hit points 3900) fought on chapter 90001 level 900001; morale costs 20, 40, 80 up to level 3 at 5 %
/// a level; revives cost 10, then 30.
/// </summary>
public sealed class WorldBossScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom. The host is read with a null-forgiving mark on
    /// the next line, so it must exist by the time these tables are built.
    /// </summary>
    private readonly HubTables _t = new();
    private readonly EngineHost _host = EngineHost.Current!;
    private readonly RecordingSender _sent = RecordingSender.Install();
    private readonly LogCapture _log = new();

    public WorldBossScreenTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        // Only level 30 has a row, which lets the tests use 31 as an unknown level.
        Load(WorldBossTableManager.Instance, "等级,怪物,场景,关卡\n30,400001,90001,900001\n");
        Load(WorldBossConstTableManager.Instance, "编号,描述,类型,常量值\n10002,,E,\"20,40,80\"\n10003,,I,3\n10004,,F,0.05\n10005,,E,\"10,30\"\n");
        Load(WorldBossRewardTableManager.Instance, "编号,奖励类型,排名,显示,奖励道具,奖励数量\n" +
            "1,1,\"1\",第一,\"500001,101001,101002\",\"10,20,30\"\n2,2,\"1\",帮一,\"500001\",\"5\"\n3,1,\"2\",第二,\"500001\",\"3\"\n4,2,\"2\",帮二,,\n");
        // The screen finds the player's own place by this name, so the ranking tests put the same
        // name in their rows.
        UserInfo.Instance.strName = "宛如";
        // Called only so that the instance exists before a test begins; the value is dropped.
        _ = UITools.Instance;
    }

    public void Dispose()
    {
        _log.Dispose();
        _t.Dispose();
    }

    private static void Load(IConfigTable table, string csv) => table.Load("t", Encoding.UTF8.GetBytes(csv));

    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();
    private static DialogWorldBoss Screen => ZRUIHelper.Instance.GetInstance<DialogWorldBoss>();
    private static IReadOnlyList<string> Tips => TipManager.Instance.Shown;

    /// <summary>
    /// The state is stored before the screen is shown, so the first drawing already has it. The
    /// short step then lets a frame run. Without an argument the boss has 3000 of its 3900 hit
    /// points.
    /// </summary>
    private DialogWorldBoss Open(UpdateWorldBossData? state = null)
    {
        Activity.WorldBossData = state ?? new UpdateWorldBossData { Level = 30, Hp = 3000 };
        Screen.ShowDlg(true);
        _host.StepSeconds(0.1f);
        return Screen;
    }

    /// <summary>The world boss's and the battle's requests sent (the main screen's own are left out).</summary>
    private List<MessageId> Sent() => _sent.Readers.Where(r => r.BigId is 56 or 1).Select(r => new MessageId(r.BigId, r.SmallId)).ToList();

    /// <summary>
    /// Hands a fresh record to the activity data without a message. Leaving out the factions gives
    /// an empty faction ranking, not the earlier one.
    /// </summary>
    private static void Ranking(IEnumerable<(string, ulong)> players, IEnumerable<(string, ulong)>? factions = null)
    {
        var data = new UpdateWorldBossRankingListData();
        foreach (var (n, d) in players) data.DicHurt[n] = d;
        foreach (var (n, d) in factions ?? []) data.DicFactionHurt[n] = d;
        Activity.RankingList(data);
    }

    [Fact]
    public void Opening_asks_for_the_rankings_once_and_the_state_each_time_and_draws_the_boss()
    {
        var screen = Open();
        Assert.Equal([WorldBossRankingListMessage.Id, UpdateWorldBossMessage.Id], Sent());
        Assert.Equal("首领      等级:30级", screen.nameTxt.Content);
        Assert.Equal("3000/3900", screen.hpTxt.Content);
        Assert.Equal(3000f / 3900f, screen.hpImg.FillAmount, 4);
        Assert.Equal("伤害加成+0%", screen.heartenTxt.Content);
        Assert.NotNull(screen.characterTemplate);

        Activity.UpdateWorldBossHpAndLevel(30, 1950);
        Assert.Equal("1950/3900", screen.hpTxt.Content);
        // Hiding drops the boss figure and stops redrawing, but the activity data still takes the
        // new figure. Showing the screen again draws the held 10 hit points.
        screen.ShowDlg(false);
        Assert.Null(screen.characterTemplate);
        Activity.UpdateWorldBossHpAndLevel(30, 10); // hidden: ignored
        Assert.Equal("1950/3900", screen.hpTxt.Content);
        screen.ShowDlg(true);
        Assert.Equal("10/3900", screen.hpTxt.Content);
        // Two requests came from the first opening and one from the second: the state is asked for
        // again, the rankings are not.
        Assert.Equal(3, Sent().Count);
    }

    /// <summary>
    /// Level 7 lies above the highest morale of 3 and still gives 7 × 5 = 35 %, so the text itself
    /// applies no cap.
    /// </summary>
    [Theory]
    [InlineData(0u, "伤害加成+0%")]
    [InlineData(3u, "伤害加成+15%")]
    [InlineData(7u, "伤害加成+35%")]
    public void The_morale_bonus_is_the_whole_percent_of_level_times_bonus(uint level, string text) =>
        Assert.Equal(text, DialogWorldBoss.HeartenText(level));

    [Fact]
    public void A_state_of_an_unknown_level_changes_nothing_and_zero_full_hp_fills_nothing()
    {
        var screen = Open();
        // Level 31 has no table row, so the screen keeps its earlier text instead of drawing half
        // a state.
        Activity.UpdateWorldBoss(new UpdateWorldBossData { Level = 31, Hp = 5 });
        Assert.Equal("3000/3900", screen.hpTxt.Content);
        // A full figure of 0 gives an empty bar rather than a division by zero, and hit points
        // above the full figure are held at 1.
        Assert.Equal(0f, DialogWorldBoss.HpFill(5, 0));
        Assert.Equal(1f, DialogWorldBoss.HpFill(ulong.MaxValue, 3900));
    }

    [Fact]
    public void The_ranking_shows_ten_rows_and_the_players_true_place_in_either_tab()
    {
        var screen = Open();
        // With no rows the player has no place, so the name, place and damage are all hidden.
        Ranking([]);
        Assert.Empty(screen.listViewRechargeList);
        Assert.False(screen.myName.GameObject.ActiveSelf || screen.myRankingTxt.GameObject.ActiveSelf || screen.myHurtTxt.GameObject.ActiveSelf);

        // Twelve players with 999 down to 988 stand before the player's 5. The list stops at ten
        // rows, yet the place shown is the true 13. The faction list is given out of order on
        // purpose: 9 must come before 7.
        Ranking(Enumerable.Range(1, 12).Select(i => ("玩家" + i, (ulong)(1000 - i))).Append(("宛如", 5UL)), [("宛如", 7UL), ("盟", 9UL)]);
        Assert.Equal(10, screen.listViewRechargeList.Count);
        Assert.Equal(("玩家1", "999", "1"), (screen.listViewRechargeList[0].nameTxt.Content, screen.listViewRechargeList[0].hurtTxt.Content, screen.listViewRechargeList[0].rankingTxt.Content));
        Assert.Equal(("13", "5"), (screen.myRankingTxt.Content, screen.myHurtTxt.Content));
        Assert.True(screen.myRankingTxt.GameObject.ActiveSelf);

        screen.factionListBtn.Press();
        Assert.Equal(["盟", "宛如"], screen.listViewRechargeList.Select(r => r.nameTxt.Content));
        Assert.Equal("2", screen.myRankingTxt.Content);
        Assert.True(screen.factionListSelectImg.GameObject.ActiveSelf && !screen.individualListSelectImg.GameObject.ActiveSelf);

        // The faction tab is still chosen. The player is ranked among the players but absent from
        // the factions, so the place is hidden: it follows the open tab.
        Ranking([("宛如", 1UL)], [("盟", 9UL)]);
        Assert.False(screen.myRankingTxt.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Builds a framed reply ready for the handler, with one fixed faction. Framing allocates, so
    /// the readers are made before the measuring starts.
    /// </summary>
    private static Wq.Engine.Net.BinaryMsgReader Answer(params (string, ulong)[] players) =>
        Wq.Engine.Net.BinaryMsgReader.FromFrame(MessageBody.Frame(new WorldBossRankingListMessage.Response(
            new ValueList<WorldBossRankingListMessage.Damage>([.. players.Select(p => new WorldBossRankingListMessage.Damage(p.Item1, p.Item2))]),
            ValueList.Of(new WorldBossRankingListMessage.Damage("盟", 9)))).Data);

    [Fact]
    public void A_ranking_refresh_with_the_same_or_changed_rows_redraws_without_allocating() => LeastBytes.AtMost(0, this, static t => t.RankingRedrawBytes());

    /// <summary>
    /// Two identical replies warm up the handler, the rows and the texts. The measured span then
    /// covers one repeat and one reply that reorders the rows and gives them new figures.
    /// </summary>
    private long RankingRedrawBytes()
    {
        var screen = Open();
        var handler = new UpdateWorldBossRankingListReader();
        (string, ulong)[] rows = [.. Enumerable.Range(1, 11).Select(i => ("玩家" + i, (ulong)(1000 - i))), ("宛如", 5)];
        var same = Enumerable.Range(0, 3).Select(_ => Answer(rows)).ToArray();
        // other damages: the order turns over and the player moves up into the rows
        var changed = Answer([.. rows.Select(r => (r.Item1, r.Item1 == "宛如" ? 2011UL : (2000 - r.Item2) * 2))]);
        handler.DoLogic(null!, same[0]);
        handler.DoLogic(null!, same[1]);
        long before = GC.GetAllocatedBytesForCurrentThread();
        handler.DoLogic(null!, same[2]);
        handler.DoLogic(null!, changed);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Each other player's damage becomes (2000 − old) × 2, so 玩家11 goes from 989 to 2022 and
        // leads. The player's 2011 falls between 玩家6 with 2012 and 玩家5 with 2010, which makes six
        // ahead and place 7.
        Assert.Equal(("玩家11", "2022", "1"), (screen.listViewRechargeList[0].nameTxt.Content, screen.listViewRechargeList[0].hurtTxt.Content, screen.listViewRechargeList[0].rankingImg.ArtText));
        Assert.Equal(("宛如", "7"), (screen.listViewRechargeList[6].nameTxt.Content, screen.listViewRechargeList[6].rankingTxt.Content));
        Assert.Equal(("7", "2011"), (screen.myRankingTxt.Content, screen.myHurtTxt.Content));
        Assert.Equal(10, screen.listViewRechargeList.Count);
        return bytes;
    }

    [Fact]
    public void The_shown_screen_redraws_the_hit_points_others_take_off_without_allocating() => LeastBytes.AtMost(0, this, static t => t.HpRedrawBytes());

    /// <summary>
    /// The first two changes warm up the redraw and only the third is measured. The name and morale
    /// texts are checked as well, since they must survive a change of hit points.
    /// </summary>
    private long HpRedrawBytes()
    {
        var screen = Open();
        Activity.UpdateWorldBossHpAndLevel(30, 2000);
        Activity.UpdateWorldBossHpAndLevel(30, 1000);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Activity.UpdateWorldBossHpAndLevel(30, 900);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(("首领      等级:30级", "900/3900", "伤害加成+0%"), (screen.nameTxt.Content, screen.hpTxt.Content, screen.heartenTxt.Content));
        return bytes;
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_ranking_row_shows_the_first_three_places_as_badges(int place, bool badge)
    {
        var screen = Open();
        // Makes just as many rows as the place under test, so the last row is the one to look at.
        Ranking(Enumerable.Range(1, place).Select(i => ("玩家" + i, (ulong)(100 - i))));
        var row = screen.listViewRechargeList[place - 1];
        Assert.Equal((badge, !badge), (row.rankingImg.GameObject.ActiveSelf, row.rankingTxt.GameObject.ActiveSelf));
        // without its art a badge spells its place
        if (badge) Assert.Equal(place.ToString(System.Globalization.CultureInfo.InvariantCulture), row.rankingImg.ArtText);
    }

    [Fact]
    public void A_reported_hit_floats_for_a_second_and_adds_to_the_ranking()
    {
        var screen = Open();
        Ranking([("宛如", 1000UL)]);
        // One report does two things: it floats a number on the screen and adds to the ranking,
        // 1000 + 500 = 1500. Only the float is timed, and it is gone after 1.1 seconds.
        Activity.HurtWorldBoss(new HurtWorldBossData { Name = "宛如", Hurt = 500 });
        Assert.Equal(1, screen.HurtShown);
        Assert.Equal("1500", screen.myHurtTxt.Content);
        _host.StepSeconds(1.1f);
        Assert.Equal(0, screen.HurtShown);
    }

    [Fact]
    public void The_revive_countdown_starts_once_per_wait_and_ends_with_a_state_request()
    {
        var screen = Open();
        var now = CommonVariable.GetNowServerTimeByStopWatch();
        Activity.UpdateWorldBoss(new UpdateWorldBossData { Level = 30, Hp = 0, NeedRevive = true, NeedReviveTime = now.AddSeconds(5) });
        Assert.False(screen.isRevive); // the boss has fallen: no countdown
        var waiting = new UpdateWorldBossData { Level = 30, Hp = 100, NeedRevive = true, NeedReviveTime = now.AddSeconds(5) };
        // Starting the countdown moves the end one second later in the very record passed in, from
        // 5 to 6 seconds. The same record sent again must not move it a second time, or each state
        // reply would lengthen the wait.
        Activity.UpdateWorldBoss(waiting);
        Assert.True(screen.isRevive && screen.reviveBtn.GameObject.ActiveSelf && !screen.startAttackBtn.GameObject.ActiveSelf);
        Assert.Equal(now.AddSeconds(6), waiting.NeedReviveTime);
        Activity.UpdateWorldBoss(waiting);
        Assert.Equal(now.AddSeconds(6), waiting.NeedReviveTime);
        Assert.Equal("6秒后复活", screen.reviveTxt.Content);

        // Cleared so that the state request found below can only come from the countdown's end.
        _sent.Clear();
        _host.StepSeconds(7.5f); // 6, 5, … 0, then the end
        Assert.Contains(UpdateWorldBossMessage.Id, Sent());
        // The request alone does not bring the attack button back; a state without a wait has to
        // arrive first.
        Activity.UpdateWorldBoss(new UpdateWorldBossData { Level = 30, Hp = 100 });
        Assert.False(screen.isRevive || screen.reviveBtn.GameObject.ActiveSelf);
        Assert.True(screen.startAttackBtn.GameObject.ActiveSelf);
    }

    /// <summary>Counts the state requests, keeping no copy.</summary>
    private sealed class StateAsks : IMessageSender
    {
        /// <summary>
        /// A plain counter, so that counting a request inside the measured span costs no memory.
        /// </summary>
        public int Count;

        public void Send(Wq.Engine.Net.AbstractBinaryMsgWriter writer)
        {
            // 56 and 10 are the ids of the state request; other messages pass uncounted. Every
            // writer goes back to the pool, so a later request can reuse it instead of allocating.
            if ((writer.BigId, writer.SmallId) == (56, 10)) Count++;
            // as a session does once it has sent it
            Wq.Engine.Net.WriterPool.Return(writer);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_revive_countdown_ending_and_the_state_it_asks_for_allocate_nothing(bool shown)
    {
        var screen = Open();
        var handler = new UpdateWorldBossReader();
        var asks = new StateAsks();
        // Replaces the recording sender after the screen has opened, so the opening's own requests
        // are not in this count.
        ClientContext.Current.Sender = asks;
        // the end's error line is the log's cost: a sink that reads stack traces (this test's, or one an earlier test left) builds one
        GameDebugLog.m_LogErrorEnabled = false;
        try
        {
            // Plays one whole wait and returns the bytes used by its end and the answer. It can be
            // repeated because showing the screen again first closes the countdown a hidden round
            // leaves open.
            long Round()
            {
                // shown again, the last state (no wait) ends the clock; a wait starts one
                screen.ShowDlg(true);
                // The screen adds a second to a new wait, so these 2 seconds become 3, well inside
                // the 4.5 stepped below.
                Activity.UpdateWorldBoss(new UpdateWorldBossData { Level = 30, Hp = 100, NeedRevive = true, NeedReviveTime = CommonVariable.GetNowServerTimeByStopWatch().AddSeconds(2) });
                Assert.True(screen.isRevive);
                if (!shown) screen.ShowDlg(false);
                // a hidden boss's figure goes at the frame's end
                _host.StepSeconds(0.1f);
                // The answer, a state with no wait, is framed ahead of the measuring, so only
                // reading it is counted.
                var answer = Wq.Engine.Net.BinaryMsgReader.FromFrame(MessageBody.Frame(new UpdateWorldBossMessage.Response(30, 100, 0, false, 1, 0)).Data);
                int asked = asks.Count;
                long before = GC.GetAllocatedBytesForCurrentThread();
                _host.StepSeconds(4.5f);
                handler.DoLogic(null!, answer);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                // The countdown asks for the state once, whether the screen is shown or hidden.
                Assert.Equal(asked + 1, asks.Count);
                // A shown screen takes the answer and ends its countdown. A hidden one ignores it,
                // so the flag stays up until the screen is shown again.
                Assert.Equal(!shown, screen.isRevive);
                return bytes;
            }
            // Two rounds run unmeasured, so that first-time costs do not count against the limit
            // of zero.
            Round();
            Round();
            LeastBytes.AtMost(0, Round);
        }
        finally
        {
            // The switch is static, so it is set back even when an assertion fails; otherwise
            // later tests would run without error lines.
            GameDebugLog.m_LogErrorEnabled = true;
        }
        // The activity data took the answer in both cases, even where the hidden screen did not
        // draw it.
        Assert.False(Activity.WorldBossData.NeedRevive);
    }

    [Theory]
    [InlineData(0u, 3000ul, "是否花费20元宝鼓舞士气？")]
    [InlineData(2u, 3000ul, "是否花费80元宝鼓舞士气？")]
    [InlineData(3u, 3000ul, null)]
    [InlineData(0u, 0ul, null)]
    public void Cheering_confirms_its_price_unless_the_fight_is_over_or_morale_is_highest(uint level, ulong hp, string? question)
    {
        // The morale level is the index into the price list. Both rows for 10002 agree on the
        // prices asked about: 20 at index 0 and 80 at index 2.
        Load(WorldBossConstTableManager.Instance, "编号,描述,类型,常量值\n10002,,E,\"20,40,80,160,320\"\n10003,,I,3\n10002,,E,\"20,40,80\"\n");
        var screen = Open(new UpdateWorldBossData { Level = 30, Hp = hp, HeartenLevel = level });
        _sent.Clear();
        screen.heartenBtn.Press();
        var confirm = ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>();
        if (question == null)
        {
            // A refusal opens no confirmation at all, only a tip: zero hit points mean the fight
            // is over, and level 3 is the highest morale.
            Assert.Equal(hp == 0 ? "世界首领战已经结束" : "鼓舞已达上限", Tips[^1]);
            Assert.False(ZRUIHelper.Instance.DialogVisible<DialogCommonConfirm>());
            return;
        }
        Assert.Equal(question, confirm.MsgText.Content);
        // Pressing the button only asks; the request leaves after the player confirms, and exactly
        // one is expected.
        confirm.confirmBtn.Press();
        _host.StepSeconds(0.5f);
        Assert.Equal([HeartenWorldBossMessage.Id], Sent());
    }

    [Theory]
    [InlineData((byte)0, "鼓舞成功")]
    [InlineData((byte)1, "元宝不足，无法鼓舞")]
    [InlineData((byte)2, "鼓舞已达上限")]
    [InlineData((byte)3, "世界首领战已经结束")]
    public void A_cheer_reply_tips_by_its_code_and_a_purchase_redraws_the_bonus(byte back, string tip)
    {
        var screen = Open();
        // Only code 0 applies the level it carries, 2 × 5 = 10 %. The other codes bring the same
        // level 2, and the bonus must stay at 0 %.
        Activity.HeartenWorldBoss(new HeartenWorldBossData { Back = back, Level = 2 });
        Assert.Equal(tip, Tips[^1]);
        Assert.Equal(back == 0 ? "伤害加成+10%" : "伤害加成+0%", screen.heartenTxt.Content);
    }

    [Fact]
    public void A_revive_past_its_price_list_costs_the_last_price_and_its_reply_tips()
    {
        // Four revives are already used and the list holds only 10 and 30, so the last price
        // applies.
        var screen = Open(new UpdateWorldBossData { Level = 30, Hp = 100, ReviveCount = 4, NeedRevive = true, NeedReviveTime = CommonVariable.GetNowServerTimeByStopWatch().AddSeconds(9) });
        screen.reviveBtn.Press();
        Assert.Equal("是否花费30元宝立即复活？", ZRUIHelper.Instance.GetInstance<DialogCommonConfirm>().MsgText.Content);
        Activity.Revive(false);
        Assert.Equal("复活失败", Tips[^1]);
        Activity.Revive(true);
        Assert.Equal("复活成功", Tips[^1]);
    }

    [Fact]
    public void A_granted_attack_starts_the_boss_battle_and_a_refusal_or_a_missing_row_only_tips()
    {
        var screen = Open();
        _sent.Clear();
        // The press merely asks the server. The battle begins when the grant arrives, which the
        // calls below stand for.
        screen.startAttackBtn.Press();
        Assert.Equal([AttackWorldBossMessage.Id], Sent());

        _sent.Clear();
        Activity.CombatWorldBoss(false);
        Assert.Equal("世界首领战已经结束", Tips[^1]);
        Assert.Empty(Sent());

        Activity.CombatWorldBoss(true);
        // Single also proves that exactly one battle message was sent. Its chapter 90001 and level
        // 900001 come from the table row for boss level 30.
        var start = BattleStartMessage.Request.Read(_sent.Readers.Single(r => r.BigId == 1));
        Assert.Equal(new BattleStartMessage.Request(90001, 900001, 5, 1, "", "", "", "", 0), start);
        Assert.Equal(TurnMainType.WorldBoss, CommonVariable.S_TurnMainType);

        _sent.Clear();
        // The turn type is static and was set by the battle above. It is put back so that the last
        // check can show that a missing row leaves it untouched.
        CommonVariable.S_TurnMainType = TurnMainType.None;
        // Written straight into the held record, so nothing is announced; the next grant simply
        // finds a level without a row.
        Activity.WorldBossData.Level = 31;
        Activity.CombatWorldBoss(true);
        Assert.Empty(Sent());
        Assert.Equal(TurnMainType.None, CommonVariable.S_TurnMainType);
    }

    [Fact]
    public void The_reward_screen_lists_the_chosen_kinds_rows_in_table_order_and_keeps_the_kind()
    {
        var rewards = ZRUIHelper.Instance.GetInstance<DialogWorldBossReward>();
        rewards.ShowDlg(true);
        // Rows 1 and 3 of the table are of the first kind, and they keep their table order with
        // the other kind's rows left out.
        Assert.Equal(["第一", "第二"], rewards.listViewRechargeList.Select(r => r.rechargeTxt.Content));
        var first = rewards.listViewRechargeList[0];
        Assert.Equal(["10", "20", "30"], first.itemRows.Select(i => i.numberTxt.Content));

        rewards.factionNotClickBtn.Press();
        Assert.Equal(WorldBossRewardType.Faction, rewards.CurrentRewardType);
        Assert.Equal(["帮一", "帮二"], rewards.listViewRechargeList.Select(r => r.rechargeTxt.Content));
        Assert.Empty(rewards.listViewRechargeList[1].itemRows);
        // Each kind has two buttons: the chosen kind shows its clicked one, and the others show
        // their unclicked ones.
        Assert.True(rewards.factionClickBtn.GameObject.ActiveSelf && rewards.individualNotClickBtn.GameObject.ActiveSelf && rewards.killNotClickBtn.GameObject.ActiveSelf);
        Assert.False(rewards.factionNotClickBtn.GameObject.ActiveSelf || rewards.individualClickBtn.GameObject.ActiveSelf || rewards.killClickBtn.GameObject.ActiveSelf);

        rewards.killNotClickBtn.Press();
        // The table has no row of this kind, so the list must be emptied and not keep the faction
        // rows.
        Assert.Empty(rewards.listViewRechargeList);
        // With the kill kind chosen this button is hidden, so it is made active before the press.
        // Pressing it picks the faction kind too, which the check after reopening relies on.
        rewards.factionClickBtn.GameObject.SetActive(true);
        rewards.factionClickBtn.Press();
        rewards.sureBtn.Press();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogWorldBossReward>());
        rewards.ShowDlg(true);
        Assert.Equal(WorldBossRewardType.Faction, rewards.CurrentRewardType);
        Assert.Equal(2, rewards.listViewRechargeList.Count);
    }
}
