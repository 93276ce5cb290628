/*
 * Builds the kitchen's outgoing requests, one class for each message id. Each class gives its id
 * to the base constructor, and its Writer starts a new message through CreateNewWriter, lets the
 * matching protocol Request write the fields, and returns the result unsent. The caller passes it
 * on, as the seasoning game does with ClientContext.Send. The field layout lives in the protocol
 * types, so a change of format belongs there and the Writer only has to supply the values.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the kitchen: level, experience and unlocked dishes (70, 1).</summary>
public sealed class CmdSendUpdateCookingUIToLs : RequestLogicCommand<CmdSendUpdateCookingUIToLs>, IRequestFactory<CmdSendUpdateCookingUIToLs>
{
    /// <summary>
    /// The IRequestFactory member: it lets generic code that knows only the type parameter
    /// construct the command. The other requests repeat the pattern.
    /// </summary>
    public static CmdSendUpdateCookingUIToLs Create() => new();

    public CmdSendUpdateCookingUIToLs() : base(CookingUiMessage.Id)
    {
    }

    /// <summary>
    /// No fields are written, because this request consists of its id alone.
    /// </summary>
    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}

/// <summary>Asks to cook one dish by the seasoning game (70, 2).</summary>
public sealed class CmdSendApplyCookingStartToLs : RequestLogicCommand<CmdSendApplyCookingStartToLs>, IRequestFactory<CmdSendApplyCookingStartToLs>
{
    public static CmdSendApplyCookingStartToLs Create() => new();

    public CmdSendApplyCookingStartToLs() : base(StartCookingMessage.Id)
    {
    }

    /// <summary>
    /// Only builds the message; nothing leaves the client until the caller sends what is returned.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint foodId)
    {
        var w = CreateNewWriter();
        new StartCookingMessage.Request(foodId).Write(w);
        return w;
    }
}

/// <summary>Reports the seasoning game's verdict (70, 3): the dish and a u16 result.</summary>
public sealed class CmdSendCookingResultToLs : RequestLogicCommand<CmdSendCookingResultToLs>, IRequestFactory<CmdSendCookingResultToLs>
{
    public static CmdSendCookingResultToLs Create() => new();

    public CmdSendCookingResultToLs() : base(CookingResultMessage.Id)
    {
    }

    /// <summary>
    /// The seasoning game passes the dish's selfId and the number from its Verdict method: 1 for a
    /// perfect run, 2 for one or two differences, 3 for more or for no tap.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint foodId, ushort cookingResult)
    {
        var w = CreateNewWriter();
        new CookingResultMessage.Request(foodId, cookingResult).Write(w);
        return w;
    }
}

/// <summary>Cooks a batch (70, 4): the dish and an i32 count.</summary>
public sealed class CmdSendMultiCookFoodToLs : RequestLogicCommand<CmdSendMultiCookFoodToLs>, IRequestFactory<CmdSendMultiCookFoodToLs>
{
    public static CmdSendMultiCookFoodToLs Create() => new();

    public CmdSendMultiCookFoodToLs() : base(MultiCookFoodMessage.Id)
    {
    }

    /// <summary>
    /// The count is written as given, with no range check here, so zero or a negative number would
    /// go out unchanged.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint foodId, int foodNum)
    {
        var w = CreateNewWriter();
        new MultiCookFoodMessage.Request(foodId, foodNum).Write(w);
        return w;
    }
}

/// <summary>Cooks one dish the better way (70, 5).</summary>
public sealed class CmdSendBetterCookingHandleToLs : RequestLogicCommand<CmdSendBetterCookingHandleToLs>, IRequestFactory<CmdSendBetterCookingHandleToLs>
{
    public static CmdSendBetterCookingHandleToLs Create() => new();

    public CmdSendBetterCookingHandleToLs() : base(BetterCookingMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint foodId)
    {
        var w = CreateNewWriter();
        new BetterCookingMessage.Request(foodId).Write(w);
        return w;
    }
}

/// <summary>Asks whether a batch of the dish may be cooked (70, 6).</summary>
public sealed class CmdSendMultiCookFoodApplyToLs : RequestLogicCommand<CmdSendMultiCookFoodApplyToLs>, IRequestFactory<CmdSendMultiCookFoodApplyToLs>
{
    public static CmdSendMultiCookFoodApplyToLs Create() => new();

    public CmdSendMultiCookFoodApplyToLs() : base(MultiCookFoodApplyMessage.Id)
    {
    }

    /// <summary>
    /// Carries the dish only; the count travels in the separate batch request,
    /// CmdSendMultiCookFoodToLs.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(uint foodId)
    {
        var w = CreateNewWriter();
        new MultiCookFoodApplyMessage.Request(foodId).Write(w);
        return w;
    }
}

/// <summary>Asks for the dishes held, for the food warehouse (70, 11).</summary>
public sealed class CmdSendOpenFoodWarehouseToLs : RequestLogicCommand<CmdSendOpenFoodWarehouseToLs>, IRequestFactory<CmdSendOpenFoodWarehouseToLs>
{
    public static CmdSendOpenFoodWarehouseToLs Create() => new();

    public CmdSendOpenFoodWarehouseToLs() : base(FoodWarehouseMessage.Id)
    {
    }

    /// <summary>
    /// Like the kitchen request, this has no fields beyond its id.
    /// </summary>
    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
