/*
 * Copies the answer into its own fields and then passes itself on as the payload of the change.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The sign-up check (31, 18), answered or pushed: kept on this object, change 15.</summary>
public sealed class CmdGetVerifyOfficialApplyTimeFromLs : ResponseReader<VerifyApplyTimeMessage.Response>
{
    public ResultType result;
    public uint interfaceType;
    public uint targetSignOfficialId;

    protected override void Handle(VerifyApplyTimeMessage.Response body)
    {
        (result, interfaceType, targetSignOfficialId) = ((ResultType)body.Result, body.InterfaceType, body.TargetSignOfficialId);
        // The fields must be set before this call, because it reads result and interfaceType from
        // this object.
        ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>().BackVerifyApplyTimeBtnShowResult(this);
    }
}
