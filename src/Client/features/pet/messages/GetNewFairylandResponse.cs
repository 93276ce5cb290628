using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The new-fairyland answer (76, 7), handed to the pet data.</summary>
public sealed class GetNewFairylandResponse : ResponseToLs
{
    public GetNewFairylandResponse() : base(NewFairylandMessage.Id)
    {
    }

    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = NewFairylandMessage.Response.Read(reader);
        Pets.GetNewFairyland(new GetNewFairylandData { petId = m.PetId, back = m.Back });
    }
}
