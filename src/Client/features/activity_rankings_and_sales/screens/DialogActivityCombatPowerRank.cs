/*
 * Ranks players by line-up combat power, supplying what the ActivityRankPanel base asks of each
 * ranking: the variant, the configuration reader, the rows, the own value and the reward tiers.
 * Fetched text goes through GetHttpActivityInfoList into combatPowerRankInfo, which Tiers reads
 * back. The places come separately, from the record dialogActivityData holds for the current
 * ActivityId, so one source can be filled while the other is still empty.
 */
using System.Globalization;

namespace Client;

/// <summary>The combat-power ranking panel: players by line-up combat power, the own place and own power, the reward of every place.</summary>
public sealed partial class DialogActivityCombatPowerRank : ActivityRankPanel
{
    public const string ReadFailedSuffix = ",类型：战力排行,读取Json失败";
    public const uint LeaderValueId = 11271;

    private static readonly Variant s_kind = new()
    {
        Value = "CombatPower", RowValue = "CombatPower", ChangeCode = (int)DialogActivityDataType.COMBAT_POWER_RANK,
        OwnWordsText = 11790, TitleText = 11791, TitleAfterRank = 11791, TitleOnHide = 11791, RowLabelText = 11792,
        LeaderAvatarScale = 0.55f, RowFrameScale = 0.6f, RowAvatarScale = 0.6f, Board = 1000,
    };

    public readonly CombatPowerRankInfo combatPowerRankInfo = new();

    public override Variant Kind => s_kind;

    /// <summary>
    /// The picture name and the packet are passed as lambdas so they can be evaluated after the
    /// fill; passing ImgName itself would hand over the value from before this read.
    /// </summary>
    public override void GetHttpActivityInfoList(string? info) =>
        Configure<CombatPowerRankJsonInfo>(info, combatPowerRankInfo, j => RankingAndSaleReaders.FillCombatPowerRank(j, combatPowerRankInfo),
            () => combatPowerRankInfo.ImgName, ReadFailedSuffix, () => UpdateCombatPowerRankWriter.Writer(ActivityId, combatPowerRankInfo));

    /// <summary>
    /// Null means no record is held for this activity, which differs from an empty list: a record
    /// without players.
    /// </summary>
    protected override IReadOnlyList<RankEntry>? Rows() =>
        dialogActivityData.CombatPowerRank.TryGetValue(ActivityId, out var r)
            ? r.CombatPowerRankList.Select(static x => new RankEntry(x.OnlyId, x.Rank, x.Name, x.CombatPower, x.AvatarId, x.AvatarFrameId, x.VipLevel)).ToList() : null;

    protected override string LeaderValue(RankEntry leader) =>
        LanguageTableManager.Instance.GetContent(LeaderValueId) + leader.Value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Comes from UserInfo rather than the ranking record, so it does not depend on that record
    /// being held.
    /// </summary>
    protected override uint OwnValue() => UserInfo.Instance.EmbattleCombatPower;

    public override IReadOnlyList<RewardTier> Tiers() => TiersOf(combatPowerRankInfo.RewardList, static t => t.ItemIdList, static t => t.ItemNumberList.Select(static n => (long)n));

    protected override void LowerRedPoint()
    {
        if (dialogActivityData.CombatPowerRank.TryGetValue(ActivityId, out var r)) r.RedPoint = false;
    }
}
