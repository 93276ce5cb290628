using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>
/// The experience plans of docs/experience.md played against the sandbox with the sample tables: a new
/// role's first day, step by step at a player's pace, each step paying exactly the experience the plan
/// counts. With gold, level 20 comes within 30 minutes of play and level 30 within 60; without spending
/// any, by the main line, within 45 and 120.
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
        Probe<SingleMainRedDotMessage.Response>.Register(commands);
        Probe<GreetingMessage.Response>.Register(commands);
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(Tables), servantTables: SandboxServantTables.FromFolder(Tables),
            battleTables: SandboxBattleTables.FromFolder(Tables), taskTables: SandboxTaskTables.FromFolder(Tables),
            activityTables: SandboxActivityTables.FromFolder(Tables), titleTables: SandboxTitleTables.FromFolder(Tables));
        _road.Features.Get<SandboxBattle>().NewRandom = static () => new Random(5);
        _road.Features.Get<SandboxPalaceIntrigue>().Tables = SandboxIntrigueTables.FromFolder(Tables);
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
    private void Battle(uint chapter, uint level) =>
        Fight(new(chapter, level, chapter == SandboxStory.DifficultChapter ? SandboxBattle.Elite : SandboxBattle.Story, 1, "", "", "", "", 0), $"level {level}");

    /// <summary>An arena challenge of the first robot, played to its end by the skip.</summary>
    private void ArenaChallenge()
    {
        var role = _road.ServerSide.Role!;
        Fight(new(SandboxArena.ChallengeLevel, SandboxArena.ChallengeLevel, SandboxArena.BattleType, 1, role.Uid, "90001", role.Name, "宫女小翠", SandboxArena.ArenaSign), null);
    }

    /// <summary>A battle started, its units placed, skipped to its end and left; a named battle must be won with three stars.</summary>
    private void Fight(BattleStartMessage.Request start, string? won)
    {
        _road.Ask<BattleStartMessage.Response, BattleStartMessage.Request>(start);
        var combat = _road.Features.Get<SandboxBattle>().CombatOf(_road.RoleId)!;
        var units = combat.Expected.OrderBy(u => u.Camp).ThenBy(u => u.Station)
            .Select((u, i) => new CreateCombatUnitMessage.Unit(u.DataId, u.UnitType, u.Camp, u.Station, 100f * u.Station, -50f, (byte)(u.Camp == 1 ? 1 : 0), (uint)i))
            .ToList();
        _road.Ask<CreateCombatUnitMessage.Response, CreateCombatUnitMessage.Request>(new(new ValueList<CreateCombatUnitMessage.Unit>(units)));
        var skip = _road.Ask<CombatSkipMessage.Response, CombatSkipMessage.Request>(new());
        var over = _road.Ask<BattleOverMessage.Response, BattleOverMessage.Request>(new(skip.Outcome, skip.Rounds, true, 0));
        if (won != null) Assert.True(over.Star == 3, $"{won} won with {over.Star} stars");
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

    /// <summary>The day's five greetings, each accepted: the schedule's 请安 is done.</summary>
    private void GreetFive()
    {
        for (int i = 0; i < 5; i++)
            Assert.Equal(GreetingMessage.Response.Succ, _road.Ask<GreetingMessage.Response, GreetingMessage.Request>(new(SandboxFriendBots.BondPartner, "bot")).Result);
    }

    private void Send<T>(T request) where T : IMessageBody<T> => _road.Player.SendMsg(MessageBody.Frame(request));

    /// <summary>A quest handed in (or an offered one accepted) by its type.</summary>
    private void Submit(byte type, uint quest) => Send(new SubmitTaskMessage.Body(type, quest.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    private void Claim(uint quest) => Submit(SandboxTaskTables.SystemType, quest);

    /// <summary>The ten-run sweep paid with coupons, run as far as the level's challenges go; none left after.</summary>
    private void SweepWithCoupons(uint chapter, uint level)
    {
        var reply = _road.Ask<RapidStrikeMessage.Response, RapidStrikeMessage.Request>(new(chapter, level, 10, false));
        Assert.Equal((RapidStrikeMessage.Valid, 0), (reply.RetCode, reply.ChallengesLeft));
    }

    private bool Completed(uint quest) => _road.Features.Get<SandboxQuests>().QuestOf(_road.ServerSide.Role!, quest)?.State == SandboxQuest.Completed;

    private const byte SideType = 5;

    /// <summary>
    /// The free plan's steps: the main line followed from the prologue's quests, each entrance it names
    /// reached as a player reaches it, the story levels' first clears and their challenges swept with the
    /// coupons the main line pays. A step that pays nothing ends when its quest is completed.
    /// </summary>
    private IEnumerable<(string Step, double Minutes, uint Experience, Action Play, uint Quest)> FreePlan()
    {
        var role = _road.ServerSide.Role!;
        return
        [
            ("the task screen opened", 1, 0, () => Send(new SingleMainRedDotMessage.Request(10017, 1)), 1001),
            ("main 初入宫闱 claimed", 0.5, 500, () => Claim(1001), 0),
            ("嬷嬷 visited", 1, 0, () => Send(new NpcVisitMessage.Body(20001, 0, 0)), 1002),
            ("main 拜见嬷嬷 claimed", 0.5, 500, () => Claim(1002), 0),
            ("main 初显身手 claimed", 0.5, 1200, () => Claim(1003), 0),
            ("story 1-2", 2, 2500, () => Battle(First, 100002), 0),
            ("main 剧情初探 claimed", 0.5, 2000, () => Claim(1004), 0),
            ("an arena challenge", 2, 0, ArenaChallenge, 1005),
            ("main 演武初试 claimed", 0.5, 2000, () => Claim(1005), 0),
            ("five greetings", 1.5, 0, GreetFive, 7001),
            ("schedule: 请安 claimed", 0.5, 1000, () => Send(new ScheduleRewardMessage.Request(7001)), 0),
            ("liveness box 1", 0.5, 1000, () => Send(new ScheduleOpenBoxMessage.Request(1)), 0),
            ("side 御花园散心 claimed", 0.5, 500, () => Submit(SideType, 5001), 0),
            ("side 嬷嬷的嘱托 accepted, 嬷嬷 visited, claimed", 1, 500, () =>
            {
                Submit(SideType, 5002);
                Send(new NpcVisitMessage.Body(20001, 0, 0));
                Submit(SideType, 5002);
            }, 0),
            ("a stranger applied to", 1, 0, () => Send(new ApplyFriendMessage.Request(SandboxFriendBots.StrangerMid)), 1006),
            ("main 结交好友 claimed", 0.5, 4000, () => Claim(1006), 0),
            ("the album opened", 1, 0, () => Send(new PhotoMessages.ShowRequest(role.Uid)), 1007),
            ("main 宫中留影 claimed", 0.5, 4000, () => Claim(1007), 0),
            ("the pets opened", 1, 0, () => Send(new PetListMessage.Request()), 1008),
            ("main 萌宠相伴 claimed", 0.5, 5000, () => Claim(1008), 0),
            ("an outfit saved in the wardrobe", 1, 0, () => Send(new SkinMessages.SaveRequest(
                _road.Features.Get<SandboxSkins>().SkinsOf(role).Owned.Where(o => o.Equip).Select(o => o.OnlyId).Take(1).ToList())), 1009),
            ("main 衣橱换装 claimed", 0.5, 5000, () => Claim(1009), 0),
            // 剧情进阶's go opens the newest chapter's open level: 1-3, whose clear opens chapter 2, then 2-1 and 2-2
            ("story 1-3", 2, 3000, () => Battle(First, 100003), 0),
            ("story 2-1", 2, 3500, () => Battle(Second, 100201), 0),
            ("story 2-2", 2, 4000, () => Battle(Second, 100202), 0),
            ("main 剧情进阶 claimed (20 sweep coupons)", 0.5, 6000, () => Claim(1010), 0),
            ("elite 1-1", 2, 8000, () => Battle(Elite, 200001), 0),
            ("main 精英初战 claimed (20 sweep coupons)", 0.5, 6000, () => Claim(1011), 0),
            // 2-2's sweep brings level 20 with 650 over it: the level-20 quests leave the role at 24, 步步高升 under way
            ("sweep 2-2: its nine left, coupons", 1, 12600, () => SweepWithCoupons(Second, 100202), 0),
            ("main 崭露头角 claimed", 0.5, 8000, () => Claim(1012), 0),
            ("the companions opened", 1, 0, () => Send(new CompanionNpcMessage.Request(CompanionNpcMessage.GetCurrentBgmMusicId)), 1013),
            ("main 伴侣相伴 claimed", 0.5, 20000, () => Claim(1013), 0),
            ("the seek hall opened", 1, 0, () => Send(new SeekPredestinyDataMessage.Request(1)), 1014),
            ("main 姻缘初识 claimed", 0.5, 20000, () => Claim(1014), 0),
            ("步步高升's go at level 24", 0.5, 0, () => Assert.Equal((24u, 5650u, false), (Role.Level, Role.Experience, Completed(1015))), 0),
            ("sweep 1-2: its nine left, coupons", 1, 9900, () => SweepWithCoupons(First, 100002), 0),
            ("sweep 1-3: its nine left, coupons", 1, 10800, () => SweepWithCoupons(First, 100003), 0),
            ("sweep 2-1: its nine left, coupons", 1, 11700, () => SweepWithCoupons(Second, 100201), 0),
            ("sweep elite 1-1: its four left, coupons", 1, 10000, () => SweepWithCoupons(Elite, 200001), 0),
            ("main 步步高升 claimed", 0.5, 35000, () => Claim(1015), 0),
        ];
    }

    private const uint First = SandboxStory.FirstChapter, Second = SandboxStory.SecondChapter, Elite = SandboxStory.DifficultChapter;

    /// <summary>The plan's steps: what the player does, the minutes it takes and the experience it pays.</summary>
    private IEnumerable<(string Step, double Minutes, uint Experience, Action Play)> Plan() =>
    [
        ("five greetings", 1.5, 0, GreetFive),
        ("schedule: 请安 claimed", 0.5, 1000, () => Send(new ScheduleRewardMessage.Request(7001))),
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
    public void A_new_role_that_spends_no_gold_reaches_level_20_within_45_minutes_and_level_30_within_120_by_the_main_line()
    {
        Assert.Equal((10u, 350u), (Role.Level, Role.Experience));
        ulong coupons = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(SandboxStory.SweepCoupon);
        double minutes = 0;
        double? at20 = null, at30 = null;
        ulong expected = Earned;
        foreach (var (step, took, experience, play, quest) in FreePlan())
        {
            minutes += took;
            _road.Clock.Advance(TimeSpan.FromMinutes(took));
            expected += experience;
            play();
            if (quest != 0) Wait.Until(() => Completed(quest), _road.Player.PollMsg, what: step);
            else Wait.Until(() => Earned >= expected, _road.Player.PollMsg, what: step);
            Assert.True(Earned == expected, $"{step}: {Earned} earned, the plan counts {expected}");
            if (Role.Level >= 20) at20 ??= minutes;
            if (Role.Level >= 30) at30 ??= minutes;
        }
        Assert.True(at20 <= 45, $"level 20 after {at20} minutes");
        Assert.True(at30 <= 120, $"level 30 after {at30} minutes");
        Assert.Equal((30u, 3550u), (Role.Level, Role.Experience));
        // no gold spent: the 2,000 the role starts with and the 10 of 初显身手; the main line's 40 coupons all swept
        var bag = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId);
        Assert.Equal(2010UL, bag.Held(SandboxStory.Gold));
        Assert.Equal(coupons, bag.Held(SandboxStory.SweepCoupon));
        Assert.Equal(0, _road.IgnoredCount);
        // the main line leads on: its level-30 goal waits to be claimed
        Assert.True(Completed(1016), "名动后宫 is not ready at level 30");
    }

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
