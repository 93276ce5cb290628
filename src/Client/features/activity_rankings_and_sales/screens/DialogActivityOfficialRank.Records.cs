using System.Globalization;

namespace Client;

public partial class DialogActivityOfficialRank
{
    /// <summary>Official-rank ranking configuration: one reward tier per place, in order.</summary>
    public class OfficialRankInfo : RankConfigInfo<OfficialRankRewardInfo>
    {
    }

    public class OfficialRankRewardInfo : RankRewardTierInfo<uint>
    {
    }

    /// <summary>
    /// The seven "||" fields: times "start,end", reward times "start,end", picture, description, the tiers' ids and counts
    /// ("&amp;&amp;" between tiers, "," within one) and the tier count. A missing field reads empty; an id, count or tier count that
    /// does not read is 0; a tier the id field lacks has no items, and an id without a count gets 0.
    /// </summary>
    public static (string Times, string RewardTimes) ReadText(string? text, OfficialRankInfo into)
    {
        var fields = (text ?? "").Split("||");
        string Field(int i) => i < fields.Length ? fields[i] : "";
        into.ImgName = Field(2);
        into.Describe = Field(3);
        var idTiers = Field(4).Split("&&");
        var countTiers = Field(5).Split("&&");
        int n = int.TryParse(Field(6).Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int c) ? c : 0;
        into.RewardList.Clear();
        for (int i = 0; i < n; i++)
        {
            var tier = new OfficialRankRewardInfo();
            if (i < idTiers.Length)
            {
                var ids = idTiers[i].Split(',');
                var counts = i < countTiers.Length ? countTiers[i].Split(',') : [];
                for (int j = 0; j < ids.Length; j++)
                {
                    tier.ItemIdList.Add(U32(ids[j]));
                    tier.ItemNumberList.Add(j < counts.Length ? U32(counts[j]) : 0);
                }
            }
            into.RewardList.Add(tier);
        }
        return (Field(0), Field(1));
    }

    private static uint U32(string s) => uint.TryParse(s.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out uint v) ? v : 0;
}
