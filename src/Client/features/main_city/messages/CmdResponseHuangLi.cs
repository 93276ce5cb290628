using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The almanac buffs in force (71, 1): a u32 count, then (u32 buff id, i64 end ticks) per buff.</summary>
public sealed class CmdResponseHuangLi : ResponseToLs
{
    public CmdResponseHuangLi() : base(71, 1)
    {
    }

    public static List<HuangLiNowShow> Read(AbstractBinaryMsgReader reader)
    {
        uint count = reader.ReadUint32();
        var list = new List<HuangLiNowShow>();
        for (uint i = 0; i < count; i++) list.Add(new HuangLiNowShow { BuffId = reader.ReadUint32(), BuffTime = reader.ReadInt64() });
        return list;
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().UpdateHuangLiShow(Read(reader));
}
