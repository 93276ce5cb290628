using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>A servant's feeding state (70, 7).</summary>
public static class ServantEatInfoMessage
{
    public static readonly MessageId Id = new(70, 7);

    /// <summary>Client to server: u32 servant id.</summary>
    public sealed record Request(uint ServantId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ServantEatInfoMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(ServantId);
    }

    /// <summary>One attribute's feeding stage: i32 attribute type, u32 stage, u32 progress.</summary>
    public sealed record Stage(int AttributeType, uint AttributeStage, uint AttributeProgress);

    /// <summary>One accumulated addition: u8 attribute type, u32 amount.</summary>
    public sealed record Addition(byte AttributeType, uint Amount);

    /// <summary>Server to client: u32 servant, i32 n stages, u32 stage reached, i32 m additions.</summary>
    public sealed record Push(uint ServantId, ValueList<Stage> Stages, uint StageAchieve, ValueList<Addition> Additions) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ServantEatInfoMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader)
        {
            uint servant = reader.ReadUint32();
            var stages = ServantRecord.ReadList(reader, reader.ReadInt32(), 12, static r => new Stage(r.ReadInt32(), r.ReadUint32(), r.ReadUint32()));
            uint achieve = reader.ReadUint32();
            var additions = ServantRecord.ReadList(reader, reader.ReadInt32(), 5, static r => new Addition(r.ReadUint8(), r.ReadUint32()));
            return new Push(servant, stages, achieve, additions);
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteUint32(ServantId);
            writer.WriteInt32(Stages.Count);
            foreach (var s in Stages)
            {
                writer.WriteInt32(s.AttributeType);
                writer.WriteUint32(s.AttributeStage);
                writer.WriteUint32(s.AttributeProgress);
            }
            writer.WriteUint32(StageAchieve);
            writer.WriteInt32(Additions.Count);
            foreach (var a in Additions)
            {
                writer.WriteUint8(a.AttributeType);
                writer.WriteUint32(a.Amount);
            }
        }
    }
}

/// <summary>The foods the player holds (70, 8).</summary>
public static class UserFoodListMessage
{
    public static readonly MessageId Id = new(70, 8);

    /// <summary>Client to server: u32 servant id.</summary>
    public sealed record Request(uint ServantId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UserFoodListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(ServantId);
    }

    /// <summary>Server to client: i32 n, n × u32 food item ids.</summary>
    public sealed record Push(ValueList<uint> Foods) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => UserFoodListMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(ServantRecord.ReadList(reader, reader.ReadInt32(), 4, static r => r.ReadUint32()));

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Foods.Count);
            foreach (uint f in Foods) writer.WriteUint32(f);
        }
    }
}

/// <summary>The result of feeding a servant: u8 result (0 done, 1 failed, 2 full), string attribute name, u32 amount added.</summary>
public sealed record EatFoodResult(byte Result, string AttributeName, uint Amount)
{
    public static EatFoodResult Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint8(), reader.ReadString(), reader.ReadUint32());

    public void Write(AbstractBinaryMsgWriter writer)
    {
        writer.WriteUint8(Result);
        writer.WriteString(AttributeName);
        writer.WriteUint32(Amount);
    }
}

/// <summary>The result of feeding one food (70, 9).</summary>
public static class ServantEatFoodSingleMessage
{
    public static readonly MessageId Id = new(70, 9);

    /// <summary>Client to server: u32 servant id, u32 food item id.</summary>
    public sealed record Request(uint ServantId, uint FoodId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ServantEatFoodSingleMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ServantId);
            w.WriteUint32(FoodId);
        }
    }

    public sealed record Push(EatFoodResult Result) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ServantEatFoodSingleMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(EatFoodResult.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Result.Write(writer);
    }
}

/// <summary>The result of feeding several foods (70, 10).</summary>
public static class ServantEatFoodMultiMessage
{
    public static readonly MessageId Id = new(70, 10);

    /// <summary>Client to server: u32 servant id, u32 food item id.</summary>
    public sealed record Request(uint ServantId, uint FoodId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ServantEatFoodMultiMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint32(ServantId);
            w.WriteUint32(FoodId);
        }
    }

    public sealed record Push(EatFoodResult Result) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ServantEatFoodMultiMessage.Id;

        public static Push Read(AbstractBinaryMsgReader reader) => new(EatFoodResult.Read(reader));

        public void Write(AbstractBinaryMsgWriter writer) => Result.Write(writer);
    }
}
