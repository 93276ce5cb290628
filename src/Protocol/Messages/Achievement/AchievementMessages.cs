namespace Protocol.Messages;

/// <summary>One achievement as the server keeps it: id, quest state, reward and points taken, progress, finish time, notice shown.</summary>
[WireRecord]
public sealed partial record AchievementRecord(uint Id, byte TaskState, bool IsGetReward, bool IsReceivePoint, int CurProgress, uint TargetProgress, long FinishTicks, bool IsPopUp)
{
}

/// <summary>The role's achievements (25, 1).</summary>
public static partial class AchievementListMessage
{
    public static readonly MessageId Id = new(25, 1);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AchievementListMessage.Id;
    }

    /// <summary>Server to client: i32 count, then the records.</summary>
    [WireRecord]
    public sealed partial record Response(ValueList<AchievementRecord> Records) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AchievementListMessage.Id;
    }
}

/// <summary>The role's achievement points (25, 3): the client's claim, the server's total.</summary>
public static partial class AchievementPointMessage
{
    public static readonly MessageId Id = new(25, 3);

    [WireRecord]
    public sealed partial record Request(uint Points) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AchievementPointMessage.Id;
    }

    [WireRecord]
    public sealed partial record Response(uint Points) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AchievementPointMessage.Id;
    }
}

/// <summary>The role's achievement title (25, 4); only the server sends it.</summary>
public static partial class AchievementTitleMessage
{
    public static readonly MessageId Id = new(25, 4);

    public const byte Valid = 1, GetRewardError = 2, PointMostLess = 3, TableError = 4, InvalidId = 5, ObtainTitleError = 6;

    [WireRecord]
    public sealed partial record Response(byte ReturnCode, uint TitleId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AchievementTitleMessage.Id;
    }
}

/// <summary>Claims an achievement reward (25, 5): a point reward by its title row.</summary>
public static partial class AchievementRewardMessage
{
    public static readonly MessageId Id = new(25, 5);

    public const byte None = 0, SingleFinish = 1, AllFinish = 2, PointReward = 3;
    public const byte Valid = 1, NoReward = 2, HasGot = 3, InvalidId = 4, AchievementTableError = 5, TaskTableError = 6, AddItemError = 7, UnFinish = 8, UnGotPoint = 9;

    /// <summary>Client to server: u8 type; u32 achievement id only for type 1, u32 title row only for type 3.</summary>
    [WireRecord]
    public sealed partial record Request(byte Type, [When("Type == SingleFinish")] uint AchievementId, [When("Type != SingleFinish && Type == PointReward")] uint TitleRowId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AchievementRewardMessage.Id;
    }

    /// <summary>Server to client: u8 type, u8 code, i32 count, then (u32 item, u32 count) pairs.</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, byte ReturnCode, ValueList<AchievementRewardItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AchievementRewardMessage.Id;
    }
}

/// <summary>Receives achievement points (25, 6): one completed achievement's or all.</summary>
public static partial class ReceiveAchievementPointMessage
{
    public static readonly MessageId Id = new(25, 6);

    public const byte None = 0, ReceiveSingle = 1, ReceiveAll = 2;
    public const byte Valid = 1, UnFinished = 2, InvalidId = 3, NotInRoleData = 4, NoCanReceive = 5, Defeat = 6;

    /// <summary>Client to server: u8 type; u32 id only for a single one.</summary>
    [WireRecord]
    public sealed partial record Request(byte Type, [When("Type == ReceiveSingle")] uint AchievementId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ReceiveAchievementPointMessage.Id;
    }

    /// <summary>Server to client: u8 type; u32 id only for a single one; u8 code.</summary>
    [WireRecord]
    public sealed partial record Response(byte Type, [When("Type == ReceiveSingle")] uint AchievementId, byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ReceiveAchievementPointMessage.Id;
    }
}

/// <summary>The point rewards and whether each was received (25, 8); only the server sends it.</summary>
public static partial class PointRewardRecordMessage
{
    public static readonly MessageId Id = new(25, 8);

    [WireRecord]
    public sealed partial record Response(ValueList<PointRewardRecord> Records) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PointRewardRecordMessage.Id;
    }
}

/// <summary>One point reward: its title-table row and whether it was received.</summary>
[WireRecord]
public sealed partial record PointRewardRecord(uint TitleRowId, bool IsReceive);

/// <summary>An item and its count in a reward.</summary>
[WireRecord]
public readonly partial record struct AchievementRewardItem(uint ItemId, uint Count);
