/*
 * Checks the static helpers of DialogRank that turn a board id into column texts, an occupation or
 * a place cell. The constructor fills the shared UserInfo and a small job table, which the own-row
 * tests read through OwnColumns4And5; RowColumns takes its values from a RankInfo instead. Tests
 * that need further tables or data load them before calling the helper.
 */
using System.Text;

namespace Client.Tests.Achievement;

/// <summary>The own row's board columns, the job boards' occupation and the place cell.</summary>
public sealed class RankColumnsTests
{
    public RankColumnsTests()
    {
        EngineHost.CreateHeadless();
        JobTableManager.Instance.Load("job_data", Encoding.UTF8.GetBytes("编号,职业类型,描述\n1,御林,\n2,翰林,\n3,杏林,\n"));
        var u = UserInfo.Instance;
        // Occupation 2 is 翰林 in the table above. The numbers below all differ, so a column that
        // reads the wrong field shows a wrong value instead of passing by chance.
        u.Occupation = (emJobType)2;
        u.EmbattleCombatPower = 23347;
        u.dwUserLevel = 42;
        u.dwUserSilver = 900;
        u.AchievementPoint = 15;
        u.Glamour = 8;
        u.OfficialPosition = "县令";
        u.Gender = emSexType.Female;
        u.TotalIntimacy = 270;
    }

    /// <summary>
    /// The board id picks the pair of fields: 1000 gives occupation and combat power, 1006
    /// occupation and level, 1012 achievement points and level. The ids 999 and 1033 have no own
    /// columns and give null, shown here as "none".
    /// </summary>
    public static TheoryData<uint, string> Boards => new()
    {
        { 1000, "翰林 23347" },
        { 1002, "翰林 23347" },
        { 1006, "翰林 42" },
        { 1009, "翰林 900" },
        { 1012, "15 42" },
        { 1014, "42 8" },
        { 1016, "女 270" },
        { 1028, "县令 23347" },
        { 1029, "0 42" },
        { 999, "none" },
        { 1033, "none" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_own_row_shows_the_boards_two_columns_from_the_player_record(uint board, string shown)
    {
        var c = DialogRank.OwnColumns4And5(board);
        Assert.Equal(shown, c is { } v ? v.Fourth + " " + v.Fifth : "none");
    }

    [Theory]
    [InlineData(emSexType.Male, "男 90")]
    [InlineData(emSexType.Female, "女 90")]
    [InlineData(emSexType.None, " 90")]
    public void An_intimacy_board_row_names_the_entrys_sex(emSexType sex, string shown)
    {
        // A sex of None leaves the fourth column empty but still returns a pair, so the expected
        // text begins with the separating space and is not "none".
        var c = DialogRank.RowColumns(1016, new RankInfo { RoleGender = sex, RoleTotalIntimacy = 90 });
        Assert.Equal(shown, c is { } v ? v.Fourth + " " + v.Fifth : "none");
    }

    [Theory]
    [InlineData(2u, "正九品")]
    [InlineData(99u, "")] // a grade without a row
    public void The_official_board_names_an_entrys_rank_from_the_official_tables(uint grade, string name)
    {
        OfficialPromoteTableManager.Instance.Load("guanpin_promote_data", Resources.LoadBytes("csvData/guanpin_promote_data.csv")!);
        // Grade 99 is not in the table: its name becomes an empty string while the combat value is
        // still shown, so an unknown grade does not lose the whole row.
        var c = DialogRank.RowColumns(1028, new RankInfo { RoleOfficalGrade = grade, RoleCombatValue = 500 });
        Assert.Equal((name, "500"), c);
    }

    [Fact]
    public void The_own_training_and_palace_columns_come_from_the_bond_and_the_servants()
    {
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        var bond = ZRDataSubjectManager.Instance.GetData<DialogKechienData>();
        (bond.KechienTrainOrder, bond.KechienTrainLv) = (2, 5);
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().Palace.Level = 3;
        // The bond's order 2 and level 5 are joined into one text, beside the player's own level
        // 42. Board 1032 pairs the occupation with the palace level 3 set above.
        Assert.Equal(("42", "2阶5级"), DialogRank.OwnColumns4And5(1031));
        Assert.Equal(("翰林", "3"), DialogRank.OwnColumns4And5(1032));
    }

    /// <summary>
    /// Within these ids 1000, 1004 and 1008 belong to no single occupation; the ids one and three
    /// above 1000 and 1004 give jobs 1 and 3.
    /// </summary>
    [Theory]
    [InlineData(1000u, null)]
    [InlineData(1001u, 1)]
    [InlineData(1003u, 3)]
    [InlineData(1004u, null)]
    [InlineData(1005u, 1)]
    [InlineData(1007u, 3)]
    [InlineData(1008u, null)]
    public void Job_boards_rank_one_occupation(uint board, int? job) =>
        Assert.Equal(job is { } j ? (emJobType)j : null, DialogRank.BoardJob(board));

    [Fact]
    public void A_place_shows_a_medal_for_the_first_three_a_number_after_and_place_zero_changes_nothing()
    {
        var medal = new GameObject("Medal").AddComponent<Image>();
        var number = new GameObject("Number").AddComponent<Text>();

        DialogRank.SetRanking(medal, number, 4);
        Assert.Equal((false, true, "4"), (medal.GameObject.ActiveSelf, number.GameObject.ActiveSelf, number.Content));

        // Depends on the call before it: the cell still shows "4" from there, so place 0 has to
        // leave both the visibility and the text alone.
        DialogRank.SetRanking(medal, number, 0);
        Assert.Equal((false, true, "4"), (medal.GameObject.ActiveSelf, number.GameObject.ActiveSelf, number.Content));

        // Coming from a number, place 3 must switch the medal on and the number off, as a reused
        // cell would otherwise show both.
        DialogRank.SetRanking(medal, number, 3);
        // without its art the medal spells its place
        Assert.Equal((true, false, "3"), (medal.GameObject.ActiveSelf, number.GameObject.ActiveSelf, medal.ArtText));
    }
}
