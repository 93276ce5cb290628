/*
 * Feeds small CSV texts to three configuration table singletons and checks the typed rows they
 * produce. The constructor starts a headless engine for each test; the test then parses its own
 * text through Load and reads the rows back by id from the same Instance. Rows stay in those
 * singletons after a test ends, so each test loads the ids it asks for.
 */
using System.Text;

namespace Client.Tests.Arena;

public sealed class RobotTableTests : IDisposable
{
    public RobotTableTests() => EngineHost.CreateHeadless();

    public void Dispose() { }

    private static void Load(IConfigTable table, string csv) => table.Load("test", Encoding.UTF8.GetBytes(csv));

    [Fact]
    public void RobotRowReadsEveryColumnAndKeepsEmptyListsWithoutTheirCells()
    {
        // A list is one quoted cell, so its inner comma does not split the column. Row 90002
        // leaves both lists blank, and no header feeds ListRobotDressId; all three must still come
        // back as empty lists.
        Load(RobotTableManager.Instance, "机器人编号,机器人名称,机器人性别,机器人等级,适用范围,主角,随从选择,套装编号,版本号,头像编号,头像框编号\n" +
            "90001,小翠,2,10,1,\"300000,300004\",\"300001,300002\",40007,3,300000,7\n90002,小红,1,5,1,,,0,,,\n");
        var full = RobotTableManager.Instance[90001];
        Assert.Equal(("小翠", emSexType.Female, 10u, RobotApplyType.ARENA, 40007u, 3, 300000u, 7u),
            (full.Name, full.Gender, full.LV, full.ApplyType, full.SkinId, full.Version, full.AvatarId, full.AvatarFrameId));
        Assert.Equal([300000u, 300004u], full.ListLeadingRoleId);
        Assert.Equal([300001u, 300002u], full.ListServantId);
        var bare = RobotTableManager.Instance[90002];
        Assert.NotNull(bare.ListLeadingRoleId);
        Assert.Empty(bare.ListLeadingRoleId);
        Assert.Empty(bare.ListServantId);
        Assert.Empty(bare.ListRobotDressId);
        Assert.False(RobotTableManager.Instance.ContainsKey(90003));
    }

    [Fact]
    public void ServantGroupsAreReadById()
    {
        Load(RobotServentGroupTableManager.Instance, "编号,上阵随从数量,随从选择范围\n1,2,\"300001,300003\"\n");
        var group = RobotServentGroupTableManager.Instance[1];
        Assert.Equal(2, group.Num);
        Assert.Equal([300001u, 300003u], group.ListServantId);
    }

    [Fact]
    public void RandomOutfitTakesOneOfEachListInOrderAndNothingForAnUnknownGroup()
    {
        Load(RobotDressGroupTableManager.Instance, "编号,性别,服饰选择,脸选择,发饰选择,武器\n1,2,\"11,12\",21,\"31,32,33\",41\n2,1,,,,\n");
        var tables = RobotDressGroupTableManager.Instance;
        // The choice is random, so one draw could match by luck; twenty draws make a wrong
        // position or a foreign id likely to show.
        for (int i = 0; i < 20; i++)
        {
            Assert.True(tables.TryGetRandomClothList(1, out var outfit));
            Assert.Equal(4, outfit.Count);
            Assert.Contains(outfit[0], new uint[] { 11, 12 });
            Assert.Equal(21u, outfit[1]);
            Assert.Contains(outfit[2], new uint[] { 31, 32, 33 });
            Assert.Equal(41u, outfit[3]);
        }
        Assert.True(tables.TryGetRandomClothList(2, out var empty));
        // A blank list gives 0 instead of being skipped, so the four positions keep their meaning.
        Assert.Equal([0u, 0u, 0u, 0u], empty);
        Assert.False(tables.TryGetRandomClothList(9, out var none));
        Assert.Empty(none);
    }
}
