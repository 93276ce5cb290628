/*
 * Shows the single-pay tiers by joining two sources: the configuration parsed by Read and the
 * progress the server sends. Read fills singlePayInfo, Upload sends it on, and Rebuild pairs each
 * configured tier with its progress under the same key to make a row. A row's button then either
 * opens the pay screen or sends a claim for its tier.
 */
using System.Globalization;
using Wq.Engine.Net;

namespace Client;

/// <summary>The single-pay panel: each single payment of at least a tier's amount counts once, up to the tier's times.</summary>
public sealed partial class DialogActivitySinglePay : PayTierDialog
{
    public const uint CountTextId = 11475;

    /// <summary>
    /// One instance for the panel's life: Read refills it, and Upload, Rebuild and Configuration
    /// all look at it.
    /// </summary>
    public readonly SinglePayInfo singlePayInfo = new();

    protected override string ListViewName => "PayRewardView";
    protected override string RowName => "PayReward";
    protected override DialogActivityDataType ListCode => DialogActivityDataType.SINGLE_PAY_LIST;
    protected override DialogActivityDataType ClaimCode => DialogActivityDataType.GET_SINGLE_PAY_REWARD;
    protected override string FailureText => RewardReaders.SinglePayFailure;
    protected override ActivityTime Configuration => singlePayInfo;

    /// <summary>
    /// Fills the times and the tiers in place and returns the image name to the base class.
    /// </summary>
    protected override string? Read(string? info)
    {
        var json = ActivityJson.Read<SinglePayJsonInfo>(info);
        TimeReader(singlePayInfo, json.StartTime, json.OverTime, json.RewardStartTime, json.RewardOverTime);
        RewardReaders.FillSinglePay(json, singlePayInfo);
        return singlePayInfo.ImgName;
    }

    protected override AbstractBinaryMsgWriter Upload() => SinglePayListWriter.Writer(ActivityId, singlePayInfo);

    /// <summary>The configured tiers in their order that the state lists.</summary>
    public override void Rebuild()
    {
        describeTxt.Content = singlePayInfo.Describe ?? "";
        // Cleared before the state is looked up, so a missing record leaves the description over
        // an empty list instead of old rows.
        ClearRows();
        if (!dialogActivityData.SinglePay.TryGetValue(ActivityId, out var record)) return;
        // Looping over the configuration keeps its order; a tier the state does not list gets no
        // row.
        foreach (var (key, tier) in singlePayInfo.DicSinglePayRewardInfo)
            if (record.DicSinglePay.TryGetValue(key, out var progress))
                AddRow<SinglePayList>().UpdateInfo(ActivityId, key, tier, progress);
        TierListView.RePostionForUnReUse();
    }

    protected override void Forget() => ZRUIHelper.Instance.RemoveInstance<DialogActivitySinglePay>();

    /// <summary>One single-pay tier: times reached of times possible; a tier never reached opens the pay screen.</summary>
    public sealed class SinglePayList : PayTierRow
    {
        public SinglePayRewardInfo? singlePayReward;
        public SinglePayData? singlePay;
        public uint singlePayId;

        protected override string RewardTextName => "PayRewardText";
        protected override string ProgressTextName => "RewardCountTxt";
        protected override string ItemViewName => "PayRewardItemView";

        public void UpdateInfo(uint id, uint payId, SinglePayRewardInfo tier, SinglePayData data)
        {
            activityId = id;
            singlePayId = payId;
            singlePayReward = tier;
            singlePay = data;
            // Pay is a number of times here, not an amount: 2 reached with RewardCout 5 ends the
            // text with "2/5".
            progressText.Content = LanguageTableManager.Instance.GetContent(CountTextId) + data.Pay.ToString(CultureInfo.InvariantCulture) + "/" + tier.RewardCout.ToString(CultureInfo.InvariantCulture);
            // The button's look is worked out from times reached, times claimed and the tier's
            // limit.
            Show(PayTierButton.Single(data.Pay, data.Count, tier.RewardCout), tier.Describe, tier.RewardItemIdList, tier.RewardItemNumberList);
        }

        /// <summary>Claimed tiers still send: the server's answer decides.</summary>
        public override void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(PressSound);
            if (singlePay == null) return;
            // Never reached means there is nothing to claim, so the tap leads to paying and no
            // claim is sent.
            if (singlePay.Pay == 0)
            {
                OpenPay();
                return;
            }
            PWAudioPlayer.Instance.PlayUIAudio(ClaimSound);
            ClientContext.Send(SinglePayGetRewardWriter.Instance.Writer(activityId, singlePayId));
        }
    }
}
