/*
 * Builds the requests the feeding screen sends to the server. Each constructor hands its message
 * id to the base command, and each Writer fills a new writer from the matching protocol Request
 * and returns it without sending. The screen calls Writer on the shared Instance and passes the
 * result to ClientContext.Send. The answers do not come back through these classes; the screen
 * receives them as garden data notices.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a servant's feeding state (70, 7).</summary>
public sealed class CmdSendGetCurrentServantEatInfoToLs : RequestLogicCommand<CmdSendGetCurrentServantEatInfoToLs>, IRequestFactory<CmdSendGetCurrentServantEatInfoToLs>
{
    public static CmdSendGetCurrentServantEatInfoToLs Create() => new();

    public CmdSendGetCurrentServantEatInfoToLs() : base(ServantEatInfoMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint id)
    {
        // The writer is local to the call, so the shared Instance keeps no servant id between
        // requests.
        var w = CreateNewWriter();
        new ServantEatInfoMessage.Request(id).Write(w);
        return w;
    }
}

/// <summary>Asks for the dishes the player holds, for a servant (70, 8).</summary>
public sealed class CmdSendGetUserFoodListToLs : RequestLogicCommand<CmdSendGetUserFoodListToLs>, IRequestFactory<CmdSendGetUserFoodListToLs>
{
    public static CmdSendGetUserFoodListToLs Create() => new();

    public CmdSendGetUserFoodListToLs() : base(UserFoodListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint servantId)
    {
        var w = CreateNewWriter();
        new UserFoodListMessage.Request(servantId).Write(w);
        return w;
    }
}

/// <summary>Feeds one dish to a servant (70, 9).</summary>
public sealed class CmdSendServantEatFoodSingleToLs : RequestLogicCommand<CmdSendServantEatFoodSingleToLs>, IRequestFactory<CmdSendServantEatFoodSingleToLs>
{
    public static CmdSendServantEatFoodSingleToLs Create() => new();

    public CmdSendServantEatFoodSingleToLs() : base(ServantEatFoodSingleMessage.Id)
    {
    }

    /// <summary>
    /// The dish is named by id only; whether it is held and what it raises is settled by the
    /// server's result.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint servantId, uint foodId)
    {
        var w = CreateNewWriter();
        new ServantEatFoodSingleMessage.Request(servantId, foodId).Write(w);
        return w;
    }
}

/// <summary>Feeds all of one dish to a servant (70, 10).</summary>
public sealed class CmdSendServantEatFoodMultiToLs : RequestLogicCommand<CmdSendServantEatFoodMultiToLs>, IRequestFactory<CmdSendServantEatFoodMultiToLs>
{
    public static CmdSendServantEatFoodMultiToLs Create() => new();

    public CmdSendServantEatFoodMultiToLs() : base(ServantEatFoodMultiMessage.Id)
    {
    }

    /// <summary>
    /// Takes the same two ids as the single request and no amount: the message id alone makes it
    /// mean the whole stock.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint servantId, uint foodId)
    {
        var w = CreateNewWriter();
        new ServantEatFoodMultiMessage.Request(servantId, foodId).Write(w);
        return w;
    }
}
