/*
 * Runs the official career's dialogs over the main screen by feeding server messages, stepping the
 * host's clock and calling the tap or button handlers. The edict tests depend on timing: the poles
 * move, the scroll unrolls, the lines are written and the seal is stamped, and a tap has a
 * different effect in each stage. The sign-up tests follow an answer from the notice on the main
 * screen to the prompt and on to the application dialog. The remaining tests check the rank
 * introduction and the bonus read from its table.
 */
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Official;

/// <summary>The official career's screens over the main screen: the server's edict, its taps, the quick sign-up prompt and the rank introduction.</summary>
public sealed class OfficialScreensTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        ShippedTables.Load(
            (AttributeTableManager.Instance, "prop_data"), (OfficialIntroduceTableManager.Instance, "guanpin_data"), (HaremFightTableManager.Instance, "gongdou_data"),
            (OfficialPromoteTableManager.Instance, "guanpin_promote_data"));
    });

    public void Dispose() => _f.Dispose();

    private static T Screen<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.GetInstance<T>();

    private static bool Visible<T>() where T : ZRUIDialogBase, new() => ZRUIHelper.Instance.DialogVisible<T>();

    private static DialogOfficialWordOfEmperor Edict => Screen<DialogOfficialWordOfEmperor>();

    [Fact]
    public void A_waiting_edict_plays_with_both_ranks_and_tells_the_server_it_was_shown()
    {
        Feed(new CmdReceiveShowHonorFromLs(), new ShowHonorMessage.Response("沈婉如", 1001, 1002));
        _f.Host.StepSeconds(0.1f);
        Assert.True(Visible<DialogOfficialWordOfEmperor>());
        Assert.Equal(("沈婉如", "从九品", "正九品"), Edict.Shown);
        Assert.Equal(1002u, Edict.m_CurrentOfficialId);
        // Message 31/14 is the report that the edict was shown; it goes out once.
        Assert.Equal(1, _f.Count(31, 14));
    }

    [Theory]
    [InlineData(999u, 1002u)]
    [InlineData(1001u, 2000u)]
    public void An_edict_naming_a_post_without_a_row_is_not_shown_nor_reported(uint old, uint now)
    {
        // Each case breaks one side alone: 999 has no row as the old post, 2000 has none as the
        // new one. Either is enough to stop both the dialog and the report.
        Feed(new CmdReceiveShowHonorFromLs(), new ShowHonorMessage.Response("沈婉如", old, now));
        _f.Host.StepSeconds(0.1f);
        Assert.False(Visible<DialogOfficialWordOfEmperor>());
        Assert.Equal(0, _f.Count(31, 14));
    }

    [Fact]
    public void A_tap_does_nothing_while_the_poles_move_completes_the_unrolled_edict_and_closes_the_complete_one()
    {
        UserInfo.Instance.OfficialGrade = 5;
        OfficialWordOfEmperorDlg.Show(1005);
        // Within the first 0.5 seconds the poles are still moving, so this tap must neither close
        // the edict nor hurry it on.
        _f.Host.StepSeconds(0.2f);
        Edict.PointerDownBtnOnClock();
        Assert.True(Visible<DialogOfficialWordOfEmperor>());
        Assert.Equal((false, false), (Edict.Unrolled, Edict.Complete));

        // At 1.7 seconds in all, the poles (0.5) and the unrolling (1.0) are over, but the eight
        // lines need until 2.3. The tap therefore lands in the middle of the writing and has to
        // fill the rest.
        _f.Host.StepSeconds(1.5f);
        Assert.True(Edict.Unrolled);
        Edict.PointerDownBtnOnClock();
        Assert.True(Edict.Complete);
        Assert.All(Edict.LineFills, f => Assert.Equal(1f, f));
        Assert.True(Visible<DialogOfficialWordOfEmperor>());

        Edict.PointerDownBtnOnClock();
        Assert.False(Visible<DialogOfficialWordOfEmperor>());
        // Closing the completed edict leads on to the new-power dialog.
        Assert.True(Visible<DialogOfficialGetNewPower>());
    }

    [Fact]
    public void Left_alone_the_edict_writes_its_lines_and_stamps_its_seal_and_plays_again_from_the_start()
    {
        OfficialWordOfEmperorDlg.Show(1002);
        // Five seconds is longer than poles, unrolling, lines and seal fade together, 2.8 seconds,
        // so the edict completes with no tap.
        _f.Host.StepSeconds(5f);
        Assert.True(Edict.Complete);
        Edict.PointerDownBtnOnClock();
        OfficialWordOfEmperorDlg.Show(1002);
        _f.Host.StepSeconds(0.1f);
        // Checked shortly after the second showing: flags and line fills must be back at their
        // start values, not left over from the finished first play.
        Assert.Equal((false, false), (Edict.Unrolled, Edict.Complete));
        Assert.All(Edict.LineFills, f => Assert.Equal(0f, f));
    }

    /// <summary>The box a control's corners span on the canvas.</summary>
    private static (float L, float B, float R, float T) Box(RectTransform t)
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        // Corners 0 and 2 are opposite ones; taking the minimum and maximum keeps left below right
        // and bottom below top even for a mirrored control.
        t.GetWorldCorners(c);
        return (MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
    }

    /// <summary>While the large seal is stamped, at its full size, it lies clear of every line the edict wrote.</summary>
    [Fact]
    public void The_stamped_seal_covers_no_line_of_the_edict()
    {
        OfficialWordOfEmperorDlg.Show(1002);
        _f.Host.StepSeconds(2.85f); // poles 0.5, unrolling 1.0, eight lines 0.8, the seal's fade 0.5: now it swings at full size
        var seal = Edict.LargeSeal;
        // Makes sure the seal is really showing, opaque and at full size. Otherwise the overlap
        // check could pass just because the seal was hidden or still small.
        Assert.True(seal.GameObject.ActiveInHierarchy && seal.Color.a >= 1f && seal.Transform.LocalScale.X >= 1f);
        var s = Box(seal.Transform);
        var scroll = Edict.GameObject.Transform.FindDeep("eDictMaskMove")!;
        // Takes the non-empty texts under the moving scroll; texts elsewhere in the dialog are not
        // lines of the edict.
        foreach (var line in Edict.GameObject.GetComponentsInChildren<Text>().Where(t => t.Content.Length > 0 && t.Transform.IsChildOf(scroll)))
        {
            var (l, b, r, t) = Box(line.Transform);
            // Narrows the box to the width the text needs, around its middle, as a line's control
            // can be wider than its words. A box from 0 to 100 with a preferred width of 40 counts
            // as 30 to 70.
            float mid = (l + r) / 2, half = MathF.Min(r - l, line.PreferredWidth) / 2;
            // Two boxes meet when they overlap on both axes; edges that merely touch do not count.
            bool meets = mid - half < s.R && s.L < mid + half && b < s.T && s.B < t;
            Assert.False(meets, "the seal covers " + line.Content);
        }
    }

    [Theory]
    [InlineData(0u, false)]
    [InlineData(1012u, false)]
    [InlineData(1013u, true)]
    [InlineData(1019u, true)]
    [InlineData(1020u, false)]
    public void Go_opens_the_sign_up_only_on_an_upper_post_from_any_answer(uint post, bool opens)
    {
        var prompt = Screen<DialogOfficialQuickSignEntrance>();
        prompt.ShowDlg(true);
        Assert.Equal(1, _f.Count(31, 18));
        // Post 0 stands for no answer having come at all. The answer fed otherwise is the full
        // one, which shows that the post decides and not the result; 1012 and 1020 lie just
        // outside the accepted 1013 to 1019.
        if (post != 0) Feed(new CmdGetVerifyOfficialApplyTimeFromLs(), new VerifyApplyTimeMessage.Response(VerifyApplyTimeMessage.FailForFull, 1, post));
        prompt.GoButton.OnClick.Invoke();
        _f.Host.StepSeconds(1f);
        Assert.Equal(opens, Visible<DialogOfficialApplyForJon>());
        // The prompt gives way to the application dialog when Go is accepted and stays open when
        // it is not.
        Assert.Equal(!opens, Visible<DialogOfficialQuickSignEntrance>());
        if (opens) Assert.Equal(post, Screen<DialogOfficialApplyForJon>().curOfficialId);
    }

    [Fact]
    public void The_sign_up_notice_follows_the_answers_and_opens_the_prompt()
    {
        Feed(new CmdGetVerifyOfficialApplyTimeFromLs(), new VerifyApplyTimeMessage.Response(VerifyApplyTimeMessage.Succeed, 1, 1018));
        var notice = MainScreenFixture.Main.GameObject.Transform.FindDeep("NotifyOfficalSignUp")!.GameObject;
        Assert.True(notice.ActiveSelf);
        notice.Transform.FindDeep("NotifyOfficalSignUpBtn")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        _f.Host.StepSeconds(1f);
        Assert.True(Visible<DialogOfficialQuickSignEntrance>());
        Assert.False(notice.ActiveSelf);
        // Repeats the very answer that raised the notice before, so the tap alone accounts for it
        // staying hidden.
        Feed(new CmdGetVerifyOfficialApplyTimeFromLs(), new VerifyApplyTimeMessage.Response(VerifyApplyTimeMessage.Succeed, 1, 1018));
        Assert.False(notice.ActiveSelf); // once tapped it stays away
    }

    [Fact]
    public void The_introduction_lists_every_grade_with_its_posts_salary_bonus_and_privileges()
    {
        const string table = "官品编号,品级,官品,官职个数,俸禄银两,官品属性,属性值,官品权限\n" +
            "1001,1,从九品,0,100,31001,200,\"10000,10001\"\n1002,2,正九品,5,200,,,\n1003,3,从八品,4,300,99999,7,99999\n";
        // Replaces the shipped rows with the three above, and must do so before the introduction
        // is opened and builds its list.
        OfficialIntroduceTableManager.Instance.ClearTable();
        OfficialIntroduceTableManager.Instance.Load("guanpin_data", System.Text.Encoding.UTF8.GetBytes(table));
        UserInfo.Instance.OfficialPosition = "正九品";
        var intro = Screen<DialogOfficialIntroduce>();
        intro.ShowDlg(true);
        // A post count of 0 reads as two dashes. The blank cells of 1002 give empty texts, and so
        // do attribute 99999 and privilege 99999 of 1003, which have no match.
        Assert.Equal([("从九品", "--", "100", "生命+200", "请安,拜访"), ("正九品", "5", "200", "", ""), ("从八品", "4", "300", "", "")], intro.Rows.Select(r => r.Shown));
        Assert.Equal("正九品", intro.ShownGrade);

        intro.OnClickReturnBtn();
        _f.Host.StepSeconds(1f);
        Assert.False(Visible<DialogOfficialIntroduce>());
    }

    [Fact]
    public void The_sample_table_gives_nineteen_grades_and_only_gp_hp_counts_as_a_bonus()
    {
        Assert.Equal(19, Screen<DialogOfficialIntroduce>().Rows.Count);
        Assert.True(OfficialIntroduceTableManager.Instance.GetOfficialDataByGrade(3, out var third));
        Assert.Equal((600f, 0f), (third.officialAttributeData.Hp, third.officialAttributeData.Attack));
        // Grade 20 is one past the last shipped grade.
        Assert.False(OfficialIntroduceTableManager.Instance.GetOfficialDataByGrade(20, out _));
    }

    [Theory]
    [InlineData(new uint[] { 31001, 31001 }, new uint[] { 100, 150 }, true, 150f)] // the last health entry stands
    [InlineData(new uint[] { 30009, 31001 }, new uint[] { 7, 150 }, true, 150f)] // another attribute adds nothing
    [InlineData(new uint[] { 31001, 99999, 31001 }, new uint[] { 100, 1, 150 }, false, 100f)] // a missing row stops there
    public void A_grade_bonus_is_its_last_health_entry(uint[] ids, uint[] values, bool built, float hp)
    {
        // Values are assigned, not added: 100 then 150 gives 150, not 250. With the missing row
        // 99999 in between, the method returns false at that entry, the 150 after it is not
        // reached, and the bonus keeps the 100 already set.
        Assert.Equal(built, OfficialIntroduceTableManager.TryGetTitleAttribute([.. ids], [.. values], out var bonus));
        Assert.Equal((hp, 0f), (bonus.Hp, bonus.Attack));
    }
}
