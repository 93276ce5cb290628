namespace Client.Tests.Role;

public sealed class RoleNameRulesTests
{
    public RoleNameRulesTests()
    {
        EngineHost.CreateHeadless();
        RoleTestTables.Taboo("管理员", "GM");
    }

    [Theory]
    [InlineData("沈婉如", 0u)]
    [InlineData("慕容清歌若雪", 0u)]
    [InlineData("慕容清歌若雪儿", 10139u)]
    [InlineData("管理员管理员管理", 10139u)] // length comes before the taboo check
    [InlineData("", 10375u)]
    [InlineData("   ", 10375u)]
    [InlineData("沈*", 10375u)]
    [InlineData("管理员*", 10375u)] // "*" comes before the taboo check
    [InlineData("管理员", 10003u)]
    [InlineData("GM沈", 10003u)] // taboo comes before the ideograph check
    [InlineData("ab", 10375u)]
    [InlineData("沈 如", 10375u)]
    [InlineData("沈如1", 10375u)]
    [InlineData("\u9FA6沈", 10375u)]
    [InlineData("\u4DFF沈", 10375u)]
    [InlineData("\u4E00\u9FA5", 0u)] // both ends of the ideograph range are allowed
    public void Names_are_checked_in_order_length_star_or_blank_taboo_ideographs(string name, uint tip)
    {
        Assert.Equal(tip, RoleNameRules.Check(name));
    }
}
