using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The answer to following a seeker (65, 63).</summary>
public sealed class CmdFollowPredestinyResponse : ResponseToLs
{
    public FollowPredestinyReturnCode ReturnCode;
    public string TargetUid = string.Empty;

    public CmdFollowPredestinyResponse() : base(FollowPredestinyMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var b = FollowPredestinyMessage.Response.Read(reader);
        ReturnCode = (FollowPredestinyReturnCode)b.ReturnCode;
        TargetUid = b.TargetUid;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().FollowPredestinyReturn(ReturnCode, TargetUid);
    }
}
