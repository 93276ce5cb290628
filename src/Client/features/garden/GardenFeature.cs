/*
 * Wires the garden, farm, fishing and kitchen into the client through the single Register call.
 * Replies are registered by type, and the kitchen's handlers pass what they read to
 * DialogGardenData, the same object that one of the resets here clears. Jumps tie a research type
 * or a number to a screen and the function id it checks. Tables and resets are given as lambdas,
 * so their managers and data objects are looked up when the lambda runs and not while Register
 * does.
 */
namespace Client;

/// <summary>
/// The garden, fishing and cooking's registration: the own garden's replies (module 24), the
/// broadcast that asks for the fishing counts again, the jumps to their screens, their tables and
/// the garden data's reset at logout.
/// </summary>
public sealed class GardenFeature : IClientFeature
{
    // the function ids its jumps check
    public const uint GardenFunction = 10041, FarmFunction = 10063, FishingFunction = 10065, CookingFunction = 10067;

    /// <summary>
    /// Apart from creating one request sender, this only hands types and callbacks to the registry.
    /// A new garden reply, table or jump needs its own line here.
    /// </summary>
    public void Register(FeatureRegistry r)
    {
        r.Entrance<DialogGarden>("DialogGarden");
        r.Entrance<DialogFishing>("DialogFishing");
        r.Entrance<DialogFarm>("DialogFarm");
        r.Entrance<DialogCooking>("DialogCooking");
        // Each reply is registered by type argument alone, so the registry and not this method
        // obtains the reader.
        r.Response<CmdInitGardenResponseData>();
        r.Response<CmdInitGardenVariableResponseData>();
        r.Response<CmdGardenTipsResponseData>();
        r.Response<CmdGardenFertilizeMultiResponseData>();
        r.Response<CmdGardenHarvestMultiResponseData>();
        r.Response<CmdGardenSeedMultiResponseData>();
        r.Response<CmdGardenWaterMultiResponseData>();
        r.Response<CmdGardenControlOneFlowerPotResponseData>();
        r.Response<CmdGardenUseMoneyUnLockFlowerPotResponseData>();
        r.Response<CmdGardenRefreshOneFlowerPotResponseData>();
        r.Response<CmdUpdateFriendGardenResponseData>();
        r.Response<CmdFriendGardenControlOneFlowerPotResponseData>();
        r.Response<CmdGetGardenFriendEventResponseData>();
        r.Response<CmdReceiveFishingTimesFromLs>();
        r.Response<CmdGetFishingResultMessage>();
        r.Response<CmdGetFishingResultRefreshUI>();
        r.Response<CmdGetEventListInfoFromLs>();
        r.Response<CmdGetOpenCreelInfoFromLs>();
        r.Response<CmdGetBuyFishingCountFromLs>();
        r.Response<CmdGetFishingFromLs>();
        r.Response<CmdGetAutomationFishingFromLs>();
        r.Response<CmdReceiveCookingUIFromLs>();
        r.Response<CmdReceiveApplyCookingStartFromLs>();
        r.Response<CmdReceiveCookingResultFromLs>();
        r.Response<CmdReceiveMultiCookFoodFromLs>();
        r.Response<CmdReceiveBetterCookingHandleFromLs>();
        r.Response<CmdReceiveMultiCookFoodApplyFromLs>();
        r.Response<CmdReceiveOpenFoodWarehouseFromLs>();
        // The own garden and the friend garden keep separate data objects, so each needs its own
        // reset. The kitchen's replies also go to DialogGardenData, so this first reset covers the
        // state they leave there.
        r.Reset(static () => ZRDataSubjectManager.Instance.GetData<DialogGardenData>().Reset());
        r.Reset(static () => ZRDataSubjectManager.Instance.GetData<DialogFriendGardenData>().Reset());
        // made here: the broadcasts that send it can come on any screen
        _ = CmdGetFishingTimesMessageSend.Instance;
        // The broadcast's argument is ignored: it only signals that the counts are out of date,
        // and the client answers by sending a fresh request for them.
        r.Broadcast(emRefreshFromPsType.FISHINGANDBUYFISHINGCOUNT, static _ => ClientContext.Send(CmdGetFishingTimesMessageSend.Instance.Writer()));
        r.Jump(JumpRow.Opens<DialogFarm>(FarmFunction), ResearchType.Farm);
        // One jump row can serve several research types: both of these open the fishing screen
        // under the same function id.
        r.Jump(JumpRow.Opens<DialogFishing>(FishingFunction), ResearchType.Fishing, ResearchType.FinishFishing);
        r.Jump(JumpRow.Opens<DialogGarden>(GardenFunction), ResearchType.GrowFlowers);
        // The friend screens check the same function ids as the player's own, so own and friend
        // farm share FarmFunction, as both gardens share GardenFunction.
        r.Jump(JumpRow.Opens<DialogFriendFarm>(FarmFunction), ResearchType.FriendFarm);
        r.Jump(JumpRow.Opens<DialogCooking>(CookingFunction), ResearchType.Cooking, ResearchType.CookingFood);
        r.Jump(JumpRow.Opens<DialogFriendGarden>(GardenFunction), ResearchType.FriendGarden);
        // These two jumps are keyed by a plain number instead of a ResearchType, and lead to the
        // same screens and checks as GrowFlowers and Farm above.
        r.JumpExecute(JumpRow.Opens<DialogGarden>(GardenFunction), 500088);
        r.JumpExecute(JumpRow.Opens<DialogFarm>(FarmFunction), 500109);
        // The string names the table and the lambda returns the manager that goes with it; the two
        // must stay paired.
        r.Table(GameDBBatch.EnterGame, 86, new GameDBTableEntry("flower_data", () => FlowerTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 87, new GameDBTableEntry("flower_lv_data", () => FlowerPotOpenLevelManager.Instance));
        r.Table(GameDBBatch.EnterGame, 89, new GameDBTableEntry("flower_animal_data", () => FlowerAnimalTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 90, new GameDBTableEntry("flower_water_data", () => FlowerWateringTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 140, new GameDBTableEntry("fish_data", () => FishingTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 141, new GameDBTableEntry("fish_const_data", () => FishingConstTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 142, new GameDBTableEntry("pengren_lv_data", () => CookingFoodLevelTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 143, new GameDBTableEntry("pengren_data", () => CookingFoodItemTableManager.Instance));
    }
}
