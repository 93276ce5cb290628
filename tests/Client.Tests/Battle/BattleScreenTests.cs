/*
 * Opens the battle dialog over the fixture's combat and steps the host by exact times, so that a
 * delay is checked just before and just after it runs out. Where a test needs units, they are
 * added before the dialog opens; CombatUnitInPlace then lets the opening run and the first turn
 * follow. What the dialog does is read from its named child objects, from the requests the fixture
 * collects and from static state such as the time scale. Since that state outlives a dialog,
 * preferences, tables and guides are set before Show.
 */
using Protocol.Messages;

namespace Client.Tests.Battle;

/// <summary>The battle screen over a running combat: the opening's hold on the first turn, the speed switch, the exit button and the way to the result screen.</summary>
public sealed class BattleScreenTests : IDisposable
{
    private readonly BattleFixture _f = new();

    /// <summary>
    /// The field initialiser has already built the fixture when this body runs, so the tip texts
    /// are loaded into an engine that stands.
    /// </summary>
    public BattleScreenTests() =>
        LanguageTableManager.Instance.Load("client_tishi_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "client_tishi_data.csv")));

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The manager is initialised first, because the dialog opens for the level and kind of battle
    /// set there. Tests that need another battle type repeat these steps themselves.
    /// </summary>
    private static DialogBattle Show(uint level = 100101)
    {
        BattleManager.Instance.Init(level, BattleType.Pve, BattleSite.HomeCourt);
        var dialog = ZRUIHelper.Instance.GetInstance<DialogBattle>();
        dialog.ShowDlg(true);
        return dialog;
    }

    /// <summary>
    /// Reads the object's own switch, not its parents'. A name the dialog does not have fails with
    /// a null reference instead of answering false.
    /// </summary>
    private static bool Shown(string name) => ZRUIHelper.Instance.GetInstance<DialogBattle>().GameObject.Transform.Find(name)!.GameObject.ActiveSelf;

    /// <summary>
    /// The opening lasts between 2.8 and 3.0 s: at 2.8 s no turn has begun and time runs at 1, at
    /// 3.0 s the war has begun at 1.3 or 2, by the stored preference.
    /// </summary>
    [Theory]
    [InlineData(false, 1.3f)]
    [InlineData(true, 2f)]
    public void The_first_turn_waits_for_the_opening_which_then_sets_the_stored_speed(bool fast, float scale)
    {
        ClientContext.Current.Preferences.IsOpenSpeedOnBattle = fast;
        BattleFixture.Unit(0, UnitCamp.Friend, 0);
        BattleFixture.Unit(1, UnitCamp.Enemy, 0);
        var dialog = Show();
        Assert.Equal("回合:    1/20", dialog.GameObject.Transform.Find("RoundBg/countDownText")!.GameObject.GetComponent<Text>()!.Content);
        BattleFixture.Combat.CombatUnitInPlace();

        _f.Host.StepSeconds(2.8f);
        Assert.False(BattleFixture.Combat.IsWarBegin);
        Assert.Equal(1f, Time.TimeScale);
        _f.Host.StepSeconds(0.2f);
        Assert.True(BattleFixture.Combat.IsWarBegin);
        Assert.Equal(scale, Time.TimeScale);
        // The physics step grows with the scale: 0.02 × 1.3 = 0.026 and 0.02 × 2 = 0.04.
        Assert.Equal(0.02f * scale, Time.FixedDeltaTime, 5);

        // The time scale is static, so closing the dialog has to put it back to 1, or whatever
        // runs next would stay sped up.
        dialog.OnDestory();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_round_counter_makes_its_texts_up_to_the_limit_with_the_first_and_none_for_a_new_round() => LeastBytes.AtMost(0, this, static t => t.RoundTextBytes());

    /// <summary>
    /// Asks for round 1 before the count starts, so whatever the first text prepares is not
    /// measured; rounds 2 to 20 must then cost nothing. Only this thread's allocations are counted.
    /// </summary>
    private long RoundTextBytes()
    {
        Assert.Equal("回合:    1/20", DialogBattle.RoundText(1));
        // 21 places, so that the round is its own index; the array is made before the first
        // reading and does not count.
        var shown = new string[21];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 2; round <= 20; round++) shown[round] = DialogBattle.RoundText(round);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Compared after the second reading, since the checks themselves may allocate.
        Assert.Equal(("回合:    2/20", "回合:    20/20"), (shown[2], shown[20]));
        // past the limit (the server's end of a full battle still to come) the text is made as asked
        Assert.Equal("回合:    21/20", DialogBattle.RoundText(21));
        return bytes;
    }

    /// <summary>
    /// One click must reach the stored preference, the user info that mirrors it, the time scale
    /// and the label; a second click takes preference and scale back.
    /// </summary>
    [Fact]
    public void The_speed_switch_flips_the_stored_preference_and_applies_at_once()
    {
        var dialog = Show();
        dialog.AddSpeedOnClick();
        _f.Host.StepSeconds(0.2f);
        Assert.True(ClientContext.Current.Preferences.IsOpenSpeedOnBattle);
        Assert.True(UserInfo.Instance.IsOpenSpeedOnBattle);
        Assert.Equal(DialogBattle.FastSpeed, Time.TimeScale);
        Assert.Equal("×2", dialog.GameObject.Transform.Find("SpeedNum/SpeedNumTxt")!.GameObject.GetComponent<Text>()!.Content);
        dialog.AddSpeedOnClick();
        _f.Host.StepSeconds(0.2f);
        Assert.False(ClientContext.Current.Preferences.IsOpenSpeedOnBattle);
        Assert.Equal(DialogBattle.NormalSpeed, Time.TimeScale);
    }

    /// <summary>
    /// The exit appears between 1.0 and 1.2 s. On level 100101 pressing it sends one skip request
    /// and no battle-over; on the two guided levels it sends no skip but one battle-over with the
    /// friend's win. The combat is over either way.
    /// </summary>
    [Theory]
    [InlineData(100101u, false)]
    [InlineData(DialogBattle.NoviceLevel, true)]
    [InlineData(DialogBattle.SecondGuideLevel, true)]
    public void The_exit_shows_after_its_delay_and_skips_or_in_guided_battles_reports_a_win(uint level, bool reportsWin)
    {
        var dialog = Show(level);
        _f.Host.StepSeconds(1.0f);
        Assert.False(Shown("Exit"));
        _f.Host.StepSeconds(0.2f);
        Assert.True(Shown("Exit"));

        dialog.GameObject.Transform.Find("Exit")!.GameObject.GetComponent<Button>()!.Press();
        _f.Host.StepSeconds(0.2f);
        Assert.True(BattleFixture.Combat.CombatIsOver);
        var skips = _f.Requests(CombatSkipMessage.Id, CombatSkipMessage.Request.Read);
        if (reportsWin)
        {
            Assert.Empty(skips);
            Assert.Equal((byte)ActorAliveState.FriendWin, Assert.Single(_f.Overs).Result);
        }
        else
        {
            Assert.Single(skips);
            Assert.Empty(_f.Overs);
        }
    }

    /// <summary>
    /// From 18 the next round is 19 and the fight goes on; from 19 it is 20, which ends the combat
    /// with one battle-over: enemy win, 20 rounds, not skipped.
    /// </summary>
    [Theory]
    [InlineData(18, 19, false)]
    [InlineData(19, 20, true)]
    public void The_round_that_reaches_20_ends_the_combat_as_a_full_rounds_loss(int before, int round, bool ends)
    {
        BattleFixture.Unit(0, UnitCamp.Friend, 0);
        BattleFixture.Unit(1, UnitCamp.Enemy, 0);
        var dialog = Show();
        BattleFixture.Combat.CombatUnitInPlace();
        // Set after the units are in place, so that only the last step towards the limit has to be
        // played.
        BattleFixture.Combat.Rounds = before;
        // 600 bounds the wait: if the round never comes, StepUntil answers false and the test
        // fails here.
        Assert.True(_f.Host.StepUntil(() => BattleFixture.Combat.Rounds == round, 600));
        Assert.Equal($"回合:    {round}/20", dialog.GameObject.Transform.Find("RoundBg/countDownText")!.GameObject.GetComponent<Text>()!.Content);
        Assert.Equal(ends, BattleFixture.Combat.CombatIsOver);
        // The var pattern matches whatever Single returns and only gives it a name, so the default
        // branch is not taken.
        if (ends) Assert.Equal(((byte)ActorAliveState.EnemyWin, 20, false), Assert.Single(_f.Overs) is var o ? (o.Result, o.Rounds, o.Skipped) : default);
        else Assert.Empty(_f.Overs);
    }

    /// <summary>
    /// 5 against 3 shows the note for the own side, 3 against 5 the one for the enemy's, and equal
    /// levels show none.
    /// </summary>
    [Theory]
    [InlineData(5u, 3u, "凤威比敌方高，我方全体属性增加5%")]
    [InlineData(3u, 5u, "凤威比敌方低，敌方全体属性增加5%")]
    [InlineData(4u, 4u, null)]
    public void An_arena_battle_shows_the_prestige_note_of_the_higher_vip_level_with_its_pop(uint mine, uint theirs, string? note)
    {
        UserInfo.Instance.dwUserVipLevel = mine;
        // Both levels must be in place before the dialog opens, as it picks the note from them.
        OnBattleDataManager.Instance.InitPVPInfo("1", "2", theirs);
        BattleManager.Instance.Init(100101, BattleType.Pvp, BattleSite.HomeCourt);
        var dialog = ZRUIHelper.Instance.GetInstance<DialogBattle>();
        dialog.ShowDlg(true);
        var buff = dialog.GameObject.Transform.Find("BuffText")!;
        // At 1.15 s the note is caught in mid-pop, larger than 1.3; half a second later it has
        // settled at 1.
        _f.Host.StepSeconds(1.15f);
        Assert.Equal(note != null, buff.GameObject.ActiveSelf);
        if (note == null) return;
        Assert.Equal(note, buff.GameObject.GetComponent<Text>()!.Content);
        Assert.True(buff.LocalScale.X > 1.3f);
        _f.Host.StepSeconds(0.5f);
        Assert.Equal(1f, buff.LocalScale.X, 2);
    }

    /// <summary>
    /// Only the novice level ties the switch to step 10013: hidden while that is undone, shown once
    /// it is done. The second guided level shows it with the step still undone.
    /// </summary>
    [Theory]
    [InlineData(DialogBattle.NoviceLevel, false, false)]
    [InlineData(DialogBattle.NoviceLevel, true, true)]
    [InlineData(DialogBattle.SecondGuideLevel, false, true)]
    public void In_the_novice_battle_the_speed_switch_waits_for_the_first_battle_guide(uint level, bool guideDone, bool shown)
    {
        // The two tables make up one guide: 10004 has no next guide and leads to step 10013, its
        // own key step, which points at the Exit control. They are loaded before Init, which sets
        // which steps are done.
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", System.Text.Encoding.UTF8.GetBytes("引导步骤,控件编号\n10013,Exit\n"));
        GuideStepTableManager.Instance.Load("xsyd_data", System.Text.Encoding.UTF8.GetBytes("编号,下一引导,引导步骤,引导描述,关键点\n10004,0,10013,g,10013\n"));
        GuideSystem.Instance.Init(new Dictionary<uint, bool> { [10013] = guideDone, [10024] = false });
        Show(level);
        Assert.Equal((shown, shown), (Shown("AddSpeed"), Shown("SpeedNum")));
    }

    /// <summary>
    /// The novice level looks for step 10007 and the second guided level for 10085. Music plays
    /// only if that step's row exists and names a music id, so a wrong step, an empty id or an
    /// ordinary level leaves no switch pending.
    /// </summary>
    [Theory]
    [InlineData(DialogBattle.SecondGuideLevel, "10085,10001", true)]
    [InlineData(DialogBattle.NoviceLevel, "10007,10001", true)]
    [InlineData(DialogBattle.SecondGuideLevel, "10085,", false)] // no music in the row
    [InlineData(DialogBattle.SecondGuideLevel, "10007,10001", false)] // the other battle's step
    [InlineData(100101u, "10085,10001", false)]
    public void A_guided_battle_plays_its_key_steps_music_in_place_of_the_battle_music(uint level, string stepRow, bool plays)
    {
        GuideStepDetailsTableManager.Instance.Load("ydbz_data", System.Text.Encoding.UTF8.GetBytes("引导步骤,配乐ID\n" + stepRow + "\n"));
        GuideSystem.Instance.Init(new Dictionary<uint, bool> { [10024] = false });
        // Proves that no switch was pending beforehand, so a pending one afterwards comes from
        // opening the dialog.
        Assert.False(PWAudioPlayer.Instance.IsBGMSwitchPending);
        Show(level);
        Assert.Equal(plays, PWAudioPlayer.Instance.IsBGMSwitchPending);
    }

    /// <summary>
    /// With a delay of 1.8 s the screen is still closed at 1.7 s and open at 1.9 s; a skipped
    /// battle opens it without any step in between.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1.8f)]
    public void The_result_screen_opens_at_once_for_a_skip_and_otherwise_after_1_8_s(bool skipped, float delay)
    {
        Show();
        var message = new CmdBattleOverMessageData { id = 100101, result = CombatFinishReason.FriendWin, IsShip = skipped };
        // The result is handed straight to the combat, so the delay measured starts here.
        BattleFixture.Combat.CombatFinish(message);
        bool Open() => ZRUIHelper.Instance.DialogVisible<DialogBattleOver>();
        if (delay > 0)
        {
            _f.Host.StepSeconds(delay - 0.1f);
            Assert.False(Open());
            _f.Host.StepSeconds(0.2f);
        }
        Assert.True(Open());
        Assert.Equal(CombatFinishReason.FriendWin, ZRUIHelper.Instance.GetInstance<DialogBattleOver>().Result);
    }
}
