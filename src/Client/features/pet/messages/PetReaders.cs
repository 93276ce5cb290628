/*
 * Copies decoded wire records field by field into the model classes the pet data holds. Fill does
 * the work for pets, either on a new object through Pet or on one the caller reuses; fairylands
 * and events get new objects, with their reward lists turned into dictionaries by Map.
 */
using Protocol.Messages;

namespace Client;

/// <summary>The pet records of the wire made into the data model's (the six attributes as floats; a repeated map key keeps its later value).</summary>
public static class PetReaders
{
    /// <summary>
    /// Gives each call its own object, so records put in a map do not overwrite one another as they
    /// would with a reused target.
    /// </summary>
    public static PetData Pet(in PetRecord p) => Fill(new PetData(), p);

    /// <summary>Writes every field of the record over <paramref name="into"/>.</summary>
    public static PetData Fill(PetData into, in PetRecord p)
    {
        into.PetId = p.PetId;
        into.PetName = p.PetName;
        into.PetLevel = p.PetLevel;
        into.PetExp = p.PetExp;
        into.PetStarLevel = p.PetStarLevel;
        // The cast checks nothing: a number outside PetType is kept as it is.
        into.PetType = (PetType)p.PetType;
        into.MaxPetVitality = p.MaxPetVitality;
        into.CurrentPetVitality = p.CurrentPetVitality;
        into.ReagainTime = p.ReagainTime;
        into.SynthesizeAttribute = p.SynthesizeAttribute;
        into.AttributeShy = p.AttributeShy;
        into.AttributeFun = p.AttributeFun;
        into.AttributeFriendly = p.AttributeFriendly;
        into.AttributeCool = p.AttributeCool;
        into.AttributeCute = p.AttributeCute;
        into.AttributeFeeling = p.AttributeFeeling;
        into.CurrPropertyId = p.CurrPropertyId;
        into.CurrAmuletId = p.CurrAmuletId;
        return into;
    }

    public static Dictionary<uint, PetData> Pets(PetListMessage.Response m)
    {
        var map = new Dictionary<uint, PetData>();
        // The key comes from the list entry, not from the record's PetId.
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
        // Assigning by index replaces where Add would throw: (7, 2) followed by (7, 5) leaves 7 →
        // 5, not a sum.
        foreach (var i in items) map[i.ItemId] = i.Count;
        return map;
    }
}
