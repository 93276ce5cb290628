/*
 * Writes fairyland, pet, food and amulet, in that order, as a (76, 8) message into a writer from
 * CreateNewWriter and returns it for the caller to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Sends a pet travelling (76, 8): fairyland, pet, food, amulet.</summary>
[FeatureFace]
public sealed class StartTravelRequest : RequestLogicCommand<StartTravelRequest>
{
    public StartTravelRequest() : base(StartTravelMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint fairyLandId, uint petId, uint propertyId, uint amuletId)
    {
        var writer = CreateNewWriter();
        new StartTravelMessage.Request(fairyLandId, petId, propertyId, amuletId).Write(writer);
        return writer;
    }
}
