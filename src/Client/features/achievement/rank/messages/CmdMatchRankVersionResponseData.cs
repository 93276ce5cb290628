using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The server's answer to a version match (22, 1): its code, and for a changed board its type, id and version.</summary>
public sealed class CmdMatchRankVersionResponseData : ResponseReader<MatchRankVersionMessage.Response>
{
    public MatchRankVersionReturnCode ReturnCode;
    public emRankType RankType;
    public uint RankId;
    public int Version;

    protected override void Handle(MatchRankVersionMessage.Response body)
    {
        (ReturnCode, RankType, RankId, Version) = ((MatchRankVersionReturnCode)body.ReturnCode, (emRankType)body.RankType, body.RankId, body.Version);
        ZRDataSubjectManager.Instance.GetData<DialogRankData>().MatchRankVersion(this);
    }
}
