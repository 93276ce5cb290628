using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The first-pet answer (76, 3), handed to the pet data.</summary>
public sealed class GetFirstPetResponse : ResponseToLs
{
    public GetFirstPetResponse() : base(FirstPetMessage.Id)
    {
    }

    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = FirstPetMessage.Response.Read(reader);
        Pets.UpdateGetNew(new GetNewPetData { PetId = m.PetId, Back = m.Back });
    }
}
