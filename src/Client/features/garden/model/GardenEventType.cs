namespace Client;

/// <summary>
/// The garden data's change codes (a farm code is its garden twin plus 25 for 0 to 19); the same
/// values name the kind of a friend's event in a garden. The payload of each is on its raiser in
/// <see cref="DialogGardenData"/>; the codes no one raises are names only.
/// </summary>
[FeatureFace]
public enum GardenEventType
{
    /// <summary>A garden arrived whole; the friend-event map.</summary>
    INITGARDEN = 0,
    UPDATEGARDEN = 1,
    SEEDONEFLOWER = 2,
    SEEDALLFLOWER = 3,
    WATERONEFLOWER = 4,
    NEEDWATERONEFLOWER = 5,
    /// <summary>A water-all reply; a <see cref="WaterAllFlowerResult"/>.</summary>
    WATERALLFLOWER = 6,
    FERTILIZEONEFLOWER = 7,
    HARVESTONEFLOWER = 8,
    /// <summary>A harvest-all cleared pots; no payload.</summary>
    HARVESTALLFLOWER = 9,
    UPROOTONEFLOWER = 10,
    NONEEDWATERING = 11,
    ONEFLOWERMATURE = 12,
    CLOSEWATERREMINDER = 13,
    GETLOCKONEFLOWERPOT = 14,
    /// <summary>Friends' events arrived; the friend-event map.</summary>
    REFRESHGARDENFRIENDEVENT = 15,
    REFRESHTIPSMESSAGE = 16,
    /// <summary>A watering tip; the fertiliser gained (uint).</summary>
    GARDENTIPSMESSAGETYPE_WATER_GET_FERTILIZE = 17,
    /// <summary>A harvest tip; true.</summary>
    GARDENTIPSMESSAGETYPE_HARVEST_GET_PROP = 18,
    /// <summary>A fertilise-all reply; its success (bool).</summary>
    FERTILIZEALLFLOWER = 19,
    /// <summary>The fishing counts; the reply.</summary>
    UPDATEFISHING = 20,
    /// <summary>The start of a cast; its <see cref="ResultType"/>.</summary>
    GETSTARTFISHINGRESULT = 21,
    /// <summary>The fish caught; its id (uint).</summary>
    GOTWHICHFISH = 22,
    /// <summary>The fishing events; their map.</summary>
    SHOWEVENTLIST = 23,
    /// <summary>The creel; its map.</summary>
    SHOWCREELLIST = 24,
    INITFARM = 25,
    UPDATEFARM = 26,
    SEEDONEVEGE = 27,
    SEEDALLVEGE = 28,
    WATERONEVEGE = 29,
    NEEDWATERONEVEGE = 30,
    WATERALLVEGE = 31,
    FERTILIZEONEVEGE = 32,
    HARVESTONEVEGE = 33,
    HARVESTALLVEGE = 34,
    UPROOTONEVEGE = 35,
    NONEEDWATERINGFARM = 36,
    ONEVEGEMATURE = 37,
    CLOSEWATERREMINDERFARM = 38,
    GETLOCKONEVEGEPOT = 39,
    REFRESHFARMFRIENDEVENT = 40,
    REFRESHTIPSMESSAGEFARM = 41,
    FARMTIPSMESSAGETYPE_WATER_GET_FERTILIZE = 42,
    FARMTIPSMESSAGETYPE_HARVEST_GET_PROP = 43,
    FERTILIZEALLVEGE = 44,
    /// <summary>The cooking place; the reply.</summary>
    UPDATECOOKPLACEINFO = 45,
    UPDATECOOKBAGINFO = 46,
    /// <summary>The start of a cooking; its <see cref="ResultType"/>.</summary>
    SHOWSTARTCOOKINGRESULT = 47,
    /// <summary>A cooking's grade (ushort).</summary>
    SHOWCOOKINGRESULT = 48,
    /// <summary>A better cooking; its <see cref="CookApplyResultType"/>.</summary>
    SHOWBETTERCOOKRESULT = 49,
    /// <summary>A batch cooking; the reply.</summary>
    BACKGETMULTICOOK = 50,
    /// <summary>A batch cooking's acceptance; its <see cref="ResultType"/>.</summary>
    GETMULTICOOKAPPLYRESULT = 51,
    /// <summary>A servant's feeding state; the reply.</summary>
    SHOWSEVATTRIEATUI = 52,
    /// <summary>The foods held; their ids.</summary>
    SHOWSEVATTRIEATFOODUI = 53,
    /// <summary>A feeding's <see cref="ResultType"/>.</summary>
    SHOWFOODUSERESULT = 54,
    /// <summary>The dishes held; their ids.</summary>
    SHOWALLFOODPLAYERHAVE = 55,
    /// <summary>A flower is ripe; no payload.</summary>
    HAVEUNHARVESTFLOWER = 56,
    /// <summary>A vegetable is ripe; no payload.</summary>
    HAVEUNHARVESTVEGE = 57,
    UPDATE_ROLEDATA_GARDENDATA = 58,
    UPDATE_ROLEDATA_FARMDATA = 59,
    /// <summary>A pot bought in the garden; a <see cref="UseMoneyUnLockFlowerPotIDResult"/>.</summary>
    USE_MONEY_UNLOCKGARDEN = 60,
    /// <summary>A pot bought in the farm; a <see cref="UseMoneyUnLockFlowerPotIDResult"/>.</summary>
    USE_MONEY_UNLOCKFARM = 61,
    /// <summary>One pot changed, in either garden; its id (uint).</summary>
    REFRESH_GARDEN_ONEFLOWERPOT = 62,
    REFRESH_FARM_ONEFLOWERPOT = 62,
    REFRESH_GARDEN_MULTIFLOWERPOT = 63,
    REFRESH_FARM_MULTIFLOWERPOT = 64,
    /// <summary>A one-click catch; the reply.</summary>
    ONE_FISHINF_RESUIL = 65,
    /// <summary>An automatic catch; the reply.</summary>
    AUTOMATION_FISHINF = 66,
}
