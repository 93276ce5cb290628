using Sandbox;

namespace Smoke;

public static partial class RoadRecord
{
    /// <summary>The welfare hall's entrance, whose dot the client decides from its welfare activities' records.</summary>
    public const uint WelfareEntrance = 10002;

    /// <summary>The servants' entrance, whose dot the client decides from its servants' upgrade flags.</summary>
    public const uint ServantEntrance = 10018;

    /// <summary>The timed activities' entrance, whose dot the client decides from its operation activities' records.</summary>
    public const uint TimedEntrance = 10076;

    /// <summary>The palace's entrance, behind which the palace's level lights the servants' dot.</summary>
    private const uint PalaceEntrance = 10042;

    /// <summary>Any of <paramref name="parts"/>: true where one is, false where all are false, else unknown.</summary>
    private static bool? AnyOf(IEnumerable<bool?> parts)
    {
        bool unknown = false;
        foreach (var part in parts)
            if (part == true) return true;
            else if (part == null) unknown = true;
        return unknown ? null : false;
    }

    public sealed partial class Look
    {
        private static DialogActivityData Client => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

        /// <summary>
        /// What is due while the client was told of it: a due <paramref name="due"/> of a record the client never received (its list not
        /// asked for yet) is unknown, as its dot cannot know; nothing due stays false.
        /// </summary>
        private static bool? Told(bool due, bool received) => due && !received ? null : due;

        /// <summary>
        /// Whether activity <paramref name="activity"/>'s row dot is due by the server's record: the sign-in's, the seven-day login's, the
        /// level and online rewards', the fortune cat's, the normal hunt's, the VIP day reward's, the knead face's, the pay and consume
        /// tiers' and the lucky bags'; null for an activity whose due the server does not hold (what the client marks as looked at, a
        /// time the client learns only when it asks again).
        /// </summary>
        public bool? ActivityDue(ActivityTableData activity)
        {
            ArgumentNullException.ThrowIfNull(activity);
            uint id = activity.Id;
            return activity.ActivityType switch
            {
                ActivityType.SIGNIN => EntranceDot(MainDlgManager.SignInFunctionId),
                ActivityType.SEVEN_LOGIN => Told(MainDlgManager.SevenDaysFunctionId),
                ActivityType.LEVEL_REWARD => Told(LoginRewards.LevelRewardDue(_role, id), Client.LevelReward.ContainsKey(id)),
                ActivityType.ONLINE_REWARD => OnlineDue(id),
                ActivityType.FORTUNE_CAT =>
                    Activities.FortuneCatDue(_role, id) is { } cat ? Told(cat, Client.FortuneCat.ContainsKey(id)) : null,
                ActivityType.NORMAL_TREASUREHUNTING => NormalHuntDue(id),
                ActivityType.VIPDAYREWARD =>
                    Told(_features.Get<SandboxVipDayRewards>().DayRewardDue(_role, id), Client.VipDayReward.ContainsKey(id)),
                // the client lights a knead face's dot for its first state only: the record tells only that no attempt is left
                ActivityType.KNEAD_FACE => _features.Get<SandboxKneadFace>().CountOf(_role.Id, id).Left == 0 ? false : null,
                ActivityType.SINGLE_PAY => PayDue(id, Client.SinglePay.ContainsKey(id)),
                ActivityType.CUMULATIVE_PAY => PayDue(id, Client.CumulativePay.ContainsKey(id)),
                ActivityType.CUMULATIVE_CONSUME => PayDue(id, Client.CumulativeConsume.ContainsKey(id)),
                ActivityType.CONTINUOUS_PAY => PayDue(id, Client.ContinuousPay.ContainsKey(id)),
                ActivityType.TIMED_FUKUBUKURO => Holding((uint)MoneyType.FUKUBUKURO) != 0,
                _ => null,
            };
        }

        private SandboxLoginRewards LoginRewards => _features.Get<SandboxLoginRewards>();

        private SandboxActivities Activities => _features.Get<SandboxActivities>();

        private bool? PayDue(uint id, bool received) => Activities.PayTierDue(_role.Id, id) is { } due ? Told(due, received) : null;

        /// <summary>An online tier due from the role's entry on is due; one the time online reached since is unknown (the client's list
        /// tells the time online when it was sent).</summary>
        private bool? OnlineDue(uint id)
        {
            var due = LoginRewards.OnlineTiersDue(_session, id);
            if (due.Count == 0) return false;
            return due.Contains(0u) ? Told(true, Client.OnlineReward.ContainsKey(id)) : null;
        }

        /// <summary>A normal hunt's tier or first free draw is due; a draw whose cooldown ran out since is unknown (the client learns it
        /// when its dots are next worked out).</summary>
        private bool? NormalHuntDue(uint id)
        {
            bool due = Activities.NormalHuntDue(_role.Id, id, out bool cooling);
            return due && cooling ? null : Told(due, Client.TreasureHuntingNormal.ContainsKey(id));
        }

        /// <summary>The shown activities of the table of type <paramref name="type"/>, in any area.</summary>
        private static IEnumerable<ActivityTableData> Shown(ActivityType type) =>
            ActivityTableManager.Instance.ActivityList.Where(r => r.Show && r.ActivityType == type);

        private static bool Open(uint entrance) => FunctionEntranceTableManager.Instance.CanOpen(entrance, false);

        /// <summary>
        /// The welfare hall's dot: with its entrance open, for each kind the hall shows, a fortune cat's free use, a level or online tier,
        /// a normal hunt's draw or tier, the VIP day reward or the knead face due.
        /// </summary>
        private bool? WelfareDue()
        {
            if (!Open(WelfareEntrance)) return false;
            var welfare = ActivityTableManager.Instance.ActivityList.Where(r => r.Show && r.ShowArea == ActivityShowArea.Welfare)
                .Select(r => r.ActivityType).ToHashSet();
            var parts = new List<bool?>();
            foreach (var type in new[] { ActivityType.FORTUNE_CAT, ActivityType.LEVEL_REWARD, ActivityType.ONLINE_REWARD })
                if (welfare.Contains(type)) parts.AddRange(Shown(type).Select(ActivityDue));
            if (welfare.Contains(ActivityType.NORMAL_TREASUREHUNTING)) parts.AddRange(Activities.NormalHunts.Select(NormalHuntDue));
            if (welfare.Contains(ActivityType.VIPDAYREWARD) && ActivityTableManager.Instance.TryGetValue(
                ActivityRewardTableManager.VipDayRewardActivityId, out var vip)) parts.Add(ActivityDue(vip));
            if (welfare.Contains(ActivityType.KNEAD_FACE) && ActivityTableManager.Instance.TryGetValue(
                DialogActivityData.KneadFaceActivityId, out var face)) parts.Add(ActivityDue(face));
            return AnyOf(parts);
        }

        /// <summary>The kinds of operation activity whose records light the timed activities' dot.</summary>
        private static readonly HashSet<ActivityType> TimedKinds =
        [
            ActivityType.SINGLE_PAY, ActivityType.CUMULATIVE_PAY, ActivityType.TIMED_MALL, ActivityType.SECKILL_MALL,
            ActivityType.CONTINUOUS_PAY, ActivityType.CUMULATIVE_CONSUME, ActivityType.FONTANA_DI_TREVI, ActivityType.REWARD_CONVERSION,
            ActivityType.COMBAT_POWER_RANK, ActivityType.LEVEL_RANK, ActivityType.CONSUME_RANK, ActivityType.PAY_RANK,
            ActivityType.WELFARE_ACHIEVED, ActivityType.TREASURE_HUNTING,
        ];

        /// <summary>
        /// The timed activities' dot: with its entrance open, an operation activity of the district whose record holds a tier to claim,
        /// or a lucky bag held; unknown beside those the client marks as looked at.
        /// </summary>
        private bool? TimedDue()
        {
            if (!Open(TimedEntrance)) return false;
            var parts = new List<bool?> { Holding((uint)MoneyType.FUKUBUKURO) != 0 };
            foreach (var activity in Activities.Activities)
                if (TimedKinds.Contains((ActivityType)activity.Kind))
                    parts.Add(ActivityDue(new ActivityTableData { Id = activity.Id, ActivityType = (ActivityType)activity.Kind }));
            return AnyOf(parts);
        }

    }
}
