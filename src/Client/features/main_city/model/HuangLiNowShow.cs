namespace Client;

/// <summary>An almanac buff now in force: its row in "huangli_data" and its end as server-clock ticks.</summary>
[FeatureFace]
public sealed class HuangLiNowShow
{
    public uint BuffId;
    public long BuffTime;
}
