/*
 * Builds the outgoing messages of the pet feature, one class per request. Each constructor gives
 * the base class its message id, and each Writer gets a writer from CreateNewWriter, has the
 * matching Protocol message write its arguments into it and returns it. Nothing is sent here: the
 * caller hands the result to ClientContext.Send, as the pet screen does through Instance. The
 * requests keep no arguments between calls.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the fairylands (76, 1).</summary>
public sealed class CmdRequestFairylandData : RequestLogicCommand<CmdRequestFairylandData>, IRequestFactory<CmdRequestFairylandData>
{
    /// <summary>
    /// Needs no arguments, since an instance is tied only to its message id; what varies is passed
    /// to Writer.
    /// </summary>
    public static CmdRequestFairylandData Create() => new();

    public CmdRequestFairylandData() : base(FairylandListMessage.Id)
    {
    }

    /// <summary>
    /// The request has no fields to fill; the answer's fairylands replace the whole list in
    /// UpdateFairylandDataList.
    /// </summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var w = CreateNewWriter();
        new FairylandListMessage.Request().Write(w);
        return w;
    }
}

/// <summary>Asks for the pets (76, 2).</summary>
public sealed class CmdRequestPetData : RequestLogicCommand<CmdRequestPetData>, IRequestFactory<CmdRequestPetData>
{
    public static CmdRequestPetData Create() => new();

    public CmdRequestPetData() : base(PetListMessage.Id)
    {
    }

    /// <summary>
    /// Also sent when a pet row is clicked, so that the list is refreshed along with the choice.
    /// </summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var w = CreateNewWriter();
        new PetListMessage.Request().Write(w);
        return w;
    }
}

/// <summary>Takes the first pet (76, 3): the pet kind.</summary>
public sealed class GetFirstPetRequest : RequestLogicCommand<GetFirstPetRequest>, IRequestFactory<GetFirstPetRequest>
{
    public static GetFirstPetRequest Create() => new();

    public GetFirstPetRequest() : base(FirstPetMessage.Id)
    {
    }

    /// <summary>
    /// The argument is a pet kind, while the cultivate and current-pet requests take the id of a
    /// pet the player already has.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint id)
    {
        var w = CreateNewWriter();
        new FirstPetMessage.Request(id).Write(w);
        return w;
    }
}

/// <summary>Cultivates a pet (76, 4): the pet id.</summary>
public sealed class PetCultivateRequest : RequestLogicCommand<PetCultivateRequest>, IRequestFactory<PetCultivateRequest>
{
    public static PetCultivateRequest Create() => new();

    public PetCultivateRequest() : base(PetCultivateMessage.Id)
    {
    }

    /// <summary>
    /// The pet screen sends this only while the pet's vitality is above zero; at zero it offers a
    /// pill instead.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint id)
    {
        var w = CreateNewWriter();
        new PetCultivateMessage.Request(id).Write(w);
        return w;
    }
}

/// <summary>Asks for one pet's record again (76, 6): the pet id.</summary>
public sealed class GetCurrentPetDataRequest : RequestLogicCommand<GetCurrentPetDataRequest>, IRequestFactory<GetCurrentPetDataRequest>
{
    public static GetCurrentPetDataRequest Create() => new();

    public GetCurrentPetDataRequest() : base(CurrentPetMessage.Id)
    {
    }

    /// <summary>
    /// The pet screen sends this when a countdown ends, to learn the new vitality from the server
    /// rather than compute it. GetCurrentPetDataResponse is registered under the same message id
    /// and reads the answer.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint id)
    {
        var w = CreateNewWriter();
        new CurrentPetMessage.Request(id).Write(w);
        return w;
    }
}

/// <summary>Opens a fairyland (76, 7): its id, 0 with the first pet.</summary>
public sealed class GetNewFairylandRequest : RequestLogicCommand<GetNewFairylandRequest>, IRequestFactory<GetNewFairylandRequest>
{
    public static GetNewFairylandRequest Create() => new();

    public GetNewFairylandRequest() : base(NewFairylandMessage.Id)
    {
    }

    /// <summary>
    /// When the first pet is taken, the pet screen passes 0 here right after sending
    /// GetFirstPetRequest.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint Id)
    {
        var w = CreateNewWriter();
        new NewFairylandMessage.Request(Id).Write(w);
        return w;
    }
}

/// <summary>Sends a pet travelling (76, 8): fairyland, pet, food and amulet.</summary>
public sealed class StartTravelRequest : RequestLogicCommand<StartTravelRequest>, IRequestFactory<StartTravelRequest>
{
    public static StartTravelRequest Create() => new();

    public StartTravelRequest() : base(StartTravelMessage.Id)
    {
    }

    /// <summary>
    /// All four arguments are uint, so swapped ones still compile; they must stay in the order
    /// fairyland, pet, food, amulet in both this signature and the Request constructor.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint fairyLandId, uint petId, uint propertyId, uint amuletId)
    {
        var w = CreateNewWriter();
        new StartTravelMessage.Request(fairyLandId, petId, propertyId, amuletId).Write(w);
        return w;
    }
}

/// <summary>Collects a fairyland's reward (76, 9): the fairyland id.</summary>
public sealed class GetTravelRewardRequest : RequestLogicCommand<GetTravelRewardRequest>, IRequestFactory<GetTravelRewardRequest>
{
    public static GetTravelRewardRequest Create() => new();

    public GetTravelRewardRequest() : base(TravelRewardMessage.Id)
    {
    }

    /// <summary>
    /// The reward is asked for by fairyland, though the answer names the pet that earned it.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint fairyLandId)
    {
        var w = CreateNewWriter();
        new TravelRewardMessage.Request(fairyLandId).Write(w);
        return w;
    }
}

/// <summary>Asks for the travel events (76, 10).</summary>
public sealed class GetPetEventInFoRequest : RequestLogicCommand<GetPetEventInFoRequest>, IRequestFactory<GetPetEventInFoRequest>
{
    public static GetPetEventInFoRequest Create() => new();

    public GetPetEventInFoRequest() : base(PetEventsMessage.Id)
    {
    }

    /// <summary>
    /// Takes no pet or fairyland to filter by; the answer replaces the whole event list.
    /// </summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var w = CreateNewWriter();
        new PetEventsMessage.Request().Write(w);
        return w;
    }
}

/// <summary>Asks for the pets' sums (76, 12).</summary>
public sealed class PetTotalAttributeRequest : RequestLogicCommand<PetTotalAttributeRequest>, IRequestFactory<PetTotalAttributeRequest>
{
    public static PetTotalAttributeRequest Create() => new();

    public PetTotalAttributeRequest() : base(PetTotalAttributeMessage.Id)
    {
    }

    /// <summary>
    /// The answer's sums are stored in the pet data, where the screen reads them, so nothing has to
    /// be remembered between request and answer.
    /// </summary>
    public AbstractBinaryMsgWriter Writer()
    {
        var w = CreateNewWriter();
        new PetTotalAttributeMessage.Request().Write(w);
        return w;
    }
}
