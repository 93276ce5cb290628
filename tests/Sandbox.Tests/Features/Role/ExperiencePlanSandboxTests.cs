using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>
/// The experience plan of docs/experience.md played against the sandbox with the sample tables: a new
/// role's first day, step by step at a player's pace, each step paying exactly the experience the plan
/// counts; level 20 comes within 30 minutes of play and level 30 within 60.
/// </summary>
public sealed class ExperiencePlanSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;

    private readonly FeatureRoad _road;

    public ExperiencePlanSandboxTests()
    {
        var commands = new CommandsSet();
        Probe<BattleStartMessage.Response>.Register(commands);
        Probe<CreateCombatUnitMessage.Response>.Register(commands);
        Probe<CombatSkipMessage.Response>.Register(commands);
        Probe<BattleOverMessage.Response>.Register(commands);
        Probe<ChangeSceneMessage.Push>.Register(commands);
        Probe<PurchaseChallengeMessage.Response>.Register(commands);
        Probe<RapidStrikeMessage.Response>.Register(commands);
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(Tables), servantTables: SandboxServantTables.FromFolder(Tables),
            battleTables: SandboxBattleTables.FromFolder(Tables), taskTables: SandboxTaskTables.FromFolder(Tables),
            activityTables: SandboxActivityTables.FromFolder(Tables), titleTables: SandboxTitleTables.FromFolder(Tables));
        _road.Features.Get<SandboxBattle>().NewRandom = static () => new Random(5);
    }

    public void Dispose() => _road.Dispose();

    private RoleInfoState Role => _road.Server.RoleInfo.StateOf(_road.RoleId);

    /// <summary>All the experience the role holds since level 10 began (500 × level a level).</summary>
    private ulong Earned
    {
        get
        {
            var role = Role;
            ulong sum = role.Experience;
            for (uint level = 10; level < role.Level; level++) sum += 500UL * level;
            return sum;
        }
    }

    /// <summary>A story level played to its end by the skip, as a player skips a level already in hand.</summary>
    private void Battle(uint chapter, uint level)
    {
        _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(new(chapter, level, chapter == SandboxStory.DifficultChapter ? SandboxBattle.Elite : SandboxBattle.Story, 1, "", "", "", "", 0));
        var combat = _road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId)!;
        var units = combat.Expected.OrderBy(u => u.Camp).ThenBy(u => u.Station)
            .Select((u, i) => new CreateCombatUnitMessage.Unit(u.DataId, u.UnitType, u.Camp, u.Station, 100f * u.Station, -50f, (byte)(u.Camp == 1 ? 1 : 0), (uint)i))
            .ToList();
        _road.Ask<CreateCombatUnitMessage.Response, CreateCombatUnitMessage.Request>(new(new ValueList<CreateCombatUnitMessage.Unit>(units)));
        var skip = _road.Ask<CombatSkipMessage.Response, CombatSkipMessage.Request>(new());
        var over = _road.Ask<BattleOverMessage.Response, BattleOverMessage.Request>(new(skip.Outcome, skip.Rounds, true, 0));
        Assert.True(over.Star == 3, $"level {level} won with {over.Star} stars");
        _road.Ask<ChangeSceneMessage.Push, ChangeSceneMessage.Request>(new(SandboxBattle.MainScene));
    }

    /// <summary>The level's challenges bought back (50 gold), then the ten-run sweep paid with gold.</summary>
    private void SweepTen(uint chapter, uint level)
    {
        Assert.Equal(1, _road.Ask<PurchaseChallengeMessage.Response, PurchaseChallengeMessage.Request>(new(level)).RetCode);
        SweepLeft(chapter, level);
    }

    /// <summary>The ten-run sweep paid with gold, run by the server as far as the level's challenges go; none left after.</summary>
    private void SweepLeft(uint chapter, uint level)
    {
        var reply = _road.Ask<RapidStrikeMessage.Response, RapidStrikeMessage.Request>(new(chapter, level, 10, true));
        Assert.Equal((RapidStrikeMessage.Valid, 0), (reply.RetCode, reply.ChallengesLeft));
    }

    private void Send<T>(T request) where T : IMessageBody<T> => _road.Player.SendMsg(MessageBody.Frame(request));

    private const uint First = SandboxStory.FirstChapter, Second = SandboxStory.SecondChapter, Elite = SandboxStory.DifficultChapter;

    /// <summary>The plan's steps: what the player does, the minutes it takes and the experience it pays.</summary>
    private IEnumerable<(string Step, double Minutes, uint Experience, Action Play)> Plan() =>
    [
        ("schedule: greetings", 1, 1000, () => Send(new ScheduleRewardMessage.Request(7001))),
        ("liveness box 1", 0.5, 1000, () => Send(new ScheduleOpenBoxMessage.Request(1))),
        ("story 1-2", 2, 2500, () => Battle(First, 100002)),
        ("story 1-3", 2, 3000, () => Battle(First, 100003)),
        ("story 2-1", 2, 3500, () => Battle(Second, 100201)),
        ("story 2-2", 2, 4000, () => Battle(Second, 100202)),
        ("sweep 1-2 ×10", 1, 11000, () => SweepTen(First, 100002)),
        ("sweep 1-3 ×10", 1, 12000, () => SweepTen(First, 100003)),
        ("sweep 2-1 ×10", 1, 13000, () => SweepTen(Second, 100201)),
        ("sweep 2-2 ×10", 1, 14000, () => SweepTen(Second, 100202)),
        ("elite 1-1", 2, 8000, () => Battle(Elite, 200001)),
        ("sweep elite 1-1: its four left of five", 1, 10000, () => SweepLeft(Elite, 200001)),
        ("sweep elite 1-1 ×5 bought back", 1, 12500, () => SweepTen(Elite, 200001)),
        ("sweep 1-2 ×10 again", 1, 11000, () => SweepTen(First, 100002)),
        ("sweep 1-3 ×10 again", 1, 12000, () => SweepTen(First, 100003)),
        ("sweep 2-1 ×10 again", 1, 13000, () => SweepTen(Second, 100201)),
        ("sweep 2-2 ×10 again", 1, 14000, () => SweepTen(Second, 100202)),
        ("sweep 1-2 ×10 a third time", 1, 11000, () => SweepTen(First, 100002)),
        ("sweep 1-3 ×10 a third time", 1, 12000, () => SweepTen(First, 100003)),
        ("sweep 2-1 ×10 a third time", 1, 13000, () => SweepTen(Second, 100201)),
        ("sweep 2-2 ×10 a third time", 1, 14000, () => SweepTen(Second, 100202)),
    ];

    [Fact]
    public void A_new_role_played_by_the_plan_reaches_level_20_within_30_minutes_and_level_30_within_60()
    {
        Assert.Equal((10u, 350u), (Role.Level, Role.Experience));
        double minutes = 0;
        double? at20 = null, at30 = null;
        ulong expected = Earned;
        foreach (var (step, took, experience, play) in Plan())
        {
            minutes += took;
            // the server's clock keeps the player's pace (the online tiers count it)
            _road.Clock.Advance(TimeSpan.FromMinutes(took));
            expected += experience;
            play();
            Wait.Until(() => Earned >= expected, _road.Player.PollMsg, what: step);
            Assert.True(Earned == expected, $"{step}: {Earned} earned, the plan counts {expected}");
            if (Role.Level >= 20) at20 ??= minutes;
            if (Role.Level >= 30) at30 ??= minutes;
        }
        Assert.True(at20 <= 30, $"level 20 after {at20} minutes");
        Assert.True(at30 <= 60, $"level 30 after {at30} minutes");
        Assert.Equal((30u, 850u), (Role.Level, Role.Experience));
        var bag = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId);
        // experience is never an item of the bag; 13 purchases of 50 and 129 gold runs of 10 leave 60 of 2,000
        Assert.Equal(0UL, bag.Held(SandboxBag.ExperienceItem));
        Assert.Equal(60UL, bag.Held(SandboxStory.Gold));
    }
}
