namespace Client;

/// <summary>The servant-upgrade level-up popup: the retinue's level-up screen under its own name (nothing opens it yet).</summary>
public sealed class DialogServantUpgradeLevel : ServantLevelUpScreen
{
    protected override ServantLevelUpRow AddRow(ZRUIListView list, GameObject template) => list.AddItemForUnReUse<Servant>(template);

    protected override void RemoveFromRegistry() => ZRUIHelper.Instance.RemoveInstance<DialogServantUpgradeLevel>();

    /// <summary>A row of its level-up list.</summary>
    public sealed class Servant : ServantLevelUpRow
    {
        protected override ServantLevelUpScreen Screen => ZRUIHelper.Instance.GetInstance<DialogServantUpgradeLevel>();
    }
}
