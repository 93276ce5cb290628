using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The layout both boss hit-point checks share: u32 the boss asked; u8 the result, and only on 0 an i32 count of (u32 monster, i64 hp).</summary>
public static partial class FactionBossHp
{
    /// <summary>Results: the boss is open and alive; it is not.</summary>
    public const byte Succeed = 0, Failure = 1;

    /// <summary>The remaining hit points of one monster of the boss's group.</summary>
    [WireRecord]
    public sealed partial record Monster(uint MonsterId, long Hp);

    public static uint ReadRequest(AbstractBinaryMsgReader r) => r.ReadUint32();

    public static (byte Result, ValueList<Monster> Monsters) ReadResponse(AbstractBinaryMsgReader r)
    {
        byte result = r.ReadUint8();
        var monsters = new List<Monster>();
        if (result == Succeed)
        {
            int count = r.ReadInt32();
            for (int i = 0; i < count; i++) monsters.Add(new Monster(r.ReadUint32(), r.ReadInt64()));
        }
        return (result, new ValueList<Monster>(monsters));
    }

    public static void WriteResponse(AbstractBinaryMsgWriter w, byte result, ValueList<Monster> monsters)
    {
        w.WriteUint8(result);
        if (result != Succeed) return;
        w.WriteInt32(monsters.Count);
        foreach (var m in monsters)
        {
            w.WriteUint32(m.MonsterId);
            w.WriteInt64(m.Hp);
        }
    }
}
