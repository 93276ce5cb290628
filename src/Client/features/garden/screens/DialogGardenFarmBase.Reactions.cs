/*
 * Turns data-change notices into screen updates for both the flower house and the farm. Dispatch
 * sorts a notice by data type and hands garden codes to OnGardenChange, which uses Own to compare
 * them with the codes of the garden this screen stands for. The handlers then redraw pots, show
 * tips or open the reward window. Harvest results are read from GardenData and not from the
 * notice, so that data has to be filled before the notice goes out.
 */
namespace Client;

public abstract partial class DialogGardenFarmBase
{
    /// <summary>The change code of this garden's column: the flower house's as given, the farm's counterpart.</summary>
    private GardenEventType Own(GardenEventType garden, GardenEventType farm) => CurrentGardenFarmType == GardenFarmType.FARM ? farm : garden;

    /// <summary>The reactions to the data types the screen listens to, by this garden's column of change codes.</summary>
    protected void Dispatch(ZRBaseData eventData, int type, object? obj)
    {
        switch (eventData.dataType)
        {
            case ZRDataType.GARDEN:
                OnGardenChange((GardenEventType)type, obj);
                break;
            // Either notice leads to the same check; the guards keep other player and VIP changes
            // from starting it.
            case ZRDataType.PLAYER when type == (int)RoleInfoNotice.Promoted:
            case ZRDataType.VIP when type == VipLevelRaised:
                CheckUpgradeAndVIPUpgrade();
                break;
            // The number drawn comes from GardenData.CurrentFertilizeCount; the bag notice only
            // prompts the redraw.
            case ZRDataType.ITEM when type == (int)DialogBagDataType.BAGLIST:
                RefreshFertilizeUI();
                break;
            case ZRDataType.PUB when type == (int)CourtMessageType.REFRESHREDDOTINFO:
                RefreshRedDot();
                GameDebugLog.LogDebug("朝堂刷新红点数据");
                break;
            case ZRDataType.FRIEND when type == FriendListReceived:
                // The flag works once: a received list redraws the panel only if the flag was set
                // beforehand, and later lists pass by until it is set again.
                if (IsNeedRefreshGoodFriendList)
                {
                    UpdateFriendInfoItemListView();
                    IsNeedRefreshGoodFriendList = false;
                }
                break;
        }
    }

    /// <summary>The VIP data's change code of a raised level.</summary>
    public const int VipLevelRaised = 2;

    /// <summary>The friend data's change code of a received friend list.</summary>
    public const int FriendListReceived = (int)DialogFriendData.ListType.RefreshGoodFriendListInfo;

    private void OnGardenChange(GardenEventType code, object? obj)
    {
        // Both gardens share this code, so it is compared directly and not through Own.
        if (code == GardenEventType.REFRESH_GARDEN_ONEFLOWERPOT)
        {
            if (obj is uint pot)
            {
                // The pot is already out of matureAsked when RefreshOneFlowerPot runs.
                matureAsked.Remove(pot);
                RefreshOneFlowerPot(pot);
            }
            return;
        }
        // Own is worked out at run time, so its results cannot be case labels and the codes are
        // compared in a chain. On the farm this first test is against INITFARM, in the flower
        // house against INITGARDEN.
        if (code == Own(GardenEventType.INITGARDEN, GardenEventType.INITFARM)) RefreshAllFlowerPot();
        else if (code == Own(GardenEventType.WATERALLFLOWER, GardenEventType.WATERALLVEGE))
        {
            if (obj is WaterAllFlowerResult result) OnWateringMultipleFlowerDataChangeAction(result);
        }
        else if (code == Own(GardenEventType.HARVESTALLFLOWER, GardenEventType.HARVESTALLVEGE)) OnNewHarvestMultipleFlowerPotDataChangeAction();
        else if (code == Own(GardenEventType.GARDENTIPSMESSAGETYPE_WATER_GET_FERTILIZE, GardenEventType.FARMTIPSMESSAGETYPE_WATER_GET_FERTILIZE))
        {
            if (obj is uint gained) OnWaterGetFertilizeDataChangeAction(gained);
        }
        else if (code == Own(GardenEventType.GARDENTIPSMESSAGETYPE_HARVEST_GET_PROP, GardenEventType.FARMTIPSMESSAGETYPE_HARVEST_GET_PROP)) OnHarvestGetPropDataChangeAction();
        else if (code == Own(GardenEventType.FERTILIZEALLFLOWER, GardenEventType.FERTILIZEALLVEGE))
        {
            // A payload that is null or not a bool counts as failure; the fertiliser count is
            // redrawn either way.
            DirectTip(obj is true ? "施肥成功" : "施肥失败");
            RefreshFertilizeUI();
        }
        else if (code == Own(GardenEventType.USE_MONEY_UNLOCKGARDEN, GardenEventType.USE_MONEY_UNLOCKFARM))
        {
            if (obj is UseMoneyUnLockFlowerPotIDResult unlock) DirectTip(unlock.IsSuccess ? "解锁成功" : "解锁失败");
        }
        else GameDebugLog.LogError("Please check your garden event：" + code);
    }

    /// <summary>A water-all answer: the tip only for the player's own watering.</summary>
    public void OnWateringMultipleFlowerDataChangeAction(WaterAllFlowerResult result)
    {
        if (result.IsSelf) WateringTip(result.GetFertilizeCount);
    }

    public void OnWaterGetFertilizeDataChangeAction(uint gained) => WateringTip(gained);

    /// <summary>A harvest-all answer: the harvested pots reset, then the items.</summary>
    public void OnNewHarvestMultipleFlowerPotDataChangeAction()
    {
        foreach (uint p in GardenData.FlowerPotHarvestIDList) ResetHarvestOneFlowerPot(p);
        ShowHarvestItems();
    }

    /// <summary>
    /// Shows the items only; unlike the harvest-all answer it resets no pots.
    /// </summary>
    public void OnHarvestGetPropDataChangeAction() => ShowHarvestItems();

    /// <summary>
    /// Uses DirectTip, so the text appears even while the screen is hidden. A gain of 0 gives the
    /// plain success text; a gain of 3 ends in "获得肥料3个".
    /// </summary>
    private static void WateringTip(uint fertiliser) =>
        DirectTip(fertiliser == 0 ? "浇水成功" : "浇水成功，获得肥料" + fertiliser.ToString(System.Globalization.CultureInfo.InvariantCulture) + "个");

    /// <summary>The last harvest: the reward window, or the nothing-ripe tip for an empty harvest; none during the harvest guide step.</summary>
    private void ShowHarvestItems()
    {
        var items = GardenData.FlowerPotHarvestGetPropIDDic;
        // Tested before the guide step, so an empty harvest gives its tip even then, though
        // TipShow drops it while IsShow is false.
        if (items.Count == 0)
        {
            TipShow(languageStr.noFlower_To_Harvest);
            return;
        }
        if (GuideSystem.Instance.IsGardenHarvestGuide()) return;
        // The reward window gets its own map, filled in the order the harvest data lists its
        // items, and not GardenData's dictionary.
        var map = new OrderedDictionary<uint, uint>();
        foreach (var (id, count) in items) map[id] = count;
        ZRUIHelper.Instance.GetInstance<DialogReward>().UpdateRewardList(map, null, false, true, false, 0);
    }
}
