using System.Text;
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Bag;

/// <summary>The card-draw model as draw replies and free-draw pushes arrive as bytes, and the draw tables' look-ups.</summary>
public sealed class DrawCardDataTests : IDisposable
{
    private readonly LogCapture _log;
    private readonly DataNotices _seen;

    public DrawCardDataTests()
    {
        EngineHost.CreateHeadless();
        RecordingSender.Install();
        _log = new LogCapture();
        _seen = new DataNotices(ZRDataType.DRAWCARD);
        DrawCardTableManager.Instance.Load("chou_cards_data", Encoding.UTF8.GetBytes("""
            编号,类型,卡牌编号,卡牌概率,卡牌或碎片,个数,再次抽到分解为碎片编号,再次抽到分解为碎片数量
            5,1,300005,10,1,1,200001,5
            7,1,300004,10,1,1,300,10
            9,1,300003,10,1,1,301,4
            12,1,101000,50,3,2,0,0
            13,2,300005,10,2,1,300,10
            """));
    }

    public void Dispose()
    {
        _seen.Dispose();
        _log.Dispose();
    }

    private static DialogDrawCardData Data => ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>();

    private static DrawCardMessage.Response Drawn(byte type, int items, uint[] news, uint[] olds, uint[] pieces, byte first = 0) => new(first, 1)
    {
        DrawCardType = type, ItemNum = items, NewTableId = new ValueList<uint>(news), OldTableId = new ValueList<uint>(olds),
        PieceTableId = new ValueList<uint>(pieces), RewardNum = 3,
    };

    private IEnumerable<string> Actions => _log.Infos.Where(l => l.StartsWith("3 | ", StringComparison.Ordinal) || l.StartsWith("5 | ", StringComparison.Ordinal));

    [Fact]
    public void A_draw_reveals_the_new_cards_then_the_owned_ones_not_also_new_and_pairs_every_result_with_its_count()
    {
        Feed(new CmdDrawCardResponseData(), Drawn(1, 1, [5, 7], [7, 9, 9, 99], [12]));

        Assert.Equal([5u, 7u, 9u, 9u, 99u], Data.ListAllCardTableId);
        Assert.Equal(5, Data.CardTableNum);
        // an owned card gives its repeat pieces; an id without a row is left out
        Assert.Equal([300005u, 300004u, 300u, 301u, 301u, 101000u], Data.GetResultIdList());
        Assert.Equal([1u, 1u, 10u, 4u, 4u, 2u], Data.GetResultNumList());
        Assert.Equal([(1, (object?)null)], _seen);
        Assert.Equal(["3 | 500103+1"], Actions);
    }

    [Fact]
    public void A_second_draw_read_by_the_same_reply_shows_only_its_own_cards()
    {
        var reply = new CmdDrawCardResponseData();
        Feed(reply, Drawn(1, 1, [5, 7], [9], [12]));
        Feed(reply, Drawn(1, 1, [13], [7], []));

        Assert.Equal([13u, 7u], Data.ListAllCardTableId);
        Assert.Equal(2, Data.CardTableNum);
        Assert.Equal([13u], reply.NewTableId);
        Assert.Empty(reply.PieceTableId);
    }

    [Fact]
    public void A_refused_draw_keeps_the_last_result_and_only_the_first_draw_mark_changes()
    {
        Feed(new CmdDrawCardResponseData(), Drawn(3, 10, [5], [], [12]));
        Feed(new CmdDrawCardResponseData(), new DrawCardMessage.Response(2, 11));

        Assert.Equal(FirstDrawType.FIRSTONEGOLDDRAW, Data.Prop_FirstDrawType);
        Assert.Equal([5u], Data.ListAllCardTableId);
        Assert.Equal(3u, Data.RewardNum);
        Assert.Equal([(1, (object?)null), (2, (byte)11)], _seen);
        Assert.Equal(["5 | 0+124"], Actions);
    }

    [Fact]
    public void A_free_draw_needs_one_held_and_its_wait_passed()
    {
        ConstTableManager.Instance.Load("sys_const_data", Encoding.UTF8.GetBytes("编号,常量英文名,常量中文名,常量类型,常量值\n11075,a,a,I,600\n11076,b,b,I,1800\n"));
        // server times are milliseconds since 1970
        long now = new DateTimeOffset(2026, 12, 31, 9, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        CommonVariable.ApplyTimeSync(now);
        long waited = now - 601_000, waiting = now - 599_000;

        Feed(new CmdDeliverDrawResponseData(), new DeliverDrawMessage.Push(1, 0, waited, 1, waited));
        Assert.Equal((false, false), (Data.CanNormalDrawFree(), Data.CanGoldDrawFree()));
        Feed(new CmdDeliverDrawResponseData(), new DeliverDrawMessage.Push(2, 1, waited, 1, now - 1_801_000));
        Assert.Equal((true, true), (Data.CanNormalDrawFree(), Data.CanGoldDrawFree()));
        Feed(new CmdDeliverDrawResponseData(), new DeliverDrawMessage.Push(1, 1, waiting, 1, waited));
        Assert.Equal((false, false), (Data.CanNormalDrawFree(), Data.CanGoldDrawFree()));
        Assert.Equal([3, 3, 3], _seen.Select(s => s.Code));
        Assert.Equal((byte)2, _seen[1].Payload);
    }

    [Fact]
    public void A_free_draw_is_not_due_at_the_very_instant_its_wait_ends()
    {
        var clock = ManualClientClock.Install();
        ConstTableManager.Instance.Load("sys_const_data", Encoding.UTF8.GetBytes("编号,常量英文名,常量中文名,常量类型,常量值\n11075,a,a,I,600\n11076,b,b,I,1800\n"));
        long now = new DateTimeOffset(2026, 12, 31, 9, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        CommonVariable.ApplyTimeSync(now);
        Feed(new CmdDeliverDrawResponseData(), new DeliverDrawMessage.Push(1, 1, now - 600_000, 1, now - 1_800_000));
        Assert.Equal((false, false), (Data.CanNormalDrawFree(), Data.CanGoldDrawFree()));
        clock.Advance(1);
        Assert.Equal((true, true), (Data.CanNormalDrawFree(), Data.CanGoldDrawFree()));
    }

    public static TheoryData<string, string, uint[], bool, string?> RedDots => new()
    {
        { "one ticket of one kind lights it", "100107,a\n100108,b\n100109,c\n", [100109], true, null },
        { "no ticket, no card to compose and no free draw", "100107,a\n100108,b\n100109,c\n", [], false, null },
        { "a ticket the item table lacks", "100107,a\n100109,c\n", [100109], false, "Couldn't find this id 100108 in item_data" },
    };

    [Theory]
    [MemberData(nameof(RedDots))]
    public void The_draw_red_dot_follows_the_tickets_held(string _, string items, uint[] held, bool red, string? error)
    {
        CardTypeTableManager.Instance.Load("cards_type_data", Encoding.UTF8.GetBytes("编号,类型,道具编号,次数\n1,1,100107,1\n2,2,100109,1\n3,3,100108,10\n"));
        ItemTableManager.Instance.Load("item_data", Encoding.UTF8.GetBytes("物品编号,名称\n" + items));
        ZRDataSubjectManager.Instance.GetData<DialogItemData>().UpdateItemList(held.Select(id => new ItemBaseData { OnlyId = "s" + id, Id = id, Count = 1 }).ToList());
        Assert.Equal(red, Data.IsShowRedDot());
        if (error != null) Assert.Single(_log.Errors, e => e.EndsWith(error, StringComparison.Ordinal));
        else Assert.Empty(_log.Faults);
    }

    [Fact]
    public void The_red_dot_is_off_with_one_error_when_a_draw_kind_has_no_ticket_row()
    {
        CardTypeTableManager.Instance.Load("cards_type_data", Encoding.UTF8.GetBytes("编号,类型,道具编号,次数\n1,1,100107,1\n3,3,100108,10\n"));
        ItemTableManager.Instance.Load("item_data", Encoding.UTF8.GetBytes("物品编号,名称\n100107,a\n100108,b\n"));
        Assert.False(Data.IsShowRedDot());
        Assert.Single(_log.Errors, e => e.Contains("ONEGOLD", StringComparison.Ordinal));
    }

    [Fact]
    public void The_pool_preview_lists_the_servants_flagged_to_show_once_however_often_it_is_filled()
    {
        RoleProtoTableManager.Instance.Load("monster_prototype_data", Encoding.UTF8.GetBytes("怪物编号,怪物名称,是否展示\n1001,甲,1\n1002,乙,0\n1003,丙,1\n"));
        Data.UpdateSwitchList();
        Data.UpdateSwitchList();
        Assert.Equal([1001u, 1003u], Data.ListSwitchId);
    }

    [Fact]
    public void The_pool_look_ups_take_card_rows_of_the_kind_and_the_first_repeat_piece()
    {
        RoleTableManager.Instance.Load("monster_data", Encoding.UTF8.GetBytes("怪物编号,怪物名称,怪物品质\n300005,a,2\n300004,b,5\n300003,c,3\n"));
        var pool = DrawCardTableManager.Instance;
        Assert.True(pool.IsContainCardByQuality(DrawCardType.NORMAL, 5));
        Assert.False(pool.IsContainCardByQuality(DrawCardType.ONEGOLD, 2)); // row 13 is a piece row of that kind
        Assert.False(pool.IsContainCardByQuality(DrawCardType.NORMAL, 4));
        Assert.True(pool.TryGetCardId(300, out uint card));
        Assert.Equal(300004u, card);
        Assert.False(pool.TryGetCardId(999, out card));
        Assert.Equal(0u, card);
    }
}
