using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The own faction's profile (26, 47): the faction data keeps a new record (change 15); only then the purpose and the notice go into the player record.</summary>
public sealed class GetFactionNoticeDataReader : ResponseToLs
{
    public GetFactionNoticeDataReader() : base(FactionNoticeMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var data = FactionNoticeData.From(FactionNoticeMessage.Response.Read(reader).Notice);
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateFactionNoticeData(data);
        UserInfo.Instance.FactionPur = data.p_purpose;
        UserInfo.Instance.FactionNot = data.p_notice;
    }
}
