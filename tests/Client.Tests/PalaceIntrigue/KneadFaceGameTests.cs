/*
 * Tests the face-tapping game on two levels: the pure arithmetic in KneadFaceRules, and the whole
 * dialog driven by button presses and stepped time. Game opens a dialog with chosen hit points,
 * reward counts and power, Start waits out the count-in and clicks the mask away, and Tap hits the
 * face. Results are read from the dialog's shown texts, from the log and from the reward claims
 * kept by the recording sender. Two further tests watch the memory used by the count-in and the
 * label texts asked for ahead of display.
 */
using System.Text;
using Tests.Shared;

namespace Client.Tests.PalaceIntrigue;

/// <summary>The face-tapping game: its drop arithmetic, the start screen, the end by defeat or time, and the one reward request.</summary>
public sealed class KneadFaceGameTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent;

    public KneadFaceGameTests()
    {
        // These three lines are what the talk text moves through as hit points fall: 来呀 at first,
        // 轻些 below 0.66 and 饶命 below 0.33.
        KneadFaceConstTableManager.Instance.Load("nielian_data", Encoding.UTF8.GetBytes("编号,描述,类型,常量值\n10008,a,S,来呀\n10009,b,S,轻些\n10010,c,S,饶命\n"));
        _sent = RecordingSender.Install();
    }

    public void Dispose()
    {
        // The flag is static and one test turns it on, so it is put back here or it would leak
        // into later tests.
        TextAhead.Taken = false;
        _log.Dispose();
    }

    /// <summary>share before, hit points before, power, full hit points → drops tried.</summary>
    public static TheoryData<float, float, float, float, int> Drops => new()
    {
        { 1f, 1000, 250, 1000, 5 },
        { 0.75f, 750, 250, 1000, 5 },
        { 0.25f, 250, 250, 1000, 5 },       // the killing tap: trunc(0.25 / 0.05)
        { 1f, 1000, 300, 1000, 7 },         // 0.7 as a float is just below 0.7
        { 0.7f, 700, 300, 1000, 5 },
        { 0.4f, 400, 300, 1000, 6 },
        { 0.1f, 100, 300, 1000, 2 },
        { 1f, 1000, 5000, 1000, 20 },       // one tap kills
        { 1f, 1000, 0, 1000, 0 },
    };

    /// <summary>
    /// The rows agree with counting whole 0.05 steps before and after the tap and taking the
    /// difference. From 1 to 0.7 that is 20 - 13 = 7, because 0.7f falls just short of step 14;
    /// from 0.7 to 0.4 it is 13 - 8 = 5. Rounding only moves a drop between taps: the four rows
    /// with power 300 give 7 + 5 + 6 + 2 = 20, the full bar.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drops))]
    public void A_tap_tries_the_five_percent_steps_it_knocks_off(float share, float blood, float power, float max, int drops) =>
        Assert.Equal(drops, KneadFaceRules.DropsOfTap(share, blood, power, max));

    [Theory]
    [InlineData(3, 5, new[] { true, true, true, false }, 5u)]
    [InlineData(5, 3, new[] { false }, 3u)]
    [InlineData(1, 1, new[] { true, false }, 1u)]
    public void Drops_stop_after_max_less_base_plus_one_and_the_claim_is_capped(int baseCount, int maxCount, bool[] mayDrop, uint claimAfterAll)
    {
        // The index plays the number of icons already dropped. With base 3 and maximum 5, 5 - 3 +
        // 1 = 3 drops are allowed, so the fourth try is refused.
        for (uint i = 0; i < mayDrop.Length; i++) Assert.Equal(mayDrop[i], KneadFaceRules.MayDrop(i, baseCount, maxCount));
        // The expected claims fit base plus drops, capped at the maximum: 3 + 3 = 6 becomes 5, and
        // a base of 5 with no drop becomes 3.
        Assert.Equal(claimAfterAll, KneadFaceRules.Claim((uint)mayDrop.Count(static d => d), baseCount, maxCount));
    }

    /// <summary>
    /// The expected positions fit 100 * (span - 1) / (span + step): 2900 / 30 = 96.67 at step 0 and
    /// 2900 / 31 = 93.55 at step 1. The hands therefore move less with each further step. The
    /// comparison is to two decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 30f, 96.67f)]
    [InlineData(1, 30f, 93.55f)]
    [InlineData(2, 30f, 90.62f)]
    [InlineData(100, 30f, 22.31f)]
    [InlineData(0, 5f, 80f)]
    public void The_hands_close_in_step_by_step(int step, float span, float x) => Assert.Equal(x, KneadFaceRules.HandX(step, span), 2);

    /// <summary>
    /// Hit points divided by power give the taps to a defeat, 1000 / 250 = 4. The power goes in
    /// through UserInfo, not through Show, so it is set first. Item 100103 and activity 128 are the
    /// values the claim must carry back.
    /// </summary>
    private DialogKneadFace Game(uint hp, uint baseCount, uint maxCount, uint power)
    {
        UserInfo.Instance.EmbattleCombatPower = power;
        var band = new KneadFaceTableData { id = 1, levelGate = 30, npcHp = hp, rewardItem = 100103, baseCount = baseCount, maxCount = maxCount };
        var model = new KneadFaceModelTableData { id = 1, modelId = 400001, hurtedFace = "face_1" };
        DialogKneadFace.Show(band, new ActivityTableData { Id = 128 }, model);
        return ZRUIHelper.Instance.GetInstance<DialogKneadFace>();
    }

    private void Tap(DialogKneadFace game)
    {
        ((ZRUIButton)game["CheckPoint"]!).button.Press();
        // A tap costs 0.06 s of game time, so even a dozen taps use less than a second of the 30
        // on the clock.
        _host.StepSeconds(0.06f);
    }

    private void Start(DialogKneadFace game)
    {
        // Half a second of opening and three digits of a second each, with a little to spare.
        // Waiting longer does no harm, since the mask stays up until it is pressed.
        _host.StepSeconds(0.5f + 3.1f);
        Assert.True(game.canClickMask);
        ((ZRUIButton)game["BeforeMask"]!).button.Press();
    }

    /// <summary>
    /// The fields must be read in this order: activity, item, count. Tests use this property more
    /// than once, and reading moves a reader on, so it relies on Readers starting at the beginning
    /// of each message every time.
    /// </summary>
    private IEnumerable<(uint Item, uint Count)> Claims => _sent.Readers.Where(r => (r.BigId, r.SmallId) == (55, 24))
        .Select(r => { Assert.Equal(128u, r.ReadUint32()); return (r.ReadUint32(), r.ReadUint32()); }).ToList();

    [Fact]
    public void A_defeat_drops_icons_up_to_the_cap_claims_once_and_the_next_tap_closes()
    {
        var game = Game(1000, 3, 5, 250);
        Assert.Equal(("30", "100%", "来呀"), (game.ShownTime, game.ShownPercent, game.ShownTalk));

        // taps before the start click count for nothing
        Tap(game);
        Assert.Equal(0u, game.rewardAmount);
        // Only 0.56 s have passed with the earlier tap, so the count-in has just begun and the
        // mask must not yet take a click.
        _host.StepSeconds(0.5f);
        Assert.False(game.canClickMask);
        Start(game);

        // the lines follow the hit points before each tap: 500 of 1000 is below 0.66, not below 0.33
        Tap(game);
        Tap(game);
        Assert.Equal(("来呀", false), (game.ShownTalk, game.HurtShown));
        // This third tap is the first to find 500 hit points, which is what changes the line and
        // shows the hurt face.
        Tap(game);
        Assert.Equal(("轻些", true), (game.ShownTalk, game.HurtShown));
        Tap(game);
        Assert.True(game.isFinish);
        // At zero the text loses its percent sign, unlike the "100%" shown at the opening.
        Assert.Equal("0", game.ShownPercent);
        // Four taps of 250 try 5 drops each, 20 in all, yet only 5 - 3 + 1 = 3 icons may fall.
        Assert.Equal(3, game.fallenIcons.Count);
        var panel = ((RectTransform)game["RewardPanel"]!.Transform).Rect;
        Assert.All(game.fallenIcons, i => Assert.True(Math.Abs(i.Transform.LocalPosition.X) <= 0.4f * panel.width && i.Transform.LocalPosition.Y <= panel.height,
            $"icon at {i.Transform.LocalPosition} outside the reward panel {panel.width}x{panel.height}"));
        // each hand step and, at the defeat, the bar's value go to the information log
        var errors = _log.Infos.ToList();
        Assert.Equal(["index = 1", "index = 2", "index = 3"], errors.Where(e => e.StartsWith("index = ", StringComparison.Ordinal)));
        // The bar glides behind the hit points, so its value at the defeat is not exact: it lies
        // between the 0.25 left before the last tap and the full 1.
        Assert.True(float.TryParse(errors[^1], System.Globalization.CultureInfo.InvariantCulture, out float bar) && bar is >= 0.25f and <= 1f, errors[^1]);
        Assert.Empty(Claims);                 // the claim waits for the bar
        _host.StepSeconds(0.3f);
        // Base 3 plus 3 icons would be 6, and the maximum cuts it to 5.
        Assert.Equal([(100103u, 5u)], Claims);

        // the clock was stopped by the defeat: no second claim; a tap within the 2 s shield does nothing
        _host.StepSeconds(1f);
        Tap(game);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogKneadFace>());
        // Forty seconds would have run out the 30-second clock had it still been going, and they
        // also outlast the shield on the closing tap.
        _host.StepSeconds(40f);
        Assert.Single(Claims);
        Tap(game);
        // The closed game is gone from the helper altogether, which is more than being hidden.
        Assert.False(ZRUIHelper.Instance.IsContainsDialog(typeof(DialogKneadFace)));
    }

    /// <summary>Full hit points 1000 and a power that brings a tap's hit points to exactly 660 or 330: the line changes only below them.</summary>
    [Theory]
    [InlineData(340u, 1, "来呀", false)]   // 660 before the tap: not below 0.66
    [InlineData(67u, 10, "轻些", true)]    // 330 before the tap: below 0.66, not below 0.33
    [InlineData(67u, 11, "饶命", true)]    // 263 before the tap
    public void The_hurt_lines_begin_strictly_below_their_shares(uint power, int tapsBefore, string line, bool hurt)
    {
        var game = Game(1000, 3, 5, power);
        Start(game);
        // These taps only bring the hit points down. The line is judged on the one after the loop,
        // which finds 1000 - power * tapsBefore, for example 1000 - 67 * 10 = 330.
        for (int i = 0; i < tapsBefore; i++) Tap(game);
        Tap(game);
        Assert.Equal((line, hurt), (game.ShownTalk, game.HurtShown));
    }

    [Fact]
    public void Time_up_without_damage_claims_the_base_count_once()
    {
        // With a power of 0 the taps take nothing off and drop nothing, so only the clock can end
        // this game and the claim is the bare base of 2.
        var game = Game(1000, 2, 8, 0);
        Start(game);
        for (int i = 0; i < 3; i++) Tap(game);
        Assert.False(game.isFinish);
        _host.StepSeconds(32f);
        Assert.True(game.isFinish);
        Assert.Equal([(100103u, 2u)], Claims);
        // Three seconds get past the shield after the end, so the tap is not simply swallowed when
        // the test checks that no second claim follows.
        _host.StepSeconds(3f);
        Tap(game);
        Assert.Single(Claims);
    }

    /// <summary>
    /// The static lambda receives the test as an argument and captures nothing. The budget of 0
    /// means that a single allocation in the measured stretch is too much.
    /// </summary>
    [Fact]
    public void The_count_in_makes_nothing_once_its_first_digit_shows_and_gives_its_tween_handles_back() => LeastBytes.AtMost(0, this, static t => t.CountInBytes());

    private long CountInBytes()
    {
        UIAudioTableManager.Instance.Load("ui_audio_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "ui_audio_data.csv")));
        AudioTableManager.Instance.Load("audio_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "audio_data.csv")));
        // the engine's tweens and the sound's clip look-up as the screens before this one leave them
        Tweens.KeepFree(4);
        // Playing the count-in sound beforehand keeps the cost of its first look-up out of the
        // measurement.
        for (int i = 0; i < 2; i++) PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.KneadFace_CountDown321);
        var game = Game(1000, 3, 5, 250);
        // At 0.6 s the first digit is up, so the cost of opening the dialog and starting the
        // count-in falls before the first reading.
        _host.StepSeconds(0.6f);
        int handles = ZRTweenManager.listTweener.Count;
        // The counter covers the current thread only, so work done on other threads would not show
        // in the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.StepSeconds(2.2f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // The rest of the count-in runs after the second reading, bringing the total to 3.6 s as
        // in Start. By then the mask must be clickable and the tween list back to its earlier
        // length.
        _host.StepSeconds(0.8f);
        Assert.True(game.canClickMask);
        Assert.Equal(handles, ZRTweenManager.listTweener.Count);
        return bytes;
    }

    [Fact]
    public void Each_show_asks_the_window_ahead_for_the_start_buttons_labels_it_shows_after_the_count_in()
    {
        // Must be on before the game opens, or the requests of the first show would be missed.
        TextAhead.Taken = true;
        var game = Game(1000, 3, 5, 250);
        var labels = ((ZRUIButton)game["StartZefaBtn"]!).button.GameObject.GetComponentsInChildren<Text>(true);
        Assert.NotEmpty(labels);
        // The first pass checks the show made by Game, the second the one made at the end of the
        // first pass.
        for (int show = 0; show < 2; show++)
        {
            // The queue is drained to the end in each pass, so texts left over from one show
            // cannot be counted for the next. Labels and texts must match in order as well.
            var asked = new List<(Text, string)>();
            while (TextAhead.TryTake(out var shower, out var texts, out int size)) asked.AddRange(texts.Select(t => (shower, t)));
            Assert.Equal(labels.Select(static l => (l, l.Content)), asked);
            Assert.All(labels, static l => Assert.False(l.IsActiveAndEnabled));
            game.ShowDlg(false);
            game.ShowDlg(true);
        }
    }
}
