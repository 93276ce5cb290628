/*
 * Copies the claim's Back value, untested, and its items into a new record, filling both item
 * lists before SevenDayLoginReward receives it.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A seven-day claim's answer (58, 2), told to the activity data.</summary>
public sealed class SevenDayLoginRewardReader : ResponseReader<SevenDayLoginRewardMessage.Response>
{
    protected override void Handle(SevenDayLoginRewardMessage.Response r)
    {
        var data = new SevenDayLoginRewardData { Back = r.Back };
        SignInItems.Fill(r.Items, data.ItemIdList, data.ItemNumberList);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SevenDayLoginReward(data);
    }
}
