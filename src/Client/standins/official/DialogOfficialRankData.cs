namespace Client;

/// <summary>Stand-in of the official-rank data until the official career lands: no sign-up is open.</summary>
public sealed class DialogOfficialRankData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.OFFICIALRANK;

    /// <summary>Whether the official sign-up is open for the player (set by tests until the career lands).</summary>
    public bool isNeedShowApplyBtn;
}
