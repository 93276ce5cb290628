/*
 * Writes the fairyland id, not a pet id, as a (76, 9) message into a writer from CreateNewWriter
 * and returns it for sending.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Collects a fairyland's reward (76, 9).</summary>
[FeatureFace]
public sealed class GetTravelRewardRequest : RequestLogicCommand<GetTravelRewardRequest>
{
    public GetTravelRewardRequest() : base(TravelRewardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint fairyLandId)
    {
        var writer = CreateNewWriter();
        new TravelRewardMessage.Request(fairyLandId).Write(writer);
        return writer;
    }
}
