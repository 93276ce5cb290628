using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The chest counters or the couple-task flags (65, 30).</summary>
public static partial class UpdateLoveValueMessage
{
    public static readonly MessageId Id = new(65, 30);

    /// <summary>The subsystem values: the chest (its counters follow) and the tasks (their flags follow).</summary>
    public const byte TreasureChest = 0, Task = 1;

    /// <summary>Client to server: u8 the subsystem.</summary>
    [WireRecord]
    public sealed partial record Request(byte Subsystem) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdateLoveValueMessage.Id;
    }

    /// <summary>One couple task: its mission row id and whether its reward was taken.</summary>
    public sealed record TaskFlag(uint Id, bool Received);

    /// <summary>Server to client: the subsystem, the bond level; tasks: an i32 count of flags; chest: the day's exchanges, purchases, reward taken.</summary>
    public sealed record Response(byte SubsystemType, uint KechienLv, ValueList<TaskFlag>? Tasks = null,
        uint DailyExchangeLoveValueTimes = 0, uint DailyBuyLoveValueTimes = 0, bool IsReceiveDailyReward = false) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdateLoveValueMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r)
        {
            byte type = r.ReadUint8();
            uint lv = r.ReadUint32();
            switch (type)
            {
                case Task:
                    int count = r.ReadInt32();
                    if (count < 0) throw new MsgReadException($"negative task count {count}");
                    var list = new List<TaskFlag>();
                    for (int i = 0; i < count; i++) list.Add(new TaskFlag(r.ReadUint32(), r.ReadUint8() != 0));
                    return new Response(type, lv, new ValueList<TaskFlag>(list));
                case TreasureChest:
                    return new Response(type, lv, null, r.ReadUint32(), r.ReadUint32(), r.ReadUint8() != 0);
                default:
                    return new Response(type, lv);
            }
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(SubsystemType);
            w.WriteUint32(KechienLv);
            switch (SubsystemType)
            {
                case Task:
                    var tasks = Tasks ?? ValueList<TaskFlag>.Empty;
                    w.WriteInt32(tasks.Count);
                    foreach (var t in tasks)
                    {
                        w.WriteUint32(t.Id);
                        w.WriteUint8((byte)(t.Received ? 1 : 0));
                    }
                    break;
                case TreasureChest:
                    w.WriteUint32(DailyExchangeLoveValueTimes);
                    w.WriteUint32(DailyBuyLoveValueTimes);
                    w.WriteUint8((byte)(IsReceiveDailyReward ? 1 : 0));
                    break;
            }
        }
    }
}
