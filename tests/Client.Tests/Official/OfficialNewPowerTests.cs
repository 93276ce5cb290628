/*
 * Covers what follows a won post: the edict naming the old and new posts, and the new-power screen
 * with a health bonus line and a row of pictures. Most tests bypass the tables and hand
 * ShowAfterOfficialPower a row made by Row, then step the host's clock through the staged show.
 * The line rises first, the pictures next and the close button comes last. The dialog is a single
 * instance used again for every show, so closing it must put back positions, opacities, pictures
 * and timing.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Official;

/// <summary>The edict's opener and the new-power screen after it: the bonus line, the pictures' row, the staged show and its reset.</summary>
public sealed class OfficialNewPowerTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        ShippedTables.Load(
            (AttributeTableManager.Instance, "prop_data"), (OfficialIntroduceTableManager.Instance, "guanpin_data"),
            (OfficialPromoteTableManager.Instance, "guanpin_promote_data"), (SkeletonAnimTableManager.Instance, "skeleton_anim_data_table"));
    });

    public void Dispose() => _f.Dispose();

    private static DialogOfficialGetNewPower Screen => ZRUIHelper.Instance.GetInstance<DialogOfficialGetNewPower>();

    private static bool Visible => ZRUIHelper.Instance.DialogVisible<DialogOfficialGetNewPower>();

    /// <summary>
    /// Made in memory, so a test can pair attributes and values that the shipped table does not
    /// hold. Omitted pictures become an empty list, not null.
    /// </summary>
    private static OfficialIntroduceTableData Row(List<uint> attributes, List<uint> values, List<uint>? pictures = null) =>
        new() { officialData = attributes, dataValue = values, newPowerAddedImgId = pictures ?? [] };

    [Fact]
    public void The_edict_names_the_post_held_at_the_challenge_and_the_won_one()
    {
        var edict = ZRUIHelper.Instance.GetInstance<DialogOfficialWordOfEmperor>();
        OfficialWordOfEmperorDlg.Show(1001);
        // No earlier post has been noted in the hub yet, so the old name is empty.
        Assert.Equal(("", "从九品"), (edict.Shown.Old, edict.Shown.New));
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().officialBeforePromote = "从九品";
        OfficialWordOfEmperorDlg.Show(1002);
        Assert.Equal(("从九品", "正九品", 1002u), (edict.Shown.Old, edict.Shown.New, edict.m_CurrentOfficialId));
        // Hidden first, so the last check shows that post 2000 did not open the edict and is not
        // misled by the earlier show.
        edict.ShowDlg(false);
        OfficialWordOfEmperorDlg.Show(2000);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogOfficialWordOfEmperor>());
    }

    /// <summary>31001 is the "gpHp" attribute of the shipped table, 30009 another one.</summary>
    [Theory]
    [InlineData(new uint[] { 31001 }, new uint[] { 150 }, true, "生命+150", 0)]
    [InlineData(new uint[] { 30009, 31001 }, new uint[] { 7, 150 }, true, "生命+150", 1)]
    [InlineData(new uint[] { 31001, 30009 }, new uint[] { 150 }, false, "", 1)]
    [InlineData(new uint[] { 31001, 99999 }, new uint[] { 150, 1 }, false, "", 0)]
    public void The_bonus_line_shows_only_the_health_bonus_and_a_faulty_row_shows_nothing(uint[] attributes, uint[] values, bool shows, string line, int errors)
    {
        // Errors are captured from before the call. An attribute other than health costs one error
        // but the line still shows; two attributes with one value cost one error and nothing
        // opens; the id 99999 opens nothing and logs nothing.
        using var log = new LogCapture();
        Screen.ShowAfterOfficialPower(new(), Row([.. attributes], [.. values]));
        Assert.Equal(shows, Visible);
        if (shows) Assert.Equal(line, Screen.BonusLine);
        Assert.True(errors == log.Errors.Count(), string.Join(" | ", log.Errors));
    }

    [Theory]
    [InlineData(3, new float[] { -200, 0, 200 })]
    [InlineData(4, new float[] { -300, -100, 100, 300 })]
    [InlineData(1, new float[] { 0 })]
    public void Pictures_sit_in_one_centred_row(int count, float[] xs)
    {
        // Pictures stand 200 apart around 0, so the first is at -100 times one less than the
        // count: three start at -200, four at -300, a single one at 0.
        Screen.ShowAfterOfficialPower(new(), Row([31001], [150], [.. Enumerable.Range(101, count).Select(i => (uint)i)]));
        Assert.Equal(xs, Screen.Pictures.Select(p => p.Transform.AnchoredPosition.X));
        // Read before the clock is stepped, so this is the height the pictures start from; the
        // show later lifts them to -133.5.
        Assert.All(Screen.Pictures, p => Assert.Equal(-600f, p.Transform.AnchoredPosition.Y));
        Assert.Equal(Enumerable.Range(101, count).Select(i => i.ToString()), Screen.Pictures.Select(p => p.GameObject.Name));
    }

    [Fact]
    public void The_show_rises_the_line_then_the_pictures_and_offers_close_after_two_and_a_half_seconds()
    {
        Screen.ShowAfterOfficialPower(new(), Row([31001], [150], [101, 102]));
        // Before the first step all four opacities are 0 and the line waits at -730, its place of
        // rest.
        Assert.Equal((0f, 0f, 0f, 0f), Screen.Alphas);
        Assert.Equal(-730f, Screen.LineAt.Y);
        _f.Host.StepSeconds(1.1f);
        // After 1.1 seconds the line has arrived, but the pictures and the close button are still
        // to come.
        Assert.Equal(-30f, Screen.LineAt.Y, 0.01f);
        Assert.False(Screen.CloseShown);
        _f.Host.StepSeconds(1.1f);
        Assert.All(Screen.Pictures, p => Assert.Equal(-133.5f, p.Transform.AnchoredPosition.Y, 0.01f));
        // Brings the total to 2.6 seconds, just past the 2.5 at which closing is offered.
        _f.Host.StepSeconds(0.4f);
        Assert.True(Screen.CloseShown);
        Assert.Equal((1f, 1f), (Screen.Alphas.Banner, Screen.Alphas.Clouds));
    }

    [Fact]
    public void Once_shown_nothing_translucent_over_its_dim_lets_the_main_screen_through()
    {
        Screen.ShowAfterOfficialPower(new(), Row([31001], [150], [101, 102]));
        _f.Host.StepSeconds(4f); // every fade ended
        Assert.True(Screen.CloseShown);
        // The layout and the render list are brought up to date by hand, since the loop must see
        // the state after the fades and not an older list.
        UISystem.UpdateNow();
        var list = RenderList.Current;
        list.EnsureUpToDate();
        var dim = Screen.Transform.FindDeep("Mask")!.GameObject;
        var seeThrough = new List<string>();
        foreach (var item in list.Items)
        {
            // Only visible, non-text graphics within this screen matter; the dim is skipped
            // because it is meant to be translucent.
            if (!item.Visible || item.Graphic?.GameObject is not { } g || g == dim || item.TextLayout != null || !g.Transform.IsChildOf(Screen.Transform)) continue;
            // An opacity of 0 draws nothing and 0.99 upward passes as solid. What lies between is
            // noted with its name and value, so a failure says which graphic lets the background
            // through.
            if (item.Color.a is > 0 and < 0.99f) seeThrough.Add(g.Name + " " + item.Color.a.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Empty(seeThrough);
    }

    [Fact]
    public void Closing_early_resets_everything_and_the_next_show_starts_from_rest()
    {
        Screen.ShowAfterOfficialPower(new(), Row([31001], [150], [101, 102, 103]));
        // At 1.5 seconds the show is midway: the line has risen and the close button is not due
        // yet.
        _f.Host.StepSeconds(1.5f);
        Screen.CloseThisUIBtnOnClock();
        Assert.False(Visible);
        Assert.Empty(Screen.Pictures);
        Assert.Equal((0f, 0f, 0f, 0f), Screen.Alphas);
        Assert.Equal(-730f, Screen.LineAt.Y);
        Screen.ShowAfterOfficialPower(new(), Row([31001], [150]));
        _f.Host.StepSeconds(1.5f);
        // Had the first show's 1.5 seconds carried over, the total would be 3 and the button would
        // be up. It is not, so the timing began anew; a further 1.1 seconds brings it.
        Assert.False(Screen.CloseShown);
        // The second row has no pictures, so one left from the first show would appear here.
        Assert.Empty(Screen.Pictures);
        _f.Host.StepSeconds(1.1f);
        Assert.True(Screen.CloseShown);
    }

    [Fact]
    public void A_closed_screen_hides_its_close_button_and_a_row_without_a_health_entry_keeps_the_last_line()
    {
        Screen.ShowAfterOfficialPower(new(), Row([31001], [150]));
        _f.Host.StepSeconds(3f);
        Assert.True(Screen.CloseShown);
        Screen.CloseThisUIBtnOnClock();
        // Attribute 30009 logs an error when the line is built, so the log is captured around this
        // show.
        using var log = new LogCapture();
        Screen.ShowAfterOfficialPower(new(), Row([30009], [7]));
        // The line keeps the text of the previous show, because a row without a health entry does
        // not rewrite it. The close button is hidden again until the new show has run.
        Assert.Equal((true, false, "生命+150"), (Visible, Screen.CloseShown, Screen.BonusLine));
    }

    /// <summary>The edict's closing opens the screen only above grade 1 and for a post whose predecessor has a row.</summary>
    [Theory]
    [InlineData(1u, 1002u, false)]
    [InlineData(2u, 1002u, true)]
    [InlineData(2u, 1001u, false)]
    public void The_screen_follows_the_edict_above_the_first_grade(uint grade, uint post, bool shows)
    {
        // The grade is read from the player, while the post comes from the call. Grade 1 with post
        // 1002 fails the first condition, and grade 2 with post 1001 fails the second, as no post
        // comes before it.
        UserInfo.Instance.OfficialGrade = grade;
        OfficialGetNewPowerDlg.ShowDialog(post);
        Assert.Equal(shows, Visible);
        if (shows) Assert.Equal(("生命+400", 2), (Screen.BonusLine, Screen.Pictures.Count));
    }

    /// <summary>
    /// This is not a plain set difference. Going from two entries to four gives the added 3 and 4,
    /// but with two entries on both sides the result is empty, even though 2 is not in the old
    /// list.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 1, 2 }, new uint[] { 1, 2, 3, 4 }, new uint[] { 3, 4 })]
    [InlineData(new uint[] { 1, 5 }, new uint[] { 1, 2 }, new uint[0])]
    public void The_new_powers_are_those_the_old_list_lacks(uint[] old, uint[] now, uint[] added) =>
        Assert.Equal(added, DialogOfficialGetNewPower.GetDifferentOfficialId([.. old], [.. now]));
}
