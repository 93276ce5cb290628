namespace Client;

/// <summary>
/// One guide: its steps in order and its key step (the step whose tap reports the guide's progress).
/// <see cref="GuideStepQueue"/> is consumed by the guide engine as the guide runs and refilled by
/// <see cref="GuideStepTableManager.RefreshQueue"/>.
/// </summary>
[FeatureFace]
public sealed class GuideStepTableData
{
    public uint Id;
    public uint NextId;
    public string[] GuideStrArr = [];
    public string? GuideDescription;
    public uint CruxStep;
    public uint AddExp;
    public uint OpenLv;

    /// <summary>The resolved steps in order (the step table's own rows).</summary>
    public readonly List<GuideStepDetailsTableData> ListGuideStep = new();

    public readonly Queue<GuideStepDetailsTableData> GuideStepQueue = new();
}
