namespace Sandbox;

/// <summary>What the role's pay tiers, normal hunts and fortune cats hold for it to take, read from the stores without changing them.</summary>
public sealed partial class SandboxActivities
{
    /// <summary>
    /// Whether pay or consume activity <paramref name="activityId"/> holds a tier for the role to claim: a single-pay tier reached more
    /// often than claimed, a cumulative tier the total reached and not claimed, a continuous day finished and not claimed; null for an
    /// activity of another kind or without a configuration.
    /// </summary>
    public bool? PayTierDue(long roleId, uint activityId)
    {
        if (Activities.FirstOrDefault(a => a.Id == activityId) is not { } activity) return null;
        var s = PayStateOf(roleId);
        switch (activity.Kind)
        {
            case SinglePayKind:
                return Config(SinglePayKind, activityId) is { } single
                    ? SingleOf(activityId, single, s).Tiers.Any(static p => p.Pay != 0 && p.Pay != p.Count) : null;
            case CumulativePayKind:
            case CumulativeConsumeKind:
                return Config(activity.Kind, activityId) is { } cumulative ? CumulativeOf(activityId, cumulative, s).RedPoint != 0 : null;
            case ContinuousPayKind:
                return Config(ContinuousPayKind, activityId) is { } continuous
                    ? ContinuousOf(activityId, continuous, s, Today).Days.Any(static d => d.Finish != 0 && d.GetReward == 0) : null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Whether normal hunt <paramref name="activityId"/> holds something for the role now: a reached tier not claimed, or a draw free of
    /// the day's cap whose cooldown ran out; with <paramref name="cooling"/> whether that draw waited for its cooldown to run out (its
    /// last draw was made before). False for a hunt the sandbox does not serve.
    /// </summary>
    public bool NormalHuntDue(long roleId, uint activityId, out bool cooling)
    {
        cooling = false;
        if (!ServesNormal(activityId)) return false;
        var hunt = NormalOf(Luck.Get(roleId, NewLuck), activityId);
        var tiers = LuckTables.Tiers;
        for (int i = 0; i < tiers.Count; i++)
            if (!(i < hunt.Taken.Count && hunt.Taken[i]) && hunt.Total >= tiers[i].Count) return true;
        if (hunt.DayUsed >= LuckTables.DayLimit) return false;
        if (hunt.LastUsed == 0) return true;
        cooling = true;
        return NowMs >= hunt.LastUsed + LuckTables.CooldownSeconds * 1000L;
    }

    /// <summary>The normal hunts the sandbox serves.</summary>
    public IReadOnlyList<uint> NormalHunts => LuckTables.NormalHuntIds;

    /// <summary>Whether fortune cat <paramref name="activityId"/> has a free use left today for the role; null for a cat it does not serve.</summary>
    public bool? FortuneCatDue(RoleRecord role, uint activityId) =>
        LuckTables.FortuneCats.ContainsKey(activityId) ? CatStateOf(role, activityId).FreebieCount > 0 : null;
}
