/*
 * Converts the events in the order received with PetReaders.Event; UpdatePetEventInFoList then
 * replaces the whole held list with them and announces it.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The travel events (76, 10), handed to the pet data.</summary>
public sealed class GetPetEventInFoResponse : ResponseReader<PetEventsMessage.Response>
{
    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    protected override void Handle(PetEventsMessage.Response m)
    {
        Pets.UpdatePetEventInFoList(m.Events.Select(PetReaders.Event).ToList());
    }
}
