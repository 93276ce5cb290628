/*
 * Ranks players by amount consumed, giving the ActivityRankPanel base its variant, configuration
 * reader, rows, own amount and reward tiers. The configuration text fills consumeRankInfo, from
 * which Tiers is built. Rows, OwnValue and LowerRedPoint instead look up the server's record by
 * ActivityId on each call, so they follow whichever activity is current.
 */
using System.Globalization;

namespace Client;

/// <summary>The consumption ranking panel: players by the amount spent while it runs, the own place and own amount, the reward of every place.</summary>
public sealed partial class DialogActivityConsumeRank : ActivityRankPanel
{
    public const uint ConsumeWordId = 11864;

    /// <summary>
    /// RowLabelText reuses ConsumeWordId, so the row label and the leader's caption share one text
    /// and change together.
    /// </summary>
    private static readonly Variant s_kind = new()
    {
        Value = "Consume", RowValue = "Consume", ChangeCode = (int)DialogActivityDataType.CONSUME_RANK,
        OwnWordsText = 11862, TitleText = 11786, TitleAfterRank = 11861, TitleOnHide = null, RowLabelText = ConsumeWordId,
        LeaderAvatarScale = 0.6f, RowFrameScale = 0.7f, RowAvatarScale = 0.6f, Board = 3001, BoardNeedsOwnValue = true,
        SetsBaseDialog = false, SwitchSound = UISoundEnum.Activity_OnClickActBox, RowSound = UISoundEnum.Activity_OnClickActBox,
    };

    public readonly ConsumeRankInfo consumeRankInfo = new();

    public override Variant Kind => s_kind;

    /// <summary>A text that does not read is dropped without a log line.</summary>
    public override void GetHttpActivityInfoList(string? info) =>
        Configure<ActivityConsumeRankInfo>(info, consumeRankInfo, j => RankingAndSaleReaders.FillConsumeRank(j, consumeRankInfo),
            () => consumeRankInfo.ImgName, null, () => UpdateConsumeRankWriter.Writer(ActivityId, consumeRankInfo));

    /// <summary>
    /// Null when no record is held for the activity; a held record gives a new list, empty if it
    /// has no players.
    /// </summary>
    protected override IReadOnlyList<RankEntry>? Rows() =>
        dialogActivityData.ConsumeRank.TryGetValue(ActivityId, out var r)
            ? r.ConsumeRankList.Select(static x => new RankEntry(x.OnlyId, x.Rank, x.Name, x.ConsumeNum, x.AvatarId, x.AvatarFrameId, x.VipLevel)).ToList() : null;

    protected override string LeaderValue(RankEntry leader)
    {
        var words = LanguageTableManager.Instance;
        // For a leader with 1500 this joins the text of ConsumeWordId, the colon text and "1500";
        // the invariant culture keeps the digits free of local formatting.
        return words.GetContent(ConsumeWordId) + words.GetContent(ColonId) + leader.Value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The own amount travels in the ranking record itself, so it reads 0 until that record is
    /// held.
    /// </summary>
    protected override uint OwnValue() => dialogActivityData.ConsumeRank.TryGetValue(ActivityId, out var r) ? r.UseconsumeNum : 0;

    public override IReadOnlyList<RewardTier> Tiers() => TiersOf(consumeRankInfo.RewardList, static t => t.ItemIdList, static t => t.ItemNumberList.Select(static n => (long)n));

    protected override void LowerRedPoint()
    {
        if (dialogActivityData.ConsumeRank.TryGetValue(ActivityId, out var r)) r.RedPoint = false;
    }
}
