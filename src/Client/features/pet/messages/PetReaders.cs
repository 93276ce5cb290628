using Protocol.Messages;

namespace Client;

/// <summary>The pet records of the wire made into the data model's (the six attributes as floats; a repeated map key keeps its later value).</summary>
public static class PetReaders
{
    public static PetData Pet(PetRecord p) => new()
    {
        PetId = p.PetId, PetName = p.PetName, PetLevel = p.PetLevel, PetExp = p.PetExp, PetStarLevel = p.PetStarLevel, PetType = (PetType)p.PetType,
        MaxPetVitality = p.MaxPetVitality, CurrentPetVitality = p.CurrentPetVitality, ReagainTime = p.ReagainTime, SynthesizeAttribute = p.SynthesizeAttribute,
        AttributeShy = p.AttributeShy, AttributeFun = p.AttributeFun, AttributeFriendly = p.AttributeFriendly, AttributeCool = p.AttributeCool, AttributeCute = p.AttributeCute,
        AttributeFeeling = p.AttributeFeeling, CurrPropertyId = p.CurrPropertyId, CurrAmuletId = p.CurrAmuletId,
    };

    public static Dictionary<uint, PetData> Pets(PetListMessage.Response m)
    {
        var map = new Dictionary<uint, PetData>();
        foreach (var e in m.Pets) map[e.Key] = Pet(e.Pet);
        return map;
    }

    public static FairylandData Fairyland(FairylandRecord f) => new()
    {
        FairylandId = f.FairylandId, petFairylandType = (PetFairylandType)f.State, TravelPetId = f.TravelPetId, ComeBackTime = f.ComeBackTime, travelReward = Map(f.TravelReward),
    };

    public static PetEventInFo Event(PetEventRecord e) => new() { travelEventId = e.TravelEventId, petId = e.PetId, travelReward = Map(e.TravelReward), happendTime = e.HappendTime };

    private static Dictionary<uint, uint> Map(IEnumerable<PetItemCount> items)
    {
        var map = new Dictionary<uint, uint>();
        foreach (var i in items) map[i.ItemId] = i.Count;
        return map;
    }
}
