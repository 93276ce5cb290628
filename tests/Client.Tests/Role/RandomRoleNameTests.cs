/*
 * Checks how RandomRoleName joins a first and a last half from the name table, drawing the id of
 * each half from a range kept per sex. The constructor loads ten name rows; each test then loads
 * its own ranges before it calls TryCompose. A range includes its lower bound and leaves out its
 * upper one. The tables and the random generator are reached through static members, so a test has
 * to set what it relies on.
 */
namespace Client.Tests.Role;

public sealed class RandomRoleNameTests
{
    public RandomRoleNameTests()
    {
        EngineHost.CreateHeadless();
        RoleTestTables.Names("""
            编号,前,后,性别,备注
            1,沈,婉如,2,x
            2,苏,清歌,2,
            3,林,若雪,2,
            4,顾,锦瑟,2,
            5,叶,如烟,2,
            6,温,语嫣,2,
            7,李,云飞,1,
            8,王,子墨,1,
            9,无,性别,0,
            10,三,号,3,
            """);
    }

    /// <summary>
    /// The two halves have separate ranges: "1,2" can only give id 1 and "6,7" only id 6, which
    /// joins 沈 and 语嫣. "5,5" has no width, yet gives id 5 and no error.
    /// </summary>
    [Theory]
    [InlineData("\"5,6\"", "\"5,6\"", "叶如烟")]
    [InlineData("\"5,5\"", "\"5,5\"", "叶如烟")]
    [InlineData("\"1,2\"", "\"6,7\"", "沈语嫣")]
    public void Single_id_ranges_always_give_the_lower_bound(string first, string last, string expected)
    {
        RoleTestTables.Ranges("性别,前范围,后范围\n2," + first + "," + last + "\n");
        // Repeated, since a draw that sometimes reached the upper id could pass a single try.
        for (int i = 0; i < 20; i++)
        {
            Assert.True(RandomRoleName.TryCompose(emSexType.Female, out var name, out var error), error);
            Assert.Equal(expected, name);
        }
    }

    [Fact]
    public void The_upper_bound_is_never_drawn_and_every_other_id_is()
    {
        RoleTestTables.Ranges("性别,前范围,后范围\n2,\"1,4\",\"4,7\"\n");
        // The seed makes the 300 draws repeatable; with three ids for each half, the set
        // comparisons can demand that all of them turn up.
        RandomRoleName.Generator = new Random(7);
        var firsts = new HashSet<string>();
        var lasts = new HashSet<string>();
        for (int i = 0; i < 300; i++)
        {
            Assert.True(RandomRoleName.TryCompose(emSexType.Female, out var name, out _));
            firsts.Add(name[..1]);
            lasts.Add(name[1..]);
        }
        Assert.True(firsts.SetEquals(["沈", "苏", "林"]), string.Join(",", firsts));
        Assert.True(lasts.SetEquals(["锦瑟", "如烟", "语嫣"]), string.Join(",", lasts));
    }

    [Fact]
    public void A_fixed_seed_gives_the_same_names_and_the_male_draws_come_from_the_male_rows()
    {
        RoleTestTables.Ranges("性别,前范围,后范围\n1,\"7,9\",\"7,9\"\n2,\"1,7\",\"1,7\"\n");
        string[] Roll(int seed, emSexType sex)
        {
            RandomRoleName.Generator = new Random(seed);
            // A failed draw becomes "?", which the check on the male names below would reject.
            return Enumerable.Range(0, 8).Select(i => RandomRoleName.TryCompose(sex, out var n, out _) ? n : "?").ToArray();
        }
        Assert.Equal(Roll(11, emSexType.Female), Roll(11, emSexType.Female));
        Assert.All(Roll(3, emSexType.Male), n => Assert.Contains(n, new[] { "李云飞", "李子墨", "王云飞", "王子墨" }));
    }

    [Fact]
    public void Rows_of_other_sexes_are_kept_by_id_but_are_in_neither_map_and_a_later_row_replaces_an_earlier()
    {
        var names = NameTableManager.Instance;
        Assert.True(names.TryGetValue(9, out var none));
        Assert.Equal("无", none.First);
        Assert.DoesNotContain(9u, names.m_MaleNameDic.Keys.Concat(names.m_FemaleNameDic.Keys));
        Assert.DoesNotContain(10u, names.m_MaleNameDic.Keys.Concat(names.m_FemaleNameDic.Keys));
        Assert.Equal(6, names.m_FemaleNameDic.Count);

        // Of two rows for sex 2 the second wins, and its "3,4" leaves only id 3.
        RoleTestTables.Ranges("性别,前范围,后范围\n2,\"1,2\",\"1,2\"\n2,\"3,4\",\"3,4\"\n");
        Assert.True(RandomRoleName.TryCompose(emSexType.Female, out var name, out _));
        Assert.Equal("林若雪", name);
    }

    /// <summary>
    /// Ranges one id wide fix which lookup fails: 20 is in no row at all, while 7 exists but is
    /// male, so a female draw misses it just the same.
    /// </summary>
    [Theory]
    [InlineData("性别,前范围,后范围\n1,\"7,8\",\"7,8\"\n", "no row for sex 2")]
    [InlineData("性别,前范围\n2,\"1,2\"\n", "last range of sex 2 needs two numbers")]
    [InlineData("性别,前范围,后范围\n2,5,\"1,2\"\n", "first range of sex 2 needs two numbers")]
    [InlineData("性别,前范围,后范围\n2,\"6,2\",\"1,2\"\n", "runs backwards")]
    [InlineData("性别,前范围,后范围\n2,\"20,21\",\"1,2\"\n", "has no row 20")]
    [InlineData("性别,前范围,后范围\n2,\"7,8\",\"1,2\"\n", "has no row 7")]
    public void Broken_range_data_gives_an_error_instead_of_a_name(string ranges, string expected)
    {
        RoleTestTables.Ranges(ranges);
        Assert.False(RandomRoleName.TryCompose(emSexType.Female, out var name, out var error));
        Assert.Equal("", name);
        Assert.Contains(expected, error);
    }
}
