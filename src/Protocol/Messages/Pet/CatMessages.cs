using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One scene entry on the wire: u32 what stands there, u32 item, u32 food portions.</summary>
[WireRecord]
public sealed partial record CatEntry(uint SetType, uint Id, uint Num);

/// <summary>A cat standing in a scene: u32 scene, u32 entry, u32 action, u32 cat.</summary>
[WireRecord]
public sealed partial record CatAtEntry(uint Scene, uint Entry, uint ActionType, uint CatId);

/// <summary>One handbook entry: u64 cat, u32 visits.</summary>
[WireRecord]
public sealed partial record CatHandbookEntry(ulong Id, uint Counts);

/// <summary>One log event: u32 what (1 came, 2 left an award), u32 cat, i64 when (date ticks), u32 award and count, u32 money and amount.</summary>
[WireRecord]
public sealed partial record CatEvent(uint CatThing, uint CatId, long CatLeaveTime, uint AwardId, uint AwardNum, uint MoneyId, uint MoneyCounts);

/// <summary>
/// The cat data (37, 2): asked with an i32 kind (0 main, 1 handbook, 2 toy, 3 food, 4 log), the toy and food kinds followed by u32
/// scene, item and position; answered with the kind and that kind's body.
/// </summary>
public static partial class CatDataMessage
{
    public static readonly MessageId Id = new(37, 2);

    public const int Main = 0, Handbook = 1, PropUse = 2, FoodUse = 3, Things = 4;

    [WireRecord]
    public sealed partial record Request(int Kind, [When("Kind is PropUse or FoodUse")] uint SceneIndex = 0, [When("Kind is PropUse or FoodUse")] uint ItemId = 0, [When("Kind is PropUse or FoodUse")] uint Pos = 0) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CatDataMessage.Id;
    }

    /// <summary>
    /// Server to client by kind. 0: i32 scenes, each i32 n and n entries; i32 cats and the cats; i32 visits used, u32 bought, u32 cats that came.
    /// 1: i32 n handbook entries. 2, 3: u32 scene, u32 position. 4: i32 n events. Another kind carries nothing more.
    /// </summary>
    [WireRecord]
    public sealed partial record Response(int Kind,
        [When("Kind == Main"), Count(WireType.I32, NegativeIsEmpty = true, InnerNegativeIsEmpty = true)] ValueList<ValueList<CatEntry>>? Scenes = null,
        [When("Kind == Main"), Count(WireType.I32, NegativeIsEmpty = true)] ValueList<CatAtEntry>? Cats = null,
        [When("Kind == Main")] int UsedToday = 0, [When("Kind == Main")] uint Bought = 0, [When("Kind == Main")] uint Came = 0,
        [When("Kind == Handbook"), Count(WireType.I32, NegativeIsEmpty = true)] ValueList<CatHandbookEntry>? Book = null,
        [When("Kind is PropUse or FoodUse")] uint SceneIndex = 0, [When("Kind is PropUse or FoodUse")] uint Pos = 0,
        [When("Kind == Things"), Count(WireType.I32, NegativeIsEmpty = true)] ValueList<CatEvent>? Events = null) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CatDataMessage.Id;
    }
}

/// <summary>Collecting a cat's award (37, 4): u32 scene, u32 position; answered with them, i32 n and n pairs of u32 item and u32 count.</summary>
public static partial class CatAwardMessage
{
    public static readonly MessageId Id = new(37, 4);

    [WireRecord]
    public sealed partial record Request(uint SceneId, uint AwardsPos) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CatAwardMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(uint SceneIndex, uint Pos, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<PetItemCount> Awards) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CatAwardMessage.Id;
    }
}

/// <summary>Buying cat visits (kind 1) or the second scene (kind 10) (37, 5): i32 kind; answered with the kind, then i32 used and u32 bought (1) or an i32 result (10).</summary>
public static partial class CatBuyMessage
{
    public static readonly MessageId Id = new(37, 5);

    public const int BuyCount = 1, BuyScene = 10;

    [WireRecord]
    public sealed partial record Request(int Kind) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CatBuyMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(int Kind, [When("Kind != BuyScene && Kind == BuyCount")] int UsedToday = 0, [When("Kind != BuyScene && Kind == BuyCount")] uint Bought = 0, [When("Kind == BuyScene")] int Result = 0) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CatBuyMessage.Id;
    }
}
