using System.Numerics;
using System.Text;
using Client;

namespace Client.Tests.Servant.Feeding;

/// <summary>The feeding screen's own rules: the kind filters by job, the needed amount by quality, the stars' arcs and the stage table.</summary>
public sealed class FeedingRulesTests
{
    [Theory]
    [InlineData("", "物攻", true, true)]
    [InlineData("", "法攻", true, false)]       // the other attack kind is hidden from a physical attacker
    [InlineData("", "法攻", false, true)]
    [InlineData("", "物攻", false, false)]
    [InlineData("attack", "物攻", true, true)]
    [InlineData("attack", "物攻", false, false)]
    [InlineData("attack", "法攻", false, true)]
    [InlineData("生命", "生命", false, true)]
    [InlineData("法防", "物防", true, false)]
    public void The_kind_filters_keep_the_dishes_of_the_servants_attack_kind(string kind, string name, bool physical, bool kept) =>
        Assert.Equal(kept, DialogServantEatFood.Keeps(kind, name, physical));

    [Theory]
    [InlineData(2u, 0f)]        // below quality 3 no multiplier is taken: the need is 0
    [InlineData(3u, 20f)]
    [InlineData(4u, 24f)]
    [InlineData(5u, 30f)]
    public void The_need_is_the_stage_need_times_the_qualitys_multiplier(uint quality, float need)
    {
        var next = new EatFoodTableData { attributeStageNeedExp = [20, 20, 20, 20, 20], qualityLinkedCoefficient = [1f, 1.2f, 1.5f] };
        Assert.Equal(need, DialogServantEatFood.NeedOf(next, 0, quality), 3);
    }

    [Theory]
    [InlineData(200f, -45f, 0.3f, -123.47f)]
    [InlineData(100f, -45f, 0.3f, -61.74f)]
    [InlineData(30f, 5f, 0.4f, -8.87f)]
    [InlineData(200f, 30f, 0.6f, -31.22f)]
    [InlineData(100f, 30f, 0.6f, -15.61f)]
    public void A_stars_middle_point_is_pushed_sideways_by_the_tangent_of_radians(float v, float a, float t, float sideways)
    {
        var start = new Vector3(0, 0, 0);
        var end = new Vector3(100, 0, 0);
        var middle = DialogServantEatFood.CalculateMiddlePos(start, end, v, a, t);
        Assert.Equal(100 * t + sideways, middle.X, 1);
        Assert.Equal(v, middle.Y, 3);
    }

    [Fact]
    public void The_stage_table_keeps_a_repeats_later_row_and_names_the_last_stage()
    {
        var table = EatFoodTableManager.Instance;
        table.ClearTable();
        Assert.Equal(0, table.BackTheMaxStageNum());
        table.Load("shanling_lv_data", Encoding.UTF8.GetBytes("阶数,阶数中文,系数\n0,未入阶,\n2,二阶,\"1,1.2,1.5\"\n1,一阶,\n2,贰阶,\n"));
        Assert.Equal("贰阶", table[2].stageChinese);
        Assert.Equal(1, table.BackTheMaxStageNum());      // the last row in load order, not the largest stage
        Assert.Empty(table[1].qualityLinkedCoefficient);
        table.ClearTable();
    }
}
