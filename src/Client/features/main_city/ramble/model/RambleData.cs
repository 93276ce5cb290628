namespace Client;

/// <summary>A companion's stroll state as the server last sent it.</summary>
[FeatureFace]
public sealed class RambleData
{
    public uint rambleNpcId;
    public uint curTaskId;
    public uint taskPlan;
    public uint taskSumNum;
    public uint curResetNum;
    public int recordCount;
    /// <summary>The item count of the last award record read.</summary>
    public int itemCount;
    public List<RambleAwardItemList> awardRecordList = new();
}
