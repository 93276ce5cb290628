namespace Client;

/// <summary>One welfare activity as the activity data model keeps it.</summary>
public class UpdateWelfareAchievedData
{
    public uint ActivityId;
    public WelfareTaskInfo welfareTaskInfo = new();
    public WelfareAchievedDataInfo welfateAchieveInfo = new();
}
