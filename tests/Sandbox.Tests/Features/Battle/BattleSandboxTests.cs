/*
 * Checks battles the server decides in three settings: the start check called directly on table
 * data, whole battles run as messages through a FeatureRoad, and the server's unit figures set
 * against those the client computes from its own tables. A battle on the wire follows a fixed
 * order: start, create units, fire and hit report in turn (or one skip), then battle over. A step
 * waits for its answer because the next one reads server state that the step before it set.
 * Answers gather in the static Probe<T>.Seen lists, while the tests read the live SandboxCombat
 * for actors, targets and rounds. A dropped message has no answer, so it is seen through a rising
 * IgnoredCount.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>Which battle starts the sandbox accepts (it answers only those).</summary>
public sealed class BattleStartSandboxTests
{
    /// <summary>
    /// Shared by the rows of the theory and read without changes; the test that removes a monster
    /// group loads its own copy instead.
    /// </summary>
    private static readonly SandboxBattleTables Tables = SandboxBattleTables.FromFolder(ShippedAssets.CsvData);

    /// <summary>
    /// The defaults form a start that is accepted, so a row that changes one argument shows that
    /// this argument alone causes its refusal.
    /// </summary>
    private static BattleStartMessage.Request Story(uint chapter = 1001, uint level = 100101, uint type = 1, byte site = 1,
        string uid = "", byte sign = 0) => new(chapter, level, type, site, uid, "", "", "", sign);

    /// <summary>
    /// A level must fit the chapter it is sent with: 100101 passes under 1001 and fails under 9999,
    /// and 100002 passes under 10000. Kinds 1 and 2 pass on the same level, 101 does not.
    /// </summary>
    public static TheoryData<string, BattleStartMessage.Request, bool> Starts => new()
    {
        { "story level of its chapter", Story(), true },
        { "elite", Story(type: 2), true },
        { "second level", Story(level: 100102), true },
        { "a story chapter's level", Story(chapter: 10000, level: 100002), true },
        { "level of another chapter", Story(chapter: 9999), false },
        { "unknown level", Story(level: 1), false },
        { "arena kind", Story(type: 101), false },
        { "away site", Story(site: 2), false },
        { "a uid named", Story(uid: "someone"), false },
        { "a sign", Story(sign: 1), false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_is_accepted_only_on_a_level_of_its_chapter(string name, BattleStartMessage.Request start, bool accepted)
    {
        // Refusal gives null for an accepted start and a reason otherwise, so one comparison
        // covers both outcomes, and the row's name is the failure text.
        Assert.True(accepted == (SandboxBattle.Refusal(start, Tables) == null), name);
    }

    [Fact]
    public void A_level_without_a_monster_group_is_refused()
    {
        // A fresh load, because removing the row from the shared tables would also change what the
        // theory above sees.
        var tables = SandboxBattleTables.FromFolder(ShippedAssets.CsvData);
        tables.MonsterGroups.Remove(100101);
        Assert.NotNull(SandboxBattle.Refusal(Story(), tables));
        // With no tables loaded the same start is refused too, so missing data closes battles
        // instead of opening them.
        Assert.NotNull(SandboxBattle.Refusal(Story(), SandboxBattleTables.Empty));
    }
}

/// <summary>Battles against the sandbox on the wire: it plays them by its own figures and decides their results.</summary>
public sealed class BattleSandboxTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a test may edit this road's
    /// tables or dice without touching the next one.
    /// </summary>
    private readonly FeatureRoad _road;

    public BattleSandboxTests()
    {
        // The probes go in before the road is built with this set. Ask counts answers through
        // them, so a test that asks for an answer type not registered here would wait in vain.
        var commands = new CommandsSet();
        Probe<BattleStartMessage.Response>.Register(commands);
        Probe<CreateCombatUnitMessage.Response>.Register(commands);
        Probe<FireMessage.Response>.Register(commands);
        Probe<AmmoHitMessage.Response>.Register(commands);
        Probe<ChangeAngerMessage.Response>.Register(commands);
        Probe<UnitDieMessage.Response>.Register(commands);
        Probe<CombatSkipMessage.Response>.Register(commands);
        Probe<BattleOverMessage.Response>.Register(commands);
        Probe<SingleStorylineRoundMessage.Push>.Register(commands);
        Probe<SingleStorylineSectionMessage.Push>.Register(commands);
        Probe<UnlockStorylineSectionMessage.Push>.Register(commands);
        Probe<ChangeSceneMessage.Push>.Register(commands);
        Probe<GuideProgressRefreshMessage.Push>.Register(commands);
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData),
            taskTables: SandboxTaskTables.FromFolder(ShippedAssets.CsvData));
        // A fixed seed makes hit and drop rolls repeat from run to run. It is a factory, so it
        // must be set before a test starts a battle, and a test may replace it.
        Battle.NewRandom = static () => new Random(5);
    }

    public void Dispose() => _road.Dispose();

    private SandboxBattle Battle => _road.Features.Get<SandboxBattle>();
    /// <summary>
    /// Looked up again at each use, since every battle has its own object. It is null before a
    /// start and after battle over, so a value such as Rounds has to be read while the battle still
    /// runs.
    /// </summary>
    private SandboxCombat Combat => Battle.CombatOf(_road.RoleId)!;

    private static int Count<T>() where T : IMessageBody<T> => Probe<T>.Seen.Count;

    /// <summary>Sends one request and takes in answers until one more <typeparamref name="TAnswer"/> came; gives it.</summary>
    private TAnswer Ask<TAnswer, TRequest>(TRequest request) where TAnswer : IMessageBody<TAnswer> where TRequest : IMessageBody<TRequest>
    {
        // The count is taken before sending, so an answer from an earlier request cannot end the
        // wait: with two seen before, the wait ends at three and Last() gives the new one.
        int before = Count<TAnswer>();
        _road.Send(() => Count<TAnswer>() > before, MessageBody.Frame(request));
        return Probe<TAnswer>.Seen.Last();
    }

    /// <summary>Starts a level and creates its units as the client asks for them: friends, then enemies, temp ids from 0.</summary>
    private CreateCombatUnitMessage.Response Enter(uint chapter, uint level)
    {
        // The start has to be answered first, because the list of expected units read next belongs
        // to the combat it creates.
        Ask<BattleStartMessage.Response, BattleStartMessage.Request>(new(chapter, level, SandboxBattle.Story, 1, "", "", "", "", 0));
        // The units are the server's own expected ones, so the request matches them. The temp id
        // is the place in this order: with three friends, they take 0 to 2 and the first enemy
        // takes 3.
        var units = Combat.Expected.OrderBy(u => u.Camp).ThenBy(u => u.Station)
            .Select((u, i) => new CreateCombatUnitMessage.Unit(u.DataId, u.UnitType, u.Camp, u.Station, 100f * u.Station, -50f, (byte)(u.Camp == 1 ? 1 : 0), (uint)i))
            .ToList();
        return Ask<CreateCombatUnitMessage.Response, CreateCombatUnitMessage.Request>(new(new ValueList<CreateCombatUnitMessage.Unit>(units)));
    }

    /// <summary>Plays every turn as the client would (the acting unit at its lane's first enemy, the active skill on full anger) until the figures decide.</summary>
    private void Fight()
    {
        // The actor is read anew on each pass because an accepted hit report moves the turn on; it
        // becomes null once one side has won or the rounds decide the battle.
        while (Combat.Actor is { } actor)
        {
            var target = Combat.LaneTarget(actor)!;
            // Full anger selects the active skill, so a unit without one must not reach full anger
            // here.
            var skill = actor.AngerFull ? actor.Active! : actor.General!;
            var fire = Ask<FireMessage.Response, FireMessage.Request>(new(actor.TempId, skill.Id, target.TempId, 0, 0));
            Assert.Equal((actor.TempId, skill.Id, target.TempId), (fire.CasterId, fire.SkillId, fire.TargetId));
            // a skill without a damage effect reaches no target and reports an empty hit
            uint[] hit = skill.Damages ? [target.TempId] : [];
            // The two lists run in parallel, one skill id per target struck. The report is sent
            // even when both are empty, because the fire stays pending until a hit report ends it.
            Ask<AmmoHitMessage.Response, AmmoHitMessage.Request>(new(new ValueList<uint>(hit), new ValueList<uint>(hit.Select(_ => skill.Id))));
        }
    }

    /// <summary>
    /// Silver may lie in several stacks, so their counts are added up. Aggregate does it because
    /// LINQ's Sum has no overload for ulong.
    /// </summary>
    private ulong Silver() => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Stacks.Where(s => s.ItemId == SandboxBag.SilverItem).Aggregate(0UL, (n, s) => n + s.Count);

    /// <summary>
    /// Read from the server's state, not from what the client shows, so it changes as soon as the
    /// server grants experience.
    /// </summary>
    private uint Level => _road.Server.RoleInfo.StateOf(_road.RoleId).Level;

    /// <summary>The silver the levels gained since <paramref name="before"/> paid: 1000 each.</summary>
    private ulong LevelSilver(uint before) => 1000UL * (Level - before);

    // each of a drop group's draws gives each item on its chance: a sure item every draw, a never item none
    [Fact]
    public void A_won_levels_drop_draws_give_each_item_on_its_chance()
    {
        // These are the running server's own tables, so the drop must be replaced before the
        // battle is entered and won.
        var tables = _road.Server.Options.BattleTables;
        uint group = tables.LevelMonsters[100002].Drop;
        // Two draws of a sure item with count 1 make 2, which the result lists as one pair of 2.
        // The second item has chance 0 and must stay out of both draws.
        tables.Drops[group] = new SandboxBattleTables.Drop(2, [(100103, 1, 1f), (100102, 1, 0f)]);
        Enter(SandboxStory.FirstChapter, 100002);
        Fight();
        // The level pays on a win, so the fight is played to its end before the result is claimed.
        var over = Ask<BattleOverMessage.Response, BattleOverMessage.Request>(new(SandboxCombat.FriendWin, Combat.Rounds, false, 0));
        Assert.Contains(new BattleOverMessage.Pair(100103, 2), over.Items);
        Assert.DoesNotContain(over.Items, p => p.Id == 100102);
    }

    /// <summary>Draws that always give the same number.</summary>
    private sealed class HeldDice(double roll) : Random(5)
    {
        /// <summary>
        /// Only NextDouble is held; the whole-number draws still come from seed 5.
        /// </summary>
        public override double NextDouble() => roll;
    }

    [Theory]
    // a draw of chance 0.5 gives its item below a roll of 0.5
    [InlineData(0.4999, true)]
    [InlineData(0.5, false)]
    public void A_drop_draw_gives_its_item_only_below_its_chance(double roll, bool given)
    {
        // One draw of one item at chance 0.5, so whether the item shows up depends on a single
        // comparison: 0.4999 is below the chance and gives it, 0.5 is equal and does not.
        var tables = _road.Server.Options.BattleTables;
        uint group = tables.LevelMonsters[100002].Drop;
        tables.Drops[group] = new SandboxBattleTables.Drop(1, [(100103, 1, 0.5f)]);
        // Set before Enter, so a battle that takes its dice at the start also gets the held roll.
        Battle.NewRandom = () => new HeldDice(roll);
        Enter(SandboxStory.FirstChapter, 100002);
        Fight();
        var over = Ask<BattleOverMessage.Response, BattleOverMessage.Request>(new(SandboxCombat.FriendWin, Combat.Rounds, false, 0));
        // The win is checked first, because a lost battle would list no item either and the row
        // expecting none would pass for the wrong reason.
        Assert.Equal(SandboxCombat.FriendWin, over.Result);
        Assert.Equal(given, over.Items.Any(p => p.Id == 100103));
    }

    [Fact]
    public void A_won_level_lists_no_silver_experience_or_first_drop_its_row_gives_none_of()
    {
        var tables = _road.Server.Options.BattleTables;
        var row = tables.LevelMonsters[100002];
        // The row is replaced by a changed copy in the server's tables, leaving its drop group id
        // as it was for the next line.
        tables.LevelMonsters[100002] = row with { Silver = 0, Experience = 0 };
        // No draws, and a first-clear item whose count is 0: the item is named, yet there is
        // nothing of it to give.
        tables.Drops[row.Drop] = new SandboxBattleTables.Drop(0, [], FirstItem: 100103, FirstCount: 0);
        Enter(SandboxStory.FirstChapter, 100002);
        Fight();
        var over = Ask<BattleOverMessage.Response, BattleOverMessage.Request>(new(SandboxCombat.FriendWin, Combat.Rounds, false, 0));
        Assert.Equal(SandboxCombat.FriendWin, over.Result);
        // Amounts of zero are left out of the result altogether instead of being listed as pairs
        // with 0.
        Assert.Empty(over.Items);
    }

    [Fact]
    public void A_story_battle_is_won_by_the_servers_figures_and_pays_and_records_only_then()
    {
        // This level is open to a new role but not yet cleared, so its win shows both the payment
        // of the level and that of a first clear.
        var created = Enter(SandboxStory.FirstChapter, 100002);
        // The answer keeps the temp ids the request chose, in the same order; later fires and hits
        // name units by them.
        Assert.Equal(Enumerable.Range(0, created.Units.Count).Select(i => (uint)i), created.Units.Select(u => u.TempId));
        Assert.All(created.Units, u => Assert.True(u.Stats[5] >= 1, "every unit has hit points"));
        // Silver and level are read before the fight, as the base for the sums checked after the
        // payment.
        ulong silver = Silver();
        uint roleLevel = Level;

        Fight();
        // The figures have decided before the client claims anything; the battle-over request
        // below merely agrees with them.
        Assert.Equal(SandboxCombat.FriendWin, Combat.Decided);
        // every enemy's death came once, with the hit that felled it (a hit's deaths follow its answer)
        Wait.Until(() => Probe<UnitDieMessage.Response>.Seen.Count(d => d.Camp == SandboxCombatUnit.Enemy) >= 6, _road.Player.PollMsg, what: "the six deaths");
        // The wait stops at six or more, so this exact count is what catches a seventh report, and
        // the distinct ids below catch one enemy reported twice.
        Assert.Equal(6, Probe<UnitDieMessage.Response>.Seen.Count(d => d.Camp == SandboxCombatUnit.Enemy));
        Assert.Equal(6, Probe<UnitDieMessage.Response>.Seen.Select(d => d.DieId).Distinct().Count());
        Assert.Contains(Probe<ChangeAngerMessage.Response>.Seen, a => a.Changes.Any(c => c.IsRecovery));

        // The arguments are evaluated before the request goes out, so Rounds is still read from
        // the live combat that this answer ends.
        var over = Ask<BattleOverMessage.Response, BattleOverMessage.Request>(new(SandboxCombat.FriendWin, Combat.Rounds, false, 0));
        Assert.Equal((100002u, (byte)1, SandboxCombat.FriendWin, false), (over.Id, over.BattleType, over.Result, over.IsShip));
        Assert.InRange(over.Star, 1u, 3u);
        // the level's 500 silver and, on its first clear, its drop group's sure 1000
        Assert.Contains(new BattleOverMessage.Pair(SandboxBag.SilverItem, 1500), over.Items);
        // the level's 2500 experience is among the pairs the result shows, and lifts the role (10, 350 of 1200) past 11 (1300) to 12
        Assert.Contains(new BattleOverMessage.Pair(SandboxBag.ExperienceItem, 2500), over.Items);
        // Traced: 350 + 2500 = 2850, less 1200 leaves 1650 at level 11, less 1300 leaves 350 at
        // level 12.
        Assert.Equal((12u, 350u), (Level, _road.Server.RoleInfo.StateOf(_road.RoleId).Experience));
        // Two levels gained add 2 * 1000 to the 1500 listed, so the bag grows by 3500. It is
        // polled because the payment may arrive after the answer.
        Wait.Until(() => Silver() == silver + 1500 + LevelSilver(roleLevel), _road.Player.PollMsg, what: "the silver");
        // Experience appears among the result's pairs but goes to the role; it must not end up in
        // the bag as an item.
        Assert.Equal(0UL, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxBag.ExperienceItem));
        Wait.Until(() => Count<SingleStorylineSectionMessage.Push>() > 0, _road.Player.PollMsg, what: "the chapter");
        var level = Probe<SingleStorylineRoundMessage.Push>.Seen.First().Level;
        // The progress pushed to the client carries the same stars as the result, so the map and
        // the result screen agree.
        Assert.Equal((100002u, true, over.Star), (level.LevelId, level.Cleared, level.Stars));
        // Battle over removes the combat, which is what makes room for the next start.
        Assert.Null(Battle.CombatOf(_road.RoleId));
        // Clearing this level opens no chapter. The zero also matters further down, where the
        // whole list of unlocks is compared.
        Assert.Equal(0, Count<UnlockStorylineSectionMessage.Push>());

        // the chapter's last level, skipped: the server plays it out, and the clear opens the chapter that follows it
        Enter(SandboxStory.FirstChapter, 100003);
        // A skip needs no fires or hit reports: the server plays the rest itself and returns
        // outcome and rounds, which the battle-over request then hands back.
        var skip = Ask<CombatSkipMessage.Response, CombatSkipMessage.Request>(new());
        Assert.Equal(SandboxCombat.FriendWin, skip.Outcome);
        var skipped = Ask<BattleOverMessage.Response, BattleOverMessage.Request>(new(skip.Outcome, skip.Rounds, true, 0));
        Assert.Equal((SandboxCombat.FriendWin, skip.Rounds, true), (skipped.Result, skipped.Rounds, skipped.IsShip));
        // One clear opens two chapters, so the wait goes on until the second push; the comparison
        // after it also fixes their order.
        Wait.Until(() => Count<UnlockStorylineSectionMessage.Push>() > 1, _road.Player.PollMsg, what: "the unlocks");
        Assert.Equal([new UnlockStorylineSectionMessage.Push(true, SandboxStory.FirstChapter, SandboxStory.SecondChapter),
            new UnlockStorylineSectionMessage.Push(true, SandboxStory.FirstChapter, SandboxStory.DifficultChapter)], Probe<UnlockStorylineSectionMessage.Push>.Seen);

        // back to the main scene, once
        Assert.Equal(new ChangeSceneMessage.Push(SandboxBattle.MainScene, 1), Ask<ChangeSceneMessage.Push, ChangeSceneMessage.Request>(new(SandboxBattle.MainScene)));
        // Read before sending, so that the drop of the second request is what raises the count.
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(MessageBody.Frame(new ChangeSceneMessage.Request(SandboxBattle.MainScene)));
        Wait.Until(() => _road.IgnoredCount > ignored, _road.Player.PollMsg, what: "a second return refused");
        // A request out of turn is dropped without costing the player the connection.
        _road.AssertStillOpen();
    }

    [Theory]
    [InlineData(SandboxBattle.PrologueLevel)]
    [InlineData(SandboxBattle.SecondGuideLevel)]
    public void A_guide_battle_is_won_when_the_guide_ends_it_and_pays_nothing(uint level)
    {
        // In the guide battles the level's number serves as its chapter too.
        var created = Enter(level, level);
        var friends = created.Units.Where(u => u.Camp == SandboxCombatUnit.Friend).OrderBy(u => u.Station).Select(u => u.DataId);
        // The prologue fields the fixed temporary friends in station order, whatever the role
        // owns; the second guide battle must field none of them.
        if (level == SandboxBattle.PrologueLevel) Assert.Equal(SandboxBattle.FemaleTemporary, friends);
        else Assert.DoesNotContain(friends, id => SandboxBattle.FemaleTemporary.Contains(id));
        ulong silver = Silver();
        // the guide ends it by hand before any enemy fell
        var over = Ask<BattleOverMessage.Response, BattleOverMessage.Request>(new(SandboxCombat.FriendWin, Combat.Rounds, false, 0));
        // On a normal level the same early claim is answered with a defeat (see Ends); the guide
        // levels are the exception that accepts it.
        Assert.Equal((level, SandboxCombat.FriendWin), (over.Id, over.Result));
        Assert.Empty(over.Items);
        Assert.Equal(silver, Silver());
        // the first one's win is its guide's key step, told to the client so its battle ends the guide part
        if (level == SandboxBattle.PrologueLevel)
        {
            Wait.Until(() => Count<GuideProgressRefreshMessage.Push>() > 0, _road.Player.PollMsg, what: "the guide's key step");
            // Single also shows that the step is told once, not again with a later message.
            Assert.Equal(new GuideProgressRefreshMessage.Push(10008, 1), Probe<GuideProgressRefreshMessage.Push>.Seen.Single());
        }
        else Assert.Equal(0, Count<GuideProgressRefreshMessage.Push>());
    }

    [Fact]
    public void In_the_prologue_battle_both_station_four_units_act_after_its_lead()
    {
        Enter(SandboxBattle.PrologueLevel, SandboxBattle.PrologueLevel);
        // Plays on until the lead's turn comes. The limit of 12 turns and the null check make a
        // wrong order fail at the next assertion instead of looping on.
        for (int turn = 0; turn < 12 && Combat.Actor?.DataId != SandboxCombat.PrologueLeads[0]; turn++) Act();
        Assert.Equal(SandboxCombat.PrologueLeads[0], Combat.Actor!.DataId);
        Act();
        // The lead's turn is followed by the enemy at the prologue station, then by the friend at
        // the same station, so the order here is fixed per unit.
        Assert.Equal((SandboxCombatUnit.Enemy, SandboxCombat.PrologueStation), (Combat.Actor!.Camp, Combat.Actor.Station));
        Act();
        Assert.Equal((SandboxCombatUnit.Friend, SandboxCombat.PrologueStation), (Combat.Actor!.Camp, Combat.Actor.Station));
    }

    /// <summary>
    /// Plays a single turn by the same choices as Fight. The battle must still be undecided, as
    /// there is no actor otherwise.
    /// </summary>
    private void Act()
    {
        var actor = Combat.Actor!;
        var target = Combat.LaneTarget(actor)!;
        var skill = actor.AngerFull ? actor.Active! : actor.General!;
        Ask<FireMessage.Response, FireMessage.Request>(new(actor.TempId, skill.Id, target.TempId, 0, 0));
        uint[] hit = skill.Damages ? [target.TempId] : [];
        Ask<AmmoHitMessage.Response, AmmoHitMessage.Request>(new(new ValueList<uint>(hit), new ValueList<uint>(hit.Select(_ => skill.Id))));
    }

    /// <summary>
    /// Case, chapter, level, whether it is skipped, the result expected and the silver paid. A
    /// first clear gives 500 + 1000 = 1500; level 100001 counts as cleared for a new role and gives
    /// its plain 400; a win outside the story chapters gives nothing.
    /// </summary>
    public static TheoryData<string, uint, uint, bool, byte, uint> Ends => new()
    {
        { "a win claimed before the enemies fell", 1001, 100101, false, SandboxCombat.EnemyWin, 0 },
        { "a won story level, its first clear", SandboxStory.FirstChapter, 100002, true, SandboxCombat.FriendWin, 1500 },
        { "a won story level cleared before", SandboxStory.FirstChapter, 100001, true, SandboxCombat.FriendWin, 400 },
        { "a won level of no story chapter", 1001, 100101, true, SandboxCombat.FriendWin, 0 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void Rewards_come_only_from_a_win_the_server_decided_on_a_level_the_story_allows(string name, uint chapter, uint level, bool skip,
        byte result, uint silverPaid)
    {
        Enter(chapter, level);
        ulong silver = Silver();
        uint roleLevel = Level;
        // a skip lets the server play the battle out; without one the client claims the win at once
        byte claim = skip ? Ask<CombatSkipMessage.Response, CombatSkipMessage.Request>(new()).Outcome : SandboxCombat.FriendWin;
        var over = Ask<BattleOverMessage.Response, BattleOverMessage.Request>(new(claim, 1, skip, 0));
        Assert.True(result == over.Result, name);
        // A result without a silver pair sums to 0, so the rows that pay nothing need no separate
        // check.
        Assert.Equal(silverPaid, over.Items.Where(i => i.Id == SandboxBag.SilverItem).Sum(i => (uint)i.Value));
        // Silver for levels gained is added apart, because it comes from the level-up and is not
        // among the result's items.
        Wait.Until(() => Silver() == silver + silverPaid + LevelSilver(roleLevel), _road.Player.PollMsg, what: "the silver");
        // Story progress is pushed in the same cases that pay silver, a repeated clear included.
        Assert.Equal(silverPaid > 0, Count<SingleStorylineRoundMessage.Push>() > 0);

        // answered once
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(MessageBody.Frame(new BattleOverMessage.Request(claim, 1, skip, 0)));
        Wait.Until(() => _road.IgnoredCount > ignored, _road.Player.PollMsg, what: "the second battle-over refused");
        // The repeated claim was dropped, so it can neither pay the level a second time nor
        // produce a second answer.
        Assert.Single(Probe<BattleOverMessage.Response>.Seen);
    }

    /// <summary>
    /// In the last row level 100001 is open under its own chapter, so naming it under another one
    /// must not let it through.
    /// </summary>
    public static TheoryData<string, uint, uint, uint> LockedStarts => new()
    {
        { "a locked level of an open chapter", SandboxStory.FirstChapter, 100003, SandboxBattle.Story },
        { "the elite level of a locked chapter", SandboxStory.DifficultChapter, 200001, SandboxBattle.Elite },
        { "a level named under another chapter", SandboxStory.SecondChapter, 100001, SandboxBattle.Story },
    };

    [Theory]
    [MemberData(nameof(LockedStarts))]
    public void A_start_on_a_level_the_story_keeps_closed_is_refused(string name, uint chapter, uint level, uint type)
    {
        // Sent without Ask, because a refused start gives no answer to wait for.
        _road.Player.SendMsg(MessageBody.Frame(new BattleStartMessage.Request(chapter, level, type, 1, "", "", "", "", 0)));
        // the next start, on an open level, is the first one answered
        Ask<BattleStartMessage.Response, BattleStartMessage.Request>(new(SandboxStory.FirstChapter, 100002, SandboxBattle.Story, 1, "", "", "", "", 0));
        // Messages are handled in order, so a single answer after the second start shows that the
        // first got none; the level id below tells which of the two is running.
        Assert.True(Probe<BattleStartMessage.Response>.Seen.Count == 1, name);
        Assert.Equal(100002u, Combat.LevelId);
        _road.AssertStillOpen();
    }

    /// <summary>
    /// The text is both the case's name and the key of the switch below, so the two must be changed
    /// together.
    /// </summary>
    [Theory]
    [InlineData("a battle type no feature plays")]
    [InlineData("a level whose monsters have no tables")]
    [InlineData("a role with no servant placed")]
    public void A_start_the_sandbox_cannot_field_is_refused(string name)
    {
        uint type = SandboxBattle.Story;
        switch (name)
        {
            case "a battle type no feature plays":
                type = 99;
                break;
            case "a level whose monsters have no tables":
                // The level keeps its monster group, but the group names a monster without table
                // rows, so the lookup fails one step later than with a missing group.
                _road.Server.Options.BattleTables.MonsterGroups[100002] = [999999];
                break;
            default:
                _road.Features.Get<SandboxServants>().Change(_road.RoleId, static state =>
                {
                    // The servants stay owned and are only taken off their places, which leaves
                    // the friends' side empty.
                    foreach (var s in state.Servants) s.Position = SandboxServant.NotPlaced;
                    return 0;
                });
                break;
        }
        _road.Player.SendMsg(MessageBody.Frame(new BattleStartMessage.Request(SandboxStory.FirstChapter, 100002, type, 1, "", "", "", "", 0)));
        // with no battle going on, the return to the main scene that follows is dropped
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(MessageBody.Frame(new ChangeSceneMessage.Request(SandboxBattle.MainScene)));
        Wait.Until(() => _road.IgnoredCount > ignored, _road.Player.PollMsg, what: "the dropped return after " + name);
        Assert.Empty(Probe<BattleStartMessage.Response>.Seen);
        // A refusal leaves no half-built combat behind that could take later requests or block the
        // next start.
        Assert.Null(Battle.CombatOf(_road.RoleId));
    }

    /// <summary>
    /// The rows hold functions instead of messages, so the frame is built when the case runs.
    /// </summary>
    public static TheoryData<string, Func<AbstractBinaryMsgWriter>> Requests => new()
    {
        { "units", () => MessageBody.Frame(new CreateCombatUnitMessage.Request(ValueList<CreateCombatUnitMessage.Unit>.Empty)) },
        { "fire", () => MessageBody.Frame(new FireMessage.Request(0, 19001, 1, 0, 0)) },
        { "hit", () => MessageBody.Frame(new AmmoHitMessage.Request(ValueList<uint>.Empty, ValueList<uint>.Empty)) },
        { "death", () => MessageBody.Frame(new UnitDieMessage.Request(0, 300000, 0, 1, 1)) },
        { "skip", () => MessageBody.Frame(new CombatSkipMessage.Request()) },
        { "battle over", () => MessageBody.Frame(new BattleOverMessage.Request(SandboxCombat.FriendWin, 1, false, 0)) },
        { "return to the main scene", () => MessageBody.Frame(new ChangeSceneMessage.Request(SandboxBattle.MainScene)) },
    };

    /// <summary>
    /// The theory is fed with the names alone, since xUnit can serialize a string but not a
    /// delegate; the row is then looked up by its name.
    /// </summary>
    [Theory]
    [MemberData(nameof(RequestsNames))]
    public void Without_a_started_battle_every_battle_request_is_dropped(string name) => KeyedRows.Run(Requests, name, (Action<string, Func<AbstractBinaryMsgWriter>>)RequestsCase);

    public static TheoryData<string> RequestsNames => KeyedRows.Names(Requests);

    /// <summary>
    /// No battle is entered beforehand, so the request meets a role without a combat: it must be
    /// counted as ignored and leave the connection open.
    /// </summary>
    private void RequestsCase(string name, Func<AbstractBinaryMsgWriter> request)
    {
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(request());
        Wait.Until(() => _road.IgnoredCount > ignored, _road.Player.PollMsg, what: name);
        _road.AssertStillOpen();
    }

    [Fact]
    public void A_fire_without_its_hit_report_is_ended_by_an_empty_hit_after_three_seconds()
    {
        Enter(1001, 100101);
        // Kept in a local so that the end of the test can tell whether the turn has passed to
        // another unit.
        var actor = Combat.Actor!;
        Ask<FireMessage.Response, FireMessage.Request>(new(actor.TempId, actor.General!.Id, Combat.LaneTarget(actor)!.TempId, 0, 0));
        // The road's clock is moved by hand, so no real time passes: after 2.9 seconds the fire
        // must still be pending, and 0.1 more reaches exactly three.
        _road.Clock.Advance(TimeSpan.FromSeconds(2.9));
        Assert.NotNull(Combat.Pending);
        _road.Clock.Advance(TimeSpan.FromSeconds(0.1));
        Wait.Until(() => Count<AmmoHitMessage.Response>() > 0, _road.Player.PollMsg, what: "the empty hit");
        Assert.Empty(Probe<AmmoHitMessage.Response>.Seen.Single().Targets);
        // The empty hit also passes the turn on, so a client that stops reporting cannot hold up
        // the battle.
        Assert.NotSame(actor, Combat.Actor);

        // a hit report after it belongs to no fire
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(MessageBody.Frame(new AmmoHitMessage.Request(ValueList<uint>.Empty, ValueList<uint>.Empty)));
        Wait.Until(() => _road.IgnoredCount > ignored, _road.Player.PollMsg, what: "the late hit refused");
        Assert.Single(Probe<AmmoHitMessage.Response>.Seen);
    }
}

/// <summary>The server's figures of a battle's units against the client's own: the client plays turns and hit points by its own.</summary>
public sealed class BattleFiguresSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;

    public BattleFiguresSandboxTests()
    {
        // Role entry is held back here, because the client computes its servants when their list
        // arrives and needs its tables by then.
        _road = new FeatureRoad(enterRole: false, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData), battleTables: SandboxBattleTables.FromFolder(ShippedAssets.CsvData));
        // the client's tables first: it figures its servants when their list arrives at role entry
        foreach (var table in GameDBTables.Startup.Concat(GameDBTables.EnterGame).Concat(GameDBTables.Role).Where(t => !t.IsXml))
            if (Resources.LoadBytes("csvData/" + table.Name + ".csv") is { } bytes) table.Manager().Load(table.Name, bytes);
        _road.EnterRole();
        // The list comes as a message, so it is polled for; the test would otherwise ask the
        // client for servants it does not know yet.
        Wait.Until(() => Hub.ListServantData.Count > 0, _road.Player.PollMsg, what: "the servants after role entry");
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// A singleton of the client library, so this data belongs to the process and not to one road.
    /// </summary>
    private static DialogServantData Hub => ZRDataSubjectManager.Instance.GetData<DialogServantData>();

    [Fact]
    public void Both_line_ups_have_the_clients_own_figures()
    {
        // The start alone is enough: the server works out its expected units at that point, before
        // the client creates any.
        _road.Player.SendMsg(MessageBody.Frame(new BattleStartMessage.Request(SandboxStory.FirstChapter, 100002, SandboxBattle.Story, 1, "", "", "", "", 0)));
        Wait.Until(() => _road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId) != null, _road.Player.PollMsg, what: "the start");
        var units = _road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId)!.Expected;
        // Six enemies, as the deaths in the story battle show, and three friends. The count keeps
        // the loop from passing on a short list.
        Assert.Equal(9, units.Count);
        foreach (var u in units)
        {
            Assert.True(Hub.GetNewCombatServant(u.DataId, out var unit, true), $"the client figures {u.DataId}");
            var a = unit!.Attribute;
            // The order has to match the server's Attributes index by index; hit points, for
            // example, stand at index 5 in both.
            float[] client = [a.Attack, a.MagicAttack, a.Defense, a.MagicDefense, a.Speed, a.Hp, a.Mp, a.Hit, a.Dodge, a.CrticalStrike, a.Fortitude, a.CrticalStrikeHurt];
            // Compared without tolerance, since both sides play turns by these numbers and a small
            // difference could change an order or a death. Just the first twelve are covered.
            Assert.Equal(client, u.Attributes.Take(12));
        }
    }
}
