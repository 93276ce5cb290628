namespace Client;

/// <summary>Stand-in of one achievement's record: its id, quest state and whether its pop-up was shown or skipped.</summary>
[FeatureFace]
public sealed class AchievementData
{
    public uint Id;
    public emTaskState TaskState;
    public bool IsPopUp;
}
