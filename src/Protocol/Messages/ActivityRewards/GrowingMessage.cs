using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The growth goals' reward states: asked for, and a reward claimed (72, 1).</summary>
public static partial class GrowingMessage
{
    public static readonly MessageId Id = new(72, 1);

    /// <summary>Request kinds: 1 every state, 2 a claim, 3 every state without a notice.</summary>
    public const int MainRefresh = 1, AwardsRefresh = 2, TaskTwo = 3;

    /// <summary>Reward states: 1 not taken, 2 taken.</summary>
    public const uint NotTaken = 1, Taken = 2;

    /// <summary>One reward the client lists with a claim.</summary>
    [WireRecord]
    public readonly partial record struct Reward(uint ItemId, int Count);

    /// <summary>One growth task and its reward state.</summary>
    public readonly record struct Entry(uint TaskId, uint State);

    /// <summary>Client to server: i32 kind; a claim also has u32 quest, i32 count and per reward u32 item, i32 count.</summary>
    [WireRecord]
    public sealed partial record Request(int Kind, [When("Kind == AwardsRefresh")] uint TaskId, [When("Kind == AwardsRefresh")] ValueList<Reward> Rewards) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => GrowingMessage.Id;
    }

    /// <summary>
    /// Server to client: i32 kind; kinds 1 and 3 an i32 count (none below 1) of u32 task, u32 state;
    /// kind 2 one u32 task, u32 state.
    /// </summary>
    public sealed record Response(int Kind, ValueList<Entry> Entries) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => GrowingMessage.Id;

        public static Response Read(AbstractBinaryMsgReader reader)
        {
            int kind = reader.ReadInt32();
            if (kind == AwardsRefresh) return new Response(kind, new ValueList<Entry>([new Entry(reader.ReadUint32(), reader.ReadUint32())]));
            if (kind is not (MainRefresh or TaskTwo)) throw new MsgReadException($"growth answer of kind {kind}");
            int count = MessageLists.CheckOrNone(reader, reader.ReadInt32(), 8);
            var entries = new Entry[count];
            for (int i = 0; i < count; i++) entries[i] = new Entry(reader.ReadUint32(), reader.ReadUint32());
            return new Response(kind, new ValueList<Entry>(entries));
        }

        public void Write(AbstractBinaryMsgWriter writer)
        {
            writer.WriteInt32(Kind);
            if (Kind == AwardsRefresh)
            {
                writer.WriteUint32(Entries[0].TaskId);
                writer.WriteUint32(Entries[0].State);
                return;
            }
            writer.WriteInt32(Entries.Count);
            foreach (var e in Entries)
            {
                writer.WriteUint32(e.TaskId);
                writer.WriteUint32(e.State);
            }
        }
    }
}
