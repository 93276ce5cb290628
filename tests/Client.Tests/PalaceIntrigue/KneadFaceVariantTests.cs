/*
 * Covers two variants of the face-tapping game, the guide's tutorial and the palace duel, together
 * with the handler that opens a duel from a server answer. Dialogs are opened through their static
 * entry points, started with Start and tapped with Press, while stepping the host moves their
 * clocks. Texts, flags, drawn geometry and recorded messages are then checked. The tutorial only
 * hides when it ends, whereas the duel is removed, so the tests tell visible from contained.
 */
using System.Numerics;
using System.Text;

namespace Client.Tests.PalaceIntrigue;

/// <summary>The guide's face-tapping tutorial, the palace duel and its target picker's answers.</summary>
public sealed class KneadFaceVariantTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly LogCapture _log = new();
    private readonly RecordingSender _sent;

    public KneadFaceVariantTests()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        // The opponent depends on the player's gender: a female player meets model 400002 named
        // 小太监, a male player meets 小宫女. The last three texts are the talk lines in the order they
        // appear.
        KneadFaceConstTableManager.Instance.Load("nielian_data", Encoding.UTF8.GetBytes("编号,描述,类型,常量值\n"
            + "10000,a,I,400002\n10001,b,S,小太监\n10003,c,I,400001\n10004,d,S,小宫女\n10006,e,F,0.1\n10007,f,F,15\n"
            + "10008,g,S,来呀\n10009,h,S,轻些\n10010,i,S,饶命\n30000,j,F,20\n"));
        _sent = RecordingSender.Install();
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The default step of 0.06 s keeps successive taps within one combo run; the duel test shows
    /// that a pause of 1.5 s ends a run.
    /// </summary>
    private void Press(ZRUIDialogBase d, string button, float after = 0.06f)
    {
        ((ZRUIButton)d[button]!).button.Press();
        _host.StepSeconds(after);
    }

    private void Start(ZRUIDialogBase d)
    {
        // Outlasts the half-second opening and the three one-second digits, after which the mask
        // accepts the press that starts play.
        _host.StepSeconds(3.7f);
        Press(d, "BeforeMask");
    }

    [Fact]
    public void The_tutorial_falls_in_ten_taps_of_a_tenth_then_hides_after_the_wait_and_calls_back_once()
    {
        // The gender is set before Show, because it decides which opponent the tutorial presents.
        UserInfo.Instance.Gender = emSexType.Male;
        int called = 0;
        // The last argument is the wait in seconds between the defeat and the hiding with its
        // callback.
        KneadFaceDlg.Show(10014, () => called++, 1f);
        var tutorial = ZRUIHelper.Instance.GetInstance<DialogKneadFaceYINDAO>();
        Assert.Equal(("小宫女", "100%"), (tutorial.ShownName, tutorial.ShownPercent));
        Start(tutorial);

        var shown = new List<string>();
        for (int i = 0; i < 9; i++)
        {
            // The text is noted after every tap, so a wrong share shows at the tap where it arises
            // and not only at the end.
            Press(tutorial, "CheckPoint");
            shown.Add(tutorial.ShownPercent);
        }
        Assert.Equal(["90.0%", "80.0%", "70.0%", "60.0%", "50.0%", "40.0%", "30.0%", "20.0%", "10.0%"], shown);
        // the lines follow the share after the damage: below 0.6 the second, below 0.3 the third
        Assert.Equal("饶命", tutorial.ShownTalk);
        Press(tutorial, "CheckPoint");
        Assert.Equal(("0", true), (tutorial.ShownPercent, tutorial.isFinish));
        // Just 0.06 s have passed since the defeat, so the wait of one second is still running and
        // the callback must not have come.
        Assert.Equal(0, called);

        // a tap after the end still counts its combo and nothing else
        _host.StepSeconds(2.1f);
        Assert.Equal(1, called);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogKneadFaceYINDAO>());
        // The dialog is hidden but kept, so the call below without arguments shows the same object
        // again and the variable stays valid.
        Assert.True(ZRUIHelper.Instance.IsContainsDialog(typeof(DialogKneadFaceYINDAO)));
        KneadFaceDlg.Show();
        Press(tutorial, "CheckPoint");
        // Ten taps before the end and this one make 11. The combo has outlived the hiding, and the
        // share stays at 0.
        Assert.Equal(("11", "0"), (tutorial.ShownCombo, tutorial.ShownPercent));
        // A long wait shows that neither the clock nor the extra tap brings a second callback.
        _host.StepSeconds(20f);
        Assert.Equal(1, called);
        KneadFaceDlg.Close();
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogKneadFaceYINDAO>());
    }

    [Fact]
    public void The_tutorial_marks_where_to_tap_and_its_bars_bright_part_is_the_share_left()
    {
        UserInfo.Instance.Gender = emSexType.Male;
        KneadFaceDlg.Show(10014, null, 1f);
        var tutorial = ZRUIHelper.Instance.GetInstance<DialogKneadFaceYINDAO>();
        Start(tutorial);
        var hit = tutorial["CheckPoint"]!.GameObject;
        // An image with zero alpha would leave the player no visible mark of where to tap.
        Assert.True(hit.GetComponent<Image>()!.Color.a > 0, "the hit area draws nothing");
        var hint = hit.Transform.FindDeep("CheckPointHint")!.GameObject;
        Assert.True(hint.ActiveInHierarchy);
        Assert.NotEqual("", hint.GetComponent<Text>()!.Content);
        // The second argument of PointOf is a fraction of the object's rectangle: one half each
        // way is the centre, Zero and One are opposite corners. The hint's centre must lie
        // strictly between the corners of the hit area.
        Vector2 at = Smoke.RoadControl.PointOf(hint, new(0.5f, 0.5f)), low = Smoke.RoadControl.PointOf(hit, Vector2.Zero), high = Smoke.RoadControl.PointOf(hit, Vector2.One);
        Assert.True(at.X > low.X && at.X < high.X && at.Y > low.Y && at.Y < high.Y, $"the hint at {at} stands outside the hit area {low}..{high}");

        for (int i = 0; i < 3; i++) Press(tutorial, "CheckPoint");
        // Time for the bar to glide to its new length. The UI update that follows brings the
        // layout up to date before widths are measured.
        _host.StepSeconds(0.6f);
        UISystem.UpdateNow();
        var bar = tutorial["NpcStateBar"]!.GameObject;
        var fill = bar.Transform.FindDeep("Fill")!.GameObject;
        static float Width(GameObject g) => Smoke.RoadControl.PointOf(g, Vector2.One).X - Smoke.RoadControl.PointOf(g, Vector2.Zero).X;
        // as drawn over the dark panel: the colour the render list gives it, tints and alpha included
        var list = RenderList.Current;
        list.EnsureUpToDate();
        // Weighs red, green and blue by 0.3, 0.59 and 0.11 and scales the sum by alpha, so a
        // transparent part counts as dark. An object missing from the render list gives 0.
        float Light(GameObject g)
        {
            foreach (var item in list.Items)
                if (item.Graphic?.GameObject == g) return (0.3f * item.Color.r + 0.59f * item.Color.g + 0.11f * item.Color.b) * item.Color.a;
            return 0;
        }
        // Either part may be the brighter one. If it is the bar, the fill covers the lost share
        // and the rest counts: a fill of 0.3 leaves 0.7. If it is the fill, its own width is the
        // share left.
        float bright = Light(bar) > Light(fill) ? (Width(bar) - Width(fill)) / Width(bar) : Width(fill) / Width(bar);
        Assert.Equal("70.0%", tutorial.ShownPercent);
        Assert.Equal(0.7f, bright, 2);
        Assert.True(Light(bar) > 0.3f, $"the bar's red is drawn at a lightness of {Light(bar)}");
        // the hands pinch below the face: the words stay clear of them
        float handsTop = Smoke.RoadControl.PointOf(tutorial.Transform.FindDeep("LeftHandImg")!.GameObject, new(0.5f, 1)).Y;
        Assert.True(Smoke.RoadControl.PointOf(hint, new(0.5f, 0)).Y > handsTop, "the hint lies under the hands");
    }

    [Fact]
    public void A_female_player_meets_the_other_opponent()
    {
        UserInfo.Instance.Gender = emSexType.Female;
        KneadFaceDlg.Show(10014, null, 1f);
        var tutorial = ZRUIHelper.Instance.GetInstance<DialogKneadFaceYINDAO>();
        Assert.Equal((400002u, "小太监"), (tutorial.modelId, tutorial.ShownName));
    }

    /// <summary>
    /// Counts messages with the id pair (28, 43), the notice sent to the duel's target.
    /// </summary>
    private int Notices => _sent.Readers.Count(r => (r.BigId, r.SmallId) == (28, 43));

    [Fact]
    public void The_duel_tells_the_target_once_on_the_eleventh_tap_of_a_run_and_closes_at_time_up()
    {
        int finished = 0;
        DialogKneadFaceGongdouMian.ShowDialog("沈清秋", "7", emSexType.Female, () => finished++);
        var duel = ZRUIHelper.Instance.GetInstance<DialogKneadFaceGongdouMian>();
        Assert.Equal("来呀", duel.ShownTalk);
        Start(duel);
        // Ten taps are one short of the notice.
        for (int i = 0; i < 10; i++) Press(duel, "CheckPoint");
        Assert.Equal(0, Notices);
        // a pause lets the hands withdraw and ends the run
        _host.StepSeconds(1.5f);
        Assert.Equal(0, duel.comboNum);
        // Twenty taps in all have been made and still nothing is sent, which shows that the
        // current run counts and not the total.
        for (int i = 0; i < 10; i++) Press(duel, "CheckPoint");
        Assert.Equal(0, Notices);
        Press(duel, "CheckPoint");
        var notice = Assert.Single(_sent.Readers, r => (r.BigId, r.SmallId) == (28, 43));
        // The notice carries the id first and then the name, the reverse of the order in which
        // ShowDialog takes them.
        Assert.Equal(("7", "沈清秋"), (notice.ReadString(), notice.ReadString()));
        // The run goes on to 23 taps, so a notice repeated at a later tap, such as the
        // twenty-second, would be caught.
        for (int i = 0; i < 12; i++) Press(duel, "CheckPoint");
        Assert.Equal(1, Notices);

        // Long enough for the duel's clock to run out; no tap is needed to close it.
        _host.StepSeconds(25f);
        Assert.Equal(1, finished);
        Assert.False(ZRUIHelper.Instance.IsContainsDialog(typeof(DialogKneadFaceGongdouMian)));
    }

    [Fact]
    public void The_duels_count_in_draws_no_digit_before_it_starts_and_without_its_pictures_writes_3_2_1()
    {
        DialogKneadFaceGongdouMian.ShowDialog("沈清秋", "7", emSexType.Female, null);
        var digit = (ZRUIImage)ZRUIHelper.Instance.GetInstance<DialogKneadFaceGongdouMian>()["NumberImg"]!;
        // The count-in starts half a second after opening, so at 0.2 s the digit must still be
        // fully transparent.
        _host.StepSeconds(0.2f);
        Assert.Equal(0f, digit.image.Color.a);
        var shown = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            // Samples at 0.6, 1.6 and 2.6 s, a tenth of a second into each digit.
            _host.StepSeconds(i == 0 ? 0.4f : 1f);
            shown.Add(digit.image.ArtText);
        }
        Assert.Equal(["3", "2", "1"], shown);
    }

    [Fact]
    public void The_duels_count_in_after_its_first_digit_to_its_start_button_allocates_nothing() => LeastBytes.AtMost(0, this, static t => t.DuelCountInBytes());

    private long DuelCountInBytes()
    {
        UIAudioTableManager.Instance.Load("ui_audio_data", Resources.LoadBytes("csvData/ui_audio_data.csv")!);
        AudioTableManager.Instance.Load("audio_data", Resources.LoadBytes("csvData/audio_data.csv")!);
        DialogKneadFaceGongdouMian.ShowDialog("沈清秋", "7", emSexType.Female, null);
        var duel = ZRUIHelper.Instance.GetInstance<DialogKneadFaceGongdouMian>();
        // the call half a second after the opening, then the 3 for a second; measured: the 2, the 1 and the start button
        _host.StepSeconds(1.6f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.StepSeconds(2.2f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that the stretch really reached the end of the count-in; otherwise a low figure
        // could come from a count-in that never ran.
        Assert.True(duel.canClickMask);
        return bytes;
    }

    [Theory]
    [InlineData(GongdouKneadFaceErrorState.CountLimit, "11937")]
    [InlineData(GongdouKneadFaceErrorState.GradeLow, "11660")]
    [InlineData(GongdouKneadFaceErrorState.TargetGradeLow, "对方官品不足")]
    [InlineData(GongdouKneadFaceErrorState.LevelLow, "11369")]
    [InlineData(GongdouKneadFaceErrorState.TargetGradeHigh, "12017")]
    [InlineData(GongdouKneadFaceErrorState.Other, null)]
    public void A_refused_duel_is_a_tip_and_opens_nothing(GongdouKneadFaceErrorState state, string? tip)
    {
        DialogKneadFaceGongdou.OnHaremKneadFace((state, "", "", emSexType.None, 0));
        // A tip made of digits is an id to look up in the language table, and other text is
        // expected word for word. Null means that no tip may appear at all.
        string? expected = tip == null ? null : uint.TryParse(tip, out uint id) ? LanguageTableManager.Instance.GetContent(id) : tip;
        Assert.Equal(expected, TipManager.Instance.Last);
        Assert.False(ZRUIHelper.Instance.IsContainsDialog(typeof(DialogKneadFaceGongdouMian)));
    }

    [Fact]
    public void An_approved_duel_opens_on_the_target_and_its_end_shows_the_feats()
    {
        // The success answer carries the target's name, id and gender and a final number. Name and
        // id must reach the duel unchanged.
        DialogKneadFaceGongdou.OnHaremKneadFace((GongdouKneadFaceErrorState.Succ, "沈清秋", "7", emSexType.Male, 20));
        var duel = ZRUIHelper.Instance.GetInstance<DialogKneadFaceGongdouMian>();
        Assert.Equal(("沈清秋", "7"), (duel.targetName, duel.targetId));
        Start(duel);
        // No tap is made, so the result screen has to come from the clock alone.
        _host.StepSeconds(25f);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogHaremResultShow>());
    }

    [Fact]
    public void A_combo_of_two_digits_stands_clear_of_its_mark_in_the_tutorial_and_the_duel()
    {
        FontTableManager.Instance.Load("font_data", Resources.LoadBytes("csvData/font_data.csv")!);
        UserInfo.Instance.Gender = emSexType.Male;
        KneadFaceDlg.Show(10014, null, 1f);
        DialogKneadFaceGongdouMian.ShowDialog("沈清秋", "7", emSexType.Female, () => { });
        // Both dialogs are open at once, so the duel's count-in runs on while the tutorial is
        // tapped; the further wait in Start is harmless.
        foreach (ZRUIDialogBase d in new ZRUIDialogBase[] { ZRUIHelper.Instance.GetInstance<DialogKneadFaceYINDAO>(), ZRUIHelper.Instance.GetInstance<DialogKneadFaceGongdouMian>() })
        {
            Start(d);
            // Twelve taps give a number of two digits. The tutorial is beaten at the tenth but
            // goes on counting its combo, and the check comes within the one-second wait before it
            // hides.
            for (int i = 0; i < 12; i++) Press(d, "CheckPoint");
            _host.StepSeconds(0.3f); // the number's and the mark's growth has ended
            // Single also demands that exactly one child of the container is active, so two combo
            // displays at once would fail here.
            var shown = d.GameObject.Transform.FindDeep("ComboContainer")!.Children.Single(c => c.GameObject.ActiveSelf);
            var digits = shown.Find("ComboNumber")!.GameObject.GetComponentsInChildren<Image>().Select(static i => i.RectTransform.WorldRect).ToList();
            Assert.NotEmpty(digits);
            var mark = shown.Find("ComboMark")!.WorldRect;
            // The rightmost digit edge may touch the mark's left edge but not pass it.
            Assert.True(digits.Max(static r => r.xMax) <= mark.xMin, $"{d.GetType().Name}: the combo's digits reach {digits.Max(static r => r.xMax)}, its mark begins at {mark.xMin}");
        }
    }
}
