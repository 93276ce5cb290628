/*
 * Fills the hub singleton with out-of-order records, triggers a sort and compares the resulting
 * ids. The engine and base tables are set up first because the hub and the table managers are
 * reached through shared instances.
 */
using System.Text;

namespace Client.Tests.Servant;

using static ServantTables;

/// <summary>The order of the servant list and of the loose treasures.</summary>
public sealed class ServantListOrderTests : IDisposable
{
    private readonly LogCapture _log;

    public ServantListOrderTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        Base();
    }

    public void Dispose() => _log.Dispose();

    private static DialogServantData Hub => ZRDataSubjectManager.Instance.GetData<DialogServantData>();

    [Fact]
    public void Deployed_servants_come_first_then_the_leading_role_then_the_rest_and_a_servant_without_a_row_last()
    {
        var stranger = new ServantData { Id = 399999, Level = 50 };
        var high = new ServantData { Id = Partner, Level = 30 };
        var deployed = new ServantData { Id = Card, Level = 1, Embattle = true };
        var leader = new ServantData { Id = Protagonist, Level = 1 };
        Own(stranger, high, leader, deployed);
        // The flag marks the list as due for sorting after it was filled directly. The sort then
        // has to undo the mixed order passed to Own.
        Hub.NeedSort = true;
        Hub.UpdateServantListSort();
        Assert.Equal(new uint[] { Card, Protagonist, Partner, 399999 }, Hub.ListServantData.Select(s => s.Id));
    }

    [Fact]
    public void Loose_treasures_go_by_quality_then_experience_then_the_lower_item_id_and_unknown_items_last()
    {
        ItemTableManager.Instance.Load("item_data", Encoding.UTF8.GetBytes("物品编号,名称,品质\n10,a,2\n20,b,3\n5,c,2\n30,d,2\n"));
        TreasureData T(uint item, uint exp) => new() { OnlyId = "t" + item, ItemId = item, Exp = exp };
        var list = new List<TreasureData> { T(77, 99), T(10, 5), T(20, 0), T(5, 5), T(30, 9) };
        // Quality 3 puts 20 first; among quality 2, experience 9 puts 30 ahead; 5 and 10 tie at 5,
        // so the lower id leads; 77 has no row and ends last despite 99.
        Hub.UpdateTreasureList(list);
        Assert.Equal(new uint[] { 20, 30, 5, 10, 77 }, Hub.ListTreasureData.Select(t => t.ItemId));
    }
}
