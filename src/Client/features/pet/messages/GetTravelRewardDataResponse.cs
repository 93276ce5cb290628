using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The travel-reward answer (76, 9): the rewards pair by pair, handed to the pet data.</summary>
public sealed class GetTravelRewardDataResponse : ResponseReader<TravelRewardMessage.Response>
{
    private static DialogPetCultivateData Pets => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>();

    protected override void Handle(TravelRewardMessage.Response m)
    {
        Pets.GetTravelReward(new GetTravelRewardData { petId = m.PetId, back = m.Back, awards = m.Awards.Select(a => a.ItemId).ToList(), awardsNumber = m.Awards.Select(a => a.Count).ToList() });
    }
}
