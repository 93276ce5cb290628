/*
 * Covers both directions of a continuous-pay claim: the writer sends activity id and day, and the
 * reader turns the answer into a new record for DialogActivityData.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Claims a continuous-pay day (155, 18).</summary>
public sealed class GetContinuousPayRewardWriter : RequestLogicCommand<GetContinuousPayRewardWriter>, IRequestFactory<GetContinuousPayRewardWriter>
{
    public static GetContinuousPayRewardWriter Create() => new();

    public GetContinuousPayRewardWriter() : base(GetContinuousPayRewardMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(uint activityId, uint day)
    {
        var writer = CreateNewWriter();
        new GetContinuousPayRewardMessage.Request(activityId, day).Write(writer);
        return writer;
    }
}

/// <summary>A continuous-pay claim's answer (155, 18), told to the activity data.</summary>
public sealed class GetContinuousPayRewardReader : ResponseReader<GetContinuousPayRewardMessage.Response>
{
    protected override void Handle(GetContinuousPayRewardMessage.Response m)
    {
        // Back is copied without a test, so whatever its value, the answer reaches
        // GetContinuousPayReward.
        var data = new GetContinuousPayRewardData { Back = m.Back };
        // Fill loads the record's own two lists, so it has to run before the record is handed
        // over.
        SignInItems.Fill(m.Items, data.ItemIdList, data.ItemNumberList);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().GetContinuousPayReward(data);
    }
}
