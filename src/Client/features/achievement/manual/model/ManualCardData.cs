namespace Client;

/// <summary>One card of the manual: owned or not, and its pieces held against the pieces needed.</summary>
public sealed class ManualCardData
{
    public uint CardId;
    public emJobType JobType;
    public uint Quality;
    public bool IsOwn;
    public uint PieceId;
    public uint TotalPieceNum;
    public uint OwnPieceNum;

    /// <summary>Not owned, and every needed piece held (none needed counts as held).</summary>
    public bool IsComposable => !IsOwn && OwnPieceNum >= TotalPieceNum;
}
