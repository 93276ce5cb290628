/*
 * Checks the middle, high and highest advancement screens where their rows, page, button and
 * glamour figure depart from the first tier's. Open is generic over the screen: it sets the
 * player, shows the dialog, steps the host and returns the rows under their common type, so one
 * test can walk through several tiers. A test that needs a failing check lowers the player's level
 * after opening and then presses the row. The player, the dialogs and the tips are shared
 * singletons, which makes the order of these steps matter.
 */
using Client.Tests.MainCity;

namespace Client.Tests.Official;

/// <summary>The three other advancement screens over the shipped promotion table: where they differ from the first tier's.</summary>
public sealed class OfficialAdvancementTiersTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: static () =>
    {
        ShippedTables.Load((OfficialPromoteTableManager.Instance, "guanpin_promote_data"), (ItemTableManager.Instance, "item_data"));
    });

    public void Dispose() => _f.Dispose();

    private static readonly Color Unmet = Color.FromBytes(255, 0, 0), Met = Color.FromBytes(68, 141, 211);

    /// <summary>
    /// The high defaults keep level, silver and glamour from being the failing check, so a test
    /// varies the grade alone unless it lowers something itself.
    /// </summary>
    private static void Player(uint grade, uint level = 99, uint silver = 99999, uint glamour = 9999)
    {
        var u = UserInfo.Instance;
        (u.OfficialGrade, u.dwUserLevel, u.dwUserSilver, u.Glamour) = (grade, level, silver, glamour);
    }

    /// <summary>
    /// The three dialogs share no common list member, so the switch picks each one's own. Another
    /// dialog type compiles but throws InvalidOperationException, and only after it has been shown.
    /// </summary>
    private IReadOnlyList<OfficialPostRow> Open<T>(uint grade) where T : ZRUIDialogBase, new()
    {
        Player(grade);
        var screen = ZRUIHelper.Instance.GetInstance<T>();
        screen.ShowDlg(true);
        _f.Host.StepSeconds(0.5f);
        return screen switch
        {
            DialogOfficialAdvancementMiddle m => m.m_OfficalPassbList,
            DialogOfficialAdvancementHigh h => h.officalPassbList,
            DialogOfficialAdvancementHighest t => t.officalPassbList,
            _ => throw new InvalidOperationException(),
        };
    }

    [Fact]
    public void Each_screen_lists_its_own_tier_under_its_headline_and_opens_its_page()
    {
        // Grade 10 lies in the second half of posts 1007 to 1012 and grade 16 in that of 1013 to
        // 1018, which is why both screens are expected on page index 1.
        var middle = Open<DialogOfficialAdvancementMiddle>(grade: 10);
        Assert.Equal([1007u, 1008u, 1009u, 1010u, 1011u, 1012u], middle.Select(r => r.m_OfficialPromoteTableData!.officialId));
        Assert.Equal(("武略晋升", 1), (ZRUIHelper.Instance.GetInstance<DialogOfficialAdvancementMiddle>().Headline, ZRUIHelper.Instance.GetInstance<DialogOfficialAdvancementMiddle>().PageView.CurPage));
        var high = Open<DialogOfficialAdvancementHigh>(grade: 16);
        Assert.Equal([1013u, 1014u, 1015u, 1016u, 1017u, 1018u], high.Select(r => r.m_OfficialPromoteTableData!.officialId));
        Assert.Equal(("英明晋升", 1), (ZRUIHelper.Instance.GetInstance<DialogOfficialAdvancementHigh>().Headline, ZRUIHelper.Instance.GetInstance<DialogOfficialAdvancementHigh>().PageView.CurPage));
        var highest = Open<DialogOfficialAdvancementHighest>(grade: 18);
        Assert.Equal([1019u], highest.Select(r => r.m_OfficialPromoteTableData!.officialId));
        Assert.Equal("盖世晋升", ZRUIHelper.Instance.GetInstance<DialogOfficialAdvancementHighest>().Headline);
    }

    [Fact]
    public void The_upper_tiers_show_the_applicant_limit_and_keep_the_button_of_a_reached_post()
    {
        var middle = Open<DialogOfficialAdvancementMiddle>(grade: 8);
        // The first middle row is post 1007, already reached at grade 8, so its button gives way
        // to the mark as on the first tier.
        Assert.Equal((false, true), (middle[0].m_PassBtn.GameObject.ActiveSelf, middle[0].m_EnrollIcon.GameObject.ActiveSelf));
        // The applicant label is null on a middle row, so code that handles rows of several tiers
        // has to check it before use.
        Assert.Null(middle[0].m_Text_ApplyPlayerNum);
        var high = Open<DialogOfficialAdvancementHigh>(grade: 14);
        // The first high row is post 1013, also passed at grade 14, yet it keeps its button and
        // shows no mark.
        Assert.Equal((true, false), (high[0].m_PassBtn.GameObject.ActiveSelf, high[0].m_EnrollIcon.GameObject.ActiveSelf));
        Assert.Equal(("报名人数：", "10"), (high[0].m_Text_ApplyPlayer!.Content, high[0].m_Text_ApplyPlayerNum!.Content));
    }

    /// <summary>Post 1019 is applied for from 1018 (grade 18): the highest tier colours the posts met only on an equal grade; below, the last listed grade decides.</summary>
    [Theory]
    [InlineData(17u, false)]
    [InlineData(18u, true)]
    [InlineData(19u, false)]
    public void The_highest_tier_meets_its_required_post_only_at_an_equal_grade(uint grade, bool met)
    {
        // Grades 17 and 19 bracket the required 18: a comparison by "at least" would wrongly turn
        // the last case blue.
        var row = Open<DialogOfficialAdvancementHighest>(grade)[0];
        // its rows are built once: the colours follow the grade, the rest stays as made
        Assert.Equal(met ? Met : Unmet, row.m_NeedOfficialGrade.Color);
    }

    /// <summary>Post 1013 asks level 10 from post 1012 (grade 12): an upper tier records the post only when every check passes and opens the application on it.</summary>
    [Theory]
    [InlineData(9u, 0u, true)]
    [InlineData(10u, 1013u, false)]
    public void A_pass_on_an_upper_tier_opens_the_application(uint level, uint recorded, bool tipped)
    {
        var row = Open<DialogOfficialAdvancementHigh>(grade: 12)[0];
        // The level is lowered only after the rows exist, so the press has to read the player's
        // current level and not one kept from opening. Level 9 is one short of the 10 asked.
        UserInfo.Instance.dwUserLevel = level;
        int tips = TipManager.Instance.Shown.Count;
        row.Pass();
        // On a failed check the recorded post stays 0 and exactly one tip is added; on success it
        // becomes 1013 and the tip count is unchanged.
        Assert.Equal((recorded, tipped ? tips + 1 : tips), (row.m_CurrentCofficialId, TipManager.Instance.Shown.Count));
        Assert.Equal(!tipped, ZRUIHelper.Instance.DialogVisible<DialogOfficialApplyForJon>());
        if (!tipped) Assert.Equal(1013u, ZRUIHelper.Instance.GetInstance<DialogOfficialApplyForJon>().curOfficialId);
        // Neither outcome opens the challenge pop-up, which belongs to the posts of the lower
        // tiers.
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogStartChallenge>());
    }

    [Fact]
    public void A_lower_tier_records_the_post_before_its_checks()
    {
        var row = Open<DialogOfficialAdvancementMiddle>(grade: 6)[0];
        UserInfo.Instance.dwUserLevel = 1;
        row.Pass();
        // The post is recorded although level 1 fails and no challenge opens, whereas an upper
        // tier leaves 0 in the same situation. Code reading this field on a lower tier cannot take
        // it as proof of a pass.
        Assert.Equal(1007u, row.m_CurrentCofficialId);
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogStartChallenge>());
    }

    [Fact]
    public void The_upper_tiers_count_item_500044_as_points_on_a_bag_change_and_the_middle_takes_the_glamour_answer()
    {
        Open<DialogOfficialAdvancementMiddle>(grade: 6);
        UserInfo.Instance.Glamour = 1;
        // The stored glamour is 1, so the 4,321 shown is the value carried by the update.
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().UpdateGlamour(4321);
        Assert.Equal("4,321", ZRUIHelper.Instance.GetInstance<DialogOfficialAdvancementMiddle>().Shown.Glamour);
        Open<DialogOfficialAdvancementHigh>(grade: 12);
        // The notice carries no data, so the screen counts the item itself. No such item was put
        // in the bag, hence "0", even though Player has just set the glamour to 9999: the upper
        // tiers' figure does not come from glamour.
        ZRDataSubjectManager.Instance.Notify(ZRDataSubjectManager.Instance.GetData<DialogItemData>(), 1, null);
        Assert.Equal("0", ZRUIHelper.Instance.GetInstance<DialogOfficialAdvancementHigh>().Shown.Glamour);
    }
}
