/*
 * Ranks players by role level through the ActivityRankPanel base, which takes the variant, rows,
 * own level and reward tiers from the overrides here. GetHttpActivityInfoList fills levelRankInfo
 * from the fetched text, and Tiers turns that into rewards. The ranking rows come from the
 * dialogActivityData record of the current ActivityId, while the own level is read from UserInfo
 * and needs no record.
 */
using System.Globalization;

namespace Client;

/// <summary>The level ranking panel: players by role level, the own place and own level, the reward of every place.</summary>
public sealed partial class DialogActivityLevelRank : ActivityRankPanel
{
    public const string ReadFailedSuffix = ",类型：等级排行,读取Json失败";
    public const uint LevelWordId = 10034;

    /// <summary>
    /// Value and RowValue are separate keys: the row one is "CombatPower" although the number Rows
    /// supplies is the level, so do not assume they match.
    /// </summary>
    private static readonly Variant s_kind = new()
    {
        Value = "Level", RowValue = "CombatPower", ChangeCode = (int)DialogActivityDataType.LEVEL_RANK,
        OwnWordsText = 10125, TitleText = 11786, TitleAfterRank = 11786, TitleOnHide = 11786, RowLabelText = 11787,
        LeaderAvatarScale = 0.55f, RowFrameScale = 0.6f, RowAvatarScale = 0.6f, RowNativeSize = true, Board = 1004,
    };

    public readonly LevelRankInfo levelRankInfo = new();

    public override Variant Kind => s_kind;

    public override void GetHttpActivityInfoList(string? info) =>
        Configure<LevelRankJsonInfo>(info, levelRankInfo, j => RankingAndSaleReaders.FillLevelRank(j, levelRankInfo),
            () => levelRankInfo.ImgName, ReadFailedSuffix, () => UpdateLevelRankWriter.Writer(ActivityId, levelRankInfo));

    protected override IReadOnlyList<RankEntry>? Rows() =>
        dialogActivityData.LevelRank.TryGetValue(ActivityId, out var r)
            ? r.LevelRankList.Select(static x => new RankEntry(x.OnlyId, x.Rank, x.Name, x.Level, x.AvatarId, x.AvatarFrameId, x.VipLevel)).ToList() : null;

    /// <summary>
    /// A leader at level 42 reads as the LevelWordId text, the colon text and then "42".
    /// </summary>
    protected override string LeaderValue(RankEntry leader)
    {
        var words = LanguageTableManager.Instance;
        return words.GetContent(LevelWordId) + words.GetContent(ColonId) + leader.Value.ToString(CultureInfo.InvariantCulture);
    }

    protected override uint OwnValue() => UserInfo.Instance.dwUserLevel;

    public override IReadOnlyList<RewardTier> Tiers() => TiersOf(levelRankInfo.RewardList, static t => t.ItemIdList, static t => t.ItemNumberList.Select(static n => (long)n));

    /// <summary>
    /// Without a record there is no flag to clear, so the call does nothing.
    /// </summary>
    protected override void LowerRedPoint()
    {
        if (dialogActivityData.LevelRank.TryGetValue(ActivityId, out var r)) r.RedPoint = false;
    }
}
