namespace Client;

/// <summary>Stand-in of the prologue guide's data model until the novice guide lands: nothing to keep yet.</summary>
public sealed class DialogNoviceGuideData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.TRIAL;

    /// <summary>Clears the prologue flag and the shown entries (the stand-in holds neither).</summary>
    public void Reset() { }
}
