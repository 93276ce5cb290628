namespace Client;

/// <summary>
/// Makes the gain of a buff status; a status without one gives none. Ended gains wait for the next
/// buff of their status (<see cref="GiveBack"/>), so that a battle's buffs make none.
/// </summary>
public sealed class BuffGainFactory : SingletonTemplate<BuffGainFactory>
{
    private readonly Dictionary<int, Stack<BuffGainBase>> _free = new();

    public BuffGainBase? CreateBuff(int dwBuffStatus) =>
        _free.TryGetValue(dwBuffStatus, out var free) && free.TryPop(out var kept) ? kept : Make(dwBuffStatus);

    /// <summary>An ended gain of <paramref name="dwBuffStatus"/>, for the next buff of that status.</summary>
    public void GiveBack(int dwBuffStatus, BuffGainBase gain)
    {
        if (!_free.TryGetValue(dwBuffStatus, out var free)) _free[dwBuffStatus] = free = new Stack<BuffGainBase>();
        if (!free.Contains(gain)) free.Push(gain);
    }

    /// <summary>A free gain of <paramref name="dwBuffStatus"/> made ahead (none for a status without gain), so that its first buff makes none.</summary>
    public void KeepFree(int dwBuffStatus)
    {
        if (_free.TryGetValue(dwBuffStatus, out var free) && free.Count > 0) return;
        if (Make(dwBuffStatus) is { } gain) GiveBack(dwBuffStatus, gain);
    }

    private static BuffGainBase? Make(int dwBuffStatus) => (emFeatureStatus)dwBuffStatus switch
    {
        emFeatureStatus.STATE_Poisoning => new BuffGainHp(),
        emFeatureStatus.STATE_Dizzy or emFeatureStatus.STATE_Petrifaction => new BuffGainCtrl(),
        emFeatureStatus.STATE_Mofadun => new BuffGainAc(),
        emFeatureStatus.STATE_AaatackSpeed => new BuffGainAttackSpeed(),
        emFeatureStatus.STATE_SpecialTreatment => new BuffGain(),
        _ => null,
    };
}
