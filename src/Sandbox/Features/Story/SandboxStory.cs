using System.Collections.Concurrent;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The story chapters as the server keeps them per role: two unlocked normal chapters (the first
/// 10000) and one difficulty chapter, with their levels, stars and star rewards. It answers the
/// chapter list (3/1), star-reward claims (3/3, then the chapter again with 3/4) and sweeps (3/13);
/// counts, stars and rewards are its own.
/// </summary>
public sealed class SandboxStory : ISandboxFeature
{
    public const uint FirstChapter = 10000, SecondChapter = 10001, DifficultChapter = 20000;
    public const uint SweepCoupon = 100103, Gold = 500000;
    public const int ChallengesPerDay = 10, DropsPerDay = 3;

    /// <summary>The items a sweep run gives.</summary>
    public static readonly (uint Item, int Count)[] RunRewards = [(500001, 100), (500010, 20)];

    /// <summary>The items of each star threshold.</summary>
    public static readonly (uint Item, uint Count)[] StarRewardItems = [(500001, 1000)];

    private readonly SandboxServer _server;
    private readonly ConcurrentDictionary<long, RoleStory> _roles = new();

    public SandboxStory(SandboxServer server) => _server = server;

    /// <summary>Takes a sweep's price (coupon or gold item, runs); false when the role lacks it. Unset, sweeps cost nothing.</summary>
    public Func<SandboxSession, uint, int, bool>? Pay { get; set; }

    public void Attach()
    {
        _server.RegisterGameHandler(StorylineSectionStatsMessage.Id, ChaptersAsked);
        _server.RegisterGameHandler(ChapterStarRewardMessage.Id, StarRewardAsked);
        _server.RegisterGameHandler(RapidStrikeMessage.Id, SweepAsked);
    }

    private sealed class LevelState
    {
        public uint Chapter, Id;
        public bool Unlocked, Cleared;
        public int DropsLeft = DropsPerDay, ChallengesLeft = ChallengesPerDay;
        public uint Stars;
    }

    private sealed class ChapterState
    {
        public uint Id;
        public byte Kind;
        public bool Unlocked, Cleared;
        public readonly List<LevelState> Levels = new();
        public readonly List<(uint Need, bool Claimed)> Rewards = new();
        public uint Stars => (uint)Levels.Sum(l => l.Stars);
    }

    private sealed class RoleStory
    {
        public readonly List<ChapterState> Chapters = new();
    }

    private static RoleStory NewRole()
    {
        var story = new RoleStory();
        story.Chapters.Add(Chapter(FirstChapter, 1, cleared: false, [(100001, true, 3), (100002, true, 0), (100003, false, 0)]));
        story.Chapters.Add(Chapter(SecondChapter, 1, cleared: false, [(100201, true, 0), (100202, false, 0)]));
        story.Chapters.Add(Chapter(DifficultChapter, 2, cleared: false, [(200001, true, 0)]));
        return story;
    }

    private static ChapterState Chapter(uint id, byte kind, bool cleared, (uint Id, bool Unlocked, uint Stars)[] levels)
    {
        var c = new ChapterState { Id = id, Kind = kind, Unlocked = true, Cleared = cleared };
        foreach (var (level, open, stars) in levels)
            c.Levels.Add(new LevelState { Chapter = id, Id = level, Unlocked = open, Cleared = stars > 0, Stars = stars });
        c.Rewards.Add((3, false));
        c.Rewards.Add((6, false));
        return c;
    }

    private RoleStory StoryOf(SandboxSession session) => _roles.GetOrAdd(session.Role!.Id, static _ => NewRole());

    private static StorylineSectionStatsMessage.Chapter Wire(ChapterState c) => new(c.Id, c.Kind, c.Unlocked, c.Unlocked, c.Cleared, c.Stars,
        new ValueList<StorylineSectionStatsMessage.StarReward>(c.Rewards.Select(r => new StorylineSectionStatsMessage.StarReward(r.Need, r.Claimed)).ToList()),
        new ValueList<StorylineSectionStatsMessage.Level>(c.Levels.Select(l => new StorylineSectionStatsMessage.Level(l.Chapter, l.Id, l.Unlocked, l.Cleared,
            false, 0, l.DropsLeft, l.ChallengesLeft, l.Stars)).ToList()));

    private void ChaptersAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<StorylineSectionStatsMessage.Request>(_server, session, reader, static _ => null) == null) return;
        PushChapters(session);
    }

    /// <summary>Sends a role's chapter list (3, 1), as on request (the quests send it when the role reaches the main scene).</summary>
    public void PushChapters(SandboxSession session)
    {
        var story = StoryOf(session);
        StorylineSectionStatsMessage.Response reply;
        lock (story)
            reply = new(new ValueList<StorylineSectionStatsMessage.Chapter>(story.Chapters.Select(Wire).ToList()), 0);
        session.Send(MessageBody.Frame(reply));
    }

    private void StarRewardAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var ask = FeatureRequest.Read<ChapterStarRewardMessage.Request>(_server, session, reader, static _ => null);
        if (ask == null) return;
        var story = StoryOf(session);
        byte code;
        StorylineSectionStatsMessage.Chapter? changed = null;
        lock (story)
        {
            var c = story.Chapters.FirstOrDefault(x => x.Id == ask.ChapterId);
            int at = c?.Rewards.FindIndex(r => r.Need == ask.NeedStar) ?? -1;
            code = c == null ? (byte)2 : !c.Unlocked ? (byte)3 : at < 0 ? (byte)4 : c.Rewards[at].Claimed ? (byte)5 : c.Stars < ask.NeedStar ? (byte)6 : (byte)1;
            if (code == 1)
            {
                c!.Rewards[at] = (ask.NeedStar, true);
                changed = Wire(c);
            }
        }
        var rewards = code == 1 ? new ValueList<(uint, uint)>(StarRewardItems) : ValueList<(uint, uint)>.Empty;
        session.Send(MessageBody.Frame(new ChapterStarRewardMessage.Response(code, rewards)));
        if (changed != null) session.Send(MessageBody.Frame(new SingleStorylineSectionMessage.Push(changed)));
    }

    /// <summary>
    /// Records a won battle of an unlocked level: the best stars kept, the level cleared and the next
    /// of its chapter unlocked; pushes the level (3/5) and its chapter (3/4), and when the win clears
    /// the chapter, the unlock of the next chapter of its kind (3/2). False, with nothing recorded,
    /// when the role has no such unlocked level; <paramref name="firstClear"/> tells a first clear.
    /// </summary>
    public bool RecordWin(SandboxSession session, uint levelId, uint stars, out bool firstClear)
    {
        firstClear = false;
        var story = StoryOf(session);
        var pushes = new List<BinaryMsgWriter>();
        lock (story)
        {
            var c = story.Chapters.FirstOrDefault(x => x.Levels.Any(l => l.Id == levelId));
            var level = c?.Levels.First(l => l.Id == levelId);
            if (c == null || level == null || !level.Unlocked) return false;
            firstClear = !level.Cleared;
            level.Cleared = true;
            level.Stars = Math.Max(level.Stars, stars);
            int at = c.Levels.IndexOf(level);
            if (at + 1 < c.Levels.Count) c.Levels[at + 1].Unlocked = true;
            pushes.Add(MessageBody.Frame(new SingleStorylineRoundMessage.Push(Wire(c).Levels[at])));
            var next = story.Chapters.Skip(story.Chapters.IndexOf(c) + 1).FirstOrDefault(x => x.Kind == c.Kind);
            bool clears = !c.Cleared && c.Levels.All(l => l.Cleared);
            if (clears)
            {
                c.Cleared = true;
                if (next != null)
                {
                    next.Unlocked = true;
                    if (next.Levels.Count > 0) next.Levels[0].Unlocked = true;
                }
            }
            pushes.Add(MessageBody.Frame(new SingleStorylineSectionMessage.Push(Wire(c))));
            if (clears && next != null) pushes.Add(MessageBody.Frame(new UnlockStorylineSectionMessage.Push(true, c.Id, next.Id)));
        }
        foreach (var p in pushes) session.Send(p);
        return true;
    }

    private void SweepAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var ask = FeatureRequest.Read<RapidStrikeMessage.Request>(_server, session, reader, static a => a.Runs is 1 or 10 ? null : $"runs {a.Runs}");
        if (ask == null) return;
        var story = StoryOf(session);
        RapidStrikeMessage.Response reply;
        StorylineSectionStatsMessage.Level? changed = null;
        lock (story)
        {
            var c = story.Chapters.FirstOrDefault(x => x.Id == ask.ChapterId);
            var level = c?.Levels.FirstOrDefault(l => l.Id == ask.LevelId);
            byte code = level == null ? (byte)9
                : !level.Cleared ? (byte)7
                : level.Stars < 3 ? (byte)13
                : level.ChallengesLeft < ask.Runs ? (byte)3
                : Pay != null && !Pay(session, ask.UseGold ? Gold : SweepCoupon, ask.Runs) ? (ask.UseGold ? (byte)6 : (byte)5)
                : RapidStrikeMessage.Valid;
            var runs = new List<RapidStrikeMessage.Run>();
            if (code == RapidStrikeMessage.Valid)
            {
                level!.ChallengesLeft -= ask.Runs;
                for (int i = 0; i < ask.Runs; i++) runs.Add(new RapidStrikeMessage.Run(new ValueList<(uint, int)>(RunRewards)));
                changed = Wire(c!).Levels.First(l => l.LevelId == level.Id);
            }
            reply = new RapidStrikeMessage.Response(code, level?.DropsLeft ?? 0, level?.ChallengesLeft ?? 0, new ValueList<RapidStrikeMessage.Run>(runs));
        }
        session.Send(MessageBody.Frame(reply));
        if (changed != null) session.Send(MessageBody.Frame(new SingleStorylineRoundMessage.Push(changed)));
    }
}
