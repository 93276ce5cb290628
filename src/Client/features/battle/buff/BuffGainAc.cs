namespace Client;

/// <summary>Shields and defence rises; 40001 blocks two hits before it asks to end.</summary>
public sealed class BuffGainAc : BuffGainBase
{
    public const uint OneBlockShield = 20001, TwoBlockShield = 40001;

    public short ResistNum;

    public override void Init(VisualBaseCom? visual, Buff buff)
    {
        // a kept gain starts each buff with no hit blocked
        ResistNum = 0;
        base.Init(visual, buff);
    }

    public override void TriggerUtility(double variable)
    {
        switch (BuffId)
        {
            case OneBlockShield:
                Figure(AttackSpecialType.Resist);
                RequestRemove();
                break;
            case TwoBlockShield:
                ResistNum++;
                Figure(AttackSpecialType.Resist);
                if (ResistNum >= 2) RequestRemove();
                break;
            case 20003:
                Figure(AttackSpecialType.PhysicalDefenseRise);
                break;
            case 40012:
                Figure(AttackSpecialType.MagicDefenseRise);
                break;
        }
    }

    public override void OnDispose() => visualData?.SceneCombatUnitOwner?.SetBuffAc(0);
}
