using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Every main red dot (38, 2): an i32 count, then (u32 function id, u8 state) per dot. The map of
/// the main data is emptied and refilled; a repeated id keeps its last state.
/// </summary>
public sealed class CmdAllMainRedDotResponseData : ResponseToLs
{
    public CmdAllMainRedDotResponseData() : base(38, 2)
    {
    }

    /// <summary>Reads the whole body first, so a short body leaves the map as it was.</summary>
    public void Read(AbstractBinaryMsgReader reader)
    {
        int count = reader.ReadInt32();
        var dots = new List<(uint, bool)>();
        for (int i = 0; i < count; i++) dots.Add((reader.ReadUint32(), reader.ReadUint8() != 0));
        var map = ZRDataSubjectManager.Instance.GetData<DialogMainData>().DicMainRedDot;
        map.Clear();
        foreach (var (id, on) in dots) map[id] = on;
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().NotifyUpdateAllRedDot(this);
    }
}
