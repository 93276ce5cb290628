/*
 * Checks what a date's interactions, keepsake stars and bought interactions cost and change,
 * through requests sent by the client. Each test brings the role's bag and companion state to a
 * chosen point with Pay and Change, sends one or a few requests, and compares the sandbox's stored
 * state, the bag and the client's model. The refusal tables pair a name with a setup step that
 * receives a small fixture, because static rows cannot reach the running test themselves. Most
 * setups start from the values left by the first message after entry, which the constructor waits
 * for.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Sandbox.Tests.Features;

/// <summary>
/// The dates against the sandbox with the shipped tables: a level-10, VIP-2 role (one interaction
/// bought a day), three interactions a day, companion 10000 (item 300000) at keepsake 19.
/// </summary>
public sealed class CompanionDatingSandboxTests : CompanionSandboxRoad
{
    /// <summary>
    /// Requests differ in how they name a companion: giving a gift takes its id (Npc), while
    /// keepsakes, purchases and the count left take its item (NpcItem). The daily counts are stored
    /// under the item too.
    /// </summary>
    private const uint Npc = 10000, NpcItem = 300000, Rouge = 100003, Keepsake = 104000, Gold = 500000;

    public CompanionDatingSandboxTests()
    {
        Ask(15, C.GetNpcInfo);
    }

    /// <summary>
    /// Removes items as part of a setup. A failed payment stops the test here instead of letting it
    /// run from a wrong starting amount. The amount is narrowed to uint, so it has to fit one.
    /// </summary>
    private void Pay(uint item, ulong amount) => Assert.True(Game.Features.Get<SandboxBag>().TryPay(Game.ServerSide, [(item, (uint)amount)], out _));

    [Fact]
    public void An_interaction_spends_one_piece_adds_its_intimacy_and_takes_one_left()
    {
        Pay(Rouge, Held(Rouge) - 1); // exactly the piece it costs
        ulong rouge = Held(Rouge);
        // Totals and the companion's own value are read before the request, so the checks below
        // measure just this interaction's 10.
        var (whole, today) = Companions.IntimacyOf(Role);
        uint before = Companions.StateOf(Role).Companions[Npc].Perpetual;
        Codes.Clear();
        Ask(2, C.GiveGiftInNpcDating, Npc, Rouge);
        Assert.Equal([1, 30], Codes); // the list before the answer
        Assert.Equal(rouge - 1, Held(Rouge));
        Assert.Equal(before + 10, Companions.StateOf(Role).Companions[Npc].Perpetual);
        // today's and the lasting intimacy of every companion together, each 10 more
        Assert.Equal((whole + 10, today + 10), Companions.IntimacyOf(Role));
        Assert.Equal(before + 10, Model.CompanionNPCInfoDic[Npc].NPCPerpetualIntimacy);
        // Three interactions a day less the one just spent.
        Assert.Equal(2u, Model.NPCDayGiveGiftSurplusCountDic[NpcItem]);
        Assert.Equal((Rouge, 0u), Payloads.OfType<GiveGiftInNPCDatingMessage>().Select(static g => (g.GiftID, g.GiftCount)).Last()); // the pieces left
    }

    [Fact]
    public void A_gift_to_a_locked_companion_is_refused_with_that_companions_own_item_and_count()
    {
        // companion 10003 is item 300008; the client writes the refusal's count under the item named
        Model.NPCDayGiveGiftSurplusCountDic[300008] = 99;
        // The 99s are markers no real count would give. After the refusal, the locked companion's
        // entry must hold the sandbox's count, while this one must still read 99, which shows that
        // the answer named the right item.
        Model.NPCDayGiveGiftSurplusCountDic[NpcItem] = 99;
        Refused(C.GiveGiftInNpcDating, 10003, Rouge);
        // A locked companion may have no stored count at all; then 0 is expected.
        Assert.Equal((Companions.StateOf(Role).InteractionsLeft.GetValueOrDefault(300008u), 99u), (Model.NPCDayGiveGiftSurplusCountDic[300008], Model.NPCDayGiveGiftSurplusCountDic[NpcItem]));
    }

    /// <summary>
    /// In the rows for companion 10000 only the one named condition is broken; the last two rows
    /// name companions this role cannot date.
    /// </summary>
    public static TheoryData<string, uint, uint, Action<SandboxCompanionsFixture>> RefusedInteractions => new()
    {
        { "a gift that is no interaction", Npc, 900001, static _ => { } },
        { "no interaction left today", Npc, Rouge, static f => f.Change(s => s.InteractionsLeft[NpcItem] = 0) },
        { "no piece held", Npc, Rouge, static f => f.PayAll(Rouge) },
        { "a companion still locked", 10003, Rouge, static _ => { } },
        { "a companion of the other sex", 20000, Rouge, static _ => { } },
    };

    /// <summary>What the refusal tables set up before the request.</summary>
    public sealed class SandboxCompanionsFixture(CompanionDatingSandboxTests test)
    {
        public void Change(Action<CompanionState> change) => test.Change(change);

        public void PayAll(uint item) => test.Pay(item, test.Held(item));

        public void Grant(uint item, uint count) => test.Game.Features.Get<SandboxBag>().Grant(test.Game.RoleId, item, count);

        /// <summary>
        /// Raises or lowers the role's level in its stored record, which sets the upper limit for
        /// keepsake stars.
        /// </summary>
        public void Level(uint level) => test.Game.Server.RoleInfo.Store.Update(test.Game.RoleId, SandboxRoleInfo.Start, s => s with { Level = level });
    }

    [Theory]
    [MemberData(nameof(RefusedInteractionsNames))]
    public void A_refused_interaction_changes_nothing_and_answers_the_true_count(string what) => KeyedRows.Run(RefusedInteractions, what, (Action<string, uint, uint, Action<SandboxCompanionsFixture>>)RefusedInteractionsCase);

    public static TheoryData<string> RefusedInteractionsNames => KeyedRows.Names(RefusedInteractions);

    private void RefusedInteractionsCase(string what, uint npc, uint item, Action<SandboxCompanionsFixture> before)
    {
        before(new SandboxCompanionsFixture(this));
        // State and held pieces are read after the setup, so they show what the refusal must leave
        // untouched.
        var state = Companions.StateOf(Role);
        ulong held = Held(item);
        Refused(C.GiveGiftInNpcDating, npc, item);
        Assert.Equivalent(state, Companions.StateOf(Role));
        Assert.Equal(held, Held(item));
        // The count is looked up under companion 10000's item, so it can be compared only when the
        // request was about that companion.
        if (npc == Npc) Assert.Equal(state.InteractionsLeft[NpcItem], Model.NPCDayGiveGiftSurplusCountDic[NpcItem]);
        Assert.Single(Refusals);
        Assert.NotNull(what);
    }

    [Fact]
    public void A_keepsake_star_spends_its_keepsakes_and_the_attributes_refresh()
    {
        // An intimacy of 300 just reaches grade 2, the lowest at which a star is allowed.
        Change(s => s.Companions[Npc].Perpetual = 300); // grade 2
        Assert.Equal(10u, (uint)Held(Keepsake));
        Codes.Clear();
        Ask(2, C.UpgradeKeepsakeInNpcDating, NpcItem);
        Assert.Equal([34, 46], Codes);
        Assert.Empty(Refusals); // neither the star nor the refresh that follows it is a refusal
        // Nine stars make a level, so 19 is level 2 with one star. The upgrade adds one star and
        // costs 2 × 2 + 2 = 6 of the ten keepsakes, leaving 4.
        Assert.Equal(20u, Companions.StateOf(Role).Keepsakes[NpcItem]);
        Assert.Equal(4u, (uint)Held(Keepsake)); // level 2 costs 2 × 2 + 2
        Assert.Equal(20u, Model.CompanionNPCStarLVAdditionDic[NpcItem].KeepsakeStarLV);
        Assert.Equal(4u, Payloads.OfType<GetKeepsakeInNPCDatingMessage>().Last().KeepsakeCount); // the keepsakes left
    }

    /// <summary>
    /// A star can fail on grade, on the highest keepsake 720, on the role's level × 9 (90 for level
    /// 10), or on the price. At 720 the level limit would refuse as well, so another row lifts the
    /// level to 100 and grants 200 keepsakes, leaving the maximum as the sole reason. At 89 the
    /// level is 9 and the price 2 × 9 + 2 = 20, more than the ten held.
    /// </summary>
    public static TheoryData<string, Action<SandboxCompanionsFixture>> RefusedKeepsakes => new()
    {
        { "below grade 2", static _ => { } },
        { "at the highest keepsake", static f => f.Change(s => (s.Companions[Npc].Perpetual, s.Keepsakes[NpcItem]) = (300, 720)) },
        { "at the highest keepsake, level and keepsakes enough", static f => { f.Change(s => (s.Companions[Npc].Perpetual, s.Keepsakes[NpcItem]) = (300, 720)); f.Level(100); f.Grant(Keepsake, 200); } },
        { "at the role's level × 9 with keepsakes enough", static f => { f.Change(s => (s.Companions[Npc].Perpetual, s.Keepsakes[NpcItem]) = (300, 90)); f.Grant(Keepsake, 100); } },
        { "too few keepsakes (20 needed at 89)", static f => f.Change(s => (s.Companions[Npc].Perpetual, s.Keepsakes[NpcItem]) = (300, 89)) },
        { "keepsake 26 with none held", static f => { f.Change(s => (s.Companions[Npc].Perpetual, s.Keepsakes[NpcItem]) = (300, 26)); f.PayAll(Keepsake); } },
    };

    [Theory]
    [MemberData(nameof(RefusedKeepsakesNames))]
    public void A_refused_keepsake_star_changes_nothing(string what) => KeyedRows.Run(RefusedKeepsakes, what, (Action<string, Action<SandboxCompanionsFixture>>)RefusedKeepsakesCase);

    public static TheoryData<string> RefusedKeepsakesNames => KeyedRows.Names(RefusedKeepsakes);

    private void RefusedKeepsakesCase(string what, Action<SandboxCompanionsFixture> before)
    {
        before(new SandboxCompanionsFixture(this));
        var state = Companions.StateOf(Role);
        ulong held = Held(Keepsake);
        Refused(C.UpgradeKeepsakeInNpcDating, NpcItem);
        Assert.Equivalent(state, Companions.StateOf(Role));
        Assert.Equal(held, Held(Keepsake));
        Assert.NotNull(what);
    }

    /// <summary>
    /// Two separate limits are met in turn: first the full three interactions, then the single
    /// purchase of the day.
    /// </summary>
    [Fact]
    public void One_interaction_a_day_is_bought_for_20_gold_while_fewer_than_the_maximum_are_left()
    {
        Refused(C.BuyInteractionCountInNpcDating, NpcItem); // three left: the most a day holds
        Change(s => s.InteractionsLeft[NpcItem] = 1);
        ulong gold = Held(Gold);
        Ask(1, C.BuyInteractionCountInNpcDating, NpcItem);
        Assert.Equal(gold - 20, Held(Gold));
        Assert.Equal(2u, Model.NPCDayGiveGiftSurplusCountDic[NpcItem]);
        // Two are left, still below three, so this refusal comes from the purchase limit and not
        // from a full count.
        Refused(C.BuyInteractionCountInNpcDating, NpcItem); // the VIP row's one purchase is spent
        Assert.Equal(gold - 20, Held(Gold));
        Assert.Equal(2u, Companions.StateOf(Role).InteractionsLeft[NpcItem]);

        Ask(1, C.GetDayGiveGiftSurplusCountInNpcDating, NpcItem);
        Assert.Equal(40, Codes[^1]);
    }

    [Fact]
    public void The_interactions_left_of_a_companion_of_the_other_sex_are_refused()
    {
        // Item 300044 belongs to companion 20000, who is of the other sex than this role's
        // companions.
        Refused(C.GetDayGiveGiftSurplusCountInNpcDating, 300044);
        Assert.Single(Refusals);
    }

    [Fact]
    public void Without_20_gold_no_interaction_is_bought()
    {
        // With none left and none bought today, both limits allow a purchase, so the missing gold
        // is the only obstacle.
        Change(s => s.InteractionsLeft[NpcItem] = 0);
        // Leaves 19 gold, one short of the price.
        Pay(Gold, Held(Gold) - 19);
        Refused(C.BuyInteractionCountInNpcDating, NpcItem);
        Assert.Equal(19ul, Held(Gold));
        Assert.Equal(0u, Companions.StateOf(Role).InteractionsLeft[NpcItem]);
    }
}
