using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The own faction (26, 27), asked or pushed: a new record into the faction data, and the player
/// record's faction fields. The faction level is the first building's; without buildings it stays.
/// </summary>
public sealed class LoginFactionDataReader : ResponseReader<FactionDataMessage.Response>
{
    protected override void Handle(FactionDataMessage.Response body)
    {
        var data = new FactionMainInterFaceData
        {
            p_FactionId = body.FactionId, p_FactionName = body.Name, p_joinFactionTimer = FactionTicks.ToDate(body.JoinTicks),
            p_PostId = body.PostId, listCount = body.Buildings.Count,
        };
        foreach (var b in body.Buildings) data.p_FactionBuildList.Add(new FactionBuildData { buildTypeId = b.TypeId, buildGrade = b.Level, buildCurExe = b.CurExe });
        var u = UserInfo.Instance;
        u.IsJoinFaction = true;
        u.FactionId = body.FactionId;
        u.FactionName = body.Name;
        if (data.p_FactionBuildList.Count > 0) u.FactionGrade = data.p_FactionBuildList[0].buildGrade;
        u.PostId = body.PostId;
        // the date only: the record's JoinFactionDateTicks count milliseconds, this message's ticks do not
        u.JoinFactionDate = data.p_joinFactionTimer;
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().InitFactionData(data);
    }
}
