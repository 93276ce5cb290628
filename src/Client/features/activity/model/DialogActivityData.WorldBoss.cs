namespace Client;

/// <summary>The world boss's part of the activity data: its state, the damage rankings and its schedule.</summary>
public partial class DialogActivityData
{
    public UpdateWorldBossData WorldBossData = new();

    public UpdateWorldBossRankingListData RankingListData = new();

    /// <summary>True while no world-boss fight runs.</summary>
    public bool IsWorldBossTimerEnd = true;

    /// <summary>When the next fight opens (ticks); 0 when none is scheduled.</summary>
    public long WorldBossCountdownDeadline;

    private void ResetWorldBoss()
    {
        WorldBossData = new UpdateWorldBossData();
        RankingListData = new UpdateWorldBossRankingListData();
        IsWorldBossTimerEnd = true;
        WorldBossCountdownDeadline = 0;
    }

    private void Notify(DialogActivityDataType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);

    /// <summary>A morale purchase's answer, passed on as it came; nothing is kept.</summary>
    public void HeartenWorldBoss(HeartenWorldBossData data) => Notify(DialogActivityDataType.HEARTEN, data);

    public void UpdateWorldBoss(UpdateWorldBossData data)
    {
        WorldBossData = data;
        Notify(DialogActivityDataType.UPDATE_WORLD_BOSS, data);
    }

    public void RankingList(UpdateWorldBossRankingListData data)
    {
        RankingListData = data;
        Notify(DialogActivityDataType.RANKING_LIST, null);
    }

    /// <summary>A hit adds its damage to the name's total in the player ranking.</summary>
    public void HurtWorldBoss(HurtWorldBossData hurt)
    {
        if (hurt == null) return;
        var ranks = RankingListData.DicHurt;
        ranks[hurt.Name] = ranks.TryGetValue(hurt.Name, out var sum) ? sum + hurt.Hurt : hurt.Hurt;
        Notify(DialogActivityDataType.HURT_WORLD_BOSS, hurt);
    }

    public void UpdateWorldBossHpAndLevel(uint level, ulong hp)
    {
        WorldBossData.Hp = hp;
        WorldBossData.Level = level;
        Notify(DialogActivityDataType.UPDATE_WORLD_BOSS, WorldBossData);
    }

    /// <summary>A new fight empties both rankings; nobody is told.</summary>
    public void StartWorldBoss()
    {
        RankingListData.DicHurt.Clear();
        RankingListData.DicFactionHurt.Clear();
    }

    public void CombatWorldBoss(bool back) => Notify(DialogActivityDataType.ATTACK_WORLD_BOSS, back);

    public void Revive(bool back) => Notify(DialogActivityDataType.REVIVE_WORLD_BOSS, back);

    public void EntryWorldBoss(bool entry) => Notify(DialogActivityDataType.ENTRY_WORLD_BOSS, entry);

    /// <summary>The opening time and the over flag from the server; a deadline other than 0 tells the observers.</summary>
    public void NotifyUpdateWorldBossCountdownDeadline(ResponseWorldBossCountdownDeadline reply)
    {
        if (reply == null) return;
        WorldBossCountdownDeadline = reply.Deadline;
        IsWorldBossTimerEnd = reply.IsWorldBossTimerEnd;
        if (reply.Deadline != 0) Notify(DialogActivityDataType.WORLDBOSSCOUNTDOWNSTART, null);
    }

    public void NotifyWorldBossStart()
    {
        IsWorldBossTimerEnd = false;
        WorldBossCountdownDeadline = 0;
        Notify(DialogActivityDataType.WORLDBOSSSTART, null);
    }

    public void NotifyWorldBossEnd()
    {
        IsWorldBossTimerEnd = true;
        WorldBossCountdownDeadline = 0;
        Notify(DialogActivityDataType.WORLDBOSSEND, null);
    }
}
