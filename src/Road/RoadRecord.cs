using Sandbox;

namespace Smoke;

/// <summary>
/// What the built-in server's own record says about the role the road plays (the server runs in this process): the source the
/// check holds what the screens draw to, apart from the client's models and the predicates that drew them. The record is read
/// once a frame (<see cref="Now"/>): every rule of every look in that frame shares what was read.
/// </summary>
public static partial class RoadRecord
{
    /// <summary>The schedule's entrance, whose dot the client decides from its schedule records.</summary>
    public const uint ScheduleEntrance = 10021;

    /// <summary>The task screen's entrance, whose dot the client decides from its main-line quests.</summary>
    public const uint TaskEntrance = 10017;

    /// <summary>The growth goals' entrance, whose dot the client decides from its growth records.</summary>
    public const uint GrowthEntrance = 10061;

    /// <summary>The achievements' entrance, whose dot the client lights also for a point reward to take.</summary>
    public const uint AchievementEntrance = 10025;

    /// <summary>The quest kinds of the main line and of the growth goals in the server's record.</summary>
    private const byte MainLineQuest = 4, SideQuest = 5, GrowthQuest = 8;

    /// <summary>The server and the role record of the client's session; null where no server of this process holds it.</summary>
    private static (SandboxFeatures Features, SandboxSession Session, RoleRecord Role)? Find()
    {
        var user = UserInfo.Instance;
        if (string.IsNullOrEmpty(user.strName)) return null;
        (SandboxFeatures, SandboxSession, RoleRecord)? found = null;
        int matches = 0;
        foreach (var features in SandboxFeatures.Running())
        {
            if (user.nGwsPort != 0 && features.Server.GamePort != user.nGwsPort) continue;
            foreach (var session in features.Server.Sessions)
                if (session.Role is { } role && role.Name == user.strName)
                {
                    found = (features, session, role);
                    matches++;
                }
        }
        return matches == 1 ? found : null;
    }

    [ThreadStatic] private static (object? User, int Frame, Look? Look) t_look;

    /// <summary>
    /// The record as it stands in this frame, read once a frame (a look at the screen and the plants on it share it); null where no
    /// server of this process holds the role.
    /// </summary>
    public static Look? Now()
    {
        var user = UserInfo.Instance;
        int frame = Time.FrameCount;
        if (t_look.User == user && t_look.Frame == frame) return t_look.Look;
        var look = Find() is var (features, session, role) ? new Look(features, session, role) : null;
        t_look = (user, frame, look);
        return look;
    }

    /// <summary>Whether the server's record has the role's client read its record (a road on a server of this process).</summary>
    public static bool Known => Now() != null;

    /// <summary>What the role's bag and purses hold by the server's record, item by item (one look: later grants are not in it); null where
    /// no server of this process holds the role.</summary>
    public static Func<uint, uint>? Holdings() => Now()?.Holdings;

    /// <summary>
    /// Whether a main-screen entrance's dot is due by the server's record: the dots the server tells (switched by the screens or
    /// decided from a feature's state), the schedule's, the sign-in's, the task screen's, the growth goals', the achievements' and
    /// the three-day target's from their features' records; null where the record cannot tell.
    /// </summary>
    public static bool? EntranceDotDue(uint entrance) => Now()?.EntranceDot(entrance);

    /// <summary><see cref="EntranceDotDue"/> for one look at the screen.</summary>
    public static Func<uint, bool?> EntranceDots() => Now() is { } look ? look.EntranceDot : static _ => null;

    /// <summary>The role's record in one frame: each part read from the server's store at its first use.</summary>
    public sealed partial class Look
    {
        private readonly SandboxFeatures _features;
        private readonly SandboxSession _session;
        private readonly RoleRecord _role;

        internal Look(SandboxFeatures features, SandboxSession session, RoleRecord role)
        {
            _features = features;
            _session = session;
            _role = role;
        }

        private Dictionary<uint, bool>? _told;
        private Dictionary<uint, bool>? _feature;
        private Dictionary<uint, ulong>? _held;
        private TitleState? _titles;
        private DecorationState? _decorations;
        private Dictionary<string, bool>? _mailRead;
        private RoleInfoState? _info;

        /// <summary>
        /// Whether a main-screen entrance's dot is due: the feature's record for the entrances whose dot the client decides (the
        /// schedule, the sign-in, the task screen, the growth goals, the achievements' point rewards, the three-day target), the
        /// state the server switched or decided for the others, off for one the server never told of; null for an entrance the
        /// client decides from a record the server's does not hold.
        /// </summary>
        public bool? EntranceDot(uint entrance)
        {
            _feature ??= [];
            if (_feature.TryGetValue(entrance, out bool known)) return known;
            bool? due = entrance switch
            {
                ScheduleEntrance => _features.Get<SandboxSchedule>().Claimable(_role),
                MainDlgManager.SignInFunctionId => _features.Get<SandboxLoginRewards>().SignInDue(_role),
                TaskEntrance => MainLineDone(),
                GrowthEntrance => GrowthClaimable(),
                AchievementEntrance => Told(entrance) || PointRewardClaimable(),
                MainDlgManager.ThreeTargetFunctionId => ThreeDayClaimable(),
                WelfareEntrance => WelfareDue(),
                TimedEntrance => TimedDue(),
                ServantEntrance => ServantDue(),
                _ when MainDlgManager.FeatureRedDotIds.Contains(entrance) => null,
                _ => Told(entrance),
            };
            if (due is { } d) _feature[entrance] = d;
            return due;
        }

        /// <summary>The state the server switched or decided for dot <paramref name="entrance"/>; off for one it never told of.</summary>
        public bool Told(uint entrance)
        {
            if (_told == null)
            {
                _told = [];
                foreach (var (id, on) in _features.Get<SandboxRedDots>().DotsOf(_role)) _told.TryAdd(id, on);
            }
            return _told.GetValueOrDefault(entrance);
        }

        private QuestState Quests => _quests ??= _features.Get<SandboxQuests>().StateOf(_role);
        private QuestState? _quests;

        /// <summary>The task screen's dot: the role holds main-line quests, every one of them done and waiting to be handed in.</summary>
        public bool MainLineDone()
        {
            var main = Quests.Quests.Where(q => q.Type == MainLineQuest).ToList();
            return main.Count > 0 && main.All(q => q.State == SandboxQuest.Completed);
        }

        /// <summary>The task screen's side tab's dot: a side quest the role holds is done and waits to be handed in.</summary>
        public bool SideQuestDone() => Quests.Quests.Any(q => q.Type == SideQuest && q.State == SandboxQuest.Completed);

        /// <summary>The growth goals' dot: a goal of a level the role reached is done and its reward not taken.</summary>
        private bool GrowthClaimable()
        {
            var quests = Quests;
            foreach (var (level, tasks) in _features.Server.Options.TaskTables.Growth)
            {
                if (level > Level) continue;
                foreach (uint id in tasks)
                    if (!quests.GrowthTaken.Contains(id) && quests.Find(id) is { Type: GrowthQuest, State: SandboxQuest.Completed })
                        return true;
            }
            return false;
        }

        /// <summary>The three-day target's dot: a task of a day the role reached (its tabs' lists by the table) is done and waits to be
        /// handed in.</summary>
        private bool ThreeDayClaimable()
        {
            int reached = _features.Get<SandboxLoginRewards>().ThreeDayTargetOf(_role).Days.Count;
            var table = ThreeTargetTableManager.Instance;
            for (int day = 1; day <= Math.Min(reached, ThreeTargetTableManager.Days); day++)
                for (int tab = 1; tab <= ThreeTargetTableManager.TaskTabs; tab++)
                    if (table.ListOf(day, tab).Any(id => Quests.Find(id) is { State: SandboxQuest.Completed })) return true;
            return false;
        }

        /// <summary>The achievements' dot beside the server's own: a point reward the role's points reach and it has not taken.</summary>
        private bool PointRewardClaimable()
        {
            var state = _features.Get<SandboxAchievements>().StateOf(_role);
            return _features.Server.Options.AchievementTables.Titles.Values
                .Any(t => state.Points >= t.Point && !state.TitlesTaken.Contains(t.Id));
        }

        /// <summary>The server's clock, in the zone the client shows its dates in.</summary>
        public DateTime LocalNow => _features.Server.Options.Time.GetLocalNow().DateTime;

        /// <summary>The role's level, purses and power by the server's record.</summary>
        public RoleInfoState Info => _info ??= _features.Server.RoleInfo.StateOf(_role.Id);

        /// <summary>The role's level by the server's record.</summary>
        public uint Level => Info.Level;

        private uint? _lineUpPower;

        /// <summary>The line-up's combat power as the server adds it up from the role's servants now (what its next own record
        /// tells).</summary>
        public uint LineUpPower => _lineUpPower ??= _features.Get<ISandboxServants>().PowerOf(_role).LineUp;

        /// <summary>What the role's bag and purses hold of an item.</summary>
        public uint Holding(uint item)
        {
            if (_held == null)
            {
                _held = [];
                foreach (var stack in _features.Get<ISandboxBag>().BagOf(_role.Id).Stacks)
                    _held[stack.ItemId] = _held.GetValueOrDefault(stack.ItemId) + stack.Count;
            }
            return (uint)Math.Min(uint.MaxValue, _held.GetValueOrDefault(item));
        }

        /// <summary><see cref="Holding"/> as a function.</summary>
        public Func<uint, uint> Holdings => Holding;

        private TitleState Titles => _titles ??= _features.Get<SandboxTitles>().StateOf(_role);

        /// <summary>Whether the role owns title <paramref name="id"/> and has not looked at it yet.</summary>
        public bool TitleNew(uint id) => Titles.Owned.Contains(id) && Titles.New.Contains(id);

        /// <summary>Whether the role owns a title it has not looked at yet.</summary>
        public bool AnyTitleNew => Titles.New.Any(Titles.Owned.Contains);

        private DecorationState Decorations => _decorations ??= _features.Get<SandboxDecorations>().Of(_role);

        /// <summary>Whether the role owns decoration <paramref name="id"/> and has not looked at it yet.</summary>
        public bool DecorationNew(uint id) => Decorations.Records.TryGetValue(id, out var r) && r is { Own: true, New: true };

        /// <summary>The decorations the role owns and has not looked at yet.</summary>
        public IEnumerable<uint> NewDecorations => Decorations.Records.Values.Where(r => r is { Own: true, New: true }).Select(r => r.Id);

        /// <summary>The decorations the role has not looked at yet, owned or not.</summary>
        public IEnumerable<uint> AnyNewDecorations => Decorations.Records.Values.Where(r => r.New).Select(r => r.Id);

        /// <summary>Whether mail <paramref name="id"/> is read; null for a mail the role's box does not hold.</summary>
        public bool? MailRead(string id)
        {
            _mailRead ??= _features.Get<SandboxMail>().StateOf(_role.Id).Mails.GroupBy(m => m.Id, StringComparer.Ordinal)
                .ToDictionary(g => g.Key, g => g.First().Read, StringComparer.Ordinal);
            return _mailRead.TryGetValue(id, out bool read) ? read : null;
        }
    }
}
