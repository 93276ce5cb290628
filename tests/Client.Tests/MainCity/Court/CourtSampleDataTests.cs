/*
 * Cross-checks the shipped court tables against each other and against the role, figure and
 * function tables, so that a bad row fails here and not in a dialog. One test follows the ids that
 * the building and NPC rows refer to; the other compares each building's entry level with the
 * levels of its functions. The table managers are shared objects, so each test loads what it needs
 * before reading.
 */
namespace Client.Tests.MainCity.Court;

/// <summary>The shipped court rows: ten buildings on slots 0-9 whose boards and centres are pairs, NPCs that exist for both sexes with figures and functions.</summary>
public sealed class CourtSampleDataTests : IDisposable
{
    private readonly State.StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Every_slot_has_one_building_and_every_npc_resolves()
    {
        ShippedTables.Load(CourtTableManager.Instance, "building_data");
        ShippedTables.Load(BuildingTypeTableManager.Instance, "build_type_data");
        ShippedTables.Load(FunctionEntranceTableManager.Instance, "xt_open_data");
        ShippedTables.Load(SkeletonAnimTableManager.Instance, "skeleton_anim_data_table");
        var courts = CourtTableManager.Instance;
        // Comparing the sorted slots with 0 to 9 rules out a gap, a double and an eleventh row in
        // one check.
        Assert.Equal(Enumerable.Range(0, 10), courts.ObjectsSet.Values.Select(r => r.BuildingIndex).Order());
        // The centre look-up accepts exactly two numbers and otherwise falls back to (0, 0), so a
        // list of another length would centre the map wrongly.
        Assert.All(courts.ObjectsSet.Values, r => Assert.Equal((2, 2), (r.BuildingNameBoardPosition.Count, r.BuildingCenterPosition.Count)));
        Assert.Contains(courts.ObjectsSet.Values, r => r.BuildingEnterID == 10020);
        foreach (uint id in new uint[] { 1002, 1003, 1004, 1007, 1009, 1012 }) Assert.True(courts.ContainsKey(id), "building " + id);

        // Both files load into the same role manager, so the whole walk over the NPC rows is
        // repeated for each of them.
        foreach (var file in new[] { "monster_data", "monster_male_data" })
        {
            ShippedTables.Load(RoleTableManager.Instance, file);
            foreach (var row in BuildingTypeTableManager.Instance.ObjectsSet.Values)
            {
                Assert.True(courts.ContainsKey(row.BuildingID), $"row {row.ID}: building {row.BuildingID}");
                Assert.True(RoleTableManager.Instance.TryGetValue(row.NPCID, out var role) && role.ShortName.Length > 0, $"{file}: npc {row.NPCID}");
                // A round trip: the role's name must lead back to the building of the row it came
                // from. A name that resolved to another building's row would fail here.
                Assert.Equal(row.BuildingID, BuildingTypeTableManager.Instance.GetBuildingIDWithNPCName(role.RoleName));
                Assert.True(SkeletonAnimTableManager.Instance.ContainsKey(row.NPCID), $"figure of npc {row.NPCID}");
                Assert.True(FunctionEntranceTableManager.Instance.ContainsKey(row.NPCFuctionID), $"function {row.NPCFuctionID}");
                Assert.InRange(row.NPCOrder, 1u, 4u);
            }
        }
        var npcs = BuildingTypeTableManager.Instance.ObjectsSet.Values;
        // a new player reaches the story chapters and the kitchen (in 御膳房) through court NPCs, and no building holds more NPCs than its dialog has slots
        Assert.Contains(npcs, r => r.NPCFuctionID == (uint)DialogFunctionType.DialogChapter);
        Assert.Contains(npcs, r => r.BuildingID == 1002 && r.NPCFuctionID == (uint)DialogFunctionType.DialogCooking);
        // Two NPCs with the same order in one building would make the look-up by building and
        // order ambiguous, so the number of distinct orders must equal the number of rows.
        Assert.All(npcs.GroupBy(r => r.BuildingID), b => Assert.Equal(b.Count(), b.Select(r => r.NPCOrder).Distinct().Count()));
        Assert.All(npcs.GroupBy(r => r.BuildingID), b => Assert.InRange(b.Count(), 1, 4));
        // Look-ups report faults in the log without throwing, so a clean error log is part of the
        // result.
        Assert.DoesNotContain(_f.Logs, l => l.Kind == LogKind.Error);
    }

    /// <summary>A building opens no later than the first function its characters keep (the wardrobe opens at 12 in 储秀宫).</summary>
    [Fact]
    public void Every_building_opens_when_its_first_function_does()
    {
        ShippedTables.Load(CourtTableManager.Instance, "building_data");
        ShippedTables.Load(BuildingTypeTableManager.Instance, "build_type_data");
        ShippedTables.Load(FunctionEntranceTableManager.Instance, "xt_open_data");
        foreach (var building in BuildingTypeTableManager.Instance.ObjectsSet.Values.GroupBy(r => r.BuildingID))
        {
            // A function without a row counts as uint.MaxValue, so it cannot lower the minimum.
            // With functions at 12 and 20 the building must open at 12 or earlier.
            uint first = building.Min(r => FunctionEntranceTableManager.Instance.TryGetValue(r.NPCFuctionID, out var f) ? f.FunctionOpenLevel : uint.MaxValue);
            Assert.True(CourtTableManager.Instance[building.Key].BuildingEnterLevel <= first, $"building {building.Key} opens at "
                + CourtTableManager.Instance[building.Key].BuildingEnterLevel + ", its first function at " + first);
        }
    }
}
