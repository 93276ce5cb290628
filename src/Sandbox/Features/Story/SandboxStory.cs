using System.Collections.Immutable;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The story chapters as the server keeps them per role: two normal chapters (the first 10000 unlocked,
/// the second unlocked by the first one's clearing) and one difficulty chapter that the same clearing unlocks, with their levels, stars
/// and star rewards. It answers the chapter list (3/1), star-reward claims (3/3, then the chapter
/// again with 3/4), sweeps (3/13), bought challenges (3/15), passed story levels (3/16) and the
/// level check before a battle (3/19) and a level's challenges (3/12); a won battle comes in through <see cref="RecordWin"/>.
/// Counts, stars and rewards are its own; the daily counts come back when the UTC date changes.
/// </summary>
public sealed class SandboxStory : ISandboxFeature, ISandboxStory, ISandboxGmVerbs
{
    public const uint FirstChapter = 10000, SecondChapter = 10001, DifficultChapter = 20000;
    public const uint SweepCoupon = 100103, Gold = ISandboxBag.GoldItem, Silver = ISandboxBag.SilverItem;
    public const int ChallengesPerDay = 10, DropsPerDay = 3, FullStars = 3;

    /// <summary>Gold a sweep run costs when paid with gold; a run paid with coupons takes one.</summary>
    public const uint GoldPerRun = 10;

    /// <summary>
    /// The challenges a level has a day, shared by its battles and sweeps and given back whole by a
    /// purchase: its row's 最大扫荡次数, or <see cref="ChallengesPerDay"/> when the row names none.
    /// </summary>
    public int ChallengesOf(uint levelId) =>
        _server.Options.BattleTables.Levels.TryGetValue(levelId, out var row) && row.MaxSweeps > 0 ? (int)Math.Min(row.MaxSweeps, int.MaxValue) : ChallengesPerDay;

    /// <summary>Challenge purchases a level allows, and the gold each costs when the constant table (constant 10043, which the client shows as the price) has none.</summary>
    public const int PurchasesPerDay = 5;
    public const uint PurchasePrice = 50, PurchasePriceConstant = 10043;

    /// <summary>The gold a challenge purchase costs: the price the client asks the player to confirm.</summary>
    public uint ChallengePrice => _server.Options.BattleTables.Constants.GetValueOrDefault(PurchasePriceConstant, PurchasePrice);

    /// <summary>Silver the first pass of a story level gives when its level-monster row names none.</summary>
    public const uint StoryLevelCoin = 100;

    /// <summary>The level kind of a story (talk) level in the level table.</summary>
    public const uint StoryLevelKind = 1;

    /// <summary>The items a sweep run gives, besides the level's sweep experience.</summary>
    public static readonly ImmutableArray<(uint Item, int Count)> RunRewards = [(Silver, 100), (100001, 1)];

    /// <summary>The items of a star threshold the chapter table does not list.</summary>
    public static readonly ImmutableArray<(uint Item, uint Count)> StarRewardItems = [(Silver, 1000)];

    /// <summary>The star thresholds of a chapter the chapter table does not list.</summary>
    public static readonly ImmutableArray<uint> StarNeeds = [3, 6];

    /// <summary>The items a chapter's star threshold pays: its row's group in the chapter table, else <see cref="StarRewardItems"/>.</summary>
    public IReadOnlyList<(uint Item, uint Count)> StarRewardOf(uint chapter, uint need) =>
        _server.Options.BattleTables.ChapterStars.TryGetValue(chapter, out var stars) && stars.FirstOrDefault(s => s.Need == need) is { Items: not null } row
            ? row.Items : StarRewardItems;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxStory(SandboxFeatures features, IStoryProgressStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteStoryProgressStore(_server.Database);
    }

    public IStoryProgressStore Store { get; }

    /// <summary>The bag that pays sweeps and purchases and takes rewards.</summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    public void Attach()
    {
        _server.RegisterGameHandler(StorylineSectionStatsMessage.Id, ChaptersAsked);
        _server.RegisterGameHandler(ChapterStarRewardMessage.Id, StarRewardAsked);
        _server.RegisterGameHandler(RapidStrikeMessage.Id, SweepAsked);
        _server.RegisterGameHandler(PurchaseChallengeMessage.Id, PurchaseAsked);
        _server.RegisterGameHandler(GoThroughStoryRoundMessage.Id, StoryLevelPassed);
        _server.RegisterGameHandler(InspectRoundMissionMessage.Id, InspectAsked);
        _server.RegisterGameHandler(ClearChallengeFrequencyMessage.Id, ChallengesAsked);
        _pushedWindow = OpenWindow;
        _dayTurn = new DayTurn(_server.Options.Time);
        _server.CreateTimer(() => CheckClockLogged(), TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(1)); // the server keeps its timers and disposes them with itself
    }

    /// <summary>The server's day: the day the daily counts belong to.</summary>
    public DateOnly Today => _server.Options.Time.Today();

    private StoryProgressState NewRole()
    {
        var story = new StoryProgressState { Day = Today };
        story.Chapters.Add(Chapter(FirstChapter, 1, 0, true, [(100001, true, 3), (100002, true, 0), (100003, false, 0)]));
        // the chapter table's 前置章节: the second chapter and the difficult one open when the first is cleared
        story.Chapters.Add(Chapter(SecondChapter, 1, FirstChapter, false, [(100201, false, 0), (100202, false, 0)]));
        story.Chapters.Add(Chapter(DifficultChapter, 2, FirstChapter, false, [(200001, false, 0)]));
        return story;
    }

    private ChapterProgress Chapter(uint id, byte kind, uint pre, bool unlocked, (uint Id, bool Unlocked, uint Stars)[] levels)
    {
        var c = new ChapterProgress { Id = id, Kind = kind, Pre = pre, Unlocked = unlocked };
        foreach (var (level, open, stars) in levels)
            c.Levels.Add(new LevelProgress { Chapter = id, Id = level, Unlocked = open, Cleared = stars > 0, Stars = stars, DropsLeft = DropsPerDay, ChallengesLeft = ChallengesOf(level) });
        var needs = _server.Options.BattleTables.ChapterStars.TryGetValue(id, out var rows) && rows.Count > 0 ? rows.Select(r => r.Need) : StarNeeds;
        foreach (uint need in needs) c.Rewards.Add(new StarRewardProgress { Need = need });
        return c;
    }

    /// <summary>The role's chapters for a change, then stored again: what <paramref name="change"/> returns.</summary>
    private T Change<T>(SandboxSession session, Func<StoryProgressState, T> change)
    {
        long role = session.Role!.Id;
        var state = Load(role);
        var result = change(state);
        Store.Update(role, NewRole, s =>
        {
            s.Chapters = state.Chapters;
            s.Day = state.Day;
            return 0;
        });
        return result;
    }

    /// <summary>The role's chapters, their daily counts given back (and stored) first when they belong to an earlier day.</summary>
    private StoryProgressState Load(long role)
    {
        var state = Store.Get(role, NewRole);
        var today = Today;
        if (state.Day == today) return state;
        return Store.Update(role, NewRole, s =>
        {
            if (s.Day == today) return s;
            s.Day = today;
            foreach (var level in s.Chapters.SelectMany(c => c.Levels))
            {
                level.ChallengesLeft = ChallengesOf(level.Id);
                level.DropsLeft = DropsPerDay;
                level.Purchases = 0;
            }
            return s;
        });
    }

    /// <summary>The hourly drop window open now on the sandbox clock (by its UTC hour); none outside every window.</summary>
    public SandboxOClockTables.Window? OpenWindow => _server.Options.OClockTables.At(_server.Options.Time.GetUtcNow().Hour);

    private SandboxOClockTables.Window? _pushedWindow;
    private DayTurn _dayTurn = null!;
    private readonly object _clockLock = new();

    /// <summary>
    /// Pushes the window change, when the clock has moved into another window or out of all: the
    /// window's hour kind (1/400, kinds 0-24) with its id, or the all-closed kind (42) with 0.
    /// </summary>
    public void CheckWindow()
    {
        var now = OpenWindow;
        lock (_clockLock)
        {
            if (now?.Id == _pushedWindow?.Id) return;
            _pushedWindow = now;
        }
        _server.Broadcasts.Push(now?.Hour ?? AllWindowsClosed, new BroadcastMessage.Value(now?.Id ?? 0));
    }

    /// <summary>
    /// Tells the online roles (1/400, kind 28) when the server's day has turned; each role's
    /// daily counts are given back on its next story request.
    /// </summary>
    public void CheckDay()
    {
        if (!_dayTurn.Turned()) return;
        _server.Broadcasts.Push(DailyReset);
    }

    private void CheckClockLogged()
    {
        try
        {
            CheckDay();
            if (_server.Options.OClockTables.Windows.Count > 0) CheckWindow();
        }
        catch (Exception e)
        {
            _server.Options.Log?.Invoke("story clock check failed: " + e.Message);
        }
    }

    /// <summary>The broadcast kind telling the story's daily counts were given back.</summary>
    public const int DailyReset = 28;

    /// <summary>The broadcast kind telling every hourly drop closed.</summary>
    public const int AllWindowsClosed = 42;

    private StorylineSectionStatsMessage.Level Wire(LevelProgress l)
    {
        var window = OpenWindow;
        bool drop = window?.Levels.Contains(l.Id) == true;
        return new(l.Chapter, l.Id, l.Unlocked, l.Cleared, drop, drop ? (byte)window!.Hour : (byte)0, l.DropsLeft, l.ChallengesLeft, l.Stars);
    }

    private StorylineSectionStatsMessage.Chapter Wire(ChapterProgress c) => new(c.Id, c.Kind, c.Unlocked, c.Unlocked, c.Cleared, c.StarsEarned(),
        new ValueList<StorylineSectionStatsMessage.StarReward>(c.Rewards.Select(r => new StorylineSectionStatsMessage.StarReward(r.Need, r.Claimed)).ToList()),
        new ValueList<StorylineSectionStatsMessage.Level>(c.Levels.Select(Wire).ToList()));

    private static void SendAll(SandboxSession session, List<BinaryMsgWriter> frames)
    {
        foreach (var f in frames) session.Send(f);
    }

    private void ChaptersAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<StorylineSectionStatsMessage.Request>(session, reader, static _ => null) == null) return;
        PushChapters(session);
    }

    /// <summary>Sends a role's chapter list (3, 1), as on request (the quests send it when the role reaches the main scene).</summary>
    public void PushChapters(SandboxSession session)
    {
        var story = Load(session.Role!.Id);
        session.Send(MessageBody.Frame(new StorylineSectionStatsMessage.Response(
            new ValueList<StorylineSectionStatsMessage.Chapter>(story.Chapters.Select(Wire).ToList()), OpenWindow?.Id ?? 0)));
    }

    /// <summary>Whether the role cleared the level of its story before.</summary>
    public bool HasCleared(long roleId, uint levelId) => Load(roleId).Level(levelId, out _)?.Cleared == true;

    /// <summary>Why the role may not start a battle on a level of its story (locked, or its chapter is); null when it may, or when the level is in none of its chapters.</summary>
    public string? StartRefusal(long roleId, uint chapterId, uint levelId)
    {
        var level = Load(roleId).Level(levelId, out var chapter);
        if (level == null) return null;
        if (chapter!.Id != chapterId) return $"level {levelId} is in chapter {chapter.Id}, not {chapterId}";
        if (!chapter.Unlocked) return $"chapter {chapterId} is locked";
        return level.Unlocked ? null : $"level {levelId} is locked";
    }

    /// <summary>
    /// A story battle the role won on a level of a chapter, with its stars (1 to 3): the level is
    /// cleared (its best stars kept) and one challenge and one drop are used; then the level (3/5),
    /// the next level when it opened (3/5), the chapter (3/4) and, when the chapter became cleared
    /// and opened another, that chapter (3/4) and the unlock (3/2) are pushed. False (nothing
    /// changed or sent) for a level the role cannot play, or stars out of range.
    /// </summary>
    public bool RecordWin(SandboxSession session, uint chapterId, uint levelId, uint stars)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (session.Role == null || stars is < 1 or > FullStars) return false;
        bool elite = false;
        var frames = Change(session, story =>
        {
            var level = story.Level(levelId, out var chapter);
            if (level == null || chapter!.Id != chapterId || !level.Unlocked || !chapter.Unlocked || level.ChallengesLeft < 1) return null;
            level.ChallengesLeft--;
            if (level.DropsLeft > 0) level.DropsLeft--;
            elite = chapter.Kind == EliteKind;
            return Clear(story, chapter, level, stars);
        });
        if (frames == null) return false;
        SendAll(session, frames);
        LevelWon?.Invoke(session, levelId);
        if (elite) EliteLevelWon?.Invoke(session);
        return true;
    }

    /// <summary>"add chapter ID": a locked chapter of the role's story opens with its first level, as a cleared chapter before it would open it.</summary>
    public void AddGmVerbs(ISandboxGm gm) => gm.AddCommand("add chapter", (session, words) =>
    {
        if (ISandboxGm.AddForm(words, "chapter #") is not [var id] || session.Role == null) return false;
        var frames = Change(session, story =>
        {
            var chapter = story.Chapters.FirstOrDefault(c => c.Id == id);
            if (chapter == null || chapter.Unlocked) return null;
            chapter.Unlocked = true;
            if (chapter.Levels.Count > 0) chapter.Levels[0].Unlocked = true;
            return new List<BinaryMsgWriter> { MessageBody.Frame(new SingleStorylineSectionMessage.Push(Wire(chapter))) };
        });
        if (frames == null) return false;
        SendAll(session, frames);
        return true;
    });

    /// <summary>The task goal a won story level counts for (the story's jump).</summary>
    public const uint LevelWonResearch = 78;

    /// <summary>Raised after a won story level was recorded.</summary>
    public event Action<SandboxSession, uint>? LevelWon;

    /// <summary>The kind of the elite chapters, and the task goal a won elite level counts for besides <see cref="LevelWonResearch"/>.</summary>
    public const byte EliteKind = 2;

    public const uint EliteWonResearch = 79;

    /// <summary>Raised after a won level of an elite chapter was recorded.</summary>
    public event Action<SandboxSession>? EliteLevelWon;

    /// <summary>Clears a level with its stars and opens what follows; the pushes that tell it, in order.</summary>
    private List<BinaryMsgWriter> Clear(StoryProgressState story, ChapterProgress chapter, LevelProgress level, uint stars)
    {
        level.Cleared = true;
        level.Stars = Math.Max(level.Stars, stars);
        var frames = new List<BinaryMsgWriter> { MessageBody.Frame(new SingleStorylineRoundMessage.Push(Wire(level))) };
        int at = chapter.Levels.IndexOf(level);
        if (at + 1 < chapter.Levels.Count && !chapter.Levels[at + 1].Unlocked)
        {
            chapter.Levels[at + 1].Unlocked = true;
            frames.Add(MessageBody.Frame(new SingleStorylineRoundMessage.Push(Wire(chapter.Levels[at + 1]))));
        }
        var opened = new List<ChapterProgress>();
        if (!chapter.Cleared && chapter.Levels.All(l => l.Cleared))
        {
            chapter.Cleared = true;
            foreach (var next in story.Chapters.Where(c => !c.Unlocked && c.Pre == chapter.Id))
            {
                next.Unlocked = true;
                if (next.Levels.Count > 0) next.Levels[0].Unlocked = true;
                opened.Add(next);
            }
        }
        frames.Add(MessageBody.Frame(new SingleStorylineSectionMessage.Push(Wire(chapter))));
        foreach (var next in opened)
        {
            frames.Add(MessageBody.Frame(new SingleStorylineSectionMessage.Push(Wire(next))));
            frames.Add(MessageBody.Frame(new UnlockStorylineSectionMessage.Push(true, chapter.Id, next.Id)));
        }
        return frames;
    }

    private void StarRewardAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var ask = FeatureRequest.Read<ChapterStarRewardMessage.Request>(session, reader, static _ => null);
        if (ask == null) return;
        StorylineSectionStatsMessage.Chapter? changed = null;
        byte code = Change(session, story =>
        {
            var c = story.Chapters.FirstOrDefault(x => x.Id == ask.ChapterId);
            var reward = c?.Rewards.FirstOrDefault(r => r.Need == ask.NeedStar);
            byte result = c == null ? (byte)2 : !c.Unlocked ? (byte)3 : reward == null ? (byte)4 : reward.Claimed ? (byte)5
                : c.StarsEarned() < ask.NeedStar ? (byte)6 : (byte)1;
            if (result == 1)
            {
                reward!.Claimed = true;
                changed = Wire(c!);
            }
            return result;
        });
        var rewards = code == 1 ? new ValueList<(uint, uint)>(StarRewardOf(ask.ChapterId, ask.NeedStar)) : ValueList<(uint, uint)>.Empty;
        if (code == 1) Grant(session, rewards);
        session.Send(MessageBody.Frame(new ChapterStarRewardMessage.Response(code, rewards)));
        if (changed != null) session.Send(MessageBody.Frame(new SingleStorylineSectionMessage.Push(changed)));
    }

    private void SweepAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var ask = FeatureRequest.Read<RapidStrikeMessage.Request>(session, reader, static a => a.Runs is 1 or 10 ? null : $"runs {a.Runs}");
        if (ask == null) return;
        StorylineSectionStatsMessage.Level? changed = null;
        var reply = Change(session, story =>
        {
            var level = story.Level(ask.LevelId, out var chapter);
            if (chapter?.Id != ask.ChapterId) level = null;
            byte code = level == null ? (byte)9
                : !level.Cleared ? (byte)7
                : level.Stars < FullStars ? (byte)13
                : level.ChallengesLeft < 1 ? (byte)3
                : RapidStrikeMessage.Valid;
            // the server runs as many as asked while challenges are left (a ten-run ask with five left runs five)
            int performed = code == RapidStrikeMessage.Valid ? Math.Min(ask.Runs, level!.ChallengesLeft) : 0;
            if (performed > 0 && !Pay(session, ask.UseGold ? Gold : SweepCoupon, (uint)performed * (ask.UseGold ? GoldPerRun : 1)))
                code = ask.UseGold ? (byte)6 : (byte)5;
            var runs = new List<RapidStrikeMessage.Run>();
            if (code == RapidStrikeMessage.Valid)
            {
                level!.ChallengesLeft -= performed;
                uint experience = _server.Options.BattleTables.LevelMonsters.TryGetValue(ask.LevelId, out var row) ? row.SweepExperience : 0;
                for (int i = 0; i < performed; i++)
                {
                    var items = RunRewards.ToList();
                    if (experience > 0) items.Add((ISandboxBag.ExperienceItem, (int)Math.Min(experience, int.MaxValue)));
                    if (level.DropsLeft > 0)
                    {
                        level.DropsLeft--;
                        items.Add((ISandboxBag.LampItem, 1));
                    }
                    runs.Add(new RapidStrikeMessage.Run(new ValueList<(uint, int)>(items)));
                }
                changed = Wire(level);
            }
            return new RapidStrikeMessage.Response(code, level?.DropsLeft ?? 0, level?.ChallengesLeft ?? 0, new ValueList<RapidStrikeMessage.Run>(runs));
        });
        foreach (var run in reply.Runs) Grant(session, run.Rewards.Select(r => (r.RewardId, (uint)r.Amount)));
        session.Send(MessageBody.Frame(reply));
        if (changed != null) session.Send(MessageBody.Frame(new SingleStorylineRoundMessage.Push(changed)));
    }

    private void PurchaseAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var ask = FeatureRequest.Read<PurchaseChallengeMessage.Request>(session, reader, static _ => null);
        if (ask == null) return;
        StorylineSectionStatsMessage.Level? changed = null;
        var reply = Change(session, story =>
        {
            var level = story.Level(ask.LevelId, out _);
            byte code = level is not { Unlocked: true } ? (byte)2
                : level.Purchases >= PurchasesPerDay ? (byte)5
                : !Pay(session, Gold, ChallengePrice) ? (byte)3
                : (byte)1;
            if (code != 1) return new PurchaseChallengeMessage.Response(code, 0);
            level!.Purchases++;
            level.ChallengesLeft = ChallengesOf(level.Id);
            changed = Wire(level);
            return new PurchaseChallengeMessage.Response(code, level.ChallengesLeft);
        });
        session.Send(MessageBody.Frame(reply));
        if (changed != null) session.Send(MessageBody.Frame(new SingleStorylineRoundMessage.Push(changed)));
    }

    private void StoryLevelPassed(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var ask = FeatureRequest.Read<GoThroughStoryRoundMessage.Request>(session, reader, static _ => null);
        if (ask == null) return;
        var frames = new List<BinaryMsgWriter>();
        var reply = Change(session, story =>
        {
            var level = story.Level(ask.LevelId, out var chapter);
            bool known = _server.Options.BattleTables.Levels.TryGetValue(ask.LevelId, out var row);
            byte code = level == null ? (byte)2
                : !level.Unlocked || !chapter!.Unlocked ? (byte)3
                : known && row!.Kind != StoryLevelKind ? (byte)4
                : level.Cleared ? (byte)5
                : (byte)1;
            bool nextOpened = false;
            if (code == 1)
            {
                level!.Passes++;
                int at = chapter!.Levels.IndexOf(level);
                nextOpened = at + 1 < chapter.Levels.Count && !chapter.Levels[at + 1].Unlocked;
                frames = Clear(story, chapter, level, FullStars);
            }
            return new GoThroughStoryRoundMessage.Response(ask.LevelId, code, nextOpened, level?.Passes ?? 0, code == 1);
        });
        // the first pass pays what the client's tip announces: the level-monster row's experience and silver
        if (reply.IncreaseCoin)
            Grant(session, _server.Options.BattleTables.LevelMonsters.TryGetValue(ask.LevelId, out var pay)
                ? [(ISandboxBag.ExperienceItem, pay.Experience), (Silver, pay.Silver)]
                : [(Silver, StoryLevelCoin)]);
        session.Send(MessageBody.Frame(reply));
        SendAll(session, frames);
    }

    private void InspectAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var ask = FeatureRequest.Read<InspectRoundMissionMessage.Request>(session, reader, static _ => null);
        if (ask == null) return;
        var level = Load(session.Role!.Id).Level(ask.LevelId, out var chapter);
        byte code = level == null ? (byte)2 : !chapter!.Unlocked ? (byte)3 : !level.Unlocked ? (byte)4 : (byte)1;
        session.Send(MessageBody.Frame(new InspectRoundMissionMessage.Response(code)));
    }

    private void ChallengesAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var ask = FeatureRequest.Read<ClearChallengeFrequencyMessage.Request>(session, reader, static _ => null);
        if (ask == null) return;
        var level = Load(session.Role!.Id).Level(ask.LevelId, out _);
        if (level == null)
        {
            session.Ignore($"request (3,12) ignored: level {ask.LevelId} is not the role's");
            return;
        }
        session.Send(MessageBody.Frame(new ClearChallengeFrequencyAnswer.Response(level.ChallengesLeft)));
    }

    private bool Pay(SandboxSession session, uint item, uint amount) => Bag.TryPay(session, [(item, amount)], out _);

    private void Grant(SandboxSession session, IEnumerable<(uint Item, uint Count)> items)
    {
        foreach (var (item, count) in items)
            if (count > 0) Bag.Grant(session.Role!.Id, item, count);
    }
}
