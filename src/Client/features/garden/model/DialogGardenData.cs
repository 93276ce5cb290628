namespace Client;

/// <summary>
/// The player's own flower garden and farm, nine pots each, as the server last sent them; one
/// harvest alarm per growing pot (index pot, or pot + 9 on the farm) whose firing tells the main
/// screen that something is ripe; one watering countdown per growing pot; friends' events, the
/// last harvest; and the relays of the fishing, cooking and feeding replies (see the *.Relays part).
/// </summary>
[FeatureFace]
public sealed partial class DialogGardenData : ZRBaseData
{
    /// <summary>The fertiliser item.</summary>
    public const uint FertilizerItemId = 101003;

    /// <summary>The constant rows of the pot screens' step and ring pace.</summary>
    public const uint RefreshIntervalConst = 10069, CircleRefreshIntervalConst = 10071;

    /// <summary>The tip of a harvest that found nothing ripe.</summary>
    public const uint NoFlowerToHarvestText = 10567;

    public override ZRDataType dataType => ZRDataType.GARDEN;

    public Dictionary<GardenFarmType, Dictionary<uint, FlowerpotInfo>> GardenDataDic = new();
    public Dictionary<GardenFarmType, Dictionary<uint, CountDownToolInfo>> GardenWateringCountDownToolDic = new();
    public Dictionary<uint, FishData> dicFishCatch = new();
    public Dictionary<int, ListFishingData> dicFishCatchEvent = new();
    public bool isFriendListShow;

    public Dictionary<GardenFarmType, List<GardenFriendEventInfo>> gardenFriendEventInfoList { get; private set; } = new();
    public List<uint> FlowerPotHarvestIDList { get; private set; } = new();
    public Dictionary<uint, uint> FlowerPotHarvestGetPropIDDic { get; private set; } = new();

    public DialogGardenData() => Reset();

    /// <summary>Seconds per step of the pots' remaining time (constant 10069; 1 without it).</summary>
    public uint GardenPotRefreshIntervalTime => ConstSeconds(RefreshIntervalConst, "Can't find gardenRefreshTime, use one to instead", 1);

    /// <summary>Seconds between redraws of the growth rings (constant 10071; 20 without it).</summary>
    public uint GardenPotCircleRefreshIntervalTime => ConstSeconds(CircleRefreshIntervalConst, "Can't find gardenCircleRefreshTime, use twenty to instead", 20);

    /// <summary>The fertiliser held.</summary>
    public uint CurrentFertilizeCount => ZRDataSubjectManager.Instance.GetData<DialogItemData>().GetItemCount(FertilizerItemId);

    private static uint ConstSeconds(uint id, string missing, uint fallback)
    {
        if (!ConstTableManager.Instance.TryGetValue(id, out var row))
        {
            GameDebugLog.LogError(missing);
            return fallback;
        }
        if (uint.TryParse(row.OriginValues.Trim(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out uint value)) return value;
        GameDebugLog.LogError("转化失败：" + row.OriginValues);
        GameDebugLog.LogError(missing);
        return fallback;
    }

    /// <summary>Forgets everything of the last role (a logout): pots, countdowns, events, relays, and every harvest alarm.</summary>
    public void Reset()
    {
        foreach (var map in GardenWateringCountDownToolDic.Values)
            foreach (var c in map.Values) c.Reset();
        GardenDataDic = new();
        GardenWateringCountDownToolDic = new();
        gardenFriendEventInfoList = new();
        foreach (var type in new[] { GardenFarmType.GARDEN, GardenFarmType.FARM })
        {
            GardenDataDic[type] = new Dictionary<uint, FlowerpotInfo>();
            GardenWateringCountDownToolDic[type] = new Dictionary<uint, CountDownToolInfo>();
            gardenFriendEventInfoList[type] = new List<GardenFriendEventInfo>();
        }
        FlowerPotHarvestIDList = new();
        FlowerPotHarvestGetPropIDDic = new();
        dicFishCatch = new();
        dicFishCatchEvent = new();
        isFriendListShow = false;
        ResetRelays();
        TimerAlarmManager.Instance.RemoveAllTimerAlarmListenerByZRDataType(ZRDataType.GARDEN);
    }

    private void Notify(GardenEventType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);

    private static GardenEventType ByType(GardenFarmType type, GardenEventType garden, GardenEventType farm) => type == GardenFarmType.FARM ? farm : garden;

    private static uint AlarmIndex(GardenFarmType type, uint pot) => type == GardenFarmType.FARM ? pot + 9 : pot;

    private static bool Known(GardenFarmType type) => type is GardenFarmType.GARDEN or GardenFarmType.FARM;

    // ---- whole gardens ----

    /// <summary>A whole garden: its nine pots replace the type's map, its countdowns restart, observers hear 0 or 25, then its alarms are armed.</summary>
    public void InitGardenData(CmdInitGardenResponseData data, GardenFarmType gardenFarmType)
    {
        if (!Known(gardenFarmType))
        {
            GameDebugLog.LogError("Error,please check:" + gardenFarmType);
            return;
        }
        GardenDataDic[gardenFarmType] = new Dictionary<uint, FlowerpotInfo>(data.gardenInfoDic);
        RefreshAllWateringCountDown(gardenFarmType);
        Notify(ByType(gardenFarmType, GardenEventType.INITGARDEN, GardenEventType.INITFARM), gardenFriendEventInfoList);
        InitGardenTimer(gardenFarmType);
    }

    /// <summary>
    /// Re-arms a garden's alarms: one per growing pot at its ripe date (a date past or 0 fires at once);
    /// each ripe pot tells the main screen and the server once.
    /// </summary>
    public void InitGardenTimer(GardenFarmType gardenFarmType)
    {
        RemoveTimerAlarmListener(gardenFarmType);
        foreach (var (id, pot) in GardenDataDic[gardenFarmType].ToList())
        {
            switch (pot.flowerPotStateType)
            {
                case FlowerPotStateType.SEEDIING:
                    TimerAlarmManager.Instance.AddTimeAlarmListener(new TimerAlarm(ZRDataType.GARDEN, pot.flowerRipeDateTime, AlarmIndex(gardenFarmType, id), HarvestAlarmEnd));
                    break;
                case FlowerPotStateType.MATURE:
                    NotifyGardenFarmUnHarveset(gardenFarmType);
                    break;
            }
        }
    }

    /// <summary>Removes the nine alarms of a garden.</summary>
    public void RemoveTimerAlarmListener(GardenFarmType gardenFarmType)
    {
        uint first = gardenFarmType == GardenFarmType.FARM ? 10u : 1u;
        TimerAlarmManager.Instance.RemoveTimerAlarmListener(ZRDataType.GARDEN, Enumerable.Range((int)first, 9).Select(i => (uint)i).ToList());
    }

    /// <summary>A harvest alarm fired: index 9 or less is the garden, else the farm.</summary>
    public void HarvestAlarmEnd(uint temp) => NotifyGardenFarmUnHarveset(temp <= 9 ? GardenFarmType.GARDEN : GardenFarmType.FARM);

    /// <summary>Tells the main screen (56 / 57) and the server (an init request wanting no answer) that a garden has something ripe.</summary>
    public void NotifyGardenFarmUnHarveset(GardenFarmType gardenFarmType)
    {
        Notify(ByType(gardenFarmType, GardenEventType.HAVEUNHARVESTFLOWER, GardenEventType.HAVEUNHARVESTVEGE), null);
        ClientContext.Send(CmdInitGardenResponseDataRequest.Instance.Writer(gardenFarmType, false));
    }

    // ---- one pot ----

    /// <summary>One pot as the server now has it: stored under its own id, its alarm and countdown re-armed, observers hear 62 with the pot id.</summary>
    public void ClientGardenRefreshOneFlowerPot(bool result, GardenFarmType gardenFarmType, FlowerpotInfo flowerpotInfo, GardenFarmOneFlowerEventType gardenFarmOneFlowerEventType)
    {
        if (!result)
        {
            GameDebugLog.LogError("Error,the ClientGardenRefreshOneFlowerPot return false");
            return;
        }
        if (!RefreshOneFlowerPotData(flowerpotInfo.flowerpotID, gardenFarmType, flowerpotInfo)) return;
        RefreshOneFlowerTimerAlarm(gardenFarmType, flowerpotInfo.flowerpotID);
        RefreshOneFlowerpotWateringCountDown(gardenFarmType, flowerpotInfo.flowerpotID);
        Notify(GardenEventType.REFRESH_GARDEN_ONEFLOWERPOT, flowerpotInfo.flowerpotID);
    }

    public bool RefreshOneFlowerPotData(uint flowerPotID, GardenFarmType gardenFarmType, FlowerpotInfo flowerpotInfo)
    {
        if (!GardenDataDic.TryGetValue(gardenFarmType, out var map))
        {
            GameDebugLog.LogError("Error,please check:" + Environment.StackTrace);
            return false;
        }
        map[flowerPotID] = flowerpotInfo;
        return true;
    }

    /// <summary>A pot with a ripe date gets (or replaces) its alarm, whatever its state; one without loses it.</summary>
    public void RefreshOneFlowerTimerAlarm(GardenFarmType gardenFarmType, uint flowerpotID)
    {
        if (!GardenDataDic.TryGetValue(gardenFarmType, out var map) || !map.TryGetValue(flowerpotID, out var pot))
        {
            GameDebugLog.LogError("Error,please check DialogGardenData UpdateOneFlowerTimerAlarm " + gardenFarmType + " " + flowerpotID);
            return;
        }
        uint index = AlarmIndex(gardenFarmType, flowerpotID);
        if (pot.flowerRipeDateTime != 0) TimerAlarmManager.Instance.AddTimeAlarmListener(new TimerAlarm(ZRDataType.GARDEN, pot.flowerRipeDateTime, index, HarvestAlarmEnd));
        else TimerAlarmManager.Instance.RemoveTimerAlarmListener(ZRDataType.GARDEN, index);
    }

    /// <summary>Empties one pot in place (its id and ownership stay).</summary>
    public void ClearOneFlowerPot(uint flowerPotID, GardenFarmType gardenFarmType)
    {
        if (!GardenDataDic.TryGetValue(gardenFarmType, out var map) || !map.TryGetValue(flowerPotID, out var pot))
        {
            GameDebugLog.LogError("Error," + gardenFarmType + " has no pot " + flowerPotID);
            return;
        }
        pot.flowerPotStateType = FlowerPotStateType.EMPTY;
        pot.flowerSeedID = 0;
        pot.FlowerSeedTime = pot.FlowerNeedWaterTime = pot.flowerRipeDateTime = 0;
        pot.NextWaterOrNotTime = 0;
        pot.isNeedFertilize = pot.isNeedWatering = false;
    }

    // ---- several pots ----

    /// <summary>
    /// A harvest-all answer: the named pots are emptied, the harvest is kept and observers hear 9 or 34.
    /// An id the garden lacks stops it there: no notice, no harvest list, the pots before it stay emptied.
    /// A refusal clears nothing and tips that nothing was ripe.
    /// </summary>
    public void ClientNewGardenHarvestMultiplePot(bool isSuccess, List<uint> flowerPotIDList, Dictionary<uint, uint> propDic, GardenFarmType gardenFarmType)
    {
        FlowerPotHarvestIDList = new List<uint>();
        if (!isSuccess || !GardenDataDic.TryGetValue(gardenFarmType, out var map))
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(NoFlowerToHarvestText));
            return;
        }
        var cleared = new List<uint>();
        foreach (uint id in flowerPotIDList)
        {
            if (!map.ContainsKey(id))
            {
                GameDebugLog.LogError("Error,please check your HarvestMultiplePot Data " + id);
                return;
            }
            ClearOneFlowerPot(id, gardenFarmType);
            cleared.Add(id);
        }
        FlowerPotHarvestIDList = cleared;
        FlowerPotHarvestGetPropIDDic = propDic;
        Notify(ByType(gardenFarmType, GardenEventType.HARVESTALLFLOWER, GardenEventType.HARVESTALLVEGE), null);
    }

    /// <summary>A water-all answer: a refusal tips that nothing needs water; else observers hear 6 or 31 (the pots themselves come as their own replies).</summary>
    public void ClientGardenWateringMultiplePot(bool isSuccess, List<uint> flowerPotIDList, uint getFertilizeCount, GardenFarmType gardenFarmType, bool isSelf)
    {
        if (!isSuccess)
        {
            TipManager.Instance.ShowTip("当前没有地方可以浇水");
            return;
        }
        Notify(ByType(gardenFarmType, GardenEventType.WATERALLFLOWER, GardenEventType.WATERALLVEGE), new WaterAllFlowerResult(flowerPotIDList, getFertilizeCount, isSelf));
    }

    public void ClientNewGardenFertilizeMultiplePot(bool isSuccess, GardenFarmType gardenFarmType) =>
        Notify(ByType(gardenFarmType, GardenEventType.FERTILIZEALLFLOWER, GardenEventType.FERTILIZEALLVEGE), isSuccess);

    /// <summary>A seed-all answer changes nothing: the planted pots come as their own replies.</summary>
    public void ClientGardenSeedMultiplePot(bool isSuccess, GardenFarmType gardenFarmType)
    {
    }

    public void ClientUseMoneyUnLockFlowerPot(bool result, GardenFarmType gardenFarmType, uint flowerpotID) =>
        Notify(ByType(gardenFarmType, GardenEventType.USE_MONEY_UNLOCKGARDEN, GardenEventType.USE_MONEY_UNLOCKFARM), new UseMoneyUnLockFlowerPotIDResult(result, flowerpotID));

    public void RefreshGetWaterGetFertilizerInfo(bool isCanOpera, uint GetFertilizerCount, GardenFarmType gardenFarmType)
    {
        if (!isCanOpera)
        {
            GameDebugLog.LogError("Error,water failture");
            return;
        }
        Notify(ByType(gardenFarmType, GardenEventType.GARDENTIPSMESSAGETYPE_WATER_GET_FERTILIZE, GardenEventType.FARMTIPSMESSAGETYPE_WATER_GET_FERTILIZE), GetFertilizerCount);
    }

    public void RefreshGetPropWhenHarvestInfo(bool isCanOpera, Dictionary<uint, uint> propDic, GardenFarmType gardenFarmType)
    {
        if (!isCanOpera)
        {
            GameDebugLog.LogError("Error,please check your data at RefreshGetPropWhenHarvestInfo");
            return;
        }
        FlowerPotHarvestGetPropIDDic = propDic;
        Notify(ByType(gardenFarmType, GardenEventType.GARDENTIPSMESSAGETYPE_HARVEST_GET_PROP, GardenEventType.FARMTIPSMESSAGETYPE_HARVEST_GET_PROP), true);
    }

    /// <summary>Friends' events of one garden replace its list; observers hear 15 or 40 with the whole map.</summary>
    public void RefreshGardenFriendEventData(List<GardenFriendEventInfo> events, GardenFarmType gardenFarmType)
    {
        if (!Known(gardenFarmType)) return;
        gardenFriendEventInfoList[gardenFarmType] = events.ToList();
        Notify(ByType(gardenFarmType, GardenEventType.REFRESHGARDENFRIENDEVENT, GardenEventType.REFRESHFARMFRIENDEVENT), gardenFriendEventInfoList);
    }

    // ---- watering countdowns ----

    public void RefreshAllWateringCountDown(GardenFarmType gardenFarmType)
    {
        foreach (var c in GardenWateringCountDownToolDic[gardenFarmType].Values) c.Reset();
        GardenWateringCountDownToolDic[gardenFarmType] = new Dictionary<uint, CountDownToolInfo>();
        for (uint pot = 1; pot <= 9; pot++) RefreshOneFlowerpotWateringCountDown(gardenFarmType, pot);
    }

    /// <summary>A growing pot's countdown restarts from its seconds to the next water change; other states keep theirs.</summary>
    public void RefreshOneFlowerpotWateringCountDown(GardenFarmType gardenFarmType, uint flowerpotID)
    {
        if (!GardenDataDic.TryGetValue(gardenFarmType, out var map) || !map.TryGetValue(flowerpotID, out var pot)) return;
        if (pot.flowerPotStateType != FlowerPotStateType.SEEDIING) return;
        RefreshOnepotWateringCountDown(flowerpotID, TimingCountDownType.START,
            pot.isNeedWatering ? NeedWateringTimingType.NEEDWATER : NeedWateringTimingType.NONEEDWATER, gardenFarmType, pot.NextWaterOrNotTime);
    }

    public void RefreshOnepotWateringCountDown(uint flowerPotID, TimingCountDownType timingCountDownType, NeedWateringTimingType needWateringTimingType, GardenFarmType gardenFarmType, long timeSet)
    {
        GameDebugLog.Log("刷新缺水计时器：花盆：" + flowerPotID + "  时间：" + timeSet + "    TimingCountDownType:" + timingCountDownType);
        if (!GardenWateringCountDownToolDic.TryGetValue(gardenFarmType, out var map))
        {
            GameDebugLog.LogError("Error,pleaes check :" + Environment.StackTrace);
            return;
        }
        if (!map.TryGetValue(flowerPotID, out var record)) map[flowerPotID] = record = new CountDownToolInfo(gardenFarmType, flowerPotID);
        switch (timingCountDownType)
        {
            case TimingCountDownType.STOP:
                record.Reset();
                break;
            case TimingCountDownType.START:
                record.Start(timeSet, needWateringTimingType);
                break;
        }
    }

    public void CloseWaterCountDownWithGardenFarmType(GardenFarmType gardenFarmType)
    {
        if (!GardenWateringCountDownToolDic.TryGetValue(gardenFarmType, out var map)) return;
        foreach (var c in map.Values) c.Reset();
    }

    /// <summary>A role promotion: the pot screens ask for the pots it opens themselves.</summary>
    public void UpdateGardenFlowerPotLockInfo(GardenFarmType gardenFarmType)
    {
    }
}
