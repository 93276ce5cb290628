namespace Client;

/// <summary>A consumption ranking: the role's own amount consumed and the rows by place; every reply is not yet seen.</summary>
[FeatureFace]
public sealed class UpdateConsumeRankData
{
    public uint ActivityId;
    public uint UseconsumeNum;
    public List<ConsumeRankInfoData> ConsumeRankList = new();
    public bool RedPoint = true;
}
