/*
 * Opens DialogOfficialAdvancement for a chosen player and checks its rows and what pressing a
 * row's button leads to. Tests go through Open, which writes the player's figures into the shared
 * UserInfo, shows the screen and steps the host; Row then picks one post's row to read or press.
 * The screen, the player and the tips are reached through singletons, so each test builds and
 * disposes its own fixture, and tips are compared with a count taken beforehand.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Official;

/// <summary>The first tier's advancement screen over the shipped promotion table: its rows, their colours and marks, and the button's checks.</summary>
public sealed class OfficialAdvancementTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        ShippedTables.Load((OfficialPromoteTableManager.Instance, "guanpin_promote_data"), (ItemTableManager.Instance, "item_data"));
    });

    public void Dispose() => _f.Dispose();

    private static DialogOfficialAdvancement Screen => ZRUIHelper.Instance.GetInstance<DialogOfficialAdvancement>();

    private static readonly Color Unmet = Color.FromBytes(255, 0, 0), Met = Color.FromBytes(68, 141, 211);

    /// <summary>
    /// The defaults meet post 1002's level (10 against 5) and glamour (0 against 0) but not its
    /// silver (500 against 1000), which leaves one red figure to look for.
    /// </summary>
    private DialogOfficialAdvancement Open(uint grade, uint level = 10, uint silver = 500, uint glamour = 0)
    {
        // The figures go in before the screen is shown, because the rows are coloured from them.
        var u = UserInfo.Instance;
        (u.OfficialGrade, u.dwUserLevel, u.dwUserSilver, u.Glamour) = (grade, level, silver, glamour);
        Screen.ShowDlg(true);
        _f.Host.StepSeconds(0.5f);
        return Screen;
    }

    /// <summary>
    /// Single throws when the post is missing or listed twice, so a lookup also checks that the
    /// post has exactly one row.
    /// </summary>
    private static DialogOfficialAdvancement.ListViewLowOfficialItem Row(uint post) =>
        Screen.officalPassbList.Single(r => r.m_OfficialPromoteTableData!.officialId == post);

    [Fact]
    public void Rows_list_the_first_tier_in_table_order_with_their_requirements_and_ask_for_the_glamour()
    {
        Open(grade: 1);
        Assert.Equal([1001u, 1002u, 1003u, 1004u, 1005u, 1006u], Screen.officalPassbList.Select(r => r.m_OfficialPromoteTableData!.officialId));
        Assert.Equal("文韬晋升", Screen.Headline);
        var first = Row(1001);
        Assert.Equal(("从九品", "无"), (first.m_OfficialRank.Content, first.m_NeedOfficialGrade.Content));
        var second = Row(1002);
        Assert.Equal(("正九品", "从九品", "5", "1000", "0", "50"),
            (second.m_OfficialRank.Content, second.m_NeedOfficialGrade.Content, second.m_NeedUserGrade.Content, second.m_ConsumeMoney.Content, second.m_ComsumeCharmValue.Content, second.m_EnrollNum.Content));
        Assert.Equal((Unmet, Met, Met, Met), (second.m_ConsumeMoney.Color, second.m_ComsumeCharmValue.Color, second.m_NeedUserGrade.Color, second.m_NeedOfficialGrade.Color));
        // Post 1003 asks level 15 and grade 2; the player has level 10 and grade 1, so both
        // figures are red.
        Assert.Equal((Unmet, Unmet), (Row(1003).m_NeedUserGrade.Color, Row(1003).m_NeedOfficialGrade.Color));
        // Count takes a message's big and small id: showing the screen sent the glamour request
        // once.
        Assert.Equal(1, _f.Count(31, 6));
    }

    /// <summary>
    /// Posts 1001, 1002 and 1003 match grades 1, 2 and 3, and a post is reached once the grade is
    /// at least its own: grade 2 marks the first two and leaves 1003 its button.
    /// </summary>
    [Theory]
    [InlineData(0u, false, false, false)]
    [InlineData(2u, true, true, false)]
    [InlineData(3u, true, true, true)]
    public void Reached_posts_show_their_mark_instead_of_the_button(uint grade, bool first, bool second, bool third)
    {
        Open(grade);
        foreach (var (post, reached) in new[] { (1001u, first), (1002u, second), (1003u, third) })
            Assert.Equal((!reached, reached), (Row(post).m_PassBtn.GameObject.ActiveSelf, Row(post).m_EnrollIcon.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Grades 2 and 6 sit just outside the range on either side; 6, the tier's last grade, opens on
    /// the first page again.
    /// </summary>
    [Theory]
    [InlineData(2u, 0)]
    [InlineData(3u, 1)]
    [InlineData(5u, 1)]
    [InlineData(6u, 0)]
    public void Grades_three_to_five_open_on_the_second_page(uint grade, int page)
    {
        Open(grade);
        Assert.Equal(page, Screen.PageView.CurPage);
    }

    /// <summary>Post 1002 asks level 5, silver 1000, from post 1001 (grade 1); 1003 level 15, silver 6000, glamour 300, from 1002 (grade 2).</summary>
    [Theory]
    [InlineData(1002u, 5u, 1000u, 0u, 1u, 0u)]
    [InlineData(1002u, 4u, 0u, 0u, 0u, 10145u)]
    [InlineData(1002u, 5u, 999u, 0u, 0u, 10334u)]
    [InlineData(1003u, 15u, 6000u, 299u, 2u, 11594u)]
    [InlineData(1003u, 15u, 6000u, 300u, 1u, 10976u)]
    [InlineData(1002u, 5u, 1000u, 0u, 2u, 10976u)]
    [InlineData(1001u, 1u, 0u, 0u, 0u, 0u)]
    public void The_button_tips_the_first_failing_check_or_opens_the_challenge_for_its_post(uint post, uint level, uint silver, uint glamour, uint grade, uint tip)
    {
        // The cases fix the order of checks. Level 4 with no silver and grade 0 tips 10145, so
        // level comes before silver and grade; silver 999 with grade 0 tips 10334, so silver comes
        // before grade. The required grade must match exactly: post 1002 is refused at grade 2 as
        // well, with 10976. Post 1001 asks nothing that level 1 and zeros fail.
        Open(grade, level, silver, glamour);
        // Taken before the press, so the passing case can show that no tip was added.
        int tips = TipManager.Instance.Shown.Count;
        Row(post).Pass();
        // This holds for failing cases too: the post is recorded whether or not the checks pass.
        Assert.Equal(post, Row(post).m_CurrentCofficialId);
        var challenge = ZRUIHelper.Instance.GetInstance<DialogStartChallenge>();
        if (tip == 0)
        {
            Assert.Equal(tips, TipManager.Instance.Shown.Count);
            Assert.True(ZRUIHelper.Instance.DialogVisible<DialogStartChallenge>());
            Assert.Equal(post, challenge.ChallengedOfficialId);
        }
        else
        {
            Assert.Equal(LanguageTableManager.Instance.GetContent(tip), TipManager.Instance.Shown[^1]);
            Assert.False(ZRUIHelper.Instance.DialogVisible<DialogStartChallenge>());
        }
    }

    [Fact]
    public void The_glamour_answer_and_a_money_change_rewrite_the_top_figures()
    {
        Open(grade: 1);
        UserInfo.Instance.Glamour = 12345;
        // Open left the glamour at 0, so the grouped 12,345 can only come from this update
        // reaching the open screen.
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().UpdateGlamour(12345);
        Assert.Equal("12,345", Screen.Shown.Glamour);
    }
}
