using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The main screen's tip flags (38, 3): an i32 count, then (u8 tip type, u8 flag) per tip.</summary>
public sealed class CmdMainTipResponseData : ResponseToLs
{
    public readonly Dictionary<MainTipType, bool> DicMainTip = new();

    public CmdMainTipResponseData() : base(38, 3)
    {
    }

    public void Read(AbstractBinaryMsgReader reader)
    {
        DicMainTip.Clear();
        int count = reader.ReadInt32();
        for (int i = 0; i < count; i++)
        {
            var type = (MainTipType)reader.ReadUint8();
            DicMainTip[type] = reader.ReadUint8() != 0;
        }
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().NotifyUpdateTip(this);
    }
}
