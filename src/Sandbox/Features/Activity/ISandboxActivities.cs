namespace Sandbox;

/// <summary>The timed activities as other features use them: payments they count, the welfare quests.</summary>
public interface ISandboxActivities
{
    /// <summary>A paid order: each running fund it buys and the role has not bought is bought now, and its state is sent.</summary>
    void GoodsPaid(SandboxSession? session, long roleId, uint payId);

    /// <summary>A payment of <paramref name="amount"/>: each running single-pay tier it reaches counts once (up to its times); the cumulative totals grow.</summary>
    void Paid(SandboxSession? session, long roleId, uint amount);

    /// <summary>Every welfare activity's quests, the first activity naming a quest keeping it.</summary>
    IReadOnlyList<ActivityQuestConfig> WelfareQuests();
}
