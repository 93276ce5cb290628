/*
 * Turns the follow reply into a typed code and the uid it concerns, then passes both to
 * DialogKechienData, which also receives the unfollow result through a separate method.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to following a seeker (65, 63).</summary>
public sealed class CmdFollowPredestinyResponse : ResponseReader<FollowPredestinyMessage.Response>
{
    public FollowPredestinyReturnCode ReturnCode;
    public string TargetUid = string.Empty;

    protected override void Handle(FollowPredestinyMessage.Response b)
    {
        ReturnCode = (FollowPredestinyReturnCode)b.ReturnCode;
        TargetUid = b.TargetUid;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().FollowPredestinyReturn(ReturnCode, TargetUid);
    }
}
