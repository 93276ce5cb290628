using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the VIP gift records (18, 1); empty, and no screen sends it: the server pushes them.</summary>
public sealed class CmdVIPSendMessageData : RequestLogicCommand<CmdVIPSendMessageData>, IRequestFactory<CmdVIPSendMessageData>
{
    public static CmdVIPSendMessageData Create() => new();

    public CmdVIPSendMessageData() : base(VipGiftsMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Asks for the VIP level and experience (18, 3); empty, and no screen sends it: the server pushes them.</summary>
public sealed class CmdUpGradeSendMessageData : RequestLogicCommand<CmdUpGradeSendMessageData>, IRequestFactory<CmdUpGradeSendMessageData>
{
    public static CmdUpGradeSendMessageData Create() => new();

    public CmdUpGradeSendMessageData() : base(VipUpgradeMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Buys the VIP gift of a privilege row (18, 2).</summary>
public sealed class CmdVIPSendIsCanBuyMessageData : RequestLogicCommand<CmdVIPSendIsCanBuyMessageData>, IRequestFactory<CmdVIPSendIsCanBuyMessageData>
{
    public static CmdVIPSendIsCanBuyMessageData Create() => new();

    public CmdVIPSendIsCanBuyMessageData() : base(VipGiftBuyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint id)
    {
        var writer = CreateNewWriter();
        new VipGiftBuyMessage.Request(id).Write(writer);
        return writer;
    }
}

/// <summary>The VIP gift records (18, 1): one map of its own, refilled on every push and handed to the model.</summary>
public sealed class CmdVIPMessageData : ResponseReader<VipGiftsMessage.Push>
{
    private readonly Dictionary<uint, VIP> _gifts = new();

    protected override void Handle(VipGiftsMessage.Push m)
    {
        _gifts.Clear();
        foreach (var g in m.Gifts) _gifts[g.RowId] = new VIP { Id = g.RowId, BuyTime = g.BuyTime };
        ZRDataSubjectManager.Instance.GetData<DialogVIPData>().InitVip(_gifts);
    }
}

/// <summary>The answer to a VIP gift purchase (18, 2).</summary>
public sealed class CmdVIPIsCanBuyMessageData : ResponseReader<VipGiftBuyMessage.Response>
{
    protected override void Handle(VipGiftBuyMessage.Response m)
    {
        ZRDataSubjectManager.Instance.GetData<DialogVIPData>().InitVipIsCanBuy(new CanBuy { id = m.RowId, num = m.Num });
    }
}

/// <summary>The VIP level and experience (18, 3).</summary>
public sealed class CmdUpGradeMessageData : ResponseReader<VipUpgradeMessage.Push>
{
    public uint userVipLevel;
    public long ExperienceNum;
    public long needExperienceNum;

    protected override void Handle(VipUpgradeMessage.Push m)
    {
        (userVipLevel, ExperienceNum, needExperienceNum) = (m.VipLevel, m.ExperienceNum, m.NeedExperienceNum);
        ZRDataSubjectManager.Instance.GetData<DialogVIPData>().InitUpGrade(this);
    }
}
