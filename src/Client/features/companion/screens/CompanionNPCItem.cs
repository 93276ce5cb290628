namespace Client;

/// <summary>A companion page of the companion screen: the companion's figure.</summary>
public sealed class CompanionNPCItem : CompanionFigurePage
{
    public DialogCompanion dialogCompanion = null!;

    public override void Init()
    {
        base.Init();
        dialogCompanion = ZRUIHelper.Instance.GetInstance<DialogCompanion>();
    }
}
