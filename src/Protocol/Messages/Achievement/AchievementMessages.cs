using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>One achievement as the server keeps it: id, quest state, reward and points taken, progress, finish time, notice shown.</summary>
public sealed record AchievementRecord(uint Id, byte TaskState, bool IsGetReward, bool IsReceivePoint, int CurProgress, uint TargetProgress, long FinishTicks, bool IsPopUp)
{
    public static AchievementRecord Read(AbstractBinaryMsgReader r) =>
        new(r.ReadUint32(), r.ReadUint8(), r.ReadUint8() != 0, r.ReadUint8() != 0, r.ReadInt32(), r.ReadUint32(), r.ReadInt64(), r.ReadUint8() != 0);

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteUint32(Id);
        w.WriteUint8(TaskState);
        w.WriteUint8((byte)(IsGetReward ? 1 : 0));
        w.WriteUint8((byte)(IsReceivePoint ? 1 : 0));
        w.WriteInt32(CurProgress);
        w.WriteUint32(TargetProgress);
        w.WriteInt64(FinishTicks);
        w.WriteUint8((byte)(IsPopUp ? 1 : 0));
    }
}

/// <summary>The role's achievements (25, 1).</summary>
public static class AchievementListMessage
{
    public static readonly MessageId Id = new(25, 1);

    /// <summary>Client to server: no fields.</summary>
    public sealed record Request : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AchievementListMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new();

        public void Write(AbstractBinaryMsgWriter w)
        {
        }
    }

    /// <summary>Server to client: i32 count, then the records.</summary>
    public sealed record Response(ValueList<AchievementRecord> Records) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AchievementListMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), 24), AchievementRecord.Read));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Records.Count);
            foreach (var x in Records) x.Write(w);
        }
    }
}

/// <summary>The role's achievement points (25, 3): the client's claim, the server's total.</summary>
public static class AchievementPointMessage
{
    public static readonly MessageId Id = new(25, 3);

    public sealed record Request(uint Points) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AchievementPointMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(Points);
    }

    public sealed record Response(uint Points) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AchievementPointMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w) => w.WriteUint32(Points);
    }
}

/// <summary>The role's achievement title (25, 4); only the server sends it.</summary>
public static class AchievementTitleMessage
{
    public static readonly MessageId Id = new(25, 4);

    public const byte Valid = 1, GetRewardError = 2, PointMostLess = 3, TableError = 4, InvalidId = 5, ObtainTitleError = 6;

    public sealed record Response(byte ReturnCode, uint TitleId) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AchievementTitleMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8(), r.ReadUint32());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(ReturnCode);
            w.WriteUint32(TitleId);
        }
    }
}

/// <summary>Claims an achievement reward (25, 5): a point reward by its title row.</summary>
public static class AchievementRewardMessage
{
    public static readonly MessageId Id = new(25, 5);

    public const byte None = 0, SingleFinish = 1, AllFinish = 2, PointReward = 3;
    public const byte Valid = 1, NoReward = 2, HasGot = 3, InvalidId = 4, AchievementTableError = 5, TaskTableError = 6, AddItemError = 7, UnFinish = 8, UnGotPoint = 9;

    /// <summary>Client to server: u8 type; u32 achievement id only for type 1, u32 title row only for type 3.</summary>
    public sealed record Request(byte Type, uint AchievementId, uint TitleRowId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => AchievementRewardMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r)
        {
            byte type = r.ReadUint8();
            return type switch
            {
                SingleFinish => new(type, r.ReadUint32(), 0),
                PointReward => new(type, 0, r.ReadUint32()),
                _ => new(type, 0, 0),
            };
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Type);
            if (Type == SingleFinish) w.WriteUint32(AchievementId);
            else if (Type == PointReward) w.WriteUint32(TitleRowId);
        }
    }

    /// <summary>Server to client: u8 type, u8 code, i32 count, then (u32 item, u32 count) pairs.</summary>
    public sealed record Response(byte Type, byte ReturnCode, ValueList<AchievementRewardItem> Items) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => AchievementRewardMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte type = r.ReadUint8(), code = r.ReadUint8();
            return new(type, code, MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), 8), static r => new AchievementRewardItem(r.ReadUint32(), r.ReadUint32())));
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Type);
            w.WriteUint8(ReturnCode);
            w.WriteInt32(Items.Count);
            foreach (var x in Items)
            {
                w.WriteUint32(x.ItemId);
                w.WriteUint32(x.Count);
            }
        }
    }
}

/// <summary>Receives achievement points (25, 6): one completed achievement's or all.</summary>
public static class ReceiveAchievementPointMessage
{
    public static readonly MessageId Id = new(25, 6);

    public const byte None = 0, ReceiveSingle = 1, ReceiveAll = 2;
    public const byte Valid = 1, UnFinished = 2, InvalidId = 3, NotInRoleData = 4, NoCanReceive = 5, Defeat = 6;

    /// <summary>Client to server: u8 type; u32 id only for a single one.</summary>
    public sealed record Request(byte Type, uint AchievementId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ReceiveAchievementPointMessage.Id;

        public static Request Read(AbstractBinaryMsgReader r)
        {
            byte type = r.ReadUint8();
            return new(type, type == ReceiveSingle ? r.ReadUint32() : 0);
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Type);
            if (Type == ReceiveSingle) w.WriteUint32(AchievementId);
        }
    }

    /// <summary>Server to client: u8 type; u32 id only for a single one; u8 code.</summary>
    public sealed record Response(byte Type, uint AchievementId, byte ReturnCode) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ReceiveAchievementPointMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte type = r.ReadUint8();
            uint id = type == ReceiveSingle ? r.ReadUint32() : 0;
            return new(type, id, r.ReadUint8());
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Type);
            if (Type == ReceiveSingle) w.WriteUint32(AchievementId);
            w.WriteUint8(ReturnCode);
        }
    }
}

/// <summary>The point rewards and whether each was received (25, 8); only the server sends it.</summary>
public static class PointRewardRecordMessage
{
    public static readonly MessageId Id = new(25, 8);

    public sealed record Response(ValueList<PointRewardRecord> Records) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PointRewardRecordMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) =>
            new(MessageLists.Read(r, MessageLists.Check(r, r.ReadInt32(), 5), static r => new PointRewardRecord(r.ReadUint32(), r.ReadUint8() != 0)));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteInt32(Records.Count);
            foreach (var x in Records)
            {
                w.WriteUint32(x.TitleRowId);
                w.WriteUint8((byte)(x.IsReceive ? 1 : 0));
            }
        }
    }
}

/// <summary>One point reward: its title-table row and whether it was received.</summary>
public sealed record PointRewardRecord(uint TitleRowId, bool IsReceive);

/// <summary>An item and its count in a reward.</summary>
public readonly record struct AchievementRewardItem(uint ItemId, uint Count);
