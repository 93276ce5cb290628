/*
 * Copies the ten sums by name into a new PetTotalAttribute, which replaces the held one before the
 * result code is announced, so a listener that gets the code can already read the new sums from
 * the pet data.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The pets' sums (76, 12), kept by the pet data whatever the result.</summary>
public sealed class PetTotalAttributeResponse : ResponseReader<PetTotalAttributeMessage.Response>
{
    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    protected override void Handle(PetTotalAttributeMessage.Response m)
    {
        Pets.GetPetTotalAttribute(new PetTotalAttribute { TotalAttributeShy = m.Shy, TotalAttributeFriendly = m.Friendly, TotalAttributeCute = m.Cute, TotalAttributeFun = m.Fun, TotalAttributeCool = m.Cool, TotalAttribute1 = m.Total1, TotalAttribute2 = m.Total2, TotalAttribute3 = m.Total3, TotalAttribute4 = m.Total4, TotalAttribute5 = m.Total5 }, m.Back);
    }
}
