/*
 * Draws one row per cumulative-pay tier by joining two sources: the tiers parsed from the
 * activity's text and the player's stored progress. Read fills the settings, Rebuild pairs each
 * tier with its progress entry and adds a row, and the row decides on a press whether to open the
 * pay screen or send a claim. The settings object is shared by Read, Rebuild, Upload and the base
 * class's Configuration.
 */
using Wq.Engine.Net;

namespace Client;

/// <summary>The cumulative-pay panel: the total paid in the activity reaches tiers, each claimed once.</summary>
public sealed partial class DialogActivityCumulativePay : PayTierDialog
{
    public readonly CumulativePayInfo cumulativePayInfo = new();

    protected override string ListViewName => "PayRewardView";
    protected override string RowName => "PayReward";
    protected override DialogActivityDataType ListCode => DialogActivityDataType.CUMULATIVE_PAY_LIST;
    protected override DialogActivityDataType ClaimCode => DialogActivityDataType.GET_CUMULATIVE_PAY_REWARD;
    protected override string FailureText => RewardReaders.CumulativePayFailure;
    protected override ActivityTime Configuration => cumulativePayInfo;

    /// <summary>
    /// Fills the one readonly settings object in place, so Configuration and Upload see the new
    /// values without being told; the returned image name is null when the text gives none.
    /// </summary>
    protected override string? Read(string? info)
    {
        var json = ActivityJson.Read<CumulativePayJsonInfo>(info);
        TimeReader(cumulativePayInfo, json.StartTime, json.OverTime, json.RewardStartTime, json.RewardOverTime);
        RewardReaders.FillCumulativePay(json, cumulativePayInfo);
        return cumulativePayInfo.ImgName;
    }

    protected override AbstractBinaryMsgWriter Upload() => CumulativePayListWriter.Writer(ActivityId, cumulativePayInfo);

    public override void Rebuild()
    {
        describeTxt.Content = cumulativePayInfo.Describe ?? "";
        ClearRows();
        // Rows are cleared before this lookup, so an activity without a record shows an empty
        // list, not the last one's tiers.
        if (!dialogActivityData.CumulativePay.TryGetValue(ActivityId, out var record)) return;
        // A configured tier with no progress entry under its key gets no row.
        foreach (var (key, tier) in cumulativePayInfo.DicCumulativePayRewardInfo)
            if (record.DicCumulativePay.TryGetValue(key, out var progress))
                AddRow<CumulativePayList>().UpdateInfo(ActivityId, tier, progress, record.Pay);
        TierListView.RePostionForUnReUse();
    }

    protected override void Forget() => ZRUIHelper.Instance.RemoveInstance<DialogActivityCumulativePay>();

    /// <summary>One cumulative-pay tier: the total against its threshold; short of it, the pay screen.</summary>
    public sealed class CumulativePayList : PayTierRow
    {
        public CumulativePayRewardInfo? cumulativePayRewardInfo;
        public CumulativePayData? cumulativePayData;
        public uint payNumber;

        protected override string RewardTextName => "PayRewardText";
        protected override string ProgressTextName => "PayText";
        protected override string ItemViewName => "PayRewardItemView";

        public void UpdateInfo(uint id, CumulativePayRewardInfo tier, CumulativePayData data, uint pay)
        {
            activityId = id;
            cumulativePayRewardInfo = tier;
            cumulativePayData = data;
            payNumber = pay;
            progressText.Content = Progress(pay, tier.Pay);
            Show(PayTierButton.CumulativePay(pay, tier.Pay, data.GetReward), tier.Describe, tier.RewardItemIdList, tier.RewardItemNumberList);
        }

        /// <summary>
        /// The threshold is tested first: with a tier of 500, a total of 300 opens the pay screen,
        /// while 500 sends the claim unless it was already taken, in which case only the sound
        /// plays. The claim names its tier by the Pay amount, not by the dictionary key. Before the
        /// first UpdateInfo both references are null and the press does nothing more.
        /// </summary>
        public override void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(PressSound);
            if (cumulativePayRewardInfo == null || cumulativePayData == null) return;
            if (payNumber < cumulativePayRewardInfo.Pay) OpenPay();
            else if (!cumulativePayData.GetReward) ClientContext.Send(CumulativePayGetRewardWriter.Instance.Writer(activityId, cumulativePayRewardInfo.Pay));
        }
    }
}
