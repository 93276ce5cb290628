using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The servant appointment tasks (module 45). The role holds one task per unlocked place (place 0 from the start, more
/// bought with gold); a waiting task is started with owned servants that match its slots exactly, runs for its table
/// time, may be stopped (its servants freed, its time whole again) or sped up with acceleration items, and once complete
/// is collected for its table rewards and replaced by a new waiting task. Waiting tasks are drawn anew for one refresh
/// item, and at 12:00 and 24:00 (the new list is pushed to the roles online). A day gives <see cref="DailyAppointments"/>
/// appointments plus the VIP level's and those bought; <see cref="PurchasesOf"/> may be bought a day. Every refusal
/// changes nothing.
/// </summary>
public sealed partial class SandboxAppointments : ISandboxFeature
{
    public const byte Succeed = 0, Failure = 1, FailForFull = 2;

    /// <summary>The appointments a day at VIP 0 before any bought.</summary>
    public const uint DailyAppointments = 5;

    /// <summary>The refresh item and the sandbox's own refresh price in it.</summary>
    public const uint RefreshItem = 100106, RefreshPrice = 1;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    private string _pushedHalfDay = "";
    private readonly object _clockLock = new();

    public SandboxAppointments(SandboxFeatures features, IAppointmentStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteAppointmentStore(_server.Database);
    }

    public IAppointmentStore Store { get; }

    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private ISandboxServants Servants => _features.Get<ISandboxServants>();

    private SandboxAppointTables Tables => _server.Options.AppointTables;

    private DateTimeOffset Now => _server.Options.Time.GetUtcNow();

    private string Today => _server.Options.Time.DayKey();

    /// <summary>The half day by the server time's UTC hour, as the client counts down to its 12:00 and 24:00.</summary>
    private string HalfDayNow => Now.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + (Now.UtcDateTime.Hour < 12 ? "am" : "pm");

    public void Attach()
    {
        _server.RegisterGameHandler(UpdateAppointTaskListMessage.Id, ListAsked);
        _server.RegisterGameHandler(StartAppointTaskMessage.Id, Start);
        _server.RegisterGameHandler(StopAppointTaskMessage.Id, Stop);
        _server.RegisterGameHandler(FinishAppointTaskMessage.Id, Finish);
        _server.RegisterGameHandler(UseAccelerateItemMessage.Id, SpeedUp);
        _server.RegisterGameHandler(RefreshAppointTaskListMessage.Id, Refresh);
        _server.RegisterGameHandler(RoleRefreshNumMessage.Id, RefreshCostAsked);
        _server.RegisterGameHandler(UpdateAppointTimesMessage.Id, CountsAsked);
        _server.RegisterGameHandler(AppointRemainTimeMessage.Id, RemainAsked);
        _server.RegisterGameHandler(UnlockAppointTaskMessage.Id, Unlock);
        _server.RegisterGameHandler(OpenChildAppointMessage.Id, OpenAsked);
        _server.RegisterGameHandler(AddAppointTimesByGoldMessage.Id, Buy);
        _pushedHalfDay = HalfDayNow;
        _server.CreateTimer(() => CheckHalfDayLogged(), TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(1)); // the server keeps its timers and disposes them with itself
    }

    /// <summary>The role's VIP level; read before an appointment change, which must not reach into another store.</summary>
    private uint VipOf(long roleId) => _server.RoleInfo.StateOf(roleId).VipLevel;

    /// <summary>Most appointments a day: the daily ones, one more per VIP level, and those bought today.</summary>
    public static uint MostOf(uint vipLevel, AppointmentState s) => DailyAppointments + vipLevel + s.BoughtToday;

    /// <summary>Appointments that may be bought a day: one, and one more per VIP level.</summary>
    public uint PurchasesOf(long roleId) => 1 + VipOf(roleId);

    /// <summary>The role's appointments as they stand now: a new day clears the day's counts, a new half-day draws the waiting tasks anew, elapsed tasks are complete.</summary>
    public AppointmentState StateOf(long roleId) => Change(roleId, static s => s);

    private T Change<T>(long roleId, Func<AppointmentState, T> change) => Store.Update(roleId, static () => new AppointmentState(), s =>
    {
        Roll(s);
        return change(s);
    });

    private void Roll(AppointmentState s)
    {
        if (s.Day != Today)
        {
            s.Day = Today;
            s.UsedToday = s.BoughtToday = s.RefreshesToday = 0;
        }
        if (s.HalfDay != HalfDayNow)
        {
            s.HalfDay = HalfDayNow;
            RedrawWaiting(s);
        }
        long now = Now.UtcTicks;
        foreach (var t in s.Tasks)
            if (t.State == AppointmentTask.Running && t.EndsAt <= now) t.State = AppointmentTask.Complete;
        while (s.Tasks.Count < s.Places && Draw(s) is { } fresh) s.Tasks.Add(fresh);
    }

    /// <summary>The next table row that is not on the list, in number order from where the last draw stopped; none when every row is listed.</summary>
    private AppointmentTask? Draw(AppointmentState s)
    {
        var rows = Tables.Rows.Keys.ToList();
        for (int i = 0; i < rows.Count; i++)
        {
            uint num = rows[(s.NextDraw + i) % rows.Count];
            if (s.Tasks.Any(t => t.Num == num)) continue;
            s.NextDraw = (s.NextDraw + i + 1) % rows.Count;
            return new AppointmentTask { Num = num };
        }
        return null;
    }

    /// <summary>Every waiting task is replaced by a newly drawn one (running and complete tasks stay in their places).</summary>
    private void RedrawWaiting(AppointmentState s)
    {
        for (int i = 0; i < s.Tasks.Count; i++)
        {
            if (s.Tasks[i].State != AppointmentTask.Waiting) continue;
            var old = s.Tasks[i];
            s.Tasks.RemoveAt(i);
            var fresh = Draw(s) ?? old;
            s.Tasks.Insert(i, fresh);
        }
    }

    private uint RemainOf(AppointmentTask t)
    {
        if (t.State != AppointmentTask.Running) return 0;
        long left = t.EndsAt - Now.UtcTicks;
        return left <= 0 ? 0 : (uint)Math.Min(uint.MaxValue, (left + TimeSpan.TicksPerSecond - 1) / TimeSpan.TicksPerSecond);
    }

    private AppointTaskRecord WireOf(AppointmentTask t)
    {
        var row = Tables.Rows.GetValueOrDefault(t.Num);
        uint remain = t.State == AppointmentTask.Waiting ? row?.Time ?? 0 : RemainOf(t);
        return new AppointTaskRecord(t.Num, t.State, remain, row?.LeaderJob ?? 0, row?.LeaderQuality ?? 0, row?.LeaderNeed ?? 0,
            new ValueList<AppointCommoner>((row?.Commoners ?? []).Select(static c => new AppointCommoner(c.Job, c.Quality)).ToList()),
            t.State == AppointmentTask.Waiting ? ValueList<AppointSlot>.Empty
                : new ValueList<AppointSlot>(t.Servants.Select(static p => new AppointSlot(p.Key, p.Value)).ToList()));
    }

    private ValueList<AppointTaskRecord> ListOf(AppointmentState s) => new(s.Tasks.Select(WireOf).ToList());

    /// <summary>Sends the role its task list (45, 1).</summary>
    public void SendList(SandboxSession session) =>
        session.Send(MessageBody.Frame(new UpdateAppointTaskListMessage.Response(ListOf(StateOf(session.Role!.Id)))));

    private void CheckHalfDayLogged()
    {
        try
        {
            CheckHalfDay();
        }
        catch (Exception e)
        {
            _server.Options.Log?.Invoke("appointment clock check failed: " + e.Message);
        }
    }

    /// <summary>At 12:00 and 24:00 every role online gets its list anew (its waiting tasks drawn again).</summary>
    public int CheckHalfDay()
    {
        lock (_clockLock)
        {
            if (_pushedHalfDay == HalfDayNow) return 0;
            _pushedHalfDay = HalfDayNow;
        }
        int reached = 0;
        foreach (var s in _server.Sessions)
            if (s.Kind == ServiceKind.Player && s.Role != null)
            {
                SendList(s);
                reached++;
            }
        return reached;
    }
}
