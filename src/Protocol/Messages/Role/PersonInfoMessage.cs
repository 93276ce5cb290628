using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>Asks for another player's information card (29, 1).</summary>
public static class PersonInfoMessage
{
    public static readonly MessageId Id = new(29, 1);

    /// <summary>Client to server: string the player.</summary>
    public sealed record Request(string PlayerId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PersonInfoMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadString());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteString(PlayerId);
    }

    /// <summary>
    /// Server to client: whether the player is the viewer's friend, then the player's card: ids,
    /// name, title, faction, power, intimacy, job, levels, online, grade, sex, glamour, the worn
    /// decorations (u32 count), bond state, popularity, rank icon and the worn skins (i32 count).
    /// </summary>
    public sealed record Response : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PersonInfoMessage.Id;

        public bool IsShow { get; init; }
        public string PlayerId { get; init; } = "";
        public uint HeadFrame { get; init; }
        public uint HeadPicture { get; init; }
        public string NickName { get; init; } = "";
        public uint Title { get; init; }
        public string Faction { get; init; } = "";
        public uint Fighting { get; init; }
        public uint Intimacy { get; init; }
        public byte Job { get; init; }
        public uint Level { get; init; }
        public uint VipLevel { get; init; }
        public bool IsOnline { get; init; }
        public uint OfficialGrade { get; init; }
        public byte Sex { get; init; }
        public uint Glamour { get; init; }
        public ValueList<uint> Decorations { get; init; } = ValueList.Of<uint>();
        public byte KechienState { get; init; }
        public ulong Popularity { get; init; }
        public uint OfficialNameIconId { get; init; }
        public ValueList<uint> Skins { get; init; } = ValueList.Of<uint>();

        public static Response Read(AbstractBinaryMsgReader r)
        {
            var m = new Response
            {
                IsShow = r.ReadUint8() != 0, PlayerId = r.ReadString(), HeadFrame = r.ReadUint32(), HeadPicture = r.ReadUint32(), NickName = r.ReadString(),
                Title = r.ReadUint32(), Faction = r.ReadString(), Fighting = r.ReadUint32(), Intimacy = r.ReadUint32(), Job = r.ReadUint8(),
                Level = r.ReadUint32(), VipLevel = r.ReadUint32(), IsOnline = r.ReadUint8() != 0, OfficialGrade = r.ReadUint32(), Sex = r.ReadUint8(),
                Glamour = r.ReadUint32(),
            };
            int decorations = MessageLists.Check(r, r.ReadUint32(), 4);
            m = m with { Decorations = MessageLists.Read(r, decorations, static x => x.ReadUint32()) };
            m = m with { KechienState = r.ReadUint8(), Popularity = r.ReadUint64(), OfficialNameIconId = r.ReadUint32() };
            int skins = MessageLists.CheckOrNone(r, r.ReadInt32(), 4);
            return m with { Skins = MessageLists.Read(r, skins, static x => x.ReadUint32()) };
        }

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(IsShow ? (byte)1 : (byte)0);
            w.WriteString(PlayerId);
            w.WriteUint32(HeadFrame);
            w.WriteUint32(HeadPicture);
            w.WriteString(NickName);
            w.WriteUint32(Title);
            w.WriteString(Faction);
            w.WriteUint32(Fighting);
            w.WriteUint32(Intimacy);
            w.WriteUint8(Job);
            w.WriteUint32(Level);
            w.WriteUint32(VipLevel);
            w.WriteUint8(IsOnline ? (byte)1 : (byte)0);
            w.WriteUint32(OfficialGrade);
            w.WriteUint8(Sex);
            w.WriteUint32(Glamour);
            w.WriteUint32((uint)Decorations.Count);
            foreach (var d in Decorations) w.WriteUint32(d);
            w.WriteUint8(KechienState);
            w.WriteUint64(Popularity);
            w.WriteUint32(OfficialNameIconId);
            w.WriteInt32(Skins.Count);
            foreach (var s in Skins) w.WriteUint32(s);
        }
    }
}
