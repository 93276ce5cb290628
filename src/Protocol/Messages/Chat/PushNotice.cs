using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// The fields of the push broadcast (kind 48), after the broadcast's kind: u8 the push kind; kind 0
/// b horn, u32 push id; kind 1 b horn, u32 push id, s text; kind 2 b horn, s text; any other kind
/// nothing more.
/// </summary>
public sealed record PushNotice(byte Kind, bool Horn = false, uint PushId = 0, string Content = "") : IBroadcastFields
{
    public const int BroadcastKind = 48;
    public const byte FromTable = 0, TableWithText = 1, FreeText = 2;

    public static PushNotice Read(AbstractBinaryMsgReader reader)
    {
        byte kind = reader.ReadUint8();
        return kind switch
        {
            FromTable => new(kind, reader.ReadUint8() != 0, reader.ReadUint32()),
            TableWithText => new(kind, reader.ReadUint8() != 0, reader.ReadUint32(), reader.ReadString()),
            FreeText => new(kind, reader.ReadUint8() != 0, 0, reader.ReadString()),
            _ => new(kind),
        };
    }

    public void Write(AbstractBinaryMsgWriter writer)
    {
        writer.WriteUint8(Kind);
        if (Kind > FreeText) return;
        writer.WriteUint8(Horn ? (byte)1 : (byte)0);
        if (Kind != FreeText) writer.WriteUint32(PushId);
        if (Kind != FromTable) writer.WriteString(Content);
    }
}

/// <summary>The fields of the left-horn broadcast (kind 105): u32 push id, s text, u32 repeat count.</summary>
public sealed record LeftTrumpetNotice(uint PushId, string Content, uint Num) : IBroadcastFields
{
    public const int BroadcastKind = 105;

    public static LeftTrumpetNotice Read(AbstractBinaryMsgReader reader) => new(reader.ReadUint32(), reader.ReadString(), reader.ReadUint32());

    public void Write(AbstractBinaryMsgWriter writer)
    {
        writer.WriteUint32(PushId);
        writer.WriteString(Content);
        writer.WriteUint32(Num);
    }
}
