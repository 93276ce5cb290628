/*
 * Turns the garden replies into calls on the one shared DialogGardenData. Each Handle casts the
 * raw type and kind numbers to enums, reads a nonzero Success as true, copies repeated fields into
 * plain collections and passes them on; the model does the storing, alarms and notices. Refusals
 * are passed on too, since the model decides whether to log, show a tip or tell the observers.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A whole garden (24, 1): its nine pots under the keys 1 to 9 by their place, not by the ids they carry.</summary>
public sealed class CmdInitGardenResponseData : ResponseReader<InitGardenMessage.Response>
{
    public GardenFarmType gardenFarmType;
    public Dictionary<uint, FlowerpotInfo> gardenInfoDic = new();

    protected override void Handle(InitGardenMessage.Response m)
    {
        gardenFarmType = (GardenFarmType)m.Type;
        // A fresh map for each message. InitGardenData copies the map but not the FlowerpotInfo
        // objects in it, so a pot emptied later by ClearOneFlowerPot is emptied here as well.
        gardenInfoDic = new Dictionary<uint, FlowerpotInfo>();
        // The first pot (i = 0) gets key 1 and the ninth (i = 8) key 9, because the model's
        // countdown loop and alarm indexes count from 1.
        for (int i = 0; i < m.Pots.Count; i++) gardenInfoDic[(uint)(i + 1)] = FlowerpotInfo.From(m.Pots[i]);
        GameDebugLog.LogDebug("初始化花园数据");
        // The cast above accepts any number. InitGardenData turns away a type that is neither
        // GARDEN nor FARM, logging it and leaving the stored gardens as they were.
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().InitGardenData(this, gardenFarmType);
    }
}

/// <summary>The garden's variable notice (24, 2): nothing is read.</summary>
public sealed class CmdInitGardenVariableResponseData : ResponseReader<InitGardenVariableMessage.Response>
{
    protected override void Handle(InitGardenVariableMessage.Response body)
    {
    }
}

/// <summary>A garden tip (24, 4): the fertiliser a watering gained, or the items of a harvest.</summary>
public sealed class CmdGardenTipsResponseData : ResponseReader<GardenTipsMessage.Response>
{
    public bool isCanOpera;

    protected override void Handle(GardenTipsMessage.Response m)
    {
        var kind = (GardenTipsMessageType)m.Kind;
        GameDebugLog.LogDebug("Receive the message:Type:" + kind);
        isCanOpera = m.Success != 0;
        // A refusal does not stop here: the switch still runs, and the model methods return early
        // on false without notifying.
        if (!isCanOpera) GameDebugLog.LogError("不能操作，请检查测试数据 | 操作类型是：" + kind);
        var garden = ZRDataSubjectManager.Instance.GetData<DialogGardenData>();
        // A kind outside these four matches no case and changes nothing in the model.
        switch (kind)
        {
            case GardenTipsMessageType.WATER_GET_FERTILIZE:
            case GardenTipsMessageType.WATER_GET_FERTILIZE_VEGE:
                // Both watering kinds share this branch, so the kind itself picks the garden: the
                // VEGE one means FARM.
                garden.RefreshGetWaterGetFertilizerInfo(isCanOpera, m.Fertilizer, kind == GardenTipsMessageType.WATER_GET_FERTILIZE ? GardenFarmType.GARDEN : GardenFarmType.FARM);
                break;
            case GardenTipsMessageType.HARVEST_GET_PROP:
            case GardenTipsMessageType.HARVEST_GET_PROP_VEGE:
                var items = new Dictionary<uint, uint>();
                // Assigning by key lets a repeated item id keep its last count: 2 and then 3 of
                // one item leave 3, not 5.
                foreach (var i in m.Items) items[i.ItemId] = i.Count;
                garden.RefreshGetPropWhenHarvestInfo(isCanOpera, items, kind == GardenTipsMessageType.HARVEST_GET_PROP ? GardenFarmType.GARDEN : GardenFarmType.FARM);
                break;
        }
    }
}

/// <summary>A fertilise-all answer (24, 5).</summary>
public sealed class CmdGardenFertilizeMultiResponseData : ResponseReader<FertilizeAllMessage.Response>
{
    public bool isCanOpera;

    protected override void Handle(FertilizeAllMessage.Response m)
    {
        isCanOpera = m.Success != 0;
        // Success and refusal both reach the observers, as the notice's true or false payload.
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ClientNewGardenFertilizeMultiplePot(isCanOpera, (GardenFarmType)m.Type);
    }
}

/// <summary>A harvest-all answer (24, 6): the cleared pots and the items gained.</summary>
public sealed class CmdGardenHarvestMultiResponseData : ResponseReader<HarvestAllMessage.Response>
{
    public bool isCanOpera;

    protected override void Handle(HarvestAllMessage.Response m)
    {
        GameDebugLog.Log("ClientGardenCmd 执行新的收花命令");
        isCanOpera = m.Success != 0;
        var items = new Dictionary<uint, uint>();
        foreach (var i in m.Items) items[i.ItemId] = i.Count;
        // The order of the pots matters, as the model empties them one by one and stops at the
        // first id it lacks. The items map becomes the model's stored harvest, so it must not be
        // reused for another message.
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ClientNewGardenHarvestMultiplePot(isCanOpera, m.Pots.ToList(), items, (GardenFarmType)m.Type);
    }
}

/// <summary>A seed-all answer (24, 7): it changes nothing (the pots come as their own replies).</summary>
public sealed class CmdGardenSeedMultiResponseData : ResponseReader<SeedAllMessage.Response>
{
    protected override void Handle(SeedAllMessage.Response m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ClientGardenSeedMultiplePot(m.Success != 0, (GardenFarmType)m.Type);
    }
}

/// <summary>A water-all answer (24, 8).</summary>
public sealed class CmdGardenWaterMultiResponseData : ResponseReader<WaterAllMessage.Response>
{
    protected override void Handle(WaterAllMessage.Response m)
    {
        // On success the pot list, fertiliser and IsSelf travel together in one
        // WaterAllFlowerResult; a refusal only shows a tip and drops them.
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ClientGardenWateringMultiplePot(m.Success != 0, m.Pots.ToList(), m.Fertilizer, (GardenFarmType)m.Type, m.IsSelf);
    }
}

/// <summary>The one-pot control notice (24, 11): nothing is read.</summary>
public sealed class CmdGardenControlOneFlowerPotResponseData : ResponseReader<GardenControlOneFlowerPotMessage.Response>
{
    protected override void Handle(GardenControlOneFlowerPotMessage.Response body)
    {
    }
}

/// <summary>A pot bought with its currency, or refused (24, 12).</summary>
public sealed class CmdGardenUseMoneyUnLockFlowerPotResponseData : ResponseReader<UnlockFlowerPotByMoneyMessage.Response>
{
    protected override void Handle(UnlockFlowerPotByMoneyMessage.Response m)
    {
        // The stored pot is not changed by this call; observers get the outcome and the pot id in
        // both cases.
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ClientUseMoneyUnLockFlowerPot(m.Success != 0, (GardenFarmType)m.Type, m.FlowerpotId);
    }
}

/// <summary>One pot as it now is (24, 13), stored under its own id.</summary>
public sealed class CmdGardenRefreshOneFlowerPotResponseData : ResponseReader<OneFlowerPotMessage.Response>
{
    protected override void Handle(OneFlowerPotMessage.Response m)
    {
        var type = (GardenFarmType)m.Type;
        GameDebugLog.Log("Client 刷新：" + type);
        // The pot is converted before the call, so this happens even when Success is 0 and the
        // model then discards it. Otherwise the model stores the pot first, because re-arming its
        // alarm and countdown reads it back from the map.
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ClientGardenRefreshOneFlowerPot(m.Success != 0, type, FlowerpotInfo.From(m.Pot), (GardenFarmOneFlowerEventType)m.Action);
    }
}
