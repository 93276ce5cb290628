/*
 * Checks how the bag model merges pushed stacks, deletes, counts and sorts them, and which notices
 * it raises on the way. Tests build stacks with S, send them through Push and compare the bag as
 * text of the form "id:count" in list order. Notices collects what the model announces, and tests
 * clear it after their set-up so that just the step under test is judged. Sorting depends on two
 * flags, needSort and needUpdatre, which pushes and deletions set and UpdateBagListSort works off.
 */
namespace Client.Tests.Bag;

/// <summary>The item data model: how pushes and deletions merge into the bag, the counts it answers, the sort.</summary>
public sealed class ItemDataModelTests : BagFixture
{
    /// <summary>
    /// Notices come in a fixed order: gifts, then replaced stacks, then the whole list. In the "one
    /// id twice" case the first c is appended and the second finds it known, so one push raises
    /// UPDATE_ITEM_LIST and ends at c:4.
    /// </summary>
    public static TheoryData<string, ItemBaseData[], string, string> PushCases => new()
    {
        // name, push onto the starting bag "a:5 b:7", bag after, codes raised
        { "new stacks are appended", [S("c", Rouge, 2), S("d", Jade, 1)], "a:5 b:7 c:2 d:1", "BAGLIST" },
        { "a known stack is replaced in its slot", [S("b", Silk, 9)], "a:5 b:9", "UPDATE_ITEM_LIST BAGLIST" },
        { "an unchanged known stack is still reported", [S("a", Silk, 5)], "a:5 b:7", "UPDATE_ITEM_LIST BAGLIST" },
        { "a count of zero keeps the stack", [S("a", Silk, 0)], "a:0 b:7", "UPDATE_ITEM_LIST BAGLIST" },
        { "one id twice: new, then known", [S("c", Rouge, 1), S("c", Rouge, 4)], "a:5 b:7 c:4", "UPDATE_ITEM_LIST BAGLIST" },
        { "a gift stack is announced first", [S("g", GiftPack, 2), S("a", Silk, 6)], "a:6 b:7 g:2", "GET_GIFT UPDATE_ITEM_LIST BAGLIST" },
        { "an empty push only says the list", [], "a:5 b:7", "BAGLIST" },
        { "a stack of an unknown item is held", [S("x", Unknown, 3), S("x", Unknown, 2)], "a:5 b:7 x:2", "UPDATE_ITEM_LIST BAGLIST" },
    };

    [Theory]
    [MemberData(nameof(PushCases))]
    public void A_push_merges_into_the_bag_by_unique_id(string name, ItemBaseData[] push, string bag, string codes)
    {
        Push(S("a", Silk, 5), S("b", Silk, 7));
        // Sorting here works off the flag set by the first push, and the clear after it drops both
        // announcements from the comparison.
        Model.UpdateBagListSort();
        Notices.Clear();

        Push(push);

        Assert.True(bag == Stacks(), name + ": " + Stacks());
        Assert.Equal(codes, string.Join(" ", Codes));
        // The last notice is the list notice in each case, and its payload must be readable as a
        // list of the pushed data type.
        Assert.IsAssignableFrom<IReadOnlyList<ItemBaseData>>(Notices[^1].Payload);
    }

    [Fact]
    public void A_replaced_stack_gets_a_new_record_and_sets_only_the_update_flag()
    {
        Push(S("a", Silk, 5));
        Model.UpdateBagListSort();
        Model.GetItem("a", out var before);

        Push(S("a", Silk, 2));

        Model.GetItem("a", out var after);
        // Whoever holds the old record keeps seeing count 5; a caller that needs the current count
        // must look the stack up again.
        Assert.NotSame(before, after);
        Assert.Equal((5u, 2u), (before!.Count, after!.Count));
        // A replaced stack keeps its slot, so the order is not marked stale; needSort stays for
        // stacks added or removed.
        Assert.Equal((false, true), (Model.needSort, Model.needUpdatre));
        Assert.Same(after, Assert.Single(Assert.IsType<List<ItemData>>(Notices.Single(n => n.Code == DialogBagDataType.UPDATE_ITEM_LIST).Payload)));
    }

    [Fact]
    public void A_deletion_removes_known_stacks_skips_unknown_ones_and_hands_over_the_model_list()
    {
        Push(S("a", Silk, 5), S("b", Rouge, 1), S("c", Jade, 2));
        Model.UpdateBagListSort();
        Notices.Clear();

        Model.UpdateDeleteItemList(["b", "nobody", "a"]);

        Assert.Equal("c:2", Stacks());
        Assert.False(Model.GetItem("a", out _));
        var (code, payload) = Assert.Single(Notices);
        Assert.Equal(DialogBagDataType.BAGLIST, code);
        // The payload is the live list and not a copy, so a receiver sees later changes to the bag
        // through it.
        Assert.Same(Model.ItemList, payload);
        Assert.True(Model.needSort);

        Push(S("a", Silk, 1));
        // After its deletion a counts as new and goes to the end; a leftover index entry would
        // have made this push a replacement.
        Assert.Equal("c:2 a:1", Stacks());
    }

    [Fact]
    public void The_sort_follows_the_table_order_and_announces_after_each_kind_of_change()
    {
        Push(S("s", Spice, 1), S("r", Rouge, 1), S("x", Unknown, 1), S("i", Seed, 1));
        Notices.Clear();
        Model.UpdateBagListSort();
        // The order comes from the item table, and the item unknown to it goes last.
        Assert.Equal("i:1 r:1 s:1 x:1", Stacks());
        Assert.Equal([DialogBagDataType.SORT], Codes);

        // With no change since the last sort the call announces nothing, so the single notice
        // stays single.
        Model.UpdateBagListSort();
        Assert.Single(Notices);

        // This push both replaces r and adds n, setting both flags. Each of the next sort calls
        // works off one and announces it, and the third finds nothing to do: three calls, two
        // notices.
        Push(S("r", Rouge, 3), S("n", Silk, 1));
        Notices.Clear();
        Model.UpdateBagListSort();
        Model.UpdateBagListSort();
        Model.UpdateBagListSort();
        Assert.Equal([DialogBagDataType.SORT, DialogBagDataType.SORT], Codes);
        Assert.Equal("i:1 r:3 n:1 s:1 x:1", Stacks());
    }

    [Fact]
    public void Held_counts_sum_stacks_read_money_from_the_money_record_and_answer_zero_for_unknown_ids()
    {
        Push(S("a", Silk, 5), S("b", Silk, 7), S("c", Silk, 0), S("g", Gold, 3), S("x", Unknown, 4));
        // Gold is also pushed as a stack of 3, so the expected 880 proves that the money record
        // wins over the bag.
        ZRDataSubjectManager.Instance.GetData<DialogUpdateMoneyData>().DicMoney[MoneyType.GOLD] = 880;

        Assert.Equal(12u, Model.GetItemCount(Silk));
        Assert.Equal(880u, Model.GetItemCount(Gold));
        Assert.Equal(0u, Model.GetItemCount(Lamp));
        // Four of the unknown item are held, yet without a table row its count is 0.
        Assert.Equal(0u, Model.GetItemCount(Unknown));
        // The stack c has a count of zero and is still listed; this lookup goes by item and does
        // not filter on count.
        Assert.Equal(["a", "b", "c"], Model.GetPills(Silk).Select(s => s.OnlyId));
    }

    [Fact]
    public void Material_lookups_give_a_new_map_each_time()
    {
        Push(S("a", Silk, 5), S("b", Silk, 2), S("c", Seed, 4), S("h", Hairpin, 1));

        var materials = Model.GetSpecialMaterialItem(ItemType.MATERIAL);
        var seeds = Model.GetSpecialMaterialItem(ItemType.MATERIAL, ItemMaterialType.FLOWERSEED);

        Assert.NotSame(materials, seeds);
        // Counts are summed per item id over the stacks: 5 + 2 gives Silk 7. The narrower call
        // keeps the seeds alone.
        Assert.Equal(new Dictionary<uint, uint> { [Silk] = 7, [Seed] = 4 }, materials);
        Assert.Equal(new Dictionary<uint, uint> { [Seed] = 4 }, seeds);
        Assert.Equal(new Dictionary<uint, uint> { [Hairpin] = 1 }, Model.GetSpecialMaterialItem(9, 257));
    }

    [Fact]
    public void New_marks_are_read_by_table_type_and_clearing_keeps_the_grids()
    {
        Push(S("a", Silk, 1), S("p", Piece, 1, isNew: true));
        Model.UpdateBagGrid(new BagGridData { Count = 40, BuyCount = 2 });

        Assert.True(Model.GetItemNew(ItemType.PIECE));
        Assert.False(Model.GetItemNew(ItemType.MATERIAL));
        Assert.True(Model.GetBagNew());
        // The grid notice carries the bare number of grids as a uint, not the BagGridData record.
        Assert.Equal(40u, Assert.IsType<uint>(Notices[^1].Payload));

        Model.Clear();
        Assert.Empty(Model.ItemList);
        // Clearing empties the stacks together with their lookup and new marks, while grid counts
        // survive it.
        Assert.Equal((40u, 2u), (Model.BagGrid, Model.BuyCount));
        Assert.False(Model.GetBagNew());
        Assert.Equal(0u, Model.GetItemCount(Silk));
        Assert.False(Model.GetItem("a", out _));
    }

    [Theory]
    [InlineData(Silk, true)]      // material
    [InlineData(Lamp, true)]      // money
    [InlineData(Piece, true)]
    [InlineData(GiftPack, true)]
    [InlineData(Treasure, false)] // a treasure's mark is not the bag's
    [InlineData(Hairpin, false)]
    public void The_bag_mark_shows_for_a_new_material_money_piece_or_gift_stack_alone(uint item, bool marked)
    {
        // The plain Jade stack comes first, so the mark must be found by looking beyond the first
        // stack.
        Push(S("a", Jade, 1), S("n", item, 1, isNew: true));
        Assert.Equal(marked, Model.GetBagNew());
    }

    [Theory]
    [InlineData(0u, 5u, false)]
    [InlineData(1u, 5u, true)]
    [InlineData(5u, 5u, true)]
    [InlineData(6u, 5u, false)]
    [InlineData(1u, 0u, false)]
    public void A_count_is_sendable_from_one_up_to_the_stack_as_it_is_now(uint count, uint held, bool sendable)
    {
        Push(S("a", Silk, held));
        // The range is 1 to held, both included. A refused count leaves gone false; gone turns
        // true when the stack itself is no longer in the bag.
        Assert.Equal(sendable, ItemCount.Sendable("a", count, out bool gone));
        Assert.False(gone);
        Assert.False(ItemCount.Sendable("gone", 1, out gone));
        Assert.True(gone);
    }
}
