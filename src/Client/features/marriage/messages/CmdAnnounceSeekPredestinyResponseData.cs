/*
 * Turns the server's answer to a posted seek notice into a notification on the bond data.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to posting the seek notice (65, 62).</summary>
public sealed class CmdAnnounceSeekPredestinyResponseData : ResponseReader<AnnounceSeekPredestinyMessage.Response>
{
    public AnnounceSeekPredestinyReturnCode ReturnCode;

    protected override void Handle(AnnounceSeekPredestinyMessage.Response b)
    {
        // The cast does not check that the number is a defined code.
        ReturnCode = (AnnounceSeekPredestinyReturnCode)b.ReturnCode;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().NotifyAnnounceSeekPredestinyReturn(ReturnCode);
    }
}
