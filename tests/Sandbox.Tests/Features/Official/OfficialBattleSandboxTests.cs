/*
 * Plays the battle that decides the promotion from post 1006 to 1007, from the challenge to the
 * battle's end. StartChallenge records post 1007 in the role's Challenge, a battle start moves it
 * to Battle, and SkipToTheEnd creates the units, skips the fight and reports its end, which clears
 * both and sets the post on a win. The calls must come in that order, and the refusal tests break
 * it or alter one condition. Refused starts send no answer, so those tests go through Tell and
 * compare the number of answers seen before and after.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The promotion battle against the sandbox: only the started battle challenge's monster group, its result before the battle's end.</summary>
public sealed class OfficialBattleSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;

    public OfficialBattleSandboxTests()
    {
        var commands = new CommandsSet();
        Probe<BattleStartMessage.Response>.Register(commands);
        Probe<CreateCombatUnitMessage.Response>.Register(commands);
        Probe<CombatSkipMessage.Response>.Register(commands);
        Probe<BattleOverMessage.Response>.Register(commands);
        Probe<OfficialBattleResultMessage.Push>.Register(commands);
        Probe<GlamourInfoMessage.Response>.Register(commands);
        Probe<RoleInfoMessage.Response>.Register(commands);
        string csv = ShippedAssets.CsvData;
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(csv), servantTables: SandboxServantTables.FromFolder(csv),
            battleTables: SandboxBattleTables.FromFolder(csv));
        // The factory returns a generator with the same seed on each call, so a battle repeats
        // exactly; the win and the loss expected below depend on that.
        _road.Features.Get<SandboxBattle>().NewRandom = static () => new Random(5);
        _road.Features.Get<SandboxOfficial>().Promotions = SandboxOfficialPromotions.FromFolder(csv);
        // Post 1006 is the one below 1007, so the next challenge is for a post won by battle.
        _road.Features.Get<SandboxOfficial>().Store.Update(_road.RoleId, static s => s.Post = 1006);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>A request with no answer, then one with an answer, so that the first was handled on return.</summary>
    private void Tell<TRequest>(TRequest request) where TRequest : IMessageBody<TRequest>
    {
        _road.Player.SendMsg(MessageBody.Frame(request));
        _road.Ask<GlamourInfoMessage.Response, GlamourInfoMessage.Request>(new());
    }

    /// <summary>
    /// Reads the store anew at each use, so an assertion sees the state at that moment and not one
    /// from before the request.
    /// </summary>
    private OfficialState State => _road.Features.Get<SandboxOfficial>().Store.Get(_road.RoleId);

    /// <summary>Post 1007: 5000 silver, monster group 1200001.</summary>
    private void StartChallenge() => Tell(new ChallengeOfficialDataMessage.Request(5000, 0));

    /// <summary>
    /// Chapter and level carry the same id, the monster group; the tests vary nothing else in the
    /// request.
    /// </summary>
    private static BattleStartMessage.Request Start(uint level = 1200001) => new(level, level, 1, 1, "0", "0", "", "", 2);

    /// <summary>
    /// Needs a battle that was started, as CombatOf has nothing to return otherwise. The units sent
    /// are built from those the server expects, and the end repeats the outcome and rounds that the
    /// skip answered, so the report agrees with the server's own result.
    /// </summary>
    private BattleOverMessage.Response SkipToTheEnd()
    {
        var combat = _road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId)!;
        // Sorting by camp and station makes the running number i, sent as the unit's last value,
        // the same on every run.
        var units = combat.Expected.OrderBy(u => u.Camp).ThenBy(u => u.Station)
            .Select((u, i) => new CreateCombatUnitMessage.Unit(u.DataId, u.UnitType, u.Camp, u.Station, 0f, 0f, (byte)(u.Camp == 1 ? 1 : 0), (uint)i)).ToList();
        _road.Ask<CreateCombatUnitMessage.Response, CreateCombatUnitMessage.Request>(new(new ValueList<CreateCombatUnitMessage.Unit>(units)));
        var skip = _road.Ask<CombatSkipMessage.Response, CombatSkipMessage.Request>(new());
        return _road.Ask<BattleOverMessage.Response, BattleOverMessage.Request>(new(skip.Outcome, skip.Rounds, true, 0));
    }

    [Fact]
    public void The_started_challenges_battle_decides_the_post_and_tells_it_before_its_end()
    {
        StartChallenge();
        Assert.Equal(1007u, State.Challenge);
        var start = _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(Start());
        Assert.Equal((1200001u, 1200001u), (start.ChapterId, start.LevelId));
        // Drops the records received so far, so the check for the new rank at the end can be met
        // only by one that arrives after this point.
        Probe<RoleInfoMessage.Response>.Seen.Clear();
        // the seeded battle is won
        Assert.Equal(SandboxCombat.FriendWin, SkipToTheEnd().Result);
        // SkipToTheEnd returned on the battle's end answer, so a verdict already in Seen was not
        // sent later than that. Single also rules out a second verdict.
        Assert.Equal(SandboxOfficial.PromoteSucceed, Assert.Single(Probe<OfficialBattleResultMessage.Push>.Seen).Result);
        Assert.Equal((1007u, 0u, 0u), (State.Post, State.Challenge, State.Battle));
        // the win pushes the role's own record naming the new post
        Assert.Contains(Probe<RoleInfoMessage.Response>.Seen, static r => r.RolePositionOfPolitical == "从六品");
    }

    [Fact]
    public void A_lost_battle_keeps_the_post_and_tells_the_failure()
    {
        // the leading role alone at level 1 loses to the post's monsters
        _road.Features.Get<SandboxServants>().Change(_road.RoleId, static state =>
        {
            // Place 0 is a real position, distinct from NotPlaced, so the leading role stays in
            // the formation while the others leave it.
            foreach (var s in state.Servants) s.Position = s.Id == SandboxRoleInfo.LeadRoleId ? (byte)0 : SandboxServant.NotPlaced;
            state.Find(SandboxRoleInfo.LeadRoleId)!.Level = 1;
            return 0;
        });
        StartChallenge();
        _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(Start());
        Assert.Equal(SandboxCombat.EnemyWin, SkipToTheEnd().Result);
        Assert.Equal(SandboxOfficial.PromoteFailure, Assert.Single(Probe<OfficialBattleResultMessage.Push>.Seen).Result);
        // The loss uses up the challenge as well: both marks are back at 0, and another attempt
        // needs a new start.
        Assert.Equal((1006u, 0u, 0u), (State.Post, State.Challenge, State.Battle));
    }

    [Theory]
    [InlineData(false, 1200001u)]  // no challenge started
    [InlineData(true, 1200002u)]  // another level than the post's group
    public void A_grade_battle_the_role_did_not_start_is_refused(bool started, uint level)
    {
        if (started) StartChallenge();
        int answers = Probe<BattleStartMessage.Response>.Seen.Count;
        // Tell returns after the start was handled, so an unchanged count means that it got no
        // answer, not that the answer is still on its way.
        Tell(Start(level));
        Assert.Equal(answers, Probe<BattleStartMessage.Response>.Seen.Count);
        Assert.Null(_road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId));
        Assert.Equal(1006u, State.Post);
    }

    [Fact]
    public void A_challenge_to_a_post_that_is_not_won_by_battle_starts_no_battle()
    {
        // post 1006 is won by examination (apply type 1), even when its row names a real monster group
        var official = _road.Features.Get<SandboxOfficial>();
        // The row names the same group that Start sends by default, so the level matches and the
        // apply type is what refuses the battle.
        official.Promotions = new SandboxOfficialPromotions([new(1006, 6, 1, 1, [1005], 0, 0, 5, 3, 1200001)]);
        // Written directly into the store, because the role already holds 1006 and an ordinary
        // start would aim at the next post.
        official.Store.Update(_road.RoleId, static s => s.Challenge = 1006);
        int answers = Probe<BattleStartMessage.Response>.Seen.Count;
        Tell(Start());
        Assert.Equal(answers, Probe<BattleStartMessage.Response>.Seen.Count);
        // A refused start leaves the challenge in place and opens no battle.
        Assert.Equal((1006u, 0u), (State.Challenge, State.Battle));
    }

    [Fact]
    public void The_battle_takes_the_challenge_so_a_second_start_is_refused()
    {
        StartChallenge();
        _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(Start());
        // The start moved 1007 from Challenge to Battle, so the second start finds a challenge of
        // 0, as if none had been made.
        Assert.Equal((0u, 1007u), (State.Challenge, State.Battle));
        int answers = Probe<BattleStartMessage.Response>.Seen.Count;
        Tell(Start());
        Assert.Equal(answers, Probe<BattleStartMessage.Response>.Seen.Count);
    }
}
