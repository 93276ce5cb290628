using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The pets (76, 2): each record under the id of the id run (a repeated id keeps the later record), handed to the pet data.</summary>
public sealed class CmdResponsePetData : ResponseReader<PetListMessage.Response>
{
    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    protected override void Handle(PetListMessage.Response m)
    {
        Pets.UpdatePetDataDic(PetReaders.Pets(m));
    }
}
