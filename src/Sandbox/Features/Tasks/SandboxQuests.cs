using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;
using System.Xml.Linq;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The quests and adventures of every role, kept by the server: the client never creates one.
/// When the role reaches the main scene (1, 500) it gets the guide map (1, 600), its quest list
/// (15, 1) and the chapter list (3, 1), in that order; its level quests were caught up to its level as
/// it entered, so the list carries them as they stand. A submit (15, 2) accepts an offered quest
/// (15, 3 in state 1) or hands in a completed one (15, 5, its rewards into the bag, then 15, 3 for
/// each next quest); a submit of a quest the role does not hold, or of one not ready, is refused.
/// An NPC visit completes the NPC-visit quests that lead to that NPC (15, 4) and sends its menu of
/// quests to accept or hand in (15, 6). The main line again (15, 8), the daily reset of the four
/// reset types (15, 20), activity quests (15, 22), the adventure list (101, 26), the trigger of
/// adventure 1015 on action "0+80" (101, 11, its first quest, the list again) and a finished
/// adventure quest (101, 107) are answered; <see cref="Progress"/> moves a quest on as the game would.
/// </summary>
public sealed class SandboxQuests : ISandboxFeature, ISandboxQuests
{
    /// <summary>The quests a new role starts with, and their states.</summary>
    public static readonly ImmutableArray<(uint Id, byte State)> StartQuests =
    [
        (1001, SandboxQuest.Doing), (5001, SandboxQuest.Completed), (5002, SandboxQuest.Offered), (2001, SandboxQuest.Doing),
        (3001, SandboxQuest.Doing), (10101, SandboxQuest.Doing), (7001, SandboxQuest.Doing), (7002, SandboxQuest.Doing),
        (7003, SandboxQuest.Doing), (8001, SandboxQuest.Doing), (8002, SandboxQuest.Doing),
        (6001, SandboxQuest.Completed), (6002, SandboxQuest.Doing), (6003, SandboxQuest.Doing), (6004, SandboxQuest.Doing),
        (6005, SandboxQuest.Doing), (6006, SandboxQuest.Doing),
    ];

    /// <summary>The types of the daily reset.</summary>
    public static readonly ImmutableArray<byte> ResetTypes = [2, 7, 3, 10];

    /// <summary>The adventure the guide fires with action 5 "0+80".</summary>
    public const uint GuideAdventure = 1015;

    public const string GuideAdventureAction = "0+80";

    /// <summary>Most activity quests one request may ask for, and most rewards each may list.</summary>
    public const int MaxActivityQuests = 32, MaxActivityRewards = 16;

    /// <summary>Most quests a role may hold.</summary>
    public const int MaxQuests = 512;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxQuests(SandboxFeatures features, IQuestStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteQuestStore(_server.Database);
        // when made, not when attached: a level's quests go ahead of what the features attached before them (the world boss) send on it
        _server.RoleInfo.LevelRaised += LevelReached;
    }

    private ISandboxStory Story => _features.Get<ISandboxStory>();

    private ISandboxGuide Guide => _features.Get<ISandboxGuide>();

    public IQuestStore Store { get; }

    /// <summary>Where the rewards of handed-in quests go.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    private SandboxTaskTables Tables => _server.Options.TaskTables;

    /// <summary>The activity quests the server's own configuration offers.</summary>
    private IReadOnlyList<ActivityQuestConfig> ActivityQuests() => _features.Get<ISandboxActivities>().WelfareQuests();

    /// <summary>The broadcast kind that has an online client ask for its daily quests again (15, 20).</summary>
    public const int DailyQuestReset = 62;

    public void Attach()
    {
        // the features the server counts on its own word (see ServerResearch); the arena's challenges come from the arena itself
        _features.Get<ISandboxMarriage>().Bonded += (proposer, invitee) =>
        {
            Researched(proposer, ISandboxMarriage.BondedResearch);
            Researched(invitee, ISandboxMarriage.BondedResearch);
        };
        _features.Get<ISandboxCourt>().StrollTaskDone += role => Researched(role, ISandboxCourt.StrollResearch);
        Story.LevelWon += (session, _) => Researched(session.Role!, ISandboxStory.LevelWonResearch);
        _features.Get<ISandboxPalaceIntrigue>().ActionSucceeded += (session, research) =>
        {
            if (research == ISandboxPalaceIntrigue.GreetingResearch) Researched(session.Role!, research);
        };
        _features.Get<ISandboxServants>().NpcVisited += NpcVisited;
        // the task screen reports its red dot each time it fills a tab: it was opened
        _features.Get<ISandboxRedDots>().Reported += (role, id) => { if (id == TaskScreenFunction) Researched(role, TaskScreenResearch); };
        _server.OnDayTurn(DayTurned);
        _server.RoleEntering += CatchUpLevels;
        _server.RegisterGameHandler(RoleInSuccessMessage.Id, Arrived);
        _server.RegisterGameHandler(SubmitTaskMessage.Id, Submit);
        _server.RegisterGameHandler(QuestRefreshMessage.Id, Refresh);
        _server.RegisterGameHandler(QuestResetMessage.Id, Reset);
        _server.RegisterGameHandler(CreateActivityQuestMessage.Id, CreateActivity);
        _server.RegisterGameHandler(AdventureListMessage.Id, AdventuresAsked);
        _server.RegisterGameHandler(AdventureTaskFinishMessage.Id, AdventureFinished);
        _server.ActionRecorded -= Action;
        _server.ActionRecorded += Action;
    }

    internal IReadOnlyDictionary<uint, SandboxQuestRow> RowsOf(RoleRecord role) => Tables.QuestsOf(role.Sex);

    private QuestState Start(RoleRecord role)
    {
        var rows = RowsOf(role);
        var state = new QuestState { Day = Today };
        foreach (var (id, st) in StartQuests)
            if (rows.TryGetValue(id, out var row)) state.Quests.Add(New(row, st));
        return state;
    }

    private static SandboxQuest New(SandboxQuestRow row, byte state) =>
        new() { Id = row.Id, Type = row.Type, State = state, MaxProgress = row.MaxProgress, Progress = state == SandboxQuest.Completed ? row.MaxProgress : 0 };

    public QuestState StateOf(RoleRecord role) => Store.Get(role.Id, () => Start(role));

    internal T Change<T>(RoleRecord role, Func<QuestState, T> change) => Store.Update(role.Id, () => Start(role), change);

    /// <summary>The server's day, as the schedule counts it.</summary>
    private string Today => _server.Options.Time.DayKey();

    /// <summary>On a role's first entry of a new server day the quests of the daily reset start again.</summary>
    private void StartTheDay(RoleRecord role) => TurnDay(role, always: false);

    /// <summary>Sets the role's day to today, resetting the daily quests when asked to or when its stored day was another.</summary>
    private void TurnDay(RoleRecord role, bool always)
    {
        string today = Today;
        Change(role, state =>
        {
            if (always || state.Day != null && state.Day != today) ResetDaily(state);
            state.Day = today;
            return 0;
        });
    }

    /// <summary>When the server's day has changed, the online roles are told to ask for their daily quests again.</summary>
    private void DayTurned()
    {
        try { _server.Broadcasts.Push(DailyQuestReset); }
        catch (Exception e) { _server.Options.Log?.Invoke("quest day check failed: " + e.Message); }
    }

    /// <summary>A new day for a role now: the quests of the daily reset start again.</summary>
    internal void NewDay(RoleRecord role) => TurnDay(role, always: true);

    private static List<SandboxQuest> ResetDaily(QuestState state)
    {
        var reset = state.Quests.Where(q => ResetTypes.Contains(q.Type)).ToList();
        foreach (var q in reset) (q.State, q.Progress) = (SandboxQuest.Doing, 0);
        return reset;
    }

    private static QuestRecord Rec(SandboxQuest q) => new(q.Id, q.State, q.Progress);

    private SandboxSession? SessionOf(RoleRecord role) => _server.Sessions.FirstOrDefault(s => s.Role?.Id == role.Id);

    private void Arrived(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<RoleInSuccessMessage.Request>(session, reader, static _ => null) == null) return;
        Guide.PushMap(session);
        GiveAchievements(session.Role!);
        StartTheDay(session.Role!);
        var quests = StateOf(session.Role!).Quests.Select(q => new QuestLoginMessage.Entry(q.Type, Rec(q), q.Type == SandboxTaskTables.ActivityType ? q.MaxProgress : 0));
        session.Send(MessageBody.Frame(new QuestLoginMessage.Push(new ValueList<QuestLoginMessage.Entry>(quests))));
        Story.PushChapters(session);
        ReachedMainScene?.Invoke(session);
    }

    /// <summary>
    /// At the role's entry, before anything of it is sent, its level quests behind its level move on to it
    /// (a new role stands at its start level already; a role stored by an older build may lag): the quest
    /// list then carries them as they stand, and those it completed go to <see cref="CompletedAtEntry"/>.
    /// </summary>
    private void CatchUpLevels(SandboxSession session)
    {
        if (session.Role is not { } role) return;
        var rows = RowsOf(role);
        uint level = _server.RoleInfo.StateOf(role.Id).Level;
        bool Behind(SandboxQuest q) => q.State == SandboxQuest.Doing && rows.TryGetValue(q.Id, out var row) && row.TargetKind == SandboxTaskTables.LevelTarget
            && q.Progress < Math.Min(level, (uint)Math.Max(1, q.MaxProgress));
        if (!StateOf(role).Quests.Any(Behind)) return;
        var completed = Change(role, state =>
        {
            var done = new List<uint>();
            foreach (var q in state.Quests.Where(Behind))
            {
                q.Progress = (int)Math.Min(level, (uint)Math.Max(1, q.MaxProgress));
                if (q.Progress < Math.Max(1, q.MaxProgress)) continue;
                q.State = SandboxQuest.Completed;
                done.Add(q.Id);
            }
            return done;
        });
        if (completed.Count > 0) CompletedAtEntry?.Invoke(role, completed);
    }

    /// <summary>Raised at a role's entry with the quests its level completed there, before its records are sent.</summary>
    public event Action<RoleRecord, IReadOnlyList<uint>>? CompletedAtEntry;

    /// <summary>Every achievement quest of the tables the role lacks: doing, or completed when the achievements say so.</summary>
    private void GiveAchievements(RoleRecord role)
    {
        var rows = RowsOf(role).Values.Where(r => r.Type == AchievementType).ToList();
        var state = StateOf(role);
        var missing = rows.Where(r => state.Find(r.Id) == null).ToList();
        if (missing.Count == 0) return;
        var completed = missing.Where(r => AchievementCompleted(role, r.Id)).Select(r => r.Id).ToHashSet();
        Change(role, st =>
        {
            foreach (var row in missing)
                if (st.Find(row.Id) == null && st.Quests.Count < MaxQuests)
                    st.Quests.Add(New(row, completed.Contains(row.Id) ? SandboxQuest.Completed : SandboxQuest.Doing));
            return true;
        });
    }

    /// <summary>A role's quest as the server holds it: state, progress and the progress it needs; null when the role does not hold it.</summary>
    public (byte State, int Progress, int MaxProgress)? QuestOf(RoleRecord role, uint questId) =>
        StateOf(role).Find(questId) is { } q ? (q.State, q.Progress, q.MaxProgress) : null;

    /// <summary>Raised after a role reaching the main scene got its guide map, quests and chapters.</summary>
    public event Action<SandboxSession>? ReachedMainScene;

    /// <summary>What a submit did: the records to send, or why it was refused.</summary>
    private sealed record Outcome(string? Refused, List<BinaryMsgWriter> Pushes, List<(uint Item, uint Count)> Rewards, List<SandboxQuestRow>? Next = null);

    public const byte AchievementType = 1;

    /// <summary>Whether the role's achievement is completed (the achievements answer).</summary>
    private bool AchievementCompleted(RoleRecord role, uint id) => _features.Get<ISandboxAchievements>().IsCompleted(role, id);

    private void Submit(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<SubmitTaskMessage.Body>(session, reader,
            static m => m.Answer.Length is 0 or > 10 || !uint.TryParse(m.Answer, NumberStyles.None, CultureInfo.InvariantCulture, out _) ? "answer is no quest id" : null);
        if (r == null) return;
        uint id = uint.Parse(r.Answer, NumberStyles.None, CultureInfo.InvariantCulture);
        var role = session.Role!;
        var rows = RowsOf(role);
        bool achievementDone = r.QuestType == AchievementType && AchievementCompleted(role, id);
        var outcome = Change(role, state =>
        {
            var quest = state.Find(id);
            // the client hands an adventure's quests in more than once (on completion, for the next one, on the finish answer)
            if (r.QuestType == SandboxTaskTables.AdventureType && (quest?.State == SandboxQuest.Doing
                || quest == null && state.Adventures.Any(a => a.Quests.TryGetValue(id, out bool done) && done))) return new Outcome(null, [], []);
            // a completed achievement is handed in after the achievements confirmed it; they keep it
            if (quest == null && achievementDone) return new Outcome(null, [], []);
            if (quest == null) return new Outcome($"quest {id} is not the role's", [], []);
            if (quest.Type != r.QuestType) return new Outcome($"quest {id} is of type {quest.Type}, not {r.QuestType}", [], []);
            // a schedule entry stays for the day, a growth or couple task for good: their rewards are claimed on their own screens
            if (ClaimedOnItsScreen(quest.Type)) return new Outcome($"quest {id} is claimed on its own screen (type {quest.Type})", [], []);
            // an achievement stays with the role once completed: its points and notice are the achievements'
            if (quest.Type == AchievementType)
                return quest.State == SandboxQuest.Completed ? new Outcome(null, [], []) : new Outcome($"achievement {id} is not completed", [], []);
            var pushes = new List<BinaryMsgWriter>();
            if (quest.State == SandboxQuest.Offered)
            {
                quest.State = SandboxQuest.Doing;
                pushes.Add(MessageBody.Frame(new CreateQuestMessage.Push(Rec(quest))));
                return new Outcome(null, pushes, []);
            }
            if (quest.State != SandboxQuest.Completed) return new Outcome($"quest {id} is not completed", [], []);
            state.Quests.Remove(quest);
            if (quest.Type == SandboxTaskTables.AdventureType) MarkAdventureQuest(state, id);
            pushes.Add(MessageBody.Frame(new QuestFinishMessage.Push(id, SandboxQuest.Finished)));
            rows.TryGetValue(id, out var row);
            var next = (row == null ? [] : row.NextGroup.Prepend(row.Next)).Where(n => n != 0).Select(n => rows.GetValueOrDefault(n)).OfType<SandboxQuestRow>().ToList();
            var rewards = quest.Type == SandboxTaskTables.ActivityType ? ActivityQuests().FirstOrDefault(c => c.Id == id)?.Rewards : row?.Rewards;
            return new Outcome(null, pushes, rewards?.ToList() ?? [], next);
        });
        if (outcome.Refused != null)
        {
            session.Ignore("request (15,2) refused: " + outcome.Refused);
            return;
        }
        foreach (var (item, count) in outcome.Rewards) Bag.Grant(role.Id, item, count);
        // the next quests come after the rewards, at the level they reached: a level goal the rewards crossed is already done
        uint level = _server.RoleInfo.StateOf(role.Id).Level;
        var created = Change(role, state =>
        {
            var given = new List<SandboxQuest>();
            foreach (var nextRow in outcome.Next ?? [])
            {
                if (state.Find(nextRow.Id) != null) continue;
                var quest = AtLevel(New(nextRow, SandboxQuest.Doing), nextRow, level);
                state.Quests.Add(quest);
                given.Add(quest);
            }
            return given.Select(q => MessageBody.Frame(new CreateQuestMessage.Push(Rec(q)))).ToList();
        });
        foreach (var push in outcome.Pushes.Concat(created)) session.Send(push);
    }

    private static void MarkAdventureQuest(QuestState state, uint questId)
    {
        foreach (var a in state.Adventures.Where(a => a.Quests.ContainsKey(questId)))
        {
            a.Quests[questId] = true;
            a.Finished = a.Quests.Values.All(f => f);
        }
    }

    private void Refresh(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<QuestRefreshMessage.Request>(session, reader, static _ => null) == null) return;
        var main = StateOf(session.Role!).Quests.Where(q => q.Type == SandboxTaskTables.SystemType).Take(byte.MaxValue).Select(Rec);
        session.Send(MessageBody.Frame(new QuestRefreshMessage.Response(new ValueList<QuestRecord>(main))));
    }

    private void Reset(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<QuestResetMessage.Request>(session, reader, static _ => null) == null) return;
        string today = Today;
        var quests = Change(session.Role!, state =>
        {
            state.Day = today;
            return ResetDaily(state).Select(Rec).ToList();
        });
        session.Send(MessageBody.Frame(new QuestResetMessage.Response(QuestResetMessage.Passive, new ValueList<QuestRecord>(quests))));
    }

    private void CreateActivity(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<CreateActivityQuestMessage.Request>(session, reader, static m =>
            m.TaskIds.Count is 0 or > MaxActivityQuests ? $"{m.TaskIds.Count} quests"
            : m.NeedCounts.Count != m.TaskIds.Count ? $"{m.NeedCounts.Count} counts for {m.TaskIds.Count} quests"
            : m.TaskIds.Contains(0u) || m.TaskIds.Distinct().Count() != m.TaskIds.Count ? "a quest id 0 or repeated"
            : m.NeedCounts.Any(n => n < 1) ? "a count below 1"
            : m.Rewards.Count > m.TaskIds.Count || m.Rewards.Any(l => l.Count > MaxActivityRewards) ? "too many rewards"
            : null);
        if (r == null) return;
        var role = session.Role!;
        var asked = (ActivityQuests() ?? []).Where(c => r.TaskIds.Contains(c.Id)).ToList();
        if (asked.Count == 0)
        {
            session.Ignore("request (15,22) refused: no asked quest is a configured activity quest");
            return;
        }
        var rows = RowsOf(role);
        uint level = _server.RoleInfo.StateOf(role.Id).Level;
        var quests = Change(role, state =>
        {
            state.Quests.RemoveAll(q => q.Type == SandboxTaskTables.ActivityType);
            var made = asked.Select(c => StartActivity(c, rows.GetValueOrDefault(c.Id), level)).ToList();
            state.Quests.AddRange(made);
            return made.Select(q => new ActivityQuestRecord(Rec(q), q.MaxProgress)).ToList();
        });
        session.Send(MessageBody.Frame(new CreateActivityQuestMessage.Response(new ValueList<ActivityQuestRecord>(quests))));
    }

    /// <summary>An activity quest as configured; a level quest starts at the role's level (completed once it reaches its need).</summary>
    private static SandboxQuest StartActivity(ActivityQuestConfig c, SandboxQuestRow? row, uint level)
    {
        var q = new SandboxQuest { Id = c.Id, Type = SandboxTaskTables.ActivityType, State = SandboxQuest.Doing, MaxProgress = c.Need };
        if (row?.TargetKind != SandboxTaskTables.LevelTarget) return q;
        q.Progress = (int)Math.Min(level, (uint)c.Need);
        if (q.Progress >= c.Need) q.State = SandboxQuest.Completed;
        return q;
    }

    /// <summary>A level quest given to a role already past its level starts completed, as a role rising to it would find it.</summary>
    private static SandboxQuest AtLevel(SandboxQuest q, SandboxQuestRow row, uint level)
    {
        if (row.TargetKind != SandboxTaskTables.LevelTarget || q.State != SandboxQuest.Doing) return q;
        q.Progress = (int)Math.Min(level, (uint)Math.Max(1, q.MaxProgress));
        if (q.Progress >= Math.Max(1, q.MaxProgress)) q.State = SandboxQuest.Completed;
        return q;
    }

    /// <summary>
    /// An NPC visited: its NPC-visit quests are completed (15, 4), then its menu (15, 6) lists what may
    /// be accepted or handed in there, the quests this visit completed first (the client takes the first entry).
    /// </summary>
    public void NpcVisited(SandboxSession session, uint npcId)
    {
        var role = session.Role;
        if (role == null) return;
        var rows = RowsOf(role);
        var (done, menu) = Change(role, state =>
        {
            var reached = new List<QuestDoingMessage.Push>();
            foreach (var q in state.Quests.Where(q => q.State == SandboxQuest.Doing))
            {
                if (!rows.TryGetValue(q.Id, out var row) || row.TargetKind != SandboxTaskTables.NpcVisitTarget || row.TargetParameter != npcId) continue;
                (q.State, q.Progress) = (SandboxQuest.Completed, Math.Max(1, q.MaxProgress));
                reached.Add(new QuestDoingMessage.Push(q.Id, q.State, q.Progress));
            }
            var entries = state.Quests.OrderBy(q => reached.Any(r => r.QuestId == q.Id) ? 0 : q.State == SandboxQuest.Completed ? 1 : 2)
                .Where(q => q.State is SandboxQuest.Offered or SandboxQuest.Completed && !ClaimedOnItsScreen(q.Type)
                    && rows.TryGetValue(q.Id, out var row) && (row.StartNpc == npcId || row.EndNpc == npcId || row.TargetParameter == npcId && row.TargetKind == SandboxTaskTables.NpcVisitTarget))
                .Select(q => new XElement("q", new XAttribute("qid", q.Id), new XAttribute("qtype", q.Type), new XAttribute("name", rows[q.Id].Name),
                    new XAttribute("status", q.State), new XAttribute("re", q.Id), new XAttribute("text", rows[q.Id].Talk.Length > 0 ? rows[q.Id].Talk : rows[q.Id].Name)));
            var (name, greeting) = Tables.Npcs.GetValueOrDefault(npcId, (npcId.ToString(CultureInfo.InvariantCulture), ""));
            return (reached, new XElement("t", new XAttribute("npcname", name), new XAttribute("text", greeting), entries).ToString(SaveOptions.DisableFormatting));
        });
        foreach (var d in done) session.Send(MessageBody.Frame(d));
        session.Send(MessageBody.Frame(new QuestDialogMessage.Push(npcId, menu)));
    }

    /// <summary>Moves a role's quest on as the game would: its progress, completed once it reaches what it needs (15, 4 when online).</summary>
    public bool Progress(RoleRecord role, uint questId, int progress)
    {
        var (push, completed) = Change<(QuestDoingMessage.Push? Push, bool Completed)>(role, state =>
        {
            var q = state.Find(questId);
            if (q == null || q.State is not (SandboxQuest.Doing or SandboxQuest.Completed)) return (null, false);
            bool was = q.State == SandboxQuest.Completed;
            q.Progress = Math.Clamp(progress, 0, Math.Max(1, q.MaxProgress));
            if (q.Progress >= Math.Max(1, q.MaxProgress)) q.State = SandboxQuest.Completed;
            return (new QuestDoingMessage.Push(q.Id, q.State, q.Progress), !was && q.State == SandboxQuest.Completed);
        });
        if (push == null) return false;
        SessionOf(role)?.Send(MessageBody.Frame(push));
        if (completed) QuestCompleted?.Invoke(role, questId);
        return true;
    }

    /// <summary>Raised after a quest of a role was completed by its progress (the role, the quest id).</summary>
    public event Action<RoleRecord, uint>? QuestCompleted;

    /// <summary>A role rose to a level: its level quests move on to it (completed once it reaches theirs).</summary>
    public void LevelReached(RoleRecord role, uint level)
    {
        var rows = RowsOf(role);
        foreach (var q in StateOf(role).Quests.Where(q => q.State == SandboxQuest.Doing).ToList())
            if (rows.TryGetValue(q.Id, out var row) && row.TargetKind == SandboxTaskTables.LevelTarget) Progress(role, q.Id, (int)Math.Min(level, int.MaxValue));
    }

    private AdventureListMessage.Response AdventureList(RoleRecord role) => new(new ValueList<AdventureListMessage.Adventure>(
        StateOf(role).Adventures.Select(a => new AdventureListMessage.Adventure(a.Id, a.Finished,
            new ValueList<AdventureListMessage.Quest>(a.Quests.Select(q => new AdventureListMessage.Quest(q.Key, q.Value)))))));

    private void AdventuresAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<AdventureListMessage.Request>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(AdventureList(session.Role!)));
    }

    /// <summary>Fires an adventure for a role: 101/11, the first quest of its chain offered (15, 3), then the adventure list again; false when it fired before or has no quest.</summary>
    public bool TriggerAdventure(SandboxSession session, uint adventureId)
    {
        var role = session.Role!;
        if (!Tables.Adventures.TryGetValue(adventureId, out uint first) || !RowsOf(role).TryGetValue(first, out var row)) return false;
        var given = Change(role, state =>
        {
            if (state.Adventures.Any(a => a.Id == adventureId) || state.Quests.Count >= MaxQuests) return null;
            var adventure = new SandboxAdventure { Id = adventureId };
            for (var q = row; q != null && adventure.Quests.Count < 64 && adventure.Quests.TryAdd(q.Id, false);)
                q = RowsOf(role).GetValueOrDefault(q.Next);
            state.Adventures.Add(adventure);
            var quest = New(row, SandboxQuest.Offered);
            state.Quests.Add(quest);
            return quest;
        });
        if (given == null) return false;
        session.Send(MessageBody.Frame(new AdventureTriggerMessage.Push(adventureId)));
        session.Send(MessageBody.Frame(new CreateQuestMessage.Push(Rec(given))));
        session.Send(MessageBody.Frame(AdventureList(role)));
        return true;
    }

    /// <summary>The player action of a feature reached: type 5 with "0+" and the feature's number.</summary>
    public const byte ResearchAction = 5;

    private void Action(SandboxSession session, byte type, string text)
    {
        if (type != ResearchAction || session.Role == null) return;
        if (text == GuideAdventureAction) TriggerAdventure(session, GuideAdventure);
        string[] parts = text.Split('+');
        if (parts.Length == 2 && parts[0] == "0" && uint.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out uint research)
            && !ServerResearch.Contains(research))
            Researched(session.Role, research);
    }

    /// <summary>Schedule entries, growth tasks and couple tasks: their rewards are claimed on their own screens, never at a character.</summary>
    public static bool ClaimedOnItsScreen(byte questType) =>
        questType is SandboxSchedule.ScheduleType or SandboxGrowing.GrowthType or ISandboxMarriage.KechienTaskType;

    /// <summary>
    /// Features the server counts from its own events, not on the clients' reports: a bond made (for both roles), a court
    /// stroll, an arena challenge, a story level won, a greeting and the main line's entrances. A client's report of one is not counted.
    /// </summary>
    private static readonly FrozenSet<uint> ServerResearch = new[]
    {
        ISandboxMarriage.BondedResearch, ISandboxCourt.StrollResearch, ISandboxArena.ChallengeResearch, ISandboxStory.LevelWonResearch,
        ISandboxPalaceIntrigue.GreetingResearch,
    }.Concat(SandboxMainLine.Counted).ToFrozenSet();

    /// <summary>The screen that opens the quests: its red-dot report tells the server the player opened it.</summary>
    public const uint TaskScreenFunction = 10017, TaskScreenResearch = 68;

    /// <summary>A feature reached: each doing quest whose goal is that feature counts one more (15, 4 when online).</summary>
    public void Researched(RoleRecord role, uint research)
    {
        var rows = RowsOf(role);
        foreach (var q in StateOf(role).Quests.Where(q => q.State == SandboxQuest.Doing).ToList())
            if (rows.TryGetValue(q.Id, out var row) && row.TargetKind == SandboxTaskTables.ResearchTarget && row.TargetParameter == research)
                Progress(role, q.Id, q.Progress + 1);
    }

    /// <summary>A role's friends counted: each doing quest whose goal is a number of friends moves on to the count.</summary>
    public void FriendsHeld(RoleRecord role, int count)
    {
        var rows = RowsOf(role);
        foreach (var q in StateOf(role).Quests.Where(q => q.State == SandboxQuest.Doing && q.Progress < count).ToList())
            if (rows.TryGetValue(q.Id, out var row) && row.TargetKind == SandboxTaskTables.FriendsTarget) Progress(role, q.Id, count);
    }

    private void AdventureFinished(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<AdventureTaskFinishMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        bool accepted = Change(session.Role!, state =>
        {
            var adventure = state.Adventures.FirstOrDefault(a => a.Id == r.AdventureId);
            if (adventure == null || !adventure.Quests.ContainsKey(r.TaskId)) return false;
            // a quest still held must be completed; one not held must have been handed in (the hand-in marked it)
            var held = state.Find(r.TaskId);
            if (held == null ? !adventure.Quests[r.TaskId] : held.State != SandboxQuest.Completed) return false;
            MarkAdventureQuest(state, r.TaskId);
            return true;
        });
        session.Send(MessageBody.Frame(new AdventureTaskFinishMessage.Response(r.TaskId, accepted)));
    }
}
