namespace Client;

/// <summary>The retinue's servant level-up popup (the retinue panel's level-up button, the jump, the experience items' "go to").</summary>
public sealed class DialogSuiCongShengJi : ServantLevelUpScreen
{
    protected override ServantLevelUpRow AddRow(ZRUIListView list, GameObject template) => list.AddItemForUnReUse<Servant>(template);

    protected override void RemoveFromRegistry() => ZRUIHelper.Instance.RemoveInstance<DialogSuiCongShengJi>();

    /// <summary>A row of the retinue's level-up list.</summary>
    public sealed class Servant : ServantLevelUpRow
    {
        protected override ServantLevelUpScreen Screen => ZRUIHelper.Instance.GetInstance<DialogSuiCongShengJi>();
    }
}
