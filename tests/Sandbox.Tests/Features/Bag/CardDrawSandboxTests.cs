using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The sandbox's card draws as the client's draw model receives them, over the shipped tables.</summary>
public sealed class CardDrawSandboxTests : IDisposable
{
    private const uint NormalTicket = 100107, GoldTicket = 100108, Gold = 500000;

    private readonly FeatureRoad _road;
    private readonly DataNotices _seen;

    public CardDrawSandboxTests()
    {
        _road = new FeatureRoad(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData), servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData),
            battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));
        _road.Features.Get<SandboxCardDraws>().NewRandom = static () => new Random(7);
        DrawCardTableManager.Instance.Load("chou_cards_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "chou_cards_data.csv")));
        _seen = new DataNotices(ZRDataType.DRAWCARD);
        Wait.Until(() => Draws.NormalFreeTimes > 0, _road.Player.PollMsg, what: "the free draws after entry");
    }

    public void Dispose() => _road.Dispose();

    private static DialogDrawCardData Draws => ZRDataSubjectManager.Instance.GetData<DialogDrawCardData>();

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    /// <summary>Asks for a draw and waits for the check's answer and, when it passed, the draw's result and the free-draw state after it.</summary>
    private byte Draw(DrawCardType type, bool buy)
    {
        _seen.Clear();
        _road.Send(() => _seen.Any(s => s.Code == 0) && (!_seen.Any(s => s.Code == 0 && (byte)s.Payload! == 1) || _seen.Any(s => s.Code == 3)),
            CmdBeforeDrawCardRequestData.Instance.Writer(type, buy, true));
        return (byte)_seen.First(s => s.Code == 0).Payload!;
    }

    [Fact]
    public void A_normal_draw_is_free_first_then_takes_the_ticket_then_gold_only_when_agreed()
    {
        int free = Draws.NormalFreeTimes;
        ulong gold = Held(Gold);

        Assert.Equal(1, Draw(DrawCardType.NORMAL, buy: false));
        Assert.Equal(FirstDrawType.FIRSTNORMALDRAW, Draws.Prop_FirstDrawType);
        Assert.Equal(free - 1, Draws.NormalFreeTimes);
        Assert.Equal(1u, Held(NormalTicket));

        // the free draw's wait has begun: the ticket pays
        Assert.Equal(1, Draw(DrawCardType.NORMAL, buy: false));
        Assert.Equal(FirstDrawType.NONE, Draws.Prop_FirstDrawType);
        Assert.Equal(0u, Held(NormalTicket));

        // no ticket: refused unless the player agreed to buy, and nothing changes
        Assert.Equal(3, Draw(DrawCardType.NORMAL, buy: false));
        Assert.Equal(gold, Held(Gold));
        Assert.Equal(1, Draw(DrawCardType.NORMAL, buy: true));
        Assert.True(Draws.IsBuyMoney);
        Assert.Equal(gold - 100, Held(Gold));
        Assert.Single(Draws.GetResultIdList());
    }

    [Fact]
    public void A_ten_draw_takes_ten_tickets_and_a_card_drawn_twice_joins_once_then_turns_into_pieces()
    {
        Assert.Equal(1, Draw(DrawCardType.TENGOLD, buy: false));
        Assert.Equal(0u, Held(GoldTicket));
        Assert.Equal(10, Draws.ListNewTableId.Count + Draws.ListOldTableId.Count + Draws.ListPieceTableId.Count);
        var servants = _road.Features.Get<SandboxServants>().ServantsOf(_road.RoleId);
        foreach (uint id in Draws.ListNewTableId) Assert.NotNull(servants.Find(DrawCardTableManager.Instance.TryGetValue(id, out var row) ? row.cardsId : 0));
        Assert.Equal(Draws.ListNewTableId.Count, Draws.ListNewTableId.Distinct().Count());

        // no tickets left and no purchase agreed: the gold ticket's own code
        Assert.Equal(4, Draw(DrawCardType.TENGOLD, buy: false));
    }

    [Fact]
    public void A_bought_ten_draw_costs_ten_tickets_at_their_price_and_needs_no_more_gold_than_that()
    {
        Assert.Equal(1, Draw(DrawCardType.TENGOLD, buy: false)); // the ten tickets the role starts with
        // a premium ticket costs 280 gold on the new-goods page: 2800 for ten
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Gold, 799);
        Assert.Equal(2799u, Held(Gold));
        Assert.Equal(2, Draw(DrawCardType.TENGOLD, buy: true));
        Assert.Equal(2799u, Held(Gold));

        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Gold, 1);
        Assert.Equal(1, Draw(DrawCardType.TENGOLD, buy: true));
        Assert.True(Draws.IsBuyMoney);
        Assert.Equal(0u, Held(Gold));
    }

    [Fact]
    public void A_used_free_premium_draw_comes_back_with_a_push_once_its_wait_has_passed()
    {
        Assert.Equal(1, Draws.GoldOneFreeTimes);
        Assert.Equal(1, Draw(DrawCardType.ONEGOLD, buy: false));
        Assert.Equal(0, Draws.GoldOneFreeTimes);
        Assert.Equal(10u, Held(GoldTicket));

        _seen.Clear();
        _road.Clock.Advance(TimeSpan.FromSeconds(1801));
        Wait.Until(() => _seen.Any(s => s.Code == 3), _road.Player.PollMsg, what: "the premium draw's return");
        Assert.Equal(1, Draws.GoldOneFreeTimes);
    }

    /// <summary>Dice that always roll the top of the range: the pool's last row, an item, every time.</summary>
    private sealed class HighDice : Random
    {
        public override double NextDouble() => 0.999;

        public override int Next(int maxValue) => maxValue - 1;
    }

    [Fact]
    public void A_first_draw_opens_with_a_card_and_a_ten_draw_holds_one_however_the_dice_fall()
    {
        _road.Features.Get<SandboxCardDraws>().NewRandom = static () => new HighDice();

        Assert.Equal(1, Draw(DrawCardType.NORMAL, buy: false));
        Assert.Equal(FirstDrawType.FIRSTNORMALDRAW, Draws.Prop_FirstDrawType);
        Assert.Equal(1, Draws.CardTableNum);

        ulong pieces = Held(200001);
        Assert.Equal(1, Draw(DrawCardType.TENGOLD, buy: false));
        Assert.Equal(1, Draws.CardTableNum);
        Assert.Equal(9, Draws.ListPieceTableId.Count);
        // the ten-draw's own reward, 5 pieces, besides the 10 a card already owned turns into
        Assert.Equal(pieces + 5 + 10 * (ulong)Draws.ListOldTableId.Count, Held(200001));

        // a normal draw that is not the first takes what the dice give
        Assert.Equal(1, Draw(DrawCardType.NORMAL, buy: true));
        Assert.Equal((FirstDrawType.NONE, 0, 1), (Draws.Prop_FirstDrawType, Draws.CardTableNum, Draws.ListPieceTableId.Count));
    }

    /// <summary>Dice that roll the bottom of the range once (the pool's first row, a card), then the top.</summary>
    private sealed class LowThenHighDice : Random
    {
        private bool _rolled;

        public override double NextDouble()
        {
            if (_rolled) return 0.999;
            _rolled = true;
            return 0.0;
        }
    }

    [Fact]
    public void The_first_premium_draw_opens_with_a_card_and_a_ten_draw_that_drew_one_is_not_given_another()
    {
        _road.Features.Get<SandboxCardDraws>().NewRandom = static () => new HighDice();
        Assert.Equal(1, Draw(DrawCardType.ONEGOLD, buy: false));
        Assert.Equal((FirstDrawType.FIRSTONEGOLDDRAW, 1), (Draws.Prop_FirstDrawType, Draws.CardTableNum));
        Assert.Equal(1, Draw(DrawCardType.ONEGOLD, buy: false));
        Assert.Equal((FirstDrawType.NONE, 0), (Draws.Prop_FirstDrawType, Draws.CardTableNum));

        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, GoldTicket, 10);
        _road.Features.Get<SandboxCardDraws>().NewRandom = static () => new LowThenHighDice();
        Assert.Equal(1, Draw(DrawCardType.TENGOLD, buy: false));
        Assert.Equal((1, 9), (Draws.CardTableNum, Draws.ListPieceTableId.Count));
    }

    [Fact]
    public void A_free_normal_draw_is_due_only_after_its_ten_minutes_have_wholly_passed()
    {
        Assert.Equal(1, Draw(DrawCardType.NORMAL, buy: false));
        int free = Draws.NormalFreeTimes;
        Assert.Equal(1u, Held(NormalTicket));

        // at the very end of the wait the draw is not free yet: the ticket pays
        _road.Clock.Advance(TimeSpan.FromSeconds(600));
        Assert.Equal(1, Draw(DrawCardType.NORMAL, buy: false));
        Assert.Equal((free, 0u), (Draws.NormalFreeTimes, (uint)Held(NormalTicket)));

        // the wait restarted with no free draw taken: a millisecond past its end, the free one pays and nothing else
        ulong gold = Held(Gold);
        _road.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(1, Draw(DrawCardType.NORMAL, buy: true));
        Assert.Equal(free - 1, Draws.NormalFreeTimes);
        Assert.False(Draws.IsBuyMoney);
        Assert.Equal(gold, Held(Gold));
    }

    [Fact]
    public void A_role_entering_gets_back_its_free_premium_draw_only_once_half_an_hour_has_wholly_passed()
    {
        var drawn = _road.Clock.GetUtcNow();
        Assert.Equal(1, Draw(DrawCardType.ONEGOLD, buy: false));
        Assert.Equal(0, Draws.GoldOneFreeTimes);

        // the clock is set, not run: only the entry can give the draw back
        foreach (var (after, free) in new (TimeSpan, int)[]
        {
            (TimeSpan.FromSeconds(1), 0), (TimeSpan.FromSeconds(1800), 0), (TimeSpan.FromSeconds(1800) + TimeSpan.FromMilliseconds(1), 1),
        })
        {
            _road.Clock.Now = drawn + after;
            var commands = new CommandsSet();
            var pushes = commands.Register<AnswerProbe<DeliverDrawMessage.Push>>().Got;
            var (player, events) = Road.LoggedIn(_road.Server, "feature-uid", commands);
            Road.Step(player, events, () => player.RoleIn(FeatureRoad.RoleName));
            Wait.Until(() => pushes.Count > 0, player.PollMsg, what: "the draw state at entry");
            Assert.Equal(free, pushes[0].GoldOneFreeTimes);
            player.Close();
        }
    }

    [Fact]
    public void A_role_entering_again_and_again_leaves_one_refill_of_its_premium_draw_waiting()
    {
        var drawn = _road.Clock.GetUtcNow();
        Assert.Equal(1, Draw(DrawCardType.ONEGOLD, buy: false));
        for (int i = 0; i < 10; i++)
        {
            var commands = new CommandsSet();
            var pushes = commands.Register<AnswerProbe<DeliverDrawMessage.Push>>().Got;
            var (player, events) = Road.LoggedIn(_road.Server, "feature-uid", commands);
            Road.Step(player, events, () => player.RoleIn(FeatureRoad.RoleName));
            Wait.Until(() => pushes.Count > 0, player.PollMsg, what: "the draw state at entry");
            player.Close();
        }
        // half an hour and a millisecond after the draw
        Assert.Equal(1, _road.Clock.TimersDueAt(drawn + TimeSpan.FromSeconds(1800) + TimeSpan.FromMilliseconds(1)));
    }

    /// <summary>Dice that always roll the same fraction.</summary>
    private sealed class HeldDice(double roll) : Random
    {
        public override double NextDouble() => roll;
    }

    [Fact]
    public void The_weights_of_the_pools_rows_decide_the_pick()
    {
        // a pool of pieces weighing 1, 0, 2 and 7 (of 10): a roll picks the row whose share holds it; a share's end belongs to the next row
        var pool = _road.Server.Options.ItemTables.Draws.Pool;
        pool.RemoveAll(r => r.Type == 1);
        foreach (var (id, weight) in new (uint, float)[] { (901, 1), (902, 0), (903, 2), (904, 7) })
            pool.Add(new SandboxDrawRow(id, 1, 200001, weight, SandboxDrawRow.Piece, 1, 0, 0));
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, NormalTicket, 10);

        foreach (var (roll, row) in new (double, uint)[] { (0.0, 901), (0.05, 901), (0.1, 903), (0.25, 903), (0.3, 904), (0.999, 904) })
        {
            _road.Features.Get<SandboxCardDraws>().NewRandom = () => new HeldDice(roll);
            Assert.Equal(1, Draw(DrawCardType.NORMAL, buy: false));
            Assert.Equal(new[] { row }, Draws.ListPieceTableId);
        }
    }
}
