using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The travel events (76, 10), handed to the pet data.</summary>
public sealed class GetPetEventInFoResponse : ResponseToLs
{
    public GetPetEventInFoResponse() : base(PetEventsMessage.Id)
    {
    }

    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = PetEventsMessage.Response.Read(reader);
        Pets.UpdatePetEventInFoList(m.Events.Select(PetReaders.Event).ToList());
    }
}
