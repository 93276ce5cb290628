using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A dish the player has unlocked and the best grade cooked with it (0 none, 1 best, 3 worst).</summary>
public sealed record CookedDish(uint FoodId, ushort BestGrade);

/// <summary>The kitchen (70, 1): level, experience and the unlocked dishes.</summary>
public static class CookingUiMessage
{
    public static readonly MessageId Id = new(70, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CookingUiMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();

        public void Write(AbstractBinaryMsgWriter w) { }
    }

    /// <summary>Server to client: u32 level, u32 experience, i32 n, n × (u32 dish, u16 best grade); a count of 0 or less lists none.</summary>
    public sealed record Response(uint CookLv, uint CookCurExp, ValueList<CookedDish> Unlocked) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CookingUiMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            uint lv = r.ReadUint32(), exp = r.ReadUint32();
            return new(lv, exp, MessageLists.Read(r, MessageLists.CheckOrNone(r, r.ReadInt32(), 6), static x => new CookedDish(x.ReadUint32(), x.ReadUint16())));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(CookLv);
            w.WriteUint32(CookCurExp);
            w.WriteInt32(Unlocked.Count);
            foreach (var d in Unlocked)
            {
                w.WriteUint32(d.FoodId);
                w.WriteUint16(d.BestGrade);
            }
        }
    }
}

/// <summary>A cooking request naming one dish: u32 dish id.</summary>
public abstract record CookingDishRequest(uint FoodId)
{
    public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(FoodId);
}

/// <summary>A u8 answer of module 70 (0 done, 1 refused, 2 full; for better cooking 1 gold short, 2 materials short).</summary>
public abstract record CookingResultAnswer(byte Result)
{
    public void Write(AbstractBinaryMsgWriter w) => w.WriteUint8(Result);
}

/// <summary>Asks to start cooking one dish by the seasoning game (70, 2).</summary>
public static class StartCookingMessage
{
    public static readonly MessageId Id = new(70, 2);

    public sealed record Request(uint FoodId) : CookingDishRequest(FoodId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => StartCookingMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());
    }

    public sealed record Response(byte Result) : CookingResultAnswer(Result), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => StartCookingMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());
    }
}

/// <summary>The seasoning game's verdict (70, 3): u32 dish, u16 verdict (1 right, 2 one or two off, 3 worse); the answer is the u16 grade awarded.</summary>
public static class CookingResultMessage
{
    public static readonly MessageId Id = new(70, 3);

    public sealed record Request(uint FoodId, ushort CookingResult) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CookingResultMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint16());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(FoodId);
            w.WriteUint16(CookingResult);
        }
    }

    public sealed record Response(ushort SingleResult) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CookingResultMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint16());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint16(SingleResult);
    }
}

/// <summary>Cooks a batch of one dish (70, 4): u32 dish, i32 count; the answer names the dish and how many were made.</summary>
public static class MultiCookFoodMessage
{
    public static readonly MessageId Id = new(70, 4);

    public sealed record Request(uint FoodId, int FoodNum) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => MultiCookFoodMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadInt32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(FoodId);
            w.WriteInt32(FoodNum);
        }
    }

    public sealed record Response(uint FoodId, int FoodNum) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => MultiCookFoodMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadInt32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(FoodId);
            w.WriteInt32(FoodNum);
        }
    }
}

/// <summary>Cooks one dish the better way, for gold and without the game (70, 5).</summary>
public static class BetterCookingMessage
{
    public static readonly MessageId Id = new(70, 5);

    public const byte Success = 0, GoldShort = 1, MaterialShort = 2;

    public sealed record Request(uint FoodId) : CookingDishRequest(FoodId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => BetterCookingMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());
    }

    public sealed record Response(byte Result) : CookingResultAnswer(Result), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => BetterCookingMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());
    }
}

/// <summary>Asks whether a batch of one dish may be cooked (70, 6).</summary>
public static class MultiCookFoodApplyMessage
{
    public static readonly MessageId Id = new(70, 6);

    public sealed record Request(uint FoodId) : CookingDishRequest(FoodId), IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => MultiCookFoodApplyMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());
    }

    public sealed record Response(byte Result) : CookingResultAnswer(Result), IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => MultiCookFoodApplyMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8());
    }
}

/// <summary>The dishes the player holds, for the food warehouse (70, 11).</summary>
public static class FoodWarehouseMessage
{
    public static readonly MessageId Id = new(70, 11);

    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => FoodWarehouseMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();

        public void Write(AbstractBinaryMsgWriter w) { }
    }

    /// <summary>Server to client: i32 n, n × u32 dish ids; a count of 0 or less lists none.</summary>
    public sealed record Response(ValueList<uint> FoodIds) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => FoodWarehouseMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(MessageLists.Read(r, MessageLists.CheckOrNone(r, r.ReadInt32(), 4), static x => x.ReadUint32()));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(FoodIds.Count);
            foreach (uint f in FoodIds) w.WriteUint32(f);
        }
    }
}
