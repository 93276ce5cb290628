/*
 * Loads small talent tables and checks what is read from them: the amount per level, the attribute
 * a servant's job selects, and the experience that fragments give and levels need. The last test
 * combines these with a servant record and the bag to decide whether the talent dot shows.
 */
namespace Client.Tests.Servant;

using static HubTables;

/// <summary>The talent tables: the per-level text, the job's choice of attribute and the look-ups' answers for a missing row.</summary>
public sealed class TalentTableTests : IDisposable
{
    private readonly HubTables _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Only the text up to the first comma counts, so 25 wins over 40. Empty text or a factor that
    /// is no number gives 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData("（lv*25)", 25u)]
    [InlineData("（lv*25),（lv*40)", 25u)]
    [InlineData("lv*7", 7u)]
    [InlineData("", 0u)]
    [InlineData("（lv*x)", 0u)]
    public void The_per_level_amount_is_the_first_piece_without_its_brackets_and_factor(string text, uint expected) =>
        Assert.Equal(expected, AccomplishmentTableManager.ParseUp(text));

    [Fact]
    public void A_talent_of_two_attributes_follows_the_job_and_a_servant_without_a_prototype_is_job_2()
    {
        // Talent 10000 offers two attributes: job 1 takes 21023 and job 2 takes 22023. Talent
        // 10001 has a single one, which applies whatever the job.
        Load(AccomplishmentTableManager.Instance,
            "编号,名称,属性编号,每级增加属性,开启等级,最高等级,推荐\n10000,琴,\"21023,22023\",（lv*3),5,20,1\n10001,棋,26011,（lv*2),10,30,0\n10002,书,\"23023,24023\",（lv*9),1,1,0\n");
        Assert.True(AccomplishmentTableManager.Instance.TryGetDicAttributes(Card, out var job1));
        Assert.Equal(new[] { 21023u, 26011u }, job1.Keys); // 10002 fits no job: nothing
        Assert.Equal(new AccomplishmentAttributeUp(10001, 2f), job1[26011]);
        Assert.True(AccomplishmentTableManager.Instance.TryGetDicAttributes(999, out var job2));
        Assert.Equal(22023u, job2.Keys.First());

        var m = AccomplishmentTableManager.Instance;
        Assert.True(m.TryGetIsReccomnd(10000, out bool rec) && rec);
        Assert.True(m.TryGetIsReccomnd(10001, out bool notRec) && !notRec);
        Assert.True(m.TryGetAccomplishmentName(10001, out var shown) && shown == "棋");
        Assert.True(m.TryGetOpenLevel(10001, out uint open) && open == 10);
        // A missing talent answers false with a usable default in the out value: 0, an empty list
        // or an empty string.
        Assert.False(m.TryGetEndLevel(10009, out uint end));
        Assert.False(m.TryGetAttribute(10009, out var ids));
        Assert.False(m.TryGetAccomplishmentName(10009, out var name));
        Assert.Equal((0u, 0, ""), (end, ids.Count, name));

        Load(AccomplishmentDebrisExpTabelManager.Instance, "编号,碎片经验\n100110,10\n");
        Load(AccomplishmentUpgradeExpTableManager.Instance, "等级,升级需要经验\n1,50\n");
        // These two look-ups have no success flag, so 0 also stands for a missing row.
        Assert.Equal((10u, 0u), (AccomplishmentDebrisExpTabelManager.Instance.TryGetOneDerisExp(100110), AccomplishmentDebrisExpTabelManager.Instance.TryGetOneDerisExp(1)));
        Assert.Equal((50u, 0u), (AccomplishmentUpgradeExpTableManager.Instance.TryGetLevelExp(1), AccomplishmentUpgradeExpTableManager.Instance.TryGetLevelExp(2)));
    }

    [Fact]
    public void The_talent_dot_needs_fragments_worth_what_the_level_still_needs()
    {
        Load(AccomplishmentTableManager.Instance, "编号,属性编号,每级增加属性,最高等级\n10000,20023,（lv*3),3\n");
        Load(AccomplishmentDebrisExpTabelManager.Instance, "编号,碎片经验\n100110,10\n");
        Load(AccomplishmentUpgradeExpTableManager.Instance, "等级,升级需要经验\n1,50\n2,80\n");
        Load(ItemTableManager.Instance, "物品编号,名称,类别,品质\n100110,才艺碎片,2,3\n");
        var s = Full(Partner);
        // Level 1 needs 50 and 20 are already earned, which leaves 30. Two fragments of 10 fall
        // short and three are exactly enough.
        s.DicAccomplishment[10000] = new AccomplishmentLevelData { Id = 10000, AccomplishmentLevel = 1, AccomplishmentExp = 20 };
        Hub.UpdateServantList(new List<ServantData> { s });
        Bag((100110, 2));
        Assert.False(Hub.ServantAccomplishment()); // 20 of the 30 still needed
        Bag((100110, 3));
        Assert.True(Hub.ServantAccomplishment());
        // The level is changed on the delivered record itself, and the hub's next answer already
        // follows it.
        s.DicAccomplishment[10000].AccomplishmentLevel = 3; // at the end level
        Assert.False(Hub.ServantAccomplishment());
    }
}
