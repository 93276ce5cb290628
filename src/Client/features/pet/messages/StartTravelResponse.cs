/*
 * Copies the decoded answer into a StartTravelData, which the pet data announces under the
 * StartTravel code (107) without marking the pet or fairyland as travelling.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The start-travel answer (76, 8), handed to the pet data.</summary>
public sealed class StartTravelResponse : ResponseReader<StartTravelMessage.Response>
{
    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    protected override void Handle(StartTravelMessage.Response m)
    {
        Pets.StartTravel(new StartTravelData { petId = m.PetId, back = m.Back });
    }
}
