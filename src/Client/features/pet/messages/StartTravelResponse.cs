using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The start-travel answer (76, 8), handed to the pet data.</summary>
public sealed class StartTravelResponse : ResponseToLs
{
    public StartTravelResponse() : base(StartTravelMessage.Id)
    {
    }

    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = StartTravelMessage.Response.Read(reader);
        Pets.StartTravel(new StartTravelData { petId = m.PetId, back = m.Back });
    }
}
