/*
 * Converts the reply's code to its enum and passes it to DialogKechienData; only the code is read
 * here, so the new seekers are not taken from this reply.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The answer to a batch change of the hall (65, 65).</summary>
public sealed class ResponseChangeBatchSeekPredestinyHall : ResponseReader<ChangeBatchSeekPredestinyHallMessage.Response>
{
    public RefreshSeekPredestinyHallReturnCode ReturnCode;

    protected override void Handle(ChangeBatchSeekPredestinyHallMessage.Response b)
    {
        ReturnCode = (RefreshSeekPredestinyHallReturnCode)b.ReturnCode;
        ZRDataSubjectManager.Instance.GetData<DialogKechienData>().ChangeBatchSeekPredestinyHallReturn(ReturnCode);
    }
}
