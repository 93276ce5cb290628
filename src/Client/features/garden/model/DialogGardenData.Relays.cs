/*
 * Passes fishing, cooking and feeding results on to the observers through Notify. Where a value is
 * kept, it is written before the notice, so an observer reading the field back finds the new
 * value; the other methods only forward their payload. Collections are kept by reference, so field
 * and payload are the same object.
 */
namespace Client;

/// <summary>
/// The relays of the fishing (module 64), cooking and feeding (module 70) replies: each stores
/// what its screen reads again and tells the observers with its code and payload.
/// </summary>
public sealed partial class DialogGardenData
{
    public uint remainFishingTimes;
    public ResultType resultType;
    public uint curFishId;

    /// <summary>The result of the last hit report sent (64, 3); the answer is read only after <see cref="ResultType.SUCCEED"/>.</summary>
    public ResultType sentFishingResult = ResultType.FAILURE;
    public List<uint> foodItemIds = new();
    public List<uint> totalFoodPlayerHave = new();
    /// <summary>
    /// This map, pairsForUse and attributeStageAchieve are filled together from one message by
    /// UpdateCharacterAttributeUI.
    /// </summary>
    public Dictionary<AttributeType, uint> totalHistoryAttributeAdd = new();
    public Dictionary<AttributeType, ServantEatAttributeInfo> pairsForUse = new();
    public uint attributeStageAchieve;
    public uint playerCookingLv;

    /// <summary>The attribute and amount of the last feeding, written by its reply before <see cref="ShowFoodUseResult"/>.</summary>
    public string attributeName = string.Empty;
    public uint attriNumAdd;

    /// <summary>
    /// Runs from Reset, which the constructor calls too, so these values and not the field
    /// initialisers are what a new object starts with. Collections are replaced rather than
    /// cleared, so one already handed to an observer keeps its contents. No notice is sent.
    /// </summary>
    private void ResetRelays()
    {
        remainFishingTimes = 0;
        resultType = ResultType.SUCCEED;
        curFishId = 0;
        sentFishingResult = ResultType.FAILURE;
        foodItemIds = new();
        totalFoodPlayerHave = new();
        totalHistoryAttributeAdd = new();
        pairsForUse = new();
        attributeStageAchieve = 0;
        playerCookingLv = 0;
        attributeName = string.Empty;
        attriNumAdd = 0;
    }

    // ---- fishing (64) ----

    public void UpdateFishingInterface(uint remainTimes, object reply)
    {
        // Only the count is kept; the rest of the reply reaches observers through the payload
        // alone.
        remainFishingTimes = remainTimes;
        Notify(GardenEventType.UPDATEFISHING, reply);
    }

    public void SendStartFishingResult(ResultType curResult)
    {
        // A failed start is stored as well, replacing the result before it.
        resultType = curResult;
        Notify(GardenEventType.GETSTARTFISHINGRESULT, curResult);
    }

    public void RefreshWhatTheMaidSay(uint fishId)
    {
        curFishId = fishId;
        Notify(GardenEventType.GOTWHICHFISH, fishId);
    }

    public void ShowEventList(Dictionary<int, ListFishingData> fishEventListInfos)
    {
        // Replaces the whole map without merging, so events missing from the new list are gone.
        // The field is declared with the pots and cleared by Reset itself, not by ResetRelays.
        dicFishCatchEvent = fishEventListInfos;
        Notify(GardenEventType.SHOWEVENTLIST, fishEventListInfos);
    }

    public void ShowCreelList(Dictionary<uint, FishData> curCreelFishs)
    {
        dicFishCatch = curCreelFishs;
        Notify(GardenEventType.SHOWCREELLIST, curCreelFishs);
    }

    public void OneFinshingReward(object reply) => Notify(GardenEventType.ONE_FISHINF_RESUIL, reply);

    public void AutomationFinshingReward(object reply) => Notify(GardenEventType.AUTOMATION_FISHINF, reply);

    // ---- cooking (70) ----

    public void UpdateCookingMainUI(uint cookLv, object reply)
    {
        playerCookingLv = cookLv;
        Notify(GardenEventType.UPDATECOOKPLACEINFO, reply);
    }

    public void ShowStartCookingResult(ResultType result) => Notify(GardenEventType.SHOWSTARTCOOKINGRESULT, result);

    /// <summary>
    /// The grade is boxed as a ushort, so an observer must unbox it as exactly that type; a direct
    /// cast to uint or int would throw.
    /// </summary>
    public void ShowCookingFoodGrade(ushort result) => Notify(GardenEventType.SHOWCOOKINGRESULT, result);

    public void ShowMultiCookFood(object reply) => Notify(GardenEventType.BACKGETMULTICOOK, reply);

    public void ShowBetterCookingFood(CookApplyResultType cookApplyResult) => Notify(GardenEventType.SHOWBETTERCOOKRESULT, cookApplyResult);

    public void ShowMultiCookFoodApplyResult(ResultType result) => Notify(GardenEventType.GETMULTICOOKAPPLYRESULT, result);

    public void OpenCookingWarehouseUI(List<uint> foodId)
    {
        totalFoodPlayerHave = foodId;
        Notify(GardenEventType.SHOWALLFOODPLAYERHAVE, foodId);
    }

    // ---- feeding (70) ----

    public void UpdateCharacterAttributeUI(CmdReceiveGetCurrentServantEatInfoFromLs message)
    {
        // All three fields are set before the one notice, so a screen never sees new totals beside
        // an old stage.
        totalHistoryAttributeAdd = message.attributeAdd;
        pairsForUse = message.pairs;
        attributeStageAchieve = message.attributeStageAchieve;
        Notify(GardenEventType.SHOWSEVATTRIEATUI, message);
    }

    public void UpdateFoodItemListUI(List<uint> foodId)
    {
        foodItemIds = foodId;
        Notify(GardenEventType.SHOWSEVATTRIEATFOODUI, foodId);
    }

    /// <summary>
    /// The parameter hides the resultType field, so a feeding result leaves the stored
    /// start-fishing result alone.
    /// </summary>
    public void ShowFoodUseResult(ResultType resultType) => Notify(GardenEventType.SHOWFOODUSERESULT, resultType);
}
