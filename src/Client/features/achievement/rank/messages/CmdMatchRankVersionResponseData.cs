using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's answer to a version match (22, 1): its code, and for a changed board its type, id and version.</summary>
public sealed class CmdMatchRankVersionResponseData : ResponseToLs
{
    public MatchRankVersionReturnCode ReturnCode;
    public emRankType RankType;
    public uint RankId;
    public int Version;

    public CmdMatchRankVersionResponseData() : base(MatchRankVersionMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = MatchRankVersionMessage.Response.Read(reader);
        (ReturnCode, RankType, RankId, Version) = ((MatchRankVersionReturnCode)body.ReturnCode, (emRankType)body.RankType, body.RankId, body.Version);
        ZRDataSubjectManager.Instance.GetData<DialogRankData>().MatchRankVersion(this);
    }
}
