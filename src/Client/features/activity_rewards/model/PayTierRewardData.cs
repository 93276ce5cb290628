namespace Client;

/// <summary>A pay or consume tier claim's answer: success and the items given, pairwise.</summary>
public class PayTierRewardData
{
    public bool Back;
    public List<uint> ItemIdList = new();
    public List<uint> ItemNumberList = new();

    public void Fill(Protocol.Messages.TierClaimResult result)
    {
        Back = result.Back;
        ItemIdList.Clear();
        ItemNumberList.Clear();
        SignInItems.Fill(result.Items, ItemIdList, ItemNumberList);
    }
}

[FeatureFace]
public sealed class SinglePayGetRewardData : PayTierRewardData { }

[FeatureFace]
public sealed class CumulativePayGetRewardData : PayTierRewardData { }

[FeatureFace]
public sealed class CumulativeConsumeGetRewardData : PayTierRewardData { }

/// <summary>The same fields; no message fills it.</summary>
public sealed class PayRewardGetRewardData : PayTierRewardData { }
