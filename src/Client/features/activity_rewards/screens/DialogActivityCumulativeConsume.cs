/*
 * Supplies the consume-specific parts of a tier panel whose general flow lies in PayTierDialog:
 * control names, notice codes, the reading of the configuration and its upload. Rebuild joins that
 * configuration with the server's record for the activity, matching tiers by their amount, and
 * adds one row per match in the sequence Order gives. Each row keeps what it was given, so a press
 * is judged on the values of the last Rebuild, and a claim goes out from the row itself.
 */
using Wq.Engine.Net;

namespace Client;

/// <summary>The cumulative-consume panel: the total spent reaches tiers, each claimed once; unclaimed tiers come first.</summary>
public sealed partial class DialogActivityCumulativeConsume : PayTierDialog
{
    public readonly CumulativeConsumeInfo cumulativeConsumeInfo = new();

    protected override string ListViewName => "ConsumeRewardView";
    protected override string RowName => "ConsumeReward";
    protected override DialogActivityDataType ListCode => DialogActivityDataType.CUMULATIVE_CONSUME_LIST;
    protected override DialogActivityDataType ClaimCode => DialogActivityDataType.CUMULATIVE_CONSUME_REWARD;
    protected override string FailureText => RewardReaders.CumulativeConsumeFailure;
    protected override ActivityTime Configuration => cumulativeConsumeInfo;

    /// <summary>
    /// Fills the same object that Configuration returns, then gives the base the image name. The
    /// text is parsed first, so one that fails to parse leaves the earlier configuration untouched.
    /// </summary>
    protected override string? Read(string? info)
    {
        var json = ActivityJson.Read<CumulativeConsumeJsonInfo>(info);
        TimeReader(cumulativeConsumeInfo, json.StartTime, json.OverTime, json.RewardStartTime, json.RewardOverTime);
        RewardReaders.FillCumulativeConsume(json, cumulativeConsumeInfo);
        return cumulativeConsumeInfo.ImgName;
    }

    protected override AbstractBinaryMsgWriter Upload() => CumulativeConsumeListWriter.Writer(ActivityId, cumulativeConsumeInfo);

    /// <summary>The bubble sort of adjacent pairs: unclaimed tiers by ascending amount, then the claimed ones in their order.</summary>
    public static List<CumulativeConsumeRewardInfo> Order(IEnumerable<CumulativeConsumeRewardInfo> tiers, Func<uint, bool> claimed)
    {
        var list = tiers.ToList();
        // Each pass carries the pair order's last tier to the end, so the inner range shrinks by
        // one. With 100 claimed and 300 and 200 unclaimed, the first pass gives 300, 200, 100 and
        // the second 200, 300, 100. Two claimed tiers never swap, which keeps their configured
        // order.
        for (int i = 1; i < list.Count; i++)
            for (int j = 1; j < list.Count - i + 1; j++)
            {
                var a = list[j - 1];
                var b = list[j];
                bool ca = claimed(a.Consume), cb = claimed(b.Consume);
                if (ca && !cb || !ca && !cb && b.Consume < a.Consume) (list[j - 1], list[j]) = (b, a);
            }
        return list;
    }

    public override void Rebuild()
    {
        describeTxt.Content = cumulativeConsumeInfo.Describe ?? "";
        ClearRows();
        // Without a record the description stays and the list is left empty.
        if (!dialogActivityData.CumulativeConsume.TryGetValue(ActivityId, out var record)) return;
        // A tier the server's record does not list is not shown; this filter is also what lets the
        // lookups by amount below find their key.
        var listed = cumulativeConsumeInfo.DicCumulativeConsumeRewardInfo.Values.Where(t => record.DicCumulativeConsume.ContainsKey(t.Consume));
        foreach (var tier in Order(listed, c => record.DicCumulativeConsume[c].GetReward))
            AddRow<CumulativeConsumeList>().UpdateInfo(ActivityId, tier, record.DicCumulativeConsume[tier.Consume], record.Cumulative);
        TierListView.RePostionForUnReUse();
    }

    protected override void Forget() => ZRUIHelper.Instance.RemoveInstance<DialogActivityCumulativeConsume>();

    /// <summary>One consume tier: the total spent against its threshold; it never leads to the pay screen.</summary>
    public sealed class CumulativeConsumeList : PayTierRow
    {
        public CumulativeConsumeRewardInfo? cumulativeConsumeRewardInfo;
        public CumulativeConsumeData? cumulativeConsumeData;
        public uint consumeNumber;

        protected override string RewardTextName => "ConsumeRewardText";
        protected override string ProgressTextName => "ConsumeText";
        protected override string ItemViewName => "ConsumeRewardItemView";

        public void UpdateInfo(uint id, CumulativeConsumeRewardInfo tier, CumulativeConsumeData data, uint consume)
        {
            // Kept for OnClick, which has no arguments and decides from these fields.
            activityId = id;
            cumulativeConsumeRewardInfo = tier;
            cumulativeConsumeData = data;
            consumeNumber = consume;
            progressText.Content = Progress(consume, tier.Consume);
            Show(PayTierButton.CumulativeConsume(consume, tier.Consume, data.GetReward), tier.Describe, tier.RewardItemIdList, tier.RewardItemNumberList);
        }

        public override void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(PressSound);
            if (cumulativeConsumeRewardInfo == null || cumulativeConsumeData == null) return;
            // Reaching the amount exactly is enough: 500 spent claims the 500 tier, 499 does not.
            // A press on a claimed or unreached tier only plays the sound.
            if (!cumulativeConsumeData.GetReward && consumeNumber >= cumulativeConsumeRewardInfo.Consume)
                ClientContext.Send(CumulativeConsumeGetRewardWriter.Instance.Writer(activityId, cumulativeConsumeRewardInfo.Consume));
        }
    }
}
