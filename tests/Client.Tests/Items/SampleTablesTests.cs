/*
 * Loads four shipped tables into their shared managers, requires a log without faults, then
 * spot-checks known rows.
 */
using System.Numerics;
using Client;

namespace Client.Tests.Items;

public class SampleTablesTests
{
    [Fact]
    public void The_shipped_constant_and_item_tables_read_cleanly()
    {
        EngineHost.CreateHeadless();
        // Opened before the loads, so that whatever they report is caught.
        using var log = new LogCapture();
        foreach (var (table, file) in new (IConfigTable, string)[]
        {
            (ConstTableManager.Instance, "sys_const_data"), (ItemTableManager.Instance, "item_data"),
            (ItemTypeTableManager.Instance, "item_type_data"), (ItemGroupTableManager.Instance, "item_group_data"),
        })
            table.Load(file, Resources.LoadBytes("csvData/" + file + ".csv")!);
        // Asserted before any lookup, so a table that read badly is reported as such and not as a
        // wrong value below.
        Assert.Empty(log.Faults);

        var c = ConstTableManager.Instance;
        // One constant for each getter, so a changed type letter shows up as well as a changed
        // value.
        Assert.Equal((100u, 0.8f, new Vector3(255, 204, 0), 1800d, "cv_create_male_hanlin"),
            (c.GetUintValue(10031), c.GetFloatValue(11078), c.GetVector3(10079), c.GetDoubleValue(11054), c.GetStringValue(11057)));
        Assert.Equal(new uint[] { 1, 2, 3 }, c.GetListUintValue(11040));
        Assert.All(new uint[] { 500000, 500001, 500002, 500062, 500065 }, id => Assert.Equal(ItemType.MONEY, ItemTableManager.Instance[id].Type));
        Assert.Equal("碎片", ItemTypeTableManager.Instance.GetTypeNameWithTypeAndChildType(2, 1));
        Assert.Equal(2, ItemGroupTableManager.Instance[800001].DicItemGroup.Count);
    }
}
