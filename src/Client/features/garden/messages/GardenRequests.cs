/*
 * Builds the requests a player sends about their own flower house or farm, from loading it to
 * planting, watering, harvesting and opening pots. Each class passes its message id to the base,
 * and its writer method fills a new writer with one protocol body and returns it; sending is left
 * to the caller. The garden type goes first in each body, as a byte, so one class serves both
 * gardens. Requests for a whole garden name no pots, while those for a single pot carry its id.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a whole garden (24, 1): 1 for an answer (the pot screens), 0 for a ripeness notice only (the data model).</summary>
public sealed class CmdInitGardenResponseDataRequest : RequestLogicCommand<CmdInitGardenResponseDataRequest>, IRequestFactory<CmdInitGardenResponseDataRequest>
{
    public static CmdInitGardenResponseDataRequest Create() => new();

    // the ripeness notices' bodies, made once: an alarm firing on a screen at rest makes none
    private static readonly InitGardenMessage.Request GardenNotice = new((byte)GardenFarmType.GARDEN, 0), FarmNotice = new((byte)GardenFarmType.FARM, 0);

    /// <summary>
    /// The id must belong to the same message as the body written below, since the two are given
    /// separately.
    /// </summary>
    public CmdInitGardenResponseDataRequest() : base(InitGardenMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(GardenFarmType gardenFarmType, bool isReturnClient)
    {
        // The writer is new for each call even when the body is a shared one, so two requests
        // never write into the same buffer.
        var w = CreateNewWriter();
        // Notices for the two known gardens reuse the ready bodies; other combinations build their
        // own. For example, (FARM, true) makes a body with flag 1, while (FARM, false) takes
        // FarmNotice with flag 0.
        var body = (gardenFarmType, isReturnClient) switch
        {
            (GardenFarmType.GARDEN, false) => GardenNotice,
            (GardenFarmType.FARM, false) => FarmNotice,
            _ => new InitGardenMessage.Request((byte)gardenFarmType, isReturnClient ? (byte)1 : (byte)0),
        };
        // The body may be one of the shared notices, so it should be written out and not altered.
        body.Write(w);
        return w;
    }
}

/// <summary>Fertilises every growing pot of a garden (24, 5).</summary>
public sealed class CmdGardenFertilizeMultiRequestData : RequestLogicCommand<CmdGardenFertilizeMultiRequestData>, IRequestFactory<CmdGardenFertilizeMultiRequestData>
{
    public static CmdGardenFertilizeMultiRequestData Create() => new();

    public CmdGardenFertilizeMultiRequestData() : base(FertilizeAllMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(GardenFarmType gardenFarmType)
    {
        var w = CreateNewWriter();
        // Only the garden type is sent: neither the pots nor the amount of fertiliser is named, so
        // the caller cannot limit the action to some pots.
        new FertilizeAllMessage.Request((byte)gardenFarmType).Write(w);
        return w;
    }
}

/// <summary>Harvests every ripe pot of a garden (24, 6).</summary>
public sealed class CmdGardenHarvestMultiRequestData : RequestLogicCommand<CmdGardenHarvestMultiRequestData>, IRequestFactory<CmdGardenHarvestMultiRequestData>
{
    public static CmdGardenHarvestMultiRequestData Create() => new();

    public CmdGardenHarvestMultiRequestData() : base(HarvestAllMessage.Id)
    {
    }

    /// <summary>
    /// Carries no list of ripe pots, so the client's own idea of what is ripe does not affect the
    /// message.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(GardenFarmType gardenFarmType)
    {
        var w = CreateNewWriter();
        new HarvestAllMessage.Request((byte)gardenFarmType).Write(w);
        return w;
    }
}

/// <summary>Plants one seed in the empty owned pots (24, 7); the server chooses the pots.</summary>
public sealed class CmdGardenSeedMultiRequestData : RequestLogicCommand<CmdGardenSeedMultiRequestData>, IRequestFactory<CmdGardenSeedMultiRequestData>
{
    public static CmdGardenSeedMultiRequestData Create() => new();

    public CmdGardenSeedMultiRequestData() : base(SeedAllMessage.Id)
    {
    }

    /// <summary>
    /// One seed id covers the whole request, so planting two kinds takes two requests or the
    /// single-pot one.
    /// </summary>
    public AbstractBinaryMsgWriter write(GardenFarmType gardenFarmType, uint flowerSeedID)
    {
        var w = CreateNewWriter();
        new SeedAllMessage.Request((byte)gardenFarmType, flowerSeedID).Write(w);
        return w;
    }
}

/// <summary>Waters every thirsty pot of a garden (24, 8).</summary>
public sealed class CmdGardenWaterMultiRequestData : RequestLogicCommand<CmdGardenWaterMultiRequestData>, IRequestFactory<CmdGardenWaterMultiRequestData>
{
    public static CmdGardenWaterMultiRequestData Create() => new();

    public CmdGardenWaterMultiRequestData() : base(WaterAllMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter writer(GardenFarmType gardenFarmType)
    {
        var w = CreateNewWriter();
        // The same shape as the fertilise and harvest bodies, a lone garden type; the message id
        // alone tells them apart.
        new WaterAllMessage.Request((byte)gardenFarmType).Write(w);
        return w;
    }
}

/// <summary>Buys a locked pot with its currency (24, 12).</summary>
public sealed class CmdGardenUseMoneyUnLockFlowerPotRequestData : RequestLogicCommand<CmdGardenUseMoneyUnLockFlowerPotRequestData>, IRequestFactory<CmdGardenUseMoneyUnLockFlowerPotRequestData>
{
    public static CmdGardenUseMoneyUnLockFlowerPotRequestData Create() => new();

    public CmdGardenUseMoneyUnLockFlowerPotRequestData() : base(UnlockFlowerPotByMoneyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter write(GardenFarmType gardenFarmType, uint flowerpotID)
    {
        var w = CreateNewWriter();
        // The pot is named but no price or currency is sent, so a price shown on screen is not
        // part of the request.
        new UnlockFlowerPotByMoneyMessage.Request((byte)gardenFarmType, flowerpotID).Write(w);
        return w;
    }
}

/// <summary>An action on one pot (24, 13).</summary>
public sealed class CmdGardenRefreshOneFlowerPotRequestData : RequestLogicCommand<CmdGardenRefreshOneFlowerPotRequestData>, IRequestFactory<CmdGardenRefreshOneFlowerPotRequestData>
{
    public static CmdGardenRefreshOneFlowerPotRequestData Create() => new();

    public CmdGardenRefreshOneFlowerPotRequestData() : base(OneFlowerPotMessage.Id)
    {
    }

    /// <summary>
    /// The action travels as the byte value of its enum, so the enum's numbers are part of the
    /// protocol and renumbering them would ask for a different action.
    /// </summary>
    public AbstractBinaryMsgWriter writer(GardenFarmType gardenFarmType, uint flowerpotID, GardenFarmOneFlowerEventType gardenFarmOneFlowerEventType)
    {
        var w = CreateNewWriter();
        new OneFlowerPotMessage.Request((byte)gardenFarmType, flowerpotID, (byte)gardenFarmOneFlowerEventType).Write(w);
        return w;
    }
}

/// <summary>Plants a seed in one pot (24, 16).</summary>
public sealed class CmdGardenSeedOneFlowerPotRequestData : RequestLogicCommand<CmdGardenSeedOneFlowerPotRequestData>, IRequestFactory<CmdGardenSeedOneFlowerPotRequestData>
{
    public static CmdGardenSeedOneFlowerPotRequestData Create() => new();

    public CmdGardenSeedOneFlowerPotRequestData() : base(SeedOneFlowerPotMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter writer(GardenFarmType gardenFarmType, uint flowerpotID, uint flowerSeedID)
    {
        var w = CreateNewWriter();
        // Pot and seed are both uint, so swapping them would still compile and ask for the wrong
        // planting; the order is garden, pot, seed.
        new SeedOneFlowerPotMessage.Request((byte)gardenFarmType, flowerpotID, flowerSeedID).Write(w);
        return w;
    }
}

/// <summary>Asks the server to open the pots the level or VIP level now allows (24, 17).</summary>
public sealed class CmdGardenCheckUnLockFlowerPotRequestData : RequestLogicCommand<CmdGardenCheckUnLockFlowerPotRequestData>, IRequestFactory<CmdGardenCheckUnLockFlowerPotRequestData>
{
    public static CmdGardenCheckUnLockFlowerPotRequestData Create() => new();

    public CmdGardenCheckUnLockFlowerPotRequestData() : base(CheckUnlockFlowerPotMessage.Id)
    {
    }

    /// <summary>
    /// No level or VIP level is sent, just the garden type, so a caller asks again after either has
    /// risen, once for each garden concerned.
    /// </summary>
    public AbstractBinaryMsgWriter writer(GardenFarmType gardenFarmType)
    {
        var w = CreateNewWriter();
        new CheckUnlockFlowerPotMessage.Request((byte)gardenFarmType).Write(w);
        return w;
    }
}
