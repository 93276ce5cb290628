namespace Client;

/// <summary>The four time keys every pattern configuration text carries, as Unix seconds.</summary>
[FeatureFace]
public abstract class ActivityTimeJson
{
    public int StartTime;
    public int OverTime;
    public int RewardStartTime;
    public int RewardOverTime;

    public void CopyTimesTo(ActivityTime target) => target.SetTimes(StartTime, OverTime, RewardStartTime, RewardOverTime);
}

/// <summary>One tier's item ids in a configuration text.</summary>
[FeatureFace]
public class ItemIdListJson
{
    public List<uint>? ItemIdList;
}

/// <summary>One tier's item counts in a configuration text.</summary>
[FeatureFace]
public class ItemNumberListJson
{
    public List<int>? ItemNumberList;
}

/// <summary>One tier's item counts where the kind takes them unsigned.</summary>
[FeatureFace]
public class ItemNumberUListJson
{
    public List<uint>? ItemNumberList;
}
