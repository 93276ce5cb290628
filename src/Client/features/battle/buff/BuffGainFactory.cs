namespace Client;

/// <summary>Makes the gain of a buff status; a status without one gives none.</summary>
public sealed class BuffGainFactory : SingletonTemplate<BuffGainFactory>
{
    public BuffGainBase? CreateBuff(int dwBuffStatus) => (emFeatureStatus)dwBuffStatus switch
    {
        emFeatureStatus.STATE_Poisoning => new BuffGainHp(),
        emFeatureStatus.STATE_Dizzy or emFeatureStatus.STATE_Petrifaction => new BuffGainCtrl(),
        emFeatureStatus.STATE_Mofadun => new BuffGainAc(),
        emFeatureStatus.STATE_AaatackSpeed => new BuffGainAttackSpeed(),
        emFeatureStatus.STATE_SpecialTreatment => new BuffGain(),
        _ => null,
    };
}
