/*
 * Writes one small CSV table into a temporary folder and checks what SandboxCatTables.FromFolder
 * makes of it, with a folder of a new name for each test, made by the constructor and removed with
 * its contents by Dispose.
 */
using Sandbox;

namespace Sandbox.Tests.Features.Pet;

/// <summary>The cat tables read from their files: a cat's money, piece and awards, and the handbook in its numbers' order.</summary>
public sealed class CatTablesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pebblewick-cat-tables-" + Guid.NewGuid().ToString("N"));

    public CatTablesTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void A_cats_row_gives_its_money_piece_and_awards_and_a_row_without_an_id_is_no_cat()
    {
        // The second row lacks just its cat number, so Assert.Single shows that this alone drops a
        // row; the quoted cells hold lists split at their commas.
        File.WriteAllText(Path.Combine(_folder, "cat_action_data.csv"),
            "猫编号,货币类型,获得货币,碎片道具编号,碎片道具概率,碎片道具数量,奖励道具,奖励数量,奖励概率\n" +
            "21,2,30,600020,12.5,2,\"600011,600012\",\"1,2\",\"40,60\"\n" +
            ",1,10,600021,50,1,600011,1,100\n");
        var cats = SandboxCatTables.FromFolder(_folder).Cats;
        var cat = Assert.Single(cats).Value;
        Assert.Equal((21u, 2u, 30u, 600020u, 12.5f, 2u), (cat.Id, cat.MoneyType, cat.MoneyNum, cat.PieceItemId, cat.PieceItemProb, cat.PieceItemNum));
        Assert.Equal([600011u, 600012u], cat.Awards);
        Assert.Equal([1u, 2u], cat.AwardCounts);
        Assert.Equal([40u, 60u], cat.AwardChances);
    }

    [Fact]
    public void The_handbook_lists_each_cat_once_in_the_order_of_its_numbers()
    {
        // By handbook number the cats run 22, 21, 21 and an empty one; the repeat and the empty
        // one drop out.
        File.WriteAllText(Path.Combine(_folder, "cat_tujian_data.csv"), "图鉴编号,对应猫编号\n2,21\n1,22\n3,21\n4,\n");
        Assert.Equal([22u, 21u], SandboxCatTables.FromFolder(_folder).HandbookCats);
    }
}
