/*
 * Copies the claim's Back value, untested, and its items into a new record, filling IdList and
 * NumberList before GetOnlineReward receives it.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>An online-reward claim's answer (61, 2), told to the activity data.</summary>
public sealed class OnlineRewardGetRewardReader : ResponseReader<OnlineRewardGetRewardMessage.Response>
{
    protected override void Handle(OnlineRewardGetRewardMessage.Response r)
    {
        var data = new OnlineRewardGetRewardData { Back = r.Back };
        SignInItems.Fill(r.Items, data.IdList, data.NumberList);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetOnlineReward(data);
    }
}
