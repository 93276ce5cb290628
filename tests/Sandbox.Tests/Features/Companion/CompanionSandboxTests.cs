/*
 * Follows the companion feature from the first message after entry through gifts, music, the
 * change of day and storage in the database. Tests mostly begin by asking for the list and waiting
 * for its 15 notices, so that later counts are not disturbed by the entry pushes. After that they
 * send a request and compare the client's model with the sandbox's state. Where a request may be
 * refused or has no answer, the wait is built on a combined count or on a following request.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Sandbox.Tests.Features;

/// <summary>The companions (33, 1) against the sandbox with the shipped tables: kept per role, pushed once after entry, rolled over by the day.</summary>
public sealed class CompanionSandboxTests : CompanionSandboxRoad
{
    /// <summary>
    /// The two arrays run in parallel: the companion at a position has the item at the same
    /// position, for example 10003 and 300008.
    /// </summary>
    private static readonly uint[] FemaleCompanions = [10000, 10001, 10002, 10003, 10004];
    private static readonly uint[] FemaleItems = [300000, 300003, 300004, 300008, 300042];

    [Fact]
    public void The_first_message_after_entry_brings_the_companions_of_the_roles_sex_ahead_of_its_answer()
    {
        // The sum spells out the round: the list, two pushes for each of five companions, three
        // single ones, and last the answer to the request itself.
        Ask(1 + 5 + 5 + 3 + 1, C.GetNpcInfo);

        int[] expected = [1, .. Enumerable.Repeat(33, 5), .. Enumerable.Repeat(35, 5), 13, 3, 4, 1];
        Assert.Equal(expected, Codes);
        // Here the order counts too, as the companions must arrive in roster order; the item
        // dictionaries below are sorted first, so only their contents matter.
        Assert.Equal(FemaleCompanions, Model.CompanionNPCInfoDic.Keys);
        Assert.Equal([150u, 120u, 0u, 0u, 0u], Model.CompanionNPCInfoDic.Values.Select(c => c.NPCPerpetualIntimacy));
        Assert.Equal(FemaleItems.Order(), Model.CompanionNPCStarLVAdditionDic.Keys.Order());
        Assert.Equal(FemaleItems.Order(), Model.GetNPCIntimacyGradeAwardMessageDic.Keys.Order());
        Assert.Equal(FemaleCompanions, Model.CompanionNPCChatInfoDic.Keys.Order());

        Ask(1, C.GetCurrentBgmMusicId); // later messages bring no second round of pushes
        // One notice more than the 15 of the first round; a repeated round would bring many more.
        Assert.Equal(expected.Length + 1, Codes.Count);
        Assert.Equal(1u, Model.CurrentCompanionBGMMusicID);
        Game.AssertStillOpen();
    }

    [Fact]
    public void Extra_rough_values_outside_the_rough_table_are_left_out_of_the_list()
    {
        // Id 2 is in the rough table and 99 is not, so only the first may appear in the list.
        Change(s =>
        {
            s.ExtraRough[2] = 7;
            s.ExtraRough[99] = 5;
        });
        var info = Game.Features.Get<SandboxCompanions>().NpcInfoOf(Game.ServerSide);
        Assert.Equal([(2u, 7u)], info.Extras.Select(e => (e.Id, e.Value)));
        // The list is keyed by companion id, and a key that differs from the entry's own id would
        // make the client file it under the wrong companion.
        Assert.All(info.Companions, c => Assert.Equal(c.Key, c.NpcId));
    }

    /// <summary>
    /// The flag says whether the request is answered as done. Both request types get one item the
    /// role is offered and one it is not.
    /// </summary>
    public static TheoryData<uint[], bool> Asked => new()
    {
        { [C.GetKeepsakeInNpcDating, 300003], true },
        { [C.GetKeepsakeInNpcDating, 300044], false },  // a companion of the other sex
        { [C.GetNpcIntimacyGradeAward, 300042], true },
        { [C.GetNpcIntimacyGradeAward, 1], false },
    };

    [Theory]
    [MemberData(nameof(Asked))]
    public void A_companion_the_role_is_not_offered_is_refused_with_its_body(uint[] request, bool done)
    {
        Ask(15, C.GetNpcInfo);
        var before = Game.Features.Get<SandboxCompanions>().StateOf(Game.ServerSide.Role!);
        int told = Codes.Count + Refusals.Count;
        // Some rows are answered and others refused, so the wait ends on whichever comes first.
        // Waiting for only one kind would hang on the other rows.
        Game.Send(() => Codes.Count + Refusals.Count > told, MessageBody.Frame(new C.Request((byte)request[0], request[1..])));
        Assert.Equal(done, Refusals.Count == 0);
        // These requests only read, so the state must be the same whether they were answered or
        // refused.
        Assert.Equivalent(before, Game.Features.Get<SandboxCompanions>().StateOf(Game.ServerSide.Role!));
    }

    /// <summary>
    /// Tests one level below the limit, the limit itself and one above.
    /// </summary>
    [Theory]
    [InlineData(2u, false)]
    [InlineData(3u, true)] // companion 10004 opens at VIP 3
    [InlineData(4u, true)]
    public void The_vip_only_companion_opens_from_its_vip_level(uint vip, bool opens)
    {
        Game.Vip(vip);
        var companion = Game.Server.Options.CompanionTables.Roster.Single(static c => c.Id == 10004);
        Assert.Equal(opens, Companions.Opens(Role, Companions.StateOf(Role), companion));
    }

    [Fact]
    public void A_sub_type_the_sandbox_does_not_decide_yet_is_ignored_and_changes_nothing()
    {
        Ask(15, C.GetNpcInfo);
        var before = Game.Features.Get<SandboxCompanions>().StateOf(Game.ServerSide.Role!);
        // An ignored request sends nothing back, so the server's count of ignored messages is the
        // only sign that it was handled.
        int ignored = Game.IgnoredCount;
        Game.Player.SendMsg(MessageBody.Frame(new C.Request(C.SpeedNpcDate, 1, 1)));
        Game.Send(() => Game.IgnoredCount > ignored);
        Assert.Equivalent(before, Game.Features.Get<SandboxCompanions>().StateOf(Game.ServerSide.Role!));
    }

    /// <summary>
    /// The bag is filled to five pieces beforehand, so asking for six is just one too many. Zero
    /// pieces must be refused as well, or an empty gift could use up one of the day's five.
    /// </summary>
    public static TheoryData<string, uint, uint, uint, Action<CompanionState>?> RefusedGifts => new()
    {
        { "not a gift item", 10000, 100003, 1, null },
        { "no pieces", 10000, 900001, 0, null },
        { "more pieces than held", 10000, 900001, 6, null },
        { "a companion still locked", 10003, 900001, 1, null },
        { "a companion of the other sex", 20000, 900001, 1, null },
        { "no gifts left today", 10000, 900001, 1, s => s.GiftsToday = 5 },
    };

    [Theory]
    [MemberData(nameof(RefusedGiftsNames))]
    public void A_gift_the_role_may_not_give_is_refused_and_changes_nothing(string what) => KeyedRows.Run(RefusedGifts, what, (Action<string, uint, uint, uint, Action<CompanionState>?>)RefusedGiftsCase);

    public static TheoryData<string> RefusedGiftsNames => KeyedRows.Names(RefusedGifts);

    private void RefusedGiftsCase(string what, uint npc, uint item, uint count, Action<CompanionState>? before)
    {
        Ask(15, C.GetNpcInfo);
        Game.Features.Get<SandboxBag>().Grant(Game.RoleId, 900001, 4); // 5 with the starting one
        if (before != null) Change(before);
        // Read after the grant and the row's change, so that only an effect of the refused gift
        // can show up as a difference.
        var state = Game.Features.Get<SandboxCompanions>().StateOf(Game.ServerSide.Role!);
        ulong held = Game.Features.Get<SandboxBag>().BagOf(Game.RoleId).Held(900001);
        int told = Refusals.Count;
        Game.Send(() => Refusals.Count > told, MessageBody.Frame(new C.Request(C.GiveGift, npc, item, count, 0)));
        Assert.Equivalent(state, Game.Features.Get<SandboxCompanions>().StateOf(Game.ServerSide.Role!));
        Assert.True(held == Game.Features.Get<SandboxBag>().BagOf(Game.RoleId).Held(900001), what);
    }

    /// <summary>
    /// Intimacy is worked out per piece and then multiplied: 10 × 1.5 = 15, times three pieces
    /// gives 45. The second gift adds 30, which makes 75 in all.
    /// </summary>
    [Fact]
    public void A_gift_takes_its_pieces_and_adds_the_liked_intimacy_cut_per_piece()
    {
        Ask(15, C.GetNpcInfo);
        Game.Features.Get<SandboxBag>().Grant(Game.RoleId, 900001, 4);
        // The totals cover every companion and are not zero at the start, so they are remembered
        // and compared by their growth.
        var (total, today) = (UserInfo.Instance.TotalIntimacy, UserInfo.Instance.TodayIntimacy);
        Ask(2, C.GiveGift, 10000, 900001, 3, 0); // the list, then the answer
        // 10 a piece, liked at 1.5: 15 a piece
        Assert.Equal(150u + 45, Model.CompanionNPCInfoDic[10000].NPCPerpetualIntimacy);
        Assert.Equal((total + 45, today + 45), (UserInfo.Instance.TotalIntimacy, UserInfo.Instance.TodayIntimacy)); // the role record's totals
        Assert.Equal(45u, Model.CompanionNPCInfoDic[10000].NPCDayIntimacy);
        Assert.Equal(1u, Model.CurrentCompanionNPCDayGiveCount);
        // The answer carries the pieces left, 5 - 3 = 2, not the pieces given.
        Assert.Equal((900001u, 2u), (Model.TempItemIDCount?.ItemID, Model.TempItemIDCount?.ItemCount));
        Assert.Equal(2ul, Game.Features.Get<SandboxBag>().BagOf(Game.RoleId).Held(900001));
        // Asking for the gift count only reports it; the number must not rise.
        Ask(1, C.GetGift);
        Assert.Equal(1u, Model.CurrentCompanionNPCDayGiveCount);
        // every piece still held, the second of the day's five gifts
        Ask(2, C.GiveGift, 10000, 900001, 2, 0);
        Assert.Equal((150u + 75, 0ul), (Model.CompanionNPCInfoDic[10000].NPCPerpetualIntimacy, Game.Features.Get<SandboxBag>().BagOf(Game.RoleId).Held(900001)));
        Assert.Empty(Refusals);
    }

    [Fact]
    public void A_chosen_music_the_table_has_is_kept_and_an_unknown_one_is_refused()
    {
        Ask(15, C.GetNpcInfo);
        Ask(1, C.SetCurrentBgmMusicId, 3);
        Assert.Equal(3u, Model.CurrentCompanionBGMMusicID);
        // The answer could be a notice or a refusal, so both are counted; the check after the wait
        // then decides which it had to be.
        int told = Codes.Count + Refusals.Count;
        Game.Send(() => Codes.Count + Refusals.Count > told, MessageBody.Frame(new C.Request(C.SetCurrentBgmMusicId, 99)));
        Assert.Single(Refusals);
        Assert.Equal(3u, Game.Features.Get<SandboxCompanions>().StateOf(Game.ServerSide.Role!).Music);
        // Asking again shows that the refused 99 replaced the earlier choice neither in the
        // sandbox nor in what it tells the client.
        Ask(1, C.GetCurrentBgmMusicId);
        Assert.Equal(3u, Model.CurrentCompanionBGMMusicID);
    }

    [Fact]
    public void A_gift_past_a_grade_pushes_the_list_and_a_seen_rise_is_kept_without_an_answer()
    {
        Ask(15, C.GetNpcInfo);
        Game.Features.Get<SandboxBag>().Grant(Game.RoleId, 900002, 10);
        // ten sachets, 20 a piece, liked at 1.5: 300 on the 120 seen last
        Ask(2, C.GiveGift, 10001, 900002, 10, 0);
        // The gift raises the lasting intimacy from 120 to 420 but leaves the last seen value at
        // 120, so the client can tell that there is a rise to show.
        Assert.Equal((420u, 120u), (Model.CompanionNPCInfoDic[10001].NPCPerpetualIntimacy, Model.CompanionNPCInfoDic[10001].NPCLastPerpetualIntimacy));

        int before = Codes.Count;
        // Marks the rise as seen. Nothing comes back, so the list request behind it serves as the
        // signal that it was handled; exactly one new notice proves the silence.
        Game.Player.SendMsg(MessageBody.Frame(new C.Request(C.RestoreNpcLastPerpetualIntimacy, 10001)));
        Ask(1, C.GetNpcInfo);
        Assert.Equal(before + 1, Codes.Count); // 31 has no answer
        Assert.Equal(420u, Model.CompanionNPCInfoDic[10001].NPCLastPerpetualIntimacy);
    }

    [Fact]
    public void A_new_day_zeroes_the_days_intimacy_and_claims_and_tells_the_online_role()
    {
        Ask(15, C.GetNpcInfo);
        // Gives each daily figure a value that differs from its fresh one, so a missed reset would
        // show. The claim on the lasting intimacy is set as well, to prove that it survives.
        Change(s =>
        {
            s.Companions[10000].Day = 30;
            s.ClaimedDay.Add(1);
            s.ClaimedPerpetual.Add(2);
            (s.ChatsToday, s.InitiativeLeft, s.GiftsToday) = (2, 0, 3);
            s.InteractionsBought[300000] = 1;
        });
        // Brings the claimed award to the client first; otherwise its empty list after midnight
        // would prove nothing.
        Ask(1, C.GetDayAward);
        Assert.Equal([1u], Model.CompanionDayGetAwardList);
        Codes.Clear();
        Game.Clock.Advance(TimeSpan.FromDays(1));
        // the appointments' list pushed at noon and midnight (code 25) is not the companions' day
        Wait.Until(() => Codes.Count(static c => c != 25) >= 1 + 5 + 2, Game.Player.PollMsg, what: "the new day's pushes");

        Assert.Equal([17, .. Enumerable.Repeat(40, 5), 1, 3], Codes.Where(static c => c != 25));
        Assert.Empty(Refusals); // the claimed list asked for and the day's empty one both answer as done
        Assert.All(Model.CompanionNPCInfoDic.Values, c => Assert.Equal(0u, c.NPCDayIntimacy));
        Assert.Equal(150u, Model.CompanionNPCInfoDic[10000].NPCPerpetualIntimacy);
        Assert.Empty(Model.CompanionDayGetAwardList);
        var kept = Game.Features.Get<SandboxCompanions>().StateOf(Game.ServerSide.Role!);
        Assert.Empty(kept.ClaimedDay);
        // Only the day's claims are cleared; an award for lasting intimacy can be claimed once and
        // stays claimed.
        Assert.Equal([2u], kept.ClaimedPerpetual);
        // the day's chats, the companion's one chat of its own, gifts and bought interactions come back
        Assert.Equal((0u, 1u, 0u), (kept.ChatsToday, kept.InitiativeLeft, kept.GiftsToday));
        Assert.Empty(kept.InteractionsBought);
        // All five companions get their three interactions back, including those still locked.
        Assert.All(FemaleItems, item => Assert.Equal(3u, Model.NPCDayGiveGiftSurplusCountDic[item]));
    }

    /// <summary>
    /// The other companions start at zero, so the sums are 200 + 100 = 300 lasting and 5 + 7 = 12
    /// today.
    /// </summary>
    [Fact]
    public void The_intimacy_totals_add_up_every_companion_and_a_stale_day_counts_none_today()
    {
        Change(static s =>
        {
            (s.Companions[10000].Day, s.Companions[10000].Perpetual) = (5, 200);
            (s.Companions[10001].Day, s.Companions[10001].Perpetual) = (7, 100);
        });
        Assert.Equal((300u, 12u), Companions.IntimacyOf(Role));
        // With an old date on the record, the stored 5 and 7 belong to a past day and must not
        // count as today's, while the lasting sum stays.
        Change(static s => s.Day = "2000-01-01");
        Assert.Equal((300u, 0u), Companions.IntimacyOf(Role));
    }

    [Fact]
    public void Each_role_keeps_its_own_companions_in_the_database()
    {
        var companions = Game.Features.Get<SandboxCompanions>();
        var first = Game.ServerSide.Role!;
        // Changes the first role away from the starting values, so that a shared record would be
        // noticed in the second role.
        Change(s =>
        {
            s.Music = 2;
            s.Companions[10001].Perpetual = 400;
        });
        var (player, events) = Road.LoggedIn(Game.Server, "second-uid", new CommandsSet());
        Road.Step(player, events, () => player.RoleCreate("李青萝", "2,1,李青萝", "install-id", "device-id"));
        Road.Step(player, events, () => player.RoleIn("李青萝"));
        var second = Road.ServerSideOf(Game.Server, "second-uid").Role!;
        Assert.NotEqual(first.Id, second.Id);
        // The second role must start with music 1 and intimacy 120, not the first role's 2 and
        // 400.
        var fresh = companions.StateOf(second);
        Assert.Equal((1u, 120u), (fresh.Music, fresh.Companions[10001].Perpetual));
        player.Close();

        // A new store on the same database has to read what was written there. The factory throws,
        // so a missing record fails the test instead of being replaced by a fresh one.
        var reopened = new SqliteCompanionStore(Game.Server.Database).Get(first.Id, () => throw new InvalidOperationException("stored"));
        Assert.Equal((2u, 400u), (reopened.Music, reopened.Companions[10001].Perpetual));
    }
}
