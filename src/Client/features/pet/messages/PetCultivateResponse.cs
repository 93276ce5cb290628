using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The cultivate answer (76, 4), handed to the pet data.</summary>
public sealed class PetCultivateResponse : ResponseToLs
{
    public PetCultivateResponse() : base(PetCultivateMessage.Id)
    {
    }

    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = PetCultivateMessage.Response.Read(reader);
        Pets.UpdatePetVitality(new PetCultivateData { PetId = m.PetId, Back = m.Back });
    }
}
