namespace Protocol.Messages;

/// <summary>A quest given to the role (15, 3).</summary>
public static partial class CreateQuestMessage
{
    public static readonly MessageId Id = new(15, 3);

    /// <summary>Server to client: the quest record.</summary>
    [WireRecord]
    public sealed partial record Push(QuestRecord Quest) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => CreateQuestMessage.Id;
    }
}

/// <summary>A quest's state and progress changed (15, 4).</summary>
public static partial class QuestDoingMessage
{
    public static readonly MessageId Id = new(15, 4);

    /// <summary>Server to client: u32 id, u8 state, i32 progress.</summary>
    [WireRecord]
    public sealed partial record Push(uint QuestId, byte State, int Progress) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => QuestDoingMessage.Id;
    }
}

/// <summary>A quest finished (15, 5).</summary>
public static partial class QuestFinishMessage
{
    public static readonly MessageId Id = new(15, 5);

    /// <summary>Server to client: u32 id, u8 state.</summary>
    [WireRecord]
    public sealed partial record Push(uint QuestId, byte State) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => QuestFinishMessage.Id;
    }
}

/// <summary>An NPC's talk menu (15, 6).</summary>
public static partial class QuestDialogMessage
{
    public static readonly MessageId Id = new(15, 6);

    /// <summary>Server to client: u32 NPC id, string menu XML.</summary>
    [WireRecord]
    public sealed partial record Push(uint NpcId, string Menu) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => QuestDialogMessage.Id;
    }
}

/// <summary>The main line again (15, 8).</summary>
public static partial class QuestRefreshMessage
{
    public static readonly MessageId Id = new(15, 8);

    /// <summary>Client to server: no fields.</summary>
    [WireRecord]
    public sealed partial record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => QuestRefreshMessage.Id;
    }

    /// <summary>Server to client: a u8 count, then the quest records.</summary>
    [WireRecord]
    public sealed partial record Response([Count(WireType.U8)] ValueList<QuestRecord> Quests) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => QuestRefreshMessage.Id;
    }
}

/// <summary>An NPC's task mark (15, 9).</summary>
public static partial class QuestTipsMessage
{
    public static readonly MessageId Id = new(15, 9);

    /// <summary>Server to client: u32 NPC id, u32 scene unit id, u8 mark.</summary>
    [WireRecord]
    public sealed partial record Push(uint NpcId, uint TempId, byte Mark) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => QuestTipsMessage.Id;
    }
}

/// <summary>A quest film (15, 10): the talk lines to play for a quest.</summary>
public static partial class QuestFilmMessage
{
    public static readonly MessageId Id = new(15, 10);

    /// <summary>Server to client: u32 quest, i32 status, i32 type, i32 count, then the talk line ids.</summary>
    [WireRecord]
    public sealed partial record Push(uint QuestId, int Status, int Type, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<uint> TalkLines) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => QuestFilmMessage.Id;
    }
}

/// <summary>The pushes of module 15 that carry nothing the client reads: 11, 13, 14 and the first pull 21.</summary>
public static partial class QuestSignalMessages
{
    public static readonly MessageId PracticeRefreshId = new(15, 11);
    public static readonly MessageId ClientFinishId = new(15, 13);
    public static readonly MessageId CompleteMarkId = new(15, 14);
    public static readonly MessageId FirstPullId = new(15, 21);

    /// <summary>The first pull (15, 21): no fields; the client answers with the refresh request.</summary>
    [WireRecord]
    public sealed partial record FirstPull : IMessageBody<FirstPull>
    {
        static MessageId IMessageBody<FirstPull>.Id => FirstPullId;
    }
}

/// <summary>An NPC-visit removal (15, 15).</summary>
public static partial class ToNpcVisitDelMessage
{
    public static readonly MessageId Id = new(15, 15);

    /// <summary>Server to client: u16 unit, u8 x, u8 y.</summary>
    [WireRecord]
    public sealed partial record Push(ushort TmpId, byte X, byte Y) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => ToNpcVisitDelMessage.Id;
    }
}

/// <summary>Activity quests (15, 22).</summary>
public static partial class CreateActivityQuestMessage
{
    public static readonly MessageId Id = new(15, 22);

    /// <summary>One reward of an activity quest: u32 item, i32 count.</summary>
    [WireRecord]
    public readonly partial record struct Reward(uint ItemId, int Count);

    /// <summary>
    /// Client to server: i32 n and n quest ids (u32); i32 m and m counts needed (i32); i32 k reward
    /// lists, each an i32 e and e rewards.
    /// </summary>
    [WireRecord]
    public sealed partial record Request(ValueList<uint> TaskIds, ValueList<int> NeedCounts, ValueList<ValueList<Reward>> Rewards) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => CreateActivityQuestMessage.Id;
    }

    /// <summary>Server to client: i32 count, then the activity quests.</summary>
    [WireRecord]
    public sealed partial record Response(ValueList<ActivityQuestRecord> Quests) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => CreateActivityQuestMessage.Id;
    }
}
