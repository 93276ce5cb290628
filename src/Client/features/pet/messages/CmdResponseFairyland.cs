using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The fairylands (76, 1): the travels left are stored first, then the list is handed to the pet data.</summary>
public sealed class CmdResponseFairyland : ResponseReader<FairylandListMessage.Response>
{
    protected override void Handle(FairylandListMessage.Response m)
    {
        var pets = ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();
        pets.travelNumer = m.TravelNumer;
        pets.UpdateFairylandDataList(m.Fairylands.Select(PetReaders.Fairyland).ToList());
    }
}
