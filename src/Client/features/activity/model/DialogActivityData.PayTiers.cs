namespace Client;

/// <summary>The pay and consume tier claims' answers: nothing is stored; each is passed on to its panel.</summary>
public partial class DialogActivityData
{
    public void GetSinglePayReward(SinglePayGetRewardData data) => Notify(DialogActivityDataType.GET_SINGLE_PAY_REWARD, data);

    public void GetCumulativePayReward(CumulativePayGetRewardData data) => Notify(DialogActivityDataType.GET_CUMULATIVE_PAY_REWARD, data);

    public void GetCumulativeConsumeReward(CumulativeConsumeGetRewardData data) => Notify(DialogActivityDataType.CUMULATIVE_CONSUME_REWARD, data);

    public void GetContinuousPayReward(GetContinuousPayRewardData data) => Notify(DialogActivityDataType.GET_CONTINUOUS_PAY_REWARD, data);
}
