namespace Client;

/// <summary>Stun and petrifaction: the first worked value freezes the owner until the buff ends.</summary>
public sealed class BuffGainCtrl : BuffGainBase
{
    public override void TriggerUtility(double variable)
    {
        var unit = visualData?.SceneCombatUnitOwner;
        if (unit != null && !unit.IsFreezen) unit.Freeze();
    }

    public override void OnDispose() => visualData?.SceneCombatUnitOwner?.UnFreeze();
}
