/*
 * Copies the claim's Back value, untested, and its items into a new record, filling both item
 * lists before GetLevelReward receives it.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A level-reward claim's answer (59, 2), told to the activity data.</summary>
public sealed class LevelRewardGetRewardReader : ResponseReader<LevelRewardGetRewardMessage.Response>
{
    protected override void Handle(LevelRewardGetRewardMessage.Response r)
    {
        var data = new LevelRewardGetRewardData { Back = r.Back };
        SignInItems.Fill(r.Items, data.ItemIdList, data.ItemNumberList);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetLevelReward(data);
    }
}
