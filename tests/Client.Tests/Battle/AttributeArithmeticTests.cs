/*
 * Checks the operators and AddBuff of AttributeData. The first test goes through reflection: With
 * fills the float fields from their index and Values reads them back, both walking the one Stats
 * array, so position i means the same field on either side. The second test names its fields,
 * because AddBuff treats groups of stats differently.
 */
using System.Reflection;

namespace Client.Tests.Battle;

/// <summary>The stat record's arithmetic, stat by stat: sums, differences and a battle buff.</summary>
public sealed class AttributeArithmeticTests
{
    private static readonly FieldInfo[] Stats = typeof(AttributeData).GetFields().Where(f => f.FieldType == typeof(float)).ToArray();

    private static AttributeData With(Func<int, float> value)
    {
        // Held as object so that every SetValue call writes to the same instance; a struct passed
        // directly would be boxed into a new copy each time.
        object boxed = new AttributeData();
        for (int i = 0; i < Stats.Length; i++) Stats[i].SetValue(boxed, value(i));
        return (AttributeData)boxed;
    }

    private static float[] Values(AttributeData a) => Stats.Select(f => (float)f.GetValue(a)!).ToArray();

    [Fact]
    public void Sums_and_differences_take_every_stat_on_its_own()
    {
        // The expected sequences below are built for 17 stats, so a new float field has to be
        // added to them too.
        Assert.Equal(17, Stats.Length);
        var a = With(i => 100 + i);
        var b = With(i => 1000 * (i + 1));
        Assert.Equal(Enumerable.Range(0, 17).Select(i => 100f + i + 1000 * (i + 1)), Values(a + b));
        Assert.Equal(Enumerable.Range(0, 17).Select(i => 100f + i - 1000 * (i + 1)), Values(a - b));
        Assert.Equal(Enumerable.Range(0, 17).Select(i => (100f + i) * 1000 * (i + 1)), Values(a * b));
        Assert.Equal(Enumerable.Range(0, 17).Select(i => (100f + i) * 3), Values(a * 3f));
        Assert.Equal(Enumerable.Range(0, 17).Select(i => 100f + i + 3), Values(a + 3f));
    }

    [Fact]
    public void A_buff_scales_the_primary_stats_adds_to_the_secondary_ones_and_leaves_the_rest()
    {
        var fighter = new AttributeData
        {
            Attack = 100, MagicAttack = 101, Defense = 102, MagicDefense = 103, Speed = 104, Hp = 105, Mp = 50,
            Hit = 10, Dodge = 11, CrticalStrike = 12, Fortitude = 13, CrticalStrikeHurt = 14, HitRatio = 0.5f,
        };
        var buff = new AttributeData
        {
            Attack = 1.5f, MagicAttack = 1.5f, Defense = 1.5f, MagicDefense = 1.5f, Speed = 1.5f, Hp = 1.5f, Mp = 2,
            Hit = 0.5f, Dodge = 0.5f, CrticalStrike = 0.5f, Fortitude = 0.5f, CrticalStrikeHurt = 0.5f, HitRatio = 2,
        };
        var buffed = fighter.AddBuff(buff);
        // Products round up: 101 * 1.5 = 151.5 gives 152. Mp stays 50 although the buff carries 2.
        Assert.Equal((150f, 152f, 153f, 155f, 156f, 158f, 50f), (buffed.Attack, buffed.MagicAttack, buffed.Defense, buffed.MagicDefense, buffed.Speed, buffed.Hp, buffed.Mp));
        // Sums round up as well, 10 + 0.5 giving 11, while HitRatio ignores its buff.
        Assert.Equal((11f, 12f, 13f, 14f, 15f, 0.5f), (buffed.Hit, buffed.Dodge, buffed.CrticalStrike, buffed.Fortitude, buffed.CrticalStrikeHurt, buffed.HitRatio));

        var kept = fighter.AddBuff(new AttributeData());
        Assert.Equal(Values(fighter), Values(kept)); // a zero buff changes no stat
    }
}
