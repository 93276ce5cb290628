using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The appointment tasks (module 45) without their screens: the task list (1), a speed-up with items (5),
/// the counts (8), a slot unlock (10), whether a task's detail may open (11) and appointments bought
/// with gold (12, within the VIP row's purchases). Tasks are handed out by the official career's
/// appointment work; until then the list is empty, a speed-up finds no running task and changes
/// nothing, and no slot can be unlocked. Results: 0 succeeded, 1 failed, 2 full.
/// </summary>
public sealed class SandboxAppointments : ISandboxFeature
{
    public const byte Succeed = 0, Failure = 1, FailForFull = 2;

    /// <summary>The appointments a day before any bought.</summary>
    public const uint DailyAppointments = 3;

    /// <summary>The gold one bought appointment costs.</summary>
    public const uint BuyPrice = 50;

    private readonly SandboxServer _server;

    public SandboxAppointments(SandboxServer server, IAppointmentStore? store = null)
    {
        _server = server;
        Store = store ?? new SqliteAppointmentStore(server.Database);
    }

    public IAppointmentStore Store { get; }

    /// <summary>Where gold is taken from (none: every purchase fails).</summary>
    public SandboxBag? Bag { get; set; }

    private string Today => _server.Options.Time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public void Attach()
    {
        _server.RegisterGameHandler(UpdateAppointTaskListMessage.Id, List);
        _server.RegisterGameHandler(UseAccelerateItemMessage.Id, SpeedUp);
        _server.RegisterGameHandler(UpdateAppointTimesMessage.Id, Counts);
        _server.RegisterGameHandler(UnlockAppointTaskMessage.Id, Unlock);
        _server.RegisterGameHandler(OpenChildAppointMessage.Id, OpenDetail);
        _server.RegisterGameHandler(AddAppointTimesByGoldMessage.Id, Buy);
    }

    /// <summary>The role's appointments as they stand today (a new day clears the day's counts).</summary>
    public AppointmentState StateOf(long roleId) => Store.Update(roleId, static () => new AppointmentState(), s =>
    {
        if (s.Day != Today)
        {
            s.Day = Today;
            s.UsedToday = 0;
            s.BoughtToday = 0;
            s.RefreshesToday = 0;
        }
        return s;
    });

    private uint RemainOf(AppointmentTask t)
    {
        if (t.EndsAt == 0) return 0;
        long left = t.EndsAt - _server.Options.Time.GetUtcNow().UtcTicks;
        return left <= 0 ? 0 : (uint)Math.Min(uint.MaxValue, left / TimeSpan.TicksPerSecond);
    }

    private UpdateAppointTaskListMessage.Task WireOf(AppointmentTask t) => new(t.Num, t.State, RemainOf(t), t.LeaderJob, t.LeaderQuality, t.LeaderNeed,
        new ValueList<UpdateAppointTaskListMessage.Commoner>(t.Commoners.Select(c => new UpdateAppointTaskListMessage.Commoner(c.Job, c.Quality))),
        t.State == UpdateAppointTaskListMessage.StartTask ? ValueList<UpdateAppointTaskListMessage.Appointed>.Empty
            : new ValueList<UpdateAppointTaskListMessage.Appointed>(t.Servants.Select(s => new UpdateAppointTaskListMessage.Appointed(s.Key, s.Value))));

    private void List(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<UpdateAppointTaskListMessage.Request>(_server, session, reader, static _ => null) == null) return;
        var state = StateOf(session.Role!.Id);
        session.Send(MessageBody.Frame(new UpdateAppointTaskListMessage.Response(new ValueList<UpdateAppointTaskListMessage.Task>(state.Tasks.Select(WireOf)))));
    }

    /// <summary>A speed-up needs a task under way, items held and a known speed-up item; none is known yet, so the task's time is told unchanged.</summary>
    private void SpeedUp(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<UseAccelerateItemMessage.Request>(_server, session, reader, static _ => null);
        if (r == null) return;
        var task = StateOf(session.Role!.Id).Tasks.FirstOrDefault(t => t.Num == r.TaskNum);
        session.Send(MessageBody.Frame(new UseAccelerateItemMessage.Response(r.TaskNum, task == null ? 0 : RemainOf(task))));
    }

    private uint MostToday(AppointmentState s) => DailyAppointments + s.BoughtToday;

    private void Counts(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<UpdateAppointTimesMessage.Request>(_server, session, reader, static r => r.AppointTimesChange > 2 ? "an unknown count change" : null) == null) return;
        var s = StateOf(session.Role!.Id);
        uint most = MostToday(s);
        session.Send(MessageBody.Frame(new UpdateAppointTimesMessage.Response(most - Math.Min(most, s.UsedToday), s.RefreshesToday, most)));
    }

    private void Unlock(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<UnlockAppointTaskMessage.Request>(_server, session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(new UnlockAppointTaskMessage.Response(Failure)));
    }

    private void OpenDetail(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<OpenChildAppointMessage.Request>(_server, session, reader, static _ => null);
        if (r == null) return;
        bool known = StateOf(session.Role!.Id).Tasks.Any(t => t.Num == r.TaskNum);
        session.Send(MessageBody.Frame(new OpenChildAppointMessage.Response(r.TaskNum, known ? Succeed : Failure)));
    }

    /// <summary>One appointment bought: full once the VIP row's purchases are used today, failed without the gold; the gold is taken (pushed) on success.</summary>
    private void Buy(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<AddAppointTimesByGoldMessage.Request>(_server, session, reader, static _ => null) == null) return;
        long roleId = session.Role!.Id;
        uint limit = _server.Options.CompanionTables.AppointPurchasesByVip.GetValueOrDefault(_server.RoleInfo.StateOf(roleId).VipLevel);
        byte result;
        if (StateOf(roleId).BoughtToday >= limit) result = FailForFull;
        else if (Bag == null || !Bag.TryPay(session, [(SandboxBag.GoldItem, BuyPrice)], out _)) result = Failure;
        else
        {
            Store.Update(roleId, static () => new AppointmentState(), s => s.BoughtToday++);
            result = Succeed;
        }
        session.Send(MessageBody.Frame(new AddAppointTimesByGoldMessage.Response(result)));
    }
}
