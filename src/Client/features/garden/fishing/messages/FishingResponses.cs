using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The fishing tries left (64, 1).</summary>
public sealed class CmdReceiveFishingTimesFromLs : ResponseReader<FishingTimesMessage.Response>
{
    public uint remainTimes;

    protected override void Handle(FishingTimesMessage.Response m)
    {
        remainTimes = m.RemainTimes;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().UpdateFishingInterface(remainTimes, this);
    }
}

/// <summary>The answer to a cast's start (64, 2).</summary>
public sealed class CmdGetFishingResultMessage : ResponseReader<StartFishingMessage.Response>
{
    public ResultType curResult;

    protected override void Handle(StartFishingMessage.Response m)
    {
        curResult = (ResultType)m.Result;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().SendStartFishingResult(curResult);
    }
}

/// <summary>The item a reported hit caught (64, 3): read only when the last report sent was a success; otherwise nothing is read or told.</summary>
public sealed class CmdGetFishingResultRefreshUI : ResponseToLs
{
    public uint fishGotId;

    public CmdGetFishingResultRefreshUI() : base(FishingResultMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogGardenData>();
        if (data.sentFishingResult != ResultType.SUCCEED) return;
        fishGotId = FishingResultMessage.Response.Read(reader).FishId;
        data.RefreshWhatTheMaidSay(fishGotId);
    }
}

/// <summary>The catch log (64, 4), keyed by sort number in the order received.</summary>
public sealed class CmdGetEventListInfoFromLs : ResponseReader<FishingLogMessage.Response>
{
    public int dicCount;
    public Dictionary<int, ListFishingData> fishEventListInfos = new();

    protected override void Handle(FishingLogMessage.Response m)
    {
        fishEventListInfos = new Dictionary<int, ListFishingData>();
        dicCount = m.Lines.Count;
        foreach (var l in m.Lines) fishEventListInfos[l.Sort] = new ListFishingData(l.Sort, l.FishId, l.Count, CommonFunc.TicksToDateTime(l.Time));
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ShowEventList(fishEventListInfos);
    }
}

/// <summary>The creel (64, 5), keyed by item in the order received.</summary>
public sealed class CmdGetOpenCreelInfoFromLs : ResponseReader<FishingCreelMessage.Response>
{
    public int curCreelFishsCount;
    public Dictionary<uint, FishData> curCreelFishs = new();

    protected override void Handle(FishingCreelMessage.Response m)
    {
        curCreelFishs = new Dictionary<uint, FishData>();
        curCreelFishsCount = m.Lines.Count;
        foreach (var l in m.Lines) curCreelFishs[l.FishId] = new FishData(l.FishId, l.Count);
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ShowCreelList(curCreelFishs);
    }
}

/// <summary>The answer to a purchase of tries (64, 6): a success asks for the new count, a refusal tips why.</summary>
public sealed class CmdGetBuyFishingCountFromLs : ResponseReader<BuyFishingCountMessage.Response>
{
    public const string CountShortTip = "小主，您的购买次数不足，请提升凤权等级！", GoldShortTip = "小主，您的元宝不足！";

    public BuyCountResult buyCount;
    public uint curFishingCount;

    protected override void Handle(BuyFishingCountMessage.Response m)
    {
        buyCount = (BuyCountResult)m.Result;
        switch (buyCount)
        {
            case BuyCountResult.SUCCESS:
                ClientContext.Send(CmdGetFishingTimesMessageSend.Instance.Writer());
                break;
            case BuyCountResult.FAILFORCOUNTNOTENOUGH:
                TipManager.Instance.ShowTip(CountShortTip);
                break;
            case BuyCountResult.FAILFORGOLDNOTENOUGH:
                TipManager.Instance.ShowTip(GoldShortTip);
                break;
        }
    }
}

/// <summary>The one-click catch (64, 10): 1 caught with its items, 0 not enough gold.</summary>
public sealed class CmdGetFishingFromLs : ResponseReader<OneClickFishingMessage.Response>
{
    public uint fishingResult;
    public Dictionary<uint, uint> fishingReward = new();

    protected override void Handle(OneClickFishingMessage.Response m)
    {
        fishingReward = new Dictionary<uint, uint>();
        fishingResult = m.Result;
        foreach (var x in m.Rewards) fishingReward[x.ItemId] = x.Count;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().OneFinshingReward(this);
    }
}

/// <summary>One automatic catch (64, 11): result 0 ends automatic fishing, else the item caught.</summary>
public sealed class CmdGetAutomationFishingFromLs : ResponseReader<AutomationFishingMessage.Response>
{
    public uint fishingResult;
    public uint fishingId;

    protected override void Handle(AutomationFishingMessage.Response m)
    {
        (fishingResult, fishingId) = (m.Result, m.FishId);
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().AutomationFinshingReward(this);
    }
}
