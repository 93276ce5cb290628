using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the fishing tries left (64, 1).</summary>
public sealed class CmdGetFishingTimesMessageSend : RequestLogicCommand<CmdGetFishingTimesMessageSend>
{
    public CmdGetFishingTimesMessageSend() : base(FishingTimesMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Starts a manual cast (64, 2).</summary>
public sealed class CmdSendStartFishingMessage : RequestLogicCommand<CmdSendStartFishingMessage>
{
    public CmdSendStartFishingMessage() : base(StartFishingMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>
/// Reports a hit (64, 3) with the part of the fish. The result written is kept in the garden data:
/// it decides whether the next answer 64, 3 is read.
/// </summary>
public sealed class CmdSendFishingResultToLs : RequestLogicCommand<CmdSendFishingResultToLs>
{
    public CmdSendFishingResultToLs() : base(FishingResultMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(ResultType resultType, RewardPosition reward)
    {
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().sentFishingResult = resultType;
        var w = CreateNewWriter();
        new FishingResultMessage.Request((byte)resultType, (byte)reward).Write(w);
        return w;
    }
}

/// <summary>Asks for the catch log (64, 4).</summary>
public sealed class CmdSendOpenEventInterface : RequestLogicCommand<CmdSendOpenEventInterface>
{
    public CmdSendOpenEventInterface() : base(FishingLogMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Asks for the creel (64, 5).</summary>
public sealed class CmdSendOpenCreelInterface : RequestLogicCommand<CmdSendOpenCreelInterface>
{
    public CmdSendOpenCreelInterface() : base(FishingCreelMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Buys more fishing tries (64, 6).</summary>
public sealed class CmdSendBuyFishingCountToLs : RequestLogicCommand<CmdSendBuyFishingCountToLs>
{
    public CmdSendBuyFishingCountToLs() : base(BuyFishingCountMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>One-click fishing (64, 10).</summary>
public sealed class CmdSendFishingToLs : RequestLogicCommand<CmdSendFishingToLs>
{
    public CmdSendFishingToLs() : base(OneClickFishingMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>One automatic fishing step (64, 11).</summary>
public sealed class CmdSendAutomationFishingToLs : RequestLogicCommand<CmdSendAutomationFishingToLs>
{
    public CmdSendAutomationFishingToLs() : base(AutomationFishingMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
