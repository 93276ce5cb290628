using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The pets' sums (76, 12), kept by the pet data whatever the result.</summary>
public sealed class PetTotalAttributeResponse : ResponseToLs
{
    public PetTotalAttributeResponse() : base(PetTotalAttributeMessage.Id)
    {
    }

    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = PetTotalAttributeMessage.Response.Read(reader);
        Pets.GetPetTotalAttribute(new PetTotalAttribute { TotalAttributeShy = m.Shy, TotalAttributeFriendly = m.Friendly, TotalAttributeCute = m.Cute, TotalAttributeFun = m.Fun, TotalAttributeCool = m.Cool, TotalAttribute1 = m.Total1, TotalAttribute2 = m.Total2, TotalAttribute3 = m.Total3, TotalAttribute4 = m.Total4, TotalAttribute5 = m.Total5 }, m.Back);
    }
}
