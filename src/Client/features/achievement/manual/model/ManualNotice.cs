namespace Client;

/// <summary>The change codes of the manual data.</summary>
public enum ManualNotice
{
    /// <summary>A card list was applied; the list reply.</summary>
    Updated = 0,
    /// <summary>A compose succeeded; the card id as decimal text.</summary>
    Composed = 1,
    /// <summary>A compose failed; the return code (one byte).</summary>
    ComposeFailed = 2,
}
