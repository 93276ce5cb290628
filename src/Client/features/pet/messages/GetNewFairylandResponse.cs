/*
 * Copies the decoded answer into a GetNewFairylandData, which the pet data announces under the
 * GetNewFairyland code (106), leaving its own fairyland list as it was.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The new-fairyland answer (76, 7), handed to the pet data.</summary>
public sealed class GetNewFairylandResponse : ResponseReader<NewFairylandMessage.Response>
{
    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    protected override void Handle(NewFairylandMessage.Response m)
    {
        Pets.GetNewFairyland(new GetNewFairylandData { petId = m.PetId, back = m.Back });
    }
}
