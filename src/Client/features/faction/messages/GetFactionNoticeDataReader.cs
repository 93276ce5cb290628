using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The own faction's profile (26, 47): the faction data keeps a new record (change 15); only then the purpose and the notice go into the player record.</summary>
public sealed class GetFactionNoticeDataReader : ResponseReader<FactionNoticeMessage.Response>
{
    protected override void Handle(FactionNoticeMessage.Response m)
    {
        var data = FactionNoticeData.From(m.Notice);
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateFactionNoticeData(data);
        UserInfo.Instance.FactionPur = data.p_purpose;
        UserInfo.Instance.FactionNot = data.p_notice;
    }
}
