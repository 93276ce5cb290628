using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The almanac buffs in force (71, 1), handed to the main data in message order.</summary>
public sealed class CmdResponseHuangLi : ResponseReader<HuangLiMessage.Response>
{
    protected override void Handle(HuangLiMessage.Response body)
    {
        var list = body.Buffs.Select(b => new HuangLiNowShow { BuffId = b.BuffId, BuffTime = b.BuffTime }).ToList();
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().UpdateHuangLiShow(list);
    }
}
