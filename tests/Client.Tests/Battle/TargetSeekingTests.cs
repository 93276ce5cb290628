/*
 * Puts units at chosen stations, builds an ammo with a caster, a main target and a skill row, and
 * hands it to TargetSeeker, which returns the units struck and also moves the ammo's game object.
 * Unit and Ammo build the input, and Stations turns a result into station numbers to compare. The
 * seeker can return the same list object from one search to the next, so a result has to be read
 * or copied before another search. xUnit creates a new instance for each case, so the fixture,
 * seed and ids start afresh.
 */
using System.Numerics;

namespace Client.Tests.Battle;

/// <summary>Which units one hit is shown on and where its effect stands, over a running combat with a seeded generator.</summary>
public sealed class TargetSeekingTests : IDisposable
{
    private static readonly Vector2 Offset = new(10, 20);
    /// <summary>
    /// Field initializers run before the constructor body, so the battle exists by the time the
    /// generator is seeded.
    /// </summary>
    private readonly BattleFixture _f = new();
    private uint _nextId;

    public TargetSeekingTests() => TargetFindingStrategyManager.Instance.Seed(7);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// An hpShare of 0 makes a dead unit. Positions differ by station and side: friend station 1
    /// stands at (100, 5, 0) and enemy station 2 at (1200, 5, 0), so a placement shows which unit
    /// it was taken from.
    /// </summary>
    private SceneCombatUnit Unit(UnitCamp camp, int station, float hp = 100, double hpShare = 1)
    {
        var u = BattleFixture.Unit(_nextId++, camp, station, hp: hp);
        u.Hp = u.HpMax * hpShare;
        u.GameObj!.Transform.LocalPosition = new Vector3(100 * station + (camp == UnitCamp.Enemy ? 1000 : 0), 5, 0);
        return u;
    }

    /// <summary>
    /// With showRow false the row keeps a null skillShowTableData, the case of a skill without a
    /// hit effect. Each ammo gets a game object of its own, because the search moves it.
    /// </summary>
    private static SceneAmmo Ammo(SceneCombatUnit caster, SceneCombatUnit target, ETargetType type, uint skillId = 19001, bool showRow = true)
    {
        var row = new Ammo { Id = skillId, TargetType = type };
        if (showRow) row.skillShowTableData = new SkillShowTableData { hitEffectInfo = new SkillEffectTableData { gjOffset = Offset } };
        return new ScenePhysics(new PostiveSkill(caster, row), caster.ObjSceneId, 900, new GameObject("Ammo")) { Caster = caster, Target = target };
    }

    private static int[] Stations(List<SceneCombatUnit> list) => list.Select(u => u.StationId).ToArray();

    /// <summary>
    /// Stations 3 to 5 act as the back row here. With 0 and 2 alive and 3 dead, EnemyBackRow finds
    /// no living unit behind and falls back to "0,2"; EnemyFrontRow falls back the other way to
    /// "3,4". With three or fewer candidates the random rule takes them in station order without
    /// drawing.
    /// </summary>
    [Theory]
    // target type, living enemy stations (the first is the main target), dead enemy stations, expected stations in order
    [InlineData(ETargetType.EnemyMonomer, "1,4", "", "1")]
    [InlineData(ETargetType.EnemyBackRow, "0,2", "3", "0,2")]
    [InlineData(ETargetType.EnemyBackRow, "0,4,5", "", "4,5")]
    [InlineData(ETargetType.EnemyFrontRow, "3,4", "1", "3,4")]
    [InlineData(ETargetType.EnemyWhole, "0,1,4", "2", "0,1,4")]
    [InlineData(ETargetType.EnemyMultipleRandom, "0,1,2", "", "0,1,2")]
    [InlineData(ETargetType.EnemyMonomerAndSputtering, "4,1", "", "4,1")]
    [InlineData(ETargetType.PointTarget, "0,1", "", "")]
    public void The_hit_covers_the_units_the_target_type_names(ETargetType type, string living, string dead, string expected)
    {
        var caster = Unit(UnitCamp.Friend, 0);
        // ToList creates the units now and in the order of the text, so enemies[0] is the first
        // station named and serves as the main target.
        var enemies = living.Split(',').Select(s => Unit(UnitCamp.Enemy, int.Parse(s, System.Globalization.CultureInfo.InvariantCulture))).ToList();
        foreach (var s in dead.Split(',', StringSplitOptions.RemoveEmptyEntries)) Unit(UnitCamp.Enemy, int.Parse(s, System.Globalization.CultureInfo.InvariantCulture), hpShare: 0);
        var found = TargetFindingStrategyManager.Instance.TargetSeeker(Ammo(caster, enemies[0], type));
        Assert.Equal(expected, string.Join(",", Stations(found)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Against_five_the_random_rules_keep_three_distinct_units_and_splash_keeps_the_main_target_last(int seed)
    {
        TargetFindingStrategyManager.Instance.Seed(seed);
        var caster = Unit(UnitCamp.Friend, 0);
        var enemies = new[] { 0, 1, 2, 3, 4 }.Select(s => Unit(UnitCamp.Enemy, s)).ToList();
        // Copied with ToList because the next search may refill the list the seeker returned.
        var random = TargetFindingStrategyManager.Instance.TargetSeeker(Ammo(caster, enemies[2], ETargetType.EnemyMultipleRandom)).ToList();
        Assert.Equal(3, random.Distinct().Count());
        var splash = TargetFindingStrategyManager.Instance.TargetSeeker(Ammo(caster, enemies[2], ETargetType.EnemyMonomerAndSputtering)).ToList();
        Assert.Equal(3, splash.Distinct().Count());
        // The main target comes last when there are enough enemies to draw from, whereas with two
        // enemies the theory above expects it first ("4,1").
        Assert.Same(enemies[2], splash[^1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Splash_against_five_hits_the_main_target_once_wherever_it_stands(int main)
    {
        var caster = Unit(UnitCamp.Friend, 0);
        var enemies = new[] { 0, 1, 2, 3, 4 }.Select(s => Unit(UnitCamp.Enemy, s)).ToList();
        var splash = TargetFindingStrategyManager.Instance.TargetSeeker(Ammo(caster, enemies[main], ETargetType.EnemyMonomerAndSputtering)).ToList();
        Assert.Equal(3, splash.Count);
        // Three entries with the main target in just one of them mean that the two splash units
        // are drawn from the other four.
        Assert.Single(splash, u => ReferenceEquals(u, enemies[main]));
    }

    [Theory]
    [InlineData(10021u)]
    [InlineData(30021u)]
    [InlineData(40021u)]
    public void A_seeking_skill_keeps_only_the_first_unit_its_target_type_finds(uint skillId)
    {
        var caster = Unit(UnitCamp.Friend, 0);
        var enemies = new[] { 0, 1, 2 }.Select(s => Unit(UnitCamp.Enemy, s)).ToList();
        // EnemyWhole would give stations 0, 1 and 2; these skill ids cut that result down to its
        // first unit.
        var found = TargetFindingStrategyManager.Instance.TargetSeeker(Ammo(caster, enemies[0], ETargetType.EnemyWhole, skillId));
        Assert.Equal("0", string.Join(",", Stations(found)));
    }

    [Fact]
    public void The_effect_stands_on_the_unit_at_the_mirrored_point_or_without_offset_by_rule_and_row()
    {
        var friend = Unit(UnitCamp.Friend, 1);
        var enemy = Unit(UnitCamp.Enemy, 2);
        Unit(UnitCamp.Enemy, 4);
        var seeker = TargetFindingStrategyManager.Instance;
        // Runs the search for its side effect, the new position of the ammo's object, and ignores
        // the units found.
        Vector3 Placed(SceneAmmo a) { seeker.TargetSeeker(a); return a.GameObj!.Transform.LocalPosition; }

        // Rules for a whole side place the effect at the bare offset, not relative to a unit. An
        // enemy's cast on the friend side has x mirrored to -10, while the friend's cast below
        // keeps +10.
        Assert.Equal(new Vector3(-10, 20, 0), Placed(Ammo(enemy, friend, ETargetType.FirendWhole)));
        Assert.Equal(new Vector3(10, 20, 0), Placed(Ammo(friend, enemy, ETargetType.EnemyWhole)));
        // A single target adds the offset to the unit's own position: (1200, 5, 0) becomes (1210,
        // 25, 0).
        Assert.Equal(enemy.GameObj!.Transform.LocalPosition + new Vector3(10, 20, 0), Placed(Ammo(friend, enemy, ETargetType.EnemyMonomer)));
        // a row without a hit effect places with no offset
        Assert.Equal(enemy.GameObj.Transform.LocalPosition, Placed(Ammo(friend, enemy, ETargetType.EnemyMonomer, showRow: false)));
        // The skill id overrides the target type here: of stations 2 and 4 the first is kept, and
        // the effect stands exactly on that unit although the row has an offset.
        var first = Ammo(friend, enemy, ETargetType.EnemyWhole, 40021);
        Assert.Equal([2], Stations(seeker.TargetSeeker(first)));
        Assert.Equal(enemy.GameObj.Transform.LocalPosition, first.GameObj!.Transform.LocalPosition);
    }

    [Fact]
    public void The_healing_rules_take_the_lowest_hp_shares_of_the_casters_side_and_the_result_list_is_shared()
    {
        var caster = Unit(UnitCamp.Friend, 0, hpShare: 0.9);
        var low = Unit(UnitCamp.Friend, 1, hpShare: 0.2);
        var mid = Unit(UnitCamp.Friend, 2, hpShare: 0.5);
        var enemy = Unit(UnitCamp.Enemy, 0);
        var seeker = TargetFindingStrategyManager.Instance;
        // The skill id decides here, not the EnemyMonomer type or the enemy target. The shares are
        // 0.9, 0.2 and 0.5, so the two lowest are low and then mid.
        var two = seeker.TargetSeeker(Ammo(caster, enemy, ETargetType.EnemyMonomer, 10013));
        Assert.Equal([low, mid], two);
        var one = seeker.TargetSeeker(Ammo(caster, enemy, ETargetType.EnemyMonomer, 10019));
        // The second search refilled the list the first one returned, so two now holds just low as
        // well.
        Assert.Same(two, one);
        Assert.Equal([low], one);
        // Units at zero hp would have the lowest shares but are passed over, which leaves the
        // caster alone although the skill may take two.
        low.Hp = mid.Hp = 0;
        Assert.Equal([caster], seeker.TargetSeeker(Ammo(caster, enemy, ETargetType.EnemyMonomer, 10013)));
    }

    [Theory]
    [InlineData(ETargetType.EnemyBackRow, 19001u)]
    [InlineData(ETargetType.EnemyWhole, 19001u)]
    [InlineData(ETargetType.FirendWhole, 19001u)]
    [InlineData(ETargetType.FirendMonomer, 19001u)]
    [InlineData(ETargetType.EnemyMultipleRandom, 19001u)]
    [InlineData(ETargetType.EnemyMonomerAndSputtering, 19001u)]
    [InlineData(ETargetType.EnemyMonomer, 10013u)] // the two lowest allies
    public void A_repeated_search_over_full_line_ups_allocates_nothing(ETargetType type, uint skillId) => LeastBytes.AtMost(0, this, t => t.RepeatedSearchBytes(type, skillId));

    /// <summary>
    /// Returns the bytes one search allocates on this thread with six living units on each side.
    /// </summary>
    private long RepeatedSearchBytes(ETargetType type, uint skillId)
    {
        var friends = Enumerable.Range(0, 6).Select(s => Unit(UnitCamp.Friend, s)).ToList();
        var enemies = Enumerable.Range(0, 6).Select(s => Unit(UnitCamp.Enemy, s)).ToList();
        var seeker = TargetFindingStrategyManager.Instance;
        // Two searches beforehand let whatever the seeker keeps for reuse be created and grow to
        // size outside the measurement.
        for (int i = 0; i < 2; i++) seeker.TargetSeeker(Ammo(friends[0], enemies[3], type, skillId));
        // Built before the first reading, since a new row, skill and game object would otherwise
        // count as the search's own allocation.
        var ammo = Ammo(friends[1], enemies[3], type, skillId);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var found = seeker.TargetSeeker(ammo);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Checked after the second reading so that the assertion's work is not counted; an empty
        // result would make zero bytes prove nothing.
        Assert.NotEmpty(found);
        return bytes;
    }
}
