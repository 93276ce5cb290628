namespace Client;

/// <summary>A companion page of the details screen: the companion's figure, its picture a button.</summary>
public sealed class CompanionDetailsNPCItem : CompanionFigurePage
{
    public override void Init()
    {
        base.Init();
        CompanionNPCItemImage_Button = CompanionNPCItemImage.GameObject.GetComponent<Button>();
    }
}
