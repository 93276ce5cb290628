namespace Protocol.Messages;

/// <summary>A dish the player has unlocked and the best grade cooked with it (0 none, 1 best, 3 worst).</summary>
[WireRecord]
public sealed partial record CookedDish(uint FoodId, ushort BestGrade);

/// <summary>The kitchen (70, 1): level, experience and the unlocked dishes.</summary>
public static partial class CookingUiMessage
{
    public static readonly MessageId Id = new(70, 1);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CookingUiMessage.Id;
    }

    /// <summary>Server to client: u32 level, u32 experience, i32 n, n × (u32 dish, u16 best grade); a count of 0 or less lists none.</summary>
    [WireRecord]
    public sealed partial record Response(uint CookLv, uint CookCurExp, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<CookedDish> Unlocked) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CookingUiMessage.Id;
    }
}

/// <summary>A cooking request naming one dish: u32 dish id.</summary>
public abstract record CookingDishRequest(uint FoodId);

/// <summary>A u8 answer of module 70 (0 done, 1 refused, 2 full; for better cooking 1 gold short, 2 materials short).</summary>
public abstract record CookingResultAnswer(byte Result);

/// <summary>Asks to start cooking one dish by the seasoning game (70, 2).</summary>
public static partial class StartCookingMessage
{
    public static readonly MessageId Id = new(70, 2);

    [WireRecord]
    public sealed partial record Request(uint FoodId) : CookingDishRequest(FoodId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StartCookingMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Result) : CookingResultAnswer(Result), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StartCookingMessage.Id;
    }
}

/// <summary>The seasoning game's verdict (70, 3): u32 dish, u16 verdict (1 right, 2 one or two off, 3 worse); the answer is the u16 grade awarded.</summary>
public static partial class CookingResultMessage
{
    public static readonly MessageId Id = new(70, 3);

    [WireRecord]
    public sealed partial record Request(uint FoodId, ushort CookingResult) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CookingResultMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(ushort SingleResult) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CookingResultMessage.Id;
    }
}

/// <summary>Cooks a batch of one dish (70, 4): u32 dish, i32 count; the answer names the dish and how many were made.</summary>
public static partial class MultiCookFoodMessage
{
    public static readonly MessageId Id = new(70, 4);

    [WireRecord]
    public sealed partial record Request(uint FoodId, int FoodNum) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => MultiCookFoodMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(uint FoodId, int FoodNum) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => MultiCookFoodMessage.Id;
    }
}

/// <summary>Cooks one dish the better way, for gold and without the game (70, 5).</summary>
public static partial class BetterCookingMessage
{
    public static readonly MessageId Id = new(70, 5);

    public const byte Success = 0, GoldShort = 1, MaterialShort = 2;

    [WireRecord]
    public sealed partial record Request(uint FoodId) : CookingDishRequest(FoodId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BetterCookingMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Result) : CookingResultAnswer(Result), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BetterCookingMessage.Id;
    }
}

/// <summary>Asks whether a batch of one dish may be cooked (70, 6).</summary>
public static partial class MultiCookFoodApplyMessage
{
    public static readonly MessageId Id = new(70, 6);

    [WireRecord]
    public sealed partial record Request(uint FoodId) : CookingDishRequest(FoodId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => MultiCookFoodApplyMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(byte Result) : CookingResultAnswer(Result), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => MultiCookFoodApplyMessage.Id;
    }
}

/// <summary>The dishes the player holds, for the food warehouse (70, 11).</summary>
public static partial class FoodWarehouseMessage
{
    public static readonly MessageId Id = new(70, 11);

    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FoodWarehouseMessage.Id;
    }

    /// <summary>Server to client: i32 n, n × u32 dish ids; a count of 0 or less lists none.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.I32, NegativeIsEmpty = true)] ValueList<uint> FoodIds) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FoodWarehouseMessage.Id;
    }
}
