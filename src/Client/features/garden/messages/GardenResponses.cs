using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A whole garden (24, 1): its nine pots under the keys 1 to 9 by their place, not by the ids they carry.</summary>
public sealed class CmdInitGardenResponseData : ResponseToLs
{
    public GardenFarmType gardenFarmType;
    public Dictionary<uint, FlowerpotInfo> gardenInfoDic = new();

    public CmdInitGardenResponseData() : base(InitGardenMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = InitGardenMessage.Response.Read(reader);
        gardenFarmType = (GardenFarmType)m.Type;
        gardenInfoDic = new Dictionary<uint, FlowerpotInfo>();
        for (int i = 0; i < m.Pots.Count; i++) gardenInfoDic[(uint)(i + 1)] = FlowerpotInfo.From(m.Pots[i]);
        GameDebugLog.LogDebug("初始化花园数据");
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().InitGardenData(this, gardenFarmType);
    }
}

/// <summary>The garden's variable notice (24, 2): nothing is read.</summary>
public sealed class CmdInitGardenVariableResponseData : ResponseToLs
{
    public CmdInitGardenVariableResponseData() : base(InitGardenVariableMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => InitGardenVariableMessage.Response.Read(reader);
}

/// <summary>A garden tip (24, 4): the fertiliser a watering gained, or the items of a harvest.</summary>
public sealed class CmdGardenTipsResponseData : ResponseToLs
{
    public bool isCanOpera;

    public CmdGardenTipsResponseData() : base(GardenTipsMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = GardenTipsMessage.Response.Read(reader);
        var kind = (GardenTipsMessageType)m.Kind;
        GameDebugLog.LogDebug("Receive the message:Type:" + kind);
        isCanOpera = m.Success != 0;
        if (!isCanOpera) GameDebugLog.LogError("不能操作，请检查测试数据 | 操作类型是：" + kind);
        var garden = ZRDataSubjectManager.Instance.GetData<DialogGardenData>();
        switch (kind)
        {
            case GardenTipsMessageType.WATER_GET_FERTILIZE:
            case GardenTipsMessageType.WATER_GET_FERTILIZE_VEGE:
                garden.RefreshGetWaterGetFertilizerInfo(isCanOpera, m.Fertilizer, kind == GardenTipsMessageType.WATER_GET_FERTILIZE ? GardenFarmType.GARDEN : GardenFarmType.FARM);
                break;
            case GardenTipsMessageType.HARVEST_GET_PROP:
            case GardenTipsMessageType.HARVEST_GET_PROP_VEGE:
                var items = new Dictionary<uint, uint>();
                foreach (var i in m.Items) items[i.ItemId] = i.Count;
                garden.RefreshGetPropWhenHarvestInfo(isCanOpera, items, kind == GardenTipsMessageType.HARVEST_GET_PROP ? GardenFarmType.GARDEN : GardenFarmType.FARM);
                break;
        }
    }
}

/// <summary>A fertilise-all answer (24, 5).</summary>
public sealed class CmdGardenFertilizeMultiResponseData : ResponseToLs
{
    public bool isCanOpera;

    public CmdGardenFertilizeMultiResponseData() : base(FertilizeAllMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = FertilizeAllMessage.Response.Read(reader);
        isCanOpera = m.Success != 0;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ClientNewGardenFertilizeMultiplePot(isCanOpera, (GardenFarmType)m.Type);
    }
}

/// <summary>A harvest-all answer (24, 6): the cleared pots and the items gained.</summary>
public sealed class CmdGardenHarvestMultiResponseData : ResponseToLs
{
    public bool isCanOpera;

    public CmdGardenHarvestMultiResponseData() : base(HarvestAllMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        GameDebugLog.LogError("ClientGardenCmd 执行新的收花命令");
        var m = HarvestAllMessage.Response.Read(reader);
        isCanOpera = m.Success != 0;
        var items = new Dictionary<uint, uint>();
        foreach (var i in m.Items) items[i.ItemId] = i.Count;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ClientNewGardenHarvestMultiplePot(isCanOpera, m.Pots.ToList(), items, (GardenFarmType)m.Type);
    }
}

/// <summary>A seed-all answer (24, 7): it changes nothing (the pots come as their own replies).</summary>
public sealed class CmdGardenSeedMultiResponseData : ResponseToLs
{
    public CmdGardenSeedMultiResponseData() : base(SeedAllMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = SeedAllMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ClientGardenSeedMultiplePot(m.Success != 0, (GardenFarmType)m.Type);
    }
}

/// <summary>A water-all answer (24, 8).</summary>
public sealed class CmdGardenWaterMultiResponseData : ResponseToLs
{
    public CmdGardenWaterMultiResponseData() : base(WaterAllMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = WaterAllMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ClientGardenWateringMultiplePot(m.Success != 0, m.Pots.ToList(), m.Fertilizer, (GardenFarmType)m.Type, m.IsSelf);
    }
}

/// <summary>The one-pot control notice (24, 11): nothing is read.</summary>
public sealed class CmdGardenControlOneFlowerPotResponseData : ResponseToLs
{
    public CmdGardenControlOneFlowerPotResponseData() : base(GardenControlOneFlowerPotMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => GardenControlOneFlowerPotMessage.Response.Read(reader);
}

/// <summary>A pot bought with its currency, or refused (24, 12).</summary>
public sealed class CmdGardenUseMoneyUnLockFlowerPotResponseData : ResponseToLs
{
    public CmdGardenUseMoneyUnLockFlowerPotResponseData() : base(UnlockFlowerPotByMoneyMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = UnlockFlowerPotByMoneyMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ClientUseMoneyUnLockFlowerPot(m.Success != 0, (GardenFarmType)m.Type, m.FlowerpotId);
    }
}

/// <summary>One pot as it now is (24, 13), stored under its own id.</summary>
public sealed class CmdGardenRefreshOneFlowerPotResponseData : ResponseToLs
{
    public CmdGardenRefreshOneFlowerPotResponseData() : base(OneFlowerPotMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = OneFlowerPotMessage.Response.Read(reader);
        var type = (GardenFarmType)m.Type;
        GameDebugLog.LogError("Client 刷新：" + type);
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ClientGardenRefreshOneFlowerPot(m.Success != 0, type, FlowerpotInfo.From(m.Pot), (GardenFarmOneFlowerEventType)m.Action);
    }
}
