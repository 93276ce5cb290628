using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// The server's broadcast of a timed event (1, 400): i32 the kind, then the fields of that kind
/// (most kinds have none). The records below are the kinds' fields, read after the kind.
/// </summary>
public static partial class BroadcastMessage
{
    public static readonly MessageId Id = new(1, 400);

    /// <summary>A broadcast whose fields follow the kind (none for a null body).</summary>
    public static BinaryMsgWriter Frame(int kind, IBroadcastFields? fields = null)
    {
        var writer = Id.NewWriter();
        writer.WriteInt32(kind);
        fields?.Write(writer);
        return writer;
    }

    /// <summary>The kind at the head of every broadcast.</summary>
    public static int ReadKind(AbstractBinaryMsgReader reader) => reader.ReadInt32();

    /// <summary>One u32 (the hour kinds: the time id; the schedule: the liveness; flowers: the count).</summary>
    [WireRecord]
    public sealed partial record Value(uint Number) : IBroadcastFields
    {
    }

    /// <summary>One i32 flag (the marriage-bond kind).</summary>
    [WireRecord]
    public sealed partial record Flag(int Value) : IBroadcastFields
    {
    }

    /// <summary>The world boss's state: u32 level, u64 health.</summary>
    [WireRecord]
    public sealed partial record WorldBossState(uint Level, ulong Hp) : IBroadcastFields
    {
    }

    /// <summary>A hit on the world boss: u64 hurt, string the hitter's name.</summary>
    [WireRecord]
    public sealed partial record WorldBossHurt(ulong Hurt, string Name) : IBroadcastFields
    {
    }
}

/// <summary>The fields a broadcast kind carries after its kind.</summary>
public interface IBroadcastFields
{
    void Write(AbstractBinaryMsgWriter writer);
}
