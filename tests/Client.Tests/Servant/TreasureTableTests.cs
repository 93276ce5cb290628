/*
 * Checks the treasure and suit table managers on small handwritten tables, so that each expected
 * number can be worked out from the rows. The constructor loads four tables that refer to each
 * other: a treasure row names its attributes and its suit, and the item row of the same id gives
 * quality and description. Several tests load one more treasure row on top. Values can be asked
 * for a kind by its item id or for an owned treasure by its own id, which needs a servant in the
 * hub.
 */
namespace Client.Tests.Servant;

using static HubTables;

/// <summary>The treasure and suit tables: experience formulas, values by kind and by owned treasure, the description text.</summary>
public sealed class TreasureTableTests : IDisposable
{
    private readonly HubTables _t = new();
    /// <summary>
    /// Collects logged errors, so that a test can tell a reported mistake from a silent empty
    /// result.
    /// </summary>
    private readonly LogCapture _log = new();

    public TreasureTableTests()
    {
        // The names decide which bonus an id feeds. The name of 1601 ends in 1, as the names used
        // for a suit's second tier do.
        Load(AttributeTableManager.Instance, "属性编号,属性名称\n1501,zhengbaoHp\n1502,zhengbaoAtk\n1601,zhengbaoHp1\n");
        // The line breaks in the descriptions are stored as a backslash and an n, while the
        // expected texts hold real breaks. 310004 has one placeholder for five values on purpose.
        Load(ItemTableManager.Instance, "物品编号,名称,类别,品质,物品描述\n" +
            "310001,金凤钗,3,4,生命+%s\\n套装：物攻+%s\\n套装：生命+%s%\\n经验%s\n310003,白玉簪,3,3,经验%s\n310004,铜镜,3,5,只有%s\n" +
            "310005,银镯,3,2,\n");
        // 310003 points to suit 9, which has no row. Quoted cells hold lists, so 310004 has two
        // attributes with one value each.
        Load(TreasureTableManager.Instance, "编号,珍宝名,部位,套装编号,吞噬经验,属性编号,属性\n310001,金凤钗,1,1,50,1501,12.7\n310003,白玉簪,3,9,30,1501,9\n310004,铜镜,4,1,80,\"1501,1502\",\"1,2\"\n");
        Load(TreasureSuitTableManager.Instance, "套装编号,珍宝名,套数1,属性编号1,属性,套数2,属性编号2,属性百分百\n1,凤仪,2,1502,12.7,3,1601,0.05\n");
    }

    public void Dispose()
    {
        // Released in the reverse order of creation: the log capture goes first, then the tables.
        _log.Dispose();
        _t.Dispose();
    }

    [Fact]
    public void A_treasure_row_keeps_its_name_slot_suit_experience_and_levels()
    {
        // The two level columns are missing from the constructor's table, so this row brings them
        // along.
        Load(TreasureTableManager.Instance, "编号,珍宝名,部位,套装编号,吞噬经验,属性编号,属性,初始等级,最大等级\n310007,玉如意,5,3,70,1501,4,2,20\n");
        Assert.True(TreasureTableManager.Instance.TryGetValue(310007, out var row));
        Assert.Equal(("玉如意", TreasurePositionType.FIVE, 3u, 70u, 2u, 20u), (row.Name, row.PositionType, row.SuitId, row.AddExp, row.InitLevel, row.MaxLevel));
    }

    /// <summary>
    /// The need for level L is (250·L² + 200) ÷ 10 or (820·L² + 1000) ÷ 10, depending on quality.
    /// The accumulated sum adds the needs of the levels below L, so level 1 gives 0. Quality 3 at
    /// level 3 sums 45 + 120 = 165.
    /// </summary>
    [Theory]
    [InlineData(310004u, 3u, 838u, 0u)]        // quality 5: (820 × 9 + 1000) ÷ 10; nothing accumulated
    [InlineData(310003u, 3u, 245u, 165u)]      // quality 3: (250 × 9 + 200) ÷ 10; 45 + 120
    [InlineData(310001u, 3u, 245u, 610u)]      // quality 4: the need takes the 250 form, the sum the 820 form: 182 + 428
    [InlineData(310005u, 3u, 0u, 0u)]          // quality 2
    [InlineData(399999u, 3u, 0u, 0u)]          // no item row
    [InlineData(310003u, 1u, 45u, 0u)]
    public void Experience_to_reach_a_level_and_accumulated_below_it(uint item, uint level, uint need, uint accumulated)
    {
        Assert.Equal(need, TreasureTableManager.Instance.GetNeedExp(item, level));
        Assert.Equal(accumulated, TreasureTableManager.Instance.GetAddExp(item, level));
    }

    /// <summary>
    /// The records keep the raw table values, 12.7 and 0.05; cutting to whole numbers and scaling
    /// to percent come only when values are read for display.
    /// </summary>
    [Fact]
    public void Loading_builds_each_rows_bonus_records()
    {
        Assert.Equal(12.7f, TreasureTableManager.Instance[310001].Attribute.Hp);
        var suit = TreasureSuitTableManager.Instance[1];
        Assert.Equal((12.7f, 0f, 0.05f), (suit.AttributeOne.Attack, suit.AttributeOne.Hp, suit.AttributeTwo.Hp));
        Assert.True(TreasureSuitTableManager.Instance.GetSuitOneAttributeType(1, out var types));
        Assert.Equal(new[] { AttributeType.ATTACK }, types);
        Assert.True(TreasureSuitTableManager.Instance.GetSuitTwoAttributeType(1, out types));
        Assert.Equal(new[] { AttributeType.HP }, types); // the second list's names carry the trailing 1
        Assert.False(TreasureSuitTableManager.Instance.GetSuitOneAttributeType(5, out types));
    }

    /// <summary>
    /// The result is as long as the list of ids, not the list of values: two ids and the single
    /// value 7 give 7 and 0. An unknown treasure returns false.
    /// </summary>
    [Fact]
    public void A_row_with_more_attribute_ids_than_values_shows_0_for_the_ids_past_its_values()
    {
        Load(TreasureTableManager.Instance, "编号,珍宝名,部位,套装编号,吞噬经验,属性编号,属性\n310006,玉佩,2,1,10,\"1501,1502\",7\n");
        Assert.True(TreasureTableManager.Instance.GetAttribute(310006, out var values));
        Assert.Equal(new[] { 7f, 0f }, values);
        Assert.False(TreasureTableManager.Instance.GetAttribute(319999, out _));
    }

    [Fact]
    public void A_kind_shows_level_one_values_and_an_owned_treasure_its_own_levels()
    {
        var m = TreasureTableManager.Instance;
        Assert.True(m.GetSuitOneAttribute(310001, out var one));
        Assert.True(m.GetSuitTwoAttribute(310001, out var two));
        Assert.Equal((12f, 5f), (one[0], two[0])); // first bonus whole, second ×100
        Assert.Equal("生命+12\n套装：物攻+12\n套装：生命+5%\n经验50", m.GetAttributeText(310001));

        var worn = Full(Card);
        worn.DicTreasure[TreasurePositionType.ONE] = new TreasureData { OnlyId = "w1", ItemId = 310001, Level = 3 };
        // The lookup by "w1" finds the treasure through the servant who wears it, so the hub must
        // have the servant first.
        Hub.UpdateServantList(new List<ServantData> { worn });
        Assert.True(m.GetSuitOneAttribute("w1", out one));
        Assert.True(m.GetSuitTwoAttribute("w1", out two));
        // The level multiplies before the cut: 12.7 × 3 = 38.1 gives 38, while cutting first would
        // give 36. The second bonus is 0.05 × 3 × 100 = 15.
        Assert.Equal((38f, 15f), (one[0], two[0]));
        // consumed: 50 and the need of levels 1 and 2 (45 + 120)
        Assert.Equal("生命+38\n套装：物攻+38\n套装：生命+15%\n经验215", m.GetAttributeText("w1"));
        // An id that nobody owns gives an empty text and no exception.
        Assert.Equal(string.Empty, m.GetAttributeText("nobody"));
    }

    [Fact]
    public void A_kind_without_its_suit_row_shows_only_its_experience_and_a_wrong_placeholder_count_shows_nothing()
    {
        // The treasure's own HP of 9 does not appear either: the description has one placeholder,
        // and without the suit row it takes the experience.
        Assert.Equal("经验30", TreasureTableManager.Instance.GetAttributeText(310003));
        Assert.False(TreasureTableManager.Instance.GetSuitOneAttribute(310003, out _));
        Assert.Equal(string.Empty, TreasureTableManager.Instance.GetAttributeText(310004)); // two own values, a suit: five for one placeholder
        Assert.Contains(_log.Errors, e => e.Contains("替换个数", StringComparison.Ordinal));
    }
}
