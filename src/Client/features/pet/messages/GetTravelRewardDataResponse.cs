using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The travel-reward answer (76, 9): the rewards pair by pair, handed to the pet data.</summary>
public sealed class GetTravelRewardDataResponse : ResponseToLs
{
    public GetTravelRewardDataResponse() : base(TravelRewardMessage.Id)
    {
    }

    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = TravelRewardMessage.Response.Read(reader);
        Pets.GetTravelReward(new GetTravelRewardData { petId = m.PetId, back = m.Back, awards = m.Awards.Select(a => a.ItemId).ToList(), awardsNumber = m.Awards.Select(a => a.Count).ToList() });
    }
}
