using System.Numerics;

namespace Client.Tests.Battle;

/// <summary>Head-up displays: the 500 ms queue on the game clock, the bars and their trails, the floating numbers and the narration bubble.</summary>
public sealed class HudTests : IDisposable
{
    private readonly BattleFixture _f = new();
    private readonly SceneCombatUnit _unit;
    private readonly HUD _hud;

    public HudTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        _unit = BattleFixture.Unit(1, UnitCamp.Enemy, 0, hp: 100);
        HUD? made = null;
        HudManager.Instance.CreateHud(h => made = h);
        Assert.True(_f.Host.StepUntil(() => made != null));
        _hud = made!;
        _hud.Com = UnitFactory.GetUnit(1)!;
        _hud.MaxHp = 100;
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        _f.Dispose();
    }

    private RectTransform Info => _hud.infoGroup!;

    private static string Label(RectTransform t) => t.GameObject.GetComponentInChildren<Text>(true)?.Content ?? "";

    /// <summary>Steps to the frame in which the next number or ribbon appears; the frames it took.</summary>
    private (RectTransform Shown, int Frames) NextShown()
    {
        int before = Info.ChildCount, frames = 0;
        while (frames < 60)
        {
            _f.Host.Step();
            frames++;
            var newest = Info.ChildCount > 0 ? Info.GetChild(Info.ChildCount - 1) : null;
            if (Info.ChildCount > before || (newest != null && newest.LocalScale == Vector3.Zero)) return (newest!, frames);
        }
        throw new Xunit.Sdk.XunitException("nothing was shown");
    }

    [Fact]
    public void The_bar_fade_timer_fires_once_two_seconds_after_a_change_and_then_rests_until_the_next()
    {
        Assert.True(_hud.BarFadeCounting);
        _f.Host.StepSeconds(2.5f);
        Assert.False(_hud.BarFadeCounting);
        _f.Host.StepSeconds(6f);
        Assert.False(_hud.BarFadeCounting);

        _hud.Hp = 50;
        Assert.True(_hud.BarFadeCounting);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void Hits_of_one_frame_show_one_number_per_tick_and_the_bar_follows_after_each(float timeScale)
    {
        Time.TimeScale = timeScale;
        _hud.OnAngerChange(true, 0); // nothing queued: the first tick passes empty
        NextTickAligned();
        foreach (var (damage, hpAfter) in new[] { (10d, 90d), (20d, 70d), (30.5d, 39.5d) })
        {
            _unit.Hp = hpAfter;
            _hud.OnBeingHit(null, damage, false);
        }
        var shown = new List<(string Number, long Hp)>();
        for (int tick = 0; tick < 3; tick++)
        {
            var (number, frames) = NextShown();
            shown.Add((Label(number), _hud.Hp));
            // half a second of game time apart, to the frame (the timer keeps what a frame overshoots)
            Assert.InRange(frames * timeScale / 30f, 0.5f - timeScale / 30f, 0.5f + timeScale / 30f);
        }
        // one number a tick, and the bar takes the unit's health (rounded up) with each
        Assert.Equal([("-10", 40L), ("-20", 40L), ("-30.5", 40L)], shown);
        Assert.Equal(0, _hud.PendingCount);
    }

    // steps to just after a tick of the display's timer, found by a probe entry
    private void NextTickAligned()
    {
        _hud.OnState(AttackSpecialType.Crit);
        NextShown();
    }

    [Fact]
    public void A_tick_shows_nothing_when_the_queue_is_empty_and_a_number_rises_then_goes()
    {
        _f.Host.StepFrames(30);
        Assert.Equal(0, Info.ChildCount);
        _unit.Hp = 100;
        _hud.Hp = 50;
        _hud.OnRecoveryHp(12);
        var (number, _) = NextShown();
        Assert.Equal(("+12", 100L), (Label(number), _hud.Hp));
        Assert.Equal(new Vector3(0, 60, 0), number.LocalPosition);
        _f.Host.StepSeconds(0.3f + 0.25f);
        Assert.InRange(number.LocalPosition.Y, 100f, 160f);
        _f.Host.StepSeconds(0.3f);
        // gone from sight, kept for the next number
        Assert.False(number.GameObject.ActiveSelf);
        Assert.Equal(1, HudManager.Instance.WaitingFloats);
        _hud.OnRecoveryHp(7);
        var (again, _) = NextShown();
        Assert.Same(number, again);
        Assert.Equal(("+7", new Vector3(0, 60, 0), true), (Label(again), again.LocalPosition, again.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_number_that_has_risen_is_shown_again_by_another_display()
    {
        _hud.OnRecoveryHp(12);
        var (number, _) = NextShown();
        _f.Host.StepSeconds(1f);
        BattleFixture.Unit(2, UnitCamp.Friend, 1);
        HUD? other = null;
        HudManager.Instance.CreateHud(h => other = h);
        Assert.True(_f.Host.StepUntil(() => other != null));
        other!.Com = UnitFactory.GetUnit(2)!;
        other.OnBeingHit(null, 3, false);
        Assert.True(_f.Host.StepUntil(() => number.GameObject.ActiveSelf, 30));
        Assert.Equal((other.infoGroup, "-3"), (number.Parent, Label(number)));
    }

    private static (int Numbers, int Ribbons) Kinds(RectTransform keeper)
    {
        var marks = keeper.Children.Select(c => c.GameObject.GetComponent<HudFloat>()!).ToList();
        return (marks.Count(m => !m.IsRibbon), marks.Count(m => m.IsRibbon));
    }

    [Fact]
    public void A_battle_makes_its_numbers_and_ribbons_ahead_and_they_outlive_the_display_that_showed_them()
    {
        _hud.MakeFloatsAhead();
        var keeper = HudManager.Instance.KeeperMade!;
        Assert.Equal((16, 6), Kinds(keeper));
        _hud.MakeFloatsAhead();
        Assert.Equal((16, 6), Kinds(keeper));
        _hud.OnBeingHit(null, 5, false);
        _hud.OnRecoveryHp(3);
        var (number, _) = NextShown();
        Assert.Equal(("-5", (15, 6)), (Label(number), Kinds(keeper)));
        var (inTheAir, _) = NextShown();
        Assert.NotSame(number, inTheAir);
        // the first has risen (0.8 s), the second not yet
        _f.Host.StepSeconds(0.4f);
        Assert.False(number.GameObject.ActiveSelf);
        HudManager.Instance.DisposeHUD(_hud);
        _f.Host.Step();
        // the risen one waits in the keeper; the one in the air went with the display
        Assert.Equal((false, keeper, true), (number.GameObject.IsDestroyed, number.Parent, inTheAir.GameObject.IsDestroyed));
        Assert.Equal((15, 6), Kinds(keeper));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the shipped font table: numbers spelled with digit pictures (missing here, so each also shows its label)
    public void Numbers_taken_for_the_first_time_from_those_made_ahead_allocate_nothing(bool digits) => LeastBytes.AtMost(0, this, t => t.FirstNumbersBytes(digits));

    private long FirstNumbersBytes(bool digits)
    {
        if (digits) FontTableManager.Instance.Load("font_data", Resources.LoadBytes("csvData/font_data.csv")!);
        _hud.MakeFloatsAhead();
        // hits, critical hits and a heal of one ready the display's bars and fades, with as many in the air at once as below
        for (int i = 0; i < 6; i++) _hud.OnBeingHit(null, 1, i % 2 == 1);
        _hud.OnRecoveryHp(1);
        _f.Host.StepSeconds(5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // amounts and digits not shown before, each on a number shown for the first time, in every font a display shows
        for (int i = 0; i < 6; i++) _hud.OnBeingHit(null, 2345 + i * 1111, i % 2 == 1);
        _hud.OnRecoveryHp(67890);
        _f.Host.StepSeconds(5f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (digits) Assert.True(Enumerable.Range(0, Info.ChildCount).Any(i => Info.GetChild(i).Find("FontNumberImage") != null), "no number was spelled in digits");
        return bytes;
    }

    /// <summary>
    /// Hits, heals, misses and critical hits, each shown before: their numbers, ribbons, bar trails and fades
    /// reuse what the first ones made, so frames of a display taking them allocate nothing.
    /// </summary>
    [Fact]
    public void Numbers_and_ribbons_shown_again_allocate_nothing() => LeastBytes.AtMost(0, this, static t => t.ShownAgainBytes());

    private long ShownAgainBytes()
    {
        _hud.MaxAnger = 100;
        void Round()
        {
            _unit.Hp = 60;
            _hud.OnBeingHit(null, 40, false);
            _hud.OnBeingHit(null, 125, true);
            _hud.OnState(AttackSpecialType.Miss);
            _unit.Hp = 100;
            _hud.OnRecoveryHp(40);
            _hud.Anger = _hud.Anger == 0 ? 50 : 0;
            // four ticks of half a second show them, and the last one rises and goes
            _f.Host.StepSeconds(3.2f);
        }
        Round();
        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++) Round();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // five rounds of four showed twenty, with two numbers (one rises while the next shows) and one ribbon
        Assert.Equal(3, HudManager.Instance.WaitingFloats);
        Assert.Equal(["+40", "-125", "闪避"], Enumerable.Range(0, Info.ChildCount).Select(i => Label(Info.GetChild(i))).Order(StringComparer.Ordinal));
        return bytes;
    }

    [Fact]
    public void The_next_battles_display_shows_the_numbers_and_ribbons_of_the_last_without_allocating()
    {
        _hud.MaxAnger = 100;
        void Round(HUD hud, SceneCombatUnit unit)
        {
            unit.Hp = 60;
            hud.OnBeingHit(null, 40, false);
            hud.OnBeingHit(null, 125, true);
            hud.OnState(AttackSpecialType.Miss);
            unit.Hp = 100;
            hud.OnRecoveryHp(40);
            _f.Host.StepSeconds(3.2f);
        }
        Round(_hud, _unit);
        Round(_hud, _unit);
        HudManager.Instance.DisposeHUD(_hud);
        var unit = BattleFixture.Unit(2, UnitCamp.Friend, 1, hp: 100);
        // each pass on a next display
        LeastBytes.AtMost(0, () =>
        {
            HUD? next = null;
            HudManager.Instance.CreateHud(h => next = h);
            Assert.True(_f.Host.StepUntil(() => next != null));
            next!.Com = UnitFactory.GetUnit(2)!;
            next.MaxHp = 100;
            // its bars have moved and faded, and it has held a ribbon, once (what a widget or a list makes the
            // first time is not the numbers')
            next.Hp = 60;
            next.Hp = 100;
            next.OnState(AttackSpecialType.Miss);
            _f.Host.StepSeconds(2.5f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Round(next, unit);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            HudManager.Instance.DisposeHUD(next);
            return bytes;
        });
    }

    [Fact]
    public void A_critical_number_and_a_ribbon_pop_from_below_to_one()
    {
        _hud.OnBeingHit(null, 50, true);
        _hud.OnState(AttackSpecialType.Miss);
        var (crit, _) = NextShown();
        Assert.Equal(("-50", new Vector3(0, -260, 0)), (Label(crit), crit.LocalPosition));
        var (ribbon, _) = NextShown();
        Assert.Equal(("闪避", new Vector3(0, -260, 0)), (Label(ribbon), ribbon.LocalPosition));
        _f.Host.StepSeconds(0.3f + 0.45f);
        Assert.InRange(crit.LocalPosition.Y, -20f, 1f);
    }

    [Fact]
    public void The_trail_jumps_on_a_gain_and_runs_down_on_a_loss()
    {
        var trail = _hud.imgBgHp!;
        var now = _hud.imgNowHp!;
        _hud.Hp = 40;
        Assert.Equal(0.4f, now.FillAmount, 3);
        Assert.Equal(1f, trail.FillAmount, 3); // the loss starts from the old value
        _f.Host.StepSeconds(0.35f);
        Assert.Equal(0.4f, trail.FillAmount, 3);
        _hud.Hp = 70;
        Assert.Equal((0.7f, 0.4f), (now.FillAmount, trail.FillAmount)); // a heal puts the trail at the old value at once

        _hud.MaxAnger = 100;
        _hud.Anger = 50;
        _hud.Anger = 100;
        Assert.Equal(0.5f, _hud.imgBgAnger!.FillAmount); // rising anger puts the trail at the old value at once
        _hud.Anger = 0;
        _f.Host.StepSeconds(0.15f);
        Assert.InRange(_hud.imgBgAnger.FillAmount, 0.01f, 0.45f);
        _f.Host.StepSeconds(0.2f);
        Assert.Equal(0f, _hud.imgBgAnger.FillAmount);
    }

    [Fact]
    public void Setting_the_health_already_shown_changes_nothing()
    {
        _hud.Hp = 40;
        _f.Host.StepSeconds(0.5f);
        var before = (_hud.imgNowHp!.FillAmount, _hud.imgBgHp!.FillAmount);
        _hud.Hp = 40;
        Assert.Equal(before, (_hud.imgNowHp.FillAmount, _hud.imgBgHp.FillAmount));
        Assert.Equal(0.4f, HUD.Fill(40, 100));
        Assert.Equal((0f, 1f), (HUD.Fill(5, 0), HUD.Fill(3_000_000_000L, 2_500_000_000L)));
    }

    [Theory]
    [InlineData(emSexType.Male, 3, "500160")]
    [InlineData(emSexType.Female, 0, "500150")]
    [InlineData(emSexType.Female, 9, "500155")]
    public void The_narration_voice_follows_the_players_gender_and_the_index_stays_within_the_six(emSexType gender, int index, string voice)
    {
        UserInfo.Instance.Gender = gender;
        _hud.ShowNarrationBubble("abc", index, null);
        Assert.Equal(voice, _hud.VoiceId);
    }

    [Fact]
    public void A_speaking_display_is_drawn_over_the_displays_made_after_it()
    {
        BattleFixture.Unit(2, UnitCamp.Friend, 1, hp: 100);
        HUD? later = null;
        HudManager.Instance.CreateHud(h => later = h);
        Assert.True(_f.Host.StepUntil(() => later != null));
        later!.Com = UnitFactory.GetUnit(2)!;
        Assert.True(_hud.Transform.GetSiblingIndex() < later.Transform.GetSiblingIndex());
        _hud.ShowNarrationBubble("宫门已乱", 0, null);
        Assert.True(_hud.Transform.GetSiblingIndex() > later.Transform.GetSiblingIndex(),
            "the neighbour's name plate and bars are drawn over the speaker's bubble");
        // nor do they show through it
        Assert.All(new[] { _hud.bubbleLeft!, _hud.bubbleRight! }, b => Assert.Equal(1f, b.Color.a));
    }

    [Fact]
    public void A_tap_while_typing_shows_the_whole_text_and_grows_the_bubble_more()
    {
        _hud.ShowNarrationBubble("本宫今日便要", 0, null);
        _f.Host.StepSeconds(0.12f);
        var bubble = _hud.bubbleRight!; // an enemy speaks on the right
        var text = _hud.bubbleTextRight!;
        Assert.False(_hud.isAllSet);
        Assert.InRange(text.Content.Length, 1, 4);
        float typingHeight = bubble.Transform.SizeDelta.Y;
        _hud.DirectDisplay();
        Assert.True(_hud.isAllSet);
        Assert.Equal("本宫今日便要", text.Content);
        Assert.Equal(typingHeight + 250f - 126f, bubble.Transform.SizeDelta.Y, 1);
        _f.Host.StepSeconds(1f);
        Assert.Equal("本宫今日便要", text.Content); // the stopped routine types no more
        _hud.HideNarrationBubble();
        _f.Host.StepSeconds(0.4f);
        Assert.False(bubble.GameObject.ActiveSelf);
    }

    /// <summary>A whole narration of two lines over a unit of any station, the top row's too, lies on the screen.</summary>
    [Theory]
    [InlineData(UnitCamp.Friend)]
    [InlineData(UnitCamp.Enemy)]
    public void A_whole_narration_bubble_stays_on_the_screen_at_every_station(UnitCamp camp)
    {
        var unit = BattleFixture.Unit(2, camp, 0, hp: 100);
        HUD? made = null;
        HudManager.Instance.CreateHud(h => made = h);
        Assert.True(_f.Host.StepUntil(() => made != null));
        made!.Com = UnitFactory.GetUnit(2)!;
        var screen = UITools.Instance.HUD.WorldRect;
        for (int station = 0; station < 6; station++)
        {
            var at = CombatStations.GetCombatStationPos(camp, station);
            made.Com!.TransformOwner.LocalPosition = new Vector3(at.X, at.Y, 0);
            made.ShowNarrationBubble("宫门已乱，诸位随我守住此处！本宫今日便要看看谁敢造次。", 0, null);
            made.DirectDisplay();
            _f.Host.StepSeconds(0.6f);
            var bubble = (camp == UnitCamp.Friend ? made.bubbleLeft : made.bubbleRight)!.Transform.WorldRect;
            Assert.True(bubble.yMin >= screen.yMin && bubble.yMax <= screen.yMax && bubble.xMin >= screen.xMin && bubble.xMax <= screen.xMax,
                $"station {station}: the bubble at {bubble} off the screen {screen}");
        }
    }

    [Fact]
    public void A_display_stands_260_above_its_unit_each_frame_until_the_combat_ends()
    {
        var unit = _hud.Com!.TransformOwner;
        Assert.Same(UITools.Instance.HUD, _hud.Transform.Parent);
        unit.LocalPosition = new Vector3(-310, 100, 0);
        _f.Host.Step();
        Assert.Equal(new Vector3(-310, 360, 0), _hud.Transform.LocalPosition);
        HudManager.Instance.OnCombatFinish(BattleFixture.Combat, CombatFinishReason.FriendWin);
        unit.LocalPosition = new Vector3(0, 0, 0);
        _f.Host.Step();
        Assert.Equal(new Vector3(-310, 360, 0), _hud.Transform.LocalPosition);
    }

    [Fact]
    public void Only_a_display_the_manager_holds_is_disposed_and_a_disposed_one_shows_no_more()
    {
        var stray = new GameObject("stray").AddComponent<HUD>();
        HudManager.Instance.DisposeHUD(stray);
        Assert.False(stray.IsDestroyed);
        _hud.OnBeingHit(null, 5, false);
        HudManager.Instance.DisposeHUD(_hud);
        Assert.DoesNotContain(_hud, HudManager.Instance.Huds);
        _f.Host.StepFrames(20);
        Assert.Equal(0, Info.ChildCount);
    }
}
