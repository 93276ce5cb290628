using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to unfollowing a seeker (65, 64).</summary>
public sealed class CmdCancelFollowPredestinyResponse : ResponseToLs
{
    public CancelFollowPredestinyReturnCode ReturnCode;
    public string TargetUid = string.Empty;

    public CmdCancelFollowPredestinyResponse() : base(CancelFollowPredestinyMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = CancelFollowPredestinyMessage.Response.Read(reader);
        ReturnCode = (CancelFollowPredestinyReturnCode)b.ReturnCode;
        TargetUid = b.TargetUid;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().CancelFollowPredestinyReturn(ReturnCode, TargetUid);
    }
}
