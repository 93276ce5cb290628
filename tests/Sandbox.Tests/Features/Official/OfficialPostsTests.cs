using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's post records against the shipped post table, and the choice of the next post from the promotion rows.</summary>
public sealed class OfficialPostsTests
{
    [Fact]
    public void Every_post_has_the_rank_title_and_road_reward_of_the_post_table()
    {
        var rows = SandboxCsv.FileRows(ShippedAssets.CsvData, "guanpin_data.csv", null).ToList();
        Assert.Equal(19, rows.Count);
        foreach (var row in rows)
        {
            uint post = SandboxCsv.Uint(row, "官品编号");
            var items = SandboxCsv.UintList(row, "官阶奖励");
            var counts = SandboxCsv.UintList(row, "奖励数量");
            Assert.Equal((row["官品"], row["女官品"], SandboxCsv.Uint(row, "品级")),
                (SandboxOfficialPosts.RankOf(post), SandboxOfficialPosts.TitleOf(post), SandboxOfficialPosts.GradeOf(post)));
            Assert.Equal(items.Zip(counts), SandboxOfficialPosts.RewardOf(post).Select(static r => (r.Item, r.Count)));
        }
    }

    [Theory]
    [InlineData(0u, false, 0u)]
    [InlineData(1000u, false, 0u)]
    [InlineData(1001u, true, 1u)]
    [InlineData(1019u, true, 19u)]
    [InlineData(1020u, false, 0u)]
    public void Only_1001_to_1019_are_posts(uint post, bool isPost, uint grade)
    {
        Assert.Equal((isPost, grade), (SandboxOfficialPosts.IsPost(post), SandboxOfficialPosts.GradeOf(post)));
        if (!isPost) Assert.Equal(("", ""), (SandboxOfficialPosts.RankOf(post), SandboxOfficialPosts.TitleOf(post)));
    }

    private static SandboxOfficialPromotions.Promotion Row(uint post, uint grade, uint[] from, uint silver = 0) =>
        new(post, grade, SandboxOfficialPromotions.ExamType, 1, from, silver, 0, 3, 2, 0);

    // out of grade order on purpose: a row of a higher grade comes first in the table
    private static readonly SandboxOfficialPromotions Ladder = new([
        Row(2001, 1, []), Row(2005, 5, [2004]), Row(2002, 2, []), Row(2004, 4, [2001, 2002]), Row(2002, 2, [], silver: 7),
    ]);

    [Theory]
    [InlineData(0u, 2001u)]   // no list: the very next grade
    [InlineData(1u, 2002u)]
    [InlineData(2u, 2004u)]   // listed as applied from the held grade, past grade 3
    [InlineData(4u, 2005u)]
    [InlineData(5u, 0u)]
    public void The_next_post_is_the_first_row_above_the_grade_that_follows_it(uint grade, uint next)
    {
        Assert.Equal(next, Ladder.NextFor(grade)?.Post ?? 0);
    }

    [Fact]
    public void A_post_listed_twice_keeps_its_last_row_and_an_unknown_post_has_none()
    {
        Assert.Equal(7u, Ladder.Of(2002)!.Silver);
        Assert.Equal(4, Ladder.Rows.Length);
        Assert.Null(Ladder.Of(2003));
    }
}
