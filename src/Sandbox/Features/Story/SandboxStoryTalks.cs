using System.Collections.Immutable;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The story rounds and talks as far as the quests and talks need them: the replayable chapter and
/// its rounds (80, 1 to 80, 3), the unlock of a round whose talk was played (80, 4, answered by
/// 80, 3; another level of the level table sharing the talk opens nothing) and the talk choices (3, 17 checked against the talk tables, stored once a line and
/// answered, a raising one followed by the player's rough attributes, 33, 1; 3, 18 listed).
/// </summary>
public sealed class SandboxStoryTalks : ISandboxFeature, ISandboxStoryTalks
{
    /// <summary>
    /// The replayable chapters and their levels: the first story chapter, open with its first level,
    /// and the second, locked with all its levels until their talks are played.
    /// </summary>
    public static readonly ImmutableArray<(uint Id, uint[] Levels)> Chapters =
    [
        (SandboxStory.FirstChapter, [100001, 100002, 100003]),
        (SandboxStory.SecondChapter, [100201, 100202]),
    ];

    public static readonly ImmutableArray<uint> Levels = Chapters.SelectMany(c => c.Levels).ToImmutableArray();

    /// <summary>Most talk choices one role may keep.</summary>
    public const int MaxAnswers = 4096;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxStoryTalks(SandboxFeatures features, IStoryStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteStoryStore(_server.Database);
    }

    public IStoryStore Store { get; }

    /// <summary>The companions' push of the companion list, which carries the answers' points.</summary>
    private void PushCompanions(SandboxSession session) => _features.Get<ISandboxCompanions>().PushNpcInfo(session);

    public void Attach()
    {
        _server.RegisterGameHandler(StoryDataMessage.Id, ReplayAsked);
        _server.RegisterGameHandler(SingleStoryChapterMessage.Id, ReplayChapterAsked);
        _server.RegisterGameHandler(SingleStoryRoundMessage.Id, ReplayRoundAsked);
        _server.RegisterGameHandler(UnlockStoryRoundMessage.Id, Unlock);
        _server.RegisterGameHandler(FinishSelectDialogueMessage.Id, Choose);
        _server.RegisterGameHandler(DialogueAnswerStatusMessage.Id, AnswersAsked);
    }

    private static StoryState Start() => new() { UnlockedRounds = [Levels[0]] };

    public StoryState StateOf(long roleId) => Store.Get(roleId, Start);

    private static uint ChapterOf(uint level) => Chapters.First(c => c.Levels.Contains(level)).Id;

    /// <summary>A chapter is open once one of its levels is.</summary>
    private static StoryChapterRecord Replay(StoryState state, (uint Id, uint[] Levels) chapter) =>
        new(chapter.Id, chapter.Levels.Any(state.UnlockedRounds.Contains),
            new ValueList<StoryRoundRecord>(chapter.Levels.Select(l => new StoryRoundRecord(chapter.Id, l, state.UnlockedRounds.Contains(l)))));

    private void ReplayAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<StoryDataMessage.Request>(session, reader, static _ => null) == null) return;
        var state = StateOf(session.Role!.Id);
        session.Send(MessageBody.Frame(new StoryDataMessage.Response(new ValueList<StoryChapterRecord>(Chapters.Select(c => Replay(state, c))))));
    }

    private void ReplayChapterAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<SingleStoryChapterMessage.Request>(session, reader,
            static m => Chapters.Any(c => c.Id == m.ChapterId) ? null : $"chapter {m.ChapterId}");
        if (r == null) return;
        session.Send(MessageBody.Frame(new SingleStoryChapterMessage.Response(Replay(StateOf(session.Role!.Id), Chapters.First(c => c.Id == r.ChapterId)))));
    }

    private void ReplayRoundAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<SingleStoryRoundMessage.Request>(session, reader, static m => Levels.Contains(m.RoundId) ? null : $"round {m.RoundId}");
        if (r == null) return;
        bool unlocked = StateOf(session.Role!.Id).UnlockedRounds.Contains(r.RoundId);
        session.Send(MessageBody.Frame(new SingleStoryRoundMessage.Response(new StoryRoundRecord(ChapterOf(r.RoundId), r.RoundId, unlocked))));
    }

    private void Unlock(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var levels = _server.Options.BattleTables.Levels;
        var r = FeatureRequest.Read<UnlockStoryRoundMessage.Request>(session, reader, m => Levels.Contains(m.LevelId) || levels.ContainsKey(m.LevelId) ? null : $"level {m.LevelId}");
        if (r == null) return;
        // the client asks for every level whose talk was played: one without a replayable round (the prologue's, an elite one) opens nothing
        if (!Levels.Contains(r.LevelId)) return;
        Store.Update(session.Role!.Id, Start, state => state.UnlockedRounds.Add(r.LevelId));
        session.Send(MessageBody.Frame(new SingleStoryRoundMessage.Response(new StoryRoundRecord(ChapterOf(r.LevelId), r.LevelId, true))));
    }

    private void Choose(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var lines = _server.Options.TaskTables.TalkOptionsOf(session.Role?.Sex ?? 0);
        IReadOnlyDictionary<byte, TalkGain>? options = null;
        var r = FeatureRequest.Read<FinishSelectDialogueMessage.Request>(session, reader,
            m => !lines.TryGetValue(m.DialogueId, out options) ? $"line {m.DialogueId} offers no answers" : !options.ContainsKey(m.Option) ? $"option {m.Option}" : null);
        if (r == null) return;
        bool? first = Store.Update(session.Role!.Id, Start, state =>
        {
            if (state.Answers.ContainsKey(r.DialogueId)) return false;
            if (state.Answers.Count >= MaxAnswers) return (bool?)null;
            state.Answers[r.DialogueId] = r.Option;
            return true;
        });
        if (first == null)
        {
            session.Ignore($"request (3,17) ignored: the role already keeps {MaxAnswers} answers");
            return;
        }
        // only the first answer of a line counts, and it raises something only when its answer names an attribute
        bool raised = first.Value && options![r.Option].Raises;
        session.Send(MessageBody.Frame(new FinishSelectDialogueMessage.Response(raised, r.DialogueId, r.Option)));
        if (raised) PushRoughAttributes(session);
    }

    /// <summary>The points the role's answers raised, by rough attribute: every kept answer's gain summed.</summary>
    public Dictionary<uint, uint> RoughAttributesOf(SandboxSession session) => RoughAttributesOf(session.Role!);

    public Dictionary<uint, uint> RoughAttributesOf(RoleRecord role)
    {
        var lines = _server.Options.TaskTables.TalkOptionsOf(role.Sex);
        var points = new Dictionary<uint, uint>();
        foreach (var (line, option) in StateOf(role.Id).Answers)
            if (lines.TryGetValue(line, out var options) && options.TryGetValue(option, out var gain) && gain.Raises)
                points[gain.Attribute] = points.GetValueOrDefault(gain.Attribute) + gain.Amount;
        return points;
    }

    /// <summary>
    /// The player's rough attributes with the companion list (33, 1), pushed by the companions (none attached: nothing),
    /// then the role record: the points add to the servants through the companions, so its combat power moves with them.
    /// </summary>
    private void PushRoughAttributes(SandboxSession session)
    {
        PushCompanions(session);
        _server.RoleInfo.PushRecord(session);
    }

    private void AnswersAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<DialogueAnswerStatusMessage.Request>(session, reader, static _ => null) == null) return;
        var answers = StateOf(session.Role!.Id).Answers.Select(a => new DialogueAnswerStatusMessage.Answer(a.Key, a.Value, true));
        session.Send(MessageBody.Frame(new DialogueAnswerStatusMessage.Response(new ValueList<DialogueAnswerStatusMessage.Answer>(answers))));
    }
}
