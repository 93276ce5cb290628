using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The almanac buffs in force (71, 1), handed to the main data in message order.</summary>
public sealed class CmdResponseHuangLi : ResponseToLs
{
    public CmdResponseHuangLi() : base(HuangLiMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = HuangLiMessage.Response.Read(reader);
        var list = body.Buffs.Select(b => new HuangLiNowShow { BuffId = b.BuffId, BuffTime = b.BuffTime }).ToList();
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().UpdateHuangLiShow(list);
    }
}
