namespace Client;

/// <summary>Stand-in of the achievement data model until the achievements land: nothing to keep yet.</summary>
public sealed class DialogAchievementData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.ACHIEVEMENT;

    /// <summary>Empties the achievements and the title return code (the stand-in holds neither).</summary>
    public void Reset() { }
}
