using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The role was removed from its faction (26, 42).</summary>
public static class KickedOutOfFactionMessage
{
    public static readonly MessageId Id = new(26, 42);

    /// <summary>Why: kicked out or the faction dissolved.</summary>
    public const byte KickFaction = 0, DissolveFaction = 1;

    /// <summary>Server to client: u8 removed (non-zero), u8 why.</summary>
    public sealed record Push(bool Removed, byte KickType) : IMessageBody<Push>
    {
        static MessageId IMessageBody<Push>.Id => KickedOutOfFactionMessage.Id;

        public static Push Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0, r.ReadUint8());

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(Removed ? (byte)1 : (byte)0);
            w.WriteUint8(KickType);
        }
    }
}
