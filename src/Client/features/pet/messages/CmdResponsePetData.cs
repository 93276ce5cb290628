using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The pets (76, 2): each record under the id of the id run (a repeated id keeps the later record), handed to the pet data.</summary>
public sealed class CmdResponsePetData : ResponseToLs
{
    public CmdResponsePetData() : base(PetListMessage.Id)
    {
    }

    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = PetListMessage.Response.Read(reader);
        Pets.UpdatePetDataDic(PetReaders.Pets(m));
    }
}
