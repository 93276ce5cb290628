using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>One pet's record (76, 6), handed to the pet data as the current pet.</summary>
public sealed class GetCurrentPetDataResponse : ResponseToLs
{
    public GetCurrentPetDataResponse() : base(CurrentPetMessage.Id)
    {
    }

    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = CurrentPetMessage.Response.Read(reader);
        Pets.UpdateCurrentPetData(PetReaders.Pet(m.Pet));
    }
}
