using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The palace actions (module 28): the day's counts (28/2, announced after role entry and when the server's
/// day turns with broadcast kind 37, and pushed again after every counted action), visits (28/1), drinking (28/10) and greetings
/// (28/40), promotions (28/11), summons (28/14), silencing (28/9) and the day's salary (28/5, 28/6). The
/// target of a promotion, summons or silencing hears it when online (28/12, 28/15, 28/19); grace to the world
/// (28/16) is told to the others online (28/17) and answered with the day's graces (28/18). The server
/// keeps the counts in the database and checks the count, both grades, self, the target and friendship;
/// feats are paid into the bag. A refused action changes nothing.
/// </summary>
public sealed partial class SandboxPalaceIntrigue : ISandboxFeature, ISandboxPalaceIntrigue, ISandboxLateTables
{
    public const int DayCountKind = 37;

    /// <summary>The broadcast that has the client check the day's salary again (28, 5), sent when the server's day turns.</summary>
    public const int SalaryResetKind = 59;
    public const byte Greeting = 1, PayAVisit = 2, Drinking = 4, Rumour = 7, Enze = 11, ReturnAVisit = 101;
    public const uint FeatsItem = 500064;

    /// <summary>The role's official grade as the role record gives it.</summary>
    public const uint RoleGrade = 9;

    /// <summary>The counts of a kind the tables do not name.</summary>
    public const int DefaultDayNumber = 5;

    /// <summary>The kinds counted per day.</summary>
    public static readonly System.Collections.Immutable.ImmutableArray<byte> Kinds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, ReturnAVisit];

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    private IIntrigueStore? _store;
    private ISalaryStore? _salaries;

    public SandboxPalaceIntrigue(SandboxFeatures features, IIntrigueStore? store = null)
    {
        _features = features;
        _server = features.Server;
        _store = store;
    }

    public SandboxFriends Friends => _features.Get<SandboxFriends>();

    public IIntrigueStore Store => _store ??= new SqliteIntrigueStore(_server.Database);

    public ISalaryStore Salaries => _salaries ??= new SqliteSalaryStore(_server.Database);

    /// <summary>A role's official grade.</summary>
    public uint GradeOf(RoleRecord role) => OfficialGrade(role);

    /// <summary>The action rows the server decides by (set by the host from the shipped tables).</summary>
    public SandboxIntrigueTables Tables { get; set; } = SandboxIntrigueTables.Empty;

    public void GiveTablesTo(SandboxFeatures twin) => twin.Get<SandboxPalaceIntrigue>().Tables = Tables;

    /// <summary>Where the set-up commands are registered.</summary>
    private ISandboxGm Gm => _features.Get<ISandboxGm>();

    /// <summary>Where feats are paid.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    /// <summary>A role's official grade.</summary>
    private uint OfficialGrade(RoleRecord role) => _features.Get<ISandboxOfficial>().GradeOf(role);

    /// <summary>A palace action the server saw succeed, with the research type a task may count it under.</summary>
    public event Action<SandboxSession, uint>? ActionSucceeded;

    /// <summary>The task goal a greeting counts for (the greeting's jump).</summary>
    public const uint GreetingResearch = 84;

    public void Attach()
    {
        _features.Get<ISandboxFlowers>().Gifted += (giver, recipient, _, flower, count) => LogFlowerGift(giver, recipient, flower, count);
        _ = Store;
        _ = Salaries;
        _server.RoleEntered += s => _server.Broadcasts.Push(s, DayCountKind);
        _server.RegisterGameHandler(DayCountRefreshMessage.Id, CountsAsked);
        _server.RegisterGameHandler(GongdouMessage.Id, Generic);
        _server.RegisterGameHandler(DrinkingWithFriendMessage.Id, Drink);
        _server.RegisterGameHandler(GreetingMessage.Id, Greet);
        _server.RegisterGameHandler(PromotionOtherMessage.Id, Promote);
        _server.RegisterGameHandler(SummonOtherMessage.Id, Summon);
        _server.RegisterGameHandler(ShutupOtherMessage.Id, ShutUp);
        _server.RegisterGameHandler(CheckCanGetSalaryMessage.Id, SalaryAsked);
        _server.RegisterGameHandler(GetSalaryMessage.Id, SalaryTaken);
        _server.RegisterGameHandler(ZadaAllMessage.Id, Grace);
        _server.RegisterGameHandler(KneadFaceMessage.Id, Duel);
        _server.RegisterGameHandler(KneadFacePushMessage.Id, DuelNotice);
        AttachEnvelopes();
        AttachEventLog();
        AttachCoTourism();
        _server.OnDayTurn(DayTurned);
    }

    /// <summary>When the server's day turns, the roles online ask again for their new day's counts and salary.</summary>
    private void DayTurned()
    {
        _server.Broadcasts.Push(DayCountKind);
        _server.Broadcasts.Push(SalaryResetKind);
    }

    private string Today => _server.Options.Time.DayKey();

    public int DayNumber(byte kind) => kind == ReturnAVisit
        ? Tables.ByKind.TryGetValue(PayAVisit, out var visit) && visit.ReturnVisits > 0 ? visit.ReturnVisits : DefaultDayNumber
        : Tables.ByKind.TryGetValue(kind, out var row) ? row.DayNumber : DefaultDayNumber;

    private IntrigueState Start() => Fresh(new IntrigueState());

    private IntrigueState Fresh(IntrigueState s)
    {
        s.Day = Today;
        s.Left = new SortedDictionary<byte, int>(Kinds.ToDictionary(k => k, DayNumber));
        s.ZadaUsed = 0;
        return s;
    }

    private T Update<T>(long roleId, Func<IntrigueState, T> change) => Store.Update(roleId, Start, s =>
    {
        if (s.Day != Today) Fresh(s);
        return change(s);
    });

    public IntrigueState StateOf(long roleId) => Update(roleId, static s => s);

    private void CountsAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<DayCountRefreshMessage.Request>(session, reader, static _ => null) == null) return;
        SendCounts(session);
    }

    private void SendCounts(SandboxSession session)
    {
        var s = StateOf(session.Role!.Id);
        var counts = new ValueList<DayCountRefreshMessage.DayCount>(s.Left.Select(static p => new DayCountRefreshMessage.DayCount(p.Key, p.Value)));
        session.Send(MessageBody.Frame(new DayCountRefreshMessage.Response(counts, DayNumber(Enze), s.ZadaUsed)));
    }

    /// <summary>Takes one of the day's count of a kind; false when none is left.</summary>
    private bool TakeOne(long roleId, byte kind, out int left)
    {
        int after = 0;
        bool taken = Update(roleId, s =>
        {
            int have = s.Left.GetValueOrDefault(kind);
            if (have <= 0) return false;
            s.Left[kind] = after = have - 1;
            return true;
        });
        left = taken ? after : 0;
        return taken;
    }

    private uint FeatsOf(byte kind) => Tables.ByKind.TryGetValue(kind, out var row) ? row.Feats : 0;

    /// <summary>The target's grade window of an action: own grade and the target's, each at least the row's requirement.</summary>
    private bool GradesAllow(byte kind, RoleRecord role, uint targetGrade) =>
        !Tables.ByKind.TryGetValue(kind, out var row) || (GradeOf(role) >= row.OwnGrade && targetGrade >= row.TargetGrade);

    /// <summary>Changes a role's charm by the amount given (a negative one takes), kept with the flowers that bring it.</summary>
    private uint ChangeCharm(RoleRecord role, long change) => _features.Get<ISandboxFlowers>().ChangeCharm(role, change);

    private void Succeeded(SandboxSession session, byte kind, uint researchType)
    {
        uint feats = FeatsOf(kind);
        if (feats > 0) Bag.Grant(session.Role!.Id, FeatsItem, feats);
        if (Tables.ByKind.TryGetValue(kind, out var row) && row.Charm > 0) ChangeCharm(session.Role!, row.Charm);
        SendCounts(session);
        ActionSucceeded?.Invoke(session, researchType);
    }

    // ---- 28/1 ----

    private static string? GenericFault(GongdouMessage.Request r) => r.Kind is PayAVisit or Rumour or ReturnAVisit ? null
        : "kind " + r.Kind + " is not a generic action";

    private void Generic(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<GongdouMessage.Request>(session, reader, GenericFault);
        if (r == null) return;
        var role = session.Role!;
        var target = Friends.RecordOf(r.TargetId, role.District);
        if (target == null || r.TargetId == SandboxFriends.IdOf(role))
        {
            session.Ignore("palace action on no other player");
            return;
        }
        if (r.Kind == ReturnAVisit && !EventLogs.Get(role.Id, static () => new EventLogState()).Events.Any(e => e.Kind == EventVisit && e.InitiatorId == r.TargetId))
        {
            session.Ignore("return visit without a visit of " + r.TargetId + " in the event log");
            return;
        }
        int left = StateOf(role.Id).Left.GetValueOrDefault(r.Kind);
        bool allowed = GradesAllow(r.Kind, role, target.OfficialGrade) && !(r.Kind == Rumour && Friends.AreFriends(role.Id, r.TargetId));
        byte result;
        int feats = 0;
        if (!allowed) result = 0;
        else if (!TakeOne(role.Id, r.Kind, out left)) result = GongdouMessage.Response.DayCountLimit;
        else
        {
            result = GongdouMessage.Response.Succ;
            feats = (int)FeatsOf(r.Kind);
        }
        session.Send(MessageBody.Frame(new GongdouMessage.Response(r.Kind, left, result, feats, target.NickName, target.OnlyId)));
        if (result != GongdouMessage.Response.Succ) return;
        // a visit or a rumour is the target's record; a return visit is the returner's (its row names the one visited)
        LogEvent(role, target.OnlyId, r.Kind switch { PayAVisit => EventVisit, ReturnAVisit => EventReturnVisit, _ => EventGossip },
            initiatorCopy: r.Kind == ReturnAVisit, receiverCopy: r.Kind != ReturnAVisit);
        // a rumour costs its target charm
        if (Tables.ByKind.TryGetValue(r.Kind, out var row) && row.CharmTaken > 0 && _server.Roles.Find(role.District, target.NickName) is { } hurt)
            ChangeCharm(hurt, -(long)row.CharmTaken);
        Succeeded(session, r.Kind, r.Kind == PayAVisit ? 85u : 108u);
    }

    // ---- 28/10 ----

    public const byte DrinkDone = 1, DrinkLimit = 2, DrinkOther = 3;

    private void Drink(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<DrinkingWithFriendMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        var target = Friends.RecordOf(r.TargetId, role.District);
        byte result = target == null || !Friends.AreFriends(role.Id, r.TargetId) || !GradesAllow(Drinking, role, target.OfficialGrade) ? DrinkOther
            : TakeOne(role.Id, Drinking, out _) ? DrinkDone : DrinkLimit;
        session.Send(MessageBody.Frame(new DrinkingWithFriendMessage.Response(result, r.TargetId, target?.NickName ?? "")));
        if (result != DrinkDone) return;
        LogEvent(role, r.TargetId, EventDrinking, initiatorCopy: false);
        Succeeded(session, Drinking, 108);
    }

    // ---- 28/40 ----

    private void Greet(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<GreetingMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        var target = Friends.RecordOf(r.TargetId, role.District);
        if (target == null || r.TargetId == SandboxFriends.IdOf(role))
        {
            session.Ignore("greeting of no other player");
            return;
        }
        byte result;
        if (Tables.ByKind.TryGetValue(Greeting, out var row) && GradeOf(role) < row.OwnGrade) result = GreetingMessage.Response.OwnGradeLow;
        else if (row != null && target.OfficialGrade < row.TargetGrade) result = GreetingMessage.Response.TargetGradeOut;
        else if (!TakeOne(role.Id, Greeting, out _)) result = GreetingMessage.Response.CountError;
        else result = GreetingMessage.Response.Succ;
        int feats = result == GreetingMessage.Response.Succ ? (int)FeatsOf(Greeting) : 0;
        session.Send(MessageBody.Frame(new GreetingMessage.Response(result, target.OnlyId, target.NickName, feats)));
        if (result != GreetingMessage.Response.Succ) return;
        LogEvent(role, target.OnlyId, EventGreeting, initiatorCopy: false);
        Succeeded(session, Greeting, GreetingResearch);
    }
}
