using System.Collections.Frozen;
using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxPalaceIntrigue
{
    /// <summary>Event kinds the palace actions write.</summary>
    public const int EventSendFlower = 1, EventBeSentFlower = 2, EventGossip = 3, EventGreeting = 4, EventVisit = 5, EventReturnVisit = 6, EventCallIn = 10, EventDrinking = 11, EventPromotion = 12, EventKneadFace = 13,
        EventHongbaoOut = 14, EventHongbaoGet = 15, EventShutUp = 17, EventEnzeWorld = 18, EventArena = 9;

    /// <summary>An arena entry's result as the log carries it.</summary>
    public const byte ArenaWon = 0, ArenaLost = 1;

    /// <summary>The most entries a role's log keeps; older ones go first.</summary>
    public const int EventLogLimit = 100;

    /// <summary>
    /// The event classes ("shijian_data" ids, the tabs in the file's order, not by their sort column: the class marks go
    /// tab by tab) and the small types under them ("shijian_type_data" ids); the sample tables list the same ids.
    /// </summary>
    public static readonly System.Collections.Immutable.ImmutableArray<(uint Class, uint[] SmallTypes)> EventClasses =
        [(1000, [1000, 1001, 1002]), (1001, [1003, 1007]), (1002, [1004, 1005, 1006, 1010]), (1003, [1008, 1009])];

    /// <summary>Each event kind's class and small type.</summary>
    public static readonly FrozenDictionary<int, (uint Class, uint SmallType)> EventKinds = new Dictionary<int, (uint, uint)>
    {
        [0] = (1000, 1000), [1] = (1000, 1001), [2] = (1000, 1002),
        [7] = (1001, 1007), [8] = (1001, 1007), [9] = (1001, 1003),
        [EventGossip] = (1002, 1004), [EventGreeting] = (1002, 1005), [EventVisit] = (1002, 1006), [EventReturnVisit] = (1002, 1006),
        [EventCallIn] = (1002, 1010), [EventDrinking] = (1002, 1010), [EventPromotion] = (1002, 1010), [EventKneadFace] = (1002, 1010),
        [16] = (1002, 1010), [EventShutUp] = (1002, 1010), [EventEnzeWorld] = (1002, 1010),
        [EventHongbaoOut] = (1003, 1008), [EventHongbaoGet] = (1003, 1008), [19] = (1003, 1009),
    }.ToFrozenDictionary();

    private IEventLogStore? _eventLogs;

    public IEventLogStore EventLogs => _eventLogs ??= new SqliteEventLogStore(_server.Database);

    private void AttachEventLog()
    {
        _ = EventLogs;
        _server.RegisterGameHandler(TargetEventListMessage.Id, EventsAsked);
        _server.RegisterGameHandler(EventRecordCleanMessage.Id, EventsCleaned);
        _server.RoleEntered += SeedEvents;
    }

    /// <summary>The sample player who visited every new role before its first entry (so a return visit has its record) and sent it flowers.</summary>
    public const string SeedVisitor = SandboxFriendBots.Online100;

    /// <summary>When the sample player's visit and flowers are dated: an hour before the role's first entry, never before the role was made.</summary>
    public static long SeedAt(RoleRecord role, long nowMs) =>
        Math.Max(role.Created.ToUnixTimeMilliseconds(), nowMs - (long)TimeSpan.FromHours(1).TotalMilliseconds);

    /// <summary>The sample player's flowers: a row of the flower table, and how many.</summary>
    public const uint SeedFlower = 120001, SeedFlowerCount = 3;

    public const int EventFlowersReceived = 2;

    private void SeedEvents(SandboxSession session)
    {
        var role = session.Role!;
        var visitor = SandboxFriendBots.Find(SeedVisitor)!;
        long at = SeedAt(role, NowMs);
        EventLogs.Update(role.Id, static () => new EventLogState(), s =>
        {
            if (s.Seeded) return 0;
            s.Seeded = true;
            LoggedEvent Seed(int kind) => new()
            {
                SortNum = "e" + role.Id.ToString(CultureInfo.InvariantCulture) + "_" + (++s.Numbered).ToString(CultureInfo.InvariantCulture),
                Kind = kind, InitiatorId = visitor.Id, InitiatorName = visitor.Name, ReceiverId = SandboxFriends.IdOf(role), At = at,
            };
            var flowers = Seed(EventFlowersReceived);
            flowers.FlowerId = SeedFlower;
            flowers.FlowerCount = SeedFlowerCount;
            s.Events.InsertRange(0, [Seed(EventVisit), flowers]);
            return 0;
        });
    }

    /// <summary>Deletes the named entries of the role's own log; ids of other logs or none are passed over.</summary>
    private void EventsCleaned(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<EventRecordCleanMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var ids = r.RecordIds.ToHashSet(StringComparer.Ordinal);
        EventLogs.Update(session.Role!.Id, static () => new EventLogState(), s => s.Events.RemoveAll(e => ids.Contains(e.SortNum)));
    }

    /// <summary>A flower gift: the giver's log keeps it as sent, the recipient's (a real role) as received, each with the flower and count.</summary>
    public void LogFlowerGift(RoleRecord giver, string recipientId, uint flowerId, uint count)
    {
        void Fill(LoggedEvent e) => (e.FlowerId, e.FlowerCount) = (flowerId, count);
        LogEvent(giver, recipientId, EventSendFlower, Fill, receiverCopy: false);
        LogEvent(giver, recipientId, EventBeSentFlower, Fill, initiatorCopy: false);
    }

    /// <summary>
    /// An arena challenge fought: a real opponent's log keeps it with the challenger's result (the entry tells the challenged
    /// who challenged them); the challenger's own log keeps none, nor does a robot.
    /// </summary>
    public void LogArenaChallenge(RoleRecord challenger, string opponentId, bool won) =>
        LogEvent(challenger, opponentId, EventArena, e => e.ArenaResult = won ? ArenaWon : ArenaLost, initiatorCopy: false);

    /// <summary>
    /// Writes an entry into the log of each real role of the pair (a bot keeps none): the initiator's and, when another role,
    /// the receiver's; each gets a record id of its own.
    /// </summary>
    public void LogEvent(RoleRecord initiator, string receiverId, int kind, Action<LoggedEvent>? fill = null, bool initiatorCopy = true, bool receiverCopy = true)
    {
        long now = NowMs;
        void Write(long roleId) => EventLogs.Update(roleId, static () => new EventLogState(), s =>
        {
            var e = new LoggedEvent
            {
                SortNum = "e" + roleId.ToString(CultureInfo.InvariantCulture) + "_" + (++s.Numbered).ToString(CultureInfo.InvariantCulture),
                Kind = kind, InitiatorId = SandboxFriends.IdOf(initiator), InitiatorName = initiator.Name, ReceiverId = receiverId, At = now,
            };
            fill?.Invoke(e);
            s.Events.Add(e);
            if (s.Events.Count > EventLogLimit) s.Events.RemoveRange(0, s.Events.Count - EventLogLimit);
            return 0;
        });
        if (initiatorCopy) Write(initiator.Id);
        if (!receiverCopy || receiverId.Length == 0 || receiverId == SandboxFriends.IdOf(initiator)) return;
        foreach (var receiver in _server.Roles.RolesOf(receiverId, initiator.District)) Write(receiver.Id);
    }

    /// <summary>The log of one class and small type, newest first; those entries count as seen; the marks tell what is still new.</summary>
    private void EventsAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<TargetEventListMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        var shown = EventLogs.Update(role.Id, static () => new EventLogState(), s =>
        {
            var list = s.Events.Where(e => EventKinds.TryGetValue(e.Kind, out var at) && at == (r.ClassId, r.SmallTypeId)).Reverse().ToList();
            foreach (var e in list) e.Seen = true;
            return (List: list.Select(RecordOf).ToList(), Unseen: s.Events.Where(static e => !e.Seen).Select(static e => EventKinds.GetValueOrDefault(e.Kind)).ToList());
        });
        var classMarks = EventClasses.Select(c => shown.Unseen.Any(u => u.Class == c.Class) ? (byte)1 : (byte)0).ToList();
        var smallMarks = EventClasses.SelectMany(static c => c.SmallTypes)
            .Select(t => new TargetEventListMessage.SmallTypeMark(t, shown.Unseen.Any(u => u.SmallType == t) ? (byte)1 : (byte)0)).ToList();
        session.Send(MessageBody.Frame(new TargetEventListMessage.Response((int)r.ClassId, (int)r.SmallTypeId,
            new ValueList<byte>(classMarks), new ValueList<TargetEventListMessage.SmallTypeMark>(smallMarks), new ValueList<TargetEventListMessage.EventRecord>(shown.List))));
    }

    /// <summary>An event's line: its time as the game writes a date and minute, on the server clock's local day.</summary>
    private TargetEventListMessage.EventRecord RecordOf(LoggedEvent e) => new(e.InitiatorId, e.ReceiverId, e.Kind,
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(e.At), _server.Options.Time.LocalTimeZone).ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture), e.SortNum,
        FlowerId: e.FlowerId, FlowerCount: e.FlowerCount, ArenaResult: e.ArenaResult, InitiatorName: e.InitiatorName, HongbaoTime: e.HongbaoTime, HongbaoOnlyId: e.HongbaoOnlyId, HongbaoAmount: e.HongbaoAmount, ContentId: e.ContentId,
        EventTime: e.Kind is EventHongbaoOut or EventHongbaoGet ? e.At : 0);
}
