/*
 * Turns the unfollow reply into a typed code and the uid it concerns, keeps both in its fields,
 * and passes them on to DialogKechienData in the same call.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to unfollowing a seeker (65, 64).</summary>
public sealed class CmdCancelFollowPredestinyResponse : ResponseReader<CancelFollowPredestinyMessage.Response>
{
    public CancelFollowPredestinyReturnCode ReturnCode;
    public string TargetUid = string.Empty;

    protected override void Handle(CancelFollowPredestinyMessage.Response b)
    {
        // The enum cast is unchecked, so a number without a named member passes through as it is.
        ReturnCode = (CancelFollowPredestinyReturnCode)b.ReturnCode;
        TargetUid = b.TargetUid;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().CancelFollowPredestinyReturn(ReturnCode, TargetUid);
    }
}
