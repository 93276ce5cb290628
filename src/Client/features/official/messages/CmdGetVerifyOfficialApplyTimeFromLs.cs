using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The sign-up check (31, 18), answered or pushed: kept on this object, change 15.</summary>
public sealed class CmdGetVerifyOfficialApplyTimeFromLs : ResponseToLs
{
    public ResultType result;
    public uint interfaceType;
    public uint targetSignOfficialId;

    public CmdGetVerifyOfficialApplyTimeFromLs() : base(VerifyApplyTimeMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var body = VerifyApplyTimeMessage.Response.Read(reader);
        (result, interfaceType, targetSignOfficialId) = ((ResultType)body.Result, body.InterfaceType, body.TargetSignOfficialId);
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().BackVerifyApplyTimeBtnShowResult(this);
    }
}
