/*
 * Sends seven kinds of palace action from one logged-in role to another and compares the result
 * code, and then the target's event log, with expected values. The constructor registers the
 * response probes, starts the road with them, logs the second role in and replaces the intrigue
 * tables. A test first sets grades straight in the server's store, then calls Act, which builds
 * the request for the action and lets Ask wait for its answer. All probes append to one shared
 * list, so Ask tells answers apart by their type.
 */
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>
/// The grades each targeted palace action asks of the doer and of the target, against rows that ask grade 3 of the
/// doer and grade 2 of the target: both bounds on each side, and the target's log of an action done to her.
/// </summary>
public sealed class IntrigueGradesSandboxTests : IDisposable
{
    private const uint OwnGrade = 3, TargetGrade = 2;
    private readonly List<object> _own = new();
    private readonly FeatureRoad _road;
    private readonly IPlayerService _other;

    public IntrigueGradesSandboxTests()
    {
        var c = new CommandsSet();
        c.Register<Probe<GongdouMessage.Response>>().Got = _own;
        c.Register<Probe<GreetingMessage.Response>>().Got = _own;
        c.Register<Probe<KneadFaceMessage.Response>>().Got = _own;
        c.Register<Probe<PromotionOtherMessage.Response>>().Got = _own;
        c.Register<Probe<SummonOtherMessage.Response>>().Got = _own;
        c.Register<Probe<ShutupOtherMessage.Response>>().Got = _own;
        _road = new FeatureRoad(commands: c);
        _other = _road.LogInOther(new CommandsSet());
        var tables = new SandboxIntrigueTables();
        // Every row gets the same two grades, so a difference between results comes from the
        // action's own rules and not from its row.
        foreach (byte kind in new byte[] { 1, 2, 3, 5, 7, 8, 12 })
            tables.ByKind[kind] = new SandboxIntrigueAction(kind, kind, 5, OwnGrade, TargetGrade, 10, 0);
        Intrigue.Tables = tables;
    }

    public void Dispose()
    {
        _other.Close();
        _road.Dispose();
    }

    private SandboxPalaceIntrigue Intrigue => _road.Features.Get<SandboxPalaceIntrigue>();
    private RoleRecord Own => _road.ServerSide.Role!;
    private RoleRecord Other => _road.Server.Roles.AllRolesOf(FeatureRoad.OtherUid)[0];

    /// <summary>
    /// The grade is carried by the post number, 1000 plus the grade: grade 3 is stored as post
    /// 1003. It is written directly, without any message from the client.
    /// </summary>
    private void SetGrade(RoleRecord role, uint grade) => _road.Features.Get<SandboxOfficial>().Store.Update(role.Id, s => s.Post = 1000 + grade);

    /// <summary>
    /// Counts the answers of this type before sending, so one left from an earlier request cannot
    /// end the wait; the promotion test asks twice and needs this.
    /// </summary>
    private T Ask<T>(AbstractBinaryMsgWriter request)
    {
        int before = _own.OfType<T>().Count();
        _road.Send(() => _own.OfType<T>().Count() > before, request);
        return _own.OfType<T>().Last();
    }

    /// <summary>The result byte of one action of <paramref name="kind"/> on <paramref name="target"/>.</summary>
    private byte Act(string kind, string target) => kind switch
    {
        "visit" => Ask<GongdouMessage.Response>(MessageBody.Frame(new GongdouMessage.Request(2, target, "", 0, 0, 0))).Result,
        "rumour" => Ask<GongdouMessage.Response>(MessageBody.Frame(new GongdouMessage.Request(7, target, "", 0, 0, 0))).Result,
        "greeting" => Ask<GreetingMessage.Response>(MessageBody.Frame(new GreetingMessage.Request(target, ""))).Result,
        "duel" => Ask<KneadFaceMessage.Response>(MessageBody.Frame(new KneadFaceMessage.Request(target, ""))).Result,
        "promotion" => Ask<PromotionOtherMessage.Response>(MessageBody.Frame(new PromotionOtherMessage.Request(target, ""))).Result,
        "summons" => Ask<SummonOtherMessage.Response>(MessageBody.Frame(new SummonOtherMessage.Request(target, ""))).State,
        _ => Ask<ShutupOtherMessage.Response>(MessageBody.Frame(new ShutupOtherMessage.Request(target, ""))).State,
    };

    /// <summary>
    /// Result 1 means done, but refusal codes differ by action: too low an own grade gives 0 for a
    /// visit, 3 for a greeting and 5 for a promotion. Some actions also have an upper bound on the
    /// target. With own grade 3, a duel accepts target 3 and refuses 4, while a promotion accepts 7
    /// and refuses 8.
    /// </summary>
    public static TheoryData<string, uint, uint, byte> Grades => new()
    {
        // action, own grade, target grade, result
        { "visit", 2, 2, 0 }, { "visit", 3, 1, 0 }, { "visit", 3, 2, 1 },
        { "rumour", 2, 2, 0 }, { "rumour", 3, 1, 0 }, { "rumour", 3, 2, 1 },
        { "greeting", 2, 2, 3 }, { "greeting", 3, 1, 4 }, { "greeting", 3, 2, 1 },
        { "duel", 2, 2, 3 }, { "duel", 3, 1, 4 }, { "duel", 3, 4, 6 }, { "duel", 3, 3, 1 }, { "duel", 3, 2, 1 },
        { "promotion", 2, 2, 5 }, { "promotion", 3, 1, 3 }, { "promotion", 3, 2, 1 }, { "promotion", 3, 7, 1 }, { "promotion", 3, 8, 4 },
        { "summons", 2, 2, 6 }, { "summons", 3, 1, 3 }, { "summons", 3, 4, 4 }, { "summons", 3, 3, 1 }, { "summons", 3, 2, 1 },
        { "silencing", 2, 2, 4 }, { "silencing", 3, 1, 6 }, { "silencing", 3, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Grades))]
    public void A_targeted_action_asks_both_grades_and_one_done_is_in_the_targets_log(string kind, uint own, uint target, byte result)
    {
        SetGrade(Own, own);
        SetGrade(Other, target);
        string otherId = SandboxFriends.IdOf(Other);

        Assert.True(result == Act(kind, otherId), $"{kind} by grade {own} on grade {target}");

        // Filtered by the doer's uid, so entries from anyone else in the target's log do not
        // count.
        var logged = Intrigue.EventLogs.Get(Other.Id, static () => new EventLogState()).Events.Where(e => e.InitiatorId == Own.Uid).ToList();
        Assert.Equal(result == 1 ? 1 : 0, logged.Count);
    }

    [Fact]
    public void A_promotion_asks_the_target_for_level_nine()
    {
        // Grades 3 and 2 meet both bounds, which leaves the level to decide: 8 is refused with 3,
        // 9 passes.
        SetGrade(Own, 3);
        SetGrade(Other, 2);
        void Level(uint level) => _road.Server.RoleInfo.Store.Update(Other.Id, static () => new RoleInfoState(), s => s with { Level = level });
        Level(8);
        Assert.Equal(3, Act("promotion", SandboxFriends.IdOf(Other)));
        Level(9);
        Assert.Equal(1, Act("promotion", SandboxFriends.IdOf(Other)));
    }

    private sealed class Probe<T>() : ResponseToLs(T.Id) where T : IMessageBody<T>
    {
        /// <summary>
        /// Not readonly, because the constructor above swaps in the shared list after registration.
        /// </summary>
        public List<object> Got = new();

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Got.Add(T.Read(reader));
    }
}
