using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The fairylands (76, 1): the travels left are stored first, then the list is handed to the pet data.</summary>
public sealed class CmdResponseFairyland : ResponseToLs
{
    public CmdResponseFairyland() : base(FairylandListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = FairylandListMessage.Response.Read(reader);
        var pets = ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();
        pets.travelNumer = m.TravelNumer;
        pets.UpdateFairylandDataList(m.Fairylands.Select(PetReaders.Fairyland).ToList());
    }
}
