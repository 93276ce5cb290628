namespace Client;

/// <summary>Stand-in of the quick-buy popup: the mall sells nothing yet, so it never shows.</summary>
public sealed class DialogQuickBuy : JumpStandinDialog
{
    public void UpdateItemInfo(uint itemId) => Called("UpdateItemInfo(" + itemId + ")");
}
