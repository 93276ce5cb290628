/*
 * Runs one cast-time passive handler directly on a built caster, target and hit, without playing a
 * battle. It checks the caster's health, the damage left in the by-reference argument and the
 * amounts announced through the caster's being-hit event. Handlers are fetched by type from a
 * shared lookup, and the second test pins down that lookup's identity and its null result.
 */
namespace Client.Tests.Battle;

/// <summary>The passive handlers: a share of a hit sent back to the caster or drained from the hit, and the shared handler per type.</summary>
public sealed class PassiveSkillTests : IDisposable
{
    private readonly BattleFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    // type, parameter cell ("-": none), caster alive, caster's health lost, the hit left
    [InlineData(PassiveSkillType.Rebound, "30", true, 60, 200)]
    [InlineData(PassiveSkillType.Rebound, "30", false, 0, 200)]
    [InlineData(PassiveSkillType.Vampire, "30+5", true, 60, 140)]
    [InlineData(PassiveSkillType.Vampire, "x", true, 0, 200)]
    [InlineData(PassiveSkillType.Rebound, "-", true, 0, 200)]
    public void A_passive_takes_its_share_of_the_hit_from_the_caster(PassiveSkillType type, string cell, bool alive, double lost, double left)
    {
        var caster = BattleFixture.Unit(0, UnitCamp.Friend, 0, hp: 100);
        var target = BattleFixture.Unit(1, UnitCamp.Enemy, 0);
        if (!alive) caster.Hp = 0;
        double before = caster.Hp;
        var shown = new List<double>();
        caster.OnBeingHit += (_, d, _) => shown.Add(d);
        // A null parameter array and the non-numeric cell "x" are separate inputs, and both must
        // leave the caster unharmed and the hit at 200.
        var row = new Ammo { passiveEffectType = type, passivePar = cell == "-" ? null : [cell] };
        double damage = 200;

        PassiveSkillBaseCom.GetPassiveSkillCasterHander(type)!.OnCast(caster, row, ref damage, target);

        // 30 percent of 200 is 60, so the caster falls from 100 to 40. Rebound leaves the hit at
        // 200, while Vampire takes the 60 off it and leaves 140.
        Assert.Equal((lost, left), (before - caster.Hp, damage));
        Assert.Equal(lost > 0 ? [lost] : [], shown);
    }

    [Fact]
    public void Each_type_has_one_shared_handler_and_none_has_none()
    {
        Assert.Null(PassiveSkillBaseCom.GetPassiveSkillCasterHander(PassiveSkillType.None));
        Assert.Null(PassiveSkillBaseCom.GetPassiveSkillCasterHander(PassiveSkillType.None));
        Assert.Same(PassiveSkillBaseCom.GetPassiveSkillCasterHander(PassiveSkillType.Call), PassiveSkillBaseCom.GetPassiveSkillCasterHander(PassiveSkillType.Call));
        Assert.IsType<PassiveVampire>(PassiveSkillBaseCom.GetPassiveSkillCasterHander(PassiveSkillType.Vampire));
    }
}
