using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// The faction's profile block, shared by the notice answer (26, 47) and the building upgrade answer (26, 54):
/// name, u32 level, purpose, notice, u32 contribution, u32 members, u32 capacity, leader name, i64 founding ticks.
/// </summary>
public sealed record FactionNotice(string Name, uint Grade, string Purpose, string Notice, uint Contribution, uint CurNum, uint SumNum, string LeaderName, long CreateTicks)
{
    public static FactionNotice Read(AbstractBinaryMsgReader r) =>
        new(r.ReadString(), r.ReadUint32(), r.ReadString(), r.ReadString(), r.ReadUint32(), r.ReadUint32(), r.ReadUint32(), r.ReadString(), r.ReadInt64());

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteString(Name);
        w.WriteUint32(Grade);
        w.WriteString(Purpose);
        w.WriteString(Notice);
        w.WriteUint32(Contribution);
        w.WriteUint32(CurNum);
        w.WriteUint32(SumNum);
        w.WriteString(LeaderName);
        w.WriteInt64(CreateTicks);
    }
}
