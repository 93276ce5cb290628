/*
 * Ranks players by amount paid, filling in the variant, configuration reader, rows, own amount and
 * reward tiers for the ActivityRankPanel base. Fetched text passes from GetHttpActivityInfoList to
 * ShowTime, which fills payRankInfo for Tiers to use. The places, the own amount and the red point
 * all live in the record dialogActivityData keeps under ActivityId; until it is held, Rows gives
 * null and OwnValue gives 0.
 */
using System.Globalization;

namespace Client;

/// <summary>The pay ranking panel: players by the amount paid while it runs, the own place and own amount, the reward of every place.</summary>
public sealed partial class DialogActivityPayRank : ActivityRankPanel
{
    public const uint PayWordId = 10277;

    /// <summary>
    /// The leader and the rows use different value keys here, "Pay" and "PayItem", so changing one
    /// does not cover the other.
    /// </summary>
    private static readonly Variant s_kind = new()
    {
        Value = "Pay", RowValue = "PayItem", ChangeCode = (int)DialogActivityDataType.PAY_RANK,
        OwnWordsText = 11863, TitleText = 11861, TitleAfterRank = 11860, TitleOnHide = null, RowLabelText = PayWordId,
        LeaderAvatarScale = 0.6f, RowFrameScale = 0.7f, RowAvatarScale = 0.6f, Board = 3000, BoardNeedsOwnValue = true,
        SwitchSound = UISoundEnum.Activity_OnClickActBox,
    };

    public readonly PayRankInfo payRankInfo = new();

    public override Variant Kind => s_kind;

    public override void GetHttpActivityInfoList(string? info) => ShowTime(info);

    /// <summary>A text that does not read is dropped after the text's log line.</summary>
    public void ShowTime(string? json) =>
        Configure<ActivityPayRankInfo>(json, payRankInfo, j => RankingAndSaleReaders.FillPayRank(j, payRankInfo),
            () => payRankInfo.ImgName, null, () => UpdatePayRankWriter.Writer(ActivityId, payRankInfo));

    protected override IReadOnlyList<RankEntry>? Rows() =>
        dialogActivityData.PayRank.TryGetValue(ActivityId, out var r)
            ? r.PayRankList.Select(static x => new RankEntry(x.OnlyId, x.Rank, x.Name, x.PayNum, x.AvatarId, x.AvatarFrameId, x.VipLevel)).ToList() : null;

    /// <summary>
    /// Built from three parts: a leader who paid 648 shows the PayWordId text, the colon text and
    /// "648".
    /// </summary>
    protected override string LeaderValue(RankEntry leader)
    {
        var words = LanguageTableManager.Instance;
        return words.GetContent(PayWordId) + words.GetContent(ColonId) + leader.Value.ToString(CultureInfo.InvariantCulture);
    }

    protected override uint OwnValue() => dialogActivityData.PayRank.TryGetValue(ActivityId, out var r) ? r.UserpayNum : 0;

    /// <summary>
    /// The uint counts are widened to long, which holds the full uint range without overflow.
    /// </summary>
    public override IReadOnlyList<RewardTier> Tiers() => TiersOf(payRankInfo.RewardList, static t => t.ItemIdList, static t => t.ItemNumberList.Select(static n => (long)n));

    protected override void LowerRedPoint()
    {
        if (dialogActivityData.PayRank.TryGetValue(ActivityId, out var r)) r.RedPoint = false;
    }
}
