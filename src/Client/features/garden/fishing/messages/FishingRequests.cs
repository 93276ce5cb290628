/*
 * Builds the requests the fishing screen sends to the server. Each class hands its message id to
 * the base constructor, and its Writer returns a new writer ready for ClientContext.Send. The
 * requests have no fields of their own except the hit report, which writes two bytes and also
 * leaves a note in DialogGardenData that the reader of the answer depends on.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the fishing tries left (64, 1).</summary>
public sealed class CmdGetFishingTimesMessageSend : RequestLogicCommand<CmdGetFishingTimesMessageSend>, IRequestFactory<CmdGetFishingTimesMessageSend>
{
    public static CmdGetFishingTimesMessageSend Create() => new();

    public CmdGetFishingTimesMessageSend() : base(FishingTimesMessage.Id)
    {
    }

    /// <summary>
    /// Sent again after a cast's start answer, a one-click answer and a successful purchase, so the
    /// count shown comes from the server.
    /// </summary>
    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Starts a manual cast (64, 2).</summary>
public sealed class CmdSendStartFishingMessage : RequestLogicCommand<CmdSendStartFishingMessage>, IRequestFactory<CmdSendStartFishingMessage>
{
    public static CmdSendStartFishingMessage Create() => new();

    public CmdSendStartFishingMessage() : base(StartFishingMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>
/// Reports a hit (64, 3) with the part of the fish. The result written is kept in the garden data:
/// it decides whether the next answer 64, 3 is read.
/// </summary>
public sealed class CmdSendFishingResultToLs : RequestLogicCommand<CmdSendFishingResultToLs>, IRequestFactory<CmdSendFishingResultToLs>
{
    public static CmdSendFishingResultToLs Create() => new();

    public CmdSendFishingResultToLs() : base(FishingResultMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(ResultType resultType, RewardPosition reward)
    {
        // Set when the writer is built, not when it is sent. CmdGetFishingResultRefreshUI reads
        // the caught item only if this holds SUCCEED, so a writer built with another result makes
        // it ignore the next answer.
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().sentFishingResult = resultType;
        var w = CreateNewWriter();
        // Both enums go out as single bytes, result first; a hit on the body writes 1 as its
        // second byte, a hit on the tail 2.
        new FishingResultMessage.Request((byte)resultType, (byte)reward).Write(w);
        return w;
    }
}

/// <summary>Asks for the catch log (64, 4).</summary>
public sealed class CmdSendOpenEventInterface : RequestLogicCommand<CmdSendOpenEventInterface>, IRequestFactory<CmdSendOpenEventInterface>
{
    public static CmdSendOpenEventInterface Create() => new();

    public CmdSendOpenEventInterface() : base(FishingLogMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Asks for the creel (64, 5).</summary>
public sealed class CmdSendOpenCreelInterface : RequestLogicCommand<CmdSendOpenCreelInterface>, IRequestFactory<CmdSendOpenCreelInterface>
{
    public static CmdSendOpenCreelInterface Create() => new();

    public CmdSendOpenCreelInterface() : base(FishingCreelMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Buys more fishing tries (64, 6).</summary>
public sealed class CmdSendBuyFishingCountToLs : RequestLogicCommand<CmdSendBuyFishingCountToLs>, IRequestFactory<CmdSendBuyFishingCountToLs>
{
    public static CmdSendBuyFishingCountToLs Create() => new();

    public CmdSendBuyFishingCountToLs() : base(BuyFishingCountMessage.Id)
    {
    }

    /// <summary>
    /// The answer carries a result code; on success its reader requests the new count itself, so
    /// the sender need not.
    /// </summary>
    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>One-click fishing (64, 10).</summary>
public sealed class CmdSendFishingToLs : RequestLogicCommand<CmdSendFishingToLs>, IRequestFactory<CmdSendFishingToLs>
{
    public static CmdSendFishingToLs Create() => new();

    public CmdSendFishingToLs() : base(OneClickFishingMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>One automatic fishing step (64, 11).</summary>
public sealed class CmdSendAutomationFishingToLs : RequestLogicCommand<CmdSendAutomationFishingToLs>, IRequestFactory<CmdSendAutomationFishingToLs>
{
    public static CmdSendAutomationFishingToLs Create() => new();

    public CmdSendAutomationFishingToLs() : base(AutomationFishingMessage.Id)
    {
    }

    /// <summary>
    /// Sent when a step's countdown ends; the answer, not a timer, decides whether another step
    /// begins.
    /// </summary>
    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
