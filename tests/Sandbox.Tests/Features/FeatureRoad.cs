using System.Collections.Concurrent;
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>A sandbox on loopback with a hand-set clock, and a client whose role has entered it.</summary>
internal sealed class FeatureRoad : IDisposable, ZRUIObserver
{
    public const string RoleName = "沈婉如";

    /// <summary>The account and role of a second client of the district.</summary>
    public const string OtherUid = "other-uid", OtherName = "林若兰";

    public readonly ManualTime Clock = new();
    public readonly ConcurrentQueue<string> Log = new();
    /// <summary>The client's data-model notices of every kind, in the order they came.</summary>
    public readonly List<(ZRDataType Type, int Code, object? Payload)> Notices = new();
    public SandboxServer Server { get; private set; }
    public IPlayerService Player { get; private set; }
    public PlayerRecorder Events { get; private set; }
    private readonly CommandsSet _commands;

    /// <summary>The sandbox's feature handlers, attached as the desktop attaches them.</summary>
    public global::Sandbox.SandboxFeatures Features { get; private set; }

    private readonly SandboxOptions _options;

    /// <summary>The data folder a road kept on disk starts again from (<see cref="Restart"/>); null for one in memory.</summary>
    private readonly string? _folder;

    /// <param name="commands">Probes for some pairs; every other pair gets the game's own response class.</param>
    /// <param name="itemTables">The item tables the sandbox decides by (none by default).</param>
    /// <param name="taskTables">The quest, guide and adventure tables (none by default).</param>
    /// <param name="tabooWords">The words players' texts may not hold (none by default).</param>
    /// <param name="roll">The sandbox's draws for the luck activities' chances (random by default).</param>
    /// <param name="uid">The account's uid the client signs in with.</param>
    /// <param name="onDisk">Whether the server keeps its records in a data folder of its own, so that it may be restarted.</param>
    public FeatureRoad(bool enterRole = true, CommandsSet? commands = null, SandboxItemTables? itemTables = null,
        SandboxSkinTables? skinTables = null, SandboxServantTables? servantTables = null, SandboxTaskTables? taskTables = null,
        SandboxGuideProfile guideProfile = SandboxGuideProfile.GuideOff, SandboxRambleTables? rambleTables = null,
        SandboxBattleTables? battleTables = null, SandboxOClockTables? oClockTables = null, SandboxWorldBossTables? worldBossTables = null,
        SandboxMaterialTables? materialTables = null, SandboxBiographyTables? biographyTables = null, SandboxCompanionTables? companionTables = null,
        SandboxChatTables? chatTables = null, SandboxActivityTables? activityTables = null, SandboxShopTables? shopTables = null, SandboxTitleTables? titleTables = null,
        SandboxMarriageTables? marriageTables = null, SandboxGardenTables? gardenTables = null, SandboxAchievementTables? achievementTables = null,
        SandboxFactionTables? factionTables = null, SandboxPhotoTables? photoTables = null, SandboxAppointTables? appointTables = null,
        SandboxCatTables? catTables = null, SandboxWorldBossSchedule? worldBossSchedule = null, IReadOnlyCollection<string>? tabooWords = null,
        Func<int, int>? roll = null, string uid = "feature-uid", bool onDisk = false)
    {
        EngineHost.CreateHeadless();
        // every notice kind is heard: a test may wait on any
        foreach (var type in Enum.GetValues<ZRDataType>())
            ZRDataSubjectManager.Instance.AddOnChangedCallback(type, this);
        if (onDisk) _folder = Path.Combine(Path.GetTempPath(), "pebblewick-road-" + Guid.NewGuid().ToString("N"));
        _options = new SandboxOptions { Log = Log.Enqueue, Time = Clock, DataFolder = _folder, ItemTables = itemTables ?? SandboxItemTables.Empty,
            SkinTables = skinTables ?? SandboxSkinTables.Empty, ServantTables = servantTables ?? SandboxServantTables.Empty,
            TaskTables = taskTables ?? SandboxTaskTables.Empty, GuideProfile = guideProfile, RambleTables = rambleTables ?? SandboxRambleTables.Empty,
            BattleTables = battleTables ?? SandboxBattleTables.Empty, WorldBossTables = worldBossTables ?? SandboxWorldBossTables.Empty, OClockTables = oClockTables ?? SandboxOClockTables.Empty,
            MaterialTables = materialTables ?? SandboxMaterialTables.Empty, BiographyTables = biographyTables ?? SandboxBiographyTables.Empty,
            CompanionTables = companionTables ?? SandboxCompanionTables.Empty, ChatTables = chatTables ?? SandboxChatTables.Empty,
            ActivityTables = activityTables ?? SandboxActivityTables.Empty, ShopTables = shopTables ?? SandboxShopTables.Empty, TitleTables = titleTables ?? SandboxTitleTables.Empty,
            MarriageTables = marriageTables ?? SandboxMarriageTables.Empty, GardenTables = gardenTables ?? SandboxGardenTables.Empty, AchievementTables = achievementTables ?? SandboxAchievementTables.Empty,
            FactionTables = factionTables ?? SandboxFactionTables.Default, PhotoTables = photoTables ?? SandboxPhotoTables.Empty, AppointTables = appointTables ?? SandboxAppointTables.Empty,
            CatTables = catTables ?? SandboxCatTables.Empty, WorldBossSchedule = worldBossSchedule, TabooWords = tabooWords ?? [],
            Roll = roll ?? (static n => Random.Shared.Next(n)) };
        Server = TestSandbox.Start(_options);
        Features = global::Sandbox.SandboxFeatures.Attach(Server);
        _commands = commands ??= new CommandsSet();
        MessageReciveer.RegisterAllBeside(commands);
        _uid = uid;
        (Player, Events) = Road.LoggedIn(Server, uid, commands);
        if (enterRole) EnterRole();
    }

    /// <summary>Creates the role <see cref="RoleName"/> and enters it (done by the constructor unless told not to).</summary>
    public void EnterRole()
    {
        Road.Step(Player, Events, () => Player.RoleCreate(RoleName, "2,2," + RoleName, "install-id", "device-id"));
        Answered(Events, "Created " + RoleName);
        Enter(Player, Events, RoleName);
    }

    /// <summary>
    /// The player away for <paramref name="away"/>: its connection closed, the server's clock moved on once the server holds no
    /// session of it, then the account signed in anew and the role entered again.
    /// </summary>
    public void ComeBack(TimeSpan away)
    {
        Player.Close();
        Wait.Until(() => Server.Sessions.All(s => s.Uid != "feature-uid" || !s.IsOpen), what: "the player's session closed");
        Clock.Advance(away);
        (Player, Events) = Road.LoggedIn(Server, "feature-uid", _commands);
        Enter(Player, Events, RoleName);
    }

    /// <summary>
    /// The server stopped and started again on its data folder (a road made <c>onDisk</c>), the clock where it is: its timers
    /// are gone, its records kept; the player signs in anew and the role enters again.
    /// </summary>
    public void Restart()
    {
        if (_folder == null) throw new InvalidOperationException("a road in memory has nothing to start again from");
        Player.Close();
        Server.Dispose();
        Server = TestSandbox.Start(_options);
        Features = global::Sandbox.SandboxFeatures.Attach(Server);
        (Player, Events) = Road.LoggedIn(Server, _uid, _commands);
        Enter(Player, Events, RoleName);
    }

    /// <summary>Enters a role and takes in every push of its entry.</summary>
    private void Enter(IPlayerService player, PlayerRecorder events, string roleName)
    {
        Road.Step(player, events, () => player.RoleIn(roleName));
        Answered(events, "In " + roleName);
        // the entry's pushes may still be on their way: the role list is answered after them, so once it is in they are all
        // taken in, and what the client sends in answer to them never reaches a sender a test installs after the entry
        Road.Step(player, events, () => player.RoleList(roleName));
        Answered(events, "RoleList " + roleName);
    }

    /// <summary>The session's last event is <paramref name="line"/>; another one fails with the session's events and the server's last lines.</summary>
    private void Answered(PlayerRecorder events, string line) =>
        Assert.True(events.Last == line, $"\"{line}\" expected, \"{events.Last}\" came; the session's events: {string.Join(", ", events.Events)}; "
            + "the server's last lines:\n" + string.Join("\n", Log.TakeLast(12)));

    // The client reuses one response object per message kind: a red dot is kept as its (id, state) at arrival.
    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) =>
        Notices.Add((eventData.dataType, type, obj is CmdSingleMainRedDotResponseData r ? (r.Id, r.State) : obj));

    /// <summary>
    /// Puts the entered role at VIP <paramref name="level"/> (a new role has none) as if it had paid for it, and takes
    /// in the level's push.
    /// </summary>
    public void Vip(uint level)
    {
        Server.RoleInfo.Store.Update(RoleId, global::Sandbox.SandboxRoleInfo.Start, s => s with { VipLevel = level });
        Features.Get<global::Sandbox.SandboxVip>().PushLevel(ServerSide, RoleId);
        Wait.Until(() => UserInfo.Instance.dwUserVipLevel == level, Player.PollMsg, what: "the VIP level's push");
    }

    public SandboxSession ServerSide => Road.ServerSideOf(Server, _uid);

    /// <summary>The store id of the entered role.</summary>
    public long RoleId => ServerSide.Role!.Id;

    private readonly string _uid;

    /// <summary>Logs a second client into the sandbox (as <paramref name="uid"/>, <see cref="OtherUid"/> by default), its answers read by <paramref name="commands"/>, and creates and enters its role <see cref="OtherName"/>.</summary>
    public IPlayerService LogInOther(CommandsSet commands, string uid = OtherUid)
    {
        var (other, events) = Road.LoggedIn(Server, uid, commands);
        Road.Step(other, events, () => other.RoleCreate(OtherName, "2,2," + OtherName, "install-2", "device-2"));
        Enter(other, events, OtherName);
        return other;
    }

    /// <summary>The notices of <paramref name="kind"/>, in the order they came.</summary>
    public List<(ZRDataType Type, int Code, object? Payload)> NoticesOf(ZRDataType kind) => [.. Notices.Where(n => n.Type == kind)];

    /// <summary>
    /// Sends the requests in order, then takes in answers until <paramref name="done"/> holds; a wait that ends unmet names
    /// the requests and the notices that came meanwhile.
    /// </summary>
    public void Send(Func<bool> done, params AbstractBinaryMsgWriter[] requests) => Send(null, done, requests);

    private void Send(string? what, Func<bool> done, AbstractBinaryMsgWriter[] requests)
    {
        int heard = Notices.Count;
        string pairs = string.Join(", ", requests.Select(r => $"{r.BigId}.{r.SmallId}"));
        foreach (var r in requests) Player.SendMsg(r);
        try { Wait.Until(done, Player.PollMsg); }
        catch (TimeoutException)
        {
            var came = Notices.Skip(heard).Select(n => $"{n.Type} {n.Code}").ToList();
            throw new TimeoutException($"gave up waiting for {what ?? "the answers"} to {(pairs.Length > 0 ? pairs : "no request")}: "
                + "the test's condition never held; notices meanwhile: " + (came.Count > 0 ? string.Join(", ", came) : "none"));
        }
    }

    /// <summary>Sends <paramref name="request"/> and waits for one more <typeparamref name="TAnswer"/> (read by its <see cref="Probe{TBody}"/>); that answer.</summary>
    public TAnswer Ask<TAnswer, TRequest>(TRequest request) where TAnswer : IMessageBody<TAnswer> where TRequest : IMessageBody<TRequest>
    {
        int before = Probe<TAnswer>.Seen.Count;
        Send("one more " + typeof(TAnswer).FullName, () => Probe<TAnswer>.Seen.Count > before, [MessageBody.Frame(request)]);
        return Probe<TAnswer>.Seen.Last();
    }

    /// <summary>Types <paramref name="command"/> as a GM and waits for the server's answer; true when it was carried out.</summary>
    public bool Gm(string command)
    {
        Features.Get<SandboxGm>().MarkGm("feature-uid");
        return GmTyping.Type(this, command);
    }

    /// <summary>A raw request body, for what the client's writers never produce.</summary>
    public static BinaryMsgWriter Raw(ushort module, ushort command, Action<BinaryMsgWriter> body)
    {
        var w = new BinaryMsgWriter(module, command, MsgType.Logic);
        body(w);
        return w;
    }

    /// <summary>Requests of the road's session the sandbox dropped.</summary>
    public int IgnoredCount => ServerSide.IgnoredMessages;

    public void AssertStillOpen() => Assert.DoesNotContain(Events.Events, e => e.StartsWith("CloseByRemote", StringComparison.Ordinal) || e == "Disconnect");

    public void Dispose()
    {
        Player.Close();
        Server.Dispose();
        if (_folder != null && Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }
}

/// <summary>A clock that moves only when told; its timers fall due only through <see cref="Advance"/>.</summary>
internal sealed class ManualTime : TimeProvider
{
    public DateTimeOffset Now = new(2026, 3, 10, 9, 0, 0, TimeSpan.Zero);
    private readonly List<Timer> _timers = new();

    public override DateTimeOffset GetUtcNow() => Now;

    /// <summary>The server's zone: UTC unless a test sets another, whatever the machine's zone.</summary>
    public TimeZoneInfo Zone = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Whether a timer is set to fall due at <paramref name="at"/> (a wait begun on this clock).</summary>
    public bool HasTimerDueAt(DateTimeOffset at) => TimersDueAt(at) > 0;

    /// <summary>How many timers are set to fall due at <paramref name="at"/>.</summary>
    public int TimersDueAt(DateTimeOffset at)
    {
        lock (_timers) return _timers.Count(t => t.Due == at);
    }

    /// <summary>Moves the clock on and runs, in order, the timers that fall due on the way.</summary>
    public void Advance(TimeSpan by)
    {
        var end = Now + by;
        while (true)
        {
            Timer? next;
            lock (_timers) next = _timers.Where(t => t.Due <= end).MinBy(t => t.Due);
            if (next == null) break;
            if (next.Due > Now) Now = next.Due;
            next.Fire();
        }
        Now = end;
    }

    private sealed class Timer(ManualTime clock, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset Due;
        private TimeSpan _period;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._timers)
            {
                clock._timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan) return true;
                Due = clock.Now + dueTime;
                _period = period;
                clock._timers.Add(this);
            }
            return true;
        }

        public void Fire()
        {
            Change(_period == Timeout.InfiniteTimeSpan || _period == TimeSpan.Zero ? Timeout.InfiniteTimeSpan : _period, _period);
            callback(state);
        }

        public void Dispose()
        {
            lock (clock._timers) clock._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
