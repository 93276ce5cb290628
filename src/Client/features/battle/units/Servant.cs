namespace Client;

/// <summary>A servant or monster on the field; a fallen friend is recorded with its station.</summary>
public sealed class Servant : PWActor
{
    /// <summary>Moves the unit under the characters' layer, keeping where it stands.</summary>
    public override void InitCom()
    {
        if (UITools.HasInstance) Transform.SetParent(UITools.Instance.CharacterSkins, true);
    }

    public override void OnDeath()
    {
        if (CampOwner == UnitCamp.Friend && newComBatUnit != null) OnBattleDataManager.Instance.RecoredDiedUnit(newComBatUnit, StationOrder);
        base.OnDeath();
    }

    public override VisualType UnitVisualType => VisualType.Servant;

    public override VisualBaseType GetVisualBaseType => VisualBaseType.Visual2DBones;
}
