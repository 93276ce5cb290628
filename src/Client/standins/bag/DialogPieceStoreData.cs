namespace Client;

/// <summary>Stand-in of the piece store's data model until the bag feature lands: nothing to keep yet.</summary>
public sealed class DialogPieceStoreData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.PIECESTORE;

    /// <summary>Empties the piece list and the refresh state (the stand-in holds neither).</summary>
    public void Reset() { }
}
