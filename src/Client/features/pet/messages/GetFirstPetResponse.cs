/*
 * Copies the decoded answer into a GetNewPetData, which UpdateGetNew announces under the GetNewPet
 * code (102) without storing a pet or judging the result.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The first-pet answer (76, 3), handed to the pet data.</summary>
public sealed class GetFirstPetResponse : ResponseReader<FirstPetMessage.Response>
{
    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    protected override void Handle(FirstPetMessage.Response m)
    {
        Pets.UpdateGetNew(new GetNewPetData { PetId = m.PetId, Back = m.Back });
    }
}
