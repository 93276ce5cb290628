/*
 * Checks the limits at which intimacy awards can be claimed, and what a claim changes on the
 * server and in the client's model. A test first sets companion points or claimed marks through
 * Change, then sends a claim and compares silver (500001), gold (500000) and the claimed lists.
 * Daily and lasting needs are met by the sum over the companions, a grade by the points of its own
 * companion. The two theories pass only row names to xUnit, and KeyedRows runs the matching row,
 * because rows with delegates cannot be serialised as test data.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Sandbox.Tests.Features;

/// <summary>
/// The intimacy awards against the sandbox with the shipped tables: daily awards 1 (20) and 2 (50), lasting 3 (300) and 4 (1000),
/// the first companion's (item 300000) grades 1–3 needing 100, 300 and 600.
/// </summary>
public sealed class CompanionAwardSandboxTests : CompanionSandboxRoad
{
    public CompanionAwardSandboxTests()
    {
        // xUnit builds the class anew for each test, so each one begins with the companions
        // already asked for.
        Ask(15, C.GetNpcInfo);
    }

    /// <summary>
    /// A row holds its name, the request with the message kind first, and an optional change to the
    /// state. Each change leaves a single reason to refuse: 19 is one short of 20, 30 is enough but
    /// already claimed, and 400 would pass the 300 of award 3 if it were asked for as a lasting
    /// one.
    /// </summary>
    public static TheoryData<string, uint[], Action<CompanionState>?> RefusedClaims => new()
    {
        { "a daily award not reached", [C.AddDayAward, 1], s => s.Companions[10000].Day = 19 },
        { "a daily award already claimed", [C.AddDayAward, 1], s => { s.Companions[10000].Day = 30; s.ClaimedDay.Add(1); } },
        { "a lasting award asked as a daily one", [C.AddDayAward, 3], s => s.Companions[10000].Day = 400 },
        { "an award the table lacks", [C.AddPerpetualAward, 9], null },
        { "a lasting award not reached", [C.AddPerpetualAward, 4], null },   // 150 + 120 lasting
        { "grade 0", [C.AddNpcIntimacyGradeAward, 300000, 0], null },
        { "a grade not reached", [C.AddNpcIntimacyGradeAward, 300000, 2], null }, // 150 of 300
        { "a grade the table lacks", [C.AddNpcIntimacyGradeAward, 300000, 9], null },
        { "a companion of the other sex", [C.AddNpcIntimacyGradeAward, 300044, 1], null },
    };

    [Theory]
    [MemberData(nameof(RefusedClaimsNames))]
    public void A_claim_the_role_has_not_earned_is_refused_and_grants_nothing(string what) => KeyedRows.Run(RefusedClaims, what, (Action<string, uint[], Action<CompanionState>?>)RefusedClaimsCase);

    public static TheoryData<string> RefusedClaimsNames => KeyedRows.Names(RefusedClaims);

    private void RefusedClaimsCase(string what, uint[] request, Action<CompanionState>? before)
    {
        // Runs before the state and the bag are read, so the comparison below covers the claim
        // alone.
        if (before != null) Change(before);
        var state = Companions.StateOf(Game.ServerSide.Role!);
        ulong silver = Held(500001), gold = Held(500000);
        int told = Refusals.Count;
        // The wait is for one refusal more than before. The first number becomes the message kind
        // and the rest its arguments.
        Game.Send(() => Refusals.Count > told, MessageBody.Frame(new C.Request((byte)request[0], request[1..])));
        Assert.Equivalent(state, Companions.StateOf(Game.ServerSide.Role!));
        Assert.True((silver, gold) == (Held(500001), Held(500000)), what);
    }

    /// <summary>
    /// Two rows split the need between companions, 180 + 120 = 300 and 30 + 20 = 50, so neither
    /// companion reaches it alone. The values equal the needs exactly, which shows that the limit
    /// itself counts as reached.
    /// </summary>
    public static TheoryData<string, uint[], Action<CompanionState>> ReachedExactly => new()
    {
        { "daily award 1 at 20 today", [C.AddDayAward, 1], static s => s.Companions[10000].Day = 20 },
        { "lasting award 3 at 300 summed over the companions", [C.AddPerpetualAward, 3], static s => (s.Companions[10000].Perpetual, s.Companions[10001].Perpetual) = (180, 120) },
        { "daily award 2 at 50 summed over the companions", [C.AddDayAward, 2], static s => (s.Companions[10000].Day, s.Companions[10001].Day) = (30, 20) },
        { "grade 1 of item 300000 at 100", [C.AddNpcIntimacyGradeAward, 300000, 1], static s => s.Companions[10000].Perpetual = 100 },
    };

    [Theory]
    [MemberData(nameof(ReachedExactlyNames))]
    public void An_award_whose_need_is_reached_exactly_is_granted(string what) => KeyedRows.Run(ReachedExactly, what, (Action<string, uint[], Action<CompanionState>>)ReachedExactlyCase);

    public static TheoryData<string> ReachedExactlyNames => KeyedRows.Names(ReachedExactly);

    private void ReachedExactlyCase(string what, uint[] request, Action<CompanionState> before)
    {
        Change(before);
        ulong silver = Held(500001), gold = Held(500000);
        Ask(1, request);
        Assert.Empty(Refusals);
        // The tuples differ as soon as one of the two amounts does, so an award paid in either
        // silver or gold passes.
        Assert.True((silver, gold) != (Held(500001), Held(500000)), what);
    }

    [Fact]
    public void A_refused_lasting_claim_answers_the_lasting_claims_not_the_daily_ones()
    {
        Change(static s => s.Companions[10000].Day = 20);
        Ask(1, C.AddDayAward, 1);
        Refused(C.AddPerpetualAward, 4);
        // A claimed daily award comes first so that the two lists differ. Had the refusal carried
        // the daily claims, award 1 would show up in the lasting list.
        Assert.Equal([1u], Model.CompanionDayGetAwardList);
        Assert.Empty(Model.CompanionPerpetualGetAwardList);
    }

    [Fact]
    public void A_refused_daily_claim_answers_the_daily_claims_not_the_lasting_ones()
    {
        // 300 is just the need of lasting award 3, so this claim succeeds and leaves a lasting
        // entry that a wrong answer could mix up.
        Change(static s => s.Companions[10000].Perpetual = 300);
        Ask(1, C.AddPerpetualAward, 3);
        Refused(C.AddDayAward, 1);
        Assert.Equal([3u], Model.CompanionPerpetualGetAwardList);
        Assert.Empty(Model.CompanionDayGetAwardList);
    }

    [Fact]
    public void Claim_all_takes_every_reached_award_of_its_family_once_and_answers_with_the_union()
    {
        Change(s =>
        {
            // 60 passes both daily needs, 20 and 50, and 650 passes all three grades, the highest
            // at 600.
            s.Companions[10000].Day = 60;
            s.Companions[10000].Perpetual = 650;
        });
        ulong silver = Held(500001);
        Ask(1, C.AddAllDayAward);
        Assert.Equal([1u, 2u], Model.CompanionDayGetAwardList);
        Assert.Equal(silver + 500 + 1000, Held(500001));
        Ask(1, C.AddAllDayAward); // nothing left: answered with nothing gained
        Assert.Equal(silver + 1500, Held(500001));

        // Grade 2 is claimed alone first, so that claiming all has to skip it. The list then keeps
        // the order of claiming, 2 before 1 and 3, and the silver grows by three times 1000, not
        // four.
        Ask(1, C.AddNpcIntimacyGradeAward, 300000, 2);
        Ask(1, C.AddAllNpcIntimacyGradeAward, 300000);
        Assert.Equal([2u, 1u, 3u], Model.GetNPCIntimacyGradeAwardMessageDic[300000]);
        Assert.Equal(silver + 1500 + 3 * 1000, Held(500001));

        ulong gold = Held(500000);
        Ask(1, C.AddPerpetualAward, 3);
        Assert.Equal([3u], Model.CompanionPerpetualGetAwardList);
        Assert.Equal(gold + 20, Held(500000));
        Assert.Empty(Refusals);
        // The points still reach 300, so only the earlier claim can refuse this one, and the gold
        // stays at the single gain of 20.
        Refused(C.AddPerpetualAward, 3); // claimed already
        Assert.Equal(gold + 20, Held(500000));

        // the grades claimed, as the dating screen asks for them
        Ask(1, C.GetNpcIntimacyGradeAward, 300000);
        Assert.Equal([2u, 1u, 3u], Model.GetNPCIntimacyGradeAwardMessageDic[300000]);
    }
}
