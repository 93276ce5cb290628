/*
 * Handles the running state of reward conversions: one reader delivers the count for each
 * conversion, another the result of an exchange, and the writer asks for one exchange. Both
 * readers copy their message into a data object and hand it to the shared DialogActivityData.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A reward conversion's counts (155, 11): a later entry with the same id replaces the earlier.</summary>
public sealed class RewardConversionListReader : ResponseReader<RewardConversionListMessage.Reply>
{
    protected override void Handle(RewardConversionListMessage.Reply m)
    {
        var data = new RewardConversionListData { ActivityId = m.ActivityId };
        // The indexer is used because Add would throw on a repeated id: entries (3, 1) and (3, 2)
        // leave id 3 with count 2.
        foreach (var c in m.Counts) data.DicRewardConversion[c.Id] = c.Count;
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateRewardConversionList(data);
    }
}

/// <summary>An exchange's answer (155, 12): the code, and the rewards only after code 0.</summary>
public sealed class UseRewardConversionReader : ResponseReader<UseRewardConversionMessage.Response>
{
    protected override void Handle(UseRewardConversionMessage.Response m)
    {
        var data = new RewardConversionData { Back = m.Back };
        // Both lists grow together, so equal indexes belong to one reward. Without rewards they
        // stay empty and Back is still delivered.
        foreach (var r in m.Rewards)
        {
            data.ItemIdList.Add(r.ItemId);
            data.ItemNumberList.Add(r.ItemNumber);
        }
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetConversionReward(data);
    }
}

/// <summary>Makes one conversion (155, 12): activity id, conversion id.</summary>
public sealed class UseRewardConversionWriter : RequestLogicCommand<UseRewardConversionWriter>, IRequestFactory<UseRewardConversionWriter>
{
    public static UseRewardConversionWriter Create() => new();

    public UseRewardConversionWriter() : base(UseRewardConversionMessage.Id) { }

    public static AbstractBinaryMsgWriter Writer(uint activityId, uint conversionId)
    {
        var w = Instance.CreateNewWriter();
        // Both ids are uint, so the compiler would not notice them in the wrong order.
        new UseRewardConversionMessage.Request(activityId, conversionId).Write(w);
        return w;
    }
}
