/*
 * Copies the decoded answer into a PetCultivateData, which UpdatePetVitality announces under the
 * PetVitality code (103) without changing the vitality of a held pet.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The cultivate answer (76, 4), handed to the pet data.</summary>
public sealed class PetCultivateResponse : ResponseReader<PetCultivateMessage.Response>
{
    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    protected override void Handle(PetCultivateMessage.Response m)
    {
        Pets.UpdatePetVitality(new PetCultivateData { PetId = m.PetId, Back = m.Back });
    }
}
