namespace Client;

/// <summary>The result of a faction shop purchase.</summary>
public enum FacBuyResult : byte
{
    Succeed = 0,
    HelpGongLack = 1,
    GoodsLack = 2,
}
