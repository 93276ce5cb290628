/*
 * Keeps each role's achievement state in a per-role store and reconciles it with the quests that
 * carry the progress. Attach subscribes the message handlers and the role-entry pushes. A handler
 * parses its request, ends if parsing yields null, changes the state through Change, and only then
 * sends answers or grants items. Sync copies quest progress into the state before a list is sent,
 * while Reported settles a single achievement. Completed achievements yield points once, and the
 * point total in turn opens the title rows that RewardAsked pays out.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The roles' achievements (module 25): every achievement of the table, one completed at the start; the list and the
/// point-reward records pushed after entry; progress reports checked against the server's own records; points received
/// from completed achievements only; point rewards for enough points, once, in the role's sex; notices reported shown.
/// </summary>
public sealed class SandboxAchievements : ISandboxFeature, ISandboxAchievements
{
    /// <summary>
    /// These values are compared with quest states as well as achievement states, so both must keep
    /// the same numbering.
    /// </summary>
    public const byte Doing = 1, Completed = 2;
    /// <summary>
    /// Result codes for the answer to a progress report. InvalidId has the same number as Completed
    /// but travels in the result field, not the state field.
    /// </summary>
    public const byte SameState = 3, InvalidId = 2;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxAchievements(SandboxFeatures features, IAchievementStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteAchievementStore(_server.Database);
    }

    public IAchievementStore Store { get; }

    /// <summary>
    /// Looked up at each use, so constructing this feature does not require the bag to be
    /// registered already.
    /// </summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    /// <summary>The quests that carry the achievements' progress.</summary>
    private ISandboxQuests Quests => _features.Get<ISandboxQuests>();

    private SandboxAchievementTables Tables => _server.Options.AchievementTables;

    private long NowTicks => _server.Options.Time.GetUtcNow().UtcDateTime.Ticks;

    public void Attach()
    {
        _server.RegisterGameHandler(AchievementListMessage.Id, ListAsked);
        _server.RegisterGameHandler(SingleAchievementMessage.Id, Reported);
        _server.RegisterGameHandler(AchievementPointMessage.Id, PointsAsked);
        _server.RegisterGameHandler(AchievementRewardMessage.Id, RewardAsked);
        _server.RegisterGameHandler(ReceiveAchievementPointMessage.Id, PointsReceived);
        _server.RegisterGameHandler(FinishPopUpAchievementMessage.Id, PopUpShown);
        // The entry flag lets this first list also complete achievements whose quests ended while
        // the role was away; lists sent later refresh only progress and target.
        _server.RoleEntered += s =>
        {
            PushList(s, entry: true);
            PushRecords(s);
        };
    }

    /// <summary>
    /// Factory passed to the store for a role's initial state. It creates one entry per table row,
    /// and nothing else here adds entries, so an id missing from the state is treated as unknown.
    /// Points start at 0 even though the first achievement is completed, because its points must
    /// still be received.
    /// </summary>
    private AchievementState Start()
    {
        var s = new AchievementState();
        bool first = true;
        foreach (var a in Tables.Achievements.Values)
        {
            // the first was completed before: its notice is done, its points wait
            s.Achievements[a.Id] = first ? new AchievementProgress { State = Completed, Progress = 1, FinishTicks = NowTicks, PopUp = true } : new AchievementProgress();
            first = false;
        }
        return s;
    }

    public AchievementState StateOf(RoleRecord role) => Store.Get(role.Id, Start);

    /// <summary>
    /// The delegate edits the state in place and its return value becomes the result. Every write
    /// to a role's state in this class goes through here.
    /// </summary>
    private T Change<T>(RoleRecord role, Func<AchievementState, T> change) => Store.Update(role.Id, Start, change);

    /// <summary>
    /// Null when no current session has this role, in which case callers skip the pushes.
    /// </summary>
    private SandboxSession? SessionOf(RoleRecord role) => _server.Sessions.FirstOrDefault(s => s.Role?.Id == role.Id);

    private static AchievementRecord RecordOf(uint id, AchievementProgress p) =>
        new(id, p.State, p.PointReceived, p.PointReceived, p.Progress, p.Target, p.FinishTicks, p.PopUp);

    /// <summary>
    /// The achievements' progress as the role's quests hold it. A quest completed while no report came (the role was away)
    /// completes its achievement here; otherwise the state changes only on the client's report.
    /// </summary>
    private AchievementState Sync(RoleRecord role, bool states)
    {
        // Quests are read before the update starts, so the update delegate works only on collected
        // values. Achievements without a quest are dropped here and keep their stored progress.
        var quests = StateOf(role).Achievements.Keys.Select(id => (Id: id, Quest: Quests.QuestOf(role, id))).Where(q => q.Quest != null).ToList();
        return Change(role, s => SyncWith(s, quests, states));
    }

    private AchievementState SyncWith(AchievementState s, List<(uint Id, (byte State, int Progress, int MaxProgress)? Quest)> quests, bool states)
    {
        foreach (var (id, held) in quests)
        {
            // The id is looked up again because the state being updated is fetched separately from
            // the one that supplied the ids. The target below is kept at 1 or more: a quest with a
            // maximum of 0 gives target 1.
            if (!s.Achievements.TryGetValue(id, out var p) || held is not { } quest) continue;
            (p.Progress, p.Target) = (quest.Progress, (uint)Math.Max(1, quest.MaxProgress));
            // Moves only towards Completed, and an already completed entry keeps its finish time.
            // With a quest completed at 5 of 5 and the achievement still Doing, an entry list
            // completes it; a list asked for later shows 5 of 5 but leaves it Doing until the
            // client reports.
            if (states && quest.State == Completed && p.State != Completed) (p.State, p.FinishTicks) = (Completed, NowTicks);
        }
        return s;
    }

    private void PushList(SandboxSession session, bool entry = false)
    {
        var state = Sync(session.Role!, entry);
        session.Send(MessageBody.Frame(new AchievementListMessage.Response(new ValueList<AchievementRecord>(state.Achievements.Select(p => RecordOf(p.Key, p.Value)).ToList()))));
    }

    /// <summary>
    /// Sends one record per title row of the table, taken or not, so the client gets the full set
    /// each time.
    /// </summary>
    private void PushRecords(SandboxSession session)
    {
        var state = StateOf(session.Role!);
        session.Send(MessageBody.Frame(new PointRewardRecordMessage.Response(new ValueList<PointRewardRecord>(
            Tables.Titles.Keys.Select(id => new PointRewardRecord(id, state.TitlesTaken.Contains(id))).ToList()))));
    }

    private void PushPoints(SandboxSession session) => session.Send(MessageBody.Frame(new AchievementPointMessage.Response(StateOf(session.Role!).Points)));

    /// <summary>
    /// Completes an achievement (an operator's or a test's trigger). Its quest moves to its end with the quest-progress push and the
    /// client's report completes it; without a quest, the list, then the confirmation of its completion.
    /// </summary>
    public bool Complete(RoleRecord role, uint id)
    {
        // With a quest, no achievement state is written here; the result is whatever the quest
        // feature returns. A quest maximum of 0 is passed as 1.
        if (Tables.Achievements.ContainsKey(id) && Quests.QuestOf(role, id) is { MaxProgress: var max }) return Quests.Progress(role, id, Math.Max(1, max));
        bool done = Change(role, s =>
        {
            if (!s.Achievements.TryGetValue(id, out var p)) return false;
            // Completing twice keeps the first finish time, yet still returns true and sends the
            // list and confirmation again.
            if (p.State != Completed) (p.State, p.Progress, p.FinishTicks) = (Completed, (int)p.Target, NowTicks);
            return true;
        });
        // For a role without a session the change is stored and no message is sent; the list
        // pushed at its next entry shows it.
        if (!done || SessionOf(role) is not { } session) return done;
        PushList(session);
        session.Send(MessageBody.Frame(new SingleAchievementMessage.Response(id, SingleAchievementMessage.Valid, Completed)));
        return true;
    }

    /// <summary>Whether the role's completed achievement may be handed in to the task system.</summary>
    public bool IsCompleted(RoleRecord role, uint id) => StateOf(role).Achievements.TryGetValue(id, out var p) && p.State == Completed;

    /// <summary>Whether a role reported an achievement's notice as shown.</summary>
    public bool PopUpReported(long roleId, uint id) =>
        Store.Get(roleId, Start).Achievements.TryGetValue(id, out var p) && p.PopUp;

    private void ListAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<AchievementListMessage.Request>(session, reader, static _ => null) == null) return;
        PushList(session);
    }

    /// <summary>The client's progress is a claim: the answer is the server's own state, or its refusal.</summary>
    private void Reported(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<SingleAchievementMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        var quest = Quests.QuestOf(role, r.QuestId);
        // the report is a claim: the quest's own state decides, and the answer says whether it moved the achievement
        byte? moved = Change(role, s =>
        {
            // Null marks an unknown id and is kept apart from 0, which means the answer carries
            // the stored state.
            if (!s.Achievements.TryGetValue(r.QuestId, out var p)) return (byte?)null;
            // Without a quest nothing is changed. If the stored state is 1 and the client claims
            // 2, the result is 0 and the answer returns state 1; a claim of 1 gives SameState.
            if (quest is not { } q) return p.State == r.State ? SameState : (byte)0;
            (p.Progress, p.Target) = (q.Progress, (uint)Math.Max(1, q.MaxProgress));
            // Every quest state other than Completed counts as Doing. Unlike SyncWith, this can
            // also move a completed achievement back, which clears its finish time to 0. Progress
            // and target are refreshed even when the state stays the same.
            byte now = q.State == Completed ? Completed : Doing;
            if (now == p.State) return SameState;
            (p.State, p.FinishTicks) = (now, now == Completed ? NowTicks : 0);
            return (byte)0;
        });
        var state = StateOf(role);
        if (moved == null)
        {
            session.Send(MessageBody.Frame(new SingleAchievementMessage.Response(r.QuestId, InvalidId, 0)));
            return;
        }
        session.Send(MessageBody.Frame(moved == SameState
            ? new SingleAchievementMessage.Response(r.QuestId, SameState, 0)
            : new SingleAchievementMessage.Response(r.QuestId, SingleAchievementMessage.Valid, state.Achievements[r.QuestId].State)));
    }

    /// <summary>The client's total is a claim: the answer is the server's.</summary>
    private void PointsAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<AchievementPointMessage.Request>(session, reader, static _ => null) == null) return;
        PushPoints(session);
    }

    private void PointsReceived(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ReceiveAchievementPointMessage.Request>(session, reader,
            static r => r.Type is ReceiveAchievementPointMessage.ReceiveSingle or ReceiveAchievementPointMessage.ReceiveAll ? null : "receive type " + r.Type);
        if (r == null) return;
        var role = session.Role!;
        var rewards = new List<(uint Item, uint Count)>();
        var (code, titlesBefore, titlesAfter) = Change(role, s =>
        {
            // Clearing first keeps the list from doubling should the delegate be run again for the
            // same request.
            rewards.Clear();
            uint before = s.Points;
            // A single request selects by id alone, so the checks below can tell unknown,
            // unfinished and already received apart. Receiving all selects only what can be taken.
            // ToList fixes the selection before the flags it filters on are changed.
            var take = r.Type == ReceiveAchievementPointMessage.ReceiveSingle
                ? s.Achievements.Where(p => p.Key == r.AchievementId).ToList()
                : s.Achievements.Where(p => p.Value.State == Completed && !p.Value.PointReceived).ToList();
            // All refusals come before the first write, so a refused request leaves points and
            // flags untouched.
            if (r.Type == ReceiveAchievementPointMessage.ReceiveSingle)
            {
                if (take.Count == 0) return (ReceiveAchievementPointMessage.InvalidId, 0, 0);
                if (take[0].Value.State != Completed) return (ReceiveAchievementPointMessage.UnFinished, 0, 0);
                if (take[0].Value.PointReceived) return (ReceiveAchievementPointMessage.NoCanReceive, 0, 0);
            }
            else if (take.Count == 0) return (ReceiveAchievementPointMessage.NoCanReceive, 0, 0);
            foreach (var (id, p) in take)
            {
                // The flag is set in the same update that adds the points, so a repeated request
                // finds it and adds nothing. An id no longer in the table is flagged too, but
                // gives no points or item.
                p.PointReceived = true;
                if (!Tables.Achievements.TryGetValue(id, out var row)) continue;
                s.Points += row.Point;
                // Items are only collected here and granted after the update, once the received
                // flag is in the state.
                if (row.RewardId != 0 && row.RewardCount > 0) rewards.Add((row.RewardId, row.RewardCount));
            }
            return (ReceiveAchievementPointMessage.Valid, TitlesReached(before), TitlesReached(s.Points));
        });
        session.Send(MessageBody.Frame(new ReceiveAchievementPointMessage.Response(r.Type, r.Type == ReceiveAchievementPointMessage.ReceiveSingle ? r.AchievementId : 0, code)));
        if (code != ReceiveAchievementPointMessage.Valid) return;
        // the row's reward comes with its points
        foreach (var (item, count) in rewards) Bag.Grant(role.Id, item, count);
        PushPoints(session);
        PushList(session);
        PushRecords(session);
        // Only the highest row reached is announced. With rows at 10, 30 and 60 points, going from
        // 5 to 35 raises the count from 0 to 2 and picks the row at 30. If that row has title 0,
        // the current title stays.
        if (titlesAfter > titlesBefore && Tables.Titles.Values.Where(t => t.Point <= StateOf(role).Points).MaxBy(t => t.Point) is { TitleId: > 0 } title)
        {
            Change(role, s => s.TitleId = title.TitleId);
            session.Send(MessageBody.Frame(new AchievementTitleMessage.Response(AchievementTitleMessage.Valid, title.TitleId)));
        }
    }

    /// <summary>
    /// The threshold is inclusive: exactly 30 points reach a row that needs 30.
    /// </summary>
    private int TitlesReached(uint points) => Tables.Titles.Values.Count(t => t.Point <= points);

    private void RewardAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<AchievementRewardMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        byte code;
        IReadOnlyList<(uint Item, uint Count)> items = [];
        if (r.Type != AchievementRewardMessage.PointReward || !Tables.Titles.TryGetValue(r.TitleRowId, out var title)) code = AchievementRewardMessage.InvalidId;
        else
        {
            // The second list is used only when the row distinguishes two sexes and the role
            // matches the second. Equal sexes, or a role matching neither, get the first list.
            var rewards = (byte)role.Sex == title.Sex2 && title.Sex1 != title.Sex2 ? title.Rewards2 : title.Rewards1;
            // Checking and marking happen in one update, so a row pays out once. Points are a
            // threshold and are not spent.
            code = Change(role, s =>
            {
                if (s.TitlesTaken.Contains(title.Id)) return AchievementRewardMessage.HasGot;
                if (s.Points < title.Point) return AchievementRewardMessage.UnGotPoint;
                s.TitlesTaken.Add(title.Id);
                return AchievementRewardMessage.Valid;
            });
            if (code == AchievementRewardMessage.Valid)
            {
                items = rewards;
                foreach (var (item, count) in rewards) Bag.Grant(role.Id, item, count);
            }
        }
        // Refusals are answered as well, with an empty item list.
        session.Send(MessageBody.Frame(new AchievementRewardMessage.Response(r.Type, code,
            new ValueList<AchievementRewardItem>(items.Select(i => new AchievementRewardItem(i.Item, i.Count)).ToList()))));
        if (code == AchievementRewardMessage.Valid) PushRecords(session);
    }

    private void PopUpShown(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<FinishPopUpAchievementMessage.Request>(session, reader, static r => r.AchievementId == 0 ? "achievement 0" : null);
        if (request == null) return;
        bool known = Change(session.Role!, s =>
        {
            if (!s.Achievements.TryGetValue(request.AchievementId, out var p)) return false;
            p.PopUp = true;
            return true;
        });
        // An unknown id gets no answer message; the report is only passed to the session as
        // ignored.
        if (!known) session.Ignore("achievement notice report ignored: no such achievement " + request.AchievementId);
    }
}
