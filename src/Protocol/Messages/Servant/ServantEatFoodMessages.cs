namespace Protocol.Messages;

/// <summary>A servant's feeding state (70, 7).</summary>
public static partial class ServantEatInfoMessage
{
    public static readonly MessageId Id = new(70, 7);

    /// <summary>Client to server: u32 servant id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ServantId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ServantEatInfoMessage.Id;
    }

    /// <summary>One attribute's feeding stage: i32 attribute type, u32 stage, u32 progress.</summary>
    [WireRecord]
    public sealed partial record Stage(int AttributeType, uint AttributeStage, uint AttributeProgress);

    /// <summary>One accumulated addition: u8 attribute type, u32 amount.</summary>
    [WireRecord]
    public sealed partial record Addition(byte AttributeType, uint Amount);

    /// <summary>Server to client: u32 servant, i32 n stages, u32 stage reached, i32 m additions.</summary>
    [WireRecord]
    public sealed partial record Push(uint ServantId, ValueList<Stage> Stages, uint StageAchieve, ValueList<Addition> Additions) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ServantEatInfoMessage.Id;
    }
}

/// <summary>The foods the player holds (70, 8).</summary>
public static partial class UserFoodListMessage
{
    public static readonly MessageId Id = new(70, 8);

    /// <summary>Client to server: u32 servant id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ServantId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UserFoodListMessage.Id;
    }

    /// <summary>Server to client: i32 n, n × u32 food item ids.</summary>
    [WireRecord]
    public sealed partial record Push(ValueList<uint> Foods) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => UserFoodListMessage.Id;
    }
}

/// <summary>The result of feeding a servant: u8 result (0 done, 1 failed, 2 full), string attribute name, u32 amount added.</summary>
[WireRecord]
public sealed partial record EatFoodResult(byte Result, string AttributeName, uint Amount)
{
}

/// <summary>The result of feeding one food (70, 9).</summary>
public static partial class ServantEatFoodSingleMessage
{
    public static readonly MessageId Id = new(70, 9);

    /// <summary>Client to server: u32 servant id, u32 food item id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ServantId, uint FoodId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ServantEatFoodSingleMessage.Id;
    }

    [WireRecord]
    public sealed partial record Push(EatFoodResult Result) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ServantEatFoodSingleMessage.Id;
    }
}

/// <summary>The result of feeding several foods (70, 10).</summary>
public static partial class ServantEatFoodMultiMessage
{
    public static readonly MessageId Id = new(70, 10);

    /// <summary>Client to server: u32 servant id, u32 food item id.</summary>
    [WireRecord]
    public sealed partial record Request(uint ServantId, uint FoodId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ServantEatFoodMultiMessage.Id;
    }

    [WireRecord]
    public sealed partial record Push(EatFoodResult Result) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ServantEatFoodMultiMessage.Id;
    }
}
