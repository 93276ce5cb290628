namespace Client;

/// <summary>Stand-in of the world-boss part of the activity data until the world-boss feature lands.</summary>
public partial class DialogActivityData
{
    public bool IsWorldBossTimerEnd;
    public long WorldBossCountdownDeadline;
    public uint WorldBossLevel;
    public ulong WorldBossHp;

    /// <summary>Damage by player name, in the order names first appeared.</summary>
    public OrderedDictionary<string, ulong> WorldBossHurtRank = new(StringComparer.Ordinal);

    private void ResetWorldBoss()
    {
        IsWorldBossTimerEnd = false;
        WorldBossCountdownDeadline = 0;
        WorldBossLevel = 0;
        WorldBossHp = 0;
        WorldBossHurtRank.Clear();
    }

    /// <summary>The opening time and the over flag from the server; a deadline other than 0 tells the observers (change 21).</summary>
    public void NotifyUpdateWorldBossCountdownDeadline(ResponseWorldBossCountdownDeadline reply)
    {
        if (reply == null) return;
        WorldBossCountdownDeadline = reply.Deadline;
        IsWorldBossTimerEnd = reply.IsWorldBossTimerEnd;
        if (reply.Deadline != 0) ZRDataSubjectManager.Instance.Notify(this, 21, null);
    }

    /// <summary>The answer to entering the world boss (change 8 with the answer).</summary>
    public void NotifyEntryWorldBoss(bool entry) => ZRDataSubjectManager.Instance.Notify(this, 8, entry);

    public void NotifyWorldBossStart()
    {
        IsWorldBossTimerEnd = false;
        WorldBossCountdownDeadline = 0;
        ZRDataSubjectManager.Instance.Notify(this, 22, null);
    }

    public void NotifyWorldBossEnd()
    {
        IsWorldBossTimerEnd = true;
        WorldBossCountdownDeadline = 0;
        ZRDataSubjectManager.Instance.Notify(this, 23, null);
    }

    public void UpdateWorldBossHpAndLevel(uint level, ulong hp)
    {
        WorldBossLevel = level;
        WorldBossHp = hp;
        ZRDataSubjectManager.Instance.Notify(this, 4, null);
    }

    public void HurtWorldBoss(HurtWorldBossData hurt)
    {
        if (hurt == null) return;
        WorldBossHurtRank[hurt.Name] = WorldBossHurtRank.TryGetValue(hurt.Name, out var sum) ? sum + hurt.Hurt : hurt.Hurt;
        ZRDataSubjectManager.Instance.Notify(this, 5, hurt);
    }
}
