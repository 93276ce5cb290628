/*
 * Steps a headless engine host by fractions of a second and checks when a skill may be cast again.
 * Rows are built in memory, so each delay is known, and the tests probe shortly before and shortly
 * after its expected end. Two tests follow one skill's own delay; the other two follow the control
 * that picks among several skills and holds them all back for a shared pause.
 */
namespace Client.Tests.Battle;

/// <summary>Skill cool-downs on the game clock and the choice of a unit's next cast.</summary>
public sealed class CastCooldownTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    private static Ammo Row(uint id, float cdMs = 3000) => new() { Id = id, CastCd = cdMs };

    [Fact]
    public void A_skill_cools_down_for_its_rows_delay_and_a_scaled_delay_at_its_next_start()
    {
        // Without a row there is nothing to cast, so the flag reads false from the start.
        Assert.False(new UnitAttackAi(null).IsCanCastNext);
        var ai = new UnitAttackAi(Row(1, 1000));
        Assert.True(ai.IsCanCastNext);
        // Writing false starts the cool-down: with 1000 ms the flag is still false after 0.9 s and
        // true again after 1.1 s.
        ai.IsCanCastNext = false;
        _host.StepSeconds(0.9f);
        Assert.False(ai.IsCanCastNext);
        _host.StepSeconds(0.2f);
        Assert.True(ai.IsCanCastNext);
        // The doubled delay of 2000 ms counts from the next start, hence the probes at 1.9 s and
        // 2.1 s.
        ai.CastCD *= 2;
        ai.IsCanCastNext = false;
        _host.StepSeconds(1.9f);
        Assert.False(ai.IsCanCastNext);
        _host.StepSeconds(0.2f);
        Assert.True(ai.IsCanCastNext);
    }

    [Theory]
    // ready skills among A (1) and B (2), general attack ready, expected pick (0 = none, 9 = general attack)
    [InlineData("1,2", true, 2)]
    [InlineData("1", true, 1)]
    [InlineData("", true, 9)]
    [InlineData("", false, 0)]
    public void After_A_the_choice_prefers_another_ready_skill_then_A_again_then_the_general_attack(string ready, bool generalReady, uint expected)
    {
        var control = new AttackCDControl([Row(1), Row(2)], Row(9));
        Assert.Equal(1u, control.GetNextCastSkill()!.AmmoData.Id);
        // The first pick started the shared five seconds; 5.1 s gets past them and past A's own 3
        // s, so the flags set below alone decide the second pick.
        _host.StepSeconds(5.1f);
        foreach (var skill in control.Skills) skill.IsCanCast = ready.Split(',').Contains(skill.AmmoData.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!generalReady) control.GeneralAmmo.IsCanCast = false;
        Assert.Equal(expected, control.GetNextCastSkill()?.AmmoData.Id ?? 0);
        Assert.Equal(expected == 0, control.IsCanCastNext); // any pick starts the shared five seconds
    }

    [Fact]
    public void A_cast_skill_is_ready_again_after_its_rows_delay()
    {
        var skill = new CastAmmo(Row(1, 3000));
        skill.IsCanCast = false;
        _host.StepSeconds(2.9f);
        Assert.False(skill.IsCanCast);
        _host.StepSeconds(0.2f);
        Assert.True(skill.IsCanCast);
    }

    [Fact]
    public void A_second_choice_within_the_shared_five_seconds_gives_nothing()
    {
        var control = new AttackCDControl([Row(1)], Row(9));
        Assert.NotNull(control.GetNextCastSkill());
        _host.StepSeconds(4.9f);
        // At 4.9 s A's own 3 s are long over, so the null can only come from the shared pause.
        Assert.Null(control.GetNextCastSkill());
        _host.StepSeconds(0.2f);
        Assert.NotNull(control.GetNextCastSkill());
    }
}
